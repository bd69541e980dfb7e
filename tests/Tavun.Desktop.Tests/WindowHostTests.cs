using Xunit;

namespace Tavun.Desktop.Tests;

/// <summary>The window host's own keys, focus and memory, driven with xdotool on a virtual X server.</summary>
public sealed class WindowHostTests : IDisposable
{
    private static readonly TimeSpan Timeout = TimeSpan.FromMinutes(3);

    private readonly string dir = Directory.CreateTempSubdirectory("tavun-host-").FullName;

    private string Data => Path.Combine(dir, "data");

    private string Log => Path.Combine(Data, "debug.log");

    private string Shots => Path.Combine(Data, "screenshots");

    public void Dispose()
    {
        try
        {
            Directory.Delete(dir, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    [XvfbFact(needsXdotool: true)]
    public void Quick_taps_of_F11_Alt_Enter_and_F12_all_count_and_full_screen_is_kept_for_the_next_launch()
    {
        // Each tap goes down and up at once, inside one frame. The frame limit only bounds a run whose taps were lost.
        string shot = Path.Combine(dir, "next.png");
        var run = GameProcess.UnderXvfb(
            Start("--frames 3000") +
            $"until grep -q '^scene: MainMenu' {Q(Log)} 2>/dev/null || ! kill -0 $pid 2>/dev/null; do sleep 0.05; done; " +
            "xdotool windowfocus --sync \"$win\"; xdotool key --delay 40 F11 F11 F11 F11 alt+Return F12 F12; " +
            $"until [ \"$(grep -c '^window: full screen' {Q(Log)})\" -ge 5 ] && [ \"$(ls {Q(Shots)} 2>/dev/null | wc -l)\" -ge 2 ] || ! kill -0 $pid 2>/dev/null; do sleep 0.05; done; " +
            "kill $pid; wait $pid; " +
            $"dotnet {Q(GameProcess.Dll)} --frames 30 --screenshot {Q(shot)} --data-dir {Q(Data)}",
            Timeout);

        Assert.True(run.ExitCode == 0, "exit " + run.ExitCode + ": " + run.Stderr);
        string[] toggles = File.ReadLines(Log).Where(l => l.StartsWith("window: full screen", StringComparison.Ordinal)).ToArray();
        Assert.Equal(["on", "off", "on", "off", "on"], toggles.Select(l => l["window: full screen ".Length..]));
        Assert.Equal(2, Directory.GetFiles(Shots, "tavun-*.png").Length);

        // An odd number of toggles left it full screen: the next launch opens so, over the whole screen.
        var next = Png.Read(shot);
        Assert.Equal((1280, 1024), (next.Width, next.Height));
    }

    [XvfbFact(needsXdotool: true)]
    public void A_size_the_player_chose_is_kept_for_the_next_launch()
    {
        // F12's picture is taken at the size the game measured, which it keeps in the same frame.
        string shot = Path.Combine(dir, "next.png");
        var run = GameProcess.UnderXvfb(
            Start("--frames 3000") +
            "xdotool windowsize --sync \"$win\" 450 900; xdotool windowfocus --sync \"$win\"; xdotool keydown F12; " +
            $"until grep -q '^screenshot: ' {Q(Log)} 2>/dev/null || ! kill -0 $pid 2>/dev/null; do sleep 0.05; done; " +
            "xdotool keyup F12; kill $pid; wait $pid; " +
            $"dotnet {Q(GameProcess.Dll)} --frames 30 --screenshot {Q(shot)} --data-dir {Q(Data)}",
            Timeout);

        Assert.True(run.ExitCode == 0, "exit " + run.ExitCode + ": " + run.Stderr);
        var f12 = Png.Read(Assert.Single(Directory.GetFiles(Shots, "tavun-*.png")));
        Assert.Equal((450, 900), (f12.Width, f12.Height));
        var next = Png.Read(shot);
        Assert.Equal((450, 900), (next.Width, next.Height));
    }

    [XvfbTheory]
    [InlineData(null, true)]
    [InlineData("0", false)]
    public void A_run_whose_window_loses_the_focus_pauses_unless_switched_off(string? pauseOnFocusLoss, bool pauses)
    {
        // Another program's window takes the focus once the level runs.
        string set = pauseOnFocusLoss is null ? string.Empty : "--set PauseOnFocusLoss=" + pauseOnFocusLoss;
        var run = GameProcess.UnderXvfb(
            Start($"--scene 2_Flamingo --frames 3000 {set}") +
            $"until grep -q '^scene: 2_Flamingo' {Q(Log)} 2>/dev/null || ! kill -0 $pid 2>/dev/null; do sleep 0.05; done; " +
            "xdotool windowfocus --sync \"$win\"; " +
            $"until grep -q '^window: has the focus' {Q(Log)} 2>/dev/null || ! kill -0 $pid 2>/dev/null; do sleep 0.05; done; " +
            "xmessage -name other 'another program' & other=$!; " +
            "owin=$(xdotool search --sync --onlyvisible --name '^other$' | head -n 1); xdotool windowfocus --sync \"$owin\"; " +
            $"until grep -q '^window: focus lost' {Q(Log)} 2>/dev/null || ! kill -0 $pid 2>/dev/null; do sleep 0.05; done; " +
            // A run pauses only once its pause gate is open (the level under way): where a pause is expected, the
            // focus goes back and forth until the game says it paused, or some twenty tries.
            (pauses
                ? $"for i in $(seq 1 20); do grep -q '^pause: the window lost focus' {Q(Log)} 2>/dev/null && break; " +
                  "xdotool windowfocus --sync \"$win\"; sleep 0.5; xdotool windowfocus --sync \"$owin\"; sleep 0.5; done; "
                : string.Empty) +
            "kill $other $pid; wait $pid; exit 0",
            Timeout);

        Assert.True(run.ExitCode == 0, "exit " + run.ExitCode + ": " + run.Stderr);
        string log = File.ReadAllText(Log);
        Assert.Contains("window: focus lost", log, StringComparison.Ordinal);
        Assert.Matches("(?m)^font: /.+\\.(ttf|otf)$", log);
        Assert.Equal(pauses, log.Contains("pause: the window lost focus", StringComparison.Ordinal));
    }

    [Fact]
    public void Help_prints_the_flags_and_exits_0_without_a_window()
    {
        var run = GameProcess.Run("dotnet", [GameProcess.Dll, "--frames", "many", "--help"], Timeout, env => env.Remove("DISPLAY"));

        Assert.Equal(0, run.ExitCode);
        Assert.Equal(string.Empty, run.Stderr);
        foreach (string flag in (string[])["--scene", "--data-dir", "--seed", "--bot", "--frames", "--tour", "--from-level", "--screenshot", "--stats", "--size", "--link", "--set", "--now", "--help"])
        {
            Assert.Contains("  " + flag + " ", run.Stdout, StringComparison.Ordinal);
        }
    }

    private static string Q(string s) => GameProcess.Quote(s);

    /// <summary>Starts the game in the background ($pid) and waits for its window ($win).</summary>
    private string Start(string args) =>
        $"dotnet {Q(GameProcess.Dll)} {args} --data-dir {Q(Data)} & pid=$!; " +
        "win=$(xdotool search --sync --onlyvisible --name '^Tavun$' | head -n 1); ";
}
