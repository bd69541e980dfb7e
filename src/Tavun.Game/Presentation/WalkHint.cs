using Tavun.Engine.Core;
using Tavun.Engine.Input;
using Tavun.Engine.UI;
using Tavun.Game.Localization;
using Tavun.Game.State;

namespace Tavun.Game.Presentation;

/// <summary>
/// After the start tap, while the hero still stands on the start rock, says how to walk off it with the chosen
/// scheme: with keys nothing moves by itself after the tap, and a new player would think the tap was ignored. After
/// a key or a pad button it names the keys or the pad's controls instead of the scheme's.
/// </summary>
public sealed class WalkHint : Component
{
    private int shownLanguage = -1;
    private int shownScheme = -1;
    private InputDevice shownDevice = InputDevice.Pointer;
    private int shownVersion = -1;
    private int madeLanguage = int.MinValue;
    private int madeVersion = -1;
    private string keysText = string.Empty;
    private string padText = string.Empty;

    public IWalkingHero? player;

    public Label? label;

    /// <summary>The "TOUCH TO START" prompt: its hand and words give way to the hint, the prompt itself stays.</summary>
    public GameObject? prompt;

    // The hints of the three schemes laid out as the scene loads, so the first one in play costs nothing.
    public override void Start()
    {
        var language = GamePreferences.GetLanguage();
        for (var scheme = 0; scheme < 3; scheme++)
        {
            label?.Prepare(WalkHintTexts.For(language, scheme, Input.HasAccelerometer));
        }

        MakeDeviceTexts(language);
    }

    private void MakeDeviceTexts(int language)
    {
        // The keys' and the pad's words made once per language and map, so a change of device costs nothing.
        var map = Input.Controls;
        keysText = DevicePromptTexts.Walk(InputDevice.Keyboard, language, map);
        padText = DevicePromptTexts.Walk(InputDevice.Pad, language, map);
        label?.Prepare(keysText);
        label?.Prepare(padText);
        madeLanguage = language;
        madeVersion = map.Version;
    }

    public override void LateUpdate()
    {
        if (player is null || label is null)
        {
            return;
        }

        var due = player.WaitsToWalkOff;
        if (label.GameObject.ActiveSelf != due)
        {
            label.GameObject.SetActive(due);
            for (var i = 0; prompt is not null && i < prompt.ChildCount; i++)
            {
                prompt.GetChild(i).SetActive(!due);
            }
        }

        if (!due)
        {
            return;
        }

        var language = GamePreferences.GetLanguage();
        var scheme = GamePreferences.GetActiveControls();
        var device = Input.LastInputDevice;
        var map = Input.Controls;
        if (language != madeLanguage || map.Version != madeVersion)
        {
            MakeDeviceTexts(language);
            shownScheme = -1;
        }

        if (language != shownLanguage || scheme != shownScheme || device != shownDevice || map.Version != shownVersion)
        {
            label.Text = device switch
            {
                InputDevice.Keyboard => keysText,
                InputDevice.Pad => padText,
                _ => WalkHintTexts.For(language, scheme, Input.HasAccelerometer),
            };
            shownLanguage = language;
            shownScheme = scheme;
            shownDevice = device;
            shownVersion = map.Version;
        }
    }
}
