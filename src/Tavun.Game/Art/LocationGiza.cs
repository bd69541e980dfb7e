/*
 * Paints a desert scene at sunset: stepped stone columns at the sides, haze and drifting grains,
 * distant pyramids, a near statue with palms, and a strip of sand. Each override works on its own
 * from the palette colours and fixed positions, so none relies on another having run. Distance is
 * shown by mixing colours towards haze and by drawing the nearer shapes later. The side columns
 * have a further rule: their pattern depends on the course number, so that the strip repeats
 * without a seam.
 */
using System.Numerics;
using Tavun.Engine.Graphics.Raster;
using static Tavun.Game.Art.WorldKit;
using Path = Tavun.Engine.Graphics.Raster.Path;

namespace Tavun.Game.Art;

/// <summary>Giza: the three pyramids and the Sphinx against a golden desert sunset.</summary>
internal sealed class LocationGiza(LocationPalette palette) : LocationScene(palette)
{
    public override Vector2 Glow => new(240, 500);

    public override int Seed => 53;

    public override void Sides(Canvas c)
    {
        // The courses of a great pyramid rise up both sides: stepped limestone blocks in the desert light.
        foreach (bool left in new[] { true, false })
        {
            int seed = left ? 61 : 62;
            // Twenty courses to a strip, everything keyed to the course within the strip, so the column tiles.
            for (int row = -1; row < 21; row++)
            {
                float y = row * 40;
                // Wraps the row into 0 to 19: row -1 becomes course 19 and row 20 becomes course
                // 0. Adding 20 first matters because % keeps the sign of a negative number in C#.
                // The extra rows continue the pattern past both ends of the strip.
                int course = (row + 20) % 20;
                // Three whole sine cycles fit into twenty courses, so the depth runs on smoothly
                // from course 19 to course 0. It ranges from 34 to 70; a fractional number of
                // cycles would show a step at the seam.
                float depth = 52 + (18 * MathF.Sin((course * MathF.Tau * 3 / 20) + seed));
                for (int b = 0; b < 3; b++)
                {
                    float bw = depth / 3;
                    // Odd courses move half a block towards the outer edge, which staggers the
                    // vertical joints.
                    float x = left ? (b * bw) - ((course % 2) * bw * 0.5f) : Width - ((b + 1) * bw) + ((course % 2) * bw * 0.5f);
                    // Keyed by course instead of row, so a wrapped row gets the same tones as the
                    // course it repeats.
                    var tone = P.Land.Mix(P.LandDark, 0.15f + (0.2f * MathF.Abs(Hash(seed + course, b))));
                    c.Fill(Path.Rect(x, y, bw - 1.5f, 38), Vertical(y, tone.Lighten(0.12f), y + 38, tone.Darken(0.18f)));
                    c.Fill(Path.Rect(x, y, bw - 1.5f, 4), P.Sun.Mix(tone, 0.4f));
                }

                float edge = left ? depth : Width - depth;
                // On the left the minimum picks edge - 4, on the right edge itself, so the shadow
                // strip lies just inside the wall on both sides.
                c.Fill(Path.Rect(MathF.Min(edge, edge + (left ? -4 : 0)), y + 4, 4, 34), P.LandDark.Darken(0.3f), 0.6f);
                // Courses 2, 7, 12 and 17 carry a palm. The rows at -1 and 20 wrap to 19 and 0, so
                // no palm is drawn twice.
                if (course % 5 == 2)
                {
                    LocationFlora.Palm(c, V(edge + (left ? 2 : -2), y + 40), 50, left ? 8 : -8, P.Rock.Darken(0.3f), P.Leaf, P.Leaf.Darken(0.3f), seed + course);
                }
            }
        }
    }

    public override void Motifs(Canvas c)
    {
        // Long bands of warm haze and drifting gold grains.
        Soft(c, 12, 1, g =>
        {
            g.FillEllipse(V(200, 250), 280, 16, 0, P.Sun.WithAlpha(0.22f));
            g.FillEllipse(V(300, 640), 280, 14, 0, P.Sun.WithAlpha(0.2f));
        });
        for (int k = 0; k < 18; k++)
        {
            // Maps a Hash of -1 to 0, 0 to the middle and 1 to the full width or height.
            var at = V(Width * (0.5f + (0.5f * Hash(8, k))), Height * (0.5f + (0.5f * Hash(9, k))));
            c.FillCircle(at, 1.3f + (0.6f * Hash(10, k)), P.Sun.Lighten(0.3f).WithAlpha(0.6f));
        }
    }

    public override void Far(Canvas c)
    {
        LocationTerrain.Sun(c, V(236, 150), 62, P.Sun, 3);
        c.Fill(LocationTerrain.Hills(232, 8, 240, Seed, 300), Vertical(220, P.Haze.Mix(P.SkyBottom, 0.3f), 300, P.Haze));
        var lit = P.Land;
        var shade = P.LandDark;
        // The three large pyramids go from far to near, with the haze in their lit side falling
        // from 0.45 to 0.25 to none.
        LocationBuildings.Pyramid(c, V(440, 172), 56, 246, lit.Mix(P.Haze, 0.45f), shade.Mix(P.Haze, 0.4f), 0.2f);
        LocationBuildings.Pyramid(c, V(318, 92), 118, 252, lit.Mix(P.Haze, 0.25f), shade.Mix(P.Haze, 0.2f), 0.18f, P.Detail(0));
        LocationBuildings.Pyramid(c, V(150, 80), 146, 262, lit, shade, 0.2f);
        for (int k = 0; k < 3; k++)
        {
            LocationBuildings.Pyramid(c, V(392 + (k * 26), 242), 14, 262, lit.Mix(P.Haze, 0.3f), shade.Mix(P.Haze, 0.3f), 0.2f);
        }

        c.Fill(LocationTerrain.Hills(272, 7, 160, Seed + 1, 300), Vertical(260, P.Ground.Darken(0.05f), 300, P.GroundDark));
    }

    public override void Near(Canvas c)
    {
        // The Sphinx resting on the sand, head turned to us.
        var stone = P.Land.Lighten(0.05f);
        var dark = P.LandDark;
        // Shapes inside the callback must go to g, the canvas Layer supplies; drawing on c would
        // bypass the layer.
        Layer(c, g =>
        {
            var body = Path.Smooth(V(254, 726), V(262, 700), V(300, 684), V(360, 676), V(400, 664), V(424, 652), V(446, 654), V(452, 678), V(458, 700), V(488, 708), V(490, 728));
            g.Fill(body, Paint.Linear(V(250, 660), stone, V(480, 730), dark));
            g.Stroke(Path.SmoothOpen(V(290, 700), V(340, 692), V(390, 686)), 1.5f, dark, 0.6f);
            g.Stroke(Path.SmoothOpen(V(300, 714), V(360, 708), V(420, 704)), 1.5f, dark, 0.5f);
            g.Fill(Path.Smooth(V(444, 708), V(474, 704), V(492, 714), V(474, 724), V(444, 724)), stone.Lighten(0.12f));

            // Head in its striped nemes headdress.
            var head = V(438, 626);
            // The headdress and the features below are offsets from head, so moving that one point
            // moves them all together.
            var nemes = Path.Smooth(head + V(-10, -24), head + V(10, -24), head + V(16, -10), head + V(22, 24), head + V(-22, 24), head + V(-16, -10));
            g.Fill(nemes, Paint.Linear(head + V(-22, 0), stone.Lighten(0.1f), head + V(22, 0), dark));
            for (int k = 0; k < 4; k++)
            {
                // The outer end moves out 2 units per stripe, from 13 to 19, following the
                // headdress as it widens downwards.
                g.Stroke(new Path().MoveTo(head + V(-13 - (k * 2), -8 + (k * 8))).LineTo(head + V(-8, -6 + (k * 8))), 1.4f, dark, 0.7f);
                g.Stroke(new Path().MoveTo(head + V(13 + (k * 2), -8 + (k * 8))).LineTo(head + V(8, -6 + (k * 8))), 1.4f, dark.Darken(0.2f), 0.7f);
            }

            var face = Path.Smooth(head + V(-8, -14), head + V(8, -14), head + V(9, 4), head + V(4, 14), head + V(-4, 14), head + V(-9, 4));
            g.Fill(face, stone.Lighten(0.18f));
            g.Fill(Path.Rect(head.X - 6, head.Y - 5, 4.5f, 2), dark.Darken(0.3f));
            // Rect starts at its left side, so -6 and 1.5 with a width of 4.5 place the eyes
            // evenly about the centre line.
            g.Fill(Path.Rect(head.X + 1.5f, head.Y - 5, 4.5f, 2), dark.Darken(0.3f));
            g.Fill(Path.Polygon(head + V(0, -3), head + V(2.5f, 4), head + V(-1, 4)), dark);
            g.Stroke(new Path().MoveTo(head + V(-3, 8)).LineTo(head + V(3, 8)), 1.2f, dark);
        }, 2.2f, dark.Darken(0.5f));

        Layer(c, g =>
        {
            // Opposite leans and different seeds keep the two palms from looking like copies.
            LocationFlora.Palm(g, V(52, 736), 150, 20, P.Detail(1), P.Leaf, P.Leaf.Darken(0.3f), 2);
            LocationFlora.Palm(g, V(100, 736), 110, -14, P.Detail(1), P.Leaf.Lighten(0.1f), P.Leaf.Darken(0.25f), 5);
        }, 2, P.Detail(2));
    }

    public override void Ground(Canvas c)
    {
        LocationTerrain.Ground(c, P.Ground, P.GroundDark, Seed, grassy: false);
        for (int k = 0; k < 9; k++)
        {
            float x = (k * 56) + (10 * Hash(4, k));
            c.Stroke(Path.SmoothOpen(V(x, 17), V(x + 16, 14), V(x + 34, 18)), 1.6f, P.GroundDark.Lighten(0.2f), 0.7f);
        }

        for (int k = 0; k < 4; k++)
        {
            var at = V(70 + (k * 110), 9);
            c.FillEllipse(at, 6, 3.5f, 0, P.LandDark);
            // The smaller, lighter ellipse is shifted up and left, leaving the dark one visible as
            // the pebble's shaded side.
            c.FillEllipse(at + V(-1, -1), 4, 2, 0, P.Land.Lighten(0.2f));
        }
    }
}
