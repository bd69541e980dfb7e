/*
 * Drives a headless run to the den door that closes a location, then checks what stepping on it,
 * waking and watching the bonus video change. Each test builds its own LevelRun from stored
 * preferences, reaches the door with the LevelEndSteps helpers, notes the counters and record
 * counts it will compare against, acts, and steps frames before asserting. Tests that wake ask
 * AwakeComand first and call Awaken only after it has returned true. Results are read from the
 * live counters in RunCounters.Current.Location, the stored preferences, the scene objects, and
 * the account, analytics and advertising records.
 */
using Tavun.Engine.Input;
using Tavun.Engine.Packages;
using Tavun.Game.Player;
using Tavun.Game.Services;
using Tavun.Game.State;
using Xunit;
using static Tavun.Game.Tests.Levels.LevelEndSteps;

namespace Tavun.Game.Tests.Levels;

public sealed class AwakeningTests
{
    /// <summary>
    /// The ceiling rises with TeleportLevel: at level 0 one charge becomes 2 but 3 stays 3, and at
    /// level 2 four become 5 but 5 stays 5. With GroundMultiplier at 0 the closing strip arrives
    /// without any score being set.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 2)]
    [InlineData(0, 3, 3)]
    [InlineData(2, 4, 5)]
    [InlineData(2, 5, 5)]
    public void The_den_door_adds_a_charge_within_the_capacity_stops_the_camera_shows_the_panel_and_stops_the_walk(
        int teleportLevel, int charges, int expected)
    {
        using var run = new LevelRun("2_Flamingo", ("GroundMultiplier", "0"), ("TeleportLevel", Text(teleportLevel)));
        run.Frames(2);
        run.Tap();
        run.BringLowestStrip();
        var p = run.Player;
        // These three checks fix the state before the step, so the opposite values after it show a
        // change made at the door.
        Assert.True(run.Spawner().sLion!.IsActiveAndEnabled);
        Assert.True(run.CameraRig.moveCamera);
        Assert.False(p.DoorUI!.ActiveInHierarchy);
        // Set only after the run has started, because a fresh run fills this counter from the
        // teleport level.
        RunCounters.Current.Location.mBoostChecker = charges;
        // A non-zero walk value is planted so that the zero read after the step proves the door
        // reset it.
        p.animator!.SetFloat("WalkG", 1);

        run.StepOntoDoor();

        Assert.Equal(expected, RunCounters.Current.Location.mBoostChecker);
        Assert.False(run.CameraRig.moveCamera);
        Assert.True(p.DoorUI.ActiveInHierarchy);
        Assert.True(p.continueButton!.ActiveInHierarchy);
        Assert.False(p.gyrowalk);
        Assert.Equal(0f, p.animator.GetFloat("WalkG"));
        Assert.True(p.awakenState);

        // Held arrows move the hero no more, and the view stays put.
        var x = p.Transform.Position.X;
        var camY = run.CameraRig.Transform.Position.Y;
        // Half a second with the key held. The charge is compared again afterwards because the
        // hero is still standing on the door, which must pay only once.
        for (var i = 0; i < 30; i++)
        {
            run.Host.StepWith(f => f.KeysHeld.Add(Key.Right));
        }

        Assert.Equal(x, p.Transform.Position.X, 3);
        Assert.Equal(camY, run.CameraRig.Transform.Position.Y);
        Assert.Equal(expected, RunCounters.Current.Location.mBoostChecker);
    }

    /// <summary>
    /// Two ways for the lion to be off screen: the closing strip was never brought, or it was
    /// brought and its parent then switched off. The second row shows that an existing sLion is not
    /// enough; it must also be active in the scene.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Waking_does_nothing_while_the_den_lion_is_not_on_screen(bool denBroughtThenHidden)
    {
        using var run = new LevelRun("2_Flamingo", ("GroundMultiplier", "0"));
        run.Frames(2);
        run.Tap();
        if (denBroughtThenHidden)
        {
            run.BringLowestStrip();
            run.Spawner().sLion!.GameObject.Parent!.SetActive(false);
        }

        var p = run.Player;
        Assert.False(p.AwakeComand());
        // One second is long enough to catch a wrongly started sequence, since the flame, child 5
        // of the hero, lights about half a second after a real waking.
        run.Frames(Second);

        Assert.False(p.awakenState);
        Assert.False(p.animator!.GetBool("Dance"));
        Assert.False(p.GameObject.GetChild(5).ActiveSelf);
    }

    /// <summary>
    /// Both rows use a score at or above the platform score times the multiplier: 13000 x 2 = 26000
    /// for 7_Viruga, and 6000 x 0 = 0 for 2_Flamingo, where 700 is plenty.
    /// </summary>
    [Theory]
    [InlineData("7_Viruga", 2, 26000, "+3750", "+151", "achievement_hope_of_the_virunga_mountains")]
    [InlineData("2_Flamingo", 0, 700, "+1500", "+57", "achievement_hope_of_lake_nakuru")]
    public void The_Awakening_completes_the_location_and_the_level_complete_screen_follows_14_s_after(
        string scene, int multiplier, int score, string bonusPoints, string bonusBirds, string completion)
    {
        using var run = new LevelRun(
            scene,
            ("GroundMultiplier", Text(multiplier)),
            ("EasyDifficulty", "0"),
            ("MediumDifficulty", "1"),
            ("HardDifficulty", "0"),
            ("GamesPlayedAd", "0"));
        run.ReachDoor(score);

        // A hazard the shield breaks on the way down adds its points, so the records are checked against the run.
        var reached = RunCounters.Current.Location.scoreCount;
        // Later checks compare with the score actually reached, so this only bounds what a broken
        // shield may have added.
        Assert.InRange(reached, score, score + 2500);
        RunCounters.Current.Location.coinCount = 40;
        // Read before waking, because Awaken adds the run's 40 coins to this stored total.
        var gained = run.Stored(GamePreferences.GainedCoins);
        var p = run.Player;
        var den = run.Spawner().sLion!;
        var levels = run.Runtime.Services.Get<LevelSelect>()!;
        var next = levels.Levels[levels.IndexOf(scene) + 1];
        Assert.False(levels.IsCompleted(scene));
        Assert.True(levels.IsLocked(next));
        // Marks the end of the event list, so that the single level_complete expected below is
        // counted from the waking on.
        var events = run.Runtime.Analytics.Events.Count;

        Assert.True(p.AwakeComand());
        p.Awaken();

        // At once: the location is done and its records are written.
        Assert.True(levels.IsCompleted(scene));
        Assert.False(levels.IsLocked(next));
        Assert.True(p.levelCompleted);
        Assert.False(p.DoorUI!.ActiveInHierarchy);
        Assert.False(p.continueButton!.ActiveInHierarchy);
        Assert.Equal(gained + 40, run.Stored(GamePreferences.GainedCoins));
        // MediumDifficulty is the flag set to 1, so the records go under the medium keys and the
        // easy one must stay at 0.
        Assert.Equal(reached, run.Stored(GamePreferences.MediumDifficultyHighScore));
        Assert.Equal(40, run.Stored(GamePreferences.MediumDifficultyCoinScore));
        Assert.Equal(0, run.Stored(GamePreferences.EasyDifficultyHighScore));
        Assert.Contains((long)reached, run.Account().Scores(GameServiceIds.leaderboard_tavun_champions));
        var complete = Assert.Single(run.Runtime.Analytics.Events.Skip(events), e => e.Name == "level_complete");
        Assert.Equal(1, (int)Assert.Single(complete.Values, kv => kv.Key == scene).Value);
        Assert.True(p.awakenState);
        Assert.True(p.animator!.GetBool("Dance"));

        var frame = 0;
        // Runs up to an absolute time after the waking, stepping only the frames still missing:
        // At(0.4) runs 24, then At(0.6) aims at 36 and runs 12 more. Times must be given in rising
        // order.
        void At(double seconds)
        {
            var to = (int)Math.Round(seconds * Second);
            run.Frames(to - frame);
            frame = to;
        }

        // Flame and aura are found by child index, so reordering the children of the hero or of
        // the lion breaks these lookups.
        var flame = p.GameObject.GetChild(5);
        var aura = den.GameObject.GetChild(1);
        // Most stages are bracketed a tenth of a second either side of their moment: the flame
        // near 0.5 s, the aura near 5.5 s, the dark cloud and the lion's change from Roar to Sit
        // near 11.5 s, and the panel near 14 s. Changing a delay in the sequence means moving both
        // sides of its pair.
        At(0.4);
        Assert.False(flame.ActiveSelf);
        At(0.6);
        Assert.True(flame.ActiveSelf);
        At(5.4);
        Assert.False(aura.ActiveSelf);
        At(5.6);
        Assert.True(aura.ActiveSelf);
        Assert.False(den.GetBool("Roar"));
        At(9.6);
        Assert.True(den.GetBool("Roar"));
        At(11.4);
        Assert.False(p.darkCloud!.GetBool("Death"));
        At(11.6);
        Assert.True(p.darkCloud.GetBool("Death"));
        Assert.False(den.GetBool("Roar"));
        Assert.True(den.GetBool("Sit"));
        At(13.9);
        Assert.False(p.awakenBG!.ActiveInHierarchy);
        At(14.1);
        Assert.True(p.awakenBG.ActiveInHierarchy);
        Assert.True(p.videoObj!.ActiveInHierarchy);
        Assert.False(p.awokentext!.ActiveInHierarchy);
        Assert.Equal(bonusPoints, p.scoreText!.Text);
        Assert.Equal(bonusBirds, p.birdText!.Text);
        Assert.Equal(1, run.Stored(GamePreferences.GamesPlayedAd));
        Assert.True(run.Account().IsUnlocked(completion));

        At(20);
        // The score shown is this run's, while the coin text shows the stored total over runs,
        // hence gained + 40.
        Assert.Equal(Text(reached), p.CompleteScoreText!.Text);
        Assert.Equal(Text(gained + 40), p.CompleteCoinText!.Text);
        // Counted from mark 0, so no advertisement may have been shown at any point of the run.
        Assert.Empty(run.ShowsSince(0));
        Assert.Empty(run.Runtime.Logger.Errors);
    }

    /// <summary>
    /// Each row makes the networks ahead of the chosen one fail, so the offer falls through to the
    /// first that fills. The third network reports no start event, which is why its row lists only
    /// offer and complete.
    /// </summary>
    [Theory]
    [InlineData("16_Kribi", 3, 105000, "fill", "fill", "1: show rewarded video", "extra_points_ad_offer,extra_points_ad_start,extra_points_ad_complete", 7000, 296)]
    [InlineData("2_Flamingo", 0, 0, "fail", "fill", "2: show continue video", "extra_points_ad_offer,extra_points_ad_start,extra_points_ad_complete", 1500, 57)]
    [InlineData("7_Viruga", 2, 26000, "fail", "fail", "3: show rewarded", "extra_points_ad_offer,extra_points_ad_complete", 3750, 151)]
    public void The_bonus_video_adds_the_announced_points_and_birds_and_one_energy_once(
        string scene, int multiplier, int target, string network1, string network2, string shown, string adEvents, int points, int birds)
    {
        using var run = new LevelRun(
            scene,
            Fills(network1, network2, "fill", ("GroundMultiplier", Text(multiplier)), ("MediumDifficulty", "1"), ("GamesPlayedAd", "0")));
        run.ReachDoor(target);
        RunCounters.Current.Location.coinCount = 50;
        var p = run.Player;
        Assert.True(p.AwakeComand());
        p.Awaken();
        // The panel opens about 14 s after the waking, so 15 s puts the run just past it.
        run.Frames(15 * Second);
        Assert.Equal("+" + Text(points), p.scoreText!.Text);
        Assert.Equal("+" + Text(birds), p.birdText!.Text);
        // Taken after Awaken, so the run's 50 coins are already inside and only the bonus birds
        // may be added: with 57 birds the run ends at 107 coins and the total at gained + 57.
        var gained = run.Stored(GamePreferences.GainedCoins);
        var energy = run.Stored(GamePreferences.PlayerEnergy);
        var score = RunCounters.Current.Location.scoreCount;
        var requests = run.Ads().Requests.Count;
        var events = run.Runtime.Analytics.Events.Count;
        // The point must be taken while the offer is shown, since the panel is hidden once the
        // video pays out.
        var offer = run.PointOf("WatchBonus");

        p.fbAdsScript!.ShowRewardedVideo();
        run.Frames(6 * Second);

        Assert.Equal([shown], run.ShowsSince(requests));
        Assert.Equal(adEvents.Split(','), run.AdEventsSince(events));
        Assert.Equal(50 + birds, RunCounters.Current.Location.coinCount);
        Assert.Equal(score + points, RunCounters.Current.Location.scoreCount);
        Assert.Equal(gained + birds, run.Stored(GamePreferences.GainedCoins));
        Assert.Equal(energy + 1, run.Stored(GamePreferences.PlayerEnergy));
        Assert.Equal(1, run.Stored(GamePreferences.BonusWatched));
        // Waking has already stored a high score, so this checks that the bonus raises the record
        // a second time.
        Assert.Equal(score + points, run.Stored(GamePreferences.MediumDifficultyHighScore));
        Assert.False(p.videoObj!.ActiveInHierarchy);
        Assert.True(p.awokentext!.ActiveInHierarchy);
        Assert.False(p.addBonus);

        // The offer is gone: a tap where it was asks for nothing, and nothing is paid again.
        run.Click(offer.X, offer.Y);
        run.Frames(12 * Second);
        // Still counted from the mark before the video, so one show in all means that the tap
        // asked for no other.
        Assert.Single(run.ShowsSince(requests));
        Assert.Equal(50 + birds, RunCounters.Current.Location.coinCount);
        Assert.Equal(score + points, RunCounters.Current.Location.scoreCount);
        Assert.Equal(gained + birds, run.Stored(GamePreferences.GainedCoins));
        Assert.Equal(energy + 1, run.Stored(GamePreferences.PlayerEnergy));
        Assert.Equal(Text(score + points), p.CompleteScoreText!.Text);
        Assert.Equal(Text(gained + birds), p.CompleteCoinText!.Text);
        Assert.Empty(run.Runtime.Logger.Errors);
    }
}
