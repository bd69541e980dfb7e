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
using Tavun.Game.Sound;
using Tavun.Game.State;

namespace Tavun.Game.Scenes;

/// <summary>
/// The HUD and the panels of a location, in canvas units (540 wide, portrait): counters and the lion bar at the top,
/// the Angaza meter at the bottom, the controls, the pause panel, the continue offer, the den door, the run-over and
/// level-complete screens, the fader and the pop-up templates.
/// </summary>
internal static class LevelHud
{
    private const float Top = 0f;
    private const float Bottom = 1f;

    public static void Build(PlayerScript p, LocationLook look, int level)
    {
        var canvas = Kit.Canvas("Canvas", 10, "Canvas");
        var manager = Kit.Obj("Manager", "Manager");
        var hud = manager.AddComponent<UIElementsScripts>();
        manager.AddComponent<GoogleAds>();
        manager.AddComponent<FaceBookAds>();
        manager.AddComponent<AdScript>();
        LocationLanguageScript texts = level == 1 ? manager.AddComponent<MjiLanguageScript>() : manager.AddComponent<LevelsLanguageScript>();

        BuildCounters(canvas, p, hud);
        BuildLionBar(canvas, p);
        BuildAngaza(canvas, p, hud);
        BuildPrompts(canvas, p, texts);
        BuildControls(canvas, p);
        var pause = BuildPause(canvas, p);
        BuildContinueOffer(canvas, p, texts);
        BuildDoorPanel(canvas, p, texts);
        BuildRunOver(canvas, p, texts);
        BuildLevelComplete(canvas, p, texts);
        BuildPopups(canvas, manager);
        if (level == 1)
        {
            BuildGuide(canvas, p, texts);
        }

        var fader = Kit.Obj("Fader");
        fader.AddComponent<GamePlayFaderScript>();
        fader.SetActive(false);
        p.fader = fader;
        _ = pause;
        _ = look;
    }

    private static void BuildCounters(GameObject canvas, PlayerScript p, UIElementsScripts hud)
    {
        // The soft dark edge is painted into the location's backdrop: a full-screen layer here cost a whole screen of fill.
        var birds = Kit.UiObj("Birds", canvas, 0, Top, 20, 16, 150, 46);
        Kit.Ui(birds, 0, Top, 20, 16, 150, 46, 0, 0);
        Kit.Image(birds, UiArt.Panel(150, 46, "dark"), Color.White);
        var birdIcon = Kit.UiObj("BirdIcon", birds, 0, 0.5f, 26, 0, 40, 40);
        Kit.Image(birdIcon, UiArt.Get("icon.bird")).PreserveAspect = true;
        hud.coinText = Kit.TextObj("BirdCount", birds, "0", 0, 0.5f, 96, 0, 96, 40, 28, Palette.Cream, TextAlign.Left);
        hud.coinText.GameObject.GetComponent<UiElement>()!.Pivot = new Vector2(0.35f, 0.5f);

        var lives = Kit.UiObj("Lives", canvas, 0, Top, 20, 68, 110, 42);
        Kit.Ui(lives, 0, Top, 20, 68, 110, 42, 0, 0);
        Kit.Image(lives, UiArt.Panel(110, 42, "dark"), Color.White);
        var heart = Kit.UiObj("HeartIcon", lives, 0, 0.5f, 24, 0, 34, 34);
        Kit.Image(heart, UiArt.Get("icon.heart")).PreserveAspect = true;
        p.lifeCountText = Kit.TextObj("LifeCount", lives, "0", 0, 0.5f, 72, 0, 60, 36, 26, Palette.Cream);

        hud.scoreText = Kit.TextObj("Score", canvas, "0", 0.5f, Top, 0, 34, 220, 44, 38, Palette.Gold);

        var musicOn = Kit.Button("MusicOn", canvas, 1, Top, -120, 42, 58, 58, UiArt.Button(58, 58, "gold"), p.TurnMusicOff, null, UiArt.Get("icon.music.on"));
        var musicOff = Kit.Button("MusicOff", canvas, 1, Top, -120, 42, 58, 58, UiArt.Button(58, 58, "grey"), p.TurnMusicOn, null, UiArt.Get("icon.music.off"));
        musicOff.GameObject.SetActive(false);
        p.musicOn = musicOn.GameObject;
        p.musicOff = musicOff.GameObject;
        ClickSound(musicOn);
        ClickSound(musicOff);
    }

    private static void BuildLionBar(GameObject canvas, PlayerScript p)
    {
        var glow = Kit.UiObj("LionGlow", canvas, 0.5f, Top, 0, 88, 340, 90);
        Kit.Image(glow, UiArt.Get("lionbar.glow"));
        glow.Transform.LocalScale = new Vector3(0.58f, 0.48f, 1);
        p.lionGlow = glow;

        // Children draw after their parent: the fill first, the carved frame over it.
        var bar = Kit.UiObj("LionBarHolder", canvas, 0.5f, Top, 0, 88, UiArt.LionBarWidth, UiArt.LionBarHeight);
        var fill = Kit.UiObj("LionBarFill", bar, 0, 0, UiArt.LionBarInnerX + (UiArt.LionBarInnerWidth / 2f), UiArt.LionBarInnerY + (UiArt.LionBarInnerHeight / 2f), UiArt.LionBarInnerWidth, UiArt.LionBarInnerHeight, "LionBar");
        Kit.Image(fill, UiArt.Get("lionbar.fill")).FillAmount = 0;
        var frame = Kit.UiObj("LionBarFrame", bar, 0.5f, 0.5f, 0, 0, UiArt.LionBarWidth, UiArt.LionBarHeight);
        Kit.Image(frame, UiArt.Get("lionbar.frame"));
    }

    private static void BuildAngaza(GameObject canvas, PlayerScript p, UIElementsScripts hud)
    {
        var meterRoot = Kit.UiObj("AngazaMeter", canvas, 0.5f, Bottom, 0, -42, 320, 52);
        Kit.Image(meterRoot, UiArt.Panel(320, 52, "dark"));
        for (var cap = 3; cap <= 7; cap++)
        {
            var meter = Kit.UiObj("Meter" + cap, meterRoot, 0.5f, 0.5f, 0, 0, 300, 40, "set" + cap);
            var width = 30f;
            var start = -((cap - 1) * width) / 2f;
            for (var i = 1; i <= cap; i++)
            {
                var slot = Kit.UiObj("Slot" + i, meter, 0.5f, 0.5f, start + ((i - 1) * width) - 20, 0, 26, 34);
                Kit.Image(slot, UiArt.Get("angaza.off"));
                var seg = Kit.UiObj("Segment" + i, slot, 0.5f, 0.5f, 0, 0, 26, 34);
                Kit.Image(seg, UiArt.Get("angaza.on"));
                typeof(UIElementsScripts).GetField("set" + cap + "_" + i)!.SetValue(hud, seg);
            }
        }

        var count = Kit.TextObj("AngazaCount", meterRoot, "0", 1, 0.5f, -26, 0, 40, 40, 28, Palette.Gold, TextAlign.Center, "Angazatext2");
        _ = count;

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
        var label = Kit.TextObj("AngazaIconCount", canvas, "0", 0, Bottom, 40, -42, 40, 40, 26, Palette.Cream, TextAlign.Center, "Angazatext");
        _ = label;
        p.bottomAngazaBar = Kit.Obj("AngazaBarAnchor", "Untagged", rig, 0, -half + 1.0f, -1);
    }

    private static GameObject GameObjectByTag(string tag) =>
        Runtime.Current.SceneManager.Active!.FindWithTag(tag) ?? throw new InvalidOperationException(tag + " is built first");

    private static void BuildPrompts(GameObject canvas, PlayerScript p, LocationLanguageScript texts)
    {
        var ready = Kit.UiObj("Ready", canvas, 0.5f, 0.62f, 0, 0, 420, 200);
        var hand = Kit.UiObj("Hand", ready, 0.5f, 0, 0, 60, 110, 110);
        Kit.Image(hand, UiArt.Get("ready.hand")).PreserveAspect = true;
        Runtime.Current.Tweens.Scale(hand.Transform, new Vector3(0.86f, 0.86f, 1), 0.55f).SetLoops(-1, yoyo: true);
        texts.tapStartText = Kit.TextObj("TapToStart", ready, "TOUCH TO START", 0.5f, 1, 0, -40, 420, 50, 36, Palette.Gold);
        p.ready = ready;

        var tap = Kit.UiObj("TapHint", canvas, 0.5f, 0.78f, 0, 0, 440, 40);
        texts.touchTextOne = Kit.Text(tap, "Tap Screen to Teleport", 26, Palette.Cream);
        tap.SetActive(false);
        p.tapText = tap;
    }

    private static void BuildControls(GameObject canvas, PlayerScript p)
    {
        var joyRoot = Kit.UiObj("JoystickControls", canvas, 0, Bottom, 130, -170, 200, 200);
        var bg = Kit.UiObj("Joystick", joyRoot, 0.5f, 0.5f, 0, 0, 180, 180, "JoyStick");
        Kit.Image(bg, UiArt.Get("joystick.bg"), new Color(1, 1, 1, 0.85f), raycast: true);
        var knob = Kit.UiObj("Knob", bg, 0.5f, 0.5f, 0, 0, 80, 80);
        knob.Transform.SetParent(bg.Transform, keepWorldPosition: false);
        Kit.Image(knob, UiArt.Get("joystick.knob"));
        bg.AddComponent<VirtualJoystick>();
        p.joyStickControls = joyRoot;

        var buttons = Kit.UiObj("ButtonControls", canvas, 0.5f, Bottom, 0, -150, 540, 140);
        Arrow(buttons, "LeftArrow", 0, 100, "icon.arrow.left", p.OnPointerDownLeft, p.OnPointerUpLeft);
        Arrow(buttons, "RightArrow", 1, -100, "icon.arrow.right", p.OnPointerDownRight, p.OnPointerUpRight);
        buttons.AddComponent<KeyboardArrows>().player = p;
        p.buttonControls = buttons;
    }

    private static void Arrow(GameObject parent, string name, float ax, float x, string icon, Action down, Action up)
    {
        var o = Kit.UiObj(name, parent, ax, 0.5f, x, 0, 120, 120);
        Kit.Image(o, UiArt.Button(120, 120, "gold"), new Color(1, 1, 1, 0.9f), raycast: true);
        var i = Kit.UiObj(name + "Icon", o, 0.5f, 0.5f, 0, 0, 70, 70);
        Kit.Image(i, UiArt.Get(icon)).PreserveAspect = true;
        var h = o.AddComponent<HoldButton>();
        h.Down += down;
        h.Up += up;
    }

    private static GameObject BuildPause(GameObject canvas, PlayerScript p)
    {
        var pauseHolder = Kit.Obj("PauseMenu");
        var pause = pauseHolder.AddComponent<UIPauseScript>();
        var normal = Kit.Button("PauseButton", canvas, 1, Top, -48, 42, 58, 58, UiArt.Button(58, 58, "gold"), pause.PauseButton, null, UiArt.Get("icon.pause"));
        var low = Kit.Button("PauseButtonButtons", canvas, 1, 0.5f, -48, -120, 58, 58, UiArt.Button(58, 58, "gold"), pause.PauseButton, null, UiArt.Get("icon.pause"));
        pause.pauseButtonNormal = normal.GameObject;
        pause.pauseButtonButtons = low.GameObject;
        ClickSound(normal);
        ClickSound(low);

        var panel = Kit.UiObj("PausePanel", canvas, 0.5f, 0.5f, 0, 0, 540, 960);
        var el = panel.GetComponent<UiElement>()!;
        el.Stretch = true;
        Kit.Image(panel, null, Palette.Dim, raycast: true);
        // Without the menu screens in the build the two navigation buttons go, and the panel closes up.
        var scenes = Runtime.Current.SceneManager;
        var lift = scenes.Exists("LevelSelect") || scenes.Exists("MainMenu") ? 0f : 150f;
        var box = Kit.UiObj("PauseBox", panel, 0.5f, 0.5f, 0, 0, 440, 640 - lift);
        Kit.Image(box, UiArt.Panel(440, (int)(640 - lift), "wood"));
        Kit.TextObj("PauseTitle", box, "PAUSED", 0.5f, 0, 0, 60, 400, 60, 46, Palette.Gold);
        ClickSound(Kit.Button("Achievements", box, 0, 0, 58, 60, 60, 60, UiArt.Button(60, 60, "gold"), GooglePlayScript.ShowAchievementsUI, null, UiArt.Get("icon.trophy")));
        ClickSound(Kit.Button("Leaderboard", box, 1, 0, -58, 60, 60, 60, UiArt.Button(60, 60, "gold"), GooglePlayScript.ShowLeaderboardsUI, null, UiArt.Get("icon.leaderboard")));
        ClickSound(Kit.Button("Resume", box, 0.5f, 0, 0, 150, 300, 70, UiArt.Button(300, 70, "green"), pause.ResumeButton, "RESUME", UiArt.Get("icon.play")));
        var levels = Kit.Button("LevelSelect", box, 0.5f, 0, 0, 236, 300, 64, UiArt.Button(300, 64, "blue"), pause.LevelSelect, "LEVELS", UiArt.Get("icon.levels"), 26);
        ClickSound(levels);
        var quit = Kit.Button("Quit", box, 0.5f, 0, 0, 316, 300, 64, UiArt.Button(300, 64, "red"), pause.QuitButton, "MAIN MENU", UiArt.Get("icon.home"), 26);
        ClickSound(quit);
        OnlyIfSceneExists(levels, "LevelSelect");
        OnlyIfSceneExists(quit, "MainMenu");

        Kit.TextObj("ControlsTitle", box, "CONTROLS", 0.5f, 0, 0, 392 - lift, 400, 40, 28, Palette.Cream);
        pause.tiltControls = Scheme(box, "Tilt", -130, 462 - lift, "icon.tilt", pause.SetTiltControls);
        pause.joystickControls = Scheme(box, "Joystick", 0, 462 - lift, "icon.joystick", pause.SetJoyStickControls);
        pause.buttonControls = Scheme(box, "Buttons", 130, 462 - lift, "icon.buttons", pause.SetButtonControls);

        Kit.TextObj("SensitivityTitle", box, "Sensitivity", 0.5f, 0, -40, 548 - lift, 260, 36, 24, Palette.Cream);
        var sliderObj = Kit.UiObj("Sensitivity", box, 0.5f, 0, -30, 590 - lift, 300, 28);
        Kit.Image(sliderObj, UiArt.Get("slider.track"), Color.White, raycast: true);
        var fillObj = Kit.UiObj("Fill", sliderObj, 0.5f, 0.5f, 0, 0, 300, 28);
        var fill = Kit.Image(fillObj, UiArt.Get("white"), Palette.Gold);
        var knob = Kit.UiObj("Knob", sliderObj, 0, 0.5f, 0, 0, 48, 48);
        Kit.Image(knob, UiArt.Get("slider.knob"));
        var slider = sliderObj.AddComponent<Slider>();
        slider.MinValue = 1;
        slider.MaxValue = 10;
        slider.WholeNumbers = true;
        slider.Handle = knob.GetComponent<UiElement>();
        slider.Fill = fill;
        p.sensitivitySlider = slider;
        p.sensitivityText = Kit.TextObj("SensitivityValue", box, "5", 0.5f, 0, 160, 590 - lift, 60, 40, 30, Palette.Gold);

        panel.SetActive(false);
        pause.pauseUI = panel;
        p.pauseUI = panel;
        return pauseHolder;
    }

    private static Image Scheme(GameObject box, string name, float x, float y, string icon, Action choose)
    {
        var b = Kit.Button(name, box, 0.5f, 0, x, y, 104, 84, UiArt.Button(104, 84, "gold"), choose, null, UiArt.Get(icon));
        ClickSound(b);
        return b.GameObject.GetComponent<Image>()!;
    }

    private static void BuildContinueOffer(GameObject canvas, PlayerScript p, LocationLanguageScript texts)
    {
        var offer = Kit.UiObj("ContinueOffer", canvas, 0.5f, 0.5f, 0, 0, 540, 960, "Ad");
        offer.GetComponent<UiElement>()!.Stretch = true;
        Kit.Image(offer, null, Palette.Dim, raycast: true);
        var box = Kit.UiObj("ContinueBox", offer, 0.5f, 0.5f, 0, 0, 440, 460);
        Kit.Image(box, UiArt.Panel(440, 460, "wood"));
        texts.continueText = Kit.TextObj("ContinueTitle", box, "CONTINUE?", 0.5f, 0, 0, 70, 400, 60, 48, Palette.Gold);
        var watch = Kit.Button("WatchVideo", box, 0.5f, 0, 0, 180, 330, 80, UiArt.Button(330, 80, "green"), () => p.fbAdsScript?.ShowRewardedVideo(), "WATCH A VIDEO", UiArt.Get("icon.video"), 26);
        ClickSound(watch);
        texts.watchVideoText = watch.GameObject.GetChild(1).GetComponent<Label>();
        texts.internetConnectionText = Kit.TextObj("NeedsInternet", box, "NEEDS INTERNET CONNECTION", 0.5f, 0, 0, 238, 400, 30, 17, Palette.Cream);
        texts.orText = Kit.TextObj("Or", box, "OR", 0.5f, 0, 0, 290, 100, 40, 28, Palette.Cream);
        var decline = Kit.Button("StartAgain", box, 0.5f, 0, 0, 370, 300, 70, UiArt.Button(300, 70, "red"), p.NoAdEndLevel, "START AGAIN", UiArt.Get("icon.close"), 26);
        ClickSound(decline);
        texts.startAgainText = decline.GameObject.GetChild(1).GetComponent<Label>();
    }

    private static void BuildDoorPanel(GameObject canvas, PlayerScript p, LocationLanguageScript texts)
    {
        var door = Kit.UiObj("DenDoorPanel", canvas, 0.5f, 0.30f, 0, 0, 460, 200);
        Kit.Image(door, UiArt.Panel(460, 200, "wood"));
        var awaken = Kit.Button("Awaken", door, 0.5f, 0, 0, 66, 400, 84, UiArt.Button(400, 84, "gold"), () => AwakenPressed(p), "Tap To Awaken Lion", UiArt.Get("icon.awaken"), 28);
        ClickSound(awaken);
        texts.awakenText = awaken.GameObject.GetChild(1).GetComponent<Label>();
        p.DoorUI = door;
        var cont = Kit.Button("ContinueGround", door, 0.5f, 0, 0, 154, 300, 62, UiArt.Button(300, 62, "blue"), p.ContinueLevel, "Continue", UiArt.Get("icon.continue"), 26);
        ClickSound(cont);
        texts.continueText2 = cont.GameObject.GetChild(1).GetComponent<Label>();
        cont.GameObject.Transform.SetParent(door.Transform, keepWorldPosition: false);
        p.continueButton = cont.GameObject;
    }

    private static void AwakenPressed(PlayerScript p)
    {
        // The den panel's button starts the Awakening and completes the level in the same press.
        if (p.AwakeComand())
        {
            p.Awaken();

            // The Hard count grows only with locations woken on Hard.
            if (p.hardDifficulty == 1)
            {
                p.CheckHardCompletion();
            }
        }
    }

    private static void BuildRunOver(GameObject canvas, PlayerScript p, LocationLanguageScript texts)
    {
        var screen = ResultScreen(canvas, "RunOver", out var box);
        texts.endScreenText = Kit.TextObj("RunOverTitle", box, "The Corruption Spreads....\nBUT There is still Hope !", 0.5f, 0, 0, 96, 420, 110, 30, Palette.Gold);
        p.endScoreText = ResultRow(box, "Score", 230, "icon.trophy");
        p.endCoinText = ResultRow(box, "Birds", 310, "icon.bird");
        var retry = Kit.Button("TryAgain", box, 0.5f, 0, 0, 440, 300, 90, UiArt.Button(300, 90, "green"), () => LevelNavigation.Retry(p.reloadLevel), "TRY\nAGAIN", UiArt.Get("icon.retry"), 26);
        ClickSound(retry);
        texts.tryAgainText = retry.GameObject.GetChild(1).GetComponent<Label>();
        var levels = Kit.Button("Levels", box, 0.5f, 0, 0, 540, 300, 64, UiArt.Button(300, 64, "blue"), LevelNavigation.OpenLevelSelect, "LEVELS", UiArt.Get("icon.levels"), 24);
        ClickSound(levels);
        OnlyIfSceneExists(levels, "LevelSelect");
        p.endScoreBG = screen;
    }

    private static void BuildLevelComplete(GameObject canvas, PlayerScript p, LocationLanguageScript texts)
    {
        var screen = ResultScreen(canvas, "LevelComplete", out var box);
        texts.winText = Kit.TextObj("WinTitle", box, "HOPE HAS\nRETURNED", 0.5f, 0, 0, 90, 420, 110, 44, Palette.Gold);
        p.CompleteScoreText = ResultRow(box, "Score", 210, "icon.trophy");
        p.CompleteCoinText = ResultRow(box, "Birds", 285, "icon.bird");

        var video = Kit.UiObj("BonusOffer", box, 0.5f, 0, 0, 420, 420, 150);
        Kit.Image(video, UiArt.Panel(420, 150, "dark"));
        texts.bonusText = Kit.TextObj("BonusText", video, "WATCH A VIDEO FOR BONUS POINTS ,BIRDS AND ENERGY", 0.5f, 0, 0, 30, 400, 50, 17, Palette.Cream);
        texts.bonusText.Wrap = true;
        p.scoreText = Kit.TextObj("BonusPoints", video, "+0", 0.25f, 0, 0, 72, 180, 34, 28, Palette.Gold);
        p.birdText = Kit.TextObj("BonusBirds", video, "+0", 0.75f, 0, 0, 72, 180, 34, 28, Palette.Leaf);
        ClickSound(Kit.Button("WatchBonus", video, 0.5f, 0, 0, 118, 260, 48, UiArt.Button(260, 48, "green"), () => p.fbAdsScript?.ShowRewardedVideo(), "WATCH", UiArt.Get("icon.video"), 22));
        p.videoObj = video;
        var awoken = Kit.UiObj("Awoken", box, 0.5f, 0, 0, 420, 420, 120);
        texts.awokenText = Kit.Text(awoken, "THE LION\nHAS AWOKEN", 40, Palette.Gold);
        p.awokentext = awoken;
        var levels = Kit.Button("Levels", box, 0.5f, 0, 0, 556, 300, 70, UiArt.Button(300, 70, "blue"), LevelNavigation.OpenLevelSelect, "LEVELS", UiArt.Get("icon.levels"), 26);
        ClickSound(levels);
        var again = Kit.Button("PlayAgain", box, 0.5f, 0, 0, 556, 300, 70, UiArt.Button(300, 70, "green"), () => LevelNavigation.Retry(p.reloadLevel), "START AGAIN", UiArt.Get("icon.retry"), 26);
        ClickSound(again);
        again.GameObject.SetActive(!Runtime.Current.SceneManager.Exists("LevelSelect"));
        OnlyIfSceneExists(levels, "LevelSelect");
        p.awakenBG = screen;
    }

    private static GameObject ResultScreen(GameObject canvas, string name, out GameObject box)
    {
        var screen = Kit.UiObj(name, canvas, 0.5f, 0.5f, 0, 0, 540, 960);
        screen.GetComponent<UiElement>()!.Stretch = true;
        Kit.Image(screen, null, Palette.Dim, raycast: true);
        box = Kit.UiObj(name + "Box", screen, 0.5f, 0.5f, 0, 0, 470, 640);
        Kit.Image(box, UiArt.Panel(470, 640, "wood"));
        return screen;
    }

    private static Label ResultRow(GameObject box, string name, float y, string icon)
    {
        var row = Kit.UiObj(name + "Row", box, 0.5f, 0, 0, y, 380, 64);
        Kit.Image(row, UiArt.Panel(380, 64, "dark"));
        var i = Kit.UiObj(name + "Icon", row, 0, 0.5f, 40, 0, 46, 46);
        Kit.Image(i, UiArt.Get(icon)).PreserveAspect = true;
        Kit.TextObj(name + "Caption", row, name.ToUpperInvariant(), 0, 0.5f, 130, 0, 120, 40, 24, Palette.Cream);
        return Kit.TextObj(name + "Value", row, "0", 1, 0.5f, -90, 0, 160, 46, 34, Palette.Gold);
    }

    private static void BuildPopups(GameObject canvas, GameObject manager)
    {
        var controller = manager.AddComponent<FloatingTextController>();
        controller.popUpScorePrefab = Popup(canvas, "PopupScore", Palette.Gold);
        controller.popUpTeleportPrefab = Popup(canvas, "PopupTeleport", Color.Hex(0x8FE8FF));
        controller.popUpHealthPrefab = Popup(canvas, "PopupHealth", Color.Hex(0xFF7A7A));
        controller.popUpx2CoinBuffPrefab = Popup(canvas, "PopupX2", Palette.Gold);
    }

    private static GameObject Popup(GameObject canvas, string name, Color color)
    {
        var o = Kit.UiObj(name, canvas, 0, 0, 0, 0, 160, 60);
        var label = Kit.Text(o, "+1", 40, color, TextAlign.Center, 3.5f);
        _ = label;
        var a = o.AddComponent<Animator>();
        a.Controller = ClipController.Single(new Clip("pop", [Blank.Sprite, Blank.Sprite, Blank.Sprite, Blank.Sprite, Blank.Sprite, Blank.Sprite], 6, loop: false));
        var ft = o.AddComponent<FloatingText>();
        ft.popupAnimator = a;
        o.SetActive(false);
        return o;
    }

    private static void BuildGuide(GameObject canvas, PlayerScript p, LocationLanguageScript texts)
    {
        var guide = Kit.UiObj("LionsDenGuide", canvas, 0.5f, 0.5f, 0, 0, 540, 960);
        guide.GetComponent<UiElement>()!.Stretch = true;
        Kit.Image(guide, null, Palette.Dim, raycast: true);
        var box = Kit.UiObj("GuideBox", guide, 0.5f, 0.5f, 0, 0, 460, 520);
        Kit.Image(box, UiArt.Panel(460, 520, "paper"));
        var lion = Kit.UiObj("GuideLion", box, 0.5f, 0, 0, 90, 120, 120);
        Kit.Image(lion, UiArt.Get("icon.awaken")).PreserveAspect = true;
        var one = Kit.TextObj("GuideLine1", box, "Awaken the Lion here, and the rest across Africa! Clear the corruption, You are our only Hope", 0.5f, 0, 0, 230, 400, 150, 24, Palette.Ink);
        one.Wrap = true;
        one.Outline = 0;
        texts.tutorialOneText = one;
        var two = Kit.TextObj("GuideLine2", box, "This is the Life within you.Be carefull , there is danger ahead", 0.5f, 0, 0, 340, 400, 90, 22, Palette.Ink);
        two.Wrap = true;
        two.Outline = 0;
        texts.tutorialTwoText = two;
        ClickSound(Kit.Button("GuideOk", box, 0.5f, 0, 0, 450, 220, 66, UiArt.Button(220, 66, "green"), () =>
        {
            GamePreferences.SetEquipedLionsDenTutorialstate(0);
            PlayerScript.TutorialUI = false;
            guide.SetActive(false);
        }, "OK", UiArt.Get("icon.play")));
        p.tutorialBox = guide;
    }

    /// <summary>Screens that are not in this build yet get no button that leads nowhere.</summary>
    private static void OnlyIfSceneExists(Button b, string scene) => b.GameObject.SetActive(Runtime.Current.SceneManager.Exists(scene));

    /// <summary>Every button plays the shared touch sound.</summary>
    public static void ClickSound(Button b) =>
        b.Clicked += () => SoundManager.instance?.RandomizeSfx(GameSounds.Touch, GameSounds.Touch);
}
