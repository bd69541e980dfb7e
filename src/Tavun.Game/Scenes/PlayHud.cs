using System.Numerics;
using Tavun.Engine.Core;
using Tavun.Engine.Graphics;
using Tavun.Engine.UI;
using Tavun.Game.Art;
using Tavun.Game.Localization;
using Tavun.Game.Menus;
using Tavun.Game.Player;
using Tavun.Game.Presentation;
using static Tavun.Engine.UI.Anchors;

namespace Tavun.Game.Scenes;

/// <summary>
/// The parts of a play HUD that a location and a tutorial stage share, in canvas units (540 wide): the counters, the
/// lion bar, the walking controls, the pause panel and the result rows. Each takes the hero whose counters and fields
/// it shows; what a stage shows of its own is built by its scene's HUD.
/// </summary>
internal static class PlayHud
{
    private static readonly Color SoftWhite = new(1, 1, 1, 0.85f);

    /// <summary>Birds, lives and score at the top, and the music switch; the counter labels go to the stage's HUD script.</summary>
    public static (Label Birds, Label Score) Counters(UiNode canvas, HeroScript p, string lives)
    {
        var birds = Ui.Node("Birds").In(canvas).Anchor(TopLeft).Pivot(TopLeft).At(20, 16).Size(150, 46).Panel(PanelLook.Dark);
        Ui.Image("BirdIcon").In(birds).Anchor(Left).At(26, 0).Size(40, 40).Art("icon.bird");
        var birdCount = Ui.Label("BirdCount", "0").In(birds).Anchor(Left).Pivot(At(0.35f, 0.5f)).At(96, 0).Size(96, 40)
            .Style(Styles.Count with { Align = TextAlign.Left }).Text;

        var heart = Ui.Node("Lives").In(canvas).Anchor(TopLeft).Pivot(TopLeft).At(20, 68).Size(110, 42).Panel(PanelLook.Dark);
        Ui.Image("HeartIcon").In(heart).Anchor(Left).At(24, 0).Size(34, 34).Art("icon.heart");
        p.lifeCountText = Ui.Label("LifeCount", lives).In(heart).Anchor(Left).At(72, 0).Size(60, 36).Style(Styles.Count.Sized(26)).Text;

        var score = Ui.Label("Score", "0").In(canvas).Anchor(Top).At(0, 34).Size(220, 44).Style(Styles.Counter).Text;

        p.musicOn = Skin.Button("MusicOn", p.TurnMusicOff).In(canvas).Anchor(TopRight).At(-120, 42).Size(58, 58)
            .Look(ButtonLook.Gold).Icon("icon.music.on");
        p.musicOff = Skin.Button("MusicOff", p.TurnMusicOn).In(canvas).Anchor(TopRight).At(-120, 42).Size(58, 58)
            .Look(ButtonLook.Grey).Icon("icon.music.off").Hidden();
        return (birdCount, score);
    }

    /// <summary>The lion bar under the score: its fill (tagged "LionBar") under the carved frame, and the glow of a full bar.</summary>
    public static void LionBar(UiNode canvas, WalkingHero p)
    {
        p.lionGlow = Ui.Image("LionGlow", UiArt.Get("lionbar.glow")).In(canvas).Anchor(Top).At(0, 88).Size(340, 90).Scale(0.58f, 0.48f);

        // Children draw after their parent: the fill first, the carved frame over it.
        var bar = Ui.Node("LionBarHolder").In(canvas).Anchor(Top).At(0, 88).Size(UiArt.LionBarWidth, UiArt.LionBarHeight);
        Ui.Image("LionBarFill", UiArt.Get("lionbar.fill")).In(bar).Tag("LionBar").Anchor(TopLeft)
            .At(UiArt.LionBarInnerX + (UiArt.LionBarInnerWidth / 2f), UiArt.LionBarInnerY + (UiArt.LionBarInnerHeight / 2f))
            .Size(UiArt.LionBarInnerWidth, UiArt.LionBarInnerHeight).Fill(0);
        Ui.Image("LionBarFrame", UiArt.Get("lionbar.frame")).In(bar).Size(UiArt.LionBarWidth, UiArt.LionBarHeight);
    }

    /// <summary>The joystick and the arrow buttons (the keys press them too); hidden until the hero shows his scheme's.</summary>
    public static void Controls(UiNode canvas, WalkingHero p, bool hidden)
    {
        var joyRoot = Ui.Node("JoystickControls").In(canvas).Anchor(BottomLeft).At(130, -170).Size(200, 200);
        var bg = Ui.Image("Joystick", UiArt.Get("joystick.bg")).In(joyRoot).Tag("JoyStick").Size(180, 180).Color(SoftWhite).BlocksTouches();
        Ui.Image("Knob", UiArt.Get("joystick.knob")).In(bg).Size(80, 80);
        bg.Object.AddComponent<VirtualJoystick>();
        if (hidden)
        {
            joyRoot.Hidden();
        }

        p.joyStickControls = joyRoot;

        var buttons = Ui.Node("ButtonControls").In(canvas).Anchor(Bottom).At(0, -150).Size(540, 140);
        Arrow(buttons, "LeftArrow", Left, 100, "icon.arrow.left", p.OnPointerDownLeft, p.OnPointerUpLeft);
        Arrow(buttons, "RightArrow", Right, -100, "icon.arrow.right", p.OnPointerDownRight, p.OnPointerUpRight);
        buttons.Object.AddComponent<KeyboardArrows>().player = p;
        if (hidden)
        {
            buttons.Hidden();
        }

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

    /// <summary>
    /// The pause buttons and the pause panel down to the scheme buttons, <paramref name="lift"/> higher where the
    /// navigation buttons are left out; <paramref name="besideTitle"/> adds what stands beside the title.
    /// </summary>
    public static (UIPauseScript Pause, UiNode Panel, UiNode Box) Pause(UiNode canvas, UiNode panels, float lift = 0, float? titleWidth = null, Action<UiNode>? besideTitle = null)
    {
        var pause = Kit.Obj("PauseMenu").AddComponent<UIPauseScript>();
        pause.pauseButtonNormal = Skin.Button("PauseButton", pause.PauseButton).In(canvas).Anchor(TopRight).At(-48, 42).Size(58, 58)
            .Look(ButtonLook.Gold).Icon("icon.pause");
        pause.pauseButtonButtons = Skin.Button("PauseButtonButtons", pause.PauseButton).In(canvas).Anchor(Right).At(-48, -120).Size(58, 58)
            .Look(ButtonLook.Gold).Icon("icon.pause");

        // Esc belongs to the pause script (it resumes), so the panel's focus group leaves it alone.
        var panel = Skin.Shade("PausePanel").In(panels).Focus();
        var box = Ui.Node("PauseBox").In(panel).Size(440, 640 - lift).Panel(PanelLook.Wood);
        var title = Ui.Label("PauseTitle", PanelTexts.Paused).In(box).Anchor(Top).At(0, 60).Size(400, 60).Style(Styles.Title).Text;
        _ = titleWidth is { } w ? title.FitNow(w) : title.FitNow();
        besideTitle?.Invoke(box);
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
        return (pause, panel, box);
    }

    /// <summary>The pause panel's sensitivity caption.</summary>
    public static Label SensitivityTitle(UiNode box, float lift = 0) =>
        Ui.Label("SensitivityTitle", PanelTexts.Sensitivity).In(box).Anchor(Top).At(-40, 548 - lift).Size(260, 36).Style(Styles.Caption).Text.FitNow();

    /// <summary>The pause panel's sensitivity slider and its value, given to the hero.</summary>
    public static void Sensitivity(UiNode box, WalkingHero p, float lift = 0)
    {
        p.sensitivitySlider = SensitivitySlider(box, "Sensitivity", -30, 590 - lift);
        p.sensitivityText = Ui.Label("SensitivityValue", "5").In(box).Anchor(Top).At(160, 590 - lift).Size(60, 40).Style(Styles.Value.Sized(30)).Text;
    }

    /// <summary>The pause panel hidden until paused, known to the pause script and the hero.</summary>
    public static void Close(UIPauseScript pause, UiNode panel, HeroScript p)
    {
        panel.Hidden();
        pause.pauseUI = panel;
        p.pauseUI = panel;
    }

    public static Slider SensitivitySlider(UiNode box, string name, float x, float y)
    {
        var track = Ui.Image(name, UiArt.Get("slider.track")).In(box).Anchor(Top).At(x, y).Size(300, 28).BlocksTouches();
        var fill = Ui.Image("Fill", UiArt.Get("white")).In(track).Size(300, 28).Color(Palette.Gold);
        var knob = Ui.Image("Knob", UiArt.Get("slider.knob")).In(track).Anchor(Left).Size(48, 48);
        var slider = track.Object.AddComponent<Slider>().Focusable();
        slider.MinValue = 1;
        slider.MaxValue = 10;
        slider.WholeNumbers = true;
        slider.Handle = knob.Element;
        slider.Fill = fill.Picture;
        return slider;
    }

    public static Image Scheme(GameObject box, string name, float x, float y, string icon, Action choose) =>
        Skin.Button(name, choose).In(box).Anchor(Top).At(x, y).Size(104, 84).Look(ButtonLook.Gold).Icon(icon).Picture;

    /// <summary>A row of a result screen: its icon, its caption and the value, whose label is returned.</summary>
    public static Label ResultRow(UiNode box, string name, string caption, float y, string icon)
    {
        var row = Ui.Node(name + "Row").In(box).Anchor(Top).At(0, y).Size(380, 64).Panel(PanelLook.Dark);
        Ui.Image(name + "Icon").In(row).Anchor(Left).At(40, 0).Size(46, 46).Art(icon);
        Ui.Label(name + "Caption", caption).In(row).Anchor(Left).At(130, 0).Size(130, 40).Style(Styles.Caption).Text.FitNow(124);
        return Ui.Label(name + "Value", "0").In(row).Anchor(Right).At(-90, 0).Size(160, 46).Style(Styles.Value).Text;
    }

    public static bool Exists(string scene) => Runtime.Current.SceneManager.Exists(scene);

    /// <summary>Screens that are not in this build yet get no button that leads nowhere.</summary>
    public static Action<UiNode> OnlyIfSceneExists(string scene) => node => node.Object.SetActive(Exists(scene));
}
