/*
 * Starts stages with flag values such as -1, 2 or none at all and checks that the player still
 * gets through. The guide tests go from the shown panel through its buttons to a cleared
 * TutorialUI, then read the flag back to see that a regular value has replaced the odd one. The
 * story test plays nothing through: it only asks TutorialRoute for the name of the next scene.
 */
using Tavun.Game.Player;
using Tavun.Game.State;
using Tavun.Game.Tests.Levels;
using Tavun.Game.Tutorial;
using Xunit;

namespace Tavun.Game.Tests.Tutorial;

/// <summary>Guide and story flags with stored values no screen writes never leave the player without a way on.</summary>
public sealed class OddFlagTests
{
    public static TheoryData<string, string, string, string?> GuideFlags()
    {
        var data = new TheoryData<string, string, string, string?>();
        // A null stands for a key that is not stored at all, which the test turns into a run
        // without that pair. Four values for two stages give eight cases.
        foreach (var odd in new string?[] { "-1", "2", "2147483647", null })
        {
            data.Add("0_TutorialStage2", "Tutorial2Read", "CorruptionGuideNext", odd);
            data.Add("0_TutorialStage3", "Tutorial3Read", "AngazaGuideNext", odd);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(GuideFlags))]
    public void An_odd_read_flag_shows_the_guide_whose_button_leads_into_play(string stage, string key, string button, string? odd)
    {
        using var run = odd is null ? new LevelRun(stage) : new LevelRun(stage, (key, odd));
        run.Frames(5);
        Assert.True(run.Hero().TutorialOne!.ActiveInHierarchy);
        Assert.True(RunCounters.Current.Tutorial.TutorialUI);

        run.Until(() => run.Scene.Find(button) is not null, 600, "the guide's button shows");
        run.Press(button);
        // The third stage follows its guide with a second panel, so it takes two presses to reach
        // play where the second stage takes one.
        if (stage == "0_TutorialStage3")
        {
            run.Until(() => run.Scene.Find("AngazaMeterGuideNext") is not null, 600, "the second panel's button shows");
            run.Press("AngazaMeterGuideNext");
        }

        run.Frames(2);
        Assert.False(RunCounters.Current.Tutorial.TutorialUI);
        // Whatever was stored before, -1 or nothing, the flag now reads 1.
        Assert.Equal(1, run.Runtime.Store.GetInt(key));
    }

    [Theory]
    [InlineData("-1")]
    [InlineData("2")]
    [InlineData("99999")]
    public void An_odd_den_guide_flag_in_the_first_location_still_shows_both_panels_and_then_the_start_tap_counts(string odd)
    {
        using var run = new LevelRun("1_Mji_Ya_Ngoma", ("LionsDenTutorial", odd));
        run.Frames(5);
        Assert.True(run.Player.tutorialBox!.ActiveInHierarchy);
        var starts = run.Events("level_start").Count();
        run.Press("GuideNext");
        Assert.NotNull(run.Scene.Find("LivesGuide"));
        // If there was no such event before the press, exactly one carrying the scene's name as a
        // key must exist after it.
        Assert.Equal(starts + 1, run.Events("level_start").Count(e => e.Values.ContainsKey("1_Mji_Ya_Ngoma")));
        run.Press("GuideOk");
        Assert.Equal(0, GamePreferences.GetEquipedLionsDenTutorialstate());
        Assert.False(RunCounters.Current.Location.TutorialUI);
        run.Frames(2);
        // The tap comes only after the panels are closed and two frames have run, so it is a tap
        // in play and not one on the guide.
        run.Tap();
        run.Frames(2);
        Assert.True(run.Player.mjiStartgame);
    }

    /// <summary>
    /// Only 1 counts as watched: -1, 5 and a missing value all lead to the story.
    /// </summary>
    [Theory]
    [InlineData("-1", "StoryIntro")]
    [InlineData("5", "StoryIntro")]
    [InlineData(null, "StoryIntro")]
    [InlineData("1", "LevelSelect")]
    public void After_the_tutorials_the_story_comes_unless_it_was_watched(string? watched, string next)
    {
        using var run = watched is null ? new LevelRun("0_TutorialStage3") : new LevelRun("0_TutorialStage3", ("StoryWatched", watched));
        run.Frames(3);
        Assert.Equal(next, TutorialRoute.AfterTutorialsScene(run.Runtime.SceneManager));
    }
}
