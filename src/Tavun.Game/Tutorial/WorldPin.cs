using System.Numerics;
using Tavun.Engine.Core;
using Tavun.Engine.Graphics;
using Tavun.Engine.UI;

namespace Tavun.Game.Tutorial;

/// <summary>Keeps a UI element over a point of the world as the view moves (the hints beside the pointers).</summary>
public sealed class WorldPin : Component
{
    public Transform? target;
    public Vector2 offset;

    /// <summary>Hints of the same screen: where this one would lie over a shown one, it gives way (is not drawn).</summary>
    public UiElement?[] keepClearOf = [];

    private UiElement? element;

    public override void Awake() => element = GetComponent<UiElement>();

    public override void LateUpdate() => Place();

    public override void OnEnable() => Place();

    private void Place()
    {
        if (element is null || target is null || Camera.Main is not { } cam || element.Canvas is not { } canvas)
        {
            return;
        }

        var screen = cam.WorldToScreenPoint(target.Position);
        var point = canvas.ScreenToCanvas(new Vector2(screen.X, screen.Y));
        var p = element.ParentElement?.Rect ?? new UiRect(0, 0, canvas.Width, canvas.Height);
        var anchor = new Vector2(p.X + (element.Anchor.X * p.Width), p.Y + (element.Anchor.Y * p.Height));
        element.Position = point - anchor + offset;
        if (GetComponent<Label>() is { } label)
        {
            var clear = true;
            var mine = element.Rect;
            foreach (var other in keepClearOf)
            {
                if (other is { GameObject.ActiveInHierarchy: true } && Overlap(mine, other.Rect))
                {
                    clear = false;
                    break;
                }
            }

            if (label.Enabled != clear)
            {
                label.Enabled = clear;
            }
        }
    }

    private static bool Overlap(UiRect a, UiRect b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
}
