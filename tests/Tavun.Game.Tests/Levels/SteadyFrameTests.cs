using Xunit;

namespace Tavun.Game.Tests.Levels;

/// <summary>A level in play allocates only on events (a landing's task, a label that changed, a reload).</summary>
[Collection("Statics")]
public sealed class SteadyFrameTests
{
    [Fact]
    public void Almost_every_frame_of_a_level_in_play_allocates_nothing()
    {
        using var run = new LevelRun("2_Flamingo", bot: true);
        run.Frames(900);
        var quiet = 0;
        const int frames = 3000;
        for (var i = 0; i < frames; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            run.Host.Run(1);
            if (GC.GetAllocatedBytesForCurrentThread() == before)
            {
                quiet++;
            }
        }

        Assert.True(quiet > frames * 0.9, quiet + " of " + frames + " frames allocated nothing");
    }
}
