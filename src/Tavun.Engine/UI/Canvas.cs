using System.Numerics;
using Tavun.Engine.Core;

namespace Tavun.Engine.UI;

/// <summary>
/// The root of a UI tree. Canvas units match a 540-wide portrait reference: the canvas is scaled to the playfield's
/// width and is as tall as the playfield's shape makes it (960 at 9:16).
/// </summary>
public sealed class Canvas : Component
{
    public const float ReferenceWidth = 540f;
    public const float ReferenceHeight = 960f;

    private int sortOrder;

    /// <summary>Higher orders draw on top and receive touches first.</summary>
    public int SortOrder
    {
        get => sortOrder;
        set
        {
            sortOrder = value;
            Runtime.TryCurrent?.Ui.Resort();
        }
    }

    public float Scale => Runtime.Current.ScreenWidth / ReferenceWidth;

    public float Width => ReferenceWidth;

    public float Height => Scale <= 0 ? ReferenceHeight : Runtime.Current.ScreenHeight / Scale;

    /// <summary>Screen pixels (bottom-left, y up) to canvas units (top-left, y down).</summary>
    public Vector2 ScreenToCanvas(Vector2 screen) =>
        new(screen.X / Scale, (Runtime.Current.ScreenHeight - screen.Y) / Scale);

    public Vector2 CanvasToScreen(Vector2 canvas) =>
        new(canvas.X * Scale, Runtime.Current.ScreenHeight - (canvas.Y * Scale));

    public override void OnEnable() => Runtime.Current.Ui.Add(this);

    public override void OnDisable() => Runtime.Current.Ui.Remove(this);
}
