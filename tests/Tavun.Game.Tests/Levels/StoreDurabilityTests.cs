using System.Diagnostics;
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
            var launches = 0;
            var lastCount = 0;
            for (var round = 0; round < 5; round++)
            {
                var psi = new ProcessStartInfo("dotnet", [headless, "--scene", "2_Flamingo", "--frames", "100000", "--bot", "--data-dir", dir])
                {
                    RedirectStandardOutput = true,
                    RedirectStandardError = true,
                };
                using var p = Process.Start(psi)!;
                WaitForLevel(dir, round + 1);
                Thread.Sleep(300 + (round * 170));
                p.Kill(entireProcessTree: true);
                p.WaitForExit();
                launches++;

                // Every launch that reached the level counted one boot; no earlier count may be lost to a kill.
                using var store = new SqliteSettingsStore(DataFolder.StorePath(dir), _ => { });
                Assert.True(store.IsPersistent);
                Assert.True(store.HasKey("GamePlayed"));
                var count = store.GetInt("ShareTimer");
                Assert.InRange(count, lastCount + 1, launches);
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

    /// <summary>Waits until the game of this launch has logged its level start (the level's first scene load).</summary>
    private static void WaitForLevel(string dir, int launch)
    {
        var log = Path.Combine(dir, "debug.log");
        var deadline = DateTime.UtcNow.AddSeconds(60);
        while (DateTime.UtcNow < deadline)
        {
            if (File.Exists(log))
            {
                using var f = new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
                using var r = new StreamReader(f);
                var text = r.ReadToEnd();
                if (CountOf(text, "scene: 2_Flamingo") >= launch)
                {
                    return;
                }
            }

            Thread.Sleep(50);
        }

        Assert.Fail("the game did not reach the level within a minute");
    }

    private static int CountOf(string text, string what)
    {
        var n = 0;
        for (var i = text.IndexOf(what, StringComparison.Ordinal); i >= 0; i = text.IndexOf(what, i + 1, StringComparison.Ordinal))
        {
            n++;
        }

        return n;
    }
}
