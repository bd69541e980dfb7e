/*
 * Paints a lake scene with flamingos by overriding the drawing steps of LocationScene. Each
 * override works alone on the canvas it is given and takes its colours from the palette P, so they
 * can be changed separately. Birds recur at three scales: flecks along the shore in Far, flying
 * lines in Motifs and full figures in Sides and Near. Mirroring is done with a pushed transform
 * that must be popped before the next shape is placed.
 */
using System.Numerics;
using Tavun.Engine.Graphics.Raster;
using static Tavun.Game.Art.WorldKit;
using Path = Tavun.Engine.Graphics.Raster.Path;

namespace Tavun.Game.Art;

/// <summary>Lake Nakuru: pink flamingos over a pale soda lake under a soft pink-blue sky.</summary>
internal sealed class LocationNakuru(LocationPalette palette) : LocationScene(palette)
{
    public override Vector2 Glow => new(140, 420);

    public override int Seed => 23;

    public override void Sides(Canvas c)
    {
        // Pale cliffs above the lake, yellow-barked fever trees on the ledges and flamingos resting on them.
        foreach (bool left in new[] { true, false })
        {
            int seed = left ? 31 : 32;
            var wall = LocationSides.Cliff(c, left, 46, 12, seed, P.Rock.Lighten(0.1f), P.Rock.Darken(0.45f));
            LocationSides.Strata(c, wall, seed, P.Rock.Darken(0.25f), 38, 0, 0.3f);
            int k = 0;
            // Lip takes the same depth, amplitude and seed as Cliff, which is what keeps its
            // points on the painted edge. Of the six points, k = 1 and 4 get flamingos and the
            // rest acacias.
            foreach (var at in LocationSides.Lip(left, 46, 12, seed, 6, 2))
            {
                if (k % 3 == 1)
                {
                    // Lip sets its points 2 pixels back from the edge, so the 12 added here puts
                    // the bird 10 pixels beyond it, towards the view. Only k = 4 is even, so that
                    // one stands on one leg.
                    LocationFauna.Flamingo(c, at + V(left ? 12 : -12, 0), 38, P.Detail(0), P.Detail(1), left ? 1 : -1, oneLeg: k % 2 == 0);
                }
                else
                {
                    LocationFlora.Acacia(c, at, 50, Rgba.Hex(0xD8C860), P.Leaf, P.Leaf.Darken(0.3f), seed + k, left ? 1 : -1);
                }

                k++;
            }
        }
    }

    public override void Motifs(Canvas c)
    {
        // Two skeins of flamingos crossing the sky.
        for (int f = 0; f < 2; f++)
        {
            var lead = f == 0 ? V(330, 170) : V(120, 560);
            for (int k = 0; k < 7; k++)
            {
                // Each bird trails the one before by 26 pixels sideways and 9 down, then gets a
                // small jitter. The first line runs back to the left, from (330, 170) to about
                // (174, 224), the second to the right.
                var at = lead + V(-k * 26 * (f == 0 ? 1 : -1), k * 9) + (4 * V(Hash(f, k), Hash(f + 5, k)));
                float len = 46 + (6 * Hash(f + 9, k));
                // The flip is centred on the bird itself, so it changes the way it faces but not
                // where it is.
                c.PushTransform(Matrix3x2.CreateScale(f == 0 ? 1 : -1, 1, at));
                LocationFauna.FlamingoFlying(c, at, len, P.Detail(0).WithAlpha(0.8f), P.Detail(2).WithAlpha(0.7f), 0.5f + (0.5f * Hash(f + 3, k)));
                c.PopTransform();
            }
        }
    }

    public override void Far(Canvas c)
    {
        // The Rift wall behind the lake, flat-topped and blue with distance.
        c.Fill(Profile(-10, 490, 230, 96, x => 128 + (10 * LocationTerrain.Wave(x / 300, 2)) + (x < 120 ? (120 - x) * 0.35f : 0)),
            Vertical(110, P.Haze.Mix(P.SkyBottom, 0.3f), 230, P.Haze));
        // Two bell-shaped hills are subtracted from row 228, as smaller rows are higher. At x =
        // 390 the large one takes 70 and the small one about 1, giving a summit near row 157
        // before the ripple is added.
        c.Fill(Profile(220, 500, 232, 60, x => 228 - (70 * MathF.Exp(-MathF.Pow((x - 390) / 80, 2))) - (24 * MathF.Exp(-MathF.Pow((x - 300) / 50, 2))) + (3 * LocationTerrain.Wave(x / 40, 4))),
            Vertical(130, P.HazeDark, 230, P.HazeDark.Darken(0.15f)));
        // Painted after the hills so that the lake, from row 206 down, covers their feet at rows
        // 230 and 232.
        LocationTerrain.Water(c, 206, 300, P.Land.Mix(P.SkyBottom, 0.4f), P.LandDark, P.SkyBottom.Lighten(0.5f), Seed);

        // Reflection of the hills and the famous pink shoreline of feeding flocks.
        c.Fill(Path.Rect(-10, 206, 500, 16), Vertical(206, P.Haze.WithAlpha(0.35f), 222, P.Haze.WithAlpha(0)));
        for (int k = 0; k < 150; k++)
        {
            // The float divisor matters: k / 150 in whole numbers would be 0 throughout. Birds
            // come every 3.3 pixels before jitter.
            float x = (k / 150f * 500) - 10 + (3 * Hash(3, k));
            // Abs keeps the flock at row 209 or lower, inside the water that starts at 206.
            float y = 209 + (4 * MathF.Abs(Hash(4, k))) + (x > 300 ? 3 : 0);
            c.FillEllipse(V(x, y), 2.2f, 1.4f, 0, P.Detail(k % 3 == 0 ? 1 : 0).WithAlpha(0.85f));
        }
    }

    public override void Near(Canvas c)
    {
        (float X, float Y, float H, float Face, bool One)[] birds = [(150, 716, 96, 1, false), (205, 700, 80, -1, true), (262, 722, 104, 1, false), (318, 706, 84, 1, true), (372, 714, 70, -1, false)];
        foreach (var (x, y, h, face, one) in birds)
        {
            // Mirror image first, broken by the ripples.
            c.PushTransform(Matrix3x2.CreateScale(1, -0.5f, V(x, y)));
            // The scale is centred on the feet, so the image hangs from the same point at half
            // height: the 96-pixel bird at row 716 reflects 48 pixels down, to row 764.
            LocationFauna.Flamingo(c, V(x, y), h, P.Detail(0).WithAlpha(0.35f), P.Detail(1).WithAlpha(0.35f), face, one);
            c.PopTransform();
            LocationFauna.Flamingo(c, V(x, y), h, P.Detail(0), P.Detail(1), face, one);
            // Comes last so the ripple crosses both the legs and their reflection where they meet.
            c.Stroke(Path.Ellipse(V(x, y), 12, 2.5f), 1.2f, Rgba.White, 0.6f);
        }

        Layer(c, g => LocationFlora.Acacia(g, V(46, 736), 190, Rgba.Hex(0xC9C25A), P.Leaf, P.Leaf.Darken(0.35f), 6), 2.5f, Rgba.Hex(0x4A4A20));
        LocationFlora.Tuft(c, V(440, 734), 46, 7, P.Leaf.Darken(0.3f), 2, 0.5f);
        LocationFlora.Tuft(c, V(462, 736), 34, 5, P.Leaf.Darken(0.1f), 3, 0.6f);
    }

    public override void Ground(Canvas c)
    {
        LocationTerrain.Ground(c, P.Ground, P.GroundDark, Seed, grassy: true);
        for (int k = 0; k < 5; k++)
        {
            // Hash is used without Abs here, so the feathers scatter both above and below row 9,
            // close to the walk line at row 10.
            var at = V(60 + (k * 92) + (10 * Hash(2, k)), 9 + (2 * Hash(3, k)));
            c.Stroke(Path.SmoothOpen(at, at + V(5, -2), at + V(10, -1)), 2, P.Detail(0));
        }
    }
}
