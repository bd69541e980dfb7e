/*
 * Builds a markdown table of the controls from a control map. Markdown walks Rows in order, takes
 * the keys and pad buttons of each action from the map it is given, and joins their names through
 * Names. The descriptions, the mouse column and the closing row are fixed text, so rebinding does
 * not change them.
 */
using System.Text;
using Tavun.Engine.Input;
using Tavun.Game.Localization;

namespace Tavun.Game.Menus;

/// <summary>
/// The table of controls the README shows, made from the control map's defaults, so the two never disagree (a test
/// holds the README to it).
/// </summary>
public static class ControlTable
{
    /// <summary>
    /// One entry makes one row, in this order; an action without an entry is not shown. The texts
    /// go in unescaped, so a "|" in one would split its cell.
    /// </summary>
    private static readonly (InputAction Action, string What, string Pointer, string PadExtra)[] Rows =
    [
        (InputAction.Start, "start a run", "click", ""),
        (InputAction.WalkLeft, "walk left (every scheme)", "on-screen joystick or left arrow", " or the left stick"),
        (InputAction.WalkRight, "walk right (every scheme)", "on-screen joystick or right arrow", " or the left stick"),
        (InputAction.Dash, "dash with an Angaza charge: the first press shows a target that the arrows (or the stick) move, the second dashes there", "click the point", ""),
        (InputAction.Pause, "pause, resume", "pause button", ""),
        (InputAction.Back, "back, close a panel", "the panel's buttons", ""),
        (InputAction.FullScreen, "full screen", "", ""),
        (InputAction.Screenshot, "screenshot (saved under the data folder, path in the log)", "", ""),
    ];

    /// <summary>The markdown table, English names, for a map.</summary>
    public static string Markdown(ControlMap map)
    {
        var s = new StringBuilder();
        s.Append("| | Mouse | Keyboard | Gamepad |\n|---|---|---|---|\n");
        foreach (var (action, what, pointer, padExtra) in Rows)
        {
            var buttons = map.ButtonsOf(action);
            // PadExtra brings its own " or " because it follows the joined names. It is dropped
            // when the action has no pad button, since the cell would then begin with "or". The 0
            // asks for English names.
            var pad = buttons.Length == 0 ? string.Empty : Names(buttons.ToArray().Select(b => DevicePromptTexts.ButtonName(b, 0))) + padExtra;
            s.Append("| ").Append(what).Append(" | ").Append(pointer).Append(" | ")
                .Append(Names(map.KeysOf(action).ToArray().Select(k => DevicePromptTexts.KeyName(k, 0)))).Append(" | ").Append(pad).Append(" |\n");
        }

        s.Append("| buttons of a panel: move the focus, press; a slider: Left and Right | point and click, drag | arrows or Tab, Enter or Space | d-pad or left stick, A |\n");
        return s.ToString();
    }

    private static string Names(IEnumerable<string> names) => string.Join(" or ", names);
}
