/*
 * Paints a misty rainforest scene, with trunks and lianas at the edges and the middle left open.
 * The overridden methods each fill a canvas with one part of it, using the palette P and
 * repeatable noise from Hash and LocationTerrain.Periodic. Depth comes from painting order: Far
 * alternates canopy rows with mist, and Near puts trunks, leaves, ferns and a hornbill over one
 * another. Motifs and Near share the private Leaf helper, which turns the canvas so that a leaf
 * can be drawn along one axis.
 */
using System.Numerics;
using Tavun.Engine.Graphics.Raster;
using static Tavun.Game.Art.WorldKit;
using Path = Tavun.Engine.Graphics.Raster.Path;

namespace Tavun.Game.Art;

/// <summary>Congo forest: lianas in the mist over layer upon layer of rainforest canopy.</summary>
internal sealed class LocationCongo(LocationPalette palette) : LocationScene(palette)
{
    public override Vector2 Glow => new(240, 300);

    public override int Seed => 41;

    public override void Sides(Canvas c)
    {
        // Giant trunks at the edges of the forest, hung with lianas and crowded with broad leaves.
        foreach (bool left in new[] { true, false })
        {
            int seed = left ? 51 : 52;
            var wall = LocationSides.Cliff(c, left, 40, 10, seed, P.Detail(0), P.Detail(1));
            LocationSides.Strata(c, wall, seed, P.Detail(0).Lighten(0.2f), 70, left ? 30 : -30, 0.2f);
            for (int k = 0; k < 3; k++)
            {
                // Lianas hang at 14, 36 and 58 units from the outer edge, and the ternaries below
                // flip each sideways bend for the right wall.
                float x = left ? 14 + (22 * k) : Width - 14 - (22 * k);
                // Each liana is 200 long but starts only about 160 below the one before, so they
                // overlap in height rather than leaving a bare gap, unless Hash pushes two far
                // apart.
                float y0 = (k * 160) + (40 * Hash(seed, k));
                c.Stroke(Path.SmoothOpen(V(x, y0), V(x + (left ? 14 : -14), y0 + 60), V(x - (left ? 4 : -4), y0 + 130), V(x + (left ? 10 : -10), y0 + 200)), 3, P.LandDark.Darken(0.2f), 0.9f);
            }

            int n = 0;
            foreach (var at in LocationSides.Lip(left, 40, 10, seed, 8, 2))
            {
                LocationFlora.Fern(c, at, 34 + (6 * Hash(seed, n)), n % 2 == 0 ? P.Leaf : P.Land, seed + n);
                // The bush is drawn after the fern, 26 lower and 6 nearer the outer edge, so it
                // covers part of the fern's fronds.
                LocationSides.Bush(c, at + V(left ? -6 : 6, 26), 15, left, P.Leaf.Darken(0.1f), P.LandDark, seed + n);
                n++;
            }
        }
    }

    public override int Clouds => 2;

    public override void Motifs(Canvas c)
    {
        // Mist drifting between the hanging vines.
        Soft(c, 16, 1, g =>
        {
            g.FillEllipse(V(240, 200), 260, 34, 0, P.CloudTint.WithAlpha(0.35f));
            g.FillEllipse(V(240, 600), 260, 30, 0, P.CloudTint.WithAlpha(0.3f));
        });

        var vine = P.HazeDark.Darken(0.2f).WithAlpha(0.6f);
        (float X, int Seed)[] vines = [(16, 1), (44, 2), (436, 3), (466, 4)];
        foreach (var (x0, seed) in vines)
        {
            var p = new Path().MoveTo(x0 + (10 * LocationTerrain.Periodic(-20, seed)), -20);
            for (int y = -10; y <= Height + 20; y += 10)
            {
                // The vine is built from the same Periodic expression that places its leaves
                // below. If one changes without the other, the leaves come away from the stem.
                p.LineTo(x0 + (10 * LocationTerrain.Periodic(y, seed)), y);
            }

            c.Stroke(p, 3, vine);
            for (int k = 0; k < 16; k++)
            {
                float y = k * 50 + (seed * 7);
                float x = x0 + (10 * LocationTerrain.Periodic(y, seed));
                float side = k % 2 == 0 ? 1 : -1;
                // A leaf's centre is 8 from the vine and its half-length is 9, so its inner end
                // still touches the stem. Side flips both the offset and the tilt.
                c.FillEllipse(V(x + (side * 8), y), 9, 4, side * 0.6f, vine);
            }
        }

        // Big leaves reach in from the edges.
        var leaf = P.HazeDark.Darken(0.35f).WithAlpha(0.5f);
        // With y pointing down, a negative angle lifts the leaf's tip. The right-hand leaf uses pi
        // plus the same amount, which points it left and equally upwards.
        Leaf(c, V(-6, 330), 80, -0.3f, leaf);
        Leaf(c, V(486, 700), 90, MathF.PI + 0.3f, leaf);
    }

    public override void Far(Canvas c)
    {
        for (int layer = 0; layer < 4; layer++)
        {
            float y0 = 110 + (layer * 45);
            // Dividing by 3f gives 0, 1/3, 2/3 and 1, from hazy at the back to dark at the front.
            // An integer division would give 0 for the first three rows.
            var tone = Rgba.Lerp(P.Haze.Mix(P.SkyBottom, 0.35f), P.HazeDark.Darken(0.2f), layer / 3f);
            var crowns = new Path();
            for (int k = 0; k < 12; k++)
            {
                float x = (k * 44) - 10 + (14 * Hash(layer, k));
                float r = 26 + (10 * Hash(layer + 4, k));
                // In the two back rows, crowns 2 and 7 are raised by 30, so a few trees stand
                // above the canopy.
                float y = y0 + (10 * Hash(layer + 8, k)) - (k % 5 == 2 && layer < 2 ? 30 : 0);
                crowns.Append(Path.Circle(V(x, y), r));
                crowns.Append(Path.Circle(V(x + (r * 0.7f), y + 6), r * 0.7f));
            }

            // The rectangle fills the space under the crowns, so no sky shows between the circles.
            crowns.Append(Path.Rect(-10, y0 + 6, 500, 300));
            c.Fill(crowns, tone);
            // Mist covers y0 + 20 to y0 + 44 and is painted before the next row, which starts at
            // y0 + 45, so it lies between the two rows.
            Soft(c, 10, 0.55f, g => g.Fill(Path.Rect(-10, y0 + 20, 500, 24), P.CloudTint.WithAlpha(0.7f)));
        }
    }

    public override void Near(Canvas c)
    {
        var bark = P.Detail(0);
        // The trunks get a canvas of their own because FadeOut works on a whole canvas, and
        // anything already on c would fade too. It has the same size as c, so drawing it back at
        // 0, 0 lines up, and it is disposed when the method ends.
        using var trunks = new Canvas(c.Width, c.Height);
        foreach (var (x, w) in new[] { (30f, 46f), (452f, 40f) })
        {
            // The half-width is w at the foot, 0.45w at y 690 and 0.35w at the top. For w = 46
            // that is 46, 20.7 and 16.1, which gives the trunk its flared base.
            var trunk = Path.Polygon(V(x - w, 740), V(x - (w * 0.45f), 690), V(x - (w * 0.35f), 300), V(x + (w * 0.35f), 300), V(x + (w * 0.45f), 690), V(x + w, 740));
            trunks.Fill(trunk, Paint.Linear(V(x - w, 0), bark.Lighten(0.2f), V(x + w, 0), bark.Darken(0.45f)));
            for (int k = 0; k < 5; k++)
            {
                trunks.Stroke(Path.SmoothOpen(V(x - 6 + (k * 4), 420 + (k * 60)), V(x + (k % 2 == 0 ? 4 : -4), 450 + (k * 60)), V(x - 2, 480 + (k * 60))), 1.5f, bark.Darken(0.5f), 0.5f);
            }

            // Sign gives 1 for the trunk at x = 30 and -1 for the one at 452, so both vines bulge
            // towards the middle of the scene.
            trunks.Stroke(Path.SmoothOpen(V(x + 8, 400), V(x + (30 * MathF.Sign(240 - x)), 520), V(x + 10, 640)), 3, P.Land.Darken(0.2f));
        }

        // The trunks rise into the mist rather than stopping.
        LocationSky.FadeOut(trunks, 520, 340);
        c.DrawCanvas(trunks, 0, 0);

        var dark = P.LandDark;
        Leaf(c, V(-10, 700), 120, -0.5f, dark);
        Leaf(c, V(40, 736), 100, -1.1f, P.Land);
        Leaf(c, V(490, 690), 130, MathF.PI + 0.45f, dark);
        Leaf(c, V(440, 736), 96, MathF.PI + 1.05f, P.Land);
        LocationFlora.Fern(c, V(150, 736), 50, P.Land.Lighten(0.1f), 3);
        LocationFlora.Fern(c, V(330, 736), 44, P.Land, 4);

        // A hornbill perched on a low branch.
        c.Stroke(Path.SmoothOpen(V(452, 560), V(380, 566), V(330, 556)), 5, bark.Darken(0.3f));
        var bird = V(372, 550);
        c.Fill(Path.Smooth(bird + V(-16, 4), bird + V(-4, -12), bird + V(10, -10), bird + V(14, 2), bird + V(-2, 8)), P.Detail(1));
        c.Fill(Path.Polygon(bird + V(-14, 2), bird + V(-34, 14), bird + V(-30, 18), bird + V(-10, 8)), P.Detail(1));
        // The head goes over the body, then the beak and the casque, and the eye comes last so
        // that nothing covers it.
        c.FillCircle(bird + V(10, -12), 6, P.Detail(1));
        c.Fill(Path.Polygon(bird + V(14, -16), bird + V(30, -8), bird + V(15, -8)), P.Accent);
        c.Fill(Path.Polygon(bird + V(12, -18), bird + V(24, -14), bird + V(14, -13)), P.Detail(2));
        c.FillCircle(bird + V(11, -13), 1.3f, Rgba.White);
    }

    public override void Ground(Canvas c)
    {
        LocationTerrain.Ground(c, P.Ground, P.GroundDark, Seed, grassy: true, P.Leaf);
        c.Stroke(Path.SmoothOpen(V(100, 14), V(140, 22), V(190, 16), V(220, 26)), 4, P.Detail(0).Darken(0.2f));
        for (int k = 0; k < 3; k++)
        {
            var at = V(260 + (k * 70), 11);
            c.Fill(Path.Rect(at.X - 1.5f, at.Y - 7, 3, 7), P.Detail(3));
            // The curve's control point is 16 above at.Y but the curve only reaches 11 above, so
            // with at.Y = 11 the cap's top is at y = 0. Its base is 1 unit below the stem's top,
            // leaving no gap.
            c.Fill(new Path().MoveTo(at.X - 7, at.Y - 6).QuadTo(at.X, at.Y - 16, at.X + 7, at.Y - 6).Close(), P.Detail(2));
            c.FillCircle(at + V(-2, -10), 1.2f, Rgba.White);
        }
    }

    /// <summary>A broad heart-shaped leaf on a stalk, from its base outwards along an angle.</summary>
    private static void Leaf(Canvas c, Vector2 at, float len, float angle, Rgba colour)
    {
        // Turning the canvas about the leaf's base lets everything below be laid out along +x. The
        // matching pop is needed, or later drawing would stay rotated.
        c.PushTransform(Matrix3x2.CreateRotation(angle, at));
        // The blade runs from 0.25 to 1.1 of len, so the tip passes the given length: with len 120
        // it spans 30 to 132 from the base.
        var blade = Path.Smooth(at + V(len * 0.25f, 0), at + V(len * 0.5f, -len * 0.26f), at + V(len * 0.85f, -len * 0.2f), at + V(len * 1.1f, 0), at + V(len * 0.85f, len * 0.2f), at + V(len * 0.5f, len * 0.26f));
        c.Stroke(new Path().MoveTo(at).LineTo(at + V(len * 0.3f, 0)), len * 0.04f, colour);
        c.Fill(blade, colour);
        c.Stroke(new Path().MoveTo(at + V(len * 0.3f, 0)).LineTo(at + V(len * 1.05f, 0)), len * 0.02f, colour.Lighten(0.2f), 0.7f);
        for (int k = 1; k < 5; k++)
        {
            float x = len * (0.3f + (0.16f * k));
            c.Stroke(new Path().MoveTo(at + V(x, 0)).LineTo(at + V(x + (len * 0.12f), -len * 0.15f)), len * 0.012f, colour.Lighten(0.2f), 0.5f);
            c.Stroke(new Path().MoveTo(at + V(x, 0)).LineTo(at + V(x + (len * 0.12f), len * 0.15f)), len * 0.012f, colour.Lighten(0.2f), 0.5f);
        }

        c.PopTransform();
    }
}
