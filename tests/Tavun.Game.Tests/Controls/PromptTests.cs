/*
 * Runs whole levels headlessly and compares the text of their hint labels with what is expected
 * for the device in use, the stored language and the stored key map. The first test seeds the
 * settings, then plays from the start prompt through the walk to the teleport hint, reading one
 * label at each stage. The second reads the two labels of the teleport tutorial without playing
 * it. Both send input through Use and read labels through Text, with a further frame run between
 * the two so the labels can follow the input.
 */
using Tavun.Engine.Input;
using Tavun.Engine.UI;
using Tavun.Game.Tests.Levels;
using Xunit;

namespace Tavun.Game.Tests.Controls;

/// <summary>The level's prompts name the device used last, in the stored language, with the keys the map holds.</summary>
public sealed class PromptTests
{
    /// <summary>
    /// Each row holds the device, the language's number, the key map and the three texts expected
    /// in turn. The map is a list of action=binding pairs parted by spaces, so a space inside a
    /// binding is written as an underscore. Keys stand left of the bar and pad buttons right of it:
    /// with "Dash=X|RightBumper" the pad's dash prompt must say RB.
    /// </summary>
    public static TheoryData<InputDevice, int, string, string, string, string> Prompts => new()
    {
        { InputDevice.Keyboard, 0, "", "PRESS SPACE TO START", "Walk with the LEFT and RIGHT keys (or A and D)", "Press X to aim, X again to teleport" },
        { InputDevice.Keyboard, 1, "", "APPUYEZ SUR ESPACE POUR COMMENCER", "Marchez avec les flèches GAUCHE et DROITE", "Appuyez sur X pour viser, encore X pour vous téléporter" },
        { InputDevice.Keyboard, 3, "WalkLeft=J|DPadLeft WalkRight=L|DPadRight Start=Enter|A", "PREMI INVIO PER INIZIARE", "Cammina con i tasti J e L", "Premi X per mirare, di nuovo X per teletrasportarti" },
        { InputDevice.Pad, 0, "", "PRESS A TO START", "Walk with the left stick or the D-PAD", "Press X to aim, X again to teleport" },
        { InputDevice.Pad, 2, "Dash=X|RightBumper", "BONYEZA A KUANZA", "Tembea kwa kijiti cha kushoto au D-PAD", "Bonyeza RB kulenga, RB tena kujisafirisha" },
        { InputDevice.Pad, 0, "WalkLeft=Left_A|LeftBumper WalkRight=Right_D|RightBumper", "PRESS A TO START", "Walk with the left stick or LB and RB", "Press X to aim, X again to teleport" },
        { InputDevice.Pointer, 0, "", "TOUCH TO START", "Hold the arrow buttons to walk\nor the LEFT and RIGHT keys", "Tap Screen to Teleport" },
        { InputDevice.Pointer, 1, "", "TOUCHEZ POUR COMMENCER", "Maintenez les boutons fléchés pour marcher\nou les flèches GAUCHE et DROITE", "Touchez l'écran pour vous téléporter" },
    };

    /// <summary>
    /// The three prompts are checked in the order the level shows them, since each stage is reached
    /// only by playing through the one before. The settings go to the run's constructor, so they
    /// are in place before its first frame.
    /// </summary>
    [Theory]
    [MemberData(nameof(Prompts))]
    public void The_start_walk_and_dash_prompts_follow_the_device(InputDevice device, int language, string map, string start, string walk, string dash)
    {
        // A pointer walks with the on-screen arrows.
        var sets = new List<(string, string)> { ("Language", language.ToString(System.Globalization.CultureInfo.InvariantCulture)), ("ActiveControls", device == InputDevice.Pointer ? "2" : "0") };
        // An empty map yields no pairs, so those rows store no binding at all and play with the
        // default keys.
        foreach (var pair in map.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var eq = pair.IndexOf('=', StringComparison.Ordinal);
            // "WalkLeft=Left_A|LeftBumper" is stored under "Controls.WalkLeft" as "Left
            // A|LeftBumper", two keys and one pad button.
            sets.Add(("Controls." + pair[..eq], pair[(eq + 1)..].Replace('_', ' ')));
        }

        using var run = new LevelRun("2_Flamingo", [.. sets]);
        run.Frames(2);

        // A touch of the device that starts nothing yet, then the prompt of the start.
        Use(run, device, Key.Up, PadButton.DPadUp, click: false);
        run.Frames(1);
        Assert.Equal(start, Text(run, "TapToStart"));

        // The key is asked from the live map, so the row that binds Start to Enter presses Enter
        // and not Space. The pad button is fixed at A, which holds because no pad row moves Start
        // elsewhere.
        Use(run, device, run.Runtime.Input.Controls.FirstKey(InputAction.Start), PadButton.A, click: true);
        run.Frames(1);
        Assert.True(run.Player.startgame);
        Assert.Equal(walk, Text(run, "WalkHint"));

        // The frame's pointer is given in screen coordinates while the arrow's rectangle belongs
        // to its canvas, so the centre is converted before it is used as the place to press.
        var arrow = run.Scene.FindIncludingInactive("RightArrow")!.GetComponent<UiElement>()!;
        var arrowAt = arrow.Canvas!.CanvasToScreen(arrow.Rect.Center);
        // Walks on until the hint shows in the air: off the rock he may land on a cloud at once (the walls wrap him
        // round), and walks off that one too.
        var hint = run.Scene.FindIncludingInactive("TapHint")!;
        for (var i = 0; i < 600 && !(hint.ActiveInHierarchy && run.Player.startPlatformPassed); i++)
        {
            // The input is supplied again on each pass, which keeps the walk held down from frame
            // to frame. The cap of 600 passes stops a level that never shows the hint from hanging
            // the test; the assertion after the loop then fails.
            run.Host.StepWith(f =>
            {
                if (device == InputDevice.Pointer)
                {
                    f.Pointer = arrowAt;
                    f.PointerDown = true;
                }
                else if (device == InputDevice.Pad)
                {
                    f.StickX = 1;
                }
                else
                {
                    f.KeysHeld.Add(run.Runtime.Input.Controls.FirstKey(InputAction.WalkRight));
                }
            });
        }

        Assert.True(hint.ActiveInHierarchy);
        Assert.Equal(dash, Text(run, "TapHint"));
    }

    /// <summary>
    /// Only the language and the flag for the third tutorial are stored here, not a control scheme,
    /// so the wording has to come from the device given by Use.
    /// </summary>
    [Theory]
    [InlineData(InputDevice.Keyboard, 0, "Press X to aim, X again to teleport", "Press X twice!")]
    [InlineData(InputDevice.Pad, 3, "Premi X per mirare, di nuovo X per teletrasportarti", "Premi X due volte!")]
    [InlineData(InputDevice.Pointer, 1, "Touchez pour vous téléporter", "Touchez ici !")]
    public void The_teleport_stage_names_the_device_too(InputDevice device, int language, string hint, string here)
    {
        using var run = new LevelRun("0_TutorialStage3", ("Tutorial3Read", "1"), ("Language", language.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        run.Frames(5);
        Use(run, device, Key.Up, PadButton.DPadUp, click: false);
        run.Frames(1);
        Assert.Equal(hint, Text(run, "TeleportHint"));
        Assert.Equal(here, Text(run, "TapHere2"));
    }

    /// <summary>
    /// Gives one frame of input from the chosen device; the key matters only to the keyboard and
    /// the button only to the pad. With click false the pointer case sends nothing, so pointer rows
    /// expect their wording with no key or button having been given.
    /// </summary>
    private static void Use(LevelRun run, InputDevice device, Key key, PadButton button, bool click)
    {
        switch (device)
        {
            case InputDevice.Keyboard:
                run.Host.StepWith(f => f.KeysHeld.Add(key));
                break;
            case InputDevice.Pad:
                run.Host.StepWith(f => f.PadButtonsHeld.Add(button));
                break;
            default:
                if (click)
                {
                    run.Tap();
                }

                break;
        }
    }

    /// <summary>
    /// Inactive objects are searched too, so a matching text proves the wording but not that the
    /// label is showing; that is why the teleport hint's visibility is asserted separately. A
    /// missing object or label fails the test by a null dereference.
    /// </summary>
    private static string Text(LevelRun run, string name) => run.Scene.FindIncludingInactive(name)!.GetComponent<Label>()!.Text;
}
