/*
 * Paints short sprite strips for effects, with one method for each strip and a cross-shaped helper
 * for healing. The frame number becomes either an angle, for strips that turn or flicker in a
 * cycle, or a progress value that grows, spreads and fades a burst. Shapes are placed around a
 * fixed point m, and what is painted later lies on top. Sizes are fitted to the canvas given in
 * the same call, so a larger shape may need a larger canvas.
 */
using System.Numerics;
using Tavun.Engine.Graphics;
using Tavun.Engine.Graphics.Raster;
using Path = Tavun.Engine.Graphics.Raster.Path;

namespace Tavun.Game.Art;

/// <summary>Effects drawn around the hero and pickups: shield, awakening, dust, sparkles, heal, landing ring, double score.</summary>
internal static class EffectPainter
{
    private static readonly Rgba Gold = Rgba.Hex(0xFFD54A);
    private static readonly Rgba GoldDeep = Rgba.Hex(0xE89A1A);
    private static readonly Rgba Pale = Rgba.Hex(0xFFF8D8);
    private static readonly Rgba Sky = Rgba.Hex(0x6EC8FF);

    /// <summary>
    /// A bubble around the hero: the fill is almost clear in the middle and thickens towards the
    /// rim, so what is behind it stays visible.
    /// </summary>
    public static IReadOnlyList<Sprite> Shield() =>
        ArtKit.SoftStrip("fx.shield", 4, 230, 230, new Vector2(0.5f, 0.5f), (c, f) =>
        {
            Vector2 m = new(115, 115);
            const float r = 108;
            // A quarter turn a frame, so the band of light is back at its start after the four
            // frames.
            float shimmer = f * MathF.Tau / 4;
            c.FillCircle(m, r, Paint.Radial(m, r, (0, Sky.WithAlpha(0.02f)), (0.7f, Sky.WithAlpha(0.12f)), (0.93f, Sky.WithAlpha(0.38f)), (1, Pale.WithAlpha(0.7f))));
            c.Stroke(Path.Circle(m, r - 2), 3.5f, Paint.Solid(Gold.WithAlpha(0.85f)));
            c.Stroke(Path.Circle(m, r - 7), 1.5f, Paint.Solid(Rgba.White.WithAlpha(0.4f)));

            // A band of light travelling round the rim.
            c.Stroke(new Path().ArcTo(m, r - 4, shimmer - 0.5f, shimmer + 0.5f), 6, Paint.Solid(Pale.WithAlpha(0.8f)));
            // This highlight and the dot after it do not use the frame, so the gloss stays at the
            // upper left while the band travels.
            c.Stroke(new Path().ArcTo(m, r - 16, -2.5f, -1.6f), 7, Paint.Solid(Rgba.White.WithAlpha(0.55f)));
            c.FillCircle(m + ArtKit.Polar(-1.35f, r - 16), 4, Paint.Solid(Rgba.White.WithAlpha(0.6f)));
            for (int i = 0; i < 4; i++)
            {
                float a = shimmer + (i * MathF.Tau / 4) + 0.8f;
                Vector2 p = m + ArtKit.Polar(a, r - 3);
                c.Fill(Path.Star(p, 4, 7, 2), Paint.Solid(Rgba.White.WithAlpha(0.9f)));
            }
        });

    public static IReadOnlyList<Sprite> ShieldFlash() =>
        ArtKit.SoftStrip("fx.shield.flash", 2, 250, 250, new Vector2(0.5f, 0.5f), (c, f) =>
        {
            Vector2 m = new(125, 125);
            // The flash jumps from radius 110 at full strength to 122 at half. The canvas is wider
            // than the shield's to hold it, with 3 to spare.
            float r = f == 0 ? 110 : 122;
            float a = f == 0 ? 1 : 0.5f;
            c.FillCircle(m, r, Paint.Radial(m, r, (0, Pale.WithAlpha(0.5f * a)), (0.85f, Gold.WithAlpha(0.55f * a)), (1, Rgba.White.WithAlpha(0.9f * a))));
            // Half the width of 6 reaches out from r - 3, so the ring's outer edge meets the edge
            // of the glow.
            c.Stroke(Path.Circle(m, r - 3), 6, Paint.Solid(Rgba.White.WithAlpha(a)));
        });

    public static IReadOnlyList<Sprite> Awaken() =>
        ArtKit.SoftStrip("fx.awaken", 6, 330, 330, new Vector2(0.5f, 0.5f), (c, f) =>
        {
            Vector2 m = new(165, 170);
            float p = f * MathF.Tau / 6;
            c.FillCircle(m, 150, Paint.Radial(m, 150, (0, Pale.WithAlpha(0.5f)), (0.5f, Gold.WithAlpha(0.3f)), (1, Gold.WithAlpha(0))));
            for (int i = 0; i < 12; i++)
            {
                // Dividing the phase by 12 makes a whole cycle turn the rays by one gap of 30
                // degrees, which is 5 degrees a frame.
                float a = (p / 12) + (i * MathF.Tau / 12);
                float len = 150 + (MathF.Sin(p + i) * 10);
                var ray = Path.Polygon(m + ArtKit.Polar(a - 0.09f, 40), m + ArtKit.Polar(a, len), m + ArtKit.Polar(a + 0.09f, 40));
                c.Fill(ray, Paint.Radial(m, len, (0.25f, Pale.WithAlpha(0.7f)), (1, Gold.WithAlpha(0))));
            }

            // Spirit flames licking upward round the hero, from the sides and below.
            for (int i = 0; i < 9; i++)
            {
                // Angles run from 0.15 to just short of half a turn. With y downward that is the
                // lower half of the circle, from right to left, so no flame starts above the
                // centre.
                float around = 0.15f + (i * (MathF.PI - 0.3f) / 8);
                Vector2 b = m + ArtKit.Polar(around, 92);
                // Heights lie between 60 and 110: the sine flickers by 18, and odd flames are 14
                // taller.
                float h = 78 + (MathF.Sin(p + (i * 1.9f)) * 18) + (i % 2 * 14);
                float sway = MathF.Sin(p + i) * 9;
                var flame = Path.Smooth(b + new Vector2(-16, 0), b + new Vector2(-13, -h * 0.45f), b + new Vector2(sway, -h), b + new Vector2(13, -h * 0.45f), b + new Vector2(16, 0), b + new Vector2(0, 10));
                c.Fill(flame, Paint.Linear(b + new Vector2(0, 8), GoldDeep.WithAlpha(0.7f), b + new Vector2(0, -h), Gold.WithAlpha(0)));
                var core = Path.Smooth(b + new Vector2(-7, 0), b + new Vector2(sway * 0.5f, -h * 0.6f), b + new Vector2(7, 0), b + new Vector2(0, 6));
                c.Fill(core, Paint.Linear(b, Pale.WithAlpha(0.85f), b + new Vector2(0, -h * 0.6f), Pale.WithAlpha(0)));
            }

            for (int i = 0; i < 8; i++)
            {
                float a = (i * 0.8f) + p;
                // A star climbs 18 a frame from 40 to 130 above the centre while fading from 0.9
                // to 0.3, then starts again at the bottom. Six heights for six frames close the
                // loop.
                Vector2 q = m + new Vector2(MathF.Cos(a) * 110, -40 - (((f + i) % 6) * 18));
                c.Fill(Path.Star(q, 4, 6, 1.6f), Paint.Solid(Rgba.White.WithAlpha(0.9f - (((f + i) % 6) * 0.12f))));
            }
        });

    public static IReadOnlyList<Sprite> Dust() =>
        ArtKit.SoftStrip("fx.dust", 4, 170, 64, new Vector2(0.5f, 0.1f), (c, f) =>
        {
            // Progress runs from 0 to 1 over the four frames; the puffs spread, rise by 10, grow
            // from 0.7 to 1.2 of their radius and fade to a quarter.
            float t = f / 3f;
            Rgba puff = Rgba.Hex(0xF2E6CE), edge = Rgba.Hex(0xB89C74);
            float fade = 1 - (t * 0.75f);
            foreach (var (dx, dy, r) in new[] { (-30f, -16f, 14f), (0f, -22f, 17f), (30f, -16f, 14f), (-48f, -10f, 9f), (48f, -10f, 9f) })
            {
                Vector2 p = new(85 + (dx * (1 + (t * 0.4f))), 58 + dy - (t * 10));
                float rr = r * (0.7f + (t * 0.5f));
                // The edge is stroked first and the puff covers its inner half, which leaves a
                // thin rim.
                c.Stroke(Path.Circle(p, rr), 3, Paint.Solid(edge.WithAlpha(fade * 0.8f)));
                c.FillCircle(p, rr, Paint.Radial(p - new Vector2(rr * 0.3f, rr * 0.3f), rr * 1.3f, Rgba.White.WithAlpha(fade), puff.WithAlpha(fade)));
            }
        });

    public static IReadOnlyList<Sprite> Sparkle() =>
        ArtKit.SoftStrip("fx.sparkle", 5, 100, 100, new Vector2(0.5f, 0.5f), (c, f) =>
        {
            Vector2 m = new(50, 50);
            // Size and strength come from these tables, one entry a frame. They must have as many
            // entries as the strip has frames, or the lookup fails.
            float[] size = [14, 30, 40, 30, 14];
            float[] alpha = [0.8f, 1, 1, 0.75f, 0.4f];
            float s = size[f], a = alpha[f];
            c.FillCircle(m, s * 1.1f, Paint.Radial(m, s * 1.1f, Gold.WithAlpha(0.6f * a), Gold.WithAlpha(0)));
            var star = Path.Star(m, 4, s, s * 0.22f, f * 0.15f);
            c.Stroke(star, 2.5f, Paint.Solid(GoldDeep.WithAlpha(a)));
            c.Fill(star, Paint.Radial(m, s, Rgba.White.WithAlpha(a), Gold.WithAlpha(a)));
            for (int i = 0; i < 4; i++)
            {
                Vector2 p = m + ArtKit.Polar((i * MathF.Tau / 4) + 0.8f, 14 + (f * 7));
                c.FillCircle(p, 3.2f - (f * 0.4f), Paint.Solid(Pale.WithAlpha(a)));
            }
        });

    public static IReadOnlyList<Sprite> Heal() =>
        ArtKit.SoftStrip("fx.heal", 5, 130, 130, new Vector2(0.5f, 0.5f), (c, f) =>
        {
            Vector2 m = new(65, 65);
            float t = f / 4f;
            // Full strength for three frames, then 0.65 and 0.3.
            float fade = f < 3 ? 1 : 1 - ((f - 2) * 0.35f);
            Rgba green = Rgba.Hex(0x4FD86A), greenDeep = Rgba.Hex(0x1F9A45);
            c.FillCircle(m, 60, Paint.Radial(m, 60, (0, Gold.WithAlpha(0.45f * fade)), (0.6f, green.WithAlpha(0.25f * fade)), (1, green.WithAlpha(0))));
            c.Stroke(Path.Circle(m, 24 + (t * 32)), 5 * (1 - t) + 1, Paint.Solid(Gold.WithAlpha(fade * 0.8f)));
            // Growth stops halfway: the factors are 0.7, 0.9, 1.1, 1.1 and 1.1, so the cross holds
            // its size while it fades.
            float s = 0.7f + (MathF.Min(t, 0.5f) * 0.8f);
            Plus(c, m, 22 * s, green, greenDeep, fade);
            for (int i = 0; i < 4; i++)
            {
                // The small crosses stand 24 apart and rise 10 a frame, the odd ones starting 10
                // higher.
                Vector2 p = m + new Vector2(-36 + (i * 24), 30 - (t * 40) - ((i % 2) * 10));
                Plus(c, p, 6, green.Lighten(0.2f), greenDeep, fade * 0.9f);
            }
        });

    public static IReadOnlyList<Sprite> Land() =>
        ArtKit.SoftStrip("fx.land", 4, 220, 64, new Vector2(0.5f, 0.3f), (c, f) =>
        {
            // Adding 1 starts progress at 0.25, so the first frame already shows an open ring, 45
            // wide to each side; the last reaches 90.
            float t = (f + 1) / 4f;
            Vector2 m = new(110, 44);
            float rx = 30 + (t * 60), ry = 8 + (t * 10);
            float fade = 1 - (t * 0.8f);
            c.Stroke(Path.Ellipse(m, rx, ry), 7 * (1 - t) + 2, Paint.Solid(Pale.WithAlpha(fade)));
            c.Stroke(Path.Ellipse(m, rx * 0.8f, ry * 0.8f), 2, Paint.Solid(Rgba.White.WithAlpha(fade * 0.6f)));
            for (int i = 0; i < 6; i++)
            {
                // The angles cover the upper half of the ring, ends included, so the specks fly up
                // and not into the ground.
                float a = MathF.PI + (i * MathF.PI / 5);
                Vector2 p = m + new Vector2(MathF.Cos(a) * rx * 1.05f, (MathF.Sin(a) * ry * 2.2f) - (t * 6));
                c.FillCircle(p, 3 * fade + 0.5f, Paint.Solid(Rgba.Hex(0xF2E6CE).WithAlpha(fade)));
            }
        });

    public static IReadOnlyList<Sprite> DoubleScore() =>
        ArtKit.Strip("fx.x2", 4, 140, 140, new Vector2(0.5f, 0.5f), (c, f) =>
        {
            Vector2 m = new(70, 70);
            // Four frames make half a turn. The two arms are half a turn apart, so each then lies
            // where the other began and the loop closes.
            float p = f * MathF.Tau / 4 / 2;
            c.FillCircle(m, 66, Paint.Radial(m, 66, (0, Gold.WithAlpha(0.35f)), (1, Gold.WithAlpha(0))));
            for (int arm = 0; arm < 2; arm++)
            {
                var swirl = new Path();
                for (int i = 0; i <= 30; i++)
                {
                    // An arm is a chain of 31 points, turning 0.16 and moving out 1.5 at each
                    // step.
                    float a = p + (arm * MathF.PI) + (i * 0.16f);
                    Vector2 q = m + ArtKit.Polar(a, 18 + (i * 1.5f));
                    if (i == 0)
                    {
                        swirl.MoveTo(q);
                    }
                    else
                    {
                        swirl.LineTo(q);
                    }
                }

                c.Stroke(swirl, 7, Paint.Solid(GoldDeep.WithAlpha(0.8f)));
                c.Stroke(swirl, 3.5f, Paint.Solid(Pale));
                // The star sits on the arm's last point, 30 * 0.16 = 4.8 round and 18 + 30 * 1.5 =
                // 63 out. Change these numbers along with the loop's.
                Vector2 end = m + ArtKit.Polar(p + (arm * MathF.PI) + 4.8f, 63);
                c.Fill(Path.Star(end, 4, 8, 2.2f), Paint.Solid(Rgba.White));
            }

            // "x2" in stroked glyphs.
            var ink = Paint.Solid(Rgba.Hex(0x8A4A0A));
            // The glyphs are placed from m without the phase, so they stay upright while the swirl
            // turns.
            var x = new Path().MoveTo(m + new Vector2(-20, -8)).LineTo(m + new Vector2(-6, 8)).MoveTo(m + new Vector2(-6, -8)).LineTo(m + new Vector2(-20, 8));
            var two = new Path().MoveTo(m + new Vector2(2, -8)).QuadTo(m + new Vector2(10, -18), m + new Vector2(18, -8)).QuadTo(m + new Vector2(20, -2), m + new Vector2(2, 12)).LineTo(m + new Vector2(20, 12));
            foreach (var glyph in new[] { x, two })
            {
                // The wider ink stroke leaves a dark rim of 2 on both sides of the bright one.
                c.Stroke(glyph, 9, ink);
                c.Stroke(glyph, 5, Paint.Linear(m + new Vector2(0, -12), Pale, m + new Vector2(0, 12), Gold));
            }
        });

    /// <summary>
    /// Paints a cross whose arms reach size from its centre. The alpha scales fill and edge alike,
    /// so the cross fades as one.
    /// </summary>
    private static void Plus(Canvas c, Vector2 at, float size, Rgba fill, Rgba edge, float alpha)
    {
        float w = size * 0.38f;
        // The two bars are merged before stroking; otherwise their outlines would cross in the
        // middle.
        var plus = ArtKit.Union(Path.RoundRect(at.X - w, at.Y - size, w * 2, size * 2, w * 0.6f), Path.RoundRect(at.X - size, at.Y - w, size * 2, w * 2, w * 0.6f));
        c.Stroke(plus, 3, Paint.Solid(Gold.WithAlpha(alpha)));
        c.Fill(plus, Paint.Linear(at - new Vector2(0, size), fill.Lighten(0.3f).WithAlpha(alpha), at + new Vector2(0, size), edge.WithAlpha(alpha)));
    }
}
