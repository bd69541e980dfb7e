using System.Globalization;
using Tavun.Game;
using Tavun.Headless;

namespace Tavun.Bench;

/// <summary>
/// Managed allocation of a location's play frames under the autopilot: every frame of the location that loads no
/// scene, deaths, panels, the den and the level's end included, after the first 900 frames.
/// </summary>
public static partial class AllocFigures
{
    public static string Measure(string scene, int frames, int seed, bool sites, IReadOnlyList<KeyValuePair<string, string>> sets, bool decline = false, bool door = false, string? input = null, int warm = 900)
    {
        var options = new GameOptions { Scene = scene, Bot = true, Seed = seed, InputScript = input };
        foreach (var s in sets)
        {
            options.Sets.Add(s);
        }

        using var run = new HeadlessRunner(options);
        run.Game.Bot!.ContinueByVideo = !decline;
        run.Game.Bot.ContinueAtDoor = door;
        var scenes = run.Runtime.SceneManager;
        run.Run(warm);
        int play = 0, quiet = 0;
        long total = 0;
        var allocating = new List<(int Frame, long Bytes)>();
        Watch(sites);
        for (var i = 0; i < frames; i++)
        {
            var loads = scenes.History.Count;
            var loading = scenes.Loading || scenes.ActiveName != scene;
            BeforeFrame();
            var gcs = GC.CollectionCount(0);
            var before = GC.GetAllocatedBytesForCurrentThread();
            run.Run(1);
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (sites && GC.CollectionCount(0) != gcs)
            {
                Console.WriteLine("  gc in frame " + run.Frame + ", " + bytes + " B");
            }
            if (loading || scenes.Loading || scenes.History.Count != loads || scenes.ActiveName != scene)
            {
                continue;
            }

            play++;
            total += bytes;
            if (bytes == 0)
            {
                quiet++;
                continue;
            }

            allocating.Add((run.Frame, bytes));
            AfterFrame(run.Frame, bytes);
        }

        Watch(false);
        var line = string.Create(CultureInfo.InvariantCulture,
            $"{scene}: {play} play frames, {100.0 * quiet / Math.Max(1, play):0.00} % allocate nothing, {total / (double)Math.Max(1, play):0.0} B a frame; scenes loaded {scenes.History.Count}");
        if (sites)
        {
            line += Environment.NewLine + "  frames: " + string.Join(", ", allocating.Take(60).Select(w => w.Frame + ":" + w.Bytes));
            Report(ref line);
        }

        return line;
    }

    // A build with a per-call probe in the engine fills these in to name the sites; without it they do nothing.
    static partial void Watch(bool on);

    static partial void BeforeFrame();

    static partial void AfterFrame(int frame, long bytes);

    static partial void Report(ref string line);
}
