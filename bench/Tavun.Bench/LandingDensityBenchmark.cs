using System.Numerics;
using BenchmarkDotNet.Attributes;
using Tavun.Engine.Core;
using Tavun.Engine.Input;
using Tavun.Engine.Physics;
using Tavun.Engine.Storage;

namespace Tavun.Bench;

/// <summary>
/// One physics step of falling bodies over solid clouds packed into a column of fixed size: more of both means a denser
/// column, not a longer one, which is where a scan of every solid for every falling body shows.
/// </summary>
[MemoryDiagnoser]
public class LandingDensityBenchmark
{
    private Runtime? runtime;
    private readonly InputFrame input = new();

    [Params(16, 64)]
    public int Bodies { get; set; } = 16;

    [Params(400, 1600)]
    public int Solids { get; set; } = 400;

    [Params(true, false)]
    public bool BroadPhase { get; set; } = true;

    [GlobalSetup]
    public void Setup()
    {
        runtime = new Runtime(new MemorySettingsStore(), Path.Combine(Path.GetTempPath(), "tavun-bench-landing"));
        runtime.SceneManager.Register("Column", 0, _ => Build(Bodies, Solids));
        runtime.SceneManager.LoadNow("Column");
        runtime.Physics.BroadPhase = BroadPhase;
        runtime.Step(0.02f, input);
    }

    [Benchmark]
    public void Step() => runtime!.Step(0.02f, input);

    [GlobalCleanup]
    public void Cleanup() => runtime?.Dispose();

    private static void Build(int bodies, int solids)
    {
        var rng = new Random(5);
        const float Height = 40f;
        for (var i = 0; i < solids; i++)
        {
            var cloud = new GameObject("Cloud" + i);
            cloud.Transform.Position = new Vector3((float)(rng.NextDouble() * 10) - 5, (float)(rng.NextDouble() * Height), 0);
            cloud.AddComponent<BoxCollider2D>().Size = new Vector2(1.5f, 0.3f);
        }

        // A body that has landed still looks for tops every step, as a hero standing on a cloud does.
        for (var i = 0; i < bodies; i++)
        {
            var hero = new GameObject("Body" + i);
            hero.Transform.Position = new Vector3((float)(rng.NextDouble() * 10) - 5, Height + (float)(rng.NextDouble() * 10), 0);
            hero.AddComponent<BoxCollider2D>().Size = new Vector2(0.6f, 0.8f);
            var body = hero.AddComponent<Rigidbody2D>();
            body.GravityScale = 0f;
            body.Velocity = new Vector2(0, -8f);
        }
    }
}
