using Tavun.Engine.Core;
using Tavun.Engine.Input;

namespace Tavun.Game.Tutorial;

/// <summary>On desktop the arrow keys (and the stick) press the tutorial's on-screen arrow buttons.</summary>
public sealed class ArrowKeys : Component
{
    public TutorialPlayerScript? player;
    private bool right;
    private bool left;

    public override void Update()
    {
        if (player is null)
        {
            return;
        }

        var axis = Input.GetAxisRaw("Horizontal");
        var r = axis > 0.5f;
        var l = axis < -0.5f;
        if (r != right)
        {
            player.moveRight = r;
            right = r;
        }

        if (l != left)
        {
            player.moveLeft = l;
            left = l;
        }
    }
}
