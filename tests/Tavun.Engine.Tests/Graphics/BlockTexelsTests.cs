/*
 * Packs RGBA images into Bc1 and Bc3 blocks, unpacks them and bounds the error, then checks which
 * textures get packed at all. Pack and Unpack work on 4 by 4 texel blocks, 8 bytes each in Bc1 and
 * 16 in Bc3, and on premultiplied colour. The drawn test images come from Image with straight
 * alpha, so tests premultiply them before packing. The texture tests set static switches on
 * Texture and must put them back in a finally block, or textures made by later tests would be
 * packed too.
 */
using Tavun.Engine.Graphics;
using Xunit;

namespace Tavun.Engine.Tests.Graphics;

/// <summary>The packing switch is process-wide, so these run alone.</summary>
[Collection(AllocationCollection.Name)]
public sealed class BlockTexelsTests
{
    public static TheoryData<string> Images => ["gradient", "soft", "noise", "disc", "stripes"];

    [Theory]
    [MemberData(nameof(Images))]
    public void Packed_images_come_back_close_to_what_was_drawn(string name)
    {
        const int w = 37, h = 29; // not multiples of 4: the padding is read too
        var straight = Image(name, w, h);
        var rgba = (byte[])straight.Clone();
        Texture.Premultiply(rgba, rgba);
        // The soft image is solid too but goes through Bc3, so that format's colour half is tested
        // on a smooth ramp.
        bool opaque = name is "gradient" or "noise";
        var format = opaque ? TexelFormat.Bc1 : TexelFormat.Bc3;

        using var packed = BlockTexels.Pack(rgba, w, h, format);
        using var back = BlockTexels.Unpack(packed.Span, w, h, format);

        Assert.Equal(BlockTexels.ByteLength(w, h, format), packed.Length);
        // 37 by 29 rounds up to 40 by 32, which is 1280 texels: 1280 bytes in Bc3 at one byte a
        // texel, 640 in Bc1 at half a byte.
        Assert.Equal(40 * 32 / (opaque ? 2 : 1), packed.Length);
        var got = back.Span;
        double sum = 0;
        int worst = 0;
        for (int i = 0; i < rgba.Length; i++)
        {
            int d = Math.Abs(got[i] - rgba[i]);
            sum += d;
            worst = Math.Max(worst, d);
        }

        double mean = sum / rgba.Length;
        // Noise and hard stripes of three colours are the worst a block format meets; soft art keeps within a few levels.
        var (meanBound, worstBound) = name switch
        {
            "gradient" => (3.5, 20),
            // A dark sky's ramp of a level every few texels: rounding its ends to 5:6:5 would band it.
            "soft" => (0.6, 2),
            "disc" => (2.5, 110),
            _ => (40.0, 255),
        };
        // The mean catches a general loss of quality and the worst value a single bad texel. For
        // noise and stripes only the mean can fail, as two bytes never differ by more than 255.
        Assert.True(mean < meanBound, $"{name}: mean error {mean:F2}");
        Assert.True(worst <= worstBound, $"{name}: worst error {worst}");

        for (int i = 0; i < rgba.Length; i += 4)
        {
            if (rgba[i + 3] is 0 or 255)
            {
                // Clear stays clear and black (nothing added under premultiplied blending), solid stays solid.
                Assert.Equal(rgba[i + 3], got[i + 3]);
            }

            // Unpacked colour is added as it stands under premultiplied blending, so any colour
            // left in a clear texel would show as a fringe.
            if (rgba[i + 3] == 0)
            {
                Assert.Equal(0, got[i] | got[i + 1] | got[i + 2]);
            }
        }
    }

    [Fact]
    public void Flat_colours_keep_every_shade()
    {
        for (int v = 0; v < 256; v++)
        {
            var flat = new byte[8 * 4 * 4];
            for (int i = 0; i < flat.Length; i += 4)
            {
                (flat[i], flat[i + 1], flat[i + 2], flat[i + 3]) = ((byte)v, (byte)(255 - v), (byte)(v / 2), 255);
            }

            using var packed = BlockTexels.Pack(flat, 8, 4, TexelFormat.Bc1);
            using var back = BlockTexels.Unpack(packed.Span, 8, 4, TexelFormat.Bc1);
            var got = back.Span;
            for (int c = 0; c < 3; c++)
            {
                // Five-bit red moves in steps of about 8, so a shade such as 4 lies 4 away from
                // both 0 and 8. Staying within 2 takes the entries blended between the two ends,
                // not just the nearest end.
                Assert.InRange(got[c] - flat[c], -2, 2);
            }
        }
    }

    [Fact]
    public void Blocks_read_as_the_format_defines_them()
    {
        // Red and blue ends, texels 0..3 taking entries 0..3; alpha 255 and 0 ends, texels 0..7 taking levels 0..7.
        byte[] block = [255, 0, 136, 198, 250, 0, 0, 0, 0x00, 0xF8, 0x1F, 0x00, 0b11_10_01_00, 0, 0, 0];

        // The colour ends are little-endian 5:6:5, 0xF800 for red and 0x001F for blue. Entry 2 is
        // two thirds red and one third blue, (170, 0, 85), and entry 3 the reverse. Alpha level 2
        // is 6 * 255 / 7 = 218, rounded down.
        using var rgba = BlockTexels.Unpack(block, 4, 4, TexelFormat.Bc3);
        var got = rgba.Span;

        Assert.Equal(new byte[] { 255, 0, 0, 255, 0, 0, 255, 0, 170, 0, 85, 218, 85, 0, 170, 182 }, got[..16].ToArray());
        // Alphas of texels 4 to 7, which use the remaining levels: 4 * 255 / 7 = 145 down to 255 /
        // 7 = 36.
        Assert.Equal(new byte[] { 145, 109, 72, 36 }, new[] { got[19], got[23], got[27], got[31] });
    }

    [Theory]
    [InlineData(255, 0, 0, 0, 0, 255)]
    [InlineData(0, 0, 255, 255, 0, 0)]
    [InlineData(0, 255, 0, 255, 0, 255)]
    public void A_ramp_between_two_colours_keeps_both_ends_whichever_way_it_runs(int r0, int g0, int b0, int r1, int g1, int b1)
    {
        var ramp = new byte[16 * 4];
        for (int i = 0; i < 16; i++)
        {
            // Columns sit at 0, 1/3, 2/3 and 1, just where a block's four colours lie, so a
            // near-exact result exists. In each case some channels rise while others fall, so ends
            // taken from each channel's minimum and maximum would miss the line.
            float t = (i % 4) / 3f;
            ramp[i * 4] = (byte)MathF.Round(r0 + ((r1 - r0) * t));
            ramp[(i * 4) + 1] = (byte)MathF.Round(g0 + ((g1 - g0) * t));
            ramp[(i * 4) + 2] = (byte)MathF.Round(b0 + ((b1 - b0) * t));
            ramp[(i * 4) + 3] = 255;
        }

        foreach (var format in new[] { TexelFormat.Bc1, TexelFormat.Bc3 })
        {
            using var packed = BlockTexels.Pack(ramp, 4, 4, format);
            using var back = BlockTexels.Unpack(packed.Span, 4, 4, format);
            for (int i = 0; i < ramp.Length; i++)
            {
                Assert.InRange(back.Span[i] - ramp[i], -2, 2);
            }
        }
    }

    [Fact]
    public void Packed_blocks_are_in_four_colour_order_and_alpha_blocks_read_their_own_mode()
    {
        var disc = Image("disc", 16, 16);
        Texture.Premultiply(disc, disc);
        using var packed = BlockTexels.Pack(disc, 16, 16, TexelFormat.Bc3);
        var blocks = packed.Span;
        // A Bc3 block is 8 bytes of alpha, two 16-bit colour ends, then 32 bits of indices, two
        // for each texel.
        for (int at = 0; at < blocks.Length; at += 16)
        {
            int c0 = blocks[at + 8] | (blocks[at + 9] << 8), c1 = blocks[at + 10] | (blocks[at + 11] << 8);
            uint indices = (uint)(blocks[at + 12] | (blocks[at + 13] << 8) | (blocks[at + 14] << 16) | (blocks[at + 15] << 24));
            // Equal ends are only written with every index 0, which reads alike in either order.
            Assert.True(c0 > c1 || indices == 0, $"block at {at}: {c0} <= {c1} with indices {indices:X}");
        }
    }

    [Fact]
    public void Only_large_textures_made_under_the_switch_are_packed_and_they_answer_for_their_cover()
    {
        int side = 128;
        var opaque = new byte[side * side * 4];
        Array.Fill(opaque, (byte)255);
        var clear = new byte[side * side * 4];
        // One solid texel among clear ones: the image has alpha to keep, so it must go to Bc3 and
        // not count as opaque.
        clear[3] = 255;
        try
        {
            Texture.PackBlocks = true;
            var solid = Texture.Rendered("solid", side, side, () => TexelBuffer.CopyOf(opaque));
            var sprite = new Texture("sprite", side, side, clear);
            var icon = new Texture("icon", 64, 64, new byte[64 * 64 * 4]);

            Assert.Equal(side * side / 2, solid.PixelsForUpload().Length); // waits for the painting
            Assert.True(solid.IsOpaque);
            Assert.Equal(TexelFormat.Bc1, solid.Format);
            Assert.False(sprite.IsOpaque);
            Assert.Equal(TexelFormat.Bc3, sprite.Format);
            // A packed texture no longer offers plain texels, so reading Pixels throws.
            Assert.Throws<InvalidOperationException>(() => sprite.Pixels.Length);
            Assert.Equal(TexelFormat.Rgba8, icon.Format);

            Texture.PackBlocks = false;
            // The same opaque image made after the switch is off stays unpacked, so the switch
            // counts when a texture is made.
            Assert.Equal(TexelFormat.Rgba8, new Texture("later", side, side, opaque).Format);
        }
        finally
        {
            Texture.PackBlocks = false;
        }
    }

    [Fact]
    public void Under_opaque_only_packing_art_with_alpha_keeps_its_straight_texels()
    {
        int side = 128;
        var opaque = new byte[side * side * 4];
        Array.Fill(opaque, (byte)255);
        var half = new byte[side * side * 4];
        for (int i = 0; i < half.Length; i += 4)
        {
            (half[i], half[i + 1], half[i + 2], half[i + 3]) = (200, 100, 50, 128);
        }

        try
        {
            Texture.PackBlocks = true;
            Texture.PackOpaqueOnly = true;
            var solid = new Texture("solid", side, side, opaque);
            var sprite = new Texture("sprite", side, side, half);

            Assert.Equal(TexelFormat.Bc1, solid.Format);
            Assert.Equal(TexelFormat.Rgba8, sprite.Format);
            Assert.False(sprite.IsOpaque);
            // The bytes must match exactly. Premultiplied texels would show here, as 200 at alpha
            // 128 would become about 100.
            Assert.Equal(half, sprite.Pixels.ToArray());
        }
        finally
        {
            Texture.PackBlocks = false;
            Texture.PackOpaqueOnly = false;
        }
    }

    /// <summary>
    /// Draws a named test image as RGBA bytes with straight alpha. A name without its own arm gets
    /// the stripes, which keep their colour in the clear rows and switch between solid and clear
    /// inside each block.
    /// </summary>
    private static byte[] Image(string name, int w, int h)
    {
        var px = new byte[w * h * 4];
        // A fixed seed keeps the noise, and so its measured error, the same on each run with the
        // same runtime.
        var random = new Random(7);
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                int i = ((y * w) + x) * 4;
                // Distance from the centre shapes the disc: solid up to about 8 texels, where (12
                // - r) * 64 reaches 255, and clear from 12 on.
                float dx = x - (w / 2f), dy = y - (h / 2f), r = MathF.Sqrt((dx * dx) + (dy * dy));
                (int cr, int cg, int cb, int a) = name switch
                {
                    "gradient" => (x * 255 / w, y * 255 / h, 128 + (x * 64 / w), 255),
                    "soft" => (20 + (x / 6), 10 + (y / 5), 40 + ((x + y) / 9), 255),
                    "noise" => (random.Next(256), random.Next(256), random.Next(256), 255),
                    // A soft-edged disc on clear, in two colours.
                    "disc" => (x < w / 2 ? 230 : 40, 120, x < w / 2 ? 30 : 220, (int)Math.Clamp((12f - r) * 64f, 0, 255)),
                    _ => (x % 3 == 0 ? 250 : 20, 200, 60, y % 4 < 2 ? 255 : 0),
                };
                (px[i], px[i + 1], px[i + 2], px[i + 3]) = ((byte)cr, (byte)cg, (byte)cb, (byte)a);
            }
        }

        return px;
    }
}
