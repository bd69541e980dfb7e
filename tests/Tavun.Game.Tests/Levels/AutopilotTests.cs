using Tavun.Game.Player;
using Xunit;

namespace Tavun.Game.Tests.Levels;

/// <summary>The autopilot plays whole locations through the player's own input, to the Awakening.</summary>
[Collection("Statics")]
public sealed class AutopilotTests
{
    [Theory]
    [InlineData("1_Mji_Ya_Ngoma", 30000, new[] { "LionsDenTutorial=0" })]
    [InlineData("2_Flamingo", 40000, new string[0])]
    [InlineData("16_Kribi", 120000, new[] { "HealthLevel=4", "TeleportLevel=4", "ShieldLevel=4" })]
    public void The_autopilot_wakes_the_lion(string scene, int maxFrames, string[] sets)
    {
        using var run = new LevelRun(scene, bot: true, sets.Select(s => (s.Split('=')[0], s.Split('=')[1])).ToArray());
        for (var i = 0; i < maxFrames / 600 && !run.Player.levelCompleted; i++)
        {
            run.Frames(600);
        }

        Assert.True(run.Player.levelCompleted, "the level was not completed in " + maxFrames + " frames");
        Assert.True(PlayerScript.scoreCount >= run.Player.levelPlatformScore);
        Assert.True(run.Runtime.Services.Get<Tavun.Engine.Packages.LevelSelect>()!.IsCompleted(scene));

        // The level-complete screen follows.
        run.Frames(900);
        Assert.True(run.Player.awakenBG!.ActiveInHierarchy);
        Assert.Empty(run.Runtime.Logger.Errors);
    }
}
