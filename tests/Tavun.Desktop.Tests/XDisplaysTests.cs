/*
 * Checks that X display numbers leased in parallel do not collide, and that the text giving their
 * range is either read in full or refused.
 */
using Xunit;

namespace Tavun.Desktop.Tests;

public sealed class XDisplaysTests
{
    [Fact]
    public void Leases_held_at_once_from_many_threads_are_distinct_free_numbers()
    {
        var leases = new XDisplays.Display[8];
        // Each iteration writes its own slot, so no lock is needed, and Parallel.For returns only
        // when all eight leases are held.
        Parallel.For(0, leases.Length, i => leases[i] = XDisplays.Lease());
        try
        {
            Assert.Equal(leases.Length, leases.Select(l => l.Number).Distinct().Count());
            Assert.All(leases, l => Assert.True(XDisplays.IsFree(l.Number), $":{l.Number} has a server"));
        }
        finally
        {
            foreach (var lease in leases)
            {
                lease.Dispose();
            }
        }
    }

    [Theory]
    [InlineData(null, 200, 299)]
    [InlineData("80-99", 80, 99)]
    [InlineData(" 74 - 74 ", 74, 74)]
    public void The_range_is_read_from_the_environment(string? text, int first, int last) =>
        Assert.Equal((first, last), XDisplays.ReadRange(text));

    /// <summary>
    /// A reversed pair, a lone number, a leading minus and letters throw instead of falling back to
    /// the 200 to 299 used for null.
    /// </summary>
    [Theory]
    [InlineData("99-80")]
    [InlineData("80")]
    [InlineData("-5-10")]
    [InlineData("a-b")]
    public void A_range_that_makes_no_sense_is_refused(string text) =>
        Assert.Throws<InvalidOperationException>(() => XDisplays.ReadRange(text));
}
