/*
 * Paints one mountain location from the colours in P: the strip's side cliffs, its sky motifs, and
 * the far, near and ground scenery. LocationSky.Layers reads Glow and Seed and runs Motifs three
 * times, one strip height apart, so Motifs must draw the same picture on each run and match at the
 * strip's top and bottom. The methods keep no state between them; variation comes from Hash and
 * Wave with fixed seeds. Within a method, later calls paint over earlier ones, so statement order
 * is depth order, and each pushed clip or transform must be popped before unrelated drawing.
 */
using System.Numerics;
using Tavun.Engine.Graphics.Raster;
using static Tavun.Game.Art.WorldKit;
using Path = Tavun.Engine.Graphics.Raster.Path;

namespace Tavun.Game.Art;

/// <summary>Tundavala: a morning view through the great gap in the plateau, a kilometre down to the plain.</summary>
internal sealed class LocationTundavala(LocationPalette palette) : LocationScene(palette)
{
    /// <summary>
    /// Centre, in strip coordinates, of the 320-pixel glow in LocationSky.Layers. It reaches up to
    /// row 300 - 320 = -20, and the wrapped copy brings those rows back at the strip's foot.
    /// </summary>
    public override Vector2 Glow => new(240, 300);

    /// <summary>
    /// Drives the haze banks, clouds and bird flocks in LocationSky and the ground band below. The
    /// cliffs, motifs and distant view use their own literal seeds, so changing this leaves them as
    /// they are.
    /// </summary>
    public override int Seed => 97;

    public override void Sides(Canvas c)
    {
        // Sheer grey granite of the gap, veined and misty, with wild flowers on its ledges.
        foreach (bool left in new[] { true, false })
        {
            int seed = left ? 101 : 102;
            // The values 56, 20, seed and 1.4 are repeated in the Lip call below; change them
            // together, or the plants may no longer sit on this cliff's edge.
            var wall = LocationSides.Cliff(c, left, 56, 20, seed, P.Land.Lighten(0.2f), P.LandDark.Darken(0.25f), 1.4f);
            c.PushClip(wall);
            for (int k = 0; k < 14; k++)
            {
                // Joints start 6 pixels in from the side and step 5 towards the middle, so the
                // left ones stand at x = 6 to 71 and the right ones mirror them.
                float x = left ? 6 + (k * 5) : Width - 6 - (k * 5);
                // The joint sways one way and then the other but ends at the x where it began, so
                // it lines up between the strip's top and bottom.
                c.Stroke(Path.SmoothOpen(V(x, -10), V(x + (8 * Hash(seed, k)), 260), V(x - (8 * Hash(seed + 1, k)), 540), V(x, Height + 10)), 1.2f, P.LandDark, 0.35f);
            }

            c.PopClip();
            int n = 0;
            foreach (var at in LocationSides.Lip(left, 56, 20, seed, 7, 2, 1.4f))
            {
                LocationFlora.Tuft(c, at, 18, 5, P.Leaf, seed + n);
                for (int f = 0; f < 3; f++)
                {
                    // The sign turns the spray of flowers towards the middle of the strip: on the
                    // left the offsets are (4, -12), (9, -16) and (14, -20). Adding n shifts the
                    // colours from one plant to the next.
                    c.FillCircle(at + V((left ? 1 : -1) * (4 + (f * 5)), -12 - (4 * f)), 3, P.Detail(n + f));
                }

                n++;
            }

            // Mist sits at row 300 on the left and 600 on the right, so the two sides do not
            // mirror each other.
            Soft(c, 10, 0.5f, g => g.FillEllipse(V(left ? 30 : Width - 30, 300 + (left ? 0 : 300)), 40, 26, 0, Rgba.White));
        }
    }

    public override void Motifs(Canvas c)
    {
        // The plateau's sheer walls frame the drop, grey-green with vertical joints.
        foreach (bool left in new[] { true, false })
        {
            int seed = left ? 9 : 10;
            var wall = LocationTerrain.SideWall(left, 48, 16, seed, 1.4f);
            // Periodic stays within -1..1, so the wall's edge lies between 48 - 16 = 32 and 48 +
            // 16 = 64; the gradient ends at 64, the deepest point the edge can reach.
            c.Fill(wall, Paint.Linear(V(left ? 0 : Width, 0), P.LandDark.Mix(P.Haze, 0.4f).WithAlpha(0.8f), V(left ? 64 : Width - 64, 0), P.Land.Mix(P.Haze, 0.5f).WithAlpha(0.6f)));
            c.PushClip(wall);
            for (int k = 0; k < 8; k++)
            {
                float x = left ? 4 + (k * 8) : Width - 4 - (k * 8);
                // Spans exactly rows 0 to Height. The joints are translucent, so any overlap
                // between the wrapped copies would show as a darker patch at the seam.
                c.Fill(Path.Rect(x, 0, 1.5f, Height), P.LandDark.Mix(P.Haze, 0.2f), 0.35f);
            }

            c.PopClip();
        }

        Soft(c, 18, 1, g =>
        {
            g.FillEllipse(V(240, 260), 250, 30, 0, P.CloudTint.WithAlpha(0.45f));
            g.FillEllipse(V(240, 640), 250, 26, 0, P.CloudTint.WithAlpha(0.35f));
        });
    }

    public override void Far(Canvas c)
    {
        // Beyond the gap: the plain far below, hazy hills and morning mist.
        c.Fill(LocationTerrain.Hills(170, 10, 140, 3, 300), Vertical(160, P.Haze.Mix(P.SkyBottom, 0.3f), 300, P.Haze));
        // Wave stays within -1..1, so this crest runs between rows 194 and 206, in front of the
        // hazier one at 160 to 180.
        c.Fill(LocationTerrain.Hills(200, 6, 90, 4, 300), Vertical(190, P.Haze.Mix(P.Leaf, 0.45f), 300, P.Haze.Mix(P.Leaf, 0.6f)));
        // A pale line winding up the plain; its lower end, at x = 200, is later covered by the
        // left cliff.
        c.Stroke(Path.SmoothOpen(V(200, 300), V(236, 260), V(228, 236), V(252, 214)), 3, P.SkyBottom.Lighten(0.4f), 0.8f);
        for (int k = 0; k < 8; k++)
        {
            c.FillCircle(V(196 + (k * 12), 222 + (10 * Hash(2, k))), 3.5f, P.Haze.Mix(P.Leaf, 0.8f).Darken(0.2f));
        }

        Soft(c, 8, 0.7f, g => g.FillEllipse(V(240, 196), 150, 10, 0, Rgba.White));

        // The two cliffs: the left face in shade, the right catching the morning sun.
        var leftCliff = Path.Smooth(V(-20, 34), V(90, 28), V(150, 44), V(180, 120), V(206, 220), V(222, 320), V(-20, 320));
        // The two outlines leave a gap that narrows from 180 pixels near the top (150 to 330) to
        // 36 at row 320 (222 to 258). What was painted before them shows only through it.
        var rightCliff = Path.Smooth(V(500, 54), V(400, 44), V(330, 64), V(300, 140), V(272, 230), V(258, 320), V(500, 320));
        c.Fill(leftCliff, Paint.Linear(V(0, 0), P.Land, V(230, 0), P.LandDark));
        c.Fill(rightCliff, Paint.Linear(V(480, 0), P.Land.Darken(0.1f), V(250, 0), P.Land.Lighten(0.25f)));
        c.PushClip(leftCliff);
        for (int k = 0; k < 12; k++)
        {
            float x = 10 + (k * 15);
            c.Stroke(Path.SmoothOpen(V(x, 20), V(x + 6, 140), V(x + 2, 300)), 1.5f, P.LandDark.Darken(0.3f), 0.4f);
        }

        // Must run while the cliff's clip is active: the ledge lines span the full width, and only
        // the clip confines them to this face.
        Ledges(c, 0);
        c.PopClip();
        c.PushClip(rightCliff);
        for (int k = 0; k < 12; k++)
        {
            float x = 270 + (k * 18);
            c.Stroke(Path.SmoothOpen(V(x, 40), V(x - 6, 150), V(x - 2, 300)), 1.5f, P.LandDark, 0.35f);
        }

        Ledges(c, 1);
        c.PopClip();
        foreach (var cap in new[]
        {
            Path.Smooth(V(-20, 28), V(90, 20), V(156, 36), V(120, 44), V(40, 42), V(-20, 44)),
            Path.Smooth(V(500, 48), V(400, 38), V(322, 58), V(360, 64), V(440, 62), V(500, 66)),
        })
        {
            // The cap is filled dark first, then again in a lighter tone 3 pixels higher, which
            // leaves a thin shadow along its underside.
            c.Fill(cap, P.Ground.Darken(0.25f));
            c.PushTransform(Matrix3x2.CreateTranslation(0, -3));
            c.Fill(cap, Vertical(20, P.Ground.Lighten(0.15f), 60, P.Ground));
            c.PopTransform();
        }

        for (int k = 0; k < 8; k++)
        {
            // Four tufts stand on each cap, at x = 10 to 118 and 340 to 448, leaving the gap
            // clear.
            float x = k < 4 ? 10 + (k * 36) : 340 + ((k - 4) * 36);
            LocationFlora.Tuft(c, V(x, k < 4 ? 28 : 48), 9, 3, P.Leaf.Darken(0.2f), k);
        }
        // Painted last, with its crest between rows 260 and 276, so it hides the feet of the
        // cliffs and the plain.
        c.Fill(Profile(-10, 490, 300, 60, x => 268 + (8 * LocationTerrain.Wave(x / 120, 5))), Vertical(260, P.Ground.Darken(0.15f), 300, P.Ground.Darken(0.25f)));
    }

    /// <summary>Horizontal bedding ledges with tufts of green clinging to them.</summary>
    private void Ledges(Canvas c, int seed)
    {
        for (int k = 0; k < 5; k++)
        {
            // Ledges start at row 80 and step 42, giving 80, 122, 164, 206 and 248 before the
            // jitter.
            float y = 80 + (k * 42) + (8 * Hash(seed, k));
            c.Stroke(Path.SmoothOpen(V(-20, y), V(120, y + 5), V(240, y - 3), V(360, y + 4), V(500, y)), 3, P.LandDark.Darken(0.35f), 0.45f);
            c.Stroke(Path.SmoothOpen(V(-20, y + 3), V(120, y + 8), V(240, y), V(360, y + 7), V(500, y + 3)), 1.5f, P.Land.Lighten(0.3f), 0.4f);
            for (int b = 0; b < 5; b++)
            {
                // The seed doubles as the side selector: 0 starts at x = 20 on the left cliff, any
                // other value at 290 on the right. The index k * 5 + b gives each of the 25 tufts
                // its own jitter.
                float x = (seed == 0 ? 20 : 290) + (b * 34) + (10 * Hash(seed + 3, (k * 5) + b));
                c.FillEllipse(V(x, y - 2), 7, 3.5f, 0, P.Leaf.Darken(0.25f).WithAlpha(0.8f));
            }
        }
    }

    public override void Near(Canvas c)
    {
        Layer(c, g =>
        {
            g.Fill(Path.Smooth(V(-20, 740), V(-20, 690), V(80, 676), V(170, 700), V(240, 716), V(340, 700), V(430, 680), V(500, 690), V(500, 740)), Vertical(676, P.Ground.Lighten(0.1f), 740, P.Ground.Darken(0.2f)));
            LocationTerrain.Boulder(g, V(70, 690), 26, P.Rock.Lighten(0.3f), P.Rock.Darken(0.3f), 1);
            LocationTerrain.Boulder(g, V(412, 688), 20, P.Rock.Lighten(0.3f), P.Rock.Darken(0.3f), 2);
            LocationFlora.Tuft(g, V(120, 700), 26, 6, P.Leaf.Darken(0.15f), 3);
            LocationFlora.Tuft(g, V(360, 702), 24, 6, P.Leaf.Darken(0.1f), 4);
        }, 2, P.LandDark.Darken(0.5f));
        // Drawn after the layer, so these flowers stand in front of the bank and its boulders.
        for (int k = 0; k < 14; k++)
        {
            // The absolute value lets the jitter only lower a flower, so none rises above row 706.
            var at = V(20 + (k * 33) + (10 * Hash(7, k)), 706 + (20 * MathF.Abs(Hash(8, k))));
            c.Stroke(new Path().MoveTo(at).LineTo(at + V(0, 12)), 1.2f, P.Leaf.Darken(0.3f));
            c.FillCircle(at, 3, P.Detail(k % 3));
            // The centre takes the next of three colours, so its index always differs from the
            // petals': for k = 2 the petals use 2 and the centre 0.
            c.FillCircle(at, 1.2f, P.Detail((k + 1) % 3).Lighten(0.5f));
        }
    }

    public override void Ground(Canvas c)
    {
        // The shared band is opaque earth and turf, so it has to go down before the flowers.
        LocationTerrain.Ground(c, P.Ground, P.GroundDark, Seed, grassy: true);
        for (int k = 0; k < 5; k++)
        {
            var at = V(50 + (k * 100) + (14 * Hash(4, k)), 6);
            c.FillCircle(at, 2.6f, P.Detail(k % 2));
        }
    }
}
