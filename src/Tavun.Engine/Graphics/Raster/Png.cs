/*
 * Encodes a tightly packed RGBA buffer as a PNG in memory, and can save the result to a file.
 * Encode writes the signature and then the header, pixel data and end chunks in that order, with
 * WriteChunk framing each by length, type and checksum. The checksums come from Crc32, which reads
 * a table built once when the class is initialised.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Tavun.Engine.Graphics.Raster;

/// <summary>Minimal PNG writer (8-bit RGBA, no interlace) so sprite sheets can be looked at outside the game.</summary>
public static class Png
{
    private static readonly uint[] CrcTable = BuildCrcTable();

    public static byte[] Encode(int width, int height, byte[] rgba)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        if (rgba.Length != width * height * 4)
        {
            throw new ArgumentException("pixel buffer does not match the size", nameof(rgba));
        }

        using var output = new MemoryStream();
        output.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);

        // The last three bytes stay zero: standard compression, standard filtering, no interlace.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(0), width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8; // bit depth
        header[9] = 6; // colour type: RGBA
        WriteChunk(output, "IHDR", header);

        using (var raw = new MemoryStream())
        {
            // This stream has to be disposed before raw is read, because disposal flushes the
            // remaining compressed data and the trailing checksum.
            using (var z = new ZLibStream(raw, CompressionLevel.Optimal, leaveOpen: true))
            {
                int stride = width * 4;
                var row = new byte[stride + 1];
                for (int y = 0; y < height; y++)
                {
                    // Sub filter: sprites are mostly flat runs, which it turns into zeros.
                    row[0] = 1;
                    int o = y * stride;
                    for (int i = 0; i < stride; i++)
                    {
                        // The same channel one pixel to the left, or zero for the first pixel. The
                        // difference wraps modulo 256, so 4 after 250 is stored as 10.
                        byte left = i >= 4 ? rgba[o + i - 4] : (byte)0;
                        row[i + 1] = (byte)(rgba[o + i] - left);
                    }

                    z.Write(row);
                }
            }

            WriteChunk(output, "IDAT", raw.ToArray());
        }

        WriteChunk(output, "IEND", []);
        return output.ToArray();
    }

    public static void Write(string path, int width, int height, byte[] rgba)
    {
        // Resolving the full path first gives a bare file name a directory too.
        string? dir = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir))
        {
            Directory.CreateDirectory(dir);
        }

        File.WriteAllBytes(path, Encode(width, height, rgba));
    }

    /// <summary>The CRC-32 PNG uses (polynomial 0xEDB88320) over a byte run.</summary>
    public static uint Crc32(ReadOnlySpan<byte> bytes, uint crc = 0)
    {
        // Undoes the inversion made on return, so an earlier result can be passed in to continue
        // over the next run of bytes.
        crc = ~crc;
        foreach (byte b in bytes)
        {
            crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        }

        return ~crc;
    }

    private static void WriteChunk(Stream output, string type, byte[] body)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, body.Length);
        output.Write(word);
        byte[] typeBytes = Encoding.ASCII.GetBytes(type);
        output.Write(typeBytes);
        output.Write(body);
        // The checksum covers the type and the body but not the length.
        uint crc = Crc32(body, Crc32(typeBytes));
        BinaryPrimitives.WriteUInt32BigEndian(word, crc);
        output.Write(word);
    }

    private static uint[] BuildCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            // Runs one byte value through eight shifts, low bit first, so Crc32 can take a whole
            // byte per step.
            uint c = n;
            for (int k = 0; k < 8; k++)
            {
                c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            }

            table[n] = c;
        }

        return table;
    }
}
