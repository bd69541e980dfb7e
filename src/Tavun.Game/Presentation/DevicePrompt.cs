using Tavun.Engine.Core;
using Tavun.Engine.Input;
using Tavun.Engine.UI;
using Tavun.Game.State;

namespace Tavun.Game.Presentation;

/// <summary>
/// Makes a one-line prompt name the device used last: with the mouse or a touch it shows the text its language
/// component wrote into <see cref="source"/> (the game's touch wording), with the keys or a pad the wording
/// <see cref="text"/> gives for that device, in the stored language and with the keys the control map holds. The
/// language component writes a label of its own that is never drawn, so the two never take turns on the shown one.
/// Each wording is made, fitted to the box and laid out once per language and map, so a change of device in play
/// costs nothing.
/// </summary>
public sealed class DevicePrompt : Component
{
    private readonly Wording keys = new();
    private readonly Wording pad = new();
    private readonly Wording touch = new();
    private InputDevice shownDevice = InputDevice.Pointer;
    private Wording? shown;
    private int madeLanguage = int.MinValue;
    private int madeVersion = -1;
    private float baseSize;

    public Label? label;

    /// <summary>The undrawn label the language component writes the touch wording into.</summary>
    public Label? source;

    /// <summary>The words for the keys or the pad, in a language, with the map.</summary>
    public Func<InputDevice, int, ControlMap, string>? text;

    // Read at the start, after the scene's text size is set.
    public override void Start()
    {
        baseSize = label?.FontSize ?? 0;
        Make();
    }

    public override void LateUpdate()
    {
        if (label is null || text is null)
        {
            return;
        }

        var changed = Make();
        var words = source?.Text ?? string.Empty;
        if (!ReferenceEquals(words, touch.Text))
        {
            Fit(touch, words);
            changed = true;
        }

        var device = Input.LastInputDevice;
        if (device == shownDevice && !changed && shown is not null)
        {
            return;
        }

        shownDevice = device;
        shown = device switch
        {
            InputDevice.Keyboard => keys,
            InputDevice.Pad => pad,
            _ => touch,
        };
        label.FontSize = shown.Size;
        label.Text = shown.Text;
    }

    /// <summary>The two devices' words for the stored language and map; true when they were made anew.</summary>
    private bool Make()
    {
        var language = GamePreferences.GetLanguage();
        var map = Input.Controls;
        if (label is null || text is null || (language == madeLanguage && map.Version == madeVersion))
        {
            return false;
        }

        madeLanguage = language;
        madeVersion = map.Version;
        Fit(keys, text(InputDevice.Keyboard, language, map));
        Fit(pad, text(InputDevice.Pad, language, map));
        return true;
    }

    // The size that keeps the text on the box's width, and its layout made now.
    private void Fit(Wording w, string words)
    {
        w.Text = words;
        w.Size = baseSize;
        if (label is null || label.GameObject.GetComponent<UiElement>() is not { } el)
        {
            return;
        }

        var room = el.LayoutRect.Width - (2 * FitLabel.Padding);
        var widest = Runtime.Current.Ui.Measurer.Measure(RichText.Plain(words), baseSize);
        if (widest > room && widest > 0)
        {
            w.Size = MathF.Max(8, baseSize * room / widest);
        }

        var size = label.FontSize;
        label.FontSize = w.Size;
        label.Prepare(words);
        label.FontSize = size;
    }

    private sealed class Wording
    {
        public string Text = string.Empty;
        public float Size;
    }
}
