/*
 * Paint fills a row-major buffer, four bytes a pixel, with the clear colour, then hands the
 * sprites and rectangles to Draw in list order, so later items cover earlier ones. Draw bounds the
 * rotated box on screen, maps each pixel centre in those bounds back into the box, samples the
 * texture there and blends the result. Only the colour bytes are blended; alpha stays at 255.
 */
using Tavun.Engine.Graphics;

namespace Tavun.Headless;

/// <summary>
/// Paints a frame's draw list into RGBA pixels without a GPU: sprites (nearest texel, tint, rotation, flips, fill)
/// and rectangles; texts need the window's font and are left out. Enough for a screenshot of a headless run.
/// </summary>
internal static class DrawListPainter
{
    public static byte[] Paint(DrawList list, int width, int height)
    {
        var px = new byte[width * height * 4];
        var clear = list.Clear;
        for (var i = 0; i < px.Length; i += 4)
        {
            px[i] = Byte(clear.R);
            px[i + 1] = Byte(clear.G);
            px[i + 2] = Byte(clear.B);
            px[i + 3] = 255;
        }

        foreach (ref readonly var item in list.Items)
        {
            // The "or" belongs to the pattern, so the tint test applies to sprites and rectangles
            // alike.
            if (item.Kind is DrawKind.Sprite or DrawKind.Rect && item.Tint.A > 0)
            {
                Draw(px, width, height, in item);
            }
        }

        return px;
    }

    private static void Draw(byte[] px, int width, int height, in DrawItem item)
    {
        // Fill cuts the box from its right side and shownW cuts the source by the same share, so
        // the picture is cropped, not squeezed. At fill 0.5 a box 100 wide with a 64 texel source
        // draws 50 wide from 32 texels.
        var fill = Math.Clamp(item.Fill, 0f, 1f);
        var w = item.Width * fill;
        var h = item.Height;
        if (w <= 0 || h <= 0)
        {
            return;
        }

        var tex = item.Kind == DrawKind.Sprite ? item.Texture : null;
        // A sprite without a texture draws nothing, while a rectangle goes on with a null texture
        // and takes its colour from the tint alone.
        if (item.Kind == DrawKind.Sprite && tex is null)
        {
            return;
        }

        // A source size of zero or less stands for the texture's full size.
        var srcW = item.SrcW > 0 ? item.SrcW : tex?.Width ?? 1;
        var srcH = item.SrcH > 0 ? item.SrcH : tex?.Height ?? 1;
        var shownW = srcW * fill;
        var rad = item.Rotation * MathF.PI / 180f;
        var (sin, cos) = MathF.SinCos(rad);

        // The box's corners on screen bound the pixels to visit.
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (var (cx, cy) in new[] { (0f, 0f), (w, 0f), (0f, h), (w, h) })
        {
            var lx = cx - item.OriginX;
            var ly = cy - item.OriginY;
            var sx = item.X + (lx * cos) - (ly * sin);
            var sy = item.Y + (lx * sin) + (ly * cos);
            (minX, maxX, minY, maxY) = (MathF.Min(minX, sx), MathF.Max(maxX, sx), MathF.Min(minY, sy), MathF.Max(maxY, sy));
        }

        // Clamping to the buffer keeps the pixel index in range; for a box wholly outside, the
        // start passes the end and the loops do not run.
        var x0 = Math.Max(0, (int)MathF.Floor(minX));
        var x1 = Math.Min(width - 1, (int)MathF.Ceiling(maxX));
        var y0 = Math.Max(0, (int)MathF.Floor(minY));
        var y1 = Math.Min(height - 1, (int)MathF.Ceiling(maxY));
        var additive = item.Material == Material.Additive;
        for (var y = y0; y <= y1; y++)
        {
            for (var x = x0; x <= x1; x++)
            {
                // Back into the box: undo the rotation about the pivot.
                var dx = x + 0.5f - item.X;
                var dy = y + 0.5f - item.Y;
                var lx = (dx * cos) + (dy * sin) + item.OriginX;
                var ly = (-dx * sin) + (dy * cos) + item.OriginY;
                // The far edges are excluded: an unrotated box at X = 10, 5 wide, covers columns
                // 10 to 14, and a box starting at 15 takes the next.
                if (lx < 0 || ly < 0 || lx >= w || ly >= h)
                {
                    continue;
                }

                float r = 1, g = 1, b = 1, a = 1;
                if (tex is not null)
                {
                    var u = lx / w * shownW;
                    var v = ly / h * srcH;
                    var tx = item.FlipX ? item.SrcX + srcW - 1 - (int)u : item.SrcX + (int)u;
                    var ty = item.FlipY ? item.SrcY + srcH - 1 - (int)v : item.SrcY + (int)v;
                    // Source coordinates count full-size texels, while the stored pixels are
                    // reduced by Divisor. The clamp comes first, in full-size units; with a
                    // divisor of 2, column 130 reads stored column 65.
                    int kx = Math.Clamp(tx, 0, tex.Width - 1) / tex.Divisor, ky = Math.Clamp(ty, 0, tex.Height - 1) / tex.Divisor;
                    var t = ((ky * tex.StoredWidth) + kx) * 4;
                    var texels = tex.Pixels;
                    (r, g, b, a) = (texels[t] / 255f, texels[t + 1] / 255f, texels[t + 2] / 255f, texels[t + 3] / 255f);
                }

                r *= item.Tint.R;
                g *= item.Tint.G;
                b *= item.Tint.B;
                a *= item.Tint.A;
                if (a <= 0)
                {
                    continue;
                }

                var o = ((y * width) + x) * 4;
                for (var c = 0; c < 3; c++)
                {
                    var src = c == 0 ? r : c == 1 ? g : b;
                    var dst = px[o + c] / 255f;
                    // Additive keeps the whole background and lets Byte cap the sum: 0.8 at alpha
                    // 0.5 over 0.5 gives 0.9, where the ordinary blend gives 0.65.
                    px[o + c] = Byte(additive ? dst + (src * a) : (src * a) + (dst * (1 - a)));
                }
            }
        }
    }

    private static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
