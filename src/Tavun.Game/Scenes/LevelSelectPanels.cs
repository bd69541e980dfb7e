using System.Numerics;
using Tavun.Engine.Core;
using Tavun.Engine.Graphics;
using Tavun.Engine.Packages;
using Tavun.Engine.UI;
using Tavun.Game.Art;
using Tavun.Game.Localization;
using Tavun.Game.Menus;

namespace Tavun.Game.Scenes;

/// <summary>The level select's focused-stage view and its panels: the notice, the energy offer and the Kiosk prompt.</summary>
internal static class LevelSelectPanels
{
    private const float ViewTop = 672;

    /// <summary>The focused stage: picture, name, the play button with the icon's label, and the buy offer.</summary>
    public static UnlockView BuildView(GameObject canvas, LevelGrid grid, UnlcokLevelScript unlock)
    {
        var box = Kit.UiObj("StageView", canvas, 0.5f, 0, 0, ViewTop, 516, 270);
        var el = box.GetComponent<UiElement>()!;
        el.Pivot = new Vector2(0.5f, 0);
        Kit.Image(box, UiArt.Panel(516, 270, "wood"));

        var pictureObj = Kit.UiObj("Picture", box, 0, 0, 122, 112, 212, 186);
        var picture = Kit.Image(pictureObj, null);
        var lockBadge = Kit.UiObj("PictureLock", pictureObj, 0.5f, 0.5f, 0, 0, 212, 186);
        Kit.Image(lockBadge, null, new Color(0.06f, 0.03f, 0.08f, 0.55f));
        Kit.Image(Kit.UiObj("LockIcon", lockBadge, 0.5f, 0.5f, 0, 0, 64, 64), UiArt.Get("icon.lock")).PreserveAspect = true;
        var done = Kit.UiObj("CompletedMark", pictureObj, 1, 0, -22, 22, 40, 40);
        Kit.Image(done, UiArt.Get("icon.tick")).PreserveAspect = true;

        var title = Kit.TextObj("StageName", box, string.Empty, 0, 0, 372, 40, 262, 40, 24, Palette.Gold);
        title.Wrap = true;

        var play = Kit.Button("Play", box, 0, 0, 372, 112, 250, 92, UiArt.Button(250, 92, "green"), grid.PlayFocused);
        var caption = Kit.TextObj("PlayLabel", play.GameObject, "Play", 0.5f, 0.5f, 0, -2, 232, 84, 22, Palette.Cream);
        caption.Wrap = true;
        grid.Caption = caption;

        var offer = Kit.UiObj("Offer", box, 0.5f, 0, 0, 226, 496, 70);
        Kit.Image(offer, UiArt.Panel(496, 70, "dark"));
        var offerText = Kit.TextObj("OfferText", offer, string.Empty, 0, 0.5f, 170, 0, 320, 60, 17, Palette.Cream);
        offerText.Wrap = true;
        var buy = Kit.Button("Buy", offer, 1, 0.5f, -80, 0, 140, 56, UiArt.Button(140, 56, "gold"), unlock.UnlockLevel, null, UiArt.Get("icon.bird"));
        var cost = Kit.TextObj("OfferCost", buy.GameObject, "0", 0.5f, 0.5f, 20, -2, 90, 48, 24, Palette.Cream);
        unlock.unlockButton = offer;

        var view = box.AddComponent<UnlockView>();
        view.unlockButton = offer;
        view.completedText = done;
        view.gridLayout = grid;
        view.unlockScript = unlock;
        view.unlockText = offerText;
        view.unlockCost = cost;

        var detail = box.AddComponent<LevelDetailView>();
        detail.grid = grid;
        detail.picture = picture;
        detail.title = title;
        detail.playButton = play;
        detail.lockBadge = lockBadge;
        return view;
    }

    /// <summary>"You need more birds", with its Close button.</summary>
    public static GameObject BuildNotice(GameObject canvas, LevelSelectLanguageScript texts)
    {
        var (panel, box) = Modal(canvas, "NotEnoughBirds", 420, 250);
        Kit.Image(Kit.UiObj("BirdIcon", box, 0.5f, 0, 0, 58, 56, 56), UiArt.Get("icon.bird")).PreserveAspect = true;
        texts.notEnoughBirdsText = Kit.TextObj("NoticeText", box, "You need more birds", 0.5f, 0, 0, 118, 380, 60, 26, Palette.Cream);
        texts.notEnoughBirdsText.Wrap = true;
        var close = Kit.Button("CloseNotice", box, 0.5f, 1, 0, -50, 200, 60, UiArt.Button(200, 60, "red"), () => panel.SetActive(false));
        texts.closeNotEnoughBirdsText = Kit.TextObj("CloseNoticeLabel", close.GameObject, "Close", 0.5f, 0.5f, 0, -2, 180, 52, 26, Palette.Cream);
        panel.SetActive(false);
        return panel;
    }

    /// <summary>The offer of two energy points for birds.</summary>
    public static GameObject BuildEnergyPanel(GameObject canvas, LevelGuideScript guide, LevelSelectLanguageScript texts)
    {
        var (panel, box) = Modal(canvas, "EnergyPanel", 440, 380);
        texts.energyTitleText = Kit.TextObj("EnergyTitle", box, "You need more Energy", 0.5f, 0, 0, 62, 400, 70, 28, Palette.Gold);
        texts.energyTitleText.Wrap = true;
        Kit.Image(Kit.UiObj("EnergyIcon", box, 0.5f, 0, -70, 160, 90, 90), UiArt.Get("icon.energy")).PreserveAspect = true;
        texts.energyDescriptionText = Kit.TextObj("EnergyOffer", box, " x 2 Energy ", 0.5f, 0, 60, 160, 200, 50, 30, Palette.Cream);
        var buy = Kit.Button("BuyEnergy", box, 0.5f, 0, 0, 250, 240, 66, UiArt.Button(240, 66, "gold"), () => guide.Buyx2Energy(LevelSelectScene.EnergyOfferPrice), null, UiArt.Get("icon.bird"));
        Kit.TextObj("EnergyPrice", buy.GameObject, LevelSelectScene.EnergyOfferPrice.ToString(System.Globalization.CultureInfo.InvariantCulture), 0.5f, 0.5f, 24, -2, 150, 56, 30, Palette.Cream);
        Kit.Button("CloseEnergy", box, 1, 0, -36, 36, 52, 52, UiArt.Button(52, 52, "red"), guide.EnergyUISwitch, null, UiArt.Get("icon.close"));
        panel.SetActive(false);
        return panel;
    }

    /// <summary>The nudge to the Kiosk once the birds pile up.</summary>
    public static GameObject BuildKioskPrompt(GameObject canvas, ScoreResetScript scores, LevelSelectLanguageScript texts)
    {
        var (panel, box) = Modal(canvas, "KioskPrompt", 460, 380);
        Kit.Image(Kit.UiObj("ShopIcon", box, 0.5f, 0, 0, 62, 70, 70), UiArt.Get("icon.shop")).PreserveAspect = true;
        texts.birdPromptText = Kit.TextObj("BirdPrompt", box, string.Empty, 0.5f, 0, 0, 170, 400, 130, 22, Palette.Cream);
        texts.birdPromptText.Wrap = true;
        Kit.Button("GoToKiosk", box, 0.5f, 1, 90, -56, 150, 64, UiArt.Button(150, 64, "green"), scores.IngameShop, null, UiArt.Get("icon.shop"));
        var close = Kit.Button("CloseKiosk", box, 0.5f, 1, -90, -56, 150, 64, UiArt.Button(150, 64, "red"), scores.KioskPromptCloser);
        texts.closeText = Kit.TextObj("CloseKioskLabel", close.GameObject, "Close", 0.5f, 0.5f, 0, -2, 136, 56, 26, Palette.Cream);
        panel.SetActive(false);
        return panel;
    }

    private static (GameObject Panel, GameObject Box) Modal(GameObject canvas, string name, int w, int h)
    {
        var panel = Kit.UiObj(name, canvas, 0.5f, 0.5f, 0, 0, 540, 960);
        panel.GetComponent<UiElement>()!.Stretch = true;
        Kit.Image(panel, null, Palette.Dim, raycast: true);
        var box = Kit.UiObj(name + "Box", panel, 0.5f, 0.5f, 0, 0, w, h);
        Kit.Image(box, UiArt.Panel(w, h, "wood"));
        return (panel, box);
    }
}
