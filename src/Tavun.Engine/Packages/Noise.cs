/*
 * Hashes the whole numbers around x and blends between them, repeatably for equal inputs.
 */
namespace Tavun.Engine.Packages;

/// <summary>Cheap smooth 1D noise in -1..1 (value noise with smoothstep).</summary>
internal static class Noise
{
    public static float Smooth(float x, float seed)
    {
        var i = MathF.Floor(x);
        var f = x - i;
        var a = Hash(i, seed);
        var b = Hash(i + 1, seed);
        // Slope is zero at f = 0 and 1, so neighbouring cells join without a kink.
        var u = f * f * (3 - (2 * f));
        return a + ((b - a) * u);
    }

    private static float Hash(float n, float seed)
    {
        var s = MathF.Sin((n * 127.1f) + (seed * 311.7f)) * 43758.5453f;
        return ((s - MathF.Floor(s)) * 2) - 1;
    }
}
