using Raylib_cs;
using Tavun.Engine.Input;

namespace Tavun.Desktop;

/// <summary>Fills one reused <see cref="InputFrame"/> from raylib's mouse, keyboard, gamepad and touch state.</summary>
internal sealed class InputReader
{
    public const float StickDeadZone = 0.2f;

    private static readonly (KeyboardKey From, Key To)[] Keys =
    [
        (KeyboardKey.Left, Key.Left),
        (KeyboardKey.Right, Key.Right),
        (KeyboardKey.Up, Key.Up),
        (KeyboardKey.Down, Key.Down),
        (KeyboardKey.A, Key.A),
        (KeyboardKey.D, Key.D),
        (KeyboardKey.Space, Key.Space),
        (KeyboardKey.Enter, Key.Enter),
        (KeyboardKey.KpEnter, Key.Enter),
        (KeyboardKey.Escape, Key.Escape),
        (KeyboardKey.Tab, Key.Tab),
        (KeyboardKey.F12, Key.F12),
        (KeyboardKey.LeftShift, Key.Shift),
        (KeyboardKey.RightShift, Key.Shift),
    ];

    private static readonly (GamepadButton From, Key To)[] Buttons =
    [
        (GamepadButton.RightFaceDown, Key.Space),
        (GamepadButton.MiddleRight, Key.Escape),
        (GamepadButton.RightFaceRight, Key.Escape),
        (GamepadButton.LeftFaceLeft, Key.Left),
        (GamepadButton.LeftFaceRight, Key.Right),
        (GamepadButton.LeftFaceUp, Key.Up),
        (GamepadButton.LeftFaceDown, Key.Down),
    ];

    public InputFrame Frame { get; } = new();

    public InputFrame Read(Playfield field)
    {
        var frame = Frame;
        frame.Clear();
        // The position alone decides: a window that opens under the cursor never gets the "cursor entered" event.
        frame.Pointer = field.ToPointer(Raylib.GetMousePosition());
        // A click that goes down and up between two frames still counts as one frame down.
        frame.PointerDown = Raylib.IsMouseButtonDown(MouseButton.Left) || Raylib.IsMouseButtonPressed(MouseButton.Left);

        foreach (var (from, to) in Keys)
        {
            if (Raylib.IsKeyDown(from) || Raylib.IsKeyPressed(from))
            {
                frame.KeysHeld.Add(to);
            }
        }

        // A tap that goes down and up within one slow frame leaves no key state, only raylib's queue of presses.
        for (var code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
        {
            if (Map((KeyboardKey)code) is { } tapped)
            {
                frame.KeysHeld.Add(tapped);
            }
        }

        if (Raylib.IsGamepadAvailable(0))
        {
            frame.StickX = DeadZone(Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftX));
            foreach (var (from, to) in Buttons)
            {
                if (Raylib.IsGamepadButtonDown(0, from))
                {
                    frame.KeysHeld.Add(to);
                }
            }
        }

        // Touch 0 is the mouse already; further fingers on a touch screen are extra touches.
        int touches = Raylib.GetTouchPointCount();
        for (int i = 1; i < touches; i++)
        {
            if (field.ToPointer(Raylib.GetTouchPosition(i)) is { } at)
            {
                frame.Fingers[i] = at;
            }
        }

        return frame;
    }

    /// <summary>The engine key of a keyboard key, or null for keys the game does not read.</summary>
    internal static Key? Map(KeyboardKey key)
    {
        foreach (var (from, to) in Keys)
        {
            if (from == key)
            {
                return to;
            }
        }

        return null;
    }

    /// <summary>Zero inside the dead zone, then rescaled so the stick still reaches ±1 smoothly.</summary>
    internal static float DeadZone(float x)
    {
        if (float.IsNaN(x))
        {
            return 0;
        }

        float m = MathF.Abs(x);
        if (m <= StickDeadZone)
        {
            return 0;
        }

        return MathF.Sign(x) * MathF.Min(1f, (m - StickDeadZone) / (1f - StickDeadZone));
    }
}
