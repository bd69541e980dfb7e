/*
 * Plays the front menus through MenuPlayer, which starts a scene with seeded settings, presses
 * buttons by object name or sends keys, and steps frames. Results are read back from three places:
 * the stored settings, the texts and objects on screen, and the active scene. Tests that are not
 * about the language box seed LanguagePrompt with "1", because an unseeded main menu opens with
 * that box. Scene changes take several frames, so the tests wait for them with Until, while panels
 * inside a scene are checked right after the press.
 */
using Tavun.Engine.Input;
using Tavun.Game.Menus;
using Tavun.Game.Player;
using Tavun.Game.Services;
using Xunit;

namespace Tavun.Game.Tests.Menus;

/// <summary>The main menu, character selection and their panels as the built scenes play them.</summary>
public sealed class FrontMenuTests
{
    [Theory]
    [InlineData("Intro")]
    [InlineData("MainMenu")]
    public void The_bot_plays_the_front_menus_as_a_new_player_and_reaches_the_level_select(string start)
    {
        using var run = new MenuPlayer(start, bot: true, link: null);

        // A new player has not watched the story: the confirmation leads to it first.
        Assert.True(run.Until(() => run.Scene is "StoryIntro" or "LevelSelect", 1500), "stuck on " + run.Scene);
        // These two settings show that the bot went through the language box and stored a costume
        // code; the range is inclusive at both ends, since the highest code expected in this class
        // is 31.
        Assert.Equal(1, run.Int("LanguagePrompt"));
        Assert.InRange(run.Int("TavunGener"), 0, 31);
        Assert.Contains("SelectNext", run.Host.Game.MenuPilot!.Pressed);
        Assert.Empty(run.Runtime.Logger.Errors);
    }

    [Fact]
    public void A_fresh_install_asks_for_a_language_and_the_arrows_store_each_step()
    {
        using var run = new MenuPlayer("MainMenu");
        Assert.True(run.Shown("LanguageBox"));
        Assert.Contains("CHOOSE LANGUAGE", run.Texts());

        // No language is stored at the start, which counts as 0. Three steps right give 1, 3 and
        // 0: the main menu's ring passes over 2 and wraps at the end. The title text is taken with
        // the number, so a stored step that left the screen in the old language would fail.
        var seen = new List<(int, string)>();
        for (var i = 0; i < 3; i++)
        {
            Assert.True(run.Press("LanguageRight"));
            seen.Add((run.Int("Language"), run.Texts().First(t => t is "ENGLISH" or "FRANÇAIS" or "ITALIANO")));
        }

        Assert.Equal([(1, "FRANÇAIS"), (3, "ITALIANO"), (0, "ENGLISH")], seen);
        Assert.True(run.Shown("LanguageBox"));

        // One step left from 0 wraps to 3 and the box turns Italian at once. The arrows leave the
        // box open; LanguageNext is what stores LanguagePrompt and closes it.
        run.Press("LanguageLeft");
        Assert.Contains("SCEGLI LA LINGUA", run.Texts());
        run.Press("LanguageNext");
        Assert.Equal((3, 1), (run.Int("Language"), run.Int("LanguagePrompt")));
        Assert.False(run.Shown("LanguageBox"));
    }

    /// <summary>
    /// The last value is the code expected in the store. The same swatch gives different codes by
    /// page, gender and ownership: the royal RBLUE stores 31 for the female cub when
    /// TavunRoyalTopaz is set, but 11 for the male cub when it is not. A locked choice stores 11
    /// whatever its swatch, as PURPLE shows on the original page.
    /// </summary>
    [Theory]
    [InlineData("Swatch GREENYELLOW", "MaleButton", false, null, 16)]
    [InlineData("Swatch WHITE", "FemaleButton", false, null, 13)]
    [InlineData("Swatch RBLUE", "FemaleButton", true, "TavunRoyalTopaz", 31)]
    [InlineData("Swatch RBLUE", "MaleButton", true, null, 11)]
    [InlineData("Swatch PURPLE", "MaleButton", false, null, 11)]
    public void Confirming_a_costume_stores_its_code_and_plays_only_when_it_is_owned(string swatch, string gender, bool royal, string? owned, int code)
    {
        // A row without an owned costume still has to fill the pair, so it sets a key called
        // "Nothing" instead of an ownership key.
        using var run = new MenuPlayer("MainMenu", ("LanguagePrompt", "1"), (owned ?? "Nothing", "1"), ("StoryWatched", "1"));
        Assert.True(run.Press("PlayButton"));
        Assert.True(run.Shown("GenderBG"));
        if (royal)
        {
            Assert.True(run.Press("CostumeLeft"));
            Assert.Contains("ROYAL", run.Texts());
        }

        Assert.True(run.Press(swatch));
        Assert.True(run.Press(gender));
        Assert.Equal(owned is null && code == 11, run.Shown("LockedUI"));
        Assert.True(run.Press("SelectNext"));
        run.Frames(3);

        // The code is stored in both outcomes, so the store alone does not tell whether the choice
        // was accepted. The scene does: 11 keeps the player on the selection panel, while other
        // codes go on to the level select.
        Assert.Equal(code, run.Int("TavunGener"));
        if (code == 11)
        {
            Assert.Equal("MainMenu", run.Scene);
            Assert.True(run.Shown("GenderBG"));
        }
        else
        {
            Assert.True(run.Until(() => run.Scene == "LevelSelect"));
        }
    }

    [Fact]
    public void Every_swatch_shows_its_costume_drawn_for_both_cubs_with_the_lock_of_its_ownership()
    {
        using var run = new MenuPlayer("MainMenu", ("LanguagePrompt", "1"), ("TavunCostumeBlue", "1"), ("TavunRoyalJade", "1"));
        run.Press("PlayButton");
        // The order matters: the selection opens on the original page, and one CostumeLeft leads
        // from there to the royal page, whose swatches are pressed next.
        foreach (var set in new[] { CostumeSet.Original, CostumeSet.Royal })
        {
            if (set == CostumeSet.Royal)
            {
                run.Press("CostumeLeft");
            }

            foreach (var c in CostumeTable.All.Where(c => c.Set == set))
            {
                Assert.True(run.Press("Swatch " + c.Colour), c.Colour);
                // Picks the two cub pictures by the end of their object names. The male one is
                // expected first, so this also relies on the order in which the scene lists its
                // objects.
                var shown = run.Runtime.SceneManager.Active!.Objects
                    .Where(o => o.ActiveInHierarchy && o.Name.EndsWith(" Cub", StringComparison.Ordinal))
                    .Select(o => o.GetComponent<Tavun.Engine.UI.Image>()!.Sprite!.Name)
                    .ToList();
                Assert.Equal(2, shown.Count);
                Assert.StartsWith("lion." + c.MaleCode + ".Idle", shown[0], StringComparison.Ordinal);
                Assert.StartsWith("lion." + c.FemaleCode + ".Idle", shown[1], StringComparison.Ordinal);

                // The expected lock is worked out from the stored ownership key, not from a fixed
                // list. It must agree in two places: the panel's LockedUI and the swatch's own
                // second child.
                var owned = run.Int(c.OwnershipKey) == 1;
                Assert.Equal(!owned, run.Shown("LockedUI"));
                Assert.Equal(!owned, run.Runtime.SceneManager.Active.Find("Swatch " + c.Colour)!.GetChild(1).ActiveSelf);
            }
        }
    }

    [Fact]
    public void The_country_page_only_says_coming_soon_and_confirming_there_does_nothing()
    {
        using var run = new MenuPlayer("MainMenu", ("LanguagePrompt", "1"));
        run.Press("PlayButton");
        run.Press("CostumeRight");

        Assert.Contains("COMING SOON", run.Texts());
        Assert.Contains("COUNTRY", run.Texts());
        Assert.False(run.Shown("LockedUI"));
        // SelectNext leaves the player on the main menu with 11 stored, the same code a locked
        // costume gives, even though no lock is shown on this page.
        run.Press("SelectNext");
        run.Frames(3);
        Assert.Equal(("MainMenu", 11), (run.Scene, run.Int("TavunGener")));
    }

    [Theory]
    [InlineData("0", "ORIGINAL", "ROYAL", "COUNTRY")]
    [InlineData("1", "L'ORIGINAL", "ROYAL", "PAYS")]
    [InlineData("2", "ORIGINAL", "ROYAL", "COUNTRY")]
    [InlineData("3", "ORIGINAL", "ROYAL", "COUNTRY")]
    public void Every_page_shows_its_own_title_in_every_language(string language, string original, string royal, string country)
    {
        using var run = new MenuPlayer("MainMenu", ("LanguagePrompt", "1"), ("Language", language));
        run.Press("PlayButton");
        Assert.Contains(original, run.Texts());
        run.Press("CostumeLeft");
        Assert.Contains(royal, run.Texts());
        // Two presses are needed because the pages lie in the order royal, original, country, and
        // the first press only returns to the original page.
        run.Press("CostumeRight");
        run.Press("CostumeRight");
        Assert.Contains(country, run.Texts());
    }

    /// <summary>
    /// Two ways of losing a choice are tried: closing the panel and reopening it, and turning to
    /// another page and back. Both must drop the ring from GREENYELLOW and put it on RED.
    /// </summary>
    [Theory]
    [InlineData("SelectClose", "PlayButton", "Swatch RED")]
    [InlineData("CostumeRight", "CostumeLeft", "Swatch RED")]
    public void The_highlight_returns_to_red_whenever_the_choice_does(string first, string? then, string ringed)
    {
        using var run = new MenuPlayer("MainMenu", ("LanguagePrompt", "1"));
        run.Press("PlayButton");
        run.Press("Swatch GREENYELLOW");
        run.Press(first);
        if (then is not null)
        {
            run.Press(then);
        }

        var scene = run.Runtime.SceneManager.Active!;
        Assert.True(scene.Find(ringed)!.GetChild(0).ActiveSelf);
        // The pattern also accepts a scene in which the swatch is not found, since a swatch that
        // is absent cannot be ringed.
        Assert.False(scene.Find("Swatch GREENYELLOW") is { } green && green.GetChild(0).ActiveSelf);
    }

    [Fact]
    public void The_chosen_costume_is_the_heros_in_a_level()
    {
        using var run = new MenuPlayer("MainMenu", ("LanguagePrompt", "1"), ("StoryWatched", "1"));
        run.Press("PlayButton");
        run.Press("Swatch GREENYELLOW");
        run.Press("MaleButton");
        run.Press("SelectNext");
        Assert.True(run.Until(() => run.Scene == "LevelSelect"));

        run.Host.Game.StartLevel("2_Flamingo");
        run.Frames(3);
        var hero = run.Runtime.SceneManager.Active!.FindWithTag("Player")!.GetComponent<PlayerScript>()!;
        // The male GREENYELLOW costume has code 16, which is also its index in the hero's
        // controllers. The null check comes first because the identity check below would pass if
        // both sides were null.
        Assert.NotNull(hero.costumeControllers[16]);
        Assert.Same(hero.costumeControllers[16], hero.animator!.Controller);
    }

    /// <summary>
    /// The windows open on one exact count, 3 for sharing and 4 for rating, and not on higher ones:
    /// 7 and 9 show neither. Both counters must read 0 afterwards, so a count that has run past its
    /// mark starts again.
    /// </summary>
    [Theory]
    [InlineData(3, 0, true, false)]
    [InlineData(0, 4, false, true)]
    [InlineData(7, 9, false, false)]
    public void The_share_box_and_the_rating_window_come_every_few_launches(int share, int rate, bool shareShown, bool rateShown)
    {
        using var run = new MenuPlayer("MainMenu", ("LanguagePrompt", "1"), ("ShareTimer", share.ToString(System.Globalization.CultureInfo.InvariantCulture)), ("RateTimer", rate.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        Assert.Equal((shareShown, rateShown), (run.Shown("ShareBox"), run.Shown("RateBox")));
        Assert.Equal((0, 0), (run.Int("ShareTimer"), run.Int("RateTimer")));
        if (rateShown)
        {
            Assert.Contains("Do you enjoy Tavun?", run.Texts());
            run.Press("RateUs");
            // The panel may break a long address over several lines, so the line breaks are taken
            // out before it is compared with the whole address.
            Assert.Contains(AddressPanel.Showing!.Address, run.Texts().Select(t => t.Replace("\n", string.Empty, StringComparison.Ordinal)));
        }
    }

    [Fact]
    public void Sharing_from_the_share_box_saves_a_picture_and_shows_where()
    {
        using var run = new MenuPlayer("MainMenu", ("LanguagePrompt", "1"));
        run.Runtime.MakeCurrent();
        // The counter is set while the menu is already running, so a single frame has to be enough
        // for the share box to come up.
        run.Runtime.Store.SetInt("ShareTimer", 3);
        run.Frames(1);
        Assert.True(run.Press("ShareTavun"));
        Assert.False(run.Shown("ShareBox"));

        // The picture is not ready when the button is pressed. Its path may be read only once the
        // panel shows, because Last and Path are used here without a null check.
        Assert.True(run.Until(() => SharePanel.Showing is not null));
        var path = run.Runtime.Services.Get<ScreenshotShare>()!.Last!.Path!;
        Assert.StartsWith(Path.Combine(run.DataDir, "screenshots"), path, StringComparison.Ordinal);
        Assert.True(new FileInfo(path).Length > 1000);
        Assert.Contains("Screenshot saved to", run.Texts());

        run.Key(Key.Escape);
        Assert.Null(SharePanel.Showing);
        Assert.Equal("MainMenu", run.Scene);
    }

    [Fact]
    public void Quit_ends_the_game_after_the_frames_writes_are_kept()
    {
        string dir;
        using (var run = new MenuPlayer("MainMenu", ("LanguagePrompt", "1")))
        {
            dir = run.DataDir;
            run.Runtime.MakeCurrent();
            // The coins are written just before Quit, with no frame in between, so they are kept
            // only if quitting still saves what is waiting.
            run.Runtime.Store.SetInt("GainedCoins", 321);
            Assert.True(run.Press("QuitButton"));
            Assert.True(run.Host.Game.QuitRequested);
            // After the quit request the host must ignore further steps, so asking for ten more
            // frames leaves the frame number where it was.
            var frame = run.Host.Frame;
            run.Frames(10);
            Assert.Equal(frame, run.Host.Frame);

            // Read back through a second connection while the game still has the file open.
            using var reader = new Tavun.Engine.Storage.SqliteSettingsStore(Tavun.Engine.Storage.DataFolder.StorePath(dir), _ => { });
            Assert.Equal((321, 1), (reader.GetInt("GainedCoins"), reader.GetInt("LanguagePrompt")));
        }
    }

    [Theory]
    [InlineData("MainMenu", "AchievmentsButton", "MainMenu")]
    [InlineData("LevelSelect", "Kiosk", "LevelSelect")]
    public void Esc_leaves_the_shop_for_the_screen_it_was_opened_from(string from, string button, string back)
    {
        using var run = new MenuPlayer(from, ("LanguagePrompt", "1"), ("StoryWatched", "1"));
        Assert.True(run.Press(button));
        Assert.True(run.Until(() => run.Scene == "Achievments"));
        run.Frames(2);
        run.Key(Key.Escape);
        // Waiting for the scene's name alone is not enough; the load must be over too before the
        // test ends.
        Assert.True(run.Until(() => run.Scene == back && !run.Runtime.SceneManager.Loading), "went to " + run.Scene);
    }

    [Fact]
    public void The_menu_is_played_with_keys_alone()
    {
        using var run = new MenuPlayer("MainMenu", ("StoryWatched", "1"));
        // The first key only shows the focus; the second presses the language box's Next.
        run.Key(Key.Enter);
        Assert.True(run.Shown("LanguageBox"));
        run.Key(Key.Enter);
        Assert.False(run.Shown("LanguageBox"));

        run.Key(Key.Enter);
        Assert.True(run.Shown("GenderBG"));
        run.Key(Key.Escape);
        Assert.False(run.Shown("GenderBG"));
        Assert.Equal("MainMenu", run.Scene);

        // Enter opens the selection again without any arrow key, so closing it with Escape must
        // have given the focus back to the play button. Once open, the panel puts the focus on
        // SelectNext, and the next Enter confirms.
        run.Key(Key.Enter);
        Assert.True(run.Shown("GenderBG"));
        Assert.Equal("SelectNext", run.Runtime.Ui.Focus.Focused!.GameObject.Name);
        run.Key(Key.Enter);
        Assert.True(run.Until(() => run.Scene == "LevelSelect"));
    }
}
