/*
 * Checks what a cloud does when the player lands on it and when it later leaves the view. Both
 * tests call the trigger handler directly with a toucher's collider. A landing shows in three
 * places: the score in RunCounters.Current, the corruption child and the CorEffect animator flag.
 * The difficulty flags are written to the harness store before the scene is loaded.
 */
using System.Numerics;
using Tavun.Engine.Core;
using Tavun.Engine.Graphics;
using Tavun.Game.Player;
using Tavun.Game.State;
using Tavun.Game.World;
using Xunit;

namespace Tavun.Game.Tests.World;

public sealed class CloudScriptTests
{
    /// <summary>
    /// Difficulty points add up when several flags are set: in 2_Flamingo E alone gives 65 and E
    /// with H gives 155, so H contributes 90. The last two rows remove one condition each, the
    /// arming and then the Player tag, and must score nothing.
    /// </summary>
    [Theory]
    [InlineData("2_Flamingo", "E", true, "Player", 65)]
    [InlineData("16_Kribi", "H", true, "Player", 370)]
    [InlineData("0_TutorialStage2", "M", true, "Player", 58)]
    [InlineData("Elsewhere", "M", true, "Player", 38)]
    [InlineData("2_Flamingo", "EH", true, "Player", 155)]
    [InlineData("2_Flamingo", "E", false, "Player", 0)]
    [InlineData("2_Flamingo", "E", true, "Coins", 0)]
    public void A_landing_scores_difficulty_points_and_the_level_bonus_only_while_armed(string scene, string flags, bool armed, string toucher, int score)
    {
        using var game = new WorldHarness(scene);
        game.Store.SetInt(GamePreferences.EasyDifficulty, flags.Contains('E', StringComparison.Ordinal) ? 1 : 0);
        game.Store.SetInt(GamePreferences.MediumDifficulty, flags.Contains('M', StringComparison.Ordinal) ? 1 : 0);
        game.Store.SetInt(GamePreferences.HardDifficulty, flags.Contains('H', StringComparison.Ordinal) ? 1 : 0);
        CloudScript? cloud = null;
        GameObject? hero = null;
        game.Load(_ =>
        {
            var obj = WorldHarness.Boxed("plat1", "Clouds");
            cloud = obj.AddComponent<CloudScript>();
            cloud.fx1 = obj.AddComponent<Animator>();
            cloud.corruption = new GameObject("corruption", "Untagged", obj);
            cloud.corruption.SetActive(false);
            hero = WorldHarness.Boxed("Tavun", toucher);
        });
        // Set after loading, so the case's value replaces whatever state the cloud has once the
        // scene is up.
        cloud!.platformVibeState = armed;

        cloud.OnTriggerEnter2D(WorldHarness.ColliderOf(hero!));

        Assert.Equal(score, RunCounters.Current.Location.scoreCount);
        // A landing that scores nothing must leave no visible mark either, so the expected score
        // also decides the two effect checks.
        Assert.Equal(score > 0, cloud.corruption!.ActiveSelf);
        Assert.Equal(score > 0, cloud.fx1!.GetBool("CorEffect"));
    }

    [Fact]
    public void A_scored_cloud_leaving_the_view_is_armed_again_and_keeps_its_corruption()
    {
        using var game = new WorldHarness("2_Flamingo");
        game.Store.SetInt(GamePreferences.EasyDifficulty, 1);
        CloudScript? cloud = null;
        game.Load(_ =>
        {
            WorldHarness.MainCamera();
            var obj = WorldHarness.Boxed("plat1", "Clouds");
            obj.AddComponent<SpriteRenderer>().Sprite = WorldHarness.Square();
            cloud = obj.AddComponent<CloudScript>();
            cloud.fx1 = obj.AddComponent<Animator>();
            cloud.corruption = new GameObject("corruption", "Untagged", obj);
            cloud.corruption.SetActive(false);
        });
        cloud!.OnTriggerEnter2D(WorldHarness.ColliderOf(WorldHarness.Boxed("Tavun", "Player")));

        // The run controller disarms a watched cloud in its own reaction to the landing.
        cloud.platformVibeState = false;
        // Fifty units up is outside the camera's view, and a single step is enough for the cloud
        // to react.
        cloud.Transform.Position = new Vector3(0, 50, 0);
        game.Step();

        Assert.True(cloud.platformVibeState);
        // The animator flag is cleared for the next landing, but the corruption child stays on, so
        // the two must not be reset together.
        Assert.False(cloud.fx1!.GetBool("CorEffect"));
        Assert.True(cloud.corruption!.ActiveSelf);
    }
}
