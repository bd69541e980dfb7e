/*
 * Plays out run results in a level, opens the achievements screen over it and reads the lines
 * shown for single achievements. Texts returns the screen's texts as a flat list, and the first
 * test finds a value by its distance from a known line, so it depends on the order in which a
 * row's texts are listed. The other tests need no scene: they ask the guide, the translations and
 * the title function directly.
 */
using Tavun.Game.Player;
using Tavun.Game.Services;
using Tavun.Game.Tests.Levels;
using Xunit;
using Tavun.Game.State;

namespace Tavun.Game.Tests.Menus;

/// <summary>The achievements screen says how each one is earned and how far the player has come, in four languages.</summary>
public sealed class AchievementScreenTests
{
    [Theory]
    [InlineData("0", "Score 10,000 points in one run", "Save 80 birds in one run", "Done")]
    [InlineData("1", "Marquez 10,000 points en une partie", "Sauvez 80 oiseaux en une partie", "Réussi")]
    [InlineData("2", "Pata alama 10,000 katika mchezo mmoja", "Okoa ndege 80 katika mchezo mmoja", "Imekamilika")]
    [InlineData("3", "Fai 10,000 punti in una partita", "Salva 80 uccelli in una partita", "Fatto")]
    public void A_runs_best_shows_as_progress_and_an_earned_one_as_done(string language, string score, string birds, string done)
    {
        using var run = new LevelRun("2_Flamingo", ("Language", language), ("TeleportLevel", "4"), ("HealthLevel", "4"), ("ShieldLevel", "4"), ("X2CoinLevel", "2"));
        run.Frames(2);
        RunCounters.Current.Location.coinCount = 60;
        RunCounters.Current.Location.scoreCount = 6400;
        // Stores 60 birds and 6,400 points as the bests so far. The lower figures checked next, 20
        // and 900, must leave both untouched, or the progress lines below would read 20 / 80 and
        // 900 / 10,000.
        run.Player.CheckHighScore();

        // A worse run later keeps the best.
        RunCounters.Current.Location.coinCount = 20;
        RunCounters.Current.Location.scoreCount = 900;
        run.Player.CheckHighScore();

        var account = run.Account();
        GooglePlayScript.UnlockAchievement(GameServiceIds.achievement_hope_of_lake_nakuru);
        GameServicesScreen.Open(account, achievements: true);
        run.Frames(1);
        var texts = Texts(run);
        // Showing is static, so the screen is closed before the assertions; a failure would
        // otherwise leave it open for later tests.
        GameServicesScreen.Showing!.Close();

        // A row lists its title, then how to earn it, then its state: the state is two places
        // after the title and one after the instruction. IndexOf gives -1 for a missing line, so
        // the lookup then lands near the start of the list and the comparison is made with an
        // unrelated text.
        Assert.Equal(done, texts[texts.IndexOf("Hope Of Lake Nakuru") + 2]);
        Assert.Equal("6,400 / 10,000", texts[texts.IndexOf(score) + 1]);
        Assert.Equal("60 / 80", texts[texts.IndexOf(birds) + 1]);
    }

    [Fact]
    public void Every_achievement_has_a_way_to_earn_it_in_every_language()
    {
        foreach (var name in GameServiceIds.AchievementNames)
        {
            var goal = AchievementGuide.For(GameServiceIds.Id(name)!);
            var texts = Enumerable.Range(0, 4).Select(l => Tavun.Game.Services.AchievementTexts.HowToEarn(goal, l)).ToList();
            // Four distinct texts mean that no language falls back on another's wording. The brace
            // check after it catches a goal number that was not filled into its placeholder.
            Assert.Equal(4, texts.Distinct().Count());
            Assert.All(texts, t => Assert.DoesNotContain("{", t, StringComparison.Ordinal));
        }

        Assert.Equal(AchievementKind.AllHard, AchievementGuide.For(GameServiceIds.achievement_champion_of_africa).Kind);
        // The "is var k" pattern matches any result, so it only gives the goal a name for building
        // the tuple; the default branch is not taken.
        Assert.Equal((AchievementKind.Birds, 1000, 16), AchievementGuide.For(GameServiceIds.achievement_liberator_of_kribi_beach) is var k ? (k.Kind, k.Goal, k.Location) : default);
    }

    /// <summary>
    /// Four of the names carry spellings that must be corrected for display, such as "diciple" to
    /// "Disciple". The last one needs only its prefix removed, its underscores turned into spaces
    /// and its words capitalised.
    /// </summary>
    [Theory]
    [InlineData("achievement_angaza_diciple", "Angaza Disciple")]
    [InlineData("achievement_liberator_of_bandiagarg_escapments", "Liberator Of Bandiagara Escarpments")]
    [InlineData("achievement_tavun_of_the_sine__soulum_tree_delta", "Tavun Of The Sine-Saloum Tree Delta")]
    [InlineData("achievement_hope_of_sinesoulum_tree_delta", "Hope Of Sine-Saloum Tree Delta")]
    [InlineData("achievement_a_new_hope", "A New Hope")]
    public void Titles_read_without_the_identifiers_misspellings(string name, string title) =>
        Assert.Equal(title, GameServicesScreen.Title(name));

    private static List<string> Texts(LevelRun run)
    {
        var texts = new List<string>();
        Tavun.Engine.UI.UiScreen.Texts(run.Runtime.Ui, texts);
        return texts;
    }
}
