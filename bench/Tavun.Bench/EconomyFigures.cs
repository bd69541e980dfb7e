/*
 * Plays whole games with the autopilot and reports what progress costs in runs, time and energy.
 * Run starts one child process per seed through RunChild; the child's RunOne calls Play in a
 * temporary data folder. Play steps the game one frame at a time and infers what happened by
 * comparing stored values with those of the frame before and by reading new analytics events. The
 * figures gather in a Result, which crosses the process boundary as one line of text, written by
 * ToLine and read by Parse. Run then prints tables from the parsed results.
 */
using System.Diagnostics;
using System.Globalization;
using Tavun.Engine.Core;
using Tavun.Game;
using Tavun.Game.Player;
using Tavun.Game.State;
using Tavun.Headless;

namespace Tavun.Bench;

/// <summary>
/// The whole game as the autopilot plays it from a fresh folder: runs started in each location, birds banked there,
/// and the frames (the game's clock) to the story's end, energy waits included. TAVUN_ECONOMY_TRACE=1 also writes a
/// line per run (birds, energy, upgrade levels) and one for every half hour a single run lasts, to standard error. Each seed is its own process, since
/// the run counters are process-wide, and the seeds go side by side.
/// </summary>
internal static class EconomyFigures
{
    /// <summary>
    /// 60 minutes of 60 seconds at 60 frames: 216,000 frames.
    /// </summary>
    private const int FramesPerHour = 60 * 60 * 60;
    /// <summary>
    /// Ends a game that never reaches the story's end, after about 37 hours of game clock.
    /// </summary>
    private const int MaxFrames = 8_000_000;

    /// <summary>"economy [SEED ...]": one block of figures per seed, then the worst location and the totals.</summary>
    public static void Run(string[] args)
    {
        var seeds = args.Length > 1 ? args[1..].Select(a => int.Parse(a, CultureInfo.InvariantCulture)).ToArray() : [1, 2, 3];
        var results = new Result[seeds.Length];
        Parallel.For(0, seeds.Length, i => results[i] = RunChild(seeds[i]));
        Console.WriteLine("| seed | runs per location, 1 to 16 | most in one | most after its first win | location runs | frames | game-clock hours | waiting for energy | energy bought | reached |");
        Console.WriteLine("|---|---|---|---|---|---|---|---|---|---|");
        for (var i = 0; i < seeds.Length; i++)
        {
            var r = results[i];
            // Runs after the first win are all runs less the number it took to win: 5 runs with
            // the win on the 3rd give 2. A location never won is treated as if won on its first
            // run, so 5 runs give 4; one never started gives -1, which cannot be the maximum once
            // any location has a run.
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"| {seeds[i]} | {string.Join(" ", r.Runs)} | {r.Runs.Max()} | {Enumerable.Range(0, 16).Max(l => r.Runs[l] - Math.Max(r.RunsToWin[l], 1))} | {r.Runs.Sum()} | {r.Frames:N0} | {r.Frames / (double)FramesPerHour:0.0} | {r.WaitFrames / (double)FramesPerHour:0.0} h | {r.EnergyBought} × 2 | {r.Reached} |"));
        }

        Console.WriteLine();
        foreach (var (r, seed) in results.Zip(seeds))
        {
            // Minutes are whole, rounded down: 5,399 frames print as 1. Seconds a run are a mean:
            // 10,800 frames over 4 runs are 180 s / 4 = 45. A location without runs prints "-",
            // which also avoids dividing by zero.
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"seed {seed}: runs to the first win {string.Join(" ", r.RunsToWin)}; longest run, minutes {string.Join(" ", r.Longest.Select(f => f / 3600))}; seconds a run {string.Join(" ", Enumerable.Range(0, 16).Select(l => r.Runs[l] == 0 ? "-" : (r.LocationFrames[l] / 60.0 / r.Runs[l]).ToString("0", CultureInfo.InvariantCulture)))}"));
        }

        Console.WriteLine();
        Console.WriteLine("birds banked per run, each location (mean over the seeds):");
        Console.WriteLine(string.Join(" ", Enumerable.Range(0, 16).Select(l =>
        {
            // Birds and runs are summed over the seeds before dividing, so a seed with more runs
            // weighs more: 100 birds in 1 run and 100 in 4 give 200 / 5 = 40.
            var runs = results.Sum(r => r.Runs[l]);
            return runs == 0 ? "-" : (results.Sum(r => r.Birds[l]) / (double)runs).ToString("0", CultureInfo.InvariantCulture);
        })));
    }

    /// <summary>"economy-run SEED": one whole game, printed on one line for the parent.</summary>
    public static void RunOne(string[] args)
    {
        var seed = int.Parse(args[1], CultureInfo.InvariantCulture);
        // The random name keeps children running side by side out of each other's saves. Play
        // disposes its runner before it returns, so the folder is deleted only afterwards.
        var dir = Path.Combine(Path.GetTempPath(), "tavun-economy-" + Guid.NewGuid().ToString("N"));
        try
        {
            Console.WriteLine(Play(seed, dir).ToLine());
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    private static Result Play(int seed, string dir)
    {
        var o = new GameOptions
        {
            Scene = Tavun.Game.Scenes.SceneCatalog.Intro,
            Bot = true,
            Seed = seed,
            DataDir = dir,
            Now = new DateTime(2027, 1, 4, 9, 0, 0, DateTimeKind.Local),
        };
        using var run = new HeadlessRunner(o);
        var result = new Result();
        var store = run.Runtime.Store;
        // Starting from the stored balance keeps coins already there from being counted as banked.
        var birds = store.GetInt(GamePreferences.GainedCoins);
        long lastEvent = -1;
        var lastEnergy = 0;
        var runFrames = 0;
        while (run.Frame < MaxFrames)
        {
            run.Run(1);
            var scene = run.Runtime.SceneManager.ActiveName;
            if (scene == "StoryEnd")
            {
                result.Reached = scene;
                break;
            }

            var location = StageTable.LocationNumber(scene);
            var now = store.GetInt(GamePreferences.GainedCoins);
            // Only a rise inside a location counts: 100 to 130 in location 3 adds 30 to index 2.
            // Spending, and coins gained in other scenes, leave the figure alone.
            if (location > 0 && now > birds)
            {
                result.Birds[location - 1] += now - birds;
            }

            var energy = store.GetInt(GamePreferences.PlayerEnergy);
            // A purchase shows as energy rising while coins fall in the same frame; energy that
            // rises without a fall in coins is not counted. This needs the previous frame's
            // balance, so birds may be updated only further down.
            if (scene == "LevelSelect" && energy > lastEnergy && now < birds)
            {
                result.EnergyBought++;
            }

            lastEnergy = energy;
            if (location > 0)
            {
                result.LocationFrames[location - 1]++;
                runFrames++;
                result.Longest[location - 1] = Math.Max(result.Longest[location - 1], runFrames);
                if (runFrames % (FramesPerHour / 2) == 0 && Environment.GetEnvironmentVariable("TAVUN_ECONOMY_TRACE") is not null)
                {
                    Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture,
                        $"seed {seed} frame {run.Frame}: {scene} run of {runFrames / 3600} min, score {RunCounters.Current.Location.scoreCount}, lives {RunCounters.Current.Location.lifeCount}, "
                        + $"pos {run.Runtime.SceneManager.Active?.FindWithTag("Player")?.Transform.Position}, buttons {string.Join(",", Buttons(run))}, {Trace(run)}"));
                }
                // Zero means not won yet, so only the first sighting of the flag is recorded. The
                // check comes before this frame's new runs are counted: if the flag is first seen
                // as run 4 starts, the result is still 3.
                if (result.RunsToWin[location - 1] == 0 && store.GetInt("LevelSelect." + scene + ".Completed") == 1)
                {
                    result.RunsToWin[location - 1] = result.Runs[location - 1];
                }
            }

            birds = now;
            if (scene == "LevelSelect" && energy < 2)
            {
                result.WaitFrames++;
            }

            var events = run.Runtime.Analytics.Events;
            // Goes back from the newest event and stops at the first frame already handled, so no
            // event is counted twice and the whole list isn't rescanned each frame. This relies on
            // events being in frame order.
            for (var i = events.Count - 1; i >= 0 && events[i].Frame > lastEvent; i--)
            {
                if (events[i].Name == "level_start")
                {
                    // The location is recognised from the names of the event's values, not from
                    // the values themselves.
                    foreach (var key in events[i].Values.Keys)
                    {
                        var n = StageTable.LocationNumber(key);
                        if (n > 0)
                        {
                            result.Runs[n - 1]++;
                            // The length of a run is measured from its level_start, so frames of
                            // the previous run must not carry over.
                            runFrames = 0;
                            if (Environment.GetEnvironmentVariable("TAVUN_ECONOMY_TRACE") is not null)
                            {
                                Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture,
                                    $"seed {seed} run at frame {run.Frame}: location {n}, birds {now}, energy {energy}, upgrades {store.GetInt("HealthLevel")}{store.GetInt("ShieldLevel")}{store.GetInt("TeleportLevel")}{store.GetInt("X2CoinLevel")}"));
                            }
                        }
                    }
                }
            }

            if (events.Count > 0)
            {
                lastEvent = Math.Max(lastEvent, events[^1].Frame);
            }
        }

        result.Frames = run.Frame;
        // Without the story's end, the scene active when the frame limit was hit is reported
        // instead.
        result.Reached ??= run.Runtime.SceneManager.ActiveName;
        return result;
    }

    /// <summary>
    /// State for the half-hour trace line. A missing player or door panel prints as blank, but a
    /// scene must be active.
    /// </summary>
    private static string Trace(HeadlessRunner run)
    {
        var scene = run.Runtime.SceneManager.Active!;
        var p = scene.FindWithTag("Player")?.GetComponent<PlayerScript>();
        var doors = scene.FindGameObjectsWithTag("Door").Select(d => d.Transform.Position + (d.ActiveInHierarchy ? " on" : " off"));
        return $"grounded {p?.grounded}, awaken {p?.awakenState}, doors {string.Join(";", doors)}, door panel {p?.DoorUI?.ActiveInHierarchy}";
    }

    private static IEnumerable<string> Buttons(HeadlessRunner run)
    {
        var list = new List<Tavun.Engine.UI.Button>();
        Tavun.Engine.UI.UiScreen.Buttons(run.Runtime.Ui, list);
        return list.Select(b => b.GameObject.Name);
    }

    /// <summary>
    /// Standard error is not redirected, so a child's trace lines go to the parent's own and stay
    /// out of the result that is parsed.
    /// </summary>
    private static Result RunChild(int seed)
    {
        var self = typeof(EconomyFigures).Assembly.Location;
        var host = Environment.ProcessPath ?? "dotnet";
        var start = new ProcessStartInfo(host) { RedirectStandardOutput = true, UseShellExecute = false };
        if (!Path.GetFileNameWithoutExtension(host).Equals(Path.GetFileNameWithoutExtension(self), StringComparison.Ordinal))
        {
            start.ArgumentList.Add(self);
        }

        start.ArgumentList.Add("economy-run");
        start.ArgumentList.Add(seed.ToString(CultureInfo.InvariantCulture));
        using var p = Process.Start(start)!;
        var line = p.StandardOutput.ReadToEnd().Trim().Split('\n')[^1];
        p.WaitForExit();
        return Result.Parse(line);
    }

    /// <summary>
    /// Array index is the location number less one. A new figure has to be added to both ToLine and
    /// Parse, at the same position.
    /// </summary>
    private sealed class Result
    {
        public int[] Runs { get; } = new int[16];

        public long[] Birds { get; } = new long[16];

        public long[] LocationFrames { get; } = new long[16];

        /// <summary>
        /// The run count at which the first win was seen; 0 if there was none.
        /// </summary>
        public int[] RunsToWin { get; } = new int[16];

        /// <summary>
        /// Longest single run, in frames.
        /// </summary>
        public int[] Longest { get; } = new int[16];

        public int EnergyBought { get; set; }

        public long Frames { get; set; }

        public long WaitFrames { get; set; }

        public string? Reached { get; set; }

        /// <summary>
        /// Five groups of 16 numbers, then a tail such as "5000000 120000 7 StoryEnd". The scene
        /// name comes last and must hold no space or bar, since Parse splits on both.
        /// </summary>
        public string ToLine() => string.Join(" ", Runs) + " | " + string.Join(" ", Birds) + " | " + string.Join(" ", LocationFrames) + " | "
            + string.Join(" ", RunsToWin) + " | " + string.Join(" ", Longest) + " | " + Frames.ToString(CultureInfo.InvariantCulture) + " " + WaitFrames.ToString(CultureInfo.InvariantCulture)
            + " " + EnergyBought.ToString(CultureInfo.InvariantCulture) + " " + Reached;

        public static Result Parse(string line)
        {
            // Trimming matters: the spaces around the bars would otherwise become empty entries in
            // the splits below, shifting the numbers and failing the parse.
            var parts = line.Split('|', StringSplitOptions.TrimEntries);
            var r = new Result();
            var runs = parts[0].Split(' ');
            var birds = parts[1].Split(' ');
            var frames = parts[2].Split(' ');
            var wins = parts[3].Split(' ');
            var longest = parts[4].Split(' ');
            for (var i = 0; i < 16; i++)
            {
                r.Runs[i] = int.Parse(runs[i], CultureInfo.InvariantCulture);
                r.Birds[i] = long.Parse(birds[i], CultureInfo.InvariantCulture);
                r.LocationFrames[i] = long.Parse(frames[i], CultureInfo.InvariantCulture);
                r.RunsToWin[i] = int.Parse(wins[i], CultureInfo.InvariantCulture);
                r.Longest[i] = int.Parse(longest[i], CultureInfo.InvariantCulture);
            }

            var tail = parts[5].Split(' ');
            r.Frames = long.Parse(tail[0], CultureInfo.InvariantCulture);
            r.WaitFrames = long.Parse(tail[1], CultureInfo.InvariantCulture);
            r.EnergyBought = int.Parse(tail[2], CultureInfo.InvariantCulture);
            r.Reached = tail[3];
            return r;
        }
    }
}
