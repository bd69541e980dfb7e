/*
 * Drives the UI focus with simulated key presses and checks which button holds it afterwards. Each
 * test builds a scene in the TestGame callback, steps once so the UI has run before any input,
 * then reads the focus from game.Runtime.Ui.Focus. Press turns a key into one held frame and one
 * released frame. The two layout tests place the focus with Select first, so their result depends
 * on the button positions alone.
 */
using Tavun.Engine.Core;
using Tavun.Engine.Input;
using Tavun.Engine.UI;
using Xunit;

namespace Tavun.Engine.Tests.UI;

/// <summary>The focus stays where the player left it: panels give it back, swapped buttons keep its place, Shift+Tab goes back.</summary>
public sealed class FocusStaysTests
{
    [Fact]
    public void A_closed_panel_gives_the_focus_back_to_the_button_that_opened_it_with_the_ring_still_shown()
    {
        GameObject panel = null!;
        Button opener = null!;
        using var game = new TestGame(_ =>
        {
            var canvas = Ui.Canvas("Menu", 0).Focus();
            Ui.Button("First", static () => { }).In(canvas).Anchor(Anchors.Top).At(0, 100).Size(100, 60);
            Ui.Button("Second", static () => { }).In(canvas).Anchor(Anchors.Top).At(0, 300).Size(100, 60);
            opener = Ui.Button("Opener", () => panel.SetActive(true)).In(canvas).Anchor(Anchors.Top).At(0, 500).Size(100, 60).Button;
            var top = Ui.Canvas("Top", 10);
            panel = Ui.Node("Panel").In(top).Stretch().Focus(() => panel.SetActive(false));
            Ui.Button("Close", () => panel.SetActive(false)).In(panel).Anchor(Anchors.Center).Size(100, 60);
        });
        // The panel is active for this first frame and hidden only afterwards, so its focus group
        // has already run before the opener shows it.
        game.Step();
        panel.SetActive(false);
        var nav = game.Runtime.Ui.Focus;

        // Two ways to close: Escape runs the callback given to the panel's Focus, while Enter
        // presses its only button, Close.
        foreach (var close in new[] { Key.Escape, Key.Enter })
        {
            Press(game, Key.Down);
            // Ends only because Down can reach the opener. The first round starts with nothing
            // focused; the second starts on Second, where the round before left it, so the single
            // Down above is enough.
            while (nav.Focused != opener)
            {
                Press(game, Key.Down);
            }

            Press(game, Key.Enter);
            Assert.True(panel.ActiveSelf);
            Press(game, close);
            Assert.False(panel.ActiveSelf);
            // Visible is compared as well, because focus on the right button with a hidden ring
            // would cost the player one more key press.
            Assert.Equal((opener, true), (nav.Focused, nav.Visible));

            // The next arrow moves on from there; it is not spent bringing the ring back.
            Press(game, Key.Up);
            // Offsets grow downwards: the opener is at 500 and Second at 300, so one Up lands
            // there.
            Assert.Equal("Second", nav.Focused!.GameObject.Name);
        }
    }

    [Fact]
    public void A_focused_switch_that_swaps_its_face_keeps_the_focus_in_its_place()
    {
        GameObject on = null!, off = null!;
        var left = 0;
        using var game = new TestGame(_ =>
        {
            var canvas = Ui.Canvas("Options", 0).Focus();
            // Counts its presses to catch a focus that jumps here when the switch hides: the next
            // Enter would then raise left above 0.
            Ui.Button("Home", () => left++).In(canvas).Anchor(Anchors.TopLeft).At(60, 60).Size(64, 64);
            Ui.Button("Other", static () => { }).In(canvas).Anchor(Anchors.Top).At(0, 400).Size(200, 64);
            // Both faces share anchor, offset and size, and each hides itself before showing the
            // other, so for a moment the focused button is inactive and neither face is shown.
            on = Ui.Button("MusicOn", () => { on.SetActive(false); off.SetActive(true); }).In(canvas).Anchor(Anchors.TopRight).At(-60, 60).Size(64, 64).Object;
            off = Ui.Button("MusicOff", () => { off.SetActive(false); on.SetActive(true); }).In(canvas).Anchor(Anchors.TopRight).At(-60, 60).Size(64, 64).Object;
            off.SetActive(false);
        });
        game.Step();
        var nav = game.Runtime.Ui.Focus;
        // The first arrow only brings up the focus, on Home; the second moves it to MusicOn.
        Press(game, Key.Right);
        Press(game, Key.Right);
        Assert.Equal("MusicOn", nav.Focused!.GameObject.Name);

        Press(game, Key.Enter);
        Assert.Equal("MusicOff", nav.Focused!.GameObject.Name);
        Press(game, Key.Enter);
        Assert.Equal("MusicOn", nav.Focused!.GameObject.Name);
        Assert.Equal(0, left);
    }

    [Fact]
    public void Tab_walks_every_button_forwards_and_Shift_Tab_backwards()
    {
        string[] names = ["A", "B", "C", "D"];
        using var game = new TestGame(_ =>
        {
            var canvas = Ui.Canvas("Menu", 0).Focus();
            for (var i = 0; i < names.Length; i++)
            {
                Ui.Button(names[i], static () => { }).In(canvas).Anchor(Anchors.Top).At(0, 100 + (i * 100)).Size(100, 60);
            }
        });
        game.Step();
        var nav = game.Runtime.Ui.Focus;
        // Not recorded: this Tab puts the focus on A, which is why the list below begins with B.
        Press(game, Key.Tab);
        var seen = new List<string>();
        for (var i = 0; i < 5; i++)
        {
            Press(game, Key.Tab);
            seen.Add(nav.Focused!.GameObject.Name);
        }

        for (var i = 0; i < 3; i++)
        {
            Press(game, Key.Tab, Key.Shift);
            seen.Add(nav.Focused!.GameObject.Name);
        }

        // Five Tabs give B, C, D, A, B, wrapping after D. Three Shift+Tabs from that B give A, D,
        // C, wrapping the other way.
        Assert.Equal(["B", "C", "D", "A", "B", "A", "D", "C"], seen);
    }

    [Fact]
    public void A_wide_button_between_two_rows_of_narrow_ones_is_reached_by_the_arrows()
    {
        using var game = new TestGame(_ =>
        {
            var canvas = Ui.Canvas("Options", 0).Focus();
            // By offsets, Logout is 130 below this button but 180 to the side, while Page0 is 232
            // below and only 30 to the side. A search that put sideways distance first would skip
            // Logout.
            Ui.Button("ArrowLeft", static () => { }).In(canvas).Anchor(Anchors.Top).At(-180, 300).Size(64, 64);
            Ui.Button("ArrowRight", static () => { }).In(canvas).Anchor(Anchors.Top).At(180, 300).Size(64, 64);
            Ui.Button("Logout", static () => { }).In(canvas).Anchor(Anchors.Top).At(0, 430).Size(250, 64);
            for (var i = 0; i < 4; i++)
            {
                Ui.Button("Page" + i, static () => { }).In(canvas).Anchor(Anchors.Top).At(-150 + (i * 100), 532).Size(76, 76);
            }
        });
        game.Step();
        var nav = game.Runtime.Ui.Focus;
        foreach (var (start, key) in new[] { ("ArrowLeft", Key.Down), ("ArrowRight", Key.Down), ("Page0", Key.Up), ("Page3", Key.Up) })
        {
            // Sets the start directly, so no case depends on where the one before it ended.
            nav.Select(game.Runtime.SceneManager.Active!.Find(start)!.GetComponent<Button>()!);
            Press(game, key);
            Assert.Equal("Logout", nav.Focused!.GameObject.Name);
        }
    }

    [Fact]
    public void A_button_straight_across_is_chosen_before_a_nearer_one_that_only_overlaps_the_row_and_nothing_far_off_the_line()
    {
        using var game = new TestGame(_ =>
        {
            var canvas = Ui.Canvas("Select", 0).Focus();
            Ui.Button("Close", static () => { }).In(canvas).Anchor(Anchors.Top).At(-112, 776).Size(196, 70);
            Ui.Button("Next", static () => { }).In(canvas).Anchor(Anchors.Top).At(112, 776).Size(196, 70);
            // Seen from Close, Swatch is 200 across and 36 higher, while Next is 224 across on
            // exactly the same line. Picking the smallest sideways distance would choose Swatch.
            Ui.Button("Swatch", static () => { }).In(canvas).Anchor(Anchors.Top).At(88, 740).Size(74, 74);
            // The only button further right than Next, but at offset 40 against 776, so 736 units
            // higher.
            Ui.Button("Quit", static () => { }).In(canvas).Anchor(Anchors.TopRight).At(-40, 40).Size(64, 64);
        });
        game.Step();
        var nav = game.Runtime.Ui.Focus;
        nav.Select(game.Runtime.SceneManager.Active!.Find("Close")!.GetComponent<Button>()!);
        Press(game, Key.Right);
        Assert.Equal("Next", nav.Focused!.GameObject.Name);

        // From the end of a row, Right goes nowhere rather than far up the screen.
        Press(game, Key.Right);
        Assert.Equal("Next", nav.Focused!.GameObject.Name);
    }

    /// <summary>
    /// A modifier goes down in the same frame as the key and comes up with it. The second step,
    /// with nothing held, lets the next call count as a new press, even of the same key.
    /// </summary>
    private static void Press(TestGame game, Key key, Key with = Key.None)
    {
        if (with != Key.None)
        {
            game.Input.KeysHeld.Add(with);
        }

        game.Input.KeysHeld.Add(key);
        game.Step();
        game.Input.KeysHeld.Remove(key);
        game.Input.KeysHeld.Remove(with);
        game.Step();
    }
}
