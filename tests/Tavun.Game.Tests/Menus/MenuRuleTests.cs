/*
 * Checks three menu rules as plain calls, with no scene, store or frame involved: the costume code
 * for a set, colour and gender, the best of three scores, and the language an arrow leads to. The
 * expected values are written out in the tests, so a change to a table or rule must be matched
 * here on purpose. The tests share no state and can run in any order.
 */
using Tavun.Game.Menus;
using Tavun.Game.Services;
using Xunit;

namespace Tavun.Game.Tests.Menus;

public sealed class MenuRuleTests
{
    /// <summary>
    /// A null code means no such costume: RBLUE exists for Royal only, gender 2 has no column, and
    /// lower-case "red" does not match RED.
    /// </summary>
    [Theory]
    [InlineData(CostumeSet.Original, "GREENYELLOW", 1, 16)]
    [InlineData(CostumeSet.Royal, "RBLUE", 0, 31)]
    [InlineData(CostumeSet.Original, "RED", 0, 11)]
    [InlineData(CostumeSet.Original, "BROWN", 1, 0)]
    [InlineData(CostumeSet.Original, "YELLOW", 0, 7)]
    [InlineData(CostumeSet.Royal, "RPURPLE", 1, 20)]
    [InlineData(CostumeSet.Royal, "RRED", 0, 29)]
    [InlineData(CostumeSet.Original, "RBLUE", 1, null)]
    [InlineData(CostumeSet.Royal, "RED", 1, null)]
    [InlineData(CostumeSet.Country, "RED", 1, null)]
    [InlineData(CostumeSet.Original, "RED", 2, null)]
    [InlineData(CostumeSet.Original, "red", 1, null)]
    public void Costume_codes_follow_the_table(CostumeSet set, string colour, int gender, int? code) =>
        Assert.Equal(code, CostumeTable.Code(set, colour, gender));

    [Fact]
    public void Every_code_from_0_to_31_belongs_to_exactly_one_costume_and_gender()
    {
        // Sorting the male and female codes together and comparing them with 0 to 31 fails on a
        // gap, a duplicate or a stray code alike.
        var codes = CostumeTable.All.SelectMany(c => new[] { c.MaleCode, c.FemaleCode }).Order();
        Assert.Equal(Enumerable.Range(0, 32), codes);
        // The colour name and the ownership key differ here, so a key cannot be built from the
        // colour.
        Assert.Equal("TavunCostumeOrange", CostumeTable.Find(CostumeSet.Original, "YELLOW")!.OwnershipKey);
    }

    [Theory]
    [InlineData(1200, 900, 0, 1200)]
    [InlineData(800, 800, 300, 800)]
    [InlineData(500, 0, 500, 500)]
    [InlineData(0, 500, 500, 500)]
    [InlineData(700, 700, 700, 700)]
    [InlineData(0, 0, 0, 0)]
    [InlineData(-5, -1, -3, 0)]
    [InlineData(0, -3, 7, 7)]
    [InlineData(int.MaxValue, 0, int.MaxValue - 1, int.MaxValue)]
    public void The_best_of_three_is_the_highest_score_above_zero_shared_or_not(int easy, int medium, int hard, int best) =>
        Assert.Equal(best, ScoreBoard.BestOfThree(easy, medium, hard));

    [Fact]
    public void The_language_arrows_run_a_ring_of_english_french_italian()
    {
        // Each result feeds the next step, so right from 0 gives 1, 3, 0 and skips 2.
        Assert.Equal([1, 3, 0], Walk(LanguageSteps.Right, 0));
        Assert.Equal([3, 1, 0], Walk(LanguageSteps.Left, 0));

        // Swahili is never offered: an arrow from it lands in the ring.
        Assert.Equal(0, LanguageSteps.Right(2));
        Assert.Equal(0, LanguageSteps.Left(2));
    }

    private static int[] Walk(Func<int, int> step, int from)
    {
        var seen = new int[3];
        for (var i = 0; i < 3; i++)
        {
            from = step(from);
            seen[i] = from;
        }

        return seen;
    }
}
