/*
 * Compares each frame's input with the last recorded state and writes only the fields that
 * changed, behind a mask byte that names them. Frames without a change are just counted, and go
 * out as one run when a change or Finish comes. Host marks go to a second tape through Stamp, fed
 * by AfterFrame, Mark and MarkAction. Finish must be called before the tapes are used, and Restart
 * before another run is recorded.
 */
using System.Numerics;
using System.Text;

namespace Tavun.Engine.Input;

/// <summary>
/// Records the input as the engine saw it, frame by frame, into a compact tape (see <see cref="TapeCodes"/>), with the
/// host's marks beside it. Its buffers are made once and reused run after run, so a recorded frame allocates nothing.
/// </summary>
public sealed class InputRecorder : IInputTap
{
    /// <summary>
    /// The state as last written, which new input is compared with. It starts out as empty as the
    /// player's, so the first differences apply cleanly there.
    /// </summary>
    private readonly HashSet<Key> keys = new(16);
    private readonly HashSet<PadButton> pad = new(8);
    private readonly Dictionary<int, Vector2> fingers = new(8);
    /// <summary>
    /// Last written time in tape units; -1 means none yet, so the first is written whole.
    /// </summary>
    private int time = -1;
    private Vector2? pointer;
    private bool down;
    private int stickX;
    private int stickY;
    private Vector3? tilt;
    private int quiet;
    private int lastMarkFrame;

    public InputRecorder(int room = 64 * 1024)
    {
        Frames = new ByteTape(room);
        Marks = new ByteTape(4096);
    }

    public ByteTape Frames { get; }

    public ByteTape Marks { get; }

    /// <summary>Frames recorded so far.</summary>
    public int FrameCount { get; private set; }

    /// <summary>Starts a new tape, keeping the buffers.</summary>
    public void Restart()
    {
        // The buffers and the remembered state must be reset together: a delta against the
        // previous run's values would mean nothing to a player that starts from empty.
        Frames.Clear();
        Marks.Clear();
        keys.Clear();
        pad.Clear();
        fingers.Clear();
        time = -1;
        pointer = null;
        down = false;
        stickX = 0;
        stickY = 0;
        tilt = null;
        quiet = 0;
        lastMarkFrame = 0;
        FrameCount = 0;
    }

    public float BeforeFrame(float realDelta, InputFrame input)
    {
        FrameCount++;
        int t = TapeCodes.TimeOf(realDelta);
        int sx = TapeCodes.StickOf(input.StickX);
        int sy = TapeCodes.StickOf(input.StickY);

        // The game plays with what can be kept exactly.
        input.StickX = TapeCodes.Axis(sx);
        input.StickY = TapeCodes.Axis(sy);
        byte mask = 0;
        if (t != time)
        {
            mask |= TapeCodes.Time;
        }

        if (input.Pointer != pointer)
        {
            mask |= TapeCodes.Pointer;
        }

        if (input.PointerDown != down)
        {
            mask |= TapeCodes.PointerDown;
        }

        if (!Same(keys, input.KeysHeld))
        {
            mask |= TapeCodes.Keys;
        }

        if (!Same(pad, input.PadButtonsHeld))
        {
            mask |= TapeCodes.Pad;
        }

        if (sx != stickX || sy != stickY)
        {
            mask |= TapeCodes.Stick;
        }

        if (!SameFingers(input.Fingers))
        {
            mask |= TapeCodes.Fingers;
        }

        if (input.Accelerometer != tilt)
        {
            mask |= TapeCodes.Tilt;
        }

        // With no bit set the time is unchanged too, so the remembered one is returned. The game
        // gets the rounded time in either case, as it will in replay.
        if (mask == 0)
        {
            quiet++;
            return TapeCodes.Seconds(time);
        }

        // The quiet run came before this frame, so it must go on the tape before this record.
        FlushQuiet();
        var f = Frames;
        f.Byte(mask);
        if ((mask & TapeCodes.Time) != 0)
        {
            // Times of 160 and then 170 units are written as 160 and 10.
            f.Int(time < 0 ? t : t - time);
            time = t;
        }

        if ((mask & TapeCodes.Pointer) != 0)
        {
            Position(f, input.Pointer);
            pointer = input.Pointer;
        }

        down = input.PointerDown;
        if ((mask & TapeCodes.Keys) != 0)
        {
            // The whole set is written, not the difference, so the player can clear its own and
            // refill it.
            f.UInt((uint)input.KeysHeld.Count);
            keys.Clear();
            foreach (var k in input.KeysHeld)
            {
                f.UInt((uint)k);
                keys.Add(k);
            }
        }

        if ((mask & TapeCodes.Pad) != 0)
        {
            f.UInt((uint)input.PadButtonsHeld.Count);
            pad.Clear();
            foreach (var b in input.PadButtonsHeld)
            {
                f.UInt((uint)b);
                pad.Add(b);
            }
        }

        if ((mask & TapeCodes.Stick) != 0)
        {
            // Deltas are taken between the integer stick codes, so no rounding error builds up
            // over a long tape.
            f.Int(sx - stickX);
            f.Int(sy - stickY);
            stickX = sx;
            stickY = sy;
        }

        if ((mask & TapeCodes.Fingers) != 0)
        {
            f.UInt((uint)input.Fingers.Count);
            fingers.Clear();
            foreach (var (id, p) in input.Fingers)
            {
                f.Int(id);
                Position(f, p);
                fingers[id] = p;
            }
        }

        if ((mask & TapeCodes.Tilt) != 0)
        {
            tilt = input.Accelerometer;
            if (tilt is { } a)
            {
                f.Byte(1);
                f.Float(a.X);
                f.Float(a.Y);
                f.Float(a.Z);
            }
            else
            {
                f.Byte(0);
            }
        }

        return TapeCodes.Seconds(time);
    }

    public void AfterFrame(bool sceneSwitched)
    {
        if (sceneSwitched)
        {
            Stamp(TapeMark.Switch, FrameCount);
        }
    }

    /// <summary>A host event before the next frame (a new size, a lost focus).</summary>
    public void Mark(TapeMark kind, int a = 0, int b = 0)
    {
        // A switch belongs to the frame just run, other kinds to the one about to run: after 10
        // frames a switch is stamped 10 and a size 11.
        Stamp(kind, kind == TapeMark.Switch ? FrameCount : FrameCount + 1);
        if (kind == TapeMark.Size)
        {
            Marks.Int(a);
            Marks.Int(b);
        }
    }

    /// <summary>A host action in words (a script's line), before the next frame or after the last one.</summary>
    public void MarkAction(string line, bool afterFrame)
    {
        // The player looks only at the next mark in line, so marks must be made in playing order:
        // an after-frame action comes after AfterFrame has stamped any switch, and before any mark
        // for the next frame.
        Stamp(afterFrame ? TapeMark.ActionAfter : TapeMark.ActionBefore, afterFrame ? FrameCount : FrameCount + 1);
        var bytes = Encoding.UTF8.GetBytes(line);
        // The length counts UTF-8 bytes, not characters, because the player reads that many bytes
        // back.
        Marks.UInt((uint)bytes.Length);
        foreach (var b in bytes)
        {
            Marks.Byte(b);
        }
    }

    /// <summary>Ends the tape: the last quiet frames are written.</summary>
    public void Finish() => FlushQuiet();

    private void Stamp(TapeMark kind, int frame)
    {
        // No frame has run yet, so there is none at whose end the player could switch.
        if (kind == TapeMark.Switch && frame == 0)
        {
            return;
        }

        // Marks at frames 10, 10 and 11 store 10, 0 and 1. A payload, if the kind has one, is
        // written by the caller right after this header.
        Marks.UInt((uint)(frame - lastMarkFrame));
        Marks.Byte((byte)kind);
        lastMarkFrame = frame;
    }

    private void FlushQuiet()
    {
        // One is taken off because the player spends the record's own frame on reading it: five
        // quiet frames are written as 0, 4. Finish needs this too, as FrameCount already includes
        // quiet frames at the end that no later change would flush.
        if (quiet > 0)
        {
            Frames.Byte(0);
            Frames.UInt((uint)(quiet - 1));
            quiet = 0;
        }
    }

    private static void Position(ByteTape f, Vector2? p)
    {
        // The first byte tells the player the form: 0 for no position, 1 for two ints, 2 for two
        // floats. Positions are absolute, not deltas.
        if (p is not { } v)
        {
            f.Byte(0);
        }
        else if (TapeCodes.Whole(v))
        {
            f.Byte(1);
            f.Int((int)v.X);
            f.Int((int)v.Y);
        }
        else
        {
            f.Byte(2);
            f.Float(v.X);
            f.Float(v.Y);
        }
    }

    private static bool Same<T>(HashSet<T> had, HashSet<T> now)
    {
        if (had.Count != now.Count)
        {
            return false;
        }

        // With equal counts, finding each new entry in the old set proves the sets equal, whatever
        // their order.
        foreach (var k in now)
        {
            if (!had.Contains(k))
            {
                return false;
            }
        }

        return true;
    }

    private bool SameFingers(Dictionary<int, Vector2> now)
    {
        if (now.Count != fingers.Count)
        {
            return false;
        }

        foreach (var (id, p) in now)
        {
            // Positions are compared exactly, so the smallest move of a finger writes the whole
            // list again.
            if (!fingers.TryGetValue(id, out var q) || q != p)
            {
                return false;
            }
        }

        return true;
    }
}
