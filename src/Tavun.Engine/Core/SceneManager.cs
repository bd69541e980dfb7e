namespace Tavun.Engine.Core;

/// <summary>
/// Knows every scene by name and number and replaces the active scene at the end of the frame in which a load was
/// asked for. Objects marked to survive are carried into the next scene; everything else is destroyed with its tasks.
/// A scene with a preparation starts it on other cores when its load is asked for; with
/// <see cref="HoldUntilPrepared"/> the old scene keeps running (behind its fade) until that is done, otherwise the
/// switch waits for it, which keeps a headless run the same every time.
/// </summary>
public sealed partial class SceneManager
{
    private readonly Dictionary<string, SceneEntry> byName = new(StringComparer.Ordinal);
    private readonly Dictionary<int, SceneEntry> byNumber = new();
    private readonly List<string> history = new();
    private readonly List<GameObject> survivors = new();
    private readonly Runtime runtime;
    private SceneEntry? pending;
    private Task? preparing;
    private SceneLoad? background;
    private Scene? building;
    private long switchedAtFrame = long.MinValue;

    internal SceneManager(Runtime runtime)
    {
        this.runtime = runtime;
    }

    public Scene? Active { get; private set; }

    public string ActiveName => Active?.Name ?? string.Empty;

    /// <summary>Every scene loaded so far, reloads included, in order.</summary>
    public IReadOnlyList<string> History => history;

    public IEnumerable<SceneEntry> Entries => byName.Values;

    /// <summary>
    /// True while a scene loads: a background load is under way, or the scene was replaced in this frame or the one
    /// before (the new scene's first frame starts its components and draws its art for the first time).
    /// </summary>
    public bool Loading => background is not null || pending is not null || switchedAtFrame >= runtime.Clock.FrameCount - 1;

    internal Scene? SceneForNewObjects => building ?? Active;

    public void Register(string name, int number, Action<Scene> build, Func<Task>? prepare = null, Func<IEnumerable<Graphics.Texture>>? textures = null)
    {
        var e = new SceneEntry(name, number, build, prepare, textures);
        byName[name] = e;
        if (number >= 0)
        {
            byNumber[number] = e;
        }
    }

    public bool Exists(string name) => byName.ContainsKey(name);

    /// <summary>
    /// Raised once a scene's build is done, before its objects wake: from here on the scene is what shows, and nothing
    /// else is loading.
    /// </summary>
    public event Action<Scene>? Built;

    /// <summary>
    /// Raised as a scene is about to be built, the old one gone: what the build and the run read from here on
    /// (the store, the random generator, the clock) can be noted, or set, by a recorder or a replay.
    /// </summary>
    public event Action<string>? Building;

    /// <summary>
    /// When set, decides alone whether an asked-for switch waits another frame (a replay switches where its recording
    /// did); otherwise <see cref="HoldUntilPrepared"/> does.
    /// </summary>
    public Func<bool>? HoldSwitch { get; set; }

    /// <summary>A window sets this, so that no frame waits for a scene's art; see the class remarks.</summary>
    public bool HoldUntilPrepared { get; set; }

    public SceneEntry? Find(string name) => byName.GetValueOrDefault(name);

    public SceneEntry? Find(int number) => byNumber.GetValueOrDefault(number);

    /// <summary>Replaces the scene at the end of this frame; an unknown name is logged and ignored.</summary>
    public void Load(string name)
    {
        if (byName.TryGetValue(name, out var e))
        {
            Ask(e);
        }
        else
        {
            runtime.Logger.Error("scene: no scene named '" + name + "'");
        }
    }

    public void Load(int number)
    {
        if (byNumber.TryGetValue(number, out var e))
        {
            Ask(e);
        }
        else
        {
            runtime.Logger.Error("scene: no scene number " + number);
        }
    }

    public SceneLoad? LoadAsync(string name, int frames = 20) =>
        byName.TryGetValue(name, out var e) ? StartBackground(e, frames) : null;

    public SceneLoad? LoadAsync(int number, int frames = 20) =>
        byNumber.TryGetValue(number, out var e) ? StartBackground(e, frames) : null;

    /// <summary>Carries an object (with its tree) over every later scene load.</summary>
    public static void DontDestroyOnLoad(GameObject obj)
    {
        var root = obj;
        while (root.Parent is not null)
        {
            root = root.Parent;
        }

        root.SurvivesSceneLoad = true;
    }

    internal void EndOfFrame()
    {
        if (background is { IsDone: false } bg)
        {
            bg.FramesDone++;
            if (bg.FramesDone >= bg.FramesNeeded && bg.AllowSceneActivation && !Held)
            {
                bg.IsDone = true;
                pending = bg.Entry;
                background = null;
            }
        }

        if (pending is { } next && !Held)
        {
            pending = null;
            WaitForPreparation();
            Switch(next);
        }
    }

    private bool Held => HoldSwitch is { } hold ? hold() : HoldUntilPrepared && (preparing is { IsCompleted: false } || WaitingForUploads());

    private void Ask(SceneEntry e)
    {
        ForgetIncoming();
        pending = e;
        preparing = e.Prepare?.Invoke();
    }

    private SceneLoad StartBackground(SceneEntry e, int frames)
    {
        ForgetIncoming();
        preparing = e.Prepare?.Invoke();
        return background = new SceneLoad(e, frames);
    }

    // A failed preparation is only logged: the build makes what is missing itself, and fails loudly if it must.
    private void WaitForPreparation()
    {
        var task = preparing;
        preparing = null;
        if (task is null)
        {
            return;
        }

        try
        {
            task.Wait();
        }
        catch (AggregateException e)
        {
            runtime.Logger.Error("scene: preparation failed: " + e.InnerException?.Message);
        }
    }

    /// <summary>Loads a scene at once; hosts use it for the first scene.</summary>
    public void LoadNow(string name)
    {
        if (!byName.TryGetValue(name, out var e))
        {
            throw new ArgumentException("no scene named '" + name + "'", nameof(name));
        }

        Switch(e);
    }

    private void Switch(SceneEntry entry)
    {
        var old = Active;
        survivors.Clear();
        if (old is not null)
        {
            var roots = new List<GameObject>();
            foreach (var o in old.Objects)
            {
                if (o.Parent is null)
                {
                    roots.Add(o);
                }
            }

            foreach (var r in roots)
            {
                if (r.SurvivesSceneLoad && !r.IsDestroyed)
                {
                    survivors.Add(r);
                }
                else
                {
                    old.Lifecycle.DestroyNow(r);
                }
            }

            old.FlushDestroys();
            old.ForgetAll();
        }

        runtime.OnSceneReplaced();
        var scene = new Scene(entry.Name, entry.Number);
        foreach (var s in survivors)
        {
            scene.Adopt(s);
        }

        Active = scene;
        building = scene;
        Building?.Invoke(entry.Name);
        try
        {
            entry.Build(scene);
        }
        finally
        {
            building = null;
        }

        Built?.Invoke(scene);
        ForgetIncoming();
        history.Add(entry.Name);
        switchedAtFrame = runtime.Clock.FrameCount;
        runtime.Log("scene: " + entry.Name);
        scene.Lifecycle.Live = true;
        var all = new List<GameObject>(scene.Objects);
        foreach (var o in all)
        {
            if (o.Parent is null && !o.IsDestroyed)
            {
                scene.Lifecycle.EnableTree(o);
            }
        }
    }
}
