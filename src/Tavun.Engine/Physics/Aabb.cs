/*
 * Stores a box as its edges, the form in which collider bounds are swept and compared.
 */
using System.Numerics;

namespace Tavun.Engine.Physics;

/// <summary>An axis-aligned box in world units.</summary>
public readonly record struct Aabb(float MinX, float MinY, float MaxX, float MaxY)
{
    public Vector2 Center => new((MinX + MaxX) * 0.5f, (MinY + MaxY) * 0.5f);

    public float Width => MaxX - MinX;

    public float Height => MaxY - MinY;

    public static Aabb FromCenter(Vector2 c, Vector2 size) =>
        new(c.X - (size.X * 0.5f), c.Y - (size.Y * 0.5f), c.X + (size.X * 0.5f), c.Y + (size.Y * 0.5f));

    /// <summary>
    /// Strict comparisons: boxes that only share an edge, such as 0..1 and 1..2, do not intersect.
    /// </summary>
    public bool Intersects(in Aabb o) => MinX < o.MaxX && o.MinX < MaxX && MinY < o.MaxY && o.MinY < MaxY;
}
