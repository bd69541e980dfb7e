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

    private static readonly Color SoftWhite = new(1, 1, 1, 0.85f);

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

        BuildCounters(canvas, p, hud);
        BuildLionBar(canvas, p);
        BuildAngaza(canvas, p, hud);
        BuildPrompts(canvas, p, texts);
        BuildControls(canvas, p);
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

    private static void BuildCounters(UiNode canvas, PlayerScript p, UIElementsScripts hud)
    {
        // The soft dark edge is painted into the location's backdrop: a full-screen layer here cost a whole screen of fill.

        var birds = Ui.Node("Birds").In(canvas).Anchor(TopLeft).Pivot(TopLeft).At(20, 16).Size(150, 46).Panel(PanelLook.Dark);
        Ui.Image("BirdIcon").In(birds).Anchor(Left).At(26, 0).Size(40, 40).Art("icon.bird");
        hud.coinText = Ui.Label("BirdCount", "0").In(birds).Anchor(Left).Pivot(At(0.35f, 0.5f)).At(96, 0).Size(96, 40)
            .Style(Styles.Count with { Align = TextAlign.Left }).Text;

        var lives = Ui.Node("Lives").In(canvas).Anchor(TopLeft).Pivot(TopLeft).At(20, 68).Size(110, 42).Panel(PanelLook.Dark);
        Ui.Image("HeartIcon").In(lives).Anchor(Left).At(24, 0).Size(34, 34).Art("icon.heart");
        p.lifeCountText = Ui.Label("LifeCount", "0").In(lives).Anchor(Left).At(72, 0).Size(60, 36).Style(Styles.Count.Sized(26)).Text;

        hud.scoreText = Ui.Label("Score", "0").In(canvas).Anchor(Top).At(0, 34).Size(220, 44).Style(Styles.Counter).Text;

        p.musicOn = Skin.Button("MusicOn", p.TurnMusicOff).In(canvas).Anchor(TopRight).At(-120, 42).Size(58, 58)
            .Look(ButtonLook.Gold).Icon("icon.music.on");
        p.musicOff = Skin.Button("MusicOff", p.TurnMusicOn).In(canvas).Anchor(TopRight).At(-120, 42).Size(58, 58)
            .Look(ButtonLook.Grey).Icon("icon.music.off").Hidden();
    }

    private static void BuildLionBar(UiNode canvas, PlayerScript p)
    {
        p.lionGlow = Ui.Image("LionGlow", UiArt.Get("lionbar.glow")).In(canvas).Anchor(Top).At(0, 88).Size(340, 90).Scale(0.58f, 0.48f);

        // Children draw after their parent: the fill first, the carved frame over it.
        var bar = Ui.Node("LionBarHolder").In(canvas).Anchor(Top).At(0, 88).Size(UiArt.LionBarWidth, UiArt.LionBarHeight);
        Ui.Image("LionBarFill", UiArt.Get("lionbar.fill")).In(bar).Tag("LionBar").Anchor(TopLeft)
            .At(UiArt.LionBarInnerX + (UiArt.LionBarInnerWidth / 2f), UiArt.LionBarInnerY + (UiArt.LionBarInnerHeight / 2f))
            .Size(UiArt.LionBarInnerWidth, UiArt.LionBarInnerHeight).Fill(0);
        Ui.Image("LionBarFrame", UiArt.Get("lionbar.frame")).In(bar).Size(UiArt.LionBarWidth, UiArt.LionBarHeight);
    }

    private static void BuildAngaza(UiNode canvas, PlayerScript p, UIElementsScripts hud)
    {
        const float slotWidth = 30f;
        var meterRoot = Ui.Node("AngazaMeter").In(canvas).Anchor(Bottom).At(0, -42).Size(320, 52).Panel(PanelLook.Dark);
        for (var cap = 3; cap <= 7; cap++)
        {
            var meter = Ui.Node("Meter" + cap).In(meterRoot).Tag("set" + cap).Size(300, 40);
            var start = -((cap - 1) * slotWidth) / 2f;
            for (var i = 1; i <= cap; i++)
            {
                var slot = Ui.Image("Slot" + i, UiArt.Get("angaza.off")).In(meter).At(start + ((i - 1) * slotWidth) - 20, 0).Size(26, 34);
                var segment = Ui.Image("Segment" + i, UiArt.Get("angaza.on")).In(slot).Size(26, 34);
                AngazaSegments.Set(hud, cap, i, segment);
            }
        }

        Ui.Label("AngazaCount", "0").In(meterRoot).Tag("Angazatext2").Anchor(Right).At(-26, 0).Size(40, 40).Style(Styles.Count.Colored(Palette.Gold));

        // The Angaza icon and the anchor of the "+1"/"+2" pop-ups live in the world, fixed to the view, so the
        // pop-ups that rise from them are placed by world position like every other pop-up.
        var rig = GameObjectByTag("CameraMover");
        var half = LocationScene.ViewHalfHeight(Runtime.Current.ScreenWidth, Runtime.Current.ScreenHeight);
        var icon = Kit.Obj("AngazaIcon", "AngazaU.I", rig, -1.75f, -half + 0.42f, -1);
        var ui = UiArt.Get("icon.angaza");
        Kit.Sprite(icon, new Sprite(ui.Name + ".world", ui.Texture, ui.X, ui.Y, ui.Width, ui.Height, ui.Pivot, 260), 60);
        var pulse = Kit.Obj("AngazaPulse", "Untagged", icon, 0, 0, -0.01f);
        Kit.Sprite(pulse, CharacterArt.Get("fx.sparkle"), 61).Material = Material.Additive;
        icon.AddComponent<Animator>().Controller = new AngazaPulseController(pulse);
        Ui.Label("AngazaIconCount", "0").In(canvas).Tag("Angazatext").Anchor(BottomLeft).At(40, -42).Size(40, 40).Style(Styles.Count.Sized(26));
        p.bottomAngazaBar = Kit.Obj("AngazaBarAnchor", "Untagged", rig, 0, -half + 1.0f, -1);
    }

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

    private static void BuildControls(UiNode canvas, PlayerScript p)
    {
        var joyRoot = Ui.Node("JoystickControls").In(canvas).Anchor(BottomLeft).At(130, -170).Size(200, 200);
        var bg = Ui.Image("Joystick", UiArt.Get("joystick.bg")).In(joyRoot).Tag("JoyStick").Size(180, 180).Color(SoftWhite).BlocksTouches();
        Ui.Image("Knob", UiArt.Get("joystick.knob")).In(bg).Size(80, 80);
        bg.Object.AddComponent<VirtualJoystick>();
        p.joyStickControls = joyRoot;

        var buttons = Ui.Node("ButtonControls").In(canvas).Anchor(Bottom).At(0, -150).Size(540, 140);
        Arrow(buttons, "LeftArrow", Left, 100, "icon.arrow.left", p.OnPointerDownLeft, p.OnPointerUpLeft);
        Arrow(buttons, "RightArrow", Right, -100, "icon.arrow.right", p.OnPointerDownRight, p.OnPointerUpRight);
        buttons.Object.AddComponent<KeyboardArrows>().player = p;
        p.buttonControls = buttons;
    }

    private static void Arrow(UiNode parent, string name, Vector2 side, float x, string icon, Action down, Action up)
    {
        var arrow = Ui.Node(name).In(parent).Anchor(side).At(x, 0).Size(120, 120).Look(ButtonLook.Gold).Color(new Color(1, 1, 1, 0.9f)).BlocksTouches();
        Ui.Image(name + "Icon").In(arrow).Size(70, 70).Art(icon);
        var h = arrow.Object.AddComponent<HoldButton>();
        h.Down += down;
        h.Up += up;
    }

    private static void BuildPause(UiNode canvas, UiNode panels, PlayerScript p)
    {
        var pause = Kit.Obj("PauseMenu").AddComponent<UIPauseScript>();
        pause.pauseButtonNormal = Skin.Button("PauseButton", pause.PauseButton).In(canvas).Anchor(TopRight).At(-48, 42).Size(58, 58)
            .Look(ButtonLook.Gold).Icon("icon.pause");
        pause.pauseButtonButtons = Skin.Button("PauseButtonButtons", pause.PauseButton).In(canvas).Anchor(Right).At(-48, -120).Size(58, 58)
            .Look(ButtonLook.Gold).Icon("icon.pause");

        // Esc belongs to the pause script (it resumes), so the panel's focus group leaves it alone.
        var panel = Skin.Shade("PausePanel").In(panels).Focus();

        // Without the menu screens in the build the two navigation buttons go, and the panel closes up.
        var lift = Exists("LevelSelect") || Exists("MainMenu") ? 0f : 150f;
        var box = Ui.Node("PauseBox").In(panel).Size(440, 640 - lift).Panel(PanelLook.Wood);
        // The title stays clear of the two account buttons beside it.
        Ui.Label("PauseTitle", PanelTexts.Paused).In(box).Anchor(Top).At(0, 60).Size(400, 60).Style(Styles.Title).Text.FitNow(250);
        Skin.Button("Achievements", GooglePlayScript.ShowAchievementsUI).In(box).Anchor(TopLeft).At(58, 60).Size(60, 60).Look(ButtonLook.Gold).Icon("icon.trophy");
        Skin.Button("Leaderboard", GooglePlayScript.ShowLeaderboardsUI).In(box).Anchor(TopRight).At(-58, 60).Size(60, 60).Look(ButtonLook.Gold).Icon("icon.leaderboard");
        var resume = Skin.Button("Resume", pause.ResumeButton).In(box).Anchor(Top).At(0, 150).Size(300, 70)
            .Look(ButtonLook.Green).Caption(PanelTexts.Resume, Styles.ButtonText.Sized(30), icon: "icon.play").FitCaption();
        panel.Object.GetComponent<FocusGroup>()!.First = resume.Button;
        Skin.Button("LevelSelect", pause.LevelSelect).In(box).Anchor(Top).At(0, 236).Size(300, 64)
            .Look(ButtonLook.Blue).Caption(PanelTexts.Levels, Styles.ButtonText, icon: "icon.levels").FitCaption().With(OnlyIfSceneExists("LevelSelect"));
        Skin.Button("Quit", pause.QuitButton).In(box).Anchor(Top).At(0, 316).Size(300, 64)
            .Look(ButtonLook.Red).Caption(PanelTexts.MainMenu, Styles.ButtonText, icon: "icon.home").FitCaption().With(OnlyIfSceneExists("MainMenu"));

        Ui.Label("ControlsTitle", PanelTexts.Controls).In(box).Anchor(Top).At(0, 392 - lift).Size(400, 40).Style(Styles.Heading).Text.FitNow();
        pause.tiltControls = Scheme(box, "Tilt", -130, 462 - lift, "icon.tilt", pause.SetTiltControls);
        pause.joystickControls = Scheme(box, "Joystick", 0, 462 - lift, "icon.joystick", pause.SetJoyStickControls);
        pause.buttonControls = Scheme(box, "Buttons", 130, 462 - lift, "icon.buttons", pause.SetButtonControls);

        Ui.Label("SensitivityTitle", PanelTexts.Sensitivity).In(box).Anchor(Top).At(-40, 548 - lift).Size(260, 36).Style(Styles.Caption).Text.FitNow();
        var track = Ui.Image("Sensitivity", UiArt.Get("slider.track")).In(box).Anchor(Top).At(-30, 590 - lift).Size(300, 28).BlocksTouches();
        var fill = Ui.Image("Fill", UiArt.Get("white")).In(track).Size(300, 28).Color(Palette.Gold);
        var knob = Ui.Image("Knob", UiArt.Get("slider.knob")).In(track).Anchor(Left).Size(48, 48);
        var slider = track.Object.AddComponent<Slider>().Focusable();
        slider.MinValue = 1;
        slider.MaxValue = 10;
        slider.WholeNumbers = true;
        slider.Handle = knob.Element;
        slider.Fill = fill.Picture;
        p.sensitivitySlider = slider;
        p.sensitivityText = Ui.Label("SensitivityValue", "5").In(box).Anchor(Top).At(160, 590 - lift).Size(60, 40).Style(Styles.Value.Sized(30)).Text;

        panel.Hidden();
        pause.pauseUI = panel;
        p.pauseUI = panel;
    }

    private static Image Scheme(UiNode box, string name, float x, float y, string icon, Action choose) =>
        Skin.Button(name, choose).In(box).Anchor(Top).At(x, y).Size(104, 84).Look(ButtonLook.Gold).Icon(icon).Picture;

    private static void BuildContinueOffer(UiNode canvas, PlayerScript p, LocationLanguageScript texts)
    {
        var offer = Skin.Shade("ContinueOffer", "Ad").In(canvas).Focus();
        var box = Ui.Node("ContinueBox").In(offer).Size(440, 460).Panel(PanelLook.Wood);
        texts.continueText = Ui.Label("ContinueTitle", "CONTINUE?").In(box).Anchor(Top).At(0, 70).Size(400, 60).Style(Styles.Title.Sized(48)).Text;
        texts.watchVideoText = Skin.Button("WatchVideo", () => p.fbAdsScript?.ShowRewardedVideo()).In(box).Anchor(Top).At(0, 180).Size(330, 80)
            .Look(ButtonLook.Green).Caption("WATCH A VIDEO", Styles.ButtonText, icon: "icon.video").CaptionLabel();
        texts.internetConnectionText = Ui.Label("NeedsInternet", "NEEDS INTERNET CONNECTION").In(box).Anchor(Top).At(0, 238).Size(400, 30)
            .Style(Styles.Note with { Wrap = false }).Text;
        texts.orText = Ui.Label("Or", "OR").In(box).Anchor(Top).At(0, 290).Size(100, 40).Style(Styles.Heading).Text;
        texts.startAgainText = Skin.Button("StartAgain", p.NoAdEndLevel).In(box).Anchor(Top).At(0, 370).Size(300, 70)
            .Look(ButtonLook.Red).Caption("START AGAIN", Styles.ButtonText, icon: "icon.close").CaptionLabel();
    }

    private static void BuildDoorPanel(UiNode canvas, PlayerScript p, LocationLanguageScript texts)
    {
        var door = Ui.Node("DenDoorPanel").In(canvas).Anchor(At(0.5f, 0.30f)).Size(460, 200).Panel(PanelLook.Wood).Focus();
        texts.awakenText = Skin.Button("Awaken", p.AwakenAtDoor).In(door).Anchor(Top).At(0, 66).Size(400, 84)
            .Look(ButtonLook.Gold).Caption("Tap To Awaken Lion", Styles.ButtonText.Sized(28), icon: "icon.awaken").CaptionLabel();
        p.DoorUI = door;
        var cont = Skin.Button("ContinueGround", p.ContinueLevel).In(door).Anchor(Top).At(0, 154).Size(300, 62)
            .Look(ButtonLook.Blue).Caption("Continue", Styles.ButtonText, icon: "icon.continue");
        texts.continueText2 = cont.CaptionLabel();
        p.continueButton = cont;
    }

    private static void BuildRunOver(UiNode canvas, PlayerScript p, LevelManager navigation, LocationLanguageScript texts)
    {
        var screen = ResultScreen(canvas, "RunOver", out var box);
        texts.endScreenText = Ui.Label("RunOverTitle", "The Corruption Spreads....\nBUT There is still Hope!").In(box).Anchor(Top).At(0, 96).Size(420, 110)
            .Style(Styles.Title.Sized(30)).Text;
        p.endScoreText = ResultRow(box, "Score", PanelTexts.Score, 230, "icon.trophy");
        p.endCoinText = ResultRow(box, "Birds", PanelTexts.Birds, 310, "icon.bird");
        texts.tryAgainText = Skin.Button("TryAgain", navigation.ReloadLevel).In(box).Anchor(Top).At(0, 440).Size(300, 90)
            .Look(ButtonLook.Green).Caption("TRY\nAGAIN", Styles.ButtonText, icon: "icon.retry").CaptionLabel();
        Skin.Button("Levels", navigation.LevelSelect).In(box).Anchor(Top).At(0, 540).Size(300, 64)
            .Look(ButtonLook.Blue).Caption(PanelTexts.Levels, Styles.ButtonText.Sized(24), icon: "icon.levels").FitCaption().With(OnlyIfSceneExists("LevelSelect"));
        p.endScoreBG = screen;
    }

    private static void BuildLevelComplete(UiNode canvas, PlayerScript p, LevelManager navigation, LocationLanguageScript texts)
    {
        var screen = ResultScreen(canvas, "LevelComplete", out var box);
        texts.winText = Ui.Label("WinTitle", "HOPE HAS\nRETURNED").In(box).Anchor(Top).At(0, 90).Size(420, 110).Style(Styles.Title.Sized(44)).Text;
        p.CompleteScoreText = ResultRow(box, "Score", PanelTexts.Score, 210, "icon.trophy");
        p.CompleteCoinText = ResultRow(box, "Birds", PanelTexts.Birds, 285, "icon.bird");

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
            .Look(ButtonLook.Blue).Caption(PanelTexts.Levels, Styles.ButtonText, icon: "icon.levels").FitCaption().With(OnlyIfSceneExists("LevelSelect"));
        Skin.Button("PlayAgain", navigation.ReloadLevel).In(box).Anchor(Top).At(0, 556).Size(300, 70)
            .Look(ButtonLook.Green).Caption("START AGAIN", Styles.ButtonText, icon: "icon.retry").Object.SetActive(!Exists("LevelSelect"));
        p.awakenBG = screen;
    }

    private static UiNode ResultScreen(UiNode canvas, string name, out UiNode box)
    {
        var screen = Skin.Shade(name).In(canvas).Focus();
        box = Ui.Node(name + "Box").In(screen).Size(470, 640).Panel(PanelLook.Wood);
        return screen;
    }

    private static Label ResultRow(UiNode box, string name, string caption, float y, string icon)
    {
        var row = Ui.Node(name + "Row").In(box).Anchor(Top).At(0, y).Size(380, 64).Panel(PanelLook.Dark);
        Ui.Image(name + "Icon").In(row).Anchor(Left).At(40, 0).Size(46, 46).Art(icon);
        Ui.Label(name + "Caption", caption).In(row).Anchor(Left).At(130, 0).Size(130, 40).Style(Styles.Caption).Text.FitNow(124);
        return Ui.Label(name + "Value", "0").In(row).Anchor(Right).At(-90, 0).Size(160, 46).Style(Styles.Value).Text;
    }

    // The top counters and the Angaza meter fade while the hero is behind them, so a death at an edge is seen.
    private static void BuildClearance(UiNode canvas, PlayerScript p)
    {
        var clearance = canvas.Object.AddComponent<HudClearance>();
        clearance.player = p;
        foreach (var name in (string[])["Birds", "Lives", "Score", "LionGlow", "LionBarHolder", "MusicOn", "MusicOff", "PauseButton", "AngazaMeter", "AngazaIconCount"])
        {
            clearance.Watch(Child(canvas, name));
        }
    }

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
        a.Controller = ClipController.Single(new Clip("pop", [Blank.Sprite, Blank.Sprite, Blank.Sprite, Blank.Sprite, Blank.Sprite, Blank.Sprite], 6, loop: false));
        o.AddComponent<FloatingText>().popupAnimator = a;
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

    private static bool Exists(string scene) => Runtime.Current.SceneManager.Exists(scene);

    /// <summary>Screens that are not in this build yet get no button that leads nowhere.</summary>
    private static Action<UiNode> OnlyIfSceneExists(string scene) => node => node.Object.SetActive(Exists(scene));
}
