using Tavun.Engine.Core;
using Tavun.Engine.Physics;

namespace Tavun.Game.World;

/// <summary>Retires strips tagged "Background" that leave the view at the top; "Background2" strips stay.</summary>
public sealed class BGCollector : Component
{
    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.Tag == "Background")
        {
            other.GameObject.SetActive(false);
        }
    }
}
