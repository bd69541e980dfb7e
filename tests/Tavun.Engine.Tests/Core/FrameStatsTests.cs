/*
 * Feeds FrameStats made-up frame times in milliseconds and checks its figures and its text report.
 * The first 30 frames are warm-up and stay out of the mean, but the longest frame and the longest
 * loading frame do take them in. The very first frame is left out of the longest, and a run
 * shorter than the warm-up averages what follows that frame.
 */
using Tavun.Engine.Core;
using Xunit;

namespace Tavun.Engine.Tests.Core;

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

        // 30 warm-up frames plus 100 measured. Had the 500 ms frames counted, the mean would be
        // far above 10.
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

        // The slow frames are the top 2% of 1000, so the 99th percentile falls among them. The
        // mean is (980 * 16 + 20 * 40) / 1000 = 16.48.
        Assert.Equal(40, stats.P99Ms, 1);
        Assert.Equal(16.48, stats.MeanMs, 2);
    }

    [Fact]
    public void Report_is_one_name_and_value_a_line()
    {
        var stats = new FrameStats { StartupMs = 431.6, PeakRssMb = 180.2 };
        for (int i = 0; i < 40; i++)
        {
            // Loading frame 2 falls in the warm-up at 100 ms and frame 35 after it at 20 ms. The
            // report expects 100.
            stats.Record(i < FrameStats.WarmUpFrames ? 100 : 20, loading: i is 2 or 35);
        }

        stats.Record(48, loading: false);

        // The mean covers ten frames of 20 and one of 48: 248 / 11 = 22.55, and 1000 / 22.55 gives
        // 44.4 fps.
        Assert.Equal(
            "frames=41\nmean_ms=22.55\np99_ms=48.00\nfps=44.4\nlongest_frame_ms=100.00\nstartup_ms=432\nlongest_load_frame_ms=100.00\npeak_rss_mb=180\n",
            stats.Report());
    }

    [Theory]
    [InlineData(265, 10, 265)] // a slow second frame during warm-up
    [InlineData(10, 265, 265)] // a slow frame in the measured stretch
    [InlineData(10, 10, 12)]
    public void Longest_frame_counts_every_frame_after_the_first(double second, double laterSlow, double longest)
    {
        var stats = new FrameStats();
        stats.Record(900);
        stats.Record(second);
        for (int i = 2; i < 100; i++)
        {
            // The last row has no slow frame, so the 12 ms at frame 70 is the longest.
            stats.Record(i == 50 ? laterSlow : i == 70 ? 12 : 10);
        }

        Assert.Equal(longest, stats.LongestMs, 3);
        Assert.Contains("longest_frame_ms=" + longest.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture) + "\n", stats.Report(), StringComparison.Ordinal);
    }

    [Fact]
    public void A_host_that_did_not_measure_start_up_or_memory_leaves_those_lines_out()
    {
        var stats = new FrameStats();
        stats.Record(10);

        Assert.DoesNotContain("startup_ms", stats.Report(), StringComparison.Ordinal);
        Assert.DoesNotContain("peak_rss_mb", stats.Report(), StringComparison.Ordinal);
        Assert.Contains("longest_load_frame_ms=0.00\n", stats.Report(), StringComparison.Ordinal);
    }

    [Fact]
    public void Short_run_reports_all_but_its_first_frame()
    {
        var stats = new FrameStats();
        stats.Record(900);
        stats.Record(10);
        stats.Record(20);

        // The 900 is dropped even in so short a run: (10 + 20) / 2 = 15.
        Assert.StartsWith("frames=3\nmean_ms=15.00\n", stats.Report(), StringComparison.Ordinal);
    }
}
