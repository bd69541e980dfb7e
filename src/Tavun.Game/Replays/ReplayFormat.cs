/*
 * Turns a Replay into the bytes of a file and back. Write deflates the fields into a body, then
 * puts a head in front with the body's length and checksum. Load reads a file from disk and hands
 * it to Read, which checks the head step by step and only then has Body inflate and parse the
 * fields. Write and Body carry no field names or tags, so both must go through the fields in the
 * same order and with the same types. Bad input comes out as a ReplayRefused, which ReplayKeeper
 * catches and logs.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Reflection;
using System.Text;

namespace Tavun.Game.Replays;

/// <summary>
/// The replay file: a 16-byte head ("TAVR", the format's version, the body's length and its CRC-32) and a deflated
/// body of the <see cref="Replay"/>'s fields in order. Anything else (another file, a cut or damaged one, a newer
/// format) is refused with one line, never half read.
/// </summary>
public static class ReplayFormat
{
    /// <summary>
    /// Write stamps this number into the head, and Read accepts 1 up to it.
    /// </summary>
    public const int Version = 1;

    /// <summary>Larger files are no replay of ours: an hour of play is well under a megabyte.</summary>
    public const int MostBytes = 8 * 1024 * 1024;

    private const int HeadBytes = 16;
    private static readonly byte[] Magic = "TAVR"u8.ToArray();
    private static readonly uint[] CrcTable = MakeCrcTable();

    /// <summary>
    /// Takes the informational version, else the assembly's version number, else "dev".
    /// </summary>
    public static string BuildVersion { get; } =
        typeof(ReplayFormat).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
        ?? typeof(ReplayFormat).Assembly.GetName().Version?.ToString() ?? "dev";

    public static byte[] Write(Replay r)
    {
        var body = new MemoryStream();
        // Both streams must be disposed before the body is taken: closing the writer flushes it,
        // and closing the deflate stream writes its last block.
        using (var z = new DeflateStream(body, CompressionLevel.SmallestSize, leaveOpen: true))
        using (var w = new BinaryWriter(z, Encoding.UTF8, leaveOpen: true))
        {
            w.Write(r.Build);
            w.Write(r.Scene);
            w.Write((byte)r.Difficulty);
            w.Write(r.Costume);
            w.Write(r.Seed);
            w.Write(r.RandomState);
            w.Write(r.ClockFrame);
            w.Write(r.ClockScaled);
            w.Write(r.ClockReal);
            w.Write(r.TimeScale);
            w.Write(r.LocalTicks);
            w.Write(r.LocalElapsed);
            w.Write(r.LocalShift);
            w.Write(r.ScreenWidth);
            w.Write(r.ScreenHeight);
            w.Write(r.RecordedAt);
            w.Write(r.Bot);
            w.Write(r.Frames);
            w.Write(r.Score);
            w.Write(r.Birds);
            w.Write(r.Seconds);
            w.Write(r.Stored.Count);
            foreach (var v in r.Stored)
            {
                w.Write(v.Key);
                w.Write(v.Kind);
                switch (v.Kind)
                {
                    case StoredValue.IntKind:
                        w.Write(v.Int);
                        break;
                    case StoredValue.FloatKind:
                        w.Write(v.Float);
                        break;
                    default:
                        // Any other kind is written as text, with null stored as an empty string
                        // because BinaryWriter throws on a null one.
                        w.Write(v.Text ?? string.Empty);
                        break;
                }
            }

            Bytes(w, r.Input);
            Bytes(w, r.Marks);
            Bytes(w, r.Path);
            w.Write(r.End);
        }

        var payload = body.ToArray();
        var file = new byte[HeadBytes + payload.Length];
        Magic.CopyTo(file, 0);
        // Layout, little-endian: signature at 0, version at 4, two zero bytes at 6, body length at
        // 8, CRC at 12, body from 16.
        BinaryPrimitives.WriteUInt16LittleEndian(file.AsSpan(4), Version);
        BinaryPrimitives.WriteUInt16LittleEndian(file.AsSpan(6), 0);
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(8), payload.Length);
        BinaryPrimitives.WriteUInt32LittleEndian(file.AsSpan(12), Crc(payload));
        payload.CopyTo(file, HeadBytes);
        return file;
    }

    /// <summary>Reads a replay; <paramref name="scene"/>, when given, is the stage it must be of.</summary>
    public static Replay Read(ReadOnlySpan<byte> file, string? scene = null)
    {
        // The signature comes first, so a short foreign file is called no replay, while one that
        // starts right but lacks a full head is called cut short.
        if (file.Length < 4 || !file[..4].SequenceEqual(Magic))
        {
            throw new ReplayRefused("not a Tavun replay");
        }

        if (file.Length < HeadBytes)
        {
            throw new ReplayRefused("the replay is cut short");
        }

        int version = BinaryPrimitives.ReadUInt16LittleEndian(file[4..]);
        // Checked before the length and the CRC, so a newer file is reported as newer and not as
        // damaged.
        if (version > Version)
        {
            throw new ReplayRefused("the replay was made by a newer version of the game (format " + version + ", this one reads " + Version + ")");
        }

        if (version < 1)
        {
            throw new ReplayRefused("the replay is damaged (format " + version + ")");
        }

        int length = BinaryPrimitives.ReadInt32LittleEndian(file[8..]);
        // The sum is made in long, as 16 plus a length near int.MaxValue would overflow. For a
        // file of 116 bytes only a length of 100 passes: 120 gives 136, more than is there, so it
        // is cut short; 90 gives 106, so the length is wrong.
        if (length < 0 || HeadBytes + (long)length != file.Length)
        {
            throw new ReplayRefused(HeadBytes + (long)length > file.Length ? "the replay is cut short" : "the replay is damaged (its length is wrong)");
        }

        var payload = file[HeadBytes..];
        // The CRC covers the deflated bytes, so a damaged body is refused before anything is
        // inflated.
        if (Crc(payload) != BinaryPrimitives.ReadUInt32LittleEndian(file[12..]))
        {
            throw new ReplayRefused("the replay is damaged (its check does not match)");
        }

        Replay r;
        try
        {
            // A matching CRC does not prove that the fields make sense, so what Body and the
            // library throw on bad data is turned into a refusal here.
            r = Body(payload.ToArray());
        }
        catch (Exception e) when (e is IOException or InvalidDataException or EndOfStreamException or ArgumentException or OverflowException or FormatException)
        {
            throw new ReplayRefused("the replay is damaged (" + e.Message.TrimEnd('.') + ")", e);
        }

        if (scene is not null && r.Scene != scene)
        {
            throw new ReplayRefused("the replay is of another stage (" + Engine.Core.PrintableText.Of(r.Scene, 40) + ", not " + scene + ")");
        }

        return r;
    }

    /// <summary>Reads a replay file; a missing, unreadable or too large one is refused like a damaged one.</summary>
    public static Replay Load(string path, string? scene = null)
    {
        byte[] bytes;
        try
        {
            var info = new FileInfo(path);
            // The refusals thrown inside this try pass the catch below untouched, since
            // ReplayRefused is neither of the types it names.
            if (!info.Exists)
            {
                throw new ReplayRefused("no replay at " + path);
            }

            // Asked before the read, so an oversized file is not loaded into memory.
            if (info.Length > MostBytes)
            {
                throw new ReplayRefused("not a Tavun replay (the file is too large)");
            }

            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ReplayRefused("the replay cannot be read: " + e.Message, e);
        }

        return Read(bytes, scene);
    }

    private static Replay Body(byte[] payload)
    {
        using var z = new DeflateStream(new MemoryStream(payload), CompressionMode.Decompress);
        // Caps the inflated body at 32 MiB, four times the largest file Load takes.
        using var limited = new LimitedRead(z, MostBytes * 4);
        using var rd = new BinaryReader(limited, Encoding.UTF8);
        // An object initializer runs its assignments top to bottom, so their order here is the
        // order of the bytes read.
        var r = new Replay
        {
            Build = Text(rd, 100),
            Scene = Text(rd, 100),
            Difficulty = rd.ReadByte(),
            Costume = rd.ReadInt32(),
            Seed = rd.ReadInt32(),
            RandomState = rd.ReadUInt64(),
            ClockFrame = rd.ReadInt64(),
            ClockScaled = rd.ReadDouble(),
            ClockReal = rd.ReadDouble(),
            TimeScale = rd.ReadSingle(),
            LocalTicks = rd.ReadInt64(),
            LocalElapsed = rd.ReadDouble(),
            LocalShift = rd.ReadInt64(),
            ScreenWidth = rd.ReadInt32(),
            ScreenHeight = rd.ReadInt32(),
            RecordedAt = rd.ReadInt64(),
            Bot = rd.ReadBoolean(),
            Frames = rd.ReadInt32(),
            Score = rd.ReadInt32(),
            Birds = rd.ReadInt32(),
            Seconds = rd.ReadDouble(),
        };
        // Difficulty is read as an unsigned byte and needs no lower bound. The tick bounds are
        // those a DateTime can hold.
        if (r.Difficulty > 2 || r.Frames < 0 || r.ScreenWidth is < 1 or > 20000 || r.ScreenHeight is < 1 or > 20000
            || r.LocalTicks < DateTime.MinValue.Ticks || r.LocalTicks > DateTime.MaxValue.Ticks || !double.IsFinite(r.Seconds) || !double.IsFinite(r.LocalElapsed) || r.LocalElapsed < 0)
        {
            throw new InvalidDataException("a field is out of range");
        }

        int n = rd.ReadInt32();
        if (n is < 0 or > 100_000)
        {
            throw new InvalidDataException("too many stored values");
        }

        for (int i = 0; i < n; i++)
        {
            var key = Text(rd, 1000);
            byte kind = rd.ReadByte();
            // An unknown kind has to stop the read: its value's size is not known, so the next key
            // could not be found.
            r.Stored.Add(kind switch
            {
                StoredValue.IntKind => new StoredValue(key, kind, rd.ReadInt32(), 0, null),
                StoredValue.FloatKind => new StoredValue(key, kind, 0, rd.ReadSingle(), null),
                StoredValue.TextKind => new StoredValue(key, kind, 0, 0, Text(rd, 1 << 20)),
                _ => throw new InvalidDataException("a stored value of no known kind"),
            });
        }

        r.Input = Bytes(rd);
        r.Marks = Bytes(rd);
        r.Path = Bytes(rd);
        r.End = Text(rd, 1 << 16);
        // BinaryReader takes only the bytes it needs here, so the stream stands just past End, and
        // one more read must report the end.
        if (limited.ReadByte() != -1)
        {
            throw new InvalidDataException("bytes after the end");
        }

        return r;
    }

    /// <summary>
    /// The limit counts UTF-16 characters, not bytes, and is applied once the string has been read.
    /// </summary>
    private static string Text(BinaryReader rd, int most)
    {
        var s = rd.ReadString();
        return s.Length <= most ? s : throw new InvalidDataException("a text is too long");
    }

    private static void Bytes(BinaryWriter w, byte[] b)
    {
        w.Write(b.Length);
        w.Write(b);
    }

    private static byte[] Bytes(BinaryReader rd)
    {
        int n = rd.ReadInt32();
        if (n is < 0 or > MostBytes * 4)
        {
            throw new InvalidDataException("a section's length is out of range");
        }

        var b = rd.ReadBytes(n);
        // ReadBytes returns a shorter array at the end of the stream instead of throwing, so the
        // length is compared. A length of zero gives an empty array.
        return b.Length == n ? b : throw new EndOfStreamException("a section ends early");
    }

    /// <summary>
    /// The common reflected CRC-32, taken a byte at a time through the table. Empty data gives 0,
    /// the start value inverted.
    /// </summary>
    internal static uint Crc(ReadOnlySpan<byte> data)
    {
        uint c = 0xFFFFFFFF;
        foreach (var b in data)
        {
            c = CrcTable[(c ^ b) & 0xFF] ^ (c >> 8);
        }

        return ~c;
    }

    /// <summary>
    /// Each entry is its index put through eight single-bit steps. For 128, seven shifts bring it
    /// down to 1, and the eighth gives 0xEDB88320.
    /// </summary>
    private static uint[] MakeCrcTable()
    {
        var t = new uint[256];
        for (uint i = 0; i < 256; i++)
        {
            uint c = i;
            for (int k = 0; k < 8; k++)
            {
                c = (c & 1) != 0 ? 0xEDB88320 ^ (c >> 1) : c >> 1;
            }

            t[i] = c;
        }

        return t;
    }

    /// <summary>A stream that ends with an error past a limit, so a deflate bomb cannot fill the memory.</summary>
    private sealed class LimitedRead(Stream inner, long most) : Stream
    {
        private long read;

        public override bool CanRead => true;

        public override bool CanSeek => false;

        public override bool CanWrite => false;

        public override long Length => throw new NotSupportedException();

        public override long Position
        {
            get => read;
            set => throw new NotSupportedException();
        }

        public override int Read(byte[] buffer, int offset, int count)
        {
            int n = inner.Read(buffer, offset, count);
            read += n;
            // Counted after the read, so exactly the limit still passes and the first byte beyond
            // it throws. The InvalidDataException then becomes a refusal in Read.
            return read > most ? throw new InvalidDataException("the body is too large") : n;
        }

        public override void Flush()
        {
        }

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        protected override void Dispose(bool disposing)
        {
            if (disposing)
            {
                inner.Dispose();
            }

            base.Dispose(disposing);
        }
    }
}
