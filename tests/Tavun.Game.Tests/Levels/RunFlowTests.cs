/*
 * Plays one location through a scripted LevelRun and checks the turning points of a run: the
 * start, a lost life, the last life, a continue, a new high score and a pause. Each test steps
 * some frames so the scene is up, forces a situation, steps again and then reads the outcome. That
 * outcome is spread over the player's objects, the live counters in RunCounters.Current.Location
 * and the preferences read through Stored. The counters are overwritten only after the opening
 * frames, just before the event under test, so that the event works on the test's numbers.
 */
using Tavun.Engine.Input;
using Tavun.Game.Player;
using Tavun.Game.State;
using Xunit;

namespace Tavun.Game.Tests.Levels;

public sealed class RunFlowTests
{
    private static int Stored(LevelRun run, string key) => run.Runtime.Store.GetInt(key);

    [Fact]
    public void The_start_tap_opens_the_gate_and_the_camera_descends_once_the_hero_drops()
    {
        using var run = new LevelRun("2_Flamingo");
        run.Frames(10);
        Assert.False(run.CameraRig.moveCamera);
        Assert.True(run.Player.ready!.ActiveInHierarchy);
        run.Tap();

        // Walk off the start ledge.
        for (var i = 0; i < 200 && !run.Player.startPlatformPassed; i++)
        {
            // The key is given to each step separately. The limit of 200 steps turns a hero stuck
            // on the ledge into a failed assert below instead of an endless loop.
            run.Host.StepWith(f => f.KeysHeld.Add(Key.Right));
        }

        Assert.True(run.Player.startPlatformPassed);
        Assert.True(run.CameraRig.moveCamera);
        Assert.False(run.Player.ready!.ActiveInHierarchy);
        // Leaving the start ledge also switches on the shield that protects the beginning of a
        // run.
        Assert.True(run.Player.shieldState);
    }

    [Fact]
    public void A_lost_life_hands_the_run_over_and_the_reload_resumes_it_with_full_charges()
    {
        using var run = new LevelRun("2_Flamingo", ("HealthLevel", "2"));
        run.Frames(2);
        run.Tap();
        RunCounters.Current.Location.scoreCount = 1234;
        RunCounters.Current.Location.coinCount = 7;
        // Set to 1 so that the refill shows: score and birds must survive the reload unchanged,
        // while this counter must come back as the player's teleportLevel.
        RunCounters.Current.Location.mBoostChecker = 1;
        run.ThrowHeroOut();
        run.Frames(150);

        // The first load counts as one, so 2 means exactly one reload after the death.
        Assert.Equal(2, run.Loads("2_Flamingo"));
        Assert.Equal(2, RunCounters.Current.Location.lifeCount);
        Assert.Equal(1234, RunCounters.Current.Location.scoreCount);
        Assert.Equal(7, RunCounters.Current.Location.coinCount);
        Assert.Equal(run.Player.teleportLevel, RunCounters.Current.Location.mBoostChecker);
        // The reload has to use up the resume flag; left set, it would mark a later load as a
        // resumed run too.
        Assert.Equal(0, Stored(run, GamePreferences.GameResumedAfterPlayerDied));
        Assert.Equal(7, Stored(run, GamePreferences.GainedCoins));
        // The trailing blank in "Death_Area " belongs to the event's key, and the lookup needs it.
        Assert.Contains(run.Runtime.Analytics.Events, e => e.Name == "Death_Event" && (string)e.Values["Death_Area "] == "BoundaryDown");
        Assert.Empty(run.Runtime.Logger.Errors);
    }

    [Fact]
    public void The_last_life_offers_a_continue_and_declining_it_ends_the_run_with_its_records()
    {
        using var run = new LevelRun("2_Flamingo", ("HealthLevel", "0"), ("GroundMultiplier", "3"));
        run.Frames(2);
        run.Tap();
        // A count of 0 means the hero is on the last life, so the next death leads to the continue
        // offer instead of a reload.
        RunCounters.Current.Location.lifeCount = 0;
        RunCounters.Current.Location.scoreCount = 5000;
        RunCounters.Current.Location.coinCount = 12;
        run.ThrowHeroOut();
        run.AwaitContinueOffer();
        var p = run.Player;
        Assert.True(p.continueUI!.ActiveInHierarchy);
        Assert.Equal(0, RunCounters.Current.Location.lifeCount);
        // Score and birds are stored while the offer is still open, so they do not depend on the
        // player's answer. No difficulty is set here, and the score lands under medium.
        Assert.Equal(5000, Stored(run, GamePreferences.MediumDifficultyHighScore));
        Assert.Equal(12, Stored(run, GamePreferences.GainedCoins));

        p.NoAdEndLevel();
        run.Frames(45);
        Assert.True(p.endScoreBG!.ActiveInHierarchy);
        Assert.Equal("5000", p.endScoreText!.Text);
        Assert.Equal("12", p.endCoinText!.Text);
        // The multiplier stored as 3 at the start falls back to 1 when the run ends.
        Assert.Equal(1, Stored(run, GamePreferences.GroundMultiplier));
        Assert.Equal(1, run.Loads("2_Flamingo"));
    }

    [Fact]
    public void The_last_hit_is_seen_before_the_continue_offer_covers_it()
    {
        using var run = new LevelRun("2_Flamingo");
        run.Frames(2);
        run.Tap();
        RunCounters.Current.Location.lifeCount = 0;
        // The test changes scene objects directly, outside a frame, so this run's runtime is made
        // the current one first.
        run.Runtime.MakeCurrent();
        var p = run.Player;
        var thorn = run.Scene.FindWithTag("Spawner")!.GetComponent<Tavun.Game.World.CloudSpawnerScript>()!
            .clouds.First(c => c.Name == "Thorn(Clone)");
        thorn.SetActive(true);
        // The thorn is taken from the spawner's own pool and laid on the hero, so the hit comes
        // from the game's contact handling and not from a direct call.
        thorn.Transform.Position = p.Transform.Position;
        for (var i = 0; i < 10 && !p.lifeReduced; i++)
        {
            run.Frames(1);
        }

        // The death pose plays in view, with nothing over it, until the hero is taken away.
        Assert.True(p.lifeReduced);
        // Counts the frames from the hit until the hero is moved away, which shows as a height of
        // 1000 or more.
        var shown = 0;
        for (; shown < 120 && p.Transform.Position.Y < 1000; shown++)
        {
            Assert.False(p.continueUI!.ActiveInHierarchy, "the offer covers the hit after " + shown + " frames");
            run.Frames(1);
        }

        // Under 30 frames the hit would be too brief to see. The loop stops at 120, so a count of
        // 120 would mean the hero was not taken away in time.
        Assert.InRange(shown, 30, 119);
        for (var i = 0; i < 30 && !p.continueUI!.ActiveInHierarchy; i++)
        {
            run.Frames(1);
        }

        Assert.True(p.continueUI!.ActiveInHierarchy);
        Assert.Equal(0, RunCounters.Current.Location.lifeCount);
    }

    [Fact]
    public void After_four_continue_videos_the_last_life_goes_straight_to_the_run_over_screen()
    {
        using var run = new LevelRun("2_Flamingo", ("GroundMultiplier", "2"));
        run.Frames(2);
        run.Tap();
        run.Runtime.Store.SetInt(GamePreferences.VideoAdsWatched, 4);
        RunCounters.Current.Location.lifeCount = 0;
        run.ThrowHeroOut();
        run.Frames(60);
        Assert.False(run.Player.continueUI!.ActiveInHierarchy);
        // The screen must come up by itself: the offer is neither shown nor declined in this test.
        Assert.True(run.Player.endScoreBG!.ActiveInHierarchy);
        Assert.Equal(1, Stored(run, GamePreferences.GroundMultiplier));
    }

    [Fact]
    public void A_continue_after_the_last_life_banks_no_bird_twice()
    {
        using var run = new LevelRun("2_Flamingo");
        run.Frames(2);
        run.Tap();
        RunCounters.Current.Location.lifeCount = 0;
        RunCounters.Current.Location.coinCount = 10;
        run.ThrowHeroOut();
        run.Frames(10);
        // The ten birds are already banked at the death, before the continue. Banking them again
        // on the reload would store 20.
        Assert.Equal(10, Stored(run, GamePreferences.GainedCoins));
        run.Player.ContinueLevelAd();
        run.Frames(120);
        Assert.Equal(10, Stored(run, GamePreferences.GainedCoins));
        Assert.Equal(2, run.Loads("2_Flamingo"));
        // A continue replays the last life and adds none, and the run's own bird counter keeps its
        // 10 although they are banked.
        Assert.Equal(0, RunCounters.Current.Location.lifeCount);
        Assert.Equal(10, RunCounters.Current.Location.coinCount);
    }

    [Fact]
    public void Two_contacts_in_one_scene_load_cost_one_life()
    {
        using var run = new LevelRun("2_Flamingo", ("HealthLevel", "3"));
        run.Frames(2);
        run.Tap();
        run.Player.CheckGameStatus();
        // No frame passes between the two calls, so the second meets the same scene load and must
        // change nothing. The count settles at 3, the HealthLevel given.
        run.Player.CheckGameStatus();
        Assert.Equal(3, RunCounters.Current.Location.lifeCount);
    }

    [Theory]
    [InlineData(1, 0, 0, 5000, 4000, 5000, true)]
    [InlineData(1, 0, 0, 5000, 6000, 6000, true)]
    [InlineData(0, 0, 1, 300, 0, 300, true)]
    public void The_high_score_of_the_active_difficulty_rises_only_past_the_stored_one(
        int easy, int medium, int hard, int score, int stored, int expected, bool otherUntouched)
    {
        using var run = new LevelRun("2_Flamingo",
            ("EasyDifficulty", easy.ToString(System.Globalization.CultureInfo.InvariantCulture)),
            ("MediumDifficulty", medium.ToString(System.Globalization.CultureInfo.InvariantCulture)),
            ("HardDifficulty", hard.ToString(System.Globalization.CultureInfo.InvariantCulture)),
            (easy == 1 ? "EasyDifficultyHighScore" : "HardDifficultyHighScore", stored.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        run.Frames(2);
        RunCounters.Current.Location.scoreCount = score;
        run.Player.CheckHighScore();
        var key = easy == 1 ? GamePreferences.EasyDifficultyHighScore : GamePreferences.HardDifficultyHighScore;
        Assert.Equal(expected, Stored(run, key));
        Assert.Equal(otherUntouched, Stored(run, GamePreferences.MediumDifficultyHighScore) == 0);
    }

    [Fact]
    public void Esc_pauses_and_resumes_at_half_speed_for_two_real_seconds()
    {
        using var run = new LevelRun("2_Flamingo");
        run.Frames(2);
        run.Host.StepWith(f => f.KeysHeld.Add(Key.Escape));
        // Frames without the key separate the two presses, so the second Esc counts as a new one.
        run.Frames(2);
        Assert.Equal(0f, run.Runtime.Clock.TimeScale);
        Assert.True(run.Player.pauseUI!.ActiveInHierarchy);
        run.Host.StepWith(f => f.KeysHeld.Add(Key.Escape));
        Assert.False(run.Player.pauseUI!.ActiveInHierarchy);
        Assert.Equal(0.5f, run.Runtime.Clock.TimeScale);
        // At 60 frames a second two real seconds are 120 frames: still half speed after 115, full
        // speed after 125. Measured in game time at half speed, the wait would last about 240
        // frames and fail the last check.
        run.Frames(115);
        Assert.Equal(0.5f, run.Runtime.Clock.TimeScale);
        run.Frames(10);
        Assert.Equal(1f, run.Runtime.Clock.TimeScale);
    }
}
