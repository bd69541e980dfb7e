using System.Numerics;
using Tavun.Engine.Graphics.Raster;
using static Tavun.Game.Art.WorldKit;
using Path = Tavun.Engine.Graphics.Raster.Path;

namespace Tavun.Game.Art;

/// <summary>
/// The near scenery that runs down both edges of the strips and scrolls with the world, in front of the backdrop:
/// cliffs, trees, houses, water. Painted across the whole strip width, then cut into the two edge columns.
/// </summary>
internal static class LocationSides
{
    /// <summary>Width of each edge column in pixels; nothing of the side scenery reaches further in.</summary>
    public const int Width = 112;

    private const int W = LocationScene.Width;

    /// <summary>
    /// The left and right columns of a location's side scenery, each tiling vertically and each cut as narrow as its
    /// scenery allows: every column of pixels drawn is a column filled on every frame.
    /// </summary>
    public static (Canvas Left, Canvas Right) Paint(LocationScene scene)
    {
        var whole = LocationSky.Tiled(scene.Sides);
        int leftWidth = Reach(whole, left: true), rightWidth = Reach(whole, left: false);
        var left = new Canvas(leftWidth, LocationScene.Height);
        left.DrawCanvas(whole, 0, 0);
        var right = new Canvas(rightWidth, LocationScene.Height);
        right.DrawCanvas(whole, -(W - rightWidth), 0);
        whole.Dispose();
        return (left, right);
    }

    /// <summary>
    /// How far in from the view's edge the walls stand, in pixels: per row the innermost solid pixel of each column,
    /// the median over the rows, the deeper of the two sides. Bushes and lips that jut out further are passed in front of.
    /// </summary>
    public static int WallDepth(Canvas left, Canvas right)
    {
        int Side(Canvas c, bool isLeft)
        {
            var rows = new int[c.Height];
            for (int y = 0; y < c.Height; y++)
            {
                int reach = 0;
                for (int d = c.Width; d >= 1; d--)
                {
                    int x = isLeft ? d - 1 : c.Width - d;
                    if (c.GetPixel(x, y).A >= 0.5f)
                    {
                        reach = d;
                        break;
                    }
                }

                rows[y] = reach;
            }

            Array.Sort(rows);
            return rows[rows.Length / 2];
        }

        return Math.Max(Side(left, true), Side(right, false));
    }

    // How far in from its edge a side's scenery reaches, in whole pixels, at most the column width.
    private static int Reach(Canvas c, bool left)
    {
        for (int d = Width; d > 1; d--)
        {
            int x = left ? d - 1 : W - d;
            for (int y = 0; y < c.Height; y++)
            {
                if (c.GetPixel(x, y).A > 1f / 255f)
                {
                    return d;
                }
            }
        }

        return 1;
    }

    /// <summary>
    /// A cliff down one side: shaded towards the view's edge, a lit lip along its wandering inner edge and a dark rim.
    /// Returns its shape so details can be clipped to it.
    /// </summary>
    public static Path Cliff(Canvas c, bool left, float depth, float amp, int seed, Rgba light, Rgba dark, float rough = 1)
    {
        var wall = LocationTerrain.SideWall(left, depth, amp, seed, rough);
        float outer = left ? 0 : W, inner = left ? depth + amp : W - depth - amp;
        c.Fill(wall, Tavun.Engine.Graphics.Raster.Paint.Linear(V(outer, 0), dark, V(inner, 0), light));
        c.Stroke(Edge(left, depth - 3, amp, seed, rough), 5, light.Lighten(0.3f), 0.55f);
        c.Stroke(Edge(left, depth, amp, seed, rough), 2.2f, dark.Darken(0.45f), 0.9f);
        return wall;
    }

    /// <summary>The cliff's inner edge as an open line, for lips and rims.</summary>
    public static Path Edge(bool left, float depth, float amp, int seed, float rough = 1)
    {
        var p = new Path();
        const int Steps = 120;
        for (int i = -2; i <= Steps + 2; i++)
        {
            float y = LocationScene.Height * i / Steps;
            float x = LocationTerrain.WallEdge(left, depth, amp, seed, y, rough);
            if (i == -2)
            {
                p.MoveTo(x, y);
            }
            else
            {
                p.LineTo(x, y);
            }
        }

        return p;
    }

    /// <summary>Bands of rock across a cliff (clipped to it), tilted by slope pixels across the column.</summary>
    public static void Strata(Canvas c, Path wall, int seed, Rgba colour, float spacing, float slope = 0, float opacity = 0.35f)
    {
        c.PushClip(wall);
        int n = (int)(LocationScene.Height / spacing);
        for (int k = -1; k <= n + 1; k++)
        {
            float y = k * spacing;
            float t = 3 + (4 * MathF.Abs(Hash(seed, k)));
            c.Fill(Path.Polygon(V(-10, y), V(W + 10, y + slope), V(W + 10, y + slope + t), V(-10, y + t)), colour, opacity);
        }

        c.PopClip();
    }

    /// <summary>Points on the cliff's lip, evenly down the strip with a little jitter, where plants and details sit.</summary>
    public static IEnumerable<Vector2> Lip(bool left, float depth, float amp, int seed, int count, float inset = 4, float rough = 1)
    {
        for (int k = 0; k < count; k++)
        {
            float y = ((k + 0.5f) * LocationScene.Height / count) + (12 * Hash(seed + 9, k));
            float x = LocationTerrain.WallEdge(left, depth, amp, seed, y, rough) + (left ? -inset : inset);
            yield return V(x, y);
        }
    }

    /// <summary>A bush of round leaf clumps hanging off a lip, lit on the side that faces the view.</summary>
    public static void Bush(Canvas c, Vector2 at, float r, bool left, Rgba leaf, Rgba leafDark, int seed)
    {
        float dir = left ? 1 : -1;
        var dark = new Path();
        var lit = new Path();
        for (int k = 0; k < 5; k++)
        {
            var o = at + V(dir * r * (0.2f + (0.5f * MathF.Abs(Hash(seed, k)))), r * 0.8f * Hash(seed + 1, k));
            float rr = r * (0.45f + (0.2f * MathF.Abs(Hash(seed + 2, k))));
            dark.Append(Path.Circle(o, rr));
            lit.Append(Path.Circle(o + V(dir * rr * 0.15f, -rr * 0.25f), rr * 0.7f));
        }

        c.Fill(dark, leafDark);
        c.Fill(lit, leaf);
    }

    /// <summary>The default: the location's rock as a cliff on each side with bushes of its plants on the ledges.</summary>
    public static void Default(LocationScene s, Canvas c)
    {
        var p = s.P;
        foreach (bool left in new[] { true, false })
        {
            int seed = s.Seed + (left ? 1 : 2);
            var wall = Cliff(c, left, 58, 16, seed, p.Rock.Lighten(0.1f), p.Rock.Darken(0.5f));
            Strata(c, wall, seed, p.Rock.Darken(0.3f), 44, left ? 10 : -10);
            int k = 0;
            foreach (var at in Lip(left, 58, 16, seed, 5))
            {
                Bush(c, at, 13 + (3 * Hash(seed, k)), left, p.Leaf, p.Leaf.Darken(0.35f), seed + k);
                k++;
            }
        }
    }
}
