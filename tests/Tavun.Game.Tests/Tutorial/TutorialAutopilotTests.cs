/*
 * Starts a stage with the bot switched on and steps frames until the active scene changes or the
 * frame limit for that stage runs out. Leaving the stage counts as finishing it, and the run must
 * also have logged no errors.
 */
using Tavun.Game.Tests.Levels;
using Xunit;
using Xunit.Abstractions;

namespace Tavun.Game.Tests.Tutorial;

/// <summary>The autopilot plays each tutorial stage through the player's own input to its end panel.</summary>
public sealed class TutorialAutopilotTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData("0_TutorialStage", 3000)]
    [InlineData("0_TutorialStage2", 4000)]
    [InlineData("0_TutorialStage3", 6000)]
    [InlineData("17_FinalStage", 6000)]
    public void The_autopilot_finishes_the_stage(string stage, int limit)
    {
        using var run = new LevelRun(stage, bot: true);
        var frames = 0;
        for (; frames < limit && run.Runtime.SceneManager.ActiveName == stage; frames++)
        {
            run.Frames(1);
        }

        // Written before the asserts, so the frame count is reported for a failed run too.
        output.WriteLine(stage + " left after " + frames + " frames");
        Assert.NotEqual(stage, run.Runtime.SceneManager.ActiveName);
        Assert.Empty(run.Runtime.Logger.Errors);
    }
}
