/*
 * Paints two four-frame strips of a dark crow, one calm and one chasing. Both go through Build,
 * which runs Draw once per frame with a flag that changes only the beak and the eye. Draw layers
 * from back to front: wisps, tail, far wing, body and head, beak, eye, near wing. That order is
 * what makes one wing pass behind the body and the other in front.
 */
using System.Numerics;
using Tavun.Engine.Graphics;
using Tavun.Engine.Graphics.Raster;
using Path = Tavun.Engine.Graphics.Raster.Path;

namespace Tavun.Game.Art;

/// <summary>The corrupted crow: inky feathers with a purple rim light, glowing eyes and trailing shadow wisps.</summary>
internal static class CrowPainter
{
    private static readonly Rgba Feather = Rgba.Hex(0x2C2340);
    private static readonly Rgba FeatherDark = Rgba.Hex(0x15101F);
    private static readonly Rgba Rim = Rgba.Hex(0x9A5CE0);
    private static readonly Rgba Ink = Rgba.Hex(0x0C0612);
    private static readonly Rgba Beak = Rgba.Hex(0x4A4258);
    private static readonly Rgba Glow = Rgba.Hex(0xC070FF);
    private static readonly Rgba Angry = Rgba.Hex(0xFF3D8A);

    /// <summary>
    /// One wing angle per frame, so it needs as many entries as the frame count in Build. Negative
    /// raises the wing.
    /// </summary>
    private static readonly float[] Flap = [-0.95f, -0.2f, 0.6f, -0.15f];

    public static IReadOnlyList<Sprite> Calm() => Build("crow", angry: false);

    public static IReadOnlyList<Sprite> Chase() => Build("crow.chase", angry: true);

    private static IReadOnlyList<Sprite> Build(string name, bool angry) =>
        ArtKit.Strip(name, 4, 136, 116, new Vector2(0.5f, 0.5f), (c, f) => Draw(c, f, angry));

    private static void Draw(Canvas c, int f, bool angry)
    {
        const float o = 2.2f;
        float wing = Flap[f];
        // The body moves against the wings: it sinks 2.85 when they are raised at -0.95 and rises
        // 1.8 when they are down at 0.6.
        float bob = -wing * 3;
        c.PushTransform(Matrix3x2.CreateTranslation(64, 60 + bob));

        // Shadow wisps streaming behind.
        for (int i = 0; i < 4; i++)
        {
            // Steps through 0, 4, 8 and 12 and then starts again, each wisp one step ahead of the
            // one before, so the smoke streams back without all the puffs jumping at once.
            float drift = ((f + i) % 4) * 4;
            Vector2 p = new(-40 - (i * 9) - drift, 6 + (MathF.Sin(i + f) * 5));
            // Wisps shrink and fade with distance: the last has radius 5.6 and a centre alpha of
            // 0.30, against 11 and 0.75 for the first.
            float r = 11 - (i * 1.8f);
            c.Fill(Path.Circle(p, r), Paint.Radial(p, r, Rim.Darken(0.25f).WithAlpha(0.75f - (i * 0.15f)), Rim.Darken(0.5f).WithAlpha(0)));
        }

        // Ragged tail.
        var tail = Path.Polygon(
            new Vector2(-22, -4), new Vector2(-48, -10), new Vector2(-42, -3), new Vector2(-52, 0),
            new Vector2(-42, 4), new Vector2(-49, 11), new Vector2(-22, 8));
        c.Stroke(tail, o * 2, Paint.Solid(Ink));
        c.Fill(tail, Paint.Linear(new Vector2(-50, 0), FeatherDark, new Vector2(-22, 0), Feather));

        // The 0.9 here and the 1.1 inside WingShape nearly cancel, so both wings swing almost
        // alike: 0.94 against 0.95 radians in the first frame. The different shoulder points are
        // what separate them.
        WingShape(c, wing * 0.9f, far: true, o);

        var body = Path.Ellipse(new Vector2(-4, 2), 30, 17, -0.08f);
        var head = Path.Circle(new Vector2(22, -10), 15);
        ArtKit.Outlined(c, Paint.Linear(new Vector2(0, -26), Feather.Lighten(0.1f), new Vector2(0, 20), FeatherDark), Ink, o, body, head);

        // Purple rim light along the top edges.
        c.PushClip(ArtKit.Union(body, head));
        c.Stroke(Path.Ellipse(new Vector2(-4, 5.5f), 30, 17, -0.08f), 3, Paint.Solid(Rim.WithAlpha(0.55f)));
        c.Stroke(Path.Circle(new Vector2(21, -6.5f), 15), 3, Paint.Solid(Rim.WithAlpha(0.8f)));
        c.PopClip();

        // Beak: open in a caw when chasing.
        var ink = Paint.Solid(Ink);
        var beakPaint = Paint.Linear(new Vector2(32, -14), Beak.Lighten(0.3f), new Vector2(32, -2), Beak.Darken(0.3f));
        if (angry)
        {
            var upper = Path.Polygon(new Vector2(33, -15), new Vector2(56, -9), new Vector2(34, -8));
            var lower = Path.Polygon(new Vector2(33, -6), new Vector2(50, -1), new Vector2(33, -2));
            // Both halves are outlined before either is filled, so the ink of one cannot cover the
            // colour of the other.
            c.Stroke(upper, o * 2, ink);
            c.Stroke(lower, o * 2, ink);
            c.Fill(upper, beakPaint);
            c.Fill(lower, beakPaint);
        }
        else
        {
            var beak = Path.Smooth(new Vector2(33, -15), new Vector2(45, -11), new Vector2(56, -6), new Vector2(44, -4), new Vector2(33, -3));
            c.Stroke(beak, o * 2, ink);
            c.Fill(beak, beakPaint);
        }

        // The glowing eye.
        Vector2 eye = new(26, -13);
        Rgba glow = angry ? Angry : Glow;
        // Painted after the beak, so the halo, which reaches x = 42, also tints the beak's base at
        // x = 33. The eye itself must follow or the glow would wash over it.
        c.FillCircle(eye, 16, Paint.Radial(eye, 16, (0, glow.WithAlpha(0.9f)), (0.4f, glow.WithAlpha(0.45f)), (1, glow.WithAlpha(0))));
        if (angry)
        {
            var slit = Path.Polygon(eye + new Vector2(-5, -3), eye + new Vector2(5, 0), eye + new Vector2(4, 3), eye + new Vector2(-5, 2));
            c.Fill(slit, Paint.Solid(Rgba.Hex(0xFFE0F0)));
            // The brow slopes down towards the beak, from (18, -21) to (33, -15), which gives the
            // scowl.
            c.Stroke(new Path().MoveTo(eye + new Vector2(-8, -8)).LineTo(eye + new Vector2(7, -2)), 3.2f, ink);
        }
        else
        {
            c.FillEllipse(eye, 4.6f, 4, 0, Paint.Radial(eye, 4.6f, Rgba.White, glow.Lighten(0.3f)));
            c.FillCircle(eye + new Vector2(1.5f, 0), 1.6f, Paint.Solid(glow.Darken(0.5f)));
        }

        WingShape(c, wing, far: false, o);
        c.PopTransform();
    }

    private static void WingShape(Canvas c, float angle, bool far, float o)
    {
        // Drawn pointing back from the shoulder, then swung about it.
        Vector2 shoulder = far ? new Vector2(4, -10) : new Vector2(-2, -4);
        // Rotation comes first, while the shoulder is still at the origin, and the move follows;
        // swapped, the wing would swing about the body's origin. The angle is negated because the
        // wing points to negative x.
        c.PushTransform(Matrix3x2.CreateRotation(far ? -angle * 1.1f : -angle) * Matrix3x2.CreateTranslation(shoulder));
        var wing = Path.Polygon(
            new Vector2(8, -4), new Vector2(-10, -12), new Vector2(-32, -14), new Vector2(-52, -8),
            new Vector2(-44, -4), new Vector2(-55, 0), new Vector2(-44, 3), new Vector2(-52, 8),
            new Vector2(-38, 8), new Vector2(-42, 13), new Vector2(-26, 10), new Vector2(-6, 8));
        c.Stroke(wing, o * 2, Paint.Solid(Ink));
        c.Fill(wing, Paint.Linear(new Vector2(0, -12), far ? FeatherDark : Feather.Lighten(0.12f), new Vector2(-50, 8), FeatherDark));
        // Feather lines go only on the near wing; the far one stays plain and darker so that it
        // recedes.
        if (!far)
        {
            var line = Paint.Solid(Rim.WithAlpha(0.45f));
            c.Stroke(Path.SmoothOpen(new Vector2(-6, -8), new Vector2(-26, -9), new Vector2(-44, -5)), 1.5f, line);
            c.Stroke(Path.SmoothOpen(new Vector2(-8, 2), new Vector2(-26, 3), new Vector2(-40, 5)), 1.5f, line);
        }

        c.PopTransform();
    }
}
