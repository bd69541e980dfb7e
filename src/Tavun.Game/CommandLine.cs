using System.Globalization;
using Tavun.Engine.Core;
using Tavun.Engine.Storage;

namespace Tavun.Game;

/// <summary>Parses the flags shared by the window and the headless host; bad input throws with a one-line reason.</summary>
public static class CommandLine
{
    /// <summary>What the window's --help prints.</summary>
    public const string DesktopUsage = """
        Usage: Tavun [OPTIONS]

          --scene NAME         the scene the boot hands over to (default MainMenu; Intro plays the boot first)
          --data-dir DIR       where the store, logs and screenshots live
                               (default: TAVUN_DATA_DIR, else $XDG_DATA_HOME/tavun, else ~/.local/share/tavun)
          --seed N             seed of the game's random generator
          --bot                an autopilot plays
          --frames N           exit after N frames
          --tour N             after N frames in a location load the next one, round all sixteen
          --from-level         count --frames from the level's first settled frame
          --screenshot FILE    with --frames: save the last frame as PNG, then exit
          --stats              print frame, start-up and memory figures at exit
          --size WxH           start the window at this size (default: fitted to the screen, 9:16)
          --link URL           the deep link the game was opened with (tavun://... or https://tavun.app.link/...)
          --set KEY=VALUE      write a store value after the first-run set-up
          --now YYYY-MM-DDTHH:MM:SS
                               the game's local clock starts at this time
          --help               print this and exit

        Keys: arrows or A/D walk, Space or Enter starts and presses, Esc pauses or goes back,
        F11 or Alt+Enter full screen, F12 screenshot.

        """;

    public static GameOptions Parse(IReadOnlyList<string> args)
    {
        var o = new GameOptions();
        if (args.Contains("--help") || args.Contains("-h"))
        {
            // Asking for help is never an error, whatever else is on the line.
            o.Help = true;
            return o;
        }

        for (var i = 0; i < args.Count; i++)
        {
            var a = args[i];
            switch (a)
            {
                case "--scene":
                    o.Scene = Value(args, ref i, a);
                    break;
                case "--data-dir":
                    o.DataDir = Value(args, ref i, a);
                    break;
                case "--seed":
                    o.Seed = Int(args, ref i, a, int.MinValue);
                    break;
                case "--frames":
                    o.Frames = Int(args, ref i, a, 1);
                    break;
                case "--screenshot":
                    o.Screenshot = Value(args, ref i, a);
                    break;
                case "--input":
                    o.InputScript = Value(args, ref i, a);
                    break;
                case "--link":
                    o.Link = Value(args, ref i, a);
                    break;
                case "--set":
                {
                    var kv = Value(args, ref i, a);
                    var eq = kv.IndexOf('=', StringComparison.Ordinal);
                    if (eq <= 0)
                    {
                        throw new ArgumentException("--set needs KEY=VALUE, got '" + PrintableText.Of(kv, 80) + "'");
                    }

                    o.Sets.Add(new KeyValuePair<string, string>(kv[..eq], kv[(eq + 1)..]));
                    break;
                }

                case "--size":
                {
                    var v = Value(args, ref i, a);
                    var parts = v.Split('x');
                    if (parts.Length != 2 || !int.TryParse(parts[0], CultureInfo.InvariantCulture, out var w) || !int.TryParse(parts[1], CultureInfo.InvariantCulture, out var h) || w < 64 || h < 64)
                    {
                        throw new ArgumentException("--size needs WIDTHxHEIGHT (at least 64x64), got '" + PrintableText.Of(v, 40) + "'");
                    }

                    o.Width = w;
                    o.Height = h;
                    o.SizeGiven = true;
                    break;
                }

                case "--now":
                {
                    var v = Value(args, ref i, a);
                    if (!DateTime.TryParseExact(v, "yyyy-MM-dd'T'HH:mm:ss", CultureInfo.InvariantCulture, DateTimeStyles.None, out var now))
                    {
                        throw new ArgumentException("--now needs YYYY-MM-DDTHH:MM:SS, got '" + PrintableText.Of(v, 40) + "'");
                    }

                    o.Now = DateTime.SpecifyKind(now, DateTimeKind.Local);
                    break;
                }

                case "--bot":
                    o.Bot = true;
                    break;
                case "--stats":
                    o.Stats = true;
                    break;
                case "--tour":
                    o.Tour = Int(args, ref i, a, 1);
                    break;
                case "--from-level":
                    o.FromLevel = true;
                    break;
                case "--json":
                    o.Json = true;
                    break;
                default:
                    throw new ArgumentException("unknown argument '" + PrintableText.Of(a, 80) + "' (see the README for the options)");
            }
        }

        if (o.Screenshot is not null && o.Frames is null)
        {
            throw new ArgumentException("--screenshot needs --frames N");
        }

        return o;
    }

    /// <summary>
    /// Checks, before anything opens them, the paths a run cannot work with: a data folder that is a file or lies under
    /// one (or cannot be made), a store that is not a file, an input script that is missing or a folder.
    /// <paramref name="dataDir"/> is the folder the run will use (null: a fresh temporary one).
    /// </summary>
    public static void CheckPaths(GameOptions options, string? dataDir)
    {
        if (dataDir is not null)
        {
            var name = options.DataDir is null ? "the data folder " : "--data-dir ";
            if (DataFolder.Unusable(dataDir) is { } why)
            {
                throw new ArgumentException(name + why);
            }

            try
            {
                Directory.CreateDirectory(dataDir);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
            {
                throw new ArgumentException(name + dataDir + " cannot be made: " + e.Message.ReplaceLineEndings(" "));
            }
        }

        if (options.InputScript is { } input)
        {
            if (Directory.Exists(input))
            {
                throw new ArgumentException("--input " + PrintableText.Of(input) + " is a folder, not a file");
            }

            if (!File.Exists(input))
            {
                throw new ArgumentException("--input " + PrintableText.Of(input) + ": no such file");
            }
        }
    }

    private static string Value(IReadOnlyList<string> args, ref int i, string flag)
    {
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
        {
            throw new ArgumentException(flag + " needs a value");
        }

        return args[++i];
    }

    private static int Int(IReadOnlyList<string> args, ref int i, string flag, int min)
    {
        var v = Value(args, ref i, flag);
        if (!int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) || n < min)
        {
            throw new ArgumentException(flag + " needs a whole number" + (min > 0 ? " of at least " + min : string.Empty) + ", got '" + PrintableText.Of(v, 40) + "'");
        }

        return n;
    }
}
