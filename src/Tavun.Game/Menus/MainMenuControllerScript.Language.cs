using Tavun.Engine.Core;
using Tavun.Game.State;

namespace Tavun.Game.Menus;

/// <summary>
/// The first-visit language box: one language shown at a time, the arrows step through English, French and Italian
/// and store the choice at once; confirming closes the box for good.
/// </summary>
public sealed partial class MainMenuControllerScript
{
    public GameObject? chooseText;
    public GameObject? languageText;
    public GameObject? english;
    public GameObject? french;
    public GameObject? kiswahili;
    public GameObject? italian;
    public GameObject? languageBox;

    /// <summary>The language the box shows, or null when none of its three is visible.</summary>
    private int? ShownLanguage =>
        english is { ActiveSelf: true } ? LanguageSteps.English
        : french is { ActiveSelf: true } ? LanguageSteps.French
        : italian is { ActiveSelf: true } ? LanguageSteps.Italian
        : null;

    public void LanguageRight() => StepLanguage(right: true);

    public void LanguageLeft() => StepLanguage(right: false);

    private void StepLanguage(bool right)
    {
        if (ShownLanguage is not { } shown)
        {
            return;
        }

        Touch();
        var next = right ? LanguageSteps.Right(shown) : LanguageSteps.Left(shown);
        english?.SetActive(next == LanguageSteps.English);
        french?.SetActive(next == LanguageSteps.French);
        italian?.SetActive(next == LanguageSteps.Italian);
        GamePreferences.SetLanguage(next);
        ResetText();
    }

    public void SelectLaunguage()
    {
        if (ShownLanguage is not { } shown)
        {
            return;
        }

        Touch();
        languageBox?.SetActive(false);
        GamePreferences.SetLanguage(shown);
        GamePreferences.SetLanguagePrompt(1);
    }

    /// <summary>Switches the box's two labels off and on so they redraw in the new language.</summary>
    public void ResetText()
    {
        chooseText?.SetActive(false);
        languageText?.SetActive(false);
        chooseText?.SetActive(true);
        languageText?.SetActive(true);
    }
}
