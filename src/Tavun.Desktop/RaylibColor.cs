using Tavun.Engine.Graphics;

namespace Tavun.Desktop;

/// <summary>Engine colours (float, straight alpha, may stray outside 0..1) to raylib's bytes.</summary>
internal static class RaylibColor
{
    public static Raylib_cs.Color Straight(Color c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    /// <summary>For the premultiplied pipeline the sprites are drawn with.</summary>
    public static Raylib_cs.Color Premultiplied(Color c)
    {
        float a = Math.Clamp(c.A, 0f, 1f);
        return new(ToByte(Math.Clamp(c.R, 0f, 1f) * a), ToByte(Math.Clamp(c.G, 0f, 1f) * a), ToByte(Math.Clamp(c.B, 0f, 1f) * a), ToByte(a));
    }

    /// <summary>
    /// Light added to what lies below, in the premultiplied blend: the colour as <see cref="Premultiplied"/> with no
    /// alpha, so nothing below is covered.
    /// </summary>
    public static Raylib_cs.Color Additive(Color c)
    {
        var p = Premultiplied(c);
        return new(p.R, p.G, p.B, (byte)0);
    }

    public static byte ToByte(float v) => (byte)((Math.Clamp(float.IsNaN(v) ? 0f : v, 0f, 1f) * 255f) + 0.5f);
}
