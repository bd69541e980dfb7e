/*
 * Paints a hillside village scene in separate parts: side columns, valley walls, distant sea and
 * peaks, a near ridge with houses, and a strip of ground. Each override draws on the canvas it is
 * given and keeps nothing for the others; they share only the palette colours and, in the distance
 * and ground, the fixed seed. Terrain, house and plant shapes come from the helper classes, while
 * this class decides placement and tint. Within a method, drawing runs from back to front, so
 * moving a call changes what hides what.
 */
using System.Numerics;
using Tavun.Engine.Graphics.Raster;
using static Tavun.Game.Art.WorldKit;
using Path = Tavun.Engine.Graphics.Raster.Path;

namespace Tavun.Game.Art;

/// <summary>Fontainhas: bright houses strung along a knife-edge ridge above terraced valleys and the Atlantic.</summary>
internal sealed class LocationFontainhas(LocationPalette palette) : LocationScene(palette)
{
    public override Vector2 Glow => new(240, 160);

    public override int Seed => 31;

    public override void Sides(Canvas c)
    {
        // The old quarter climbs the hill: painted houses stacked up both sides, tiled roofs and balconies.
        foreach (bool left in new[] { true, false })
        {
            // Separate seeds, together with the colour offset of 3 below, keep the two columns
            // from being mirror images.
            int seed = left ? 41 : 42;
            LocationSides.Cliff(c, left, 30, 6, seed, P.Land, P.LandDark.Darken(0.2f));
            for (int k = 0; k < 8; k++)
            {
                float y = (k + 1) * 100f;
                float w = 70 + (12 * Hash(seed, k));
                // Centres the house so that its outer side passes the canvas edge by 4 units
                // before jitter: a width of 70 on the left gives x = 31, spanning -4 to 66. The
                // right side mirrors this.
                float x = left ? (w / 2) - 4 + (6 * Hash(seed + 1, k)) : Width - (w / 2) + 4 - (6 * Hash(seed + 1, k));
                LocationBuildings.House(c, V(x, y), w, 62 + (10 * Hash(seed + 2, k)), P.Detail(k + (left ? 0 : 3)), P.Detail(6).Darken(0.1f), k % 2 == 0, seed + k);
                c.Fill(Path.Rect(x - (w * 0.45f), y - 34, w * 0.9f, 3), Rgba.White, 0.8f);
                LocationFlora.Tuft(c, V(x + (left ? w * 0.42f : -w * 0.42f), y), 12, 4, P.Leaf, seed + k);
            }
        }
    }

    public override void Motifs(Canvas c)
    {
        // Steep green valley walls on both sides, striped with terraces and lit along their inner edge.
        foreach (bool left in new[] { true, false })
        {
            int seed = left ? 3 : 4;
            // The values 58, 24 and the seed are repeated in the WallEdge calls below. Change them
            // together, or the terraces and rim will leave the wall's outline.
            var wall = LocationTerrain.SideWall(left, 58, 24, seed);
            var inner = P.Haze.Mix(P.Land, 0.3f);
            var outer = P.Haze.Mix(P.LandDark, 0.45f);
            c.Fill(wall, Paint.Linear(V(left ? 0 : Width, 0), outer.WithAlpha(0.75f), V(left ? 90 : Width - 90, 0), inner.WithAlpha(0.6f)));
            c.PushClip(wall);
            for (int k = 0; k < 40; k++)
            {
                float y = (k * 20) + 6;
                float edge = LocationTerrain.WallEdge(left, 58, 24, seed, y);
                float x0 = left ? -10 : edge + 4;
                float x1 = left ? edge - 4 : Width + 10;
                // The opposite tilts make terraces on both walls fall 4 units towards the valley.
                c.Stroke(new Path().MoveTo(x0, y).LineTo(x1, y + (left ? 4 : -4)), 2.5f, P.Leaf.Lighten(0.35f), 0.25f);
            }

            c.PopClip();
            // The rim is stroked after the clip is popped, since the clip would cut off the half
            // of the line lying outside the wall.
            var rim = new Path().MoveTo(LocationTerrain.WallEdge(left, 58, 24, seed, 0), 0);
            for (int y = 8; y <= Height; y += 8)
            {
                rim.LineTo(LocationTerrain.WallEdge(left, 58, 24, seed, y), y);
            }

            c.Stroke(rim, 2, P.Sun, 0.35f);
        }
    }

    public override void Far(Canvas c)
    {
        LocationTerrain.Water(c, 120, 300, Rgba.Hex(0x5AA6DE), Rgba.Hex(0x1F5FA8), P.SkyBottom.Lighten(0.5f), Seed);
        c.Fill(LocationTerrain.Peaks(300, 1.3f, (30, 20, 110), (120, 60, 80), (430, 70, 100), (500, 40, 80)), Vertical(20, P.Haze.Mix(P.SkyBottom, 0.15f), 240, P.Haze));
        c.Fill(LocationTerrain.Peaks(300, 1.2f, (-10, 70, 100), (80, 120, 70), (390, 130, 80), (480, 100, 90)), Vertical(70, P.HazeDark.Lighten(0.15f), 300, P.HazeDark));
    }

    public override void Near(Canvas c)
    {
        // Height of the ridge at x, shared by the fill, the track, the grass edge, the houses and
        // the tower so that they all meet the same line. The bell curve lifts it by 58 at x = 200
        // and by about 21 at x = 360, and a small wave is added. Smaller values are higher.
        Func<float, float> crest = x => 650 - (58 * MathF.Exp(-MathF.Pow((x - 200) / 160, 2))) + (6 * LocationTerrain.Wave(x / 80, 6));
        var ridge = Profile(-10, 490, 740, 120, crest);
        c.Fill(ridge, Vertical(550, P.Land.Lighten(0.1f), 740, P.LandDark));
        c.PushClip(ridge);
        for (int k = 0; k < 14; k++)
        {
            float y = 650 + (k * 7);
            c.Stroke(Path.SmoothOpen(V(-10, y + 6), V(120, y - 2), V(240, y + 3), V(360, y - 3), V(490, y + 5)), 2.5f, P.Leaf.Lighten(0.2f), 0.35f);
            c.Stroke(Path.SmoothOpen(V(-10, y + 9), V(120, y + 1), V(240, y + 6), V(360, y), V(490, y + 8)), 1.5f, P.LandDark.Darken(0.3f), 0.3f);
        }

        c.Stroke(Path.SmoothOpen(V(470, 740), V(380, 700), V(420, 660), V(300, 640), V(250, crest(250) + 6)), 4, Rgba.Hex(0xD8C8A8), 0.8f);
        for (int k = 0; k < 9; k++)
        {
            var at = V(30 + (k * 52) + (12 * Hash(12, k)), 680 + (40 * MathF.Abs(Hash(13, k))));
            // Both circles use the same Hash value for their radius, so the lit top grows with its
            // dark base.
            c.FillCircle(at, 7 + (3 * Hash(14, k)), P.LandDark.Darken(0.2f));
            c.FillCircle(at + V(-2, -2), 5 + (2 * Hash(14, k)), P.Leaf);
        }

        c.PopClip();
        var top = new Path().MoveTo(-10, crest(-10));
        for (int x = 0; x <= 490; x += 6)
        {
            top.LineTo(x, crest(x) + 1);
        }

        c.Stroke(top, 2.5f, P.Leaf.Lighten(0.4f), 0.8f);

        // Houses step along the crest, brightest colours first.
        int n = 0;
        // The step is evaluated after the body has raised n, so the gap uses the index of the next
        // house. The same n also selects size, colour and style.
        for (float x = 24; x < 470; x += 30 + (6 * Hash(9, n)))
        {
            float w = 26 + (8 * Hash(10, n));
            float h = 22 + (8 * Hash(11, n));
            // Sinks the base 6 units into the ridge so that no gap opens under a house on sloping
            // ground.
            float y = crest(x) + 6;
            LocationBuildings.House(c, V(x, y), w, h, P.Detail(n), P.Detail(6), n % 3 == 1, n);
            n++;
        }

        // A little church bell tower stands out on the highest point.
        float cx = 200, cy = crest(200) + 4;
        // The tower comes after the houses and so stands in front of them. Its x of 200 matches
        // the centre of the bell curve in crest; move both together.
        c.Fill(Path.Rect(cx - 8, cy - 52, 16, 52), Rgba.Hex(0xFFFBF0));
        c.Fill(Path.Polygon(V(cx - 10, cy - 52), V(cx, cy - 66), V(cx + 10, cy - 52)), P.Detail(6));
        c.Fill(Path.RoundRect(cx - 3, cy - 46, 6, 9, 3), Rgba.Hex(0x2A3A5A));
        c.Stroke(new Path().MoveTo(cx, cy - 66).LineTo(cx, cy - 74).MoveTo(cx - 3, cy - 71).LineTo(cx + 3, cy - 71), 1.5f, Rgba.Hex(0x5A4A3A));
    }

    public override void Ground(Canvas c)
    {
        LocationTerrain.Ground(c, P.Ground, P.GroundDark.Mix(Rgba.Hex(0xA0704A), 0.5f), Seed, grassy: false);
        var stone = P.GroundDark.Lighten(0.25f);
        for (int row = 0; row < 2; row++)
        {
            for (int k = 0; k < 24; k++)
            {
                // The second row shifts by 10, half the 20-unit spacing, so its joints fall
                // between those of the first.
                float x = (k * 20) + (row * 10) + (2 * Hash(row, k));
                float y = 13 + (row * 9);
                c.FillRoundRect(x, y, 17, 7.5f, 3.5f, stone.Darken(0.2f));
                // The lighter stone is 1 unit narrower and 1.5 shorter than the dark one beneath,
                // which leaves a shadow at its sides and bottom.
                c.FillRoundRect(x + 0.5f, y, 16, 6, 3, stone.Lighten(0.1f * Hash(row + 2, k)));
            }
        }

        LocationFlora.Tuft(c, V(40, 12), 10, 4, P.Leaf, 1);
        LocationFlora.Tuft(c, V(300, 12), 9, 3, P.Leaf, 2);
    }
}
