using System.Diagnostics;
using System.Reflection;
using System.Text.Json.Nodes;
using Tavun.Engine.Core;
using Tavun.Engine.Input;
using Tavun.Game;
using Tavun.Game.Player;
using Tavun.Game.World;
using Tavun.Game.State;

namespace Tavun.Headless;

/// <summary>
/// Runs the game with no window at a fixed 1/60 s step: the boot's first-run set-up, the --set values, a fresh start of
/// the scene as a menu would make it, then N frames with scripted input or the autopilot.
/// </summary>
public sealed class HeadlessRunner : IDisposable
{
    public const float Step = 1f / 60f;

    private readonly InputFrame input = new();
    private readonly InputScript? script;
    private readonly bool ownsDataDir;

    public HeadlessRunner(GameOptions options)
    {
        Options = options;
        if (options.DataDir is null)
        {
            options.DataDir = Path.Combine(Path.GetTempPath(), "tavun-headless-" + Guid.NewGuid().ToString("N"));
            ownsDataDir = true;
        }

        // Frames run far faster than real time here; a clock that follows them lets the energy recharge as it
        // would over the same play.
        if (options.ReplayData is { } replay)
        {
            // The replay's stage, its seed and clock, at the size it was played; its input stands in for any other.
            options.Scene = replay.Scene;
            options.Seed ??= replay.Seed;
            options.Now ??= new DateTime(replay.LocalTicks, DateTimeKind.Local);
            if (!options.SizeGiven)
            {
                options.Width = replay.ScreenWidth;
                options.Height = replay.ScreenHeight;
            }
        }

        options.Now ??= DateTime.Now;
        script = options.InputScript is { } path ? InputScript.Load(path) : null;
        Game = new TavunGame(options, options.Width, options.Height);
        HeadlessPlatform.Install(Game.Runtime);
        Watchdog = options.Bot || options.ReplayData is { Bot: true } ? new StageWatchdog(Game.Runtime) : null;
        if (options.ReplayData is { } played)
        {
            Playback = new Tavun.Game.Replays.ReplayPlayback(Game.Runtime, played, whole: true);
            Game.FollowMarks(Playback, sizes: true, line => ScriptAction.Parse(line.Split(' ')[0], "0 " + line, 0).Run(Game));
        }


        // Every run the same: no voice waits on a clip still being rendered.
        Tavun.Game.Sound.GameSounds.WaitUntilRendered();

        // Nobody is there to press an advertisement's close button: a shown one runs to its end and closes.
        Game.Runtime.Services.Set(new Tavun.Game.Services.AdViewer());

        // One frame of the boot scene runs its first-run set-up (the --set values follow it); then the level starts as a
        // menu would start it.
        Game.Step(Step, input);
        if (options.Scene != Tavun.Game.Scenes.SceneCatalog.Intro)
        {
            Game.StartLevel(options.Scene ?? TavunGame.DefaultScene);
        }
    }

    public GameOptions Options { get; }

    /// <summary>The replay being played (--replay), or null.</summary>
    public Tavun.Game.Replays.ReplayPlayback? Playback { get; }

    public TavunGame Game { get; }

    public Runtime Runtime => Game.Runtime;

    public int Frame { get; private set; }

    /// <summary>The milliseconds spent in the stepped frames, summed up in a fixed space.</summary>
    public FrameTimeSummary FrameTimes { get; } = new();

    /// <summary>With the autopilot: reports a stage that stands still (see <see cref="StageWatchdog"/>).</summary>
    public StageWatchdog? Watchdog { get; }

    /// <summary>The same figures the window reports with --stats.</summary>
    public FrameStats Stats { get; } = new();

    private readonly Stopwatch sw = new();

    public void Run(int frames)
    {
        // A game that quit runs no more frames, as its window would have closed.
        for (var i = 0; i < frames && !Game.QuitRequested; i++)
        {
            Frame++;
            input.Clear();
            script?.Apply(Frame, input);
            var actions = script?.GameActions(Frame) ?? Array.Empty<ScriptAction>();
            RunActions(actions, afterFrame: false);
            bool loading = Runtime.SceneManager.Loading;
            sw.Restart();
            Game.Step(Step, input);
            double ms = sw.Elapsed.TotalMilliseconds;
            FrameTimes.Add(ms);
            Stats.Record(ms, loading || Runtime.SceneManager.Loading);
            Watchdog?.Observe(Frame);
            RunActions(actions, afterFrame: true);
        }
    }

    private void RunActions(IReadOnlyList<ScriptAction> actions, bool afterFrame)
    {
        for (var i = 0; i < actions.Count; i++)
        {
            if (actions[i].AfterFrame == afterFrame)
            {
                Game.Replays.Recorder.MarkAction(actions[i].Kind + " " + actions[i].Argument, afterFrame);
                actions[i].Run(Game);
            }
        }
    }

    /// <summary>Presses the visible, interactive button of that object name, as the script's "press" does.</summary>
    public void Press(string name) => ScriptAction.Parse("press", "0 press " + name, 0).Run(Game);

    /// <summary>Steps one frame with the given input (tests).</summary>
    public void StepWith(Action<InputFrame> fill)
    {
        Frame++;
        input.Clear();
        fill(input);
        Game.Step(Step, input);
    }

    public JsonObject Report()
    {
        Runtime.MakeCurrent();
        var rt = Runtime;
        var scene = rt.SceneManager.Active;
        var o = new JsonObject
        {
            ["scene"] = rt.SceneManager.ActiveName,
            ["frame"] = Frame,
            ["timeScale"] = rt.Clock.TimeScale,
        };
        var prefs = new JsonObject();
        foreach (var (k, v) in rt.Store.Snapshot())
        {
            prefs[k] = v;
        }

        o["prefs"] = prefs;
        o["run"] = new JsonObject
        {
            ["lifeCount"] = RunCounters.Current.Location.lifeCount,
            ["coinCount"] = RunCounters.Current.Location.coinCount,
            ["gainCoinCount"] = RunCounters.Current.Location.gainCoinCount,
            ["scoreCount"] = RunCounters.Current.Location.scoreCount,
            ["musicBoostCount"] = RunCounters.Current.Location.musicBoostCount,
            ["mBoostChecker"] = RunCounters.Current.Location.mBoostChecker,
            ["TutorialUI"] = RunCounters.Current.Location.TutorialUI,
        };
        var player = scene?.FindWithTag("Player")?.GetComponent<PlayerScript>();
        o["player"] = player is null ? null : Fields(player);
        var cam = scene?.FindWithTag("CameraMover")?.GetComponent<CameraScript>();
        o["camera"] = cam is null ? null : new JsonObject
        {
            ["y"] = cam.Transform.Position.Y,
            ["speed"] = cam.speed,
            ["maxSpeed"] = cam.maxSpeed,
            ["acceleration"] = cam.acceleration,
            ["moveCamera"] = cam.moveCamera,
        };
        var events = new JsonArray();
        foreach (var e in rt.Analytics.Events)
        {
            var values = new JsonObject();
            foreach (var (k, v) in e.Values)
            {
                values[k] = JsonValue.Create(v.ToString());
            }

            events.Add(new JsonObject { ["name"] = e.Name, ["parameters"] = values, ["frame"] = e.Frame });
        }

        o["events"] = events;
        o["scenesLoaded"] = new JsonArray([.. rt.SceneManager.History.Select(n => (JsonNode?)JsonValue.Create(n))]);
        o["errors"] = new JsonArray([.. rt.Logger.Errors.Select(n => (JsonNode?)JsonValue.Create(n))]);
        HeadlessExtras.Add(o, rt, player);
        o["screen"] = Screen(rt);
        return o;
    }

    /// <summary>The frame's visible label texts in drawing order, and the names of the buttons a player could press.</summary>
    private static JsonObject Screen(Runtime rt)
    {
        var texts = new List<string>();
        Tavun.Engine.UI.UiScreen.Texts(rt.Ui, texts);
        var buttons = new List<Tavun.Engine.UI.Button>();
        Tavun.Engine.UI.UiScreen.Buttons(rt.Ui, buttons);
        return new JsonObject
        {
            ["texts"] = new JsonArray([.. texts.Select(t => (JsonNode?)JsonValue.Create(t))]),
            ["buttons"] = new JsonArray([.. buttons.Select(b => (JsonNode?)JsonValue.Create(b.GameObject.Name))]),
        };
    }

    /// <summary>The run controller's plain fields by their names, in name order (whichever class declares them), and its position.</summary>
    private static JsonObject Fields(PlayerScript p)
    {
        var o = new JsonObject();
        foreach (var f in typeof(PlayerScript).GetFields(BindingFlags.Public | BindingFlags.Instance).OrderBy(f => f.Name, StringComparer.Ordinal))
        {
            var v = f.GetValue(p);
            o[f.Name] = v switch
            {
                int i => i,
                float fl => fl,
                bool b => b,
                string s => s,
                Tavun.Engine.Graphics.Material m => m.ToString(),
                _ => null,
            };
            if (v is not (int or float or bool or string or Tavun.Engine.Graphics.Material))
            {
                o.Remove(f.Name);
            }
        }

        var pos = p.Transform.Position;
        o["x"] = pos.X;
        o["y"] = pos.Y;
        return o;
    }

    public void Dispose()
    {
        Game.Dispose();
        if (ownsDataDir && Options.DataDir is { } dir)
        {
            try
            {
                Directory.Delete(dir, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }
}
