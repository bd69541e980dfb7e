using System.Numerics;

namespace Tavun.Engine.Graphics.Raster;

/// <summary>
/// A software drawing surface for building sprites: pixel coordinates, origin top-left, y down.
/// Stored as premultiplied floats so many translucent layers, blurs and glows stay clean;
/// <see cref="Pixels"/> hands out straight-alpha RGBA8. Disposing a canvas gives its buffers back for the next
/// painting; one never disposed leaves them to the collector, and its finalizer ends its maker's painting.
/// </summary>
public sealed class Canvas : IDisposable
{
    // Chords sit inside the curve, so a loose tolerance visibly shrinks small discs; 1/80 px keeps even a 3 px disc within 1 % of its area.
    private const float Tolerance = 0.0125f;

    private readonly Stack<Matrix3x2> transforms = new();
    private readonly Stack<NativeFloats?> clips = new();
    private NativeFloats data;
    private Coverage? grid;
    private readonly List<Polyline> lines = [];
    private Matrix3x2 transform = Matrix3x2.Identity;
    private NativeFloats? clip;
    private readonly PaintingThread maker;
    private bool left;

    public Canvas(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
        maker = PaintingRoom.Enter((long)width * height * 4 * sizeof(float));
        data = new NativeFloats(width * height * 4, counted: true);
    }

    // A canvas dropped without Dispose would leave its maker thread counted as painting for good, and every later
    // painting there would skip the ceiling.
    ~Canvas()
    {
        if (!left)
        {
            PaintingRoom.Leave(maker);
        }
    }

    public int Width { get; }
    public int Height { get; }

    // The coverage grid grows to the canvas's size; a disposed canvas hands it to the next one.
    private Coverage coverage => grid ??= CanvasBuffers.RentCoverage();

    /// <summary>A fresh RGBA8 straight-alpha copy of the canvas, rows top to bottom.</summary>
    public byte[] Pixels
    {
        get
        {
            var bytes = new byte[Width * Height * 4];
            CopyPixels(bytes, Width, 0, 0);
            return bytes;
        }
    }

    /// <summary>
    /// Writes the canvas as straight-alpha RGBA8 into a larger zeroed image of <paramref name="imageWidth"/> pixels a
    /// row, its top-left at (<paramref name="x"/>, <paramref name="y"/>): a sheet of frames without a copy per frame.
    /// </summary>
    public void CopyPixels(Span<byte> image, int imageWidth, int x, int y)
    {
        Live();
        for (int row = 0; row < Height; row++)
        {
            int s = row * Width * 4;
            int d = (((y + row) * imageWidth) + x) * 4;
            for (int i = 0; i < Width * 4; i += 4)
            {
                float a = data[s + i + 3];
                if (a <= 0.5f / 255f)
                {
                    continue;
                }

                float inv = 1f / a;
                image[d + i] = ToByte(data[s + i] * inv);
                image[d + i + 1] = ToByte(data[s + i + 1] * inv);
                image[d + i + 2] = ToByte(data[s + i + 2] * inv);
                image[d + i + 3] = ToByte(a);
            }
        }
    }

    public Matrix3x2 Transform => transform;

    /// <summary>Hands the buffers back; the canvas cannot be drawn on or read afterwards.</summary>
    public void Dispose()
    {
        if (data.Length == 0)
        {
            return;
        }

        var gone = data;
        data = NativeFloats.Empty;
        left = true;
        PaintingRoom.Leave(maker);
        GC.SuppressFinalize(this);

        while (clips.Count > 0)
        {
            PopClip();
        }

        CanvasBuffers.Return(gone);
        if (grid is not null)
        {
            CanvasBuffers.ReturnCoverage(grid);
            grid = null;
        }
    }

    public void Clear() => Live().Clear();

    /// <summary>Straight-alpha colour of one pixel, for tests and sampling.</summary>
    public Rgba GetPixel(int x, int y)
    {
        int i = ((y * Width) + x) * 4;
        float a = data[i + 3];
        return a <= 1e-6f ? Rgba.Transparent : new Rgba(data[i] / a, data[i + 1] / a, data[i + 2] / a, a);
    }

    public void PushTransform(Matrix3x2 m)
    {
        transforms.Push(transform);
        transform = m * transform;
    }

    public void PopTransform() => transform = transforms.Count > 0 ? transforms.Pop() : Matrix3x2.Identity;

    /// <summary>Restricts later drawing to the inside of a path (intersected with any clip already pushed).</summary>
    public void PushClip(Path path)
    {
        Live();
        clips.Push(clip);
        var mask = CanvasBuffers.Rent(Width * Height);
        if (Rasterise(path, null))
        {
            int stride = coverage.Stride;
            for (int y = 0; y < coverage.Height; y++)
            {
                for (int x = 0; x < coverage.Width; x++)
                {
                    int i = ((y + coverage.Y0) * Width) + x + coverage.X0;
                    float c = coverage.Cells[(y * stride) + x];
                    mask[i] = clip is null ? c : c * clip[i];
                }
            }
        }

        clip = mask;
    }

    public void PopClip()
    {
        if (clip is not null)
        {
            CanvasBuffers.Return(clip);
        }

        clip = clips.Count > 0 ? clips.Pop() : null;
    }

    public void Fill(Path path, Paint paint, float opacity = 1f)
    {
        if (opacity > 0 && Rasterise(path, null))
        {
            Composite(paint, opacity, erase: false);
        }
    }

    public void Stroke(Path path, float width, Paint paint, float opacity = 1f)
    {
        if (opacity > 0 && width > 0 && Rasterise(path, width))
        {
            Composite(paint, opacity, erase: false);
        }
    }

    /// <summary>Cuts a shape out of what is already drawn (destination-out).</summary>
    public void Erase(Path path, float opacity = 1f)
    {
        if (opacity > 0 && Rasterise(path, null))
        {
            Composite(Paint.Solid(Rgba.Black), opacity, erase: true);
        }
    }

    public void FillCircle(Vector2 c, float r, Paint p) => Fill(Path.Circle(c, r), p);

    public void FillEllipse(Vector2 c, float rx, float ry, float rot, Paint p) => Fill(Path.Ellipse(c, rx, ry, rot), p);

    public void FillRoundRect(float x, float y, float w, float h, float radius, Paint p) => Fill(Path.RoundRect(x, y, w, h, radius), p);

    /// <summary>Fills a shape and draws its outline on top, the usual cartoon treatment.</summary>
    public void FillAndStroke(Path path, Paint fill, float outlineWidth, Paint outline, float opacity = 1f)
    {
        Fill(path, fill, opacity);
        Stroke(path, outlineWidth, outline, opacity);
    }

    /// <summary>Source-over composite of another canvas at an offset, rounded to whole pixels.</summary>
    public void DrawCanvas(Canvas src, float x, float y, float opacity = 1f) => Blend(src, x, y, opacity, additive: false);

    /// <summary>Adds another canvas's light on top (clamped), for glows and flashes.</summary>
    public void Additive(Canvas src, float x, float y, float opacity = 1f) => Blend(src, x, y, opacity, additive: true);

    /// <summary>Draws another canvas through the current transform (bilinear), so a pre-drawn part can be posed.</summary>
    public void DrawCanvasTransformed(Canvas src, Matrix3x2 placement, float opacity = 1f)
    {
        Live();
        src.Live();
        Matrix3x2 m = placement * transform;
        if (!Matrix3x2.Invert(m, out var inv))
        {
            return;
        }

        Span<Vector2> corners =
        [
            Vector2.Transform(Vector2.Zero, m), Vector2.Transform(new Vector2(src.Width, 0), m),
            Vector2.Transform(new Vector2(0, src.Height), m), Vector2.Transform(new Vector2(src.Width, src.Height), m),
        ];
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (var c in corners)
        {
            minX = MathF.Min(minX, c.X);
            minY = MathF.Min(minY, c.Y);
            maxX = MathF.Max(maxX, c.X);
            maxY = MathF.Max(maxY, c.Y);
        }

        int x0 = Math.Max(0, (int)MathF.Floor(minX)), y0 = Math.Max(0, (int)MathF.Floor(minY));
        int x1 = Math.Min(Width, (int)MathF.Ceiling(maxX)), y1 = Math.Min(Height, (int)MathF.Ceiling(maxY));
        Span<float> px = stackalloc float[4];
        for (int y = y0; y < y1; y++)
        {
            for (int x = x0; x < x1; x++)
            {
                Vector2 s = Vector2.Transform(new Vector2(x + 0.5f, y + 0.5f), inv) - new Vector2(0.5f);
                int sx = (int)MathF.Floor(s.X), sy = (int)MathF.Floor(s.Y);
                if (sx < -1 || sy < -1 || sx >= src.Width || sy >= src.Height)
                {
                    continue;
                }

                float fx = s.X - sx, fy = s.Y - sy;
                int d = ((y * Width) + x) * 4;
                float k = opacity * (clip?[(y * Width) + x] ?? 1f);
                for (int ch = 0; ch < 4; ch++)
                {
                    float top = Lerp(src.Sample(sx, sy, ch), src.Sample(sx + 1, sy, ch), fx);
                    float bottom = Lerp(src.Sample(sx, sy + 1, ch), src.Sample(sx + 1, sy + 1, ch), fx);
                    px[ch] = Lerp(top, bottom, fy) * k;
                }

                float keep = 1 - px[3];
                data[d] = px[0] + (data[d] * keep);
                data[d + 1] = px[1] + (data[d + 1] * keep);
                data[d + 2] = px[2] + (data[d + 2] * keep);
                data[d + 3] = px[3] + (data[d + 3] * keep);
            }
        }
    }

    /// <summary>Blurs every channel of the whole canvas (three box passes, close to a gaussian of that radius).</summary>
    public void BlurAlpha(float radius)
    {
        Live();
        int r = (int)MathF.Round(radius / 1.7f);
        if (r < 1)
        {
            r = radius > 0 ? 1 : 0;
        }

        if (r == 0)
        {
            return;
        }

        var tmp = CanvasBuffers.Rent(data.Length);
        for (int pass = 0; pass < 3; pass++)
        {
            BoxPass(data, tmp, Width, Height, r, horizontal: true);
            BoxPass(tmp, data, Width, Height, r, horizontal: false);
        }

        CanvasBuffers.Return(tmp);
    }

    /// <summary>Multiplies every pixel by a colour (tinting a finished drawing, e.g. darkening a silhouette).</summary>
    public void Multiply(Rgba c)
    {
        Live();
        for (int i = 0; i < data.Length; i += 4)
        {
            data[i] *= c.R;
            data[i + 1] *= c.G;
            data[i + 2] *= c.B;
            data[i + 3] *= c.A;
            data[i] *= c.A;
            data[i + 1] *= c.A;
            data[i + 2] *= c.A;
        }
    }

    /// <summary>Replaces the colour of everything drawn with one colour, keeping its alpha (silhouettes, flashes).</summary>
    public void Silhouette(Rgba c)
    {
        Live();
        for (int i = 0; i < data.Length; i += 4)
        {
            float a = data[i + 3] * c.A;
            data[i] = c.R * a;
            data[i + 1] = c.G * a;
            data[i + 2] = c.B * a;
            data[i + 3] = a;
        }
    }

    /// <summary>
    /// Draws a solid outline of the given width around everything on the canvas, behind it:
    /// one even outer contour for a whole character, however many parts it was drawn from.
    /// </summary>
    public void OutlineAround(float width, Rgba colour)
    {
        Live();
        int reach = (int)MathF.Ceiling(width);
        var alpha = CanvasBuffers.Rent(Width * Height);
        int minX = Width, minY = Height, maxX = -1, maxY = -1;
        for (int i = 0; i < alpha.Length; i++)
        {
            float a = data[(i * 4) + 3];
            alpha[i] = a;
            if (a > 0)
            {
                int x = i % Width, y = i / Width;
                minX = Math.Min(minX, x);
                maxX = Math.Max(maxX, x);
                minY = Math.Min(minY, y);
                maxY = Math.Max(maxY, y);
            }
        }

        if (maxX < 0)
        {
            CanvasBuffers.Return(alpha);
            return;
        }

        var offsets = new List<(int Dx, int Dy, float Weight)>();
        for (int dy = -reach; dy <= reach; dy++)
        {
            for (int dx = -reach; dx <= reach; dx++)
            {
                float w = Math.Clamp(width + 0.5f - MathF.Sqrt((dx * dx) + (dy * dy)), 0f, 1f);
                if (w > 0)
                {
                    offsets.Add((dx, dy, w));
                }
            }
        }

        // Only the drawing's bounds plus the outline's reach can change; opaque pixels would hide it anyway.
        int x0 = Math.Max(0, minX - reach), x1 = Math.Min(Width - 1, maxX + reach);
        int y0 = Math.Max(0, minY - reach), y1 = Math.Min(Height - 1, maxY + reach);
        for (int y = y0; y <= y1; y++)
        {
            for (int x = x0; x <= x1; x++)
            {
                int d = ((y * Width) + x) * 4;
                float keep = 1 - data[d + 3];
                if (keep <= 1e-3f)
                {
                    continue;
                }

                float best = 0;
                foreach (var (dx, dy, w) in offsets)
                {
                    int sx = x + dx, sy = y + dy;
                    if ((uint)sx >= (uint)Width || (uint)sy >= (uint)Height)
                    {
                        continue;
                    }

                    float v = alpha[(sy * Width) + sx] * w;
                    if (v > best)
                    {
                        best = v;
                        if (best >= 1f)
                        {
                            break;
                        }
                    }
                }

                if (best <= 0)
                {
                    continue;
                }

                float oa = best * colour.A * keep;
                data[d] += colour.R * oa;
                data[d + 1] += colour.G * oa;
                data[d + 2] += colour.B * oa;
                data[d + 3] += oa;
            }
        }

        CanvasBuffers.Return(alpha);
    }

    /// <summary>The canvas as straight-alpha RGBA8 outside the collected heap, for a texture to own.</summary>
    public TexelBuffer ToTexels()
    {
        var texels = new TexelBuffer(Width * Height * 4);
        CopyPixels(texels.Span, Width, 0, 0);
        return texels;
    }

    public Texture ToTexture(string name) => new(name, Width, Height, ToTexels());

    /// <summary>The whole canvas as one sprite; pivot from the bottom-left in 0..1.</summary>
    public Sprite ToSprite(string name, Vector2 pivot, float pixelsPerUnit) =>
        new(name, ToTexture(name), 0, 0, Width, Height, pivot, pixelsPerUnit);

    private NativeFloats Live()
    {
        ObjectDisposedException.ThrowIf(data.Length == 0, this);
        return data;
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)((v * 255f) + 0.5f), 0, 255);

    private static float Lerp(float a, float b, float t) => a + ((b - a) * t);

    private static void BoxPass(NativeFloats src, NativeFloats dst, int w, int h, int r, bool horizontal)
    {
        int lines = horizontal ? h : w;
        int length = horizontal ? w : h;
        int step = horizontal ? 4 : w * 4;
        float norm = 1f / ((2 * r) + 1);
        for (int line = 0; line < lines; line++)
        {
            int origin = horizontal ? line * w * 4 : line * 4;
            for (int ch = 0; ch < 4; ch++)
            {
                float sum = 0;
                for (int i = -r; i <= r; i++)
                {
                    if (i >= 0 && i < length)
                    {
                        sum += src[origin + (i * step) + ch];
                    }
                }

                for (int i = 0; i < length; i++)
                {
                    dst[origin + (i * step) + ch] = sum * norm;
                    int outIdx = i - r;
                    int inIdx = i + r + 1;
                    if (outIdx >= 0)
                    {
                        sum -= src[origin + (outIdx * step) + ch];
                    }

                    if (inIdx < length)
                    {
                        sum += src[origin + (inIdx * step) + ch];
                    }
                }
            }
        }
    }

    private float Sample(int x, int y, int ch) =>
        (uint)x >= (uint)Width || (uint)y >= (uint)Height ? 0f : data[(((y * Width) + x) * 4) + ch];

    private bool Rasterise(Path path, float? strokeWidth)
    {
        Live();
        lines.Clear();
        path.Flatten(transform, Tolerance, lines);
        if (strokeWidth is float w)
        {
            // Widths scale with the transform (its mean scale factor).
            float scale = MathF.Sqrt(MathF.Abs(transform.GetDeterminant()));
            return coverage.Stroke(lines, w * scale, Width, Height);
        }

        return coverage.Fill(lines, Width, Height);
    }

    private void Composite(Paint paint, float opacity, bool erase)
    {
        Rgba? constant = paint.Constant;
        bool hasInverse = Matrix3x2.Invert(transform, out var inverse);
        float[] cells = coverage.Cells;
        int stride = coverage.Stride;
        for (int y = 0; y < coverage.Height; y++)
        {
            int py = y + coverage.Y0;
            for (int x = 0; x < coverage.Width; x++)
            {
                float c = cells[(y * stride) + x];
                if (c <= 1e-4f)
                {
                    continue;
                }

                int px = x + coverage.X0;
                int pi = (py * Width) + px;
                if (clip is not null)
                {
                    c *= clip[pi];
                    if (c <= 1e-4f)
                    {
                        continue;
                    }
                }

                int d = pi * 4;
                c *= opacity;
                if (erase)
                {
                    float keep = 1 - c;
                    data[d] *= keep;
                    data[d + 1] *= keep;
                    data[d + 2] *= keep;
                    data[d + 3] *= keep;
                    continue;
                }

                Rgba col = constant ?? paint.At(hasInverse ? Vector2.Transform(new Vector2(px + 0.5f, py + 0.5f), inverse) : new Vector2(px + 0.5f, py + 0.5f));
                float sa = Math.Clamp(col.A, 0f, 1f) * c;
                float inv = 1 - sa;
                data[d] = (col.R * sa) + (data[d] * inv);
                data[d + 1] = (col.G * sa) + (data[d + 1] * inv);
                data[d + 2] = (col.B * sa) + (data[d + 2] * inv);
                data[d + 3] = sa + (data[d + 3] * inv);
            }
        }
    }

    private void Blend(Canvas src, float x, float y, float opacity, bool additive)
    {
        Live();
        src.Live();
        int ox = (int)MathF.Round(x), oy = (int)MathF.Round(y);
        int x0 = Math.Max(0, ox), y0 = Math.Max(0, oy);
        int x1 = Math.Min(Width, ox + src.Width), y1 = Math.Min(Height, oy + src.Height);
        for (int py = y0; py < y1; py++)
        {
            for (int px = x0; px < x1; px++)
            {
                int s = ((((py - oy) * src.Width) + (px - ox)) * 4);
                float k = opacity * (clip?[(py * Width) + px] ?? 1f);
                float sa = src.data[s + 3] * k;
                if (sa <= 0 && !additive)
                {
                    continue;
                }

                int d = ((py * Width) + px) * 4;
                if (additive)
                {
                    data[d] = MathF.Min(1f, data[d] + (src.data[s] * k));
                    data[d + 1] = MathF.Min(1f, data[d + 1] + (src.data[s + 1] * k));
                    data[d + 2] = MathF.Min(1f, data[d + 2] + (src.data[s + 2] * k));
                    data[d + 3] = MathF.Min(1f, data[d + 3] + sa);
                    continue;
                }

                float keep = 1 - sa;
                data[d] = (src.data[s] * k) + (data[d] * keep);
                data[d + 1] = (src.data[s + 1] * k) + (data[d + 1] * keep);
                data[d + 2] = (src.data[s + 2] * k) + (data[d + 2] * keep);
                data[d + 3] = sa + (data[d + 3] * keep);
            }
        }
    }
}
