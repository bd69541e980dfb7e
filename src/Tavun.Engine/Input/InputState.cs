using System.Numerics;

namespace Tavun.Engine.Input;

/// <summary>
/// Turns each frame's raw input into touches with phases, the smoothed "Horizontal" axis and an accelerometer
/// (emulated from the axis on desktop, where the arrow keys and the stick stand in for tilting the phone).
/// </summary>
public sealed class InputState
{
    /// <summary>Axis ramp in units per second, both towards a held direction and back to rest.</summary>
    public const float AxisSensitivity = 3f;

    /// <summary>Tilt the emulated accelerometer reaches at a full axis.</summary>
    public const float EmulatedTilt = 0.3f;

    // Room for a few fingers and keys at once, so the first touches and presses of a game do not grow these.
    private readonly Dictionary<int, Vector2> held = new(8);
    private readonly List<int> scratch = new(8);
    private readonly HashSet<Key> keysNow = new(16);
    private readonly HashSet<Key> keysBefore = new(16);
    private readonly HashSet<PadButton> padNow = new(8);
    private readonly HashSet<PadButton> padBefore = new(8);
    private float stickXBefore;
    private float stickYBefore;
    private float stickX;
    private float stickY;
    private Touch[] touches = new Touch[8];
    private bool pointerWasDown;
    private bool pointerDown;
    private bool pointerPressed;
    private bool pointerReleased;

    public int TouchCount { get; private set; }

    public ReadOnlySpan<Touch> Touches => touches.AsSpan(0, TouchCount);

    public float Horizontal { get; private set; }

    public float HorizontalRaw { get; private set; }

    public Vector3 Acceleration { get; private set; }

    /// <summary>A real device reading exists (not the emulation).</summary>
    public bool HasAccelerometer { get; private set; }

    public Vector2 PointerPosition { get; private set; }

    public bool PrimaryDown => pointerDown;

    public bool PrimaryPressed => pointerPressed;

    public bool PrimaryReleased => pointerReleased;

    public bool Held(Key k) => keysNow.Contains(k);

    public bool Pressed(Key k) => keysNow.Contains(k) && !keysBefore.Contains(k);

    public bool Held(PadButton b) => padNow.Contains(b);

    public bool Pressed(PadButton b) => padNow.Contains(b) && !padBefore.Contains(b);

    /// <summary>Which keys and buttons do what; the game loads it from the store and rebinds it.</summary>
    public ControlMap Controls { get; } = new();

    /// <summary>
    /// The device of the last key, button, stick push or touch. Until something is used it is the pointer, whose prompts
    /// are the game's own touch texts.
    /// </summary>
    public InputDevice LastDevice { get; private set; } = InputDevice.Pointer;

    /// <summary>The stick's raw position, up positive.</summary>
    public float StickY => stickY;

    public float StickX => stickX;

    /// <summary>
    /// While set, the walking keys and the stick leave the "Horizontal" axis (and the emulated tilt) at rest: something
    /// else uses them, a dash being aimed say. They still read as held and pressed.
    /// </summary>
    public bool AxisClaimed { get; set; }

    /// <summary>Whether a key or button bound to the action is down.</summary>
    public bool Held(InputAction a)
    {
        foreach (var k in Controls.KeysOf(a))
        {
            if (keysNow.Contains(k))
            {
                return true;
            }
        }

        foreach (var b in Controls.ButtonsOf(a))
        {
            if (padNow.Contains(b))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Whether a key or button bound to the action went down this frame.</summary>
    public bool Pressed(InputAction a)
    {
        foreach (var k in Controls.KeysOf(a))
        {
            if (Pressed(k))
            {
                return true;
            }
        }

        foreach (var b in Controls.ButtonsOf(a))
        {
            if (Pressed(b))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// A menu key this frame from any device: the arrows also from the d-pad and a push of the stick, Enter also from
    /// the pad's A. Other keys are the keyboard's only.
    /// </summary>
    public bool NavPressed(Key k) => k switch
    {
        Key.Left => Pressed(k) || Pressed(PadButton.DPadLeft) || Pushed(stickX, stickXBefore, -1),
        Key.Right => Pressed(k) || Pressed(PadButton.DPadRight) || Pushed(stickX, stickXBefore, 1),
        Key.Up => Pressed(k) || Pressed(PadButton.DPadUp) || Pushed(stickY, stickYBefore, 1),
        Key.Down => Pressed(k) || Pressed(PadButton.DPadDown) || Pushed(stickY, stickYBefore, -1),
        Key.Enter => Pressed(k) || Pressed(PadButton.A),
        _ => Pressed(k),
    };

    /// <summary>A stick pushed past half way this frame, in that direction.</summary>
    private static bool Pushed(float now, float before, int sign) => (now * sign) > StickPush && (before * sign) <= StickPush;

    /// <summary>How far the stick must go to count as a push for the menus and for the device of the prompts.</summary>
    public const float StickPush = 0.5f;

    public void Apply(InputFrame frame, float unscaledDt)
    {
        TouchCount = 0;
        pointerDown = frame.PointerDown && frame.Pointer is not null;
        pointerPressed = pointerDown && !pointerWasDown;
        pointerReleased = !pointerDown && pointerWasDown;
        if (frame.Pointer is { } pp)
        {
            PointerPosition = pp;
        }

        Finger(0, pointerDown, frame.Pointer ?? PointerPosition);
        scratch.Clear();
        foreach (var id in held.Keys)
        {
            if (id != 0 && !frame.Fingers.ContainsKey(id))
            {
                scratch.Add(id);
            }
        }

        foreach (var id in scratch)
        {
            Finger(id, false, held[id]);
        }

        foreach (var (id, pos) in frame.Fingers)
        {
            if (id != 0)
            {
                Finger(id, true, pos);
            }
        }

        pointerWasDown = pointerDown;

        // Copied by hand: UnionWith takes an IEnumerable and would box the enumerator every frame.
        keysBefore.Clear();
        foreach (var k in keysNow)
        {
            keysBefore.Add(k);
        }

        keysNow.Clear();
        foreach (var k in frame.KeysHeld)
        {
            keysNow.Add(k);
        }

        padBefore.Clear();
        foreach (var b in padNow)
        {
            padBefore.Add(b);
        }

        padNow.Clear();
        foreach (var b in frame.PadButtonsHeld)
        {
            padNow.Add(b);
        }

        stickXBefore = stickX;
        stickYBefore = stickY;
        stickX = Math.Clamp(frame.StickX, -1, 1);
        stickY = Math.Clamp(frame.StickY, -1, 1);
        NoteDevice();

        var raw = 0f;
        if (Held(InputAction.WalkLeft))
        {
            raw -= 1;
        }

        if (Held(InputAction.WalkRight))
        {
            raw += 1;
        }

        if (MathF.Abs(frame.StickX) > MathF.Abs(raw))
        {
            raw = Math.Clamp(frame.StickX, -1, 1);
        }

        if (AxisClaimed)
        {
            raw = 0;
        }

        HorizontalRaw = raw;
        Horizontal = AxisClaimed ? 0 : Toward(Horizontal, raw, AxisSensitivity * unscaledDt, snapOnReverse: true);
        if (frame.Accelerometer is { } a)
        {
            HasAccelerometer = true;
            Acceleration = a;
        }
        else
        {
            HasAccelerometer = false;
            Acceleration = new Vector3(Horizontal * EmulatedTilt, -1f, 0);
        }
    }

    // The newest use wins; within one frame a touch beats the pad, which beats the keyboard.
    private void NoteDevice()
    {
        foreach (var k in keysNow)
        {
            if (!keysBefore.Contains(k))
            {
                LastDevice = InputDevice.Keyboard;
                break;
            }
        }

        foreach (var b in padNow)
        {
            if (!padBefore.Contains(b))
            {
                LastDevice = InputDevice.Pad;
                break;
            }
        }

        if ((MathF.Abs(stickX) > StickPush && MathF.Abs(stickXBefore) <= StickPush) || (MathF.Abs(stickY) > StickPush && MathF.Abs(stickYBefore) <= StickPush))
        {
            LastDevice = InputDevice.Pad;
        }

        foreach (var t in Touches)
        {
            if (t.Phase == TouchPhase.Began)
            {
                LastDevice = InputDevice.Pointer;
                break;
            }
        }
    }

    private void Finger(int id, bool down, Vector2 pos)
    {
        var had = held.TryGetValue(id, out var last);
        if (down)
        {
            var phase = !had ? TouchPhase.Began : (Vector2.DistanceSquared(last, pos) > 0.25f ? TouchPhase.Moved : TouchPhase.Stationary);
            held[id] = pos;
            Push(new Touch(id, phase, pos));
        }
        else if (had)
        {
            held.Remove(id);
            Push(new Touch(id, TouchPhase.Ended, pos));
        }
    }

    private void Push(Touch t)
    {
        if (TouchCount == touches.Length)
        {
            Array.Resize(ref touches, touches.Length * 2);
        }

        touches[TouchCount++] = t;
    }

    private static float Toward(float value, float target, float step, bool snapOnReverse)
    {
        if (snapOnReverse && target != 0 && MathF.Sign(target) != MathF.Sign(value) && value != 0)
        {
            value = 0;
        }

        if (value < target)
        {
            return MathF.Min(value + step, target);
        }

        return MathF.Max(value - step, target);
    }
}
