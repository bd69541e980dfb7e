using System.Buffers.Binary;

namespace Tavun.Engine.Input;

/// <summary>
/// A growable byte buffer with varints. Room is taken when it is made, so writing a frame costs no allocation until a
/// run outgrows it (the room is doubled then, once).
/// </summary>
public sealed class ByteTape
{
    private byte[] bytes;

    public ByteTape(int room) => bytes = new byte[Math.Max(16, room)];

    public int Length { get; private set; }

    public ReadOnlySpan<byte> Written => bytes.AsSpan(0, Length);

    /// <summary>True once half the room is used: a host can grow it at a moment where an allocation costs nothing (a load).</summary>
    public bool HalfFull => Length > bytes.Length / 2;

    public void Clear() => Length = 0;

    public void Grow() => Array.Resize(ref bytes, bytes.Length * 2);

    public void Byte(byte b)
    {
        Room(1);
        bytes[Length++] = b;
    }

    public void UInt(uint v)
    {
        Room(5);
        while (v >= 0x80)
        {
            bytes[Length++] = (byte)(v | 0x80);
            v >>= 7;
        }

        bytes[Length++] = (byte)v;
    }

    public void Int(int v) => UInt((uint)((v << 1) ^ (v >> 31)));

    public void Float(float v)
    {
        Room(4);
        BinaryPrimitives.WriteSingleLittleEndian(bytes.AsSpan(Length), v);
        Length += 4;
    }

    private void Room(int n)
    {
        if (Length + n > bytes.Length)
        {
            Grow();
        }
    }
}
