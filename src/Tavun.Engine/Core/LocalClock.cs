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
    private TimeSpan shift;

    /// <summary>True when the clock runs from a set instant instead of the system clock.</summary>
    public bool IsSimulated => start is not null;

    /// <summary>Now, in local time.</summary>
    public DateTime Now
    {
        get
        {
            var baseTime = start is { } s ? s.AddTicks((long)(elapsedSeconds * TimeSpan.TicksPerSecond)) : DateTime.Now;
            return DateTime.SpecifyKind(Clamp(baseTime.Ticks + shift.Ticks), DateTimeKind.Local);
        }
    }

    /// <summary>From now on the clock starts at <paramref name="local"/> and follows the frames.</summary>
    public void Set(DateTime local)
    {
        start = DateTime.SpecifyKind(local, DateTimeKind.Local);
        elapsedSeconds = 0;
        shift = TimeSpan.Zero;
    }

    /// <summary>Moves the clock by a span (negative: backwards).</summary>
    public void Shift(TimeSpan by) => shift += by;

    internal void Advance(float realSeconds)
    {
        if (start is not null && realSeconds > 0)
        {
            elapsedSeconds += realSeconds;
        }
    }

    private static DateTime Clamp(long ticks) =>
        new(Math.Clamp(ticks, DateTime.MinValue.Ticks, DateTime.MaxValue.Ticks));
}
