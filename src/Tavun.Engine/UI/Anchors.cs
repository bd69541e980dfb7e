using System.Numerics;

namespace Tavun.Engine.UI;

/// <summary>Named points of a parent rectangle, from its top-left (0, 0) to its bottom-right (1, 1).</summary>
public static class Anchors
{
    public static readonly Vector2 TopLeft = new(0, 0);
    public static readonly Vector2 Top = new(0.5f, 0);
    public static readonly Vector2 TopRight = new(1, 0);
    public static readonly Vector2 Left = new(0, 0.5f);
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 Right = new(1, 0.5f);
    public static readonly Vector2 BottomLeft = new(0, 1);
    public static readonly Vector2 Bottom = new(0.5f, 1);
    public static readonly Vector2 BottomRight = new(1, 1);

    /// <summary>A point between the named ones, for layouts that hang at a fraction of the parent.</summary>
    public static Vector2 At(float x, float y) => new(x, y);
}
