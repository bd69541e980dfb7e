using System.Numerics;

namespace Tavun.Engine.Input;

/// <summary>
/// The byte code of an input tape. Each frame starts with a mask of what changed since the frame before; a run of
/// frames where nothing changed is one zero mask and its length. Times are kept in 1/60000 s, so 1/60 s is exact;
/// stick axes in 1/32767; pointers in whole pixels when they are whole, else as floats.
/// </summary>
internal static class TapeCodes
{
    public const int TimeUnits = 60000;
    public const float StickUnits = 32767f;

    public const byte Time = 1;
    public const byte Pointer = 2;
    public const byte PointerDown = 4;
    public const byte Keys = 8;
    public const byte Pad = 16;
    public const byte Stick = 32;
    public const byte Fingers = 64;
    public const byte Tilt = 128;

    public static int TimeOf(float seconds) => (int)MathF.Round(Math.Clamp(seconds, 0f, 1f) * TimeUnits);

    public static float Seconds(int units) => (float)(units / (double)TimeUnits);

    public static int StickOf(float axis) => (int)MathF.Round(Math.Clamp(axis, -1f, 1f) * StickUnits);

    public static float Axis(int units) => units / StickUnits;

    public static bool Whole(float v) => MathF.Abs(v) < 1_000_000f && v == MathF.Round(v) && !(v == 0 && float.IsNegative(v));

    public static bool Whole(Vector2 p) => Whole(p.X) && Whole(p.Y);
}
