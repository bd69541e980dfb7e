/*
 * Fills the labels of the teleport lesson with the words of one language. WriteTexts gets the
 * language index as an argument and passes it with each label and its four wordings to Put, in the
 * order English, French, Swahili, Italian, which the compiler cannot check. The try-again words
 * are left to TryAgain.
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
        // These four wordings are the same as in TutorialTwoLaunguageScript, which keeps its own
        // copy, so a change here alone makes the two stages differ.
        Put(awakenText, l, "Tap To Awaken Lion", "Commencer l'éveil", "Gusa Kumwamsha Simba", "Tocca per risvegliare il Leone");
        Put(endScreenText, l, EndScreenEn, EndScreenFr, EndScreenSw, EndScreenIt);
        Put(textOne, l, "Tap to Teleport", "Touchez pour vous téléporter", "Gusa skrini ukiwa hewani", "Tocca per teletrasportarti");
        // The leading space is part of the text in all four languages.
        Put(textTwo, l, " Jump!", " Sautez !", " Ruka!", " Salta!");
        // Three labels share one wording, so it is written once and the loop hands it to each. The
        // cast gives the bracketed list a type, without which foreach could not run over it.
        foreach (var here in (ReadOnlySpan<Label?>)[textThree, textThree2, textThree3])
        {
            Put(here, l, "Tap here!", "Touchez ici !", "Gusa hapa!", "Tocca qui!");
        }

        TryAgain(tryAgainText, l);
        // The power's name stays ANGAZA in every language, as in the text about the bar below.
        Put(
            tutorialOneText,
            l,
            "The Ancestors give you a new Power, 'ANGAZA!' It allows you to teleport.",
            "Les Ancêtres vous donnent un nouveau pouvoir, 'ANGAZA !' Il vous permet de vous téléporter.",
            "Mababu wanakupa Nguvu mpya, 'ANGAZA!' Inakuwezesha kusafiri papo hapo.",
            "Gli Antenati ti hanno dato un nuovo potere 'ANGAZA'! Questo ti permetterà di teletrasportarti.");
        Put(
            tutorialTwoText,
            l,
            "This bar shows how many angaza teleportations you have",
            "Cette barre indique le nombre de téléportations angaza dont vous disposez.",
            "Kipimo hiki kinaonyesha Angaza ulizo nazo. Safisha jukwaa lililoharibika upate zaidi.",
            "Questa barra mostra quanti teletrasporti angaza hai");
        Put(
            endTutorialText,
            l,
            "The Lion has AWOKEN. You learn fast, Tavun. Proceed to the Lion's Den.",
            "Le Lion s'est RÉVEILLÉ. Vous apprenez vite, Tavun. Allez dans la tanière du Lion.",
            "Simba AMEAMKA. Unajifunza haraka, Tavun. Endelea hadi Pango la Simba.",
            "Il Leone si è RISVEGLIATO. Impari in fretta, Tavun. Procedi verso la sua tana.");
    }
}
