/*
 * Checks when a Button counts a click, shows itself pressed or is covered by something else, and
 * when a touch counts as being over the UI. Build sets up a canvas, a panel, a button and a
 * caption in a TestGame, and the tests send Press and Release at fixed screen points and read the
 * click list or the button's state. Elements are placed from the top left while touches are
 * measured from the bottom, so y is flipped between the two.
 */
using System.Numerics;
using Tavun.Engine.Core;
using Tavun.Engine.UI;
using Xunit;
using static Tavun.Engine.Tests.UI.UiScene;

namespace Tavun.Engine.Tests.UI;

public sealed class ButtonTests
{
    // The button spans canvas x 170..370, y 190..290 (top-left origin), which is screen y 670..770 from the bottom.
    private static readonly Vector2 Over = new(270, 720);
    /// <summary>
    /// Near the lower right corner but still inside, so a touch may slide here from another point
    /// and still click.
    /// </summary>
    private static readonly Vector2 AlsoOver = new(360, 680);
    /// <summary>
    /// The y of Over flipped, 960 - 720 = 240: where the button would be hit if the two y
    /// directions were mixed up.
    /// </summary>
    private static readonly Vector2 Mirrored = new(270, 240);
    /// <summary>
    /// Level with the button but left of its edge at x 170.
    /// </summary>
    private static readonly Vector2 Beside = new(100, 720);

    // A raycast target of its own inside the button, at its middle.
    private static readonly Vector2 Caption = new(300, 730);

    /// <summary>
    /// The test that receives this owns the game and disposes it.
    /// </summary>
    private sealed record Built(TestGame Game, Button Button, UiElement Panel, List<int> Clicks);

    private static Built Build(bool interactable = true, bool blocker = false)
    {
        // Filled in by the scene callback, which the TestGame constructor runs before it returns,
        // so both are set when Built is created.
        Button? button = null;
        UiElement? panel = null;
        var clicks = new List<int>();
        var game = new TestGame(_ =>
        {
            var canvas = Canvas();
            // Spans the whole canvas, so as a raycast target it would make a touch at any point
            // count as over the UI.
            panel = Element("Panel", canvas.GameObject, new Vector2(0.5f, 0.5f), new Vector2(540, 960), raycastTarget: false);
            var el = Element("Button", panel.GameObject, new Vector2(0.5f, 0.25f), new Vector2(200, 100));
            button = el.GameObject.AddComponent<Button>();
            button.Interactable = interactable;
            button.Clicked += () => clicks.Add((int)Time.FrameCount);
            // Covers screen x 220..320, y 700..740, on top of the button. A touch that lands on it
            // has to work the button it belongs to.
            Element("Caption", el.GameObject, new Vector2(0.5f, 0.5f), new Vector2(100, 40));
            if (blocker)
            {
                // A sibling added after the button, covering x 245..295, y 695..745, so it lies
                // over the point Over but is no child that could pass the touch up.
                Element("Blocker", panel.GameObject, new Vector2(0.5f, 0.25f), new Vector2(50, 50));
            }
        });
        return new Built(game, button!, panel!, clicks);
    }

    public static TheoryData<Vector2, Vector2, bool, int> Gestures => new()
    {
        { Over, Over, true, 1 },
        { Caption, Caption, true, 1 },
        { Caption, AlsoOver, true, 1 },
        { Over, AlsoOver, true, 1 },
        { Over, Mirrored, true, 0 },
        { Over, Beside, true, 0 },
        { Beside, Over, true, 0 },
        { Mirrored, Mirrored, true, 0 },
        { Over, Over, false, 0 },
    };

    [Theory]
    [MemberData(nameof(Gestures))]
    public void A_click_is_a_press_and_release_over_an_interactable_button(Vector2 press, Vector2 release, bool interactable, int clicks)
    {
        var b = Build(interactable);
        using var _ = b.Game;

        Press(b.Game, press);
        // Moves the held touch to where it will be let go. The empty list below shows that holding
        // and sliding alone do not click.
        Press(b.Game, release);
        Assert.Empty(b.Clicks);
        Release(b.Game, release);

        Assert.Equal(clicks, b.Clicks.Count);
        Assert.False(b.Button.IsPressed);
        // The button shrinks while pressed, so its scale has to be back to one after each gesture,
        // clicked or not.
        Assert.Equal(Vector3.One, b.Button.Transform.LocalScale);
    }

    [Fact]
    public void A_held_button_shows_pressed_until_released()
    {
        var b = Build();
        using var _ = b.Game;

        Press(b.Game, Over);

        Assert.True(b.Button.IsPressed);
        Assert.True(b.Button.Transform.LocalScale.X < 1);
    }

    [Fact]
    public void A_button_covered_by_a_later_element_or_hidden_with_its_panel_takes_no_click()
    {
        var covered = Build(blocker: true);
        using (covered.Game)
        {
            Press(covered.Game, Over);
            Release(covered.Game, Over);
            Assert.Empty(covered.Clicks);
        }

        var hidden = Build();
        using (hidden.Game)
        {
            // Switches off the parent only, and the button has to go with it.
            hidden.Panel.GameObject.SetActive(false);
            Press(hidden.Game, Over);
            Release(hidden.Game, Over);
            Assert.Empty(hidden.Clicks);
        }
    }

    [Fact]
    public void The_pointer_is_over_the_ui_only_while_a_touch_is_on_a_raycast_target()
    {
        var b = Build();
        using var _ = b.Game;
        b.Game.Input.Pointer = Over;
        b.Game.Step();
        // The pointer has a position here but nothing is pressed, and hovering does not count as a
        // touch.
        Assert.False(Tavun.Engine.Input.Input.IsPointerOverUi(0));

        Press(b.Game, Over);
        Assert.True(Tavun.Engine.Input.Input.IsPointerOverUi(0));
        Assert.False(Tavun.Engine.Input.Input.IsPointerOverUi(1));

        // The panel under the button is no raycast target.
        Press(b.Game, Beside);
        Assert.False(Tavun.Engine.Input.Input.IsPointerOverUi(0));

        Press(b.Game, Over);
        // A button that takes no clicks still covers what lies behind it. No Step runs before the
        // next two checks, so each answer has to follow the current state of the scene.
        b.Button.Interactable = false;
        Assert.True(Tavun.Engine.Input.Input.IsPointerOverUi(0));
        b.Game.Scene.Find("Canvas")!.GetComponent<Canvas>()!.Enabled = false;
        Assert.False(Tavun.Engine.Input.Input.IsPointerOverUi(0));
    }

    [Fact]
    public void Canvas_units_follow_the_screen_width()
    {
        Button? button = null;
        var clicks = 0;
        using var game = new TestGame(
            _ =>
            {
                var canvas = Canvas();
                var el = Element("Button", canvas.GameObject, new Vector2(0.5f, 0.25f), new Vector2(200, 100));
                button = el.GameObject.AddComponent<Button>();
                button.Clicked += () => clicks++;
            },
            1080,
            1920);

        // Twice the reference size: the button's centre sits at twice the pixels.
        Press(game, Over * 2);
        Release(game, Over * 2);
        // The button's left edge is at 170 * 2 = 340 pixels, so x 330 is just outside and only the
        // first gesture may click.
        Press(game, new Vector2(170 * 2 - 10, 720 * 2));
        Release(game, new Vector2(170 * 2 - 10, 720 * 2));

        Assert.Equal(1, clicks);
    }
}
