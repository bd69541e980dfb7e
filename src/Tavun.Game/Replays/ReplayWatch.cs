using Tavun.Engine.Core;
using Tavun.Engine.Input;
using Tavun.Engine.Storage;
using Tavun.Game.Services;
using Tavun.Game.State;

namespace Tavun.Game.Replays;

/// <summary>
/// A replay watched in the window: it plays in its stage's own scene over a store of its own (a copy the run writes
/// into and that is dropped on leaving), so it gives no birds, scores, achievements or energy. The player's input goes
/// to the bar alone: pause, 2× speed and leave; the recorded input plays the run.
/// </summary>
public sealed class ReplayWatch
{
    private readonly Runtime rt;
    private readonly ReplayService service;
    private readonly ISettingsStore realStore;
    private readonly MemorySettingsStore overlay = new();
    private readonly string leaveTo;
    private readonly InputState live = new();
    private WatchBar? bar;
    private bool left;

    internal ReplayWatch(Runtime rt, ReplayService service, Replay replay, string leaveTo)
    {
        this.rt = rt;
        this.service = service;
        this.leaveTo = leaveTo;
        Replay = replay;

        // What the real account has pending goes to the real store first; what the watched run reports stays in the copy.
        if (rt.Services.Get<IGameServicesClient>() is LocalGameServices account)
        {
            account.FlushScores();
            account.ForgetCached();
        }

        realStore = rt.Store;
        service.Recorder.Paused = true;
        Playback = new ReplayPlayback(rt, replay, whole: false) { Store = overlay };
        service.PlaybackMade?.Invoke(Playback);
        live.Controls.Load(realStore);
        rt.Store = overlay;
        RunStart.Restore(rt, replay, overlay, whole: false);
        rt.SceneManager.Built += OnBuilt;
        rt.SceneManager.Load(replay.Scene);
    }

    public Replay Replay { get; }

    public ReplayPlayback Playback { get; }

    public bool Paused { get; set; }

    public bool Fast { get; set; }

    /// <summary>Seconds of the run played so far.</summary>
    public double Seconds => Replay.Frames == 0 ? 0 : Replay.Seconds * Playback.Player.Played / Replay.Frames;

    public bool Over => Playback.Finished;

    internal bool Step(float realDelta, InputFrame input)
    {
        if (left)
        {
            return false;
        }

        if (!Playback.Started)
        {
            // Still loading: the scene before plays on with no one's input.
            input.Clear();
            rt.Step(realDelta, input);
            return true;
        }

        live.Apply(input, realDelta);
        bar?.Read(live);
        if (left)
        {
            return true;
        }

        int steps = Paused || Over ? 0 : Fast ? 2 : 1;
        for (int i = 0; i < steps && !Over; i++)
        {
            rt.Step(realDelta, input);
        }

        if (steps == 0 || Over)
        {
            bar?.Show();
            rt.Redraw();
        }

        return true;
    }

    /// <summary>Back to where the watch was opened from; the store is the player's own again.</summary>
    public void Leave()
    {
        if (left)
        {
            return;
        }

        left = true;
        Playback.Stop();

        // What the watched run asked of the services and has not heard back would land in the player's own store.
        rt.Services.Get<CallbackQueue>()?.Drop();
        rt.SceneManager.Built -= OnBuilt;
        rt.Store = realStore;
        (rt.Services.Get<IGameServicesClient>() as LocalGameServices)?.ForgetCached();
        rt.Clock.TimeScale = 1;
        service.Recorder.Paused = false;
        service.Left(this);
        rt.Store.SetInt(GamePreferences.GameStartedFromMainMenu, 1);
        rt.SceneManager.Load(rt.SceneManager.Exists(leaveTo) ? leaveTo : Scenes.MainMenuScene.Name);
    }

    private void OnBuilt(Scene scene)
    {
        if (scene.Name == Replay.Scene && Playback.Started)
        {
            bar = WatchBar.Build(this);
        }
    }
}
