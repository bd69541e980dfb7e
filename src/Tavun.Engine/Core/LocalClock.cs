namespace Tavun.Engine.Core;

/// <summary>
/// The device's local date and time as the game sees it. By default it is the system clock; a host can set it to a
/// start instant, after which it advances only with the frames' real time (headless runs and tests stay
/// reproducible). Either way it can be moved forwards or backwards, as a player changing the device's clock would.
/// </summary>
public sealed class LocalClock
{
    private DateTime? start;
    private double elapsedSeconds;
    private long shiftTicks;

    /// <summary>True when the clock runs from a set instant instead of the system clock.</summary>
    public bool IsSimulated => start is not null;

    /// <summary>Now, in local time.</summary>
    public DateTime Now
    {
        get
        {
            // In ticks, each step saturating: a clock set near the year 9999 or moved by centuries stops at the end of
            // the range instead of throwing in every frame that reads it.
            var ticks = start is { } s ? Add(s.Ticks, Ticks(elapsedSeconds)) : DateTime.Now.Ticks;
            return new DateTime(Add(ticks, shiftTicks), DateTimeKind.Local);
        }
    }

    /// <summary>From now on the clock starts at <paramref name="local"/> and follows the frames.</summary>
    public void Set(DateTime local)
    {
        start = DateTime.SpecifyKind(local, DateTimeKind.Local);
        elapsedSeconds = 0;
        shiftTicks = 0;
    }

    /// <summary>Where the clock stands, to the tick: its start (now, for the system clock), the time run since, its shift.</summary>
    public (long StartTicks, double Elapsed, long Shift) Capture() =>
        start is { } s ? (s.Ticks, elapsedSeconds, shiftTicks) : (Now.Ticks, 0, 0);

    /// <summary>Runs from where another clock stood (a replay starts where its recording did).</summary>
    public void Resume(long startTicks, double elapsed, long shift)
    {
        start = new DateTime(startTicks, DateTimeKind.Local);
        elapsedSeconds = elapsed;
        shiftTicks = shift;
    }

    /// <summary>Moves the clock by a span (negative: backwards); the clock stays inside the range of dates.</summary>
    public void Shift(TimeSpan by) => shiftTicks = Math.Clamp(Sum(shiftTicks, by.Ticks), -Range, Range);

    internal void Advance(float realSeconds)
    {
        if (start is not null && realSeconds > 0)
        {
            elapsedSeconds += realSeconds;
        }
    }

    // The whole span of dates: no shift can take any instant further than this.
    private static readonly long Range = DateTime.MaxValue.Ticks - DateTime.MinValue.Ticks;

    private static long Ticks(double seconds) =>
        seconds * TimeSpan.TicksPerSecond >= Range ? Range : (long)(seconds * TimeSpan.TicksPerSecond);

    /// <summary>A date's ticks plus a span's, held to the range of dates.</summary>
    private static long Add(long ticks, long by) => Math.Clamp(Sum(ticks, by), DateTime.MinValue.Ticks, DateTime.MaxValue.Ticks);

    private static long Sum(long a, long b) =>
        b > 0 && a > long.MaxValue - b ? long.MaxValue
        : b < 0 && a < long.MinValue - b ? long.MinValue
        : a + b;
}
