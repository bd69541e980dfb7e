/*
 * Treats the focus navigation of a screen as a graph and checks that all its controls can be
 * reached from the first one focused. The first test opens a screen, gathers the buttons and
 * sliders under the focus's top element, then searches breadth first, pressing the four directions
 * from each control found. The second test follows one path in the pause menu, from the scheme row
 * to the sensitivity slider, and changes its value. Both send input through Press, which ends each
 * press with a frame of no input.
 */
using Tavun.Engine.Core;
using Tavun.Engine.Input;
using Tavun.Engine.UI;
using Tavun.Headless;
using Xunit;

namespace Tavun.Game.Tests.Controls;

/// <summary>
/// Every control a screen shows is reached by the navigation keys alone, and by the pad alone: from each control the
/// focus is moved each of the four ways, with the real frames, and what it reaches is walked in turn.
/// </summary>
public sealed class ReachTests
{
    /// <summary>
    /// The second value says how the screen is opened: empty for the scene as it loads, "pause" for
    /// the pause key, "guide" for waiting on the tutorial's text, and otherwise the name of a
    /// button to activate. Each screen is listed twice, once for keys and once for the pad.
    /// </summary>
    public static TheoryData<string, string, bool> Screens()
    {
        var data = new TheoryData<string, string, bool>();
        foreach (var pad in new[] { false, true })
        {
            data.Add("Options", string.Empty, pad);
            data.Add("Options", "ControlsButton", pad);
            data.Add("Options", "ComfortButton", pad);
            data.Add("Options", "AboutButton", pad);
            data.Add("Options", "ResetButton", pad);
            data.Add("2_Flamingo", "pause", pad);
            data.Add("0_TutorialStage2", "pause", pad);
            data.Add("0_TutorialStage", "guide", pad);
        }

        return data;
    }

    /// <summary>
    /// Reaching is tested by real presses, while Select only puts the focus back on a control that
    /// was already reached. The search therefore never credits a control that navigation itself did
    /// not find, apart from the first one, which a press of Down focuses.
    /// </summary>
    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_shown_control_is_reached_without_a_pointer(string scene, string opener, bool pad)
    {
        using var host = new HeadlessRunner(new GameOptions { Scene = scene, Seed = 7, Sets = { new("LanguagePrompt", "1"), new("Tutorial2Read", "1") } });
        host.Run(5);
        var rt = host.Runtime;
        rt.MakeCurrent();
        var focus = rt.Ui.Focus;

        if (opener == "pause")
        {
            Press(host, pad, Key.Escape, PadButton.Start);
        }
        else if (opener == "guide")
        {
            // The guide's button shows once its line is typed.
            for (var i = 0; i < 900 && rt.SceneManager.Active!.Find("MovementNext") is null; i++)
            {
                host.Run(1);
            }
        }
        else if (opener.Length > 0)
        {
            // Opened as a player without a pointer opens it: the focus put on its button, then Enter or A.
            Press(host, pad, Key.Down, PadButton.DPadDown);
            // The focus is placed directly on the opener, so a fault in navigating to that button
            // does not hide the result for the page behind it.
            focus.Select(UiScreen.FindButton(rt.Ui, opener)!);
            Press(host, pad, Key.Enter, PadButton.A);
        }

        // The top element bounds the check: buttons shown elsewhere on the screen are not
        // demanded, since only those beneath it enter the expected set.
        var top = focus.Top;
        Assert.NotNull(top);
        var shown = new List<Button>();
        UiScreen.Buttons(rt.Ui, shown);
        var expected = shown.Where(b => IsUnder(b.GameObject, top!.GameObject)).Select(b => b.GameObject).ToHashSet();

        // Sliders are controls too, listed with the buttons or not.
        expected.UnionWith(Sliders(top!.GameObject));
        // With nothing expected, nothing could be missed and the test would pass without checking
        // anything.
        Assert.NotEmpty(expected);

        Press(host, pad, Key.Down, PadButton.DPadDown);
        Assert.NotNull(focus.Focused);
        // A control is queued only when it is first added to this set, so each is expanded once
        // and the loop ends even though the navigation runs in circles. Five controls cost twenty
        // presses.
        var reached = new HashSet<GameObject> { focus.Focused!.GameObject };
        var todo = new Queue<Button>([focus.Focused]);
        var ways = new (Key Key, PadButton Button)[] { (Key.Up, PadButton.DPadUp), (Key.Down, PadButton.DPadDown), (Key.Left, PadButton.DPadLeft), (Key.Right, PadButton.DPadRight) };
        while (todo.Count > 0)
        {
            var from = todo.Dequeue();
            foreach (var (key, button) in ways)
            {
                // The previous direction may have moved the focus, so it is put back before each
                // press; otherwise the four ways would be tried from different controls.
                focus.Select(from);
                Press(host, pad, key, button);
                // A direction key may move the focus but must not open or close a panel, or the
                // rest of the search would run on another screen.
                Assert.Same(top, focus.Top);
                if (focus.Focused is { } to && reached.Add(to.GameObject))
                {
                    todo.Enqueue(to);
                }
            }
        }

        // Only controls expected but not reached count as failures; reaching something outside the
        // expected set is allowed.
        var missed = expected.Where(o => !reached.Contains(o)).Select(o => o.Name).ToList();
        Assert.True(missed.Count == 0, "not reached: " + string.Join(", ", missed));
    }

    /// <summary>
    /// Each scheme has its own stored sensitivity: scheme 0 is checked against the tilt value and
    /// scheme 2 against the button value. The row's value starts at 5, so the result can be told
    /// from an untouched setting.
    /// </summary>
    [Theory]
    [InlineData(false, 0, "TiltSensitivity")]
    [InlineData(true, 2, "ButtonSensitivity")]
    public void Down_from_the_scheme_row_reaches_the_sensitivity_which_Left_and_Right_then_move(bool pad, int scheme, string stored)
    {
        using var host = new HeadlessRunner(new GameOptions { Scene = "2_Flamingo", Seed = 7, Sets = { new("ActiveControls", scheme.ToString(System.Globalization.CultureInfo.InvariantCulture)), new(stored, "5") } });
        host.Run(5);
        Press(host, pad, Key.Escape, PadButton.Start);
        Assert.Contains("Sensitivity", host.Report()["screen"]!["buttons"]!.AsArray().Select(n => (string?)n));
        var focus = host.Runtime.Ui.Focus;
        Press(host, pad, Key.Down, PadButton.DPadDown);
        focus.Select(UiScreen.FindButton(host.Runtime.Ui, "Joystick")!);
        Press(host, pad, Key.Down, PadButton.DPadDown);
        Assert.Equal("Sensitivity", focus.Focused!.GameObject.Name);

        // Two steps right and one left take the stored 5 to 7 and back to 6. Ending on a value
        // other than 5 shows that the presses took effect, and using both directions shows that
        // each of them moves it.
        Press(host, pad, Key.Right, PadButton.DPadRight);
        Press(host, pad, Key.Right, PadButton.DPadRight);
        Press(host, pad, Key.Left, PadButton.DPadLeft);
        Assert.Equal(6, host.Runtime.Store.GetInt(stored));
        // The focus must still be on the slider: Left and Right change its value here instead of
        // moving on to a neighbour.
        Assert.Equal("Sensitivity", focus.Focused!.GameObject.Name);
        Assert.Contains("6", host.Report()["screen"]!["texts"]!.AsArray().Select(n => (string?)n));
    }

    /// <summary>
    /// Holds the key or button for one frame, then runs one without it. The empty frame is the
    /// release that makes two equal presses in a row count as two, as the double Right on the
    /// slider needs.
    /// </summary>
    private static void Press(HeadlessRunner host, bool pad, Key key, PadButton button)
    {
        host.StepWith(f =>
        {
            if (pad)
            {
                f.PadButtonsHeld.Add(button);
            }
            else
            {
                f.KeysHeld.Add(key);
            }
        });
        host.Run(1);
    }

    /// <summary>
    /// An inactive object ends the search of its whole branch, since nothing below it can show. A
    /// slider that is not interactable is left out, but its children are still searched.
    /// </summary>
    private static IEnumerable<GameObject> Sliders(GameObject o)
    {
        if (!o.ActiveInHierarchy)
        {
            yield break;
        }

        if (o.GetComponent<Slider>() is { Interactable: true })
        {
            yield return o;
        }

        for (var i = 0; i < o.ChildCount; i++)
        {
            foreach (var s in Sliders(o.GetChild(i)))
            {
                yield return s;
            }
        }
    }

    /// <summary>
    /// The root counts as being under itself. The climb ends with false once an object has no
    /// parent.
    /// </summary>
    private static bool IsUnder(GameObject o, GameObject root)
    {
        for (var x = o; x is not null; x = x.Parent)
        {
            if (x == root)
            {
                return true;
            }
        }

        return false;
    }
}
