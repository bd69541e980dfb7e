/*
 * Holds the texts of the teleport stage as rows of English, French, Swahili and Italian.
 * StageLanguageScript decides when WriteTexts runs, from Start and then per frame until its
 * two-second coroutine clears the flag, so a language changed later is not picked up by the
 * running stage. Put skips null labels, so a scene may leave some unset.
 */
using Tavun.Engine.UI;

namespace Tavun.Game.Localization;

/// <summary>The texts of the third tutorial stage, which teaches Angaza teleports.</summary>
public sealed class TutorialThreeLanguagesScript : StageLanguageScript
{
    public Label? awakenText;
    public Label? endScreenText;
    public Label? textOne;
    public Label? textTwo;
    public Label? textThree;
    public Label? textThree2;
    public Label? textThree3;
    public Label? tutorialOneText;
    public Label? tutorialTwoText;
    public Label? endTutorialText;
    public Label? tryAgainText;

    protected override void WriteTexts(int l)
    {
        // Passed for both English and Swahili, so indexes 0 and 2 show the same words and an edit
        // here changes both.
        const string awaken = "Tap To Awaken Lion";
        Put(awakenText, l, awaken, "Commencer l'éveil", awaken, "Avviare la guarigione");
        Put(endScreenText, l, EndScreenEn, EndScreenFr, EndScreenSw, EndScreenIt);
        Put(textOne, l, "Tap to Teleport", "Appuyez sur pour téléporter", "Tap Screen in air", "Tocca per teletrasportarti");
        // The leading spaces are part of the displayed text; the French entry has none.
        Put(textTwo, l, " Jump!", "Sautez", " Ruka!", " Salta!");
        // Three labels share one instruction, so one row serves them all. The span target lets the
        // compiler avoid a new heap array on each pass.
        foreach (var here in (ReadOnlySpan<Label?>)[textThree, textThree2, textThree3])
        {
            Put(here, l, "Tap here!", "Appuyez ici", "Tap here!", "Tocca qui!");
        }

        TryAgain(tryAgainText, l);
        const string power = "The Ancestors give you new Power 'ANGAZA!' this allows you to teleport.";
        Put(
            tutorialOneText,
            l,
            power,
            "Les ancêtres vous donnent un nouveau pouvoir, 'Angaza' cela vous permet de vous téléporter",
            power,
            "Gli Antenati ti hanno dato un nuovo potere 'ANGAZA'! Questo ti permetterà di teletrasportarti.");
        Put(
            tutorialTwoText,
            l,
            "This bar shows how many angaza teleportations you have",
            "Cette barre indique le nombre de téléportations angaza dont vous disposez.",
            "This bar will shows how much you have.Clear a corrupted platform to get more.",
            "Questa barra mostra quanti teletrasporti angaza hai");
        const string end = "The Lion has AWOKEN. You Learn fast Tavun. Proceed to the Lion's Den.";
        Put(endTutorialText, l, end, "Le Lion s'est réveille. Vous apprenez vite Tavun. Allez dans la tanière du Lion.", end, "Il Leone si è RISVEGLIATO. Impari presto Tavun. Procedi verso la sua tana.");
    }
}
