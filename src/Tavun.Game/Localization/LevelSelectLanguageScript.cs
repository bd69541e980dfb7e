/*
 * Translates the level select, both its single labels and the play and lock captions of its level
 * icons. Awake reads the language index, while Start and Update run the check that reads it again
 * and rewrites everything, so a language change shows on the next update. Lock captions are built
 * by LockText from a table offset by one from the icons, and EnglishLabels exposes the same
 * English wording to callers without an instance. The private Put skips texts that are null.
 */
using Tavun.Engine.Core;
using Tavun.Engine.Packages;
using Tavun.Engine.UI;
using Tavun.Game.State;

namespace Tavun.Game.Localization;

/// <summary>
/// The level select's texts in the stored language, written every frame. A stored index outside 0 to 3 leaves every
/// label as the scene made it; a text the table leaves out in a language keeps what the label had.
/// </summary>
public sealed class LevelSelectLanguageScript : Component
{
    /// <summary>
    /// Static, so instances share it, but each check reads the preference again before using it.
    /// </summary>
    private static int setLanguage;

    public Label? birdPromptText;
    public Label? closeText;
    public Label? faceBookLoginText;
    public Label? inviteText;
    public Label? refreshText;
    public Label? scoretoBeatText;
    public Label? shareText;
    public Label? facebookLoginText;
    public Label? highScoreText1;
    public Label? highScoreText2;
    public Label? notEnoughBirdsText;
    public Label? closeNotEnoughBirdsText;
    public Label? shareHScoreText;
    public Label? energyTitleText;
    public Label? energyDescriptionText;

    /// <summary>The twenty icons, in level order: their play and lock labels are playText1 … 20 and lockText1 … 20.</summary>
    public LevelIcon?[] icons = new LevelIcon?[20];

    // The lock labels of icons 2 to 20 name the stage to finish first: English, French, Italian (Swahili says "locked").
    private static readonly string[][] LockTexts =
    [
        ["COMPLETE A NEW HOPE TO UNLOCK", "COMPLET A NEW HOPE POUR DÉBLOQUER", "A NEW HOPE COMPLETO PER SBLOCCARE"],
        ["COMPLETE POTENTIAL WITHIN TO UNLOCK", "COMPLET POTENTIAL WITHIN POUR DÉBLOQUER", "POTENTIAL WITHIN COMPLETO PER SBLOCCARE"],
        ["COMPLETE ANGAZA TO UNLOCK", "COMPLET ANGAZA POUR DÉBLOQUER", "ANGAZA COMPLETO PER SBLOCCARE"],
        ["COMPLETE TAVUN's DUTY TO UNLOCK", "COMPLET TAVUN's DUTY  POUR DÉBLOQUER", "TAVUN's DUTY COMPLETO PER SBLOCCARE"],
        ["COMPLETE LAKE NAKURU TO UNLOCK", "COMPLET LAKE NAKURU POUR DÉBLOQUER", "LAKE NAKURU  COMPLETO PER SBLOCCARE"],
        ["COMPLETE FONTAINHAS TO UNLOCK", "COMPLET FONTAINHAS POUR DÉBLOQUER", "FONTAINHAS COMPLETO PER SBLOCCARE"],
        ["COMPLETE CONGO FOREST TO UNLOCK", "COMPLET CONGO FOREST POUR DÉBLOQUER", "CONGO FOREST COMPLETO PER SBLOCCARE"],
        ["COMPLETE  GIZA PYRAMIDS CONGO FOREST  TO UNLOCK", "COMPLET GIZA PYRAMIDS POUR DÉBLOQUER", "GIZA PYRAMIDS COMPLETO PER SBLOCCARE"],
        ["COMPLETE VICTORIA FALLS TO UNLOCK", "COMPLET VICTORIA FALLS POUR DÉBLOQUER", "VICTORIA FALLS COMPLETO PER SBLOCCARE"],
        ["COMPLETE VIRUNGA MTs  TO UNLOCK", "COMPLET VIRUNGA MTs POUR DÉBLOQUER", "VIRUNGA MTs COMPLETO PER SBLOCCARE"],
        ["COMPLETE BANDIAGARA ESCAMPMENTS  TO UNLOCK", "COMPLET BANDIAGARA POUR DÉBLOQUER", "BANDIAGARA ESCAMPMENTS COMPLETO PER SBLOCCARE"],
        ["COMPLETE TUNDAVALA  TO UNLOCK", "COMPLET TUNDAVALA POUR DÉBLOQUER", "TUNDAVALA COMPLETO PER SBLOCCARE"],
        ["COMPLETE CHEBIKA OASIS  TO UNLOCK", "COMPLET CHEBIKA POUR DÉBLOQUER", "CHEBIKA OASIS COMPLETO PER SBLOCCARE"],
        ["COMPLETE BLYDE RIVER CANYON  TO UNLOCK", "COMPLET BLYDE RIVER CANYON  POUR DÉBLOQUER", "BLYDE RIVER CANYON COMPLETO PER SBLOCCARE"],
        ["COMPLETE THE RIFT VALLEY  TO UNLOCK", "COMPLET THE RIFT VALLEY POUR DÉBLOQUER", "THE RIFT VALLEY COMPLETO PER SBLOCCARE"],
        ["COMPLETE SALOUM TREE DELTA  TO UNLOCK", "COMPLET SALOUM TREE DELTA POUR DÉBLOQUER", "SALOUM TREE DELTA COMPLETO PER SBLOCCARE"],
        ["COMPLETE CAMEL CANYON  TO UNLOCK", "COMPLET CAMEL CANYON  POUR DÉBLOQUER", "CAMEL CANYON COMPLETO PER SBLOCCARE"],
        ["COMPLETE NAMIB DESERT  TO UNLOCK", "COMPLET NAMIB DESERT POUR DÉBLOQUER", "NAMIB DESERT COMPLETO PER SBLOCCARE"],
        ["COMPLETE KRIBI BEACH TO UNLOCK", "COMPLET KRIBI BEACH POUR DÉBLOQUER", "KRIBI BEACH COMPLETO PER SBLOCCARE"],
    ];

    public override void Awake() => setLanguage = GamePreferences.GetLanguage();

    public override void Start() => LaunguageCheck();

    public override void Update() => LaunguageCheck();

    public void LaunguageCheck()
    {
        setLanguage = GamePreferences.GetLanguage();
        var l = setLanguage;
        // This guard lets the switches below treat their default arm as Italian, because only 3
        // can still reach it.
        if (l is < 0 or > 3)
        {
            return;
        }

        Put(birdPromptText, l, "You have saved many birds Tavun! The spirits are pleased. Exchange them for UPGRADES.", "Vous avez sauvé de nombreux oiseaux Tavun! Les esprits sont ravis. Échangez-les pour les mises à niveau.", "You have saved many birds Tavun! The spirits are pleased. Exchange them for UPGRADES.", "Hai salvato molti uccelli Tavun. Gli spiriti sono compiacuti. Scambiali per potenziamenti.");
        Put(closeText, l, "Close", "Fermer", "Funga", "Chiudi");
        Put(faceBookLoginText, l, "Login and Play with your friends", "Connectez-vous et jouez avec vos amis", "Login and Play with your friends", "Accedi e gioca con i tuoi amici");
        Put(inviteText, l, "Invite", "Inviter", "Karibisha", "Invita");
        Put(refreshText, l, "Refresh", "Rafraîchir", "Refresh", "Ricarica");
        Put(scoretoBeatText, l, "SCORE TO BEAT", "SCORE À BATTRE", "ALAMA YA KUSHINDANA", "PUNTEGGIO DA SUPERARE");
        Put(shareText, l, "Share", "Partager", "Share", "Condividi");
        Put(facebookLoginText, l, "Login", "S'identifier", "Login", "Accedi");
        Put(highScoreText1, l, "HIGHSCORE", "SCORE ÉLEVÉ", "ALAMA ZA JUU", "PUNTEGGIO ALTO");
        Put(highScoreText2, l, "HIGHSCORE", "SCORE ÉLEVÉ", "ALAMA ZA JUU", "PUNTEGGIO ALTO");
        // The null in the Swahili place makes Put leave the label alone. After a change from
        // French to Swahili the label therefore still reads "Vous avez besoin de plus d'oiseaux".
        // The same holds for the four labels after this one.
        Put(notEnoughBirdsText, l, "You need more birds", "Vous avez besoin de plus d'oiseaux", null, "Hai bisogno di più uccelli");
        Put(closeNotEnoughBirdsText, l, "Close", "Fermer", null, "Chiudi");
        Put(shareHScoreText, l, "Share your highscore with your friends", "Partagez votre meilleur score avec vos amis", null, "Condividi il tuo punteggio più alto con i tuoi amici");
        Put(energyTitleText, l, "You need more Energy", "Vous avez besoin de plus d'énergie", null, "Hai bisogno di più energia");
        Put(energyDescriptionText, l, " x 2 Energy ", "x 2 Energie", null, "x 2 Energia");
        for (var i = 0; i < icons.Length; i++)
        {
            var icon = icons[i];
            // Slots may be empty. The index still advances past them, so each remaining icon keeps
            // the lock text of its own level.
            if (icon is null)
            {
                continue;
            }

            // Unlike the labels, the icons have a caption for every language, so both captions are
            // replaced on each pass.
            icon.PlayText = l switch { 0 => "Play", 1 => "Jouer", 2 => "Cheza", _ => "Gioca" };
            icon.LockText = LockText(i, l);
        }
    }

    /// <summary>The English labels an icon shows before any language is applied (and under an unknown one).</summary>
    public static (string Play, string Lock) EnglishLabels(int icon) => ("Play", LockText(icon, 0));

    /// <summary>
    /// Returns the lock caption for a zero-based icon index. Icon 4 in Italian (l = 3) takes row 3
    /// and column 2, giving "TAVUN's DUTY COMPLETO PER SBLOCCARE". The table has nineteen rows for
    /// icons 1 to 19, so a longer icon array needs more rows as well.
    /// </summary>
    private static string LockText(int icon, int l)
    {
        // Swahili is answered before the table is consulted, because the rows have no Swahili
        // column.
        if (l == 2)
        {
            return "IMEFUNGWA";
        }

        // The first icon has no earlier stage to name, and returning here also keeps icon - 1 from
        // becoming -1. It gets a plain "BLOCCATO" in Italian and an empty caption in English and
        // French.
        if (icon == 0)
        {
            return l == 3 ? "BLOCCATO" : string.Empty;
        }

        var row = LockTexts[icon - 1];
        // The rows hold three columns, so language 3 has to be mapped to column 2. Using l
        // directly would run past the end of the row for Italian.
        return row[l switch { 0 => 0, 1 => 1, _ => 2 }];
    }

    /// <summary>
    /// Only the Swahili text may be null by its declared type. The other three are required, so a
    /// gap in them shows up as a nullable warning.
    /// </summary>
    private static void Put(Label? label, int l, string en, string fr, string? sw, string it)
    {
        var text = l switch { 0 => en, 1 => fr, 2 => sw, _ => it };
        // A label the scene did not wire is skipped, so one missing reference does not stop the
        // labels after it from being written.
        if (label is not null && text is not null)
        {
            label.Text = text;
        }
    }
}
