/*
 * Records input frames with InputRecorder and plays them back with InputPlayer, comparing frame
 * times, input, marks and switches. Both sides follow the same cycle, BeforeFrame and then
 * AfterFrame for every frame, and the recorder is finished before its written bytes and frame
 * count are handed to a player. Further tests hold recording to zero allocations and require
 * broken tapes to fail with InvalidDataException. Fill makes input for the allocation test, and
 * Describe turns a frame into text so that two frames can be compared.
 */
using System.Numerics;
using Tavun.Engine.Input;
using Xunit;

namespace Tavun.Engine.Tests.Input;

/// <summary>An input tape gives back every frame as it was recorded, and the host's marks at the frames they were made.</summary>
[Collection(AllocationCollection.Name)]
public sealed class InputTapeTests
{
    // One frame of input by its parts: the frame's time, then what is held or where the pointer is.
    public static TheoryData<string, Action<InputFrame, int>> Sequences => new()
    {
        { "nothing at all", (_, _) => { } },
        { "a click at whole pixels", (f, i) => { if (i is >= 10 and < 13) { f.Pointer = new Vector2(270, 500); f.PointerDown = i < 12; } } },
        { "a drag at fractions", (f, i) => { f.Pointer = new Vector2(100.25f + (i * 0.37f), 900.5f - i); f.PointerDown = i % 7 != 0; } },
        { "keys held and let go", (f, i) => { if (i % 30 < 20) { f.KeysHeld.Add(Key.Right); } if (i % 45 < 5) { f.KeysHeld.Add(Key.X); f.KeysHeld.Add(Key.Shift); } } },
        { "the pad's buttons", (f, i) => { if (i % 9 < 4) { f.PadButtonsHeld.Add(PadButton.A); } if (i > 50) { f.PadButtonsHeld.Add(PadButton.DPadLeft); } } },
        { "the stick swept", (f, i) => { f.StickX = MathF.Sin(i * 0.1f); f.StickY = -MathF.Cos(i * 0.05f) * 0.5f; } },
        { "fingers come and go", (f, i) => { if (i % 20 < 8) { f.Fingers[1] = new Vector2(i, 2 * i); } if (i % 11 < 3) { f.Fingers[3] = new Vector2(5.5f, 9); } } },
        { "a tilting phone", (f, i) => f.Accelerometer = i % 40 < 30 ? new Vector3(MathF.Sin(i * 0.2f) * 0.3f, -1, 0.01f * i) : null },
        { "a pointer that leaves the window", (f, i) => f.Pointer = i % 13 < 6 ? null : new Vector2(-4, 1200) },
    };

    [Theory]
    [MemberData(nameof(Sequences))]
    public void Every_frame_plays_back_as_recorded(string name, Action<InputFrame, int> fill)
    {
        // The name only labels the case in the test list; the discard marks it as deliberately
        // unused.
        _ = name;
        const int frames = 240;
        // The time changes every 17 frames: frames 0 to 16 use 1/60, 17 to 33 use 0.0171, and
        // after five such runs the list starts over. The tape thus sees both long runs of one time
        // and changes between times.
        float[] times = [1f / 60f, 0.0171f, 0.0158f, 1f / 30f, 0.25f];
        var recorder = new InputRecorder(64);
        var seen = new List<(float Time, string Input)>();
        var frame = new InputFrame();
        for (int i = 0; i < frames; i++)
        {
            frame.Clear();
            fill(frame, i);
            // The expected values are the time BeforeFrame returns and the frame as it stands
            // after the call, not what was passed in. Playback has to match what the recorded game
            // itself would have run on.
            float dt = recorder.BeforeFrame(times[(i / 17) % times.Length], frame);
            seen.Add((dt, Describe(frame)));
            recorder.AfterFrame(false);
        }

        recorder.Finish();
        var player = new InputPlayer(recorder.Frames.Written.ToArray(), recorder.Marks.Written.ToArray(), recorder.FrameCount);
        var host = new InputFrame();
        for (int i = 0; i < frames; i++)
        {
            // The host frame is filled with a key, a pointer and a time of 1 that the tape does
            // not hold. Playback must replace them all, or Describe and dt would differ from the
            // recording.
            host.Clear();
            host.KeysHeld.Add(Key.Escape);
            host.Pointer = new Vector2(1, 1);
            float dt = player.BeforeFrame(1f, host);
            Assert.Equal(seen[i], (dt, Describe(host)));
            player.AfterFrame(false);
        }

        Assert.True(player.Finished);
    }

    [Fact]
    public void A_frame_time_of_a_sixtieth_is_kept_as_it_is()
    {
        var recorder = new InputRecorder();
        // Compared without a tolerance: even a rounding in the last bit would fail.
        Assert.Equal(1f / 60f, recorder.BeforeFrame(1f / 60f, new InputFrame()));
    }

    [Fact]
    public void Marks_come_back_at_their_frames_and_switches_only_at_theirs()
    {
        var recorder = new InputRecorder();
        var frame = new InputFrame();
        // Frames are counted from 1 here. These marks are made before BeforeFrame of their frame,
        // so they belong to the frame about to start.
        var script = new Dictionary<int, Action>
        {
            [3] = () => recorder.Mark(TapeMark.Size, 576, 1024),
            [7] = () => recorder.Mark(TapeMark.FocusLost),
            [9] = () => recorder.MarkAction("press Resume", afterFrame: false),
        };
        for (int i = 1; i <= 12; i++)
        {
            if (script.TryGetValue(i, out var before))
            {
                before();
            }

            recorder.BeforeFrame(1f / 60f, frame);
            // The flag passed to AfterFrame is what playback later gives back as SwitchNow, here
            // for frames 5 and 11.
            recorder.AfterFrame(i is 5 or 11);
            if (i == 9)
            {
                // Made once frame 9 has ended, so it must come back as ActionAfter of frame 9 and
                // not as something before frame 10.
                recorder.MarkAction("set GroundMultiplier=0", afterFrame: true);
            }
        }

        recorder.Finish();
        var player = new InputPlayer(recorder.Frames.Written.ToArray(), recorder.Marks.Written.ToArray(), recorder.FrameCount);
        var heard = new List<string>();
        // Played is written in front of each mark, so the list checks the frame a mark is heard at
        // as well as its content.
        player.Marked += (kind, a, b, text) => heard.Add(player.Played + " " + kind + " " + a + " " + b + " " + text);
        var switches = new List<int>();
        for (int i = 1; i <= 12; i++)
        {
            player.BeforeFrame(1f / 60f, frame);
            // SwitchNow is read between BeforeFrame and AfterFrame, while it still speaks of the
            // current frame, and is then handed on to AfterFrame as a host would.
            if (player.SwitchNow)
            {
                switches.Add(i);
            }

            player.AfterFrame(player.SwitchNow);
        }

        // A mark without text leaves the space before it at the end of the line, and one without
        // numbers shows 0 0.
        Assert.Equal(["3 Size 576 1024 ", "7 FocusLost 0 0 ", "9 ActionBefore 0 0 press Resume", "9 ActionAfter 0 0 set GroundMultiplier=0"], heard);
        Assert.Equal([5, 11], switches);
    }

    [Fact]
    public void Recording_a_frame_makes_no_garbage()
    {
        var recorder = new InputRecorder(1 << 16);
        var frame = new InputFrame();
        // A hundred frames run before measuring, so that allocations made on first use do not
        // count.
        for (int i = 0; i < 100; i++)
        {
            Fill(frame, i);
            recorder.BeforeFrame(1f / 60f, frame);
            recorder.AfterFrame(false);
        }

        // The counter covers this thread alone. The measured loop must therefore stay free of
        // allocations itself, which is why it reuses one frame.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 100; i < 5000; i++)
        {
            Fill(frame, i);
            // Every third frame has another time and every 500th a switch, so the changing cases
            // are measured along with the steady one.
            recorder.BeforeFrame(i % 3 == 0 ? 0.0169f : 1f / 60f, frame);
            recorder.AfterFrame(i % 500 == 0);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Theory]
    [InlineData(new byte[] { 0x40 })]
    [InlineData(new byte[] { 0x08, 0x01, 0x7F })]
    [InlineData(new byte[] { 0x02, 0x09 })]
    [InlineData(new byte[] { 0x01, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0x01 })]
    public void A_damaged_tape_throws_invalid_data_at_the_frame_it_breaks(byte[] tape)
    {
        // The player is built outside Assert.Throws, so a damaged tape must be accepted here and
        // fail only when BeforeFrame reaches the broken frame. The tape claims five frames, as
        // many as the loop asks for.
        var player = new InputPlayer(tape, [], 5);
        Assert.Throws<InvalidDataException>(() =>
        {
            for (int i = 0; i < 5; i++)
            {
                player.BeforeFrame(1f / 60f, new InputFrame());
            }
        });
    }

    /// <summary>
    /// Clears and refills the caller's frame. Pointer and stick change with every step of i, while
    /// the button and the key go down and up in cycles of 10 and 20 frames.
    /// </summary>
    private static void Fill(InputFrame f, int i)
    {
        f.Clear();
        f.Pointer = new Vector2(i % 540, 300);
        f.PointerDown = i % 10 < 3;
        if (i % 20 < 10)
        {
            f.KeysHeld.Add(Key.Left);
        }

        f.StickX = (i % 7) * 0.1f;
    }

    /// <summary>
    /// Keys, buttons and fingers are sorted, since the order they were added in carries no meaning
    /// and may differ after playback. The stick is written with "R", so that two different floats
    /// never give the same text; a missing pointer or accelerometer shows as "-".
    /// </summary>
    private static string Describe(InputFrame f) =>
        string.Join(";", [
            f.Pointer?.ToString() ?? "-", f.PointerDown.ToString(),
            string.Join(",", f.KeysHeld.Order()), string.Join(",", f.PadButtonsHeld.Order()),
            f.StickX.ToString("R", System.Globalization.CultureInfo.InvariantCulture), f.StickY.ToString("R", System.Globalization.CultureInfo.InvariantCulture),
            string.Join(",", f.Fingers.OrderBy(kv => kv.Key).Select(kv => kv.Key + ":" + kv.Value)), f.Accelerometer?.ToString() ?? "-"]);
}
