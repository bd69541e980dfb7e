using System.Numerics;
using Raylib_cs;

namespace Tavun.Desktop;

/// <summary>
/// Textures the window makes for itself, in the state the art is drawn in: premultiplied RGBA, bilinear, clamped, and
/// a size that is not a power of two (the software renderer compiles other code for those).
/// </summary>
internal static class SolidTexture
{
    /// <summary>3 × 3 opaque white texels; rectangles sample the middle one.</summary>
    public static unsafe Texture2D Make()
    {
        const int Side = 3;
        byte* texels = stackalloc byte[Side * Side * 4];
        new Span<byte>(texels, Side * Side * 4).Fill(255);
        var image = new Image { Data = texels, Width = Side, Height = Side, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        return AsArt(Raylib.LoadTextureFromImage(image));
    }

    /// <summary>
    /// An image (a font's atlas: white, its coverage in alpha) made premultiplied RGBA, a texel or two larger on a side
    /// that is a power of two. Glyphs keep their rectangles, since texture coordinates come from the texture's size.
    /// </summary>
    public static unsafe void AsArtImage(ref Image image)
    {
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        if (NeedsPadding(image.Width) || NeedsPadding(image.Height))
        {
            // Its edges are clear already: the texels added are too.
            Raylib.ImageResizeCanvas(ref image, Padded(image.Width), Padded(image.Height), 0, 0, Color.Blank);
        }

        var texels = new Span<byte>(image.Data, image.Width * image.Height * 4);
        Tavun.Engine.Graphics.Texture.Premultiply(texels, texels);
    }

    /// <summary>True for a side the art's state does not sample: a power of two.</summary>
    public static bool NeedsPadding(int side) => BitOperations.IsPow2(side);

    /// <summary>The nearest side above <paramref name="side"/>'s power of two that is none.</summary>
    public static int Padded(int side) => !NeedsPadding(side) ? side : NeedsPadding(side + 1) ? side + 2 : side + 1;

    /// <summary>
    /// Copies RGBA <paramref name="texels"/> into a larger <paramref name="padded"/>, repeating the last column and
    /// row into the texels added, so bilinear sampling at the old edge gives what clamping gave.
    /// </summary>
    public static void EdgePad(ReadOnlySpan<byte> texels, int width, int height, Span<byte> padded, int paddedWidth, int paddedHeight)
    {
        int row = width * 4;
        int paddedRow = paddedWidth * 4;
        for (int y = 0; y < paddedHeight; y++)
        {
            var from = texels.Slice(Math.Min(y, height - 1) * row, row);
            var to = padded.Slice(y * paddedRow, paddedRow);
            from.CopyTo(to);
            var last = from[^4..];
            for (int x = width; x < paddedWidth; x++)
            {
                last.CopyTo(to[(x * 4)..]);
            }
        }
    }

    public static Texture2D AsArt(Texture2D texture)
    {
        if (texture.Id != 0)
        {
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        }

        return texture;
    }
}
