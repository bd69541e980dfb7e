/*
 * Paints the cub's head in layers, where the order of the calls decides what hides what. Draw
 * starts with the ruff and far ear, lays the head over them, then adds the near ear, hair, face,
 * costume pieces and, when the rig asks, a ring of stars. The rig chooses eyes, mouth and flutter,
 * while the male flag switches between ruff and forelock on one side and ear wisps, head tuft and
 * lashes on the other. LionPainter sets the head transform before calling Draw, so the coordinates
 * here follow the neck.
 */
using System.Numerics;
using Tavun.Engine.Graphics.Raster;
using static Tavun.Game.Art.LionColours;
using Path = Tavun.Engine.Graphics.Raster.Path;

namespace Tavun.Game.Art;

/// <summary>The cub's head in head space: origin at the head's centre, facing right.</summary>
internal static class LionHeadPainter
{
    private const float O = LionPainter.Outline;

    public static void Draw(Canvas c, LionRig rig, CostumePalette costume, bool male)
    {
        float r = male ? 31 : 32;
        if (male)
        {
            DrawMane(c, rig);
        }

        // The far ear goes down before the head so the head covers its base; the near ear follows
        // the head and sits on top of it.
        Ear(c, new Vector2(9, -29), 9, far: true, male);
        var head = HeadShape(r, male);
        ArtKit.Outlined(c, Paint.Radial(new Vector2(6, -12), r * 1.35f, (0, FurLight), (0.55f, Fur), (1, FurShade)), ArtKit.Ink, O, head);
        ArtKit.Glaze(c, head, new Vector2(-6, -22), 20, Rgba.White, 0.3f);
        Ear(c, new Vector2(-11, -27), 11, far: false, male);

        if (male)
        {
            Forelock(c);
        }
        else
        {
            HeadTuft(c);
        }

        Face(c, rig, male);
        CostumePainter.Knot(c, rig, costume);
        if (costume.Royal)
        {
            CostumePainter.Crown(c, costume, male);
        }

        if (rig.Stars >= 0)
        {
            Stars(c, rig.Stars);
        }
    }

    private static Path HeadShape(float r, bool male)
    {
        // A round head with fluffy cheeks puffing out at the lower back.
        var pts = new List<Vector2>();
        const int n = 28;
        for (int i = 0; i < n; i++)
        {
            float a = i * MathF.Tau / n;
            float rr = r;
            float deg = a * 180 / MathF.PI;
            // With y pointing down, 60 to 170 degrees covers the lower edge and the back of the
            // jaw. Points lie 360 / 28 = 12.9 degrees apart, which puts 5 to 13 in the range; the
            // even ones, 6, 8, 10 and 12, move out and the odd ones stay, giving four tufts.
            if (deg is > 60 and < 170)
            {
                rr += (i & 1) == 0 ? (male ? 4.5f : 3) : 0;
            }

            // Slightly flatter crown and fuller jaw.
            rr *= 1 - (0.04f * MathF.Sin(a));
            pts.Add(new Vector2(MathF.Cos(a) * rr * 1.04f, MathF.Sin(a) * rr * 0.97f));
        }

        return Path.Smooth([.. pts]);
    }

    /// <summary>
    /// Stretches the ruff about its own centre: a flutter of 0 leaves it as drawn, while 1, as in
    /// the fall, makes it 0.94 as wide, 1.14 as tall and 4 pixels higher. The transform must be
    /// popped before returning, or the ears and face would be stretched as well.
    /// </summary>
    private static void DrawMane(Canvas c, LionRig rig)
    {
        // A cub's mane: a fluffy scalloped ruff rather than a full spiky crown.
        Vector2 centre = new(-5, 4);
        float flutter = rig.ManeFlutter;
        c.PushTransform(Matrix3x2.CreateScale(1 - (flutter * 0.06f), 1 + (flutter * 0.14f), centre) * Matrix3x2.CreateTranslation(0, -flutter * 4));
        var outer = Scallops(centre, 13, 36, 11.5f, 0.1f);
        ArtKit.Outlined(c, Paint.Radial(centre, 48, (0.6f, ManeLight), (1, ManeDark)), ArtKit.Ink, O, outer);
        // Eleven lobes against the outer thirteen, started at another angle, so the two edges
        // don't line up.
        var inner = Scallops(centre + new Vector2(-1, 0), 11, 30, 9, 0.4f);
        c.Fill(inner, Paint.Radial(centre, 40, (0.55f, ManeLight.Lighten(0.2f)), (1, Mane.Lighten(0.1f))));
        c.PopTransform();
    }

    /// <summary>
    /// Merges a disc with a ring of circles centred on its edge. The disc fills the middle that the
    /// lobes alone would leave open. Neighbouring lobes must overlap to give an unbroken scalloped
    /// edge: with 13 on a radius of 36 the centres are about 17 pixels apart, and the smallest lobe
    /// radius is about 10.
    /// </summary>
    private static Path Scallops(Vector2 centre, int count, float ring, float bump, float rotation)
    {
        var parts = new Path[count + 1];
        parts[0] = Path.Circle(centre, ring);
        for (int i = 0; i < count; i++)
        {
            float a = rotation + (i * MathF.Tau / count);
            // The sine varies lobe size by up to 12 percent from the index alone, so the ruff
            // keeps the same shape from frame to frame.
            parts[i + 1] = Path.Circle(centre + ArtKit.Polar(a, ring), bump * (1 + (0.12f * MathF.Sin(i * 2.3f))));
        }

        return ArtKit.Union(parts);
    }

    private static void Ear(Canvas c, Vector2 at, float r, bool far, bool male)
    {
        var ear = Path.Circle(at, r);
        ArtKit.Outlined(c, Paint.Solid(far ? FurShade : Fur), ArtKit.Ink, O, ear);
        c.FillCircle(at + new Vector2(1.5f, 1.5f), r * 0.55f, Paint.Radial(at, r * 0.7f, InnerEar.Darken(0.1f), InnerEar));
        if (!male)
        {
            // Girls get soft wisps on the ear tips instead of a mane.
            var wisp = Paint.Solid(ManeDark);
            c.Stroke(Path.SmoothOpen(at + new Vector2(-1, -r + 1), at + new Vector2(-2, -r - 3), at + new Vector2(0, -r - 6)), 2.2f, wisp);
            c.Stroke(Path.SmoothOpen(at + new Vector2(2, -r + 1), at + new Vector2(3.5f, -r - 2.5f), at + new Vector2(5.5f, -r - 4)), 1.8f, wisp);
        }
    }

    private static void Forelock(Canvas c)
    {
        // A swept tuft falling forward between the ears.
        var tuft = Path.Smooth(new Vector2(-12, -27), new Vector2(-9, -37), new Vector2(0, -40), new Vector2(8, -36), new Vector2(11, -30), new Vector2(5, -32), new Vector2(1, -29), new Vector2(-4, -26));
        ArtKit.Outlined(c, Paint.Linear(new Vector2(0, -40), ManeLight.Lighten(0.15f), new Vector2(0, -27), Mane), ArtKit.Ink, O * 0.8f, tuft);
    }

    private static void HeadTuft(Canvas c)
    {
        var ink = Paint.Solid(ArtKit.Ink);
        c.Stroke(Path.SmoothOpen(new Vector2(-2, -30), new Vector2(-1, -37), new Vector2(3, -40)), 2.2f, ink);
        c.Stroke(Path.SmoothOpen(new Vector2(2, -30), new Vector2(5, -36), new Vector2(9, -37)), 2.2f, ink);
    }

    private static void Face(Canvas c, LionRig rig, bool male)
    {
        var ink = Paint.Solid(ArtKit.Ink);

        // Cheek blush first so the muzzle overlaps it.
        c.FillEllipse(new Vector2(2, 11), 7, 4.2f, 0, Paint.Radial(new Vector2(2, 11), 7, Blush.WithAlpha(0.55f), Blush.WithAlpha(0)));

        var muzzle = Path.Ellipse(new Vector2(21, 9), 15.5f, 12, -0.1f);
        var chin = Path.Ellipse(new Vector2(17, 19), 9, 5.5f, 0.15f);
        ArtKit.Outlined(c, Paint.Linear(new Vector2(0, 0), Cream, new Vector2(0, 22), CreamShade), ArtKit.Ink, O * 0.8f, muzzle, chin);

        // The mouth comes before the nose because the smile's line starts at (33, 4), where the
        // nose's outline then covers its end.
        DrawMouth(c, rig.Mouth);

        var nose = Path.Smooth(new Vector2(26, -3.5f), new Vector2(33, -5), new Vector2(39, -3), new Vector2(35, 3.5f), new Vector2(32, 4.5f));
        // Half of a centred stroke falls under the fill painted next, so a width of 2.2 * 1.4
        // leaves about 1.5 pixels of ink showing.
        c.Stroke(nose, O * 1.4f, ink);
        c.Fill(nose, Paint.Linear(new Vector2(0, -5), Nose.Lighten(0.25f), new Vector2(0, 4), Nose));
        c.FillEllipse(new Vector2(32, -2.5f), 2.4f, 1.2f, -0.2f, Paint.Solid(Rgba.White.WithAlpha(0.7f)));

        var dot = Paint.Solid(ArtKit.Ink.WithAlpha(0.7f));
        c.FillCircle(new Vector2(22, 4), 1.1f, dot);
        c.FillCircle(new Vector2(25.5f, 6.5f), 1.1f, dot);
        c.FillCircle(new Vector2(21, 8.5f), 1.1f, dot);

        DrawEye(c, rig.Eyes, male);
    }

    private static void DrawMouth(Canvas c, LionMouth mouth)
    {
        var ink = Paint.Solid(ArtKit.Ink);
        switch (mouth)
        {
            case LionMouth.Smile:
                c.Stroke(new Path().MoveTo(33, 4).LineTo(32.5f, 8).QuadTo(29, 13, 23, 10.5f), 2f, ink);
                break;
            case LionMouth.Oh:
            {
                var o = Path.Ellipse(new Vector2(29, 13), 4.2f, 5.2f);
                c.Stroke(o, O * 1.6f, ink);
                c.Fill(o, Paint.Solid(LionColours.Mouth));
                c.FillEllipse(new Vector2(29, 16), 2.8f, 1.8f, 0, Paint.Solid(Tongue));
                break;
            }

            case LionMouth.Grin:
            {
                var open = Path.Smooth(new Vector2(34, 6), new Vector2(30, 9), new Vector2(21, 9), new Vector2(24, 16), new Vector2(31, 17));
                c.Stroke(open, O * 1.6f, ink);
                c.Fill(open, Paint.Solid(LionColours.Mouth));
                // The tongue ellipse reaches down to y = 21 while the mouth's lowest point is
                // given at y = 17. The clip cuts off the rest, and it must be popped before the
                // nose is painted.
                c.PushClip(open);
                c.FillEllipse(new Vector2(28, 17), 6, 4, 0, Paint.Solid(Tongue));
                c.PopClip();
                break;
            }

            case LionMouth.Tongue:
            {
                c.Stroke(new Path().MoveTo(33, 4).LineTo(32.5f, 8).QuadTo(29, 11, 23, 10.5f), 2f, ink);
                var tongue = Path.Smooth(new Vector2(26, 9.5f), new Vector2(31, 10), new Vector2(30.5f, 17), new Vector2(27, 18));
                c.Stroke(tongue, O * 1.4f, ink);
                c.Fill(tongue, Paint.Solid(Tongue));
                break;
            }
        }
    }

    private static void DrawEye(Canvas c, LionEyes eyes, bool male)
    {
        var ink = Paint.Solid(ArtKit.Ink);
        Vector2 at = new(9, -6);
        switch (eyes)
        {
            case LionEyes.Open:
            case LionEyes.Wide:
            {
                bool wide = eyes == LionEyes.Wide;
                if (wide)
                {
                    var white = Path.Ellipse(at, 8.5f, 10.5f);
                    c.Stroke(white, O * 1.4f, ink);
                    c.Fill(white, Paint.Solid(Rgba.White));
                }

                // A wide eye has a smaller iris, 5 by 6.5 inside a white of 8.5 by 10.5, moved 1.5
                // forward, so white still shows all round it. An ordinary open eye has no white,
                // and the larger iris stands alone.
                var iris = Path.Ellipse(at + new Vector2(wide ? 1.5f : 0, 0), wide ? 5 : 6.4f, wide ? 6.5f : 8.4f);
                c.Fill(iris, Paint.Linear(at + new Vector2(0, -8), Eye, at + new Vector2(0, 8), Eye.Lighten(0.25f)));
                c.FillCircle(at + new Vector2(1.8f, -3.2f), wide ? 2.2f : 2.8f, Paint.Solid(Rgba.White));
                c.FillCircle(at + new Vector2(-2, 3.2f), 1.2f, Paint.Solid(Rgba.White.WithAlpha(0.85f)));
                if (!male)
                {
                    // Lashes.
                    c.Stroke(Path.SmoothOpen(at + new Vector2(3, -8), at + new Vector2(6, -10), at + new Vector2(8, -13)), 1.8f, ink);
                    c.Stroke(Path.SmoothOpen(at + new Vector2(5, -6), at + new Vector2(8, -7), at + new Vector2(10.5f, -9)), 1.8f, ink);
                }

                c.Stroke(Path.SmoothOpen(at + new Vector2(-6, -14), at + new Vector2(0, -16.5f), at + new Vector2(6, -15)), 2f, ink);
                break;
            }

            case LionEyes.Blink:
                c.Stroke(Path.SmoothOpen(at + new Vector2(-6, -1), at + new Vector2(0, 2.5f), at + new Vector2(6, -1)), 2.4f, ink);
                break;
            case LionEyes.Happy:
                c.Stroke(Path.SmoothOpen(at + new Vector2(-6, 2), at + new Vector2(0, -4), at + new Vector2(6, 2)), 2.6f, ink);
                break;
            case LionEyes.Squeeze:
                c.Stroke(new Path().MoveTo(at + new Vector2(-5, -6)).LineTo(at + new Vector2(4, -1)).LineTo(at + new Vector2(-5, 4)), 2.6f, ink);
                break;
            case LionEyes.Dazed:
            {
                var spiral = new Path();
                for (int i = 0; i <= 24; i++)
                {
                    // The angle reaches 24 * 0.55 = 13.2 radians, a little over two turns, while
                    // the radius grows from 0.3 to 7.5 pixels.
                    float a = i * 0.55f;
                    Vector2 p = at + ArtKit.Polar(a, 0.3f + (i * 0.3f));
                    if (i == 0)
                    {
                        spiral.MoveTo(p);
                    }
                    else
                    {
                        spiral.LineTo(p);
                    }
                }

                c.Stroke(spiral, 1.8f, ink);
                break;
            }
        }
    }

    /// <summary>
    /// Spaces three stars a third of a turn apart on a flat ellipse above the head. With y down, a
    /// positive sine is the near side, so a star there sits lower and grows to a size of 7, against
    /// 4 at the far side.
    /// </summary>
    private static void Stars(Canvas c, float angle)
    {
        Vector2 centre = new(0, -42);
        for (int i = 0; i < 3; i++)
        {
            // The death pose advances the angle by 30 degrees a frame, so four frames make 120 and
            // bring each star to the place where its neighbour began.
            float a = angle + (i * MathF.Tau / 3);
            Vector2 p = centre + new Vector2(MathF.Cos(a) * 28, MathF.Sin(a) * 8);
            float size = 5.5f + (MathF.Sin(a) * 1.5f);
            var star = Path.Star(p, 5, size, size * 0.45f, a * 0.5f);
            c.Stroke(star, O * 1.4f, Paint.Solid(ArtKit.Ink));
            c.Fill(star, Paint.Radial(p, size, CostumePalette.GoldLight, CostumePalette.Gold));
        }
    }
}
