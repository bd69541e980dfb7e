namespace Tavun.Engine.Graphics;

/// <summary>Linear colour with straight alpha; components may stray outside 0..1 and are clamped when drawn.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1, 1, 1, 1);
    public static readonly Color Black = new(0, 0, 0, 1);
    public static readonly Color Clear = new(0, 0, 0, 0);

    /// <summary>The engine's standard grey: half intensity, opaque.</summary>
    public static readonly Color Grey = new(0.5f, 0.5f, 0.5f, 1);

    public static Color Hex(uint rrggbb, float a = 1f) =>
        new(((rrggbb >> 16) & 0xFF) / 255f, ((rrggbb >> 8) & 0xFF) / 255f, (rrggbb & 0xFF) / 255f, a);

    public Color WithAlpha(float a) => new(R, G, B, a);

    public static Color Lerp(Color a, Color b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new Color(a.R + ((b.R - a.R) * t), a.G + ((b.G - a.G) * t), a.B + ((b.B - a.B) * t), a.A + ((b.A - a.A) * t));
    }

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);
}
