using System.Globalization;

namespace Tavun.Desktop;

/// <summary>
/// Frame times for the exit report. A histogram of 0.01 ms bins keeps memory fixed however long the run, so recording
/// never allocates; the first frames (window creation, texture uploads) are left out as warm-up.
/// </summary>
internal sealed class FrameStats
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

    public void Record(double frameMs)
    {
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
        return string.Create(
            CultureInfo.InvariantCulture,
            $"frames {Frames}, mean {mean:0.00} ms, p99 {P99Ms:0.00} ms, fps {fps:0.0}");
    }

    private void Add(double frameMs)
    {
        int bin = (int)Math.Clamp(Math.Round(frameMs / BinMs), 0, Bins - 1);
        histogram[bin]++;
        sumMs += frameMs;
        Measured++;
    }
}
