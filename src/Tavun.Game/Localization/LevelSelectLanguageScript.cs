/*
 * Translates the level select's labels and the play and lock texts of its stage icons. Awake
 * stores the language, then Start and Update run LaunguageCheck, which reads it again, writes the
 * single labels through Put and walks the icon array. LockText works out each icon's lock label
 * from its position and the language. EnglishLabels uses the same method, so the default labels
 * and the translated English ones cannot drift apart.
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
    /// The stored number is static and reached through this class's own type argument, so it is not
    /// tied to one instance of the script.
    /// </summary>
    private static int setLanguage
    {
        get => ShownLanguage<LevelSelectLanguageScript>.Of().Value;
        set => ShownLanguage<LevelSelectLanguageScript>.Of().Value = value;
    }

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
        ["COMPLETE A NEW HOPE TO UNLOCK", "TERMINEZ A NEW HOPE POUR DÉBLOQUER", "COMPLETA A NEW HOPE PER SBLOCCARE"],
        ["COMPLETE POTENTIAL WITHIN TO UNLOCK", "TERMINEZ POTENTIAL WITHIN POUR DÉBLOQUER", "COMPLETA POTENTIAL WITHIN PER SBLOCCARE"],
        ["COMPLETE ANGAZA TO UNLOCK", "TERMINEZ ANGAZA POUR DÉBLOQUER", "COMPLETA ANGAZA PER SBLOCCARE"],
        ["COMPLETE TAVUN's DUTY TO UNLOCK", "TERMINEZ TAVUN's DUTY POUR DÉBLOQUER", "COMPLETA TAVUN's DUTY PER SBLOCCARE"],
        ["COMPLETE LAKE NAKURU TO UNLOCK", "TERMINEZ LAKE NAKURU POUR DÉBLOQUER", "COMPLETA LAKE NAKURU PER SBLOCCARE"],
        ["COMPLETE FONTAINHAS TO UNLOCK", "TERMINEZ FONTAINHAS POUR DÉBLOQUER", "COMPLETA FONTAINHAS PER SBLOCCARE"],
        ["COMPLETE CONGO FOREST TO UNLOCK", "TERMINEZ CONGO FOREST POUR DÉBLOQUER", "COMPLETA CONGO FOREST PER SBLOCCARE"],
        ["COMPLETE GIZA PYRAMIDS TO UNLOCK", "TERMINEZ GIZA PYRAMIDS POUR DÉBLOQUER", "COMPLETA GIZA PYRAMIDS PER SBLOCCARE"],
        ["COMPLETE VICTORIA FALLS TO UNLOCK", "TERMINEZ VICTORIA FALLS POUR DÉBLOQUER", "COMPLETA VICTORIA FALLS PER SBLOCCARE"],
        ["COMPLETE VIRUNGA MTs TO UNLOCK", "TERMINEZ VIRUNGA MTs POUR DÉBLOQUER", "COMPLETA VIRUNGA MTs PER SBLOCCARE"],
        ["COMPLETE BANDIAGARA ESCARPMENTS TO UNLOCK", "TERMINEZ BANDIAGARA POUR DÉBLOQUER", "COMPLETA BANDIAGARA ESCARPMENTS PER SBLOCCARE"],
        ["COMPLETE TUNDAVALA TO UNLOCK", "TERMINEZ TUNDAVALA POUR DÉBLOQUER", "COMPLETA TUNDAVALA PER SBLOCCARE"],
        ["COMPLETE CHEBIKA OASIS TO UNLOCK", "TERMINEZ CHEBIKA POUR DÉBLOQUER", "COMPLETA CHEBIKA OASIS PER SBLOCCARE"],
        ["COMPLETE BLYDE RIVER CANYON TO UNLOCK", "TERMINEZ BLYDE RIVER CANYON POUR DÉBLOQUER", "COMPLETA BLYDE RIVER CANYON PER SBLOCCARE"],
        ["COMPLETE THE RIFT VALLEY TO UNLOCK", "TERMINEZ THE RIFT VALLEY POUR DÉBLOQUER", "COMPLETA THE RIFT VALLEY PER SBLOCCARE"],
        ["COMPLETE SALOUM TREE DELTA TO UNLOCK", "TERMINEZ SALOUM TREE DELTA POUR DÉBLOQUER", "COMPLETA SALOUM TREE DELTA PER SBLOCCARE"],
        ["COMPLETE CAMEL CANYON TO UNLOCK", "TERMINEZ CAMEL CANYON POUR DÉBLOQUER", "COMPLETA CAMEL CANYON PER SBLOCCARE"],
        ["COMPLETE NAMIB DESERT TO UNLOCK", "TERMINEZ NAMIB DESERT POUR DÉBLOQUER", "COMPLETA NAMIB DESERT PER SBLOCCARE"],
        ["COMPLETE KRIBI BEACH TO UNLOCK", "TERMINEZ KRIBI BEACH POUR DÉBLOQUER", "COMPLETA KRIBI BEACH PER SBLOCCARE"],
    ];

    public override void Awake() => setLanguage = GamePreferences.GetLanguage();

    public override void Start() => LaunguageCheck();

    public override void Update() => LaunguageCheck();

    public void LaunguageCheck()
    {
        setLanguage = GamePreferences.GetLanguage();
        var l = setLanguage;
        // This check must come before the writes: the switches in Put, in LockText and for the
        // play label treat any number that is not matched earlier as Italian, so 4 would otherwise
        // show Italian.
        if (l is < 0 or > 3)
        {
            return;
        }

        Put(birdPromptText, l, "You have saved many birds, Tavun! The spirits are pleased. Exchange them for UPGRADES.", "Vous avez sauvé de nombreux oiseaux, Tavun ! Les esprits sont ravis. Échangez-les contre des AMÉLIORATIONS.", "Umeokoa ndege wengi Tavun! Mizimu imefurahi. Wabadilishe kwa MABORESHO.", "Hai salvato molti uccelli, Tavun! Gli spiriti sono compiaciuti. Scambiali con dei POTENZIAMENTI.");
        Put(closeText, l, "Close", "Fermer", "Funga", "Chiudi");
        Put(faceBookLoginText, l, "Login and Play with your friends", "Connectez-vous et jouez avec vos amis", "Ingia ucheze na marafiki zako", "Accedi e gioca con i tuoi amici");
        Put(inviteText, l, "Invite", "Inviter", "Alika", "Invita");
        Put(refreshText, l, "Refresh", "Rafraîchir", "Onyesha upya", "Ricarica");
        Put(scoretoBeatText, l, "SCORE TO BEAT", "SCORE À BATTRE", "ALAMA YA KUSHINDANA", "PUNTEGGIO DA SUPERARE");
        Put(shareText, l, "Share", "Partager", "Shiriki", "Condividi");
        Put(facebookLoginText, l, "Login", "S'identifier", "Ingia", "Accedi");
        Put(highScoreText1, l, "HIGHSCORE", "MEILLEUR SCORE", "ALAMA ZA JUU", "MIGLIOR PUNTEGGIO");
        Put(highScoreText2, l, "HIGHSCORE", "MEILLEUR SCORE", "ALAMA ZA JUU", "MIGLIOR PUNTEGGIO");
        // Null for Swahili means that the label is not touched. After a change from French to
        // Swahili on this screen, it would go on showing the French sentence.
        Put(notEnoughBirdsText, l, "You need more birds", "Vous avez besoin de plus d'oiseaux", null, "Hai bisogno di più uccelli");
        Put(closeNotEnoughBirdsText, l, "Close", "Fermer", null, "Chiudi");
        Put(shareHScoreText, l, "Share your highscore with your friends", "Partagez votre meilleur score avec vos amis", null, "Condividi il tuo punteggio più alto con i tuoi amici");
        Put(energyTitleText, l, "You need more Energy", "Vous avez besoin de plus d'énergie", null, "Hai bisogno di più energia");
        Put(energyDescriptionText, l, " x 2 Energy ", "x 2 Énergie", null, "x 2 Energia");
        // The array position is the level order and is what LockText receives, so moving an icon
        // in the array also changes the stage its lock label names.
        for (var i = 0; i < icons.Length; i++)
        {
            var icon = icons[i];
            // Slots start out null, and an empty one is skipped without shifting the positions of
            // those after it.
            if (icon is null)
            {
                continue;
            }

            icon.PlayText = l switch { 0 => "Play", 1 => "Jouer", 2 => "Cheza", _ => "Gioca" };
            icon.LockText = LockText(i, l);
        }
    }

    /// <summary>The English labels an icon shows before any language is applied (and under an unknown one).</summary>
    public static (string Play, string Lock) EnglishLabels(int icon) => ("Play", LockText(icon, 0));

    /// <summary>
    /// Gives the lock label for a zero-based icon position. The language must already be within 0
    /// to 3. Positions 0 to 19 are covered, the last using the nineteenth and final row of
    /// LockTexts; a twentieth stage to name would need a new row.
    /// </summary>
    private static string LockText(int icon, int l)
    {
        // Swahili has one word for all icons, the first included. It is answered before the table
        // is read because the rows have no Swahili column.
        if (l == 2)
        {
            return "IMEFUNGWA";
        }

        // The first icon has no earlier stage to name, and its row index would be -1. English and
        // French get an empty label, Italian the plain word for locked.
        if (icon == 0)
        {
            return l == 3 ? "BLOCCATO" : string.Empty;
        }

        // Each row names the stage before the icon: position 1, the second icon, reads row 0 and
        // asks for A NEW HOPE.
        var row = LockTexts[icon - 1];
        // The rows hold three wordings, so Italian, language 3, moves down to column 2. Using the
        // language number directly would run past the end of the row.
        return row[l switch { 0 => 0, 1 => 1, _ => 2 }];
    }

    /// <summary>
    /// Only the Swahili wording may be null, as the parameter types show; the other three must be
    /// given for each label.
    /// </summary>
    private static void Put(Label? label, int l, string en, string fr, string? sw, string it)
    {
        var text = l switch { 0 => en, 1 => fr, 2 => sw, _ => it };
        // Both tests matter: a label the scene did not set is passed over, and a missing wording
        // must not blank out the text already there.
        if (label is not null && text is not null)
        {
            label.Text = text;
        }
    }
}
