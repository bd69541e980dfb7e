using System.Diagnostics;
using System.Globalization;
using Tavun.Engine.Input;
using Tavun.Game;
using Tavun.Headless;

namespace Tavun.Bench;

/// <summary>
/// "replay [--minutes M] [SCENE ...]": the autopilot plays each location for M minutes (default 3) with the run
/// recorded as a whole session; prints the replay's size per minute of play and what recording costs a frame (time and
/// managed allocation of the recorder's own work: the tape, the marks and the hero's path).
/// </summary>
internal static class ReplayFigures
{
    public static void Run(string[] args)
    {
        double minutes = 3;
        var scenes = new List<string>();
        for (int i = 1; i < args.Length; i++)
        {
            if (args[i] == "--minutes" && i + 1 < args.Length)
            {
                minutes = double.Parse(args[++i], CultureInfo.InvariantCulture);
            }
            else
            {
                scenes.Add(args[i]);
            }
        }

        if (scenes.Count == 0)
        {
            scenes.AddRange(["1_Mji_Ya_Ngoma", "2_Flamingo", "6_Zambezi", "10_Chebika", "16_Kribi"]);
        }

        foreach (var scene in scenes)
        {
            Console.WriteLine(One(scene, minutes));
        }
    }

    private static string One(string scene, double minutes)
    {
        var file = Path.Combine(Path.GetTempPath(), "tavun-bench-" + Guid.NewGuid().ToString("N") + ".tvr");
        int frames = (int)(minutes * 3600);
        TimedTap timed;
        using (var run = new HeadlessRunner(new GameOptions { Scene = scene, Bot = true, Seed = 11, Record = file }))
        {
            // The recorder is the tap from the run's start on; it is timed from the first frame.
            timed = new TimedTap(run.Runtime.Tap ?? throw new InvalidOperationException("no recorder on " + scene));
            run.Runtime.Tap = timed;
            run.Run(frames);
            run.Runtime.Tap = timed.Inner;
        }

        long bytes = new FileInfo(file).Length;
        File.Delete(file);
        return string.Create(CultureInfo.InvariantCulture,
            $"{scene}: {frames} frames ({minutes:0.#} min), replay {bytes} B, {bytes / minutes / 1024.0:0.0} KB per minute; recording {timed.Ticks * 1e6 / Stopwatch.Frequency / frames:0.00} µs a frame, {timed.Allocated} B allocated in {frames} frames ({timed.FramesAllocating} frames allocating)");
    }

    /// <summary>Times the recorder's calls and counts what they allocate.</summary>
    private sealed class TimedTap(IInputTap inner) : IInputTap
    {
        public IInputTap Inner { get; } = inner;

        public long Ticks { get; private set; }

        public long Allocated { get; private set; }

        public int FramesAllocating { get; private set; }

        private long frameBytes;

        public float BeforeFrame(float realDelta, InputFrame input)
        {
            long b = GC.GetAllocatedBytesForCurrentThread();
            long t = Stopwatch.GetTimestamp();
            float dt = Inner.BeforeFrame(realDelta, input);
            Ticks += Stopwatch.GetTimestamp() - t;
            frameBytes = GC.GetAllocatedBytesForCurrentThread() - b;
            return dt;
        }

        public void AfterFrame(bool sceneSwitched)
        {
            long b = GC.GetAllocatedBytesForCurrentThread();
            long t = Stopwatch.GetTimestamp();
            Inner.AfterFrame(sceneSwitched);
            Ticks += Stopwatch.GetTimestamp() - t;
            frameBytes += GC.GetAllocatedBytesForCurrentThread() - b;
            Allocated += frameBytes;
            if (frameBytes > 0)
            {
                FramesAllocating++;
            }
        }
    }
}
