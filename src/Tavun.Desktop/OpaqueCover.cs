using Tavun.Engine.Graphics;

namespace Tavun.Desktop;

/// <summary>
/// Finds the last item of a draw list that hides the whole playfield (a fade at full strength): nothing drawn before
/// it can be seen, so its sprites need no drawing, and their uploads can wait for room in a frame.
/// </summary>
internal static class OpaqueCover
{
    /// <summary>
    /// The index of the last covering item, or -1 when every item may show; a sprite covers only when
    /// <paramref name="drawable"/> says its texture can be drawn this frame.
    /// </summary>
    public static int LastIndex(ReadOnlySpan<DrawItem> items, int width, int height, Func<Texture, bool> drawable)
    {
        for (int i = items.Length - 1; i >= 0; i--)
        {
            if (Covers(in items[i], width, height, drawable))
            {
                return i;
            }
        }

        return -1;
    }

    private static bool Covers(in DrawItem item, int width, int height, Func<Texture, bool> drawable)
    {
        bool opaque = item.Kind switch
        {
            DrawKind.Sprite => item.Texture is { IsOpaque: true } t && item.Material == Material.Normal && drawable(t),
            DrawKind.Rect => true,
            _ => false,
        };
        if (!opaque || item.Tint.A < 1f || item.Fill < 1f || item.Rotation != 0)
        {
            return false;
        }

        float left = item.X - item.OriginX, top = item.Y - item.OriginY;
        return left <= 0 && top <= 0 && left + item.Width >= width && top + item.Height >= height;
    }
}
