/*
 * Measures menu scenes by driving a HeadlessRunner and returns one line of text per measurement.
 * Steady runs its frames back to back, so its figures show the bare cost of a frame.
 * PressToPlayable and LongestFrameOnTheWay go through Paced instead, which sleeps out the rest of
 * a frame, so work on other threads gets about the time it would have at 60 frames per second.
 */
using System.Diagnostics;
using System.Globalization;
using Tavun.Game;
using Tavun.Game.Player;
using Tavun.Headless;

namespace Tavun.Bench;

/// <summary>
/// The menus' figures: the logic cost and managed allocation of steady menu frames, and the wall time from pressing a
/// location's play button to its first playable frame, with frames paced at 60 per second as the window runs them.
/// </summary>
internal static class MenuFigures
{
    public static string Steady(string scene, int frames, params (string Key, string Value)[] sets)
    {
        var o = new GameOptions { Scene = scene, Seed = 11 };
        foreach (var (k, v) in sets)
        {
            o.Sets.Add(new(k, v));
        }

        using var run = new HeadlessRunner(o);
        run.Run(600);

        // Reset after the 600 warm-up frames, so the percentile covers the measured stretch only.
        run.FrameTimes.Reset();
        // Counts this thread alone; what other threads allocate meanwhile is not in the figure.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var sw = Stopwatch.StartNew();
        run.Run(frames);
        sw.Stop();
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        return string.Create(CultureInfo.InvariantCulture,
            $"{scene}{(sets.Length > 0 ? " (" + string.Join(", ", sets.Select(x => x.Key + "=" + x.Value)) + ")" : string.Empty)}: {frames} steady frames, mean {sw.Elapsed.TotalMilliseconds / frames:0.0000} ms, p99 {run.FrameTimes.Percentile(0.99):0.0000} ms, {bytes / (double)frames:0.0} bytes/frame allocated");
    }

    /// <summary>Focuses icon <paramref name="icon"/>, waits <paramref name="lookSeconds"/>, presses Play and times it to the level's first frame.</summary>
    public static string PressToPlayable(int icon, double lookSeconds)
    {
        var o = new GameOptions { Scene = "LevelSelect", Seed = 11 };
        // Icons count from 1: icon 5 marks the first four table entries completed, then looks at
        // entry 4 for a key that marks it bought.
        foreach (var s in Game.State.StageTable.All.Take(icon - 1))
        {
            o.Sets.Add(new(LevelKey(s.Scene), "1"));
        }

        if (Game.State.StageTable.All[icon - 1].BoughtKey is { } key)
        {
            o.Sets.Add(new(key, "1"));
        }
        using var run = new HeadlessRunner(o);
        run.Runtime.SceneManager.HoldUntilPrepared = true;
        Paced(run, 0.5);
        run.Press("Level" + icon.ToString(CultureInfo.InvariantCulture));
        Paced(run, lookSeconds);
        var sw = Stopwatch.StartNew();
        run.Press("Play");
        // Checked after single frames, so the result moves in steps of about 17 ms; after 10 s the
        // wait ends and the time so far is reported.
        while (sw.Elapsed.TotalSeconds < 10)
        {
            Paced(run, 1 / 60.0);
            var player = run.Runtime.SceneManager.Active?.FindWithTag("Player")?.GetComponent<PlayerScript>();
            // A player found while the "Loading" scene is active does not count as playable.
            if (player is not null && run.Runtime.SceneManager.Active!.Name != "Loading")
            {
                break;
            }
        }

        return string.Create(CultureInfo.InvariantCulture,
            $"icon {icon} ({run.Runtime.SceneManager.ActiveName}), {lookSeconds:0.0} s on the focused icon: play pressed to playable {sw.Elapsed.TotalMilliseconds:0} ms");
    }

    /// <summary>The longest main-thread frame while the boot hands over to a menu scene, its pictures drawn on other cores.</summary>
    public static string LongestFrameOnTheWay(string scene)
    {
        using var run = new HeadlessRunner(new GameOptions { Scene = "Achievments", Seed = 11 });
        run.Runtime.SceneManager.HoldUntilPrepared = true;
        Paced(run, 0.3);
        run.FrameTimes.Reset();
        run.Runtime.SceneManager.Load(scene);
        var sw = Stopwatch.StartNew();
        while (run.Runtime.SceneManager.ActiveName != scene && sw.Elapsed.TotalSeconds < 10)
        {
            Paced(run, 1 / 60.0);
        }

        // Twelve more frames keep the new scene's first ones within the longest-frame figure.
        Paced(run, 0.2);
        var longest = run.FrameTimes.LongestMs;
        return string.Create(CultureInfo.InvariantCulture,
            $"{scene}: shown {sw.Elapsed.TotalMilliseconds:0} ms after it was asked for, longest frame meanwhile {longest:0.0} ms");
    }

    private static string LevelKey(string scene) => "LevelSelect." + scene + ".Completed";

    private static void Paced(HeadlessRunner run, double seconds)
    {
        // At least one frame runs, even for 0 seconds; 0.5 gives 30.
        var frames = Math.Max(1, (int)Math.Round(seconds * 60));
        var sw = Stopwatch.StartNew();
        for (var i = 0; i < frames; i++)
        {
            run.Run(1);
            // Due times count from the start of the call, not from the previous frame, so a late
            // frame is made up by shorter sleeps: the third is due at 0.05 s however long the
            // first two took.
            var due = (i + 1) / 60.0;
            var left = due - sw.Elapsed.TotalSeconds;
            if (left > 0)
            {
                Thread.Sleep(TimeSpan.FromSeconds(left));
            }
        }
    }
}
