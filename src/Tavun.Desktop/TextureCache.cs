using System.Diagnostics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Tavun.Engine.Graphics;
using Texture = Tavun.Engine.Graphics.Texture;

namespace Tavun.Desktop;

/// <summary>
/// GPU copies of the engine's textures, uploaded once on first use and kept by id. Pixels go up premultiplied (packed
/// textures were premultiplied before they were packed), so
/// bilinear filtering never pulls the black of transparent texels into a sprite's edge. A texture still being drawn
/// on another core is skipped until it is ready; once uploaded, the engine's copy of its pixels is let go, since the
/// driver keeps its own (in memory, on a software renderer). The GPU copies of retired textures (the art of a
/// location that was left) are unloaded by <see cref="DropRetired"/>. Uploads that can wait (a scene not shown yet)
/// go through <see cref="TryUploadAhead"/>, within the frame's <see cref="Budget"/>.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    private readonly Dictionary<int, Texture2D> uploaded = new(256);

    public int Count => uploaded.Count;

    public UploadBudget Budget { get; } = new();

    /// <summary>True once the GPU holds its copy.</summary>
    public bool Has(Texture texture) => uploaded.ContainsKey(texture.Id);

    /// <summary>Uploads a texture whose drawing can wait, if the frame's budget allows; true once it is up.</summary>
    public bool TryUploadAhead(Texture texture)
    {
        if (Has(texture))
        {
            return true;
        }

        return texture.IsReady && Budget.Allows && TryGet(texture, out _);
    }

    /// <summary>The GPU copy; false while the texture is still being drawn.</summary>
    public bool TryGet(Texture texture, out Texture2D gpu)
    {
        if (uploaded.TryGetValue(texture.Id, out gpu))
        {
            return true;
        }

        if (!texture.IsReady)
        {
            return false;
        }

        long start = Stopwatch.GetTimestamp();
        gpu = Upload(texture);
        Budget.Add(Stopwatch.GetTimestamp() - start);
        uploaded.Add(texture.Id, gpu);
        texture.ReleasePixels();
        return true;
    }

    /// <summary>Unloads the GPU copies of textures the game has retired.</summary>
    public void DropRetired()
    {
        while (Texture.TryTakeRetired(out int id))
        {
            if (uploaded.Remove(id, out var gpu))
            {
                Raylib.UnloadTexture(gpu);
            }
        }
    }

    public void Dispose()
    {
        foreach (var gpu in uploaded.Values)
        {
            Raylib.UnloadTexture(gpu);
        }

        uploaded.Clear();
    }

    private static unsafe Texture2D Upload(Texture texture)
    {
        var texels = texture.PixelsForUpload();
        if (texture.Format != TexelFormat.Rgba8)
        {
            // Blocks cover the size rounded up to 4; the sprites' rectangles still map, since texture coordinates
            // come from the uploaded size.
            var packed = Load(texels, BlockTexels.Padded(texture.StoredWidth), BlockTexels.Padded(texture.StoredHeight),
                texture.Format == TexelFormat.Bc1 ? PixelFormat.CompressedDxt1Rgb : PixelFormat.CompressedDxt5Rgba);
            if (packed.Id != 0)
            {
                return packed;
            }

            // A driver without S3TC gets the texels unpacked.
            using var unpacked = BlockTexels.Unpack(texels, texture.StoredWidth, texture.StoredHeight, texture.Format);
            return Load(unpacked.Span, texture.StoredWidth, texture.StoredHeight, PixelFormat.UncompressedR8G8B8A8);
        }

        // Premultiplied where they lie: the pixels are let go right after, so nothing reads them straight again, and
        // an upload in the middle of play leaves no garbage behind.
        Texture.Premultiply(texels, texels);
        int width = texture.StoredWidth;
        int height = texture.StoredHeight;
        if (!SolidTexture.NeedsPadding(width) && !SolidTexture.NeedsPadding(height))
        {
            return Load(texels, width, height, PixelFormat.UncompressedR8G8B8A8);
        }

        // A side that is a power of two would make the software renderer compile its drawing code again: one edge
        // texel or two more on that side, copies of the edge, sample as the clamped edge did.
        int paddedWidth = SolidTexture.Padded(width);
        int paddedHeight = SolidTexture.Padded(height);
        nuint bytes = (nuint)paddedWidth * (nuint)paddedHeight * 4;
        byte* copy = (byte*)NativeMemory.Alloc(bytes);
        try
        {
            var padded = new Span<byte>(copy, (int)bytes);
            SolidTexture.EdgePad(texels, width, height, padded, paddedWidth, paddedHeight);
            return Load(padded, paddedWidth, paddedHeight, PixelFormat.UncompressedR8G8B8A8);
        }
        finally
        {
            NativeMemory.Free(copy);
        }
    }

    private static unsafe Texture2D Load(Span<byte> texels, int width, int height, PixelFormat format)
    {
        fixed (byte* data = texels)
        {
            var image = new Image
            {
                Data = data,
                Width = width,
                Height = height,
                Mipmaps = 1,
                Format = format,
            };
            var gpu = Raylib.LoadTextureFromImage(image);
            if (gpu.Id != 0)
            {
                Raylib.SetTextureFilter(gpu, TextureFilter.Bilinear);
                Raylib.SetTextureWrap(gpu, TextureWrap.Clamp);
            }

            return gpu;
        }
    }
}
