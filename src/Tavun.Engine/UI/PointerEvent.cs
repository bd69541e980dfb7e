using System.Numerics;

namespace Tavun.Engine.UI;

/// <summary>A touch as the UI sees it: screen pixels from the bottom-left, y up.</summary>
public sealed class PointerEvent
{
    public int PointerId { get; internal set; }

    public Vector2 Position { get; internal set; }

    public Vector2 PressPosition { get; internal set; }
}
