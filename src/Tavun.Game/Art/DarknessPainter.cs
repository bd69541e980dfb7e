/*
 * Paints two sprite strips of a dark cloud: a three-frame loop and a six-frame break-up into
 * light. Both go through Draw, which paints the whole cloud from a phase angle, so the break-up
 * starts from the loop's first pose. Boil draws straight onto the strip's canvas, while Dissolve
 * draws into a scratch layer first, because the holes and the fade must touch the cloud but not
 * the light behind it.
 */
using System.Numerics;
using Tavun.Engine.Graphics;
using Tavun.Engine.Graphics.Raster;
using Path = Tavun.Engine.Graphics.Raster.Path;

namespace Tavun.Game.Art;

/// <summary>The darkness hanging over the den: a boiling black-violet cloud with dripping tendrils, and its break-up into light.</summary>
internal static class DarknessPainter
{
    /// <summary>
    /// Both strips use this size and a centred anchor, so one can replace the other without a jump.
    /// Draw has fixed heights, such as 250 for the tendril roots, which do not follow Height.
    /// </summary>
    private const int Width = 720;
    private const int Height = 380;

    private static readonly Rgba Ink = Rgba.Hex(0x07030C);
    private static readonly Rgba Violet = Rgba.Hex(0xB06CFF);
    private static readonly Rgba Gold = Rgba.Hex(0xFFD54A);

    /// <summary>
    /// The phases are 0, a third and two thirds of a turn; the next step would be a full turn,
    /// where the sines repeat, so the loop closes.
    /// </summary>
    public static IReadOnlyList<Sprite> Boil() =>
        ArtKit.SoftStrip("darkness", 3, Width, Height, new Vector2(0.5f, 0.5f), (c, f) => Draw(c, f * MathF.Tau / 3));

    public static IReadOnlyList<Sprite> Dissolve()
    {
        // One layer serves the six frames and is disposed when the method returns, so the callback
        // has to have run by then.
        using var layer = new Canvas(Width, Height);
        return ArtKit.SoftStrip("darkness.death", 6, Width, Height, new Vector2(0.5f, 0.5f), (c, f) =>
        {
            float t = f / 5f;
            Vector2 m = new(Width / 2f, Height / 2f);

            // Light swells behind the cloud as it breaks.
            float glow = 140 + (t * 200);
            // The squash keeps the glow inside the canvas: at t = 1 its radius of 340 reaches
            // about 177 up and down, under the half height of 190.
            c.PushTransform(Matrix3x2.CreateScale(1, 0.52f, m));
            c.FillCircle(m, glow, Paint.Radial(m, glow, (0, Rgba.White.WithAlpha(0.3f + (0.6f * t))), (0.4f, Gold.WithAlpha(0.5f * (0.3f + t))), (1, Gold.WithAlpha(0))));
            c.PopTransform();

            layer.Clear();
            layer.PushTransform(Matrix3x2.CreateScale(1 - (0.25f * t), m));
            Draw(layer, f * 0.8f);
            layer.PopTransform();
            // The same seed in each frame puts the holes in the same places, so they widen instead
            // of jumping about. Their radius is 0 at t = 0, when none is cut, and about 29 to 101
            // at t = 1.
            var rng = new Random(17);
            for (int i = 0; i < 14; i++)
            {
                Vector2 p = m + new Vector2(((float)rng.NextDouble() - 0.5f) * 560, ((float)rng.NextDouble() - 0.5f) * 220);
                float r = (12 + ((float)rng.NextDouble() * 30)) * t * 2.4f;
                if (r > 0.5f)
                {
                    layer.Erase(Path.Circle(p, r));
                }
            }

            // The factor runs 1, 0.96, 0.84, 0.64, 0.36 and 0, so the cloud lingers, then goes
            // quickly, and the last frame is light alone.
            c.DrawCanvas(layer, 0, 0, 1 - (t * t));

            // Rays of light breaking through.
            for (int i = 0; i < 12; i++)
            {
                float a = (i * MathF.Tau / 12) + 0.1f;
                float len = (80 + (t * 260)) * (MathF.Abs(MathF.Cos(a)) * 0.5f + 0.5f);
                var ray = Path.Polygon(m + ArtKit.Polar(a - 0.06f, 20), m + ArtKit.Polar(a, len), m + ArtKit.Polar(a + 0.06f, 20));
                c.Fill(ray, Paint.Radial(m, len, (0, Rgba.White.WithAlpha(0.9f * t)), (1, Gold.WithAlpha(0))));
            }

            for (int i = 0; i < 16; i++)
            {
                float a = i * 2.4f;
                Vector2 p = m + new Vector2(MathF.Cos(a) * (80 + (i * 14) + (t * 60)), MathF.Sin(a) * (40 + (i * 6) + (t * 30)));
                float s = (4 + (i % 4 * 2)) * (0.4f + t);
                c.Fill(Path.Star(p, 4, s, s * 0.3f), Paint.Solid(Rgba.White.WithAlpha(MathF.Min(1, t * 1.5f) * (1 - (t * 0.5f)))));
            }
        });
    }

    private static void Draw(Canvas c, float phase)
    {
        // The cloud's centre sits 30 above the canvas centre, which leaves room below for the
        // tendrils.
        Vector2 m = new(Width / 2f, 160);
        c.FillEllipse(m + new Vector2(0, 20), 350, 170, 0, Paint.Radial(m, 350, (0, Rgba.Hex(0x3A1A5A).WithAlpha(0.7f)), (1, Rgba.Hex(0x3A1A5A).WithAlpha(0))));

        // Gooey tendrils dripping from the underside, swaying with the boil.
        for (int i = 0; i < 6; i++)
        {
            float x = m.X - 230 + (i * 92) + (MathF.Sin(phase + i) * 6);
            // The remainder gives uneven base lengths of 60, 97, 89, 81, 73 and 65. With the swing
            // of 10 and the 12 added for the tip, the lowest point is at most 369, inside the
            // height of 380.
            float len = 60 + ((i * 37) % 45) + (MathF.Sin(phase + (i * 1.7f)) * 10);
            float sway = MathF.Sin(phase + (i * 2.1f)) * 10;
            const float top = 250;
            var drip = Path.Smooth(
                new Vector2(x - 34, top), new Vector2(x - 14 + (sway * 0.4f), top + (len * 0.55f)), new Vector2(x - 12 + sway, top + len),
                new Vector2(x + sway, top + len + 12), new Vector2(x + 12 + sway, top + len), new Vector2(x + 14 + (sway * 0.4f), top + (len * 0.55f)),
                new Vector2(x + 34, top));
            ArtKit.Outlined(c, Paint.Linear(new Vector2(0, top), Rgba.Hex(0x1A1024), new Vector2(0, top + len), Rgba.Hex(0x3E1E62)), Ink, 3, drip);
            c.FillCircle(new Vector2(x - 3 + sway, top + len - 2), 4, Paint.Solid(Violet.WithAlpha(0.35f)));
        }

        var back = ArtKit.Cloud(m, 660, 250, 8, 23, phase);
        ArtKit.Outlined(c, Paint.Linear(m + new Vector2(0, -130), Rgba.Hex(0x3A2A4E), m + new Vector2(0, 80), Rgba.Hex(0x0E0816)), Ink, 4, back);
        var mid = ArtKit.Union(ArtKit.Cloud(m + new Vector2(-10, 40), 540, 170, 7, 41, phase + 1));
        c.Fill(mid, Paint.Linear(m + new Vector2(0, -20), Rgba.Hex(0x2A1C3C).WithAlpha(0.9f), m + new Vector2(0, 110), Rgba.Hex(0x0A0612)));
        ArtKit.Glaze(c, mid, m + new Vector2(-60, 0), 200, Rgba.Hex(0x6A4A90), 0.25f);

        // Violet currents swirling inside.
        c.PushClip(ArtKit.Union(back));
        for (int i = 0; i < 5; i++)
        {
            Vector2 cc = m + new Vector2(-220 + (i * 110), -20 + ((i % 2) * 40));
            float a0 = phase + (i * 1.3f);
            c.Stroke(new Path().ArcTo(cc, 34 + ((i % 3) * 8), a0, a0 + 2.4f), 4, Paint.Solid(Violet.WithAlpha(0.35f)));
        }

        ArtKit.Glaze(c, ArtKit.Union(back), m + new Vector2(-160, -110), 160, Rgba.Hex(0x8A70B0), 0.3f);
        c.PopClip();

        // Eyes in the murk.
        foreach (float side in new[] { -1f, 1f })
        {
            // Multiplying the x offsets by side mirrors one eye into the other, with the higher
            // corner towards the middle.
            Vector2 e = m + new Vector2(side * 62, 30);
            c.FillCircle(e, 40, Paint.Radial(e, 40, Violet.WithAlpha(0.55f), Violet.WithAlpha(0)));
            var eye = Path.Polygon(e + new Vector2(-26 * side, -10), e + new Vector2(24 * side, 4), e + new Vector2(18 * side, 12), e + new Vector2(-22 * side, 4));
            c.Fill(eye, Paint.Linear(e + new Vector2(0, -10), Rgba.Hex(0xF4E6FF), e + new Vector2(0, 12), Violet));
        }

        // A crackle of violet lightning along one edge.
        var crackle = new Path().MoveTo(m + new Vector2(200, -60)).LineTo(m + new Vector2(222, -30)).LineTo(m + new Vector2(210, -24)).LineTo(m + new Vector2(236, 10));
        c.Stroke(crackle, 4, Paint.Solid(Violet.WithAlpha(0.5f + (0.4f * MathF.Sin(phase)))));
    }
}
