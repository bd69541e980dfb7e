/*
 * Holds the help text as one hand-written constant that nothing here ties to the argument parsing,
 * so a flag added, renamed or given another default must be changed in this text as well.
 */
namespace Tavun.Headless;

/// <summary>What --help prints: the flags of the README, in short.</summary>
internal static class Usage
{
    /// <summary>
    /// The raw string drops the closing quotes' indentation from each line, so only the deeper
    /// spaces that align the columns are printed. The blank line before those quotes makes the text
    /// end in one line break.
    /// </summary>
    public const string Text = """
        Usage: tavun-headless --scene NAME --frames N [OPTIONS]
        (under the SDK: dotnet run --project src/Tavun.Headless -c Release -- ARGS)

          --scene NAME         the scene to load after the boot's first-run set-up
          --frames N           frames of 1/60 s to step (required, but for --replay: its length)
          --seed N             seed of the game's random generator
          --data-dir DIR       the data folder (default: a fresh temporary one)
          --set KEY=VALUE      write a store value before the scene loads (repeatable)
          --now YYYY-MM-DDTHH:MM:SS
                               the game's local clock starts at this time
          --input FILE         a script of timed input (see the README)
          --link URL           the deep link the game was opened with
          --bot                an autopilot plays
          --record FILE        write the run (from the stage's start to the last frame) as a replay
          --replay FILE        play a replay: its stage, seed, store and input; the JSON is the original's
          --tour N             after N frames in a location load the next one
          --json               print the final state as one JSON object
          --stats              print frame figures to standard error
          --help               print this and exit

        """;
}
