using System.Numerics;
using Tavun.Engine.Core;
using Tavun.Game.Player;
using Tavun.Game.Tests.Levels;
using Tavun.Game.World;
using Xunit;
using Tavun.Game.State;

namespace Tavun.Game.Tests.World;

/// <summary>The bird sets of a real location come back: the collector retires them and the spawner drops them again.</summary>
public sealed class BirdSetTests
{
    [Theory]
    [InlineData("2_Flamingo")]
    [InlineData("16_Kribi")]
    public void Every_pooled_group_that_leaves_the_view_is_retired_whole_even_with_all_its_birds_taken(string scene)
    {
        using var run = new LevelRun(scene);
        run.Frames(2);
        run.Runtime.MakeCurrent();
        var spawner = run.Scene.FindWithTag("Spawner")!.GetComponent<CloudSpawnerScript>()!;
        var collector = run.Scene.Find("Collector")!;
        var groups = spawner.collectables.Where(c => c.Tag.StartsWith("CoinSet", StringComparison.Ordinal))
            .Concat(spawner.clouds.Where(c => c.Tag == "DarkBallSet"))
            .ToList();
        Assert.Contains(groups, g => g.Tag == "CoinSet");
        Assert.Contains(groups, g => g.Tag == "CoinSet2");
        Assert.Contains(groups, g => g.Tag == "CoinSet3");

        foreach (var group in groups)
        {
            // Every member taken (birds collected, balls broken), then the group drifts up out of the view.
            group.SetActive(true);
            for (var i = 0; i < group.ChildCount; i++)
            {
                group.GetChild(i).SetActive(false);
            }

            group.Transform.Position = collector.Transform.Position + new Vector3(0.3f, -0.2f, 0);
            run.Frames(3);

            Assert.False(group.ActiveSelf, group.Tag + " " + group.Name + " stays in play above the view");
            for (var i = 0; i < group.ChildCount; i++)
            {
                Assert.True(group.GetChild(i).ActiveSelf, group.Tag + " comes back without a member");
            }
        }
    }

    [Fact]
    public void Birds_keep_coming_for_the_whole_of_a_long_fall()
    {
        // No den: the lion bar can never fill, so the column runs on for 250 s.
        using var run = new LevelRun("2_Flamingo", bot: true, ("GroundMultiplier", "1000"));
        var birds = 0;
        var early = 0;
        var last = RunCounters.Current.Location.coinCount;
        for (var frame = 1; frame <= 15000; frame++)
        {
            run.Frames(1);
            var now = RunCounters.Current.Location.coinCount;
            if (now > last)
            {
                birds += now - last;
            }

            last = now;
            if (frame == 3000)
            {
                early = birds;
            }
        }

        // A reload would lay the pool out afresh and hide a set that never comes back.
        Assert.Equal(1, run.Loads("2_Flamingo"));
        Assert.True(early > 0, "no birds in the first 3000 frames");
        Assert.True(birds > 3 * early, $"{birds} birds in 15000 frames, {early} of them in the first 3000");
    }
}
