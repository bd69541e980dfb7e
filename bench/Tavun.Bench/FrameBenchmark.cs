using BenchmarkDotNet.Attributes;
using Tavun.Game;
using Tavun.Headless;

namespace Tavun.Bench;

/// <summary>One frame of game logic in a busy location while the autopilot plays (no window, no drawing backend).</summary>
[MemoryDiagnoser]
public class FrameBenchmark
{
    private HeadlessRunner? run;

    [Params("2_Flamingo", "16_Kribi")]
    public string Scene { get; set; } = "2_Flamingo";

    [GlobalSetup]
    public void Setup()
    {
        run = new HeadlessRunner(new GameOptions { Scene = Scene, Bot = true, Seed = 11 });

        // Into the run: past the start, the column recycling, hazards in view.
        run.Run(900);
    }

    [Benchmark]
    public void Frame() => run!.Run(1);

    [GlobalCleanup]
    public void Cleanup() => run?.Dispose();
}
