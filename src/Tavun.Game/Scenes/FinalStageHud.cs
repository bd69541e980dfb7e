using System.Numerics;
using Tavun.Engine.Core;
using Tavun.Engine.Graphics;
using Tavun.Engine.UI;
using Tavun.Game.Art;
using Tavun.Game.Localization;
using Tavun.Game.Menus;
using Tavun.Game.Sound;
using Tavun.Game.Tutorial;
using static Tavun.Engine.UI.Anchors;

namespace Tavun.Game.Scenes;

/// <summary>
/// The final stage's HUD and panels, in canvas units (540 wide): birds, lives and score at the top, the charges at
/// the bottom, the start panel, the pause panel, the den door, the closing words and the run-over panel. Panels sit on
/// a canvas above the HUD and its pop-ups.
/// </summary>
internal static class FinalStageHud
{
    private static readonly TextStyle StoryStyle = new(25, Palette.Cream, Wrap: true);

    public static FinalStageManager Build(FinalStagePScript p)
    {
        var canvas = Ui.Canvas("Canvas", LevelHud.HudOrder, "Canvas");
        var panels = Ui.Canvas("Panels", LevelHud.PanelsOrder);
        var managerObj = Kit.Obj("Manager", "Manager");
        Kit.Audio(managerObj, GameSounds.Ambient, loop: true, volume: 0.5f).PlayOnAwake = true;
        var manager = managerObj.AddComponent<FinalStageManager>();
        var texts = managerObj.AddComponent<FinalStageLanguageScript>();
        var hud = managerObj.AddComponent<FinalStageCounters>();

        BuildCounters(canvas, p, hud);
        BuildCharges(canvas);
        LevelHud.BuildPopups(canvas, managerObj);
        BuildPause(canvas, panels, p);
        BuildStartPanel(panels, manager, texts);
        BuildDoorPanel(panels, p);
        BuildEndPanel(panels, p, manager, texts);
        BuildRunOver(panels, p, texts);

        var fader = Kit.Obj("Fader");
        fader.AddComponent<Presentation.GamePlayFaderScript>();
        fader.SetActive(false);
        p.fader = fader;
        return manager;
    }

    private static void BuildCounters(UiNode canvas, FinalStagePScript p, FinalStageCounters hud)
    {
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

    private static void BuildCharges(UiNode canvas)
    {
        var meter = Ui.Node("Charges").In(canvas).Anchor(Bottom).At(0, -42).Size(170, 52).Panel(PanelLook.Dark);
        Ui.Image("AngazaIcon").In(meter).Anchor(Left).At(38, 0).Size(44, 44).Art("icon.angaza");
        Ui.Label("AngazaCount", "0").In(meter).Tag("Angazatext").Anchor(Left).At(104, 0).Size(60, 40).Style(Styles.Count.Colored(Palette.Gold));
    }

    private static void BuildPause(UiNode canvas, UiNode panels, FinalStagePScript p)
    {
        var pause = Kit.Obj("PauseMenu").AddComponent<UIPauseScript>();
        pause.pauseButtonNormal = Skin.Button("PauseButton", pause.PauseButton).In(canvas).Anchor(TopRight).At(-48, 42).Size(58, 58)
            .Look(ButtonLook.Gold).Icon("icon.pause");

        var panel = Skin.Shade("PausePanel").In(panels).Focus();
        var box = Ui.Node("PauseBox").In(panel).Size(440, 560).Panel(PanelLook.Wood);
        Ui.Label("PauseTitle", "PAUSED").In(box).Anchor(Top).At(0, 60).Size(400, 60).Style(Styles.Title);
        var resume = Skin.Button("Resume", pause.ResumeButton).In(box).Anchor(Top).At(0, 150).Size(300, 70)
            .Look(ButtonLook.Green).Caption("RESUME", Styles.ButtonText.Sized(30), icon: "icon.play");
        panel.Object.GetComponent<FocusGroup>()!.First = resume.Button;
        Skin.Button("LevelSelect", pause.LevelSelect).In(box).Anchor(Top).At(0, 236).Size(300, 64)
            .Look(ButtonLook.Blue).Caption("LEVELS", Styles.ButtonText, icon: "icon.levels");
        Skin.Button("Quit", pause.QuitButton).In(box).Anchor(Top).At(0, 316).Size(300, 64)
            .Look(ButtonLook.Red).Caption("MAIN MENU", Styles.ButtonText, icon: "icon.home");

        // The scheme chosen here is kept for the stages after this one; the final stage itself walks by tilt and keys.
        Ui.Label("ControlsTitle", "CONTROLS").In(box).Anchor(Top).At(0, 392).Size(400, 40).Style(Styles.Heading);
        pause.tiltControls = Scheme(box, "Tilt", -130, 462, "icon.tilt", pause.SetTiltControls);
        pause.joystickControls = Scheme(box, "Joystick", 0, 462, "icon.joystick", pause.SetJoyStickControls);
        pause.buttonControls = Scheme(box, "Buttons", 130, 462, "icon.buttons", pause.SetButtonControls);
        panel.Hidden();
        pause.pauseUI = panel;
        p.pauseUI = panel;
    }

    private static Image Scheme(UiNode box, string name, float x, float y, string icon, Action choose) =>
        Skin.Button(name, choose).In(box).Anchor(Top).At(x, y).Size(104, 84).Look(ButtonLook.Gold).Icon(icon).Picture;

    private static void BuildStartPanel(UiNode panels, FinalStageManager manager, FinalStageLanguageScript texts)
    {
        var panel = Skin.Shade("StartPanel").In(panels).Focus();
        var box = Ui.Node("StartBox").In(panel).Size(470, 560).Panel(PanelLook.Paper);
        Ui.Image("SleepingLions").In(box).Anchor(Top).At(0, 140).Size(300, 200).Sprite(PortraitArt.Get("lions"), preserveAspect: true);
        texts.startTutorialText = Ui.Label("StartText", "The Sleeping Lions have been Summoned. Each represents a part of Mothers Spirit")
            .In(box).Anchor(Top).At(0, 330).Size(410, 150).Style(Styles.Paper.Sized(26)).Text;
        var go = Skin.Button("StartStage", manager.Tutorial2Start).In(box).Anchor(Bottom).At(0, -70).Size(150, 80).Look(ButtonLook.Green).Icon("icon.play");
        panel.Object.GetComponent<FocusGroup>()!.First = go.Button;
        manager.TutorialUI = panel;
    }

    private static void BuildDoorPanel(UiNode panels, FinalStagePScript p)
    {
        // Words would need a fifth table; the lion's head pulsing over the dens says "wake them" in every language.
        var door = Ui.Node("DenDoorPanel").In(panels).Anchor(At(0.5f, 0.36f)).Size(200, 200).Focus();
        var wake = Skin.Button("AwakenLions", p.AwakenAtDoor).In(door).Size(150, 150).Look(ButtonLook.Gold).Icon("icon.awaken");
        door.Object.GetComponent<FocusGroup>()!.First = wake.Button;
        Runtime.Current.Tweens.Scale(wake.Object.Transform, new Vector3(1.12f, 1.12f, 1), 0.5f).SetLoops(-1, yoyo: true);
        p.DoorUI = door;
    }

    private static void BuildEndPanel(UiNode panels, FinalStagePScript p, FinalStageManager manager, FinalStageLanguageScript texts)
    {
        var panel = Skin.Shade("EndPanel").In(panels).Focus();
        var box = Ui.Node("EndBox").In(panel).Size(480, 600).Panel(PanelLook.Dark);
        var voice = Ui.Image("Adversary").In(box).Anchor(Top).At(0, 120).Size(240, 170).Sprite(CharacterArt.Get("darkness"), preserveAspect: true);
        Runtime.Current.Tweens.Scale(voice.Object.Transform, new Vector3(1.06f, 0.94f, 1), 1.2f).SetLoops(-1, yoyo: true);
        texts.endTutorialText = Ui.Label("EndText", "You have only slowed the corruption Shujaa. This new hope you call 'Tavun' is too weak. I will have Africa.")
            .In(box).Anchor(Top).At(0, 345).Size(420, 200).Style(StoryStyle with { Color = Color.Hex(0xE8C8FF) }).Text;
        var on = Skin.Button("EndStage", manager.TutorialFinalEnd).In(box).Anchor(Bottom).At(0, -64).Size(150, 76).Look(ButtonLook.Gold).Icon("icon.continue");
        panel.Object.GetComponent<FocusGroup>()!.First = on.Button;
        panel.Hidden();
        manager.TutorialEndUi = panel;
        p.tutorialEndBox = panel;
    }

    private static void BuildRunOver(UiNode panels, FinalStagePScript p, FinalStageLanguageScript texts)
    {
        var screen = Skin.Shade("RunOver").In(panels).Focus();
        var box = Ui.Node("RunOverBox").In(screen).Size(470, 560).Panel(PanelLook.Wood);
        texts.endScreenText = Ui.Label("RunOverTitle", "The Corruption Spreads....\nBUT There is still Hope !").In(box).Anchor(Top).At(0, 96).Size(420, 110)
            .Style(Styles.Title.Sized(30)).Text;
        p.endScoreText = Row(box, "Score", 230, "icon.trophy");
        p.endCoinText = Row(box, "Birds", 310, "icon.bird");
        var again = Skin.Button("TryAgain", p.TryAgain).In(box).Anchor(Top).At(0, 450).Size(300, 90)
            .Look(ButtonLook.Green).Caption("TRY\nAGAIN", Styles.ButtonText, icon: "icon.retry");
        texts.tryAgainText = again.CaptionLabel();
        screen.Object.GetComponent<FocusGroup>()!.First = again.Button;
        screen.Hidden();
        p.endScoreBG = screen;
    }

    private static Label Row(UiNode box, string name, float y, string icon)
    {
        var row = Ui.Node(name + "Row").In(box).Anchor(Top).At(0, y).Size(380, 64).Panel(PanelLook.Dark);
        Ui.Image(name + "Icon").In(row).Anchor(Left).At(40, 0).Size(46, 46).Art(icon);
        return Ui.Label(name + "Value", "0").In(row).Anchor(Right).At(-90, 0).Size(160, 46).Style(Styles.Value).Text;
    }
}
