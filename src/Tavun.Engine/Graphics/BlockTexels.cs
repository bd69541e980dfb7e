using System.Runtime.InteropServices;

namespace Tavun.Engine.Graphics;

/// <summary>
/// Packs premultiplied RGBA into S3TC blocks and back. A packed texture takes a quarter (with alpha) or an eighth
/// (opaque) of its memory in the driver, which on a software renderer is the process's own. Each block's colours lie
/// on the line through its texels' principal axis, refined by least squares; a block of one colour is matched to the
/// 5:6:5 endpoints whose blend comes closest, so flat skies and soft gradients keep their 8-bit shades. Images whose
/// sides are not multiples of 4 are padded by repeating their last row and column, which is what clamped sampling
/// reads there anyway.
/// </summary>
public static class BlockTexels
{
    // For each 8-bit value, the 5- or 6-bit endpoints whose two-thirds blend decodes nearest to it.
    private static readonly (byte Near, byte Far)[] Match5 = MatchTable(5);
    private static readonly (byte Near, byte Far)[] Match6 = MatchTable(6);

    // Blocks whose channels span at most this many levels are soft enough to band.
    private const int SoftRange = 40;

    /// <summary>Side of the image a packed texture uploads: the next multiple of 4.</summary>
    public static int Padded(int side) => (side + 3) & ~3;

    /// <summary>Bytes of an image of this size in the format.</summary>
    public static int ByteLength(int width, int height, TexelFormat format) => format switch
    {
        TexelFormat.Rgba8 => width * height * 4,
        TexelFormat.Bc1 => (Padded(width) / 4) * (Padded(height) / 4) * 8,
        _ => (Padded(width) / 4) * (Padded(height) / 4) * 16,
    };

    /// <summary>Packs premultiplied <paramref name="rgba"/> of <paramref name="width"/> × <paramref name="height"/> into <paramref name="format"/>.</summary>
    public static TexelBuffer Pack(ReadOnlySpan<byte> rgba, int width, int height, TexelFormat format)
    {
        if (format == TexelFormat.Rgba8)
        {
            throw new ArgumentException("not a block format", nameof(format));
        }

        if (rgba.Length != width * height * 4)
        {
            throw new ArgumentException("pixel buffer does not match the size", nameof(rgba));
        }

        var packed = new TexelBuffer(ByteLength(width, height, format));
        var output = packed.Span;
        int blockBytes = format == TexelFormat.Bc1 ? 8 : 16;
        var texels = MemoryMarshal.Cast<byte, uint>(rgba);
        Span<uint> gathered = stackalloc uint[16];
        var block = MemoryMarshal.AsBytes(gathered);
        int at = 0;
        for (int by = 0; by < height; by += 4)
        {
            for (int bx = 0; bx < width; bx += 4)
            {
                bool inside = bx + 4 <= width;
                for (int y = 0; y < 4; y++)
                {
                    int row = Math.Min(by + y, height - 1) * width;
                    if (inside)
                    {
                        texels.Slice(row + bx, 4).CopyTo(gathered.Slice(y * 4, 4));
                        continue;
                    }

                    for (int x = 0; x < 4; x++)
                    {
                        gathered[(y * 4) + x] = texels[row + Math.Min(bx + x, width - 1)];
                    }
                }

                var dst = output.Slice(at, blockBytes);
                if (format == TexelFormat.Bc3)
                {
                    PackAlpha(block, dst[..8]);
                    PackColour(block, dst[8..], clearStaysBlack: true);
                }
                else
                {
                    PackColour(block, dst, clearStaysBlack: false);
                }

                at += blockBytes;
            }
        }

        return packed;
    }

    /// <summary>Unpacks blocks into premultiplied RGBA of the unpadded size (opaque for <see cref="TexelFormat.Bc1"/>).</summary>
    public static TexelBuffer Unpack(ReadOnlySpan<byte> blocks, int width, int height, TexelFormat format)
    {
        if (blocks.Length != ByteLength(width, height, format) || format == TexelFormat.Rgba8)
        {
            throw new ArgumentException("blocks do not match the size and format", nameof(blocks));
        }

        var rgba = new TexelBuffer(width * height * 4);
        var output = rgba.Span;
        int blockBytes = format == TexelFormat.Bc1 ? 8 : 16;
        Span<byte> block = stackalloc byte[64];
        int at = 0;
        for (int by = 0; by < height; by += 4)
        {
            for (int bx = 0; bx < width; bx += 4)
            {
                var src = blocks.Slice(at, blockBytes);
                if (format == TexelFormat.Bc3)
                {
                    UnpackColour(src[8..], block);
                    UnpackAlpha(src[..8], block);
                }
                else
                {
                    UnpackColour(src, block);
                }

                for (int y = 0; y < 4 && by + y < height; y++)
                {
                    for (int x = 0; x < 4 && bx + x < width; x++)
                    {
                        block.Slice(((y * 4) + x) * 4, 4).CopyTo(output.Slice((((by + y) * width) + bx + x) * 4, 4));
                    }
                }

                at += blockBytes;
            }
        }

        return rgba;
    }

    private static void PackColour(ReadOnlySpan<byte> px, Span<byte> dst, bool clearStaysBlack)
    {
        int minR = 255, maxR = 0, minG = 255, maxG = 0, minB = 255, maxB = 0, sr = 0, sg = 0, sb = 0;
        for (int i = 0; i < 64; i += 4)
        {
            (sr, sg, sb) = (sr + px[i], sg + px[i + 1], sb + px[i + 2]);
            (minR, maxR) = (Math.Min(minR, px[i]), Math.Max(maxR, px[i]));
            (minG, maxG) = (Math.Min(minG, px[i + 1]), Math.Max(maxG, px[i + 1]));
            (minB, maxB) = (Math.Min(minB, px[i + 2]), Math.Max(maxB, px[i + 2]));
        }

        int range = Math.Max(maxR - minR, Math.Max(maxG - minG, maxB - minB));
        if (range == 0)
        {
            PackSolid(px[0], px[1], px[2], dst);
            return;
        }

        // The principal axis of the block's colours, by power iteration on their covariance.
        float mr = sr / 16f, mg = sg / 16f, mb = sb / 16f;
        float rr = 0, rg = 0, rb = 0, gg = 0, gb = 0, bb = 0;
        for (int i = 0; i < 64; i += 4)
        {
            float r = px[i] - mr, g = px[i + 1] - mg, b = px[i + 2] - mb;
            rr += r * r;
            rg += r * g;
            rb += r * b;
            gg += g * g;
            gb += g * b;
            bb += b * b;
        }

        float vr = 1, vg = 1, vb = 1;
        for (int k = 0; k < 6; k++)
        {
            float nr = (rr * vr) + (rg * vg) + (rb * vb);
            float ng = (rg * vr) + (gg * vg) + (gb * vb);
            float nb = (rb * vr) + (gb * vg) + (bb * vb);
            float m = MathF.Max(MathF.Abs(nr), MathF.Max(MathF.Abs(ng), MathF.Abs(nb)));
            if (m < 1e-6f)
            {
                // Colours that differ but cancel out along (1,1,1): take the widest channel.
                (vr, vg, vb) = rr >= gg && rr >= bb ? (1f, 0f, 0f) : gg >= bb ? (0f, 1f, 0f) : (0f, 0f, 1f);
                break;
            }

            vr = nr / m;
            vg = ng / m;
            vb = nb / m;
        }

        int lo = 0, hi = 0;
        float loDot = float.MaxValue, hiDot = float.MinValue;
        for (int i = 0; i < 16; i++)
        {
            float d = (px[i * 4] * vr) + (px[(i * 4) + 1] * vg) + (px[(i * 4) + 2] * vb);
            if (d < loDot)
            {
                loDot = d;
                lo = i;
            }

            if (d > hiDot)
            {
                hiDot = d;
                hi = i;
            }
        }

        ushort c0 = To565(px[hi * 4], px[(hi * 4) + 1], px[(hi * 4) + 2]);
        ushort c1 = To565(px[lo * 4], px[(lo * 4) + 1], px[(lo * 4) + 2]);
        long error = Fit(px, c0, c1, out uint indices);

        // Least squares on the chosen blend of each texel moves the endpoints to where they fit best.
        for (int pass = 0; pass < 2 && error > 0; pass++)
        {
            if (!Refine(px, indices, out ushort r0, out ushort r1) || (r0 == c0 && r1 == c1))
            {
                break;
            }

            long refined = Fit(px, r0, r1, out uint refinedIndices);
            if (refined >= error)
            {
                break;
            }

            (c0, c1, indices, error) = (r0, r1, refinedIndices, refined);
        }

        // Nearly flat blocks (a dark sky, a soft glow) lose their shades when both ends round to one 5:6:5 colour:
        // their exact mean, or ends rounded outwards around them, keep the gradient smooth instead of banded.
        if (error > 0 && range <= SoftRange)
        {
            (ushort m0, ushort m1) = Matched((sr + 8) / 16, (sg + 8) / 16, (sb + 8) / 16);
            long mean = Fit(px, m0, m1, out uint meanIndices);
            if (mean < error)
            {
                (c0, c1, indices, error) = (m0, m1, meanIndices, mean);
            }

            ushort o0 = Outward(px.Slice(hi * 4, 3), vr >= 0, vg >= 0, vb >= 0);
            ushort o1 = Outward(px.Slice(lo * 4, 3), vr < 0, vg < 0, vb < 0);
            long outward = Fit(px, o0, o1, out uint outwardIndices);
            if (outward < error)
            {
                (c0, c1, indices, error) = (o0, o1, outwardIndices, outward);
            }
        }

        // Premultiplied, a clear texel that picks up colour would add it to whatever lies beneath: where the line
        // misses black, one end goes to black.
        if (clearStaysBlack && !ClearTexelsBlack(px, c0, c1, indices))
        {
            long first = Fit(px, c0, 0, out uint firstIndices);
            long second = Fit(px, c1, 0, out uint secondIndices);
            (c0, indices) = first <= second ? (c0, firstIndices) : (c1, secondIndices);
            c1 = 0;
        }

        Write(dst, c0, c1, indices);
    }

    private static bool ClearTexelsBlack(ReadOnlySpan<byte> px, ushort c0, ushort c1, uint indices)
    {
        Span<int> palette = stackalloc int[12];
        Palette(c0, c1, palette);
        for (int i = 0; i < 16; i++)
        {
            int p = (int)((indices >> (i * 2)) & 3) * 3;
            if (px[(i * 4) + 3] == 0 && (palette[p] | palette[p + 1] | palette[p + 2]) != 0)
            {
                return false;
            }
        }

        return true;
    }

    private static void PackSolid(int r, int g, int b, Span<byte> dst)
    {
        (ushort c0, ushort c1) = Matched(r, g, b);
        // Every texel takes the two-thirds blend of c0 (index 2), or its mirror once the endpoints are ordered.
        Write(dst, c0, c1, 0xAAAAAAAAu);
    }

    // Ends whose two-thirds blend decodes nearest to one colour.
    private static (ushort C0, ushort C1) Matched(int r, int g, int b) => (
        (ushort)((Match5[r].Near << 11) | (Match6[g].Near << 5) | Match5[b].Near),
        (ushort)((Match5[r].Far << 11) | (Match6[g].Far << 5) | Match5[b].Far));

    // A colour rounded to 5:6:5 away from the block's middle along its axis, so the palette spans its texels.
    private static ushort Outward(ReadOnlySpan<byte> rgb, bool upR, bool upG, bool upB) =>
        (ushort)((Round(rgb[0], 31, upR) << 11) | (Round(rgb[1], 63, upG) << 5) | Round(rgb[2], 31, upB));

    private static int Round(int value, int top, bool up) => up ? ((value * top) + 254) / 255 : value * top / 255;

    // Writes the block in four-colour order (c0 > c1), which every decoder reads alike.
    private static void Write(Span<byte> dst, ushort c0, ushort c1, uint indices)
    {
        if (c0 < c1)
        {
            (c0, c1) = (c1, c0);
            indices ^= 0x55555555u; // 0↔1, 2↔3
        }
        else if (c0 == c1)
        {
            indices = 0;
        }

        dst[0] = (byte)c0;
        dst[1] = (byte)(c0 >> 8);
        dst[2] = (byte)c1;
        dst[3] = (byte)(c1 >> 8);
        dst[4] = (byte)indices;
        dst[5] = (byte)(indices >> 8);
        dst[6] = (byte)(indices >> 16);
        dst[7] = (byte)(indices >> 24);
    }

    // The squared error of the best palette entry for each texel, and those entries. Ties go to the greater end's
    // side, whichever order the ends come in.
    private static long Fit(ReadOnlySpan<byte> px, ushort c0, ushort c1, out uint indices)
    {
        if (c0 < c1)
        {
            // The same four colours in mirrored order: 0↔1, 2↔3.
            long mirrored = Fit(px, c1, c0, out uint swapped);
            indices = swapped ^ 0x55555555u;
            return mirrored;
        }

        Span<int> palette = stackalloc int[12];
        Palette(c0, c1, palette);
        int r0 = palette[0], g0 = palette[1], b0 = palette[2], r1 = palette[3], g1 = palette[4], b1 = palette[5];
        int r2 = palette[6], g2 = palette[7], b2 = palette[8], r3 = palette[9], g3 = palette[10], b3 = palette[11];
        indices = 0;
        long total = 0;
        for (int i = 0; i < 16; i++)
        {
            int r = px[i * 4], g = px[(i * 4) + 1], b = px[(i * 4) + 2];
            int e0 = Square(r - r0) + Square(g - g0) + Square(b - b0);
            int e1 = Square(r - r1) + Square(g - g1) + Square(b - b1);
            int e2 = Square(r - r2) + Square(g - g2) + Square(b - b2);
            int e3 = Square(r - r3) + Square(g - g3) + Square(b - b3);
            int best = e0, pick = 0;
            if (e1 < best)
            {
                (best, pick) = (e1, 1);
            }

            if (e2 < best)
            {
                (best, pick) = (e2, 2);
            }

            if (e3 < best)
            {
                (best, pick) = (e3, 3);
            }

            indices |= (uint)pick << (i * 2);
            total += best;
        }

        return total;
    }

    private static int Square(int v) => v * v;

    private static bool Refine(ReadOnlySpan<byte> px, uint indices, out ushort c0, out ushort c1)
    {
        // Weight of c0 for each of the four entries.
        ReadOnlySpan<float> weight = [1f, 0f, 2f / 3f, 1f / 3f];
        float aa = 0, ab = 0, bb = 0;
        float ar = 0, ag = 0, ab2 = 0, br = 0, bg = 0, bb2 = 0;
        for (int i = 0; i < 16; i++)
        {
            float a = weight[(int)((indices >> (i * 2)) & 3)], b = 1f - a;
            float r = px[i * 4], g = px[(i * 4) + 1], bl = px[(i * 4) + 2];
            aa += a * a;
            ab += a * b;
            bb += b * b;
            ar += a * r;
            ag += a * g;
            ab2 += a * bl;
            br += b * r;
            bg += b * g;
            bb2 += b * bl;
        }

        float det = (aa * bb) - (ab * ab);
        if (MathF.Abs(det) < 1e-4f)
        {
            c0 = c1 = 0;
            return false;
        }

        float inv = 1f / det;
        c0 = To565(((ar * bb) - (br * ab)) * inv, ((ag * bb) - (bg * ab)) * inv, ((ab2 * bb) - (bb2 * ab)) * inv);
        c1 = To565(((br * aa) - (ar * ab)) * inv, ((bg * aa) - (ag * ab)) * inv, ((bb2 * aa) - (ab2 * ab)) * inv);
        return true;
    }

    private static ushort To565(float r, float g, float b)
    {
        int qr = Math.Clamp((int)((r * 31f / 255f) + 0.5f), 0, 31);
        int qg = Math.Clamp((int)((g * 63f / 255f) + 0.5f), 0, 63);
        int qb = Math.Clamp((int)((b * 31f / 255f) + 0.5f), 0, 31);
        return (ushort)((qr << 11) | (qg << 5) | qb);
    }

    private static int Expand5(int v) => (v << 3) | (v >> 2);

    private static int Expand6(int v) => (v << 2) | (v >> 4);

    // The four colours of a block read in four-colour order. The formula holds for either order of the ends: swapped
    // with their indices (0↔1, 2↔3), the same expressions come out, so a block keeps its colours when Write orders it.
    private static void Palette(ushort c0, ushort c1, Span<int> palette)
    {
        int r0 = Expand5(c0 >> 11), g0 = Expand6((c0 >> 5) & 63), b0 = Expand5(c0 & 31);
        int r1 = Expand5(c1 >> 11), g1 = Expand6((c1 >> 5) & 63), b1 = Expand5(c1 & 31);
        palette[0] = r0;
        palette[1] = g0;
        palette[2] = b0;
        palette[3] = r1;
        palette[4] = g1;
        palette[5] = b1;
        palette[6] = ((2 * r0) + r1) / 3;
        palette[7] = ((2 * g0) + g1) / 3;
        palette[8] = ((2 * b0) + b1) / 3;
        palette[9] = (r0 + (2 * r1)) / 3;
        palette[10] = (g0 + (2 * g1)) / 3;
        palette[11] = (b0 + (2 * b1)) / 3;
    }

    private static void PackAlpha(ReadOnlySpan<byte> px, Span<byte> dst)
    {
        int min = 255, max = 0, innerMin = 255, innerMax = 0;
        for (int i = 3; i < 64; i += 4)
        {
            int a = px[i];
            min = Math.Min(min, a);
            max = Math.Max(max, a);
            if (a is > 0 and < 255)
            {
                innerMin = Math.Min(innerMin, a);
                innerMax = Math.Max(innerMax, a);
            }
        }

        Span<int> levels = stackalloc int[8];
        ulong bits;
        int a0, a1;
        if (min == max)
        {
            (a0, a1, bits) = (min, min, 0);
        }
        else
        {
            // Eight levels from max down to min, or six between the inner values with exact 0 and 255 beside them.
            AlphaLevels(max, min, levels);
            long spread = FitAlpha(px, levels, out ulong spreadBits);
            if (innerMin > innerMax)
            {
                innerMin = innerMax = min == 0 ? max : min;
            }

            AlphaLevels(innerMin, innerMax, levels);
            long inner = FitAlpha(px, levels, out ulong innerBits);
            (a0, a1, bits) = inner < spread ? (innerMin, innerMax, innerBits) : (max, min, spreadBits);
        }

        dst[0] = (byte)a0;
        dst[1] = (byte)a1;
        for (int i = 0; i < 6; i++)
        {
            dst[2 + i] = (byte)(bits >> (i * 8));
        }
    }

    private static void AlphaLevels(int a0, int a1, Span<int> levels)
    {
        levels[0] = a0;
        levels[1] = a1;
        if (a0 > a1)
        {
            for (int i = 2; i < 8; i++)
            {
                levels[i] = (((8 - i) * a0) + ((i - 1) * a1)) / 7;
            }
        }
        else
        {
            for (int i = 2; i < 6; i++)
            {
                levels[i] = (((6 - i) * a0) + ((i - 1) * a1)) / 5;
            }

            levels[6] = 0;
            levels[7] = 255;
        }
    }

    private static long FitAlpha(ReadOnlySpan<byte> px, ReadOnlySpan<int> levels, out ulong bits)
    {
        bits = 0;
        long total = 0;
        for (int i = 0; i < 16; i++)
        {
            int a = px[(i * 4) + 3], best = int.MaxValue, pick = 0;
            for (int l = 0; l < 8; l++)
            {
                int d = a - levels[l];
                if (d * d < best)
                {
                    best = d * d;
                    pick = l;
                }
            }

            bits |= (ulong)pick << (i * 3);
            total += best;
        }

        return total;
    }

    private static void UnpackColour(ReadOnlySpan<byte> src, Span<byte> block)
    {
        ushort c0 = (ushort)(src[0] | (src[1] << 8)), c1 = (ushort)(src[2] | (src[3] << 8));
        uint indices = (uint)(src[4] | (src[5] << 8) | (src[6] << 16) | (src[7] << 24));
        Span<int> palette = stackalloc int[12];
        // Four colours in either order, as blocks with alpha are read; this writer never uses BC1's three-colour order.
        Palette(c0, c1, palette);
        for (int i = 0; i < 16; i++)
        {
            int p = (int)((indices >> (i * 2)) & 3) * 3;
            block[i * 4] = (byte)palette[p];
            block[(i * 4) + 1] = (byte)palette[p + 1];
            block[(i * 4) + 2] = (byte)palette[p + 2];
            block[(i * 4) + 3] = 255;
        }
    }

    private static void UnpackAlpha(ReadOnlySpan<byte> src, Span<byte> block)
    {
        Span<int> levels = stackalloc int[8];
        AlphaLevels(src[0], src[1], levels);
        ulong bits = 0;
        for (int i = 0; i < 6; i++)
        {
            bits |= (ulong)src[2 + i] << (i * 8);
        }

        for (int i = 0; i < 16; i++)
        {
            block[(i * 4) + 3] = (byte)levels[(int)((bits >> (i * 3)) & 7)];
        }
    }

    private static (byte Near, byte Far)[] MatchTable(int bitsPerChannel)
    {
        int top = (1 << bitsPerChannel) - 1;
        var table = new (byte, byte)[256];
        for (int v = 0; v < 256; v++)
        {
            int best = int.MaxValue;
            for (int near = 0; near <= top; near++)
            {
                for (int far = 0; far <= top; far++)
                {
                    int en = bitsPerChannel == 5 ? Expand5(near) : Expand6(near);
                    int ef = bitsPerChannel == 5 ? Expand5(far) : Expand6(far);
                    int e = Math.Abs((((2 * en) + ef) / 3) - v);
                    if (e < best)
                    {
                        best = e;
                        table[v] = ((byte)near, (byte)far);
                    }
                }
            }
        }

        return table;
    }
}
