/*
 * Checks the PNG encoder from two sides: ReadChunks takes the file apart and verifies each chunk's
 * checksum, and StbImageSharp decodes the whole image independently. The checksum function is also
 * tested alone, because ReadChunks relies on it.
 */
using System.Buffers.Binary;
using System.Text;
using StbImageSharp;
using Tavun.Engine.Graphics.Raster;
using Xunit;

namespace Tavun.Engine.Tests.Raster;

public class PngTests
{
    [Fact]
    public void Encoded_image_decodes_back_to_the_same_pixels()
    {
        // Unequal sides, so swapped width and height would show.
        const int w = 7, h = 5;
        var rgba = new byte[w * h * 4];
        // A fixed seed gives the same noise on each run, alpha included.
        var rng = new Random(3);
        rng.NextBytes(rgba);

        byte[] png = Png.Encode(w, h, rgba);

        Assert.Equal(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }, png[..8]);
        var chunks = ReadChunks(png);
        Assert.Equal(["IHDR", "IDAT", "IEND"], chunks.Select(c => c.Type));
        var header = chunks[0].Body;
        Assert.Equal(w, BinaryPrimitives.ReadInt32BigEndian(header));
        Assert.Equal(h, BinaryPrimitives.ReadInt32BigEndian(header.AsSpan(4)));
        // Bit depth 8 and colour type 6 (RGBA), then compression, filter and interlace methods,
        // all 0.
        Assert.Equal(new byte[] { 8, 6, 0, 0, 0 }, header[8..]);

        // A well-kept decoder reads it back pixel for pixel.
        var decoded = ImageResult.FromMemory(png, ColorComponents.RedGreenBlueAlpha);
        Assert.Equal((w, h), (decoded.Width, decoded.Height));
        Assert.Equal(rgba, decoded.Data);
    }

    [Fact]
    public void Crc_matches_the_standard_check_value()
    {
        Assert.Equal(0xCBF43926u, Png.Crc32(Encoding.ASCII.GetBytes("123456789")));
    }

    private static List<(string Type, byte[] Body)> ReadChunks(byte[] png)
    {
        var chunks = new List<(string, byte[])>();
        // Skips the 8-byte signature.
        int o = 8;
        while (o < png.Length)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(o));
            string type = Encoding.ASCII.GetString(png, o + 4, 4);
            byte[] body = png[(o + 8)..(o + 8 + length)];
            uint crc = BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(o + 8 + length));
            // The checksum covers the type and the body but not the length field, hence 4 + length
            // bytes.
            Assert.Equal(crc, Png.Crc32(png.AsSpan(o + 4, 4 + length)));
            chunks.Add((type, body));
            // Length, type and checksum take 4 bytes each around the body.
            o += 12 + length;
        }

        return chunks;
    }
}
