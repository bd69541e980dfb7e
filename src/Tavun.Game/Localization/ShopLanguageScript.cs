/*
 * Keeps the shop's item names, headings and close captions in the stored language. Awake records
 * the language, Start writes the texts for the first time, and Update repeats the same pass
 * through LaunguageCheck. Each pass reads the preference again, so a change made while the shop is
 * open is picked up on the next update. The texts go through a private Put of this class, not the
 * one in ScreenText, and the two treat an invalid index differently.
 */
using Tavun.Engine.Core;
using Tavun.Engine.UI;
using Tavun.Game.State;

namespace Tavun.Game.Localization;

/// <summary>
/// The shop's texts in the stored language, written every frame. A stored index outside 0 to 3 leaves every label as
/// the scene made it; a text the table leaves out in a language keeps what the label had.
/// </summary>
public sealed class ShopLanguageScript : Component
{
    /// <summary>
    /// The value lives in a holder keyed by this class, so what the shop records does not alter the
    /// language noted by the menu, options or location scripts.
    /// </summary>
    private static int setLanguage
    {
        get => ShownLanguage<ShopLanguageScript>.Of().Value;
        set => ShownLanguage<ShopLanguageScript>.Of().Value = value;
    }

    public Label? redTavunText;
    public Label? redBrownTavunText;
    public Label? blueTavunText;
    public Label? blueGreenTavunText;
    public Label? greenTavunText;
    public Label? greenYellowText;
    public Label? orangeTavunText;
    public Label? purpleTavunText;
    public Label? whiteTavunText;
    public Label? brownTavunText;
    public Label? amythestRoyalText;
    public Label? bronzeRoyalText;
    public Label? goldRoyalText;
    public Label? jadeRoyalText;
    public Label? redRoyalText;
    public Label? topazRoyalText;
    public Label? angazaText;
    public Label? healthText;
    public Label? sheildText;
    public Label? shopText;
    public Label? upgrades;
    public Label? x2Birds;
    public Label? notEnoughBirdsText;
    public Label? closeText;
    public Label? closeNotEnoughBirdsText;

    /// <summary>
    /// Records the language before Start, so the holder has the stored value before any label is
    /// written.
    /// </summary>
    public override void Awake() => setLanguage = GamePreferences.GetLanguage();

    public override void Start() => LaunguageCheck();

    public override void Update() => LaunguageCheck();

    /// <summary>
    /// The value is recorded before the range check, so the holder can have an index for which
    /// nothing was written. The check must stay ahead of the Put calls, because Put has no arm for
    /// an invalid index.
    /// </summary>
    public void LaunguageCheck()
    {
        setLanguage = GamePreferences.GetLanguage();
        var l = setLanguage;
        if (l is < 0 or > 3)
        {
            return;
        }

        Put(redTavunText, l, "Tavun Red", "Tavun Rouge", "Tavun Nyekundu", "Tavun Rosso");
        Put(redBrownTavunText, l, "Tavun RedBrown", "Tavun Rouge Marron", "Tavun NyekunduKahawia", "Tavun RossoMarrone");
        Put(blueTavunText, l, "Tavun Blue", "Tavun Bleu", "Tavun Bluu", "Tavun Blu");
        Put(blueGreenTavunText, l, "Tavun BlueGreen", "Tavun Bleu Vert", "Tavun BluuKijani", "Tavun BluVerde");
        Put(greenTavunText, l, "Tavun Green", "Tavun Vert", "Tavun Kijani", "Tavun Verde");
        Put(greenYellowText, l, "Tavun GreenYellow", "Tavun Vert Jaune", "Tavun KijaniNjano", "Tavun VerdeGiallo");
        Put(orangeTavunText, l, "Tavun Yellow", "Tavun Jaune", "Tavun Njano", "Tavun Giallo");
        Put(purpleTavunText, l, "Tavun Purple", "Tavun Violet", "Tavun Zambarau", "Tavun Viola");
        Put(whiteTavunText, l, "Tavun White", "Tavun Blanc", "Tavun Nyeupe", "Tavun Bianco");
        Put(brownTavunText, l, "Tavun Brown", "Tavun Marron", "Tavun Kahawia", "Tavun Marrone");
        Put(amythestRoyalText, l, "Tavun Royal Amethyst", "Tavun Royal Violet", "Tavun UfalmeAmethisto", "Tavun Reale Viola");
        Put(bronzeRoyalText, l, "Tavun Royal Bronze", "Tavun Royal Bronze", "Tavun UfalmeShaba", "Tavun Reale Bronzo");
        Put(goldRoyalText, l, "Tavun Royal Gold", "Tavun Royal Or", "Tavun UfalmeDhahabu", "Tavun Reale Oro");
        Put(jadeRoyalText, l, "Tavun Royal Jade", "Tavun Royal Vert", "Tavun UfalmeKijani", "Tavun Reale Verde");
        Put(redRoyalText, l, "Tavun Royal Red", "Tavun Royal Rouge", "Tavun UfalmeNyekundu", "Tavun Reale Rosso");
        Put(topazRoyalText, l, "Tavun Royal Topaz", "Tavun Royal Topaze", "Tavun UfalmeBluu", "Tavun Reale Topazio");
        Put(angazaText, l, "Max Angaza", "Angaza Maximale", "Angaza ya Juu", "Angaza al Massimo");
        Put(healthText, l, "Max Health", "Santé Maximale", "Afya ya Juu", "Salute Massima");
        Put(sheildText, l, "Shield", "Bouclier", "Ngao", "Scudo");
        Put(shopText, l, "Shop", "Boutique", "Duka", "Negozio");
        Put(upgrades, l, "Upgrades", "Améliorations", "Maboresho", "Potenziamenti");
        Put(x2Birds, l, "x2 Birds", "x2 Oiseaux", "x2 Ndege", "x2 Uccelli");
        // The one label here without a Swahili text: for language 2 it keeps whatever it held, be
        // it the scene's text or one written earlier in another language.
        Put(notEnoughBirdsText, l, "You need more birds", "Vous avez besoin de plus d'oiseaux", null, "Hai bisogno di più uccelli");
        Put(closeText, l, "Close", "Fermer", "Funga", "Chiudi");
        Put(closeNotEnoughBirdsText, l, "Close", "Fermer", "Funga", "Chiudi");
    }

    /// <summary>
    /// Only the Swahili text may be null, as the parameter types show; the other three must be
    /// given.
    /// </summary>
    private static void Put(Label? label, int l, string en, string fr, string? sw, string it)
    {
        // Index 3 falls to the last arm, as would any other number, so this relies on the caller's
        // check: an unchecked 4 would write Italian here, where ScreenText.Put would write
        // nothing.
        var text = l switch { 0 => en, 1 => fr, 2 => sw, _ => it };
        // An unwired label is skipped, so a shop scene may leave out items. A null text must not
        // reach the label, or the text it already has would be lost.
        if (label is not null && text is not null)
        {
            label.Text = text;
        }
    }
}
