/*
 * Keeps the main menu's labels in the stored language for as long as the component runs. Start and
 * Update both end in MainMenuLaunguageCheck, which reads the preference, records it in the holder
 * kept for this class, and passes each label with its four texts to ScreenText.Put. There is no
 * time window here, unlike in the location scripts, so a text set on one of these labels by other
 * code lasts only until the next update.
 */
using Tavun.Engine.Core;
using Tavun.Engine.UI;
using Tavun.Game.State;
using static Tavun.Game.Localization.ScreenText;

namespace Tavun.Game.Localization;

/// <summary>The main menu's texts in the stored language, re-applied every frame so a change shows at once.</summary>
public sealed class MainMenuLanguageScript : Component
{
    /// <summary>
    /// The holder is keyed by this class, so the value is separate from those of the options, shop
    /// and location scripts.
    /// </summary>
    private static int setLanguage
    {
        get => ShownLanguage<MainMenuLanguageScript>.Of().Value;
        set => ShownLanguage<MainMenuLanguageScript>.Of().Value = value;
    }

    public Label? chooseText;
    public Label? closeText;
    public Label? closeText2;
    public Label? colorText;
    public Label? colorText2;
    public Label? commingSoonText;
    public Label? chooselanguageText;
    public Label? languageText;
    public Label? lockedText;
    public Label? nextText;
    public Label? nextText2;
    public Label? shareContentText;
    public Label? shareText;
    public Label? rateCloseText;
    public Label? rateContentText;
    public Label? rateRateUsText;
    public Label? rateSendMailtext;

    public override void Start()
    {
        setLanguage = GamePreferences.GetLanguage();
        MainMenuLaunguageCheck();
    }

    public override void Update() => MainMenuLaunguageCheck();

    /// <summary>
    /// An index outside 0 to 3 is still recorded but writes nothing, so the labels keep their last
    /// texts. For a valid index all four texts of each label are present, so going from 1 to 2
    /// replaces every wired label and leaves no French behind.
    /// </summary>
    public void MainMenuLaunguageCheck()
    {
        setLanguage = GamePreferences.GetLanguage();
        if (setLanguage is < 0 or > 3)
        {
            return;
        }

        var l = setLanguage;
        Put(chooseText, l, "CHOOSE YOUR", "CHOISISSEZ VOTRE", "CHAGUA", "SCEGLI IL TUO ");
        Put(closeText, l, "Close", "Fermer", "Funga", "Chiudi");
        Put(closeText2, l, "Close", "Fermer", "Funga", "Chiudi");
        Put(colorText, l, "COLOR", "COULEUR", "RANGI", "COLORE");
        Put(colorText2, l, "COLOR", "COULEUR", "RANGI", "COLORE");
        Put(commingSoonText, l, "COMING SOON", "BIENTÔT DISPONIBLE", "INAKUJA KARIBUNI", "IN ARRIVO");
        Put(chooselanguageText, l, "CHOOSE LANGUAGE", "CHOISISSEZ LA LANGUE", "CHAGUA LUGHA", "SCEGLI LA LINGUA");
        // Names the language in that language itself, so this label also shows which one is
        // active: index 2 gives KISWAHILI.
        Put(languageText, l, "ENGLISH", "FRANÇAIS", "KISWAHILI", "ITALIANO");
        Put(lockedText, l, "LOCKED", "VERROUILLÉ", "IMEFUNGWA", "BLOCCATO");
        Put(nextText, l, "Next", "Suivant", "Ifuatayo", "Avanti");
        Put(nextText2, l, "Next", "Suivant", "Ifuatayo", "Avanti");
        // The same two tag pairs stand in all four texts, around the game's name and around the
        // best score; keep them paired when editing a translation.
        Put(
            shareContentText,
            l,
            "Share <uppercase>Tavun</uppercase> with your Friends and show them your <color=yellow>best score</color>!",
            "Partagez <uppercase>Tavun</uppercase> avec vos amis et montrez-leur votre <color=yellow>meilleur score</color> !",
            "Shiriki <uppercase>Tavun</uppercase> na Marafiki zako uwaonyeshe <color=yellow>alama zako bora</color>!",
            "Condividi <uppercase>Tavun</uppercase> con i tuoi amici e mostra il tuo <color=yellow>punteggio migliore</color>!");
        Put(shareText, l, "Share", "Partager", "Shiriki", "Condividi");
        Put(rateCloseText, l, "Close", "Fermer", "Funga", "Chiudi");
        Put(rateContentText, l, "Do you enjoy Tavun?", "Aimez-vous Tavun ?", "Je, unafurahia Tavun?", "Ti piace Tavun?");
        Put(rateRateUsText, l, "RATE US :)", "ÉVALUEZ-NOUS :)", "TUPE NYOTA :)", "VALUTACI :)");
        Put(rateSendMailtext, l, "Send us your comment", "Envoyez-nous votre commentaire", "Tutumie maoni yako", "Mandaci il tuo commento");
    }
}
