/*
 * Builds the two pages that open from the options: key and pad bindings, and sound and comfort
 * settings. Each public builder adds its page script to the manager, creates a canvas at order 20
 * with a shaded paper panel, stores the labels and controls in the script's fields and returns the
 * script, so the caller can bind a button to its Open method. Presses go straight to the scripts;
 * nothing here reads or saves a setting. Level, Toggle and Caption make the repeated rows of the
 * comfort page and hand their parts back for the script to keep.
 */
using System.Numerics;
using Tavun.Engine.Core;
using Tavun.Engine.Graphics;
using Tavun.Engine.Input;
using Tavun.Engine.UI;
using Tavun.Game.Art;
using Tavun.Game.Localization;
using Tavun.Game.Menus;
using Tavun.Game.Presentation;
using static Tavun.Engine.UI.Anchors;

namespace Tavun.Game.Scenes;

/// <summary>The two pages the options open: the controls, and sound and comfort.</summary>
internal static class OptionsPages
{
    /// <summary>
    /// Row i is centred at 178 + 60 * i, and its 50 high buttons leave a gap of 10. Index 7 ends at
    /// 623, but index 8 would reach 683 and run into the status box, which starts at 660.
    /// </summary>
    private const float RowTop = 178;
    private const float RowStep = 60;
    /// <summary>
    /// Column centres from the panel's left edge. The key buttons span 212 to 362 and the pad
    /// buttons 368 to 492, so the columns sit 6 apart in a panel 520 wide.
    /// </summary>
    private const float KeyColumn = 287;
    private const float PadColumn = 430;

    /// <summary>
    /// The with expression makes a changed copy, so Styles.Paper stays as it is for its other
    /// users.
    /// </summary>
    private static readonly TextStyle RowText = Styles.Paper.Sized(21) with { Wrap = false, Align = TextAlign.Left };

    /// <summary>
    /// Adds one row per action, with a name, a key button and a pad button. The script must exist
    /// first, since the row buttons call it and its arrays receive the row's parts.
    /// </summary>
    public static ControlsPageScript BuildControls(GameObject manager)
    {
        var script = manager.AddComponent<ControlsPageScript>();
        var root = Ui.Canvas("ControlsPageCanvas", 20);
        var shade = Skin.Shade("ControlsPage").In(root);
        var panel = Ui.Node("ControlsPanel").In(shade).Anchor(Center).Size(520, 880).Panel(PanelLook.Paper).BlocksTouches();
        Ui.Image("ControlsIcon").In(panel).Anchor(Top).At(-170, 62).Size(56, 56).Art("icon.gamepad");
        script.title = Ui.Label("ControlsTitle", "CONTROLS").In(panel).Anchor(Top).At(20, 62).Size(300, 56).Style(Styles.Title.Sized(40)).Text.Fit();
        script.keysHeading = Ui.Label("KeysHeading", "Keys").In(panel).Anchor(TopLeft).At(KeyColumn, 124).Size(150, 34).Style(Styles.Paper.Sized(22) with { Wrap = false }).Text.Fit();
        script.padHeading = Ui.Label("PadHeading", "Pad").In(panel).Anchor(TopLeft).At(PadColumn, 124).Size(120, 34).Style(Styles.Paper.Sized(22) with { Wrap = false }).Text.Fit();

        foreach (var a in ControlMap.Actions)
        {
            // The action's numeric value is both the row and the index into the script's arrays,
            // so the values must be distinct and within those arrays' lengths, whatever order
            // Actions lists them in.
            var i = (int)a;
            var y = RowTop + (i * RowStep);
            script.actionLabels[i] = Ui.Label("Action" + a, a.ToString()).In(panel).Anchor(TopLeft).Pivot(Left).At(30, y).Size(178, 48).Style(RowText).Text.Fit();
            // Held per row, so both handlers below ask for the action of their own row.
            var action = a;
            var key = Ui.Button("Key" + a, () => script.ListenKey(action)).In(panel).Anchor(TopLeft).At(KeyColumn, y).Size(150, 50).Look(ButtonLook.Blue)
                .Caption("—", Styles.ButtonText.Sized(19));
            // Button and label are kept apart: the button is a target for the focus, the label is
            // where the binding's name replaces the starting dash.
            script.keyButtons[i] = key.Button;
            script.keyLabels[i] = key.CaptionLabel().Fit();
            var pad = Ui.Button("Pad" + a, () => script.ListenPad(action)).In(panel).Anchor(TopLeft).At(PadColumn, y).Size(124, 50).Look(ButtonLook.Gold)
                .Caption("—", Styles.ButtonText.Sized(19));
            script.padButtons[i] = pad.Button;
            script.padLabels[i] = pad.CaptionLabel().Fit();
        }

        var statusBox = Ui.Node("ControlsStatusBox").In(panel).Anchor(Top).At(0, 692).Size(440, 64).Panel(PanelLook.Dark);
        script.status = Ui.Label("ControlsStatus", ControlsPageTexts.Choose[0]).In(statusBox).Stretch(6).Style(Styles.Caption.Sized(20) with { Wrap = true }).Text;

        var defaults = Skin.Button("ControlsDefaults", script.ResetDefaults).In(panel).Anchor(Bottom).At(-112, -66).Size(200, 62).Look(ButtonLook.Red)
            .Caption("Defaults", Styles.ButtonText.Sized(24), icon: "icon.retry");
        script.defaultsText = defaults.CaptionLabel().Fit();
        var close = Skin.Button("ControlsClose", script.Close).In(panel).Anchor(Bottom).At(112, -66).Size(200, 62).Look(ButtonLook.Green)
            .Caption("Close", Styles.ButtonText.Sized(24), icon: "icon.tick");
        script.closeText = close.CaptionLabel().Fit();

        var focus = shade.Object.AddComponent<FocusGroup>();
        focus.Back = script.Close;
        // Index 0 is the key cell of the action whose value is 0, so that action has to be among
        // those listed.
        focus.First = script.keyButtons[0];
        // A function and not a value, so LastCell is read when the focus group asks for it and not
        // once at build time.
        focus.StartAt = () => script.LastCell;

        // Shown while a key is awaited: it holds the keys, so the key pressed moves no focus and closes nothing.
        var listen = Ui.Node("ControlsListening").In(shade).Stretch();
        // Left without First and Back, so this group has no button to move to and no handler to
        // run.
        listen.Object.AddComponent<FocusGroup>();
        script.listenGroup = listen;
        script.page = shade;
        return script;
    }

    /// <summary>
    /// Stacks two sound levels, the mute switch, the shake selector and three more switches from
    /// top to bottom by fixed y values. A row added in between means moving the ones below it.
    /// </summary>
    public static ComfortPageScript BuildComfort(GameObject manager)
    {
        var script = manager.AddComponent<ComfortPageScript>();
        var root = Ui.Canvas("ComfortPageCanvas", 20);
        var shade = Skin.Shade("ComfortPage").In(root);
        var panel = Ui.Node("ComfortPanel").In(shade).Anchor(Center).Size(500, 940).Panel(PanelLook.Paper).BlocksTouches();
        Ui.Image("ComfortIcon").In(panel).Anchor(Top).At(0, 64).Size(60, 60).Art("icon.music.on");
        script.title = Ui.Label("ComfortTitle", "SOUND & COMFORT").In(panel).Anchor(Top).At(0, 118).Size(420, 48).Style(Styles.Title.Sized(34)).Text.Fit();

        (script.musicText, script.musicSlider, script.musicValue) = Level(panel, "Music", 186);
        // Level, Toggle and Caption create the name label empty or with no final wording, so the
        // first entry of each text table is set here as the starting text.
        script.musicText.Text = ControlsPageTexts.Music[0];
        (script.effectsText, script.effectsSlider, script.effectsValue) = Level(panel, "Effects", 292);
        script.effectsText.Text = ControlsPageTexts.Effects[0];
        (script.muteText, script.muteValue) = Toggle(panel, "MuteAll", 408, script.ToggleMute);
        script.muteText.Text = ControlsPageTexts.MuteAll[0];

        // Shake has more than an on and off state to step through, so it gets arrows on both sides
        // of a plate. The plate reaches 105 from the centre and the arrows begin at 122.
        script.shakeText = Caption(panel, "ShakeText", 474);
        script.shakeText.Text = ControlsPageTexts.Shake[0];
        Ui.Button("ShakeLeft", script.ShakeLeft).In(panel).Anchor(Top).At(-150, 524).Size(56, 56).Look(ButtonLook.Blue).Icon("icon.arrow.left");
        Ui.Button("ShakeRight", script.ShakeRight).In(panel).Anchor(Top).At(150, 524).Size(56, 56).Look(ButtonLook.Blue).Icon("icon.arrow.right");
        var plate = Ui.Node("ShakePlate").In(panel).Anchor(Top).At(0, 524).Size(210, 56).Panel(PanelLook.Dark);
        script.shakeValue = Ui.Label("ShakeValue", "FULL").In(plate).Stretch(6).Style(Styles.Value.Sized(26)).Text.Fit();

        (script.largeTextText, script.largeTextValue) = Toggle(panel, "LargeText", 600, script.ToggleLargeText);
        script.largeTextText.Text = ControlsPageTexts.LargeText[0];
        (script.focusPauseText, script.focusPauseValue) = Toggle(panel, "FocusPause", 674, script.ToggleFocusPause);
        script.focusPauseText.Text = ControlsPageTexts.FocusPause[0];
        // The ghost switch has a script of its own on the same manager; its row comes from the
        // same helper, but the labels go to that script and not to the page's.
        var ghost = manager.AddComponent<GhostSwitchScript>();
        (ghost.text, ghost.value) = Toggle(panel, "Ghost", 748, ghost.Toggle);
        script.noteText = Ui.Label("ComfortNote", ControlsPageTexts.LargeTextNote[0]).In(panel).Anchor(Top).At(0, 802).Size(420, 30).Style(Styles.Paper.Sized(17)).Text;

        var close = Skin.Button("ComfortClose", script.Close).In(panel).Anchor(Bottom).At(0, -62).Size(220, 62).Look(ButtonLook.Green)
            .Caption("Close", Styles.ButtonText.Sized(26), icon: "icon.tick");
        script.closeText = close.CaptionLabel().Fit();

        var focus = shade.Object.AddComponent<FocusGroup>();
        focus.Back = script.Close;
        // First takes a Button, and the music level is built from an image and a Slider, so the
        // Button is looked up on the slider's own object. The Level call above must have run by
        // then.
        focus.First = script.musicSlider!.GameObject.GetComponent<Button>();
        script.page = shade;
        return script;
    }

    /// <summary>
    /// Starts with empty text, so a caller has to fill it in or the row stays nameless.
    /// </summary>
    private static Label Caption(UiNode panel, string name, float y) =>
        Ui.Label(name, string.Empty).In(panel).Anchor(Top).At(0, y).Size(420, 36).Style(Styles.Paper.Sized(24) with { Wrap = false }).Text.Fit();

    /// <summary>A sound level: its name, a slider from 0 to 1 in tenths, and the level in per cent.</summary>
    private static (Label Name, Slider Slider, Label Value) Level(UiNode panel, string name, float y)
    {
        var caption = Caption(panel, name + "Text", y);
        // The track spans -205 to 95 from the panel's centre. The 48 wide knob can hang 24 over
        // the end, to 119, and still clear the value label, which starts at 132.
        var track = Ui.Image(name + "Volume", UiArt.Get("slider.track")).In(panel).Anchor(Top).At(-55, y + 50).Size(300, 28).BlocksTouches();
        var fill = Ui.Image(name + "Fill", UiArt.Get("white")).In(track).Size(300, 28).Color(Palette.Gold);
        var knob = Ui.Image(name + "Knob", UiArt.Get("slider.knob")).In(track).Anchor(Left).Size(48, 48);
        var slider = track.Object.AddComponent<Slider>().Focusable();
        slider.MinValue = 0;
        slider.MaxValue = 1;
        // Ten key steps cover the whole range from 0 to 1.
        slider.KeyStep = 0.1f;
        slider.Handle = knob.Element;
        slider.Fill = fill.Picture;
        // A fixed starting text: the slider does not write this label here, so the page script has
        // to keep it in step with the level.
        var value = Ui.Label(name + "Value", "100 %").In(panel).Anchor(Top).At(180, y + 50).Size(96, 40).Style(Styles.Value.Sized(26).Colored(Palette.Ink) with { Outline = 0 }).Text.Fit();
        return (caption, slider, value);
    }

    /// <summary>A switch: one wide row that flips when pressed, its name on the left and its state on the right.</summary>
    private static (Label Name, Label Value) Toggle(UiNode panel, string name, float y, Action flip)
    {
        // Name and state both lie inside the button, so a press anywhere on the row flips it. Only
        // the handler runs on a press; the script behind it must update the state label, which
        // starts as ON.
        var row = Ui.Button(name + "Toggle", flip).In(panel).Anchor(Top).At(0, y).Size(430, 62).Panel(PanelLook.Dark);
        var caption = Ui.Label(name + "Text", string.Empty).In(row).Anchor(Left).Pivot(Left).At(18, 0).Size(290, 58)
            .Style(Styles.Caption.Sized(21) with { Align = TextAlign.Left, Wrap = true }).Text;
        var value = Ui.Label(name + "Value", "ON").In(row).Anchor(Right).At(-58, 0).Size(100, 44).Style(Styles.Value.Sized(26)).Text.Fit();
        return (caption, value);
    }
}
