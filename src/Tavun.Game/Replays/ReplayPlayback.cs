using Tavun.Engine.Core;
using Tavun.Engine.Input;

namespace Tavun.Game.Replays;

/// <summary>
/// Plays a replay into a runtime: as the replay's stage is built for its fresh start, the store, the generator (and,
/// with <c>whole</c>, the clocks and the size) are set as the recorded run found them, and from then on its input
/// tape stands in for the host's, a scene switching only where the recording's did.
/// </summary>
public sealed class ReplayPlayback
{
    private readonly Runtime rt;
    private readonly bool whole;
    private int loadsAtStart;

    public ReplayPlayback(Runtime rt, Replay replay, bool whole)
    {
        this.rt = rt;
        this.whole = whole;
        Replay = replay;
        Player = new InputPlayer(replay.Input, replay.Marks, replay.Frames);
        rt.SceneManager.Building += OnBuilding;
    }

    public Replay Replay { get; }

    public InputPlayer Player { get; }

    public bool Started { get; private set; }

    public bool Finished => Started && Player.Finished;

    /// <summary>The store the replay writes into: the runtime's own unless a watch gives it another.</summary>
    public Engine.Storage.ISettingsStore? Store { get; set; }

    /// <summary>The final state in the recording's words, once the tape has run out.</summary>
    public string End() => RunDigest.Of(rt, RunScore.For(Replay.Scene), Player.Played, loadsAtStart, Replay.Stored);

    /// <summary>Stops playing: the host's input counts again.</summary>
    public void Stop()
    {
        rt.SceneManager.Building -= OnBuilding;
        if (ReferenceEquals(rt.Tap, Player))
        {
            rt.Tap = null;
        }

        rt.SceneManager.HoldSwitch = null;
    }

    private void OnBuilding(string scene)
    {
        if (Started || scene != Replay.Scene)
        {
            return;
        }

        Started = true;
        rt.SceneManager.Building -= OnBuilding;
        RunStart.Restore(rt, Replay, Store ?? rt.Store, whole);
        loadsAtStart = rt.SceneManager.History.Count;
        rt.Tap = Player;
        rt.SceneManager.HoldSwitch = () => !Player.SwitchNow && !Player.Finished;
    }
}
