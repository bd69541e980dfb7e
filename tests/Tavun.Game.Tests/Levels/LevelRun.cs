using System.Numerics;
using Tavun.Engine.Core;
using Tavun.Engine.Graphics;
using Tavun.Game;
using Tavun.Game.Player;
using Tavun.Game.World;
using Tavun.Headless;

namespace Tavun.Game.Tests.Levels;

/// <summary>A location started through the headless host in a fresh data folder, with helpers to reach into it.</summary>
internal sealed class LevelRun : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "tavun-test-" + Guid.NewGuid().ToString("N"));

    public LevelRun(string scene, params (string Key, string Value)[] sets)
        : this(scene, bot: false, sets)
    {
    }

    public LevelRun(string scene, bool bot, params (string Key, string Value)[] sets)
        : this(scene, bot, null, sets)
    {
    }

    /// <summary>With an input script (the host's --input) when <paramref name="input"/> is a file.</summary>
    public LevelRun(string scene, bool bot, string? input, params (string Key, string Value)[] sets)
    {
        var o = new GameOptions { Scene = scene, DataDir = dir, Seed = 7, Bot = bot, InputScript = input, AloneInProcess = AloneInProcess.Now };
        foreach (var (k, v) in sets)
        {
            o.Sets.Add(new(k, v));
        }

        Host = new HeadlessRunner(o);
    }

    public HeadlessRunner Host { get; }

    public Runtime Runtime => Host.Runtime;

    public Scene Scene => Runtime.SceneManager.Active!;

    public PlayerScript Player => Scene.FindWithTag("Player")!.GetComponent<PlayerScript>()!;

    public CameraScript CameraRig => Scene.FindWithTag("CameraMover")!.GetComponent<CameraScript>()!;

    public int Loads(string scene) => Runtime.SceneManager.History.Count(n => n == scene);

    public void Frames(int n) => Host.Run(n);

    /// <summary>Clicks at a screen point (bottom-left pixels): press this frame, release the next.</summary>
    public void Click(float x, float y)
    {
        Host.StepWith(i =>
        {
            i.Pointer = new Vector2(x, y);
            i.PointerDown = true;
        });
        Host.StepWith(i => i.Pointer = new Vector2(x, y));
    }

    /// <summary>The start tap, in the middle of the playfield.</summary>
    public void Tap() => Click(270, 500);

    /// <summary>Drops the hero below the view, into the lower boundary.</summary>
    public void ThrowHeroOut()
    {
        Runtime.MakeCurrent();
        var cam = Camera.Main!;
        Player.Transform.Position = new Vector3(0, cam.ViewBounds.MinY - 3f, 0);
    }

    public void Dispose()
    {
        Host.Dispose();
        try
        {
            Directory.Delete(dir, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
