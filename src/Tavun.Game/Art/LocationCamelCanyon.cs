/*
 * Paints a desert canyon through a set of overridden methods, one for each part of the scene, all
 * taking a canvas and painting from back to front. Colours come from the inherited palette P, and
 * irregular shapes come from fixed seeds, so no state is kept between calls. Sides and Motifs
 * build the left and right walls in one loop that mirrors offsets by the left flag. Far draws a
 * camel caravan with LocationFauna and stands it on the same ridge function that shapes the dune.
 * Near paints through a Layer callback, and Ground works in a shallow strip where y stays near
 * zero.
 */
using System.Numerics;
using Tavun.Engine.Graphics.Raster;
using static Tavun.Game.Art.WorldKit;
using Path = Tavun.Engine.Graphics.Raster.Path;

namespace Tavun.Game.Art;

/// <summary>Camel canyon: a desert gorge of wind-carved rock, mesas beyond, and a caravan on the skyline.</summary>
internal sealed class LocationCamelCanyon(LocationPalette palette) : LocationScene(palette)
{
    public override Vector2 Glow => new(240, 260);

    public override int Seed => 139;

    public override void Sides(Canvas c)
    {
        // Layer on layer of orange sandstone; a camel train picks its way along the ledges.
        foreach (bool left in new[] { true, false })
        {
            // This seed, with 58, 20 and 0.7, goes to both Cliff and Lip. Change those values in
            // both calls, or the ledges will no longer match the wall they stand on.
            int seed = left ? 151 : 152;
            var wall = LocationSides.Cliff(c, left, 58, 20, seed, P.Land.Lighten(0.1f), P.LandDark.Darken(0.25f), 0.7f);
            LocationSides.Strata(c, wall, seed, P.LandDark, 18, left ? 6 : -6, 0.35f);
            LocationSides.Strata(c, wall, seed + 3, P.Detail(1), 54, left ? 6 : -6, 0.3f);
            int n = 0;
            foreach (var at in LocationSides.Lip(left, 58, 20, seed, 5, 14, 0.7f))
            {
                // The fourth argument of the ternary pair is a width, not a right edge. On the
                // left the ledge runs from -4 to at.X + 6, and on the right from at.X - 6 to Width
                // + 4, so both stick out 6 towards the middle and pass the outer edge by 4.
                c.Fill(Path.Rect(left ? -4 : at.X - 6, at.Y, left ? at.X + 10 : Width - at.X + 10, 5), P.Ground.Darken(0.15f));
                // Even ledges get a camel and odd ones a dead tree. The rider test leaves every
                // second camel bare: n = 0 is ridden, n = 2 is not, n = 4 is ridden again.
                if (n % 2 == 0)
                {
                    LocationFauna.Camel(c, at, 34, P.Detail(0), left ? 1 : -1, 0.3f * n, rider: n % 4 == 0);
                }
                else
                {
                    LocationFlora.DeadTree(c, at, 40, P.Detail(0), seed + n);
                }

                n++;
            }
        }
    }

    public override void Motifs(Canvas c)
    {
        // Gorge walls scoured into horizontal grooves by the wind.
        foreach (bool left in new[] { true, false })
        {
            int seed = left ? 15 : 16;
            var wall = LocationTerrain.SideWall(left, 60, 24, seed, 1.2f);
            // The gradient starts at the outer edge and ends 84 units in, dropping from 0.85 to
            // 0.65 alpha so the wall thins towards the middle.
            c.Fill(wall, Paint.Linear(V(left ? 0 : Width, 0), P.LandDark.Mix(P.Haze, 0.35f).WithAlpha(0.85f), V(left ? 84 : Width - 84, 0), P.Land.Mix(P.Haze, 0.45f).WithAlpha(0.65f)));
            c.PushClip(wall);
            for (int k = 0; k < 40; k++)
            {
                float y = (k * 20) + 4;
                // Each groove is a dark stroke with a thinner light one 5 units below. The strokes
                // are 160 wide whatever the wall's shape, so the clip has to be in place to trim
                // them.
                c.Stroke(Path.SmoothOpen(V(left ? -10 : 330, y), V(left ? 60 : 400, y + 4), V(left ? 150 : 490, y)), 3, P.LandDark.Mix(P.Haze, 0.2f), 0.3f);
                c.Stroke(Path.SmoothOpen(V(left ? -10 : 330, y + 5), V(left ? 60 : 400, y + 9), V(left ? 150 : 490, y + 5)), 1.5f, P.Land.Lighten(0.35f), 0.3f);
            }

            c.PopClip();
        }
    }

    public override void Far(Canvas c)
    {
        // Mesas and buttes fading into the heat.
        (float X, float Top, float Half)[] mesas = [(70, 120, 70), (250, 90, 50), (380, 130, 90), (170, 150, 24)];
        foreach (var (x, top, half) in mesas)
        {
            // The flat top is 6 units narrower than half on each side, the shoulders sit 40 lower
            // and the feet spread 30 further at y 250. For (70, 120, 70) the top runs from 6 to
            // 134 and the foot from -30 to 170.
            var mesa = new Path().MoveTo(x - half - 30, 250).LineTo(x - half, top + 40).LineTo(x - half + 6, top).LineTo(x + half - 6, top).LineTo(x + half, top + 40).LineTo(x + half + 30, 250).Close();
            c.Fill(mesa, Vertical(top, P.Haze.Mix(P.SkyBottom, 0.2f), 250, P.Haze));
            c.Fill(Path.Polygon(V(x + (half * 0.3f), top), V(x + half - 6, top), V(x + half, top + 40), V(x + half + 30, 250), V(x + (half * 0.5f), 250)), P.HazeDark, 0.45f);
        }

        // The dune ridge the caravan walks along.
        Func<float, float> ridge = x => 222 - (26 * MathF.Exp(-MathF.Pow((x - 260) / 140, 2))) + (4 * LocationTerrain.Wave(x / 80, 3));
        c.Fill(Profile(-10, 490, 300, 96, ridge), Vertical(190, P.Ground, 300, P.GroundDark));
        var ink = P.Detail(0);
        for (int k = 0; k < 5; k++)
        {
            // The camels stand at x = 150, 194, 238, 282 and 326. Taking y from ridge, plus 1,
            // sinks the feet slightly into the sand at whatever height the dune has there.
            float x = 150 + (k * 44);
            // The alternating stride sign swaps which legs are forward, so neighbours are out of
            // step. The last camel, k = 4, is at the front and has no rider because the guide
            // leads it.
            LocationFauna.Camel(c, V(x, ridge(x) + 1), 34, ink, 1, k % 2 == 0 ? 0.05f : -0.05f, k != 4);
        }

        // The guide stands 38 units ahead of the front camel, with an arm reaching back 8 towards
        // it. Moving the caravan means moving this x as well.
        var guide = V(364, ridge(364) + 1);
        c.Fill(Path.Polygon(guide + V(-3, 0), guide + V(3, 0), guide + V(2, -20), guide + V(-2, -20)), ink);
        c.FillCircle(guide + V(0, -23), 3.4f, ink);
        c.Stroke(new Path().MoveTo(guide + V(0, -16)).LineTo(guide + V(-8, -12)), 1, ink);
    }

    public override void Near(Canvas c)
    {
        Layer(c, g =>
        {
            var left = Path.Smooth(V(-20, 470), V(40, 480), V(70, 560), V(96, 650), V(150, 740), V(-20, 740));
            var right = Path.Smooth(V(500, 500), V(440, 520), V(410, 600), V(380, 680), V(340, 740), V(500, 740));
            foreach (var wall in new[] { left, right })
            {
                g.Fill(wall, Vertical(470, P.Land, 740, P.LandDark));
                g.PushClip(wall);
                for (int k = 0; k < 14; k++)
                {
                    float y = 480 + (k * 19);
                    // Both walls get the same full-width strokes, so the bands line up across the
                    // gap. The clip to the current wall keeps them out of the space between.
                    g.Stroke(Path.SmoothOpen(V(-20, y), V(240, y + 8), V(500, y)), 3, P.LandDark.Darken(0.2f), 0.4f);
                    g.Stroke(Path.SmoothOpen(V(-20, y + 6), V(240, y + 14), V(500, y + 6)), 1.5f, P.Land.Lighten(0.3f), 0.4f);
                }

                g.PopClip();
            }

            // Painted after the walls so that the sandy floor covers their inner feet.
            g.Fill(Path.Smooth(V(100, 740), V(180, 706), V(260, 698), V(360, 712), V(400, 740)), Vertical(698, P.Ground.Lighten(0.1f), 740, P.Ground));
            LocationFlora.DeadTree(g, V(70, 650), 60, P.Detail(0), 3);
        }, 2.2f, P.LandDark.Darken(0.5f));
    }

    public override void Ground(Canvas c)
    {
        LocationTerrain.Ground(c, P.Ground, P.GroundDark, Seed, grassy: false);
        for (int k = 0; k < 8; k++)
        {
            // Ripples start about 62 apart, and Hash shifts them so that the spacing does not look
            // regular.
            float x = (k * 62) + (10 * Hash(4, k));
            c.Stroke(Path.SmoothOpen(V(x, 18), V(x + 18, 15), V(x + 38, 19)), 1.5f, P.GroundDark.Lighten(0.25f), 0.7f);
        }
    }
}
