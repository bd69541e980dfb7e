using Tavun.Game.Player;
using Tavun.Game.World;
using Xunit;

namespace Tavun.Game.Tests.Levels;

/// <summary>
/// A location in play allocates nothing frame to frame: landings, pickups, pop-ups, smashes and shield hits included.
/// Play is while the view climbs; frames that load a scene, and a run stopped by a death or the den, are left out.
/// </summary>
[Collection("Statics")]
public sealed class SteadyFrameTests
{
    private const int Frames = 2500;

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

    [Theory]
    [InlineData("6_Zambezi")]
    public void No_play_frame_of_a_location_allocates(string scene)
    {
        using var run = new LevelRun(scene, bot: true);

        // The first stretch warms up what runs once in a process: first calls, pools filling, the compiler's tiers.
        Play(run, Frames, out _, out _);
        var allocating = Play(run, Frames, out var played, out var scoring);

        Assert.True(played > Frames / 2, played + " of " + Frames + " frames were play frames");
        Assert.True(scoring > 10, "the score changed in only " + scoring + " frames");
        Assert.True(allocating.Count == 0, scene + ": " + allocating.Count + " of " + played + " play frames allocated: "
            + string.Join(", ", allocating.Take(10).Select(a => "frame " + a.Frame + " " + a.Bytes + " B")));
    }

    private static List<(int Frame, long Bytes)> Play(LevelRun run, int frames, out int played, out int scoring)
    {
        var scenes = run.Runtime.SceneManager;

        // The host's own list of frame times is not the game's: it is given its room up front.
        run.Host.FrameTimes.Capacity = Math.Max(run.Host.FrameTimes.Capacity, run.Host.FrameTimes.Count + frames + 1);
        var allocating = new List<(int, long)>(frames);
        played = 0;
        scoring = 0;
        for (var i = 0; i < frames; i++)
        {
            var loads = scenes.History.Count;
            var loading = scenes.Loading || !Climbing(run);
            var score = PlayerScript.scoreCount;
            var before = GC.GetAllocatedBytesForCurrentThread();
            run.Host.Run(1);
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (loading || scenes.Loading || scenes.History.Count != loads || !Climbing(run))
            {
                continue;
            }

            played++;
            scoring += PlayerScript.scoreCount != score ? 1 : 0;
            if (bytes != 0)
            {
                allocating.Add((run.Host.Frame, bytes));
            }
        }

        return allocating;
    }

    private static bool Climbing(LevelRun run) =>
        run.Runtime.SceneManager.Active?.FindWithTag("CameraMover")?.GetComponent<CameraScript>() is { moveCamera: true };
}
