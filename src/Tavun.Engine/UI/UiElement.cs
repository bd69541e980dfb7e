using System.Numerics;
using Tavun.Engine.Core;

namespace Tavun.Engine.UI;

/// <summary>
/// The layout of a UI object: anchored inside its parent element's rectangle (or the canvas), in canvas units with the
/// origin at the top-left and y down. The object's local scale scales the element about its pivot (button presses, pulses).
/// </summary>
public sealed class UiElement : Component
{
    /// <summary>Point of the parent rectangle the element hangs from, 0..1 from the top-left.</summary>
    public Vector2 Anchor { get; set; } = new(0.5f, 0.5f);

    /// <summary>Point of the element placed on the anchor, 0..1 from its top-left.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>Offset from the anchor in canvas units (x right, y down).</summary>
    public Vector2 Position { get; set; }

    public Vector2 Size { get; set; } = new(100, 100);

    /// <summary>Stretch to fill the parent rectangle (less the margins) instead of using Size.</summary>
    public bool Stretch { get; set; }

    public float Margin { get; set; }

    /// <summary>Multiplies the alpha of this element and everything under it (a HUD that fades out of the way).</summary>
    public float Opacity { get; set; } = 1f;

    /// <summary>Whether touches stop here (and count as over the UI).</summary>
    public bool RaycastTarget { get; set; }

    public UiElement? ParentElement => GameObject.Parent?.GetComponent<UiElement>();

    public Canvas? Canvas => GameObject.GetComponentInParent<Canvas>();

    /// <summary>The rectangle before the object's own scale is applied.</summary>
    public UiRect LayoutRect
    {
        get
        {
            var parent = ParentElement;
            UiRect p;
            if (parent is not null)
            {
                p = parent.Rect;
            }
            else
            {
                var canvas = Canvas;
                p = canvas is null ? new UiRect(0, 0, 540, 960) : new UiRect(0, 0, canvas.Width, canvas.Height);
            }

            if (Stretch)
            {
                return new UiRect(p.X + Margin + Position.X, p.Y + Margin + Position.Y, p.Width - (2 * Margin), p.Height - (2 * Margin));
            }

            var ax = p.X + (Anchor.X * p.Width) + Position.X;
            var ay = p.Y + (Anchor.Y * p.Height) + Position.Y;
            return new UiRect(ax - (Pivot.X * Size.X), ay - (Pivot.Y * Size.Y), Size.X, Size.Y);
        }
    }

    /// <summary>The drawn rectangle in canvas units, with the scale of this object and its UI parents.</summary>
    public UiRect Rect
    {
        get
        {
            var r = LayoutRect;
            var s = Transform.LocalScale;
            if (s.X == 1 && s.Y == 1)
            {
                return r;
            }

            var px = r.X + (Pivot.X * r.Width);
            var py = r.Y + (Pivot.Y * r.Height);
            var w = r.Width * s.X;
            var h = r.Height * s.Y;
            return new UiRect(px - (Pivot.X * w), py - (Pivot.Y * h), w, h);
        }
    }
}
