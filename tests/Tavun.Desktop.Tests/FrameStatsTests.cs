/*
 * Feeds frame times in milliseconds to FrameStats and checks the counts, mean, 99th percentile and
 * report text. Warm-up frames get a different time where they must be seen to drop out of the
 * figures.
 */
using Xunit;

namespace Tavun.Desktop.Tests;

public class FrameStatsTests
{
    [Fact]
    public void Warm_up_frames_do_not_count()
    {
        var stats = new FrameStats();
        for (int i = 0; i < FrameStats.WarmUpFrames; i++)
        {
            stats.Record(500);
        }

        for (int i = 0; i < 100; i++)
        {
            stats.Record(10);
        }

        // All 130 frames are counted, 30 of them warm-up; a single 500 ms frame among the measured
        // ones would lift the mean to about 15.
        Assert.Equal(130, stats.Frames);
        Assert.Equal(100, stats.Measured);
        Assert.Equal(10, stats.MeanMs, 3);
    }

    [Fact]
    public void P99_picks_out_the_slow_frames()
    {
        var stats = new FrameStats();
        for (int i = 0; i < FrameStats.WarmUpFrames; i++)
        {
            stats.Record(16);
        }

        for (int i = 0; i < 980; i++)
        {
            stats.Record(16);
        }

        for (int i = 0; i < 20; i++)
        {
            stats.Record(40);
        }

        // The 20 slow frames are 2% of the 1000 measured, so the 99th percentile lands among them,
        // while the mean is (980 × 16 + 20 × 40) / 1000 = 16.48.
        Assert.Equal(40, stats.P99Ms, 1);
        Assert.Equal(16.48, stats.MeanMs, 2);
    }

    [Fact]
    public void Report_is_one_line_in_the_fixed_format()
    {
        var stats = new FrameStats();
        for (int i = 0; i < 40; i++)
        {
            stats.Record(i < FrameStats.WarmUpFrames ? 100 : 20);
        }

        Assert.Equal("frames 40, mean 20.00 ms, p99 20.00 ms, fps 50.0", stats.Report());
    }

    [Fact]
    public void Short_run_reports_all_but_its_first_frame()
    {
        var stats = new FrameStats();
        stats.Record(900);
        stats.Record(10);
        // Three frames do not get past the warm-up, so only the first is dropped: (10 + 20) / 2 =
        // 15.
        stats.Record(20);

        Assert.StartsWith("frames 3, mean 15.00 ms,", stats.Report(), StringComparison.Ordinal);
    }
}
