using System.Diagnostics;
using Microsoft.Data.Sqlite;
using Tavun.Engine.Storage;
using Xunit;

namespace Tavun.Game.Tests.Levels;

/// <summary>Kills a running game process again and again; the store must open every time with what was written.</summary>
public sealed class StoreDurabilityTests
{
    [Fact]
    public void A_store_killed_mid_play_opens_with_every_earlier_write()
    {
        var headless = Path.Combine(AppContext.BaseDirectory, "Tavun.Headless.dll");
        Assert.True(File.Exists(headless), "the headless host is built next to the tests");
        var dir = Path.Combine(Path.GetTempPath(), "tavun-kill-" + Guid.NewGuid().ToString("N"));
        try
        {
            var lastCount = 0;
            for (var launch = 1; launch <= 5; launch++)
            {
                var psi = new ProcessStartInfo("dotnet", [headless, "--scene", "2_Flamingo", "--frames", "10000000", "--bot", "--data-dir", dir])
                {
                    RedirectStandardOutput = true,
                    RedirectStandardError = true,
                };
                using var p = Process.Start(psi)!;

                // Killed only once this launch's boot count is committed and its level is being played.
                WaitUntil(p, dir, () => StoredShareTimer(dir) > lastCount && PlayingLevel(dir, launch));
                p.Kill(entireProcessTree: true);
                p.WaitForExit();

                // Every launch counted one boot; no earlier count may be lost to a kill.
                using var store = new SqliteSettingsStore(DataFolder.StorePath(dir), _ => { });
                Assert.True(store.IsPersistent);
                Assert.True(store.HasKey("GamePlayed"));
                var count = store.GetInt("ShareTimer");
                Assert.InRange(count, lastCount + 1, launch);
                lastCount = count;
            }

            Assert.Empty(Directory.GetFiles(dir, "*.damaged-*"));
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

    /// <summary>Polls what the game reports until the condition holds; the game ending first is a failure.</summary>
    private static void WaitUntil(Process game, string dir, Func<bool> condition)
    {
        // Only a bound on a broken game, so the run cannot hang; the test itself waits on the condition.
        var bound = Stopwatch.StartNew();
        while (!condition())
        {
            if (game.HasExited)
            {
                Assert.Fail("the game ended early: " + game.StandardError.ReadToEnd());
            }

            if (bound.Elapsed > TimeSpan.FromMinutes(2))
            {
                var log = Path.Combine(dir, "debug.log");
                Assert.Fail("the game never reached the level; its log: " + (File.Exists(log) ? File.ReadAllText(log) : "none"));
            }

            Thread.Sleep(20);
        }
    }

    /// <summary>The boot count as committed on disk, read by a connection of our own (-1 while there is none).</summary>
    private static long StoredShareTimer(string dir)
    {
        var path = DataFolder.StorePath(dir);
        if (!File.Exists(path))
        {
            return -1;
        }

        try
        {
            using var c = new SqliteConnection($"Data Source={path};Mode=ReadOnly;Pooling=False");
            c.Open();
            using var q = c.CreateCommand();
            q.CommandText = "SELECT ival FROM prefs WHERE key = 'ShareTimer'";
            return q.ExecuteScalar() is long n ? n : -1;
        }
        catch (SqliteException)
        {
            // The file or its table is still being made.
            return -1;
        }
    }

    /// <summary>True once the debug log shows this launch (the Nth start) has loaded the level.</summary>
    private static bool PlayingLevel(string dir, int launch)
    {
        var log = Path.Combine(dir, "debug.log");
        if (!File.Exists(log))
        {
            return false;
        }

        using var f = new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var r = new StreamReader(f);
        var starts = r.ReadToEnd().Split("tavun: start ");
        return starts.Length == launch + 1 && starts[^1].Contains("scene: 2_Flamingo", StringComparison.Ordinal);
    }
}
