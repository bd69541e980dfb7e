/*
 * Turns flattened outlines, already in canvas pixels, into a grid of 0 to 1 weights that Canvas
 * uses for painting and for clip masks. Fill and Stroke both call Bounds first, which picks the
 * box and zeroes its cells; Fill then deposits edges through AddEdge and Deposit and sums each
 * row, while Stroke lets Segment write weights directly. The instance holds one shape at a time,
 * so a result must be read before the next call, and only if its own call returned true.
 */
using System.Numerics;

namespace Tavun.Engine.Graphics.Raster;

/// <summary>
/// Per-pixel coverage of a shape over a box of the canvas. Fills use exact signed-area accumulation
/// (each edge deposits its winding into the cells it crosses, a running sum along the row gives the
/// coverage); strokes use the distance to each segment, which gives round joins and caps for free.
/// </summary>
internal sealed class Coverage
{
    /// <summary>
    /// Grows but never shrinks, so only the first Stride * Height entries belong to the current
    /// shape; later ones may be left from a larger one.
    /// </summary>
    private float[] cells = new float[1024];

    /// <summary>
    /// Cell (x, y) covers canvas pixel (x + X0, y + Y0). Bounds clips the box to the canvas, so
    /// readers can index the canvas without range checks.
    /// </summary>
    public int X0 { get; private set; }
    public int Y0 { get; private set; }
    public int Width { get; private set; }
    public int Height { get; private set; }

    /// <summary>Row-major, Width + 1 cells per row (the extra cell takes spill from the right edge).</summary>
    public float[] Cells => cells;

    public int Stride => Width + 1;

    /// <summary>
    /// Windings add up, so an inner sub-path running the other way cuts a hole (1 - 1 = 0), while
    /// one running the same way reaches 2 and is capped at 1.
    /// </summary>
    public bool Fill(List<Polyline> lines, int canvasWidth, int canvasHeight)
    {
        if (!Bounds(lines, 0, canvasWidth, canvasHeight))
        {
            return false;
        }

        int stride = Stride;
        foreach (var line in lines)
        {
            var pts = line.Points;
            int n = pts.Count;
            if (n < 2)
            {
                continue;
            }

            // Fills close every sub-path.
            for (int i = 0; i < n; i++)
            {
                AddEdge(pts[i], pts[(i + 1) % n], stride);
            }
        }

        for (int row = 0; row < Height; row++)
        {
            int o = row * stride;
            float sum = 0;
            for (int i = 0; i < Width; i++)
            {
                sum += cells[o + i];
                // The sign only tells which way the outline runs, so clockwise and anticlockwise
                // shapes fill alike.
                float c = MathF.Abs(sum);
                cells[o + i] = c > 1f ? 1f : c;
            }
        }

        return true;
    }

    /// <summary>
    /// Takes the width in canvas pixels, after any transform scale. A width of 0.4 gives reach 0.5
    /// and weight 0.4, so a pixel centred on the line gets 0.4.
    /// </summary>
    public bool Stroke(List<Polyline> lines, float width, int canvasWidth, int canvasHeight)
    {
        float hw = width / 2;
        if (!Bounds(lines, hw + 1, canvasWidth, canvasHeight))
        {
            return false;
        }

        // Thin lines keep their full extent of one pixel but lose weight instead.
        float weight = width < 1 ? width : 1f;
        float reach = MathF.Max(hw, 0.5f);
        int stride = Stride;
        foreach (var line in lines)
        {
            var pts = line.Points;
            int n = pts.Count;
            if (n == 1)
            {
                // A lone point becomes a round dot, since both ends coincide.
                Segment(pts[0], pts[0], reach, weight, stride);
                continue;
            }

            int count = line.Closed ? n : n - 1;
            for (int i = 0; i < count; i++)
            {
                Segment(pts[i], pts[(i + 1) % n], reach, weight, stride);
            }
        }

        return true;
    }

    /// <summary>
    /// On false the box and cells still describe the previous shape.
    /// </summary>
    private bool Bounds(List<Polyline> lines, float pad, int canvasWidth, int canvasHeight)
    {
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (var line in lines)
        {
            foreach (var p in line.Points)
            {
                minX = MathF.Min(minX, p.X);
                minY = MathF.Min(minY, p.Y);
                maxX = MathF.Max(maxX, p.X);
                maxY = MathF.Max(maxY, p.Y);
            }
        }

        // With no points the minimum stays above the maximum; NaN or infinite coordinates make the
        // sum non-finite, and must not reach the integer casts below.
        if (minX > maxX || !float.IsFinite(minX + minY + maxX + maxY))
        {
            return false;
        }

        int x0 = Math.Max(0, (int)MathF.Floor(minX - pad));
        int y0 = Math.Max(0, (int)MathF.Floor(minY - pad));
        int x1 = Math.Min(canvasWidth, (int)MathF.Ceiling(maxX + pad));
        int y1 = Math.Min(canvasHeight, (int)MathF.Ceiling(maxY + pad));
        if (x1 <= x0 || y1 <= y0)
        {
            return false;
        }

        X0 = x0;
        Y0 = y0;
        Width = x1 - x0;
        Height = y1 - y0;
        int size = (Width + 1) * Height;
        if (cells.Length < size)
        {
            cells = new float[Math.Max(size, cells.Length * 2)];
        }
        else
        {
            // A new array is already zero, but a reused one holds old weights that Fill would add
            // to and Stroke would compare against.
            Array.Clear(cells, 0, size);
        }

        return true;
    }

    private void AddEdge(Vector2 p, Vector2 q, int stride)
    {
        // A level edge has no height to deposit, and would divide by zero in the slope below.
        if (p.Y == q.Y)
        {
            return;
        }

        float dir = 1f;
        if (p.Y > q.Y)
        {
            (p, q) = (q, p);
            dir = -1f;
        }

        // Local box coordinates.
        float ax = p.X - X0, ay = p.Y - Y0, bx = q.X - X0, by = q.Y - Y0;
        if (by <= 0 || ay >= Height)
        {
            return;
        }

        float dxdy = (bx - ax) / (by - ay);
        int rowStart = Math.Max(0, (int)MathF.Floor(ay));
        int rowEnd = Math.Min(Height, (int)MathF.Ceiling(by));
        for (int row = rowStart; row < rowEnd; row++)
        {
            float ya = MathF.Max(ay, row);
            float yb = MathF.Min(by, row + 1);
            float h = yb - ya;
            if (h <= 0)
            {
                continue;
            }

            float xa = ax + ((ya - ay) * dxdy);
            float xb = ax + ((yb - ay) * dxdy);
            Deposit(row * stride, MathF.Min(xa, xb), MathF.Max(xa, xb), dir * h);
        }
    }

    // Spreads a row piece of an edge spanning [xl, xr] with signed height d over the cells it crosses:
    // in each cell the share right of the piece goes to that cell, the rest to the next one.
    private void Deposit(int o, float xl, float xr, float d)
    {
        float span = xr - xl;
        if (xl < 0)
        {
            // The part left of the box counts in full for every pixel of the row, so it goes whole
            // into column 0. From -1 to 3 with d = 0.8, that is 0.2, leaving 0.6 for the rest.
            float left = span > 0 ? d * (MathF.Min(xr, 0) - xl) / span : d;
            cells[o] += left;
            d -= left;
            if (xr <= 0)
            {
                return;
            }

            span = xr;
            xl = 0;
        }

        if (xl >= Width)
        {
            return;
        }

        if (xr > Width)
        {
            // What lies beyond the right edge affects no pixel in the box, so its share of the
            // height is dropped.
            d *= (Width - xl) / span;
            span = Width - xl;
            xr = Width;
        }

        int c0 = (int)xl;
        // An xr equal to Width would otherwise spill past the spare cell into the next row.
        int c1 = Math.Min((int)xr, Width - 1);
        if (c0 >= c1 || span <= 1e-6f)
        {
            // An upright edge at x = 2.25 with d = 1 puts 0.75 in cell 2 and 0.25 in cell 3, so
            // the row sums to 0.75, then 1.
            float xm = ((xl + xr) / 2) - c0;
            cells[o + c0] += d * (1 - xm);
            cells[o + c0 + 1] += d * xm;
            return;
        }

        float perX = d / span;
        for (int c = c0; c <= c1; c++)
        {
            float l = MathF.Max(xl, c);
            float r = MathF.Min(xr, c + 1);
            if (r <= l)
            {
                continue;
            }

            float part = perX * (r - l);
            float xm = ((l + r) / 2) - c;
            cells[o + c] += part * (1 - xm);
            cells[o + c + 1] += part * xm;
        }
    }

    private void Segment(Vector2 a, Vector2 b, float hw, float weight, int stride)
    {
        float bx0 = MathF.Min(a.X, b.X) - hw - 1 - X0;
        float by0 = MathF.Min(a.Y, b.Y) - hw - 1 - Y0;
        float bx1 = MathF.Max(a.X, b.X) + hw + 1 - X0;
        float by1 = MathF.Max(a.Y, b.Y) + hw + 1 - Y0;
        int x0 = Math.Max(0, (int)bx0), y0 = Math.Max(0, (int)by0);
        int x1 = Math.Min(Width, (int)MathF.Ceiling(bx1)), y1 = Math.Min(Height, (int)MathF.Ceiling(by1));
        Vector2 ab = b - a;
        float len2 = ab.LengthSquared();
        // Zero for a degenerate segment keeps t at 0, so distance is measured to point a.
        float inv = len2 > 1e-9f ? 1f / len2 : 0f;
        float outer2 = (hw + 0.5f) * (hw + 0.5f);
        // No squared distance is below -1, so thin lines always take the ramp.
        float inner2 = hw > 0.5f ? (hw - 0.5f) * (hw - 0.5f) : -1f;
        for (int y = y0; y < y1; y++)
        {
            float py = y + Y0 + 0.5f;
            int o = y * stride;
            for (int x = x0; x < x1; x++)
            {
                float px = x + X0 + 0.5f;
                float wx = px - a.X, wy = py - a.Y;
                float t = ((wx * ab.X) + (wy * ab.Y)) * inv;
                t = t < 0 ? 0 : t > 1 ? 1 : t;
                float dx = wx - (ab.X * t), dy = wy - (ab.Y * t);
                float d2 = (dx * dx) + (dy * dy);
                if (d2 >= outer2)
                {
                    continue;
                }

                // Weight fades over one pixel across the rim: with hw = 2 it is full up to 1.5,
                // 0.7 at 1.8 and gone at 2.5.
                float c = d2 <= inner2 ? weight : Math.Clamp(hw + 0.5f - MathF.Sqrt(d2), 0f, 1f) * weight;
                // Keeping the larger weight, not the sum, stops joins and crossings from building
                // up darker spots.
                if (c > cells[o + x])
                {
                    cells[o + x] = c;
                }
            }
        }
    }
}
