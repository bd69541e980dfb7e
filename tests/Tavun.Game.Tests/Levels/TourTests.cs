/*
 * Starts a bot run at the fifteenth location and reads the scene history to see the tour pass the
 * end of the table and wrap to its start.
 */
using Tavun.Game.State;
using Xunit;

namespace Tavun.Game.Tests.Levels;

/// <summary>The figures' tour: each location in turn, started fresh, round all sixteen.</summary>
public sealed class TourTests
{
    [Fact]
    public void A_tour_visits_every_location_in_order_and_comes_round_again()
    {
        using var run = new LevelRun(StageTable.Locations[14].Scene, bot: true);
        run.Host.Options.Tour = 20;

        // Allows 19 legs of 24 frames, 456 in all, three legs more than sixteen locations need.
        run.Frames(19 * 24);

        var visited = run.Runtime.SceneManager.History.Where(s => StageTable.LocationNumber(s) > 0).Distinct().ToList();
        Assert.Equal(StageTable.Locations.Count, visited.Count);
        Assert.Equal([StageTable.Locations[14].Scene, StageTable.Locations[15].Scene, StageTable.Locations[0].Scene], visited.Take(3));
    }
}
