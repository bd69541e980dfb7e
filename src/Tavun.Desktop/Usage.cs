/*
 * Holds the help text as one compile-time constant with no link to the code that acts on the
 * flags, so a flag or default changed there must be changed here by hand.
 */
namespace Tavun.Desktop;

/// <summary>What --help prints: the flags of the README's table, in short.</summary>
internal static class Usage
{
    /// <summary>
    /// The raw literal drops the indentation of its closing quotes from every line, so the columns
    /// print as they line up here, and the blank line before those quotes makes the text end in a
    /// newline. Nothing is interpolated: $XDG_DATA_HOME prints as written. The fitted default given
    /// for --size is what WindowFit.Default works out.
    /// </summary>
    public const string Text = """
        Usage: Tavun [OPTIONS]

          --scene NAME         the scene the boot hands over to (default MainMenu; Intro plays the boot first)
          --data-dir DIR       where the store, logs and screenshots live
                               (default: TAVUN_DATA_DIR, else $XDG_DATA_HOME/tavun, else ~/.local/share/tavun)
          --seed N             seed of the game's random generator
          --bot                an autopilot plays
          --record FILE        write the session's run (from the stage's start to the exit) as a replay
          --replay FILE        watch a replay (pause, 2x speed, leave); the store is left as it is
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
}
