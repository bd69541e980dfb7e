using Tavun.Engine.Core;
using Tavun.Engine.Input;
using Tavun.Engine.Storage;

namespace Tavun.Engine.Tests;

/// <summary>A runtime whose one scene is built by the test, stepped frame by frame with the input in <see cref="Input"/>.</summary>
internal sealed class TestGame : IDisposable
{
    public const string SceneName = "Test";
    public const float Frame = 1f / 60f;

    public TestGame(Action<Scene> build, int screenWidth = 540, int screenHeight = 960)
    {
        // The data folder is never touched by the engine itself; the name only has to be unique.
        Runtime = new Runtime(new MemorySettingsStore(), Path.Combine(Path.GetTempPath(), "tavun-engine-" + Guid.NewGuid().ToString("N")), 1, screenWidth, screenHeight);
        Runtime.SceneManager.Register(SceneName, 0, build);
        Runtime.SceneManager.LoadNow(SceneName);
    }

    public Runtime Runtime { get; }

    public Scene Scene => Runtime.SceneManager.Active!;

    public Clock Clock => Runtime.Clock;

    public InputFrame Input { get; } = new();

    public void Step(int frames = 1, float delta = Frame)
    {
        for (var i = 0; i < frames; i++)
        {
            Runtime.Step(delta, Input);
        }
    }

    public void Dispose() => Runtime.Dispose();
}
