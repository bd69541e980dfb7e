/*
 * Checks the level list, where completing a level unlocks the next, and the loading of a level by
 * name. Progress is kept in the running game's store rather than in the object, so a game must
 * exist before a level list is used.
 */
using Tavun.Engine.Packages;
using Xunit;

namespace Tavun.Engine.Tests.Packages;

public sealed class LevelSelectTests
{
    private static readonly string[] Names = ["L1", "L2", "L3", "L4"];

    [Fact]
    public void Each_level_unlocks_when_the_one_before_it_is_completed()
    {
        using var game = new TestGame(_ => { });
        var select = new LevelSelect(Names);

        Assert.Equal([false, true, true, true], Names.Select(select.IsLocked));
        Assert.True(select.IsLocked("Nowhere"));

        select.MarkCompleted("L1");
        select.MarkCompleted("L3");
        select.MarkCompleted("Nowhere");

        // L4 opens because L3 is completed, while L3 itself stays locked because L2 is not: the
        // lock looks only at the level just before.
        Assert.Equal([false, false, true, false], Names.Select(select.IsLocked));
        Assert.Equal(2, select.CompletedCount);
        Assert.Equal(1, select.LockedCount);
        Assert.False(game.Runtime.Store.HasKey(LevelSelect.ProfilePrefix + "Nowhere.Completed"));

        // The profile lives in the store, so another instance sees it.
        Assert.Equal([false, false, true, false], Names.Select(new LevelSelect(Names).IsLocked));

        select.ResetProfile();
        Assert.Equal([false, true, true, true], Names.Select(select.IsLocked));
    }

    [Fact]
    public void Loading_a_level_by_name_replaces_the_scene_at_the_end_of_the_frame()
    {
        using var game = new TestGame(_ => { });
        foreach (var n in Names)
        {
            game.Runtime.SceneManager.Register(n, -1, _ => { });
        }

        var select = new LevelSelect(Names);
        select.LoadLevel("L2");
        // The load is just requested here; the old scene stays current until the step below.
        Assert.Equal(TestGame.SceneName, select.CurrentLevelName);

        game.Step();
        Assert.Equal("L2", select.CurrentLevelName);
    }
}
