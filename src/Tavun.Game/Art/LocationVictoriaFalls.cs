/*
 * Paints a waterfall location from the colours in P: wet side cliffs, gorge motifs for the sky
 * strip, and the distant falls, near banks and ground. LocationSky.Layers reads Glow and Seed and
 * runs Motifs three times, one strip height apart, so its shapes must meet at the strip's top and
 * bottom. Spray is placed by passing WallEdge the same numbers that shaped the wall, which ties
 * those calls together. The methods keep no state between them, and within each one later calls
 * cover earlier ones, so reordering statements changes what hides what.
 */
using System.Numerics;
using Tavun.Engine.Graphics.Raster;
using static Tavun.Game.Art.WorldKit;
using Path = Tavun.Engine.Graphics.Raster.Path;

namespace Tavun.Game.Art;

/// <summary>Victoria Falls: a mile of falling water, the smoke that thunders, and a rainbow in the spray.</summary>
internal sealed class LocationVictoriaFalls(LocationPalette palette) : LocationScene(palette)
{
    /// <summary>
    /// Centre of the 320-pixel glow in LocationSky.Layers. It reaches up to row 200 - 320 = -120,
    /// so its top is cut off here and reappears at the strip's foot through the wrapped copy.
    /// </summary>
    public override Vector2 Glow => new(360, 200);

    /// <summary>
    /// Feeds the clouds, haze and birds in LocationSky and the ground band; the cliffs, gorge walls
    /// and falls use separate literal seeds.
    /// </summary>
    public override int Seed => 61;

    public override void Sides(Canvas c)
    {
        // Wet black basalt with the river pouring over it in white ribbons, spray rising and ferns dripping.
        foreach (bool left in new[] { true, false })
        {
            int seed = left ? 71 : 72;
            // The values 60, 16 and seed are repeated for WallEdge and Lip below; change all three
            // calls together to keep spray and ferns on the edge.
            var wall = LocationSides.Cliff(c, left, 60, 16, seed, P.Land.Lighten(0.1f), P.LandDark.Darken(0.3f));
            c.PushClip(wall);
            for (int k = 0; k < 6; k++)
            {
                float x = left ? 8 + (k * 11) : Width - 8 - (k * 11);
                float w = 4 + (4 * MathF.Abs(Hash(seed, k)));
                // The ribbon is centred on x and overshoots the strip by 10 rows at both ends. Its
                // gradient starts and ends on the same colour, so no step appears where the strip
                // repeats.
                c.Fill(Path.Rect(x - (w / 2), -10, w, Height + 20), Vertical(0, Height, (0, P.Detail(0)), (0.5f, P.Detail(1)), (1, P.Detail(0))), 0.55f + (0.3f * MathF.Abs(Hash(seed + 1, k))));
            }

            c.PopClip();
            Soft(c, 8, 0.8f, g =>
            {
                for (int k = 0; k < 6; k++)
                {
                    // Half-step offsets keep the spacing even across the repeat: the last puff is
                    // half a step above the foot and the first half a step below the top.
                    float y = (k + 0.5f) * Height / 6;
                    g.FillEllipse(V(LocationTerrain.WallEdge(left, 60, 16, seed, y), y), 12, 34, 0, Rgba.White.WithAlpha(0.7f));
                }
            });
            int n = 0;
            foreach (var at in LocationSides.Lip(left, 60, 16, seed, 5, -2))
            {
                // Adding n gives each fern along the lip a different seed.
                LocationFlora.Fern(c, at, 36, P.Leaf, seed + n);
                n++;
            }
        }
    }

    public override void Motifs(Canvas c)
    {
        // Gorge walls down both sides, with ribbons of water sliding over their edges.
        foreach (bool left in new[] { true, false })
        {
            int seed = left ? 6 : 7;
            var wall = LocationTerrain.SideWall(left, 52, 14, seed);
            // The edge reaches at most 52 + 14 = 66 pixels in, so the gradient's end at 70 lies
            // just beyond the widest part of the wall.
            c.Fill(wall, Paint.Linear(V(left ? 0 : Width, 0), P.Land.Mix(P.Haze, 0.5f).WithAlpha(0.7f), V(left ? 70 : Width - 70, 0), P.Haze.WithAlpha(0.55f)));
            c.PushClip(wall);
            for (int k = 0; k < 7; k++)
            {
                float x = left ? 6 + (k * 7) : Width - 6 - (k * 7);
                float w = 2 + (2 * MathF.Abs(Hash(seed, k)));
                // Kept to exactly one strip height because the ribbons are translucent and
                // overlapping copies would show a brighter band. The innermost ones, near x = 48,
                // are clipped wherever the wall is narrower.
                c.Fill(Path.Rect(x, 0, w, Height), P.Detail(0), 0.22f + (0.18f * MathF.Abs(Hash(seed + 1, k))));
            }

            c.PopClip();
            // Runs after the clip is popped, so the spray can spill past the wall into the open
            // middle.
            Soft(c, 10, 0.7f, g =>
            {
                for (int k = 0; k < 5; k++)
                {
                    float y = (k + 0.5f) * Height / 5;
                    // Uses the wall's own 52, 14 and seed, with the same default roughness, so
                    // each puff is centred on the edge at its row.
                    g.FillEllipse(V(LocationTerrain.WallEdge(left, 52, 14, seed, y), y), 30, 44, 0, P.Detail(0).WithAlpha(0.6f));
                }
            });
        }
    }

    public override void Far(Canvas c)
    {
        // Lip of the falls with its fringe of forest.
        c.Fill(Profile(-10, 490, 90, 60, x => 56 + (4 * LocationTerrain.Wave(x / 50, 3))), P.Detail(2).Mix(P.Haze, 0.35f));
        for (int k = 0; k < 30; k++)
        {
            float x = (k * 17) - 6 + (5 * Hash(4, k));
            float r = 8 + (5 * MathF.Abs(Hash(6, k)));
            // One tree in four stands 6 pixels higher to break up the canopy line. The crowns hang
            // below row 66, where the curtain painted next covers them.
            float y = 58 + (3 * Hash(5, k)) - (k % 4 == 1 ? 6 : 0);
            c.FillCircle(V(x, y), r, P.Detail(2).Mix(P.Haze, 0.35f));
            c.FillCircle(V(x - (r * 0.25f), y - (r * 0.3f)), r * 0.7f, P.Detail(2).Mix(P.Haze, 0.15f).Lighten(0.1f));
        }

        // The curtain: white water, broken by dark buttresses, streaked as it falls.
        c.Fill(Path.Rect(-10, 66, 500, 170), Vertical(66, P.Detail(0), 236, P.Detail(1)));
        // Seventy streaks, 7 pixels apart, run from x = 0 to 483 before jitter and share the
        // curtain's rows, 66 to 236.
        for (int k = 0; k < 70; k++)
        {
            float x = (k * 7) + (3 * Hash(7, k));
            c.Fill(Path.Rect(x, 66, 1.5f + MathF.Abs(Hash(8, k)), 170), P.Detail(1).Darken(0.15f), 0.35f);
        }

        // Where the curtain thins, wet rock shows through as soft darker bands; rocky islands split the lip.
        float[] thin = [70, 196, 330, 430];
        int n = 0;
        foreach (float bx in thin)
        {
            float w = 10 + (5 * Hash(11, n));
            // Fades to fully transparent at row 150, where the shape also ends, so the dark band
            // melts into the water.
            c.Fill(Path.Smooth(V(bx - w, 70), V(bx + w, 70), V(bx + (w * 0.8f), 110), V(bx + 2, 150), V(bx - (w * 0.9f), 110)), Vertical(70, P.Detail(1).Darken(0.25f), 150, P.Detail(1).WithAlpha(0)), 0.5f);
            c.Fill(Path.Smooth(V(bx - w - 6, 66), V(bx - 4, 50), V(bx + w + 6, 64), V(bx + w, 72), V(bx - w, 72)), P.Land.Mix(P.Haze, 0.3f));
            c.FillCircle(V(bx, 50), 9, P.Detail(2).Mix(P.Haze, 0.3f));
            n++;
        }

        // Covers rows 64 to 68 across the full width, hiding the curtain's top edge at 66 and
        // crossing the feet of the islands, so it follows both.
        c.Fill(Path.Rect(-10, 64, 500, 4), Rgba.White, 0.9f);

        // The spray boils up and a rainbow stands in it.
        Soft(c, 12, 1, g =>
        {
            for (int k = 0; k < 9; k++)
            {
                // Centres are 60 apart and the circles about 88 across, so they merge into one
                // bank that hides the curtain's foot at row 236.
                g.FillCircle(V((k * 60) - 10, 220 + (10 * Hash(9, k))), 44 + (10 * Hash(10, k)), Rgba.White.WithAlpha(0.9f));
            }
        });
        // Ordered from the outermost band to the innermost, since the radius below shrinks with
        // the index.
        Rgba[] bands = [Rgba.Hex(0xFF4A4A), Rgba.Hex(0xFFA83A), Rgba.Hex(0xFFE84A), Rgba.Hex(0x5ED85A), Rgba.Hex(0x4AA8FF), Rgba.Hex(0x8A6AE8)];
        Soft(c, 2, 0.5f, g =>
        {
            for (int k = 0; k < bands.Length; k++)
            {
                // Radii run from 210 down to 180 in steps of 6, under the 6.5 stroke width, so
                // neighbouring bands overlap slightly and leave no gaps. The outer arc peaks at
                // row 330 - 210 = 120.
                var arc = new Path().ArcTo(V(300, 330), 210 - (k * 6), MathF.PI * 1.08f, MathF.PI * 1.72f);
                g.Stroke(arc, 6.5f, bands[k]);
            }
        });
        // Painted last, with its crest between rows 254 and 270, so it covers the rainbow's left
        // foot near row 278.
        c.Fill(Profile(-10, 490, 300, 60, x => 262 + (8 * LocationTerrain.Wave(x / 90, 8))), Vertical(250, P.LandDark.Mix(P.Haze, 0.3f), 300, P.LandDark));
    }

    public override void Near(Canvas c)
    {
        Layer(c, g =>
        {
            g.Fill(Path.Smooth(V(-20, 560), V(60, 600), V(110, 660), V(140, 740), V(-20, 740)), Vertical(560, P.Land, 740, P.LandDark));
            g.Fill(Path.Smooth(V(500, 600), V(420, 630), V(370, 690), V(350, 740), V(500, 740)), Vertical(600, P.Land, 740, P.LandDark));
            LocationFlora.Fern(g, V(40, 600), 50, P.Leaf, 1);
            LocationFlora.Fern(g, V(90, 640), 40, P.Leaf.Darken(0.2f), 2);
            LocationFlora.Fern(g, V(440, 640), 46, P.Leaf, 3);
            LocationFlora.Palm(g, V(30, 610), 130, 16, P.Rock, P.Leaf, P.Leaf.Darken(0.3f), 4);
        }, 2.2f, P.LandDark.Darken(0.5f));
        // Mist from x = 70 to 410, laid over the finished layer, so it veils the lower ends of
        // both banks and the space between them.
        Soft(c, 12, 0.55f, g => g.FillEllipse(V(240, 730), 170, 30, 0, Rgba.White));
    }

    public override void Ground(Canvas c)
    {
        LocationTerrain.Ground(c, P.Ground, P.GroundDark, Seed, grassy: true);
        for (int k = 0; k < 3; k++)
        {
            // Multiplication and remainder run left to right, so the row offset is 0, 10, 0:
            // puddles lie at (100, 30), (240, 40) and (380, 30).
            var at = V(100 + (k * 140), 30 + (10 * k % 20));
            c.FillEllipse(at, 22, 4, 0, P.Detail(1).WithAlpha(0.7f));
            // The small highlight sits up and to the left of the puddle's centre and must follow
            // it to stay visible.
            c.FillEllipse(at + V(-6, -1), 10, 1.5f, 0, Rgba.White.WithAlpha(0.8f));
        }
    }
}
