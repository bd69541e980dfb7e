/*
 * Turns a point into a colour, either flat or blended along a line or outwards from a centre. The
 * static factories build one of the private nested paints. A gradient paint only reduces the point
 * to a single number t, and the shared Sample turns t and the stops into a colour. The fields are
 * fixed at construction, but a gradient keeps the stops array it was given, so a later change to
 * that array shows in the paint.
 */
using System.Numerics;

namespace Tavun.Engine.Graphics.Raster;

/// <summary>What fills a shape. Coordinates are those of the path, before the canvas transform, so gradients follow posed limbs.</summary>
public abstract class Paint
{
    public static Paint Solid(Rgba c) => new SolidPaint(c);

    public static Paint Linear(Vector2 p0, Rgba c0, Vector2 p1, Rgba c1) => new LinearPaint(p0, p1, [(0f, c0), (1f, c1)]);

    /// <summary>A linear gradient through several stops, offsets 0..1 in increasing order.</summary>
    public static Paint Linear(Vector2 p0, Vector2 p1, params (float Offset, Rgba Colour)[] stops) => new LinearPaint(p0, p1, stops);

    public static Paint Radial(Vector2 centre, float radius, Rgba inner, Rgba outer) =>
        new RadialPaint(centre, radius, [(0f, inner), (1f, outer)]);

    public static Paint Radial(Vector2 centre, float radius, params (float Offset, Rgba Colour)[] stops) =>
        new RadialPaint(centre, radius, stops);

    public abstract Rgba At(Vector2 p);

    /// <summary>Set for a flat colour so the canvas can skip per-pixel evaluation.</summary>
    internal virtual Rgba? Constant => null;

    public static implicit operator Paint(Rgba c) => Solid(c);

    public static Paint FromRgba(Rgba c) => Solid(c);

    // Interpolates premultiplied so a fade to transparent does not pass through grey.
    private static Rgba Sample((float Offset, Rgba Colour)[] stops, float t)
    {
        if (t <= stops[0].Offset)
        {
            return stops[0].Colour;
        }

        // The first stop at or past t ends the interval, which is why offsets must not decrease.
        // Two stops sharing an offset give a hard edge there.
        for (int i = 1; i < stops.Length; i++)
        {
            if (t <= stops[i].Offset)
            {
                var (o0, a) = stops[i - 1];
                var (o1, b) = stops[i];
                float u = o1 > o0 ? (t - o0) / (o1 - o0) : 1f;
                float alpha = a.A + ((b.A - a.A) * u);
                // Alpha is the divisor below, so a nearly invisible result has to leave here.
                if (alpha <= 1e-6f)
                {
                    return Rgba.Transparent;
                }

                // Halfway from opaque red to transparent black, alpha is 0.5 and r is (1 - 0.5) /
                // 0.5 = 1, so the red fades without darkening.
                float r = ((a.R * a.A) + (((b.R * b.A) - (a.R * a.A)) * u)) / alpha;
                float g = ((a.G * a.A) + (((b.G * b.A) - (a.G * a.A)) * u)) / alpha;
                float bl = ((a.B * a.A) + (((b.B * b.A) - (a.B * a.A)) * u)) / alpha;
                return new Rgba(r, g, bl, alpha);
            }
        }

        return stops[^1].Colour;
    }

    private sealed class SolidPaint(Rgba colour) : Paint
    {
        internal override Rgba? Constant => colour;

        public override Rgba At(Vector2 p) => colour;
    }

    private sealed class LinearPaint : Paint
    {
        private readonly Vector2 origin;
        private readonly Vector2 axis;
        private readonly (float, Rgba)[] stops;

        public LinearPaint(Vector2 p0, Vector2 p1, (float, Rgba)[] stops)
        {
            ArgumentOutOfRangeException.ThrowIfZero(stops.Length);
            origin = p0;
            Vector2 d = p1 - p0;
            float len2 = d.LengthSquared();
            // Dividing by the squared length makes the dot product 0 at p0 and 1 at p1: from (0,
            // 0) to (10, 0) the axis is (0.1, 0), and x = 5 gives 0.5. Coincident points give t =
            // 0 everywhere.
            axis = len2 > 1e-12f ? d / len2 : Vector2.Zero;
            this.stops = stops;
        }

        public override Rgba At(Vector2 p) => Sample(stops, Vector2.Dot(p - origin, axis));
    }

    private sealed class RadialPaint : Paint
    {
        private readonly Vector2 centre;
        private readonly float inverseRadius;
        private readonly (float, Rgba)[] stops;

        public RadialPaint(Vector2 centre, float radius, (float, Rgba)[] stops)
        {
            ArgumentOutOfRangeException.ThrowIfZero(stops.Length);
            this.centre = centre;
            // A radius of zero or less gives t = 0 everywhere instead of dividing by zero.
            inverseRadius = radius > 1e-6f ? 1f / radius : 0f;
            this.stops = stops;
        }

        public override Rgba At(Vector2 p) => Sample(stops, Vector2.Distance(p, centre) * inverseRadius);
    }
}
