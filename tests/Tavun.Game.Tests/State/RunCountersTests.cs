/*
 * Checks that run counters belong to one runtime, and that a contact table chooses handlers by
 * tag. The first test writes counters in one of two live runs and reads both players and screens;
 * the second feeds tagged colliders to a table.
 */
using Tavun.Engine.Core;
using Tavun.Engine.Physics;
using Tavun.Game.Player;
using Tavun.Game.State;
using Tavun.Game.Tests.Levels;
using Xunit;

namespace Tavun.Game.Tests.State;

public sealed class RunCountersTests
{
    /// <summary>
    /// Takes a text of the screen by its place in the host's report: here 0 shows the coins and 2
    /// the score.
    /// </summary>
    private static string Hud(LevelRun run, int index) => run.Host.Report()["screen"]!["texts"]![index]!.GetValue<string>();

    [Fact]
    public void Two_games_side_by_side_keep_their_own_run_counters()
    {
        using var a = new LevelRun("2_Flamingo");
        using var b = new LevelRun("2_Flamingo");
        a.Frames(5);
        b.Frames(5);

        var counters = RunCounters.Of(a.Runtime).Location;
        (counters.coinCount, counters.scoreCount) = (12, 4321);
        // Both runs step after the change, so a shared counter would show up in b.
        a.Frames(2);
        b.Frames(2);

        Assert.Equal((12, 4321), (a.Player.coinCount, a.Player.scoreCount));
        Assert.Equal((0, 0), (b.Player.coinCount, b.Player.scoreCount));
        Assert.Equal(("12", "4321"), (Hud(a, 0), Hud(a, 2)));
        Assert.Equal(("0", "0"), (Hud(b, 0), Hud(b, 2)));
    }

    [Fact]
    public void A_contact_runs_its_tags_handlers_in_the_order_they_were_added_and_no_other()
    {
        using var game = new LevelRun("2_Flamingo");
        var ran = new List<string>();
        var table = new ContactTable()
            .On(_ => ran.Add("land"), "Clouds", "BGGround")
            .On(_ => ran.Add("bird"), "Coins")
            .On(_ => ran.Add("dust"), "Clouds");

        foreach (var tag in (string[])["Clouds", "Coins", "Deadly", "BGGround"])
        {
            table.Handle(new GameObject("Other", tag).AddComponent<BoxCollider2D>());
        }

        // Clouds gives land then dust, Coins gives bird, Deadly has no handler, and BGGround gives
        // land again.
        Assert.Equal(["land", "dust", "bird", "land"], ran);
    }
}
