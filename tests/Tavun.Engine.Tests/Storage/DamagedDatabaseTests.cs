/*
 * Checks that MoveAside renames a database to a name stamped with the given time and takes its
 * "-wal" file along. The time is passed in, so the test can force two moves within one second.
 */
using Tavun.Engine.Storage;
using Xunit;

namespace Tavun.Engine.Tests.Storage;

public sealed class DamagedDatabaseTests
{
    [Fact]
    public void Two_damaged_files_in_the_same_second_are_both_kept()
    {
        using var folder = new TempFolder();
        var path = folder.StorePath;
        var now = new DateTime(2024, 5, 6, 7, 8, 9);

        File.WriteAllText(path, "first");
        File.WriteAllText(path + "-wal", "first wal");
        var firstAside = DamagedDatabase.MoveAside(path, now);
        File.WriteAllText(path, "second");
        // The stamped name is taken by now, so this one gets "-2" instead of overwriting the
        // first.
        var secondAside = DamagedDatabase.MoveAside(path, now);

        Assert.Equal(path + ".damaged-20240506070809", firstAside);
        Assert.Equal(path + ".damaged-20240506070809-2", secondAside);
        Assert.Equal("first", File.ReadAllText(firstAside));
        Assert.Equal("first wal", File.ReadAllText(firstAside + "-wal"));
        Assert.Equal("second", File.ReadAllText(secondAside));
        Assert.False(File.Exists(path));
    }
}
