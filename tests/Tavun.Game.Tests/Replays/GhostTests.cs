/*
 * Proves that the ghost of a kept best run shows up without influencing play, and that its menu
 * switch is stored. The first test makes a best replay with one headless process, copies it into
 * two fresh data folders, and runs the same seeded game in both, with ShowGhost as the one
 * gameplay setting that differs. The second test presses the switch in the options menu in each of
 * four languages and reads the store.
 */
using System.Text.Json.Nodes;
using Xunit;

namespace Tavun.Game.Tests.Replays;

/// <summary>The best run's ghost comes into a location that has one, goes with its switch, and changes nothing of the run.</summary>
public sealed class GhostTests : IDisposable
{
    /// <summary>
    /// A new GUID for each instance keeps test runs apart, so parallel runs do not share replays.
    /// </summary>
    private readonly string dir = Path.Combine(Path.GetTempPath(), "tavun-ghost-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try
        {
            // A missing folder throws DirectoryNotFoundException, which is an IOException, so the
            // catch below covers it too.
            Directory.Delete(dir, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    [Fact]
    public async Task A_kept_best_brings_its_ghost_and_the_run_beside_it_is_the_same_as_without()
    {
        string first = Path.Combine(dir, "first");
        // Seed 3 makes the best run and seed 8 the runs beside it, so the player and the ghost do
        // not simply play the same game.
        Assert.Equal(0, (await HeadlessRun.Run("--scene", "2_Flamingo", "--bot", "--seed", "3", "--frames", "1500", "--data-dir", first)).ExitCode);
        Assert.True(File.Exists(Path.Combine(first, "replays", "best-2_Flamingo-medium.tvr")));

        async Task<JsonObject> Second(string name, string ghost)
        {
            // Each run gets its own copy, so whatever one run writes cannot alter what the other
            // starts from. Just the replays are copied, not the rest of the first run's data.
            string data = Path.Combine(dir, name);
            Directory.CreateDirectory(Path.Combine(data, "replays"));
            foreach (var f in Directory.GetFiles(Path.Combine(first, "replays")))
            {
                File.Copy(f, Path.Combine(data, "replays", Path.GetFileName(f)));
            }

            // Seed and clock are fixed so that the ghost switch is left as the cause of any
            // difference.
            var run = await HeadlessRun.Run("--scene", "2_Flamingo", "--bot", "--seed", "8", "--frames", "1200", "--now", "2026-12-01T10:00:00",
                "--set", "ShowGhost=" + ghost, "--data-dir", data, "--json");
            Assert.Equal(0, run.ExitCode);
            return JsonNode.Parse(run.Stdout)!.AsObject();
        }

        var with = await Second("with", "1");
        var without = await Second("without", "0");

        var texts = with["screen"]!["texts"]!.AsArray().Select(t => (string?)t).ToList();
        // The labels prove that the ghost was really there; otherwise the equality below would
        // hold for two runs without one.
        Assert.Contains("AHEAD", texts);
        Assert.Contains("BEHIND", texts);
        Assert.DoesNotContain("AHEAD", without["screen"]!["texts"]!.AsArray().Select(t => (string?)t));
        // The screen part is left out because its texts differ by design.
        foreach (var part in (string[])["run", "player", "camera", "events", "scenesLoaded", "errors", "level", "achievements"])
        {
            Assert.Equal(without[part]!.ToJsonString(), with[part]!.ToJsonString());
        }
    }
}

/// <summary>The ghost's switch on the comfort page, in the player's language, kept for the next launch.</summary>
public sealed class GhostSwitchTests
{
    [Theory]
    [InlineData(0, "Ghost of your best run", "SHOWN", "HIDDEN")]
    [InlineData(1, "Fantôme de votre meilleure partie", "VISIBLE", "MASQUÉ")]
    [InlineData(2, "Kivuli cha mchezo wako bora", "INAONEKANA", "IMEFICHWA")]
    [InlineData(3, "Fantasma della tua partita migliore", "VISIBILE", "NASCOSTO")]
    public void The_switch_turns_the_ghost_off_and_says_so(int language, string caption, string shown, string hidden)
    {
        var dir = Path.Combine(Path.GetTempPath(), "tavun-ghost-switch-" + Guid.NewGuid().ToString("N"));
        try
        {
            // Declared inside the try, so the run is disposed before the finally block deletes its
            // folder.
            using var run = new Tavun.Game.Tests.Menus.MenuRun("Options", Tavun.Game.Tests.Menus.MenuRun.T0, dir, ("LanguagePrompt", "1"), ("Language", language.ToString(System.Globalization.CultureInfo.InvariantCulture)));
            run.Frames(3);
            run.Press("ComfortButton");
            Assert.Contains(caption, run.Texts());
            Assert.Contains(shown, run.Texts());

            run.Press("GhostToggle");

            // The fallback is 1, so a key that was never written would read as shown and fail.
            // Only a stored 0 passes.
            Assert.Equal(0, run.Runtime.Store.GetInt(Tavun.Game.State.ReplayKeys.Ghost, 1));
            Assert.Contains(hidden, run.Texts());
            Assert.DoesNotContain(shown, run.Texts());
        }
        finally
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
