/*
 * Assembles a tutorial stage's screen furniture in one pass and wires it to the scripts that run
 * it during play. Build makes what the stages share, then StageOne, StageTwo or StageThree adds
 * that stage's language and guide scripts to the one Manager object and fills their fields, and
 * the player's, with labels, panels and callbacks. The other methods make single panels, hints or
 * meters for them. The class keeps no state of its own: what must be found again later is reached
 * through those fields, or by tag. The camera, the den and the player's pointers must exist before
 * Build runs.
 */
using System.Numerics;
using Tavun.Engine.Core;
using Tavun.Engine.Graphics;
using Tavun.Engine.Input;
using Tavun.Engine.UI;
using Tavun.Game.Art;
using Tavun.Game.Localization;
using Tavun.Game.Menus;
using Tavun.Game.Player;
using Tavun.Game.Presentation;
using Tavun.Game.State;
using Tavun.Game.Tutorial;
using static Tavun.Engine.UI.Anchors;

namespace Tavun.Game.Scenes;

/// <summary>
/// The HUD and panels of a tutorial stage, in canvas units (540 wide): birds, lives and score at the top, the lion
/// bar from the second stage on, the Angaza meter in the third, the controls, the pause panel, the stage's guide
/// panels with their typed texts, the den panel, the end panels and the fader.
/// </summary>
internal static class TutorialHud
{
    /// <summary>Seconds per letter of a typed guide line.</summary>
    private const float TypeSpeed = 0.025f;

    /// <summary>
    /// The den is null in a stage without one, and only the second and third stages pass it on. The
    /// half is half the height of the camera's view in world units, needed only for the parts of
    /// the Angaza meter that hang on the camera.
    /// </summary>
    public static void Build(string stage, TutorialPlayerScript p, GameObject? den, float half)
    {
        var canvas = Ui.Canvas("Canvas", LevelHud.HudOrder, "Canvas");
        var panels = Ui.Canvas("Panels", LevelHud.PanelsOrder);
        // One object carries the HUD script, the level manager and the stage's own scripts, so
        // they can be found together under a single tag.
        var manager = Kit.Obj("Manager", "Manager");
        StageWorld.Ambient(manager);
        var hud = manager.AddComponent<TutorialUIElementsScripts>();
        var navigation = manager.AddComponent<LevelManager>();

        (hud.coinText, hud.scoreText) = PlayHud.Counters(canvas, p, "3");
        if (stage != TutorialPlayerScript.Stage1)
        {
            PlayHud.LionBar(canvas, p);
        }

        PlayHud.Controls(canvas, p, hidden: true);
        LevelHud.BuildPopups(canvas, manager);
        // Must come before the stage's own part: the first stage stores its control buttons in
        // this pause script and hands the sensitivity title to its language script.
        var pause = Pause(canvas, panels, p, out var sensitivityTitle);
        // The player and the level manager get the same fader object, so a change made through one
        // is seen by the other. It starts inactive and stays so until a script turns it on.
        var fader = Kit.Obj("Fader");
        fader.AddComponent<GamePlayFaderScript>();
        fader.SetActive(false);
        p.fader = fader;
        navigation.fader = fader;

        switch (stage)
        {
            case TutorialPlayerScript.Stage1:
                StageOne(panels, p, manager, pause, sensitivityTitle);
                break;
            case TutorialPlayerScript.Stage2:
                StageTwo(canvas, panels, p, manager, navigation, den);
                break;
            // The third stage has no case of its own, so a new stage name needs a case here or it
            // gets the Angaza panels.
            default:
                StageThree(canvas, panels, p, manager, navigation, den, hud, half);
                break;
        }
    }

    /// <summary>
    /// The sensitivity title goes out separately because only the first stage has a language script
    /// that takes it; the slider itself is wired to the player here for all three stages.
    /// </summary>
    private static UIPauseScript Pause(UiNode canvas, UiNode panels, TutorialPlayerScript p, out Label sensitivityTitle)
    {
        var (pause, panel, box) = PlayHud.Pause(canvas, panels);
        PlayHud.Sensitivity(box, p);
        PlayHud.Close(pause, panel, p);
        sensitivityTitle = PlayHud.SensitivityTitle(box);
        return pause;
    }

    /// <summary>A guide panel: a paper box with a picture, a typed line and its button, shown once the line is typed.</summary>
    private static UiNode Guide(UiNode panels, string name, string art, string text, out Label line, out UiNode button, Action onNext, string caption = "OK", float height = 470, float? lineHeight = null)
    {
        // Guide neither hides nor shows the shade it returns. A caller that needs the panel hidden
        // from the start does so itself, as AwakenPanel does.
        var shade = Skin.Shade(name).In(panels).Focus();
        // The box has to stay the shade's first child: StageOne and AwakenPanel fetch it again
        // with GetChild(0) to add their buttons. Anything else put in the shade, such as the
        // arrows beside the meters, must come after it.
        var box = Ui.Node(name + "Box").In(shade).Anchor(At(0.5f, 0.5f)).Size(460, height).Panel(PanelLook.Paper);
        Ui.Image(name + "Picture").In(box).Anchor(Top).At(0, 95).Size(120, 120).Art(art);
        // Without a line height of its own the text gets what the box leaves after 280 units for
        // picture and button: 190 in a box of 470, 260 in one of 540. The closing panel of the
        // first stage is 620 high but passes 190, so that the text ends at 360 and leaves room for
        // the control buttons at 440.
        var label = Ui.Label(name + "Line", text).In(box).Anchor(Top).Pivot(Top).At(0, 170).Size(400, lineHeight ?? height - 280).Style(Styles.Paper);
        line = label.Text;
        button = Skin.Button(name + "Next", onNext).In(box).Anchor(Bottom).At(0, -60).Size(220, 66).Look(ButtonLook.Green)
            .Caption(caption, Styles.ButtonText.Sized(30), icon: "icon.play");
        // The button takes the first focus even though Typed hides it on the next line. The lookup
        // relies on the Focus call above having given the shade its group.
        shade.Object.GetComponent<FocusGroup>()!.First = button.Button;
        Typed(label, button);
        return shade;
    }

    /// <summary>
    /// Hands the line to a typewriter, which gets the button as well so that it can bring it up
    /// when the typing is done. Only this button waits; others in the same panel are not held back.
    /// </summary>
    private static void Typed(UiNode label, UiNode nextButton)
    {
        var typer = label.Object.AddComponent<TextManager>();
        typer.theText = label.Text;
        typer.typeSpeed = TypeSpeed;
        typer.nextButton = nextButton;
        // The typewriter is held only after its text, speed and button are set, so it has all it
        // needs when it is released.
        typer.Hold();

        // Hidden from the start: the panel may open in the middle of a frame, before the typewriter's first.
        nextButton.Object.SetActive(false);
    }

    /// <summary>
    /// The y is a fraction of the canvas height, not a distance in units, so 0.22 keeps its
    /// relative place on any screen shape. The label is returned, and callers reach the object to
    /// show or hide through it.
    /// </summary>
    private static Label Hint(UiNode canvas, string name, string text, float y)
    {
        var hint = Ui.Label(name, text).In(canvas).Anchor(At(0.5f, y)).Size(480, 80).Style(Styles.Hint.Colored(Palette.Gold));
        return hint.Text;
    }

    /// <summary>
    /// The movement panel is put together by hand rather than by Guide, since it holds a whole
    /// control menu between the line and the button. It still has to repeat Guide's last steps: set
    /// the first focus and call Typed.
    /// </summary>
    private static void StageOne(UiNode panels, TutorialPlayerScript p, GameObject manager, UIPauseScript pause, Label sensitivityTitle)
    {
        var texts = manager.AddComponent<TutorialOneLanguageScript>();
        var guideScript = manager.AddComponent<MovmentTutorialScript>();
        guideScript.touchClip = Sound.GameSounds.Touch;

        var shade = Skin.Shade("MovementGuide").In(panels).Focus();
        var box = Ui.Node("MovementGuideBox").In(shade).Size(480, 760).Panel(PanelLook.Paper);
        var picture = Ui.Image("TiltPicture").In(box).Anchor(Top).At(0, 72).Size(96, 96).Art("icon.tilt");
        // The line teaches the chosen scheme (and the keys), so it is the lesson's, not the fixed texts'.
        var line = Ui.Label("MovementLine", TutorialControlTexts.Lesson(0, 0, Input.HasAccelerometer)).In(box).Anchor(Top).Pivot(Top).At(0, 124).Size(430, 136).Style(Styles.Paper);
        // The lesson gets both the line and the picture, so that the two can change together when
        // another control scheme is chosen.
        var lesson = manager.AddComponent<ControlLesson>();
        (lesson.line, lesson.picture) = (line.Text, picture.Picture);

        var menu = Ui.Node("ControlMenu").In(box).Anchor(Top).Pivot(Top).At(0, 300).Size(440, 330);
        // These three buttons and the three on the closing panel call the same methods of the
        // pause script. It holds the pictures of both sets in separate fields, so a new scheme
        // needs a button and a field in each.
        pause.tutorialTilt = TutorialScheme(menu, "TutorialTilt", -140, "icon.tilt", pause.SetTiltControls);
        pause.tutorialJoyStick = TutorialScheme(menu, "TutorialJoystick", 0, "icon.joystick", pause.SetJoyStickControls);
        pause.tutorialButtom = TutorialScheme(menu, "TutorialButtons", 140, "icon.buttons", pause.SetButtonControls);
        // Shares the tilt button's x of -140, so the word stands under tilt; move both if the
        // recommended scheme changes.
        texts.RexommendedText = Ui.Label("Recommended", "(Recommended)").In(menu).Anchor(Top).At(-140, 118).Size(160, 30).Style(Styles.Paper.Sized(18)).Text;
        texts.SensitivityText2 = Ui.Label("GuideSensitivityTitle", "Sensitivity").In(menu).Anchor(Top).At(-40, 180).Size(260, 36).Style(Styles.Paper.Sized(24)).Text;
        // A second slider and value beside those of the pause panel, kept in the player's fields
        // ending in 2. Both pairs belong to the same player script.
        p.sensitivitySlider2 = PlayHud.SensitivitySlider(menu, "GuideSensitivity", -30, 228);
        p.sensitivityText2 = Ui.Label("GuideSensitivityValue", "5").In(menu).Anchor(Top).At(165, 228).Size(60, 40).Style(Styles.Value.Sized(30).Colored(Palette.Ink)).Text;

        var next = Skin.Button("MovementNext", guideScript.TutorialStart).In(box).Anchor(Bottom).At(0, -70).Size(240, 70).Look(ButtonLook.Green)
            .Caption("Next", Styles.ButtonText.Sized(30), icon: "icon.play");
        texts.nextText = next.CaptionLabel();
        shade.Object.GetComponent<FocusGroup>()!.First = next.Button;
        Typed(line, next);
        guideScript.TutorialUI = shade;
        guideScript.controlMenu = menu;

        // The pause panel's sensitivity caption.
        texts.SensitivityText1 = sensitivityTitle;

        // The second control choice, under the closing line: the scheme picked here is the one the next stages start with.
        var end = Guide(panels, "MovementEnd", "icon.bird", "Remember to save as many birds as you can Tavun. You will soon exchange them for rare items and upgrades at the Kiosk.", out var endLine, out _, guideScript.Tutorial2, caption: PanelTexts.Next, height: 620, lineHeight: 190);
        texts.endTutorialText = endLine;
        // Guide returns the shade, but the scheme buttons belong inside the paper box, which is
        // its first child.
        var endBox = end.Object.GetChild(0);
        pause.tutorialTilt2 = PlayHud.Scheme(endBox, "TutorialTilt2", -130, 440, "icon.tilt", pause.SetTiltControls);
        pause.tutorialJoyStick2 = PlayHud.Scheme(endBox, "TutorialJoystick2", 0, 440, "icon.joystick", pause.SetJoyStickControls);
        pause.tutorialButtom2 = PlayHud.Scheme(endBox, "TutorialButtons2", 130, 440, "icon.buttons", pause.SetButtonControls);
        guideScript.TutorialEndUi = end;
        RunOver(panels, p, out texts.endScreenText, out texts.tryAgainText);
    }

    /// <summary>
    /// The x is measured from the menu's middle: at -140, 0 and 140, buttons 120 wide leave gaps of
    /// 20 and fit the menu's 440. The picture is returned instead of the node because the pause
    /// script's fields hold images.
    /// </summary>
    private static Image TutorialScheme(UiNode menu, string name, float x, string icon, Action choose) =>
        Skin.Button(name, choose).In(menu).Anchor(Top).At(x, 50).Size(120, 100).Look(ButtonLook.Gold).Icon(icon).Picture;

    private static void StageTwo(UiNode canvas, UiNode panels, TutorialPlayerScript p, GameObject manager, LevelManager navigation, GameObject? den)
    {
        var texts = manager.AddComponent<TutorialTwoLaunguageScript>();
        var guide = manager.AddComponent<DashTutorialScript>();
        // The same panel goes to the guide script and to the player, so both act on one object.
        // The text goes straight into the language script's field through the out argument.
        var first = Guide(panels, "CorruptionGuide", "icon.awaken", "You have the strength to clear the corruption that troubles Africa.", out texts.tutorialOneText!, out _, guide.Tutorial2Start);
        guide.TutorialUI = first;
        p.TutorialOne = first;

        var bar = Guide(panels, "LionBarGuide", "icon.awaken", "The bar rises when you clear corruption. When full, the Sleeping Lion will appear.", out texts.tutorialTwoText!, out _, guide.Tutorial4End);
        // Beside the lion bar, pointing at it.
        Ui.Image("LionBarPointer").In(bar).Anchor(Top).At(200, 88).Size(56, 56).Art("icon.arrow.left");
        guide.TutorialUI4 = bar;

        // This hint and the next share the height 0.22 and would cover each other if shown
        // together; the third stage, where two lines do show at once, puts its second at 0.31.
        var one = Hint(canvas, "LandHint", "Land on the platforms to clear corruption.", 0.22f);
        texts.textOne = one;
        guide.textOne = one.GameObject;
        var two = Hint(canvas, "LionHint", "The Sleeping Lion has acknowledged you. Approach it.", 0.22f);
        texts.textTwo = two;
        guide.textTwo = two.GameObject;
        // The player's awakenText means a different hint in each stage: the line about the lion
        // here, the teleport line in the third.
        p.awakenText = two.GameObject;
        guide.sleepingLion = den;

        // DoorPanel stores the panel in the player itself and returns only the caption, for the
        // language script.
        texts.awakenText = DoorPanel(panels, p);
        var done = AwakenPanel(panels, "CorruptionEnd", "The Lion Has Awoken. You have brought hope to this Land, Tavun.", navigation.Tutorial3, navigation.ReloadVideo, out texts.endTutorialText!);
        p.awakenBG = done;
        RunOver(panels, p, out texts.endScreenText, out texts.tryAgainText);
    }

    private static void StageThree(UiNode canvas, UiNode panels, TutorialPlayerScript p, GameObject manager, LevelManager navigation, GameObject? den, TutorialUIElementsScripts hud, float half)
    {
        var texts = manager.AddComponent<TutorialThreeLanguagesScript>();
        var guide = manager.AddComponent<DashTutorialScript2>();
        AngazaMeter(canvas, p, hud, half);

        var first = Guide(panels, "AngazaGuide", "icon.angaza", "The Ancestors give you a new Power, 'ANGAZA!' It allows you to teleport.", out texts.tutorialOneText!, out _, guide.Tutorial2Start);
        guide.TutorialUI = first;
        p.TutorialOne = first;
        var meter = Guide(panels, "AngazaMeterGuide", "icon.angaza", "This bar shows how many angaza teleportations you have", out texts.tutorialTwoText!, out _, guide.Tutorial3End);
        // Beside the Angaza meter, pointing at it.
        Ui.Image("AngazaMeterPointer").In(meter).Anchor(Bottom).At(175, -42).Size(56, 56).Art("icon.arrow.left");
        guide.TutorialUI3 = meter;

        // The aim kit gets functions instead of values for the two player states, so it reads them
        // at the moment it asks and not once while the stage is built.
        DashAimKit.Build(canvas, p.Transform, () => p.CanAimDash, p.AimedDash, () => p.PointerOnScreen);
        var tap = Hint(canvas, "TeleportHint", "Tap to Teleport", 0.22f);
        // The language script gets the label that ForDevice returns, while the guide script gets
        // the hint's own object to show and hide.
        texts.textOne = tap.ForDevice(DevicePromptTexts.DashHint);
        guide.textInstruct = tap.GameObject;
        // Under the teleport line, clear of it: the two show together after the first bird.
        var jump = Hint(canvas, "JumpHint", " Jump!", 0.31f);
        texts.textTwo = jump;
        guide.textInstruct2 = jump.GameObject;
        p.awakenText = tap.GameObject;
        guide.sleepingLion = den;

        // "Tap here!" beside the first three pointers, pinned to them as the view moves, giving way to the lines.
        var lines = new[] { tap.GameObject.GetComponent<UiElement>(), jump.GameObject.GetComponent<UiElement>() };
        var heres = new Label[3];
        var words = new Label[3];
        // Reads the pointers the scene builder has already stored in the player, so this must run
        // after them. The fourth pointer gets no hint.
        var pointers = new[] { p.click1, p.click2, p.click3 };
        for (var i = 0; i < 3; i++)
        {
            var here = Ui.Label("TapHere" + (i + 1), "Tap here!").In(canvas).Anchor(TopLeft).Size(200, 40).Style(Styles.Hint.Sized(24).Colored(Palette.Gold));
            var pin = here.Object.AddComponent<WorldPin>();
            pin.target = pointers[i]?.Transform;
            // The hint stands on the inner side of its pointer: one at x -1.3 gets an offset of
            // 130 to the right, one at 1.2 gets -130 to the left. A missing pointer also reads as
            // -130.
            pin.offset = new Vector2(pointers[i] is { } o && o.Transform.Position.X < 0 ? 130 : -130, 0);
            pin.keepClearOf = lines;
            here.Object.SetActive(false);
            // Two arrays are kept because the player needs the hint's object, to show and hide it,
            // and the language script needs the label whose words fit the device.
            heres[i] = here.Text;
            words[i] = heres[i].ForDevice(DevicePromptTexts.DashHereHint);
        }

        // The pointers' hints go by the pointer they stand beside: the first pointer's is tapText3.
        (p.tapText3, p.tapText2, p.tapText1) = (heres[0].GameObject, heres[1].GameObject, heres[2].GameObject);
        (texts.textThree, texts.textThree2, texts.textThree3) = (words[0], words[1], words[2]);

        var checker = manager.AddComponent<TapCheckerScript>();
        // Above the arrow buttons and below the pause button they bring: a hint is never drawn under a control.
        checker.finger = Ui.Image("AirTapHand").In(canvas).Anchor(Bottom).At(150, -285).Size(60, 60).Art("ready.hand").Hidden();
        // Placed exactly as the hand is, but 80 wide against its 60, so the ring shows around it.
        // Both start hidden.
        checker.pointer = Ui.Image("AirTapRing").In(canvas).Anchor(Bottom).At(150, -285).Size(80, 80).Art("angaza.on").Color(new Color(1, 1, 1, 0.5f)).Hidden();

        texts.awakenText = DoorPanel(panels, p);
        void OnToStory()
        {
            // Leaving the third stage takes two steps in this order, which is why the panel gets a
            // local function here and not a method of the level manager as in the second stage.
            guide.SetPreviouseLevel();
            TutorialRoute.AfterTutorials();
        }

        var done = AwakenPanel(panels, "AngazaEnd", "The Lion has AWOKEN. You learn fast, Tavun. Proceed to the Lion's Den.", OnToStory, navigation.ReloadVideo, out texts.endTutorialText!);
        p.awakenBG = done;
        RunOver(panels, p, out texts.endScreenText, out texts.tryAgainText);
    }

    /// <summary>
    /// The meter has two halves: a canvas panel with four pips and a count, and an icon with its
    /// own count whose sprite hangs on the camera in world units.
    /// </summary>
    private static void AngazaMeter(UiNode canvas, TutorialPlayerScript p, TutorialUIElementsScripts hud, float half)
    {
        var meterRoot = Ui.Node("AngazaMeter").In(canvas).Anchor(Bottom).At(0, -42).Size(260, 52).Panel(PanelLook.Dark);
        var pips = new GameObject[4];
        for (var i = 0; i < 4; i++)
        {
            // Each lit segment lies inside its unlit slot, and only the lit ones go to the HUD
            // script. Switching a segment off therefore uncovers the empty slot. The slots run 34
            // apart, at x -70, -36, -2 and 32.
            var slot = Ui.Image("Slot" + (i + 1), UiArt.Get("angaza.off")).In(meterRoot).At(-70 + (i * 34), 0).Size(26, 34);
            pips[i] = Ui.Image("Segment" + (i + 1), UiArt.Get("angaza.on")).In(slot).Size(26, 34).Object;
        }

        (hud.set4_1, hud.set4_2, hud.set4_3, hud.set4_4) = (pips[0], pips[1], pips[2], pips[3]);
        // No field receives this label or the one beside the icon, so their tags are the handles
        // left for updating them. Renaming a tag here cuts the count off from its readers.
        Ui.Label("AngazaCount", "0").In(meterRoot).Tag("Angazatext2").Anchor(Right).At(-24, 0).Size(40, 40).Style(Styles.Count.Colored(Palette.Gold));

        // Needs an active scene that already holds an object tagged MainCamera, which is why the
        // scene builder makes its camera first.
        var cam = Runtime.Current.SceneManager.Active!.FindWithTag("MainCamera")!;
        // As a child of the camera the icon moves with the view. Its y is counted up from the
        // lower edge: with a half of 5 it sits at -4.58, which is 0.42 above the edge.
        var icon = Kit.Obj("AngazaIcon", "AngazaU.I", cam, -1.55f, -half + 0.42f, 9);
        Kit.Sprite(icon, StageWorld.FromUi("icon.angaza", 260), 60);
        var pulse = Kit.Obj("AngazaPulse", "Untagged", icon, 0, 0, -0.01f);
        Kit.Sprite(pulse, CharacterArt.Get("fx.sparkle"), 61).Material = Material.Additive;
        icon.AddComponent<Animator>().Controller = new AngazaPulseController(pulse);
        Ui.Label("AngazaIconCount", "0").In(canvas).Tag("Angazatext").Anchor(BottomLeft).At(40, -42).Size(40, 40).Style(Styles.Count.Sized(26));
        // An empty object with no picture, 1.0 above the view's lower edge, that gives the player
        // a position for the bar in world space.
        p.bottomAngazaBar = Kit.Obj("AngazaBarAnchor", "Untagged", cam, 0, -half + 1.0f, 9);
    }

    private static Label DoorPanel(UiNode panels, TutorialPlayerScript p)
    {
        var door = Ui.Node("DenDoorPanel").In(panels).Anchor(At(0.5f, 0.45f)).Size(460, 140).Panel(PanelLook.Wood).Focus();
        var label = Skin.Button("Awaken", p.AwakenAtDoor).In(door).Anchor(Center).Size(400, 84)
            .Look(ButtonLook.Gold).Caption("Tap To Awaken Lion", Styles.ButtonText.Sized(28), icon: "icon.awaken").CaptionLabel();
        // Hidden until the player script, which holds the panel as DoorUI, brings it up; its
        // button calls back into the same script.
        door.Hidden();
        p.DoorUI = door;
        return label;
    }

    /// <summary>The panel after an Awakening: the typed closing line, the way on and the replay of the stage.</summary>
    private static UiNode AwakenPanel(UiNode panels, string name, string text, Action next, Action replay, out Label line)
    {
        var shade = Guide(panels, name, "icon.awaken", text, out line, out var button, next, caption: PanelTexts.Next, height: 540);
        var box = shade.Object.GetChild(0);
        // The replay button is not tied to the typewriter, so it can be used while the closing
        // line is still being typed.
        Skin.Button(name + "Replay", replay).In(box).Anchor(BottomLeft).At(62, -60).Size(70, 66).Look(ButtonLook.Blue).Icon("icon.retry");
        // Guide centres its button; moving it 30 to the right makes room for the replay button at
        // the left.
        button.At(30, -60);
        shade.Hidden();
        return shade;
    }

    /// <summary>After the last life: the score, the birds, and a fresh try of the stage (no energy in the tutorials).</summary>
    private static void RunOver(UiNode panels, TutorialPlayerScript p, out Label? title, out Label? tryAgain)
    {
        // All three stages end in this panel. It stores the result labels and the panel in the
        // player, and gives the two texts back for the stage's language script.
        var screen = Skin.Shade("RunOver").In(panels).Focus();
        var box = Ui.Node("RunOverBox").In(screen).Size(470, 560).Panel(PanelLook.Wood);
        title = Ui.Label("RunOverTitle", "The Corruption Spreads....\nBUT There is still Hope!").In(box).Anchor(Top).At(0, 96).Size(420, 110).Style(Styles.Title.Sized(30)).Text;
        p.endScoreText = PlayHud.ResultRow(box, "Score", PanelTexts.Score, 230, "icon.trophy");
        p.endCoinText = PlayHud.ResultRow(box, "Birds", PanelTexts.Birds, 310, "icon.bird");
        tryAgain = Skin.Button("TryAgain", TutorialRoute.TryAgain).In(box).Anchor(Top).At(0, 440).Size(300, 90)
            .Look(ButtonLook.Green).Caption("TRY\nAGAIN", Styles.ButtonText, icon: "icon.retry").CaptionLabel();
        screen.Hidden();
        p.endScoreBG = screen;
    }
}
