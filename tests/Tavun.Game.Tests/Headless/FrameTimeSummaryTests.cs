using Tavun.Headless;
using Xunit;

namespace Tavun.Game.Tests.Headless;

/// <summary>The headless host's frame times: exact count, mean and longest, percentiles within 1 %, in a fixed space.</summary>
public sealed class FrameTimeSummaryTests
{
    [Theory]
    [InlineData(new[] { 0.05 }, 0.99, 0.05)]
    [InlineData(new[] { 0.05, 0.05, 0.05, 40.0 }, 0.5, 0.05)]
    [InlineData(new[] { 0.05, 0.05, 0.05, 40.0 }, 0.99, 40.0)]
    [InlineData(new[] { 0.0, 0.0, 0.0 }, 0.99, 0.0)]
    [InlineData(new[] { 0.2, 0.0005, 5e4 }, 0.99, 5e4)]
    public void Percentiles_are_within_one_percent_of_the_frames_times(double[] frames, double q, double expected)
    {
        var s = new FrameTimeSummary();
        foreach (var f in frames)
        {
            s.Add(f);
        }

        Assert.InRange(s.Percentile(q), expected * 0.99, (expected * 1.01) + 0.001);
        Assert.Equal(frames.Length, s.Count);
        Assert.Equal(frames.Max(), s.LongestMs);
        Assert.Equal(frames.Average(), s.MeanMs, 9);
    }

    [Fact]
    public void Millions_of_frames_take_no_more_room_and_a_reset_starts_again()
    {
        var s = new FrameTimeSummary();
        s.Add(100);
        var r = new Random(5);

        // Warmed up first, so what the runtime makes while it compiles the loop is not counted as the summary's.
        AddMany(s, r, 100_000);

        // Another test's collection meanwhile is played again (the helper says why); three million in all whatever it took.
        long made = Garbage.Made(() => AddMany(s, r, 580_000));
        AddMany(s, r, (int)Math.Max(0, 3_000_001 - s.Count));
        Assert.Equal(0, made);
        Assert.InRange(s.Percentile(0.5), 0.0495, 0.0505 * 1.01);
        s.Reset();
        s.Add(2);
        Assert.Equal((1L, 2.0, 2.0), (s.Count, s.LongestMs, s.MeanMs));
    }

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
    private static void AddMany(FrameTimeSummary s, Random r, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            s.Add(0.04 + (r.NextDouble() * 0.02));
        }
    }
}
