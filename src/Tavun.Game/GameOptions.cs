namespace Tavun.Game;

/// <summary>What the command line asks of a run of the game (window and headless alike).</summary>
public sealed class GameOptions
{
    /// <summary>The scene the boot hands over to; null: the default first location.</summary>
    public string? Scene { get; set; }

    /// <summary>--help: print the usage and exit.</summary>
    public bool Help { get; set; }

    public string? DataDir { get; set; }

    /// <summary>The host runs this game alone in its process, so art it lets go can be freed at once.</summary>
    public bool AloneInProcess { get; set; }

    public int? Seed { get; set; }

    /// <summary>An autopilot plays.</summary>
    public bool Bot { get; set; }

    public int? Frames { get; set; }

    /// <summary>After this many frames in a location the next one is loaded, round all sixteen (figures).</summary>
    public int? Tour { get; set; }

    /// <summary>The window counts <see cref="Frames"/> from the level's first settled frame instead of from the boot.</summary>
    public bool FromLevel { get; set; }

    public string? Screenshot { get; set; }

    public bool Stats { get; set; }

    /// <summary>Headless only: print the final state as JSON.</summary>
    public bool Json { get; set; }

    /// <summary>Headless only: a script of timed input.</summary>
    public string? InputScript { get; set; }

    /// <summary>--record FILE: the session's stage run (and every frame after it) is written there as a replay.</summary>
    public string? Record { get; set; }

    /// <summary>--replay FILE: the replay is played instead of the player's or the autopilot's input.</summary>
    public string? Replay { get; set; }

    /// <summary>The replay of <see cref="Replay"/>, read and checked with the paths.</summary>
    public Replays.Replay? ReplayData { get; set; }

    /// <summary>The deep link the game was opened with.</summary>
    public string? Link { get; set; }

    /// <summary>Store values written before the scene loads (headless).</summary>
    public List<KeyValuePair<string, string>> Sets { get; } = new();

    /// <summary>The local date and time the game's clock starts at; null: the system clock.</summary>
    public DateTime? Now { get; set; }

    /// <summary>The window size was given on the command line; otherwise the window fits the screen.</summary>
    public bool SizeGiven { get; set; }

    public int Width { get; set; } = 540;

    public int Height { get; set; } = 960;
}
