using System.Globalization;
using System.Text.RegularExpressions;
using Xunit;

namespace Tavun.Desktop.Tests;

/// <summary>The real executable in a real (virtual) window; each run starts its own X server on a display of its own.</summary>
public sealed partial class WindowTests : IDisposable
{
    private static readonly TimeSpan Timeout = TimeSpan.FromMinutes(2);
    /// <summary>
    /// Alpha is dropped so the colour compares directly with what Png.Pixel returns.
    /// </summary>
    private static readonly (byte R, byte G, byte B) Bar = (DrawListRenderer.BarColor.R, DrawListRenderer.BarColor.G, DrawListRenderer.BarColor.B);

    /// <summary>
    /// xUnit creates a new instance for each test, so no test finds another's screenshots or logs
    /// here.
    /// </summary>
    private readonly string dir = Directory.CreateTempSubdirectory("tavun-window-").FullName;

    public void Dispose()
    {
        try
        {
            Directory.Delete(dir, recursive: true);
        }
        catch (IOException)
        {
            // A stray file still open must not fail the run.
        }
    }

    [XvfbFact]
    public void Runs_a_level_then_saves_a_drawn_frame_and_reports_frame_times()
    {
        string shot = Path.Combine(dir, "shot.png");

        // Counted from the level's first frame, not from the boot: a fixed count from the start could land in the boot's fade.
        var run = Game($"--scene 2_Flamingo --from-level --frames 30 --screenshot {Q(shot)} --stats --data-dir {Q(Data)}");

        Assert.True(run.ExitCode == 0, "exit " + run.ExitCode + ": " + run.Stderr);
        Assert.True(File.Exists(shot), "no screenshot");
        Assert.True(new FileInfo(shot).Length > 20_000, "screenshot is suspiciously small");
        var png = Png.Read(shot);
        Assert.Equal((540, 960), (png.Width, png.Height));
        // An empty frame or a few flat colours would stay far below 200.
        Assert.True(DistinctColours(png) > 200, "screenshot looks blank");

        var stats = StatsLines(run.Stdout);
        // The dictionary lists its keys as they were added, so this checks the order of the
        // printed lines as well as their names.
        Assert.Equal(
            ["frames", "mean_ms", "p99_ms", "fps", "longest_frame_ms", "startup_ms", "longest_load_frame_ms", "peak_rss_mb"],
            stats.Keys);
        // The run stops 30 frames into the level, so a higher number shows that earlier frames are
        // counted too.
        Assert.True(stats["frames"] > 30, run.Stdout);
        Assert.True(stats["mean_ms"] > 0 && stats["p99_ms"] > 0, run.Stdout);
        AssertFpsMatchesMean(stats["mean_ms"], stats["fps"]);
        Assert.True(stats["longest_frame_ms"] >= stats["p99_ms"], run.Stdout);
        Assert.True(stats["startup_ms"] > 0 && stats["longest_load_frame_ms"] > 0 && stats["peak_rss_mb"] > 10, run.Stdout);
    }

    [XvfbTheory]
    [InlineData(1280, 720)]
    [InlineData(400, 1000)]
    public void A_window_not_at_nine_by_sixteen_shows_the_whole_playfield_between_dark_bars(int width, int height)
    {
        string shot = Path.Combine(dir, "boxed.png");

        var run = Game($"--size {width}x{height} --scene 2_Flamingo --from-level --frames 30 --screenshot {Q(shot)} --data-dir {Q(Data)}");

        Assert.True(run.ExitCode == 0, "exit " + run.ExitCode + ": " + run.Stderr);
        var png = Png.Read(shot);
        Assert.Equal((width, height), (png.Width, png.Height));
        AssertBoxed(png);
    }

    [XvfbFact(needsXdotool: true)]
    public void F12_saves_a_screenshot_and_a_resized_window_keeps_its_playfield()
    {
        string shot = Path.Combine(dir, "after-resize.png");
        string work = Directory.CreateDirectory(Path.Combine(dir, "work")).FullName;
        string game = $"cd {Q(work)} && dotnet {Q(GameProcess.Dll)} --frames 600 --screenshot {Q(shot)} --data-dir {Q(Data)}";
        string log = Q(Path.Combine(Data, "debug.log"));

        // F12 is held until the game logs its picture: a press and release inside one frame would be a tap raylib
        // never sees, and a loaded machine makes frames long. Only then is the window resized.
        var run = GameProcess.UnderXvfb(
            $"{game} & pid=$!; " +
            "win=$(xdotool search --sync --onlyvisible --name '^Tavun$' | head -n 1); " +
            "xdotool windowfocus --sync \"$win\"; xdotool keydown F12; " +
            $"until grep -q '^screenshot: ' {log} 2>/dev/null || ! kill -0 $pid 2>/dev/null; do sleep 0.05; done; " +
            "xdotool keyup F12; xdotool windowsize --sync \"$win\" 1280 720; wait $pid",
            Timeout);

        Assert.True(run.ExitCode == 0, "exit " + run.ExitCode + ": " + run.Stderr);
        string[] saved = Directory.Exists(Path.Combine(Data, "screenshots"))
            ? Directory.GetFiles(Path.Combine(Data, "screenshots"), "tavun-*.png")
            : [];
        var single = Assert.Single(saved);
        var f12 = Png.Read(single);
        Assert.Equal((540, 960), (f12.Width, f12.Height));
        Assert.True(DistinctColours(f12) > 200, "F12 screenshot looks blank");

        // raylib's own F12 picture stays out of the folder the game was started in.
        Assert.Empty(Directory.GetFileSystemEntries(work));

        var resized = Png.Read(shot);
        Assert.Equal((1280, 720), (resized.Width, resized.Height));
        AssertBoxed(resized);
    }

    /// <summary>
    /// The work area is 728 pixels high, which gives 672 = 42 * 16 and 378 = 42 * 9. A size given
    /// on the command line is kept even though 960 is taller than the 768 pixel screen.
    /// </summary>
    [XvfbTheory]
    [InlineData("", 378, 672)]
    [InlineData("--size 540x960", 540, 960)]
    public void On_a_768_pixel_screen_the_first_window_fits_the_work_area_unless_a_size_is_given(string size, int width, int height)
    {
        string shot = Path.Combine(dir, "fit.png");

        // A desktop panel of 40 pixels, published as a window manager would; -noreset keeps it once xprop leaves.
        var run = GameProcess.UnderXvfb(
            "xprop -root -f _NET_WORKAREA 32c -set _NET_WORKAREA '0, 40, 1366, 728' && " +
            $"dotnet {Q(GameProcess.Dll)} {size} --frames 30 --screenshot {Q(shot)} --data-dir {Q(Data)}",
            Timeout,
            "-screen 0 1366x768x24 -noreset");

        Assert.True(run.ExitCode == 0, "exit " + run.ExitCode + ": " + run.Stderr);
        var png = Png.Read(shot);
        Assert.Equal((width, height), (png.Width, png.Height));
    }

    [XvfbTheory]
    [InlineData("none", null)]
    [InlineData("x11", GraphicsProbe.NoX11)]
    [InlineData("gl", GraphicsProbe.NoGl)]
    [InlineData("dri", GraphicsProbe.NoDriver)]
    public void A_missing_graphics_library_is_named_in_one_line_with_exit_2_before_any_window(string hidden, string? line)
    {
        // A file that is no library, first on the search path, hides the real one from every loader in the process,
        // raylib's included; Mesa looks for its drivers only where LIBGL_DRIVERS_PATH says.
        string libs = Directory.CreateDirectory(Path.Combine(dir, "libs")).FullName;
        string[] names = hidden switch
        {
            "x11" => [GraphicsProbe.X11Library],
            "gl" => GraphicsProbe.GlxLibraries,
            _ => [],
        };
        foreach (string name in names)
        {
            File.WriteAllBytes(Path.Combine(libs, name), []);
        }

        string env = hidden == "dri" ? $"LIBGL_DRIVERS_PATH={Q(libs)}" : $"LD_LIBRARY_PATH={Q(libs)}";
        var run = Game($"--frames 1 --data-dir {Q(Data)}", env);

        if (line is null)
        {
            Assert.True(run.ExitCode == 0, "exit " + run.ExitCode + ": " + run.Stderr);
            return;
        }

        Assert.True(run.ExitCode == 2, "exit " + run.ExitCode + ": " + run.Stderr);
        Assert.Equal(line, run.Stderr.Trim());
        Assert.Equal(string.Empty, run.Stdout.Trim());
    }

    [Fact]
    public void Without_a_display_it_says_so_in_one_line_and_exits_with_2()
    {
        var run = GameProcess.Run(
            "dotnet",
            [GameProcess.Dll, "--frames", "1"],
            Timeout,
            env =>
            {
                // Both variables must go, or the game could open a window on the desktop that runs
                // the tests.
                env.Remove("DISPLAY");
                env.Remove("WAYLAND_DISPLAY");
            });

        Assert.Equal(2, run.ExitCode);
        // Only surrounding white space is trimmed, so any extra line on stderr fails the test.
        Assert.Equal(Display.Missing, run.Stderr.Trim());
        Assert.Equal(string.Empty, run.Stdout.Trim());
    }

    [Fact]
    public void A_display_that_cannot_be_reached_is_no_display_rather_than_a_crash()
    {
        // raylib itself would crash here.
        string unused = UnusedDisplay();
        var run = GameProcess.Run("dotnet", [GameProcess.Dll, "--frames", "1"], Timeout, env => env["DISPLAY"] = unused);

        Assert.Equal(2, run.ExitCode);
        Assert.Equal(Display.Missing, run.Stderr.Trim());
    }

    [Fact]
    public void Bad_arguments_are_one_line_and_exit_2()
    {
        var run = GameProcess.Run("dotnet", [GameProcess.Dll, "--frames", "many"], Timeout);

        Assert.Equal(2, run.ExitCode);
        // After trimming, a single element means there is no line break inside the message.
        Assert.Single(run.Stderr.Trim().Split('\n'));
        Assert.StartsWith("Tavun: ", run.Stderr, StringComparison.Ordinal);
    }

    private string Data => Path.Combine(dir, "data");

    private static string Q(string s) => GameProcess.Quote(s);

    private static GameProcess.Result Game(string args, string environment = "") =>
        GameProcess.UnderXvfb($"{environment} dotnet {Q(GameProcess.Dll)} {args}", Timeout);

    /// <summary>
    /// Display n is taken if it has either a socket or a lock file in /tmp. The result has the form
    /// of DISPLAY, such as ":500".
    /// </summary>
    private static string UnusedDisplay()
    {
        for (int n = 500; n < 600; n++)
        {
            if (!File.Exists($"/tmp/.X11-unix/X{n}") && !File.Exists($"/tmp/.X{n}-lock"))
            {
                return ":" + n.ToString(CultureInfo.InvariantCulture);
            }
        }

        throw new InvalidOperationException("every display from :500 to :599 is taken");
    }

    internal static int DistinctColours(Png png)
    {
        var seen = new HashSet<int>();
        for (int i = 0; i < png.Rgba.Length; i += 4)
        {
            seen.Add((png.Rgba[i] << 16) | (png.Rgba[i + 1] << 8) | png.Rgba[i + 2]);
        }

        return seen.Count;
    }

    /// <summary>Bars on the two sides the playfield does not reach, and the playfield drawn edge to edge between them.</summary>
    private static void AssertBoxed(Png png)
    {
        var field = Playfield.ForWindow(png.Width, png.Height);
        bool sideBars = field.Pillarboxed(png.Width);
        Assert.True(sideBars != field.Letterboxed(png.Height), "expected bars on exactly one axis");
        int length = sideBars ? png.Height : png.Width;
        int start = sideBars ? field.X : field.Y;
        int size = sideBars ? field.Width : field.Height;
        int across = sideBars ? png.Width : png.Height;
        (byte, byte, byte) At(int along, int at) => sideBars ? png.Pixel(at, along) : png.Pixel(along, at);

        for (int i = 0; i < length; i += 7)
        {
            Assert.Equal(Bar, At(i, 0));
            Assert.Equal(Bar, At(i, start - 1));
            Assert.Equal(Bar, At(i, start + size));
            Assert.Equal(Bar, At(i, across - 1));
        }

        // The playfield itself is drawn, edge to edge.
        int drawn = 0;
        int lines = 0;
        for (int i = 0; i < length; i += 7, lines++)
        {
            if (At(i, start + 1) != Bar && At(i, start + size - 2) != Bar)
            {
                drawn++;
            }
        }

        Assert.True(drawn > lines * 9 / 10, $"only {drawn} of {lines} lines reach the playfield's edges");
    }

    /// <summary>
    /// fps is 1000 / mean, both printed rounded (0.01 ms, 0.1 fps): whatever the frame rate, the check allows exactly
    /// the printing's rounding, so a rate near a half or a fast frame cannot fail it.
    /// </summary>
    private static void AssertFpsMatchesMean(double meanMs, double fps)
    {
        // A printed mean of 16.67 stands for 16.665 to 16.675, so fps may lie between about 59.92
        // and 60.06.
        double low = (1000 / (meanMs + 0.005)) - 0.05;
        // A mean printed as 0.00 could be as good as zero, which leaves fps with no upper bound
        // and would otherwise make the divisor negative.
        double high = (meanMs > 0.005 ? 1000 / (meanMs - 0.005) : double.PositiveInfinity) + 0.05;
        Assert.True(fps >= low && fps <= high, $"fps={fps} does not match mean_ms={meanMs} (expected {low:0.00} to {high:0.00})");
    }

    /// <summary>The name=value lines of --stats, in order.</summary>
    private static Dictionary<string, double> StatsLines(string stdout)
    {
        var found = new Dictionary<string, double>();
        foreach (Match m in StatsLine().Matches(stdout))
        {
            // Add throws on a repeated name, so a value printed twice fails the test.
            found.Add(m.Groups["name"].Value, double.Parse(m.Groups["value"].Value, CultureInfo.InvariantCulture));
        }

        return found;
    }

    /// <summary>
    /// Multiline lets ^ and $ match at each line. A line with a sign, a unit or other text is
    /// skipped, so its name is then missing from the keys.
    /// </summary>
    [GeneratedRegex(@"^(?<name>[a-z_0-9]+)=(?<value>\d+(\.\d+)?)$", RegexOptions.Multiline)]
    private static partial Regex StatsLine();
}
