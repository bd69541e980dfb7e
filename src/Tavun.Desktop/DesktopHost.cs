using System.Diagnostics;
using Raylib_cs;
using Tavun.Engine.Core;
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
    private bool windowOpen;
    private FontText? font;
    private DrawListRenderer? renderer;
    private TavunGame? game;
    private AudioOutput? audio;
    private Playfield field;
    private int windowWidth;
    private int windowHeight;
    private long hostBytes;
    private long gameBytes;
    private double stepMs, drawMs, endMs, maxMs, steadySum;
    private int maxAt, steadyN;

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
        game = new TavunGame(options, field.Width, field.Height);
        foreach (var (key, value) in options.Sets)
        {
            game.Set(key, value);
        }

        if (options.SkipBootWait)
        {
            game.StartLevel(options.Scene ?? TavunGame.DefaultLevel);
        }

        var runtime = game.Runtime;
        runtime.Ui.Measurer = font;
        audio = AudioOutput.Open(runtime.Mixer, runtime.Log);
        runtime.AudioAvailable = audio.Playing;

        Loop(game, runtime, renderer, audio);

        if (options.Stats)
        {
            Console.WriteLine(stats.Report());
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
    }

    private bool OpenWindow()
    {
        if (!Display.Present(Environment.GetEnvironmentVariable))
        {
            return false;
        }

        // raylib's own chatter stays out of the way: a failed start is reported in one line by us.
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(options.Width, options.Height, Title);
        if (!Raylib.IsWindowReady())
        {
            return false;
        }

        windowOpen = true;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetExitKey(KeyboardKey.Null); // Esc belongs to the game (pause, back)
        Raylib.SetTargetFPS(0);
        Raylib.SetWindowMinSize(90, 160);
        return true;
    }

    private void Loop(TavunGame game, Runtime runtime, DrawListRenderer renderer, AudioOutput audio)
    {
        int frame = 0;
        long last = Stopwatch.GetTimestamp();
        while (!Raylib.WindowShouldClose() && !game.QuitRequested)
        {
            float dt = frame == 0 ? FirstFrameSeconds : Raylib.GetFrameTime();
            if (!(dt > 0))
            {
                dt = FirstFrameSeconds;
            }

            if (Raylib.IsKeyPressed(KeyboardKey.F11))
            {
                Raylib.ToggleBorderlessWindowed();
            }

            if (MeasureWindow())
            {
                game.SetScreenSize(field.Width, field.Height);
            }

            long t0 = Stopwatch.GetTimestamp();
            long a0 = GC.GetAllocatedBytesForCurrentThread();
            var inp = input.Read(field);
            long a1 = GC.GetAllocatedBytesForCurrentThread();
            game.Step(dt, inp);
            long a2 = GC.GetAllocatedBytesForCurrentThread();
            long t1 = Stopwatch.GetTimestamp();
            audio.Advance(dt);

            Raylib.BeginDrawing();
            int texBefore = renderer.TextureCount;
            renderer.Draw(runtime.DrawList, field, windowWidth, windowHeight);
            int texAfter = renderer.TextureCount;
            frame++;
            if (Raylib.IsKeyPressed(KeyboardKey.F12))
            {
                SaveScreenshot(runtime);
            }

            bool lastFrame = options.Frames is int limit && frame >= limit;
            if (lastFrame && options.Screenshot is { } shot)
            {
                if (!ScreenCapture.Save(shot, out string? error))
                {
                    throw new IOException("screenshot: " + error);
                }
            }

            long t2 = Stopwatch.GetTimestamp();
            long a25 = GC.GetAllocatedBytesForCurrentThread();
            Raylib.EndDrawing();
            long a3 = GC.GetAllocatedBytesForCurrentThread();
            long t3 = Stopwatch.GetTimestamp();
            if (a1 != a0 || a3 != a25 || a25 != a2) { Console.WriteLine($"frame {frame}: input {a1 - a0}, draw {a25 - a2}, end {a3 - a25}, textures {texBefore}->{texAfter}"); foreach (var it in runtime.DrawList.Items) Console.WriteLine($"  {it.Kind} {it.Material} {it.Texture?.Name} {it.Text}"); }
            if (frame > 300) { hostBytes += (a1 - a0) + (a3 - a2); gameBytes += a2 - a1; stepMs += Stopwatch.GetElapsedTime(t0, t1).TotalMilliseconds; drawMs += Stopwatch.GetElapsedTime(t1, t2).TotalMilliseconds; endMs += Stopwatch.GetElapsedTime(t2, t3).TotalMilliseconds; }
            if (lastFrame) { int n = frame - 300; Console.WriteLine($"host alloc {hostBytes} B, game alloc {gameBytes} B over {n} frames; step {stepMs / n:0.00} ms, draw {drawMs / n:0.00} ms, end {endMs / n:0.00} ms, items {runtime.DrawList.Count}, textures {renderer.TextureCount}"); }
            long now = Stopwatch.GetTimestamp();
            double ft = Stopwatch.GetElapsedTime(last, now).TotalMilliseconds;
            stats.Record(ft);
            if (frame > 30) { if (ft > maxMs) { maxMs = ft; maxAt = frame; } if (ft < 100) { steadySum += ft; steadyN++; } }
            if (lastFrame) Console.WriteLine($"max frame {maxMs:0.0} ms at frame {maxAt}; mean without frames over 100 ms {steadySum / steadyN:0.00} ms ({steadyN} frames)");
            last = now;
            if (lastFrame)
            {
                break;
            }
        }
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

    private static void SaveScreenshot(Runtime runtime)
    {
        string path = ScreenCapture.PathFor(runtime.DataDir, DateTime.Now);
        runtime.Log(ScreenCapture.Save(path, out string? error) ? "screenshot: " + path : "screenshot failed: " + error);
    }
}
