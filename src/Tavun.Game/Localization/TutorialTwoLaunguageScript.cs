/*
 * Fills the labels of the corruption lesson with the words of one language. WriteTexts gets the
 * language index as an argument and passes it with each label and its four wordings to Put, so a
 * new label needs both a field and a call here. The try-again words are left to TryAgain.
 */
using Tavun.Engine.UI;

namespace Tavun.Game.Localization;

/// <summary>The texts of the second tutorial stage, which teaches clearing corruption and the lion bar.</summary>
public sealed class TutorialTwoLaunguageScript : StageLanguageScript
{
    /// <summary>
    /// The label fields may be null, and WriteTexts passes them on without a check of its own.
    /// </summary>
    public Label? awakenText;
    public Label? endScreenText;
    public Label? textOne;
    public Label? textTwo;
    public Label? tutorialOneText;
    public Label? tutorialTwoText;
    public Label? endTutorialText;
    public Label? tryAgainText;

    /// <summary>
    /// The wordings after l run English, French, Swahili, Italian in each Put call; the order alone
    /// ties a text to its language.
    /// </summary>
    protected override void WriteTexts(int l)
    {
        Put(awakenText, l, "Tap To Awaken Lion", "Commencer l'éveil", "Gusa Kumwamsha Simba", "Tocca per risvegliare il Leone");
        Put(endScreenText, l, EndScreenEn, EndScreenFr, EndScreenSw, EndScreenIt);
        Put(textOne, l, "Land on the platforms to clear corruption.", "Atterrissez sur les plates-formes pour éliminer la corruption.", "Tua kwenye majukwaa ili kuondoa uharibifu.", "Atterra sulle piattaforme per combattere la corruzione.");
        // The lion is named here as in tutorialTwoText below (Lion endormi, Simba Aliyelala, Leone
        // Dormiente), so that the player knows both texts mean the same one; rename it in both.
        Put(textTwo, l, "The Sleeping Lion has acknowledged you. Approach it.", "Le Lion endormi vous a reconnu. Approchez-vous de lui.", "Simba Aliyelala amekutambua. Msogelee.", "Il Leone Dormiente ti ha riconosciuto. Avvicinati a lui.");
        TryAgain(tryAgainText, l);
        Put(
            tutorialOneText,
            l,
            "You have the strength to clear the corruption that troubles Africa.",
            "Vous avez la force d'éliminer la corruption qui tourmente l'Afrique.",
            "Una nguvu ya kuondoa uharibifu unaoisumbua Afrika.",
            "Hai la forza di sconfiggere la corruzione che affligge l'Africa.");
        // Explains the bar that landing on platforms fills, so its word for corruption matches
        // textOne and tutorialOneText in each language.
        Put(
            tutorialTwoText,
            l,
            "The bar rises when you clear corruption. When full, the Sleeping Lion will appear.",
            "La jauge se remplit lorsque vous éliminez la corruption. Une fois remplie, le Lion endormi apparaîtra.",
            "Kipimo hupanda unapoondoa uharibifu. Kikijaa, Simba Aliyelala atatokea.",
            "La barra si alza quando sconfiggi la corruzione. Quando è piena, il Leone Dormiente apparirà.");
        Put(
            endTutorialText,
            l,
            "The Lion Has Awoken. You have brought hope to this Land, Tavun.",
            "Le Lion s'est réveillé. Vous avez ramené l'espoir sur cette terre, Tavun.",
            "Simba Ameamka. Umeleta matumaini katika Nchi hii, Tavun.",
            "Il Leone si è risvegliato. Hai riportato la speranza in questa terra, Tavun.");
    }
}
