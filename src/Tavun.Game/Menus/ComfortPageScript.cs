/*
 * Runs an options page whose values live in PlayerComfort, not in the page. Start hides the page
 * and connects the sliders; Open writes the captions and values before showing it. Each slider
 * move or button press writes one setting and then calls Show, which reads every value back from
 * PlayerComfort, so the labels show what was stored rather than what was asked for. Labels and
 * sliders may be null and are then skipped.
 */
using System.Globalization;
using Tavun.Engine.Core;
using Tavun.Engine.UI;
using Tavun.Game.Localization;
using Tavun.Game.Presentation;
using Tavun.Game.State;

namespace Tavun.Game.Menus;

/// <summary>
/// The sound-and-comfort page of the options: music and effects levels, a mute of everything, the screen shake
/// (off, low, full), larger text and the pause when the window loses focus. Each change is stored at once; the sound
/// levels are applied by the mixer, the shake and the text size by the next scene.
/// </summary>
public sealed class ComfortPageScript : Component
{
    /// <summary>
    /// The index is the percentage, from "0 %" to "100 %". The texts are made once, so dragging a
    /// slider builds no new string at each change.
    /// </summary>
    private static readonly string[] Percents = [.. Enumerable.Range(0, 101).Select(i => i.ToString(CultureInfo.InvariantCulture) + " %")];

    public GameObject? page;
    public Slider? musicSlider;
    public Slider? effectsSlider;
    public Label? musicValue;
    public Label? effectsValue;
    public Label? muteValue;
    public Label? shakeValue;
    public Label? largeTextValue;
    public Label? focusPauseValue;
    public Label? title;
    public Label? musicText;
    public Label? effectsText;
    public Label? muteText;
    public Label? shakeText;
    public Label? largeTextText;
    public Label? focusPauseText;
    public Label? noteText;
    public Label? closeText;

    private static int Language => GamePreferences.GetLanguage();

    public override void Start()
    {
        page?.SetActive(false);
        if (musicSlider is not null)
        {
            // Attached once, in Start; attaching it in Open would add another handler at each
            // opening.
            musicSlider.ValueChanged += v =>
            {
                PlayerComfort.SetVolumeMusic(v);
                Show();
            };
        }

        if (effectsSlider is not null)
        {
            effectsSlider.ValueChanged += v =>
            {
                PlayerComfort.SetVolumeEffects(v);
                Show();
            };
        }
    }

    public void Open()
    {
        Skin.TouchSound();
        // Written at each opening, so a language chosen since the last one is picked up.
        WriteTexts();
        // Moves the slider without raising ValueChanged, which would otherwise store the level
        // again just because the page opened.
        musicSlider?.SetWithoutNotify(PlayerComfort.GetVolumeMusic());
        effectsSlider?.SetWithoutNotify(PlayerComfort.GetVolumeEffects());
        Show();
        page?.SetActive(true);
    }

    public void Close()
    {
        Skin.TouchSound();
        page?.SetActive(false);
    }

    public void ToggleMute()
    {
        Skin.TouchSound();
        PlayerComfort.SetMuteAll(!PlayerComfort.GetMuteAll());
        Show();
    }

    /// <summary>
    /// A step of 2 in a ring of three is one step back: from 0 it gives 2, from 2 it gives (2 + 2)
    /// % 3 = 1.
    /// </summary>
    public void ShakeLeft() => StepShake(2);

    public void ShakeRight() => StepShake(1);

    public void ToggleLargeText()
    {
        Skin.TouchSound();
        PlayerComfort.SetLargeText(!PlayerComfort.GetLargeText());
        Show();
    }

    public void ToggleFocusPause()
    {
        Skin.TouchSound();
        PlayerComfort.SetPauseOnFocusLoss(!PlayerComfort.GetPauseOnFocusLoss());
        Show();
    }

    private void StepShake(int by)
    {
        Skin.TouchSound();
        // The remainder keeps the level within 0 to 2 and wraps at both ends; a plain minus one
        // would give -1 from level 0.
        PlayerComfort.SetScreenShake((PlayerComfort.GetScreenShake() + by) % 3);
        Show();
    }

    /// <summary>Every value as stored now.</summary>
    private void Show()
    {
        var l = Language;
        // Rounds before the cast, which alone would cut the fraction off: 0.297 shows 30 %, not 29
        // %. The level must lie within 0 to 1, or the index leaves the table.
        Put(musicValue, Percents[(int)MathF.Round(PlayerComfort.GetVolumeMusic() * 100)]);
        Put(effectsValue, Percents[(int)MathF.Round(PlayerComfort.GetVolumeEffects() * 100)]);
        Put(muteValue, OnOff(PlayerComfort.GetMuteAll(), l));
        // This table is indexed directly rather than through Pick, so a language outside the four
        // is turned to English (0) here.
        Put(shakeValue, ControlsPageTexts.ShakeLevels[l is >= 0 and <= 3 ? l : 0][PlayerComfort.GetScreenShake()]);
        Put(largeTextValue, OnOff(PlayerComfort.GetLargeText(), l));
        Put(focusPauseValue, OnOff(PlayerComfort.GetPauseOnFocusLoss(), l));
    }

    private static string OnOff(bool on, int l) => ControlsPageTexts.Pick(on ? ControlsPageTexts.On : ControlsPageTexts.Off, l);

    private void WriteTexts()
    {
        var l = Language;
        Put(title, ControlsPageTexts.Pick(ControlsPageTexts.ComfortTitle, l));
        Put(musicText, ControlsPageTexts.Pick(ControlsPageTexts.Music, l));
        Put(effectsText, ControlsPageTexts.Pick(ControlsPageTexts.Effects, l));
        Put(muteText, ControlsPageTexts.Pick(ControlsPageTexts.MuteAll, l));
        Put(shakeText, ControlsPageTexts.Pick(ControlsPageTexts.Shake, l));
        Put(largeTextText, ControlsPageTexts.Pick(ControlsPageTexts.LargeText, l));
        Put(focusPauseText, ControlsPageTexts.Pick(ControlsPageTexts.FocusPause, l));
        Put(noteText, ControlsPageTexts.Pick(ControlsPageTexts.LargeTextNote, l));
        Put(closeText, ControlsPageTexts.Pick(ControlsPageTexts.Close, l));
    }

    private static void Put(Label? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }
}
