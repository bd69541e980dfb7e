/*
 * Gives the corruption and lion bar stage its wording, one row per label in the order English,
 * French, Swahili, Italian. The inherited LaunguageCheck calls WriteTexts with an index already
 * limited to 0 to 3, at Start and on the frames of the first two seconds. The inherited Put and
 * TryAgain do the writing, which keeps labels with a TextManager on its SetText path.
 */
using Tavun.Engine.UI;

namespace Tavun.Game.Localization;

/// <summary>The texts of the second tutorial stage, which teaches clearing corruption and the lion bar.</summary>
public sealed class TutorialTwoLaunguageScript : StageLanguageScript
{
    public Label? awakenText;
    public Label? endScreenText;
    public Label? textOne;
    public Label? textTwo;
    public Label? tutorialOneText;
    public Label? tutorialTwoText;
    public Label? endTutorialText;
    public Label? tryAgainText;

    protected override void WriteTexts(int l)
    {
        // Where a row has no separate Swahili wording, a constant fills both the first and third
        // places. Index 2 therefore shows this English line, and giving Swahili its own text means
        // replacing only the third argument.
        const string awaken = "Tap To Awaken Lion";
        Put(awakenText, l, awaken, "Commencer l'éveil", awaken, "Avviare la guarigione");
        Put(endScreenText, l, EndScreenEn, EndScreenFr, EndScreenSw, EndScreenIt);
        const string one = "Land on the platforms to clear  corruption.";
        Put(textOne, l, one, "Atterrissez sur une plate - forme pour éliminer la corruption.", one, "Atterra sulle piattaforme per combattere la corruzione");
        const string two = "The Sleeping Lion has acknowledged you. Approach it.";
        Put(textTwo, l, two, "Le Lion endormi t'a accepté. Approche toi de lui", two, "Il Leone Dormiente ti ha riconosciuto. Avvicinati a lui.");
        TryAgain(tryAgainText, l);
        // This row has four distinct texts, so it needs no shared constant.
        Put(
            tutorialOneText,
            l,
            "You have the strength to clear the corruption that troubles Africa.",
            "Vous avez la capacité d'éliminer une corruption dérangeante en Afrique.",
            "Una uwezo wa kuondoa uharibifu wa rushwa katika Afrika.",
            "Hai la forza di sconfiggere la corruzione che affligge l'Africa.");
        const string bar = "The  bar rises when you clear corruption. When full, the Sleeping Lion will appear.";
        Put(
            tutorialTwoText,
            l,
            bar,
            "La jauge se remplit lorsque vous effacez la corruption. Une fois rempli, le Lion endormi apparaîtra.",
            bar,
            "La barra si alza quando sconfiggi la corruzione. Qaundo è piena, il Leone Dormiente apparirà.");
        // Written with the other rows at the start of the stage, not when the lion wakes; this
        // method only sets text and does not show or hide the label.
        const string end = "The Lion Has Awoken. You have brought hope to this Land Tavun.";
        Put(endTutorialText, l, end, "Le Lion s'est relevé. Cela apportera de l'espoir à cette terre.", end, "Il Leone è sorto. Porterà speranza in questa terra.");
    }
}
