/*
 * Builds the shop's interface as node trees and wires it to two objects: the shop manager gets the
 * buttons, bars, prices and notices it drives, and the language script gets the labels it
 * translates. Texts set here are English or placeholder values. The four Build methods do not
 * depend on one another, and BuildUpgrades makes its four tracks through Row. The upgrades page is
 * returned visible and the other three trees hidden; none of the four roots is stored on the shop
 * here, so the caller must keep what it gets back.
 */
using System.Globalization;
using Tavun.Engine.Core;
using Tavun.Engine.Graphics;
using Tavun.Engine.UI;
using Tavun.Game.Art;
using Tavun.Game.Localization;
using Tavun.Game.Menus;
using Tavun.Game.Presentation;
using static Tavun.Engine.UI.Anchors;

namespace Tavun.Game.Scenes;

/// <summary>The shop's two pages, the gift panel and the notice.</summary>
internal static class ShopPages
{
    /// <summary>
    /// Distance from one row's top to the next: a row is 126 high, which leaves a gap of 12.
    /// </summary>
    private const float RowHeight = 138;
    /// <summary>
    /// The segment size is used both to make the art and to size its image, so the two stay in
    /// proportion.
    /// </summary>
    private const int SegmentWidth = 52;
    private const int SegmentHeight = 22;

    // The scene's own names, shown when the stored language is none of the four.
    private static readonly string[] EnglishNames =
    [
        "Tavun White", "Tavun Red", "Tavun Green", "Tavun Purple", "Tavun Yellow", "Tavun Blue", "Tavun Brown", "Tavun RedBrown",
        "Tavun GreenYellow", "Tavun BlueGreen", "Tavun Royal Amethyst", "Tavun Royal Bronze", "Tavun Royal Gold", "Tavun Royal Jade",
        "Tavun Royal Red", "Tavun Royal Topaz",
    ];

    /// <summary>The male cub's code of each costume card, in the cards' order: the page shows their idle frames.</summary>
    public static readonly int[] CostumeCodes = [.. ShopManager.CostumeKeys.Select(k => CostumeTable.All.First(c => c.OwnershipKey == k).MaleCode)];

    /// <summary>
    /// The shop's bar and sprite arrays must exist before this is called, because Row writes into
    /// them; the cost, detail and button fields are assigned through out parameters.
    /// </summary>
    public static GameObject BuildUpgrades(UiNode canvas, ShopManager shop, ShopLanguageScript texts, float top)
    {
        var page = Ui.Node("UpgradesPage").In(canvas).Anchor(TopLeft).Pivot(TopLeft).At(0, top).Size(540, 720);
        // One grey sprite serves all three empty slots, in the same size as the coloured ones from
        // Row.
        var empty = UiArt.Button(SegmentWidth, SegmentHeight, "grey");
        shop.emptyBar = [empty, empty, empty];

        texts.healthText = Row(page, 0, "Health", "Max Health", "icon.heart", "red", shop.UpgradeHealthLevel, shop.healthBars, shop.healthImageBars,
            out shop.HealthCostText, out shop.HealthDetailsText, out shop.healthBuySprite);
        texts.sheildText = Row(page, 1, "Shield", "Shield", "icon.shield", "blue", shop.UpgradeShieldLevel, shop.shieldBars, shop.shieldImageBars,
            out shop.ShieldCostText, out shop.ShieldDetailsText, out shop.shieldBuySprite);
        // The Angaza track is wired to the shop's Teleport action and Teleport labels, while its
        // bars and buy button use the angaza fields.
        texts.angazaText = Row(page, 2, "Angaza", "Max Angaza", "icon.angaza", "gold", shop.UpgradeTeleportLevel, shop.angazaBars, shop.angazaImageBars,
            out shop.TeleportCostText, out shop.TeleportDetailsText, out shop.angazaBuySprite);
        // Row compares the name "X2Coin" to add its badge, so renaming it here alone would drop
        // the badge.
        texts.x2Birds = Row(page, 3, "X2Coin", "x2 Birds", "icon.bird", "green", shop.UpgradeX2CoinLevel, shop.x2birdBars, shop.x2birdImageBars,
            out shop.x2CoinCostText, out shop.x2CoinDetailsText, out shop.x2CoinBuySprite);

        // The offset clears the four rows: the last one ends at 20 + 138 × 3 + 126 = 560, and this
        // comes to 40 + 552 + 46 = 638. The "+30" is written again in BuildGift, so change both
        // together.
        Skin.Button("GiftVideo", shop.CoinAd).In(page).Anchor(Top).At(0, 40 + (RowHeight * 4) + 46).Size(300, 76).Look(ButtonLook.Green)
            .Caption("+30", Styles.ButtonText.Sized(32), icon: "icon.video");

        // Under the gift button: said for a moment when no video can be had.
        var noVideo = Ui.Node("NoVideoNotice").In(page).Anchor(Top).At(0, 40 + (RowHeight * 4) + 46 + 70).Size(440, 48).Panel(PanelLook.Dark).Hidden();
        // Starts empty inside a hidden node; the shop gets both the label and the node, to fill
        // the one and show the other.
        shop.noVideoText = Ui.Label("NoVideoText", string.Empty).In(noVideo).Stretch(6).Style(Styles.Caption.Sized(20) with { Wrap = false }).Text.Fit();
        shop.noVideoNotice = noVideo.Object;
        return page;
    }

    /// <summary>
    /// The card index ties everything together: the keys, codes, English names, prices, buy actions
    /// and the field assignments after the loop must keep one order. Card 4, for example, is
    /// captioned "Tavun Yellow" but goes to the shop's orange fields.
    /// </summary>
    public static GameObject BuildCostumes(UiNode canvas, ShopManager shop, ShopLanguageScript texts, float top)
    {
        var page = Ui.Node("CostumesPage").In(canvas).Anchor(TopLeft).Pivot(TopLeft).At(0, top).Size(540, 720);
        // Sixteen matches the English names and the assignments below. A seventeenth costume key
        // would run past the end of the names, and a missing one would leave null fields.
        GameObject?[] ticks = new GameObject?[16];
        Button?[] buys = new Button?[16];
        Label?[] names = new Label?[16];
        for (var i = 0; i < ShopManager.CostumeKeys.Length; i++)
        {
            var x = 24 + (i % 4 * 123) + 61;
            var y = (i / 4 * 178) + 86;
            var card = Ui.Node("Costume" + (i + 1)).In(page).Anchor(TopLeft).At(x, y).Size(118, 170).Panel(PanelLook.Dark);
            // The name may take two lines (Swahili's do): its box starts clear of the cub's feet and ends above the button.
            Ui.Image("Portrait").In(card).Anchor(Top).At(0, 43).Size(96, 74).Sprite(LionArt.Frames(CostumeCodes[i], LionPose.Idle)[0], preserveAspect: true);
            names[i] = Ui.Label("Name", EnglishNames[i]).In(card).Anchor(Top).At(0, 106).Size(114, 38).Style(Styles.Note.Sized(13) with { Outline = 2f }).Text;
            // Translated names replace the English ones later and can be longer, so the label
            // carries a fitting component with 10 as its smallest size.
            names[i]!.GameObject.AddComponent<FitText>().minSize = 10;
            // BuyAction is called now, once per card, and the action it returns is what the button
            // runs.
            var buy = Ui.Button("BuyCostume" + (i + 1), shop.BuyAction(i)).In(card).Anchor(Bottom).At(0, -22).Size(108, 38).Look(ButtonLook.Gold);
            // The bird and the price share one parent, so they can be shown or hidden as one.
            var marker = Ui.Node("Price").In(buy).Stretch();
            Ui.Image("PriceBird").In(marker).Anchor(Left).At(20, -1).Size(26, 26).Art("icon.bird");
            // The invariant culture keeps the digits the same whatever the device's regional
            // settings.
            Ui.Label("PriceText", ShopManager.CostumePrice(i).ToString(CultureInfo.InvariantCulture)).In(marker).At(14, -2).Size(70, 32).Style(Styles.ButtonText.Sized(20));
            var owned = Ui.Image("Owned").In(buy).Size(30, 30).Art("icon.tick").Hidden();
            // The component sits on the button and is given both of its faces, the price and the
            // owned tick, which starts hidden.
            var cardComponent = buy.Object.AddComponent<CostumeCard>();
            cardComponent.marker = marker;
            cardComponent.owned = owned;
            // The shop's Tick fields therefore hold the price marker, not the tick picture.
            ticks[i] = marker;
            buys[i] = buy.Button;
        }

        (shop.whiteTick, shop.redTick, shop.greenTick, shop.purpleTick, shop.orangeTick, shop.blueTick, shop.brownTick, shop.redBrownTick) =
            (ticks[0], ticks[1], ticks[2], ticks[3], ticks[4], ticks[5], ticks[6], ticks[7]);
        (shop.greenYellowTick, shop.blueGreenTick, shop.royalAmythestTick, shop.royalBronzeTick, shop.royalGoldTick, shop.royalJadeTick, shop.royalRedTick, shop.royalTopazTick) =
            (ticks[8], ticks[9], ticks[10], ticks[11], ticks[12], ticks[13], ticks[14], ticks[15]);
        (shop.whiteBuySprite, shop.redBuySprite, shop.greenBuySprite, shop.purpleBuySprite, shop.orangeBuySprite, shop.blueBuySprite, shop.brownBuySprite, shop.redBrownBuySprite) =
            (buys[0], buys[1], buys[2], buys[3], buys[4], buys[5], buys[6], buys[7]);
        (shop.greenYellowBuySprite, shop.blueGreenBuySprite, shop.royalAmythestBuySprite, shop.royalBronzeBuySprite, shop.royalGoldBuySprite, shop.royalJadeBuySprite, shop.royalRedBuySprite, shop.royalTopazBuySprite) =
            (buys[8], buys[9], buys[10], buys[11], buys[12], buys[13], buys[14], buys[15]);
        (texts.whiteTavunText, texts.redTavunText, texts.greenTavunText, texts.purpleTavunText, texts.orangeTavunText, texts.blueTavunText, texts.brownTavunText, texts.redBrownTavunText) =
            (names[0], names[1], names[2], names[3], names[4], names[5], names[6], names[7]);
        (texts.greenYellowText, texts.blueGreenTavunText, texts.amythestRoyalText, texts.bronzeRoyalText, texts.goldRoyalText, texts.jadeRoyalText, texts.redRoyalText, texts.topazRoyalText) =
            (names[8], names[9], names[10], names[11], names[12], names[13], names[14], names[15]);
        return page.Hidden();
    }

    /// <summary>The thanks for a gift video: the thirty birds it brought.</summary>
    public static GameObject BuildGift(UiNode canvas, ShopManager shop, ShopLanguageScript texts)
    {
        // CloseGift is given to the focus group as well as the button, so both ways out run the
        // same code.
        var panel = Skin.Shade("GiftPanel").In(canvas).Focus(shop.CloseGift);
        var box = Ui.Node("GiftBox").In(panel).Size(400, 300).Panel(PanelLook.Wood);
        Ui.Image("GiftBird").In(box).Anchor(Top).At(-50, 96).Size(80, 80).Art("icon.bird");
        Ui.Label("GiftAmount", "+30").In(box).Anchor(Top).At(50, 96).Size(120, 60).Style(Styles.Value.Sized(44));
        // The caption's label goes to the language script, which can then replace the English
        // word.
        texts.closeText = Skin.Button("CloseGift", shop.CloseGift).In(box).Anchor(Bottom).At(0, -52).Size(200, 62).Look(ButtonLook.Green)
            .Caption("Close", Styles.ButtonText).CaptionLabel();
        return panel.Hidden();
    }

    /// <summary>
    /// The notice for a purchase the player has too few birds for. Its message and its button
    /// caption both go to the language script.
    /// </summary>
    public static GameObject BuildNotice(UiNode canvas, ShopManager shop, ShopLanguageScript texts)
    {
        var panel = Skin.Shade("NotEnoughBirds").In(canvas).Focus(shop.CloseNotice);
        var box = Ui.Node("NoticeBox").In(panel).Size(420, 250).Panel(PanelLook.Wood);
        Ui.Image("BirdIcon").In(box).Anchor(Top).At(0, 58).Size(56, 56).Art("icon.bird");
        // Wraps, unlike the no-video notice, so a longer translation can take a second line.
        texts.notEnoughBirdsText = Ui.Label("NoticeText", "You need more birds").In(box).Anchor(Top).At(0, 118).Size(380, 60).Style(Styles.Caption.Sized(26) with { Wrap = true }).Text;
        texts.closeNotEnoughBirdsText = Skin.Button("CloseNotice", shop.CloseNotice).In(box).Anchor(Bottom).At(0, -50).Size(200, 60).Look(ButtonLook.Red)
            .Caption("Close", Styles.ButtonText).CaptionLabel();
        return panel.Hidden();
    }

    /// <summary>
    /// Builds one upgrade track at position i, counted from zero. The bars and filled arrays are
    /// the caller's and are filled in place: bars sets the number of segments by its length, and
    /// filled needs at least three slots. The title is returned and not passed out because it
    /// belongs to the language script, while the rest belongs to the shop.
    /// </summary>
    private static Label Row(UiNode page, int i, string name, string title, string icon, string colour, Action buy, Image?[] bars, Sprite?[] filled,
        out Label cost, out Label detail, out Button buyButton)
    {
        // The pivot is at the top, so this is the row's upper edge: row 2 starts at 20 + 276 =
        // 296.
        var row = Ui.Node(name + "Row").In(page).Anchor(Top).Pivot(Top).At(0, 20 + (RowHeight * i)).Size(512, 126).Panel(PanelLook.Wood);
        Ui.Image(name + "Icon").In(row).Anchor(Left).At(58, 0).Size(70, 70).Art(icon);
        if (name == "X2Coin")
        {
            Ui.Label("X2", "x2").In(row).Anchor(Left).At(82, 24).Size(40, 30).Style(Styles.Value.Sized(24));
        }

        var titleLabel = Ui.Label(name + "Title", title).In(row).Anchor(TopLeft).Pivot(TopLeft).At(108, 20).Size(176, 34)
            .Style(Styles.Heading.Sized(22) with { Align = TextAlign.Left, Wrap = true }).Text;
        titleLabel.GameObject.AddComponent<FitText>();
        // Ends at 286 + 80 = 366, just short of the buy button, whose left edge is at 512 - 78 -
        // 64 = 370. It must stay on one line.
        detail = Ui.Label(name + "Detail", string.Empty).In(row).Anchor(TopLeft).Pivot(TopLeft).At(286, 20).Size(80, 34)
            .Style(Styles.Value.Sized(24) with { Align = TextAlign.Right, Wrap = false }).Text;
        detail.GameObject.AddComponent<FitText>();
        var seg = UiArt.Button(SegmentWidth, SegmentHeight, colour);
        // The three steps share one sprite in the track's colour.
        filled[0] = filled[1] = filled[2] = seg;
        for (var k = 0; k < bars.Length; k++)
        {
            // Only placed here, with no art of its own. Segments are 58 apart, so the third starts
            // at 108 + 116 = 224 and ends at 276.
            bars[k] = Ui.Image(name + "Bar" + (k + 1)).In(row).Anchor(TopLeft).Pivot(TopLeft).At(108 + (k * (SegmentWidth + 6)), 68).Size(SegmentWidth, SegmentHeight).Picture;
        }

        // The shop plays the touch sound itself, only for a step bought (and not for the Angaza track's last two).
        var button = Ui.Button(name + "Buy", buy).In(row).Anchor(Right).At(-78, 0).Size(128, 70).Look(ButtonLook.Green);
        Ui.Image("Bird").In(button).Anchor(At(0.22f, 0.5f)).Size(32, 32).Art("icon.bird");
        cost = Ui.Label(name + "Cost", "0").In(button).At(16, -2).Size(84, 50).Style(Styles.ButtonText.Sized(22)).Text;
        buyButton = button.Button;
        button.Object.AddComponent<DimWhenDisabled>();
        return titleLabel;
    }
}
