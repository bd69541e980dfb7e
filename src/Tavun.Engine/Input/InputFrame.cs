using System.Numerics;

namespace Tavun.Engine.Input;

/// <summary>
/// What a host hands the engine for one frame: the pointer, extra touches (scripts, touch screens), held keys and
/// the gamepad. The engine derives touch phases, the "Horizontal" axis and the emulated tilt from it.
/// </summary>
public sealed class InputFrame
{
    /// <summary>Pointer position in playfield pixels from the bottom-left, y up; null when outside the window.</summary>
    public Vector2? Pointer { get; set; }

    public bool PointerDown { get; set; }

    /// <summary>Extra fingers by id (1 and up; 0 is the pointer) with their positions, held while listed.</summary>
    public Dictionary<int, Vector2> Fingers { get; } = new(8);

    public HashSet<Key> KeysHeld { get; } = new(16);

    /// <summary>Gamepad buttons held (a tap between two frames counts as held for one).</summary>
    public HashSet<PadButton> PadButtonsHeld { get; } = new(8);

    /// <summary>Gamepad left stick x, -1..1 (0 without a gamepad).</summary>
    public float StickX { get; set; }

    /// <summary>Gamepad left stick y, -1..1, up positive (0 without a gamepad).</summary>
    public float StickY { get; set; }

    /// <summary>A device accelerometer reading when the host has one.</summary>
    public Vector3? Accelerometer { get; set; }

    public void Clear()
    {
        Pointer = null;
        PointerDown = false;
        Fingers.Clear();
        KeysHeld.Clear();
        PadButtonsHeld.Clear();
        StickX = 0;
        StickY = 0;
        Accelerometer = null;
    }
}
