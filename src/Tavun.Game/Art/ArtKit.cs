using System.Numerics;
using Tavun.Engine.Graphics;
using Tavun.Engine.Graphics.Raster;
using Path = Tavun.Engine.Graphics.Raster.Path;

namespace Tavun.Game.Art;

/// <summary>Shared drawing habits of the character art: outlined shape groups and frame strips packed into one texture.</summary>
internal static class ArtKit
{
    public const float Ppu = 200f;

    // Strips wider than this wrap onto further rows so textures stay within every backend's size limit.
    private const int MaxStripWidth = 4096;

    public static readonly Rgba Ink = Rgba.Hex(0x3E1F0E);

    /// <summary>
    /// Outlines a group of shapes as one silhouette: every outline is stroked first and the fills go on top,
    /// so the inner halves and the seams where the shapes overlap disappear.
    /// </summary>
    public static void Outlined(Canvas c, Paint fill, Rgba outline, float width, params Path[] parts)
    {
        foreach (var p in parts)
        {
            c.Stroke(p, width * 2, Paint.Solid(outline));
        }

        c.Fill(Union(parts), fill);
    }

    public static Path Union(params Path[] parts)
    {
        var all = new Path();
        foreach (var p in parts)
        {
            all.Append(p);
        }

        return all;
    }

    /// <summary>Soft light or shade laid inside a shape: a radial fade clipped to it.</summary>
    public static void Glaze(Canvas c, Path clip, Vector2 centre, float radius, Rgba colour, float strength)
    {
        c.PushClip(clip);
        c.Fill(Path.Circle(centre, radius), Paint.Radial(centre, radius, colour.WithAlpha(strength), colour.WithAlpha(0)));
        c.PopClip();
    }

    /// <summary>
    /// A <see cref="Strip"/> of something soft (glows, auras, smoke): it loses nothing a small screen would show when
    /// it keeps half its texels.
    /// </summary>
    public static IReadOnlyList<Sprite> SoftStrip(string name, int frames, int width, int height, Vector2 pivot, Action<Canvas, int> draw) =>
        Strip(name, frames, width, height, pivot, draw, Ppu, soft: true);

    /// <summary>Draws the frames of an animation and packs them side by side into one texture.</summary>
    public static IReadOnlyList<Sprite> Strip(string name, int frames, int width, int height, Vector2 pivot, Action<Canvas, int> draw, float ppu = Ppu, bool soft = false)
    {
        int columns = Math.Max(1, Math.Min(frames, MaxStripWidth / width));
        int rows = (frames + columns - 1) / columns;

        // As few columns as the rows need, so a wrapped strip leaves no empty frames on its last row.
        columns = (frames + rows - 1) / rows;
        int sheetW = columns * width;
        var pixels = new TexelBuffer(sheetW * rows * height * 4);
        using var canvas = new Canvas(width, height);
        for (int f = 0; f < frames; f++)
        {
            canvas.Clear();
            draw(canvas, f);
            canvas.CopyPixels(pixels.Span, sheetW, (f % columns) * width, (f / columns) * height);
        }

        var texture = soft ? Texture.Dense(name, sheetW, rows * height, pixels) : new Texture(name, sheetW, rows * height, pixels);
        var sprites = new Sprite[frames];
        for (int f = 0; f < frames; f++)
        {
            sprites[f] = new Sprite($"{name}.{f}", texture, (f % columns) * width, (f / columns) * height, width, height, pivot, ppu);
        }

        return sprites;
    }

    /// <summary>Frame phase 0..1 of a looping animation.</summary>
    public static float Phase(int frame, int frames) => (float)frame / frames;

    public static float Wave(int frame, int frames, float offset = 0) => MathF.Sin((Phase(frame, frames) + offset) * MathF.Tau);

    public static Vector2 Polar(float angle, float radius) => new(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius);

    /// <summary>A ring of bumps, the building block of manes, clouds and puffs.</summary>
    public static Path Tufts(Vector2 centre, int count, float outer, float inner, float rotation = 0, float jitter = 0, int seed = 1)
    {
        var pts = new Vector2[count * 2];
        var rng = new Random(seed);
        for (int i = 0; i < pts.Length; i++)
        {
            float a = rotation + (i * MathF.PI / count);
            float r = (i & 1) == 0 ? outer : inner;
            r += jitter * ((float)rng.NextDouble() - 0.5f) * 2;
            pts[i] = centre + Polar(a, r);
        }

        return Path.Smooth(pts);
    }

    /// <summary>A cloud-like outline: circles of given radii around an ellipse, merged into one smooth path.</summary>
    public static Path Puff(Vector2 centre, float rx, float ry, int bumps, float bumpDepth, int seed, float rotation = 0)
    {
        var pts = new Vector2[bumps * 2];
        var rng = new Random(seed);
        for (int i = 0; i < pts.Length; i++)
        {
            float a = rotation + (i * MathF.PI / bumps);
            float k = (i & 1) == 0 ? 1f + (bumpDepth * (0.6f + (0.4f * (float)rng.NextDouble()))) : 1f - (bumpDepth * 0.2f);
            pts[i] = centre + new Vector2(MathF.Cos(a) * rx * k, MathF.Sin(a) * ry * k);
        }

        return Path.Smooth(pts);
    }

    /// <summary>
    /// A cartoon cloud as overlapping circles on a rounded base, for <see cref="Outlined"/>; the centre is the middle of its box.
    /// Phase nudges the lobes so consecutive frames boil.
    /// </summary>
    public static Path[] Cloud(Vector2 centre, float width, float height, int lobes, int seed, float phase = 0)
    {
        var rng = new Random(seed);
        var parts = new List<Path>();
        float baseTop = centre.Y;
        parts.Add(Path.RoundRect(centre.X - (width / 2), baseTop - (height * 0.05f), width, height * 0.5f, height * 0.25f));
        for (int i = 0; i < lobes; i++)
        {
            float t = lobes == 1 ? 0.5f : (float)i / (lobes - 1);
            float hump = MathF.Sin(MathF.PI * (0.1f + (0.8f * t)));
            float r = height * (0.22f + (0.2f * hump)) * (0.85f + (0.3f * (float)rng.NextDouble()));
            r *= 1 + (0.05f * MathF.Sin(phase + (i * 1.9f)));
            float x = centre.X - (width / 2) + r * 0.9f + ((width - (r * 1.8f)) * t);
            float y = baseTop - (height * 0.18f * hump) + (height * 0.08f * (float)rng.NextDouble());
            y += 2 * MathF.Sin(phase * 1.3f + i);
            parts.Add(Path.Circle(new Vector2(x, y), r));
        }

        return [.. parts];
    }
}
