using System.Numerics;

namespace Tavun.Engine.Physics;

/// <summary>Overlap and landing maths as pure functions.</summary>
public static class Shapes
{
    /// <summary>How far below a top a falling body may start its step and still count as landing (floating error).</summary>
    public const float LandingSlack = 0.02f;

    public static bool CircleCircle(Vector2 a, float ra, Vector2 b, float rb)
    {
        var r = ra + rb;
        return Vector2.DistanceSquared(a, b) < r * r;
    }

    public static bool CircleBox(Vector2 c, float r, in Aabb box)
    {
        var x = Math.Clamp(c.X, box.MinX, box.MaxX);
        var y = Math.Clamp(c.Y, box.MinY, box.MaxY);
        var dx = c.X - x;
        var dy = c.Y - y;
        return (dx * dx) + (dy * dy) < r * r;
    }

    /// <summary>
    /// A body whose bottom moves from <paramref name="bottomBefore"/> to <paramref name="bottomAfter"/> lands on a
    /// solid top only when it was at or above the top before the step, is not rising, and overlaps it sideways.
    /// </summary>
    public static bool Lands(float bottomBefore, float bottomAfter, float velocityY, float top, float bodyMinX, float bodyMaxX, float topMinX, float topMaxX) =>
        velocityY <= 0
        && bottomBefore >= top - LandingSlack
        && bottomAfter <= top
        && bodyMinX < topMaxX && topMinX < bodyMaxX;
}
