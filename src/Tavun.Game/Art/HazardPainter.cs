/*
 * Paints the dark hazards and their break-up burst as strips of sprites. Each public method gives
 * ArtKit.Strip a frame count, a canvas size, a centred anchor and a callback that draws one frame,
 * with the frame index as its only varying input. A callback places its shapes relative to a
 * centre point m and paints from back to front, so the order of its calls decides what covers
 * what. The private helpers supply the halo and the curved outlines, and the static colours are
 * the only fields, so no state passes from one frame to the next.
 */
using System.Numerics;
using Tavun.Engine.Graphics;
using Tavun.Engine.Graphics.Raster;
using Path = Tavun.Engine.Graphics.Raster.Path;

namespace Tavun.Game.Art;

/// <summary>The dark things that hurt: thorn balls, dark orbs, storm clouds, vortices, water spirits, and how they break.</summary>
internal static class HazardPainter
{
    private static readonly Rgba Ink = Rgba.Hex(0x0E0614);
    private static readonly Rgba Dark = Rgba.Hex(0x2A1636);
    private static readonly Rgba Purple = Rgba.Hex(0x8E3FE0);
    private static readonly Rgba Violet = Rgba.Hex(0xC78BFF);

    public static IReadOnlyList<Sprite> Thorn() =>
        ArtKit.Strip("thorn", 1, 124, 124, new Vector2(0.5f, 0.5f), (c, _) =>
        {
            // All radii here are measured from the middle of the 124 unit canvas. The longest
            // spikes reach 55 and the halo 58, so both stay inside the 62 available.
            Vector2 m = new(62, 62);
            Glow(c, m, 58, Purple, 0.35f);
            var big = new List<Path>();
            var small = new List<Path>();
            for (int i = 0; i < 9; i++)
            {
                float a = i * MathF.Tau / 9;
                big.Add(Spike(m, a, 22, 55, 0.4f));
                // Half of the 40 degree step puts each short spike in the gap between two long
                // ones. They are painted first, so the long ones overlap them.
                small.Add(Spike(m, a + (MathF.Tau / 18), 22, 42, 0.36f));
            }

            // One gradient laid across the whole ball, not one per spike, so spikes at the upper
            // left come out light and those at the lower right dark.
            var thorns = Paint.Linear(m + new Vector2(-40, -40), Rgba.Hex(0x6E4A80), m + new Vector2(40, 40), Rgba.Hex(0x241030));
            ArtKit.Outlined(c, thorns, Ink, 2.2f, [.. small]);
            ArtKit.Outlined(c, thorns, Ink, 2.2f, [.. big]);
            for (int i = 0; i < 9; i++)
            {
                float a = i * MathF.Tau / 9;
                // The streak starts at radius 30, just outside the core of 27 that is painted
                // next, and runs slightly to one side of the spike's axis.
                c.Stroke(new Path().MoveTo(m + ArtKit.Polar(a - 0.2f, 30)).LineTo(m + ArtKit.Polar(a - 0.03f, 50)), 2, Paint.Solid(Violet.WithAlpha(0.45f)));
            }

            // The core goes on after the spikes because it hides their bases, which sit at radius
            // 22.
            var core = Path.Circle(m, 27);
            ArtKit.Outlined(c, Paint.Radial(m + new Vector2(-8, -8), 34, Rgba.Hex(0x5A3470), Rgba.Hex(0x1A0A24)), Ink, 2.4f, core);

            // Gnarled bark lines and a sickly shine.
            var bark = Paint.Solid(Ink.WithAlpha(0.55f));
            c.Stroke(Path.SmoothOpen(m + new Vector2(-16, -10), m + new Vector2(-4, -4), m + new Vector2(2, 10), m + new Vector2(14, 14)), 2, bark);
            c.Stroke(Path.SmoothOpen(m + new Vector2(4, -20), m + new Vector2(8, -8), m + new Vector2(20, -4)), 2, bark);
            ArtKit.Glaze(c, core, m + new Vector2(-10, -12), 14, Violet, 0.5f);
            foreach (var spot in new[] { new Vector2(-9, 6), new Vector2(10, 4) })
            {
                c.FillCircle(m + spot, 5, Paint.Radial(m + spot, 5, Violet.WithAlpha(0.9f), Purple.WithAlpha(0)));
            }
        });

    public static IReadOnlyList<Sprite> DarkBall() =>
        ArtKit.Strip("darkball", 3, 104, 104, new Vector2(0.5f, 0.5f), (c, f) =>
        {
            Vector2 m = new(52, 52);
            // Frame 1 is the peak and frame 2 the way back down, giving halo radii of 40, 50 and
            // 45. The peak still fits the canvas, whose half width is 52.
            float pulse = f switch { 0 => 0f, 1 => 1f, _ => 0.5f };
            Glow(c, m, 40 + (pulse * 10), Purple, 0.55f + (pulse * 0.2f));
            var orb = Path.Circle(m, 21 + pulse);
            // The outline is stroked before the fill, so the fill covers its inner part and only
            // the outer part stays as a rim.
            c.Stroke(orb, 4, Paint.Solid(Ink));
            c.Fill(orb, Paint.Radial(m + new Vector2(5, 6), 26, (0, Rgba.Hex(0x12041C)), (0.7f, Rgba.Hex(0x3A1258)), (1, Rgba.Hex(0x7A2FC0))));

            // Swirling energy inside.
            c.PushClip(orb);
            for (int k = 0; k < 3; k++)
            {
                // Arcs start a third of a turn apart and advance 0.7 radians a frame. Three frames
                // make 2.1, almost exactly a third of a turn, so a repeating strip shows no large
                // jump in angle.
                float a0 = (k * MathF.Tau / 3) + (f * 0.7f);
                var swirl = new Path().ArcTo(m, 14 - (k * 2), a0, a0 + 1.6f);
                c.Stroke(swirl, 2.4f, Paint.Solid(Violet.WithAlpha(0.65f)));
            }

            // The clip has to end here: the spark below sits at radius 30, outside the orb's 21 to
            // 22, and would be cut away.
            c.PopClip();
            c.FillEllipse(m + new Vector2(-8, -9), 6, 3.5f, -0.6f, Paint.Solid(Rgba.White.WithAlpha(0.55f)));
            // The spark moves 2.1 radians a frame, so three frames carry it about once round the
            // orb.
            c.Fill(Path.Star(m + ArtKit.Polar((f * 2.1f) + 0.5f, 30), 4, 5, 1.4f), Paint.Solid(Violet.Lighten(0.5f)));
        });

    public static IReadOnlyList<Sprite> BlackCloud() =>
        ArtKit.Strip("blackcloud", 3, 300, 200, new Vector2(0.5f, 0.5f), (c, f) =>
        {
            Vector2 m = new(150, 66);
            // Frame 0 is the quiet cloud, frame 1 the full flash with a halo and a lighter front,
            // and frame 2 the dying bolt without the halo.
            if (f == 1)
            {
                Glow(c, m + new Vector2(0, 40), 120, Rgba.Hex(0xFFF1A0), 0.35f);
            }

            // Lightning first so the cloud's belly sits over its root.
            if (f > 0)
            {
                var bolt = Path.Polygon(
                    m + new Vector2(-10, 30), m + new Vector2(22, 30), m + new Vector2(8, 66), m + new Vector2(30, 66),
                    m + new Vector2(-22, 128), m + new Vector2(-6, 80), m + new Vector2(-28, 80));
                // This one factor scales the halo, edge and fill of the bolt together. In frame 2
                // the halo's centre alpha is 0.6 * 0.45 = 0.27.
                float a = f == 1 ? 1f : 0.45f;
                c.Fill(Path.Circle(m + new Vector2(0, 72), 46), Paint.Radial(m + new Vector2(0, 72), 46, Rgba.Hex(0xFFF6B0).WithAlpha(0.6f * a), Rgba.Hex(0xFFF6B0).WithAlpha(0)));
                c.Stroke(bolt, 5, Paint.Solid(Rgba.Hex(0xB07A10).WithAlpha(a)));
                c.Fill(bolt, Paint.Linear(m + new Vector2(0, 30), Rgba.White.WithAlpha(a), m + new Vector2(0, 128), Rgba.Hex(0xFFE04A).WithAlpha(a)));
            }

            var back = ArtKit.Cloud(m + new Vector2(4, 0), 272, 110, 6, 11, f * 0.6f);
            ArtKit.Outlined(c, Paint.Linear(m + new Vector2(0, -60), Rgba.Hex(0x4E475E), m + new Vector2(0, 50), Rgba.Hex(0x1C1826)), Ink, 3, back);
            var front = ArtKit.Union(ArtKit.Cloud(m + new Vector2(-6, 22), 206, 70, 5, 5, f * 0.6f));
            var lit = f == 1 ? Rgba.Hex(0x6E6480) : Rgba.Hex(0x3A3448);
            c.Fill(front, Paint.Linear(m + new Vector2(0, -10), lit.WithAlpha(0.8f), m + new Vector2(0, 50), Rgba.Hex(0x14101C).WithAlpha(0.8f)));
            ArtKit.Glaze(c, ArtKit.Union(back), m + new Vector2(-50, -50), 70, Rgba.Hex(0xA89EC0), 0.35f);

            // Narrow glowing eyes make it read as a hazard, not weather.
            foreach (float side in new[] { -1f, 1f })
            {
                // Multiplying x by side mirrors the eye about the cloud's middle, with centres at
                // x 124 and 176. The inner corner ends up 6 units higher than the outer one on
                // both sides.
                Vector2 e = m + new Vector2(side * 26, 6);
                var eye = Path.Polygon(e + new Vector2(-11 * side, -5), e + new Vector2(11 * side, 1), e + new Vector2(8 * side, 6), e + new Vector2(-10 * side, 3));
                c.FillCircle(e, 18, Paint.Radial(e, 18, Purple.WithAlpha(0.6f), Purple.WithAlpha(0)));
                c.Fill(eye, Paint.Solid(Violet.Lighten(0.55f)));
            }
        });

    public static IReadOnlyList<Sprite> Vortex() =>
        ArtKit.Strip("vortex", 1, 190, 190, new Vector2(0.5f, 0.5f), (c, _) =>
        {
            Vector2 m = new(95, 95);
            Glow(c, m, 92, Purple, 0.45f);
            c.FillCircle(m, 80, Paint.Radial(m, 80, (0, Rgba.Hex(0x05010A)), (0.6f, Dark), (1, Dark.WithAlpha(0))));
            for (int arm = 0; arm < 5; arm++)
            {
                float a0 = arm * MathF.Tau / 5;
                var band = SpiralArm(m, a0, 8, 84, 2.6f, 13);
                // With five arms the alternation does not close: arms 4 and 0 are neighbours and
                // share the lighter colour.
                Rgba col = arm % 2 == 0 ? Rgba.Hex(0x5B2A8A) : Rgba.Hex(0x3A1A5E);
                c.Fill(band, Paint.Radial(m, 84, (0, col.Darken(0.6f)), (0.5f, col), (1, col.Lighten(0.3f).WithAlpha(0))));
            }

            for (int arm = 0; arm < 5; arm++)
            {
                // The thin bright arms trail the wide ones by 0.35 radians, and their paint is
                // transparent at both ends so they have no visible start or stop.
                float a0 = (arm * MathF.Tau / 5) + 0.35f;
                c.Fill(SpiralArm(m, a0, 14, 70, 2.6f, 2.5f), Paint.Radial(m, 70, (0, Violet.WithAlpha(0)), (0.5f, Violet.WithAlpha(0.7f)), (1, Violet.WithAlpha(0))));
            }

            // Painted last, so it darkens the middle where the inner ends of the arms crowd
            // together.
            c.FillCircle(m, 20, Paint.Radial(m, 20, Rgba.Hex(0x000000), Rgba.Hex(0x10041A).WithAlpha(0)));
        });

    public static IReadOnlyList<Sprite> WaterSpirit() =>
        ArtKit.Strip("waterspirit", 4, 150, 170, new Vector2(0.5f, 0.5f), (c, f) =>
        {
            float w = ArtKit.Wave(f, 4);
            float w2 = ArtKit.Wave(f, 4, 0.25f);
            // Nearly everything is placed from m, so this one offset bobs the body, face, foam and
            // drips together.
            Vector2 m = new(75, 80 + (w * 3));
            // The local ink is the spirit's own outline colour, and differs only by case from the
            // static Ink used for the other hazards.
            Rgba deep = Rgba.Hex(0x07303E), body = Rgba.Hex(0x0F5A6E), light = Rgba.Hex(0x53E0EE), ink = Rgba.Hex(0x031820);
            Glow(c, m, 70, Rgba.Hex(0x1FA7C0), 0.3f);

            // A genie of river water: round head with a foam crest, wave-curl arms, a body that twists into a tail.
            Vector2 wr = new(w2 * 4, w * 4);
            Vector2 wl = new(-w2 * 4, -w * 4);
            // The points run once round the body in order, so a new one must go between its
            // neighbours. The arms take wr and wl, which are opposites, so one rises as the other
            // falls. The tail's sway grows towards its tip with factors 3, 5 and 7: at w = 1 the
            // tip moves from x -28 to -21.
            var shape = Path.Smooth(
                m + new Vector2(0, -56), m + new Vector2(18, -52), m + new Vector2(26, -36),
                m + new Vector2(40, -38) + wr, m + new Vector2(52, -54) + wr, m + new Vector2(58, -44) + wr, m + new Vector2(48, -30) + wr, m + new Vector2(32, -14),
                m + new Vector2(28, 4), m + new Vector2(20, 26), m + new Vector2(8 + (w * 3), 44), m + new Vector2(-8 + (w * 5), 58),
                m + new Vector2(-28 + (w * 7), 62), m + new Vector2(-22 + (w * 5), 52), m + new Vector2(-8 + (w * 3), 40), m + new Vector2(-16, 22),
                m + new Vector2(-26, 2), m + new Vector2(-32, -14), m + new Vector2(-48, -30) + wl, m + new Vector2(-58, -44) + wl,
                m + new Vector2(-52, -54) + wl, m + new Vector2(-40, -38) + wl, m + new Vector2(-26, -36), m + new Vector2(-18, -52));
            ArtKit.Outlined(c, Paint.Linear(m + new Vector2(0, -50), body, m + new Vector2(0, 60), deep), ink, 2.4f, shape);
            // The ripples are wider than the lower body and would spill past it without this clip,
            // which must be popped before the foam and drips outside the outline.
            c.PushClip(shape);
            for (int i = 0; i < 3; i++)
            {
                float y = -10 + (i * 20) + (w * 2);
                c.Stroke(Path.SmoothOpen(m + new Vector2(-30, y), m + new Vector2(-12, y - 5), m + new Vector2(4, y + 2), m + new Vector2(22, y - 4), m + new Vector2(34, y)), 2.2f, Paint.Solid(light.WithAlpha(0.35f)));
            }

            c.PopClip();
            ArtKit.Glaze(c, shape, m + new Vector2(-10, -40), 24, light, 0.5f);

            // Foam at the tips.
            foreach (var tip in new[] { new Vector2(-28 + (w * 7), 62), new Vector2(54, -52) + wr, new Vector2(-56, -52) + wl, new Vector2(-6, -56), new Vector2(8, -56) })
            {
                c.FillCircle(m + tip, 4, Paint.Solid(Rgba.Hex(0xD8FBFF).WithAlpha(0.9f)));
                c.FillCircle(m + tip + new Vector2(5, -3), 2.5f, Paint.Solid(Rgba.Hex(0xD8FBFF).WithAlpha(0.8f)));
            }

            foreach (float side in new[] { -1f, 1f })
            {
                Vector2 e = m + new Vector2(side * 10, -30);
                c.FillCircle(e, 11, Paint.Radial(e, 11, light.WithAlpha(0.8f), light.WithAlpha(0)));
                c.FillEllipse(e, 4.5f, 6, side * 0.3f, Paint.Solid(Rgba.Hex(0xEFFFFF)));
            }

            c.Stroke(Path.SmoothOpen(m + new Vector2(-8, -14), m + new Vector2(0, -18 + (w * 1.5f)), m + new Vector2(8, -14)), 2.2f, Paint.Solid(ink));

            // Drips.
            for (int i = 0; i < 3; i++)
            {
                // Each drip falls 6 units a frame and restarts after four, with i staggering the
                // three. For i = 1 at frame 3, (3 + 1) % 4 is 0, so it is back at its top, 70
                // below m, with alpha 0.8.
                Vector2 d = m + new Vector2(-40 + (i * 40) + (i == 1 ? 10 : 0), (i == 1 ? 70 : -20) + (((f + i) % 4) * 6));
                c.Fill(Path.Smooth(d + new Vector2(0, -5), d + new Vector2(3, 1), d + new Vector2(0, 4), d + new Vector2(-3, 1)), Paint.Solid(light.WithAlpha(0.8f - (((f + i) % 4) * 0.18f))));
            }
        });

    public static IReadOnlyList<Sprite> Death() =>
        ArtKit.Strip("hazard.death", 5, 170, 170, new Vector2(0.5f, 0.5f), (c, f) =>
        {
            Vector2 m = new(85, 85);
            // Runs from 0 to 1 over the five frames. The divisor is the frame count less one, so
            // the two must change together.
            float t = f / 4f;
            // The square keeps the burst bright early on: fade is about 0.95 at t = 0.25, 0.79 at
            // 0.5 and 0.15 in the last frame, which is faint but not empty.
            float fade = 1 - (0.85f * t * t);
            c.FillCircle(m, 30 + (t * 30), Paint.Radial(m, 30 + (t * 30), (0, Rgba.White.WithAlpha(fade)), (0.4f, Violet.WithAlpha(0.8f * fade)), (1, Purple.WithAlpha(0))));
            float ring = 18 + (t * 62);
            // The ring thins from 11 to 1 as it grows from radius 18 to 80, staying within the
            // canvas half width of 85.
            c.Stroke(Path.Circle(m, ring), 10 * (1 - t) + 1, Paint.Solid(Violet.Lighten(0.3f).WithAlpha(fade)));
            for (int i = 0; i < 8; i++)
            {
                float a = (i * MathF.Tau / 8) + 0.3f;
                Vector2 p = m + ArtKit.Polar(a, 14 + (t * 64));
                float s = 9 * (1 - (t * 0.6f));
                // A kite with its long point facing outwards along the line of flight. It shrinks
                // from 9 to 3.6 as it travels.
                var shard = Path.Polygon(p + ArtKit.Polar(a, s), p + ArtKit.Polar(a + 1.9f, s * 0.45f), p + ArtKit.Polar(a + MathF.PI, s * 0.8f), p + ArtKit.Polar(a - 1.9f, s * 0.45f));
                c.Fill(shard, Paint.Solid((i % 2 == 0 ? Dark : Purple).WithAlpha(fade)));
                Vector2 q = m + ArtKit.Polar(a + 0.4f, 24 + (t * 50));
                c.Fill(Path.Star(q, 4, 6 * fade, 1.6f * fade), Paint.Solid(Rgba.White.WithAlpha(fade)));
            }
        });

    /// <summary>
    /// Alpha falls evenly from strength at the centre to zero at r, so the disc shows no hard edge.
    /// </summary>
    private static void Glow(Canvas c, Vector2 at, float r, Rgba colour, float strength) =>
        c.FillCircle(at, r, Paint.Radial(at, r, (0, colour.WithAlpha(strength)), (0.5f, colour.WithAlpha(strength * 0.5f)), (1, colour.WithAlpha(0))));

    /// <summary>
    /// The angle and halfWidth are in radians, while from and to are distances from m. Both sides
    /// curve through a midpoint turned 0.08 radians forward, which makes the thorn lean like a hook
    /// instead of standing straight.
    /// </summary>
    private static Path Spike(Vector2 m, float angle, float from, float to, float halfWidth)
    {
        Vector2 tip = m + ArtKit.Polar(angle, to);
        Vector2 l = m + ArtKit.Polar(angle - halfWidth, from);
        Vector2 r = m + ArtKit.Polar(angle + halfWidth, from);
        Vector2 bend = m + ArtKit.Polar(angle + 0.08f, (from + to) / 2);
        return new Path().MoveTo(l).QuadTo(bend + ArtKit.Polar(angle - MathF.PI / 2, 4), tip).QuadTo(bend + ArtKit.Polar(angle + MathF.PI / 2, 3), r).Close();
    }

    // A band that winds inward: width tapers from the rim to the centre.
    private static Path SpiralArm(Vector2 m, float a0, float inner, float outer, float turns, float width)
    {
        const int steps = 40;
        var left = new Vector2[steps + 1];
        var right = new Vector2[steps + 1];
        for (int i = 0; i <= steps; i++)
        {
            float t = (float)i / steps;
            float r = inner + ((outer - inner) * t);
            float a = a0 + (turns * (1 - t));
            // This is half the band's width. It is 0.5 at both ends and peaks at width + 0.5 where
            // t is about 0.42. The Min holds the sine at zero from t = 0.83 on; without it the
            // value would turn negative and the two edges would cross.
            float w = width * MathF.Sin(MathF.PI * MathF.Min(1, t * 1.2f)) + 0.5f;
            left[i] = m + ArtKit.Polar(a, r - w);
            right[i] = m + ArtKit.Polar(a, r + w);
        }

        // The left edge runs outwards, so the right one must run back inwards to make a single
        // closed outline. Unreversed, the polygon would jump from rim to centre and cross itself.
        Array.Reverse(right);
        return Path.Polygon([.. left, .. right]);
    }
}
