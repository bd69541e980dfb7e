using System.Diagnostics;
using Raylib_cs;
using Texture = Tavun.Engine.Graphics.Texture;

namespace Tavun.Desktop;

/// <summary>
/// GPU copies of the engine's textures, uploaded once on first use and kept by id. Pixels go up premultiplied, so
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
        // Premultiplied where they lie: the pixels are let go right after, so nothing reads them straight again, and
        // an upload in the middle of play copies nothing and leaves no garbage behind.
        var pixels = texture.PixelsForUpload();
        Premultiply(pixels, pixels);
        fixed (byte* data = pixels)
        {
            var image = new Image
            {
                Data = data,
                Width = texture.StoredWidth,
                Height = texture.StoredHeight,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            var gpu = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(gpu, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(gpu, TextureWrap.Clamp);
            return gpu;
        }
    }

    /// <summary>Writes <paramref name="straight"/> premultiplied into <paramref name="premultiplied"/>, which may be the same span.</summary>
    internal static void Premultiply(ReadOnlySpan<byte> straight, Span<byte> premultiplied)
    {
        for (int i = 0; i + 3 < straight.Length; i += 4)
        {
            int a = straight[i + 3];
            premultiplied[i] = (byte)(((straight[i] * a) + 127) / 255);
            premultiplied[i + 1] = (byte)(((straight[i + 1] * a) + 127) / 255);
            premultiplied[i + 2] = (byte)(((straight[i + 2] * a) + 127) / 255);
            premultiplied[i + 3] = (byte)a;
        }
    }
}
