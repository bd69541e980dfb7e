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

    private readonly GameOptions options;
    private readonly InputReader input = new();
    private readonly FrameStats stats = new();
    private readonly DesktopCapture capture = new();
    private bool windowOpen;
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
        if (!OpenWindow())
        {
            Console.Error.WriteLine(Display.Missing);
            return NoDisplayExitCode;
        }

        font = FontText.Load();
        renderer = new DrawListRenderer(font);
        MeasureWindow();
        if (options.Screenshot is { } asked)
        {
            options.Screenshot = Path.GetFullPath(asked);
        }

        game = new TavunGame(options, field.Width, field.Height);
        var runtime = game.Runtime;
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

    private bool OpenWindow()
    {
        if (!Display.Present(Environment.GetEnvironmentVariable, out nint probe))
        {
            return false;
        }

        // The art's size is settled before any of it is drawn; the title's starts while the window comes up.
        Texture.KeepHalf = Display.ScreenSize(probe) is var (screenW, screenH)
            && ArtDensity.KeepHalf(screenW, screenH, Playfield.ForWindow(options.Width, options.Height));
        // Large art goes up in S3TC blocks, a quarter of its size or less: a software renderer keeps every texture in
        // this process. A driver without S3TC gets it unpacked at upload.
        Texture.PackBlocks = true;
        TavunGame.Prepare();

        try
        {
            // raylib's own chatter stays out of the way: a failed start is reported in one line by us.
            Raylib.SetTraceLogLevel(TraceLogLevel.None);
            // Without --size the window opens hidden and is shown once it fits the screen.
            var flags = ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint;
            Raylib.SetConfigFlags(options.SizeGiven ? flags : flags | ConfigFlags.HiddenWindow);
            Raylib.InitWindow(options.Width, options.Height, Title);
        }
        finally
        {
            Display.Release(probe);
        }

        if (!Raylib.IsWindowReady())
        {
            return false;
        }

        windowOpen = true;
        raylibShots = RaylibShots.Redirect();
        if (!options.SizeGiven)
        {
            FitToScreen();
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetExitKey(KeyboardKey.Null); // Esc belongs to the game (pause, back)
        Raylib.SetTargetFPS(60);
        Raylib.SetWindowMinSize(90, 160);
        return true;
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

            if (MeasureWindow())
            {
                game.SetScreenSize(field.Width, field.Height);
            }

            bool loading = runtime.SceneManager.Loading;
            game.Step(dt, input.Read(field));

            // Through the control map, which the player may rebind; the frame's input holds taps between frames too.
            if (runtime.Input.Pressed(InputAction.FullScreen))
            {
                Raylib.ToggleBorderlessWindowed();
            }

            audio.Advance(dt);

            Raylib.BeginDrawing();
            renderer.Draw(runtime.DrawList, field, windowWidth, windowHeight);
            renderer.UploadAhead(runtime.SceneManager.Incoming);
            capture.AfterDraw(field);
            frame++;
            if (runtime.Input.Pressed(InputAction.Screenshot))
            {
                f12Pending = true;
                raylibShotPending = true;
            }

            // Like the picture of --screenshot, F12's waits for art still being drawn.
            if (f12Pending && !renderer.ArtPending && !runtime.Ui.HidUnpainted)
            {
                f12Pending = false;
                SaveScreenshot(runtime);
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

    private void FitToScreen()
    {
        int monitor = Raylib.GetCurrentMonitor();
        var corner = Raylib.GetMonitorPosition(monitor);
        var work = WorkArea.Read()
            ?? new WindowFit.Area((int)corner.X, (int)corner.Y, Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        var fit = WindowFit.For(work, options.Width, options.Height);
        if (work.Width > 0 && work.Height > 0)
        {
            Raylib.SetWindowSize(fit.Width, fit.Height);
            Raylib.SetWindowPosition(fit.X, fit.Y);
        }

        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
    }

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
    private bool f12Pending;
    private RaylibShots? raylibShots;

    private static void SaveScreenshot(Runtime runtime)
    {
        string path = ScreenCapture.PathFor(runtime.DataDir, DateTime.Now);
        runtime.Log(ScreenCapture.Save(path, out string? error) ? "screenshot: " + path : "screenshot failed: " + error);
    }
}
