/*
 * Turns the argument list into a GameOptions in one left-to-right pass, where each flag that takes
 * a value consumes the argument after it. Parse works only on the text and touches no file;
 * CheckPaths then takes the filled options, tests the paths against the disk and creates the data
 * folder, so it has to run after Parse. Bad input in either step surfaces as an ArgumentException
 * whose message names the flag or path at fault, so a caller can print it as it stands.
 */
using System.Globalization;
using Tavun.Engine.Storage;

namespace Tavun.Game;

/// <summary>Parses the flags shared by the window and the headless host; bad input throws with a one-line reason.</summary>
public static class CommandLine
{
    /// <summary>
    /// Scans for help before the loop and returns early, so with help asked for, the other options
    /// keep their defaults and no bad flag throws. Otherwise a repeated flag overwrites its earlier
    /// value, except --set, which adds one entry per use.
    /// </summary>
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
                    // The minimum of int.MinValue lets any int through, negative seeds included:
                    // "--seed -5" gives -5.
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
                case "--record":
                    o.Record = Value(args, ref i, a);
                    break;
                case "--replay":
                    o.Replay = Value(args, ref i, a);
                    break;
                case "--link":
                    o.Link = Value(args, ref i, a);
                    break;
                case "--set":
                {
                    var kv = Value(args, ref i, a);
                    var eq = kv.IndexOf('=', StringComparison.Ordinal);
                    // Catches both a missing '=' (-1) and an empty key (0). Only the first '='
                    // splits, so "a=b=c" stores key "a" with value "b=c", and "a=" stores an empty
                    // value.
                    if (eq <= 0)
                    {
                        throw new ArgumentException("--set needs KEY=VALUE, got '" + kv + "'");
                    }

                    o.Sets.Add(new KeyValuePair<string, string>(kv[..eq], kv[(eq + 1)..]));
                    break;
                }

                case "--size":
                {
                    var v = Value(args, ref i, a);
                    var parts = v.Split('x');
                    // The separator is a lowercase x: "800x600" gives 800 and 600, while "800X600"
                    // stays one part and is refused.
                    if (parts.Length != 2 || !int.TryParse(parts[0], CultureInfo.InvariantCulture, out var w) || !int.TryParse(parts[1], CultureInfo.InvariantCulture, out var h) || w < 64 || h < 64)
                    {
                        throw new ArgumentException("--size needs WIDTHxHEIGHT (at least 64x64), got '" + v + "'");
                    }

                    o.Width = w;
                    o.Height = h;
                    // Recorded separately because a size equal to the default 540x960 could not
                    // otherwise be told from no --size at all.
                    o.SizeGiven = true;
                    break;
                }

                case "--now":
                {
                    var v = Value(args, ref i, a);
                    if (!DateTime.TryParseExact(v, "yyyy-MM-dd'T'HH:mm:ss", CultureInfo.InvariantCulture, DateTimeStyles.None, out var now))
                    {
                        throw new ArgumentException("--now needs YYYY-MM-DDTHH:MM:SS, got '" + v + "'");
                    }

                    // Parsing without a zone leaves the kind unspecified; this labels the value as
                    // local without shifting its hours.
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
                    throw new ArgumentException("unknown argument '" + a + "' (see the README for the options)");
            }
        }

        // Tested after the loop so that the two flags may come in either order.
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
            // The folder may come from the caller rather than the flag, so the message blames
            // --data-dir only when it was given.
            var name = options.DataDir is null ? "the data folder " : "--data-dir ";
            if (DataFolder.Unusable(dataDir) is { } why)
            {
                throw new ArgumentException(name + why);
            }

            try
            {
                // Does nothing when the folder already exists; otherwise it also makes missing
                // parent folders.
                Directory.CreateDirectory(dataDir);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
            {
                throw new ArgumentException(name + dataDir + " cannot be made: " + e.Message.ReplaceLineEndings(" "));
            }
        }

        if (options.InputScript is { } input)
        {
            // Comes before the file test because File.Exists is false for a folder, which would
            // then be reported as missing.
            if (Directory.Exists(input))
            {
                throw new ArgumentException("--input " + input + " is a folder, not a file");
            }

            if (!File.Exists(input))
            {
                throw new ArgumentException("--input " + input + ": no such file");
            }
        }

        ReplayFlags.Check(options);
    }

    /// <summary>
    /// Moves i onto the value it returns, so the loop's own increment lands on the next flag. A
    /// following argument that starts with "--" counts as a missing value: "--scene --bot" throws
    /// instead of taking "--bot" as the scene. A single leading dash is accepted.
    /// </summary>
    private static string Value(IReadOnlyList<string> args, ref int i, string flag)
    {
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
        {
            throw new ArgumentException(flag + " needs a value");
        }

        return args[++i];
    }

    /// <summary>
    /// Parses with the invariant culture, and text that overflows an int fails like any non-number.
    /// The message states the lower bound only when it is positive, so "--frames 0" mentions "at
    /// least 1" while a bad seed mentions no bound.
    /// </summary>
    private static int Int(IReadOnlyList<string> args, ref int i, string flag, int min)
    {
        var v = Value(args, ref i, flag);
        if (!int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) || n < min)
        {
            throw new ArgumentException(flag + " needs a whole number" + (min > 0 ? " of at least " + min : string.Empty) + ", got '" + v + "'");
        }

        return n;
    }
}
