/*
 * Runs the game in a virtual X window with a bot and a fixed seed, then passes the recording it
 * wrote to the headless player in a second process. The two share nothing but that file, so the
 * verdict comes from the player's exit code and its line on stderr. One test names the recording
 * itself with --record; the other takes what the game keeps in its data directory unasked. xUnit
 * builds a new instance for each test, so each starts with an empty directory that Dispose
 * removes.
 */
using Xunit;

namespace Tavun.Desktop.Tests;

/// <summary>
/// A run recorded in the window (its frames as long as the window made them, its loads held for its art) plays again
/// headless to the same end, and the window keeps it in "replays/" beside the store.
/// </summary>
public sealed class ReplayWindowTests : IDisposable
{
    /// <summary>
    /// Given to each process separately: a test starts two in turn, so it may wait up to twice
    /// this.
    /// </summary>
    private static readonly TimeSpan Timeout = TimeSpan.FromMinutes(4);
    private readonly string dir = Path.Combine(Path.GetTempPath(), "tavun-replay-window-" + Guid.NewGuid().ToString("N"));

    public ReplayWindowTests() => Directory.CreateDirectory(dir);

    public void Dispose()
    {
        // A file still held open raises IOException; it is swallowed so that cleanup cannot fail a
        // test that passed.
        try
        {
            Directory.Delete(dir, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    [XvfbFact]
    public void A_window_run_replays_headless_to_the_same_end()
    {
        string data = Path.Combine(dir, "data");
        string file = Path.Combine(dir, "window.tvr");
        var window = GameProcess.UnderXvfb(
            $"dotnet {GameProcess.Quote(GameProcess.Dll)} --scene 2_Flamingo --bot --seed 6 --size 540x960 --from-level --frames 1500 --record {GameProcess.Quote(file)} --data-dir {GameProcess.Quote(data)}",
            Timeout);
        Assert.True(window.ExitCode == 0, "exit " + window.ExitCode + ": " + window.Stderr);
        Assert.True(File.Exists(file));

        string headless = Path.Combine(AppContext.BaseDirectory, "Tavun.Headless.dll");
        var replay = GameProcess.Run("dotnet", [headless, "--replay", file, "--json"], Timeout);

        Assert.True(replay.ExitCode == 0, "exit " + replay.ExitCode + ": " + replay.Stderr);
        // The verdict is read from stderr, while --json puts its report on stdout.
        Assert.Contains("replay: the end matches the recording", replay.Stderr, StringComparison.Ordinal);
        Assert.Contains("\"scene\": \"2_Flamingo\"", replay.Stdout, StringComparison.Ordinal);
    }

    [XvfbFact]
    public void A_window_keeps_its_last_run_and_the_best_beside_the_store()
    {
        string data = Path.Combine(dir, "data");
        var window = GameProcess.UnderXvfb(
            $"dotnet {GameProcess.Quote(GameProcess.Dll)} --scene 3_Buffalo_Miggration --bot --seed 2 --size 540x960 --from-level --frames 600 --data-dir {GameProcess.Quote(data)}",
            Timeout);
        Assert.True(window.ExitCode == 0, "exit " + window.ExitCode + ": " + window.Stderr);

        string kept = Path.Combine(data, "replays");
        Assert.True(File.Exists(Path.Combine(kept, "last.tvr")));
        // The data directory was new, so this single run is both the last and the best.
        Assert.True(File.Exists(Path.Combine(kept, "best-3_Buffalo_Miggration-medium.tvr")));
        Assert.Empty(Directory.GetFiles(kept, "*.part"));

        string headless = Path.Combine(AppContext.BaseDirectory, "Tavun.Headless.dll");
        var replay = GameProcess.Run("dotnet", [headless, "--replay", Path.Combine(kept, "last.tvr")], Timeout);
        Assert.True(replay.ExitCode == 0, "exit " + replay.ExitCode + ": " + replay.Stderr);
        Assert.Contains("replay: the end matches the recording", replay.Stderr, StringComparison.Ordinal);
    }
}
