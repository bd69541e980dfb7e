using Tavun.Engine.Core;
using Tavun.Engine.Input;
using Tavun.Engine.UI;
using Tavun.Game.State;

namespace Tavun.Game.Presentation;

/// <summary>
/// Makes a prompt name the device used last: with the mouse or a touch it shows the text its language component wrote
/// (the game's touch wording), with the keys or a pad the wording <see cref="text"/> gives for that device, in the
/// stored language and with the keys the control map holds.
/// </summary>
public sealed class DevicePrompt : Component
{
    private string? written;
    private string touchText = string.Empty;
    private InputDevice shownDevice = InputDevice.Pointer;
    private int shownLanguage = -1;
    private int shownVersion = -1;

    public Label? label;

    /// <summary>The words for the keys or the pad, in a language, with the map.</summary>
    public Func<InputDevice, int, ControlMap, string>? text;

    public override void LateUpdate()
    {
        if (label is null || text is null)
        {
            return;
        }

        var device = Input.LastInputDevice;
        var language = GamePreferences.GetLanguage();
        var map = Input.Controls;
        var same = device == shownDevice && language == shownLanguage && map.Version == shownVersion && written is not null;
        if (!ReferenceEquals(label.Text, written))
        {
            // Someone else wrote the label: that is its touch text, in the language now stored. The location's texts
            // are written again every frame of its first seconds; the same words need no new prompt.
            if (same && string.Equals(label.Text, touchText, StringComparison.Ordinal))
            {
                label.Text = written!;
                written = label.Text;
                return;
            }

            touchText = label.Text;
            same = false;
        }

        if (same)
        {
            return;
        }

        shownDevice = device;
        shownLanguage = language;
        shownVersion = map.Version;
        written = device == InputDevice.Pointer ? touchText : text(device, language, map);
        label.Text = written;
        written = label.Text;
    }
}
