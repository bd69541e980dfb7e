/*
 * Compares the shop's now-and-next figures with those that real level runs produce, so the
 * expected values are not fixed numbers. InLevel runs a level at the current and at the next
 * upgrade level, and the shop's text after each label must join the two results.
 */
using System.Globalization;
using Tavun.Game.Player;
using Tavun.Game.Tests.Levels;
using Xunit;
using Tavun.Game.State;

namespace Tavun.Game.Tests.Menus;

/// <summary>The shop's figures are the ones a level then shows: lives and Angaza charges, now and after the next level.</summary>
public sealed class ShopFiguresTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_health_and_angaza_details_read_what_a_level_gives_now_and_after_the_next_purchase(int level)
    {
        var (lives, charges) = InLevel(level);
        var (nextLives, nextCharges) = InLevel(level + 1);

        using var shop = new MenuRun("Achievments", ("HealthLevel", MenuRun.Num(level)), ("TeleportLevel", MenuRun.Num(level)));
        shop.Frames(2);
        var texts = shop.Texts();
        Assert.Equal($"{lives} » {nextLives}", texts[texts.IndexOf("Max Health") + 1]);
        Assert.Equal($"{charges} » {nextCharges}", texts[texts.IndexOf("Max Angaza") + 1]);
    }

    /// <summary>
    /// Both tracks get the same level, and the figures are turned into strings before the run is
    /// disposed on return.
    /// </summary>
    private static (string Lives, string Charges) InLevel(int level)
    {
        using var run = new LevelRun("2_Flamingo", ("HealthLevel", MenuRun.Num(level)), ("TeleportLevel", MenuRun.Num(level)));
        run.Frames(2);
        return (RunCounters.Current.Location.lifeCount.ToString(CultureInfo.InvariantCulture), run.Player.teleportLevel.ToString(CultureInfo.InvariantCulture));
    }
}
