/*
 * Fills the social screen's labels from the stored language. Start and Update both end in
 * LaunguageCheck, which reads the preference again, stops on an unknown number and otherwise
 * writes each label in turn. The number last read is kept through ShownLanguage rather than in an
 * instance field.
 */
using Tavun.Engine.Core;
using Tavun.Engine.UI;
using Tavun.Game.State;
using static Tavun.Game.Localization.ScreenText;

namespace Tavun.Game.Localization;

/// <summary>The social screen's texts in the stored language.</summary>
public sealed class FaceBookLanguageScript : Component
{
    /// <summary>
    /// The type argument is this class, while the high-score and level select scripts pass their
    /// own to ShownLanguage. Being static, the property belongs to no single instance of the
    /// script.
    /// </summary>
    private static int setLanguage
    {
        get => ShownLanguage<FaceBookLanguageScript>.Of().Value;
        set => ShownLanguage<FaceBookLanguageScript>.Of().Value = value;
    }

    public Label? challengeText;
    public Label? closeText;
    public Label? inviteText;
    public Label? loginFBText;
    public Label? pleaseText;
    public Label? refreshText;
    public Label? scoreText;
    public Label? shareText;
    public Label? welcomeText;
    public Label? facebookText;

    public override void Start()
    {
        setLanguage = GamePreferences.GetLanguage();
        LaunguageCheck();
    }

    public override void Update() => LaunguageCheck();

    public void LaunguageCheck()
    {
        setLanguage = GamePreferences.GetLanguage();
        // An unknown number leaves the labels with the text they already have. It does not fall
        // back to English as the prompt texts do.
        if (setLanguage is < 0 or > 3)
        {
            return;
        }

        // One read serves all the labels below, so they are written in the same language.
        var l = setLanguage;
        Put(challengeText, l, "Challenge", "Défi", "Changamoto", "Sfida");
        Put(closeText, l, "Close", "Fermer", "Funga", "Chiudi");
        Put(inviteText, l, "Invite", "Inviter", "Alika", "Invita");
        // The line breaks are part of the layout. Each translation keeps the same number of them
        // between its points, so the paragraphs stay at matching heights unless a line wraps.
        Put(
            loginFBText,
            l,
            "- Share Tavun with your Friends!\n\n- Invite your Facebook Friends and Enjoy Tavun with them.\n\n\n- Compete on our Social Leaderboard!\n\n\n- Challenge them with your awesome High Scores!",
            "- Partagez Tavun avec vos amis !\n\n- Invitez vos amis Facebook et profitez de Tavun avec eux.\n\n\n- Participez à notre classement social !\n\n\n- Défiez-les avec vos meilleurs scores !",
            "- Shiriki Tavun na Marafiki zako!\n\n- Alika Marafiki wako wa Facebook na Ufurahie Tavun pamoja nao.\n\n\n- Shindana kwenye Ubao wa Viongozi wa Jamii!\n\n\n- Wape changamoto kwa alama zako za Kushangaza!",
            "- Condividi Tavun con i tuoi amici!\n\n- Invita i tuoi amici e gioca a Tavun con loro.\n\n\n- Competi nella classifica social!\n\n\n- Sfidali con i tuoi punteggi migliori!");
        Put(pleaseText, l, "Please Login\n\nto\n\nFacebook", "Veuillez vous\n\nconnecter à\n\nFacebook", "Tafadhali\n\ningia kwenye\n\nFacebook", "Accedi\n\na\n\nFacebook");
        Put(refreshText, l, "Refresh", "Rafraîchir", "Onyesha upya", "Ricarica");
        Put(scoreText, l, "SCORE:", "SCORE :", "ALAMA:", "PUNTEGGIO:");
        Put(shareText, l, "Share", "Partager", "Shiriki", "Condividi");
        Put(welcomeText, l, "WELCOME", "BIENVENUE", "KARIBU", "BENVENUTO");
        Put(facebookText, l, "Login", "S'identifier", "Ingia", "Accedi");
    }
}
