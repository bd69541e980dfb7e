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

    // The box's ring: English, French and Italian.
    private LanguageSelector Languages => new(withSwahili: false, english, french, kiswahili, italian);

    public void LanguageRight() => StepLanguage(right: true);

    public void LanguageLeft() => StepLanguage(right: false);

    private void StepLanguage(bool right)
    {
        if (Languages.Shown is null)
        {
            return;
        }

        Touch();
        Languages.Step(right);
        ResetText();
    }

    public void SelectLaunguage()
    {
        if (Languages.Shown is not { } shown)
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
