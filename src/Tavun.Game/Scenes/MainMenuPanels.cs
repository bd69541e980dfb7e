/*
 * Builds three modal panels for the main menu and wires them to its controller and its text
 * script. The three public builders follow the same path: a canvas, a stretched dim shade that
 * blocks touches, a wooden box inside it, then labels and buttons. References leave through the
 * fields of the two scripts passed in, so both must exist before a builder runs; the class itself
 * keeps no state. The shade handed to the controller is the root of the whole panel, and no
 * builder hides it.
 */
using Tavun.Engine.Core;
using Tavun.Engine.UI;
using Tavun.Game.Art;
using Tavun.Game.Localization;
using Tavun.Game.Menus;
using Tavun.Game.Presentation;
using Tavun.Game.State;

namespace Tavun.Game.Scenes;

/// <summary>The main menu's smaller panels: the first-visit language box, the share box and the rating window.</summary>
internal static class MainMenuPanels
{
    /// <summary>
    /// Above the prompts' 30 and 31, so the language box keeps its own place over the share box and
    /// the rating window.
    /// </summary>
    public const int LanguageOrder = 40;
    public const int PromptOrder = 30;

    /// <summary>
    /// Fills the language fields of both scripts. The arrows and the Next button only call the
    /// controller, which holds the flags and the name label it needs to show another language.
    /// </summary>
    public static void BuildLanguageBox(MainMenuControllerScript menu, MainMenuLanguageScript texts)
    {
        var root = Ui.Canvas("LanguageCanvas", LanguageOrder);
        var shade = Ui.Image("LanguageBox").In(root).Stretch().Color(Palette.Dim).BlocksTouches();
        menu.languageBox = shade;
        var box = Ui.Node("LanguagePanel").In(shade).Anchor(Anchors.Center).Size(470, 470).Panel(PanelLook.Wood).BlocksTouches();
        var choose = Ui.Label("ChooseLanguageText", "CHOOSE LANGUAGE").In(box).Anchor(Anchors.Top).At(0, 62).Size(420, 46).Style(Styles.Paper.Sized(28) with { Wrap = false });
        texts.chooselanguageText = choose.Text.Fit();
        menu.chooseText = choose;

        // The stored language picks the flag that starts visible. French lights the French flag
        // alone and Italian the Italian one; any other value falls back to the English flag, since
        // the Kiswahili flag is built inactive whatever is stored.
        var shown = GamePreferences.GetLanguage();
        menu.english = Flag("English", "flag.en", box, shown is not (LanguageSteps.French or LanguageSteps.Italian));
        menu.french = Flag("French", "flag.fr", box, shown == LanguageSteps.French);
        menu.kiswahili = Flag("Kiswahili", "flag.sw", box, false);
        menu.italian = Flag("Italian", "flag.it", box, shown == LanguageSteps.Italian);
        // One label reaches both scripts: the text script gets its text part, the controller the
        // whole object. ENGLISH is just the starting text and does not follow the stored language.
        var name = Ui.Label("LanguageText", "ENGLISH").In(box).Anchor(Anchors.Top).At(0, 286).Size(300, 50).Style(Styles.Title.Sized(36));
        texts.languageText = name.Text.Fit();
        menu.languageText = name;
        Ui.Button("LanguageLeft", menu.LanguageLeft).In(box).Anchor(Anchors.Top).At(-170, 190).Size(70, 70).Look(ButtonLook.Blue).Icon("icon.arrow.left");
        Ui.Button("LanguageRight", menu.LanguageRight).In(box).Anchor(Anchors.Top).At(170, 190).Size(70, 70).Look(ButtonLook.Blue).Icon("icon.arrow.right");
        var next = Ui.Button("LanguageNext", menu.SelectLaunguage).In(box).Anchor(Anchors.Bottom).At(0, -66).Size(240, 72).Look(ButtonLook.Green)
            .Caption("Next", Styles.ButtonText, icon: "icon.play");
        texts.nextText2 = next.CaptionLabel().Fit();

        // Esc keeps the language shown, as the Next button would.
        var focus = shade.Object.AddComponent<FocusGroup>();
        focus.Back = menu.SelectLaunguage;
        focus.First = next.Button;
    }

    public static void BuildShareBox(MainMenuControllerScript menu, MainMenuLanguageScript texts)
    {
        var root = Ui.Canvas("ShareCanvas", PromptOrder);
        var shade = Ui.Image("ShareBox").In(root).Stretch().Color(Palette.Dim).BlocksTouches();
        menu.shareBox = shade;
        var box = Ui.Node("SharePrompt").In(shade).Anchor(Anchors.Center).Size(470, 430).Panel(PanelLook.Wood).BlocksTouches();
        Ui.Image("ShareIcon").In(box).Anchor(Anchors.Top).At(0, 70).Size(76, 76).Art("icon.share");
        // On a dark plate, so the prize's yellow reads.
        var plate = Ui.Node("ShareContent").In(box).Anchor(Anchors.Top).At(0, 186).Size(410, 140).Panel(PanelLook.Dark);
        // The tags belong to the string and style parts of the sentence. This text wraps over
        // several lines, so it skips the Fit() that the one-line labels get.
        texts.shareContentText = Ui.Label("ShareContentText", "Share <uppercase>Tavun</uppercase> with your Friends and show them your <color=yellow>best score</color>!")
            .In(plate).Stretch(14).Style(Styles.Caption.Sized(25) with { Wrap = true }).Text;
        var share = Ui.Button("ShareTavun", menu.ShareTavun).In(box).Anchor(Anchors.Bottom).At(104, -66).Size(190, 70).Look(ButtonLook.Green)
            .Caption("Share", Styles.ButtonText);
        texts.shareText = share.CaptionLabel().Fit();
        var close = Ui.Button("ShareBoxClose", menu.ShareBoxCloser).In(box).Anchor(Anchors.Bottom).At(-104, -66).Size(190, 70).Look(ButtonLook.Red)
            .Caption("Close", Styles.ButtonText);
        texts.closeText = close.CaptionLabel().Fit();
        var focus = shade.Object.AddComponent<FocusGroup>();
        // Back and the Close button share one handler, so both ways out do the same work, while
        // the focus starts on Share.
        focus.Back = menu.ShareBoxCloser;
        focus.First = share.Button;
    }

    public static void BuildRateBox(MainMenuControllerScript menu, MainMenuLanguageScript texts)
    {
        // One step above the share box, so the two prompts never tie for the same order.
        var root = Ui.Canvas("RateCanvas", PromptOrder + 1);
        var shade = Ui.Image("RateBox").In(root).Stretch().Color(Palette.Dim).BlocksTouches();
        menu.rateBox = shade;
        var box = Ui.Node("RateWindow").In(shade).Anchor(Anchors.Center).Size(470, 520).Panel(PanelLook.Wood).BlocksTouches();
        texts.rateContentText = Ui.Label("RateContentText", "Do you enjoy Tavun?").In(box).Anchor(Anchors.Top).At(0, 70).Size(410, 50).Style(Styles.Paper.Sized(30) with { Wrap = false }).Text.Fit();
        for (var i = 0; i < 5; i++)
        {
            // Five stars 70 apart, centred on the box: i = 0 gives x = -140, i = 2 gives 0 and i =
            // 4 gives 140. They are plain images with no click handler; rating goes through the
            // button below.
            Ui.Image("RateStar" + i).In(box).Anchor(Anchors.Top).At(-140 + (i * 70), 142).Size(60, 60).Art("icon.star");
        }

        var rate = Ui.Button("RateUs", menu.RateBoxRater).In(box).Anchor(Anchors.Top).At(0, 240).Size(330, 72).Look(ButtonLook.Green)
            .Caption("RATE US :)", Styles.ButtonText);
        texts.rateRateUsText = rate.CaptionLabel().Fit();
        var mail = Ui.Button("RateComment", menu.RateBoxComment).In(box).Anchor(Anchors.Top).At(0, 330).Size(390, 64).Look(ButtonLook.Blue)
            .Caption("Send us your comment", Styles.ButtonText.Sized(22));
        texts.rateSendMailtext = mail.CaptionLabel().Fit();
        var close = Ui.Button("RateClose", menu.RateBoxCloser).In(box).Anchor(Anchors.Bottom).At(0, -62).Size(200, 64).Look(ButtonLook.Red)
            .Caption("Close", Styles.ButtonText);
        texts.rateCloseText = close.CaptionLabel().Fit();
        var focus = shade.Object.AddComponent<FocusGroup>();
        focus.Back = menu.RateBoxCloser;
        focus.First = rate.Button;
    }

    /// <summary>
    /// Places a flag at the spot shared by all four, so no more than one should be active at a
    /// time. The returned object is what the controller switches on and off.
    /// </summary>
    private static GameObject Flag(string name, string sprite, GameObject box, bool shown)
    {
        var flag = Ui.Image(name, UiArt.Get(sprite)).In(box).Anchor(Anchors.Top).At(0, 190).Size(180, 120);
        flag.Object.SetActive(shown);
        return flag;
    }
}
