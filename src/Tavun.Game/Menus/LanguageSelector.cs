using Tavun.Engine.Core;
using Tavun.Game.State;

namespace Tavun.Game.Menus;

/// <summary>
/// The language arrows of the main menu's first-visit box and of the options: one face per language, one shown at a
/// time; the arrows step round the ring (the box's leaves Swahili out) and store the choice at once.
/// </summary>
public readonly struct LanguageSelector(bool withSwahili, GameObject? english, GameObject? french, GameObject? swahili, GameObject? italian)
{
    /// <summary>The language shown, or null when no face of the ring is.</summary>
    public int? Shown =>
        english is { ActiveSelf: true } ? LanguageSteps.English
        : french is { ActiveSelf: true } ? LanguageSteps.French
        : withSwahili && swahili is { ActiveSelf: true } ? LanguageSteps.Swahili
        : italian is { ActiveSelf: true } ? LanguageSteps.Italian
        : null;

    /// <summary>Shows <paramref name="language"/>'s face alone.</summary>
    public void Show(int language)
    {
        english?.SetActive(language == LanguageSteps.English);
        french?.SetActive(language == LanguageSteps.French);
        if (withSwahili)
        {
            swahili?.SetActive(language == LanguageSteps.Swahili);
        }

        italian?.SetActive(language == LanguageSteps.Italian);
    }

    /// <summary>Shows and stores the next language round the ring from the shown one (nothing while none is shown).</summary>
    public void Step(bool right)
    {
        if (Shown is not { } shown)
        {
            return;
        }

        var next = (withSwahili, right) switch
        {
            (true, true) => LanguageSteps.RightOfFour(shown),
            (true, false) => LanguageSteps.LeftOfFour(shown),
            (false, true) => LanguageSteps.Right(shown),
            (false, false) => LanguageSteps.Left(shown),
        };
        Show(next);
        GamePreferences.SetLanguage(next);
    }
}
