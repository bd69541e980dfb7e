using System.Numerics;
using Tavun.Engine.Core;
using Tavun.Engine.Physics;

namespace Tavun.Game.World;

/// <summary>Throws the hero far outside the playfield; the view's edges then cost the life.</summary>
public sealed class BlackCloud : Component
{
    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.Tag == "Player")
        {
            var t = other.GameObject.Transform;
            t.Position = new Vector3(100f, 100f, t.Position.Z);
        }
    }
}
