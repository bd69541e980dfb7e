/*
 * Drives MemoryGiveBack frame by frame and counts how often it calls the give-back action. A call
 * needs a reason, which is painting, start-up or enough released pixels, followed by an unbroken
 * run of quiet frames.
 */
using Xunit;

namespace Tavun.Desktop.Tests;

public class MemoryGiveBackTests
{
    // One character a frame: P painting, . nothing painted.
    [Theory]
    [InlineData("", 1)] // the start-up's painting counts
    [InlineData("PPP", 1)]
    [InlineData("P..........P", 1)] // painting again only delays it
    [InlineData("P+P", 2)] // each burst of painting is given back once
    [InlineData("+", 1)] // no painting since: nothing more to give
    public void Gives_back_once_per_burst_of_painting_after_quiet_frames(string bursts, int expected)
    {
        int given = 0;
        var giveBack = new MemoryGiveBack(() => given++);
        string settle = new('.', MemoryGiveBack.SettleFrames + 5);
        // Each + becomes a quiet stretch longer than SettleFrames, and one more is appended to
        // every case, so P+P settles twice and gives back twice.
        foreach (char f in bursts.Replace("+", settle) + settle)
        {
            giveBack.Frame(painting: f == 'P');
        }

        Assert.Equal(expected, given);
        Assert.Equal(expected, giveBack.Count);
    }

    [Fact]
    public void Enough_pixels_let_go_after_their_upload_are_given_back_too()
    {
        int given = 0;
        var giveBack = new MemoryGiveBack(() => given++);
        long released = 0;
        void Settle()
        {
            for (int i = 0; i <= MemoryGiveBack.SettleFrames + 1; i++)
            {
                // The total released so far is passed, not the amount per frame; the local
                // function reads its value at the time of the call.
                giveBack.Frame(painting: false, released);
            }
        }

        Settle();
        Assert.Equal(1, given); // the start-up's

        released += MemoryGiveBack.ReleasedEnough - 1;
        Settle();
        Assert.Equal(1, given);

        // This brings the growth to exactly ReleasedEnough, which is sufficient; with the total
        // unchanged, the next quiet stretch gives nothing back.
        released += 1;
        Settle();
        Assert.Equal(2, given);

        Settle();
        Assert.Equal(2, given);
    }

    [Fact]
    public void Never_while_painting_goes_on()
    {
        int given = 0;
        var giveBack = new MemoryGiveBack(() => given++);
        for (int i = 0; i < 10 * MemoryGiveBack.SettleFrames; i++)
        {
            // Painting returns every SettleFrames - 1 frames, so each quiet run stops just short
            // of the limit.
            giveBack.Frame(painting: i % (MemoryGiveBack.SettleFrames - 1) == 0);
        }

        Assert.Equal(0, given);
    }
}
