/*
 * Drives the level select through a headless MenuRun and checks what presses do to energy, birds,
 * bought flags, labels and the active scene. Open seeds the store and lets the scene run, PlayIcon
 * and Key then act as the player, and the tests read back stored values, visible texts and button
 * names. Stages are numbered from 1 on the icons but from 0 in StageTable.All and in the grid. Two
 * tests look past the running game: one opens a second run on the same data folder, the other
 * reads the SQLite file itself.
 */
using Tavun.Engine.Storage;
using Tavun.Game.State;
using Xunit;

namespace Tavun.Game.Tests.Menus;

public sealed class LevelSelectTests
{
    /// <summary>
    /// Two frames run before the caller gets the scene, so a test can read the grid or press an
    /// icon at once. The caller owns the run and has to dispose it.
    /// </summary>
    private static MenuRun Open(int completed, params (string, string)[] sets)
    {
        var run = new MenuRun("LevelSelect", [.. MenuRun.CompletedStages(completed), .. sets]);
        run.Frames(2);
        return run;
    }

    /// <summary>Focuses an icon when it is not in focus (a first press), then presses it to play.</summary>
    private static void PlayIcon(MenuRun run, int number)
    {
        // Index counts from 0 and number from 1, so icon 5 is in focus when Index is 4. The grid
        // must already have a focused icon here.
        var grid = run.Runtime.SceneManager.Active!.FindWithTag("Grid")!.GetComponent<Tavun.Engine.Packages.LevelGrid>()!;
        if (grid.FocusedIcon!.Index != number - 1)
        {
            run.Press("Level" + number);
        }

        run.Press("Level" + number);
    }

    /// <summary>
    /// A play takes 2: 3 energy leaves 1 and 2 leaves 0, while 1 or 0 starts nothing and stays as
    /// it was. Icon 4 starts with no energy at all. With four stages done, icon 6 is still locked,
    /// so even 60 energy is left untouched.
    /// </summary>
    [Theory]
    [InlineData(5, 4, "2", "Loading", 0)]
    [InlineData(5, 4, "3", "Loading", 1)]
    [InlineData(5, 4, "1", "LevelSelect", 1)]
    [InlineData(5, 4, "0", "LevelSelect", 0)]
    [InlineData(4, 4, "0", "Loading", 0)]
    [InlineData(6, 4, "60", "LevelSelect", 60)]
    public void A_play_costs_two_energy_except_on_the_free_icons(int icon, int completed, string energy, string scene, int left)
    {
        using var run = Open(completed, ("PlayerEnergy", energy));
        PlayIcon(run, icon);
        Assert.Equal(scene, run.SceneName);
        Assert.Equal(left, run.Int("PlayerEnergy"));
        // The scene is part of the condition because icon 4 also runs with 0 energy, but leaves
        // for the loading scene and has no notice to show.
        if (energy is "0" or "1" && scene == "LevelSelect")
        {
            Assert.Contains("You need more Energy", run.Texts());
        }
    }

    /// <summary>
    /// Having exactly the price is enough: 100 birds against 100 leave 0, while 99 buy nothing. The
    /// rows with no stage done buy a location that is still locked, as 5000 - 100 = 4900 shows. A
    /// negative balance buys nothing and is kept, not raised to 0.
    /// </summary>
    [Theory]
    [InlineData(7, 6, 100, 100, true, 0)]
    [InlineData(7, 6, 99, 100, false, 99)]
    [InlineData(7, 0, 5000, 100, true, 4900)]
    [InlineData(19, 0, 800, 800, true, 0)]
    [InlineData(19, 0, -50, 800, false, -50)]
    public void A_location_is_bought_for_its_price_even_before_it_unlocks(int icon, int completed, int birds, int price, bool bought, int left)
    {
        var key = StageTable.All[icon - 1].BoughtKey!;
        // Ties the table's price to the row, so a changed price fails here and not later as a
        // puzzling balance.
        Assert.Equal(price, StageTable.All[icon - 1].Price);
        using var run = Open(completed, ("GainedCoins", MenuRun.Num(birds)));
        run.Press("Level" + icon);
        // The offer and the price are joined with nothing between them, so any space has to be
        // part of OfferText.
        Assert.Contains(StageTable.All[icon - 1].OfferText + price, run.Texts());
        run.Press("Buy");
        // The confirmation is pressed only if the screen asks for one, so the test holds for a
        // location that is sold with or without it.
        if (run.Buttons().Contains("BuyYes"))
        {
            run.Press("BuyYes");
        }

        // A refused purchase has to leave the flag at 0 and the birds as they were, show the
        // notice and keep the Buy button. A purchase has to do the opposite in all four.
        Assert.Equal(bought ? 1 : 0, run.Int(key));
        Assert.Equal(left, run.Int("GainedCoins"));
        Assert.Equal(!bought, run.Texts().Contains("You need more birds"));
        Assert.Equal(bought, !run.Buttons().Contains("Buy"));
    }

    /// <summary>
    /// None of these stored values may count as owning the location, though 7 and -1 are not zero.
    /// The balance is exactly the price, so buying afterwards must turn the flag into a plain 1 and
    /// leave 0 birds.
    /// </summary>
    [Theory]
    [InlineData("7")]
    [InlineData("-1")]
    [InlineData("yes")]
    public void A_damaged_bought_flag_leaves_the_location_for_sale_and_unplayable(string flag)
    {
        // Six stages done unlock icon 7 and 10 energy would pay for a play, so the flag is the one
        // thing that can hold the stage back.
        using var run = Open(6, ("Level3Bought", flag), ("GainedCoins", MenuRun.Num(StageTable.All[6].Price)), ("PlayerEnergy", "10"));
        PlayIcon(run, 7);
        Assert.Equal(("LevelSelect", 10), (run.SceneName, run.Int("PlayerEnergy")));
        run.Press("Buy");
        Assert.Equal((1, 0), (run.Int("Level3Bought"), run.Int("GainedCoins")));
    }

    /// <summary>
    /// Icon 7 needs both conditions: unlocked but not bought fails, bought but locked fails, and
    /// only the last run, with both, plays and goes from 10 energy to 8. Each run is disposed
    /// before the next one opens.
    /// </summary>
    [Fact]
    public void An_unbought_or_still_locked_location_does_not_play()
    {
        using (var run = Open(6, ("PlayerEnergy", "10")))
        {
            PlayIcon(run, 7);
            Assert.Equal(("LevelSelect", 10), (run.SceneName, run.Int("PlayerEnergy")));
        }

        using (var run = Open(2, ("PlayerEnergy", "10"), ("Level3Bought", "1")))
        {
            PlayIcon(run, 7);
            Assert.Equal(("LevelSelect", 10), (run.SceneName, run.Int("PlayerEnergy")));
            Assert.Contains("COMPLETE FONTAINHAS TO UNLOCK", run.Texts());
        }

        using (var bought = Open(6, ("PlayerEnergy", "10"), ("Level3Bought", "1")))
        {
            PlayIcon(bought, 7);
            Assert.Equal(("Loading", 8), (bought.SceneName, bought.Int("PlayerEnergy")));
        }
    }

    // The notice says the true reason: "birds" when they fall short, "full" when the points would pass the maximum.
    [Theory]
    [InlineData(101, 10, 1, 12, null)]
    [InlineData(100, 10, 100, 10, "birds")]
    [InlineData(1000, 20, 900, 22, null)]
    [InlineData(5000, 19, 4900, 21, null)]
    [InlineData(5000, 58, 4900, 60, null)]
    [InlineData(5000, 59, 5000, 59, "full")]
    [InlineData(5000, 60, 5000, 60, "full")]
    [InlineData(50, 60, 50, 60, "full")]
    public void The_energy_offer_sells_two_points_for_more_birds_than_its_price(int birds, int energy, int birdsAfter, int energyAfter, string? notice)
    {
        // The offer takes 100 birds for 2 energy, but 100 birds are not enough: 101 leave 1. The
        // maximum is 60, so 58 may buy and 59 may not, as it would reach 61. With 50 birds and 60
        // energy both reasons apply, and the full notice must win.
        using var run = Open(0, ("GainedCoins", MenuRun.Num(birds)), ("PlayerEnergy", MenuRun.Num(energy)));
        run.Press("MoreEnergy");
        run.Press("BuyEnergy");
        Assert.Equal((birdsAfter, energyAfter), (run.Int("GainedCoins"), run.Int("PlayerEnergy")));
        Assert.Equal(notice == "birds", run.Texts().Contains("You need more birds"));
        Assert.Equal(notice == "full", run.Texts().Contains("Your energy is full"));
    }

    [Fact]
    public void Energy_the_offer_sells_is_still_there_when_the_level_select_opens_again()
    {
        // The test names the folder itself so that two runs can share it, and so it also has to
        // delete it.
        var dir = Path.Combine(Path.GetTempPath(), "tavun-ls-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var run = new MenuRun("LevelSelect", MenuRun.T0, dir, ("GainedCoins", "500"), ("PlayerEnergy", "56")))
            {
                run.Frames(2);
                run.Press("MoreEnergy");
                // From 56 energy the first two rounds reach 58 and 60 and take 200 of the 500
                // birds. The third would reach 62, so it must take nothing, which leaves 60 and
                // 300.
                for (var i = 0; i < 3; i++)
                {
                    run.Press("BuyEnergy");
                    run.Press("CloseEnergyFull");
                }

                Assert.Equal((60, 300), (run.Int("PlayerEnergy"), run.Int("GainedCoins")));
            }

            // The first run is disposed by now, so these values can only come from the folder. As
            // this run is declared inside the try, it is disposed before the finally block deletes
            // that folder.
            using var again = new MenuRun("LevelSelect", MenuRun.T0, dir);
            again.Frames(1);
            Assert.Equal((60, 300), (again.Int("PlayerEnergy"), again.Int("GainedCoins")));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void A_purchase_lands_in_the_store_file_in_one_commit()
    {
        using var run = Open(6, ("GainedCoins", "1000"));
        run.Press("Level7");
        var db = Path.Combine(run.Dir, "tavun.db");
        // Pressed on the host directly, so the test can read the file before it runs the next
        // frame itself.
        run.Host.Press("Buy");

        // Pressed, not yet committed: a kill now loses both the birds' change and the flag.
        Assert.Equal((1000, 0), Read(db));
        run.Frames(1);
        // Price and flag must arrive together: at a price of 100 the file goes from (1000, 0) to
        // (900, 1) in a single frame.
        Assert.Equal((1000 - StageTable.All[6].Price, 1), Read(db));

        // Opens a store of its own on the file for each call, so it sees what is on disk and not
        // what the running game holds in memory.
        static (int, int) Read(string path)
        {
            using var store = new SqliteSettingsStore(path, _ => { });
            return (store.GetInt("GainedCoins"), store.GetInt("Level3Bought"));
        }
    }

    /// <summary>
    /// There are 20 stages and one more than the completed ones is open, so locked is 19 -
    /// completed: 5 done leave 14. The focus is on completed + 1. With all 20 done both stop at
    /// their ends, 0 locked and icon 20.
    /// </summary>
    [Theory]
    [InlineData(0, 19, 1)]
    [InlineData(3, 16, 4)]
    [InlineData(4, 15, 5)]
    [InlineData(5, 14, 6)]
    [InlineData(6, 13, 7)]
    [InlineData(7, 12, 8)]
    [InlineData(9, 10, 10)]
    [InlineData(20, 0, 20)]
    public void The_grid_opens_on_the_next_stage_to_play(int completed, int locked, int focused)
    {
        using var run = Open(completed);
        var grid = run.Runtime.SceneManager.Active!.FindWithTag("Grid")!.GetComponent<Tavun.Engine.Packages.LevelGrid>()!;
        Assert.Equal(locked, grid.LockedCount);
        Assert.Equal(focused, grid.FocusedIcon!.Index + 1);
    }

    [Theory]
    [InlineData(0, "COMPLETE TAVUN's DUTY TO UNLOCK", "Play")]
    [InlineData(1, "TERMINEZ TAVUN's DUTY POUR DÉBLOQUER", "Jouer")]
    [InlineData(2, "IMEFUNGWA", "Cheza")]
    [InlineData(3, "COMPLETA TAVUN's DUTY PER SBLOCCARE", "Gioca")]
    public void The_lock_label_names_the_stage_to_finish_first_in_each_language(int language, string lockText, string playText)
    {
        // Three stages done open icon 4 and leave icon 5 locked, so the label of 5 has to name
        // stage 4. Language 2 has a fixed text without the stage name.
        using var run = Open(3, ("Language", MenuRun.Num(language)));
        run.Press("Level5");
        Assert.Contains(lockText, run.Texts());
        run.Press("Level4");
        Assert.Contains(playText, run.Texts());
    }

    [Theory]
    [InlineData(0, "SCORE TO BEAT", "You need more birds")]
    [InlineData(1, "SCORE À BATTRE", "Vous avez besoin de plus d'oiseaux")]
    [InlineData(2, "ALAMA YA KUSHINDANA", "You need more birds")]
    [InlineData(3, "PUNTEGGIO DA SUPERARE", "Hai bisogno di più uccelli")]
    [InlineData(7, "SCORE TO BEAT", "You need more birds")]
    public void The_screen_speaks_the_stored_language_and_keeps_its_own_text_where_none_is_given(int language, string scoreToBeat, string notice)
    {
        // No birds are seeded, so Buy has to bring up the notice. Language 7 reads like 0, and
        // language 2 translates the score label while its notice stays English.
        using var run = Open(0, ("Language", MenuRun.Num(language)));
        run.Press("Level7");
        run.Press("Buy");
        var texts = run.Texts();
        Assert.Contains(scoreToBeat, texts);
        Assert.Contains(notice, texts);
    }

    [Fact]
    public void The_keys_alone_move_the_focus_play_a_stage_and_close_panels_before_going_back()
    {
        // Right and then Left come back to Lake Nakuru, the stage already in focus, so a single
        // Enter plays it and takes 2 of the 10 energy.
        using (var run = Open(4, ("PlayerEnergy", "10")))
        {
            // The first key shows the ring on the grid's chosen stage; the grid's focus goes with the ring after that.
            Key(run, Tavun.Engine.Input.Key.Down);
            Assert.Contains("LAKE NAKURU", run.Texts());
            Key(run, Tavun.Engine.Input.Key.Right);
            Assert.Contains("FONTAINHAS", run.Texts());
            Key(run, Tavun.Engine.Input.Key.Left);
            Key(run, Tavun.Engine.Input.Key.Enter);
            Assert.Equal(("Loading", 8), (run.SceneName, run.Int("PlayerEnergy")));
        }

        // The first Escape may only close the energy panel and must stay on the level select. The
        // second finds no panel open and goes back to the main menu, which gets two more frames to
        // load.
        using var menu = Open(0);
        menu.Press("MoreEnergy");
        Key(menu, Tavun.Engine.Input.Key.Escape);
        Assert.Equal("LevelSelect", menu.SceneName);
        Assert.DoesNotContain("BuyEnergy", menu.Buttons());
        Key(menu, Tavun.Engine.Input.Key.Escape);
        menu.Frames(2);
        Assert.Equal("MainMenu", menu.SceneName);
    }

    /// <summary>
    /// The key is held for one frame and the next frame adds none, so two calls with the same key
    /// count as two presses, as the double Escape needs.
    /// </summary>
    private static void Key(MenuRun run, Tavun.Engine.Input.Key key)
    {
        run.Host.StepWith(f => f.KeysHeld.Add(key));
        run.Frames(1);
    }
}
