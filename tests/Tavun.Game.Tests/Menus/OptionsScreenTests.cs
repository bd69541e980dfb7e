/*
 * Plays the options, high-score and social screens from the outside through MenuPlayer: it presses
 * buttons by name, sends keys, and reads the shown texts, the active scene and the stored values.
 * Each test starts its own player with the store entries it needs and disposes it at the end.
 * Actions that finish over several frames, such as signing in, taking a screenshot or changing
 * scene, are waited for with Until before the result is checked. Results are judged mainly by
 * store keys and visible words, so renaming a key, button or text breaks these tests.
 */
using Tavun.Engine.Input;
using Tavun.Game.Services;
using Xunit;

namespace Tavun.Game.Tests.Menus;

/// <summary>The options, high-score and social screens as the built scenes play them.</summary>
public sealed class OptionsScreenTests
{
    /// <summary>
    /// One entry for several kinds of progress (coins, a bought level, an upgrade, a costume, a
    /// high score and a completed stage), so that a partial wipe is noticed.
    /// </summary>
    private static readonly (string, string)[] Progress =
    [
        ("GainedCoins", "4800"), ("Level5Bought", "1"), ("HealthLevel", "3"), ("TavunRoyalGold", "1"), ("HardDifficultyHighScore", "9100"),
        ("LevelSelect.0_TutorialStage.Completed", "1"), ("LanguagePrompt", "1"),
    ];

    [Fact]
    public void Reset_asks_first_and_only_its_erase_button_wipes_the_progress()
    {
        using var run = new MenuPlayer("Options", Progress);

        // A misclick on the reset button, then every way out of the question, leave the progress alone.
        Assert.True(run.Press("ResetButton"));
        Assert.True(run.Shown("ResetConfirm"));
        Assert.Equal(4800, run.Int("GainedCoins"));
        run.Press("ResetNo");
        Assert.False(run.Shown("ResetConfirm"));
        run.Press("ResetButton");
        // Escape must close only the question. The scene check that follows shows that the same
        // key press does not also leave the options screen.
        run.Key(Key.Escape);
        Assert.False(run.Shown("ResetConfirm"));
        Assert.Equal("Options", run.Scene);
        // Enter is pressed twice, and the question is gone with the coins intact, so the keyboard
        // alone does not land on the erase button.
        run.Press("ResetButton");
        run.Key(Key.Enter);
        run.Key(Key.Enter);
        Assert.False(run.Shown("ResetConfirm"));
        Assert.Equal((4800, 1, 1), (run.Int("GainedCoins"), run.Int("Level5Bought"), run.Int("LevelSelect.0_TutorialStage.Completed")));

        run.Press("ResetButton");
        Assert.True(run.Press("ResetYes"));

        // These keys read 0 after the reset, whereas TavunGener, GamePlayed and the two energy
        // keys get starting values of their own.
        Assert.Equal((0, 0, 0, 0), (run.Int("GainedCoins"), run.Int("Level5Bought"), run.Int("HealthLevel"), run.Int("TavunRoyalGold")));
        Assert.Equal((0, 0, 11, 1), (run.Int("HardDifficultyHighScore"), run.Int("LevelSelect.0_TutorialStage.Completed"), run.Int("TavunGener"), run.Int("GamePlayed")));
        Assert.Equal((60, 1), (run.Int("PlayerEnergy"), run.Int("NewPlayerEnergy")));
        Assert.Contains("All progress was reset.", run.Texts());
    }

    [Theory]
    [InlineData("1", "0", "0", "1", "FRANÇAIS")]
    [InlineData("0", "0", "1", "2", "KISWAHILI")]
    [InlineData("0", "1", "0", "3", "ITALIANO")]
    public void After_a_reset_the_selectors_show_what_is_stored_and_step_from_there(string easy, string medium, string hard, string language, string shown)
    {
        // Each row starts from a language other than English and from empty energy, so the later
        // checks for ENGLISH and 60 can only pass if the reset really ran.
        using var run = new MenuPlayer("Options", ("EasyDifficulty", easy), ("MediumDifficulty", medium), ("HardDifficulty", hard), ("Language", language),
            ("LanguagePrompt", "1"), ("PlayerEnergy", "0"));
        Assert.Contains(shown, run.Texts());

        run.Press("ResetButton");
        run.Press("ResetYes");
        run.Frames(1);
        var texts = run.Texts();
        Assert.Contains("MEDIUM", texts);
        Assert.Contains("ENGLISH", texts);
        Assert.DoesNotContain(shown, texts);
        Assert.Equal(60, run.Int("PlayerEnergy"));

        // Stepping must start from the stored medium and English. In the first row a selector that
        // still remembered easy would land on medium, and one that still remembered French would
        // store 2 instead of 1.
        run.Press("DifficultyRight");
        Assert.Equal((0, 0, 1), (run.Int("EasyDifficulty"), run.Int("MediumDifficulty"), run.Int("HardDifficulty")));
        run.Press("LanguageRight");
        Assert.Equal(1, run.Int("Language"));
    }

    [Fact]
    public void Difficulty_and_language_change_at_once_and_the_texts_follow_the_next_frame()
    {
        using var run = new MenuPlayer("Options", ("LanguagePrompt", "1"));
        // No difficulty is given to the player, so this is the value the game starts with.
        Assert.Contains("MEDIUM", run.Texts());

        run.Press("DifficultyRight");
        Assert.Equal((0, 0, 1), (run.Int("EasyDifficulty"), run.Int("MediumDifficulty"), run.Int("HardDifficulty")));
        run.Press("LanguageRight");
        Assert.Equal(1, run.Int("Language"));
        // DIFFICILE needs both changes at once: the difficulty now stored, written in the language
        // now stored.
        Assert.Contains("DIFFICILE", run.Texts());
        Assert.Contains("Difficulté", run.Texts());
        Assert.Contains("FRANÇAIS", run.Texts());
    }

    [Fact]
    public void Music_and_sign_in_follow_their_switches()
    {
        using var run = new MenuPlayer("Options", ("LanguagePrompt", "1"));
        run.Frames(5);
        var services = run.Runtime.Services.Get<LocalGameServices>()!;

        // The button carries the name of the current state. Pressing MusicOn therefore stores 0
        // and puts MusicOff in its place, and pressing that stores 1 again.
        Assert.True(run.Press("MusicOn"));
        Assert.Equal(0, run.Int("IsTheMusicOn"));
        Assert.Contains("MusicOff", run.Buttons());
        run.Press("MusicOff");
        Assert.Equal(1, run.Int("IsTheMusicOn"));

        // Sign-in may or may not have finished after the first frames. Logging out only when
        // needed gives both cases the same starting point.
        if (services.IsSignedIn)
        {
            run.Press("GoogleLogout");
        }

        Assert.False(services.IsSignedIn);
        Assert.Contains("GoogleLogin", run.Buttons());
        run.Press("GoogleLogin");
        // Signing in completes on a later frame, and the button is swapped after that, hence the
        // wait and then one more frame.
        Assert.True(run.Until(() => services.IsSignedIn, 20));
        run.Frames(1);
        Assert.Contains("GoogleLogout", run.Buttons());
    }

    [Fact]
    public void A_screenshot_that_cannot_be_saved_says_why_and_the_game_goes_on()
    {
        using var run = new MenuPlayer("Options", ("LanguagePrompt", "1"));
        // A plain file takes the name of the screenshots folder, so the folder cannot be created
        // and saving fails on any system.
        File.WriteAllText(Path.Combine(run.DataDir, "screenshots"), "a file where the folder should be");

        run.Press("ShareScreenShot");
        Assert.True(run.Until(() => SharePanel.Showing is not null));

        // The attempt is still recorded, but with a null path, and the panel shows the reason in
        // place of a picture.
        Assert.Null(run.Runtime.Services.Get<ScreenshotShare>()!.Last!.Path);
        Assert.Contains("The screenshot could not be saved", run.Texts());
        Assert.False(run.Shown("ScreenShotImage"));
        run.Press("ShareClose");
        // Leaving the screen normally shows that the failed save did not block the menu.
        Assert.True(run.Press("BackButton"));
        Assert.True(run.Until(() => run.Scene == "MainMenu", 10));
    }

    [Fact]
    public void A_social_page_the_system_cannot_open_is_shown_and_a_bad_address_is_never_opened()
    {
        using var run = new MenuPlayer("Options", ("LanguagePrompt", "1"));
        run.Runtime.MakeCurrent();
        run.Press("TwitterPage");
        Assert.Equal("https://twitter.com/tavungame", AddressPanel.Showing?.Address);
        run.Press("AddressClose");
        Assert.Null(AddressPanel.Showing);

        // The address comes from a setting, so it can hold anything. One with a script scheme must
        // reach neither the panel nor the browser, and the log names it.
        run.Runtime.Services.Get<GameSettings>()!.Set(GameAddresses.Instagram, "javascript:alert(1)");
        run.Press("InstagramPage");
        Assert.Null(AddressPanel.Showing);
        Assert.Contains(run.Runtime.Logger.Lines, l => l.Contains("not opening 'javascript:alert(1)'", StringComparison.Ordinal));
        Assert.DoesNotContain(run.Runtime.Services.Get<SystemBrowser>()!.Opened, a => a.StartsWith("javascript", StringComparison.Ordinal));
    }

    /// <summary>
    /// The last column counts submissions. A best of 0 is shown but not submitted, and a best
    /// shared by two difficulties, such as 800 and 800, is submitted once.
    /// </summary>
    [Theory]
    [InlineData("1200", "900", "0", "7", "1200", "7", 1)]
    [InlineData("800", "800", "300", "50", "800", "50", 1)]
    [InlineData("0", "0", "0", "0", "0", "0", 0)]
    public void The_high_score_screen_shows_and_submits_the_best_even_when_two_difficulties_share_it(string easy, string medium, string hard, string birds, string shown, string birdsShown, int submitted)
    {
        using var run = new MenuPlayer(
            "HighScore",
            ("EasyDifficultyHighScore", easy), ("MediumDifficultyHighScore", medium), ("HardDifficultyHighScore", hard), ("HardDifficultyCoinScore", birds));
        run.Frames(2);

        var texts = run.Texts();
        // The number is the text listed right after its heading, so the order in which the scene
        // lists its labels matters here. In the first row the score comes from easy and the birds
        // from hard, so each best is picked separately.
        Assert.Equal(shown, texts[texts.IndexOf("HIGHSCORE") + 1]);
        Assert.Equal(birdsShown, texts[texts.IndexOf("BIRDSCORE") + 1]);
        Assert.Equal(submitted, run.Int(LocalGameServices.Prefix + "Submissions"));
    }

    [Fact]
    public void The_social_screen_submits_the_best_score_and_its_challenge_opens_the_leaderboard()
    {
        using var run = new MenuPlayer("Facebook", ("MediumDifficultyHighScore", "3400"), ("Language", "2"));
        run.Frames(2);
        Assert.Contains("KARIBU", run.Texts());
        Assert.Contains("3400", run.Texts());
        Assert.Equal(1, run.Int(LocalGameServices.Prefix + "Submissions"));

        run.Press("Challenge");
        Assert.True(run.Until(() => GameServicesScreen.Showing is not null, 20));
        // The first Escape closes only the leaderboard and stays on the social screen; the second
        // returns to the main menu.
        run.Key(Key.Escape);
        Assert.Null(GameServicesScreen.Showing);
        Assert.Equal("Facebook", run.Scene);
        run.Key(Key.Escape);
        Assert.True(run.Until(() => run.Scene == "MainMenu", 10));
    }
}
