/*
 * Checks the main menu's rules on a MenuFixture: the launch counters, the language box, the
 * costume choice and the high score it submits. Some rules run while the menu opens, so a test
 * first makes the fixture, then stores the values it needs and only then calls f.MainMenu(). After
 * that it calls the menu's methods directly, without presses, and reads the menu's objects and the
 * stored preferences. Opening a second menu on the same fixture shows what was remembered.
 */
using Tavun.Engine.Core;
using Tavun.Game.Menus;
using Tavun.Game.Services;
using Tavun.Game.State;
using Xunit;

namespace Tavun.Game.Tests.Menus;

public sealed class MainMenuRuleTests
{
    /// <summary>
    /// Each box appears at exactly its own number, 3 or 4, and the counter goes back to 0. A
    /// counter already past it, such as 4 or 7 for sharing, goes back to 0 without showing
    /// anything. Lower values stay, even -1, and neither counter affects the other, as the row with
    /// 3 and 0 shows.
    /// </summary>
    [Theory]
    [InlineData(2, 3, false, false, 2, 3)]
    [InlineData(3, 4, true, true, 0, 0)]
    [InlineData(4, 5, false, false, 0, 0)]
    [InlineData(7, 9, false, false, 0, 0)]
    [InlineData(3, 0, true, false, 0, 0)]
    [InlineData(-1, -1, false, false, -1, -1)]
    public void The_launch_counters_show_the_share_box_at_3_and_the_rating_window_at_4(
        int share, int rate, bool shareShown, bool rateShown, int shareAfter, int rateAfter)
    {
        using var f = new MenuFixture();
        GamePreferences.SetShareTimer(share);
        GamePreferences.SetRateTimer(rate);

        var menu = f.MainMenu();
        f.Harness.Step(5);

        Assert.Equal(shareShown, menu.shareBox!.ActiveSelf);
        Assert.Equal(rateShown, menu.rateBox!.ActiveSelf);
        Assert.Equal(rateShown ? 1 : 0, f.Rating.Shown);
        Assert.Equal((shareAfter, rateAfter), (GamePreferences.GetShareTimer(), GamePreferences.GetRateTimer()));
    }

    [Fact]
    public void The_language_box_asks_once_and_stores_each_step_at_once()
    {
        using var f = new MenuFixture();
        GamePreferences.SetLanguagePrompt(0);
        var menu = f.MainMenu();
        Assert.True(menu.languageBox!.ActiveSelf);

        var seen = new List<int>();
        // From 0 the steps to the right store 1, 3 and 0, so language 2 is passed over and the end
        // wraps round. The step to the left then wraps from 0 to 3. Each value is read right after
        // its step, before anything is confirmed.
        for (var i = 0; i < 3; i++)
        {
            menu.LanguageRight();
            seen.Add(GamePreferences.GetLanguage());
        }

        menu.LanguageLeft();
        seen.Add(GamePreferences.GetLanguage());
        Assert.Equal([1, 3, 0, 3], seen);
        Assert.True(menu.languageBox.ActiveSelf);
        Assert.Equal((false, false, true), (menu.english!.ActiveSelf, menu.french!.ActiveSelf, menu.italian!.ActiveSelf));

        // The language is stored already, so what confirming adds is the prompt value 1 and the
        // closed box. That value is what keeps the box shut in the second menu below.
        menu.SelectLaunguage();
        Assert.Equal((3, 1), (GamePreferences.GetLanguage(), GamePreferences.GetLanguagePrompt()));
        Assert.False(menu.languageBox.ActiveSelf);

        var again = f.MainMenu();
        Assert.False(again.languageBox!.ActiveSelf);
    }

    [Fact]
    public void The_language_box_does_nothing_when_it_shows_no_language()
    {
        using var f = new MenuFixture();
        GamePreferences.SetLanguage(2);
        // Language 2 is not one the box steps through, and the english object is switched off, so
        // there is no shown language to step from or to confirm. The stored 2 and the unanswered
        // prompt must both survive.
        var menu = f.MainMenu(m => m.english!.SetActive(false));

        menu.LanguageRight();
        menu.SelectLaunguage();

        Assert.Equal((2, 0), (GamePreferences.GetLanguage(), GamePreferences.GetLanguagePrompt()));
    }

    /// <summary>
    /// Nothing is stored for four reasons: the costume is not owned, the country page is open, the
    /// colour is not on the open page (RBLUE on the original one), or the gender is neither 0 nor
    /// 1. When a code is stored, the story value picks the scene: 0 leads to StoryIntro and 1 to
    /// LevelSelect.
    /// </summary>
    public static TheoryData<CostumeSet, string, int, bool, int, int?, string?> Confirms() => new()
    {
        // page, colour, gender, owned, story watched -> stored code (null: nothing stored), scene loaded
        { CostumeSet.Original, "GREENYELLOW", 1, true, 0, 16, "StoryIntro" },
        { CostumeSet.Royal, "RBLUE", 0, true, 1, 31, "LevelSelect" },
        { CostumeSet.Original, "YELLOW", 0, true, 1, 7, "LevelSelect" },
        { CostumeSet.Royal, "RBLUE", 0, false, 1, null, null },
        { CostumeSet.Original, "BROWN", 1, false, 0, null, null },
        { CostumeSet.Country, "RED", 0, true, 1, null, null },
        { CostumeSet.Original, "RBLUE", 0, true, 1, null, null },
        { CostumeSet.Original, "RED", 2, true, 1, null, null },
    };

    [Theory]
    [MemberData(nameof(Confirms))]
    public void Confirming_stores_an_owned_costume_of_the_page_and_starts_the_game(
        CostumeSet page, string colour, int gender, bool owned, int story, int? code, string? scene)
    {
        using var f = new MenuFixture();
        // No row stores 11, so finding it afterwards proves that nothing was written.
        GamePreferences.SetTavunGender(11);
        GamePreferences.SetStoryWatched(story);
        // A row without a costume of its own still needs an ownership key to set. The country page
        // borrows the original page's costume, so RED is owned there and still refused, and a
        // colour missing from its page falls back to the first costume.
        var costume = CostumeTable.Find(page == CostumeSet.Country ? CostumeSet.Original : page, colour) ?? CostumeTable.All[0];
        f.Runtime.Store.SetInt(costume.OwnershipKey, owned ? 1 : 0);
        var menu = f.MainMenu();
        // The open page is set by which of the three objects is active, so exactly one is switched
        // on, whatever the menu opened with.
        menu.originalColors!.SetActive(page == CostumeSet.Original);
        menu.royalColors!.SetActive(page == CostumeSet.Royal);
        menu.flags!.SetActive(page == CostumeSet.Country);
        menu.characterColor = colour;
        menu.characterGender = gender;
        // Cleared after the menu has opened, so a 1 at the end can only come from SetCharacter.
        f.Runtime.Store.SetInt(GamePreferences.GameStartedFromMainMenu, 0);

        menu.SetCharacter();
        f.Harness.Step();

        Assert.Equal(code ?? 11, GamePreferences.GetTavunGender());
        Assert.Equal(scene ?? "MainMenuFixture", f.Scene);
        Assert.Equal(code is null ? 0 : 1, f.Runtime.Store.GetInt(GamePreferences.GameStartedFromMainMenu));
    }

    [Fact]
    public void Every_page_change_returns_to_the_red_default_and_the_country_page_only_says_coming_soon()
    {
        using var f = new MenuFixture();
        var menu = f.MainMenu();
        // A colour and a gender that are not the defaults, so the test can see that a page change
        // resets the first and keeps the second.
        menu.SetColor("GREENYELLOW");
        menu.SetGender(1);

        // The gender chosen stays chosen: it is the cub the marker is under.
        menu.CostumeSeletorLeft();
        Assert.Equal((CostumeSet.Royal, "RRED", 1), (menu.Page!.Value, menu.characterColor, menu.characterGender));
        Assert.Equal("ROYAL", menu.costumeCategory!.Text);

        menu.CostumeSeletorRight();
        Assert.Equal((CostumeSet.Original, "RED"), (menu.Page!.Value, menu.characterColor));

        menu.CostumeSeletorRight();
        Assert.Equal(CostumeSet.Country, menu.Page);
        Assert.True(menu.comingSoon!.ActiveSelf);
        Assert.False(menu.lockedUI!.ActiveSelf);
        Assert.Equal("COUNTRY", menu.costumeCategory.Text);

        // The pages stand in the order royal, original, country. Country is the right end, so one
        // more step stays there and does not wrap to royal.
        menu.CostumeSeletorRight();
        Assert.Equal(CostumeSet.Country, menu.Page);

        menu.CostumeSeletorLeft();
        Assert.Equal(CostumeSet.Original, menu.Page);
        Assert.False(menu.comingSoon.ActiveSelf);
    }

    /// <summary>
    /// One score is sent, the highest of the three difficulties: 1200, 900 and 0 send 1200. A tie
    /// at 500 is still sent once, and three zeros send nothing.
    /// </summary>
    [Theory]
    [InlineData(1200, 900, 0, 1200)]
    [InlineData(500, 0, 500, 500)]
    [InlineData(0, 0, 0, null)]
    public void Opening_the_menu_submits_the_best_high_score_shared_or_not(int easy, int medium, int hard, int? submitted)
    {
        using var f = new MenuFixture();
        GamePreferences.SetEasyDifficultyHighscore(easy);
        GamePreferences.SetMediumDifficultyHighscore(medium);
        GamePreferences.SetHardDifficultyHighscore(hard);

        f.MainMenu();

        // The count is checked beside the list of scores, so sending the same score twice would
        // show.
        Assert.Equal(submitted is null ? 0 : 1, f.Submissions);
        Assert.Equal(submitted is { } s ? [s] : [], f.Services.Scores(GameServiceIds.leaderboard_tavun_champions));
    }
}
