/*
 * Derives a box collider's world bounds, on which its overlap tests against boxes and circles both
 * work.
 */
using System.Numerics;

namespace Tavun.Engine.Physics;

public sealed class BoxCollider2D : Collider2D
{
    public Vector2 Size { get; set; } = Vector2.One;

    public override Aabb Bounds => BoundsAt(Transform.Position);

    public override Aabb BoundsAt(Vector3 objectPosition)
    {
        var s = Transform.LossyScale;
        // The offset is scaled but not rotated.
        var c = new Vector2(objectPosition.X + (Offset.X * s.X), objectPosition.Y + (Offset.Y * s.Y));
        // Abs keeps min below max under a mirrored scale: size 2 at scale -1 is 2 wide.
        return Aabb.FromCenter(c, new Vector2(MathF.Abs(Size.X * s.X), MathF.Abs(Size.Y * s.Y)));
    }

    public override bool Overlaps(Collider2D other) => other switch
    {
        BoxCollider2D b => Bounds.Intersects(b.Bounds),
        CircleCollider2D c => Shapes.CircleBox(c.WorldCenter, c.WorldRadius, Bounds),
        _ => false,
    };
}
