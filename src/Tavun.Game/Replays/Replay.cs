namespace Tavun.Game.Replays;

/// <summary>
/// One recorded run: where and how it started (the stage, the difficulty and costume, the generator's and the
/// clock's state, the playfield's size, the stored values the run found), the input tape and the host's marks, the
/// hero's path for the ghost, and how it ended (frames, score, birds, and a line of the final state to check a replay
/// against).
/// </summary>
public sealed class Replay
{
    public string Build { get; set; } = ReplayFormat.BuildVersion;

    public string Scene { get; set; } = string.Empty;

    /// <summary>0 easy, 1 medium, 2 hard.</summary>
    public int Difficulty { get; set; }

    public int Costume { get; set; }

    /// <summary>The seed the game was started with (for the record; the generator's state is what a replay restores).</summary>
    public int Seed { get; set; }

    public ulong RandomState { get; set; }

    public long ClockFrame { get; set; }

    public double ClockScaled { get; set; }

    public double ClockReal { get; set; }

    public float TimeScale { get; set; } = 1;

    /// <summary>The local clock at the start: its starting instant in ticks, the seconds run since, its shift in ticks.</summary>
    public long LocalTicks { get; set; }

    public double LocalElapsed { get; set; }

    public long LocalShift { get; set; }

    public int ScreenWidth { get; set; } = 540;

    public int ScreenHeight { get; set; } = 960;

    /// <summary>When it was recorded, UTC ticks.</summary>
    public long RecordedAt { get; set; }

    /// <summary>The autopilot played (a replay then keeps its watchdog, so both report the same).</summary>
    public bool Bot { get; set; }

    public int Frames { get; set; }

    public int Score { get; set; }

    public int Birds { get; set; }

    /// <summary>The run's length in seconds of play (the frames' time).</summary>
    public double Seconds { get; set; }

    public List<StoredValue> Stored { get; } = new();

    public byte[] Input { get; set; } = [];

    public byte[] Marks { get; set; } = [];

    public byte[] Path { get; set; } = [];

    /// <summary>The final state in one line (see <see cref="RunDigest"/>).</summary>
    public string End { get; set; } = string.Empty;
}
