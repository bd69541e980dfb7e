using StbImageSharp;

namespace Tavun.Desktop.Tests;

/// <summary>A saved screenshot, decoded by StbImageSharp into RGBA rows, top to bottom.</summary>
internal sealed class Png
{
    private Png(ImageResult image) => Image = image;

    public int Width => Image.Width;

    public int Height => Image.Height;

    /// <summary>Rows top to bottom, four bytes a pixel.</summary>
    public byte[] Rgba => Image.Data;

    private ImageResult Image { get; }

    public (byte R, byte G, byte B) Pixel(int x, int y)
    {
        int i = ((y * Width) + x) * 4;
        return (Rgba[i], Rgba[i + 1], Rgba[i + 2]);
    }

    public static Png Read(string path) => new(ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlueAlpha));
}
