using Tavun.Engine.Core;
using Tavun.Engine.Input;

namespace Tavun.Game.Player;

/// <summary>The desktop's start tap and the moment the walk hint is due.</summary>
public sealed partial class PlayerScript
{
    /// <summary>The start action's keys and pad buttons are the start tap (Space, Enter, the pad's A), unless a panel has the keys.</summary>
    public static bool StartKeyPressed =>
        Input.GetActionDown(InputAction.Start) && !Runtime.Current.Ui.Focus.TakesKeys;

    /// <summary>The start tap was taken but the hero still stands on the start rock: the player has to walk off it.</summary>
    public bool WaitsToWalkOff => (InMji ? tutorialRead && mjiStartgame : startgame) && !startPlatformPassed;
}
