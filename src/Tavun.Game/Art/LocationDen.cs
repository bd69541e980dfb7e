/*
 * Paints a drum village on a hill at dawn, with a rocky den and an acacia in front. Each
 * overridden method draws one part of the scene from the palette P, and nothing is stored between
 * calls. In Far, a single hill function sets the slope, its lit crest and the height of the huts,
 * drum, smoke and path end, so reshaping it moves them together. The private Hut and Drum helpers
 * draw upwards from a base point, which lets their callers place them directly on that slope.
 */
using System.Numerics;
using Tavun.Engine.Graphics.Raster;
using static Tavun.Game.Art.WorldKit;
using Path = Tavun.Engine.Graphics.Raster.Path;

namespace Tavun.Game.Art;

/// <summary>Lion's Den of Mji ya Ngoma: dawn over a drum village on a hill, and the rocky den.</summary>
internal sealed class LocationDen(LocationPalette palette) : LocationScene(palette)
{
    public override Vector2 Glow => new(330, 560);

    /// <summary>
    /// Also drives the three hill lines in Far, as Seed + 5, Seed and Seed + 2, so changing it
    /// reshapes them along with the ground.
    /// </summary>
    public override int Seed => 11;

    public override void Sides(Canvas c)
    {
        // Red rock piled in boulders, with acacia scrub and grass on the ledges.
        foreach (bool left in new[] { true, false })
        {
            int seed = left ? 21 : 22;
            // The values 50, 14 and seed are repeated in the Lip call below and have to agree with
            // it for the boulders to sit on the wall's edge.
            var wall = LocationSides.Cliff(c, left, 50, 14, seed, P.Land, P.LandDark.Darken(0.3f));
            LocationSides.Strata(c, wall, seed, P.LandDark, 60, left ? 14 : -14, 0.3f);
            int k = 0;
            foreach (var at in LocationSides.Lip(left, 50, 14, seed, 6, 10))
            {
                LocationTerrain.Boulder(c, at, 16 + (5 * Hash(seed, k)), P.Land.Lighten(0.15f), P.LandDark, seed + k);
                // Even boulders carry an acacia and odd ones a tuft. Both are shifted about 10 up
                // and some way towards the middle, so they appear to grow from the boulder's top.
                if (k % 2 == 0)
                {
                    LocationFlora.Acacia(c, at + V(left ? 8 : -8, -10), 44, P.LandDark.Darken(0.3f), P.Leaf, P.Leaf.Darken(0.35f), seed + k, left ? 1 : -1);
                }
                else
                {
                    LocationFlora.Tuft(c, at + V(left ? 10 : -10, -12), 16, 5, P.Leaf, seed + k);
                }

                k++;
            }
        }
    }

    public override void Motifs(Canvas c)
    {
        // Warm haze drifting up from the valley.
        Soft(c, 14, 1, g =>
        {
            g.FillEllipse(V(120, 300), 160, 40, 0.1f, P.Sun.WithAlpha(0.12f));
            g.FillEllipse(V(380, 650), 170, 36, -0.1f, P.Sun.WithAlpha(0.12f));
        });

        // Drifting dust motes catching the light.
        for (int k = 0; k < 14; k++)
        {
            // Centred on the canvas: a Hash of 0 puts the mote in the middle, 1 puts it at 98% of
            // the width and -1 at 2%. Separate first arguments keep x, y and size independent.
            var at = V(Width * (0.5f + (0.48f * Hash(5, k))), Height * (0.5f + (0.5f * Hash(6, k))));
            c.FillCircle(at, 1.6f + Hash(7, k), P.Sun.Lighten(0.5f).WithAlpha(0.5f));
        }
    }

    public override void Far(Canvas c)
    {
        // The sun goes first so that the hills drawn after it can cover its lower part.
        LocationTerrain.Sun(c, V(300, 168), 46, P.Sun);
        c.Fill(LocationTerrain.Hills(176, 12, 300, Seed + 5, 300), Vertical(150, P.Haze.Mix(P.SkyBottom, 0.6f), 300, P.Haze.Mix(P.SkyBottom, 0.4f)));
        c.Fill(LocationTerrain.Hills(198, 14, 220, Seed, 300), Vertical(170, P.Haze.Mix(P.SkyBottom, 0.25f), 300, P.Haze));
        // A parabola with its top at x = 140, where y is 112. It falls away on both sides: at x =
        // 330 the added part is the full 110, giving 222.
        Func<float, float> hill = x => 112 + (110 * MathF.Pow((x - 140) / 190, 2));
        c.Fill(Profile(-20, 340, 300, 90, hill), Vertical(100, P.HazeDark.Lighten(0.1f), 300, P.HazeDark));
        var crest = new Path().MoveTo(40, hill(40));
        for (int x = 50; x <= 330; x += 10)
        {
            crest.LineTo(x, hill(x) + 0.5f);
        }

        c.Stroke(crest, 2.5f, P.Sun.Lighten(0.2f), 0.7f);
        var hut = P.HazeDark.Darken(0.3f);
        float[] huts = [48, 88, 182, 222, 262];
        foreach (float x in huts)
        {
            // The base is sunk 3 units so that the slope leaves no gap under the hut. The size
            // test for 88 and 222 is repeated in the door loop, and both must change together or
            // the doors will not fit.
            Hut(c, V(x, hill(x) + 3), x is 88 or 222 ? 1.15f : 0.9f, hut);
        }

        // The drum stands near the hilltop, in the wide gap between the huts at 88 and 182.
        Drum(c, V(138, hill(138) + 2), hut, P.Sun);
        foreach (float x in huts)
        {
            float s = x is 88 or 222 ? 1.15f : 0.9f;
            // The door's bottom is at hill(x) + 3, level with the hut's base. At scale 1.15 it is
            // 6.9 wide and 10.35 high.
            c.FillRoundRect(x - (3 * s), hill(x) + 3 - (9 * s), 6 * s, 9 * s, 2.5f * s, P.Sun.Lighten(0.2f));
        }
        Soft(c, 4, 0.5f, g =>
        {
            for (int k = 0; k < 5; k++)
            {
                // Smoke rises from the larger hut at 222. That hut's tip is about 42 above the
                // slope, so the first puff, at 40 above, starts there. The later ones climb 12
                // each and grow from radius 5 to 11.4.
                g.FillCircle(V(224 + (6 * MathF.Sin(k * 1.3f)), hill(222) - 40 - (k * 12)), 5 + (k * 1.6f), P.CloudTint);
            }
        });

        // A footpath winds up to the village.
        c.Stroke(Path.SmoothOpen(V(250, 300), V(215, 260), V(250, 222), V(190, 190), V(165, hill(165) + 8)), 3, P.Haze.Lighten(0.2f), 0.55f);
        c.Fill(LocationTerrain.Hills(262, 9, 180, Seed + 2, 300), Vertical(240, P.Land.Mix(P.HazeDark, 0.55f), 300, P.Land.Mix(P.HazeDark, 0.3f)));
        // Passing the same colour three times turns the tree into a flat silhouette that matches
        // the huts.
        LocationFlora.Acacia(c, V(380, 258), 52, hut, hut, hut, 4);
        LocationFlora.Acacia(c, V(440, 262), 36, hut, hut, hut, 5, -1);
    }

    public override void Near(Canvas c)
    {
        Layer(c, g =>
        {
            (float X, float Y, float R)[] rocks = [(452, 600, 48), (476, 680, 56), (408, 646, 64), (350, 694, 42), (420, 556, 34)];
            int n = 0;
            foreach (var (x, y, r) in rocks)
            {
                // Later rocks cover earlier ones, so the array order is the stacking order. The
                // counter gives each rock a different seed.
                LocationTerrain.Boulder(g, V(x, y), r, P.Land.Lighten(0.2f), P.LandDark, n++);
            }

            // The den's mouth between the boulders.
            var mouth = Path.Smooth(V(372, 728), V(380, 690), V(402, 676), V(426, 686), V(436, 728));
            g.Fill(mouth, Paint.Radial(V(404, 720), 50, P.LandDark.Darken(0.8f), P.LandDark.Darken(0.5f)));
            LocationFlora.Tuft(g, V(440, 700), 22, 5, P.Leaf.Darken(0.2f), 3);
            LocationFlora.Tuft(g, V(340, 716), 18, 4, P.Leaf, 4);
        }, 2.5f, P.LandDark.Darken(0.55f));
        Layer(c, g => LocationFlora.Acacia(g, V(70, 730), 176, P.LandDark.Darken(0.25f), P.Leaf, P.Leaf.Darken(0.35f), 2), 2.5f, P.LandDark.Darken(0.6f));
        LocationFlora.Tuft(c, V(150, 728), 16, 5, P.Leaf.Darken(0.15f), 8);
        LocationFlora.Tuft(c, V(250, 730), 12, 4, P.Leaf, 9);
    }

    public override void Ground(Canvas c)
    {
        LocationTerrain.Ground(c, P.Ground, P.GroundDark, Seed, grassy: true);
        for (int k = 0; k < 3; k++)
        {
            var at = V(90 + (k * 150), 9);
            c.FillEllipse(at, 3, 3, 0, P.Detail(2));
            c.FillEllipse(at + V(5, 2), 2.5f, 2.5f, 0, P.Detail(0));
        }
    }

    /// <summary>A round hut with a conical thatched roof, as a silhouette standing on its base.</summary>
    private static void Hut(Canvas c, Vector2 at, float s, Rgba colour)
    {
        // The wall is 14s high and the eaves are at 12s, so the roof overlaps it by 2s. The roof's
        // point is at 34s and the spike ends at 39s, which makes a hut of scale 1.15 about 45
        // high.
        c.Fill(Path.Rect(at.X - (11 * s), at.Y - (14 * s), 22 * s, 14 * s), colour);
        c.Fill(Path.Polygon(at + (s * V(-17, -12)), at + (s * V(0, -34)), at + (s * V(17, -12))), colour);
        c.Stroke(new Path().MoveTo(at + (s * V(0, -33))).LineTo(at + (s * V(1, -39))), 1.6f * s, colour);
    }

    /// <summary>The village's great ngoma drum with a sunlit skin and lacing.</summary>
    private static void Drum(Canvas c, Vector2 at, Rgba colour, Rgba light)
    {
        // The body is 26 wide at the skin, narrows to 16 at a waist 8 above the ground, and widens
        // again to 20 at the foot.
        var body = Path.Polygon(at + V(-13, -40), at + V(13, -40), at + V(8, -8), at + V(10, 0), at + V(-10, 0), at + V(-8, -8));
        c.Fill(body, colour);
        c.FillEllipse(at + V(0, -40), 13, 3.5f, 0, light.Lighten(0.3f));
        for (int k = 0; k < 5; k++)
        {
            float x = -10 + (k * 5);
            // The laces start at x = -10, -5, 0, 5 and 10, and the factor 0.6 draws their lower
            // ends in to between -6 and 6, inside the waist's half-width of 8.
            c.Stroke(new Path().MoveTo(at + V(x, -37)).LineTo(at + V(x + 2.5f, -22)).LineTo(at + V(x * 0.6f, -10)), 1, light, 0.7f);
        }

    }
}
