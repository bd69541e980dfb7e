/*
 * Steps through a byte array with one cursor, Position, which every successful read moves past
 * what it took, so values must be read in the order they were written.
 */
using System.Buffers.Binary;

namespace Tavun.Engine.Input;

/// <summary>Reads what a <see cref="ByteTape"/> wrote; running past the end throws <see cref="InvalidDataException"/>.</summary>
public sealed class TapeReader
{
    private readonly byte[] bytes;

    public TapeReader(byte[] bytes) => this.bytes = bytes;

    public int Position { get; private set; }

    public bool AtEnd => Position >= bytes.Length;

    public byte Byte()
    {
        if (Position >= bytes.Length)
        {
            throw new InvalidDataException("the input ends early");
        }

        return bytes[Position++];
    }

    /// <summary>
    /// Seven bits per byte, lowest first; a byte below 0x80 ends the number, so AC 02 gives 44 + (2
    /// &lt;&lt; 7) = 300. A fifth byte with its high bit set throws.
    /// </summary>
    public uint UInt()
    {
        uint v = 0;
        for (int shift = 0; shift < 35; shift += 7)
        {
            byte b = Byte();
            v |= (uint)(b & 0x7F) << shift;
            if (b < 0x80)
            {
                return v;
            }
        }

        throw new InvalidDataException("a number in the input is too long");
    }

    /// <summary>
    /// Undoes zigzag coding, where the low bit carries the sign: 0, 1, 2, 3 become 0, -1, 1, -2.
    /// </summary>
    public int Int()
    {
        uint u = UInt();
        return (int)(u >> 1) ^ -(int)(u & 1);
    }

    public float Float()
    {
        if (Position + 4 > bytes.Length)
        {
            throw new InvalidDataException("the input ends early");
        }

        float v = BinaryPrimitives.ReadSingleLittleEndian(bytes.AsSpan(Position));
        Position += 4;
        return v;
    }
}
