/*
 * Writes the three labels of the full-energy notice in the stored language. Start fills them once
 * and Update repeats the same check, so a language changed while the notice exists is picked up
 * without reopening it.
 */
using Tavun.Engine.Core;
using Tavun.Engine.UI;
using Tavun.Game.State;
using static Tavun.Game.Localization.ScreenText;

namespace Tavun.Game.Localization;

/// <summary>The level select's notice when the energy offer would sell points the player could not keep.</summary>
public sealed class EnergyOfferLanguageScript : Component
{
    public const string FullEnglish = "Your energy is full";

    /// <summary>
    /// The limit of 60 is part of the sentence here and in the three translations below, so a
    /// different limit means editing all four.
    /// </summary>
    public const string FullDetailEnglish = "You can hold at most 60 energy. Play a stage, then top up.";

    public Label? fullText;
    public Label? fullDetailText;
    public Label? closeText;

    public override void Start() => LaunguageCheck();

    public override void Update() => LaunguageCheck();

    public void LaunguageCheck()
    {
        var l = GamePreferences.GetLanguage();
        Put(fullText, l, FullEnglish, "Votre énergie est au maximum", "Nishati yako imejaa", "La tua energia è al massimo");
        Put(
            fullDetailText,
            l,
            FullDetailEnglish,
            "Vous pouvez garder au plus 60 d'énergie. Jouez un niveau, puis rechargez.",
            "Unaweza kuwa na nishati 60 tu. Cheza hatua moja, kisha ongeza.",
            "Puoi avere al massimo 60 di energia. Gioca un livello, poi ricarica.");
        Put(closeText, l, "Close", "Fermer", "Funga", "Chiudi");
    }
}
