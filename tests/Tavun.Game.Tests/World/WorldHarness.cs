using System.Numerics;
using Tavun.Engine.Core;
using Tavun.Engine.Graphics;
using Tavun.Engine.Input;
using Tavun.Engine.Physics;
using Tavun.Engine.Storage;
using Tavun.Game.Player;
using Tavun.Game.World;
using Tavun.Game.State;

namespace Tavun.Game.Tests.World;

/// <summary>
/// One runtime with one scene for a level-world test. Objects made before <see cref="Load"/> belong to no scene and
/// serve as templates, the way the pooled level objects are copied from.
/// </summary>
internal sealed class WorldHarness : IDisposable
{
    public const float Frame = 1f / 60f;

    private readonly string sceneName;
    private readonly InputFrame input = new();

    public WorldHarness(string sceneName = "Test", int width = 480, int height = 960)
    {
        this.sceneName = sceneName;
        Runtime = new Runtime(Store, Path.Combine(Path.GetTempPath(), "tavun-world-" + Guid.NewGuid().ToString("N")), 7, width, height);
    }

    public MemorySettingsStore Store { get; } = new();

    public Runtime Runtime { get; }

    public Scene Scene => Runtime.SceneManager.Active!;

    /// <summary>Builds the scene and runs its first frame, so every Start has run.</summary>
    public void Load(Action<Scene> build)
    {
        Runtime.SceneManager.Register(sceneName, 0, build);
        Runtime.SceneManager.LoadNow(sceneName);
        Step();
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Runtime.Step(Frame, input);
        }
    }

    public void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds / Frame));

    public void SetAccelerometer(Vector3? reading) => input.Accelerometer = reading;

    public void Dispose()
    {
        Runtime.Dispose();
    }

    /// <summary>The main camera at the origin, as the level's camera stands before scrolling.</summary>
    public static Camera MainCamera()
    {
        var obj = new GameObject("Main Camera", "MainCamera");
        return obj.AddComponent<Camera>();
    }

    /// <summary>An object with a one-unit box collider, the way pooled objects reach the zones.</summary>
    public static GameObject Boxed(string name, string tag, GameObject? parent = null)
    {
        var obj = new GameObject(name, tag, parent);
        obj.AddComponent<BoxCollider2D>().IsTrigger = true;
        return obj;
    }

    public static Collider2D ColliderOf(GameObject obj) => obj.GetComponent<Collider2D>()!;

    /// <summary>A one-unit square sprite, enough for visibility.</summary>
    public static Sprite Square() => new("square", new Texture("white", 1, 1, [255, 255, 255, 255]), 1f);
}
