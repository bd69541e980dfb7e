/*
 * Fills the labels of the walking lesson with the words of one language. WriteTexts overrides the
 * hook of StageLanguageScript and gets the language index from its caller; it hands each label to
 * Put with four wordings, while the try-again label goes to TryAgain, which takes no wordings
 * here. The class holds label references and no language of its own.
 */
using Tavun.Engine.UI;

namespace Tavun.Game.Localization;

/// <summary>The texts of the first tutorial stage, which teaches walking and sets the sensitivity.</summary>
public sealed class TutorialOneLanguageScript : StageLanguageScript
{
    public Label? endScreenText;
    public Label? endTutorialText;
    public Label? nextText;
    public Label? RexommendedText;
    public Label? SensitivityText1;
    public Label? SensitivityText2;
    public Label? startTutorialText;
    public Label? tryAgainText;

    /// <summary>
    /// In each Put call the wordings after l run English, French, Swahili, Italian. They are all
    /// plain strings, so a swapped pair would still compile and show the wrong language.
    /// </summary>
    protected override void WriteTexts(int l)
    {
        Put(endScreenText, l, EndScreenEn, EndScreenFr, EndScreenSw, EndScreenIt);
        Put(nextText, l, "Next", "Suivant", "Ifuatayo", "Avanti");
        Put(RexommendedText, l, "(Recommended)", "(Recommandé)", "(Iliyopendekezwa)", "(Consigliato)");
        Put(SensitivityText1, l, "Sensitivity", "Sensibilité", "Unyeti", "Sensibilità");
        // The same four words as for SensitivityText1; change both calls together or the two
        // labels will differ.
        Put(SensitivityText2, l, "Sensitivity", "Sensibilité", "Unyeti", "Sensibilità");
        TryAgain(tryAgainText, l);
        Put(
            startTutorialText,
            l,
            "To move Tavun tilt phone to the left or right",
            "Pour déplacer Tavun, déplacez le téléphone inclinable vers la gauche ou la droite ",
            "Je, ungependa kusonga aje Tavun?",
            "Per spostare Tavun, spostare il telefono inclinato verso sinistra o destra");
        Put(
            endTutorialText,
            l,
            "Remember to save as many birds as you can Tavun. You will soon exchange them for rare items and upgrades at the Kiosk.",
            "Rappelez-vous de sauver autant d'oiseaux que vous le pouvez Tavun. Vous les échangerez bientôt contre des objets rares et des améliorations au Kiosque.",
            "Kumbuka kuokoa ndege wengi kadri uwezavyo Tavun. Hivi karibuni utawabadilisha kwa vitu adimu na maboresho kwenye Kiosk.",
            "Tavun, salva più uccelli che puoi. Presto potrai scambiarli con oggetti rari e potenziamenti al Kiosk.");
    }
}
