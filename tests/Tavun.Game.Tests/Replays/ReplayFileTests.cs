/*
 * Checks ReplayFormat both ways: a full replay survives writing and reading, and broken input ends
 * in ReplayRefused with a one-line message. Sample records 900 frames through InputRecorder and
 * fills in the rest of the replay by hand. The refusal tests start from its bytes and damage them
 * with With, or build a file from nothing with Forged, so each case breaks one chosen thing.
 */
using System.Numerics;
using Tavun.Engine.Input;
using Tavun.Game.Replays;
using Xunit;

namespace Tavun.Game.Tests.Replays;

/// <summary>The replay file is read back whole, or refused with one clear line: never half read, never an exception of another kind.</summary>
public sealed class ReplayFileTests
{
    private static Replay Sample()
    {
        var rec = new InputRecorder(1024);
        var frame = new InputFrame();
        for (int i = 0; i < 900; i++)
        {
            frame.Clear();
            // Of every 50 frames the pointer is present in the first 3 and down in the first 2, so
            // the third is a release with a position. Right is held for 60 frames out of every
            // 120. The input thus has changes as well as long steady stretches.
            frame.Pointer = i % 50 < 3 ? new Vector2(100 + i, 400.5f) : null;
            frame.PointerDown = i % 50 < 2;
            if (i % 120 < 60)
            {
                frame.KeysHeld.Add(Key.Right);
            }

            rec.BeforeFrame(1f / 60f, frame);
            rec.AfterFrame(i == 400);
        }

        // The recorder is finished before its frames and marks are copied out below.
        rec.Finish();
        var r = new Replay
        {
            Scene = "2_Flamingo",
            Difficulty = 1,
            Costume = 11,
            Seed = 5,
            RandomState = 0x1234_5678_9ABC_DEF1,
            ClockFrame = 2,
            ClockScaled = 0.0333,
            ClockReal = 0.0333,
            LocalTicks = new DateTime(2026, 12, 1, 10, 0, 0).Ticks,
            LocalElapsed = 1 / 60.0,
            Frames = rec.FrameCount,
            Score = 4321,
            Birds = 17,
            Seconds = 15,
            Input = rec.Frames.Written.ToArray(),
            Marks = rec.Marks.Written.ToArray(),
            Path = [1, 2, 3, 4],
            End = "frames=900 scene=2_Flamingo",
        };
        // One value of each kind is stored: whole number, float and text. The slots of the other
        // kinds stay 0 or null.
        r.Stored.Add(new StoredValue("HealthLevel", StoredValue.IntKind, 3, 0, null));
        r.Stored.Add(new StoredValue("VolumeMusic", StoredValue.FloatKind, 0, 0.25f, null));
        r.Stored.Add(new StoredValue("Language", StoredValue.TextKind, 0, 0, "fr"));
        return r;
    }

    [Fact]
    public void A_written_replay_reads_back_field_for_field()
    {
        var r = Sample();
        var back = ReplayFormat.Read(ReplayFormat.Write(r), "2_Flamingo");

        Assert.Equal((r.Scene, r.Difficulty, r.Costume, r.Seed, r.RandomState, r.ClockFrame, r.ClockScaled, r.LocalTicks, r.LocalElapsed),
            (back.Scene, back.Difficulty, back.Costume, back.Seed, back.RandomState, back.ClockFrame, back.ClockScaled, back.LocalTicks, back.LocalElapsed));
        Assert.Equal((r.Frames, r.Score, r.Birds, r.End, r.Build), (back.Frames, back.Score, back.Birds, back.End, back.Build));
        Assert.Equal(r.Stored, back.Stored);
        Assert.Equal(r.Input, back.Input);
        Assert.Equal(r.Marks, back.Marks);
        Assert.Equal(r.Path, back.Path);
    }

    [Fact]
    public void A_replay_cut_at_any_tenth_byte_is_refused()
    {
        var bytes = ReplayFormat.Write(Sample());
        // Begins with an empty file and stops before the full length, so no cut is the whole
        // replay.
        for (int cut = 0; cut < bytes.Length; cut += 10)
        {
            var e = Assert.Throws<ReplayRefused>(() => ReplayFormat.Read(bytes.AsSpan(0, cut)));
            Assert.DoesNotContain('\n', e.Message);
        }
    }

    /// <summary>
    /// The first text picks an arm of the switch in the test below, and the second must occur in
    /// the message. A name without an arm of its own falls through to Forged, so a misspelt one
    /// would test the wrong damage.
    /// </summary>
    public static TheoryData<string, string> Faults => new()
    {
        { "empty", "not a Tavun replay" },
        { "text", "not a Tavun replay" },
        { "png", "not a Tavun replay" },
        { "magic only", "cut short" },
        { "format 0", "damaged" },
        { "format 2", "newer version" },
        { "format 65535", "newer version" },
        { "flipped body byte", "check does not match" },
        { "longer than said", "length is wrong" },
        { "other stage", "another stage (7_Viruga, not 2_Flamingo)" },
        { "valid check, body not deflate", "damaged" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_foreign_damaged_or_newer_file_is_refused_with_one_line(string fault, string reason)
    {
        var bytes = ReplayFormat.Write(Sample());
        // The format number takes the two bytes at offset 4, low byte first: 2, 0 is format 2 and
        // 0xFF, 0xFF is 65535. Flipping one bit in the middle keeps the length right, so the check
        // is what must catch it, while the extra 0 at the end breaks just the length.
        byte[] file = fault switch
        {
            "empty" => [],
            "text" => "just some words, no replay"u8.ToArray(),
            "png" => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13],
            "magic only" => "TAVR"u8.ToArray(),
            "format 0" => With(bytes, 4, 0, 0),
            "format 2" => With(bytes, 4, 2, 0),
            "format 65535" => With(bytes, 4, 0xFF, 0xFF),
            "flipped body byte" => With(bytes, bytes.Length / 2, (byte)(bytes[bytes.Length / 2] ^ 0x10)),
            "longer than said" => [.. bytes, 0],
            "other stage" => ReplayFormat.Write(new Replay { Scene = "7_Viruga" }),
            _ => Forged("no deflate here, only words"u8.ToArray()),
        };

        var e = Assert.Throws<ReplayRefused>(() => ReplayFormat.Read(file, "2_Flamingo"));

        Assert.Contains(reason, e.Message, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', e.Message);
    }

    /// <summary>
    /// Works on a clone, so the caller's array keeps its bytes.
    /// </summary>
    private static byte[] With(byte[] bytes, int at, params byte[] values)
    {
        var copy = (byte[])bytes.Clone();
        values.CopyTo(copy, at);
        return copy;
    }

    // A head that is right about a body that is not ours.
    private static byte[] Forged(byte[] body)
    {
        // The head is 16 bytes: the magic at 0, the format at 4, the body length at 8 and the
        // check at 12. With all of these right, reading gets as far as unpacking the body, and
        // that failure must also come out as a refusal.
        var file = new byte[16 + body.Length];
        "TAVR"u8.CopyTo(file);
        file[4] = ReplayFormat.Version;
        BitConverter.TryWriteBytes(file.AsSpan(8), body.Length);
        BitConverter.TryWriteBytes(file.AsSpan(12), ReplayFormat.Crc(body));
        body.CopyTo(file, 16);
        return file;
    }
}
