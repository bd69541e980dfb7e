/*
 * Checks how the pointer and extra fingers become touches with an id and a phase, and how the
 * pointer also drives mouse button 0. Frame feeds one frame of raw input and returns what the
 * engine reports for it. Phases compare a frame with the one before, so each test is a sequence
 * whose steps can't be reordered.
 */
using System.Numerics;
using Tavun.Engine.Input;
using Xunit;
using EngineInput = Tavun.Engine.Input.Input;

namespace Tavun.Engine.Tests.Input;

public sealed class TouchTests
{
    /// <summary>
    /// A record struct compares by value, so one assertion covers the touches and all three button
    /// states of a frame.
    /// </summary>
    private readonly record struct Seen(string Touches, bool Down, bool Held, bool Up);

    private static Seen Frame(TestGame game, Vector2? pointer, bool down)
    {
        game.Input.Pointer = pointer;
        game.Input.PointerDown = down;
        game.Step();
        // Gives "id:phase" for each touch in the engine's order, joined by spaces, so the expected
        // strings also fix that order.
        var touches = string.Join(" ", EngineInput.Touches.ToArray().Select(t => t.FingerId + ":" + t.Phase));
        return new Seen(touches, EngineInput.GetMouseButtonDown(0), EngineInput.GetMouseButton(0), EngineInput.GetMouseButtonUp(0));
    }

    [Fact]
    public void A_held_pointer_is_touch_zero_from_began_to_ended_and_the_button_is_down_on_its_first_frame_only()
    {
        using var game = new TestGame(_ => { });
        var a = new Vector2(100, 200);
        var b = new Vector2(140, 200);

        // A pointer that hovers without being pressed makes no touch.
        Assert.Equal(new Seen("", false, false, false), Frame(game, a, false));
        Assert.Equal(new Seen("0:Began", true, true, false), Frame(game, a, true));
        Assert.Equal(new Seen("0:Stationary", false, true, false), Frame(game, a, true));
        Assert.Equal(new Seen("0:Moved", false, true, false), Frame(game, b, true));
        Assert.Equal(new Seen("0:Stationary", false, true, false), Frame(game, b, true));
        Assert.Equal(new Seen("0:Ended", false, false, true), Frame(game, b, false));
        Assert.Equal(new Seen("", false, false, false), Frame(game, b, false));
        Assert.Equal(b, EngineInput.MousePosition);
    }

    [Fact]
    public void Leaving_the_window_while_held_ends_the_touch_where_it_was_last_seen()
    {
        using var game = new TestGame(_ => { });
        var a = new Vector2(100, 200);
        Frame(game, a, true);

        // The button is still reported down; the missing position alone ends the touch.
        var seen = Frame(game, null, true);

        Assert.Equal(new Seen("0:Ended", false, false, true), seen);
        Assert.Equal(a, EngineInput.GetTouch(0).Position);
    }

    [Fact]
    public void Extra_fingers_keep_their_ids_and_phases_beside_the_pointer()
    {
        using var game = new TestGame(_ => { });
        game.Input.Fingers[1] = new Vector2(10, 10);
        Assert.Equal("1:Began", Frame(game, null, false).Touches);

        game.Input.Fingers[2] = new Vector2(50, 50);
        Assert.Equal("0:Began 1:Stationary 2:Began", Frame(game, new Vector2(300, 300), true).Touches);

        game.Input.Fingers.Remove(1);
        game.Input.Fingers[2] = new Vector2(60, 50);
        Assert.Equal("0:Stationary 1:Ended 2:Moved", Frame(game, new Vector2(300, 300), true).Touches);

        game.Input.Fingers.Clear();
        // Finger 1 is absent because it was reported as ended the frame before, and an ended touch
        // is listed for one frame.
        Assert.Equal("0:Ended 2:Ended", Frame(game, new Vector2(300, 300), false).Touches);
    }
}
