/*
 * Writes the high-score screen's two titles in the stored language, at Start and again on each
 * Update, so a changed preference reaches the titles while the screen is open.
 */
using Tavun.Engine.Core;
using Tavun.Engine.UI;
using Tavun.Game.State;
using static Tavun.Game.Localization.ScreenText;

namespace Tavun.Game.Localization;

/// <summary>The high-score screen's two titles in the stored language.</summary>
public sealed class HighSchoreLanguageScript : Component
{
    private static int setLanguage
    {
        get => ShownLanguage<HighSchoreLanguageScript>.Of().Value;
        set => ShownLanguage<HighSchoreLanguageScript>.Of().Value = value;
    }

    public Label? highscoreText;
    public Label? birdscoreText;

    public override void Start()
    {
        setLanguage = GamePreferences.GetLanguage();
        LaunguageCheck();
    }

    public override void Update() => LaunguageCheck();

    public void LaunguageCheck()
    {
        setLanguage = GamePreferences.GetLanguage();
        // Outside 0 to 3 both titles keep their present text, while the number just read stays in
        // setLanguage.
        if (setLanguage is < 0 or > 3)
        {
            return;
        }

        Put(highscoreText, setLanguage, "HIGHSCORE", "MEILLEUR SCORE", "ALAMA ZA JUU", "MIGLIOR PUNTEGGIO");
        Put(birdscoreText, setLanguage, "BIRDSCORE", "RECORD D'OISEAUX", "ALAMA ZA NDEGE", "RECORD DI UCCELLI");
    }
}
