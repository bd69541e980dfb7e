using System.Text.Json;
using Tavun.Engine.Core;
using Tavun.Game;
using Tavun.Headless;

GameOptions options;
try
{
    options = CommandLine.Parse(args);
    if (options.Help)
    {
        Console.Write(Usage.Text);
        return 0;
    }

    if (options.Frames is null)
    {
        throw new ArgumentException("--frames N is required");
    }

    CommandLine.CheckPaths(options, options.DataDir);
    options.AloneInProcess = true;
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
        run.Stats.PeakRssMb = FrameStats.PeakResidentMb();
        Console.Error.Write(run.Stats.Report());
    }

    return 0;
}
catch (ArgumentException e)
{
    Console.Error.WriteLine("tavun-headless: " + e.Message);
    return 2;
}
