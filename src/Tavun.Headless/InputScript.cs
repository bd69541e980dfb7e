using System.Globalization;
using System.Numerics;
using Tavun.Engine.Input;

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

    /// <summary>Reads and parses a script file; a file that cannot be read is a bad argument, in one line.</summary>
    public static InputScript Load(string path)
    {
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            throw new ArgumentException("--input " + path + " cannot be read: " + e.Message.ReplaceLineEndings(" "), e);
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
            var line = raw.Trim();
            if (line.Length == 0 || line.StartsWith('#'))
            {
                continue;
            }

            var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length < 2 || !int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var frame) || frame < 1)
            {
                throw new ArgumentException("input line " + n + ": expected 'FRAME ACTION ...', got '" + line + "'");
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
                _ => throw new ArgumentException("input line " + n + ": unknown action '" + action + "'"),
            };
            if (args.Length != needs)
            {
                throw new ArgumentException("input line " + n + ": '" + action + "' takes " + needs + " values");
            }

            foreach (var a in args.Skip(action is "key" or "hold" or "pad" or "padhold" ? 1 : 0))
            {
                if (!float.TryParse(a, NumberStyles.Float, CultureInfo.InvariantCulture, out _))
                {
                    throw new ArgumentException("input line " + n + ": '" + a + "' is not a number");
                }
            }

            if (action is "key" or "hold" && !Enum.TryParse<Key>(args[0], ignoreCase: true, out _))
            {
                throw new ArgumentException("input line " + n + ": unknown key '" + args[0] + "'");
            }

            if (action is "pad" or "padhold" && (!Enum.TryParse<PadButton>(args[0], ignoreCase: true, out var b) || b == PadButton.None || int.TryParse(args[0], out _)))
            {
                throw new ArgumentException("input line " + n + ": unknown pad button '" + args[0] + "'");
            }

            s.commands.Add((frame, action, args));
        }

        return s;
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
                    heldKeys[Enum.Parse<Key>(args[0], ignoreCase: true)] = frame;
                    break;
                case "hold":
                    heldKeys[Enum.Parse<Key>(args[0], ignoreCase: true)] = frame + (int)Num(args[1]) - 1;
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
