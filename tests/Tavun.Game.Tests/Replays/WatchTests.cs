using Tavun.Engine.UI;
using Tavun.Game.Services;
using Tavun.Game.Tests.Levels;
using Xunit;

namespace Tavun.Game.Tests.Replays;

/// <summary>Watching a run plays it again in its own scene and leaves the store, the account and the energy as they were.</summary>
[Collection("Statics")]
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

    private static string? Value(IEnumerable<KeyValuePair<string, string>> snapshot, string key) =>
        snapshot.FirstOrDefault(kv => kv.Key == key).Value;

    private static bool Shown(LevelRun run, string button)
    {
        var buttons = new List<Button>();
        UiScreen.Buttons(run.Runtime.Ui, buttons);
        return buttons.Any(b => b.GameObject.Name == button);
    }
}
