using Tavun.Engine.UI;
using Tavun.Game.Services;
using Tavun.Game.Tests.Levels;
using Xunit;

namespace Tavun.Game.Tests.Replays;

/// <summary>Watching a run plays it again in its own scene and leaves the store, the account and the energy as they were.</summary>
public sealed class WatchTests
{
    [Fact]
    public void A_run_watched_from_its_end_panel_plays_to_the_same_end_and_changes_nothing()
    {
        using var run = new LevelRun("2_Flamingo", bot: true, ("GroundMultiplier", "0"));
        run.Frames(10);
        for (int i = 0; i < 4000 && !Shown(run, "WatchRun"); i++)
        {
            run.Frames(1);
        }

        Assert.True(Shown(run, "WatchRun"));
        var store = run.Runtime.Store;
        var services = run.Runtime.Services.Get<LocalGameServices>()!;
        var unlockedBefore = services.Unlocked().ToList();
        run.Host.Press("WatchRun");

        // The run's own pending account progress has gone into the store as the watch opened.
        var before = store.Snapshot().ToList();
        var replays = run.Host.Game.Replays;
        var watch = Assert.IsType<Tavun.Game.Replays.ReplayWatch>(replays.Watching);
        for (int i = 0; i < 6000 && !watch.Over; i++)
        {
            run.Frames(1);
        }

        Assert.True(watch.Over);
        Assert.Equal(watch.Replay.End, watch.Playback.End());
        Assert.NotSame(store, run.Runtime.Store);
        Assert.Equal(before, store.Snapshot().ToList());

        watch.Leave();
        run.Frames(10);
        Assert.Same(store, run.Runtime.Store);
        Assert.Equal("LevelSelect", run.Runtime.SceneManager.ActiveName);
        Assert.Equal(unlockedBefore, services.Unlocked().ToList());

        // Nothing the watched run earned reached the player once back: birds, scores, records, energy.
        string[] outcomes = ["GainedCoins", "MediumDifficultyHighScore", "MediumDifficultyCoinScore",
            "GameServices.Leaderboard.leaderboard_tavun_champions", "GamesPlayedAd", "LevelSelect.2_Flamingo.Completed", "Energy", "GamePlayed"];
        foreach (var key in outcomes)
        {
            Assert.Equal(Value(before, key), Value(store.Snapshot(), key));
        }
    }

    [Theory]
    [InlineData("keys")]
    [InlineData("pad")]
    [InlineData("pointer")]
    public void The_bar_pauses_doubles_and_leaves_from_the_players_own_input(string device)
    {
        using var run = new LevelRun("2_Flamingo", bot: true, ("GroundMultiplier", "0"));
        run.Frames(600);
        var replays = run.Host.Game.Replays;
        replays.Watch(replays.FinishRun()!, "LevelSelect");
        var watch = replays.Watching!;
        for (int i = 0; i < 120 && !watch.Playback.Started; i++)
        {
            run.Frames(1);
        }

        run.Frames(30);
        var player = watch.Playback.Player;
        var bar = run.Scene.FindIncludingInactive("ReplayBarBox")!;
        Tavun.Engine.UI.Canvas canvas = bar.GetComponentInParent<Tavun.Engine.UI.Canvas>()!;
        System.Numerics.Vector2 At(string button) => canvas.CanvasToScreen(run.Scene.FindIncludingInactive(button)!.GetComponent<UiElement>()!.Rect.Center);
        void Do(string what)
        {
            run.Host.StepWith(f =>
            {
                switch (device, what)
                {
                    case ("keys", "pause"): f.KeysHeld.Add(Engine.Input.Key.Space); break;
                    case ("keys", "next"): f.KeysHeld.Add(Engine.Input.Key.Right); break;
                    case ("keys", "press"): f.KeysHeld.Add(Engine.Input.Key.Enter); break;
                    case ("keys", "leave"): f.KeysHeld.Add(Engine.Input.Key.Escape); break;
                    case ("pad", "pause"): f.PadButtonsHeld.Add(Engine.Input.PadButton.A); break;
                    case ("pad", "next"): f.PadButtonsHeld.Add(Engine.Input.PadButton.DPadRight); break;
                    case ("pad", "press"): f.PadButtonsHeld.Add(Engine.Input.PadButton.A); break;
                    case ("pad", "leave"): f.PadButtonsHeld.Add(Engine.Input.PadButton.B); break;
                    case ("pointer", "pause"): f.Pointer = At("ReplayPause"); f.PointerDown = true; break;
                    case ("pointer", "press"): f.Pointer = At("ReplaySpeed"); f.PointerDown = true; break;
                    case ("pointer", "leave"): f.Pointer = At("ReplayLeave"); f.PointerDown = true; break;
                }
            });
            run.Host.StepWith(_ => { });
        }

        // Pause (the focus starts on it): the replay stands still while the host's frames go on.
        Do("pause");
        Assert.True(watch.Paused);
        int stood = player.Played;
        run.Frames(20);
        Assert.Equal(stood, player.Played);
        Do("pause");
        Assert.False(watch.Paused);

        // 2x: two recorded frames a host frame.
        Do("next");
        Do("press");
        Assert.True(watch.Fast);
        int before = player.Played;
        run.Frames(10);
        Assert.Equal(before + 20, player.Played);

        Do("leave");
        Assert.Null(replays.Watching);
        run.Frames(5);
        Assert.Equal("LevelSelect", run.Runtime.SceneManager.ActiveName);
    }

    private static string? Value(IEnumerable<KeyValuePair<string, string>> snapshot, string key) =>
        snapshot.FirstOrDefault(kv => kv.Key == key).Value;

    private static bool Shown(LevelRun run, string button)
    {
        var buttons = new List<Button>();
        UiScreen.Buttons(run.Runtime.Ui, buttons);
        return buttons.Any(b => b.GameObject.Name == button);
    }
}
