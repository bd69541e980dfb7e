/*
 * Checks keyboard focus among buttons by stepping a small scene frame by frame. Each test builds a
 * Panel, whose scene callback fills in the group and the buttons while the game is constructed,
 * then feeds keys or a pointer to the game's input and reads the navigator or the list of pressed
 * names. Apart from Escape, the first key after construction or after a touch only brings the ring
 * up, so a test that wants a move or a press spends one key on that first.
 */
using System.Numerics;
using Tavun.Engine.Core;
using Tavun.Engine.Graphics;
using Tavun.Engine.Input;
using Tavun.Engine.UI;
using Xunit;

namespace Tavun.Engine.Tests.UI;

public sealed class FocusTests
{
    // Two buttons side by side, a third under the left one, a hidden one and a dimmed one that focus must skip.
    private sealed class Panel
    {
        public Panel(bool withBack)
        {
            Game = new TestGame(_ =>
            {
                var canvas = Ui.Canvas("Canvas", 0);
                // The group has to exist before the buttons, because Make parents each one to
                // Group.GameObject. A null callback makes a group with no way back.
                Group = Ui.Node("Panel").In(canvas).Stretch().Focus(withBack ? () => Backs++ : null).Object.GetComponent<FocusGroup>()!;
                A = Make("A", 170, 300);
                B = Make("B", 370, 300);
                C = Make("C", 170, 500);
                // Sits straight below B and level with C, so a search that counted it would land
                // here instead of on the C or B the theory expects.
                Make("Hidden", 370, 500).GameObject.SetActive(false);
                Make("Dimmed", 270, 700).Interactable = false;
            });
        }

        public TestGame Game { get; }

        public FocusGroup Group { get; private set; } = null!;

        public Button A { get; private set; } = null!;

        public Button B { get; private set; } = null!;

        public Button C { get; private set; } = null!;

        public List<string> Pressed { get; } = new();

        public int Backs { get; private set; }

        public FocusNavigator Focus => Game.Runtime.Ui.Focus;

        /// <summary>
        /// Takes two frames, one with the key held and one with it let go, so a second call with
        /// the same key is a new press and not a longer hold.
        /// </summary>
        public void Key(Key key)
        {
            Game.Input.KeysHeld.Add(key);
            Game.Step();
            Game.Input.KeysHeld.Remove(key);
            Game.Step();
        }

        private Button Make(string name, float x, float y)
        {
            var b = Ui.Button(name, () => Pressed.Add(name)).In(Group.GameObject).Anchor(Anchors.TopLeft).At(x, y).Size(160, 80).Button;
            return b;
        }
    }

    [Fact]
    public void The_first_key_only_shows_the_focus_then_Enter_presses_it()
    {
        var p = new Panel(withBack: false);
        // Focus rests on A before any key; only the ring is missing.
        Assert.Same(p.A, p.Focus.Focused);
        Assert.False(p.Focus.Visible);

        p.Key(Key.Enter);
        Assert.True(p.Focus.Visible);
        Assert.Empty(p.Pressed);

        p.Key(Key.Enter);
        Assert.Equal(["A"], p.Pressed);
    }

    [Theory]
    [InlineData("A", Key.Right, "B")]
    [InlineData("A", Key.Down, "C")]
    [InlineData("B", Key.Down, "C")]
    [InlineData("C", Key.Up, "A")]
    [InlineData("A", Key.Left, "A")]
    [InlineData("C", Key.Right, "B")]
    [InlineData("A", Key.Tab, "B")]
    [InlineData("C", Key.Tab, "A")]
    public void Arrows_go_to_the_nearest_button_that_way_or_stay_and_Tab_to_the_next_skipping_hidden_and_dimmed_ones(string from, Key key, string to)
    {
        var p = new Panel(withBack: false);
        // This Tab is used up by showing the ring. Select then sets the start, so the key under
        // test makes a real move. From B, Down finds nothing usable straight below, and C at (170,
        // 500) wins over the dimmed button at (270, 700); from C, Tab wraps round to A.
        p.Key(Key.Tab);
        p.Focus.Select(from switch { "A" => p.A, "B" => p.B, _ => p.C });
        p.Key(key);
        Assert.Equal(to, p.Focus.Focused!.GameObject.Name);
    }

    [Fact]
    public void Esc_goes_back_only_where_the_group_has_a_way_back()
    {
        var with = new Panel(withBack: true);
        with.Key(Key.Escape);
        Assert.Equal(1, with.Backs);

        var without = new Panel(withBack: false);
        // Stepped by hand with the key still held, so both flags are read right after the frame of
        // the press, before a release frame could change them.
        without.Game.Input.KeysHeld.Add(Key.Escape);
        without.Game.Step();
        Assert.False(without.Focus.WentBack);
        Assert.False(without.Focus.Visible);
    }

    [Fact]
    public void The_group_shown_last_takes_the_keys_until_it_goes()
    {
        var p = new Panel(withBack: false);
        var over = Ui.Node("Over").In(p.Group.GameObject.Parent!).Stretch().Focus();
        Ui.Button("Top", () => p.Pressed.Add("Top")).In(over).Size(100, 50);
        p.Key(Key.Enter);
        p.Key(Key.Enter);
        Assert.Equal(["Top"], p.Pressed);

        over.Object.SetActive(false);
        // No frame runs between hiding the group and this check, so focus has to return at once.
        // The ring is still up, so one Enter is enough to press A.
        Assert.Same(p.A, p.Focus.Focused);
        Assert.True(p.Focus.TakesKeys);
        p.Key(Key.Enter);
        Assert.Equal(["Top", "A"], p.Pressed);
    }

    [Fact]
    public void The_ring_is_drawn_round_the_focused_button_and_a_touch_hides_it()
    {
        var p = new Panel(withBack: false);
        p.Game.Step();
        // Compared as a difference, so other rectangles in the ring's colour do not upset the
        // count; the ring adds four bars.
        var before = RingBars(p);
        p.Key(Key.Down);
        Assert.Equal(before + 4, RingBars(p));

        p.Game.Input.Pointer = new Vector2(10, 10);
        p.Game.Input.PointerDown = true;
        p.Game.Step();
        Assert.False(p.Focus.Visible);
        Assert.Equal(before, RingBars(p));
    }

    [Fact]
    public void The_ring_comes_up_on_the_screens_own_choice_and_moves_freely_once_shown()
    {
        var p = new Panel(withBack: false);
        var chosen = p.B;
        // The lambda reads the local variable at each call, so assigning chosen later changes the
        // answer without setting StartAt again.
        p.Group.StartAt = () => chosen;
        p.Key(Key.Tab);
        Assert.Same(p.B, p.Focus.Focused);
        p.Key(Key.Down);
        Assert.Same(p.C, p.Focus.Focused);

        // A touch hides the ring and moves the screen's choice; the next key shows the ring there.
        p.Focus.PointerUsed();
        chosen = p.A;
        p.Key(Key.Down);
        Assert.Same(p.A, p.Focus.Focused);

        // A choice the keys cannot reach falls back to the group's first reachable button.
        p.Focus.PointerUsed();
        chosen.GameObject.SetActive(false);
        p.Key(Key.Down);
        Assert.Same(p.B, p.Focus.Focused);
    }

    private static int RingBars(Panel p)
    {
        var n = 0;
        foreach (var item in p.Game.Runtime.DrawList.Items)
        {
            if (item.Kind == DrawKind.Rect && item.Tint == p.Focus.RingColor)
            {
                n++;
            }
        }

        return n;
    }
}
