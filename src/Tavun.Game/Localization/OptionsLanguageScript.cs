/*
 * Keeps the options screen's labels in the stored language. Start and Update both call
 * LaunguageCheck, which reads the preference afresh, records it and hands each label its four
 * texts through ScreenText.Put. Nothing has to notify this component of a new choice, because the
 * next update picks it up from the preference.
 */
using Tavun.Engine.Core;
using Tavun.Engine.UI;
using Tavun.Game.State;
using static Tavun.Game.Localization.ScreenText;

namespace Tavun.Game.Localization;

/// <summary>The options screen's texts in the stored language, every frame: a language picked here shows at once.</summary>
public sealed class OptionsLanguageScript : Component
{
    /// <summary>
    /// Kept apart from the other scripts' values, since the holder is keyed by this class.
    /// </summary>
    private static int setLanguage
    {
        get => ShownLanguage<OptionsLanguageScript>.Of().Value;
        set => ShownLanguage<OptionsLanguageScript>.Of().Value = value;
    }

    public Label? difficutlyText;
    public Label? hardText;
    public Label? mediumText;
    public Label? easyText;
    public Label? languageText;
    public Label? faceBookConnect;
    public Label? facebookLogin;
    public Label? facebookLogOut;
    public Label? googleConect;
    public Label? googleLoginText;
    public Label? googleLogoutText;
    public Label? aboutText;
    public Label? creditText;
    public Label? closeText1;
    public Label? closeText2;

    public override void Start()
    {
        setLanguage = GamePreferences.GetLanguage();
        LaunguageCheck();
    }

    public override void Update() => LaunguageCheck();

    public void LaunguageCheck()
    {
        setLanguage = GamePreferences.GetLanguage();
        // The index has been recorded by now, but outside 0 to 3 no label is written and the
        // previous texts stay.
        if (setLanguage is < 0 or > 3)
        {
            return;
        }

        var l = setLanguage;
        Put(difficutlyText, l, "Difficulty", "Difficulté", "Ugumu", "Difficoltà");
        Put(hardText, l, "HARD", "DIFFICILE", "NGUMU", "DIFFICILE");
        Put(mediumText, l, "MEDIUM", "MOYEN", "KATI", "INTERMEDIO");
        Put(easyText, l, "EASY", "FACILE", "RAHISI", "FACILE");
        Put(languageText, l, "LANGUAGE", "LANGUE", "LUGHA", "LINGUA");
        Put(faceBookConnect, l, "Facebook Connect", "Connexion Facebook", "Unganisha na Facebook", "Connettiti con Facebook");
        // The login and logout captions are both written whatever the account's state; this class
        // does not choose which of them is visible.
        Put(facebookLogin, l, "Login", "S'identifier", "Ingia", "Accedi");
        Put(facebookLogOut, l, "Logout", "Se déconnecter", "Toka", "Esci");
        Put(googleConect, l, "Google Connect", "Connexion Google", "Unganisha na Google", "Connettiti con Google");
        Put(googleLoginText, l, "Login", "S'identifier", "Ingia", "Accedi");
        Put(googleLogoutText, l, "Logout", "Se déconnecter", "Toka", "Esci");
        Put(aboutText, l, "About", "À propos", "Kuhusu", "Informazioni");
        Put(creditText, l, "Credits", "Crédits", "Shukrani", "Crediti");
        Put(closeText1, l, "Close", "Fermer", "Funga", "Chiudi");
        Put(closeText2, l, "Close", "Fermer", "Funga", "Chiudi");
    }
}
