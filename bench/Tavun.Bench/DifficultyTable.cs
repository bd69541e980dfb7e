/*
 * Measures how often the autopilot dies and how fast it scores in a range of locations, with one
 * program acting as parent and child. Run lists level and seed pairs and gives each to RunChild,
 * which starts the same program again with the difficulty-run arguments. The child's work is
 * RunOne: it plays frame by frame and prints three numbers on one line. RunChild parses that line
 * into the job's slot, and Run averages the slots per location once the parallel loop has ended.
 */
using System.Diagnostics;
using System.Globalization;
using Tavun.Game;
using Tavun.Game.Player;
using Tavun.Game.State;
using Tavun.Headless;

namespace Tavun.Bench;

/// <summary>
/// The difficulty curve as the autopilot meets it: each location played for some minutes without a den (the lion bar
/// can never fill), with no upgrades, over several seeds. Each run is its own process, since the run counters are
/// process-wide, and the runs go side by side.
/// </summary>
internal static class DifficultyTable
{
    private const int FramesPerMinute = 3600;

    /// <summary>"difficulty [MINUTES] [SEEDS] [FIRST-LAST]": prints a markdown table of deaths and points per minute.</summary>
    public static void Run(string[] args)
    {
        var minutes = args.Length > 1 ? double.Parse(args[1], CultureInfo.InvariantCulture) : 3;
        var seeds = args.Length > 2 ? int.Parse(args[2], CultureInfo.InvariantCulture) : 3;
        var (first, last) = (1, 16);
        if (args.Length > 3)
        {
            // "3-7" gives 3 to 7; a single "5" has one part, which is both first and last, so only
            // location 5 is played.
            var range = args[3].Split('-');
            first = int.Parse(range[0], CultureInfo.InvariantCulture);
            last = int.Parse(range[^1], CultureInfo.InvariantCulture);
        }

        var frames = (int)(minutes * FramesPerMinute);
        var jobs = new List<(int Level, int Seed)>();
        for (var level = first; level <= last; level++)
        {
            for (var seed = 1; seed <= seeds; seed++)
            {
                jobs.Add((level, seed));
            }
        }

        // Each job writes only the slot of its own index, so the parallel loop needs no lock and
        // the rows keep job order, whichever child ends first.
        var results = new (int Deaths, long Points, int ByHazard)[jobs.Count];
        Parallel.For(0, jobs.Count, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 2) }, i =>
        {
            results[i] = RunChild(jobs[i].Level, jobs[i].Seed, frames);
        });

        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{minutes:0.#} minutes a run, {seeds} seeds, no upgrades, no den"));
        Console.WriteLine();
        Console.WriteLine("| location | deaths per run (each seed) | of them by a hazard | points per minute |");
        Console.WriteLine("|---|---|---|---|");
        for (var level = first; level <= last; level++)
        {
            var mine = Enumerable.Range(0, jobs.Count).Where(i => jobs[i].Level == level).Select(i => results[i]).ToList();
            var deaths = mine.Average(r => r.Deaths);
            // Mean points per run over the run's minutes: 900, 1200 and 1500 points in 3-minute
            // runs give 1200 / 3 = 400.
            var ppm = mine.Average(r => r.Points) / minutes;
            var byHazard = mine.Average(r => r.ByHazard);
            var deathsEach = string.Join(" ", mine.Select(r => r.Deaths.ToString(CultureInfo.InvariantCulture)));
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"| {level} {StageTable.Locations[level - 1].Scene} | {deaths:0.0} ({deathsEach}) | {byHazard:0.0} | {ppm:0} |"));
        }
    }

    /// <summary>"difficulty-run LEVEL SEED FRAMES": one run, printed as "deaths points".</summary>
    public static void RunOne(string[] args)
    {
        var level = int.Parse(args[1], CultureInfo.InvariantCulture);
        var seed = int.Parse(args[2], CultureInfo.InvariantCulture);
        var frames = int.Parse(args[3], CultureInfo.InvariantCulture);
        var o = new GameOptions { Scene = StageTable.Locations[level - 1].Scene, Bot = true, Seed = seed };
        o.Sets.Add(new("GroundMultiplier", "1000"));
        o.Sets.Add(new("LionsDenTutorial", "0"));
        using var run = new HeadlessRunner(o);

        // Points of every run in the stretch: a new run after the run-over screen starts again from 0.
        long points = 0;
        var best = 0;
        for (var f = 0; f < frames; f++)
        {
            run.Run(1);
            var now = RunCounters.Current.Location.scoreCount;
            // A falling score is taken as a new run, so the old run's best is banked first. Scores
            // 40, 90, 0, 30 bank 90 at the drop, and the 30 still open is added after the loop,
            // making 120.
            if (now < best)
            {
                points += best;
                best = 0;
            }

            best = Math.Max(best, now);
        }

        points += best;
        var deaths = run.Runtime.Analytics.Events.Where(e => e.Name == "Death_Event").ToList();
        // The key must match with its trailing space; a death without it is not counted as a
        // hazard's.
        var byHazard = deaths.Count(e => e.Values.TryGetValue("Death_Area ", out var v) && (string)v == "EnemieMob");
        // Order matters: deaths, points, then deaths by a hazard, which RunChild reads by
        // position.
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{deaths.Count} {points} {byHazard}"));
    }

    private static (int Deaths, long Points, int ByHazard) RunChild(int level, int seed, int frames)
    {
        var self = typeof(DifficultyTable).Assembly.Location;
        var host = Environment.ProcessPath ?? "dotnet";
        var start = new ProcessStartInfo(host) { RedirectStandardOutput = true, UseShellExecute = false };
        // Under the dotnet host the process name differs from the assembly's, so the assembly path
        // must come first; the program's own executable needs only the command.
        if (!Path.GetFileNameWithoutExtension(host).Equals(Path.GetFileNameWithoutExtension(self), StringComparison.Ordinal))
        {
            start.ArgumentList.Add(self);
        }

        foreach (var a in new[] { "difficulty-run", Text(level), Text(seed), Text(frames) })
        {
            start.ArgumentList.Add(a);
        }

        using var p = Process.Start(start)!;
        // Reading to the end before waiting keeps the child from blocking on a full pipe. Only the
        // last line counts, so earlier output does no harm.
        var line = p.StandardOutput.ReadToEnd().Trim().Split('\n')[^1].Split(' ');
        p.WaitForExit();
        return (int.Parse(line[0], CultureInfo.InvariantCulture), long.Parse(line[1], CultureInfo.InvariantCulture), int.Parse(line[2], CultureInfo.InvariantCulture));
    }

    private static string Text(int v) => v.ToString(CultureInfo.InvariantCulture);
}
