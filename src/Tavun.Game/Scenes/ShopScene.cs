using Tavun.Engine.Core;
using Tavun.Engine.Graphics;
using Tavun.Engine.UI;
using Tavun.Game.Art;
using Tavun.Game.Localization;
using Tavun.Game.Menus;
using Tavun.Game.Presentation;
using Tavun.Game.Services;
using static Tavun.Engine.UI.Anchors;

namespace Tavun.Game.Scenes;

/// <summary>
/// The shop ("Achievments", the Kiosk), in canvas units: the bird total and the way back at the top, the two page
/// tabs, the upgrade tracks with their bars and prices, the sixteen costumes, the gift video, its panel and the notice.
/// </summary>
internal static class ShopScene
{
    public const string Name = "Achievments";

    private const float PageTop = 190;

    public static void Build()
    {
        SoundObjects.Build();
        Kit.Obj("Main Camera", "MainCamera", null, 0, 0, -10).AddComponent<Camera>().Background = Color.Hex(0x1A0C06);

        // The advertising components find the shop by this tag and hand it the gift.
        var managerObj = Kit.Obj("ShopManager", "SManager");
        var shop = managerObj.AddComponent<ShopManager>();
        managerObj.AddComponent<GoogleAds>();
        managerObj.AddComponent<FaceBookAds>();
        managerObj.AddComponent<AdScript>();
        var texts = managerObj.AddComponent<ShopLanguageScript>();
        shop.touchClip = Sound.GameSounds.Touch;

        var canvas = Ui.Canvas("Canvas", 0, "Canvas").Focus(() => Back(shop));
        Ui.Image("Background", UiArt.Get("title.bg")).In(canvas).Stretch();
        Ui.Image("Shade").In(canvas).Stretch().Color(new Color(0.05f, 0.02f, 0.01f, 0.45f));

        Skin.Button("Back", shop.LevelSelect).In(canvas).Anchor(TopLeft).At(44, 44).Size(60, 60).Look(ButtonLook.Gold).Icon("icon.levels");
        Skin.Button("Home", shop.MainMenu).In(canvas).Anchor(TopLeft).At(112, 44).Size(60, 60).Look(ButtonLook.Gold).Icon("icon.home");
        var birds = Ui.Node("Birds").In(canvas).Anchor(TopRight).At(-104, 44).Size(180, 50).Panel(PanelLook.Dark);
        Ui.Image("BirdIcon").In(birds).Anchor(Left).At(28, 0).Size(42, 42).Art("icon.bird");
        shop.GainedScoreText = Ui.Label("BirdCount", "0").In(birds).Anchor(Left).At(110, 0).Size(120, 40).Style(Styles.Count.Colored(Palette.Gold)).Text;
        shop.GainedScoreText.GameObject.AddComponent<FitText>();

        var upgradesTab = Skin.Button("Upgrades", shop.UpgradeTab).In(canvas).Anchor(Top).At(-128, 122).Size(244, 62).Look(ButtonLook.Blue);
        texts.upgrades = Ui.Label("UpgradesLabel", "Upgrades").In(upgradesTab).At(0, -2).Size(228, 56).Style(Styles.ButtonText.Sized(24)).Text;
        texts.upgrades.GameObject.AddComponent<FitText>();
        var shopTab = Skin.Button("Shop", shop.ShopTab).In(canvas).Anchor(Top).At(128, 122).Size(244, 62).Look(ButtonLook.Blue);
        texts.shopText = Ui.Label("ShopLabel", "Shop").In(shopTab).At(0, -2).Size(228, 56).Style(Styles.ButtonText.Sized(24)).Text;
        (shop.Upgrades, shop.Shop) = (upgradesTab.Button, shopTab.Button);

        shop.upgradeTab = ShopPages.BuildUpgrades(canvas, shop, texts, PageTop);
        shop.shopTab = ShopPages.BuildCostumes(canvas, shop, texts, PageTop);
        shop.giftTab = ShopPages.BuildGift(canvas, shop, texts);
        shop.notEnoughBirdsNotice = ShopPages.BuildNotice(canvas, shop, texts);

    }

    // Esc goes back the way the player came: to the main menu when the shop was opened from it.
    private static void Back(ShopManager shop)
    {
        var history = Runtime.Current.SceneManager.History;
        if (history.Count >= 2 && history[^2] == MainMenuScene.Name)
        {
            shop.MainMenu();
        }
        else
        {
            shop.LevelSelect();
        }
    }
}
