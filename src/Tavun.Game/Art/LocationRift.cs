/*
 * Paints an escarpment and plains scene by overriding the drawing steps of LocationScene. Each
 * override fills its own canvas from the palette P and leaves no state behind for the others.
 * Depth comes from paint order and colour: Far lays pale bands from back to front, and Near adds a
 * grassy rise with large animals and a tree. Ground only sets the colours of the shared ground
 * band.
 */
using System.Numerics;
using Tavun.Engine.Graphics.Raster;
using static Tavun.Game.Art.WorldKit;
using Path = Tavun.Engine.Graphics.Raster.Path;

namespace Tavun.Game.Art;

/// <summary>The Rift Valley: a vast escarpment over golden plains, flat-topped acacias and a file of giraffes.</summary>
internal sealed class LocationRift(LocationPalette palette) : LocationScene(palette)
{
    public override Vector2 Glow => new(330, 300);

    public override int Seed => 127;

    public override void Sides(Canvas c)
    {
        // The escarpment's golden faults step down both sides, flat-topped acacias on every step.
        foreach (bool left in new[] { true, false })
        {
            int seed = left ? 131 : 132;
            // Roughness 0.5 is passed here and again to Lip, together with the same depth,
            // amplitude and seed, so that the ledges meet the wall's edge.
            var wall = LocationSides.Cliff(c, left, 48, 12, seed, P.Land, P.LandDark.Darken(0.2f), 0.5f);
            LocationSides.Strata(c, wall, seed, P.LandDark, 22, left ? 4 : -4, 0.3f);
            int n = 0;
            foreach (var at in LocationSides.Lip(left, 48, 12, seed, 5, 4, 0.5f))
            {
                // The ledge runs from 4 pixels outside the strip to the lip point. On the right,
                // at.X = 436 gives a width of 48 and an end at 484; on the left, the width at.X +
                // 4 makes up for the start at -4.
                c.Fill(Path.Rect(left ? -4 : at.X, at.Y, left ? at.X + 4 : Width - at.X + 4, 5), P.Ground.Darken(0.1f));
                LocationFlora.Acacia(c, at + V(left ? -6 : 6, 0), 54, P.Detail(0), P.Leaf, P.Leaf.Darken(0.35f), seed + n, left ? 1 : -1);
                n++;
            }
        }
    }

    public override void Motifs(Canvas c)
    {
        // Eagles riding the thermals that rise off the valley.
        var raptor = P.HazeDark.Darken(0.3f).WithAlpha(0.55f);
        foreach (var (at, s, tilt) in new[] { (V(120, 180), 28f, 0.1f), (V(360, 520), 34f, -0.12f), (V(300, 250), 20f, 0.05f) })
        {
            // Turns about the bird's own position, so the tilt doesn't move it.
            c.PushTransform(Matrix3x2.CreateRotation(tilt, at));
            // One closed loop of ten points: five along the front edge from wingtip to wingtip,
            // five back along the rear with the tail at 0.3 s. Everything scales with s, which is
            // half the wingspan.
            var body = Path.Smooth(at + V(-s, -s * 0.05f), at + V(-s * 0.5f, -s * 0.16f), at + V(0, -s * 0.08f), at + V(s * 0.5f, -s * 0.16f), at + V(s, -s * 0.05f),
                at + V(s * 0.5f, s * 0.05f), at + V(s * 0.1f, s * 0.06f), at + V(0, s * 0.3f), at + V(-s * 0.1f, s * 0.06f), at + V(-s * 0.5f, s * 0.05f));
            c.Fill(body, raptor);
            c.PopTransform();
        }
    }

    public override void Far(Canvas c)
    {
        // The escarpment wall stepping down from the left, Longonot's cone on the right.
        c.Fill(Profile(-10, 490, 300, 96, x => 70 + (x * 0.22f) + (6 * LocationTerrain.Wave(x / 90, 3))), Vertical(60, P.Haze.Mix(P.SkyBottom, 0.3f), 300, P.Haze));
        c.Fill(LocationTerrain.Peaks(300, 1.4f, (390, 120, 110)), Vertical(120, P.Haze.Mix(P.SkyBottom, 0.15f), 300, P.Haze));
        // The crater is centred on x = 390 and starts one row below the summit at 120, so it must
        // move with the cone above.
        c.Fill(Path.Polygon(V(372, 121), V(408, 121), V(402, 128), V(378, 128)), P.HazeDark);
        // Covers the foot of the cone and of the first wall. Its top falls from row 150 at x = 0
        // to about 227 at x = 480, before the waves.
        c.Fill(Profile(-10, 490, 300, 96, x => 150 + (x * 0.16f) + (8 * LocationTerrain.Wave(x / 70, 4))), Vertical(140, P.HazeDark.Lighten(0.1f), 300, P.HazeDark));
        c.Fill(LocationTerrain.Hills(236, 5, 200, 5, 300), Vertical(230, P.Land.Mix(P.HazeDark, 0.4f), 300, P.Land.Mix(P.HazeDark, 0.2f)));
        for (int k = 0; k < 9; k++)
        {
            float x = 20 + (k * 54) + (14 * Hash(6, k));
            // A single tone for trunk and both leaf colours turns the distant trees into flat
            // silhouettes.
            var tone = P.LandDark.Mix(P.HazeDark, 0.5f);
            LocationFlora.Acacia(c, V(x, 244 + (4 * Hash(7, k))), 18 + (6 * MathF.Abs(Hash(8, k))), tone, tone, tone, k);
        }
    }

    public override void Near(Canvas c)
    {
        c.Fill(Profile(-10, 490, 740, 96, x => 680 + (8 * LocationTerrain.Wave(x / 160, 9))), Vertical(670, P.Land, 740, P.LandDark));
        for (int k = 0; k < 40; k++)
        {
            // Forty tufts at 12.5 pixels span the 480-pixel strip, with jitter to hide the even
            // step.
            float x = (k * 12.5f) + (4 * Hash(10, k));
            LocationFlora.Tuft(c, V(x, 686 + (6 * MathF.Abs(Hash(11, k)))), 12, 3, P.Land.Lighten(0.2f), k);
        }

        // Painted from smallest to largest, so a nearer giraffe covers the one beyond it. The gaps
        // widen with size as well, 68 and then 92 pixels.
        Layer(c, g =>
        {
            LocationFauna.Giraffe(g, V(300, 702), 96, P.Detail(1), P.Detail(2), 1, 0.05f);
            LocationFauna.Giraffe(g, V(232, 700), 128, P.Detail(1), P.Detail(2), 1, -0.04f);
            LocationFauna.Giraffe(g, V(140, 708), 160, P.Detail(1), P.Detail(2), 1, 0.05f);
        }, 2, P.Detail(0));
        Layer(c, g => LocationFlora.Acacia(g, V(420, 736), 190, P.Detail(2), P.Leaf, P.Leaf.Darken(0.35f), 5, -1), 2.5f, P.Detail(2).Darken(0.5f));
    }

    public override void Ground(Canvas c)
    {
        // The grass is chosen by hand here, whereas the start ledge compares green with red in
        // P.Ground, so a new ground colour can change the ledge and not this band.
        LocationTerrain.Ground(c, P.Ground, P.GroundDark, Seed, grassy: true, P.Ground.Darken(0.15f));
    }
}
