using Tavun.Engine.Core;
using Tavun.Engine.Input;

namespace Tavun.Game.Replays;

/// <summary>
/// The replays of one game: the recorder of its runs, the keeper of the files, and the replay being watched. It lives
/// in the runtime's services; the panels' buttons and the ghost find it there.
/// </summary>
public sealed class ReplayService
{
    private readonly Runtime rt;

    /// <summary>
    /// <paramref name="seed"/> and <paramref name="bot"/> are noted in each replay; a <paramref name="wholeSession"/>
    /// is recorded from its stage's start to the end (--record); <paramref name="watchOnly"/> records nothing (--replay).
    /// </summary>
    public ReplayService(Runtime rt, int seed, bool bot, bool wholeSession, bool watchOnly)
    {
        this.rt = rt;
        Keeper = new ReplayKeeper(rt.DataDir, rt.Log);
        Recorder = new RunRecorder(rt, seed, bot, wholeSession);
        Recorder.Finished += r =>
        {
            Latest = r;
            if (!Recorder.WholeSession)
            {
                Keeper.Keep(r);
            }
        };
        Recorder.Paused = watchOnly;
        rt.Services.Set(this);
        Ghosts.Attach(rt, this);
        ReplayButtons.Attach(rt, this);
    }

    public RunRecorder Recorder { get; }

    public ReplayKeeper Keeper { get; }

    /// <summary>Told of every playback a watch makes, so the host's marks (a lost focus) are done again.</summary>
    public Action<ReplayPlayback>? PlaybackMade { get; set; }

    /// <summary>The run finished last in this game (the one the run-over and level-complete panels offer to watch).</summary>
    public Replay? Latest { get; private set; }

    /// <summary>The replay being watched in this window, or null.</summary>
    public ReplayWatch? Watching { get; private set; }

    /// <summary>Starts watching a replay in its stage's own scene; the store is left as it is.</summary>
    public void Watch(Replay r, string leaveTo)
    {
        Watching?.Leave();
        Recorder.Finish();
        Watching = new ReplayWatch(rt, this, r, leaveTo);
    }

    /// <summary>
    /// At the game's end: a recorded session is written to <paramref name="recordTo"/>; a run still going is kept, and
    /// the files being written are waited for.
    /// </summary>
    public void Close(string? recordTo)
    {
        var r = Recorder.Finish();
        if (Recorder.WholeSession && recordTo is not null)
        {
            if (r is null)
            {
                rt.Log("replay: no stage was played, so nothing was recorded to " + recordTo);
            }
            else
            {
                ReplayKeeper.WriteWhole(Path.GetFullPath(recordTo), ReplayFormat.Write(r));
            }
        }

        Keeper.Flush();
    }

    /// <summary>Called by a watch once it has left.</summary>
    internal void Left(ReplayWatch w)
    {
        if (ReferenceEquals(Watching, w))
        {
            Watching = null;
        }
    }

    /// <summary>The run now playing: finished here so it can be watched at once; null when none.</summary>
    public Replay? FinishRun() => Recorder.Finish() ?? Latest;

    /// <summary>A host frame while a replay is watched: the bar reads the player's input; false when none is.</summary>
    public bool Step(float realDelta, InputFrame input) => Watching is { } w && w.Step(realDelta, input);

    public static ReplayService? Of(Runtime rt) => rt.Services.Get<ReplayService>();
}
