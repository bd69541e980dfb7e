/*
 * Reads the horizontal axis each frame, compares it with the direction remembered in right and
 * left, and tells the hero about changes alone, so a held key gives one press call and letting go
 * gives one release call.
 */
using Tavun.Engine.Core;
using Tavun.Engine.Input;

namespace Tavun.Game.Player;

/// <summary>On desktop the arrow keys (and the stick) press the on-screen arrow buttons of the buttons scheme.</summary>
internal sealed class KeyboardArrows : Component
{
    public WalkingHero? player;
    private bool right;
    private bool left;

    public override void Update()
    {
        if (player is null)
        {
            return;
        }

        var axis = Input.GetAxisRaw("Horizontal");
        // An axis of 0.4 counts as no press, 0.6 as right.
        var r = axis > 0.5f;
        var l = axis < -0.5f;
        if (r != right)
        {
            if (r)
            {
                player.OnPointerDownRight();
            }
            else
            {
                player.OnPointerUpRight();
            }

            right = r;
        }

        if (l != left)
        {
            if (l)
            {
                player.OnPointerDownLeft();
            }
            else
            {
                player.OnPointerUpLeft();
            }

            left = l;
        }
    }
}
