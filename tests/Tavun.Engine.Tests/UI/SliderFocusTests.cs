/*
 * Checks that sliders take part in focus movement and can be changed by keyboard, d-pad and stick.
 * Build stacks a button and two sliders from top to bottom and records each value the upper slider
 * reports. The tests then send one press at a time, each followed by an empty frame, and compare
 * the focused object and the values.
 */
using System.Numerics;
using Tavun.Engine.Input;
using Tavun.Engine.UI;
using Xunit;
using static Tavun.Engine.Tests.UI.UiScene;

namespace Tavun.Engine.Tests.UI;

public sealed class SliderFocusTests
{
    /// <summary>
    /// The locals start as null because the scene callback fills them while TestGame's constructor
    /// loads the scene, so they are set before the return.
    /// </summary>
    private static (TestGame Game, Button Above, Slider Whole, Slider Level, List<float> Changes) Build()
    {
        Button? above = null;
        Slider? whole = null;
        Slider? level = null;
        var changes = new List<float>();
        var game = new TestGame(_ =>
        {
            var canvas = Canvas();
            canvas.GameObject.AddComponent<FocusGroup>();
            above = Element("Above", canvas.GameObject, new Vector2(0.5f, 0.3f), new Vector2(200, 60)).GameObject.AddComponent<Button>();
            whole = Slider("Whole", canvas, 0.5f, 1, 10, 0);
            whole.WholeNumbers = true;
            // Attached after the range is set, so the list holds only changes made from here on.
            whole.ValueChanged += changes.Add;
            level = Slider("Level", canvas, 0.7f, 0, 1, 0.1f);
        });
        return (game, above!, whole!, level!, changes);
    }

    private static Slider Slider(string name, Canvas canvas, float y, float min, float max, float step)
    {
        var el = Element(name, canvas.GameObject, new Vector2(0.5f, y), new Vector2(300, 30));
        var s = el.GameObject.AddComponent<Slider>();
        s.MinValue = min;
        s.MaxValue = max;
        s.KeyStep = step;
        // The focus holds a Button, so the slider's object needs one to be reachable. The tests
        // therefore compare GameObjects rather than the slider itself.
        el.GameObject.AddComponent<Button>();
        return s;
    }

    /// <summary>
    /// Shares its name with the Key enum, which is why the tests spell out the enum's full name.
    /// </summary>
    private static void Key(TestGame game, Key key)
    {
        game.Input.KeysHeld.Add(key);
        game.Step();
        game.Input.KeysHeld.Clear();
        game.Step();
    }

    [Fact]
    public void The_focus_stops_on_a_slider_and_Left_and_Right_move_it_by_steps_while_Up_and_Down_leave()
    {
        var (game, above, whole, level, changes) = Build();
        using var _ = game;
        var focus = game.Runtime.Ui.Focus;
        var listed = new List<Button>();
        UiScreen.Buttons(game.Runtime.Ui, listed);
        Assert.Equal(["Above", "Whole", "Level"], listed.Select(b => b.GameObject.Name));

        Key(game, Tavun.Engine.Input.Key.Down);
        Assert.Same(above, focus.Focused);
        Key(game, Tavun.Engine.Input.Key.Down);
        Assert.Same(whole.GameObject, focus.Focused!.GameObject);
        for (var i = 0; i < 3; i++)
        {
            Key(game, Tavun.Engine.Input.Key.Right);
        }

        Key(game, Tavun.Engine.Input.Key.Left);
        // KeyStep is 0 here, yet each press moves by 1. No value was set beforehand, and the first
        // Right reports the minimum, 1.
        Assert.Equal([1, 2, 3, 2], changes);
        Assert.Same(whole.GameObject, focus.Focused!.GameObject);

        Key(game, Tavun.Engine.Input.Key.Down);
        Assert.Same(level.GameObject, focus.Focused!.GameObject);
        // Ten steps of 0.1 cover the range from 0 to 1; the two extra presses must stop at the
        // maximum.
        for (var i = 0; i < 12; i++)
        {
            Key(game, Tavun.Engine.Input.Key.Right);
        }

        Assert.Equal(1f, level.Value);
        for (var i = 0; i < 3; i++)
        {
            Key(game, Tavun.Engine.Input.Key.Left);
        }

        // Three steps back from 1 give 0.7. Had the extra presses been counted past the end, it
        // would be 0.9. Compared to five decimals because 0.1 has no exact float form.
        Assert.Equal(0.7f, level.Value, 5);
        Key(game, Tavun.Engine.Input.Key.Up);
        Key(game, Tavun.Engine.Input.Key.Up);
        Assert.Same(above, focus.Focused);
    }

    [Fact]
    public void A_pad_reaches_and_moves_a_slider_with_the_d_pad_and_the_stick()
    {
        var (game, _, whole, _, changes) = Build();
        using var __ = game;
        void Pad(Action<InputFrame> fill)
        {
            fill(game.Input);
            game.Step();
            game.Input.Clear();
            game.Step();
        }

        Pad(f => f.PadButtonsHeld.Add(PadButton.DPadDown));
        // Negative StickY means down: the d-pad press put the focus on Above, and this moves it to
        // Whole.
        Pad(f => f.StickY = -1);
        Assert.Same(whole.GameObject, game.Runtime.Ui.Focus.Focused!.GameObject);
        Pad(f => f.PadButtonsHeld.Add(PadButton.DPadRight));
        Pad(f => f.StickX = 1);
        Assert.Equal([1, 2], changes);
    }
}
