/*
 * Checks when a run unlocks achievements, submits its score and advances the Hard completion
 * count. Each test starts a LevelRun on a named scene, with stored values passed in where the rule
 * depends on them, and lets a few frames pass. It then either writes the counters directly and
 * runs one more frame, so that the game's own per-frame check sees them, or calls the check method
 * itself. Results are read from the run's account or its store. RunCounters.Current is static, so
 * it is written only after the run under test exists.
 */
using Tavun.Game.Player;
using Tavun.Game.Services;
using Tavun.Game.State;
using Xunit;
using static Tavun.Game.Tests.Levels.LevelEndSteps;

namespace Tavun.Game.Tests.Levels;

public sealed class AchievementRuleTests
{
    private static string Id(string name) => GameServiceIds.Id(name)!;

    /// <summary>
    /// Sets exactly one flag for the three known names and clears the others, so no second
    /// difficulty is active: Medium gives 0, 1, 0. Another text would leave all three at 0.
    /// </summary>
    private static (string Key, string Value)[] Difficulty(string d) =>
    [
        ("EasyDifficulty", d == "Easy" ? "1" : "0"),
        ("MediumDifficulty", d == "Medium" ? "1" : "0"),
        ("HardDifficulty", d == "Hard" ? "1" : "0"),
    ];

    /// <summary>
    /// The pairs of rows pin thresholds from both sides: 79 birds leave a_new_liberator locked and
    /// 80 unlock it; 399999 points are one short of champion_of_the_ancestors. Rows without a
    /// neighbour show only that the value is enough, or is not.
    /// </summary>
    [Theory]
    [InlineData("birds", 79, "achievement_a_new_liberator", false)]
    [InlineData("birds", 80, "achievement_a_new_liberator", true)]
    [InlineData("birds", 130, "achievement_the_liberation_has_begun", true)]
    [InlineData("birds", 1500, "achievement_liberator_of_africa", true)]
    [InlineData("score", 9999, "achievement_a_new_hope", false)]
    [InlineData("score", 30000, "achievement_hope_of_the_ancestors", true)]
    [InlineData("score", 399999, "achievement_champion_of_the_ancestors", false)]
    [InlineData("score", 400000, "achievement_champion_of_the_ancestors", true)]
    [InlineData("teleports", 100, "achievement_angaza_diciple", true)]
    [InlineData("teleports", 499, "achievement_angaza_tavun", false)]
    [InlineData("teleports", 500, "achievement_angaza_tavun", true)]
    [InlineData("teleports", 1000, "achievement_angaza_champion", false)]
    [InlineData("shield", 29, "achievement_diciple_of_the_shield", false)]
    [InlineData("shield", 170, "achievement_tavun_of_the_shield", true)]
    [InlineData("smashes", 349, "achievement_corruption_smasher_champion", false)]
    [InlineData("smashes", 550, "achievement_corruption_smasher_tavun", true)]
    public void A_run_counter_unlocks_its_achievement_from_the_threshold_on(string counter, int value, string achievement, bool unlocked)
    {
        // The counters are overwritten after two frames of play, so what the start of the run does
        // to them cannot undo the test value.
        using var run = new LevelRun("5_Pyramids");
        run.Frames(2);
        var p = run.Player;
        switch (counter)
        {
            case "birds":
                RunCounters.Current.Location.coinCount = value;
                break;
            case "score":
                RunCounters.Current.Location.scoreCount = value;
                break;
            case "teleports":
                p.angazaTeleports = value;
                break;
            case "shield":
                p.shieldScript!.shieldSmashCount = value;
                break;
            // Stands for the smashes rows, the one counter name without a case of its own.
            default:
                p.platformSmashes = value;
                break;
        }

        // The unlock comes from the game's frame update, not from the assignment, so one frame
        // must pass before the account is asked.
        run.Frames(1);
        Assert.Equal(unlocked, run.Account().IsUnlocked(Id(achievement)));
    }

    /// <summary>
    /// Each row lists what must be unlocked and what must stay locked in the same run. Completion
    /// on Hard gives champion but not hope, and on Medium the reverse. The Namib row is not
    /// completed, yet 900 birds and 150000 points unlock its liberator and tavun, while those of
    /// Camel Canyon stay locked.
    /// </summary>
    [Theory]
    [InlineData("2_Flamingo", "Hard", true, 0, 0, "champion_of_lake_nakuru", "hope_of_lake_nakuru")]
    [InlineData("2_Flamingo", "Medium", true, 0, 0, "hope_of_lake_nakuru", "champion_of_lake_nakuru")]
    [InlineData("2_Flamingo", "Hard", false, 224, 29999, "", "champion_of_lake_nakuru,liberator_of_lake_nakuru,tavun_of_lake_nakuru")]
    [InlineData("13_TreeDelta", "Easy", true, 700, 0, "liberator_of_sine__soulum_tree_delta,hope_of_sinesoulum_tree_delta", "champion_of_sinesoulum_tree_delta,tavun_of_the_sine__soulum_tree_delta")]
    [InlineData("15_NamibDesert", "Hard", false, 900, 150000, "liberator_of_the_namib_desert,tavun_of_the_namib_desert", "hope_of_namib_desert,champion_of_the_namib_desert,liberator_of_camel_canyon,tavun_of_the_camel_canyon_")]
    [InlineData("16_Kribi", "Easy", true, 1000, 165000, "hope_of_kribi_beach_,liberator_of_kribi_beach,tavun_of_kribi_beach", "champion_of_kribi_beach")]
    public void A_location_unlocks_its_completion_by_difficulty_and_its_birds_and_score_on_any(
        string scene, string difficulty, bool completed, int birds, int score, string unlocked, string locked)
    {
        using var run = new LevelRun(scene, Difficulty(difficulty));
        run.Frames(2);
        // Completion is set by hand, which allows birds and score to be combined with an
        // unfinished location.
        run.Player.levelCompleted = completed;
        RunCounters.Current.Location.coinCount = birds;
        RunCounters.Current.Location.scoreCount = score;
        run.Frames(1);

        var account = run.Account();
        // Splitting an empty list would give one empty name; dropping empty entries makes the loop
        // check nothing, as the third row needs. The name is also the assertion's message, to show
        // which achievement failed.
        foreach (var name in unlocked.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            Assert.True(account.IsUnlocked(Id("achievement_" + name)), name);
        }

        foreach (var name in locked.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            Assert.False(account.IsUnlocked(Id("achievement_" + name)), name);
        }
    }

    /// <summary>
    /// The rule is equality, not a minimum: 17 completions must not unlock it. The count comes from
    /// the store, so nothing is completed in the run itself.
    /// </summary>
    [Theory]
    [InlineData(15, false)]
    [InlineData(16, true)]
    [InlineData(17, false)]
    public void Champion_of_Africa_needs_exactly_sixteen_locations_completed_on_Hard(int completions, bool unlocked)
    {
        using var run = new LevelRun("3_Buffalo_Miggration", ("HardLevelCompletion", Text(completions)));
        run.Frames(3);
        Assert.Equal(unlocked, run.Account().IsUnlocked(Id("achievement_champion_of_africa")));
    }

    /// <summary>
    /// Equal is not enough: 500 points win against a medium record of 499 but not against 500. One
    /// higher record blocks the submission, whichever difficulty holds it. In the fifth row the
    /// run's own 400 birds block 300 points although all records are zero, and a score of 0 against
    /// zeros is not sent.
    /// </summary>
    [Theory]
    [InlineData(500, 0, 100, 499, 200, true)]
    [InlineData(500, 0, 100, 500, 200, false)]
    [InlineData(500, 0, 600, 0, 0, false)]
    [InlineData(500, 0, 0, 0, 501, false)]
    [InlineData(300, 400, 0, 0, 0, false)]
    [InlineData(0, 0, 0, 0, 0, false)]
    public void The_level_end_submits_the_score_only_when_it_beats_all_three_bird_records(
        int score, int birds, int easyBirds, int mediumBirds, int hardBirds, bool submitted)
    {
        using var run = new LevelRun(
            "2_Flamingo",
            [
                .. Difficulty("Medium"),
                ("EasyDifficultyCoinScore", Text(easyBirds)),
                ("MediumDifficultyCoinScore", Text(mediumBirds)),
                ("HardDifficultyCoinScore", Text(hardBirds)),
            ]);
        run.Frames(2);
        RunCounters.Current.Location.scoreCount = score;
        RunCounters.Current.Location.coinCount = birds;

        // Called directly, so the test does not have to play the run to its end.
        run.Player.CheckHighScore();

        var board = run.Account().Scores(GameServiceIds.leaderboard_tavun_champions);
        // The board must hold this score and nothing else, or be empty.
        Assert.Equal(submitted ? [score] : [], board);
        // The stored count also shows that one call submits no more than once.
        Assert.Equal(submitted ? 1 : 0, run.Stored(LocalGameServices.Prefix + "Submissions"));
    }

    /// <summary>
    /// Location 4 raises a stored 3 to 4, leaves 2 alone because location 3 is missing, and leaves
    /// 4 alone because it is already counted. The first location follows a stored 0, and the
    /// sixteenth brings the count to 16.
    /// </summary>
    [Theory]
    [InlineData("4_Mountain_Gorrilas", 3, 4)]
    [InlineData("4_Mountain_Gorrilas", 2, 2)]
    [InlineData("4_Mountain_Gorrilas", 4, 4)]
    [InlineData("5_Pyramids", 3, 3)]
    [InlineData("1_Mji_Ya_Ngoma", 0, 1)]
    [InlineData("16_Kribi", 15, 16)]
    public void Hard_completion_counts_a_location_only_right_after_the_one_before_it(string scene, int stored, int expected)
    {
        using var run = new LevelRun(scene, ("HardLevelCompletion", Text(stored)));
        run.Frames(2);
        run.Player.CheckHardCompletion();
        Assert.Equal(expected, run.Stored(GamePreferences.HardLevelCompletion));
    }
}
