/*
 * Checks the local leaderboard from two sides: how often the screens submit, read from a stored
 * submission counter, and which scores remain, read from LocalGameServices. The first two tests
 * seed a difficulty's high score and let the screens submit it; the last one calls ReportScore
 * itself on a board with stored entries.
 */
using Tavun.Game.Services;
using Xunit;

namespace Tavun.Game.Tests.Menus;

/// <summary>The leaderboard keeps one best per player, and each screen submits the best score once per visit.</summary>
public sealed class LeaderboardTests
{
    private static readonly string Board = GameServiceIds.leaderboard_tavun_champions;

    [Fact]
    public void Visiting_the_score_screens_again_and_again_leaves_one_entry_and_submits_once_per_screen()
    {
        using var run = new MenuPlayer("MainMenu", ("LanguagePrompt", "1"), ("EasyDifficultyHighScore", "1200"));
        for (var visit = 0; visit < 7; visit++)
        {
            // The counter is read anew on each round, so every visit must add exactly two. Seven
            // rounds make fourteen submissions of 1200, and still one entry remains.
            var before = run.Int(LocalGameServices.Prefix + "Submissions");
            Assert.True(run.Press("HighscoreButton"));
            Assert.True(run.Until(() => run.Scene == "HighScore"));
            Assert.True(run.Press("BackButton"));
            Assert.True(run.Until(() => run.Scene == "MainMenu"));
            run.Frames(1);

            // The high-score screen once and the main menu once.
            Assert.Equal(before + 2, run.Int(LocalGameServices.Prefix + "Submissions"));
        }

        Assert.Equal([1200L], Account(run).Scores(Board));
    }

    [Fact]
    public void The_level_select_submits_the_best_score_once_per_visit()
    {
        using var run = new MenuRun("LevelSelect", ("HardDifficultyHighScore", "900"));
        run.Frames(3);
        Assert.Equal(1, run.Int(LocalGameServices.Prefix + "Submissions"));
        Assert.Equal([900L], run.Runtime.Services.Get<LocalGameServices>()!.Scores(Board));
    }

    /// <summary>
    /// The first value is the board as stored, the second the scores then reported. A stored list
    /// with several entries shrinks to its highest even when nothing is reported:
    /// "900,1200,1200,300" becomes 1200. A report replaces the best only when it is higher, as 1300
    /// does and 1000 does not.
    /// </summary>
    [Theory]
    [InlineData("", new long[] { 1200, 900, 1200 }, new long[] { 1200 })]
    [InlineData("", new long[] { 300, 800, 500 }, new long[] { 800 })]
    [InlineData("1200,1200,1200,1200", new long[] { 1000 }, new long[] { 1200 })]
    [InlineData("900,1200,1200,300", new long[] { }, new long[] { 1200 })]
    [InlineData("1200,1200,1200,1200", new long[] { 1300 }, new long[] { 1300 })]
    [InlineData("1200", new long[] { 1200 }, new long[] { 1200 })]
    public void A_score_no_higher_than_the_players_best_changes_nothing(string stored, long[] reported, long[] kept)
    {
        using var run = new MenuRun("HighScore", (LocalGameServices.LeaderboardKey(Board), stored));
        run.Frames(1);
        var services = run.Runtime.Services.Get<LocalGameServices>()!;
        run.Runtime.MakeCurrent();
        foreach (var s in reported)
        {
            services.ReportScore(Board, s);
        }

        Assert.Equal(kept, services.Scores(Board));
    }

    private static LocalGameServices Account(MenuPlayer run) => run.Runtime.Services.Get<LocalGameServices>()!;
}
