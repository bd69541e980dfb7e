namespace Tavun.Headless;

/// <summary>
/// The frame times of a headless run kept as a histogram of bins 1 % wide, from 1 µs to 100 s: a fixed 15 KB however
/// many frames run, so a soak's memory figure is the game's. Count, mean and longest are exact; a percentile is
/// within 1 % of the true frame time.
/// </summary>
public sealed class FrameTimeSummary
{
    private const double SmallestMs = 0.001;
    private static readonly double Growth = Math.Log(1.01);
    private static readonly int Bins = (int)Math.Ceiling(Math.Log(100_000 / SmallestMs) / Growth) + 2;

    private readonly long[] histogram = new long[Bins];
    private double sumMs;

    /// <summary>Frames recorded since the start or the last <see cref="Reset"/>.</summary>
    public long Count { get; private set; }

    public double MeanMs => Count == 0 ? 0 : sumMs / Count;

    public double LongestMs { get; private set; }

    public void Add(double ms)
    {
        histogram[Bin(ms)]++;
        sumMs += ms;
        Count++;
        if (ms > LongestMs)
        {
            LongestMs = ms;
        }
    }

    /// <summary>Starts the summary again, so warm-up frames stay out of the figures.</summary>
    public void Reset()
    {
        Array.Clear(histogram);
        sumMs = 0;
        Count = 0;
        LongestMs = 0;
    }

    /// <summary>The frame time that the share <paramref name="q"/> (0 to 1) of frames stays at or under.</summary>
    public double Percentile(double q)
    {
        if (Count == 0)
        {
            return 0;
        }

        var needed = Math.Max(1, (long)Math.Ceiling(Count * Math.Clamp(q, 0, 1)));
        long seen = 0;
        for (var i = 0; i < Bins; i++)
        {
            seen += histogram[i];
            if (seen >= needed)
            {
                // The bin's upper edge, never past the longest frame actually seen.
                return Math.Min(Upper(i), LongestMs);
            }
        }

        return LongestMs;
    }

    private static int Bin(double ms)
    {
        if (!(ms > SmallestMs))
        {
            return 0;
        }

        return Math.Min(Bins - 1, 1 + (int)(Math.Log(ms / SmallestMs) / Growth));
    }

    private static double Upper(int bin) => bin == 0 ? SmallestMs : SmallestMs * Math.Exp(bin * Growth);
}
