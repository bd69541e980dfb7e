namespace Tavun.Engine.Graphics;

/// <summary>An RGBA8 image (straight alpha, rows top to bottom) that the backend uploads once.</summary>
public sealed class Texture
{
    private static int nextId;

    public Texture(string name, int width, int height, byte[] pixels)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        if (pixels.Length != width * height * 4)
        {
            throw new ArgumentException("pixel buffer does not match the size", nameof(pixels));
        }

        Name = name;
        Width = width;
        Height = height;
        Pixels = pixels;
        Id = Interlocked.Increment(ref nextId);
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    public byte[] Pixels { get; }

    /// <summary>Process-unique; the backend keys its GPU copies by it.</summary>
    public int Id { get; }

    /// <summary>Every texel fully opaque: drawn unscaled in colour, such a texture hides whatever lies under it.</summary>
    public bool IsOpaque => opaque ??= AllOpaque(Pixels);

    private bool? opaque;

    private static bool AllOpaque(byte[] pixels)
    {
        for (int i = 3; i < pixels.Length; i += 4)
        {
            if (pixels[i] != 255)
            {
                return false;
            }
        }

        return true;
    }
}
