/*
 * Rebuilds a recorded run from two byte tapes, one of input changes and one of host marks, by
 * keeping the last known input state and applying each record's differences to it. BeforeFrame
 * advances the frame count, raises the marks due before the frame, reads a record or uses up a
 * quiet frame, then copies the whole state into the host's frame. AfterFrame steps past a switch
 * mark and raises the actions due after the frame. The two must be called in turn, once per frame,
 * because marks are matched against Played.
 */
using System.Numerics;
using System.Text;

namespace Tavun.Engine.Input;

/// <summary>
/// Plays a tape an <see cref="InputRecorder"/> wrote: each frame's input and time replace the host's, the host's
/// marks are handed back at the frames they were made, and a scene switches only at the end of the frames it switched
/// in (see <see cref="SwitchNow"/>). A damaged tape throws <see cref="InvalidDataException"/> at the frame it breaks.
/// </summary>
public sealed class InputPlayer : IInputTap
{
    private readonly TapeReader frames;
    private readonly TapeReader marks;
    private readonly HashSet<Key> keys = new(16);
    private readonly HashSet<PadButton> pad = new(8);
    private readonly Dictionary<int, Vector2> fingers = new(8);
    /// <summary>
    /// Running sum of the time deltas in tape units. It starts at 0, so the first delta is the
    /// whole time.
    /// </summary>
    private int time;
    private Vector2? pointer;
    private bool down;
    private int stickX;
    private int stickY;
    private Vector3? tilt;
    /// <summary>
    /// Frames still to play that repeat the state without reading the tape.
    /// </summary>
    private int quiet;
    /// <summary>
    /// Frame of the mark whose header is already read, counted from 1 like Played, or -1 once the
    /// marks run out, which no frame matches. Any payload of that mark is still unread.
    /// </summary>
    private int nextMarkFrame;
    private TapeMark nextMark;

    public InputPlayer(byte[] frames, byte[] marks, int frameCount)
    {
        this.frames = new TapeReader(frames);
        this.marks = new TapeReader(marks);
        Length = frameCount;
        ReadMark();
    }

    /// <summary>Frames on the tape.</summary>
    public int Length { get; }

    /// <summary>Frames played so far.</summary>
    public int Played { get; private set; }

    public bool Finished => Played >= Length;

    /// <summary>True during a frame at whose end the recorded run's scene switched.</summary>
    public bool SwitchNow { get; private set; }

    /// <summary>A host event to do again (a size, a lost focus, an action's line), at the frame it was made.</summary>
    public event Action<TapeMark, int, int, string?>? Marked;

    public float BeforeFrame(float realDelta, InputFrame input)
    {
        // Wiped first so that nothing from the host mixes with the tape. Past the end, the frame
        // runs with empty input and the host's own time.
        input.Clear();
        if (Finished)
        {
            SwitchNow = false;
            return realDelta;
        }

        Played++;
        Deliver(before: true);
        if (quiet > 0)
        {
            quiet--;
        }
        else
        {
            Read();
        }

        // Checked after Deliver, which has by then used up the marks that stand before the switch
        // in this frame.
        SwitchNow = nextMarkFrame == Played && nextMark == TapeMark.Switch;
        input.Pointer = pointer;
        input.PointerDown = down;
        foreach (var k in keys)
        {
            input.KeysHeld.Add(k);
        }

        foreach (var b in pad)
        {
            input.PadButtonsHeld.Add(b);
        }

        foreach (var (id, p) in fingers)
        {
            input.Fingers[id] = p;
        }

        input.StickX = TapeCodes.Axis(stickX);
        input.StickY = TapeCodes.Axis(stickY);
        input.Accelerometer = tilt;
        return TapeCodes.Seconds(time);
    }

    public void AfterFrame(bool sceneSwitched)
    {
        // The recorded switch decides here, not sceneSwitched. Its mark must be passed before
        // Deliver, which stops at a switch and would not reach an after-frame action behind it.
        if (SwitchNow)
        {
            SwitchNow = false;
            ReadMark();
        }

        Deliver(before: false);
    }

    private void Deliver(bool before)
    {
        // The last test splits the kinds: with before true it lets through all but ActionAfter,
        // with before false only ActionAfter. A mark that fails stays next in line.
        while (nextMarkFrame == Played && nextMark != TapeMark.Switch && (nextMark == TapeMark.ActionAfter) != before)
        {
            var kind = nextMark;
            int a = 0, b = 0;
            string? text = null;
            if (kind == TapeMark.Size)
            {
                a = marks.Int();
                b = marks.Int();
            }
            else if (kind is TapeMark.ActionBefore or TapeMark.ActionAfter)
            {
                int n = (int)marks.UInt();
                if (n > 4096)
                {
                    throw new InvalidDataException("an action in the input is too long");
                }

                var bytes = new byte[n];
                for (int i = 0; i < n; i++)
                {
                    bytes[i] = marks.Byte();
                }

                text = Encoding.UTF8.GetString(bytes);
            }

            ReadMark();
            Marked?.Invoke(kind, a, b, text);
        }
    }

    private void ReadMark()
    {
        if (marks.AtEnd)
        {
            nextMarkFrame = -1;
            return;
        }

        // Marks store the distance from the previous one: 3, 0, 2 means frames 3, 3 and 5.
        nextMarkFrame += (int)marks.UInt();
        byte kind = marks.Byte();
        if (kind is < 1 or > 5)
        {
            throw new InvalidDataException("the input holds an unknown mark");
        }

        nextMark = (TapeMark)kind;
    }

    private void Read()
    {
        var f = frames;
        byte mask = f.Byte();
        if (mask == 0)
        {
            // The record itself covers the current frame and the number those after it: 0 then 4
            // makes five quiet frames.
            quiet = (int)f.UInt();
            return;
        }

        // Fields must be read in the order the recorder writes them; nothing on the tape separates
        // them.
        if ((mask & TapeCodes.Time) != 0)
        {
            time += f.Int();
            if (time is < 0 or > TapeCodes.TimeUnits)
            {
                throw new InvalidDataException("a frame's time is out of range");
            }
        }

        if ((mask & TapeCodes.Pointer) != 0)
        {
            pointer = Position(f);
        }

        if ((mask & TapeCodes.PointerDown) != 0)
        {
            // The bit has no payload: being set means the state flipped.
            down = !down;
        }

        if ((mask & TapeCodes.Keys) != 0)
        {
            keys.Clear();
            int n = Count(f, 64);
            for (int i = 0; i < n; i++)
            {
                keys.Add(Known<Key>(f.UInt()));
            }
        }

        if ((mask & TapeCodes.Pad) != 0)
        {
            pad.Clear();
            int n = Count(f, 32);
            for (int i = 0; i < n; i++)
            {
                pad.Add(Known<PadButton>(f.UInt()));
            }
        }

        if ((mask & TapeCodes.Stick) != 0)
        {
            stickX += f.Int();
            stickY += f.Int();
        }

        if ((mask & TapeCodes.Fingers) != 0)
        {
            fingers.Clear();
            int n = Count(f, 16);
            for (int i = 0; i < n; i++)
            {
                int id = f.Int();
                fingers[id] = Position(f) ?? Vector2.Zero;
            }
        }

        if ((mask & TapeCodes.Tilt) != 0)
        {
            tilt = f.Byte() == 0 ? null : new Vector3(f.Float(), f.Float(), f.Float());
        }
    }

    private static int Count(TapeReader f, int most)
    {
        uint n = f.UInt();
        // Both sides widen to long here, so a huge count cannot pass as a negative number.
        return n <= most ? (int)n : throw new InvalidDataException("a frame holds too many keys or fingers");
    }

    private static T Known<T>(uint code)
        where T : struct, Enum
    {
        // ToObject accepts numbers that no member has, so IsDefined does the real check.
        var v = (T)Enum.ToObject(typeof(T), code);
        return Enum.IsDefined(v) ? v : throw new InvalidDataException("the input names an unknown key or button");
    }

    private static Vector2? Position(TapeReader f) => f.Byte() switch
    {
        0 => null,
        1 => new Vector2(f.Int(), f.Int()),
        2 => new Vector2(f.Float(), f.Float()),
        _ => throw new InvalidDataException("a position in the input is damaged"),
    };
}
