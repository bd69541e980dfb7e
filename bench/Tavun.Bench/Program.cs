using System.Diagnostics;
using System.Globalization;
using BenchmarkDotNet.Running;
using Tavun.Bench;
using Tavun.Game;
using Tavun.Headless;

// "art DIR": every sprite of the game on PNG sheets, to look at.
if (args.Length > 0 && args[0] == "art")
{
    var dir = args.Length > 1 ? args[1] : "art-sheets";
    Tavun.Game.Art.ArtExport.ExportAll(dir);
    Tavun.Game.Art.WorldArtExport.ExportAll(dir);
    Console.WriteLine("sheets written to " + Path.GetFullPath(dir));
    return;
}

// "icon FILE [SIZE]": the program's icon as a PNG (the release archive carries it for the desktop menu).
if (args.Length > 1 && args[0] == "icon")
{
    int size = args.Length > 2 ? int.Parse(args[2], CultureInfo.InvariantCulture) : 256;
    Tavun.Engine.Graphics.Raster.Png.Write(args[1], size, size, Tavun.Game.Art.AppIcon.Paint(size));
    Console.WriteLine("icon written to " + Path.GetFullPath(args[1]));
    return;
}

// "feed [LOADS] [SECONDS]": the sound feed against a clocked device while the main thread loads locations.
if (args.Length > 0 && args[0] == "feed")
{
    int loads = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 16;
    double seconds = args.Length > 2 ? double.Parse(args[2], CultureInfo.InvariantCulture) : 3;
    Console.WriteLine(FeedFigures.Run(loads, seconds));
    return;
}

// "difficulty [MINUTES] [SEEDS] [FIRST-LAST]": deaths and points of the autopilot per location, for the README.
if (args.Length > 0 && args[0] == "difficulty")
{
    DifficultyTable.Run(args);
    return;
}

if (args.Length > 0 && args[0] == "difficulty-run")
{
    DifficultyTable.RunOne(args);
    return;
}

// "economy [SEED ...]": the whole game played by the autopilot from a fresh folder, runs per location and the total.
if (args.Length > 0 && args[0] == "economy")
{
    EconomyFigures.Run(args);
    return;
}

if (args.Length > 0 && args[0] == "economy-run")
{
    EconomyFigures.RunOne(args);
    return;
}

// "replay [--minutes M] [SCENE ...]": replay size per minute of play and the cost of recording a frame.
if (args.Length > 0 && args[0] == "replay")
{
    ReplayFigures.Run(args);
    return;
}

// "quick": a plain timing of N frames and the managed allocation of a steady stretch, without the harness.
if (args.Length > 0 && args[0] == "quick")
{
    var scene = args.Length > 1 ? args[1] : "2_Flamingo";
    var frames = args.Length > 2 ? int.Parse(args[2], CultureInfo.InvariantCulture) : 20000;
    using var run = new HeadlessRunner(new GameOptions { Scene = scene, Bot = true, Seed = 11 });
    run.Run(900);
    run.FrameTimes.Reset();
    var before = GC.GetAllocatedBytesForCurrentThread();
    var sw = Stopwatch.StartNew();
    run.Run(frames);
    sw.Stop();
    var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"{scene}: {frames} frames, mean {sw.Elapsed.TotalMilliseconds / frames:0.0000} ms, p99 {run.FrameTimes.Percentile(0.99):0.0000} ms, {frames / sw.Elapsed.TotalSeconds:0} frames/s, {bytes / (double)frames:0.0} bytes/frame allocated, scenes loaded {run.Runtime.SceneManager.History.Count}"));
    return;
}

// "alloc [--sites] [--seed N] [--frames N] [--set K=V] [--decline] [--door] [--input FILE] [SCENE ...]": the share of
// play frames that allocate nothing (--decline: the continue offer is declined; --door: the den door's continue).
if (args.Length > 0 && args[0] == "alloc")
{
    var sites = false;
    var seed = 11;
    var count = 10000;
    var sets = new List<KeyValuePair<string, string>>();
    bool decline = false, door = false;
    string? input = null;
    var warm = 900;
    var scenes = new List<string>();
    for (var i = 1; i < args.Length; i++)
    {
        switch (args[i])
        {
            case "--sites": sites = true; break;
            case "--seed": seed = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
            case "--decline": decline = true; break;
            case "--door": door = true; break;
            case "--warm": warm = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
            case "--input": input = args[++i]; break;
            case "--frames": count = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
            case "--set":
                var kv = args[++i].Split('=', 2);
                sets.Add(new(kv[0], kv[1]));
                break;
            default: scenes.Add(args[i]); break;
        }
    }

    foreach (var scene in scenes.Count > 0 ? scenes : [.. Tavun.Game.Player.LevelTable.Locations])
    {
        Console.WriteLine(AllocFigures.Measure(scene, count, seed, sites, sets, decline, door, input, warm));
    }

    return;
}

// "menus": steady menu frames and the time from a location's play button to its first playable frame.
if (args.Length > 0 && args[0] == "menus")
{
    Console.WriteLine(MenuFigures.Steady("LevelSelect", 20000));
    Console.WriteLine(MenuFigures.Steady("LevelSelect", 20000, ("PlayerEnergy", "10")));
    Console.WriteLine(MenuFigures.Steady("Achievments", 20000));
    Console.WriteLine(MenuFigures.LongestFrameOnTheWay("LevelSelect"));
    Console.WriteLine(MenuFigures.PressToPlayable(5, 0));
    Console.WriteLine(MenuFigures.PressToPlayable(16, 0));
    Console.WriteLine(MenuFigures.PressToPlayable(7, 1));
    return;
}

// "fill [SCENE ...]": pixels filled per frame, in playfields, over an autopilot run of each scene.
if (args.Length > 0 && args[0] == "fill")
{
    var scenes = args.Length > 1 ? args[1..] : Tavun.Game.Player.LevelTable.Locations;
    foreach (var scene in scenes)
    {
        Console.WriteLine(FillFigures.Measure(scene, 3000));
    }

    return;
}

BenchmarkSwitcher.FromAssembly(typeof(FrameBenchmark).Assembly).Run(args);
