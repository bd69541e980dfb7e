/*
 * Checks the smoothed horizontal axis, its raw value and the acceleration derived from it. Hold
 * sets the keys, steps the game and returns the axis, and each call carries on from the value the
 * last one left, so the order of the assertions matters.
 */
using Tavun.Engine.Input;
using Xunit;
using EngineInput = Tavun.Engine.Input.Input;

namespace Tavun.Engine.Tests.Input;

public sealed class AxisTests
{
    /// <summary>
    /// The change in one default frame, a sixtieth of a second.
    /// </summary>
    private const float PerFrame = InputState.AxisSensitivity / 60f;

    private static float Hold(TestGame game, int frames, params Key[] keys)
    {
        // The keys given replace those held before, so a call without keys lets go of everything.
        game.Input.KeysHeld.Clear();
        game.Input.KeysHeld.UnionWith(keys);
        game.Step(frames);
        return EngineInput.GetAxis("Horizontal");
    }

    [Fact]
    public void The_horizontal_axis_ramps_to_a_held_direction_and_back_and_the_tilt_follows_it()
    {
        using var game = new TestGame(_ => { });

        Assert.Equal(PerFrame, Hold(game, 1, Key.Right), 5);
        Assert.Equal(1, EngineInput.GetAxisRaw("Horizontal"));
        Assert.Equal(PerFrame * 0.3f, EngineInput.Acceleration.X, 5);
        // One frame of Right and four of D add up to five: both keys drive the same direction, and
        // changing between them doesn't restart the ramp.
        Assert.Equal(5 * PerFrame, Hold(game, 4, Key.D), 5);
        Assert.Equal(1f, Hold(game, 60, Key.Right), 5);
        Assert.Equal(InputState.EmulatedTilt, EngineInput.Acceleration.X, 5);
        Assert.Equal(-1f, EngineInput.Acceleration.Y);
        Assert.False(EngineInput.HasAccelerometer);

        Assert.Equal(1 - (2 * PerFrame), Hold(game, 2), 5);
        Assert.Equal(0, EngineInput.GetAxisRaw("Horizontal"));
        Assert.Equal(0f, Hold(game, 60), 5);
        Assert.Equal(0f, EngineInput.Acceleration.X, 5);

        // Reversing starts from rest rather than ramping through the old direction.
        Hold(game, 60, Key.Right);
        Assert.Equal(-PerFrame, Hold(game, 1, Key.Left), 5);
        Assert.Equal(-PerFrame * 0.3f, EngineInput.Acceleration.X, 5);
        // Opposite keys cancel, so the axis moves back towards rest, one frame's worth from
        // -PerFrame to 0.
        Assert.Equal(0f, Hold(game, 1, Key.Left, Key.Right), 5);
        Assert.Equal(0f, EngineInput.GetAxis("Vertical"));
    }

    [Fact]
    public void The_stick_drives_the_axis_and_a_real_accelerometer_wins_over_the_emulation()
    {
        using var game = new TestGame(_ => { });
        game.Input.StickX = -0.5f;
        // A half-pushed stick settles at its own value and doesn't ramp on to -1.
        Assert.Equal(-0.5f, Hold(game, 60), 5);

        game.Input.Accelerometer = new System.Numerics.Vector3(0.2f, -0.9f, 0);
        game.Step();
        Assert.True(EngineInput.HasAccelerometer);
        Assert.Equal(new System.Numerics.Vector3(0.2f, -0.9f, 0), EngineInput.Acceleration);
    }
}
