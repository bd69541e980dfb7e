using System.Numerics;
using BenchmarkDotNet.Attributes;
using Tavun.Engine.Core;
using Tavun.Engine.Input;
using Tavun.Engine.Physics;
using Tavun.Engine.Storage;

namespace Tavun.Bench;

/// <summary>
/// One physics step of a synthetic column: falling bodies with trigger boxes among four times as many trigger clouds
/// and circles, spread down the column as in a level. Sixteen times the objects should cost about sixteen times the time.
/// </summary>
[MemoryDiagnoser]
public class PhysicsScalingBenchmark
{
    private Runtime? runtime;
    private readonly InputFrame input = new();

    [Params(20, 80, 320)]
    public int Bodies { get; set; } = 20;

    [Params(true, false)]
    public bool BroadPhase { get; set; } = true;

    [GlobalSetup]
    public void Setup()
    {
        runtime = new Runtime(new MemorySettingsStore(), Path.Combine(Path.GetTempPath(), "tavun-bench-physics"));
        runtime.SceneManager.Register("Column", 0, _ => Build(Bodies));
        runtime.SceneManager.LoadNow("Column");
        runtime.Physics.BroadPhase = BroadPhase;
        runtime.Step(0.02f, input);
    }

    // Each frame of 0.02 s runs exactly one physics step.
    [Benchmark]
    public void Step() => runtime!.Step(0.02f, input);

    [GlobalCleanup]
    public void Cleanup() => runtime?.Dispose();

    private static void Build(int bodies)
    {
        var rng = new Random(3);
        float height = bodies * 2f;
        for (var i = 0; i < bodies; i++)
        {
            var hero = new GameObject("Body" + i);
            hero.Transform.Position = new Vector3((float)(rng.NextDouble() * 10) - 5, (float)(rng.NextDouble() * height), 0);
            var box = hero.AddComponent<BoxCollider2D>();
            box.Size = new Vector2(0.6f, 0.8f);
            box.IsTrigger = true;
            var body = hero.AddComponent<Rigidbody2D>();
            body.BodyType = BodyType.Kinematic;
        }

        // Nested under a parent, as pooled objects are, so world bounds go through the transform chain.
        var pool = new GameObject("Pool");
        for (var i = 0; i < bodies * 4; i++)
        {
            var o = new GameObject("Cloud" + i, "Clouds", pool);
            o.Transform.Position = new Vector3((float)(rng.NextDouble() * 10) - 5, (float)(rng.NextDouble() * height), 0);
            if (i % 3 == 0)
            {
                o.AddComponent<CircleCollider2D>().IsTrigger = true;
            }
            else
            {
                var c = o.AddComponent<BoxCollider2D>();
                c.Size = new Vector2(2f, 0.5f);
                c.IsTrigger = true;
            }
        }
    }
}
