/*
 * Paints the start ledge in code as a single sprite, taking colours and plant from a
 * WorldLedgeTheme. Build hands Single a callback to Draw, which layers rock, cap, grass or scuff
 * lines, pebbles and plant on a canvas of its own, then copies the result to the target. The order
 * matters, because later layers cover parts of earlier ones and the outline is made last.
 * Coordinates are canvas pixels with rows growing downward.
 */
using System.Numerics;
using Tavun.Engine.Graphics;
using Tavun.Engine.Graphics.Raster;
using Path = Tavun.Engine.Graphics.Raster.Path;
using static Tavun.Game.Art.WorldKit;

namespace Tavun.Game.Art;

/// <summary>The floating rocky ledge the lion starts each location on.</summary>
internal static class WorldLedge
{
    public const int Width = 500;
    public const int Height = 200;

    /// <summary>Canvas row of the walkable top.</summary>
    public const int TopRow = 80;

    /// <summary>
    /// Puts the walkable row PlatformTop world units above the pivot. Height - TopRow is 120
    /// pixels, so the row itself is at 0.6 of the height from the bottom, and the subtraction
    /// lowers the pivot from there. The shapes in Draw use literal rows, so a new TopRow shifts the
    /// pivot and gradients but not the outlines.
    /// </summary>
    public static Vector2 Pivot => new(0.5f, (Height - TopRow - (WorldArt.PlatformTop * WorldArt.PixelsPerUnit)) / Height);

    public static Sprite Build(string name, WorldLedgeTheme t) =>
        Single(name, Width, Height, Pivot, WorldArt.PixelsPerUnit, c => Draw(c, t));

    private static void Draw(Canvas c, WorldLedgeTheme t)
    {
        using var body = new Canvas(Width, Height);
        var rock = Path.Smooth(
            V(14, 84), V(120, 80), V(250, 82), V(380, 80), V(486, 84), V(490, 102), V(468, 126), V(430, 140), V(392, 160),
            V(336, 170), V(292, 192), V(246, 180), V(196, 176), V(150, 160), V(98, 148), V(56, 132), V(22, 108));
        body.Fill(rock, Vertical(TopRow, t.RockMid, 190, t.RockDark));
        // Facets and cracks run past the rock's edge and rely on this clip. It must be popped
        // before the cap, which is wider than the rock and would lose its overhang.
        body.PushClip(rock);

        // Strata and facets give the rock weight; light comes from the upper left.
        for (int k = 0; k < 7; k++)
        {
            float x = 40 + (k * 66) + (10 * Hash(5, k));
            float y = 104 + (12 * Hash(6, k));
            body.Fill(Path.Polygon(V(x - 34, y), V(x + 10, y - 8), V(x + 40, y + 4), V(x + 18, y + 30), V(x - 22, y + 24)), t.RockLight, 0.55f);
            body.Fill(Path.Polygon(V(x + 18, y + 30), V(x + 40, y + 4), V(x + 48, y + 36), V(x + 24, y + 58)), t.RockDark, 0.45f);
        }

        body.Fill(Path.Polygon(V(150, 150), V(230, 138), V(300, 150), V(262, 186), V(210, 176)), t.RockDark, 0.35f);
        for (int k = 0; k < 5; k++)
        {
            float x = 70 + (k * 85);
            body.Stroke(Path.SmoothOpen(V(x, 112), V(x + 10, 126), V(x + 2, 142)), 2, t.RockDark.Darken(0.3f), 0.6f);
        }

        // Laid over the facets so they darken towards the underside together with the rock.
        body.Fill(rock, Vertical(TopRow, Rgba.Transparent, 196, t.RockDark.Darken(0.35f).WithAlpha(0.55f)));
        body.PopClip();

        // The cap hangs over the edge in soft drips.
        var cap = new Path().MoveTo(6, 86).QuadTo(14, 72, 40, 74);
        // Ten bumps of 42 pixels carry the top edge from x = 40 to 460, each starting where the
        // last ended.
        for (int k = 0; k < 10; k++)
        {
            float x = 40 + (k * 42);
            cap.QuadTo(x + 21, 68 + (3 * Hash(8, k)), x + 42, 74);
        }

        cap.LineTo(494, 88);
        // Counts down so the outline returns right to left, from x = 450 to 10, without crossing
        // itself. A quadratic curve goes only halfway to its control point: with both hashes at 0
        // the control is on row 108, but a drip between ends on row 92 reaches row 100.
        for (int k = 11; k >= 0; k--)
        {
            float x = 10 + (k * 40);
            float drip = 14 + (8 * MathF.Abs(Hash(9, k)));
            cap.QuadTo(x + 20, 94 + drip, x, 92 + (4 * Hash(10, k)));
        }

        cap.Close();
        body.Fill(cap, Vertical(68, t.TopLight, 104, t.TopDark));
        body.Stroke(Path.SmoothOpen(V(30, 78), V(160, 74), V(300, 76), V(470, 78)), 3, t.TopLight.Lighten(0.45f), 0.7f);
        if (t.Grassy)
        {
            for (int k = 0; k < 16; k++)
            {
                float x = 24 + (k * 29) + (8 * Hash(12, k));
                LocationFlora.Tuft(body, V(x, 78), 14 + (5 * Hash(13, k)), 3, k % 2 == 0 ? t.TopLight : t.TopDark, k);
            }
        }
        else
        {
            for (int k = 0; k < 5; k++)
            {
                float x = 60 + (k * 90);
                body.Stroke(Path.SmoothOpen(V(x, 84), V(x + 20, 82), V(x + 40, 85)), 2, t.TopDark, 0.5f);
            }
        }

        // Pebbles and the plant at the far end.
        body.FillEllipse(V(96, 78), 12, 7, 0, t.RockMid);
        body.FillEllipse(V(93, 75), 6, 3, 0, t.RockLight);
        body.FillEllipse(V(118, 80), 7, 4.5f, 0, t.RockDark);
        Plant(body, t);
        // Needs everything already on the canvas; a part drawn after this would have no outline.
        body.OutlineAround(3, t.RockDark.Darken(0.55f));
        c.DrawCanvas(body, 0, 0);
    }

    private static void Plant(Canvas c, WorldLedgeTheme t)
    {
        var root = V(428, 80);
        // A plant without a case here leaves the ledge bare.
        switch (t.Plant)
        {
            case LocationPlant.Acacia:
                LocationFlora.Acacia(c, root, 72, t.Trunk, t.Leaf, t.LeafDark, 3);
                break;
            case LocationPlant.Palm:
                LocationFlora.Palm(c, root, 62, -8, t.Trunk, t.Leaf, t.LeafDark, 4);
                break;
            case LocationPlant.Fern:
                LocationFlora.Fern(c, root, 46, t.LeafDark, 2);
                LocationFlora.Fern(c, root + V(-30, 2), 34, t.Leaf, 5);
                LocationFlora.Fern(c, V(60, 82), 30, t.Leaf, 7);
                break;
            case LocationPlant.DeadTree:
                LocationFlora.DeadTree(c, root, 74, t.Trunk, 6);
                break;
            case LocationPlant.Baobab:
                LocationFlora.Baobab(c, root, 74, t.Trunk, t.Leaf, 8);
                break;
            case LocationPlant.Reeds:
                LocationFlora.Tuft(c, root, 52, 6, t.LeafDark, 3, 0.5f);
                LocationFlora.Tuft(c, root + V(-24, 0), 40, 5, t.Leaf, 4, 0.6f);
                for (int k = 0; k < 3; k++)
                {
                    c.FillEllipse(root + V(-14 + (k * 12), -44 + (6 * k)), 3, 8, 0.1f * k, t.Trunk);
                }

                break;
            case LocationPlant.Flowers:
                LocationFlora.Tuft(c, root, 30, 5, t.LeafDark, 2);
                for (int k = 0; k < 4; k++)
                {
                    var p = root + V(-22 + (k * 14), -20 - (6 * MathF.Abs(Hash(3, k))));
                    // The stem goes first so that the petals and the centre cover its upper end.
                    c.Stroke(new Path().MoveTo(p).LineTo(p.X, 80), 2, t.LeafDark);
                    for (int q = 0; q < 5; q++)
                    {
                        float a = q * MathF.Tau / 5;
                        c.FillCircle(p + (4.5f * V(MathF.Cos(a), MathF.Sin(a))), 3.6f, t.Leaf);
                    }

                    c.FillCircle(p, 2.6f, Rgba.Hex(0xFFD23A));
                }

                break;
        }
    }
}
