/*
 * Paints a delta scene at dusk by overriding the drawing steps of LocationScene. Each override
 * draws on its own canvas, keeps no state and takes its colours from the palette P, with P.Sun
 * tying the glints in Sides to the sun and its reflection in Far. Near works mostly in one dark
 * ink, so its trees, boat and fisherman read as silhouettes against the bright water. Figures made
 * of several shapes are placed relative to one anchor point.
 */
using System.Numerics;
using Tavun.Engine.Graphics.Raster;
using static Tavun.Game.Art.WorldKit;
using Path = Tavun.Engine.Graphics.Raster.Path;

namespace Tavun.Game.Art;

/// <summary>Saloum delta at dusk: mangrove islands, a lone baobab and painted pirogues on still water.</summary>
internal sealed class LocationSaloum(LocationPalette palette) : LocationScene(palette)
{
    public override Vector2 Glow => new(240, 620);

    public override int Seed => 131;

    public override void Sides(Canvas c)
    {
        // Mangroves on stilt roots crowd the creeks' edges, their water catching the evening light.
        foreach (bool left in new[] { true, false })
        {
            int seed = left ? 141 : 142;
            var wall = LocationSides.Cliff(c, left, 34, 10, seed, P.Land.Lighten(0.15f), P.LandDark);
            c.PushClip(wall);
            for (int k = 0; k < 10; k++)
            {
                // The bars cross the whole strip and rely on the clip to show on the wall alone.
                // Ten at 80 rows make up the 800-row tile, so the last at 750 is followed by 830,
                // row 30 of the next copy.
                c.Fill(Path.Rect(-10, (k * 80) + 30, Width + 20, 3), P.Sun, 0.35f);
            }

            c.PopClip();
            int n = 0;
            // The negative inset puts the points 14 pixels beyond the wall's edge, so the
            // mangroves stand out towards the view.
            foreach (var at in LocationSides.Lip(left, 34, 10, seed, 5, -14))
            {
                LocationFlora.Mangrove(c, at + V(0, 30), 70, P.Land.Lighten(0.1f), P.Leaf, P.Leaf.Darken(0.4f), seed + n);
                n++;
            }
        }
    }

    public override void Motifs(Canvas c)
    {
        // The first stars, and pelicans heading home low over the water.
        for (int k = 0; k < 30; k++)
        {
            // Turns a hash between -1 and 1 into a share from 0 to 1 of the strip's width and
            // height.
            var at = V(Width * (0.5f + (0.5f * Hash(13, k))), Height * (0.5f + (0.5f * Hash(14, k))));
            float r = 0.8f + (0.8f * MathF.Abs(Hash(15, k)));
            c.FillCircle(at, r, Rgba.White.WithAlpha(0.35f + (0.3f * MathF.Abs(Hash(16, k)))));
            // Picks k = 0, 7, 14, 21 and 28, so five of the thirty stars get rays.
            if (k % 7 == 0)
            {
                c.Fill(Twinkle(at, r * 4), Rgba.White, 0.4f);
            }
        }

        var bird = P.HazeDark.Darken(0.3f).WithAlpha(0.7f);
        for (int k = 0; k < 5; k++)
        {
            var at = V(300 - (k * 30), 420 + (k * 12));
            c.FillEllipse(at, 9, 3.5f, 0, bird);
            c.Stroke(Path.SmoothOpen(at + V(6, -1), at + V(11, -5), at + V(17, -3)), 2.5f, bird);
            c.Fill(Path.Polygon(at + V(16, -4), at + V(26, -1), at + V(16, -2)), bird);
            // Rows grow downwards, so even birds have the wing raised by 8 and odd ones have it
            // lowered by 5.
            float flap = k % 2 == 0 ? -8 : 5;
            c.Fill(Path.Polygon(at + V(-6, -1), at + V(4, -1), at + V(-4, flap)), bird);
        }
    }

    public override void Far(Canvas c)
    {
        // Must come before the water, which starts at row 200 and covers the part of the disc
        // below the horizon.
        LocationTerrain.Sun(c, V(250, 196), 54, P.Sun, 3.2f);
        LocationTerrain.Water(c, 200, 300, P.Haze.Mix(P.Sun, 0.3f), P.HazeDark.Darken(0.2f), P.Sun.Lighten(0.3f), Seed);
        for (int k = 0; k < 9; k++)
        {
            float y = 206 + (k * 10);
            // Half the bar's width: the glints narrow from 80 pixels to 40 as they come nearer.
            // They are centred on x = 250, the same as the sun.
            float w = 40 - (k * 2.5f);
            c.Fill(Path.Rect(250 - w + (6 * Hash(4, k)), y, 2 * w, 2.5f), P.Sun.Lighten(0.4f), 0.7f);
        }

        // Mangrove islands low on the horizon.
        foreach (var (x0, x1, seed) in new[] { (-10f, 170f, 1), (300f, 490f, 2), (150f, 240f, 3) })
        {
            var island = new Path();
            for (float x = x0; x < x1; x += 12)
            {
                // Crowns are 12 pixels apart with a radius around 9, so neighbours overlap into
                // one mass. Hash takes whole numbers, hence the casts.
                island.Append(Path.Circle(V(x, 196 - (6 * MathF.Abs(Hash(seed, (int)x)))), 9 + (3 * Hash(seed + 1, (int)x))));
            }

            // Joins the crowns along rows 196 to 202, across the waterline at 200.
            island.Append(Path.Rect(x0, 196, x1 - x0, 6));
            c.Fill(island, P.HazeDark.Darken(0.35f));
        }
    }

    public override void Near(Canvas c)
    {
        var ink = P.Land;
        // The transparent colour leaves just the ink of the tree visible.
        LocationFlora.Baobab(c, V(80, 736), 220, ink, Rgba.Transparent, 4);
        LocationFlora.Mangrove(c, V(470, 724), 110, ink, ink, ink, 2);
        LocationFlora.Mangrove(c, V(420, 730), 80, ink, ink, ink, 3);

        // One pirogue out fishing, a fisherman standing with his net.
        LocationBuildings.Pirogue(c, V(250, 690), 120, ink, P.Detail(0).Darken(0.3f), P.Detail(2).Darken(0.3f));
        // Anchor at the man's feet, 8 pixels right of and 6 above the boat's position; move the
        // two together.
        var man = V(258, 684);
        c.Fill(Path.Polygon(man + V(-4, 0), man + V(4, 0), man + V(3, -22), man + V(-3, -22)), ink);
        c.FillCircle(man + V(0, -26), 4, ink);
        c.Stroke(new Path().MoveTo(man + V(2, -18)).LineTo(man + V(14, -30)), 2, ink);
        // Starts at (14, -30), where the arm ends, so the net hangs from his hand.
        c.Stroke(Path.SmoothOpen(man + V(14, -30), man + V(28, -20), man + V(32, -2)), 1.2f, ink, 0.8f);

        // A painted one pulled up on the shore in front.
        LocationBuildings.Pirogue(c, V(320, 722), 150, P.Detail(1), P.Detail(2), P.Detail(0), -1);
    }

    public override void Ground(Canvas c)
    {
        LocationTerrain.Ground(c, P.Ground, P.GroundDark, Seed, grassy: false);
        for (int k = 0; k < 8; k++)
        {
            var at = V(30 + (k * 60) + (12 * Hash(4, k)), 12 + (4 * MathF.Abs(Hash(5, k))));
            c.Fill(new Path().MoveTo(at + V(-4, 0)).QuadTo(at + V(0, -7), at + V(4, 0)).Close(), Rgba.Hex(0xFFF2E2));
            // The rib is 4 pixels long because the shell's curve peaks at 3.5, half the height of
            // its control point.
            c.Stroke(new Path().MoveTo(at).LineTo(at + V(0, -4)), 0.8f, P.GroundDark);
        }
    }
}
