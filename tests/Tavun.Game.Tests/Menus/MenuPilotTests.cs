/*
 * Lets the bot play from the level select and checks its choices by the scene history and the
 * stored values. The tests seed progress, birds and energy, then run frames in batches until the
 * expected state or a fixed number of batches is reached. A loop that runs out does not fail by
 * itself: the assertions after it do. Together they cover the order of stages, what birds are
 * spent on, and what the bot does when its energy is gone.
 */
using Tavun.Game.Tests.Levels;
using Tavun.Game.Menus;
using Xunit;

namespace Tavun.Game.Tests.Menus;

public sealed class MenuPilotTests
{
    [Fact]
    public void The_bot_on_the_level_select_plays_the_open_stages_in_order_and_comes_back_after_each()
    {
        using var run = new LevelRun("LevelSelect", bot: true, MenuRun.CompletedStages(3).Select(s => (s.Item1, s.Item2)).ToArray());
        var levels = run.Runtime.Services.Get<Tavun.Engine.Packages.LevelSelect>()!;
        // Stops as soon as the second stage is completed, or after 400 batches of 500 frames,
        // 200,000 in all.
        for (var i = 0; i < 400 && !levels.IsCompleted("2_Flamingo"); i++)
        {
            run.Frames(500);
        }

        Assert.True(levels.IsCompleted("1_Mji_Ya_Ngoma") && levels.IsCompleted("2_Flamingo"));
        // Other scenes are filtered out and repeats dropped, so what remains is the order of the
        // first visits. A retried stage does not disturb it.
        var history = run.Runtime.SceneManager.History.Where(n => n is "LevelSelect" or "1_Mji_Ya_Ngoma" or "2_Flamingo").Distinct().ToList();
        Assert.Equal(["LevelSelect", "1_Mji_Ya_Ngoma", "2_Flamingo"], history);
        var firstFlamingo = run.Runtime.SceneManager.History.ToList().IndexOf("2_Flamingo");
        // One scene lies between the level select and the stage, hence the step of 2. It shows
        // that the bot came back to the level select and did not go straight on from the first
        // stage.
        Assert.Equal("LevelSelect", run.Runtime.SceneManager.History[firstFlamingo - 2]);
    }

    [Fact]
    public void The_bot_buys_the_next_location_before_upgrades_once_its_birds_cover_it()
    {
        var price = Tavun.Game.State.StageTable.All[6].Price;
        // The 200 birds above the price are the check: if the bot had bought an upgrade first, the
        // balance would not be exactly 200 when the flag turns 1.
        using var run = new LevelRun("LevelSelect", bot: true, [.. MenuRun.CompletedStages(6).Select(s => (s.Item1, s.Item2)), ("GainedCoins", MenuRun.Num(price + 200))]);
        for (var i = 0; i < 40 && run.Runtime.Store.GetInt("Level3Bought") == 0; i++)
        {
            run.Frames(30);
        }

        Assert.Equal(1, run.Runtime.Store.GetInt("Level3Bought"));
        Assert.Equal(200, run.Runtime.Store.GetInt("GainedCoins"));
        for (var i = 0; i < 40 && run.Runtime.SceneManager.ActiveName != "4_Mountain_Gorrilas"; i++)
        {
            run.Frames(30);
        }

        Assert.Equal("4_Mountain_Gorrilas", run.Runtime.SceneManager.ActiveName);
    }

    [Fact]
    public void The_bot_spends_spare_birds_on_the_cheapest_upgrade_and_goes_back()
    {
        using var run = new LevelRun("LevelSelect", bot: true, [.. MenuRun.CompletedStages(4).Select(s => (s.Item1, s.Item2)), ("GainedCoins", "700")]);
        // The first two history entries are skipped, so the level select the run starts on is not
        // taken for the bot's return.
        for (var i = 0; i < 60 && !run.Runtime.SceneManager.History.Skip(2).Contains("LevelSelect"); i++)
        {
            run.Frames(30);
        }

        Assert.Contains("Achievments", run.Runtime.SceneManager.History);
        // Both upgrades together cost 600, which leaves 100 of the 700 birds.
        Assert.Equal((1, 1), (run.Runtime.Store.GetInt("HealthLevel"), run.Runtime.Store.GetInt("TeleportLevel")));
        Assert.Equal(100, run.Runtime.Store.GetInt("GainedCoins"));
    }

    [Fact]
    public void Out_of_energy_after_a_run_the_bot_goes_to_the_level_select_instead_of_retrying_for_ever()
    {
        // 2 energy pay for exactly one play, so the bot reaches the stage with 0 left and cannot
        // pay for another.
        using var run = new LevelRun("LevelSelect", bot: true, [.. MenuRun.CompletedStages(4).Select(s => (s.Item1, s.Item2)), ("PlayerEnergy", "2")]);
        for (var i = 0; i < 200 && run.Runtime.SceneManager.ActiveName != "2_Flamingo"; i++)
        {
            run.Frames(30);
        }

        Assert.Equal(0, run.Runtime.Store.GetInt("PlayerEnergy"));
        run.Runtime.MakeCurrent();
        // Reloads the stage from the test itself, in place of a run that ended. With no energy
        // left, the bot has to find its way to the level select within 200 batches of 30 frames.
        run.Scene.FindWithTag("Manager")!.GetComponent<LevelManager>()!.ReloadLevel();
        for (var i = 0; i < 200 && run.Runtime.SceneManager.ActiveName != "LevelSelect"; i++)
        {
            run.Frames(30);
        }

        Assert.Equal("LevelSelect", run.Runtime.SceneManager.ActiveName);
    }

    [Fact]
    public void Out_of_energy_and_birds_the_bot_waits_on_the_level_select_until_the_clock_brings_a_play_back()
    {
        // Ten minutes of play are 36,000 headless frames: the clock must follow them, not the wall.
        using var run = new LevelRun("LevelSelect", bot: true, [.. MenuRun.CompletedStages(4).Select(s => (s.Item1, s.Item2)), ("PlayerEnergy", "0"), ("GainedCoins", "0")]);
        // 80 batches of 500 are 40,000 frames, a little more than the 36,000 of the ten minutes,
        // so the play has to come back on time.
        for (var i = 0; i < 80 && run.Runtime.SceneManager.ActiveName != "2_Flamingo"; i++)
        {
            run.Frames(500);
        }

        Assert.Equal("2_Flamingo", run.Runtime.SceneManager.ActiveName);
        Assert.Equal(1, run.Runtime.Store.GetInt("PlayerEnergy"));
    }
}
