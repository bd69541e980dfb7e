using System.Numerics;
using Raylib_cs;
using Tavun.Engine.Graphics;

namespace Tavun.Desktop;

/// <summary>The rectangles raylib's DrawTexturePro takes for one sprite item, before the playfield offset.</summary>
internal static class SpriteGeometry
{
    /// <summary>
    /// False when nothing would show (no area, or filled to zero). The source is in the texels the GPU holds: a
    /// texture kept at half has its rectangle scaled by its divisor.
    /// </summary>
    public static bool TryCompute(in DrawItem item, out Rectangle source, out Rectangle dest, out Vector2 origin)
    {
        float fill = Math.Clamp(item.Fill, 0f, 1f);
        int srcW = item.SrcW > 0 ? item.SrcW : item.Texture?.Width ?? 0;
        int srcH = item.SrcH > 0 ? item.SrcH : item.Texture?.Height ?? 0;
        if (fill <= 0 || srcW <= 0 || srcH <= 0 || item.Width == 0 || item.Height == 0)
        {
            source = default;
            dest = default;
            origin = default;
            return false;
        }

        // Fill crops from the right of what is seen: with the sprite mirrored that is the left of the source.
        float shownW = srcW * fill;
        float srcX = item.FlipX ? item.SrcX + srcW - shownW : item.SrcX;
        float k = item.Texture is { Divisor: > 1 } kept ? 1f / kept.Divisor : 1f;
        source = new Rectangle(srcX * k, item.SrcY * k, (item.FlipX ? -shownW : shownW) * k, (item.FlipY ? -srcH : srcH) * k);
        dest = new Rectangle(item.X, item.Y, item.Width * fill, item.Height);
        origin = new Vector2(item.OriginX, item.OriginY);
        return true;
    }

    /// <summary>The same box scaled about its centre, pivot point left where it is.</summary>
    public static (Rectangle Dest, Vector2 Origin) Grown(Rectangle dest, Vector2 origin, float scale)
    {
        var grown = new Rectangle(dest.X, dest.Y, dest.Width * scale, dest.Height * scale);
        var shifted = new Vector2(
            origin.X + ((scale - 1f) * dest.Width * 0.5f),
            origin.Y + ((scale - 1f) * dest.Height * 0.5f));
        return (grown, shifted);
    }
}
