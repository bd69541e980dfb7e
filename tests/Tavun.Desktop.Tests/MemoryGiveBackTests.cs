using Xunit;

namespace Tavun.Desktop.Tests;

public class MemoryGiveBackTests
{
    // Each step is one frame: L loading, P painting, . quiet.
    [Theory]
    [InlineData("", 1)] // the start-up's painting counts as a load
    [InlineData("L", 1)]
    [InlineData("LLP", 1)]
    [InlineData("L..........P", 1)] // painting late only delays it
    [InlineData("L", 2, true)] // a second load gives back again
    public void Gives_back_once_per_load_after_quiet_frames(string before, int expected, bool twoLoads = false)
    {
        int given = 0;
        var giveBack = new MemoryGiveBack(() => given++);
        string frames = before + new string('.', MemoryGiveBack.SettleFrames + 5);
        if (twoLoads)
        {
            frames += "LL" + new string('.', MemoryGiveBack.SettleFrames);
        }

        foreach (char f in frames)
        {
            giveBack.Frame(loading: f == 'L', painting: f == 'P');
        }

        Assert.Equal(expected, given);
        Assert.Equal(expected, giveBack.Count);
    }

    [Fact]
    public void Never_while_painting_goes_on()
    {
        int given = 0;
        var giveBack = new MemoryGiveBack(() => given++);
        for (int i = 0; i < 10 * MemoryGiveBack.SettleFrames; i++)
        {
            giveBack.Frame(loading: false, painting: i % (MemoryGiveBack.SettleFrames - 1) == 0);
        }

        Assert.Equal(0, given);
    }
}
