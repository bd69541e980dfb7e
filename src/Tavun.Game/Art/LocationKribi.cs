/*
 * Paints a falls-and-beach scene by overriding the drawing steps of LocationScene. The overrides
 * don't call one another: each gets its own canvas and coordinates, with Sides and Motifs on the
 * 480 x 800 strip, Far on 480 x 300, Near in end-strip rows and Ground on 480 x 80. Nothing is
 * stored between them, so they share just the palette P and the constants. Within a method the
 * order of calls is the depth order, since later shapes cover earlier ones.
 */
using System.Numerics;
using Tavun.Engine.Graphics.Raster;
using static Tavun.Game.Art.WorldKit;
using Path = Tavun.Engine.Graphics.Raster.Path;

namespace Tavun.Game.Art;

/// <summary>Kribi: a tropical beach where the Lobé falls pour straight into the sea, palms and pirogues on the sand.</summary>
internal sealed class LocationKribi(LocationPalette palette) : LocationScene(palette)
{
    public override Vector2 Glow => new(300, 240);

    /// <summary>
    /// Within this class the seed feeds the water in Far and the ground band; Sides has its own
    /// pair, so the cliffs don't change with it.
    /// </summary>
    public override int Seed => 157;

    public override void Sides(Canvas c)
    {
        // Coconut palms lean out over the beach from both sides, above a line of golden sand.
        foreach (bool left in new[] { true, false })
        {
            int seed = left ? 171 : 172;
            var wall = LocationSides.Cliff(c, left, 26, 8, seed, P.Ground, P.GroundDark.Darken(0.2f));
            LocationSides.Strata(c, wall, seed, P.GroundDark, 40, 0, 0.25f);
            for (int n = 0; n < 4; n++)
            {
                // Palms sit 200 rows apart, a quarter of the 800-row tile, so the spacing carries
                // on over the seam: the last at 760 is followed by 960, which is row 160 of the
                // next copy.
                float y = (n * 200) + 160 + (30 * Hash(seed, n));
                // Depth 26, amplitude 8 and the seed must match the Cliff call above, or the palms
                // leave the painted edge. The 6 pixels set each foot back into the cliff.
                float x = LocationTerrain.WallEdge(left, 26, 8, seed, y) + (left ? -6 : 6);
                LocationFlora.Palm(c, V(x, y), 108, left ? 22 : -22, P.Rock, P.Leaf, P.Leaf.Darken(0.3f), seed + n);
            }
        }
    }

    public override void Motifs(Canvas c)
    {
        // Palm fronds lean in from either side.
        var frond = P.LandDark.Mix(P.Haze, 0.3f).WithAlpha(0.55f);
        LocationFlora.PalmLeaf(c, V(-20, 140), V(60, 110), V(130, 200), 150, frond);
        LocationFlora.PalmLeaf(c, V(-20, 160), V(40, 190), V(70, 290), 130, frond);
        // This is the first left frond mirrored and moved down 380 rows: (60, 110) becomes (480 -
        // 60, 110 + 380) = (420, 490).
        LocationFlora.PalmLeaf(c, V(500, 520), V(420, 490), V(350, 580), 150, frond);
        LocationFlora.PalmLeaf(c, V(500, 540), V(440, 580), V(410, 670), 130, frond);

        // Gulls.
        foreach (var (at, s) in new[] { (V(300, 120), 10f), (V(330, 140), 8f), (V(140, 470), 11f), (V(170, 450), 8f) })
        {
            LocationFauna.Bird(c, at, s, Rgba.White, 0.7f);
            LocationFauna.Bird(c, at + V(0, 1.5f), s, P.HazeDark.WithAlpha(0.5f), 0.7f);
        }
    }

    public override void Far(Canvas c)
    {
        LocationTerrain.Water(c, 150, 300, P.Haze.Mix(P.SkyBottom, 0.3f), P.Detail(0), Rgba.White, Seed);
        c.Fill(LocationTerrain.Hills(146, 6, 90, 3, 152, -10, 140), P.HazeDark.Mix(P.SkyBottom, 0.4f));

        // The Lobé: a forested rock shelf whose river spills over it in broad white steps into the sea.
        var shelf = Path.Smooth(V(250, 262), V(262, 196), V(300, 164), V(380, 144), V(500, 136), V(500, 270));
        c.Fill(shelf, Vertical(140, P.Rock, 270, P.Rock.Darken(0.35f)));
        for (int k = 0; k < 12; k++)
        {
            var at = V(270 + (k * 20), 154 - (k * 1.5f) + (5 * Hash(3, k)));
            c.FillCircle(at, 16 + (5 * Hash(4, k)), P.Land.Darken(0.1f));
            // Reuses Hash(4, k), so a highlight grows and shrinks with its crown; the shift up and
            // left leaves a dark rim at the lower right.
            c.FillCircle(at + V(-3, -4), 12 + (4 * Hash(4, k)), P.Land.Lighten(0.1f));
        }

        for (int step = 0; step < 3; step++)
        {
            // Steps start 28 rows apart but each sheet is 30 deep, so neighbours overlap by 2 and
            // no rock shows between them.
            float y0 = 176 + (step * 28);
            float x0 = 304 + (step * 12) + (4 * Hash(8, step)), x1 = 466 - (step * 8);
            var sheet = new Path().MoveTo(x0, y0 + 4).QuadTo((x0 + x1) / 2, y0 - 8, x1, y0 + 2)
                .QuadTo(x1 + 6, y0 + 16, x1 + 4, y0 + 30).LineTo(x0 - 4, y0 + 30).QuadTo(x0 - 6, y0 + 16, x0, y0 + 4).Close();
            c.Fill(sheet, Vertical(y0 - 6, Rgba.White, y0 + 30, P.Detail(0).Lighten(0.5f)), 0.95f);
            // The strands start at y0 - 4 and fan out at the foot, so the clip is what holds them
            // inside the sheet.
            c.PushClip(sheet);
            for (int k = 0; k < 16; k++)
            {
                float x = x0 + ((x1 - x0) * (k + 0.5f) / 16) + (3 * Hash(step + 5, k));
                // The foot of a strand moves away from x = 385, the middle of the first step: a
                // strand at 305 ends 4 pixels further left, one at 465 ends 4 further right.
                c.Stroke(Path.SmoothOpen(V(x, y0 - 4), V(x + 1, y0 + 12), V(x + ((x - 385) * 0.05f), y0 + 30)), 1.2f, P.Detail(0).Lighten(0.15f), 0.45f);
            }

            c.PopClip();
            // Drawn after the clip is popped so the foam can spill past the sheet, and before the
            // next step, whose sheet then covers its lower part.
            Soft(c, 3, 1, g =>
            {
                for (int k = 0; k < 12; k++)
                {
                    float x = x0 + ((x1 - x0) * (k + 0.5f) / 12);
                    g.FillCircle(V(x, y0 + 29 + (2 * Hash(step + 9, k))), 6 + (2 * MathF.Abs(Hash(step + 10, k))), Rgba.White);
                }
            });
        }

        // Centred on row 262, where the last sheet ends (232 + 30); it has to move if the step
        // heights change.
        Soft(c, 8, 0.9f, g => g.FillEllipse(V(370, 262), 120, 14, 0, Rgba.White));
        for (int k = 0; k < 2; k++)
        {
            LocationBuildings.Pirogue(c, V(100 + (k * 80), 200 + (k * 22)), 40 + (k * 10), P.Detail(1).Mix(P.Haze, 0.3f), P.Detail(2).Mix(P.Haze, 0.3f), Rgba.White);
        }
    }

    public override void Near(Canvas c)
    {
        // Beach with a lace of surf, pirogues pulled up, and palms.
        var sand = Path.Smooth(V(-20, 740), V(-20, 690), V(100, 676), V(240, 684), V(380, 690), V(500, 680), V(500, 740));
        c.Fill(sand, Vertical(676, P.Ground.Lighten(0.15f), 740, P.Ground));
        // Follows the sand's upper edge point by point, 2 rows higher, so both point lists must be
        // edited together.
        c.Stroke(Path.SmoothOpen(V(-20, 688), V(100, 674), V(240, 682), V(380, 688), V(500, 678)), 4, Rgba.White, 0.85f);
        c.Stroke(Path.SmoothOpen(V(-20, 694), V(110, 681), V(250, 690), V(390, 694), V(500, 686)), 2, P.Detail(0).Lighten(0.4f), 0.7f);
        // Detail wraps round the palette's list, or gives Accent when it is empty, so a short list
        // repeats colours here instead of failing.
        LocationBuildings.Pirogue(c, V(250, 716), 130, P.Detail(3), P.Detail(2), P.Detail(4));
        LocationBuildings.Pirogue(c, V(370, 728), 110, P.Detail(1), P.Detail(4), P.Detail(2), -1);
        Layer(c, g =>
        {
            LocationFlora.Palm(g, V(60, 736), 230, 48, P.Rock, P.Leaf, P.Leaf.Darken(0.3f), 1);
            LocationFlora.Palm(g, V(110, 736), 170, 30, P.Rock, P.Leaf.Lighten(0.1f), P.Leaf.Darken(0.25f), 2);
            LocationFlora.Palm(g, V(450, 736), 150, -30, P.Rock, P.Leaf, P.Leaf.Darken(0.3f), 3);
        }, 1.2f, P.Rock.Darken(0.6f));
    }

    public override void Ground(Canvas c)
    {
        LocationTerrain.Ground(c, P.Ground, P.GroundDark, Seed, grassy: false);
        var star = P.Detail(1);
        c.Fill(Path.Star(V(140, 16), 5, 6, 2.6f, 0.3f), star);
        c.Fill(Path.Star(V(390, 20), 5, 5, 2.2f, -0.2f), P.Detail(2));
        for (int k = 0; k < 6; k++)
        {
            var at = V(40 + (k * 80), 12 + (5 * MathF.Abs(Hash(6, k))));
            // A quadratic curve rises only half way to its control point, so these shells stand
            // 3.5 pixels tall, not 7.
            c.Fill(new Path().MoveTo(at + V(-4, 0)).QuadTo(at + V(0, -7), at + V(4, 0)).Close(), Rgba.Hex(0xFFF4EA));
        }
    }
}
