/*
 * Assembles the final stage's interface on two canvases, one for the HUD and one for the panels,
 * and wires it to the scripts that run it. Build creates the manager object with its scripts
 * first, because the buttons and panels made afterwards bind to their methods and fill their
 * fields. Panel makes the two story panels with typed text, and Pause makes the pause button, its
 * panel and the control scheme buttons. The player script receives most of the parts, and several
 * panels are held by a manager script as well, so both refer to the same object.
 */
using Tavun.Engine.Core;
using Tavun.Engine.UI;
using Tavun.Game.Localization;
using Tavun.Game.Menus;
using Tavun.Game.Presentation;
using Tavun.Game.Tutorial;
using static Tavun.Engine.UI.Anchors;

namespace Tavun.Game.Scenes;

/// <summary>
/// The final stage's HUD and panels, in canvas units: lives and charges, the music and pause buttons, the pause
/// panel, the start panel with the summons, the den panel, the adversary's closing words and the fader.
/// </summary>
internal static class FinalStageHud
{
    /// <summary>
    /// Given to the typer of both story panels, so their lines run at one pace.
    /// </summary>
    private const float TypeSpeed = 0.03f;

    /// <summary>
    /// Needs the player script already on its hero, since its transform and methods are bound here.
    /// The dens object may be null and is passed on as it is.
    /// </summary>
    public static void Build(FinalStagePScript p, GameObject? dens)
    {
        var canvas = Ui.Canvas("Canvas", LevelHud.HudOrder, "Canvas");
        var panels = Ui.Canvas("Panels", LevelHud.PanelsOrder);
        var manager = Kit.Obj("Manager", "Manager");
        StageWorld.Ambient(manager);
        // The filter sits on the manager object, and the player script gets the reference through
        // which it can be reached.
        p.muffle = manager.AddComponent<LowPass>();
        p.muffle.cutoff = 900f;
        var texts = manager.AddComponent<FinalStageLanguageScript>();
        var stage = manager.AddComponent<FinalStageManager>();
        stage.sleepingLion = dens;
        LevelHud.BuildPopups(canvas, manager);
        // CanAimDash is wrapped in a lambda so it is read afresh at each query. Passing its value
        // would freeze the answer at build time.
        DashAimKit.Build(canvas, p.Transform, () => p.CanAimDash, p.AimedDash);

        var lives = Ui.Node("Lives").In(canvas).Anchor(TopLeft).Pivot(TopLeft).At(20, 16).Size(110, 46).Panel(PanelLook.Dark);
        Ui.Image("HeartIcon").In(lives).Anchor(Left).At(24, 0).Size(34, 34).Art("icon.heart");
        p.lifeCountText = Ui.Label("LifeCount", "2").In(lives).Anchor(Left).At(72, 0).Size(60, 36).Style(Styles.Count.Sized(26)).Text;
        var charges = Ui.Node("Charges").In(canvas).Anchor(TopLeft).Pivot(TopLeft).At(20, 70).Size(110, 46).Panel(PanelLook.Dark);
        Ui.Image("AngazaIcon").In(charges).Anchor(Left).At(24, 0).Size(36, 36).Art("icon.angaza");
        // Unlike the life count, this label is not stored in a field here. The tag is its handle,
        // so it should not be renamed on its own.
        Ui.Label("AngazaCount", "0").In(charges).Tag("Angazatext").Anchor(Left).At(72, 0).Size(60, 36).Style(Styles.Count.Sized(26).Colored(Palette.Gold));
        // The two music buttons share one spot and show the current state, not the action: the
        // "on" icon calls TurnMusicOff. Only this one is visible at first.
        p.musicOn = Skin.Button("MusicOn", p.TurnMusicOff).In(canvas).Anchor(TopRight).At(-120, 42).Size(58, 58).Look(ButtonLook.Gold).Icon("icon.music.on");
        p.musicOff = Skin.Button("MusicOff", p.TurnMusicOn).In(canvas).Anchor(TopRight).At(-120, 42).Size(58, 58).Look(ButtonLook.Grey).Icon("icon.music.off").Hidden();

        Pause(canvas, panels, p);

        // The summons, before play.
        var start = Panel(panels, "FinalStart", "icon.awaken", "The Sleeping Lions have been Summoned. Each represents a part of Mother's Spirit", stage.Tutorial2Start, out var startLine);
        texts.startTutorialText = startLine;
        // Left visible, unlike the other panels built here, because it comes before play. The
        // stage manager and the player script hold the same object.
        stage.TutorialUI = start;
        p.startPanel = start;

        var door = Ui.Node("DenDoorPanel").In(panels).Anchor(At(0.5f, 0.30f)).Size(300, 140).Panel(PanelLook.Wood).Focus();
        Skin.Button("Awaken", p.AwakenAtDoor).In(door).Size(240, 96).Look(ButtonLook.Gold).Icon("icon.awaken");
        // Hidden only after its parts are in place. The player script gets it as DoorUI, and its
        // one button calls AwakenAtDoor.
        door.Hidden();
        p.DoorUI = door;

        // The adversary's words once the five have woken; the button leads to the story's ending.
        var end = Panel(panels, "FinalEnd", null, "You have only slowed the corruption, Shujaa. This new hope you call 'Tavun' is too weak. I will have Africa.", stage.TutorialFinalEnd, out var endLine);
        texts.endTutorialText = endLine;
        end.Hidden();
        stage.TutorialEndUi = end;
        p.tutorialEndBox = end;

        var over = Skin.Shade("RunOver").In(panels);
        var overBox = Ui.Node("RunOverBox").In(over).Size(470, 300).Panel(PanelLook.Wood);
        texts.endScreenText = Ui.Label("RunOverTitle", "The Corruption Spreads....\nBUT There is still Hope!").In(overBox).Anchor(Center).Size(420, 200).Style(Styles.Title.Sized(30)).Text;
        over.Hidden();
        p.endScoreBG = over;

        // Set inactive once its script is added, so the fader waits until something activates it
        // through the player's field.
        var fader = Kit.Obj("Fader");
        fader.AddComponent<GamePlayFaderScript>();
        fader.SetActive(false);
        p.fader = fader;
    }

    /// <summary>A paper panel with a picture (the shadow's own face when none is named), a typed line and its button.</summary>
    private static UiNode Panel(UiNode panels, string name, string? art, string text, System.Action onNext, out Label line)
    {
        var shade = Skin.Shade(name).In(panels).Focus();
        var box = Ui.Node(name + "Box").In(shade).Size(460, 500).Panel(PanelLook.Paper);
        var picture = Ui.Image(name + "Picture").In(box).Anchor(Top).At(0, 95);
        // Without an icon name the darkness sprite is used, in a wide 300 by 150 frame with its
        // proportions kept. Named icons get a 120 square.
        if (art is null)
        {
            picture.Size(300, 150).Sprite(Tavun.Game.Art.CharacterArt.Get("darkness"), preserveAspect: true);
        }
        else
        {
            picture.Size(120, 120).Art(art);
        }

        var label = Ui.Label(name + "Line", text).In(box).Anchor(Top).Pivot(Top).At(0, 170).Size(400, 220).Style(Styles.Paper);
        line = label.Text;
        var button = Skin.Button(name + "Next", onNext).In(box).Anchor(Bottom).At(0, -60).Size(220, 66).Look(ButtonLook.Green).Icon("icon.play");
        // The bang relies on the Focus call above having put a FocusGroup on the shade. Removing
        // that call would make this throw.
        shade.Object.GetComponent<FocusGroup>()!.First = button.Button;
        // The typer gets the label, the pace and the button it is responsible for. Hold comes
        // after these fields are set, and the button starts inactive so the panel opens without
        // it.
        var typer = label.Object.AddComponent<TextManager>();
        typer.theText = label.Text;
        typer.typeSpeed = TypeSpeed;
        typer.nextButton = button;
        typer.Hold();
        button.Object.SetActive(false);
        return shade;
    }

    private static void Pause(UiNode canvas, UiNode panels, FinalStagePScript p)
    {
        // Created before any button, since the handlers below are methods of this instance.
        var pause = Kit.Obj("PauseMenu").AddComponent<UIPauseScript>();
        pause.pauseButtonNormal = Skin.Button("PauseButton", pause.PauseButton).In(canvas).Anchor(TopRight).At(-48, 42).Size(58, 58)
            .Look(ButtonLook.Gold).Icon("icon.pause");
        var panel = Skin.Shade("PausePanel").In(panels).Focus();
        var box = Ui.Node("PauseBox").In(panel).Size(440, 560).Panel(PanelLook.Wood);
        Ui.Label("PauseTitle", PanelTexts.Paused).In(box).Anchor(Top).At(0, 60).Size(400, 60).Style(Styles.Title).Text.FitNow();
        var resume = Skin.Button("Resume", pause.ResumeButton).In(box).Anchor(Top).At(0, 150).Size(300, 70)
            .Look(ButtonLook.Green).Caption(PanelTexts.Resume, Styles.ButtonText.Sized(30), icon: "icon.play").FitCaption();
        panel.Object.GetComponent<FocusGroup>()!.First = resume.Button;
        // The button is shown only if the scene it leads to exists, and the Quit button below
        // follows the same rule for the main menu. Hiding one leaves a gap, as positions are
        // fixed.
        Skin.Button("LevelSelect", pause.LevelSelect).In(box).Anchor(Top).At(0, 236).Size(300, 64)
            .Look(ButtonLook.Blue).Caption(PanelTexts.Levels, Styles.ButtonText, icon: "icon.levels").FitCaption().With(n => n.Object.SetActive(Runtime.Current.SceneManager.Exists("LevelSelect")));
        Skin.Button("Quit", pause.QuitButton).In(box).Anchor(Top).At(0, 316).Size(300, 64)
            .Look(ButtonLook.Red).Caption(PanelTexts.MainMenu, Styles.ButtonText, icon: "icon.home").FitCaption().With(n => n.Object.SetActive(Runtime.Current.SceneManager.Exists("MainMenu")));
        Ui.Label("ControlsTitle", PanelTexts.Controls).In(box).Anchor(Top).At(0, 400).Size(400, 40).Style(Styles.Heading).Text.FitNow();
        // The three schemes stand at -130, 0 and 130, and the pause script keeps the picture of
        // each.
        pause.tiltControls = Scheme(box, "Tilt", -130, 470, "icon.tilt", pause.SetTiltControls);
        pause.joystickControls = Scheme(box, "Joystick", 0, 470, "icon.joystick", pause.SetJoyStickControls);
        pause.buttonControls = Scheme(box, "Buttons", 130, 470, "icon.buttons", pause.SetButtonControls);
        panel.Hidden();
        // Both scripts hold this same panel, so activating it through either field shows the one
        // pause menu.
        pause.pauseUI = panel;
        p.pauseUI = panel;
    }

    /// <summary>
    /// Returns the button's picture, not the button, because the pause script's fields are images.
    /// </summary>
    private static Image Scheme(UiNode box, string name, float x, float y, string icon, System.Action choose) =>
        Skin.Button(name, choose).In(box).Anchor(Top).At(x, y).Size(104, 84).Look(ButtonLook.Gold).Icon(icon).Picture;
}
