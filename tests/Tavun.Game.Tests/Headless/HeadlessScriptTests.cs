/*
 * Checks the headless host's input scripts and its --now flag from end to end. RunScript writes a
 * script to a temporary file, parses a command line that names it, runs the frames and returns the
 * JSON report, on which the tests assert. Malformed scripts and times go straight to the parsers,
 * because they must be refused before anything runs. An action that parses but cannot be carried
 * out is instead reported among the run's errors.
 */
using System.Text.Json.Nodes;
using Tavun.Game;
using Tavun.Headless;
using Xunit;

namespace Tavun.Game.Tests.Headless;

public sealed class HeadlessScriptTests
{
    /// <summary>
    /// The script goes through a real file and the --input flag, so the command line's handling is
    /// tested along with the script. The file must outlive the run and is deleted even when parsing
    /// or running throws. The local clock's time is added to the report as "now", to the
    /// millisecond.
    /// </summary>
    internal static JsonObject RunScript(string script, int frames, params string[] args)
    {
        var file = Path.Combine(Path.GetTempPath(), "tavun-script-" + Guid.NewGuid().ToString("N") + ".txt");
        File.WriteAllText(file, script);
        try
        {
            var o = CommandLine.Parse([.. args, "--input", file, "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
            using var run = new HeadlessRunner(o);
            run.Run(frames);
            var report = run.Report();
            report["now"] = run.Runtime.LocalClock.Now.ToString("yyyy-MM-ddTHH:mm:ss.fff", System.Globalization.CultureInfo.InvariantCulture);
            return report;
        }
        finally
        {
            File.Delete(file);
        }
    }

    // The boot's frame runs before the script's first: one sixtieth more than the script's frames.
    [Theory]
    [InlineData("", 60, "2026-03-01T10:00:01.016")]
    [InlineData("2 clock +25\n", 60, "2026-03-01T10:25:01.016")]
    [InlineData("2 clock +0.5\n3 clock -90\n", 60, "2026-03-01T08:30:31.016")]
    [InlineData("1 clock -1440\n", 120, "2026-02-28T10:00:02.016")]
    public void The_local_clock_starts_at_now_and_follows_the_frames_and_the_script(string script, int frames, string expected)
    {
        // Sixty script frames and the boot's one make 61/60 s, which is 1.0166 s and prints as
        // 01.016 because the format cuts off further digits. Clock steps are in minutes: +0.5 and
        // -90 make -89.5, so 10:00:00 becomes 08:30:30 before the frames are added.
        var report = RunScript(script, frames, "--scene", "2_Flamingo", "--now", "2026-03-01T10:00:00");
        Assert.Equal(expected, (string?)report["now"]);
    }

    /// <summary>
    /// The rows are a month that does not exist, a space where the T belongs, and a plain word. The
    /// message must name the flag so the user knows which argument to correct.
    /// </summary>
    [Theory]
    [InlineData("2026-13-01T10:00:00")]
    [InlineData("2026-03-01 10:00:00")]
    [InlineData("yesterday")]
    public void A_bad_now_is_refused_with_a_reason(string value)
    {
        var e = Assert.Throws<ArgumentException>(() => CommandLine.Parse(["--now", value]));
        Assert.Contains("--now", e.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// In turn: a clock step without its sign, a sign without a number, a set without "=" and a
    /// press without a name.
    /// </summary>
    [Theory]
    [InlineData("1 clock 25\n")]
    [InlineData("1 clock +\n")]
    [InlineData("1 set GainedCoins\n")]
    [InlineData("1 press\n")]
    public void Bad_game_actions_are_refused_with_their_line(string script)
    {
        var e = Assert.Throws<ArgumentException>(() => InputScript.Parse(script));
        Assert.Contains("input line 1", e.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// A set value runs to the end of the line, spaces included, and is stored without checking its
    /// meaning. The press of a missing button does not stop the run: the report is still returned,
    /// with one error line that quotes the name.
    /// </summary>
    [Fact]
    public void Set_writes_at_its_frame_and_a_press_of_a_missing_button_is_an_error_line()
    {
        var report = RunScript("3 set GainedCoins=4321\n4 set LastEnergyRecharge=not a time\n5 press No Such Button\n", 10, "--scene", "2_Flamingo");
        Assert.Equal("4321", (string?)report["prefs"]!["GainedCoins"]);
        Assert.Equal("not a time", (string?)report["prefs"]!["LastEnergyRecharge"]);
        var errors = report["errors"]!.AsArray().Select(e => (string?)e).ToList();
        Assert.Contains("press: no visible, interactive button named 'No Such Button'", errors);
    }

    /// <summary>
    /// Two separate runs are compared, one untouched and one with a press at frame 5. The first
    /// shows that the pause menu's entries are absent beforehand, so finding them in the second,
    /// with time stopped, is the work of the press.
    /// </summary>
    [Fact]
    public void Screen_lists_what_shows_and_a_press_acts_on_it()
    {
        var before = RunScript(string.Empty, 10, "--scene", "2_Flamingo");
        var buttons = before["screen"]!["buttons"]!.AsArray().Select(b => (string?)b).ToList();
        var texts = before["screen"]!["texts"]!.AsArray().Select(b => (string?)b).ToList();
        Assert.Contains("PauseButton", buttons);
        Assert.DoesNotContain("Resume", buttons);
        Assert.DoesNotContain("PAUSED", texts);

        var paused = RunScript("5 press PauseButton\n", 10, "--scene", "2_Flamingo");
        Assert.Equal(0f, (float)paused["timeScale"]!);
        Assert.Contains("Resume", paused["screen"]!["buttons"]!.AsArray().Select(b => (string?)b));
        Assert.Contains("PAUSED", paused["screen"]!["texts"]!.AsArray().Select(b => (string?)b));
    }
}
