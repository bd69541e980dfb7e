using System.Globalization;
using System.Text;

namespace Tavun.Engine.Core;

/// <summary>
/// Frame times for a host's exit report, one <c>name=value</c> a line so scripts can read it. A histogram of 0.01 ms
/// bins keeps memory fixed however long the run, so recording never allocates; the first frames (window creation,
/// texture uploads) are left out of the mean and percentile as warm-up, but not out of the longest frame (which
/// leaves out only the first, made before anything was on screen) nor the longest load frame.
/// </summary>
public sealed class FrameStats
{
    public const int WarmUpFrames = 30;

    private const double BinMs = 0.01;
    private const int Bins = 100_001; // up to one second; slower frames land in the last bin

    private readonly int[] histogram = new int[Bins];
    private readonly double[] warmUp = new double[WarmUpFrames];
    private double sumMs;

    /// <summary>Every frame recorded, warm-up included.</summary>
    public int Frames { get; private set; }

    /// <summary>Frames that count towards the figures.</summary>
    public int Measured { get; private set; }

    /// <summary>The longest frame after the first: the slow ones a player sees at start-up count too.</summary>
    public double LongestMs { get; private set; }

    /// <summary>The longest frame recorded while a scene loaded, warm-up included.</summary>
    public double LongestLoadMs { get; private set; }

    /// <summary>From process start to the first presented frame; negative until the host sets it.</summary>
    public double StartupMs { get; set; } = -1;

    /// <summary>Peak resident memory in MB; negative until the host sets it.</summary>
    public double PeakRssMb { get; set; } = -1;

    public void Record(double frameMs, bool loading = false)
    {
        if (loading)
        {
            LongestLoadMs = Math.Max(LongestLoadMs, frameMs);
        }

        if (Frames > 0)
        {
            LongestMs = Math.Max(LongestMs, frameMs);
        }

        if (Frames < WarmUpFrames)
        {
            warmUp[Frames] = frameMs;
        }
        else
        {
            Add(frameMs);
        }

        Frames++;
    }

    public double MeanMs => Measured == 0 ? 0 : sumMs / Measured;

    /// <summary>The frame time that 99 % of measured frames stay at or under, to the nearest 0.01 ms.</summary>
    public double P99Ms
    {
        get
        {
            if (Measured == 0)
            {
                return 0;
            }

            long needed = (long)Math.Ceiling(Measured * 0.99);
            long seen = 0;
            for (int i = 0; i < Bins; i++)
            {
                seen += histogram[i];
                if (seen >= needed)
                {
                    return i * BinMs;
                }
            }

            return (Bins - 1) * BinMs;
        }
    }

    public string Report()
    {
        // A run too short to get past warm-up still reports something: everything but the first frame.
        if (Measured == 0)
        {
            for (int i = 1; i < Math.Min(Frames, WarmUpFrames); i++)
            {
                Add(warmUp[i]);
            }
        }

        double mean = MeanMs;
        double fps = mean > 0 ? 1000.0 / mean : 0;
        var s = new StringBuilder();
        Line(s, "frames", Frames.ToString(CultureInfo.InvariantCulture));
        Line(s, "mean_ms", mean.ToString("0.00", CultureInfo.InvariantCulture));
        Line(s, "p99_ms", P99Ms.ToString("0.00", CultureInfo.InvariantCulture));
        Line(s, "fps", fps.ToString("0.0", CultureInfo.InvariantCulture));
        Line(s, "longest_frame_ms", LongestMs.ToString("0.00", CultureInfo.InvariantCulture));
        if (StartupMs >= 0)
        {
            Line(s, "startup_ms", StartupMs.ToString("0", CultureInfo.InvariantCulture));
        }

        Line(s, "longest_load_frame_ms", LongestLoadMs.ToString("0.00", CultureInfo.InvariantCulture));
        if (PeakRssMb >= 0)
        {
            Line(s, "peak_rss_mb", PeakRssMb.ToString("0", CultureInfo.InvariantCulture));
        }

        return s.ToString();
    }

    /// <summary>Milliseconds since the operating system started this process.</summary>
    public static double SinceProcessStartMs()
    {
        using var self = System.Diagnostics.Process.GetCurrentProcess();
        return (DateTime.Now - self.StartTime).TotalMilliseconds;
    }

    /// <summary>The most resident memory this process has held so far, in MB.</summary>
    public static double PeakResidentMb()
    {
        using var self = System.Diagnostics.Process.GetCurrentProcess();
        return self.PeakWorkingSet64 / (1024.0 * 1024.0);
    }

    private static void Line(StringBuilder s, string name, string value) => s.Append(name).Append('=').Append(value).Append('\n');

    private void Add(double frameMs)
    {
        int bin = (int)Math.Clamp(Math.Round(frameMs / BinMs), 0, Bins - 1);
        histogram[bin]++;
        sumMs += frameMs;
        Measured++;
    }
}
