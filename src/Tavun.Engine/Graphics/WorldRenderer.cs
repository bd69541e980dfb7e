/*
 * Draw gathers the renderers worth drawing into an array kept between calls, sorts it with Compare
 * and appends one item per renderer to the list in that order. World units with y up become pixels
 * with y down, the camera's view position landing at the centre. IsVisible is read as
 * Visibility.Update left it, so that update has to run first.
 */
namespace Tavun.Engine.Graphics;

/// <summary>Turns the visible sprite renderers into draw items, back to front.</summary>
internal sealed class WorldRenderer
{
    private SpriteRenderer[] order = new SpriteRenderer[128];
    private static readonly Comparison<SpriteRenderer> ByDrawOrder = Compare;

    public void Draw(IReadOnlyList<SpriteRenderer> renderers, Camera camera, DrawList list)
    {
        var n = 0;
        for (var i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (!r.IsVisible || r.Sprite is null || r.Color.A <= 0)
            {
                continue;
            }

            if (n == order.Length)
            {
                Array.Resize(ref order, n * 2);
            }

            order[n++] = r;
        }

        // Array.Sort with an IComparer wraps it in a new delegate on every call; a span sort with a kept one does not.
        order.AsSpan(0, n).Sort(ByDrawOrder);
        var c = camera.ViewPosition;
        var ppu = camera.PixelsPerUnit;
        var halfW = camera.PixelWidth * 0.5f;
        var halfH = camera.PixelHeight * 0.5f;
        for (var i = 0; i < n; i++)
        {
            var r = order[i];
            var s = r.Sprite!;
            var t = r.Transform;
            var p = t.Position;
            var scale = t.LossyScale;
            var size = s.WorldSize;
            ref var item = ref list.Add();
            item.Kind = DrawKind.Sprite;
            item.Material = r.Material;
            item.Texture = s.Texture;
            item.SrcX = s.X;
            item.SrcY = s.Y;
            item.SrcW = s.Width;
            item.SrcH = s.Height;
            item.Width = MathF.Abs(size.X * scale.X) * ppu;
            item.Height = MathF.Abs(size.Y * scale.Y) * ppu;
            // A negative scale mirrors like a flip, so the two together cancel out; the size above
            // stays positive.
            item.FlipX = r.FlipX ^ (scale.X < 0);
            item.FlipY = r.FlipY ^ (scale.Y < 0);
            var px = item.FlipX ? 1 - s.Pivot.X : s.Pivot.X;
            var py = item.FlipY ? 1 - s.Pivot.Y : s.Pivot.Y;
            item.OriginX = px * item.Width;
            // Measured from the top edge: pivot y 0.25 on a height of 40 gives 30.
            item.OriginY = (1 - py) * item.Height;
            item.X = ((p.X - c.X) * ppu) + halfW;
            item.Y = halfH - ((p.Y - c.Y) * ppu);
            // Turning y downwards reverses the sense of rotation, hence the sign.
            item.Rotation = -t.Rotation;
            item.Tint = r.Color;
        }

        // Drops the references, so the kept array does not hold removed renderers alive.
        Array.Clear(order, 0, n);
    }

    private static int Compare(SpriteRenderer a, SpriteRenderer b)
    {
        if (a.SortingOrder != b.SortingOrder)
        {
            return a.SortingOrder.CompareTo(b.SortingOrder);
        }

        var za = a.Transform.Position.Z;
        var zb = b.Transform.Position.Z;
        if (za != zb)
        {
            // Reversed operands: larger z sorts first, so smaller z is drawn later, on top.
            return zb.CompareTo(za);
        }

        // The span sort is unstable, so ties need this explicit key.
        return a.GameObject.Serial.CompareTo(b.GameObject.Serial);
    }
}
