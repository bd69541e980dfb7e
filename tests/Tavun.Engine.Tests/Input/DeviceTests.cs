/*
 * Checks how raw input frames become the engine's notion of the device last used, bound actions,
 * walk axes and menu moves. A test starts a TestGame, feeds it one InputFrame at a time through
 * Frame, and then reads the static EngineInput. Because press edges and the last device depend on
 * what earlier frames held, the order of the Frame calls is part of what is tested.
 */
using System.Numerics;
using Tavun.Engine.Input;
using Xunit;
using EngineInput = Tavun.Engine.Input.Input;

namespace Tavun.Engine.Tests.Input;

public sealed class DeviceTests
{
    /// <summary>
    /// Clearing first means that whatever fill leaves out counts as let go, so a key or button
    /// stays held only if the next call adds it again.
    /// </summary>
    private static void Frame(TestGame game, Action<InputFrame> fill)
    {
        game.Input.Clear();
        fill(game.Input);
        game.Step();
    }

    [Fact]
    public void The_device_used_last_follows_keys_buttons_stick_pushes_and_touches_and_holding_changes_nothing()
    {
        using var game = new TestGame(_ => { });
        Assert.Equal(InputDevice.Pointer, EngineInput.LastInputDevice);

        // The steps build on one another. A stick at 0.3 does not take over from the keyboard but
        // 0.9 does, and repeating that frame keeps Pad although Key.Right is still held. Later a
        // new key wins over a button that stays down.
        var steps = new (Action<InputFrame> Fill, InputDevice Expected)[]
        {
            (f => f.KeysHeld.Add(Key.Right), InputDevice.Keyboard),
            (f => { f.KeysHeld.Add(Key.Right); f.StickX = 0.3f; }, InputDevice.Keyboard),
            (f => { f.KeysHeld.Add(Key.Right); f.StickX = 0.9f; }, InputDevice.Pad),
            (f => { f.KeysHeld.Add(Key.Right); f.StickX = 0.9f; }, InputDevice.Pad),
            (f => { f.Pointer = new Vector2(10, 10); f.PointerDown = true; }, InputDevice.Pointer),
            (f => f.PadButtonsHeld.Add(PadButton.A), InputDevice.Pad),
            (f => { f.PadButtonsHeld.Add(PadButton.A); f.KeysHeld.Add(Key.X); }, InputDevice.Keyboard),
            (f => { f.PadButtonsHeld.Add(PadButton.A); f.KeysHeld.Add(Key.X); }, InputDevice.Keyboard),
            (f => f.StickY = -1, InputDevice.Pad),
        };
        for (var i = 0; i < steps.Length; i++)
        {
            Frame(game, steps[i].Fill);
            Assert.True(steps[i].Expected == EngineInput.LastInputDevice, "step " + i + ": " + EngineInput.LastInputDevice);
        }
    }

    [Fact]
    public void Actions_read_their_bound_keys_and_buttons_and_the_walk_follows_a_rebinding()
    {
        using var game = new TestGame(_ => { });
        Frame(game, f => f.PadButtonsHeld.Add(PadButton.X));
        Assert.True(EngineInput.GetActionDown(InputAction.Dash));
        // The same button in a second frame is a hold, so the press edge is gone while GetAction
        // stays true.
        Frame(game, f => f.PadButtonsHeld.Add(PadButton.X));
        Assert.False(EngineInput.GetActionDown(InputAction.Dash));
        Assert.True(EngineInput.GetAction(InputAction.Dash));

        Frame(game, f => f.PadButtonsHeld.Add(PadButton.DPadRight));
        Assert.Equal(1, EngineInput.GetAxisRaw("Horizontal"));

        // Rebinding takes effect on the walk axis as well: D now gives 0 and L gives 1.
        EngineInput.Controls.Bind(InputAction.WalkRight, Key.L);
        Frame(game, f => f.KeysHeld.Add(Key.D));
        Assert.Equal(0, EngineInput.GetAxisRaw("Horizontal"));
        Frame(game, f => f.KeysHeld.Add(Key.L));
        Assert.Equal(1, EngineInput.GetAxisRaw("Horizontal"));

        // Claimed by an aim, the keys still read as held but leave the walk at rest.
        EngineInput.AxisClaimed = true;
        Frame(game, f => { f.KeysHeld.Add(Key.L); f.StickX = 1; });
        Assert.Equal((0f, 0f, 0f), (EngineInput.GetAxisRaw("Horizontal"), EngineInput.GetAxis("Horizontal"), EngineInput.Acceleration.X));
        Assert.True(EngineInput.GetAction(InputAction.WalkRight));
    }

    [Theory]
    [InlineData(Key.Left, 0f, 0f, PadButton.DPadLeft, -0.8f, 0f)]
    [InlineData(Key.Right, 0f, 0f, PadButton.DPadRight, 0.8f, 0f)]
    [InlineData(Key.Up, 0f, 0f, PadButton.DPadUp, 0f, 0.8f)]
    [InlineData(Key.Down, 0f, 0f, PadButton.DPadDown, 0f, -0.8f)]
    public void Menu_moves_come_from_the_arrows_the_d_pad_and_one_push_of_the_stick(Key key, float x0, float y0, PadButton button, float x, float y)
    {
        using var game = new TestGame(_ => { });
        Frame(game, f => f.PadButtonsHeld.Add(button));
        Assert.True(EngineInput.GetNavDown(key));
        // Both values are 0 here, which lets go of the button and centres the stick, so the next
        // frame is a fresh push.
        Frame(game, f => { f.StickX = x0; f.StickY = y0; });
        Assert.False(EngineInput.GetNavDown(key));
        Frame(game, f => { f.StickX = x; f.StickY = y; });
        Assert.True(EngineInput.GetNavDown(key));

        // Held over, the push is one move, not one a frame.
        Frame(game, f => { f.StickX = x; f.StickY = y; });
        Assert.False(EngineInput.GetNavDown(key));
        // The stick is back at rest in this frame, so the move can only come from the arrow key.
        Frame(game, f => f.KeysHeld.Add(key));
        Assert.True(EngineInput.GetNavDown(key));
    }
}
