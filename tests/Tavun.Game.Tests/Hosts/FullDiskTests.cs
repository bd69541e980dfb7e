/*
 * Runs the game with its data folder on a small mounted disk that the tests fill and empty at
 * chosen moments. One test starts the headless program as a process and compares the store file
 * before and after; the other steps a runner inside the test, so that it can change the disk
 * between frames and ask the store whether it is saving. The mount has to come before anything is
 * written to the data folder, since that folder lies on the disk.
 */
using System.Diagnostics;
using System.Text.Json.Nodes;
using Tavun.Engine.Storage;
using Tavun.Engine.Tests.Storage;
using Tavun.Headless;
using Xunit;

namespace Tavun.Game.Tests.Hosts;

/// <summary>The game on a small disk that is full before it starts, or fills while it plays: it runs, keeps the store, and saves once there is room.</summary>
public sealed class FullDiskTests : IDisposable
{
    /// <summary>
    /// The mount point. The random part of the name keeps tests, and runs of the tests, off each
    /// other's disks.
    /// </summary>
    private readonly string disk = Path.Combine(Path.GetTempPath(), "tavun-fulldisk-" + Guid.NewGuid().ToString("N"));

    public FullDiskTests() => Directory.CreateDirectory(disk);

    private string Data => Path.Combine(disk, "data");

    public void Dispose()
    {
        try
        {
            Directory.Delete(disk, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    [MountFact]
    public async Task A_disk_full_before_the_start_runs_the_game_and_keeps_the_store_as_it_was()
    {
        using var mount = Mounts.SmallDisk(disk, 2048);
        // A short run while there is still room creates the store; its bytes are the reference for
        // the check after the full-disk run.
        var (code, _, stderr) = await Headless("--frames", "5");
        Assert.True(code == 0, stderr);
        var bytes = File.ReadAllBytes(DataFolder.StorePath(Data));
        Mounts.Fill(disk);

        (code, var stdout, stderr) = await Headless("--frames", "300", "--bot", "--json");

        Assert.True(code == 0, "exit " + code + ": " + stderr);
        // The settings must be right in the printed result even though the file below has not
        // changed by a byte.
        Assert.Equal("2", JsonNode.Parse(stdout)!["prefs"]!["ShareTimer"]!.GetValue<string>());
        Assert.Equal(bytes, File.ReadAllBytes(DataFolder.StorePath(Data)));
        // A store that merely cannot be written must not be set aside as a damaged one.
        Assert.Empty(Directory.GetFiles(Data, "*.damaged-*"));
    }

    [MountFact]
    public void A_disk_that_fills_during_play_loses_nothing_once_there_is_room_again()
    {
        using var mount = Mounts.SmallDisk(disk, 2048);
        string filler;
        Tavun.Engine.Core.Logger log;
        using (var run = new HeadlessRunner(new GameOptions { Scene = "2_Flamingo", DataDir = Data, Seed = 7, Bot = true }))
        {
            // Kept outside the block because the line about the unsaved change is looked up after
            // the runner has been disposed.
            log = run.Runtime.Logger;
            run.Run(60);
            filler = Mounts.Fill(disk);

            // Bigger than the room a -wal may still have, and lines enough to fill the logs' last pages.
            run.Game.Set("Probe", new string('x', 400_000));
            for (var i = 0; i < 200; i++)
            {
                run.Runtime.Log(new string('l', 200));
            }

            // Spans several retries, so the later check for a single "could not save" line also
            // shows that repeated failures are not logged again.
            run.Run(SqliteSettingsStore.RetryEvery * 4);
            Assert.False(((SqliteSettingsStore)run.Runtime.Store).IsSaving);

            File.Delete(filler);
            // One frame more than the retry interval, so a retry falls within it wherever the last
            // one was.
            run.Run(SqliteSettingsStore.RetryEvery + 1);
            Assert.True(((SqliteSettingsStore)run.Runtime.Store).IsSaving);
            run.Run(SqliteSettingsStore.HeldFrames);
            Assert.Single(run.Runtime.Logger.Lines, l => l.Contains("Settings: could not save", StringComparison.Ordinal));
            Assert.Single(run.Runtime.Logger.Lines, l => l.Contains("Settings: saving works again", StringComparison.Ordinal));
            // Shut down on a full disk with a change still to write: it is lost, nothing else is.
            filler = Mounts.Fill(disk);
            // The block ends right after this, so the runner is disposed while the disk is full
            // and the value has no later chance to be written.
            run.Game.Set("Late", new string('y', 400_000));
        }

        Assert.Contains(log.Lines, l => l.Contains("Settings: closed with 1 unsaved change.", StringComparison.Ordinal));
        File.Delete(filler);
        // Opened afresh from the file, so the checks see only what reached the disk: "Probe" at
        // its full length, and no "Late".
        using var reopened = new SqliteSettingsStore(DataFolder.StorePath(Data), _ => { });
        Assert.Equal(400_000, reopened.GetString("Probe").Length);
        Assert.False(reopened.HasKey("Late"));
        Assert.Empty(Directory.GetFiles(Data, "*.damaged-*"));
    }

    /// <summary>
    /// Runs the program to its end in a process of its own, with the scene and data folder put
    /// before the caller's arguments. Both streams are read during the wait, as an unread pipe that
    /// fills up would stall the child.
    /// </summary>
    private async Task<(int Code, string Stdout, string Stderr)> Headless(params string[] args)
    {
        var psi = new ProcessStartInfo("dotnet", [Path.Combine(AppContext.BaseDirectory, "Tavun.Headless.dll"), "--scene", "2_Flamingo", "--data-dir", Data, .. args])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var p = Process.Start(psi)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        await p.WaitForExitAsync();
        return (p.ExitCode, await stdout, await stderr);
    }
}
