/*
 * Switches the animator's "Vibrate" flag on when a collider tagged "Player" enters the trigger and
 * off when one leaves; other tags are ignored, and without an animator nothing happens.
 */
using Tavun.Engine.Core;
using Tavun.Engine.Graphics;
using Tavun.Engine.Physics;

namespace Tavun.Game.World;

/// <summary>Makes a cloud vibrate while the hero stands on it.</summary>
public sealed class CloudAnimationScript : Component
{
    public Animator? effects;

    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.Tag == "Player")
        {
            effects?.SetBool("Vibrate", true);
        }
    }

    public override void OnTriggerExit2D(Collider2D other)
    {
        if (other.Tag == "Player")
        {
            effects?.SetBool("Vibrate", false);
        }
    }
}
