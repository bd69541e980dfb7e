/*
 * Checks which levels the level select locks after at most one completed level, and that resetting
 * the profile empties the count and leaves a single level open.
 */
using Tavun.Engine.Packages;
using Xunit;

namespace Tavun.Game.Tests.Levels;

public sealed class ProfileTests
{
    [Theory]
    [InlineData("", "0_TutorialStage", false)]
    [InlineData("", "0_TutorialStage2", true)]
    [InlineData("6_Zambezi", "7_Viruga", false)]
    [InlineData("6_Zambezi", "8_Bandigarg", true)]
    [InlineData("7_Viruga", "7_Viruga", true)]
    [InlineData("16_Kribi", "17_FinalStage", false)]
    [InlineData("Elsewhere", "1_Mji_Ya_Ngoma", true)]
    [InlineData("", "Elsewhere", true)]
    public void A_level_is_locked_until_the_one_before_it_is_completed(string completed, string level, bool locked)
    {
        using var run = new LevelRun("2_Flamingo");
        run.Frames(1);
        var levels = run.Runtime.Services.Get<LevelSelect>()!;
        if (completed.Length > 0)
        {
            levels.MarkCompleted(completed);
        }

        Assert.Equal(locked, levels.IsLocked(level));
        // A name outside the list, such as "Elsewhere", gets a negative index, so marking it must
        // leave the count at 0, while "6_Zambezi" must bring it to 1.
        Assert.Equal(completed.Length > 0 && levels.IndexOf(completed) >= 0 ? 1 : 0, levels.CompletedCount);

        levels.ResetProfile();
        Assert.Equal(0, levels.CompletedCount);
        Assert.Equal(levels.Levels.Count - 1, levels.LockedCount);
    }
}
