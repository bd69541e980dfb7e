/*
 * Builds the level select's stage view and its modal panels, and wires their widgets to the
 * scripts that run them. BuildView makes the part that lies directly on the canvas, with two
 * components on one box that share the caller's grid. The other builders start from Modal, which
 * gives a shade to show or hide and a wooden box for the content, and they return the shade
 * hidden. Button handlers come from the scripts passed in, or from a component added here, while
 * labels that need translating are stored in the language script's fields.
 */
using Tavun.Engine.Core;
using Tavun.Engine.Graphics;
using Tavun.Engine.Packages;
using Tavun.Engine.UI;
using Tavun.Game.Localization;
using Tavun.Game.Menus;
using Tavun.Game.Presentation;
using static Tavun.Engine.UI.Anchors;

namespace Tavun.Game.Scenes;

/// <summary>The level select's focused-stage view and its panels: the notice, the energy offer and the Kiosk prompt.</summary>
internal static class LevelSelectPanels
{
    /// <summary>
    /// Distance from the canvas's top to the view's upper edge. The view is pivoted at its top, so
    /// with a height of 270 it reaches down to 672 + 270 = 942.
    /// </summary>
    private const float ViewTop = 672;

    /// <summary>The focused stage: picture, name, the play button with the icon's label, and the buy offer.</summary>
    public static UnlockView BuildView(UiNode canvas, LevelGrid grid, UnlcokLevelScript unlock)
    {
        var box = Ui.Node("StageView").In(canvas).Anchor(Top).Pivot(Top).At(0, ViewTop).Size(516, 270).Panel(PanelLook.Wood);

        var pictureNode = Ui.Image("Picture").In(box).Anchor(TopLeft).At(122, 112).Size(212, 186);
        // The lock icon is a child of this shade, so LevelDetailView needs only the one reference
        // to show or hide both.
        var lockBadge = Ui.Image("PictureLock").In(pictureNode).Stretch().Color(new Color(0.06f, 0.03f, 0.08f, 0.55f));
        Ui.Image("LockIcon").In(lockBadge).Size(64, 64).Art("icon.lock");
        var done = Ui.Image("CompletedMark").In(pictureNode).Anchor(TopRight).At(-22, 22).Size(40, 40).Art("icon.tick");

        var title = Ui.Label("StageName", string.Empty).In(box).Anchor(TopLeft).At(372, 40).Size(262, 40).Style(Styles.Heading.Sized(24).Colored(Palette.Gold) with { Wrap = true }).Text;

        var play = Skin.Button("Play", grid.PlayFocused).In(box).Anchor(TopLeft).At(372, 112).Size(250, 92).Look(ButtonLook.Green);
        // A separate label instead of the button's own caption, because the grid holds it as
        // Caption. It wraps, so it gets FitText, where one-line labels use Fit.
        var caption = Ui.Label("PlayLabel", "Play").In(play).At(0, -2).Size(232, 84).Style(Styles.ButtonText.Sized(22) with { Wrap = true }).Text;
        grid.Caption = caption;
        caption.GameObject.AddComponent<FitText>();
        play.Object.AddComponent<DimWhenDisabled>();

        var offer = Ui.Node("Offer").In(box).Anchor(Top).At(0, 226).Size(496, 70).Panel(PanelLook.Dark);
        var offerText = Ui.Label("OfferText", string.Empty).In(offer).Anchor(Left).At(170, 0).Size(320, 60).Style(Styles.Note).Text;
        offerText.GameObject.AddComponent<FitText>();
        // The text to the left spans 170 - 160 = 10 to 330 and this button spans 416 - 70 = 346 to
        // 486, so 16 units stay between them in the 496-wide strip. Widening either one has to
        // come out of that gap.
        var buy = Skin.Button("Buy", unlock.UnlockLevel).In(offer).Anchor(Right).At(-80, 0).Size(140, 56).Look(ButtonLook.Gold);
        Ui.Image("Buy Icon").In(buy).Anchor(At(0.2f, 0.5f)).Size(36, 36).Art("icon.bird");
        var cost = Ui.Label("OfferCost", "0").In(buy).At(20, -2).Size(90, 48).Style(Styles.ButtonText.Sized(24)).Text;
        // Despite its name, unlockButton holds the whole offer strip with text, price and button;
        // buyButton below is the part that is pressed. UnlockView gets the same strip, so both
        // scripts act on one object.
        unlock.unlockButton = offer;
        unlock.buyButton = buy.Button;

        var view = box.Object.AddComponent<UnlockView>();
        view.unlockButton = offer;
        view.completedText = done;
        view.gridLayout = grid;
        view.unlockScript = unlock;
        view.unlockText = offerText;
        view.unlockCost = cost;

        // Sits beside UnlockView on the same box and reads the same grid. Only UnlockView is
        // returned, so a caller that needs this component has to get it from the box's object.
        var detail = box.Object.AddComponent<LevelDetailView>();
        detail.grid = grid;
        detail.picture = pictureNode.Picture;
        detail.title = title;
        detail.playButton = play.Button;
        detail.lockBadge = lockBadge;
        return view;
    }

    /// <summary>The question before a costly location is bought; the safe answer has the focus.</summary>
    public static GameObject BuildBuyQuestion(UiNode canvas, UnlcokLevelScript unlock)
    {
        // Going back runs CancelUnlock, the same as the No button, so leaving the question counts
        // as a refusal in the unlock script and does not merely hide the panel.
        var (panel, box) = Modal(canvas, "BuyQuestion", 440, 290, unlock.CancelUnlock);
        Ui.Image("BirdIcon").In(box).Anchor(Top).At(0, 60).Size(56, 56).Art("icon.bird");
        unlock.confirmText = Ui.Label("BuyQuestionText", string.Empty).In(box).Anchor(Top).At(0, 130).Size(390, 80).Style(Styles.Caption.Sized(26) with { Wrap = true }).Text;
        unlock.confirmText.GameObject.AddComponent<FitText>();
        var no = Skin.Button("BuyNo", unlock.CancelUnlock).In(box).Anchor(Bottom).At(-100, -56).Size(170, 64).Look(ButtonLook.Red).Caption("No", Styles.ButtonText);
        unlock.confirmNoText = no.CaptionLabel();
        var yes = Skin.Button("BuyYes", unlock.ConfirmUnlock).In(box).Anchor(Bottom).At(100, -56).Size(170, 64).Look(ButtonLook.Green).Caption("Yes", Styles.ButtonText);
        unlock.confirmYesText = yes.CaptionLabel();
        // Modal has already given the panel its FocusGroup through Focus, which is what the
        // null-forgiving operator relies on.
        panel.Object.GetComponent<FocusGroup>()!.First = no.Button;
        // The unlock script keeps its own reference to the panel, besides the one returned to the
        // caller.
        unlock.confirmPanel = panel.Object;
        return panel.Hidden();
    }

    /// <summary>"You need more birds", with its Close button.</summary>
    public static GameObject BuildNotice(UiNode canvas, LevelSelectLanguageScript texts)
    {
        // No back action is passed, so Modal's default hides the panel, which is also what the
        // Close button does.
        var (panel, box) = Modal(canvas, "NotEnoughBirds", 420, 250);
        Ui.Image("BirdIcon").In(box).Anchor(Top).At(0, 58).Size(56, 56).Art("icon.bird");
        texts.notEnoughBirdsText = Ui.Label("NoticeText", "You need more birds").In(box).Anchor(Top).At(0, 118).Size(380, 60).Style(Styles.Caption.Sized(26) with { Wrap = true }).Text;
        texts.notEnoughBirdsText.GameObject.AddComponent<FitText>();
        var close = Skin.Button("CloseNotice", () => panel.Object.SetActive(false)).In(box).Anchor(Bottom).At(0, -50).Size(200, 60).Look(ButtonLook.Red).Caption("Close", Styles.ButtonText);
        texts.closeNotEnoughBirdsText = close.CaptionLabel();
        return panel.Hidden();
    }

    /// <summary>The offer of two energy points for birds.</summary>
    public static GameObject BuildEnergyPanel(UiNode canvas, LevelGuideScript guide, LevelSelectLanguageScript texts)
    {
        // Back and the corner cross both go through EnergyUISwitch, so closing is left to the
        // guide script and the panel is not switched off behind its back.
        var (panel, box) = Modal(canvas, "EnergyPanel", 440, 380, guide.EnergyUISwitch);
        texts.energyTitleText = Ui.Label("EnergyTitle", "You need more Energy").In(box).Anchor(Top).At(0, 70).Size(360, 80).Style(Styles.Title.Sized(30) with { Wrap = true }).Text;
        texts.energyTitleText.GameObject.AddComponent<FitText>();
        Ui.Image("EnergyIcon").In(box).Anchor(Top).At(-80, 170).Size(84, 84).Art("icon.energy");
        texts.energyDescriptionText = Ui.Label("EnergyOffer", " x 2 Energy ").In(box).Anchor(Top).At(50, 170).Size(220, 50).Style(Styles.Value.Sized(30)).Text;
        // The caption and the amount passed to Buyx2Energy come from the same constant, so the
        // price shown cannot drift from the one sent. The invariant culture keeps its format the
        // same on every device.
        var price = LevelSelectScene.EnergyOfferPrice.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var buy = Skin.Button("BuyEnergy", () => guide.Buyx2Energy(LevelSelectScene.EnergyOfferPrice)).In(box).Anchor(Top).At(0, 270).Size(240, 66).Look(ButtonLook.Gold)
            .Caption(price, Styles.ButtonText.Sized(30), icon: "icon.bird");
        panel.Object.GetComponent<FocusGroup>()!.First = buy.Button;
        Skin.Button("CloseEnergy", guide.EnergyUISwitch).In(box).Anchor(TopRight).At(-36, 36).Size(52, 52).Look(ButtonLook.Red).Icon("icon.close");
        return panel.Hidden();
    }

    /// <summary>The nudge to the Kiosk once the birds pile up.</summary>
    public static GameObject BuildKioskPrompt(UiNode canvas, ScoreResetScript scores, LevelSelectLanguageScript texts)
    {
        var (panel, box) = Modal(canvas, "KioskPrompt", 460, 380, scores.KioskPromptCloser);
        Ui.Image("ShopIcon").In(box).Anchor(Top).At(0, 62).Size(70, 70).Art("icon.shop");
        texts.birdPromptText = Ui.Label("BirdPrompt", "You have saved many birds, Tavun! The spirits are pleased. Exchange them for UPGRADES.").In(box).Anchor(Top).At(0, 175).Size(400, 140).Style(Styles.Caption.Sized(22) with { Wrap = true }).Text;
        texts.birdPromptText.GameObject.AddComponent<FitText>();
        // Carries only an icon, so unlike Close it has no caption to hand to the language script.
        var go = Skin.Button("GoToKiosk", scores.IngameShop).In(box).Anchor(Bottom).At(90, -56).Size(150, 64).Look(ButtonLook.Green).Icon("icon.shop");
        panel.Object.GetComponent<FocusGroup>()!.First = go.Button;
        var close = Skin.Button("CloseKiosk", scores.KioskPromptCloser).In(box).Anchor(Bottom).At(-90, -56).Size(150, 64).Look(ButtonLook.Red).Caption("Close", Styles.ButtonText);
        texts.closeText = close.CaptionLabel();
        return panel.Hidden();
    }

    /// <summary>Playing with friends: sign in, invite, the best score with a refresh, and sharing it.</summary>
    public static GameObject BuildFriendsPanel(UiNode canvas, ScoreResetScript scores, LevelSelectLanguageScript texts)
    {
        var (panel, box) = Modal(canvas, "FriendsPanel", 460, 620);
        // Added before the buttons because Login and Refresh are its methods. Invite and Share go
        // to the ScoreResetScript instead.
        var friends = panel.Object.AddComponent<FriendsPanel>();
        Skin.Button("CloseFriends", () => panel.Object.SetActive(false)).In(box).Anchor(TopRight).At(-36, 36).Size(52, 52).Look(ButtonLook.Red).Icon("icon.close");

        var login = Ui.Node("LoginRow").In(box).Anchor(Top).At(0, 130).Size(420, 150);
        texts.faceBookLoginText = Ui.Label("LoginCaption", "Login and Play with your friends").In(login).Anchor(Top).At(-10, 44).Size(320, 64)
            .Style(Styles.Caption.Sized(24) with { Wrap = true }).Text;
        texts.faceBookLoginText.GameObject.AddComponent<FitText>();
        var signIn = Skin.Button("Login", friends.Login).In(login).Anchor(Top).At(0, 118).Size(240, 60).Look(ButtonLook.Blue)
            .Caption("Login", Styles.ButtonText, icon: "icon.person");
        // Differs from faceBookLoginText only in the case of one letter: that field is the
        // sentence above, this one is the button's caption. Fit attaches a component here, unlike
        // FitCaption, which measures once, so the caption can still adapt when its words are
        // replaced.
        texts.facebookLoginText = signIn.CaptionLabel().Fit();
        signIn.Object.AddComponent<DimWhenDisabled>();
        friends.loginButton = signIn.Button;

        var score = Ui.Node("FriendsScore").In(box).Anchor(Top).At(0, 276).Size(400, 84).Panel(PanelLook.Dark);
        Ui.Image("FriendsTrophy").In(score).Anchor(Left).At(40, 0).Size(44, 44).Art("icon.trophy");
        // Title and value share the plate around its middle line: the title covers -32 to -4 and
        // the value -3 to 31, which leaves one unit between them.
        texts.highScoreText2 = Ui.Label("FriendsHighScoreTitle", "HIGHSCORE").In(score).At(20, -18).Size(260, 28).Style(Styles.Caption.Sized(18)).Text.Fit();
        friends.scoreValue = Ui.Label("FriendsHighScore", "0").In(score).At(20, 14).Size(260, 34).Style(Styles.Value.Sized(28)).Text.Fit();

        // Invite and Refresh mirror each other at 104 either side of the centre; at 196 wide each,
        // that leaves a gap of 2 * (104 - 98) = 12.
        var invite = Skin.Button("Invite", scores.Invite).In(box).Anchor(Top).At(-104, 370).Size(196, 60).Look(ButtonLook.Blue)
            .Caption("Invite", Styles.ButtonText.Sized(22), icon: "icon.person");
        texts.inviteText = invite.CaptionLabel().Fit();
        var refresh = Skin.Button("Refresh", friends.Refresh).In(box).Anchor(Top).At(104, 370).Size(196, 60).Look(ButtonLook.Gold)
            .Caption("Refresh", Styles.ButtonText.Sized(22), icon: "icon.retry");
        texts.refreshText = refresh.CaptionLabel().Fit();

        texts.shareHScoreText = Ui.Label("ShareHighScoreCaption", "Share your highscore with your friends").In(box).Anchor(Top).At(0, 458).Size(400, 70)
            .Style(Styles.Caption.Sized(22) with { Wrap = true }).Text;
        texts.shareHScoreText.GameObject.AddComponent<FitText>();
        var share = Skin.Button("ShareHighScore", scores.ShareTavun).In(box).Anchor(Top).At(0, 548).Size(260, 64).Look(ButtonLook.Green)
            .Caption("Share", Styles.ButtonText, icon: "icon.share");
        texts.shareText = share.CaptionLabel().Fit();
        panel.Object.GetComponent<FocusGroup>()!.First = share.Button;
        return panel.Hidden();
    }

    /// <summary>
    /// Returns the shade and the box apart: callers put content in the box, but show, hide and
    /// focus through the shade. The shade comes back still visible, so each builder ends with
    /// Hidden once everything is wired.
    /// </summary>
    private static (UiNode Panel, UiNode Box) Modal(UiNode canvas, string name, int w, int h, Action? back = null)
    {
        var panel = Skin.Shade(name).In(canvas);
        // Without a back action the panel just switches itself off. Pass one when a script must
        // know about the closing, as the buy question, the energy offer and the Kiosk prompt do.
        panel.Focus(back ?? (() => panel.Object.SetActive(false)));
        var box = Ui.Node(name + "Box").In(panel).Size(w, h).Panel(PanelLook.Wood);
        return (panel, box);
    }
}
