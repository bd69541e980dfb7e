using System.Diagnostics;
using Raylib_cs;
using Tavun.Engine.Core;
using Tavun.Engine.Graphics;
using Tavun.Engine.Input;
using Tavun.Game;

namespace Tavun.Desktop;

/// <summary>
/// The desktop window around the game: opens it, runs the frame loop (input → game step → draw), plays the mixer,
/// and handles the host's own keys (F11 full screen, F12 screenshot) and the run options (frame limit, screenshot, stats).
/// </summary>
internal sealed class DesktopHost : IDisposable
{
    public const int NoDisplayExitCode = 2;
    private const string Title = "Tavun";
    private const float FirstFrameSeconds = 1f / 60f;
    private const double MinimisedWait = 0.1;

    private readonly GameOptions options;
    private readonly InputReader input = new();
    private readonly FrameStats stats = new();
    private readonly DesktopCapture capture = new();
    private bool windowOpen;
    private Task<FontText.Face?>? face;
    private FontText? font;
    private DrawListRenderer? renderer;
    private TavunGame? game;
    private AudioOutput? audio;
    private Playfield field;
    private int windowWidth;
    private int windowHeight;

    public DesktopHost(GameOptions options)
    {
        this.options = options;
    }

    /// <summary>Runs until the window closes, the game quits or the frame limit is reached; returns the exit code.</summary>
    public int Run()
    {
        if (OpenWindow() is { } failed)
        {
            Console.Error.WriteLine(failed);
            return NoDisplayExitCode;
        }

        font = FontText.Load(face!.GetAwaiter().GetResult());
        renderer = new DrawListRenderer(font);
        MeasureWindow();
        if (options.Screenshot is { } asked)
        {
            options.Screenshot = Path.GetFullPath(asked);
        }

        game = new TavunGame(options, field.Width, field.Height);
        if (options.ReplayData is { } replay)
        {
            game.WatchOnceBooted(replay);
        }

        var runtime = game.Runtime;
        runtime.Log("font: " + font.Source);
        PlaceWindow(runtime.Store);
        if (MeasureWindow())
        {
            game.SetScreenSize(field.Width, field.Height);
        }

        runtime.Services.Set<Tavun.Game.Services.IScreenCapture>(capture);
        runtime.SceneManager.HoldUntilPrepared = true;
        runtime.SceneManager.IsUploaded = renderer.IsUploaded;

        runtime.Ui.Measurer = font;
        runtime.Ui.HideUnpaintedPanels = true;
        audio = AudioOutput.Open(runtime.Mixer, runtime.Log);
        runtime.AudioAvailable = audio.Playing;

        Loop(game, runtime, renderer, audio);


        if (options.Stats)
        {
            stats.PeakRssMb = FrameStats.PeakResidentMb();
            Console.Write(stats.Report());
        }

        return 0;
    }

    public void Dispose()
    {
        // The audio thread stops pulling from the mixer before the game that owns it goes away.
        audio?.Dispose();
        game?.Dispose();
        renderer?.Dispose();
        font?.Dispose();
        if (windowOpen)
        {
            Raylib.CloseWindow();
            windowOpen = false;
        }

        raylibShots?.Dispose();
    }

    /// <summary>Opens the window; the one line to print when it cannot.</summary>
    private string? OpenWindow()
    {
        bool unix = OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD();
        if (unix && GraphicsProbe.CheckX11(GraphicsProbe.Loads) is { } noX11)
        {
            return noX11;
        }

        if (!Display.Present(Environment.GetEnvironmentVariable, out nint probe))
        {
            return Display.Missing;
        }

        if (unix && probe != 0 && GraphicsProbe.CheckGl(probe, GraphicsProbe.Loads) is { } noGl)
        {
            Display.Release(probe);
            return noGl;
        }

        // The art's size is settled before any of it is drawn; the title's starts while the window comes up, and so
        // do the font's glyphs.
        Texture.KeepHalf = Display.ScreenSize(probe) is var (screenW, screenH)
            && ArtDensity.KeepHalf(screenW, screenH, Playfield.ForWindow(options.Width, options.Height));
        // Art goes up as RGBA. S3TC blocks would hold a quarter of the memory or less (a software renderer keeps every
        // texture in this process), but llvmpipe decodes blocks as it samples: 1.3 times the time a frame, and each
        // block format compiles its own drawing code, 50-60 ms in the frame that first meets it. TAVUN_PACK_ART=1
        // packs them anyway, for a machine where memory counts for more than frames; TAVUN_PACK_ART=opaque packs only
        // the opaque art.
        string? pack = Environment.GetEnvironmentVariable("TAVUN_PACK_ART");
        Texture.PackBlocks = pack is "1" or "opaque";
        Texture.PackOpaqueOnly = pack == "opaque";
        TavunGame.Prepare();
        face = Task.Run(FontText.Rasterise);

        try
        {
            // raylib's own chatter stays out of the way: a failed start is reported in one line by us.
            Raylib.SetTraceLogLevel(TraceLogLevel.None);
            // Without --size the window opens hidden and is shown once it fits the screen.
            // Always run: raylib would otherwise stop in its event wait the moment the window is minimised, before the
            // loop could pause the run and hush the music; the loop itself idles while minimised.
            var flags = ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.AlwaysRunWindow;
            Raylib.SetConfigFlags(options.SizeGiven ? flags : flags | ConfigFlags.HiddenWindow);
            Raylib.InitWindow(options.Width, options.Height, Title);
        }
        finally
        {
            Display.Release(probe);
        }

        if (!Raylib.IsWindowReady())
        {
            return Display.Missing;
        }

        windowOpen = true;
        raylibShots = RaylibShots.Redirect();
        WindowIcon.Set();

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetExitKey(KeyboardKey.Null); // Esc belongs to the game (pause, back)
        Raylib.SetTargetFPS(60);
        Raylib.SetWindowMinSize(WindowMemory.MinWidth, WindowMemory.MinHeight);
        return null;
    }

    private void Loop(TavunGame game, Runtime runtime, DrawListRenderer renderer, AudioOutput audio)
    {
        int frame = 0;
        int counted = 0;
        long last = Stopwatch.GetTimestamp();
        while (!Raylib.WindowShouldClose() && !game.QuitRequested)
        {
            float dt = frame == 0 ? FirstFrameSeconds : Raylib.GetFrameTime();
            if (!(dt > 0))
            {
                dt = FirstFrameSeconds;
            }

            if (raylibShotPending)
            {
                raylibShotPending = false;
                raylibShots?.Clear();
            }

            FollowFocus(game);
            if (Raylib.IsWindowMinimized())
            {
                // Nothing to see: the game stands still (a run paused as the window went) and nothing is drawn; only
                // the window's events are read, a few times a second.
                Raylib.PollInputEvents();
                Raylib.WaitTime(MinimisedWait);
                last = Stopwatch.GetTimestamp();
                continue;
            }

            if (MeasureWindow())
            {
                game.SetScreenSize(field.Width, field.Height);
                RememberSize(runtime.Store);
            }
            bool loading = runtime.SceneManager.Loading;
            input.Controls = runtime.Input.Controls;
            var frameInput = input.Read(field);
            game.Step(dt, frameInput);

            // Every tap counts, however short: they come from raylib's queue of presses, not from the key state.
            for (int tap = 0; tap < input.FullScreenTaps; tap++)
            {
                ToggleFullScreen(runtime);
            }

            audio.Advance(dt);

            Raylib.BeginDrawing();
            renderer.Draw(runtime.DrawList, field, windowWidth, windowHeight);
            renderer.UploadAhead(runtime.SceneManager.Incoming);
            capture.AfterDraw(field);
            frame++;
            if (input.ScreenshotTaps > 0)
            {
                screenshotsPending += input.ScreenshotTaps;
                raylibShotPending = true;
            }

            // Like the picture of --screenshot, F12's waits for art still being drawn.
            if (screenshotsPending > 0 && !renderer.ArtPending && !runtime.Ui.HidUnpainted)
            {
                for (; screenshotsPending > 0; screenshotsPending--)
                {
                    SaveScreenshot(runtime);
                }
            }

            if (!options.FromLevel || game.InLevel || counted > 0)
            {
                counted++;
            }

            // A picture asked for waits for art still being drawn on other cores, which a loaded machine makes late.
            bool lastFrame = options.Frames is int limit && counted >= limit && !(options.Screenshot is not null && (renderer.ArtPending || runtime.Ui.HidUnpainted));
            if (lastFrame && options.Screenshot is { } shot)
            {
                if (!ScreenCapture.Save(shot, out string? error))
                {
                    throw new IOException("screenshot: " + error);
                }
            }

            Raylib.EndDrawing();
            if (frame == 1)
            {
                stats.StartupMs = FrameStats.SinceProcessStartMs();

                // Once the first frame is up, so its cores are not shared with the compiler.
                CodeWarmUp.Start();
            }

            long now = Stopwatch.GetTimestamp();
            stats.Record(Stopwatch.GetElapsedTime(last, now).TotalMilliseconds, loading || runtime.SceneManager.Loading);
            last = now;
            if (lastFrame)
            {
                break;
            }
        }
    }

    /// <summary>
    /// Without --size: the size the player left the window at (or the fitted default), inside the work area, then
    /// full screen if it was; the hidden window is shown only then.
    /// </summary>
    private void PlaceWindow(Engine.Storage.ISettingsStore store)
    {
        if (options.SizeGiven)
        {
            return;
        }

        int monitor = Raylib.GetCurrentMonitor();
        var corner = Raylib.GetMonitorPosition(monitor);
        var work = WorkArea.Read()
            ?? new WindowFit.Area((int)corner.X, (int)corner.Y, Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        if (work.Width > 0 && work.Height > 0)
        {
            var fit = WindowFit.Default(work);
            fitted = (fit.Width, fit.Height);
            if (WindowMemory.Size(store) is var (w, h))
            {
                fit = WindowFit.For(work, w, h);
            }

            Raylib.SetWindowSize(fit.Width, fit.Height);
            Raylib.SetWindowPosition(fit.X, fit.Y);
        }

        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        if (WindowMemory.FullScreen(store))
        {
            Raylib.ToggleBorderlessWindowed();
        }

        remembering = true;
    }

    private void ToggleFullScreen(Runtime runtime)
    {
        Raylib.ToggleBorderlessWindowed();
        bool on = FullScreenNow;
        runtime.Log("window: full screen " + (on ? "on" : "off"));
        if (remembering)
        {
            WindowMemory.SetFullScreen(runtime.Store, on);
        }
    }

    private static bool FullScreenNow => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) || Raylib.IsWindowFullscreen();

    /// <summary>A size the player chose is kept for the next launch; full screen and minimised sizes are not theirs.</summary>
    private void RememberSize(Engine.Storage.ISettingsStore store)
    {
        if (remembering && !FullScreenNow && !Raylib.IsWindowMinimized() && windowWidth > 0 && windowHeight > 0)
        {
            WindowMemory.SetSize(store, windowWidth, windowHeight, fitted);
        }
    }

    /// <summary>
    /// Losing the focus or being minimised pauses a run (the game decides, by the player's switch); while minimised
    /// the sound is held silent with it.
    /// </summary>
    private void FollowFocus(TavunGame game)
    {
        bool minimised = Raylib.IsWindowMinimized();
        bool away = minimised || !Raylib.IsWindowFocused();

        // raylib starts out counting the window as focused; a loss counts only once the window really had the keys
        // (without a window manager it may never get them, and the server's focus follows the pointer).
        if (!hadFocus && !away && FocusCheck.OursHasFocus())
        {
            hadFocus = true;
            game.Runtime.Log("window: has the focus");
        }

        // Minimising counts on its own too: a run resumed with the pad while the window had no focus pauses again.
        bool gotMinimised = minimised && !wasMinimised;
        if (hadFocus && ((away && !wasAway) || gotMinimised))
        {
            // The game's own line (a pause) comes first, so a reader of the log that sees this one has seen both.
            game.WindowLostFocus();
            game.Runtime.Log(gotMinimised ? "window: minimised" : "window: focus lost");
        }

        bool silent = minimised && game.PausesOnFocusLoss;
        if (silent != silenced && audio is { Playing: true })
        {
            Raylib.SetMasterVolume(silent ? 0f : 1f);
            silenced = silent;
        }

        wasAway = away;
        wasMinimised = minimised;
    }

    private bool remembering;
    private (int Width, int Height)? fitted;
    private bool wasAway;
    private bool wasMinimised;
    private bool hadFocus;
    private bool silenced;

    /// <summary>Reads the window size; true when it changed since the last look.</summary>
    private bool MeasureWindow()
    {
        int w = Raylib.GetScreenWidth();
        int h = Raylib.GetScreenHeight();
        if (w == windowWidth && h == windowHeight)
        {
            return false;
        }

        windowWidth = w;
        windowHeight = h;
        field = Playfield.ForWindow(w, h);
        return true;
    }

    private bool raylibShotPending;
    private int screenshotsPending;
    private RaylibShots? raylibShots;

    private static void SaveScreenshot(Runtime runtime)
    {
        string path = ScreenCapture.PathFor(runtime.DataDir, DateTime.Now);

        // Two taps saved in one frame share a time stamp; each still gets its own file.
        string first = path;
        for (int n = 2; File.Exists(path); n++)
        {
            path = Path.ChangeExtension(first, null) + "-" + n.ToString(System.Globalization.CultureInfo.InvariantCulture) + ".png";
        }

        runtime.Log(ScreenCapture.Save(path, out string? error) ? "screenshot: " + path : "screenshot failed: " + error);
    }
}
