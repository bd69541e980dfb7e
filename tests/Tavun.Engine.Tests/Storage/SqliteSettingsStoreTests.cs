/*
 * Exercises SqliteSettingsStore on real files: what survives a close or a kill, the order of
 * DeleteAll and later writes, awkward keys, damaged files, commits that fail, and the memory
 * allocated per frame. Tests mostly write in one using block, whose end saves whatever was not
 * committed, and assert on a second store opened on the same path. The stores of a test share one
 * log list, so a count of its lines spans all of them. RealDatabase and the byte helpers build the
 * damaged files.
 */
using Microsoft.Data.Sqlite;
using Tavun.Engine.Storage;
using Xunit;

namespace Tavun.Engine.Tests.Storage;

[Collection(AllocationCollection.Name)]
public sealed class SqliteSettingsStoreTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly List<string> log = [];

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Values_survive_reopen_and_Dispose_releases_the_file()
    {
        // No Commit is called in this block, so the values reach the file only because Dispose
        // writes them.
        using (var store = Open())
        {
            store.SetInt("neg", -42);
            store.SetInt("min", int.MinValue);
            store.SetFloat("f", 0.1f);
            // Compared exactly further down. Text with a fixed handful of decimals would bring
            // this value back as 0.
            store.SetFloat("tiny", -1e-30f);
            store.SetString("s", "Grüße, 世界");
        }

        // No WAL left means the connection really closed; the move proves nothing holds the file.
        Assert.False(File.Exists(folder.StorePath + "-wal"));
        var moved = Path.Combine(folder.Root, "moved", "tavun.db");
        Directory.CreateDirectory(Path.GetDirectoryName(moved)!);
        File.Move(folder.StorePath, moved);

        using var reopened = new SqliteSettingsStore(moved, log.Add);
        Assert.Equal(-42, reopened.GetInt("neg"));
        Assert.Equal(int.MinValue, reopened.GetInt("min"));
        Assert.Equal(0.1f, reopened.GetFloat("f"));
        Assert.Equal(-1e-30f, reopened.GetFloat("tiny"));
        Assert.Equal("Grüße, 世界", reopened.GetString("s"));
        Assert.Empty(log);
    }

    [Fact]
    public void A_killed_process_keeps_committed_frames_and_loses_only_the_open_one()
    {
        var crashed = Path.Combine(folder.Root, "crashed", "tavun.db");
        using (var store = Open())
        {
            store.SetInt("level", 1);
            store.SetString("gone", "x");
            store.Commit();
            store.DeleteKey("gone");
            store.SetInt("level", 2);
            store.Commit();
            // Set after the last Commit, so the copy taken below must still hold level 2. The
            // copying has to happen inside this block, because its end would save these two writes
            // as well.
            store.SetInt("level", 3);
            store.SetInt("uncommitted", 4);

            // What is on disk right now is exactly what a kill would leave behind.
            Assert.True(File.Exists(folder.StorePath + "-wal"));
            Directory.CreateDirectory(Path.GetDirectoryName(crashed)!);
            // Recent commits may exist only in the -wal, so copying the main file alone could lose
            // them.
            foreach (var suffix in new[] { "", "-wal", "-shm" })
            {
                if (File.Exists(folder.StorePath + suffix))
                {
                    File.Copy(folder.StorePath + suffix, crashed + suffix);
                }
            }
        }

        using var after = new SqliteSettingsStore(crashed, log.Add);
        Assert.Equal(2, after.GetInt("level"));
        Assert.False(after.HasKey("gone"));
        Assert.False(after.HasKey("uncommitted"));
        Assert.Empty(log);
    }

    [Fact]
    public void DeleteAll_is_persisted_in_order_with_the_frame_writes_after_it()
    {
        using (var store = Open())
        {
            store.SetInt("a", 1);
            store.SetString("b", "x");
            store.Commit();
            // Left without a Commit, so the deletion itself has to be carried out by Dispose.
            store.DeleteAll();
        }

        using (var store = Open())
        {
            Assert.Empty(store.Snapshot());
            store.SetInt("a", 1);
            store.Commit();
            // The file holds "a" at this point, and the deletion shares a frame with the write of
            // "c". Running the deletion last would lose "c", and dropping it would bring "a" back.
            store.DeleteAll();
            store.SetInt("c", 3);
        }

        using var reopened = Open();
        Assert.Equal([new("c", "3")], reopened.Snapshot());
    }

    [Theory]
    [InlineData("it's")]
    [InlineData("say \"hi\"")]
    [InlineData("x'); DROP TABLE prefs; --")]
    [InlineData("a;b;c")]
    [InlineData("$key")]
    [InlineData("日本語のキー")]
    [InlineData("🎮 level")]
    [InlineData("tab\tand\nnewline")]
    [InlineData("")]
    public void Keys_and_values_with_sql_characters_round_trip(string text)
    {
        using (var store = Open())
        {
            // Shows that the text was treated as data: if the row with DROP TABLE were run as SQL,
            // this entry would vanish with its table.
            store.SetString("sentinel", "kept");
            store.SetString(text, text + "|value");
        }

        using var reopened = Open();
        Assert.Equal(text + "|value", reopened.GetString(text));
        Assert.Equal("kept", reopened.GetString("sentinel"));
        // Exactly the sentinel and the tested key, the empty key included, so no text was split
        // into several entries.
        Assert.Equal(2, reopened.Snapshot().Count);
    }

    [Theory]
    [InlineData("random bytes")]
    [InlineData("truncated database")]
    [InlineData("scrambled page")]
    public void Damaged_file_is_moved_aside_logged_and_replaced_by_an_empty_store(string damage)
    {
        // Three depths of damage: no database at all, one that ends inside a page, and one whose
        // start is intact but whose fifth page holds garbage.
        var original = damage switch
        {
            "random bytes" => RandomBytes(8192),
            "truncated database" => CutMidPage(RealDatabase()),
            _ => Scrambled(RealDatabase(), page: 5),
        };
        File.WriteAllBytes(folder.StorePath, original);
        // A recognisable -wal, so that the comparison below can tell whether it was moved along
        // unchanged.
        var wal = RandomBytes(1000);
        File.WriteAllBytes(folder.StorePath + "-wal", wal);

        using (var store = Open())
        {
            // The store works on a new file here and has not fallen back to memory, which is why
            // "after" can be read on reopening.
            Assert.True(store.IsPersistent);
            Assert.Empty(store.Snapshot());
            var line = Assert.Single(log);
            Assert.Contains("damaged", line, StringComparison.Ordinal);
            Assert.DoesNotContain('\n', line);
            store.SetString("after", "works");
        }

        // Untouched, and the -wal kept beside it, so the pair can still be opened for a post-mortem.
        var aside = Assert.Single(
            Directory.GetFiles(folder.Root, "tavun.db.damaged-*"),
            f => !f.EndsWith("-wal", StringComparison.Ordinal) && !f.EndsWith("-shm", StringComparison.Ordinal));
        Assert.Equal(original, File.ReadAllBytes(aside));
        Assert.Equal(wal, File.ReadAllBytes(aside + "-wal"));

        using var reopened = Open();
        Assert.Equal("works", reopened.GetString("after"));
        // Still the one line from the first open, so the replacement file was accepted without
        // complaint.
        Assert.Single(log);
    }

    [Fact]
    public void Unusable_folder_falls_back_to_memory_and_the_game_keeps_running()
    {
        // A plain file where a parent folder is needed, so the database's folder can neither exist
        // nor be created.
        var notAFolder = Path.Combine(folder.Root, "file");
        File.WriteAllText(notAFolder, "x");

        using var store = new SqliteSettingsStore(Path.Combine(notAFolder, "tavun.db"), log.Add);
        store.SetInt("a", 1);
        store.Commit();

        Assert.False(store.IsPersistent);
        Assert.Equal(1, store.GetInt("a"));
        // One line covers the failed open and the Commit after it.
        Assert.Single(log);
    }

    [Fact]
    public void Failed_commit_logs_once_keeps_values_and_is_retried()
    {
        using var store = Open();
        store.SetInt("a", 1);
        store.Commit();

        using (var other = new SqliteConnection($"Data Source={folder.StorePath};Pooling=False"))
        {
            other.Open();
            // Not deferred, so the write lock is taken now. A deferred transaction would wait for
            // its first write, and the store's commits would go through.
            using var writeLock = other.BeginTransaction(deferred: false);
            store.SetInt("a", 2);
            store.Commit();
            store.SetInt("b", 3);
            store.Commit();

            Assert.Single(log);
            // The failed commits must not roll the value in memory back to 1.
            Assert.Equal(2, store.GetInt("a"));
        }

        store.Commit();
        // Closes the store before the file is read again, so both values must be saved by now, be
        // it by the Commit above or by this call. The using declaration then disposes it a second
        // time.
        store.Dispose();
        using var reopened = Open();
        Assert.Equal(2, reopened.GetInt("a"));
        Assert.Equal(3, reopened.GetInt("b"));
    }

    [Fact]
    public void Reads_and_idle_commits_allocate_nothing()
    {
        using var store = Open();
        store.SetInt("coins", 5);
        store.SetFloat("volume", 0.5f);
        store.SetString("name", "Ada");
        store.Commit();

        // Ten frames to warm up, so that one-time allocations on first use stay out of the
        // measurement.
        var sink = ReadFrames(store, 10);
        // Counts this thread only, so work on other threads does not disturb the result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        sink += ReadFrames(store, 1000);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Each frame adds 5 + 0.5 + 3, the last being the length of "Ada", so 10 + 1000 frames
        // give 8585. Halves are exact in a float, so the sum can be compared directly.
        Assert.Equal(1010 * 8.5f, sink);
    }

    [Fact]
    public void A_frame_that_writes_each_kind_and_a_delete_allocates_nothing_and_is_read_back()
    {
        using (var store = Open())
        {
            // The score, the volume and a name change in one frame, and a key goes; the frames before warm up.
            long allocated = 0;
            for (var frame = 0; frame < 20; frame++)
            {
                var before = GC.GetAllocatedBytesForCurrentThread();
                store.SetInt("score", frame);
                store.SetFloat("volume", frame / 20f);
                // Alternates so that the name really changes in each frame. The last frame, 19, is
                // odd and leaves "Zuri".
                store.SetString("name", frame % 2 == 0 ? "Ada" : "Zuri");
                store.SetInt("gone", 1);
                store.DeleteKey("gone");
                store.Commit();
                // Overwritten in each round, so only the last of the twenty frames is judged.
                allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            }

            Assert.Equal(0, allocated);
        }

        using var reopened = Open();
        Assert.Equal(19, reopened.GetInt("score"));
        Assert.Equal(19 / 20f, reopened.GetFloat("volume"));
        Assert.Equal("Zuri", reopened.GetString("name"));
        Assert.False(reopened.HasKey("gone"));
    }

    private static float ReadFrames(SqliteSettingsStore store, int frames)
    {
        var sum = 0f;
        for (var i = 0; i < frames; i++)
        {
            sum += store.GetInt("coins") + store.GetFloat("volume") + store.GetString("name").Length;
            if (!store.HasKey("coins"))
            {
                // NaN survives every later addition, so a single missing key spoils the sum the
                // caller compares.
                sum = float.NaN;
            }

            store.Commit();
        }

        return sum;
    }

    private SqliteSettingsStore Open() => new(folder.StorePath, log.Add);

    private static byte[] RandomBytes(int length)
    {
        var bytes = new byte[length];
        // The fixed seed produces the same bytes on each run, so a failure can be repeated.
        new Random(1234).NextBytes(bytes);
        return bytes;
    }

    // A real database of many pages, written and closed; the caller damages it.
    private byte[] RealDatabase()
    {
        using (var store = Open())
        {
            for (var i = 0; i < 400; i++)
            {
                store.SetString("key" + i, new string('v', 100));
            }
        }

        var bytes = File.ReadAllBytes(folder.StorePath);
        // More than eight pages of 4096 bytes, so page 5 exists. It also leaves plenty to cut: ten
        // pages, 40960 bytes, would be cut to 20580, which is five pages and 100 bytes.
        Assert.True(bytes.Length > 8 * 4096);
        // The caller writes its damaged version to this path, and a store opened before that must
        // not find the sound one.
        File.Delete(folder.StorePath);
        return bytes;
    }

    // As a full disk or an interrupted copy would leave it.
    private static byte[] CutMidPage(byte[] database) => database[..(database.Length / 2 + 100)];

    // Garbage inside one b-tree page: the file still opens, only quick_check notices.
    private static byte[] Scrambled(byte[] database, int page)
    {
        // Pages are counted from 1, so page 5 starts at byte 16384 and bytes 16392 to 16455 are
        // overwritten. Its first 8 bytes stay as they are. The caller's array is changed in place
        // and returned.
        new Random(7).NextBytes(database.AsSpan(4096 * (page - 1) + 8, 64));
        return database;
    }
}
