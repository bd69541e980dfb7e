using System.Globalization;
using Tavun.Engine.Core;
using Tavun.Engine.Input;
using Tavun.Engine.Packages;
using Tavun.Engine.Storage;
using Tavun.Game.Bot;
using Tavun.Game.Scenes;
using Tavun.Game.Services;
using Tavun.Game.Sound;
using Tavun.Game.State;

namespace Tavun.Game;

/// <summary>
/// The game as a host runs it: opens the store in the data folder, starts the sounds, registers the services and
/// scenes, starts on the boot scene and steps frames. The window and the headless host both drive this class.
/// </summary>
public sealed class TavunGame : IDisposable
{
    /// <summary>Where the boot leads when no other scene is asked for.</summary>
    public const string DefaultScene = MainMenuScene.Name;

    private readonly Autopilot? bot;
    private readonly MenuPilotFront? menuPilot;

    public TavunGame(GameOptions options, int screenWidth, int screenHeight)
    {
        Options = options;
        var target = options.Scene ?? DefaultScene;
        Target = target;
        if (!SceneCatalog.Names.Contains(target))
        {
            throw new ArgumentException("unknown scene '" + Tavun.Engine.Core.PrintableText.Of(target, 80) + "' (known: " + string.Join(", ", SceneCatalog.Names) + ")");
        }

        var dataDir = Path.GetFullPath(options.DataDir ?? DataFolder.Resolve());
        Directory.CreateDirectory(dataDir);
        // The store speaks before the log exists; its later lines (could not save, saving works again) go straight in.
        var logger = new List<string>();
        Logger? log = null;
        var store = new SqliteSettingsStore(DataFolder.StorePath(dataDir), line =>
        {
            if (log is null)
            {
                logger.Add(line);
            }
            else
            {
                log.Log(line);
            }
        });
        int seed = options.Seed ?? Environment.TickCount;
        Runtime = new Runtime(store, dataDir, seed, screenWidth, screenHeight);
        Art.HeldArt.Begin(Runtime, options.AloneInProcess);
        if (options.Now is { } now)
        {
            Runtime.LocalClock.Set(now);
        }

        Runtime.Logger.OpenFile(Path.Combine(dataDir, "debug.log"));
        Runtime.Analytics.OpenFile(Path.Combine(dataDir, "analytics.log"));
        foreach (var line in logger)
        {
            Runtime.Log(line);
        }

        log = Runtime.Logger;

        Runtime.Log("tavun: start " + Runtime.LocalClock.Now.ToString("u", CultureInfo.InvariantCulture) + ", data in " + dataDir);
        Settings = GameSettings.Load(Path.Combine(dataDir, "settings.json"), Runtime.Logger);
        Settings.ApplyServiceIds();
        Prepare();
        GameServicesSetup.Register(Runtime, Settings);
        PlatformSetup.Register(Runtime, Settings, options.Link);
        SceneCatalog.Register(Runtime, target == SceneCatalog.Intro ? DefaultScene : target);
        Presentation.SceneComfort.Attach(Runtime);

        // A level asked for on the command line starts as a menu would start it.
        Runtime.Store.SetInt(GamePreferences.GameStartedFromMainMenu, 1);
        Replays = new Replays.ReplayService(Runtime, seed, options.Bot, wholeSession: options.Record is not null, watchOnly: options.Replay is not null);
        Replays.PlaybackMade = p => FollowMarks(p, sizes: false, action: null);
        Runtime.SceneManager.LoadNow(SceneCatalog.Intro);
        Presentation.StoreNotice.Create();
        if (options.Bot)
        {
            bot = new Autopilot(Runtime);
            menuPilot = new MenuPilotFront(Runtime);
            Runtime.Services.Set(new AdViewer());
        }
    }

    /// <summary>
    /// Starts the boot's title art on other cores. A host calls it before it opens its window, so it is drawn while
    /// the window comes up; calling it again costs nothing. The sounds wait for the first frame.
    /// </summary>
    public static void Prepare()
    {
        _ = Task.Run(() => Art.UiArt.Get("title.bg"));
        _ = Task.Run(() => Art.UiArt.Get("title.logo"));
    }

    /// <summary>Draws the art the first level needs on other cores while the boot scene shows.</summary>
    private static void WarmUp(string level)
    {
        // Painting a location the player may not pick held its pixels through the menus and the story, some 10 MB.
        var number = Player.LevelTable.LocationNumber(level);
        int costume = Runtime.Current.Store.GetInt(GamePreferences.TavunGender);
        _ = number > 0 ? ScenePreparation.Location(number, costume) : ScenePreparation.Common(costume);
    }

    public GameOptions Options { get; }

    /// <summary>The autopilot of the levels, when the game runs with --bot.</summary>
    public Autopilot? Bot => bot;

    /// <summary>The autopilot of the menus before the level select, when the game runs with --bot.</summary>
    public MenuPilotFront? MenuPilot => menuPilot;

    /// <summary>The scene the boot hands over to.</summary>
    public string Target { get; }

    /// <summary>True once the boot has handed over and the level's first frame has run.</summary>
    public bool InLevel => Runtime.SceneManager.ActiveName == Target && !Runtime.SceneManager.Loading;

    public Runtime Runtime { get; }

    /// <summary>The recorder, keeper and watch of this game's replays.</summary>
    public Replays.ReplayService Replays { get; }

    public GameSettings Settings { get; }

    public bool QuitRequested => Runtime.QuitRequested;

    /// <summary>Parses the command line and checks the scene name before anything opens.</summary>
    public static GameOptions ParseArgs(string[] args)
    {
        var o = CommandLine.Parse(args);
        if (o.Scene is { } s && !SceneCatalog.Names.Contains(s))
        {
            throw new ArgumentException("unknown scene '" + Tavun.Engine.Core.PrintableText.Of(s, 80) + "' (known: " + string.Join(", ", SceneCatalog.Names) + ")");
        }

        return o;
    }

    public void SetScreenSize(int width, int height)
    {
        Replays.Recorder.Mark(Engine.Input.TapeMark.Size, width, height);
        Runtime.SetScreenSize(width, height);
    }

    /// <summary>Whether losing the window's focus pauses a run (and a minimised window is silent); on unless turned off.</summary>
    public bool PausesOnFocusLoss => Runtime.Store.GetInt(State.PlayerComfort.PauseOnFocusLoss, 1) != 0;

    /// <summary>
    /// The host's window lost focus or was minimised: a run in progress opens its pause panel, unless the player turned
    /// the switch off. Menus go on.
    /// </summary>
    public void WindowLostFocus()
    {
        Runtime.MakeCurrent();

        // A replay being watched is the one to pause: its run does only what its recording did.
        if (Replays.Watching is { } watch)
        {
            watch.Paused = true;
            return;
        }

        LoseFocus();
    }

    private void LoseFocus()
    {
        Replays.Recorder.Mark(Engine.Input.TapeMark.FocusLost);
        if (PausesOnFocusLoss && !Runtime.SceneManager.Loading
            && Runtime.SceneManager.Active?.FindObjectOfType<Menus.UIPauseScript>() is { } pause
            && pause.PauseForFocusLoss())
        {
            Runtime.Log("pause: the window lost focus");
        }
    }

    public void Step(float realDeltaSeconds, InputFrame input)
    {
        Runtime.MakeCurrent();
        if (Replays.Step(realDeltaSeconds, input))
        {
            return;
        }

        bot?.Drive(input);
        menuPilot?.Drive(input);
        Runtime.Step(realDeltaSeconds, input);
        if (++steps == 2)
        {
            // The sounds and the art the next scenes need are made once the boot's first frame is on screen, so they do not
            // compete with it for cores; the boot's music starts as soon as it is rendered.
            GameSounds.StartRendering();
            WarmUp(Target);
        }

        if (Options.Tour is int stay)
        {
            Tour(stay);
        }

        if (!setsApplied)
        {
            // After the boot's first frame, so the first-run defaults do not overwrite them.
            setsApplied = true;
            foreach (var (key, value) in Options.Sets)
            {
                Set(key, value);
            }
        }
    }

    private bool setsApplied;
    private int steps;
    private int tourFrames;

    // Memory and load figures with every location visited: after a stay in one, the next is started as a menu would.
    private void Tour(int stay)
    {
        var scenes = Runtime.SceneManager;
        if (scenes.Loading || StageTable.LocationNumber(scenes.ActiveName) == 0 || ++tourFrames < stay)
        {
            return;
        }

        tourFrames = 0;
        var locations = StageTable.Locations;
        Runtime.Store.SetInt(GamePreferences.GameStartedFromMainMenu, 1);
        scenes.Load(locations[StageTable.LocationNumber(scenes.ActiveName) % locations.Count].Scene);
    }

    /// <summary>
    /// Writes a value given on the command line: as an int when it is one, as a float when it has a fraction or an
    /// exponent, otherwise as text (a whole number too long for an int, such as a time stamp, stays text).
    /// </summary>
    public void Set(string key, string value)
    {
        Runtime.MakeCurrent();
        if (int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i))
        {
            Runtime.Store.SetInt(key, i);
        }
        else if (!long.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out _)
            && float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var f))
        {
            Runtime.Store.SetFloat(key, f);
        }
        else
        {
            Runtime.Store.SetString(key, value);
        }
    }

    /// <summary>
    /// Plays a replay from the command line in the window: once the boot has handed over, the replay is watched, and
    /// leaving it comes back to that scene.
    /// </summary>
    public void WatchOnceBooted(Replays.Replay replay)
    {
        void Booted(Engine.Core.Scene scene)
        {
            if (scene.Name != SceneCatalog.Intro && Replays.Watching is null)
            {
                Runtime.SceneManager.Built -= Booted;
                Replays.Watch(replay, scene.Name);
            }
        }

        Runtime.SceneManager.Built += Booted;
    }

    /// <summary>Does again what the host did while the replay was recorded: a lost focus, and a new size when asked.</summary>
    public void FollowMarks(Replays.ReplayPlayback playback, bool sizes, Action<string>? action)
    {
        playback.Player.Marked += (kind, a, b, text) =>
        {
            switch (kind)
            {
                case Engine.Input.TapeMark.Size when sizes:
                    Runtime.SetScreenSize(a, b);
                    break;
                case Engine.Input.TapeMark.FocusLost:
                    LoseFocus();
                    break;
                case Engine.Input.TapeMark.ActionBefore or Engine.Input.TapeMark.ActionAfter when text is not null:
                    action?.Invoke(text);
                    break;
            }
        };
    }

    /// <summary>Leaves the boot at once for a scene, as the level select would: a fresh run.</summary>
    public void StartLevel(string scene)
    {
        Runtime.MakeCurrent();
        Runtime.Store.SetInt(GamePreferences.GameStartedFromMainMenu, 1);
        Runtime.SceneManager.LoadNow(scene);
    }

    public void Dispose()
    {
        Runtime.MakeCurrent();
        try
        {
            // Before the account's last scores go in, so a recorded end reads as a replay's end reads.
            Replays.Close(Options.Record);
        }
        finally
        {
            (Runtime.Services.Get<IGameServicesClient>() as LocalGameServices)?.FlushScores();
            Runtime.Dispose();
        }
    }
}
