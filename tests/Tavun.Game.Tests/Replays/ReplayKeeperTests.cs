using Tavun.Game.Replays;
using Xunit;

namespace Tavun.Game.Tests.Replays;

/// <summary>What stays in "replays/": the best run of each stage and difficulty by score, and the last run.</summary>
public sealed class ReplayKeeperTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "tavun-keep-" + Guid.NewGuid().ToString("N"));
    private readonly List<string> log = new();

    public void Dispose()
    {
        try
        {
            Directory.Delete(dir, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    // Runs kept in order, each "STAGE DIFFICULTY SCORE [FRAMES]"; then the best expected per "STAGE DIFFICULTY"
    // (its score and which run it is, counted from 1; 0: none kept) and the run expected as the last.
    [Theory]
    [InlineData("the first run is the best", new[] { "A 1 100" }, new[] { "A 1 100 1" }, 1)]
    [InlineData("a lower score keeps the best", new[] { "A 1 100", "A 1 90" }, new[] { "A 1 100 1" }, 2)]
    [InlineData("a higher score takes it", new[] { "A 1 100", "A 1 150", "A 1 120" }, new[] { "A 1 150 2" }, 3)]
    [InlineData("a tie keeps the older", new[] { "A 1 100", "A 1 100" }, new[] { "A 1 100 1" }, 2)]
    [InlineData("difficulties keep their own", new[] { "A 1 100", "A 2 50", "A 0 70" }, new[] { "A 1 100 1", "A 2 50 2", "A 0 70 3" }, 3)]
    [InlineData("stages keep their own", new[] { "A 1 100", "B 1 40" }, new[] { "A 1 100 1", "B 1 40 2" }, 2)]
    [InlineData("a run of no frames is kept nowhere", new[] { "A 1 100 0" }, new[] { "A 1 0 0" }, 0)]
    [InlineData("a zero score is still a best", new[] { "A 1 0" }, new[] { "A 1 0 1" }, 1)]
    public void The_best_of_each_stage_and_difficulty_and_the_last_run_are_kept(string rule, string[] runs, string[] bests, int last)
    {
        _ = rule;
        var keeper = new ReplayKeeper(dir, log.Add);
        var made = new List<Replay>();
        foreach (var run in runs)
        {
            var p = run.Split(' ');
            var r = Run(p[0], int.Parse(p[1], System.Globalization.CultureInfo.InvariantCulture), int.Parse(p[2], System.Globalization.CultureInfo.InvariantCulture), made.Count + 1,
                p.Length > 3 ? int.Parse(p[3], System.Globalization.CultureInfo.InvariantCulture) : 60);
            made.Add(r);
            keeper.Keep(r);
        }

        keeper.Flush();

        // A second keeper over the same folder (the next launch) sees the same.
        var again = new ReplayKeeper(dir, log.Add);
        foreach (var best in bests)
        {
            var p = best.Split(' ');
            int difficulty = int.Parse(p[1], System.Globalization.CultureInfo.InvariantCulture);
            int which = int.Parse(p[3], System.Globalization.CultureInfo.InvariantCulture);
            var kept = again.Best(p[0], difficulty);
            if (which == 0)
            {
                Assert.Null(kept);
            }
            else
            {
                Assert.NotNull(kept);
                Assert.Equal(made[which - 1].Seed, kept.Seed);
                Assert.Equal(int.Parse(p[2], System.Globalization.CultureInfo.InvariantCulture), kept.Score);
            }
        }

        Assert.Equal(last == 0 ? null : made[last - 1].Seed, again.Last()?.Seed);
        Assert.Empty(Directory.Exists(again.Dir) ? Directory.GetFiles(again.Dir, "*.part") : []);
        Assert.Empty(log);
    }

    [Theory]
    [InlineData("garbage")]
    [InlineData("cut")]
    [InlineData("other stage")]
    public void A_kept_best_that_cannot_be_read_is_said_once_and_counts_as_none(string fault)
    {
        var keeper = new ReplayKeeper(dir, log.Add);
        keeper.Keep(Run("A", 1, 500, 1, 60));
        keeper.Flush();
        var path = keeper.BestPath("A", 1);
        var bytes = File.ReadAllBytes(path);
        File.WriteAllBytes(path, fault switch
        {
            "garbage" => "not a replay at all"u8.ToArray(),
            "cut" => bytes[..(bytes.Length - 7)],
            _ => ReplayFormat.Write(Run("B", 1, 900, 9, 60)),
        });

        var fresh = new ReplayKeeper(dir, log.Add);
        Assert.Null(fresh.Best("A", 1));
        Assert.Null(fresh.Best("A", 1));
        var line = Assert.Single(log);
        Assert.StartsWith("replay: " + ReplayKeeper.BestName("A", 1) + " refused: ", line, StringComparison.Ordinal);

        // A new run takes the place of the damaged best, whatever its score.
        fresh.Keep(Run("A", 1, 10, 2, 60));
        fresh.Flush();
        Assert.Equal(10, fresh.Best("A", 1)?.Score);
    }

    private static Replay Run(string scene, int difficulty, int score, int id, int frames) =>
        new() { Scene = scene, Difficulty = difficulty, Score = score, Seed = id, Frames = frames, Input = [0, (byte)Math.Max(0, frames - 1)] };
}
