/*
 * Runs the headless host in separate processes to show that a recording alone is enough to repeat
 * a run. Most tests record to a file in a temporary folder, replay it in a fresh process, and
 * compare stdout, the verdict on stderr, or both. The others play a kept best from the level
 * select and feed the host replays it must refuse. JSON goes to stdout and the verdict to stderr,
 * so the two can be checked apart.
 */
using Xunit;

namespace Tavun.Game.Tests.Replays;

/// <summary>
/// A run recorded with --record and played again with --replay gives the same JSON, byte for byte: the same frames,
/// events, store and final state, through deaths, reloads, panels and the scenes after them.
/// </summary>
public sealed class ReplayHostTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "tavun-replays-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// The tests write scripts and recordings straight into this folder, so it must exist before
    /// they run. xUnit makes a new instance for each test case, so each has its own.
    /// </summary>
    public ReplayHostTests() => Directory.CreateDirectory(dir);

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

    [Theory]
    [InlineData("2_Flamingo", 4000, "5")]
    [InlineData("7_Viruga", 4000, "3")]
    [InlineData("16_Kribi", 4000, "3")]
    [InlineData("0_TutorialStage", 3000, "3")]
    [InlineData("17_FinalStage", 3000, "3")]
    public async Task An_autopilot_run_replayed_headless_gives_the_same_json(string scene, int frames, string seed)
    {
        var file = Path.Combine(dir, scene + ".tvr");
        var original = await HeadlessRun.Run("--scene", scene, "--bot", "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "--seed", seed, "--now", "2026-12-01T10:00:00", "--record", file, "--json");
        Assert.Equal(0, original.ExitCode);

        // No scene, seed or clock is passed, so all of them must come from the recording.
        var replayed = await HeadlessRun.Run("--replay", file, "--json");

        Assert.Equal(0, replayed.ExitCode);
        Assert.Equal(original.Stdout, replayed.Stdout);
        Assert.Contains("replay: the end matches the recording", replayed.Stderr, StringComparison.Ordinal);

        // A tape of input, not a film: about a minute of play in a few KB.
        Assert.InRange(new FileInfo(file).Length, 256, 32 * 1024);
    }

    [Fact]
    public async Task A_scripted_run_with_presses_stores_and_clock_moves_replays_the_same()
    {
        var script = Path.Combine(dir, "run.txt");
        // The closing quotes set the indentation that is stripped, so each line of the file begins
        // with its number. Besides input, the script changes a stored value and moves the clock,
        // which the recording must carry as well.
        File.WriteAllText(script, """
            5 click 270 500
            10 hold Right 45
            70 stick -0.73 0.2 30
            120 click 300 300
            150 key Escape
            170 press Resume
            180 set GroundMultiplier=0
            200 clock +3.5
            260 padhold DPadLeft 20
            300 touch 1 120 240 3
            """);
        var file = Path.Combine(dir, "scripted.tvr");
        var original = await HeadlessRun.Run("--scene", "3_Buffalo_Miggration", "--input", script, "--frames", "1500", "--seed", "9",
            "--now", "2026-12-01T10:00:00", "--record", file, "--json");
        Assert.Equal(0, original.ExitCode);

        // The script is not passed again; what it did has to come from the recording.
        var replayed = await HeadlessRun.Run("--replay", file, "--json");

        Assert.Equal(original.Stdout, replayed.Stdout);
        Assert.Contains("replay: the end matches the recording", replayed.Stderr, StringComparison.Ordinal);
    }

    [Fact]
    public async Task A_run_started_from_the_level_select_replays_to_the_same_end_from_a_fresh_boot()
    {
        // As a window's run starts: after menus that moved the clock, the generator and the store.
        var file = Path.Combine(dir, "menus.tvr");
        // This run prints no JSON, so the proof is the verdict on stderr and not equal output.
        var original = await HeadlessRun.Run("--scene", "LevelSelect", "--bot", "--frames", "6000", "--seed", "4",
            "--now", "2026-12-01T10:00:00", "--record", file);
        Assert.Equal(0, original.ExitCode);

        var replayed = await HeadlessRun.Run("--replay", file, "--json");

        Assert.Equal(0, replayed.ExitCode);
        Assert.Contains("replay: the end matches the recording", replayed.Stderr, StringComparison.Ordinal);
    }

    [Fact]
    public async Task Watch_best_on_the_level_select_plays_the_focused_stages_best_to_its_end()
    {
        var data = Path.Combine(dir, "data");
        Assert.Equal(0, (await HeadlessRun.Run("--scene", "0_TutorialStage", "--bot", "--frames", "900", "--data-dir", data)).ExitCode);
        // The second stage is played last, and the level select is expected to have it in focus:
        // the final scene must be 0_TutorialStage2.
        Assert.Equal(0, (await HeadlessRun.Run("--scene", "0_TutorialStage2", "--bot", "--frames", "400", "--data-dir", data)).ExitCode);
        var script = Path.Combine(dir, "watch.txt");
        File.WriteAllText(script, "40 press WatchBest\n");

        // Pressing at 40 leaves 560 of the 600 frames for a best of 400 frames, enough to reach
        // the closing text.
        var run = await HeadlessRun.Run("--scene", "LevelSelect", "--frames", "600", "--input", script, "--data-dir", data, "--json");

        var json = System.Text.Json.Nodes.JsonNode.Parse(run.Stdout)!;
        Assert.Equal("0_TutorialStage2", (string?)json["scene"]);
        Assert.Empty(json["errors"]!.AsArray());
        Assert.Contains("REPLAY OVER", json["screen"]!["texts"]!.AsArray().Select(t => (string?)t));
    }

    [Theory]
    [InlineData("garbage", "not a Tavun replay")]
    [InlineData("cut", "cut short")]
    [InlineData("newer", "newer version")]
    [InlineData("missing", "no replay at")]
    public async Task A_replay_that_cannot_be_played_is_one_line_and_exit_2(string fault, string reason)
    {
        var file = Path.Combine(dir, "bad.tvr");
        var good = Path.Combine(dir, "good.tvr");
        Assert.Equal(0, (await HeadlessRun.Run("--scene", "2_Flamingo", "--bot", "--frames", "120", "--record", good)).ExitCode);
        var bytes = File.ReadAllBytes(good);
        // "missing" has no case on purpose of the data: nothing is written, so the path given to
        // the host does not exist.
        switch (fault)
        {
            case "garbage":
                File.WriteAllText(file, "hello, this is no replay");
                break;
            case "cut":
                File.WriteAllBytes(file, bytes[..(bytes.Length / 2)]);
                break;
            case "newer":
                // Byte 4 is the low byte of the format number, so the file claims format 9 while
                // the rest stays as recorded.
                bytes[4] = 9;
                File.WriteAllBytes(file, bytes);
                break;
        }

        var run = await HeadlessRun.Run("--replay", file, "--json");

        Assert.Equal(2, run.ExitCode);
        // The trim removes the final line end, so a one-line message splits into exactly one
        // piece.
        var line = Assert.Single(run.Stderr.Trim().Split('\n'));
        Assert.Contains(reason, line, StringComparison.Ordinal);
        // Even with --json a refused replay prints nothing to stdout, so a caller reading JSON
        // must look at the exit code first.
        Assert.Equal(string.Empty, run.Stdout);
    }
}
