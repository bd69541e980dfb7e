/*
 * Draws sprites into equal cells on an opaque checker sheet and marks each one's pivot. Compose
 * sizes the cells from the largest sprite, paints the background, then blends the sprites over it
 * in list order, row by row. Export passes that buffer to Png.Write.
 */
namespace Tavun.Engine.Graphics.Raster;

/// <summary>Lays sprites out in a grid on a checker background and saves it as a PNG, for eyeballing art.</summary>
public static class SpriteSheet
{
    private const int Gap = 6;

    public static void Export(string path, IEnumerable<Sprite> sprites, int columns = 8)
    {
        var list = sprites.ToList();
        var (width, height, rgba) = Compose(list, columns);
        Png.Write(path, width, height, rgba);
    }

    /// <summary>The sheet's pixels without writing them, for tests and in-game previews.</summary>
    public static (int Width, int Height, byte[] Rgba) Compose(IReadOnlyList<Sprite> sprites, int columns = 8)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(columns);
        // Starting at 1 keeps the sheet valid for an empty list, which gives a single blank cell
        // of 13 by 13 pixels.
        int cellW = 1, cellH = 1;
        foreach (var s in sprites)
        {
            cellW = Math.Max(cellW, s.Width);
            cellH = Math.Max(cellH, s.Height);
        }

        cellW += Gap * 2;
        cellH += Gap * 2;
        // No more columns than sprites, and rows round up: 10 sprites in 8 columns need (10 + 7) /
        // 8 = 2 rows.
        int cols = Math.Max(1, Math.Min(columns, sprites.Count));
        int rows = Math.Max(1, (sprites.Count + cols - 1) / cols);
        int width = cols * cellW, height = rows * cellH;
        var rgba = new byte[width * height * 4];
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                bool cellEdge = x % cellW == 0 || y % cellH == 0;
                byte v = cellEdge ? (byte)120 : ((x / 8) + (y / 8)) % 2 == 0 ? (byte)205 : (byte)232;
                int i = ((y * width) + x) * 4;
                rgba[i] = v;
                rgba[i + 1] = v;
                rgba[i + 2] = v;
                rgba[i + 3] = 255;
            }
        }

        for (int n = 0; n < sprites.Count; n++)
        {
            var s = sprites[n];
            // Centres the sprite inside the gap: in a 44 pixel cell a sprite 20 wide starts 6 +
            // (32 - 20) / 2 = 18 - 6 + 0 = 12 pixels in.
            int ox = ((n % cols) * cellW) + Gap + ((cellW - (Gap * 2) - s.Width) / 2);
            int oy = ((n / cols) * cellH) + Gap + ((cellH - (Gap * 2) - s.Height) / 2);
            var tex = s.Texture;
            var texels = tex.Pixels;
            for (int y = 0; y < s.Height; y++)
            {
                for (int x = 0; x < s.Width; x++)
                {
                    // The sprite is a region of its texture, so the source index steps by the
                    // texture's width and the target index by the sheet's.
                    int si = (((s.Y + y) * tex.Width) + s.X + x) * 4;
                    int di = (((oy + y) * width) + ox + x) * 4;
                    int a = texels[si + 3];
                    for (int c = 0; c < 3; c++)
                    {
                        // Straight-alpha blend over the background, where adding 127 rounds to
                        // nearest. The sheet's own alpha stays 255.
                        rgba[di + c] = (byte)(((texels[si + c] * a) + (rgba[di + c] * (255 - a)) + 127) / 255);
                    }
                }
            }

            // A small red cross marks the pivot so feet placement can be checked by eye.
            int pivotX = ox + (int)(s.Pivot.X * s.Width);
            // The pivot's Y is a fraction measured up from the sprite's bottom, while rows run
            // downwards, hence the subtraction.
            int pivotY = oy + s.Height - (int)(s.Pivot.Y * s.Height);
            for (int k = -2; k <= 2; k++)
            {
                Mark(rgba, width, height, pivotX + k, pivotY);
                Mark(rgba, width, height, pivotX, pivotY + k);
            }
        }

        return (width, height, rgba);
    }

    private static void Mark(byte[] rgba, int width, int height, int x, int y)
    {
        // The unsigned casts turn negative coordinates into huge ones, so one comparison covers
        // both sides. Arms of a cross beyond the sheet are dropped.
        if ((uint)x >= (uint)width || (uint)y >= (uint)height)
        {
            return;
        }

        int i = ((y * width) + x) * 4;
        rgba[i] = 230;
        rgba[i + 1] = 30;
        rgba[i + 2] = 30;
    }
}
