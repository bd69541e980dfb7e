using Tavun.Engine.Core;
using Tavun.Engine.Input;
using Tavun.Engine.UI;
using Tavun.Game.Localization;
using Tavun.Game.State;

namespace Tavun.Game.Tutorial;

/// <summary>
/// The first stage's guide line: how to walk with the scheme the player has chosen (and the keys, on a machine with
/// no tilt), written again whenever the choice or the language changes. It never teaches a phone to a keyboard.
/// </summary>
public sealed class ControlLesson : Component
{
    public Label? line;

    /// <summary>The guide's picture: the phone, the joystick or the arrows, as chosen.</summary>
    public Image? picture;

    private static readonly string[] Pictures = ["icon.tilt", "icon.joystick", "icon.buttons"];

    private string shown = string.Empty;

    public override void Start() => Write();

    public override void Update() => Write();

    private void Write()
    {
        if (line is null)
        {
            return;
        }

        var scheme = GamePreferences.GetActiveControls();
        if (picture is not null)
        {
            // Where nothing tilts, the keys and the pad's stick walk in the tilt scheme: its picture is the pad's.
            var key = scheme is 1 or 2 ? Pictures[scheme] : Input.HasAccelerometer ? Pictures[0] : "icon.gamepad";
            var art = Art.UiArt.Get(key);
            if (picture.Sprite != art)
            {
                picture.Sprite = art;
            }
        }

        var text = TutorialControlTexts.Lesson(GamePreferences.GetLanguage(), scheme, Input.HasAccelerometer);
        if (ReferenceEquals(text, shown))
        {
            return;
        }

        shown = text;
        if (line.GameObject.GetComponent<TextManager>() is { } typed)
        {
            typed.SetText(text);
        }
        else
        {
            line.Text = text;
        }
    }
}
