using Tavun.Engine.Audio;
using Tavun.Engine.Graphics;
using Tavun.Engine.Input;
using Tavun.Engine.Physics;
using Tavun.Engine.Storage;
using Tavun.Engine.UI;

namespace Tavun.Engine.Core;

/// <summary>
/// One running game: its clock, scenes, physics, UI, input, sound and store. The frame, the same in the window and
/// headless, runs in this order:
/// input and UI pointer events → Start of new components → physics steps due (fixed 0.02 s of scaled time, none while
/// the time scale is 0; FixedUpdate, then the step, then its trigger events) → Update → service callbacks → tasks resumed →
/// animators →
/// LateUpdate → visibility → world and UI draw list → GUI passes (layout, repaint) → deferred destroys → scene switch →
/// store commit.
/// </summary>
public sealed class Runtime : IDisposable
{
    [ThreadStatic]
    private static Runtime? current;

    // Room for a busy location's animators, so one switched on in play does not grow the list.
    private readonly List<Animator> animators = new(1024);
    private readonly WorldRenderer world = new();
    private double fixedAccumulator;
    private Camera? mainCamera;
    private Scene? laidOut;
    private long mainCameraFrame = -1;

    public Runtime(ISettingsStore store, string dataDir, int seed = 1, int screenWidth = 540, int screenHeight = 960)
    {
        Store = store;
        DataDir = dataDir;
        Random = new RandomSource(seed);
        ScreenWidth = screenWidth;
        ScreenHeight = screenHeight;
        Scheduler = new Scheduler(Clock);
        SceneManager = new SceneManager(this);
        MakeCurrent();
    }

    public static Runtime Current => current ?? throw new InvalidOperationException("no runtime on this thread");

    public static Runtime? TryCurrent => current;

    public Clock Clock { get; } = new();

    /// <summary>The local date and time ("now" for the game's rules), never read from the system directly.</summary>
    public LocalClock LocalClock { get; } = new();

    public Scheduler Scheduler { get; }

    public PhysicsWorld Physics { get; } = new();

    public Visibility Visibility { get; } = new();

    public UiSystem Ui { get; } = new();

    public InputState Input { get; } = new();

    public SceneManager SceneManager { get; }

    public ISettingsStore Store { get; set; }

    public Logger Logger { get; } = new();

    public Analytics Analytics { get; } = new();

    public RandomSource Random { get; }

    public Mixer Mixer { get; } = new();

    public DrawList DrawList { get; } = new();

    public ServiceRegistry Services { get; } = new();

    /// <summary>A recorder or a replay's player between the host's input and the frame; null for none.</summary>
    public IInputTap? Tap { get; set; }

    public Packages.Tweener Tweens { get; } = new();

    public string DataDir { get; }

    /// <summary>False when the host found no sound device; the game then runs silent.</summary>
    public bool AudioAvailable { get; set; } = true;

    public int ScreenWidth { get; private set; }

    public int ScreenHeight { get; private set; }

    public bool QuitRequested { get; private set; }

    internal GuiPass GuiPass { get; private set; }

    internal Color GuiColor { get; set; } = Color.White;

    internal List<Animator> Animators => animators;

    /// <summary>The enabled camera on the object tagged "MainCamera".</summary>
    public Camera? MainCamera
    {
        get
        {
            if (mainCameraFrame != Clock.FrameCount || mainCamera is null || !mainCamera.IsActiveAndEnabled)
            {
                mainCamera = FindMainCamera();
                mainCameraFrame = Clock.FrameCount;
            }

            return mainCamera;
        }
    }

    // The first tagged object may hold a disabled camera while a later one holds the live one.
    private Camera? FindMainCamera()
    {
        var objects = SceneManager.Active?.Objects;
        if (objects is null)
        {
            return null;
        }

        for (var i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (o.Tag == "MainCamera" && o.GetComponent<Camera>() is { IsActiveAndEnabled: true } cam)
            {
                return cam;
            }
        }

        return null;
    }

    /// <summary>Runs after the frame's updates: services deliver their callbacks here, on the main thread.</summary>
    public event Action? Ticked;

    public void MakeCurrent() => current = this;

    public void SetScreenSize(int width, int height)
    {
        ScreenWidth = Math.Max(1, width);
        ScreenHeight = Math.Max(1, height);
    }

    public void Quit() => QuitRequested = true;

    public void Log(string line) => Logger.Log(line);

    internal void LogException(Component c, string where, Exception e) =>
        Logger.Error(c.GetType().Name + " on '" + c.GameObject?.Name + "' in " + where + ": " + e.GetType().Name + ": " + e.Message
            + Environment.NewLine + e.StackTrace);

    internal void OnSceneReplaced()
    {
        Physics.ForgetContacts();
        mainCamera = null;
        fixedAccumulator = 0;
    }

    /// <summary>Runs one frame of <paramref name="realDelta"/> seconds with this input.</summary>
    public void Step(float realDelta, InputFrame input)
    {
        MakeCurrent();
        var tap = Tap;
        if (tap is not null)
        {
            realDelta = tap.BeforeFrame(realDelta, input);
        }

        Clock.BeginFrame(realDelta);
        LocalClock.Advance(realDelta);
        Input.Apply(input, Clock.UnscaledDeltaTime);
        Ui.Route(Input.Touches);
        var scene = SceneManager.Active;
        if (scene is not null)
        {
            RunStarts(scene);
            RunFixedSteps(scene);
            Run(scene, Callback.Update);
            Ticked?.Invoke();
            Scheduler.ResumeDue();
            var dt = Clock.DeltaTime;
            Tweens.Tick(dt);
            for (var i = 0; i < animators.Count; i++)
            {
                animators[i].Tick(dt);
            }

            Run(scene, Callback.LateUpdate);
        }

        var cam = MainCamera;
        Visibility.Update(cam);
        DrawList.Reset();
        if (cam is not null)
        {
            DrawList.Clear = cam.Background;
            world.Draw(Visibility.Renderers, cam, DrawList);
        }

        Ui.Draw(DrawList);
        if (scene is not null)
        {
            GuiPass = GuiPass.Layout;
            RunGui(scene);
            GuiPass = GuiPass.Repaint;
            RunGui(scene);
            scene.FlushDestroys();
            if (!ReferenceEquals(scene, laidOut))
            {
                // The scene's first frame, once its Starts have set the texts: still a loading frame.
                laidOut = scene;
                Ui.PrepareLayouts(scene);
            }
        }

        int loads = SceneManager.History.Count;
        SceneManager.EndOfFrame();
        Store.Commit();
        tap?.AfterFrame(SceneManager.History.Count != loads);
    }

    /// <summary>Draws the scene as it stands again, without running a frame (a paused replay's bar changes).</summary>
    public void Redraw()
    {
        MakeCurrent();
        var cam = MainCamera;
        DrawList.Reset();
        if (cam is not null)
        {
            DrawList.Clear = cam.Background;
            world.Draw(Visibility.Renderers, cam, DrawList);
        }

        Ui.Draw(DrawList);
    }

    // Components made by a Start are started in the same pass, as they are appended to the list being walked.
    private static void RunStarts(Scene scene)
    {
        var cs = scene.Unstarted;
        var started = 0;
        for (var i = 0; i < cs.Count; i++)
        {
            var c = cs[i];
            if (!c.Started && c.Live && !c.Destroyed)
            {
                c.Started = true;
                started++;
                if (ComponentHooks.OverridesStart(c))
                {
                    Invoker.Call(c, Callback.Start);
                }
            }
        }

        if (started > 0)
        {
            cs.RemoveAll(static c => c.Started);
        }
    }

    private void RunFixedSteps(Scene scene)
    {
        fixedAccumulator += Clock.DeltaTime;
        var steps = 0;
        while (fixedAccumulator >= Clock.FixedDeltaTime - 1e-7 && steps < 10)
        {
            fixedAccumulator -= Clock.FixedDeltaTime;
            steps++;
            Clock.InFixedStep = true;
            Run(scene, Callback.FixedUpdate);
            Physics.Step(Clock.FixedDeltaTime);
            Clock.InFixedStep = false;
        }

        if (steps == 10)
        {
            fixedAccumulator = 0;
        }
    }

    private static void Run(Scene scene, Callback kind)
    {
        var cs = scene.Hooked(kind);
        for (var i = 0; i < cs.Count; i++)
        {
            var c = cs[i];
            if (c.Started && c.Live && !c.Destroyed)
            {
                Invoker.Call(c, kind);
            }
        }
    }

    private void RunGui(Scene scene)
    {
        var cs = scene.Hooked(Callback.OnGUI);
        for (var i = 0; i < cs.Count; i++)
        {
            var c = cs[i];
            if (c.Started && c.Live && !c.Destroyed)
            {
                GuiColor = Color.White;
                Invoker.Call(c, Callback.OnGUI);
            }
        }
    }

    public void Dispose()
    {
        if (Store is IDisposable d)
        {
            d.Dispose();
        }

        Logger.Dispose();
        Analytics.Dispose();
        if (current == this)
        {
            current = null;
        }
    }
}
