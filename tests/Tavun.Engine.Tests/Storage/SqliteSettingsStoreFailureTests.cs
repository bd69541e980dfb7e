/*
 * Puts a real obstacle in the way of a settings store on disk, such as a folder or pipe at one of
 * its paths, another connection's lock, a read-only mount or a full disk, and checks that values
 * stay readable in memory while IsSaving is false. Tests that need earlier data write it with
 * SavedStore, which also empties the shared log, then open the store again. Repeated Commit calls
 * play the part of frames, counted in the store's own RetryEvery and HeldFrames. Where the
 * obstacle is then removed, the same store must save again, and ReadRows or a reopened store shows
 * what reached the disk.
 */
using System.Diagnostics;
using Microsoft.Data.Sqlite;
using Tavun.Engine.Storage;
using Xunit;

namespace Tavun.Engine.Tests.Storage;

/// <summary>The disk, the folder or another program in the way: the file is kept, the game runs from memory and saves later.</summary>
public sealed class SqliteSettingsStoreFailureTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each theory row has its own folder and its
    /// own log.
    /// </summary>
    private readonly TempFolder folder = new();
    private readonly List<string> log = [];

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData("folder")]
    [InlineData("fifo")]
    public void A_wrong_kind_of_file_where_the_wal_goes_keeps_the_store_and_loads_it(string kind)
    {
        SavedStore(("coins", 120));
        var wal = folder.StorePath + "-wal";
        // The store must be closed by now: the obstacle takes the -wal path itself, so that path
        // has to be free.
        MakeNonFile(wal, kind);

        using (var store = Open())
        {
            Assert.Equal(120, store.GetInt("coins"));
            Assert.False(store.IsSaving);
            store.SetInt("coins", 150);
            // Three retry periods with the obstacle in place: the single log line below shows that
            // repeated failures are not reported again.
            CommitFrames(store, SqliteSettingsStore.RetryEvery * 3);
            Assert.Contains("-wal is a", Assert.Single(log), StringComparison.Ordinal);

            // Cleared away, the next try writes what was kept in memory.
            DeleteNonFile(wal);
            // One commit more than the retry period, so a retry falls inside the stretch wherever
            // the count stood when the path was cleared.
            CommitFrames(store, SqliteSettingsStore.RetryEvery + 1);
            Assert.True(store.IsSaving);
            // Saving is already back here; the message about it is allowed up to HeldFrames more
            // commits.
            CommitFrames(store, SqliteSettingsStore.HeldFrames);
            Assert.Contains("saving works again", log[^1], StringComparison.Ordinal);
        }

        Assert.Empty(Directory.GetFiles(folder.Root, "*.damaged-*"));
        // A second store has only the disk to read from, so 150 proves that the value held in
        // memory was written.
        using var reopened = Open();
        Assert.Equal(150, reopened.GetInt("coins"));
    }

    [Theory]
    [InlineData("folder")]
    [InlineData("fifo")]
    public void A_wrong_kind_of_file_in_place_of_the_store_is_left_alone_without_blocking(string kind)
    {
        MakeNonFile(folder.StorePath, kind);

        // Opening a pipe for reading normally waits until something opens it for writing. Nothing
        // does here, so a store that simply opened the path would hang the test instead of failing
        // it.
        using (var store = Open())
        {
            store.SetInt("coins", 1);
            CommitFrames(store, SqliteSettingsStore.RetryEvery * 2);
            Assert.Equal(1, store.GetInt("coins"));
            Assert.False(store.IsSaving);
            Assert.Contains("not a file", Assert.Single(log), StringComparison.Ordinal);
        }

        Assert.Equal(kind == "folder", Directory.Exists(folder.StorePath));
        Assert.Empty(Directory.GetFiles(folder.Root, "*.damaged-*"));
    }

    [Fact]
    public void A_write_lock_held_by_another_program_keeps_changes_in_memory_until_it_goes()
    {
        using var store = Open();
        store.SetInt("a", 1);
        store.Commit();

        // Without pooling, disposing the connection really closes it, so no idle handle stays on
        // the store file.
        using (var other = new SqliteConnection($"Data Source={folder.StorePath};Pooling=False"))
        {
            other.Open();
            using var exclusive = other.CreateCommand();
            // Takes the write lock at once, without needing a write first, and holds it until the
            // ROLLBACK below.
            exclusive.CommandText = "BEGIN EXCLUSIVE";
            exclusive.ExecuteNonQuery();

            store.SetInt("a", 2);
            CommitFrames(store, SqliteSettingsStore.RetryEvery * 3);
            // The second change to a while locked: set to 2, then deleted. Only the end result may
            // reach the disk, so ReadRows must later find b alone.
            store.DeleteKey("a");
            store.SetInt("b", 3);
            CommitFrames(store, SqliteSettingsStore.RetryEvery * 3);
            Assert.False(store.IsSaving);
            Assert.Contains("could not save (database is locked)", Assert.Single(log), StringComparison.Ordinal);

            using var rollback = other.CreateCommand();
            rollback.CommandText = "ROLLBACK";
            rollback.ExecuteNonQuery();
        }

        // No extra HeldFrames here: saving and the message about it must both come within
        // RetryEvery + 1 commits.
        CommitFrames(store, SqliteSettingsStore.RetryEvery + 1);
        Assert.True(store.IsSaving);
        Assert.Equal(2, log.Count);
        Assert.Contains("saving works again", log[1], StringComparison.Ordinal);

        // Read by another connection while the store still runs: the writes are on disk, not just queued.
        Assert.Equal([("b", 3L)], ReadRows());
    }

    [MountFact]
    public void A_read_only_store_loads_says_so_once_and_saves_when_it_can_be_written_again()
    {
        SavedStore(("coins", 120));
        // Taken before the mount, to show that the failed retries leave the main file byte for
        // byte as it was.
        var bytes = File.ReadAllBytes(folder.StorePath);

        using var store = ReadOnlyWhileOpen(folder.StorePath, store =>
        {
            Assert.Equal(120, store.GetInt("coins"));
            Assert.False(store.IsSaving);
            store.SetInt("coins", 130);
            CommitFrames(store, SqliteSettingsStore.RetryEvery * 3);
            Assert.Contains("read-only", Assert.Single(log), StringComparison.Ordinal);
            Assert.Equal(bytes, File.ReadAllBytes(folder.StorePath));
        });

        // This is the store opened during the read-only stretch, not a new one, so it has to
        // recover by its own retries.
        CommitFrames(store, SqliteSettingsStore.RetryEvery + 1);
        Assert.True(store.IsSaving);
        Assert.Equal([("coins", 130L)], ReadRows());
    }

    [MountFact]
    public void A_read_only_folder_still_loads_the_store()
    {
        SavedStore(("coins", 120), ("level", 4));

        using var store = ReadOnlyWhileOpen(folder.Root, store =>
        {
            Assert.Equal(120, store.GetInt("coins"));
            Assert.Equal(4, store.GetInt("level"));
            Assert.False(store.IsSaving);
            Assert.Single(log);
        });

        Assert.Empty(Directory.GetFiles(folder.Root, "*.damaged-*"));
    }

    [MountFact]
    public void A_full_disk_before_the_start_keeps_the_store_and_saves_once_there_is_room()
    {
        // Mounted before SavedStore so that the store lies on the small disk. Declared before the
        // store too, so it is disposed after it, when the store's files are closed.
        using var disk = Mounts.SmallDisk(folder.Root, 1024);
        SavedStore(("coins", 120));
        var bytes = File.ReadAllBytes(folder.StorePath);
        // Filled only after the save, which needs room itself. The path is kept so that deleting
        // this file can make room again.
        var filler = Mounts.Fill(folder.Root);

        using var store = Open();
        Assert.Equal(120, store.GetInt("coins"));
        store.SetInt("coins", 130);
        CommitFrames(store, SqliteSettingsStore.RetryEvery * 3);
        Assert.False(store.IsSaving);
        Assert.Equal(bytes, File.ReadAllBytes(folder.StorePath));
        Assert.Empty(Directory.GetFiles(folder.Root, "*.damaged-*"));

        File.Delete(filler);
        CommitFrames(store, SqliteSettingsStore.RetryEvery + 1);
        Assert.True(store.IsSaving);
        Assert.Equal([("coins", 130L)], ReadRows());
    }

    [MountFact]
    public void A_disk_that_fills_during_play_keeps_every_change_and_logs_each_streak_once()
    {
        using var disk = Mounts.SmallDisk(folder.Root, 1024);
        using var store = Open();
        store.SetInt("coins", 1);
        store.Commit();
        var filler = Mounts.Fill(folder.Root);

        // A value bigger than any room the -wal may still have.
        store.SetString("big", new string('x', 300_000));
        store.SetInt("coins", 2);
        CommitFrames(store, SqliteSettingsStore.RetryEvery * 3);
        Assert.False(store.IsSaving);
        Assert.Contains("could not save", Assert.Single(log), StringComparison.Ordinal);

        File.Delete(filler);
        CommitFrames(store, SqliteSettingsStore.RetryEvery + 1);
        Assert.True(store.IsSaving);
        CommitFrames(store, SqliteSettingsStore.HeldFrames);
        Assert.Contains("saving works again", log[^1], StringComparison.Ordinal);
        // One line for the failure and one for the recovery, with nothing logged for the retries
        // between them.
        Assert.Equal(2, log.Count);
        Assert.Equal(2, ReadRows().Single(r => r.Key == "coins").Value);
        Assert.Empty(Directory.GetFiles(folder.Root, "*.damaged-*"));
    }

    [MountFact]
    public void A_full_disk_that_takes_a_write_now_and_then_is_said_full_once_and_its_end_once_it_held()
    {
        using var disk = Mounts.SmallDisk(folder.Root, 4096);
        using var store = Open();
        store.SetInt("coins", 1);
        store.Commit();
        Mounts.Fill(folder.Root);

        // As when a closed file's log frees some room: the next write takes it and the ones after fail again.
        for (var streak = 0; streak < 20; streak++)
        {
            Frames(store, SqliteSettingsStore.RetryEvery * 2, streak * 1000);
            Assert.False(store.IsSaving);
            EmptyDisk();
            // Stops at the first commit that saves, after RetryEvery + 1 tries at most. Going on
            // would let the recovery last and bring its message too early. The value -i differs on
            // each try, so there is something new to write.
            for (var i = 0; i <= SqliteSettingsStore.RetryEvery && !store.IsSaving; i++)
            {
                Frames(store, 1, -i);
            }

            Assert.True(store.IsSaving);
            Mounts.Fill(folder.Root);
        }

        Assert.Contains("disk is full", Assert.Single(log), StringComparison.Ordinal);

        EmptyDisk();
        // Now the disk stays free long enough for the message. The value 7 is used nowhere earlier
        // (those were 1, multiples of 1000, and zero or below), so finding it proves that this
        // last stretch was saved.
        Frames(store, (2 * SqliteSettingsStore.RetryEvery) + SqliteSettingsStore.HeldFrames, 7);
        Assert.Equal(2, log.Count);
        Assert.Contains("saving works again", log[1], StringComparison.Ordinal);
        Assert.Equal(7, ReadRows().Single(r => r.Key == "coins").Value);
    }

    private static void Frames(SqliteSettingsStore store, int frames, int coins)
    {
        for (var i = 0; i < frames; i++)
        {
            store.SetInt("coins", coins);
            store.Commit();
        }
    }

    /// <summary>
    /// Finds the fillers by name, since the streak test fills the disk many times and keeps none of
    /// the returned paths.
    /// </summary>
    private void EmptyDisk()
    {
        foreach (var f in Directory.GetFiles(folder.Root, "filler-*"))
        {
            File.Delete(f);
        }
    }

    private SqliteSettingsStore Open() => new(folder.StorePath, log.Add);

    /// <summary>Opens the store while <paramref name="path"/> is read-only, runs the checks, and gives it back writable.</summary>
    private SqliteSettingsStore ReadOnlyWhileOpen(string path, Action<SqliteSettingsStore> whileReadOnly)
    {
        SqliteSettingsStore store;
        // The mount ends before the return, so the caller gets a store that is still open over a
        // path that can be written again.
        using (Mounts.ReadOnly(path))
        {
            store = Open();
            whileReadOnly(store);
        }

        return store;
    }

    /// <summary>
    /// Never calls Commit: disposing the store is what puts the values on disk. The log is cleared
    /// afterwards so that Assert.Single counts only messages from the store under test.
    /// </summary>
    private void SavedStore(params (string Key, int Value)[] values)
    {
        using (var store = Open())
        {
            foreach (var (key, value) in values)
            {
                store.SetInt(key, value);
            }
        }

        log.Clear();
    }

    /// <summary>
    /// Reads through a separate read-only connection, which sees only committed data and cannot
    /// create or change the file. The ORDER BY gives the rows a fixed order to compare.
    /// </summary>
    private List<(string Key, long Value)> ReadRows()
    {
        using var c = new SqliteConnection($"Data Source={folder.StorePath};Mode=ReadOnly;Pooling=False");
        c.Open();
        using var q = c.CreateCommand();
        q.CommandText = "SELECT key, ival FROM prefs WHERE kind = 1 ORDER BY key";
        using var r = q.ExecuteReader();
        var rows = new List<(string, long)>();
        while (r.Read())
        {
            rows.Add((r.GetString(0), r.GetInt64(1)));
        }

        return rows;
    }

    /// <summary>
    /// Sets nothing between commits, so saving can only resume through the store's retry of what it
    /// already holds.
    /// </summary>
    private static void CommitFrames(SqliteSettingsStore store, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            store.Commit();
        }
    }

    private static void MakeNonFile(string path, string kind)
    {
        if (kind == "folder")
        {
            Directory.CreateDirectory(path);
            // Makes the folder non-empty, so a plain, non-recursive delete cannot remove it.
            File.WriteAllText(Path.Combine(path, "inside"), "x");
            return;
        }

        using var p = Process.Start("mkfifo", [path]);
        p.WaitForExit();
        // Fails here if the pipe was not made; otherwise the test would run with no obstacle at
        // all.
        Assert.Equal(0, p.ExitCode);
    }

    private static void DeleteNonFile(string path)
    {
        // A pipe is not a directory, so it takes the other branch, where File.Delete removes its
        // name without opening it.
        if (Directory.Exists(path))
        {
            Directory.Delete(path, recursive: true);
        }
        else
        {
            File.Delete(path);
        }
    }
}
