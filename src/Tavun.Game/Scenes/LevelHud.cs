using System.Numerics;
using Tavun.Engine.Core;
using Tavun.Engine.Graphics;
using Tavun.Engine.UI;
using Tavun.Game.Art;
using Tavun.Game.Localization;
using Tavun.Game.Menus;
using Tavun.Game.Player;
using Tavun.Game.Presentation;
using Tavun.Game.Services;
using Tavun.Game.State;
using Tavun.Game.Tutorial;
using static Tavun.Engine.UI.Anchors;

namespace Tavun.Game.Scenes;

/// <summary>
/// The HUD and the panels of a location, in canvas units (540 wide, portrait): counters and the lion bar at the top,
/// the Angaza meter at the bottom, the controls, the pause panel, the continue offer, the den door, the run-over and
/// level-complete screens, the fader and the pop-up templates. The play HUD and the pop-ups that rise over it share
/// the canvas tagged "Canvas"; the modal panels sit on a canvas of their own above it, so no pop-up covers a panel.
/// </summary>
internal static class LevelHud
{
    /// <summary>The play HUD and its pop-ups.</summary>
    public const int HudOrder = 10;

    /// <summary>Pause, continue, den door, results, guide: over the HUD and every pop-up.</summary>
    public const int PanelsOrder = 20;

    public static void Build(PlayerScript p, int level)
    {
        var canvas = Ui.Canvas("Canvas", HudOrder, "Canvas");
        var panels = Ui.Canvas("Panels", PanelsOrder);
        var manager = Kit.Obj("Manager", "Manager");
        var hud = manager.AddComponent<UIElementsScripts>();
        var navigation = manager.AddComponent<LevelManager>();
        manager.AddComponent<GoogleAds>();
        manager.AddComponent<FaceBookAds>();
        manager.AddComponent<AdScript>();
        LocationLanguageScript texts = level == 1 ? manager.AddComponent<MjiLanguageScript>() : manager.AddComponent<LevelsLanguageScript>();

        // The soft dark edge is painted into the location's backdrop: a full-screen layer here cost a whole screen of fill.
        (hud.coinText, hud.scoreText) = PlayHud.Counters(canvas, p, "0");
        PlayHud.LionBar(canvas, p);
        BuildAngaza(canvas, p, hud);
        BuildPrompts(canvas, p, texts);
        PlayHud.Controls(canvas, p, hidden: false);
        DashAimKit.Build(canvas, p.Transform, () => p.CanAimDash, p.AimedDash);
        BuildPopups(canvas, manager);
        BuildPause(canvas, panels, p);
        BuildClearance(canvas, p);
        BuildContinueOffer(panels, p, texts);
        BuildDoorPanel(panels, p, texts);
        BuildRunOver(panels, p, navigation, texts);
        BuildLevelComplete(panels, p, navigation, texts);
        MoreEnergyPanel.Build(panels, manager, navigation, texts);
        if (level == 1)
        {
            BuildGuide(panels, p, texts);
        }

        var fader = Kit.Obj("Fader");
        fader.AddComponent<GamePlayFaderScript>();
        fader.SetActive(false);
        p.fader = fader;
    }

    private static void BuildAngaza(UiNode canvas, PlayerScript p, UIElementsScripts hud)
    {
        const float slotWidth = 30f;
        var meterRoot = Ui.Node("AngazaMeter").In(canvas).Anchor(Bottom).At(0, -42).Size(320, 52).Panel(PanelLook.Dark);
        // One meter is built for each capacity from 3 to 7, all centred on the same root, and the
        // tags set3 to set7 tell them apart. A wider range needs matching entries wherever those
        // tags and the segments are used.
        for (var cap = 3; cap <= 7; cap++)
        {
            var meter = Ui.Node("Meter" + cap).In(meterRoot).Tag("set" + cap).Size(300, 40);
            // Centres a row of cap slots around zero. For cap 3 the start is -30, and after the
            // shift of -20 below the slots land at -50, -20 and 10.
            var start = -((cap - 1) * slotWidth) / 2f;
            for (var i = 1; i <= cap; i++)
            {
                // The shift of -20 makes room for the count at the right end. At cap 7 the last
                // slot is centred at 70 and ends at 83, while the count begins at 114 from the
                // centre of the 320-wide root.
                var slot = Ui.Image("Slot" + i, UiArt.Get("angaza.off")).In(meter).At(start + ((i - 1) * slotWidth) - 20, 0).Size(26, 34);
                // The lit segment is a child of the dark slot, so it covers the slot when shown
                // and reveals it when not.
                var segment = Ui.Image("Segment" + i, UiArt.Get("angaza.on")).In(slot).Size(26, 34);
                // Registers the segment under its capacity and its position; positions count from
                // 1, not 0.
                AngazaSegments.Set(hud, cap, i, segment);
            }
        }

        Ui.Label("AngazaCount", "0").In(meterRoot).Tag("Angazatext2").Anchor(Right).At(-26, 0).Size(40, 40).Style(Styles.Count.Colored(Palette.Gold));

        // The Angaza icon and the anchor of the "+1"/"+2" pop-ups live in the world, fixed to the view, so the
        // pop-ups that rise from them are placed by world position like every other pop-up.
        var rig = GameObjectByTag("CameraMover");
        // World units from here on, where y grows upwards, unlike canvas offsets, where it grows
        // downwards. The bottom of the view is therefore -half: with a half height of 5 the icon
        // sits at -4.58. The value is worked out once, from the screen size at build time.
        var half = LocationScene.ViewHalfHeight(Runtime.Current.ScreenWidth, Runtime.Current.ScreenHeight);
        var icon = Kit.Obj("AngazaIcon", "AngazaU.I", rig, -1.75f, -half + 0.42f, -1);
        var ui = UiArt.Get("icon.angaza");
        // Makes a world sprite from the same texture rectangle and pivot as the canvas icon, so
        // both show the same art.
        Kit.Sprite(icon, new Sprite(ui.Name + ".world", ui.Texture, ui.X, ui.Y, ui.Width, ui.Height, ui.Pivot, 260), 60);
        // Sits slightly nearer the camera than the icon and one sorting step higher (61 over 60),
        // so the sparkle is drawn on top. The controller below is given this object to work on.
        var pulse = Kit.Obj("AngazaPulse", "Untagged", icon, 0, 0, -0.01f);
        Kit.Sprite(pulse, CharacterArt.Get("fx.sparkle"), 61).Material = Material.Additive;
        icon.AddComponent<Animator>().Controller = new AngazaPulseController(pulse);
        Ui.Label("AngazaIconCount", "0").In(canvas).Tag("Angazatext").Anchor(BottomLeft).At(40, -42).Size(40, 40).Style(Styles.Count.Sized(26));
        // An empty object that serves only as a position, 0.58 units higher than the icon and
        // centred across the rig.
        p.bottomAngazaBar = Kit.Obj("AngazaBarAnchor", "Untagged", rig, 0, -half + 1.0f, -1);
    }

    /// <summary>
    /// Searches the active scene and throws with the tag's name when nothing matches, so a wrong
    /// build order shows up at once instead of as a null parent later.
    /// </summary>
    private static GameObject GameObjectByTag(string tag) =>
        Runtime.Current.SceneManager.Active!.FindWithTag(tag) ?? throw new InvalidOperationException(tag + " is built first");

    private static void BuildPrompts(UiNode canvas, PlayerScript p, LocationLanguageScript texts)
    {
        var ready = Ui.Node("Ready").In(canvas).Anchor(At(0.5f, 0.62f)).Size(420, 200);
        var hand = Ui.Image("Hand").In(ready).Anchor(Top).At(0, 60).Size(110, 110).Art("ready.hand");
        Runtime.Current.Tweens.Scale(hand.Object.Transform, new Vector3(0.86f, 0.86f, 1), 0.55f).SetLoops(-1, yoyo: true);
        texts.tapStartText = Ui.Label("TapToStart", "TOUCH TO START").In(ready).Anchor(Bottom).At(0, -40).Size(420, 50)
            .Style(Styles.Title.Sized(36)).Text.ForDevice(DevicePromptTexts.StartHint);
        p.ready = ready;

        // Above the highest on-screen control of every scheme (the joystick and the arrow buttons start at 690).
        // Clear of the walk hint below it: the two may show at once while the hero hops on the start rock.
        var tap = Ui.Label("TapHint", "Tap Screen to Teleport").In(canvas).Anchor(At(0.5f, 0.57f)).Size(440, 40).Style(Styles.Hint).Hidden();
        texts.touchTextOne = tap.Text.ForDevice(DevicePromptTexts.DashHint);
        p.tapText = tap;

        // In place of the start prompt's words once the tap is in: the words would say the tap is still awaited.
        var walk = Ui.Label("WalkHint", string.Empty).In(canvas).Anchor(At(0.5f, 0.66f)).Size(480, 90).Style(Styles.Hint.Colored(Palette.Gold)).Hidden();
        var hint = canvas.Object.AddComponent<WalkHint>();
        hint.player = p;
        hint.label = walk.Text;
        hint.prompt = ready;
    }

    private static void BuildPause(UiNode canvas, UiNode panels, PlayerScript p)
    {
        // Without the menu screens in the build the two navigation buttons go, and the panel closes up.
        var lift = PlayHud.Exists("LevelSelect") || PlayHud.Exists("MainMenu") ? 0f : 150f;

        // The title stays clear of the two account buttons beside it.
        var (pause, panel, box) = PlayHud.Pause(canvas, panels, lift, titleWidth: 250, besideTitle: b =>
        {
            Skin.Button("Achievements", GooglePlayScript.ShowAchievementsUI).In(b).Anchor(TopLeft).At(58, 60).Size(60, 60).Look(ButtonLook.Gold).Icon("icon.trophy");
            Skin.Button("Leaderboard", GooglePlayScript.ShowLeaderboardsUI).In(b).Anchor(TopRight).At(-58, 60).Size(60, 60).Look(ButtonLook.Gold).Icon("icon.leaderboard");
        });
        PlayHud.SensitivityTitle(box, lift);
        PlayHud.Sensitivity(box, p, lift);
        PlayHud.Close(pause, panel, p);
    }

    /// <summary>
    /// The canvas passed in is the panels canvas, so the offer covers the HUD. Three of the labels
    /// stored here come from CaptionLabel or follow Caption, so a button needs its caption before
    /// its label can be handed to the language script.
    /// </summary>
    private static void BuildContinueOffer(UiNode canvas, PlayerScript p, LocationLanguageScript texts)
    {
        var offer = Skin.Shade("ContinueOffer", "Ad").In(canvas).Focus();
        var box = Ui.Node("ContinueBox").In(offer).Size(440, 460).Panel(PanelLook.Wood);
        texts.continueText = Ui.Label("ContinueTitle", "CONTINUE?").In(box).Anchor(Top).At(0, 70).Size(400, 60).Style(Styles.Title.Sized(48)).Text;
        // The lambda reads fbAdsScript at the moment of the click, not while building, so the
        // script may be assigned later; while it is null, a click does nothing.
        texts.watchVideoText = Skin.Button("WatchVideo", () => p.fbAdsScript?.ShowRewardedVideo()).In(box).Anchor(Top).At(0, 180).Size(330, 80)
            .Look(ButtonLook.Green).Caption("WATCH A VIDEO", Styles.ButtonText, icon: "icon.video").CaptionLabel();
        texts.internetConnectionText = Ui.Label("NeedsInternet", "NEEDS INTERNET CONNECTION").In(box).Anchor(Top).At(0, 238).Size(400, 30)
            .Style(Styles.Note with { Wrap = false }).Text;
        texts.orText = Ui.Label("Or", "OR").In(box).Anchor(Top).At(0, 290).Size(100, 40).Style(Styles.Heading).Text;
        texts.startAgainText = Skin.Button("StartAgain", p.NoAdEndLevel).In(box).Anchor(Top).At(0, 370).Size(300, 70)
            .Look(ButtonLook.Red).Caption("START AGAIN", Styles.ButtonText, icon: "icon.close").CaptionLabel();
    }

    /// <summary>
    /// A smaller panel in the upper part of the screen, with no full-screen shade behind it, unlike
    /// the other modal panels.
    /// </summary>
    private static void BuildDoorPanel(UiNode canvas, PlayerScript p, LocationLanguageScript texts)
    {
        var door = Ui.Node("DenDoorPanel").In(canvas).Anchor(At(0.5f, 0.30f)).Size(460, 200).Panel(PanelLook.Wood).Focus();
        texts.awakenText = Skin.Button("Awaken", p.AwakenAtDoor).In(door).Anchor(Top).At(0, 66).Size(400, 84)
            .Look(ButtonLook.Gold).Caption("Tap To Awaken Lion", Styles.ButtonText.Sized(28), icon: "icon.awaken").CaptionLabel();
        p.DoorUI = door;
        var cont = Skin.Button("ContinueGround", p.ContinueLevel).In(door).Anchor(Top).At(0, 154).Size(300, 62)
            .Look(ButtonLook.Blue).Caption("Continue", Styles.ButtonText, icon: "icon.continue");
        // The same button is kept twice: its caption for translation, and below, the button itself
        // for the player script to show or hide.
        texts.continueText2 = cont.CaptionLabel();
        p.continueButton = cont;
    }

    private static void BuildRunOver(UiNode canvas, PlayerScript p, LevelManager navigation, LocationLanguageScript texts)
    {
        var screen = ResultScreen(canvas, "RunOver", out var box);
        texts.endScreenText = Ui.Label("RunOverTitle", "The Corruption Spreads....\nBUT There is still Hope!").In(box).Anchor(Top).At(0, 96).Size(420, 110)
            .Style(Styles.Title.Sized(30)).Text;
        p.endScoreText = PlayHud.ResultRow(box, "Score", PanelTexts.Score, 230, "icon.trophy");
        p.endCoinText = PlayHud.ResultRow(box, "Birds", PanelTexts.Birds, 310, "icon.bird");
        texts.tryAgainText = Skin.Button("TryAgain", navigation.ReloadLevel).In(box).Anchor(Top).At(0, 440).Size(300, 90)
            .Look(ButtonLook.Green).Caption("TRY\nAGAIN", Styles.ButtonText, icon: "icon.retry").CaptionLabel();
        Skin.Button("Levels", navigation.LevelSelect).In(box).Anchor(Top).At(0, 540).Size(300, 64)
            .Look(ButtonLook.Blue).Caption(PanelTexts.Levels, Styles.ButtonText.Sized(24), icon: "icon.levels").FitCaption().With(PlayHud.OnlyIfSceneExists("LevelSelect"));
        p.endScoreBG = screen;
    }

    private static void BuildLevelComplete(UiNode canvas, PlayerScript p, LevelManager navigation, LocationLanguageScript texts)
    {
        var screen = ResultScreen(canvas, "LevelComplete", out var box);
        texts.winText = Ui.Label("WinTitle", "HOPE HAS\nRETURNED").In(box).Anchor(Top).At(0, 90).Size(420, 110).Style(Styles.Title.Sized(44)).Text;
        p.CompleteScoreText = PlayHud.ResultRow(box, "Score", PanelTexts.Score, 210, "icon.trophy");
        p.CompleteCoinText = PlayHud.ResultRow(box, "Birds", PanelTexts.Birds, 285, "icon.bird");

        var video = Ui.Node("BonusOffer").In(box).Anchor(Top).At(0, 420).Size(420, 150).Panel(PanelLook.Dark);
        texts.bonusText = Ui.Label("BonusText", "WATCH A VIDEO FOR BONUS POINTS, BIRDS AND ENERGY").In(video).Anchor(Top).At(0, 30).Size(400, 50)
            .Style(Styles.Note).Text;
        p.scoreText = Ui.Label("BonusPoints", "+0").In(video).Anchor(At(0.25f, 0)).At(0, 72).Size(180, 34).Style(Styles.Value.Sized(28)).Text;
        p.birdText = Ui.Label("BonusBirds", "+0").In(video).Anchor(At(0.75f, 0)).At(0, 72).Size(180, 34).Style(Styles.Value.Sized(28).Colored(Palette.Leaf)).Text;
        Skin.Button("WatchBonus", () => p.fbAdsScript?.ShowRewardedVideo()).In(video).Anchor(Top).At(0, 118).Size(260, 48)
            .Look(ButtonLook.Green).Caption(PanelTexts.Watch, Styles.ButtonText.Sized(22), icon: "icon.video").FitCaption();
        p.videoObj = video;
        var awoken = Ui.Label("Awoken", "THE LION\nHAS AWOKEN").In(box).Anchor(Top).At(0, 420).Size(420, 120).Style(Styles.Title.Sized(40));
        texts.awokenText = awoken.Text;
        p.awokentext = awoken;
        Skin.Button("Levels", navigation.LevelSelect).In(box).Anchor(Top).At(0, 556).Size(300, 70)
            .Look(ButtonLook.Blue).Caption(PanelTexts.Levels, Styles.ButtonText, icon: "icon.levels").FitCaption().With(PlayHud.OnlyIfSceneExists("LevelSelect"));
        Skin.Button("PlayAgain", navigation.ReloadLevel).In(box).Anchor(Top).At(0, 556).Size(300, 70)
            .Look(ButtonLook.Green).Caption("START AGAIN", Styles.ButtonText, icon: "icon.retry").Object.SetActive(!PlayHud.Exists("LevelSelect"));
        p.awakenBG = screen;
    }

    /// <summary>
    /// Shared frame of the two result screens. It returns the shade, which is what gets shown or
    /// hidden, and hands back the inner box, to which the caller adds its contents.
    /// </summary>
    private static UiNode ResultScreen(UiNode canvas, string name, out UiNode box)
    {
        var screen = Skin.Shade(name).In(canvas).Focus();
        box = Ui.Node(name + "Box").In(screen).Size(470, 640).Panel(PanelLook.Wood);
        return screen;
    }

    // The top counters and the Angaza meter fade while the hero is behind them, so a death at an edge is seen.
    private static void BuildClearance(UiNode canvas, PlayerScript p)
    {
        // Watches elements by their node names, so renaming one of these nodes means changing the
        // list below as well.
        var clearance = canvas.Object.AddComponent<HudClearance>();
        clearance.player = p;
        foreach (var name in (string[])["Birds", "Lives", "Score", "LionGlow", "LionBarHolder", "MusicOn", "MusicOff", "PauseButton", "AngazaMeter", "AngazaIconCount"])
        {
            clearance.Watch(Child(canvas, name));
        }
    }

    /// <summary>
    /// Looks through direct children only and takes the first with that name; a nested element such
    /// as BirdCount is not found. Failing to find one throws, so a misspelt or not yet built name
    /// stops the build.
    /// </summary>
    private static UiElement Child(UiNode canvas, string name)
    {
        for (var i = 0; i < canvas.Object.ChildCount; i++)
        {
            var c = canvas.Object.GetChild(i);
            if (c.Name == name)
            {
                return c.GetComponent<UiElement>()!;
            }
        }

        throw new InvalidOperationException("no HUD element " + name);
    }

    /// <summary>
    /// Adds the pop-up controller to the given manager and gives it four templates, which differ
    /// only in name and colour.
    /// </summary>
    internal static void BuildPopups(UiNode canvas, GameObject manager)
    {
        var controller = manager.AddComponent<FloatingTextController>();
        controller.popUpScorePrefab = Popup(canvas, "PopupScore", Palette.Gold);
        controller.popUpTeleportPrefab = Popup(canvas, "PopupTeleport", Color.Hex(0x8FE8FF));
        controller.popUpHealthPrefab = Popup(canvas, "PopupHealth", Color.Hex(0xFF7A7A));
        controller.popUpx2CoinBuffPrefab = Popup(canvas, "PopupX2", Palette.Gold);
    }

    private static GameObject Popup(UiNode canvas, string name, Color color)
    {
        var o = Ui.Label(name, "+1").In(canvas).Anchor(TopLeft).Size(160, 60).Style(Styles.Popup.Colored(color)).Object;
        var a = o.AddComponent<Animator>();
        // Six blank frames at 6 frames a second, not looped, make a one-second clip that draws
        // nothing itself. FloatingText gets this animator, so changing the frame count or the rate
        // changes the clip's length.
        a.Controller = ClipController.Single(new Clip("pop", [Blank.Sprite, Blank.Sprite, Blank.Sprite, Blank.Sprite, Blank.Sprite, Blank.Sprite], 6, loop: false));
        o.AddComponent<FloatingText>().popupAnimator = a;
        // The object is a template, so it is kept inactive and never appears as a stray "+1"
        // itself.
        o.SetActive(false);
        return o;
    }

    /// <summary>
    /// The first location's guide, two panels before the first play: the lion's den, then the lives beside the
    /// counter they point at. The first is the run controller's guide box; closing the second stores the guide as read.
    /// </summary>
    private static void BuildGuide(UiNode canvas, PlayerScript p, LocationLanguageScript texts)
    {
        var guide = Skin.Shade("LionsDenGuide").In(canvas).Focus();
        var box = Ui.Node("GuideBox").In(guide).Size(460, 470).Panel(PanelLook.Paper);
        Ui.Image("GuideLion").In(box).Anchor(Top).At(0, 100).Size(130, 130).Art("icon.awaken");
        texts.tutorialOneText = Ui.Label("GuideLine1", "Awaken the Lion here, and the rest across Africa! Clear the corruption, you are our only Hope")
            .In(box).Anchor(Top).At(0, 255).Size(400, 150).Style(Styles.Paper).Text;

        var lives = Skin.Shade("LivesGuide").In(canvas).Focus();
        Ui.Image("LivesArrow").In(lives).Anchor(TopLeft).At(165, 89).Size(56, 56).Art("icon.arrow.left");
        var livesBox = Ui.Node("LivesGuideBox").In(lives).Anchor(At(0.5f, 0.45f)).Size(440, 450).Panel(PanelLook.Paper);
        Ui.Image("GuideHeart").In(livesBox).Anchor(Top).At(0, 80).Size(80, 80).Art("icon.heart");
        texts.tutorialTwoText = Ui.Label("GuideLine2", "This is the Life within you. Be careful, there is danger ahead")
            .In(livesBox).Anchor(Top).At(0, 170).Size(390, 100).Style(Styles.Paper).Text;

        // The danger players meet first: the view's edges, which take more lives here than any hazard.
        Ui.Label("GuideEdges", TutorialControlTexts.ViewEdges(GamePreferences.GetLanguage()))
            .In(livesBox).Anchor(Top).At(0, 280).Size(390, 90).Style(Styles.Paper.Sized(22).Colored(Color.Hex(0x8A1C0C)));

        var steps = guide.Object.AddComponent<LevelTextTutorial>();
        steps.TutorialUI = guide;
        steps.TutorialUI2 = lives;
        var next = Skin.Button("GuideNext", steps.Tutorial1End).In(box).Anchor(Top).At(0, 400).Size(220, 66).Look(ButtonLook.Green).Caption("OK", Styles.ButtonText.Sized(30), icon: "icon.play");
        guide.Object.GetComponent<FocusGroup>()!.First = next.Button;
        var ok = Skin.Button("GuideOk", steps.Tutorial2End).In(livesBox).Anchor(Top).At(0, 385).Size(220, 66).Look(ButtonLook.Green).Caption("OK", Styles.ButtonText.Sized(30), icon: "icon.play");
        lives.Object.GetComponent<FocusGroup>()!.First = ok.Button;
        p.tutorialBox = guide;

        // Shown only by the first panel's button: a guide read before stays closed, its second panel with it.
        lives.Hidden();
    }
}
