/*
 * Runs the first-run routines of the boot, the main menu and the options reset against a store
 * that records its writes, and compares those writes with the rows of FirstRunDefaults. RunEntries
 * is the shared way in: it puts the path's component on a fresh object and calls its entries in
 * order. The last test looks at the table itself, with no game running.
 */
using Tavun.Engine.Core;
using Tavun.Game.Menus;
using Tavun.Game.State;
using Tavun.Game.Tests.Menus;
using Tavun.Game.Tests.Presentation;
using Xunit;

namespace Tavun.Game.Tests.State;

public sealed class FirstRunDefaultsTests
{
    public static TheoryData<DefaultsPath> Paths() => [DefaultsPath.Boot, DefaultsPath.MainMenu, DefaultsPath.Reset];

    // Each routine's own entries, as its component calls them.
    private static void RunEntries(DefaultsPath path)
    {
        var holder = new GameObject("Entries");
        switch (path)
        {
            // The boot and the reset have two entries, and their writes together make up the
            // path's list, so both must run, in this order.
            case DefaultsPath.Boot:
                var boot = holder.AddComponent<SceneLoadManager>();
                boot.IsFirstTimeTesting();
                boot.IsTheGamePlayedForTheFirstTime();
                break;
            case DefaultsPath.MainMenu:
                holder.AddComponent<MainMenuControllerScript>().IsTheGamePlayedForTheFirstTime();
                break;
            case DefaultsPath.Reset:
                var options = holder.AddComponent<OptionsMenuScripts>();
                options.IsFirstTimeTesting();
                options.IsTheGamePlayedForTheFirstTime();
                break;
        }
    }

    [Theory]
    [MemberData(nameof(Paths))]
    public void A_routine_writes_exactly_the_rows_the_table_gives_it_in_order(DefaultsPath path)
    {
        var store = new RecordingStore();
        // The harness is built on the recording store, so what the components write ends up in
        // store.Writes.
        using var game = new SceneHarness(store);

        RunEntries(path);

        // OrderBy is a stable sort, so rows of one group keep their order in the table. ValueFor
        // is asked with the path because a row may give one path another value.
        var expected = FirstRunDefaults.Rows.Where(r => r.Paths.HasFlag(path)).OrderBy(r => r.Group).Select(r => (r.Key, r.ValueFor(path)));
        Assert.Equal(expected, store.Writes);

        // Run again, nothing more: both gates are now shut.
        store.Writes.Clear();
        RunEntries(path);
        Assert.Empty(store.Writes);
    }

    [Fact]
    public void The_main_menu_on_a_store_the_boot_never_set_up_writes_its_shorter_list()
    {
        var store = new RecordingStore();
        using var game = new SceneHarness(store);

        // No boot entry has run on this store, so the main menu's routine does the setting up
        // alone.
        RunEntries(DefaultsPath.MainMenu);

        (string, int)[] expected =
        [
            ("EasyDifficulty", 0), ("MediumDifficulty", 1), ("HardDifficulty", 0),
            ("EasyDifficultyHighScore", 0), ("MediumDifficultyHighScore", 0), ("HardDifficultyHighScore", 0),
            ("EasyDifficultyCoinScore", 0), ("MediumDifficultyCoinScore", 0), ("HardDifficultyCoinScore", 0),
            ("IsTheMusicOn", 1),
            ("TavunCostumeRedBrown", 0), ("TavunCostumeRed", 1), ("TavunCostumeGreen", 0), ("TavunCostumeGreenYellow", 0),
            ("TavunCostumeBlue", 0), ("TavunCostumeBlueGreen", 0), ("TavunCostumePurple", 0), ("TavunCostumeWhite", 0),
            ("TavunCostumeOrange", 0), ("TavunCostumeBrown", 0),
            ("LionsDenTutorial", 1), ("GamePlayed", 1),
        ];
        // A comparison of sequences: all 22 writes must match in key, value and place.
        Assert.Equal(expected, store.Writes);
    }

    [Fact]
    public void Each_key_has_one_row_whose_values_lie_in_its_range()
    {
        Assert.Equal(FirstRunDefaults.Rows.Count, FirstRunDefaults.Rows.Select(r => r.Key).Distinct().Count());
        Assert.All(FirstRunDefaults.Rows, r =>
        {
            // A row with no path would pass no path's filter, and so would never be expected of a
            // routine.
            Assert.NotEqual(DefaultsPath.None, r.Paths);
            Assert.InRange(r.Value, r.Min, r.Max);
            Assert.InRange(r.ValueFor(DefaultsPath.MainMenu), r.Min, r.Max);
        });

        // The bought locations' flags come from the stage table: every one of them, none twice.
        Assert.Equal(
            StageTable.All.Where(s => s.IsBought).Select(s => s.BoughtKey),
            FirstRunDefaults.Rows.Where(r => r.Key.EndsWith("Bought", StringComparison.Ordinal)).Select(r => r.Key));
    }
}
