/*
 * Parses the options, runs HeadlessRunner for the requested frames and turns the outcome into an
 * exit code: 0 for a finished run or help, 2 for an ArgumentException. The JSON report goes to
 * standard output, while errors, the replay verdict and stats go to standard error.
 */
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

    CommandLine.CheckPaths(options, options.DataDir);
    // An explicit frame count wins over the replay's length, so only a run without a replay must
    // give one.
    options.Frames ??= options.ReplayData?.Frames;
    if (options.Frames is null)
    {
        throw new ArgumentException("--frames N is required");
    }

    options.AloneInProcess = true;
}
catch (ArgumentException e)
{
    Console.Error.WriteLine("tavun-headless: " + e.Message);
    return 2;
}

try
{
    // Construction also loads the input script, whose ArgumentExceptions end in the catch below.
    using var run = new HeadlessRunner(options);
    run.Run(options.Frames.Value);
    if (options.Json)
    {
        Console.WriteLine(run.Report().ToJsonString(new JsonSerializerOptions { WriteIndented = true }));
    }

    if (run.Playback is { } played)
    {
        // After the report, which takes in the account's pending scores as the recording's end did: the replay's end
        // against the recording's, in one line beside the JSON.
        var end = played.End();
        Console.Error.WriteLine(end == played.Replay.End ? "replay: the end matches the recording" : "replay: the end differs from the recording: " + end + " (recorded: " + played.Replay.End + ")");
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
