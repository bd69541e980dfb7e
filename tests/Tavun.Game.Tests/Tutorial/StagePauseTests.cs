/*
 * Loads a stage in a LevelRun and drives its pause panel through one sequence: a pause with the
 * gate closed, a pause with it open, a choice of scheme, then a resume. The player carries either
 * a TutorialPlayerScript or a FinalStagePScript, so the test looks up both and sets the gate on
 * the one it finds. The steps share one run, and the later ones rely on the state left by the
 * earlier.
 */
using Tavun.Engine.Core;
using Tavun.Game.Menus;
using Tavun.Game.State;
using Tavun.Game.Tests.Levels;
using Tavun.Game.Tutorial;
using Xunit;

namespace Tavun.Game.Tests.Tutorial;

/// <summary>The pause panel in the tutorial stages and the final stage, through their own controllers.</summary>
public sealed class StagePauseTests
{
    [Theory]
    [InlineData("0_TutorialStage2")]
    [InlineData("0_TutorialStage3")]
    [InlineData("17_FinalStage")]
    public void Pausing_stops_time_behind_the_controllers_gate_and_a_chosen_scheme_is_stored(string stage)
    {
        using var run = new LevelRun(stage, ("Tutorial2Read", "1"), ("Tutorial3Read", "1"));
        run.Frames(5);
        var pause = run.Scene.FindObjectOfType<UIPauseScript>()!;
        var hero = run.Scene.FindWithTag("Player")!;
        var tutorial = hero.GetComponent<TutorialPlayerScript>();
        var final = hero.GetComponent<FinalStagePScript>();

        // A closed gate (a reload under way) leaves the game running.
        if (tutorial is not null)
        {
            tutorial.pauseGate = false;
        }
        else
        {
            final!.pauseGate = false;
        }

        pause.PauseButton();
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(pause.pauseUI!.ActiveSelf);

        if (tutorial is not null)
        {
            tutorial.pauseGate = true;
            // Cleared first, so that the true asserted below can only come from PauseButton.
            tutorial.sliderCheck = false;
        }
        else
        {
            final!.pauseGate = true;
        }

        pause.PauseButton();
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(pause.pauseUI.ActiveSelf);
        // Without a tutorial script both sides are false, so this line tests the tutorial stages
        // only.
        Assert.Equal(tutorial is not null, tutorial?.sliderCheck ?? false);

        if (tutorial is not null)
        {
            tutorial.sliderCheck = false;
        }

        pause.SetJoyStickControls();
        Assert.Equal(1, GamePreferences.GetActiveControls());
        Assert.Equal(tutorial is not null, tutorial?.sliderCheck ?? false);
        pause.ResumeButton();
        // No frame runs after the resume, and the scale expected at that moment is 0.5, not 1.
        Assert.Equal(0.5f, Time.TimeScale);
    }
}
