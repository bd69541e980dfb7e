/*
 * Fills a location's labels with texts in the stored language, through a template that subclasses
 * complete. Start writes once, raises a flag and starts a coroutine; Update repeats the write
 * while the flag is up, and the coroutine lowers it after RefreshWindow seconds. Each pass reads
 * the preference again, so a language changed inside the window still reaches the labels, and one
 * changed later does not. Subclasses supply the window and WriteTexts, which builds on WriteShared
 * and Put.
 */
using System.Collections;
using Tavun.Engine.Core;
using Tavun.Engine.UI;
using Tavun.Game.State;

namespace Tavun.Game.Localization;

/// <summary>
/// Writes a location's fixed texts in the stored language, every frame for the first seconds of the scene (so late
/// wiring is covered), then leaves the labels alone for good.
/// </summary>
public abstract class LocationLanguageScript : Component
{
    /// <summary>
    /// Forwards to one holder keyed by this base class, so all subclasses share the same value
    /// rather than having one each.
    /// </summary>
    private static int setLanguage
    {
        get => ShownLanguage<LocationLanguageScript>.Of().Value;
        set => ShownLanguage<LocationLanguageScript>.Of().Value = value;
    }

    public Label? awakenText;
    public Label? winText;
    public Label? endScreenText;
    public Label? touchTextOne;
    public Label? tapStartText;
    public Label? tutorialOneText;
    public Label? tutorialTwoText;
    public Label? tryAgainText;
    public Label? awokenText;
    public Label? continueText;
    public Label? continueText2;
    public Label? startAgainText;
    public Label? watchVideoText;
    public Label? orText;
    public Label? internetConnectionText;
    public Label? bonusText;
    public Label? moreEnergy;
    /// <summary>
    /// While true, Update rewrites the texts each frame and overwrites anything else put in those
    /// labels.
    /// </summary>
    public bool languageCheck;

    protected abstract float RefreshWindow { get; }

    protected static int Language => setLanguage;

    public override void Start()
    {
        setLanguage = GamePreferences.GetLanguage();
        LaunguageCheck();
        languageCheck = true;
        StartCoroutine(LanguageUpdate());
    }

    public override void Update()
    {
        if (languageCheck)
        {
            LaunguageCheck();
        }
    }

    /// <summary>
    /// Stores the index before checking it, so Language can return a value outside 0 to 3 for which
    /// no text was written. The check also protects WriteTexts, whose calls to Put rely on a valid
    /// index.
    /// </summary>
    public void LaunguageCheck()
    {
        setLanguage = GamePreferences.GetLanguage();
        if (setLanguage is < 0 or > 3)
        {
            return;
        }

        WriteTexts(setLanguage);
    }

    /// <summary>
    /// Waits once and lowers the flag; raising the flag again later resumes the writing with no
    /// timer to end it unless this coroutine is started again.
    /// </summary>
    public IEnumerator LanguageUpdate()
    {
        yield return Wait.Seconds(RefreshWindow);
        languageCheck = false;
    }

    protected abstract void WriteTexts(int language);

    /// <summary>Writes one of four texts (English, French, Swahili, Italian); a null text leaves the label as it is.</summary>
    protected static void Put(Label? label, int language, string? en, string? fr, string? sw, string? it)
    {
        // The last arm takes any index but 0, 1 and 2, so callers must pass a checked one: 3 gives
        // Italian, but so would 7. With index 2 and a null Swahili text the result is null and the
        // label is not touched.
        var text = language switch
        {
            0 => en,
            1 => fr,
            2 => sw,
            _ => it,
        };
        if (label is not null && text is not null)
        {
            label.Text = text;
        }
    }

    /// <summary>The texts every location shares.</summary>
    protected void WriteShared(int l)
    {
        // Labels left unwired are null and Put skips them, so a scene needs only some of these.
        // The teleport, tutorial, bonus and energy labels are left to the subclasses.
        Put(awakenText, l, "Tap To Awaken Lion", "Commencer l'éveil", "Gusa Kumwamsha Simba", "Tocca per risvegliare il Leone");
        Put(winText, l, "HOPE HAS\nRETURNED", "L'ESPOIR\nEST REVENU", "MATUMAINI\nYAMERUDI", "LA SPERANZA\nÈ TORNATA");
        Put(endScreenText, l, "The Corruption Spreads....\nBUT There is still Hope!", "La corruption se répand....\nMais il y a toujours de l'espoir", "Uharibifu Unaenea....\nLAKINI Bado Kuna Matumaini!", "La Corruzione si diffonde....\nMa c'è ancora speranza!");
        Put(tapStartText, l, "TOUCH TO START", "TOUCHEZ POUR COMMENCER", "GUSA ILI KUANZA", "TOCCA PER INIZIARE");
        Put(tryAgainText, l, "TRY\nAGAIN", "RÉESSAYEZ", "JARIBU\nTENA", "RIPROVA");
        Put(awokenText, l, "THE LION\nHAS AWOKEN", "LE LION \nS'EST RÉVEILLÉ", "SIMBA\nAMEAMKA", "IL LEONE\nSI È RISVEGLIATO");
        Put(continueText, l, "CONTINUE?", "CONTINUER ?", "ENDELEA?", "CONTINUA?");
        Put(continueText2, l, "Continue", "Continuer", "Endelea", "Continua");
        Put(startAgainText, l, "START AGAIN", "RECOMMENCER", "ANZA TENA", "RICOMINCIA");
        Put(watchVideoText, l, "WATCH A VIDEO", "REGARDEZ UNE VIDÉO", "TAZAMA VIDEO", "GUARDA UN VIDEO");
        Put(orText, l, "OR", "OU", "AU", "O");
        Put(internetConnectionText, l, "NEEDS INTERNET CONNECTION", "CONNEXION INTERNET REQUISE", "INAHITAJI MTANDAO", "RICHIEDE LA CONNESSIONE A INTERNET");
    }

    protected const string BonusEn = "WATCH A VIDEO FOR BONUS POINTS, BIRDS AND ENERGY";
    protected const string BonusFr = "REGARDEZ UNE VIDÉO POUR DES POINTS BONUS, DES OISEAUX ET DE L'ÉNERGIE";
    protected const string BonusIt = "GUARDA UN VIDEO PER PUNTI BONUS, UCCELLI ED ENERGIA";
}
