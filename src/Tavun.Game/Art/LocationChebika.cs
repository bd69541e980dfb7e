/*
 * Paints a mountain oasis: pale tilted rock, palms, a spring on the right wall and a pool fed by a
 * fall. The overridden methods each draw one part of the scene on the canvas they are given, using
 * the palette P and fixed seeds, and keep nothing between calls. Slanted strata are drawn as long
 * parallel strokes cut to shape by a clip, so clip pushes and pops must stay paired. In Near the
 * order matters most, since the rocks, pool, fall, foam and then the palms are laid over one
 * another.
 */
using System.Numerics;
using Tavun.Engine.Graphics.Raster;
using static Tavun.Game.Art.WorldKit;
using Path = Tavun.Engine.Graphics.Raster.Path;

namespace Tavun.Game.Art;

/// <summary>Chebika: a mountain oasis of tilted rock, date palms and a turquoise pool under a little fall.</summary>
internal sealed class LocationChebika(LocationPalette palette) : LocationScene(palette)
{
    public override Vector2 Glow => new(300, 240);

    public override int Seed => 101;

    public override void Sides(Canvas c)
    {
        // Pale tilted rock of the gorge with date palms springing from its clefts, and a thread of spring water.
        foreach (bool left in new[] { true, false })
        {
            // Cliff and Lip share this seed and the values 46, 16 and 0.8, which keeps the palms
            // on the wall's edge. The plants vary by adding n to it.
            int seed = left ? 111 : 112;
            var wall = LocationSides.Cliff(c, left, 46, 16, seed, P.Land.Lighten(0.15f), P.LandDark, 0.8f);
            LocationSides.Strata(c, wall, seed, P.LandDark.Darken(0.1f), 36, left ? 40 : -40, 0.35f);
            if (!left)
            {
                float x = Width - 18;
                c.PushClip(wall);
                // The spring trickles down the face, swinging round the rock's bulges (three swings a strip, so it tiles).
                var stream = new Path().MoveTo(x, -10);
                for (int y = 0; y <= Height + 10; y += 10)
                {
                    // The factor 3 must stay a whole number, or the swing at y = Height would not
                    // return to the zero it has at y = 0. A quarter of the way through the first
                    // swing, at Height / 12, the stream is 5 units right of x. MathF.Tau makes the
                    // division a float one.
                    stream.LineTo(x + (5 * MathF.Sin(y * MathF.Tau * 3 / Height)), y);
                }

                // The same path is stroked twice, wide in the water colour and then narrow in
                // white, so the glint stays centred in the stream.
                c.Stroke(stream, 8, P.Detail(0), 0.8f);
                c.Stroke(stream, 2.5f, Rgba.White, 0.6f);
                c.PopClip();
            }

            int n = 0;
            foreach (var at in LocationSides.Lip(left, 46, 16, seed, 4, 4, 0.8f))
            {
                LocationFlora.Palm(c, at, 72, left ? 12 : -12, P.Detail(3), P.Leaf, P.Leaf.Darken(0.3f), seed + n);
                LocationFlora.Tuft(c, at + V(left ? -8 : 8, 4), 14, 4, P.Leaf.Lighten(0.1f), seed + n);
                n++;
            }
        }
    }

    public override void Motifs(Canvas c)
    {
        // Rock walls of steeply tilted strata on both sides.
        foreach (bool left in new[] { true, false })
        {
            int seed = left ? 11 : 12;
            var wall = LocationTerrain.SideWall(left, left ? 50 : 64, 20, seed, 0.8f);
            c.Fill(wall, Paint.Linear(V(left ? 0 : Width, 0), P.LandDark.Mix(P.Haze, 0.35f).WithAlpha(0.8f), V(left ? 70 : Width - 80, 0), P.Haze.WithAlpha(0.6f)));
            c.PushClip(wall);
            // The bands drop 60 over a width of 120, on both sides falling towards the middle.
            // Starting at k = -2 puts the first left band at y = -72, ending at -12, so the top of
            // the wall is not left bare.
            for (int k = -2; k < 24; k++)
            {
                float y = k * 36;
                float x0 = left ? -10 : Width - 110;
                c.Stroke(new Path().MoveTo(x0, y).LineTo(x0 + 120, y + (left ? 60 : -60)), 5, P.LandDark.Mix(P.Haze, 0.2f), 0.3f);
                c.Stroke(new Path().MoveTo(x0, y + 12).LineTo(x0 + 120, y + 12 + (left ? 60 : -60)), 2, P.Land.Lighten(0.3f), 0.3f);
            }

            c.PopClip();
        }
    }

    public override void Far(Canvas c)
    {
        c.Fill(LocationTerrain.Rugged(150, 110, 4, 300, 1.3f), Vertical(40, P.Haze.Mix(P.SkyBottom, 0.25f), 260, P.Haze));
        var ridge = LocationTerrain.Rugged(230, 120, 9, 300);
        c.Fill(ridge, Vertical(100, P.Land, 300, P.LandDark));
        c.PushClip(ridge);
        // Each line moves 160 right as it climbs from y 300 to 60. Starting at k = -6 gives x =
        // -180, whose upper end is at -20, so the slanted bands also cover the ridge's upper left.
        for (int k = -6; k < 20; k++)
        {
            float x = k * 30;
            c.Stroke(new Path().MoveTo(x, 300).LineTo(x + 160, 60), 4, P.LandDark.Darken(0.1f), 0.35f);
            c.Stroke(new Path().MoveTo(x + 10, 300).LineTo(x + 170, 60), 1.5f, P.Land.Lighten(0.3f), 0.4f);
        }

        c.PopClip();
        for (int k = 0; k < 14; k++)
        {
            float x = (k * 36) + (8 * Hash(3, k));
            // Abs keeps the height at 50 or more, while the plain Hash in the next argument may
            // have either sign.
            LocationFlora.Palm(c, V(x, 296), 50 + (14 * MathF.Abs(Hash(4, k))), 6 * Hash(5, k), P.Detail(2).Darken(0.3f), P.Detail(2), P.Detail(2).Darken(0.2f), k);
        }
    }

    public override void Near(Canvas c)
    {
        // Two layers are used so that the palms of the second lie over the finished rocks and
        // water of the first.
        Layer(c, g =>
        {
            LocationTerrain.Boulder(g, V(178, 650), 46, P.Land.Lighten(0.2f), P.LandDark, 1, 0.9f);
            LocationTerrain.Boulder(g, V(130, 700), 40, P.Land.Lighten(0.2f), P.LandDark, 2);
            LocationTerrain.Boulder(g, V(360, 704), 34, P.Land.Lighten(0.2f), P.LandDark, 3);
            var pool = Path.Smooth(V(150, 712), V(240, 694), V(350, 700), V(400, 718), V(330, 734), V(200, 734));
            g.Fill(pool, Vertical(694, P.Detail(1), 734, P.Detail(0).Darken(0.15f)));
            // The clip holds the two glints inside the pool. It has to be popped before the fall
            // is drawn, because the fall starts at y = 618, far above the pool's top near 694, and
            // would be cut away.
            g.PushClip(pool);
            g.Stroke(Path.SmoothOpen(V(190, 706), V(240, 702), V(290, 705)), 2, Rgba.White, 0.7f);
            g.Stroke(Path.SmoothOpen(V(250, 716), V(300, 712), V(350, 716)), 1.5f, Rgba.White, 0.5f);
            g.PopClip();

            // The fall slides out of the cleft between the rocks into the pool.
            var fall = Path.Smooth(V(196, 618), V(210, 620), V(218, 660), V(226, 704), V(206, 706), V(200, 660));
            g.Fill(fall, Vertical(618, P.Detail(1).Lighten(0.5f), 706, P.Detail(1)));
            for (int k = 0; k < 3; k++)
            {
                // Three white threads, each 5 units right of the last, follow the fall's slant
                // from about x = 200 at the top to 210 at the foot.
                g.Stroke(Path.SmoothOpen(V(200 + (k * 5), 622), V(206 + (k * 5), 660), V(210 + (k * 5), 702)), 1.2f, Rgba.White, 0.8f);
            }

            // Foam goes on last to hide where the fall's lower edge, at about y = 706, meets the
            // pool.
            g.FillEllipse(V(216, 706), 18, 5, 0, Rgba.White.WithAlpha(0.8f));
        }, 2.2f, P.LandDark.Darken(0.5f));
        Layer(c, g =>
        {
            LocationFlora.Palm(g, V(50, 736), 200, 22, P.Detail(3), P.Detail(2), P.Detail(2).Darken(0.25f), 1);
            LocationFlora.Palm(g, V(440, 736), 170, -20, P.Detail(3), P.Detail(2).Lighten(0.1f), P.Detail(2).Darken(0.25f), 2);
            LocationFlora.Palm(g, V(404, 736), 110, 10, P.Detail(3), P.Detail(2), P.Detail(2).Darken(0.3f), 3);
        }, 2, P.Detail(3).Darken(0.6f));
    }

    public override void Ground(Canvas c)
    {
        LocationTerrain.Ground(c, P.Ground, P.GroundDark, Seed, grassy: false);
        for (int k = 0; k < 5; k++)
        {
            var at = V(50 + (k * 96), 10);
            c.FillEllipse(at, 8, 4, 0, P.LandDark);
            // The lighter ellipse is smaller and shifted up and left, which leaves a dark rim at
            // the lower right and makes the stone look round.
            c.FillEllipse(at + V(-1.5f, -1.2f), 5.5f, 2.4f, 0, P.Land.Lighten(0.2f));
            LocationFlora.Tuft(c, at + V(14, 1), 9, 3, P.Leaf, k);
        }
    }
}
