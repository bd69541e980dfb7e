/*
 * Paints three pickups in code, each as four sprites that play as a loop. Life, Shield and Double
 * each pass Frames a callback that runs with a frame index i, and i picks the height from Bob and
 * the glow from Pulse. Each callback paints back to front: Halo, then the body, then highlights.
 * Nearly all positions are offsets from one bobbing centre, so the parts move together. Heart,
 * PawPrint and Halo keep no state and can be called from other art code.
 */
using System.Numerics;
using Tavun.Engine.Graphics;
using Tavun.Engine.Graphics.Raster;
using Path = Tavun.Engine.Graphics.Raster.Path;
using static Tavun.Game.Art.WorldKit;

namespace Tavun.Game.Art;

/// <summary>The floating pickups: extra life, shield and score doubler, each a four-frame glowing loop.</summary>
internal static class WorldPickups
{
    private const int Frame = 120;

    // A bob of a few pixels, up and back, that loops without a jump.
    private static readonly float[] Bob = [0, -3, -5, -3];
    /// <summary>
    /// Indexed by frame like Bob, so both need an entry for each of the four frames. The glow peaks
    /// at frame 2, where Bob is also at its highest, -5.
    /// </summary>
    private static readonly float[] Pulse = [0.5f, 0.75f, 1f, 0.75f];

    public static IReadOnlyList<Sprite> Life() =>
        Frames("pickup.life", Frame, Frame, 4, V(0.5f, 0.5f), WorldArt.PixelsPerUnit, (c, i) =>
        {
            // The bob is painted into the pixels while the pivot stays at the middle of the frame.
            // Rows grow downward, so a negative Bob lifts the picture.
            var centre = V(Frame / 2f, (Frame / 2f) + Bob[i]);
            Halo(c, centre, 44, Rgba.Hex(0xFF6A8A), Pulse[i]);
            var heart = Heart(centre, 2.5f);
            c.Fill(heart, Paint.Radial(centre + V(-12, -16), 62, (0, Rgba.Hex(0xFF8C9A)), (0.55f, Rgba.Hex(0xEE3552)), (1, Rgba.Hex(0xB5173A))));
            c.PushClip(heart);
            c.FillEllipse(centre + V(0, 36), 40, 14, 0, Rgba.Hex(0x9E1233).WithAlpha(0.35f));
            c.PopClip();
            // Stroked after the clip is popped, as the clip would cut off the outer half of the
            // line.
            c.Stroke(heart, 5, Rgba.Hex(0x6E0B26));
            c.FillEllipse(centre + V(-19, -18), 11, 6.5f, -0.6f, Rgba.White.WithAlpha(0.85f));
            c.FillCircle(centre + V(-8, -25), 3, Rgba.White.WithAlpha(0.8f));
            PawPrint(c, centre + V(0, 4), 1f, Rgba.Hex(0xFFEFF2), Rgba.Hex(0xA8143A));
        });

    public static IReadOnlyList<Sprite> Shield() =>
        Frames("pickup.shield", Frame, Frame, 4, V(0.5f, 0.5f), WorldArt.PixelsPerUnit, (c, i) =>
        {
            var centre = V(Frame / 2f, (Frame / 2f) + Bob[i]);
            Halo(c, centre, 50, Rgba.Hex(0x6CC8FF), Pulse[i]);
            var rim = Path.Circle(centre, 45);
            c.Fill(rim, Paint.Linear(centre + V(0, -45), Rgba.Hex(0xFFE98A), centre + V(0, 45), Rgba.Hex(0xC9851A)));
            c.Stroke(rim, 4.5f, Rgba.Hex(0x6A3C0C));
            var disc = Path.Circle(centre, 34);
            c.Fill(disc, Paint.Radial(centre + V(-8, -12), 44, (0, Rgba.Hex(0x8FD6FF)), (0.6f, Rgba.Hex(0x2F78D8)), (1, Rgba.Hex(0x163C8C))));
            c.Stroke(disc, 3, Rgba.Hex(0x7A4A10));
            for (int k = 0; k < 8; k++)
            {
                float a = k * MathF.PI / 4;
                // A radius of 39.5 is midway between the disc at 34 and the rim at 45, which
                // centres the studs on the gold ring.
                var stud = centre + (39.5f * V(MathF.Cos(a), MathF.Sin(a)));
                c.FillCircle(stud, 3.2f, Rgba.Hex(0x9A6212));
                c.FillCircle(stud - V(0.8f, 0.8f), 1.8f, Rgba.Hex(0xFFF3B8));
            }

            // Heater shield crest in the middle.
            var crest = new Path().MoveTo(centre + V(0, -22)).CubicTo(centre + V(8, -17), centre + V(15, -18), centre + V(19, -19))
                .CubicTo(centre + V(20, 2), centre + V(12, 16), centre + V(0, 25))
                .CubicTo(centre + V(-12, 16), centre + V(-20, 2), centre + V(-19, -19))
                .CubicTo(centre + V(-15, -18), centre + V(-8, -17), centre + V(0, -22)).Close();
            c.Fill(crest, Paint.Linear(centre + V(0, -22), Rgba.Hex(0xFFF2A8), centre + V(0, 25), Rgba.Hex(0xE09A22)));
            c.Stroke(crest, 3, Rgba.Hex(0x6A3C0C));
            c.Fill(Path.Star(centre + V(0, 0), 5, 9.5f, 4.2f), Rgba.Hex(0x2F78D8));

            // A shine band sweeps across the face over the loop.
            c.PushClip(rim);
            // The band leans 30 pixels over its height. At mid-height its left edge is at -15, 21,
            // 57 and 93 for frames 0 to 3; the rim starts at 15 and the band is 14 wide, so frame
            // 0 shows no shine and the sweep enters from the left.
            float x = centre.X - 60 + (i * 36);
            c.Fill(Path.Polygon(V(x, centre.Y - 50), V(x + 14, centre.Y - 50), V(x - 16, centre.Y + 50), V(x - 30, centre.Y + 50)), Rgba.White, 0.35f);
            c.PopClip();
            c.FillEllipse(centre + V(-16, -26), 12, 5, -0.5f, Rgba.White.WithAlpha(0.75f));
        });

    public static IReadOnlyList<Sprite> Double() =>
        Frames("pickup.x2", 150, Frame, 4, V(0.5f, 0.5f), WorldArt.PixelsPerUnit, (c, i) =>
        {
            // This frame is 150 wide to hold the wings: the longest right feather ends near x =
            // 143, beyond a 120 pixel frame.
            var centre = V(75, (Frame / 2f) + Bob[i]);
            Halo(c, centre, 50, Rgba.Hex(0xFFC840), Pulse[i]);

            // Feathered wings beat gently over the loop.
            float beat = i switch { 1 => -0.08f, 2 => -0.16f, 3 => -0.08f, _ => 0f };
            // Painted before the coin, which hides the wing roots 30 pixels from the centre.
            Wing(c, centre + V(-30, -2), -1, beat);
            Wing(c, centre + V(30, -2), 1, beat);

            var edge = Path.Star(centre, 28, 41, 38);
            c.Fill(edge, Rgba.Hex(0xD08A18));
            c.Stroke(edge, 4, Rgba.Hex(0x6A3A08));
            var face = Path.Circle(centre, 34);
            c.Fill(face, Paint.Radial(centre + V(-10, -14), 50, (0, Rgba.Hex(0xFFF4B0)), (0.5f, Rgba.Hex(0xFFCF48)), (1, Rgba.Hex(0xE0921C))));
            c.Stroke(Path.Circle(centre, 29), 2, Rgba.Hex(0xB8741A), 0.8f);

            var x = new Path().MoveTo(centre + V(-19, -8)).LineTo(centre + V(-5, 10)).MoveTo(centre + V(-5, -8)).LineTo(centre + V(-19, 10));
            // The foot is a separate straight line, since the smooth curve would round off its
            // corner.
            var two = Path.SmoothOpen(centre + V(2, -6), centre + V(9, -13), centre + V(17, -8), centre + V(14, 0), centre + V(3, 11))
                .LineTo(centre + V(19, 11));
            // Both dark strokes come before both light ones. The glyphs sit so close that the dark
            // edge of the 2 would otherwise cover part of the x. The widths leave a border of (12
            // - 6.5) / 2 = 2.75 pixels.
            c.Stroke(x, 12, Rgba.Hex(0x7A3E08));
            c.Stroke(two, 12, Rgba.Hex(0x7A3E08));
            c.Stroke(x, 6.5f, Rgba.Hex(0xFFFBEA));
            c.Stroke(two, 6.5f, Rgba.Hex(0xFFFBEA));
            c.FillEllipse(centre + V(-14, -20), 9, 4, -0.5f, Rgba.White.WithAlpha(0.7f));

            var glint = centre + V(24, -26 + (i * 2));
            c.Fill(Twinkle(glint, 6 + (5 * Pulse[i]), i * 0.2f), Rgba.White, 0.95f);
        });

    /// <summary>The classic heart curve, scaled (s = 2.5 gives about 80 pixels across).</summary>
    public static Path Heart(Vector2 centre, float s)
    {
        var pts = new Vector2[96];
        for (int k = 0; k < pts.Length; k++)
        {
            // Divides by the point count, so the last point stops one step short of a full turn
            // and does not repeat the first.
            float t = k * MathF.Tau / pts.Length;
            float x = 16 * MathF.Pow(MathF.Sin(t), 3);
            float y = (13 * MathF.Cos(t)) - (5 * MathF.Cos(2 * t)) - (2 * MathF.Cos(3 * t)) - MathF.Cos(4 * t);
            // The curve has y pointing up, hence the minus. At s = 2.5 the lower tip (y = -17)
            // lands 48.75 pixels below the centre and the notch (y = 5) 6.25 above it.
            pts[k] = centre + V(x * s, (-y + 2.5f) * s);
        }

        return Path.Polygon(pts);
    }

    public static void PawPrint(Canvas c, Vector2 at, float s, Rgba fill, Rgba shadow)
    {
        void Pads(Vector2 o, Rgba colour)
        {
            var pad = Path.Smooth(o + (s * V(0, -3)), o + (s * V(11, 2)), o + (s * V(10, 11)), o + (s * V(0, 10)), o + (s * V(-10, 11)), o + (s * V(-11, 2)));
            c.Fill(pad, colour);
            c.FillEllipse(o + (s * V(-14, -8)), 4.6f * s, 5.8f * s, -0.4f, colour);
            c.FillEllipse(o + (s * V(-5.5f, -15)), 4.8f * s, 6.2f * s, -0.1f, colour);
            c.FillEllipse(o + (s * V(5.5f, -15)), 4.8f * s, 6.2f * s, 0.1f, colour);
            c.FillEllipse(o + (s * V(14, -8)), 4.6f * s, 5.8f * s, 0.4f, colour);
        }

        // The same pads, 2 * s lower and half transparent, go first so the fill leaves only a
        // lower edge of shadow.
        Pads(at + (s * V(0, 2)), shadow.WithAlpha(0.55f));
        Pads(at, fill);
    }

    public static void Halo(Canvas c, Vector2 centre, float radius, Rgba colour, float strength)
    {
        // Fades to zero alpha at 1.25 times the radius, so the glow has no hard edge. Strength
        // scales the inner alphas: 0.5 gives 0.275 at the centre.
        c.FillCircle(centre, radius * 1.25f, Paint.Radial(centre, radius * 1.25f, (0, colour.WithAlpha(0.55f * strength)), (0.55f, colour.WithAlpha(0.25f * strength)), (1, colour.WithAlpha(0))));
    }

    /// <summary>Three fanned feathers, cream with a sunset tip; side is -1 for the left wing.</summary>
    private static void Wing(Canvas c, Vector2 root, float side, float beat)
    {
        // Runs from the shortest, steepest feather (28 long) to the longest, flattest one (40),
        // which ends up on top.
        for (int k = 2; k >= 0; k--)
        {
            // The two angles mirror each other across the vertical axis. A negative beat raises
            // both wings: the flattest feather goes from 0.35 to 0.51 radians above level at
            // -0.16.
            float a = side > 0 ? -0.35f - (0.42f * k) + beat : MathF.PI + 0.35f + (0.42f * k) - beat;
            float len = 40 - (6 * k);
            var dir = V(MathF.Cos(a), MathF.Sin(a));
            var nrm = V(-dir.Y, dir.X);
            var tip = root + (dir * len);
            var feather = Path.Smooth(root + (nrm * 4), root + (dir * len * 0.5f) + (nrm * 8.5f), tip, root + (dir * len * 0.55f) - (nrm * 7.5f), root - (nrm * 4));
            c.Fill(feather, Paint.Linear(root, Rgba.Hex(0xFFFBEE), tip, Rgba.Hex(0xF6A23A)));
            c.Stroke(feather, 3, Rgba.Hex(0x7A3E08));
            c.Stroke(new Path().MoveTo(root).LineTo(root + (dir * len * 0.8f)), 1.5f, Rgba.Hex(0xC47A2A), 0.8f);
        }
    }
}
