namespace Tavun.Engine.Graphics;

/// <summary>
/// Halves a straight-alpha RGBA8 image on each side: every kept texel is the mean of the 2 × 2 it covers, colours
/// weighted by alpha, which is what bilinear sampling of the full image at half size gives. An odd last row or
/// column repeats its edge texel, so an opaque image stays opaque to its edge.
/// </summary>
public static class TexelHalving
{
    public static int Half(int size) => (size + 1) / 2;

    public static byte[] Halve(byte[] source, int width, int height)
    {
        var kept = new byte[Half(width) * Half(height) * 4];
        Halve(source, width, height, kept);
        return kept;
    }

    public static TexelBuffer Halve(ReadOnlySpan<byte> source, int width, int height)
    {
        var kept = new TexelBuffer(Half(width) * Half(height) * 4);
        Halve(source, width, height, kept.Span);
        return kept;
    }

    /// <summary>Writes the halved image into <paramref name="kept"/>, which must come zeroed.</summary>
    private static void Halve(ReadOnlySpan<byte> source, int width, int height, Span<byte> kept)
    {
        int w = Half(width), h = Half(height);
        for (int y = 0; y < h; y++)
        {
            int row0 = y * 2 * width, row1 = Math.Min((y * 2) + 1, height - 1) * width;
            for (int x = 0; x < w; x++)
            {
                int x0 = x * 2, x1 = Math.Min(x0 + 1, width - 1);
                int p = (row0 + x0) * 4, q = (row0 + x1) * 4, r = (row1 + x0) * 4, s = (row1 + x1) * 4;
                int alpha = source[p + 3] + source[q + 3] + source[r + 3] + source[s + 3];
                if (alpha == 0)
                {
                    continue;
                }

                int o = ((y * w) + x) * 4;
                for (int c = 0; c < 3; c++)
                {
                    int weighted = (source[p + c] * source[p + 3]) + (source[q + c] * source[q + 3])
                        + (source[r + c] * source[r + 3]) + (source[s + c] * source[s + 3]);
                    kept[o + c] = (byte)(((weighted * 2) + alpha) / (2 * alpha));
                }

                kept[o + 3] = (byte)((alpha + 2) / 4);
            }
        }
    }
}
