/*
 * Paints a dune and clay-pan scene by overriding the drawing steps of LocationScene. Far builds
 * its skyline from three calls to the private Dune helper, while Sides shapes its own dune flanks
 * from LocationTerrain.SideWall instead of using LocationSides.Cliff. The overrides keep no state
 * and share only the palette P. Clips are pushed around the ripples and the cracks and must be
 * popped before the crest lines and trees, which reach outside those shapes.
 */
using System.Numerics;
using Tavun.Engine.Graphics.Raster;
using static Tavun.Game.Art.WorldKit;
using Path = Tavun.Engine.Graphics.Raster.Path;

namespace Tavun.Game.Art;

/// <summary>Namib: towering red dunes under a deep blue sky, and the dead trees of a white clay pan.</summary>
internal sealed class LocationNamib(LocationPalette palette) : LocationScene(palette)
{
    public override Vector2 Glow => new(380, 200);

    public override int Seed => 149;

    public override void Sides(Canvas c)
    {
        // The flanks of great red dunes sweep in from both sides: a lit face, a shadowed face, wind ripples.
        foreach (bool left in new[] { true, false })
        {
            int seed = left ? 161 : 162;
            // Depth 66, amplitude 26, the seed and roughness 0.2 are repeated in the Edge and Lip
            // calls below; unless all four agree, the crest line and the trees drift off the dune.
            var dune = LocationTerrain.SideWall(left, 66, 26, seed, 0.2f);
            // The gradient runs from the strip's edge to 96 pixels in, just past the 92 of depth
            // plus amplitude; on the right that is x = 384.
            float outer = left ? 0 : Width, inner = left ? 96 : Width - 96;
            c.Fill(dune, Tavun.Engine.Graphics.Raster.Paint.Linear(V(outer, 0), P.LandDark, V(inner, 0), P.Land.Lighten(0.12f)));
            c.PushClip(dune);
            // Forty ripples at 20 rows fill the 800-row tile exactly, so the spacing is unbroken
            // where one copy meets the next.
            for (int k = 0; k < 40; k++)
            {
                float y = k * 20;
                c.Stroke(Path.SmoothOpen(V(outer, y), V((outer + inner) / 2, y + 8), V(inner, y + 3)), 1.2f, P.LandDark.Darken(0.1f), 0.3f);
            }

            c.PopClip();
            // Stroked after the clip is popped, otherwise the half of the line outside the dune
            // would be cut away.
            c.Stroke(LocationSides.Edge(left, 66, 26, seed, 0.2f), 3, P.Land.Lighten(0.35f), 0.8f);
            int n = 0;
            foreach (var at in LocationSides.Lip(left, 66, 26, seed, 3, 14, 0.2f))
            {
                LocationFlora.DeadTree(c, at, 46, P.Detail(0), seed + n);
                n++;
            }
        }
    }

    public override int Clouds => 1;

    public override void Motifs(Canvas c)
    {
        // A haze of fine sand hangs in broad soft bands.
        Soft(c, 20, 1, g =>
        {
            g.FillEllipse(V(240, 300), 300, 24, -0.08f, P.Detail(1).WithAlpha(0.14f));
            g.FillEllipse(V(240, 700), 300, 20, 0.06f, P.Detail(1).WithAlpha(0.12f));
        });
    }

    public override void Far(Canvas c)
    {
        // Drawn from back to front: the hazy dune first, the lowest crest last. The final argument
        // alternates the side in shadow.
        Dune(c, V(110, 90), 190, 300, P.Haze.Mix(P.SkyBottom, 0.2f), P.HazeDark.Mix(P.SkyBottom, 0.2f), 1);
        Dune(c, V(360, 50), 230, 300, P.Land.Lighten(0.05f), P.LandDark, -1);
        Dune(c, V(150, 170), 170, 300, P.Land.Lighten(0.12f), P.LandDark.Lighten(0.1f), 1);
    }

    public override void Near(Canvas c)
    {
        // The pan: bleached clay, cracked, with the black skeletons of camel-thorn trees.
        var pan = Path.Smooth(V(-20, 740), V(-20, 690), V(120, 676), V(260, 680), V(400, 672), V(500, 684), V(500, 740));
        c.Fill(pan, Vertical(672, P.Ground, 740, P.Detail(2)));
        c.PushClip(pan);
        for (int k = 0; k < 30; k++)
        {
            // Abs keeps the cracks from starting above row 690; the clip trims those that would
            // leave the pan.
            var at = V((k * 17) + (6 * Hash(3, k)), 690 + (40 * MathF.Abs(Hash(4, k))));
            // Both bends are measured from the start point with separate hashes, so a crack drops
            // 8 rows per piece but may kink back sideways.
            c.Stroke(new Path().MoveTo(at).LineTo(at + V(10 * Hash(5, k), 8)).LineTo(at + V(14 * Hash(6, k), 16)), 1, P.Detail(2).Darken(0.2f), 0.6f);
        }

        c.PopClip();
        foreach (var (x, h, seed) in new[] { (120f, 130f, 1), (330f, 100f, 2), (420f, 70f, 3) })
        {
            // Offset and length scale with the tree: at h = 130 the shadow is centred 65 pixels to
            // the right of the trunk. It goes first so that the trunk stands on top of it.
            c.FillEllipse(V(x + (h * 0.5f), 702 + (h * 0.04f)), h * 0.55f, 5, -0.05f, P.Detail(2).Darken(0.35f).WithAlpha(0.6f));
            LocationFlora.DeadTree(c, V(x, 704 + (h * 0.04f)), h, P.Detail(0), seed);
        }
    }

    public override void Ground(Canvas c)
    {
        LocationTerrain.Ground(c, P.Ground, P.GroundDark, Seed, grassy: false);
        for (int k = 0; k < 14; k++)
        {
            float x = (k * 35) + (8 * Hash(3, k));
            // The second MoveTo returns to the first bend, which gives a forked crack in a single
            // stroke.
            c.Stroke(new Path().MoveTo(x, 12).LineTo(x + 6, 17).LineTo(x + 3, 22).MoveTo(x + 6, 17).LineTo(x + 16, 18), 1, P.Detail(2).Darken(0.25f), 0.7f);
        }
    }

    /// <summary>A star-shaped dune: a sunlit face and a shadowed face meeting along a curved knife-edge crest.</summary>
    private static void Dune(Canvas c, Vector2 crest, float half, float floor, Rgba lit, Rgba shade, float side)
    {
        var leftFoot = V(crest.X - (half * 1.3f), floor);
        var rightFoot = V(crest.X + (half * 1.3f), floor);
        var ridgeEnd = V(crest.X + (side * half * 0.4f), floor);
        // Pulls the crest line into a curve. For crest (110, 90), half 190, floor 300 and side 1,
        // this is (129, 195) and the ridge ends at (186, 300).
        var ridgeMid = V(crest.X + (side * half * 0.1f), crest.Y + ((floor - crest.Y) * 0.5f));
        var whole = new Path().MoveTo(leftFoot).QuadTo(V(crest.X - (half * 0.6f), crest.Y + 20), crest)
            .QuadTo(V(crest.X + (half * 0.6f), crest.Y + 20), rightFoot).Close();
        c.Fill(whole, lit);
        // The outer flank repeats the control point used in the full outline, so the shadow ends
        // exactly on the silhouette; change both together. Any side not above 0 shades the left.
        var shadow = side > 0
            ? new Path().MoveTo(crest).QuadTo(V(crest.X + (half * 0.6f), crest.Y + 20), rightFoot).LineTo(ridgeEnd).QuadTo(ridgeMid, crest).Close()
            : new Path().MoveTo(crest).QuadTo(V(crest.X - (half * 0.6f), crest.Y + 20), leftFoot).LineTo(ridgeEnd).QuadTo(ridgeMid, crest).Close();
        c.Fill(shadow, Vertical(crest.Y, shade, floor, shade.Darken(0.15f)));
        // Retraces the inner border of the shadow, so the highlight lies right on the join of the
        // two faces.
        c.Stroke(new Path().MoveTo(crest).QuadTo(ridgeMid, ridgeEnd), 1.5f, lit.Lighten(0.3f), 0.6f);
    }
}
