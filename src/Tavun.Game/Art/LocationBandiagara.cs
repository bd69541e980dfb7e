/*
 * Paints the layers of one location, from the cliff columns at the sides to the escarpment
 * skyline, the village and the ground. Each override draws on the canvas it is handed and takes
 * its colours from the palette P, so nothing is kept between calls. LocationArt makes this scene
 * for level 8 and runs Near and Ground, while LocationBackdrop runs Far. Inside a layer the
 * drawing order is the depth: later shapes cover earlier ones.
 */
using System.Numerics;
using Tavun.Engine.Graphics.Raster;
using static Tavun.Game.Art.WorldKit;
using Path = Tavun.Engine.Graphics.Raster.Path;

namespace Tavun.Game.Art;

/// <summary>Bandiagara: the ochre escarpment with cliff dwellings above a Dogon village of granaries.</summary>
internal sealed class LocationBandiagara(LocationPalette palette) : LocationScene(palette)
{
    public override Vector2 Glow => new(360, 300);

    /// <summary>
    /// Feeds the hills in Far and the terrain in Ground, so changing it reshapes both; the cliffs
    /// use seeds of their own.
    /// </summary>
    public override int Seed => 83;

    public override void Sides(Canvas c)
    {
        // The escarpment: an ochre cliff with Dogon houses and straw-hatted granaries tucked under its overhangs.
        foreach (bool left in new[] { true, false })
        {
            int seed = left ? 91 : 92;
            var wall = LocationSides.Cliff(c, left, 64, 18, seed, P.Land.Lighten(0.05f), P.LandDark.Darken(0.2f), 0.6f);
            LocationSides.Strata(c, wall, seed, P.LandDark, 34, left ? 5 : -5, 0.3f);
            int k = 0;
            // Lip gets the same 64, 18, seed and 0.6 as Cliff, so its points follow the wall just
            // painted. Change one call alone and the houses leave their ledges.
            foreach (var at in LocationSides.Lip(left, 64, 18, seed, 5, 22, 0.6f))
            {
                c.FillEllipse(at + V(0, -14), 26, 16, 0, P.LandDark.Darken(0.55f));
                LocationBuildings.Granary(c, at + V(left ? -6 : 6, 0), 16, 20, P.Detail(0), P.Detail(1));
                c.Fill(Path.Rect(at.X + (left ? 6 : -20), at.Y - 16, 14, 16), P.Land.Lighten(0.1f));
                c.Fill(Path.Rect(at.X + (left ? 10 : -16), at.Y - 10, 5, 10), P.LandDark.Darken(0.5f));
                LocationFlora.Tuft(c, at + V(left ? 22 : -22, 2), 12, 4, P.Leaf, seed + k);
                k++;
            }
        }
    }

    public override void Motifs(Canvas c)
    {
        // The cliff runs down the left side, pocked with caves and little mud dwellings.
        const int Wall = 8;
        var wall = LocationTerrain.SideWall(true, 86, 22, Wall, 0.6f);
        c.Fill(wall, Paint.Linear(V(0, 0), P.LandDark.Mix(P.Haze, 0.4f).WithAlpha(0.85f), V(110, 0), P.Haze.WithAlpha(0.7f)));
        c.PushClip(wall);
        for (int k = 0; k < 20; k++)
        {
            float y = (k * 40) + 10;
            c.Stroke(new Path().MoveTo(-10, y).LineTo(140, y + 6), 2, P.LandDark.Mix(P.Haze, 0.3f), 0.35f);
        }

        for (int k = 0; k < 9; k++)
        {
            float y = (k * 89) + 30;
            // WallEdge repeats the numbers given to SideWall to find the same edge. Abs lets the
            // jitter push a cave only further into the rock, so the straw roof, reaching x + 13,
            // stays at least 23 pixels inside.
            float x = LocationTerrain.WallEdge(true, 86, 22, Wall, y, 0.6f) - 36 - (14 * MathF.Abs(Hash(3, k)));
            c.FillEllipse(V(x, y), 14, 8, 0, P.LandDark.Darken(0.4f).WithAlpha(0.55f));
            if (k % 2 == 0)
            {
                c.Fill(Path.Rect(x - 8, y - 4, 8, 10), P.Land.Mix(P.Haze, 0.3f).WithAlpha(0.9f));
                c.Fill(Path.Polygon(V(x + 1, y + 5), V(x + 7, y - 10), V(x + 13, y + 5)), P.Detail(1).Mix(P.Haze, 0.3f).WithAlpha(0.9f));
            }
        }

        c.PopClip();
    }

    public override void Far(Canvas c)
    {
        // The escarpment wall across the whole view, ledged and streaked.
        Func<float, float> top = x => 52 + (6 * LocationTerrain.Wave(x / 140, 3));
        // The same top function shapes this fill and the sunlit crest stroked later, so the two
        // stay together.
        var cliff = Profile(-10, 490, 230, 96, top);
        c.Fill(cliff, Vertical(50, P.Land.Mix(P.Haze, 0.25f), 230, P.LandDark.Mix(P.Haze, 0.2f)));
        c.PushClip(cliff);
        for (int k = 0; k < 60; k++)
        {
            float x = (k * 8.3f) + (3 * Hash(4, k));
            c.Fill(Path.Rect(x, 40, 1.5f, 200), P.LandDark.Mix(P.Haze, 0.1f), 0.25f + (0.2f * MathF.Abs(Hash(5, k))));
        }

        for (int k = 0; k < 3; k++)
        {
            float y = 100 + (k * 38);
            c.Fill(Profile(-10, 490, y + 6, 48, x => y + (3 * LocationTerrain.Wave(x / 70, k))), P.LandDark.Darken(0.2f), 0.35f);
        }

        // Dwellings tucked into the long shadowed niche.
        c.Fill(Profile(-10, 490, 172, 60, x => 150 + (4 * LocationTerrain.Wave(x / 60, 9))), P.LandDark.Darken(0.45f), 0.6f);
        for (int k = 0; k < 14; k++)
        {
            float x = 16 + (k * 33) + (6 * Hash(6, k));
            // Granaries fall at k = 1, 4, 7, 10 and 13, houses elsewhere; both stand on row 170,
            // inside the niche that ends at 172.
            if (k % 3 == 1)
            {
                LocationBuildings.Granary(c, V(x, 170), 10, 12, P.Land.Lighten(0.05f), P.Detail(1).Darken(0.2f));
            }
            else
            {
                c.Fill(Path.Rect(x - 8, 156, 16, 14), P.Land.Lighten(0.1f));
                c.Fill(Path.Rect(x - 2, 162, 4, 8), P.LandDark.Darken(0.5f));
            }
        }

        c.PopClip();
        // Stroked after the clip is popped, or the outer half of the line would be cut off. The
        // foot at 400 instead of 230 keeps the outline's lower edge away from the cliff's base.
        c.Stroke(Profile(-10, 490, 400, 96, top), 2, P.Sun, 0.5f);
        // LocationBackdrop repeats this canvas's lowest row down past the view, so the colour
        // painted there also fills what lies below.
        c.Fill(LocationTerrain.Hills(236, 10, 200, Seed, 300), Vertical(220, P.Ground.Mix(P.Haze, 0.2f), 300, P.Ground.Darken(0.1f)));
    }

    public override void Near(Canvas c)
    {
        Layer(c, g =>
        {
            LocationFlora.Baobab(g, V(70, 734), 190, P.Detail(0), P.Leaf, 3);
            g.Fill(Path.Polygon(V(150, 734), V(150, 700), V(470, 704), V(470, 734)), P.Land.Darken(0.1f));
            var mud = P.Land;
            LocationBuildings.Granary(g, V(190, 712), 30, 36, mud, P.Detail(1));
            LocationBuildings.House(g, V(238, 714), 40, 30, mud.Lighten(0.05f), mud.Darken(0.2f), false, 2);
            LocationBuildings.Granary(g, V(290, 708), 26, 30, mud.Darken(0.05f), P.Detail(1).Darken(0.1f));
            LocationBuildings.Granary(g, V(330, 716), 32, 40, mud.Lighten(0.05f), P.Detail(1));
            LocationBuildings.House(g, V(388, 716), 46, 32, mud, mud.Darken(0.25f), false, 4);
            LocationBuildings.Granary(g, V(440, 712), 26, 32, mud.Darken(0.05f), P.Detail(1).Darken(0.1f));

            // The toguna: a thick millet-stalk roof on carved posts, where the elders talk.
            var roof = Path.Smooth(V(218, 736 - 44), V(262, 736 - 56), V(310, 736 - 44), V(300, 736 - 34), V(228, 736 - 34));
            for (int k = 0; k < 4; k++)
            {
                // The posts rise to row 700 and the roof's lower edge is at 702, so the roof is
                // filled after them to cover their tops.
                g.Fill(Path.Rect(232 + (k * 22), 736 - 36, 6, 36), P.Detail(2));
            }

            g.Fill(roof, Vertical(736 - 56, P.Detail(1).Lighten(0.2f), 736 - 34, P.Detail(1).Darken(0.3f)));
        }, 2.2f, P.Detail(3));
        LocationFlora.Tuft(c, V(160, 736), 22, 5, P.Leaf.Darken(0.2f), 2);
        LocationFlora.Tuft(c, V(460, 736), 20, 4, P.Leaf, 3);
    }

    public override void Ground(Canvas c)
    {
        LocationTerrain.Ground(c, P.Ground, P.GroundDark, Seed, grassy: false);
        for (int k = 0; k < 7; k++)
        {
            // The jitter hangs on k alone, so the tufts land in the same places both times
            // LocationArt paints the ground, at single and at double size.
            LocationFlora.Tuft(c, V(30 + (k * 70) + (10 * Hash(5, k)), 11), 10, 3, P.Leaf.Darken(0.1f), k);
        }
    }
}
