/*
 * Paints the parts of a lion cub's costume onto a canvas the caller has already placed in the
 * right space. Cape and Knot take their motion from the rig's CapeLift and CapeWave, Wristband
 * follows the leg points it is given, and Crown is fixed apart from its two shapes. CostumePalette
 * supplies the colours, and its Royal flag switches the trim to gold and the knot to a jewelled
 * clasp. Nothing is kept between calls, so the result depends only on the arguments.
 */
using System.Numerics;
using Tavun.Engine.Graphics.Raster;
using Path = Tavun.Engine.Graphics.Raster.Path;

namespace Tavun.Game.Art;

/// <summary>The cub's garment: a kanga cape over the back, a knot or royal clasp at the throat, wristbands and a crown.</summary>
internal static class CostumePainter
{
    public static void Cape(Canvas c, LionRig rig, CostumePalette k)
    {
        // Scales how far the loose points are blown up. With the wave terms at zero, the rear
        // corner f moves from (-72, -50) at lift 0 to (-62, -134) at lift 1.
        float lift = rig.CapeLift;
        // Two waves 1.4 radians apart, so neighbouring hem points do not move in step and the
        // cloth ripples.
        float w1 = MathF.Sin(rig.CapeWave), w2 = MathF.Sin(rig.CapeWave + 1.4f);
        // The points run round the outline in order. a, b, i and j take no lift or wave, which
        // pins the front of the cape to the body; the others move.
        Vector2 a = new(36, -70);
        Vector2 b = new(20, -93);
        Vector2 cc = new Vector2(-8, -93) + new Vector2(0, -4 * lift);
        Vector2 d = new Vector2(-38, -86) + (lift * new Vector2(-4, -22)) + new Vector2(0, w2 * 1.5f);
        Vector2 e = new Vector2(-60, -74) + (lift * new Vector2(-2, -46)) + new Vector2(w1 * 1.5f, w1 * 3);
        Vector2 f = new Vector2(-72, -50) + (lift * new Vector2(10, -84)) + new Vector2(w2 * 3, w2 * 5);
        Vector2 g = new Vector2(-46, -50) + (lift * new Vector2(12, -52)) + new Vector2(0, w1 * 3);
        Vector2 h = new Vector2(-18, -58) + (lift * new Vector2(2, -18)) + new Vector2(0, w2 * 2);
        Vector2 i = new(8, -62);
        Vector2 j = new(28, -58);
        var cape = Path.Smooth(a, b, cc, d, e, f, g, h, i, j);
        var cloth = Paint.Linear(new Vector2(0, -94), k.Cloth.Lighten(0.18f), new Vector2(0, -50), k.Cloth.Darken(0.18f));
        ArtKit.Outlined(c, cloth, ArtKit.Ink, LionPainter.Outline, cape);

        // Keeps folds, motifs and border inside the cloth. The hem strokes follow the edge, so
        // only their inner half shows: about 6.5 of the border's 13.
        c.PushClip(cape);

        // Folds: soft darker lines running from the shoulders to the hem.
        var fold = Paint.Solid(k.Cloth.Darken(0.35f).WithAlpha(0.35f));
        c.Stroke(Path.SmoothOpen(Vector2.Lerp(cc, b, 0.3f), Vector2.Lerp(cc, h, 0.5f) + new Vector2(-3, 0), h + new Vector2(-2, 2)), 2.2f, fold);
        c.Stroke(Path.SmoothOpen(d + new Vector2(6, 2), Vector2.Lerp(d, g, 0.5f), g + new Vector2(2, 2)), 2.2f, fold);

        // Central motifs ride the cloth so they follow it when it flies.
        var motif = Paint.Solid(k.Motif);
        var border = Paint.Solid(k.Border);
        // Each motif sits 45 percent of the way from a top point to a lower one. At rest the first
        // is at (-12.5, -77.25), between (-8, -93) and (-18, -58).
        foreach (var (from, to, t) in new[] { (cc, h, 0.45f), (d, g, 0.45f), (b, i, 0.45f) })
        {
            Vector2 m = Vector2.Lerp(from, to, t);
            c.Fill(Path.Polygon(m + new Vector2(0, -5), m + new Vector2(4, 0), m + new Vector2(0, 5), m + new Vector2(-4, 0)), border);
            c.FillCircle(m, 1.6f, motif);
        }

        // The kanga border: a band along the hem with a row of dots.
        var hem = Path.SmoothOpen(a + new Vector2(0, 6), j, i, h, g, f, e);
        c.Stroke(hem, 13, border);
        if (k.Royal)
        {
            c.Stroke(hem, 5, Paint.Solid(CostumePalette.Gold));
        }

        Vector2[] hemPoints = [j, i, h, g, f];
        Vector2 centre = (cc + d + h) / 3;
        for (int s = 0; s < hemPoints.Length - 1; s++)
        {
            // Dots fall at 1/6, 1/2 and 5/6 of each segment. The half step keeps them off the
            // shared ends, where two would otherwise land together.
            for (int q = 0; q < 3; q++)
            {
                Vector2 p = Vector2.Lerp(hemPoints[s], hemPoints[s + 1], (q + 0.5f) / 3);
                Vector2 inward = Vector2.Normalize(centre - p);
                // Moves the dot off the edge towards the middle of the cape. At 4.2 in with radius
                // 1.5 it stays within the visible border and just clears the royal gold stripe,
                // which shows about 2.5 wide.
                c.FillCircle(p + (inward * 4.2f), 1.5f, motif);
            }
        }

        c.PopClip();
        // The border and folds have painted over the inner part of the first outline, so it is
        // drawn again, after the clip is gone so that both sides of the line show.
        c.Stroke(cape, LionPainter.Outline, Paint.Solid(ArtKit.Ink));
    }

    /// <summary>A cloth band round the lower foreleg.</summary>
    public static void Wristband(Canvas c, Vector2 knee, Vector2 paw, float legWidth, CostumePalette k, bool far)
    {
        // Knee and paw must differ, since normalising a zero vector gives NaN and spoils every
        // point below.
        Vector2 along = Vector2.Normalize(paw - knee);
        Vector2 across = new(-along.Y, along.X);
        Vector2 mid = Vector2.Lerp(knee, paw, 0.6f);
        // The band overhangs the leg by 1.5 on each side: a leg 12 wide gives 7.5. The stripe
        // takes the 1.5 off again and so ends at the leg's own width.
        float half = (legWidth / 2) + 1.5f;
        // Both middle points are shifted 0.6 towards the knee, so the two edges bend the same way
        // and the band looks wrapped round the leg.
        var band = Path.Smooth(
            mid - (along * 4) - (across * half), mid - (along * 4.6f), mid - (along * 4) + (across * half),
            mid + (along * 4) + (across * half), mid + (along * 3.4f), mid + (along * 4) - (across * half));
        Rgba cloth = far ? k.Cloth.Darken(0.2f) : k.Cloth;
        ArtKit.Outlined(c, Paint.Linear(mid - (across * half), cloth.Lighten(0.2f), mid + (across * half), cloth.Darken(0.15f)), ArtKit.Ink, LionPainter.Outline * 0.8f, band);
        var stripe = new Path().MoveTo(mid - (across * (half - 1.5f))).LineTo(mid + (across * (half - 1.5f)));
        c.Stroke(stripe, 2f, Paint.Solid(k.Royal ? CostumePalette.Gold : k.Border));
    }

    /// <summary>Drawn in head space, under the chin.</summary>
    public static void Knot(Canvas c, LionRig rig, CostumePalette k)
    {
        Vector2 at = new(-6, 33);
        // Added to one tail and subtracted from the other, so the tips swing apart and together.
        // Cape lift also raises them: the first tail's lowest point goes from 12 below the knot to
        // 8 above it at lift 1.
        float flutter = MathF.Sin(rig.CapeWave) * 2;
        var ink = Paint.Solid(ArtKit.Ink);
        var tail1 = Path.Smooth(at + new Vector2(-2, 0), at + new Vector2(-10 + flutter, 9 - (rig.CapeLift * 16)), at + new Vector2(-4 + flutter, 12 - (rig.CapeLift * 20)), at + new Vector2(1, 3));
        var tail2 = Path.Smooth(at + new Vector2(0, 1), at + new Vector2(-2 - flutter, 13 - (rig.CapeLift * 22)), at + new Vector2(5 - flutter, 12 - (rig.CapeLift * 18)), at + new Vector2(3, 2));
        var cloth = Paint.Solid(k.Cloth);
        ArtKit.Outlined(c, cloth, ArtKit.Ink, LionPainter.Outline * 0.8f, tail1, tail2);
        // Tints only the second tail, so the two stay distinct where they overlap.
        c.Fill(tail2, Paint.Solid(k.Border.WithAlpha(0.35f)));
        if (k.Royal)
        {
            c.Stroke(Path.Circle(at, 5.5f), LionPainter.Outline * 2, ink);
            c.FillCircle(at, 5.5f, Paint.Radial(at + new Vector2(-1.5f, -1.5f), 6, CostumePalette.GoldLight, CostumePalette.GoldDark));
            Gem(c, at, 3.2f, k.Gem);
        }
        else
        {
            c.Stroke(Path.Circle(at, 5), LionPainter.Outline * 2, ink);
            c.FillCircle(at, 5, Paint.Radial(at + new Vector2(-1.5f, -1.5f), 6, k.Cloth.Lighten(0.3f), k.Cloth.Darken(0.1f)));
            c.FillCircle(at + new Vector2(1, 1), 1.4f, Paint.Solid(k.Motif));
        }
    }

    /// <summary>Drawn in head space, on top of the head: a crown for the boys, a diadem for the girls.</summary>
    public static void Crown(Canvas c, CostumePalette k, bool male)
    {
        var gold = Paint.Linear(new Vector2(0, -48), CostumePalette.GoldLight, new Vector2(0, -28), CostumePalette.GoldDark);
        var ink = Paint.Solid(ArtKit.Ink);
        // Turns about a point in the base of the crown, so it leans without sliding off the head:
        // the middle tip moves from (0, -46) to about (-4.4, -45.4).
        c.PushTransform(Matrix3x2.CreateRotation(-0.28f, new Vector2(0, -30)));
        if (male)
        {
            var crown = Path.Polygon(
                new Vector2(-10, -27), new Vector2(10, -27), new Vector2(11, -34), new Vector2(12, -43),
                new Vector2(5.5f, -37), new Vector2(0, -46), new Vector2(-5.5f, -37), new Vector2(-12, -43), new Vector2(-11, -34));
            c.Stroke(crown, LionPainter.Outline * 2, ink);
            c.Fill(crown, gold);
            foreach (var tip in new[] { new Vector2(12, -43), new Vector2(0, -46), new Vector2(-12, -43) })
            {
                c.Stroke(Path.Circle(tip, 2.2f), LionPainter.Outline * 1.5f, ink);
                c.FillCircle(tip, 2.2f, Paint.Solid(CostumePalette.GoldLight));
            }

            c.Stroke(new Path().MoveTo(-10, -31).LineTo(10, -31), 1.4f, Paint.Solid(CostumePalette.GoldDark));
            Gem(c, new Vector2(0, -34.5f), 3.2f, k.Gem);
        }
        else
        {
            var band = new Path().MoveTo(-14, -27).QuadTo(0, -36, 14, -27);
            // The band is an open curve with nothing to fill, so its outline is a wider ink stroke
            // beneath the gold one.
            c.Stroke(band, 4.5f + (LionPainter.Outline * 2), ink);
            c.Stroke(band, 4.5f, gold);
            var peak = Path.Smooth(new Vector2(-7, -31), new Vector2(-3, -38), new Vector2(0, -45), new Vector2(3, -38), new Vector2(7, -31), new Vector2(0, -33));
            c.Stroke(peak, LionPainter.Outline * 2, ink);
            c.Fill(peak, gold);
            foreach (float x in new[] { -10f, 10f })
            {
                c.Stroke(Path.Circle(new Vector2(x, -31.5f), 2f), LionPainter.Outline * 1.5f, ink);
                c.FillCircle(new Vector2(x, -31.5f), 2f, Paint.Solid(CostumePalette.GoldLight));
            }

            Gem(c, new Vector2(0, -37), 4, k.Gem);
        }

        c.PopTransform();
    }

    public static void Gem(Canvas c, Vector2 at, float r, Rgba colour)
    {
        // The facets and the highlight scale with r, but the ink stroke does not, so a smaller gem
        // has a relatively heavier outline.
        var gem = Path.Polygon(at + new Vector2(0, -r), at + new Vector2(r, 0), at + new Vector2(0, r), at + new Vector2(-r, 0));
        c.Stroke(gem, 1.6f, Paint.Solid(ArtKit.Ink));
        c.Fill(gem, Paint.Linear(at + new Vector2(-r, -r), colour.Lighten(0.55f), at + new Vector2(r, r), colour.Darken(0.3f)));
        c.FillCircle(at + new Vector2(-r * 0.3f, -r * 0.35f), r * 0.28f, Paint.Solid(Rgba.White.WithAlpha(0.9f)));
    }
}
