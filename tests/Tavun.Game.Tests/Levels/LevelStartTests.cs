/*
 * Checks how a run is set up from its scene, the difficulty flags and the stored upgrades, before
 * any real play. Each case writes preferences through LevelRun, steps a few frames so the scene
 * can start, and reads the hero's fields and the live counters. The later tests cover the first
 * location's guide, stored values outside their tables, and each entry of LevelTable.Locations.
 */
using Tavun.Game.Player;
using Xunit;
using Tavun.Game.State;

namespace Tavun.Game.Tests.Levels;

public sealed class LevelStartTests
{
    /// <summary>
    /// Lives are HealthLevel + 1, so 4 gives 5. Target and bird value come with the scene, while
    /// the points follow the difficulty: both Medium rows give 75 and 150 in different scenes.
    /// </summary>
    [Theory]
    [InlineData("3_Buffalo_Miggration", "Hard", 2, 3, 8000, 1, 100, 200)]
    [InlineData("2_Flamingo", "Medium", 0, 1, 6000, 1, 75, 150)]
    [InlineData("7_Viruga", "Easy", 4, 5, 13000, 2, 50, 70)]
    [InlineData("16_Kribi", "Medium", 1, 2, 35000, 3, 75, 150)]
    public void A_fresh_run_is_configured_from_the_scene_the_difficulty_and_the_upgrades(
        string scene, string difficulty, int health, int lives, int target, int birdValue, int points, int pointsX2)
    {
        using var run = new LevelRun(
            scene,
            ("EasyDifficulty", difficulty == "Easy" ? "1" : "0"),
            ("MediumDifficulty", difficulty == "Medium" ? "1" : "0"),
            ("HardDifficulty", difficulty == "Hard" ? "1" : "0"),
            ("HealthLevel", health.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        run.Frames(2);
        var p = run.Player;
        Assert.Equal(lives, RunCounters.Current.Location.lifeCount);
        Assert.Equal(target, p.levelPlatformScore);
        Assert.Equal(birdValue, p.levelCoinValue);
        Assert.Equal(points, p.coinPoint);
        Assert.Equal(pointsX2, p.coinPointx2);
        // The charges start at the teleport level.
        Assert.Equal(p.teleportLevel, RunCounters.Current.Location.mBoostChecker);
        Assert.Empty(run.Runtime.Logger.Errors);
    }

    /// <summary>
    /// HealthLevel 4 still gives a maxhealth of 5 here, but the run starts with 3 lives, where
    /// 7_Viruga starts with all 5.
    /// </summary>
    [Fact]
    public void The_first_location_starts_with_five_lives_capped_to_three_and_waits_for_its_guide()
    {
        using var run = new LevelRun("1_Mji_Ya_Ngoma", ("HealthLevel", "4"));
        run.Frames(1);
        Assert.Equal(3, RunCounters.Current.Location.lifeCount);
        Assert.Equal(5, run.Player.maxhealth);
        Assert.True(run.Player.tutorialBox!.ActiveInHierarchy);

        // A tap during the guide does not start the run.
        var x = run.Player.Transform.Position.X;
        run.Tap();
        run.Frames(30);
        Assert.False(run.Player.mjiStartgame);
        Assert.False(run.CameraRig.moveCamera);
        _ = x;
    }

    /// <summary>
    /// Each row stores one odd value and leaves the rest at their defaults. Passing means four
    /// seconds of play after the start tap with no logged error and the same scene still active.
    /// </summary>
    [Theory]
    [InlineData("TavunGener", "99")]
    [InlineData("ActiveControls", "5")]
    [InlineData("Language", "7")]
    [InlineData("HealthLevel", "9")]
    [InlineData("TeleportLevel", "-3")]
    [InlineData("TiltSensitivity", "0")]
    [InlineData("GroundMultiplier", "0")]
    [InlineData("GroundMultiplier", "-3")]
    [InlineData("VideoAdsWatched", "100000")]
    public void A_stored_value_outside_its_table_changes_nothing_and_never_throws(string key, string value)
    {
        using var run = new LevelRun("2_Flamingo", (key, value));
        run.Tap();
        run.Frames(240);
        Assert.Empty(run.Runtime.Logger.Errors);
        Assert.Equal("2_Flamingo", run.Runtime.SceneManager.ActiveName);
    }

    [Fact]
    public void Every_location_scene_loads_with_its_own_values()
    {
        for (var i = 0; i < LevelTable.Locations.Length; i++)
        {
            // Declared inside the loop, so each run is disposed, and its data folder deleted,
            // before the next scene starts.
            using var run = new LevelRun(LevelTable.Locations[i]);
            run.Frames(3);
            // The level number is the position in Locations plus one, so reordering that array
            // renumbers the levels.
            Assert.Equal(i + 1, run.Player.levelNumber);
            Assert.Equal(LevelTable.Lookup(LevelTable.Locations[i])!.PlatformScore, run.Player.levelPlatformScore);
            Assert.Empty(run.Runtime.Logger.Errors);
        }
    }
}
