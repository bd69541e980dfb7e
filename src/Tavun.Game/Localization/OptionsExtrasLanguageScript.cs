/*
 * Translates the labels for resetting progress and the About and Credits bodies, and publishes the
 * English wording and the language names as constants. Start and Update both run the check, which
 * reads the stored index into a local and writes seven labels, so a language picked on this screen
 * takes effect on the next update. No state is kept between checks.
 */
using Tavun.Engine.Core;
using Tavun.Engine.UI;
using Tavun.Game.State;
using static Tavun.Game.Localization.ScreenText;

namespace Tavun.Game.Localization;

/// <summary>
/// The options screen's own additions to its texts: the reset button and its confirmation, the About and Credits
/// pages, and the language names on the selector (each in its own language).
/// </summary>
public sealed class OptionsExtrasLanguageScript : Component
{
    /// <summary>
    /// The four names do not depend on the stored index, so a player can recognise their own
    /// language whatever is currently set.
    /// </summary>
    public const string English = "ENGLISH";
    public const string French = "FRANÇAIS";
    public const string Swahili = "KISWAHILI";
    public const string Italian = "ITALIANO";

    /// <summary>
    /// Public because code beyond this class may need the English text without a language lookup.
    /// The check passes the same constant as its index 0 text, so an edit here also changes the
    /// label.
    /// </summary>
    public const string QuestionEnglish = "Erase all progress?\nBirds, upgrades, costumes and completed stages will be lost.";

    public const string AboutEnglish = "Tavun is a young lion who drops from cloud to cloud over sixteen African places, saving the birds and waking the sleeping lions.\n\nEverything you see and hear is drawn and composed by the game itself.";

    public const string CreditsEnglish = "Game design, art, music and code\nThe Tavun team\n\nThank you for playing!";

    public Label? resetText;
    public Label? resetQuestionText;
    public Label? resetYesText;
    public Label? resetNoText;
    public Label? resetDoneText;
    public Label? aboutBodyText;
    public Label? creditsBodyText;

    public override void Start() => LaunguageCheck();

    public override void Update() => LaunguageCheck();

    public void LaunguageCheck()
    {
        var l = GamePreferences.GetLanguage();
        // With an unknown index the labels keep their present text, and the next update tries
        // again.
        if (l is < 0 or > 3)
        {
            return;
        }

        // Texts run English, French, Swahili, Italian, matching indexes 0 to 3, so index 1 gives
        // "Réinitialiser".
        Put(resetText, l, "Reset progress", "Réinitialiser", "Anza upya", "Azzera progressi");
        // The line break separates the question from the list of what will be lost. Each
        // translation names the same four things, so a change to what a reset erases has to be
        // made in all of them.
        Put(
            resetQuestionText,
            l,
            QuestionEnglish,
            "Effacer toute la progression ?\nOiseaux, améliorations, costumes et niveaux terminés seront perdus.",
            "Futa maendeleo yote?\nNdege, maboresho, mavazi na hatua zilizokamilika zitapotea.",
            "Cancellare tutti i progressi?\nUccelli, potenziamenti, costumi e livelli completati andranno persi.");
        Put(resetYesText, l, "Erase", "Effacer", "Futa", "Elimina");
        Put(resetNoText, l, "Cancel", "Annuler", "Ghairi", "Annulla");
        Put(resetDoneText, l, "All progress was reset.", "Toute la progression a été réinitialisée.", "Maendeleo yote yamefutwa.", "Tutti i progressi sono stati azzerati.");
        // The number of places is written out in words in every language, so it does not follow
        // any change to the set of locations.
        Put(
            aboutBodyText,
            l,
            AboutEnglish,
            "Tavun est un jeune lion qui saute de nuage en nuage au-dessus de seize lieux d'Afrique pour sauver les oiseaux et réveiller les lions endormis.\n\nTout ce que vous voyez et entendez est dessiné et composé par le jeu lui-même.",
            "Tavun ni mwana simba anayeruka kutoka wingu hadi wingu juu ya maeneo kumi na sita ya Afrika, akiokoa ndege na kuwaamsha simba waliolala.\n\nKila unachokiona na kukisikia kimechorwa na kutungwa na mchezo wenyewe.",
            "Tavun è un giovane leone che salta di nuvola in nuvola sopra sedici luoghi dell'Africa, salvando gli uccelli e risvegliando i leoni addormentati.\n\nTutto ciò che vedi e senti è disegnato e composto dal gioco stesso.");
        Put(
            creditsBodyText,
            l,
            CreditsEnglish,
            "Conception, graphismes, musique et code\nL'équipe Tavun\n\nMerci d'avoir joué !",
            "Muundo wa mchezo, sanaa, muziki na msimbo\nTimu ya Tavun\n\nAsante kwa kucheza!",
            "Design, grafica, musica e codice\nIl team di Tavun\n\nGrazie per aver giocato!");
    }
}
