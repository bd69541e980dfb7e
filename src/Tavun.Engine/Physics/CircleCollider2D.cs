/*
 * Derives a circle collider's world radius and bounds; the bounds serve the broad phase, while
 * Overlaps tests the true circle.
 */
using System.Numerics;

namespace Tavun.Engine.Physics;

public sealed class CircleCollider2D : Collider2D
{
    public float Radius { get; set; } = 0.5f;

    public float WorldRadius
    {
        get
        {
            var s = Transform.LossyScale;
            // The larger axis wins, so uneven scale still gives a circle: 0.5 at scale (2, -3)
            // becomes 1.5.
            return Radius * MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Y));
        }
    }

    public override Aabb Bounds => BoundsAt(Transform.Position);

    public override Aabb BoundsAt(Vector3 objectPosition)
    {
        var s = Transform.LossyScale;
        // Must agree with WorldCenter, which Overlaps uses, or the sweep may drop pairs that
        // touch.
        var c = new Vector2(objectPosition.X + (Offset.X * s.X), objectPosition.Y + (Offset.Y * s.Y));
        var r = WorldRadius;
        return new Aabb(c.X - r, c.Y - r, c.X + r, c.Y + r);
    }

    public override bool Overlaps(Collider2D other) => other switch
    {
        CircleCollider2D c => Shapes.CircleCircle(WorldCenter, WorldRadius, c.WorldCenter, c.WorldRadius),
        BoxCollider2D b => Shapes.CircleBox(WorldCenter, WorldRadius, b.Bounds),
        _ => false,
    };
}
