using System.Numerics;
using Tavun.Engine.Graphics.Raster;
using static Tavun.Game.Art.WorldKit;
using Path = Tavun.Engine.Graphics.Raster.Path;

namespace Tavun.Game.Art;

/// <summary>
/// Paints a location's tiling sky. Every element is drawn three times, one strip height apart, on a canvas with a
/// margin above and below, so blurs and shapes crossing an edge come back on the other side and the strip tiles.
/// </summary>
internal static class LocationSky
{
    private const int W = LocationScene.Width;
    private const int H = LocationScene.Height;
    private const int Pad = 64;

    /// <summary>The three layers of a strip: sky, location motifs, and the clouds and birds in front.</summary>
    public static (Canvas Sky, Canvas Motifs, Canvas Front) Layers(LocationScene scene)
    {
        var p = scene.P;
        var sky = Tall();
        var a = p.StripSkyA;
        var b = p.StripSkyB;
        Wrapped(sky, c => c.Fill(Path.Rect(0, 0, W, H), Vertical(0, H, (0, a), (0.25f, Rgba.Lerp(a, b, 0.5f)), (0.5f, b), (0.75f, Rgba.Lerp(a, b, 0.5f)), (1, a))));

        // The glow spills over the strip's edges, so it goes on only after every copy of the opaque sky is down.
        var g = scene.Glow;
        Wrapped(sky, c => c.FillCircle(g, 320, Paint.Radial(g, 320, (0, p.Sun.WithAlpha(0.5f)), (0.4f, p.Sun.WithAlpha(0.18f)), (1, p.Sun.WithAlpha(0)))));

        // Far banks of haze-cloud, blurred so they sit well behind the play.
        Soft(sky, 9, 0.6f, layer => Wrapped(layer, c =>
        {
            for (int k = 0; k < 5; k++)
            {
                float y = (k + 0.5f) * H / 5f + (30 * Hash(scene.Seed, k));
                float x = (W * 0.5f) + (W * 0.45f * Hash(scene.Seed + 1, k));
                Bank(c, V(x, y), 150 + (60 * Hash(scene.Seed + 2, k)), p.CloudTint.Mix(p.StripSkyB, 0.35f), scene.Seed + k);
            }
        }));

        var motifs = Tall();
        Wrapped(motifs, scene.Motifs);

        var front = Tall();
        Wrapped(front, c =>
        {
            for (int k = 0; k < scene.Clouds; k++)
            {
                float y = ((k + 0.3f) * H / scene.Clouds) + (50 * Hash(scene.Seed + 3, k));
                float x = (k % 2 == 0 ? 110 : 370) + (50 * Hash(scene.Seed + 4, k));
                Puff(c, V(x, y), 95 + (35 * Hash(scene.Seed + 5, k)), p, scene.Seed + (k * 3));
            }

            for (int k = 0; k < 2; k++)
            {
                var at = V(W * (0.3f + (0.4f * k)) + (40 * Hash(scene.Seed + 6, k)), (H * (0.2f + (0.5f * k))) + (40 * Hash(scene.Seed + 7, k)));
                LocationFauna.Flock(c, at, 4 + k, 9, p.HazeDark.Mix(p.SkyTop, 0.25f).WithAlpha(0.75f), scene.Seed + k);
            }
        });

        return (Crop(sky), Crop(motifs), Crop(front));
    }

    /// <summary>Erases a layer progressively from row y0 (untouched) to row y1 (gone) and everything beyond; y1 may lie above y0.</summary>
    public static void FadeOut(Canvas layer, float y0, float y1)
    {
        const int Steps = 48;
        float step = (y1 - y0) / Steps;
        for (int k = 1; k <= Steps; k++)
        {
            float a = y0 + ((k - 1) * step);
            layer.Erase(Path.Rect(0, MathF.Min(a, a + step), layer.Width, MathF.Abs(step)), k / (float)Steps);
        }

        layer.Erase(y1 > y0 ? Path.Rect(0, y1, layer.Width, layer.Height) : Path.Rect(0, -layer.Height, layer.Width, layer.Height + y1));
    }

    /// <summary>A long low bank of cloud made of overlapping puffs.</summary>
    public static void Bank(Canvas c, Vector2 centre, float width, Rgba colour, int seed)
    {
        var p = new Path();
        int n = 7;
        for (int k = 0; k < n; k++)
        {
            float t = (k / (float)(n - 1)) - 0.5f;
            float r = (width * 0.11f) * (1.2f - MathF.Abs(t)) + (4 * Hash(seed, k));
            p.Append(Path.Ellipse(centre + V(t * width, -r * 0.4f), r * 1.4f, r));
        }

        c.Fill(p, colour);
    }

    /// <summary>A distant cartoon cloud: flat underside, lit crown, no outline so it stays behind the gameplay clouds.</summary>
    public static void Puff(Canvas c, Vector2 centre, float width, LocationPalette p, int seed)
    {
        var body = new Path();
        var lit = new Path();
        int n = 5;
        for (int k = 0; k < n; k++)
        {
            float t = (k / (float)(n - 1)) - 0.5f;
            float r = width * (0.2f - (0.12f * MathF.Abs(t))) * (1 + (0.15f * Hash(seed, k)));
            var o = centre + V(t * width * 0.8f, -r * 0.45f);
            body.Append(Path.Circle(o, r));
            lit.Append(Path.Circle(o + V(-r * 0.12f, -r * 0.22f), r * 0.82f));
        }

        var flat = new Path().MoveTo(centre.X - (width * 0.55f), centre.Y).LineTo(centre.X + (width * 0.55f), centre.Y)
            .LineTo(centre.X + (width * 0.55f), centre.Y - (width * 0.5f)).LineTo(centre.X - (width * 0.55f), centre.Y - (width * 0.5f)).Close();
        c.PushClip(flat);
        var shade = p.CloudTint.Mix(p.StripSkyB, 0.45f);
        c.Fill(body, shade, 0.85f);
        c.Fill(lit, Vertical(centre.Y - (width * 0.3f), p.CloudTint, centre.Y, p.CloudTint.Mix(shade, 0.6f)), 0.85f);
        c.PopClip();
        c.FillEllipse(centre, width * 0.42f, 3, 0, shade.WithAlpha(0.6f));
    }

    /// <summary>A transparent strip painted by <paramref name="draw"/> so that it tiles vertically.</summary>
    public static Canvas Tiled(Action<Canvas> draw)
    {
        var tall = Tall();
        Wrapped(tall, draw);
        return Crop(tall);
    }

    private static Canvas Tall() => new(W, H + (2 * Pad));

    private static void Wrapped(Canvas c, Action<Canvas> draw)
    {
        for (int k = -1; k <= 1; k++)
        {
            c.PushTransform(Matrix3x2.CreateTranslation(0, Pad + (k * H)));
            draw(c);
            c.PopTransform();
        }
    }

    /// <summary>The strip's own rows of a tall canvas; the tall one is done with after this.</summary>
    private static Canvas Crop(Canvas tall)
    {
        var c = new Canvas(W, H);
        c.DrawCanvas(tall, 0, -Pad);
        tall.Dispose();
        return c;
    }
}
