/*
 * Runs the headless game over a real SQLite file in a temporary folder and makes saving fail in
 * two ways: a folder where the -wal file should go, and an exclusive lock held by a second
 * connection. The on-screen notice is checked while the game runs. The log and the stored values
 * are read after the runner is disposed.
 */
using Microsoft.Data.Sqlite;
using Tavun.Engine.Graphics;
using Tavun.Engine.Storage;
using Tavun.Game;
using Tavun.Game.Presentation;
using Tavun.Headless;
using Xunit;

namespace Tavun.Game.Tests.Presentation;

/// <summary>A store that cannot save tells the player once on screen, and says why (and when it works again) in debug.log.</summary>
public sealed class StoreNoticeTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance per test, so each test has a folder, store and log of its own.
    /// </summary>
    private readonly string dir = Path.Combine(Path.GetTempPath(), "tavun-notice-" + Guid.NewGuid().ToString("N"));

    public StoreNoticeTests() => Directory.CreateDirectory(dir);

    public void Dispose()
    {
        try
        {
            // A file still in use raises IOException, which is swallowed so that the cleanup
            // cannot fail a test that passed.
            Directory.Delete(dir, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    [Fact]
    public void A_store_that_cannot_be_written_loads_and_shows_the_notice_once_over_every_scene()
    {
        // The values are written and the store closed before the -wal folder exists. Reading 500
        // back later shows that loading still works when saving does not.
        using (var saved = new SqliteSettingsStore(DataFolder.StorePath(dir), _ => { }))
        {
            saved.SetInt("GamePlayed", 1);
            saved.SetInt("GainedCoins", 500);
        }

        // SQLite cannot make its -wal here, so nothing can be written, yet the file itself is sound.
        Directory.CreateDirectory(DataFolder.StorePath(dir) + "-wal");

        using (var run = Start())
        {
            run.Run(1);
            Assert.Equal(500, run.Runtime.Store.GetInt("GainedCoins"));
            Assert.True(Notice(run).Showing);
            Assert.Contains(run.Runtime.DrawList.Items.ToArray(), i => i.Kind == DrawKind.Text && i.Text == "Progress will not be kept");

            run.Game.StartLevel("2_Flamingo");
            // With the one frame already run, this stops 9 frames short of the showing time, so
            // the notice must have outlived the level start. The next 20 frames carry it 11 past
            // the end.
            run.Run((int)(StoreNotice.ShowSeconds * 60) - 10);
            Assert.True(Notice(run).Showing);

            run.Run(20);
            Assert.False(Notice(run).Showing);
            // Runs on past further retries: failing again must not bring the notice back.
            run.Run(SqliteSettingsStore.RetryEvery * 4);
            Assert.False(Notice(run).Showing);
            Assert.DoesNotContain(run.Runtime.DrawList.Items.ToArray(), i => i.Text == "Progress will not be kept");
        }

        var log = File.ReadAllLines(Path.Combine(dir, "debug.log"));
        Assert.Single(log, l => l.Contains("-wal is a folder", StringComparison.Ordinal));
        // An unwritable store is not a damaged one, so no file may have been set aside under that
        // name.
        Assert.Empty(Directory.GetFiles(dir, "*.damaged-*"));
    }

    [Fact]
    public void Could_not_save_and_saving_works_again_reach_the_debug_log_once_per_streak()
    {
        using (var run = Start())
        {
            run.Run(2);
            Assert.False(Notice(run).Showing);
            for (var streak = 0; streak < 2; streak++)
            {
                // Pooling is off so that disposing really closes the connection, which rolls back
                // its open transaction and frees the lock.
                using (var other = new SqliteConnection($"Data Source={DataFolder.StorePath(dir)};Pooling=False"))
                {
                    other.Open();
                    using var exclusive = other.CreateCommand();
                    exclusive.CommandText = "BEGIN EXCLUSIVE";
                    exclusive.ExecuteNonQuery();
                    for (var i = 0; i < SqliteSettingsStore.RetryEvery * 3; i++)
                    {
                        // A new value each frame gives the store something to save throughout the
                        // streak, across several retries, yet the log may gain just one line.
                        run.Game.Set("Probe", i.ToString(System.Globalization.CultureInfo.InvariantCulture));
                        run.Run(1);
                    }
                }

                // One frame more than the retry interval, so that a retry falls after the lock is
                // gone and saving recovers before the next streak.
                run.Run(SqliteSettingsStore.RetryEvery + 1);
            }

            Assert.True(Notice(run).Showing);
        }

        var log = File.ReadAllLines(Path.Combine(dir, "debug.log"));
        Assert.Equal(2, log.Count(l => l.Contains("Settings: could not save (database is locked)", StringComparison.Ordinal)));
        Assert.Equal(2, log.Count(l => l.Contains("Settings: saving works again", StringComparison.Ordinal)));
        using var reopened = new SqliteSettingsStore(DataFolder.StorePath(dir), _ => { });
        // The last value was set while the file was locked. Finding it here shows that failed
        // writes are kept and saved later.
        Assert.Equal((SqliteSettingsStore.RetryEvery * 3) - 1, reopened.GetInt("Probe"));
    }

    private HeadlessRunner Start() => new(new GameOptions { Scene = "2_Flamingo", DataDir = dir, Seed = 7 });

    /// <summary>
    /// Looked up afresh on each call, because starting a level changes the active scene.
    /// </summary>
    private static StoreNotice Notice(HeadlessRunner run) =>
        run.Runtime.SceneManager.Active!.Find(StoreNotice.ObjectName)!.GetComponent<StoreNotice>()!;
}
