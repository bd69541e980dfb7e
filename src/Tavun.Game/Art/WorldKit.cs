using System.Numerics;
using Tavun.Engine.Graphics;
using Tavun.Engine.Graphics.Raster;
using Path = Tavun.Engine.Graphics.Raster.Path;

namespace Tavun.Game.Art;

/// <summary>Small drawing helpers shared by the world, location and UI painters.</summary>
internal static class WorldKit
{
    public static Vector2 V(float x, float y) => new(x, y);

    public static Paint Vertical(float y0, Rgba c0, float y1, Rgba c1) => Paint.Linear(V(0, y0), c0, V(0, y1), c1);

    public static Paint Vertical(float y0, float y1, params (float Offset, Rgba Colour)[] stops) => Paint.Linear(V(0, y0), V(0, y1), stops);

    /// <summary>Draws into a scratch layer, blurs it and lays it back: soft glows, shadows and haze.</summary>
    public static void Soft(Canvas target, float blur, float opacity, Action<Canvas> draw, bool additive = false)
    {
        using var layer = new Canvas(target.Width, target.Height);
        layer.PushTransform(target.Transform);
        draw(layer);
        layer.PopTransform();
        layer.BlurAlpha(blur);
        if (additive)
        {
            target.Additive(layer, 0, 0, opacity);
        }
        else
        {
            target.DrawCanvas(layer, 0, 0, opacity);
        }
    }

    /// <summary>Draws a part on its own layer (so it can be outlined or tinted as one piece) and lays it on the target.</summary>
    public static void Layer(Canvas target, Action<Canvas> draw, float outline = 0, Rgba outlineColour = default, float opacity = 1f)
    {
        using var layer = new Canvas(target.Width, target.Height);
        layer.PushTransform(target.Transform);
        draw(layer);
        layer.PopTransform();
        if (outline > 0)
        {
            layer.OutlineAround(outline, outlineColour);
        }

        target.DrawCanvas(layer, 0, 0, opacity);
    }

    /// <summary>A ring of the given width hugging the outside of a shape's silhouette, however many parts the shape has.</summary>
    public static void Rim(Canvas target, Path shape, float width, Rgba colour, float opacity = 1f, float blur = 0, bool additive = false)
    {
        using var layer = new Canvas(target.Width, target.Height);
        layer.PushTransform(target.Transform);
        layer.Fill(shape, Rgba.White);
        layer.PopTransform();
        layer.OutlineAround(width, colour);
        layer.PushTransform(target.Transform);
        layer.Erase(shape);
        layer.PopTransform();
        if (blur > 0)
        {
            layer.BlurAlpha(blur);
        }

        if (additive)
        {
            target.Additive(layer, 0, 0, opacity);
        }
        else
        {
            target.DrawCanvas(layer, 0, 0, opacity);
        }
    }

    /// <summary>Renders an animation's frames side by side into one texture.</summary>
    public static IReadOnlyList<Sprite> Frames(string name, int frameWidth, int frameHeight, int count, Vector2 pivot, float pixelsPerUnit, Action<Canvas, int> draw)
    {
        using var sheet = new Canvas(frameWidth * count, frameHeight);
        for (int i = 0; i < count; i++)
        {
            using var frame = new Canvas(frameWidth, frameHeight);
            draw(frame, i);
            sheet.DrawCanvas(frame, i * frameWidth, 0);
        }

        var texture = sheet.ToTexture(name);
        var sprites = new Sprite[count];
        for (int i = 0; i < count; i++)
        {
            string frameName = count == 1 ? name : $"{name}#{i}";
            sprites[i] = new Sprite(frameName, texture, i * frameWidth, 0, frameWidth, frameHeight, pivot, pixelsPerUnit);
        }

        return sprites;
    }

    public static Sprite Single(string name, int width, int height, Vector2 pivot, float pixelsPerUnit, Action<Canvas> draw) =>
        Frames(name, width, height, 1, pivot, pixelsPerUnit, (c, _) => draw(c))[0];

    /// <summary>A four-pointed twinkle, the sparkle used all over the art.</summary>
    public static Path Twinkle(Vector2 c, float r, float rotation = 0)
    {
        var p = new Path();
        for (int i = 0; i < 4; i++)
        {
            float a = rotation + (i * MathF.PI / 2);
            float b = a + (MathF.PI / 4);
            var tip = c + (r * new Vector2(MathF.Cos(a), MathF.Sin(a)));
            var waist = c + (r * 0.22f * new Vector2(MathF.Cos(b), MathF.Sin(b)));
            if (i == 0)
            {
                p.MoveTo(tip);
            }
            else
            {
                p.LineTo(tip);
            }

            p.LineTo(waist);
        }

        return p.Close();
    }

    /// <summary>A closed polygon through points on a height profile, from x0 to x1, filled down to a floor line.</summary>
    public static Path Profile(float x0, float x1, float floor, int steps, Func<float, float> height)
    {
        var p = new Path().MoveTo(x0, floor);
        for (int i = 0; i <= steps; i++)
        {
            float x = x0 + ((x1 - x0) * i / steps);
            p.LineTo(x, height(x));
        }

        return p.LineTo(x1, floor).Close();
    }

    /// <summary>A reproducible jitter in -1..1 for a seed and an index, so drawings never change between runs.</summary>
    public static float Hash(int seed, int i)
    {
        uint h = (uint)((seed * 73856093) ^ (i * 19349663)) + 0x9E3779B9u;
        h ^= h >> 15;
        h *= 0x2C1B3C6Du;
        h ^= h >> 12;
        h *= 0x297A2D39u;
        h ^= h >> 15;
        return ((h & 0xFFFFFF) / (float)0xFFFFFF * 2f) - 1f;
    }
}
