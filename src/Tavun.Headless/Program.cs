using System.Globalization;
using System.Text.Json;
using Tavun.Game;
using Tavun.Headless;

GameOptions options;
try
{
    options = CommandLine.Parse(args);
    if (options.Frames is null)
    {
        throw new ArgumentException("--frames N is required");
    }
}
catch (ArgumentException e)
{
    Console.Error.WriteLine("tavun-headless: " + e.Message);
    return 2;
}

try
{
    using var run = new HeadlessRunner(options);
    run.Run(options.Frames.Value);
    if (options.Json)
    {
        Console.WriteLine(run.Report().ToJsonString(new JsonSerializerOptions { WriteIndented = true }));
    }

    if (options.Stats)
    {
        var times = run.FrameTimes.Skip(Math.Min(60, run.FrameTimes.Count / 2)).OrderBy(t => t).ToList();
        var mean = times.Count == 0 ? 0 : times.Average();
        var p99 = times.Count == 0 ? 0 : times[(int)Math.Min(times.Count - 1, Math.Ceiling(times.Count * 0.99) - 1)];
        Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture, $"frames {run.FrameTimes.Count}, mean {mean:0.000} ms, p99 {p99:0.000} ms, {1000 / Math.Max(mean, 1e-6):0} frames/s"));
    }

    return 0;
}
catch (ArgumentException e)
{
    Console.Error.WriteLine("tavun-headless: " + e.Message);
    return 2;
}
