using System.Globalization;
using System.Numerics;
using System.Text;
using Tavun.Engine.Core;
using Tavun.Engine.Input;
using Tavun.Engine.Storage;

namespace Tavun.Headless;

/// <summary>
/// Timed input for a headless run, one command per line: "FRAME ACTION ARGS", frames counted from 1 after the level
/// loads, coordinates in playfield pixels from the bottom-left. Actions: "click X Y" (press this frame, release the
/// next), "down X Y", "move X Y", "up", "key NAME" (held one frame), "hold NAME FRAMES", "touch ID X Y FRAMES" (an extra
/// finger), "pad NAME" (a pad button held one frame), "padhold NAME FRAMES", "stick X Y FRAMES" (the left stick, up
/// positive). Game actions: "clock +MINUTES" / "clock -MINUTES" (moves the local clock), "set KEY=VALUE" (a store
/// value, as --set writes it), "press NAME" (the visible, interactive button of that object name). Blank lines and
/// lines starting with '#' are ignored.
/// </summary>
public sealed class InputScript
{
    private readonly List<(int Frame, string Action, string[] Args)> commands = new();
    private readonly Dictionary<int, List<ScriptAction>> gameActions = new();
    private readonly Dictionary<Key, int> heldKeys = new();
    private readonly Dictionary<PadButton, int> heldButtons = new();
    private (float X, float Y, int Until) stick = (0, 0, 0);
    private readonly Dictionary<int, (Vector2 At, int Until)> fingers = new();
    private bool pointerDown;
    private Vector2 pointer;
    private int releaseAt = -1;

    /// <summary>The largest script read: a long soak's script is a few kilobytes.</summary>
    public const int MaxBytes = 1024 * 1024;

    /// <summary>The largest coordinate, in playfield pixels, and the longest hold, in frames.</summary>
    public const float MaxCoordinate = 100_000f;

    public const int MaxFrames = 100_000_000;

    private static readonly UTF8Encoding Strict = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>
    /// Reads and parses a script file; a file that cannot be read (not a regular file, too large, not UTF-8 text) is a
    /// bad argument, in one line that never holds the file's bytes.
    /// </summary>
    public static InputScript Load(string path)
    {
        var shown = PrintableText.Of(path);
        var bytes = LimitedFile.Read(path, MaxBytes, out var reason, out _)
            ?? throw new ArgumentException("--input " + PrintableText.Of(reason, 600));
        string text;
        try
        {
            var skip = bytes.AsSpan().StartsWith(Strict.Preamble) ? Strict.Preamble.Length : 0;
            text = Strict.GetString(bytes, skip, bytes.Length - skip);
        }
        catch (ArgumentException)
        {
            throw new ArgumentException("--input " + shown + " is not a text file (not UTF-8)");
        }

        return Parse(text);
    }

    public static InputScript Parse(string text)
    {
        var s = new InputScript();
        var n = 0;
        foreach (var raw in text.Split('\n'))
        {
            n++;
            var line = raw.TrimEnd('\r').Trim(' ', '\t');
            if (ControlCharacter(line) is { } c)
            {
                throw new ArgumentException(string.Create(CultureInfo.InvariantCulture, $"input line {n}: holds the control character U+{(int)c:X4}"));
            }

            if (line.Length == 0 || line.StartsWith('#'))
            {
                continue;
            }

            // A comment may follow a command after a blank, as the game actions already allow.
            var comment = line.IndexOf(" #", StringComparison.Ordinal) is var at and >= 0 ? at : line.IndexOf("\t#", StringComparison.Ordinal);
            var command = comment >= 0 ? line[..comment].TrimEnd(' ', '\t') : line;
            var parts = command.Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length < 2 || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var frame) || frame < 1 || frame > MaxFrames)
            {
                throw new ArgumentException("input line " + n + ": expected 'FRAME ACTION ...' with FRAME a whole number from 1 to " + MaxFrames.ToString("N0", CultureInfo.InvariantCulture) + ", got '" + PrintableText.Of(line, 80) + "'");
            }

            var action = parts[1];
            var args = parts[2..];
            if (action is "clock" or "set" or "press")
            {
                s.AddGameAction(frame, ScriptAction.Parse(action, line, n));
                continue;
            }

            var needs = action switch
            {
                "click" or "down" or "move" => 2,
                "up" => 0,
                "key" => 1,
                "hold" => 2,
                "touch" => 4,
                "pad" => 1,
                "padhold" => 2,
                "stick" => 3,
                _ => throw new ArgumentException("input line " + n + ": unknown action '" + PrintableText.Of(action, 40) + "'"),
            };
            if (args.Length != needs)
            {
                throw new ArgumentException("input line " + n + ": '" + action + "' takes " + needs + " values");
            }

            if (action is "key" or "hold" && KeyNamed(args[0]) is null)
            {
                throw new ArgumentException("input line " + n + ": unknown key '" + PrintableText.Of(args[0], 40) + "' (keys go by name, as Left or Enter)");
            }

            if (action is "pad" or "padhold" && (!Enum.TryParse<PadButton>(args[0], ignoreCase: true, out var b) || b == PadButton.None || int.TryParse(args[0], out _)))
            {
                throw new ArgumentException("input line " + n + ": unknown pad button '" + PrintableText.Of(args[0], 40) + "'");
            }

            for (var i = action is "key" or "hold" or "pad" or "padhold" ? 1 : 0; i < args.Length; i++)
            {
                var whole = action is "hold" or "padhold" || (action == "touch" && i is 0 or 3) || (action == "stick" && i == 2);
                if (Number(args[i], whole) is { } why)
                {
                    throw new ArgumentException("input line " + n + ": '" + PrintableText.Of(args[i], 40) + "' " + why);
                }
            }

            if (action == "touch" && Num(args[0]) is < 1 or > MaxFinger)
            {
                throw new ArgumentException("input line " + n + ": a finger's id goes from 1 to " + MaxFinger + " (the mouse is 0), got '" + args[0] + "'");
            }

            s.commands.Add((frame, action, args));
        }

        return s;
    }

    /// <summary>Extra fingers a script may hold down besides the mouse.</summary>
    public const int MaxFinger = 9;

    private static char? ControlCharacter(string line)
    {
        foreach (var c in line)
        {
            if (char.IsControl(c) && c != '\t')
            {
                return c;
            }
        }

        return null;
    }

    /// <summary>Only a key's name: a number would name any value of the enumeration, known keys or not.</summary>
    // Read once: a script's key frames are play frames, and the frames a test measures allocate nothing.
    private static readonly string[] KeyNames = Enum.GetNames<Key>();

    private static Key? KeyNamed(string name)
    {
        foreach (var known in KeyNames)
        {
            if (string.Equals(known, name, StringComparison.OrdinalIgnoreCase))
            {
                return Enum.Parse<Key>(known);
            }
        }

        return null;
    }

    /// <summary>Null for a usable value: a coordinate inside the range, or a count of frames from 1 to the largest.</summary>
    private static string? Number(string text, bool whole)
    {
        if (whole)
        {
            return int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var count) && count >= 0 && count <= MaxFrames
                ? null
                : "is not a whole number from 0 to " + MaxFrames.ToString("N0", CultureInfo.InvariantCulture);
        }

        return float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && float.IsFinite(v) && MathF.Abs(v) <= MaxCoordinate
            ? null
            : "is not a number from -" + MaxCoordinate.ToString("N0", CultureInfo.InvariantCulture) + " to " + MaxCoordinate.ToString("N0", CultureInfo.InvariantCulture);
    }

    /// <summary>The game actions of one frame (1-based), in script order; empty when there are none.</summary>
    public IReadOnlyList<ScriptAction> GameActions(int frame) =>
        gameActions.TryGetValue(frame, out var list) ? list : Array.Empty<ScriptAction>();

    private void AddGameAction(int frame, ScriptAction a)
    {
        if (!gameActions.TryGetValue(frame, out var list))
        {
            list = new List<ScriptAction>();
            gameActions[frame] = list;
        }

        list.Add(a);
    }

    /// <summary>Fills the input of one frame (1-based).</summary>
    public void Apply(int frame, InputFrame input)
    {
        if (releaseAt == frame)
        {
            pointerDown = false;
            releaseAt = -1;
        }

        foreach (var (f, action, args) in commands)
        {
            if (f != frame)
            {
                continue;
            }

            switch (action)
            {
                case "click":
                    pointer = Point(args, 0);
                    pointerDown = true;
                    releaseAt = frame + 1;
                    break;
                case "down":
                    pointer = Point(args, 0);
                    pointerDown = true;
                    break;
                case "move":
                    pointer = Point(args, 0);
                    break;
                case "up":
                    pointerDown = false;
                    break;
                case "key":
                    heldKeys[KeyNamed(args[0])!.Value] = frame;
                    break;
                case "hold":
                    heldKeys[KeyNamed(args[0])!.Value] = frame + (int)Num(args[1]) - 1;
                    break;
                case "touch":
                    fingers[(int)Num(args[0])] = (Point(args, 1), frame + (int)Num(args[3]) - 1);
                    break;
                case "pad":
                    heldButtons[Enum.Parse<PadButton>(args[0], ignoreCase: true)] = frame;
                    break;
                case "padhold":
                    heldButtons[Enum.Parse<PadButton>(args[0], ignoreCase: true)] = frame + (int)Num(args[1]) - 1;
                    break;
                case "stick":
                    stick = (Math.Clamp(Num(args[0]), -1, 1), Math.Clamp(Num(args[1]), -1, 1), frame + (int)Num(args[2]) - 1);
                    break;
            }
        }

        input.Pointer = pointer;
        input.PointerDown = pointerDown;
        foreach (var (key, until) in heldKeys)
        {
            if (frame <= until)
            {
                input.KeysHeld.Add(key);
            }
        }

        foreach (var (button, until) in heldButtons)
        {
            if (frame <= until)
            {
                input.PadButtonsHeld.Add(button);
            }
        }

        if (frame <= stick.Until)
        {
            input.StickX = stick.X;
            input.StickY = stick.Y;
        }

        foreach (var (id, (at, until)) in fingers)
        {
            if (frame <= until && id > 0)
            {
                input.Fingers[id] = at;
            }
        }
    }

    private static float Num(string s) => float.Parse(s, NumberStyles.Float, CultureInfo.InvariantCulture);

    private static Vector2 Point(string[] args, int i) => new(Num(args[i]), Num(args[i + 1]));
}
