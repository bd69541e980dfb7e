namespace Tavun.Engine.Graphics;

/// <summary>
/// An RGBA8 image (straight alpha, rows top to bottom) that the backend uploads once. Its pixels may be drawn on
/// another core: the size is known at once, so sprites can be laid out with it, and the backend draws nothing of it
/// until it is ready. A backend that keeps its own copy may release the pixels here after the upload. Where the
/// window cannot show more, a dense texture keeps only half its texels on each side (<see cref="KeepHalf"/>): it is still
/// laid out and sampled in its full size, the backend scales its rectangles by <see cref="Divisor"/>. The pixels live
/// outside the collected heap (<see cref="TexelBuffer"/>), so releasing them gives their memory back at once. Under
/// <see cref="PackBlocks"/> a large texture is packed into S3TC blocks on the thread that drew it (<see cref="Format"/>).
/// </summary>
public sealed class Texture
{
    private static int nextId;

    private Task<TexelBuffer>? rendering;
    private TexelBuffer? pixels;
    private volatile bool released;
    private bool? opaque;
    private TexelFormat format;

    public Texture(string name, int width, int height, byte[] pixels)
        : this(name, width, height, TexelBuffer.CopyOf(pixels), 1)
    {
    }

    /// <summary>A texture that owns <paramref name="pixels"/> from now on.</summary>
    public Texture(string name, int width, int height, TexelBuffer pixels)
        : this(name, width, height, pixels, 1)
    {
    }

    private Texture(string name, int width, int height, TexelBuffer pixels, int divisor)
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
        Divisor = divisor;
        if (divisor == 2)
        {
            var whole = pixels;
            pixels = TexelHalving.Halve(whole.Span, width, height);
            whole.Dispose();
        }

        this.pixels = Packed(pixels);
        Id = Interlocked.Increment(ref nextId);
    }

    private Texture(string name, int width, int height, Func<int, TexelBuffer> renderKept, int divisor, bool first)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Name = name;
        Width = width;
        Height = height;
        Divisor = divisor;
        Id = Interlocked.Increment(ref nextId);
        int kept = StoredWidth * StoredHeight * 4;
        Func<TexelBuffer> paint = () =>
        {
            var made = renderKept(divisor);
            if (made.Length != kept)
            {
                made.Dispose();
                throw new InvalidOperationException("texture '" + name + "' was drawn at the wrong size");
            }

            return Packed(made);
        };
        rendering = first ? FirstPainter.Run(paint) : Task.Run(paint);
    }

    /// <summary>
    /// A texture whose pixels <paramref name="render"/> makes on a worker thread, starting now; with
    /// <paramref name="first"/>, on threads kept for the art a screen is not whole without, ahead of all else queued.
    /// </summary>
    public static Texture Rendered(string name, int width, int height, Func<TexelBuffer> render, bool first = false)
    {
        ArgumentNullException.ThrowIfNull(render);
        return new Texture(name, width, height, _ => render(), 1, first);
    }

    /// <summary>
    /// A texture drawn at twice the detail a small screen shows, made on a worker thread as
    /// <see cref="Rendered(string, int, int, Func{TexelBuffer}, bool)"/>: under <see cref="KeepHalf"/> it keeps half its
    /// texels on each side. <paramref name="renderKept"/> gets the <see cref="Divisor"/> and returns
    /// <see cref="StoredWidth"/> × <see cref="StoredHeight"/> pixels, so it can paint at the size kept.
    /// </summary>
    public static Texture RenderedDense(string name, int width, int height, Func<int, TexelBuffer> renderKept, bool first = false)
    {
        ArgumentNullException.ThrowIfNull(renderKept);
        return new Texture(name, width, height, renderKept, KeepHalf ? 2 : 1, first);
    }

    /// <summary>A texture of ready pixels drawn at twice the detail a small screen shows: halved under <see cref="KeepHalf"/>.</summary>
    public static Texture Dense(string name, int width, int height, TexelBuffer pixels) =>
        new(name, width, height, pixels, KeepHalf ? 2 : 1);

    /// <summary>
    /// Dense textures made from now on keep half their texels on each side: set by a window host before the art is
    /// made, when even its largest playfield shows such art at half its drawn size or less.
    /// </summary>
    public static bool KeepHalf { get; set; }

    /// <summary>
    /// Textures made from now on with at least <see cref="MinPackedTexels"/> kept texels are premultiplied and packed
    /// into S3TC blocks as soon as they are drawn: set by a window host whose driver keeps textures in the process's
    /// memory, before the art is made. Smaller art (icons, flags, faces) keeps every texel exact.
    /// </summary>
    public static bool PackBlocks { get; set; }

    /// <summary>Under <see cref="PackBlocks"/>, only art with no texel short of opaque is packed; the rest keeps RGBA.</summary>
    public static bool PackOpaqueOnly { get; set; }

    public const int MinPackedTexels = 128 * 128;

    /// <summary>How the kept texels are laid out; known once <see cref="IsReady"/>.</summary>
    public TexelFormat Format => format;

    public string Name { get; }

    /// <summary>The size the texture is laid out in; sprites' rectangles are in these texels.</summary>
    public int Width { get; }
    public int Height { get; }

    /// <summary>Texels of <see cref="Width"/> per texel kept: 1, or 2 for a dense texture made under <see cref="KeepHalf"/>.</summary>
    public int Divisor { get; }

    /// <summary>The size of <see cref="Pixels"/>.</summary>
    public int StoredWidth => Divisor == 1 ? Width : TexelHalving.Half(Width);
    public int StoredHeight => Divisor == 1 ? Height : TexelHalving.Half(Height);

    /// <summary>
    /// The pixels kept, <see cref="StoredWidth"/> × <see cref="StoredHeight"/> straight RGBA; waits for a texture still
    /// being drawn. A packed texture has none to read.
    /// </summary>
    public ReadOnlySpan<byte> Pixels
    {
        get
        {
            var buffer = Buffer;
            if (format != TexelFormat.Rgba8)
            {
                throw new InvalidOperationException("the pixels of '" + Name + "' were packed into blocks");
            }

            return buffer.Span;
        }
    }

    /// <summary>
    /// The texels in <see cref="Format"/> for a backend to change in place (premultiply straight RGBA) just before it
    /// uploads them and calls <see cref="ReleasePixels"/>: no copy of a whole texture for each upload.
    /// </summary>
    public Span<byte> PixelsForUpload() => Buffer.Span;

    private TexelBuffer Buffer
    {
        get
        {
            if (Volatile.Read(ref pixels) is { } p)
            {
                return p;
            }

            var task = Volatile.Read(ref rendering);
            if (released || task is null)
            {
                throw new InvalidOperationException("the pixels of '" + Name + "' were released after upload");
            }

            var done = task.GetAwaiter().GetResult();
            Volatile.Write(ref pixels, done);
            return done;
        }
    }

    /// <summary>True once the pixels are there; never waits.</summary>
    public bool IsReady => Volatile.Read(ref pixels) is not null || (!released && Volatile.Read(ref rendering) is { IsCompletedSuccessfully: true });

    /// <summary>True while the pixels are still being drawn on another core; false once drawn, and for a draw that failed.</summary>
    public bool IsDrawing => Volatile.Read(ref pixels) is null && !released && Volatile.Read(ref rendering) is { IsCompleted: false };

    /// <summary>True once the backend has let the pixels go.</summary>
    public bool IsReleased => released;

    /// <summary>Process-unique; the backend keys its GPU copies by it.</summary>
    public int Id { get; }

    /// <summary>
    /// Every texel fully opaque: drawn unscaled in colour, such a texture hides whatever lies under it. False while
    /// the pixels are still being drawn (nothing of it shows then either); known for good once they were seen.
    /// </summary>
    public bool IsOpaque
    {
        get
        {
            if (opaque is { } known)
            {
                return known;
            }

            if (!IsReady)
            {
                return false;
            }

            // A packed texture knew before it was ready.
            if (opaque is { } packed)
            {
                return packed;
            }

            opaque = AllOpaque(Pixels);
            return opaque.Value;
        }
    }

    /// <summary>
    /// Says the game will not draw this texture again (the art of a location that was left): a backend drops its own
    /// copy when it next takes <see cref="TryTakeRetired"/>. The pixels stay for whoever still holds the texture.
    /// </summary>
    public void Retire() => Retired.Enqueue(Id);

    /// <summary>
    /// <see cref="Retire"/>, and frees pixels still waiting for an upload: for art let go once no scene can show it, whose
    /// pixels would otherwise wait for the collector, which play never wakes.
    /// </summary>
    public void Drop()
    {
        Retire();
        if (IsReady)
        {
            FreePixels();
        }
    }

    /// <summary>The id of a texture retired since the last call, for the backend to unload.</summary>
    public static bool TryTakeRetired(out int id) => Retired.TryDequeue(out id);

    private static readonly System.Collections.Concurrent.ConcurrentQueue<int> Retired = new();

    /// <summary>Lets the pixels go once the backend holds its own copy; reading them afterwards is an error.</summary>
    public void ReleasePixels()
    {
        // What the pixels say about coverage outlives them.
        if (opaque is null && IsReady)
        {
            opaque = AllOpaque(Pixels);
        }

        if (FreePixels() is int bytes)
        {
            ReleasedPixels.Add(bytes);
        }
    }

    private int? FreePixels()
    {
        released = true;
        var gone = Volatile.Read(ref pixels) ?? (Volatile.Read(ref rendering) is { IsCompletedSuccessfully: true } task ? task.Result : null);
        Volatile.Write(ref pixels, null);
        Volatile.Write(ref rendering, null);
        if (gone is null)
        {
            return null;
        }

        int bytes = gone.Length;
        gone.Dispose();
        return bytes;
    }

    /// <summary>Writes <paramref name="straight"/> premultiplied into <paramref name="premultiplied"/>, which may be the same span.</summary>
    public static void Premultiply(ReadOnlySpan<byte> straight, Span<byte> premultiplied)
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

    // Packs freshly drawn texels under PackBlocks; they are this texture's alone, so they are premultiplied in place.
    private TexelBuffer Packed(TexelBuffer drawn)
    {
        if (!PackBlocks || StoredWidth * StoredHeight < MinPackedTexels)
        {
            return drawn;
        }

        var texels = drawn.Span;
        bool allOpaque = AllOpaque(texels);
        if (!allOpaque && PackOpaqueOnly)
        {
            return drawn;
        }

        Premultiply(texels, texels);
        var kind = allOpaque ? TexelFormat.Bc1 : TexelFormat.Bc3;
        var packed = BlockTexels.Pack(texels, StoredWidth, StoredHeight, kind);
        drawn.Dispose();
        opaque = allOpaque;
        format = kind;
        return packed;
    }

    private static bool AllOpaque(ReadOnlySpan<byte> texels)
    {
        for (int i = 3; i < texels.Length; i += 4)
        {
            if (texels[i] != 255)
            {
                return false;
            }
        }

        return true;
    }
}
