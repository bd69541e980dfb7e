/*
 * Writes a short clip with WavFile.Write and checks the bytes against the RIFF/WAVE layout: a
 * 44-byte header, then 16-bit little-endian samples.
 */
using System.Buffers.Binary;
using System.Text;
using Tavun.Engine.Audio;
using Tavun.Game.Sound;
using Xunit;

namespace Tavun.Game.Tests.Sound;

public class WavFileTests
{
    [Fact]
    public void Writes_a_16_bit_mono_file_that_players_can_read()
    {
        // Six samples of two bytes make the 12 data bytes expected below; the last, 2, lies
        // outside -1 to 1, so clamping is covered.
        var clip = new AudioClip("test", [0f, 0.5f, -0.5f, 1f, -1f, 2f], 22050);
        using var stream = new MemoryStream();

        WavFile.Write(stream, clip);

        byte[] b = stream.ToArray();
        Assert.Equal(44 + 12, b.Length);
        Assert.Equal("RIFF", Encoding.ASCII.GetString(b, 0, 4));
        // The RIFF size leaves out the first 8 bytes, its own tag and length: 56 - 8 = 48.
        Assert.Equal(b.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(4)));
        Assert.Equal("WAVEfmt ", Encoding.ASCII.GetString(b, 8, 8));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(b.AsSpan(20)));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(b.AsSpan(22)));
        Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(24)));
        Assert.Equal(44100, BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(28)));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(b.AsSpan(34)));
        Assert.Equal("data", Encoding.ASCII.GetString(b, 36, 4));
        Assert.Equal(12, BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(40)));
        short[] samples = [.. Enumerable.Range(0, 6).Select(i => BinaryPrimitives.ReadInt16LittleEndian(b.AsSpan(44 + (2 * i))))];
        // Full scale is 32767, so 0.5 gives 16383.5, which must be rounded to 16384 and not cut
        // off; 2 is clamped to 32767.
        Assert.Equal(new short[] { 0, 16384, -16384, 32767, -32767, 32767 }, samples);
    }
}
