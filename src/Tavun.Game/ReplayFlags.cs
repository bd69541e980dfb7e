/*
 * Turns the replay and record options into either a loaded replay or an ArgumentException that
 * names the flag at fault; a replay that passes is left in ReplayData, so the check does the
 * loading too.
 */
using Tavun.Game.Replays;

namespace Tavun.Game;

/// <summary>The command line's replay flags, checked before anything opens: one line and exit 2 for what cannot work.</summary>
public static class ReplayFlags
{
    public static void Check(GameOptions o)
    {
        if (o.Replay is { } file)
        {
            if (o.Record is not null)
            {
                throw new ArgumentException("--replay and --record do not go together");
            }

            if (o.Bot || o.InputScript is not null)
            {
                throw new ArgumentException("--replay plays its own input: leave out --bot and --input");
            }

            try
            {
                o.ReplayData = ReplayFormat.Load(file);
            }
            catch (ReplayRefused e)
            {
                throw new ArgumentException("--replay " + Engine.Core.PrintableText.Of(file, 200) + ": " + e.Message);
            }

            // The stage name comes out of the loaded replay, so this test has to follow the load.
            if (!Scenes.SceneCatalog.Names.Contains(o.ReplayData.Scene))
            {
                throw new ArgumentException("--replay " + Engine.Core.PrintableText.Of(file, 200) + ": the replay is of a stage this build does not have");
            }

        }

        // A record path gets here only without a replay, as the pair is refused above.
        if (o.Record is { } record)
        {
            if (Directory.Exists(record))
            {
                throw new ArgumentException("--record " + Engine.Core.PrintableText.Of(record, 200) + " is a folder, not a file");
            }

            /// <summary>
            /// The full path comes first because a bare name such as "run.dat" has an empty
            /// directory name, which Directory.Exists would report as missing.
            /// </summary>
            if (Path.GetDirectoryName(Path.GetFullPath(record)) is { } dir && !Directory.Exists(dir))
            {
                throw new ArgumentException("--record " + Engine.Core.PrintableText.Of(record, 200) + ": its folder does not exist");
            }
        }
    }
}
