/*
 * Records an outline as a list of segments and later turns it into straight-line polylines. The
 * builder methods append segments and return the path itself so calls chain, while start, current
 * and open track the sub-path being drawn. The static shape factories go through those same
 * builders. Flatten replays the list through a matrix and relies on a Move coming before any line,
 * curve or close, which the builders ensure by way of EnsureOpen and the open flag.
 */
using System.Numerics;

namespace Tavun.Engine.Graphics.Raster;

/// <summary>A vector outline made of sub-paths of lines and Bézier curves, in canvas pixel coordinates (y down).</summary>
public sealed class Path
{
    // Bézier circle approximation constant: keeps the radial error under 0.03 %.
    private const float Kappa = 0.5522848f;

    /// <summary>
    /// Curves are kept as curves; how many points they need is decided in Flatten, once the matrix
    /// is known.
    /// </summary>
    private readonly List<Segment> segments = [];
    private Vector2 start;
    private Vector2 current;
    /// <summary>
    /// True from a MoveTo until the next Close; it decides whether a drawing call needs a new Move
    /// first.
    /// </summary>
    private bool open;

    internal enum Kind : byte
    {
        Move,
        Line,
        Quad,
        Cubic,
        Close,
    }

    public bool IsEmpty => segments.Count == 0;

    /// <summary>
    /// Begins a new sub-path and leaves the one before it as it was, so without a Close that one is
    /// flattened as an open line.
    /// </summary>
    public Path MoveTo(float x, float y)
    {
        start = current = new Vector2(x, y);
        segments.Add(new Segment(Kind.Move, current, default, default));
        open = true;
        return this;
    }

    public Path MoveTo(Vector2 p) => MoveTo(p.X, p.Y);

    public Path LineTo(float x, float y)
    {
        EnsureOpen();
        current = new Vector2(x, y);
        segments.Add(new Segment(Kind.Line, current, default, default));
        return this;
    }

    public Path LineTo(Vector2 p) => LineTo(p.X, p.Y);

    public Path QuadTo(float cx, float cy, float x, float y)
    {
        EnsureOpen();
        current = new Vector2(x, y);
        segments.Add(new Segment(Kind.Quad, current, new Vector2(cx, cy), default));
        return this;
    }

    public Path QuadTo(Vector2 c, Vector2 p) => QuadTo(c.X, c.Y, p.X, p.Y);

    public Path CubicTo(float c1x, float c1y, float c2x, float c2y, float x, float y)
    {
        EnsureOpen();
        current = new Vector2(x, y);
        segments.Add(new Segment(Kind.Cubic, current, new Vector2(c1x, c1y), new Vector2(c2x, c2y)));
        return this;
    }

    public Path CubicTo(Vector2 c1, Vector2 c2, Vector2 p) => CubicTo(c1.X, c1.Y, c2.X, c2.Y, p.X, p.Y);

    /// <summary>Adds a circular arc around a centre, from one angle to another (radians, y down so positive turns clockwise on screen).</summary>
    public Path ArcTo(Vector2 centre, float radius, float fromAngle, float toAngle)
    {
        float sweep = toAngle - fromAngle;
        // Each piece covers at most a quarter turn. The small slack stops rounding from adding a
        // piece, so a full turn gives 4 and not 5; a zero sweep still gives one.
        int pieces = Math.Max(1, (int)MathF.Ceiling(MathF.Abs(sweep) / (MathF.PI / 2) - 1e-4f));
        float step = sweep / pieces;
        // Handle length for a unit radius. A quarter turn gives 4/3 * tan(π/8) ≈ 0.5523, the same
        // as Kappa. A negative sweep makes k negative, which turns the handles round.
        float k = 4f / 3f * MathF.Tan(step / 4);
        Vector2 p0 = centre + (radius * new Vector2(MathF.Cos(fromAngle), MathF.Sin(fromAngle)));
        // With a sub-path open, a straight line joins the current point to the arc's start; after
        // a Close the arc starts on its own instead of continuing from the last point.
        if (open)
        {
            LineTo(p0);
        }
        else
        {
            MoveTo(p0);
        }

        for (int i = 0; i < pieces; i++)
        {
            float a0 = fromAngle + (step * i);
            float a1 = a0 + step;
            Vector2 d0 = new(MathF.Cos(a0), MathF.Sin(a0));
            Vector2 d1 = new(MathF.Cos(a1), MathF.Sin(a1));
            Vector2 e0 = centre + (radius * d0);
            Vector2 e1 = centre + (radius * d1);
            // The handles lie along the tangent (-sin, cos), forwards from the piece's start and
            // backwards from its end, so neighbouring pieces meet without a corner.
            Vector2 c1 = e0 + (radius * k * new Vector2(-d0.Y, d0.X));
            Vector2 c2 = e1 - (radius * k * new Vector2(-d1.Y, d1.X));
            CubicTo(c1, c2, e1);
        }

        return this;
    }

    /// <summary>
    /// Does nothing when no sub-path is open, so a repeated Close adds no segment. The current
    /// point returns to the start, and later drawing continues from there.
    /// </summary>
    public Path Close()
    {
        if (open)
        {
            segments.Add(new Segment(Kind.Close, start, default, default));
            current = start;
            open = false;
        }

        return this;
    }

    /// <summary>Appends every sub-path of another path.</summary>
    public Path Append(Path other)
    {
        segments.AddRange(other.segments);
        // The drawing position comes across with the segments, so the next call continues the
        // other path's last sub-path.
        current = other.current;
        start = other.start;
        open = other.open;
        return this;
    }

    public static Path Circle(Vector2 c, float r) => Ellipse(c, r, r);

    public static Path Ellipse(Vector2 c, float rx, float ry, float rotationRadians = 0)
    {
        var (sin, cos) = MathF.SinCos(rotationRadians);
        // The two axes carry the unit circle onto the rotated ellipse. With rx = 10, ry = 5 and no
        // rotation, P(1, 0) is c + (10, 0) and P(0, 1) is c + (0, 5), so the four quarter curves
        // below can be written in unit coordinates.
        Vector2 ax = new(cos * rx, sin * rx);
        Vector2 ay = new(-sin * ry, cos * ry);
        Vector2 P(float u, float v) => c + (ax * u) + (ay * v);
        var path = new Path();
        path.MoveTo(P(1, 0));
        path.CubicTo(P(1, Kappa), P(Kappa, 1), P(0, 1));
        path.CubicTo(P(-Kappa, 1), P(-1, Kappa), P(-1, 0));
        path.CubicTo(P(-1, -Kappa), P(-Kappa, -1), P(0, -1));
        path.CubicTo(P(Kappa, -1), P(1, -Kappa), P(1, 0));
        return path.Close();
    }

    public static Path Rect(float x, float y, float w, float h) =>
        new Path().MoveTo(x, y).LineTo(x + w, y).LineTo(x + w, y + h).LineTo(x, y + h).Close();

    public static Path RoundRect(float x, float y, float w, float h, float radius)
    {
        // Half the shorter side is the limit, so opposite corners cannot overlap: a 40 by 10 box
        // with radius 8 gets 5. A negative width or height makes Clamp throw.
        float r = Math.Clamp(radius, 0f, Math.Min(w, h) / 2);
        if (r <= 0)
        {
            return Rect(x, y, w, h);
        }

        // Distance of each control point from the box's corner, not from the arc's end: r = 10
        // gives about 4.48.
        float k = r * (1 - Kappa);
        var path = new Path();
        path.MoveTo(x + r, y);
        path.LineTo(x + w - r, y);
        path.CubicTo(x + w - k, y, x + w, y + k, x + w, y + r);
        path.LineTo(x + w, y + h - r);
        path.CubicTo(x + w, y + h - k, x + w - k, y + h, x + w - r, y + h);
        path.LineTo(x + r, y + h);
        path.CubicTo(x + k, y + h, x, y + h - k, x, y + h - r);
        path.LineTo(x, y + r);
        path.CubicTo(x, y + k, x + k, y, x + r, y);
        return path.Close();
    }

    public static Path Polygon(params Vector2[] points)
    {
        var path = new Path();
        if (points.Length == 0)
        {
            return path;
        }

        path.MoveTo(points[0]);
        for (int i = 1; i < points.Length; i++)
        {
            path.LineTo(points[i]);
        }

        return path.Close();
    }

    /// <summary>A star with its first point straight up when rot is 0.</summary>
    public static Path Star(Vector2 c, int points, float outer, float inner, float rot = 0)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(points, 2);
        var corners = new Vector2[points * 2];
        for (int i = 0; i < corners.Length; i++)
        {
            // Corners alternate between outer and inner radius, half a point apart: 5 points give
            // 10 corners at 36 degree steps. Subtracting a quarter turn puts the first one up,
            // because y grows downwards.
            float a = rot - (MathF.PI / 2) + (i * MathF.PI / points);
            float r = (i & 1) == 0 ? outer : inner;
            corners[i] = c + new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
        }

        return Polygon(corners);
    }

    /// <summary>A smooth closed curve through the given points (Catmull-Rom turned into cubics); good for blobs and clouds.</summary>
    public static Path Smooth(params Vector2[] points)
    {
        var path = new Path();
        int n = points.Length;
        if (n < 3)
        {
            return Polygon(points);
        }

        path.MoveTo(points[0]);
        for (int i = 0; i < n; i++)
        {
            // Neighbours wrap round the ends of the array. Adding n first matters because -1 % n
            // is negative in C#.
            Vector2 p0 = points[(i - 1 + n) % n];
            Vector2 p1 = points[i];
            Vector2 p2 = points[(i + 1) % n];
            Vector2 p3 = points[(i + 2) % n];
            // The handles at a point follow the chord between its two neighbours, a sixth of it
            // each way, so the curves on both sides share a tangent there.
            path.CubicTo(p1 + ((p2 - p0) / 6), p2 - ((p3 - p1) / 6), p2);
        }

        return path.Close();
    }

    /// <summary>An open smooth curve through the points, for strokes such as whiskers and tails.</summary>
    public static Path SmoothOpen(params Vector2[] points)
    {
        var path = new Path();
        int n = points.Length;
        if (n == 0)
        {
            return path;
        }

        path.MoveTo(points[0]);
        for (int i = 0; i < n - 1; i++)
        {
            // At the ends the missing neighbour is replaced by the end point itself: with 4
            // points, i = 0 has p0 = p1 and i = 2 has p3 = p2. A single point yields only a Move.
            Vector2 p0 = points[Math.Max(i - 1, 0)];
            Vector2 p1 = points[i];
            Vector2 p2 = points[i + 1];
            Vector2 p3 = points[Math.Min(i + 2, n - 1)];
            path.CubicTo(p1 + ((p2 - p0) / 6), p2 - ((p3 - p1) / 6), p2);
        }

        return path;
    }

    /// <summary>Turns the path into polylines in device space; each carries whether it was closed.</summary>
    internal void Flatten(Matrix3x2 m, float tolerance, List<Polyline> output)
    {
        Polyline? line = null;
        Vector2 last = default;
        foreach (var s in segments)
        {
            switch (s.Kind)
            {
                case Kind.Move:
                    line = new Polyline();
                    output.Add(line);
                    last = Vector2.Transform(s.P, m);
                    line.Points.Add(last);
                    break;
                case Kind.Line:
                    last = Vector2.Transform(s.P, m);
                    line!.Points.Add(last);
                    break;
                case Kind.Quad:
                {
                    Vector2 c = Vector2.Transform(s.C1, m);
                    Vector2 p = Vector2.Transform(s.P, m);
                    // Measures how far the curve bends from a straight line. Splitting into n
                    // pieces leaves an error of at most dd / (4n²), and n is solved from that: dd
                    // = 16 with tolerance 0.25 gives 4 pieces.
                    float dd = (last - (2 * c) + p).Length();
                    int n = Math.Clamp((int)MathF.Ceiling(MathF.Sqrt(dd / (4 * tolerance))), 1, 256);
                    // Starts at 1 because the curve's first point is already in the line. last
                    // must stay put until the loop ends, since each step is computed from it.
                    for (int i = 1; i <= n; i++)
                    {
                        float t = (float)i / n;
                        float u = 1 - t;
                        line!.Points.Add((u * u * last) + (2 * u * t * c) + (t * t * p));
                    }

                    last = p;
                    break;
                }

                case Kind.Cubic:
                {
                    Vector2 c1 = Vector2.Transform(s.C1, m);
                    Vector2 c2 = Vector2.Transform(s.C2, m);
                    Vector2 p = Vector2.Transform(s.P, m);
                    // A cubic's second derivative is greatest at one of its ends, so the larger of
                    // the two bounds the whole curve. With dd = 12 and tolerance 0.25, n is 6.
                    float dd = MathF.Max((last - (2 * c1) + c2).Length(), (c1 - (2 * c2) + p).Length());
                    int n = Math.Clamp((int)MathF.Ceiling(MathF.Sqrt(3 * dd / (4 * tolerance))), 1, 256);
                    for (int i = 1; i <= n; i++)
                    {
                        float t = (float)i / n;
                        float u = 1 - t;
                        line!.Points.Add((u * u * u * last) + (3 * u * u * t * c1) + (3 * u * t * t * c2) + (t * t * t * p));
                    }

                    last = p;
                    break;
                }

                case Kind.Close:
                    // Only the flag records the closing edge; the start point is not added again.
                    // last can stay stale because a Move precedes whatever is drawn next.
                    line!.Closed = true;
                    break;
            }
        }
    }

    private void EnsureOpen()
    {
        // On a fresh path current is still (0, 0), so drawing without a MoveTo starts at the
        // origin.
        if (!open)
        {
            // A drawing command after Close (or first) continues from the last point, as in SVG.
            MoveTo(current);
        }
    }

    /// <summary>
    /// P is the end point, or the sub-path's start for Close. Quad uses only C1, Cubic uses both
    /// controls, and the other kinds leave them zero.
    /// </summary>
    private readonly record struct Segment(Kind Kind, Vector2 P, Vector2 C1, Vector2 C2);
}
