using Tavun.Game.Player;
using Tavun.Game.World;
using Xunit;
using Tavun.Game.State;

namespace Tavun.Game.Tests.Levels;

/// <summary>
/// A location in play allocates nothing frame to frame: landings, pickups, pop-ups, smashes, shield hits, deaths and
/// the continue offer (taken and declined), the advertisement, the run-over screen, the den door and its Awakening,
/// the score count-up and the pause panel included. A play frame is any frame of the location that loads no scene.
/// </summary>
[Collection(AloneCollection.Name)]
public sealed class SteadyFrameTests
{
    private const int Frames = 4000;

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

    /// <summary>What each row must have gone through in its measured stretch, so a row cannot pass by playing less.</summary>
    [Flags]
    public enum Seen
    {
        None = 0,
        Scoring = 1,
        Death = 2,
        Offer = 4,
        Advertisement = 8,
        RunOver = 16,
        Door = 32,
        ScoreScreen = 64,
        Pause = 128,
    }

    public static TheoryData<string, string, string[], Seen> Rows => new()
    {
        // A quiet location, and a late one whose deaths reload the scene; the autopilot takes the continue's video.
        { "6_Zambezi", "plain", [], Seen.Scoring },
        { "16_Kribi", "continue taken", [], Seen.Scoring | Seen.Death | Seen.Offer | Seen.Advertisement },
        { "16_Kribi", "continue declined", [], Seen.Death | Seen.Offer | Seen.RunOver },

        // One of the first four, whose texts are written again every frame of its first seconds, over prompts that
        // name the keys and fit their boxes; the autopilot plays it down to the den door.
        { "4_Mountain_Gorrilas", "plain", [], Seen.Scoring | Seen.Door },

        // The den at once: the door's panel, the Awakening and the score count-up, and the door's own continue.
        { "2_Flamingo", "den", ["GroundMultiplier=0"], Seen.Door | Seen.ScoreScreen },
        { "6_Zambezi", "den continue", ["GroundMultiplier=0"], Seen.Door | Seen.Advertisement },
        { "3_Buffalo_Miggration", "pause", [], Seen.Scoring | Seen.Pause },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void No_play_frame_of_a_location_allocates(string scene, string play, string[] sets, Seen needed)
    {
        // The pause row opens the pause panel now and then (the autopilot resumes it).
        using var script = new TempScript(play == "pause" ? Every(600, "key Escape") : string.Empty);
        LevelRun Start()
        {
            var run = new LevelRun(scene, bot: true, script.Path, [.. sets.Select(s => (s.Split('=')[0], s.Split('=')[1]))]);
            run.Host.Game.Bot!.ContinueByVideo = play != "continue declined";
            run.Host.Game.Bot.ContinueAtDoor = play == "den continue";
            return run;
        }

        // A first stretch warms up what runs once in a process: first calls, the runtime's own caches, the compiler's
        // tiers. A level reaches its den once, so the den rows play it again in a new game, from its first frame:
        // what a scene needs is made as it loads.
        var den = play.StartsWith("den", StringComparison.Ordinal);
        using var first = Start();
        Play(first, Frames, out _, out _);
        Settle();
        using var second = den ? Start() : null;
        var allocating = Play(second ?? first, Frames, out var played, out var seen);

        Assert.True(played > Frames / 4, scene + " " + play + ": " + played + " of " + Frames + " frames were play frames");
        Assert.True((seen & needed) == needed, scene + " " + play + ": saw " + seen + ", needs " + needed);
        Assert.True(allocating.Count == 0, scene + " " + play + ": " + allocating.Count + " of " + played + " play frames allocated: "
            + string.Join(", ", allocating.Take(12).Select(a => "frame " + a.Frame + " " + a.Bytes + " B (" + a.What + ")")));
    }

    // What the warm-up set painting on other cores finishes first: right after a busy stretch of the process the pool
    // may not have started it yet, and a play frame that needs it then paints it itself.
    private static void Settle()
    {
        var until = DateTime.UtcNow.AddMinutes(1);
        while (Tavun.Engine.Graphics.Raster.PaintingRoom.Painting > 0 && DateTime.UtcNow < until)
        {
            Thread.Sleep(10);
        }
    }

    private static string Every(int frames, string action)
    {
        var lines = new List<string>();
        for (var f = frames; f < 2 * Frames; f += frames)
        {
            lines.Add(f + " " + action);
        }

        return string.Join('\n', lines);
    }

    // Frames of any location count: after a level's end the autopilot goes on to another one.
    private static List<(int Frame, long Bytes, Seen What)> Play(LevelRun run, int frames, out int played, out Seen seen)
    {
        var scenes = run.Runtime.SceneManager;

        var allocating = new List<(int, long, Seen)>(frames);
        played = 0;
        seen = Seen.None;
        for (var i = 0; i < frames; i++)
        {
            var loads = scenes.History.Count;
            var loading = scenes.Loading || !InLocation(run);
            var score = RunCounters.Current.Location.scoreCount;
            var gcs = GC.CollectionCount(0);
            var before = GC.GetAllocatedBytesForCurrentThread();
            run.Host.Run(1);
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (loading || scenes.Loading || scenes.History.Count != loads || !InLocation(run))
            {
                continue;
            }

            // A collection in the frame (another thread's: a frame that makes nothing starts none) hands this thread a
            // fresh allocation block, and the unused rest of the old one, up to 8 KB, reads as allocated: not counted.
            if (GC.CollectionCount(0) != gcs)
            {
                continue;
            }

            played++;
            var now = Now(run);
            now |= RunCounters.Current.Location.scoreCount != score && Climbing(run) ? Seen.Scoring : Seen.None;
            seen |= now;
            if (bytes != 0)
            {
                allocating.Add((run.Host.Frame, bytes, now));
            }
        }

        return allocating;
    }

    // What shows in this frame.
    private static Seen Now(LevelRun run)
    {
        var s = Seen.None;
        if (run.Scene.FindWithTag("Player")?.GetComponent<PlayerScript>() is not { } p)
        {
            return s;
        }

        s |= p.lifeReduced ? Seen.Death : Seen.None;
        s |= p.continueUI is { ActiveInHierarchy: true } ? Seen.Offer : Seen.None;
        s |= Tavun.Game.Services.AdOverlay.Showing is not null ? Seen.Advertisement : Seen.None;
        s |= p.endScoreBG is { ActiveInHierarchy: true } ? Seen.RunOver : Seen.None;
        s |= p.DoorUI is { ActiveInHierarchy: true } ? Seen.Door : Seen.None;
        s |= p.awakenBG is { ActiveInHierarchy: true } ? Seen.ScoreScreen : Seen.None;
        s |= p.pauseUI is { ActiveInHierarchy: true } ? Seen.Pause : Seen.None;
        return s;
    }

    private static bool InLocation(LevelRun run) => Tavun.Game.State.StageTable.LocationNumber(run.Runtime.SceneManager.ActiveName) > 0;

    private static bool Climbing(LevelRun run) =>
        run.Runtime.SceneManager.Active?.FindWithTag("CameraMover")?.GetComponent<CameraScript>() is { moveCamera: true };

    /// <summary>An input script in a file of its own, for the host's --input.</summary>
    private sealed class TempScript : IDisposable
    {
        public TempScript(string text)
        {
            if (text.Length > 0)
            {
                Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "tavun-script-" + Guid.NewGuid().ToString("N") + ".txt");
                File.WriteAllText(Path, text);
            }
        }

        public string? Path { get; }

        public void Dispose()
        {
            if (Path is not null)
            {
                File.Delete(Path);
            }
        }
    }
}
