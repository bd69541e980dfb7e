using System.Collections.Concurrent;
using Tavun.Game.Art;
using Xunit;

namespace Tavun.Game.Tests.Menus;

/// <summary>A location's look reports its painting step by step, so the loading bar moves with the work.</summary>
[Collection(AloneCollection.Name)]
public sealed class LoadingProgressTests
{
    [Fact]
    public async Task A_looks_painting_reports_each_step_and_is_full_only_once_it_is_done()
    {
        const int level = 11;
        var seen = new ConcurrentQueue<float>();
        void Record(int n, float share)
        {
            if (n == level)
            {
                seen.Enqueue(share);
            }
        }

        LocationArt.Stepped += Record;
        try
        {
            // Let go of the look (another is kept), so it is painted afresh.
            LocationArt.Keep(level == 1 ? 2 : 1);
            await LocationArt.Prepare(level);
        }
        finally
        {
            LocationArt.Stepped -= Record;
        }

        var shares = seen.ToArray();
        Assert.True(shares.Length >= 4, string.Join(", ", shares));
        Assert.True(shares[0] > 0);
        Assert.All(shares.Zip(shares.Skip(1)), p => Assert.True(p.Second > p.First, string.Join(", ", shares)));
        Assert.True(shares[^1] < 1);
        Assert.Equal(1f, LocationArt.Progress(level));
    }
}
