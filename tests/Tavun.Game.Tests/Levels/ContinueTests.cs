/*
 * Checks the two ways a run goes on after a panel: the den door's continue, which passes through
 * an interstitial into a larger ground, and the continue video offered after the last life. The
 * simulated networks are set by Fills, a button is pressed by its object name, and frames are
 * stepped while the advertisement closes and the scene reloads. Loads counts how often the scene
 * was entered, so 1 means no reload yet and 2 means exactly one. Marks taken before the press
 * limit the shows and events to those it caused.
 */
using Tavun.Game.Player;
using Tavun.Game.State;
using Xunit;
using static Tavun.Game.Tests.Levels.LevelEndSteps;

namespace Tavun.Game.Tests.Levels;

public sealed class ContinueTests
{
    /// <summary>
    /// The order is press, interstitial, close, store, reload. The multiplier moves and the run's
    /// values are stored only after the advertisement has closed, and the reloaded scene then picks
    /// those values up.
    /// </summary>
    [Fact]
    public void The_den_door_continue_shows_an_interstitial_then_carries_the_run_into_a_larger_ground()
    {
        // HealthLevel 2 gives a fresh run three lives, so finding 2 after the reload shows that
        // the count was carried over and not started anew.
        using var run = new LevelRun("7_Viruga", Fills("fill", "fill", "fill", ("GroundMultiplier", "2"), ("HealthLevel", "2")));
        run.ReachDoor(26000);
        var p = run.Player;
        // Read back instead of assuming 26000, because a shield break on the way to the door can
        // add points.
        var score = RunCounters.Current.Location.scoreCount;
        RunCounters.Current.Location.coinCount = 30;
        RunCounters.Current.Location.lifeCount = 2;
        p.angazaTeleports = 4;
        p.platformSmashes = 2;
        var gained = run.Stored(GamePreferences.GainedCoins);
        var requests = run.Ads().Requests.Count;
        var events = run.Runtime.Analytics.Events.Count;

        run.Press("ContinueGround");
        Assert.True(p.watchedAd);
        Assert.Equal(["2: show interstitial"], run.ShowsSince(requests));
        Assert.True(run.AdShowing());
        Assert.Equal(2, run.GroundMultiplier());

        // A press while the advertisement covers the screen reaches nothing under it.
        run.Press("ContinueGround");
        Assert.Equal(2, run.GroundMultiplier());
        Assert.True(p.watchedAd);
        // Enough for the interstitial to close but not for the reload to matter here: the stored
        // values are checked first, the new scene after two more seconds.
        run.Frames((3 * Second) + 10);
        Assert.False(run.AdShowing());
        Assert.Equal(3, run.GroundMultiplier());
        Assert.Equal(score, run.Stored(GamePreferences.CurrentScore));
        Assert.Equal(30, run.Stored(GamePreferences.CurrentCoinScore));
        Assert.Equal(2, run.Stored(GamePreferences.CurrentLifes));
        Assert.Equal(4, run.Stored(GamePreferences.CurrentAngazaTeleports));
        Assert.Equal(2, run.Stored(GamePreferences.CurrentSmashes));
        Assert.Equal(gained + 30, run.Stored(GamePreferences.GainedCoins));

        run.Frames(2 * Second);
        Assert.Equal(2, run.Loads("7_Viruga"));
        Assert.Equal(["popup_ad_offer", "popup_ad_start", "popup_ad_complete"], run.AdEventsSince(events));
        Assert.Single(run.ShowsSince(requests));
        // Player is looked up in the active scene on each use, so this is the reloaded hero, while
        // p still refers to the old one.
        var next = run.Player;
        Assert.NotSame(p, next);
        Assert.Equal(score, RunCounters.Current.Location.scoreCount);
        Assert.Equal(30, RunCounters.Current.Location.coinCount);
        Assert.Equal(2, RunCounters.Current.Location.lifeCount);
        Assert.Equal(4, next.angazaTeleports);
        Assert.Equal(2, next.platformSmashes);
        Assert.Equal(0, run.Stored(GamePreferences.GameResumedAfterPlayerDied));

        // The score that closed the last ground does not close this one.
        Assert.Equal(3, run.Spawner().gmultiplier);
        // The platform score here is 13000, so a multiplier of 3 puts the goal at 39000, well
        // above the roughly 26000 carried over. The lowest strip therefore comes without a lion.
        run.BringLowestStrip();
        Assert.Null(run.Spawner().sLion);

        // Extra time to show that the continue runs once: no second reload and no multiplier of 4.
        run.Frames(3 * Second);
        Assert.Equal(3, run.GroundMultiplier());
        Assert.Equal(2, run.Loads("7_Viruga"));
        Assert.Empty(run.Runtime.Logger.Errors);
    }

    /// <summary>
    /// Guards the gap between the advertisement closing and the scene reloading, when the door
    /// panel can still be pressed. A press taken there would show as a third load, a multiplier of
    /// 4 or another show.
    /// </summary>
    [Fact]
    public void A_second_press_of_the_den_door_continue_during_its_reload_fade_does_nothing()
    {
        using var run = new LevelRun("7_Viruga", Fills("fill", "fill", "fill", ("GroundMultiplier", "2")));
        run.ReachDoor(26000);
        var requests = run.Ads().Requests.Count;
        run.Press("ContinueGround");
        // Steps one frame at a time until the advertisement is gone and the multiplier has left 2,
        // to stop inside the short fade. The ten-second limit keeps a broken continue from looping
        // forever; the checks below then fail.
        for (var i = 0; i < 10 * Second && (run.AdShowing() || run.GroundMultiplier() == 2); i++)
        {
            run.Frames(1);
        }

        // The interstitial has closed and the reload's fade is under way; the panel is still there to be pressed.
        Assert.Equal(3, run.GroundMultiplier());
        Assert.Equal(1, run.Loads("7_Viruga"));
        Assert.True(run.Player.DoorUI!.ActiveInHierarchy);
        run.Press("ContinueGround");
        run.Frames(1);
        run.Press("ContinueGround");

        run.Frames(3 * Second);
        Assert.Equal(2, run.Loads("7_Viruga"));
        Assert.Equal(3, run.GroundMultiplier());
        Assert.Single(run.ShowsSince(requests));
        Assert.False(run.AdShowing());
    }

    /// <summary>
    /// Neither row lets the second network show its interstitial. In the first nothing is shown at
    /// all, and in the second the third network's popup appears, but its closing does not continue
    /// the run. The first network fills in both rows and is still not used.
    /// </summary>
    [Theory]
    [InlineData("never", "never", "")]
    [InlineData("fail", "fill", "3: show popup")]
    public void Without_an_interstitial_that_closes_on_the_second_network_the_panel_waits_and_a_second_press_continues(
        string network2, string network3, string shown)
    {
        using var run = new LevelRun("7_Viruga", Fills("fill", network2, network3, ("GroundMultiplier", "2")));
        run.ReachDoor(26000);
        var p = run.Player;
        var requests = run.Ads().Requests.Count;

        run.Press("ContinueGround");
        run.Frames(5 * Second);
        Assert.Equal(shown, string.Join("|", run.ShowsSince(requests)));
        Assert.False(run.AdShowing());
        // The first press leaves watchedAd set even though the run has not moved on, and the next
        // press continues without another wait.
        Assert.True(p.watchedAd);
        Assert.True(p.DoorUI!.ActiveInHierarchy);
        Assert.Equal(2, run.GroundMultiplier());
        Assert.Equal(1, run.Loads("7_Viruga"));

        run.Press("ContinueGround");
        run.Frames(2 * Second);
        Assert.Equal(2, run.Loads("7_Viruga"));
        Assert.Equal(3, run.GroundMultiplier());

        // Long enough for a late answer from a network to trigger a second reload, which must not
        // happen.
        run.Frames(5 * Second);
        Assert.Equal(2, run.Loads("7_Viruga"));
        Assert.Equal(3, run.GroundMultiplier());
    }

    /// <summary>
    /// The rows fail the networks one after another, so the video comes from the first, second or
    /// third. The third reports no start event.
    /// </summary>
    [Theory]
    [InlineData("fill", "fill", "fill", "1: show rewarded video", "extra_life_ad_offer,extra_life_ad_start,extra_life_ad_complete")]
    [InlineData("fail", "fill", "fill", "2: show continue video", "extra_life_ad_offer,extra_life_ad_start,extra_life_ad_complete")]
    [InlineData("fail", "fail", "fill", "3: show rewarded", "extra_life_ad_offer,extra_life_ad_complete")]
    public void A_continue_video_finished_on_any_network_continues_the_run_once_on_its_last_life(
        string network1, string network2, string network3, string shown, string adEvents)
    {
        using var run = new LevelRun("2_Flamingo", Fills(network1, network2, network3));
        run.LoseLastLife();
        // Set after the hero is lost, so the same number after the reload can only have been
        // carried over.
        RunCounters.Current.Location.scoreCount = 4321;
        Assert.True(run.Player.continueUI!.ActiveInHierarchy);
        Assert.Equal(0, run.Stored(GamePreferences.VideoAdsWatched));
        var requests = run.Ads().Requests.Count;
        var events = run.Runtime.Analytics.Events.Count;

        run.Press("WatchVideo");
        run.Frames(8 * Second);

        Assert.Equal([shown], run.ShowsSince(requests));
        Assert.Equal(adEvents.Split(','), run.AdEventsSince(events));
        Assert.Equal(2, run.Loads("2_Flamingo"));
        // Zero is the last life, not the end: the run goes on, and the next loss finds no life in
        // reserve.
        Assert.Equal(0, RunCounters.Current.Location.lifeCount);
        Assert.Equal(4321, RunCounters.Current.Location.scoreCount);
        Assert.Equal(1, run.Stored(GamePreferences.VideoAdsWatched));
        Assert.False(run.Player.continueUI!.ActiveInHierarchy);

        // Three more seconds show that the reward is granted once, with one reload and one video
        // counted.
        run.Frames(3 * Second);
        Assert.Equal(2, run.Loads("2_Flamingo"));
        Assert.Equal(1, run.Stored(GamePreferences.VideoAdsWatched));
        Assert.Empty(run.Runtime.Logger.Errors);
    }

    /// <summary>
    /// The networks behind the chosen one would fill, so a single show proves that a skip ends the
    /// request and does not pass it on. The offer stays open and the scene is not reloaded.
    /// </summary>
    [Theory]
    [InlineData("fill", "fill", "fill", "1: show rewarded video")]
    [InlineData("fail", "fill", "fill", "2: show continue video")]
    [InlineData("fail", "fail", "fill", "3: show rewarded")]
    public void A_skipped_continue_video_grants_nothing_and_asks_no_further_network(
        string network1, string network2, string network3, string shown)
    {
        using var run = new LevelRun("2_Flamingo", Fills(network1, network2, network3, ("AdSim.Viewer", "skip")));
        run.LoseLastLife();
        var requests = run.Ads().Requests.Count;
        var events = run.Runtime.Analytics.Events.Count;

        run.Press("WatchVideo");
        run.Frames(8 * Second);

        Assert.Equal([shown], run.ShowsSince(requests));
        Assert.DoesNotContain("extra_life_ad_complete", run.AdEventsSince(events));
        Assert.Equal(1, run.Loads("2_Flamingo"));
        Assert.Equal(0, run.Stored(GamePreferences.VideoAdsWatched));
        Assert.True(run.Player.continueUI!.ActiveInHierarchy);
        Assert.Equal(0, RunCounters.Current.Location.lifeCount);
    }
}
