/*
 * Runs the debug and analytics logs against a full disk and against paths that are not ordinary
 * files. Each test then checks that the entries are still held in memory, whatever became of the
 * file. A temporary folder belongs to each test, since xUnit makes a new instance of the class per
 * test and disposes it afterwards.
 */
using System.Diagnostics;
using Tavun.Engine.Core;
using Tavun.Engine.Tests.Storage;
using Xunit;

namespace Tavun.Engine.Tests.Core;

/// <summary>No log write may stop the game: full disks and odd files make a log go quiet, never throw.</summary>
public sealed class LogFileTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [MountFact]
    public void Debug_and_analytics_logs_on_a_full_disk_neither_throw_nor_lose_the_lines_kept_in_memory()
    {
        using var disk = Mounts.SmallDisk(folder.Root, 256);
        var logger = new Logger();
        var analytics = new Analytics();
        logger.OpenFile(Path.Combine(folder.Root, "debug.log"));
        analytics.OpenFile(Path.Combine(folder.Root, "analytics.log"));
        logger.Log("before the disk filled");
        // The disk is filled after both logs are open, so the failures come from writing and not
        // from opening.
        var filler = Mounts.Fill(folder.Root);

        var line = new string('x', 5000);
        for (var i = 0; i < 50; i++)
        {
            logger.Log(line);
            analytics.CustomEvent("level_start", new Dictionary<string, object> { ["text"] = line });
        }

        // Closing is part of the test: it too must not throw while the disk is full.
        logger.Dispose();
        analytics.Dispose();

        // The one line logged before the disk filled plus the 50 from the loop.
        Assert.Equal(51, logger.Lines.Count);
        Assert.Equal(50, analytics.Events.Count);
        File.Delete(filler);
        // Just the start of the file is checked, since later lines may not have reached the disk.
        Assert.StartsWith("before the disk filled", File.ReadAllText(Path.Combine(folder.Root, "debug.log")), StringComparison.Ordinal);
    }

    [Fact]
    public void A_fifo_or_folder_in_place_of_a_log_is_not_opened()
    {
        var fifo = Path.Combine(folder.Root, "debug.log");
        // Opening a FIFO for writing normally blocks until something reads from it, so a logger
        // that opened it would hang the test instead of failing it.
        using (var p = Process.Start("mkfifo", [fifo]))
        {
            p.WaitForExit();
        }

        Directory.CreateDirectory(Path.Combine(folder.Root, "analytics.log"));
        using var logger = new Logger();
        using var analytics = new Analytics();
        logger.OpenFile(fifo);
        analytics.OpenFile(Path.Combine(folder.Root, "analytics.log"));
        logger.Log("kept in memory");
        analytics.CustomEvent("level_start", new Dictionary<string, object>());

        // The refusal is itself a log line, so the test looks for the message among the lines and
        // does not count them.
        Assert.Contains(logger.Lines, l => l.Contains("is a FIFO", StringComparison.Ordinal));
        Assert.Contains("kept in memory", logger.Lines);
        Assert.Single(analytics.Events);
    }
}
