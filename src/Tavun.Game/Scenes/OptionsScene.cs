/*
 * Assembles the options scene and wires it to the scripts that run it. Build creates the manager
 * with its scripts first, then one tall box filled from top to bottom with selectors, sign-in,
 * social buttons and page buttons, and last the layers above it: the About and Credits tabs at
 * order 20 and the reset question at 25. Alternatives such as the difficulty plates or the login
 * and logout buttons share one position, and the scripts switch between them through the objects
 * stored in their fields. The private helpers build the repeated pieces and return what the
 * scripts need.
 */
using Tavun.Engine.Core;
using Tavun.Engine.Graphics;
using Tavun.Engine.UI;
using Tavun.Game.Art;
using Tavun.Game.Localization;
using Tavun.Game.Menus;
using Tavun.Game.Presentation;
using Tavun.Game.Sound;

namespace Tavun.Game.Scenes;

/// <summary>
/// The options: difficulty and language selectors, music, the account's sign-in, the social pages and a screenshot
/// to share, About and Credits, and the reset behind its question.
/// </summary>
internal static class OptionsScene
{
    /// <summary>
    /// The arrows' inner edges lie 148 from the centre and half the plate is 125, which leaves 23
    /// on each side. A width above 296 would touch the arrows.
    /// </summary>
    private const float SelectorWidth = 250;

    /// <summary>
    /// Needs to create the scripts before the widgets, because the buttons take the scripts'
    /// methods as handlers and the labels are stored in their fields.
    /// </summary>
    public static void Build()
    {
        SoundObjects.Build();
        Kit.Obj("Main Camera", "MainCamera", null, 0, 0, -10).AddComponent<Camera>().Background = Color.Hex(0x1A0C06);
        var manager = Kit.Obj("Manager", "Manager");
        var options = manager.AddComponent<OptionsMenuScripts>();
        var texts = manager.AddComponent<OptionsLanguageScript>();
        var extras = manager.AddComponent<OptionsExtrasLanguageScript>();
        var reset = manager.AddComponent<ResetConfirmScript>();
        // The reset script works together with the options script, so it gets its reference before
        // any button can call Ask or Confirm.
        reset.options = options;
        options.touchClip = GameSounds.Touch;

        var canvas = Ui.Canvas("OptionsCanvas", 0);
        Ui.Image("OptionsArt", UiArt.Get("title.bg")).In(canvas).Stretch();
        Ui.Image("OptionsShade").In(canvas).Stretch().Color(new Color(0.05f, 0.02f, 0.08f, 0.35f));
        var box = Ui.Node("OptionsBox").In(canvas).Anchor(Anchors.Center).Size(512, 900).Panel(PanelLook.Wood);
        Ui.Image("OptionsIcon").In(box).Anchor(Anchors.Top).At(0, 58).Size(72, 72).Art("icon.gear");
        MainMenuScene.Round("BackButton", options.BackButton, box, Anchors.TopLeft, 62, 58, 64, ButtonLook.Red, "icon.home");
        // Two buttons on one spot, named after the state they show and not after what they do:
        // pressing MusicOn turns the music off. Only this one starts visible, so the script has to
        // swap them.
        options.musicOn = MainMenuScene.Round("MusicOn", options.TurnMusicOff, box, Anchors.TopRight, -62, 58, 64, ButtonLook.Gold, "icon.music.on");
        options.musicOff = MainMenuScene.Round("MusicOff", options.TurnMusicOn, box, Anchors.TopRight, -62, 58, 64, ButtonLook.Grey, "icon.music.off").Hidden();

        // A selector is a heading, two arrows 50 below it, and plates stacked between the arrows.
        // The label of each difficulty plate goes to the text script, its object to the options
        // script.
        texts.difficutlyText = Heading("DifficultyText", "Difficulty", box, 122);
        Arrows(box, "Difficulty", 172, options.DifficultyLeft, options.DifficultyRight);
        (options.easyBtn, texts.easyText) = Plate("EasyBtn", "EASY", box, 172, null);
        (options.mediumBtn, texts.mediumText) = Plate("MediumBtn", "MEDIUM", box, 172, null);
        (options.hardBtn, texts.hardText) = Plate("HardBtn", "HARD", box, 172, null);
        // Medium is left as the one visible difficulty, so the stacked plates do not cover each
        // other before the script picks one.
        options.easyBtn.SetActive(false);
        options.hardBtn.SetActive(false);

        // Built like the difficulty selector, but the plates' labels are discarded: each language
        // is written by its own fixed name, so no script needs them.
        texts.languageText = Heading("LanguageText", "LANGUAGE", box, 236);
        Arrows(box, "Language", 286, options.LanguageLeft, options.LanguageRight);
        (options.english, _) = Plate("English", OptionsExtrasLanguageScript.English, box, 286, "flag.en");
        (options.french, _) = Plate("French", OptionsExtrasLanguageScript.French, box, 286, "flag.fr");
        (options.kiswahili, _) = Plate("Kiswahili", OptionsExtrasLanguageScript.Swahili, box, 286, "flag.sw");
        (options.italy, _) = Plate("Italy", OptionsExtrasLanguageScript.Italian, box, 286, "flag.it");
        // Leaves English as the one visible plate at the start, whatever language is stored; the
        // options script holds all four for the switch.
        options.french.SetActive(false);
        options.kiswahili.SetActive(false);
        options.italy.SetActive(false);

        texts.googleConect = Heading("GoogleConnect", "Google Connect", box, 350);
        // Login and logout occupy the same place with logout hidden, so one of the two shows at a
        // time as long as the script hides one when it shows the other.
        var login = Ui.Button("GoogleLogin", options.GoogleLogin).In(box).Anchor(Anchors.Top).At(0, 400).Size(290, 64).Look(ButtonLook.Green)
            .Caption("Login", Styles.ButtonText, icon: "icon.person");
        texts.googleLoginText = login.CaptionLabel().Fit();
        options.googleLogin = login;
        var logout = Ui.Button("GoogleLogout", options.GoogleLogOut).In(box).Anchor(Anchors.Top).At(0, 400).Size(290, 64).Look(ButtonLook.Red)
            .Caption("Logout", Styles.ButtonText, icon: "icon.logout").Hidden();
        texts.googleLogoutText = logout.CaptionLabel().Fit();
        options.googleLogout = logout;

        // Four buttons 100 apart and centred: x is -150, -50, 50 and 150, with gaps of 24 between
        // their 76 wide faces.
        MainMenuScene.Round("FacebookPage", options.FacebookPage, box, Anchors.Top, -150, 486, 76, ButtonLook.Gold, "icon.facebook");
        MainMenuScene.Round("TwitterPage", options.TwitterPage, box, Anchors.Top, -50, 486, 76, ButtonLook.Gold, "icon.twitter");
        MainMenuScene.Round("InstagramPage", options.InstagramPage, box, Anchors.Top, 50, 486, 76, ButtonLook.Gold, "icon.instagram");
        MainMenuScene.Round("ShareScreenShot", options.ShareScreenShot, box, Anchors.Top, 150, 486, 76, ButtonLook.Blue, "icon.camera");
        // Sits on the canvas and not in the box, in the screen's top right corner, and starts
        // hidden.
        options.screenShotImage = Ui.Image("ScreenShotImage").In(canvas).Anchor(Anchors.TopRight).At(-40, 40).Size(52, 52).Art("icon.camera").Hidden();

        var about = Ui.Button("AboutButton", options.AboutTabOn).In(box).Anchor(Anchors.Top).At(-110, 576).Size(200, 64).Look(ButtonLook.Blue)
            .Caption("About", Styles.ButtonText, icon: "icon.info");
        texts.aboutText = about.CaptionLabel().Fit();
        var credits = Ui.Button("CreditsButton", options.CreditsTabOn).In(box).Anchor(Anchors.Top).At(110, 576).Size(200, 64).Look(ButtonLook.Blue)
            .Caption("Credits", Styles.ButtonText, icon: "icon.credits");
        texts.creditText = credits.CaptionLabel().Fit();

        // Both pages are built before the buttons that open them, because those buttons need the
        // returned scripts' Open methods.
        var controlsPage = OptionsPages.BuildControls(manager);
        var comfortPage = OptionsPages.BuildComfort(manager);
        var controls = Ui.Button("ControlsButton", controlsPage.Open).In(box).Anchor(Anchors.Top).At(-118, 668).Size(226, 64).Look(ButtonLook.Gold)
            .Caption(ControlsPageTexts.ControlsButton[0], Styles.ButtonText, icon: "icon.gamepad");
        var comfort = Ui.Button("ComfortButton", comfortPage.Open).In(box).Anchor(Anchors.Top).At(118, 668).Size(226, 64).Look(ButtonLook.Gold)
            .Caption(ControlsPageTexts.ComfortButton[0], Styles.ButtonText, icon: "icon.music.on");
        // The captions of the two page buttons have their own text script, separate from the one
        // that holds the other captions in the box.
        var pageTexts = manager.AddComponent<OptionsPagesLanguageScript>();
        pageTexts.controlsText = controls.CaptionLabel().Fit();
        pageTexts.comfortText = comfort.CaptionLabel().Fit();

        // The button only asks. Erasing hangs on Confirm, which is bound to the question's Erase
        // button, and the hidden note below is there to report the result.
        var resetButton = Ui.Button("ResetButton", reset.Ask).In(box).Anchor(Anchors.Top).At(0, 760).Size(320, 64).Look(ButtonLook.Red)
            .Caption("Reset progress", Styles.ButtonText.Sized(24), icon: "icon.wipe");
        extras.resetText = resetButton.CaptionLabel().Fit();
        var done = Ui.Node("ResetDone").In(box).Anchor(Anchors.Bottom).At(0, -40).Size(440, 44).Panel(PanelLook.Dark).Hidden();
        extras.resetDoneText = Ui.Label("ResetDoneText", "All progress was reset.").In(done).Stretch(4).Style(Styles.Caption.Sized(20)).Text.Fit();
        reset.doneNote = done;
        // The scene's own group sets Back to leave the options but names no first button; the tabs
        // and the question carry groups of their own with a different Back.
        canvas.Object.AddComponent<FocusGroup>().Back = options.BackButton;

        (options.aboutTab, extras.aboutBodyText, texts.closeText1) = Tab("AboutTab", "icon.info", options.AboutTabOff, OptionsExtrasLanguageScript.AboutEnglish);
        (options.creditsTab, extras.creditsBodyText, texts.closeText2) = Tab("CreditsTab", "icon.credits", options.CreditsTabOff, OptionsExtrasLanguageScript.CreditsEnglish);
        BuildResetQuestion(reset, extras);
    }

    /// <summary>
    /// Makes a one-line heading centred in the box and returns its text part, which the text
    /// scripts store.
    /// </summary>
    private static Label Heading(string name, string text, GameObject box, float y) =>
        Ui.Label(name, text).In(box).Anchor(Anchors.Top).At(0, y).Size(420, 40).Style(Styles.Paper.Sized(28) with { Wrap = false }).Text.Fit();

    /// <summary>
    /// Adds the pair of arrows at the height of the plates they step through, so y must match the
    /// one given to Plate.
    /// </summary>
    private static void Arrows(GameObject box, string name, float y, Action left, Action right)
    {
        Ui.Button(name + "Left", left).In(box).Anchor(Anchors.Top).At(-180, y).Size(64, 64).Look(ButtonLook.Blue).Icon("icon.arrow.left");
        Ui.Button(name + "Right", right).In(box).Anchor(Anchors.Top).At(180, y).Size(64, 64).Look(ButtonLook.Blue).Icon("icon.arrow.right");
    }

    /// <summary>One face of a selector: a dark plate with its name, and a flag when it names a language.</summary>
    private static (GameObject Plate, Label Text) Plate(string name, string text, GameObject box, float y, string? flag)
    {
        var plate = Ui.Node(name).In(box).Anchor(Anchors.Top).At(0, y).Size(SelectorWidth, 64).Panel(PanelLook.Dark);
        // Half of the shift that makes room for a flag: the label moves right by x and narrows by
        // twice x, which keeps its right edge fixed.
        var x = 0f;
        if (flag is not null)
        {
            Ui.Image(name + " Flag", UiArt.Get(flag)).In(plate).Anchor(Anchors.Left).At(38, 0).Size(54, 36);
            x = 30;
        }

        // Without a flag the label is 250 - 24 = 226 wide and centred. With one it is 166 wide and
        // centred at 30, so it runs from -53 to 113 and clears the flag, which ends at -60; the
        // right edge is 113 both times.
        var label = Ui.Label(name + " Text", text).In(plate).Anchor(Anchors.Center).At(x, -1).Size(SelectorWidth - 24 - (2 * x), 50).Style(Styles.Value.Sized(26)).Text.Fit();
        return (plate, label);
    }

    /// <summary>
    /// Builds a closable text page and returns its shade, body label and close caption in the order
    /// the caller unpacks them. The shade is not hidden here.
    /// </summary>
    private static (GameObject Tab, Label Body, Label Close) Tab(string name, string icon, Action close, string text)
    {
        var root = Ui.Canvas(name + "Canvas", 20);
        var shade = Skin.Shade(name).In(root);
        var panel = Ui.Node(name + "Panel").In(shade).Anchor(Anchors.Center).Size(470, 640).Panel(PanelLook.Paper).BlocksTouches();
        Ui.Image(name + "Icon").In(panel).Anchor(Anchors.Top).At(0, 70).Size(70, 70).Art(icon);
        // The top pivot makes the text hang down from 122, so its area ends at 492, above the
        // close button, which starts at 538.
        var body = Ui.Label(name + "Body", text).In(panel).Anchor(Anchors.Top).Pivot(Anchors.Top).At(0, 122).Size(380, 370).Style(Styles.Paper.Sized(23)).Text;
        var button = Ui.Button(name + "Close", close).In(panel).Anchor(Anchors.Bottom).At(0, -70).Size(200, 64).Look(ButtonLook.Red)
            .Caption("Close", Styles.ButtonText);
        var focus = shade.Object.AddComponent<FocusGroup>();
        // The same handler serves the button and Back, so a tab closes the same way from either.
        focus.Back = close;
        focus.First = button.Button;
        return (shade, body, button.CaptionLabel().Fit());
    }

    /// <summary>
    /// Builds the question at order 25, above the box and the order 20 pages, and gives the reset
    /// script its root. Cancel and Back share a handler; Confirm is reachable only through the
    /// Erase button.
    /// </summary>
    private static void BuildResetQuestion(ResetConfirmScript reset, OptionsExtrasLanguageScript extras)
    {
        var root = Ui.Canvas("ResetCanvas", 25);
        var shade = Skin.Shade("ResetConfirm").In(root);
        var panel = Ui.Node("ResetPanel").In(shade).Anchor(Anchors.Center).Size(470, 420).Panel(PanelLook.Wood).BlocksTouches();
        Ui.Image("ResetIcon").In(panel).Anchor(Anchors.Top).At(0, 72).Size(70, 70).Art("icon.wipe");
        extras.resetQuestionText = Ui.Label("ResetQuestion", OptionsExtrasLanguageScript.QuestionEnglish).In(panel).Anchor(Anchors.Top).Pivot(Anchors.Top).At(0, 124).Size(400, 150)
            .Style(Styles.Paper.Sized(24)).Text;
        var no = Ui.Button("ResetNo", reset.Cancel).In(panel).Anchor(Anchors.Bottom).At(-106, -66).Size(196, 68).Look(ButtonLook.Green)
            .Caption("Cancel", Styles.ButtonText);
        extras.resetNoText = no.CaptionLabel().Fit();
        var yes = Ui.Button("ResetYes", reset.Confirm).In(panel).Anchor(Anchors.Bottom).At(106, -66).Size(196, 68).Look(ButtonLook.Red)
            .Caption("Erase", Styles.ButtonText);
        extras.resetYesText = yes.CaptionLabel().Fit();

        // The safe answer takes the focus, so Enter pressed twice in a row never wipes anything.
        var focus = shade.Object.AddComponent<FocusGroup>();
        focus.Back = reset.Cancel;
        focus.First = no.Button;
        // The script gets the shade, so showing or hiding it takes the touch blocker, the panel
        // and the focus group along.
        reset.confirmPanel = shade;
    }
}
