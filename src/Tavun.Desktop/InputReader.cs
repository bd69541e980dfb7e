using Raylib_cs;
using Tavun.Engine.Input;

namespace Tavun.Desktop;

/// <summary>Fills one reused <see cref="InputFrame"/> from raylib's mouse, keyboard, gamepad and touch state.</summary>
internal sealed class InputReader
{
    public const float StickDeadZone = 0.2f;

    // Every engine key whose name raylib knows, plus the keypad's Enter.
    private static readonly (KeyboardKey From, Key To)[] Keys = BuildKeys();

    private static readonly (GamepadButton From, PadButton To)[] Buttons =
    [
        (GamepadButton.RightFaceDown, PadButton.A),
        (GamepadButton.RightFaceRight, PadButton.B),
        (GamepadButton.RightFaceLeft, PadButton.X),
        (GamepadButton.RightFaceUp, PadButton.Y),
        (GamepadButton.LeftTrigger1, PadButton.LeftBumper),
        (GamepadButton.RightTrigger1, PadButton.RightBumper),
        (GamepadButton.LeftTrigger2, PadButton.LeftTrigger),
        (GamepadButton.RightTrigger2, PadButton.RightTrigger),
        (GamepadButton.MiddleLeft, PadButton.Back),
        (GamepadButton.MiddleRight, PadButton.Start),
        (GamepadButton.LeftThumb, PadButton.LeftStick),
        (GamepadButton.RightThumb, PadButton.RightStick),
        (GamepadButton.LeftFaceLeft, PadButton.DPadLeft),
        (GamepadButton.LeftFaceRight, PadButton.DPadRight),
        (GamepadButton.LeftFaceUp, PadButton.DPadUp),
        (GamepadButton.LeftFaceDown, PadButton.DPadDown),
    ];

    private readonly HashSet<PadButton> padBefore = new(8);

    internal static (KeyboardKey From, Key To)[] BuildKeys()
    {
        var list = new List<(KeyboardKey, Key)>();
        foreach (var k in Enum.GetValues<Key>())
        {
            if (k != Key.None && Enum.TryParse<KeyboardKey>(k.ToString(), out var from))
            {
                list.Add((from, k));
            }
        }

        list.Add((KeyboardKey.KpEnter, Key.Enter));

        // Either shift, for Shift+Tab.
        list.Add((KeyboardKey.LeftShift, Key.Shift));
        list.Add((KeyboardKey.RightShift, Key.Shift));
        return [.. list];
    }

    public InputFrame Frame { get; } = new();

    // raylib's queue holds at most 16 presses a frame.
    private readonly KeyboardKey[] queue = new KeyboardKey[32];
    private bool altBefore;

    /// <summary>Presses of the host's full-screen keys (F11, Alt+Enter) since the last read, from raylib's queue.</summary>
    public int FullScreenTaps { get; private set; }

    /// <summary>Presses of F12 since the last read, from raylib's queue.</summary>
    public int ScreenshotTaps { get; private set; }

    public InputFrame Read(Playfield field)
    {
        var frame = Frame;
        frame.Clear();
        // A tap that goes down and up within one slow frame leaves no key state, only raylib's queue of presses; an Alt
        // pressed earlier in the same queue makes the Enter after it a chord, however quickly both came and went.
        int queued = 0;
        for (var code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
        {
            if (queued < queue.Length)
            {
                queue[queued++] = (KeyboardKey)code;
            }
        }

        // A quick chord arrives over two frames (Alt in one; Enter with Alt's release in the next): an Alt down at the
        // end of the last frame still counts.
        bool altHeld = altBefore || Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        var pressed = queue.AsSpan(0, queued);
        bool alt = altHeld || pressed.Contains(KeyboardKey.LeftAlt) || pressed.Contains(KeyboardKey.RightAlt);
        altBefore = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt)
            || pressed.Contains(KeyboardKey.LeftAlt) || pressed.Contains(KeyboardKey.RightAlt);

        // The position alone decides: a window that opens under the cursor never gets the "cursor entered" event.
        frame.Pointer = field.ToPointer(Raylib.GetMousePosition());
        // A click that goes down and up between two frames still counts as one frame down.
        frame.PointerDown = Raylib.IsMouseButtonDown(MouseButton.Left) || Raylib.IsMouseButtonPressed(MouseButton.Left);

        foreach (var (from, to) in Keys)
        {
            // Alt+Enter is the host's full-screen key, not a button press.
            if ((Raylib.IsKeyDown(from) || Raylib.IsKeyPressed(from)) && !(alt && to == Key.Enter))
            {
                frame.KeysHeld.Add(to);
            }
        }

        (FullScreenTaps, ScreenshotTaps) = Sort(pressed, altHeld, frame.KeysHeld, Controls);

        if (Raylib.IsGamepadAvailable(0))
        {
            frame.StickX = DeadZone(Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftX));
            frame.StickY = -DeadZone(Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftY));
            foreach (var (from, to) in Buttons)
            {
                // A press let go between two frames still counts as held for one.
                if (Raylib.IsGamepadButtonDown(0, from) || (Raylib.IsGamepadButtonPressed(0, from) && !padBefore.Contains(to)))
                {
                    frame.PadButtonsHeld.Add(to);
                }
            }
        }

        padBefore.Clear();
        foreach (var b in frame.PadButtonsHeld)
        {
            padBefore.Add(b);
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

    internal enum HostAction
    {
        None,
        FullScreen,
        Screenshot,
    }

    /// <summary>
    /// Sorts a frame's queue of presses, in order: the host's taps are counted, the game's keys added to
    /// <paramref name="keys"/>. An Alt held, or pressed earlier in the queue, turns a later Enter into full screen.
    /// </summary>
    internal static (int FullScreen, int Screenshot) Sort(ReadOnlySpan<KeyboardKey> pressed, bool altHeld, ISet<Key> keys, ControlMap? controls = null)
    {
        int fullScreen = 0;
        int screenshot = 0;
        bool alt = altHeld;
        foreach (var key in pressed)
        {
            alt |= key is KeyboardKey.LeftAlt or KeyboardKey.RightAlt;
            switch (HostKey(key, alt, controls))
            {
                case HostAction.FullScreen:
                    fullScreen++;
                    continue;
                case HostAction.Screenshot:
                    screenshot++;
                    break;
            }

            if (Map(key) is { } tapped)
            {
                keys.Add(tapped);
            }
        }

        return (fullScreen, screenshot);
    }

    /// <summary>
    /// What a pressed key asks of the host itself rather than of the game: full screen and screenshot as the player's
    /// control map binds them (the defaults without one), and Alt+Enter, which is not rebound.
    /// </summary>
    internal static HostAction HostKey(KeyboardKey key, bool altDown, ControlMap? controls = null)
    {
        if (key is KeyboardKey.Enter or KeyboardKey.KpEnter && altDown)
        {
            return HostAction.FullScreen;
        }

        if (Map(key) is not { } k)
        {
            return HostAction.None;
        }

        controls ??= DefaultControls;
        return controls.Has(InputAction.FullScreen, k) ? HostAction.FullScreen
            : controls.Has(InputAction.Screenshot, k) ? HostAction.Screenshot
            : HostAction.None;
    }

    private static readonly ControlMap DefaultControls = new();

    /// <summary>The game's control map, which full screen and screenshot follow.</summary>
    public ControlMap? Controls { get; set; }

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
