using System.Numerics;
using Tavun.Engine.Core;

namespace Tavun.Engine.Graphics;

/// <summary>Draws a sprite at its object's transform.</summary>
public sealed class SpriteRenderer : Component
{
    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    /// <summary>Higher orders draw on top; ties go to the nearer z, then creation order.</summary>
    public int SortingOrder { get; set; }

    public Material Material { get; set; } = Material.Normal;

    /// <summary>True while some camera sees it (maintained by the engine).</summary>
    public bool IsVisible { get; internal set; }

    public override void OnEnable() => Runtime.Current.Visibility.Add(this);

    public override void OnDisable() => Runtime.Current.Visibility.Remove(this);

    /// <summary>World bounds of the drawn sprite; empty when there is no sprite.</summary>
    public Physics.Aabb Bounds
    {
        get
        {
            var p = Transform.Position;
            if (Sprite is null)
            {
                return new Physics.Aabb(p.X, p.Y, p.X, p.Y);
            }

            var s = Transform.LossyScale;
            var size = Sprite.WorldSize;
            var w = MathF.Abs(size.X * s.X);
            var h = MathF.Abs(size.Y * s.Y);
            var px = Sprite.Pivot.X;
            var py = Sprite.Pivot.Y;
            if (s.X < 0)
            {
                px = 1 - px;
            }

            if (s.Y < 0)
            {
                py = 1 - py;
            }

            var minX = p.X - (w * px);
            var minY = p.Y - (h * py);
            var r = Transform.Rotation;
            if (r == 0)
            {
                return new Physics.Aabb(minX, minY, minX + w, minY + h);
            }

            // Rotated: a circle around the pivot that holds every corner.
            var reach = new Vector2(MathF.Max(px, 1 - px) * w, MathF.Max(py, 1 - py) * h).Length();
            return new Physics.Aabb(p.X - reach, p.Y - reach, p.X + reach, p.Y + reach);
        }
    }
}
