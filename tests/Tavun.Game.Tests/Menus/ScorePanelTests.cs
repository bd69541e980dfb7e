/*
 * Checks what the level select makes of the stored high scores, bird total and flags when its
 * scene opens. The tests seed the settings through MenuRun, step two frames so the scene's scripts
 * have run, then read back the texts, buttons, stored values or leaderboard report.
 */
using Xunit;

namespace Tavun.Game.Tests.Menus;

public sealed class ScorePanelTests
{
    /// <summary>
    /// The target is the best score plus 1000: 800, 800 and 300 give 800 and 1800. Negative scores
    /// count as 0, and int.MaxValue stays as it is where adding 1000 would overflow. A best of 0
    /// sends nothing to the leaderboard.
    /// </summary>
    [Theory]
    [InlineData(1200, 900, 0, "1200", "2200", true)]
    [InlineData(800, 800, 300, "800", "1800", true)]
    [InlineData(0, 0, 0, "0", "1000", false)]
    [InlineData(-5, -9, -1, "0", "1000", false)]
    [InlineData(0, 0, int.MaxValue, "2147483647", "2147483647", true)]
    public void The_panel_shows_the_best_of_three_and_the_score_to_beat(int easy, int medium, int hard, string best, string toBeat, bool submitted)
    {
        using var run = new MenuRun("LevelSelect", ("EasyDifficultyHighScore", MenuRun.Num(easy)), ("MediumDifficultyHighScore", MenuRun.Num(medium)), ("HardDifficultyHighScore", MenuRun.Num(hard)));
        run.Frames(2);
        var texts = run.Texts();
        var at = texts.IndexOf("SCORE TO BEAT");
        Assert.Equal(best, texts[texts.IndexOf("HIGHSCORE") + 1]);
        Assert.Equal(toBeat, texts[at + 1]);
        var board = run.Host.Report()["leaderboard"]!.AsArray();
        Assert.Equal(submitted, board.Count > 0);
    }

    /// <summary>
    /// The checker holds the thresholds already announced, so 300 birds with checker 1 stay quiet.
    /// From checker 0, 650 birds go straight to 3 in one opening.
    /// </summary>
    [Theory]
    [InlineData(150, 0, false, 0)]
    [InlineData(250, 0, true, 1)]
    [InlineData(300, 1, false, 1)]
    [InlineData(450, 1, true, 2)]
    [InlineData(650, 0, true, 3)]
    [InlineData(9000, 3, false, 3)]
    [InlineData(-20, 0, false, 0)]
    public void The_kiosk_prompt_shows_once_per_threshold_passed(int birds, int checker, bool shown, int after)
    {
        using var run = new MenuRun("LevelSelect", ("GainedCoins", MenuRun.Num(birds)), ("KioskChecker", MenuRun.Num(checker)));
        run.Frames(2);
        Assert.Equal(shown, run.Buttons().Contains("GoToKiosk"));
        Assert.Equal(after, run.Int("KioskChecker"));
    }

    [Fact]
    public void Opening_the_level_select_starts_the_next_level_fresh_with_the_base_multiplier()
    {
        using var run = new MenuRun("LevelSelect", ("GroundMultiplier", "4"), ("GameStartedFromMainMenu", "0"), ("GainedCoins", "-300"));
        run.Frames(2);
        Assert.Equal((1, 1), (run.Int("GroundMultiplier"), run.Int("GameStartedFromMainMenu")));
        Assert.Equal(0.6f, run.Runtime.SceneManager.Active!.FindWithTag("Manager")!.GetComponent<Tavun.Game.Menus.ScoreResetScript>()!.audiosauce!.Volume);
        Assert.DoesNotContain("-300", run.Texts());
    }
}
