using Tavun.Engine.Core;
using Tavun.Engine.Physics;

namespace Tavun.Game.World;

/// <summary>
/// Whether the hero has already left this cloud or strip once; the run controller starts the hero's tumble only on a
/// landing while this is still false. Leaving the view makes the object fresh again.
/// </summary>
public sealed class TumbleTimerScript : Component
{
    public bool tumble;

    public override void Start() => tumble = false;

    public override void OnTriggerExit2D(Collider2D other)
    {
        if (other.Tag == "Player")
        {
            tumble = true;
        }
    }

    public override void OnBecameInvisible() => tumble = false;
}
