/*
 * Sets a LocalClock, advances it by one stretch of seconds, applies a list of shifts in order and
 * compares the resulting time to the tick. The cases push past both ends of DateTime's range,
 * where plain date arithmetic would throw.
 */
using System.Globalization;
using Tavun.Engine.Core;
using Xunit;

namespace Tavun.Engine.Tests.Core;

/// <summary>The game's local clock at the ends of the dates it can hold: it stops there, never throws.</summary>
public sealed class LocalClockTests
{
    /// <summary>
    /// The last moment a DateTime holds, with all seven fraction digits, so stopping one tick short
    /// would fail.
    /// </summary>
    private const string Max = "9999-12-31T23:59:59.9999999";
    private const string Min = "0001-01-01T00:00:00.0000000";

    // Start, seconds of frames, then moves of the clock in days ("max" and "min": the largest spans there are).
    [Theory]
    [InlineData("9999-12-31T23:59:50", 5, "", "9999-12-31T23:59:55.0000000")]
    [InlineData("9999-12-31T23:59:50", 20, "", Max)]
    [InlineData("9999-12-31T23:59:50", float.MaxValue, "", Max)]
    [InlineData("2026-03-01T10:00:00", float.PositiveInfinity, "-1", "9999-12-30T23:59:59.9999999")]
    [InlineData("9999-12-31T23:59:50", 20, "-1", "9999-12-30T23:59:59.9999999")]
    [InlineData("2026-03-01T10:00:00", 0, "3000000 3000000", Max)]
    [InlineData("2026-03-01T10:00:00", 0, "max max max", Max)]
    [InlineData("2026-03-01T10:00:00", 0, "min min min", Min)]
    [InlineData("2026-03-01T10:00:00", 0, "max max min", Min)]
    [InlineData("2026-03-01T10:00:00", 0, "min 1", Min)]
    [InlineData("0001-01-01T00:00:10", 0, "-1", Min)]
    [InlineData("2026-03-01T10:00:00", 60, "1 -2", "2026-02-28T10:01:00.0000000")]
    public void The_clock_saturates_at_the_ends_of_the_dates(string start, float seconds, string shifts, string expected)
    {
        // Two rows show how limits and shifts combine. After frames run into the end, a day back
        // gives 30 December 9999. After the largest move back, a day forward still reads the first
        // instant.
        var clock = new LocalClock();
        clock.Set(DateTime.ParseExact(start, "yyyy-MM-dd'T'HH:mm:ss", CultureInfo.InvariantCulture));
        clock.Advance(seconds);

        foreach (var s in shifts.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            clock.Shift(s switch
            {
                "max" => TimeSpan.MaxValue,
                "min" => TimeSpan.MinValue,
                _ => TimeSpan.FromDays(double.Parse(s, CultureInfo.InvariantCulture)),
            });
        }

        Assert.Equal(expected, clock.Now.ToString("yyyy-MM-dd'T'HH:mm:ss.fffffff", CultureInfo.InvariantCulture));
        // ParseExact returns an unspecified kind here, so the clock itself must mark its time as
        // local.
        Assert.Equal(DateTimeKind.Local, clock.Now.Kind);
    }
}
