using Tavun.Game.Player;
using Xunit;
using Tavun.Game.State;

namespace Tavun.Game.Tests.Levels;

/// <summary>A run that ends at the den door leaves only the panel that follows it on screen.</summary>
public sealed class DoorDeathTests
{
    [Fact]
    public void The_last_life_lost_at_the_den_door_closes_the_door_panel_under_the_continue_offer()
    {
        using var run = new LevelRun("2_Flamingo", ("GroundMultiplier", "0"));
        run.ReachDoor(26000);
        var p = run.Player;
        Assert.True(p.DoorUI!.ActiveSelf);

        RunCounters.Current.Location.lifeCount = 0;
        run.ThrowHeroOut();
        for (var i = 0; i < 300 && !(p.continueUI!.ActiveSelf || p.endScoreBG!.ActiveSelf); i++)
        {
            run.Frames(1);
        }

        Assert.True(p.continueUI!.ActiveSelf || p.endScoreBG!.ActiveSelf, "no panel after the last life");
        Assert.False(p.DoorUI.ActiveSelf);
    }
}
