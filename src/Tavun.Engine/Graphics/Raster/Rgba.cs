namespace Tavun.Engine.Graphics.Raster;

/// <summary>A colour for painting sprites: 0..1 components, straight alpha.</summary>
public readonly record struct Rgba(float R, float G, float B, float A)
{
    public static readonly Rgba Transparent = new(0, 0, 0, 0);
    public static readonly Rgba White = new(1, 1, 1, 1);
    public static readonly Rgba Black = new(0, 0, 0, 1);

    public static Rgba Hex(uint rrggbb, float a = 1f) =>
        new(((rrggbb >> 16) & 0xFF) / 255f, ((rrggbb >> 8) & 0xFF) / 255f, (rrggbb & 0xFF) / 255f, a);

    public Rgba WithAlpha(float a) => new(R, G, B, a);

    /// <summary>Multiplies the existing alpha, handy for fading a palette colour.</summary>
    public Rgba Fade(float f) => new(R, G, B, A * f);

    public static Rgba Lerp(Rgba a, Rgba b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new Rgba(a.R + ((b.R - a.R) * t), a.G + ((b.G - a.G) * t), a.B + ((b.B - a.B) * t), a.A + ((b.A - a.A) * t));
    }

    /// <summary>Moves towards black by f (0 = unchanged, 1 = black); alpha is kept.</summary>
    public Rgba Darken(float f)
    {
        float k = 1f - Math.Clamp(f, 0f, 1f);
        return new Rgba(R * k, G * k, B * k, A);
    }

    /// <summary>Moves towards white by f (0 = unchanged, 1 = white); alpha is kept.</summary>
    public Rgba Lighten(float f)
    {
        f = Math.Clamp(f, 0f, 1f);
        return new Rgba(R + ((1 - R) * f), G + ((1 - G) * f), B + ((1 - B) * f), A);
    }

    /// <summary>Shifts towards another hue while keeping alpha; used for warm shadows instead of grey ones.</summary>
    public Rgba Mix(Rgba other, float t) => Lerp(this, other.WithAlpha(A), t);

    public Color ToColor() => new(R, G, B, A);
}
