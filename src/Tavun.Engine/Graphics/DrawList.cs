namespace Tavun.Engine.Graphics;

/// <summary>The frame's draw commands in painter's order; reused from frame to frame so a steady frame allocates nothing.</summary>
public sealed class DrawList
{
    // Room for a busy frame with a panel open, so the first such frame does not grow it.
    private DrawItem[] items = new DrawItem[1024];

    /// <summary>Glowing sprites are drawn a second time this much larger, as a halo behind them.</summary>
    public const float GlowScale = 1.18f;

    public int Count { get; private set; }

    /// <summary>Background colour of the playfield.</summary>
    public Color Clear { get; set; } = Color.Black;

    public ReadOnlySpan<DrawItem> Items => items.AsSpan(0, Count);

    public void Reset() => Count = 0;

    public ref DrawItem Add()
    {
        if (Count == items.Length)
        {
            Array.Resize(ref items, items.Length * 2);
        }

        ref var item = ref items[Count++];
        item = default;
        item.Fill = 1f;
        return ref item;
    }

    /// <summary>
    /// True when the first item is an opaque sprite covering the whole screen: the backend then skips painting the
    /// clear colour, which nobody would see.
    /// </summary>
    public bool ClearCovered(int screenWidth, int screenHeight)
    {
        if (Count == 0)
        {
            return false;
        }

        ref readonly var first = ref items[0];
        if (first.Kind != DrawKind.Sprite || first.Texture is not { IsOpaque: true } || first.Material != Material.Normal
            || first.Rotation != 0 || first.Tint.A < 1f || first.Fill < 1f)
        {
            return false;
        }

        float left = first.X - first.OriginX, top = first.Y - first.OriginY;
        return left <= 0 && top <= 0 && left + first.Width >= screenWidth && top + first.Height >= screenHeight;
    }

    /// <summary>
    /// Pixels the backend fills for this list on a screen of the given size: the clear colour unless it is covered,
    /// then each item's box (rotated boxes by their bounds, glowing sprites with their halo) clipped to the screen,
    /// summed. The software renderer's cost follows this figure, not the item count.
    /// </summary>
    public double FilledPixels(int screenWidth, int screenHeight)
    {
        double sum = ClearCovered(screenWidth, screenHeight) ? 0 : (double)screenWidth * screenHeight;
        foreach (ref readonly var item in Items)
        {
            sum += OnScreenArea(in item, screenWidth, screenHeight);
            if (item.Material == Material.Glowing)
            {
                // The halo: the same box grown about its centre, drawn first.
                var halo = item;
                halo.OriginX += (GlowScale - 1f) * item.Width * 0.5f;
                halo.OriginY += (GlowScale - 1f) * item.Height * 0.5f;
                halo.Width *= GlowScale;
                halo.Height *= GlowScale;
                sum += OnScreenArea(in halo, screenWidth, screenHeight);
            }
        }

        return sum;
    }

    /// <summary><see cref="FilledPixels"/> in playfields: 1 means every pixel of the screen was filled once.</summary>
    public double FilledPlayfields(int screenWidth, int screenHeight) =>
        screenWidth <= 0 || screenHeight <= 0 ? 0 : FilledPixels(screenWidth, screenHeight) / ((double)screenWidth * screenHeight);

    internal static double OnScreenArea(in DrawItem item, int screenWidth, int screenHeight)
    {
        if (item.Tint.A <= 0 || item.Width <= 0 || item.Height <= 0)
        {
            return 0;
        }

        float w = item.Width, h = item.Height;
        float left, top;
        if (item.Kind == DrawKind.Text)
        {
            // Text boxes are laid out from their left edge around the line's middle.
            left = item.X;
            top = item.Y - (h * 0.5f);
        }
        else
        {
            if (item.Kind == DrawKind.Rect || item.Texture is null)
            {
                w *= Math.Clamp(item.Fill, 0f, 1f);
            }

            left = item.X - item.OriginX;
            top = item.Y - item.OriginY;
        }

        float right = left + w, bottom = top + h;
        if (item.Rotation != 0)
        {
            // The box turns about (X, Y); its bounds are what a scanline renderer walks.
            var rad = item.Rotation * MathF.PI / 180f;
            float cos = MathF.Abs(MathF.Cos(rad)), sin = MathF.Abs(MathF.Sin(rad));
            float cx = (left + right) * 0.5f - item.X, cy = (top + bottom) * 0.5f - item.Y;
            float c = MathF.Cos(rad), s = MathF.Sin(rad);
            float mx = item.X + (cx * c) - (cy * s), my = item.Y + (cx * s) + (cy * c);
            float hw = ((w * cos) + (h * sin)) * 0.5f, hh = ((w * sin) + (h * cos)) * 0.5f;
            left = mx - hw;
            right = mx + hw;
            top = my - hh;
            bottom = my + hh;
        }

        float x0 = MathF.Max(left, 0), x1 = MathF.Min(right, screenWidth);
        float y0 = MathF.Max(top, 0), y1 = MathF.Min(bottom, screenHeight);
        return x1 <= x0 || y1 <= y0 ? 0 : (double)(x1 - x0) * (y1 - y0);
    }
}
