/*
 * Paints the Virunga scene through overrides of LocationScene: framing walls, backdrop motifs,
 * distant ranges, foreground and ground strip. Each method draws straight onto the canvas it is
 * given, with colours from the palette P. Later calls cover earlier ones, so the order of
 * statements is the depth order. Positions are fixed numbers or come from loop counters and seeds,
 * and no method here stores anything for another to read.
 */
using System.Numerics;
using Tavun.Engine.Graphics.Raster;
using static Tavun.Game.Art.WorldKit;
using Path = Tavun.Engine.Graphics.Raster.Path;

namespace Tavun.Game.Art;

/// <summary>Virunga: blue-green volcanoes above the cloud forest, and a silverback keeping watch.</summary>
internal sealed class LocationVirunga(LocationPalette palette) : LocationScene(palette)
{
    public override Vector2 Glow => new(120, 260);

    /// <summary>
    /// Far hands this to both the hill line and the Wave that places the trees on it, and Ground
    /// uses it too, so a new value reshapes all three.
    /// </summary>
    public override int Seed => 71;

    public override void Sides(Canvas c)
    {
        // Dark lava rock clothed in moss and mountain bamboo.
        foreach (bool left in new[] { true, false })
        {
            // Each wall has its own seed, and the same one goes to Cliff, Strata and Lip so that
            // they describe one wall.
            int seed = left ? 81 : 82;
            var wall = LocationSides.Cliff(c, left, 44, 14, seed, P.Rock.Darken(0.1f), P.Detail(0));
            LocationSides.Strata(c, wall, seed, P.Detail(0).Lighten(0.15f), 30, left ? -8 : 8, 0.35f);
            for (int k = 0; k < 3; k++)
            {
                // Canes stand at 24, 44 and 64 from their own edge, so the two sides mirror each
                // other.
                float x = left ? 24 + (k * 20) : Width - 24 - (k * 20);
                c.Fill(Path.Rect(x - 4, -10, 8, Height + 20), Paint.Linear(V(x - 4, 0), P.Detail(1).Lighten(0.2f), V(x + 4, 0), P.Detail(1).Darken(0.3f)));
                for (int n = 0; n < 16; n++)
                {
                    // The second term shifts the nodes by 0, 17 and 34 on the three canes, so
                    // neighbours do not line up.
                    float y = (n * 50) + (k * 17 % 50);
                    c.Fill(Path.Rect(x - 5, y, 10, 3), P.Detail(1).Darken(0.4f));
                    // Leaves grow on even nodes of canes 0 and 2 and on odd nodes of cane 1.
                    if (n % 2 == k % 2)
                    {
                        float side = left ? 1 : -1;
                        for (int l = 0; l < 3; l++)
                        {
                            var tip = V(x + (side * (16 + (l * 4))), y + 8 + (l * 9));
                            c.Fill(Path.Smooth(V(x, y + 2), V(x + (side * 12), y + (l * 4)), tip, V(x + (side * 10), y + 6 + (l * 5))), l == 1 ? P.Leaf : P.Leaf.Darken(0.25f));
                        }
                    }
                }
            }

            int j = 0;
            // The numbers 44, 14 and seed repeat those given to Cliff; change them together or the
            // bushes leave the edge of the rock.
            foreach (var at in LocationSides.Lip(left, 44, 14, seed, 6, 4))
            {
                LocationSides.Bush(c, at, 14, left, P.Leaf.Lighten(0.1f), P.Leaf.Darken(0.4f), seed + j++);
            }
        }
    }

    public override void Motifs(Canvas c)
    {
        // Mountain bamboo up both sides: straight canes with knuckled nodes and drooping leaves.
        var cane = P.HazeDark.WithAlpha(0.5f);
        // Pairs mirror about x = 240, as 10 with 470, which is also where the leaves below change
        // direction.
        float[] canes = [10, 28, 50, 430, 452, 470];
        for (int k = 0; k < canes.Length; k++)
        {
            float x = canes[k] + (3 * MathF.Sin(k));
            c.Fill(Path.Rect(x - 3.5f, 0, 7, Height), cane);
            for (int n = 0; n < 20; n++)
            {
                // Nodes lie 40 apart, shifted per cane by 0, 13, 26, 39, 12 and 25.
                float y = (n * 40) + (k * 13 % 40);
                c.Fill(Path.Rect(x - 5, y, 10, 3), cane);
                if (n % 3 == k % 3)
                {
                    float side = x < 240 ? 1 : -1;
                    for (int l = 0; l < 3; l++)
                    {
                        var tip = V(x + (side * (22 + (l * 4))), y + 10 + (l * 8));
                        c.Fill(Path.Smooth(V(x, y + 2), V(x + (side * 12), y + (l * 4)), tip, V(x + (side * 10), y + 6 + (l * 5))), cane);
                    }
                }
            }
        }

        // Both cloud bands run from x = -20 to 500 and come after the canes, so they veil them.
        Soft(c, 16, 1, g =>
        {
            g.FillEllipse(V(240, 380), 260, 34, 0, P.CloudTint.WithAlpha(0.4f));
            g.FillEllipse(V(240, 760), 260, 30, 0, P.CloudTint.WithAlpha(0.3f));
        });
    }

    public override void Far(Canvas c)
    {
        // Karisimbi, Mikeno and Bisoke, with cloud caught in between.
        var back = P.Haze.Mix(P.SkyBottom, 0.2f);
        c.Fill(LocationTerrain.Peaks(300, 0.9f, (120, 40, 190), (300, 90, 110), (430, 60, 130)), Vertical(40, back, 240, P.Haze));
        // This cloud goes between the two ranges: it hides the foot of the back one, and the front
        // one then stands before it.
        Soft(c, 10, 0.9f, g =>
        {
            g.FillEllipse(V(120, 46), 60, 10, 0, P.CloudTint);
            g.FillEllipse(V(300, 180), 240, 18, 0, P.CloudTint.WithAlpha(0.8f));
        });
        c.Fill(LocationTerrain.Peaks(300, 1.1f, (40, 150, 120), (250, 130, 90), (380, 110, 100)), Vertical(110, P.HazeDark.Lighten(0.1f), 300, P.HazeDark));
        // A crater mouth at the middle summit of the front range: 28 wide at the top, 16 at the
        // bottom, centred on x = 250 like the peak.
        c.Fill(Path.Polygon(V(236, 131), V(264, 131), V(258, 138), V(242, 138)), P.HazeDark.Darken(0.25f));
        Soft(c, 10, 0.8f, g => g.FillEllipse(V(240, 240), 260, 20, 0, P.CloudTint));
        c.Fill(LocationTerrain.Hills(262, 12, 160, Seed, 300), Vertical(240, P.Land.Mix(P.HazeDark, 0.4f), 300, P.Land));
        for (int k = 0; k < 20; k++)
        {
            // Tree crowns follow the ridge because 262, 12, 160 and Seed repeat the arguments of
            // Hills above. Change one call without the other and the trees float or sink.
            c.FillCircle(V(k * 25, 262 + (12 * LocationTerrain.Wave(k * 25 / 160f, Seed))), 10, P.Land.Mix(P.HazeDark, 0.25f));
        }
    }

    public override void Near(Canvas c)
    {
        Layer(c, g =>
        {
            g.Fill(Path.Smooth(V(250, 740), V(300, 690), V(380, 660), V(460, 650), V(500, 660), V(500, 740)), Vertical(650, P.Land.Lighten(0.1f), 740, P.LandDark));
            LocationTerrain.Boulder(g, V(392, 690), 40, P.Rock.Lighten(0.3f), P.Rock.Darken(0.3f), 3, 0.7f);
            LocationFlora.Fern(g, V(460, 668), 40, P.Leaf, 5);
            LocationFlora.Fern(g, V(320, 700), 36, P.Leaf.Darken(0.15f), 6);
        }, 2.2f, P.LandDark.Darken(0.5f));

        // Drawn after the mound and boulder, so the gorilla sits in front of them.
        LocationFauna.Gorilla(c, V(396, 666), 104, P.Detail(0), Rgba.Hex(0xB8C4C8), -1);

        // A giant lobelia: a rosette on a stem with a tall flower spike.
        var at = V(90, 736);
        // Stem, rosette and spike are all measured from at, the foot of the plant, so moving that
        // point moves the whole plant.
        Layer(c, g =>
        {
            g.Fill(Path.Rect(at.X - 5, at.Y - 70, 10, 70), P.Rock.Darken(0.2f));
            for (int k = 0; k < 9; k++)
            {
                // Nine fronds fan from -pi to 0, the upper half circle; k = 4 points straight up.
                float a = -MathF.PI + (k * MathF.PI / 8);
                // The extra 0.25 lowers each tip by 8.5 units, so the outermost fronds droop below
                // their root while the middle one still rises about 12.
                LocationFlora.Frond(g, at + V(0, -70), at + V(0, -70) + (18 * V(MathF.Cos(a), MathF.Sin(a) * 0.6f)), at + V(0, -70) + (34 * V(MathF.Cos(a), (MathF.Sin(a) * 0.6f) + 0.25f)), 5, k % 2 == 0 ? P.Leaf : P.Leaf.Darken(0.2f));
            }

            g.Fill(Path.Smooth(at + V(-9, -78), at + V(0, -190), at + V(9, -78)), Vertical(at.Y - 190, P.Detail(1).Lighten(0.3f), at.Y - 78, P.Detail(1)));
            for (int k = 0; k < 10; k++)
            {
                float y = at.Y - 86 - (k * 10);
                // Half-width falls from 8 to 2.6 over the ten rows, to keep the flower strokes in
                // step with the narrowing spike.
                float w = 8 - (k * 0.6f);
                g.Stroke(new Path().MoveTo(at.X - w, y + 3).LineTo(at.X + w, y - 2), 1.5f, P.Detail(2), 0.7f);
            }
        }, 2, P.LandDark.Darken(0.5f));
        LocationFlora.Fern(c, V(170, 736), 44, P.Leaf.Darken(0.1f), 7);
    }

    public override void Ground(Canvas c)
    {
        LocationTerrain.Ground(c, P.Ground, P.GroundDark, Seed, grassy: true, P.Leaf.Lighten(0.1f));
        for (int k = 0; k < 6; k++)
        {
            // Tufts stand 80 apart from x = 40, each pushed sideways by its own Hash value so the
            // row looks less regular.
            var at = V(40 + (k * 80) + (12 * Hash(3, k)), 11);
            c.FillEllipse(at, 9, 4, 0, P.Ground.Lighten(0.25f));
            c.FillCircle(at + V(0, -3), 2, P.Detail(2));
        }
    }
}
