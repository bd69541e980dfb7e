/*
 * Wraps a game runtime so that a test can build a scene in a callback, load it at once and step it
 * by fixed frames. The usual order is Load, then Step: Load registers the callback under a name,
 * makes that scene the active one and returns it. The static helpers make the smallest sprite,
 * clips and camera a scene needs. Dispose ends the runtime, so a harness belongs in a using.
 */
using System.Numerics;
using Tavun.Engine.Audio;
using Tavun.Engine.Core;
using Tavun.Engine.Graphics;
using Tavun.Engine.Input;
using Tavun.Engine.Storage;

namespace Tavun.Game.Tests.Presentation;

/// <summary>A runtime over an in-memory store that builds one small scene per test and steps it at 60 frames a second.</summary>
internal sealed class SceneHarness : IDisposable
{
    public const float Frame = 1f / 60f;

    /// <summary>
    /// Shared by the frames stepped without input, so Step makes no new input per frame.
    /// </summary>
    private readonly InputFrame idle = new();

    public SceneHarness(ISettingsStore? store = null)
    {
        Store = store ?? new MemorySettingsStore();
        Runtime = new Runtime(Store, Path.GetTempPath());
    }

    public Runtime Runtime { get; }

    public ISettingsStore Store { get; }

    /// <summary>
    /// The null-forgiving mark checks nothing, so load a scene before reading this.
    /// </summary>
    public Scene Scene => Runtime.SceneManager.Active!;

    public static Sprite Dot() => new("dot", new Texture("dot", 1, 1, [255, 255, 255, 255]), 1);

    public static AudioClip Clip(string name) => new(name, new float[441]);

    /// <summary>A one-shot clip of the given length (12 frames a second).</summary>
    public static Clip OneShot(string name, int frames) =>
        new(name, Enumerable.Range(0, frames).Select(_ => Dot()).ToArray(), 12, loop: false);

    public void Register(string name, Action<Scene> build) => Runtime.SceneManager.Register(name, -1, build);

    public Scene Load(string name, Action<Scene> build)
    {
        Register(name, build);
        Runtime.SceneManager.LoadNow(name);
        return Scene;
    }

    public void Step(int frames = 1, InputFrame? input = null)
    {
        for (var i = 0; i < frames; i++)
        {
            Runtime.Step(Frame, input ?? idle);
        }
    }

    /// <summary>
    /// Rounds because the quotient may fall just under a whole number: 0.5 seconds must give 30
    /// frames, not 29.
    /// </summary>
    public void StepSeconds(float seconds) => Step((int)MathF.Round(seconds / Frame));

    public static GameObject Camera()
    {
        var cam = new GameObject("Main Camera", "MainCamera");
        cam.Transform.Position = new Vector3(0, 0, -10);
        cam.AddComponent<Camera>();
        return cam;
    }

    public void Dispose() => Runtime.Dispose();
}
