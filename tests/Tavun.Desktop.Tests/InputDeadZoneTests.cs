/*
 * Checks the stick's dead-zone mapping: 0.6 gives (0.6 - 0.2) / (1 - 0.2) = 0.5, overshoot is
 * clamped and NaN counts as rest.
 */
using Xunit;

namespace Tavun.Desktop.Tests;

public class InputDeadZoneTests
{
    [Theory]
    [InlineData(0.1f, 0f)]
    [InlineData(-0.2f, 0f)]
    [InlineData(0.6f, 0.5f)]
    [InlineData(-1f, -1f)]
    [InlineData(1.3f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void Stick_rests_inside_the_dead_zone_and_reaches_full_travel(float raw, float expected)
    {
        Assert.Equal(expected, InputReader.DeadZone(raw), 4);
    }
}
