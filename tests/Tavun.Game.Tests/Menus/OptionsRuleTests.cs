/*
 * Drives the options logic directly through a MenuFixture, without pressing buttons in a built
 * scene. A test writes its preferences first and creates the screen afterwards, so the screen
 * starts from stored values. It then calls the arrow or reset methods and reads back the store and
 * the active objects. The last test loads two text scripts into a small scene instead, to see what
 * they do with a language number.
 */
using Tavun.Engine.Core;
using Tavun.Engine.Packages;
using Tavun.Engine.UI;
using Tavun.Game.Localization;
using Tavun.Game.Menus;
using Tavun.Game.Services;
using Tavun.Game.State;
using Xunit;

namespace Tavun.Game.Tests.Menus;

public sealed class OptionsRuleTests
{
    [Fact]
    public void The_difficulty_arrows_store_exactly_one_flag()
    {
        // The fixture owns the runtime and the store that the static GamePreferences calls reach,
        // so it has to exist before the first preference is set.
        using var f = new MenuFixture();
        GamePreferences.SetMediumDifficultyState(1);
        var options = f.Options();
        Assert.Equal((false, true, false), (options.easyBtn!.ActiveSelf, options.mediumBtn!.ActiveSelf, options.hardBtn!.ActiveSelf));

        // The flags are read as easy, medium, hard. From medium, right gives hard and right again
        // wraps to easy; left wraps back to hard and then returns to medium. Exactly one flag is 1
        // after each step.
        options.DifficultyRight();
        Assert.Equal((0, 0, 1), Flags());
        options.DifficultyRight();
        Assert.Equal((1, 0, 0), Flags());
        options.DifficultyLeft();
        Assert.Equal((0, 0, 1), Flags());
        options.DifficultyLeft();
        Assert.Equal((0, 1, 0), Flags());

        static (int, int, int) Flags() =>
            (GamePreferences.GetEasyDifficultyState(), GamePreferences.GetMediumDifficultyState(), GamePreferences.GetHardDifficultyState());
    }

    [Fact]
    public void The_options_language_arrows_ring_all_four_and_store_at_once()
    {
        using var f = new MenuFixture();
        GamePreferences.SetLanguage(1);
        var options = f.Options();

        // No frame is stepped between an arrow and its check, so the stored number and the visible
        // language object must both change within the call. This ring includes 2, unlike the one
        // in LanguageSteps: 1, 2, 3, 0 to the right, then 3 and 2 to the left.
        options.LanguageRight();
        Assert.Equal((2, true), (GamePreferences.GetLanguage(), options.kiswahili!.ActiveSelf));
        options.LanguageRight();
        Assert.Equal(3, GamePreferences.GetLanguage());
        options.LanguageRight();
        Assert.Equal(0, GamePreferences.GetLanguage());
        options.LanguageLeft();
        Assert.Equal((3, false, false, false, true), (GamePreferences.GetLanguage(), options.english!.ActiveSelf, options.french!.ActiveSelf, options.kiswahili.ActiveSelf, options.italy!.ActiveSelf));
        options.LanguageLeft();
        Assert.Equal((2, false, true), (GamePreferences.GetLanguage(), options.italy.ActiveSelf, options.kiswahili.ActiveSelf));
    }

    [Fact]
    public void A_reset_leaves_exactly_the_reset_values_and_the_account_records()
    {
        using var f = new MenuFixture();
        var store = f.Runtime.Store;
        // The seeded values mostly differ from what a reset leaves, so a key the reset forgets
        // shows up. Some, such as GainedCoins and ShareTimer, must disappear from the store
        // altogether.
        foreach (var (k, v) in new[] { ("GainedCoins", 5000), ("Level5Bought", 1), ("PlayerEnergy", 12), ("NewPlayerEnergy", 1), ("Language", 3),
                     ("LanguagePrompt", 1), ("HardDifficultyHighScore", 9000), ("TavunRoyalGold", 1), ("HealthLevel", 4), ("KioskChecker", 3),
                     ("ShareTimer", 2), ("GamePlayed", 1), ("FirstTimeSensitivity", 1), ("ActiveControls", 2), ("StoryWatched", 1), ("TavunGener", 24) })
        {
            store.SetInt(k, v);
        }

        store.SetString("LastEnergyRecharge", "12/24/2026 03:00:00");
        LevelSelect.Instance.MarkCompleted("0_TutorialStage");
        f.Services.ReportProgress(GameServiceIds.achievement_a_new_hope, 100);
        f.Services.ReportScore(GameServiceIds.leaderboard_tavun_champions, 9000);
        // Records under the services prefix belong to the account and must survive. They are
        // listed before the reset to have something to compare with afterwards.
        var account = store.Snapshot().Where(p => p.Key.StartsWith(LocalGameServices.Prefix, StringComparison.Ordinal)).ToList();
        // Without this check, two empty lists would match at the end and prove nothing.
        Assert.NotEmpty(account);

        f.Options().ResetPrefs();

        var game = store.Snapshot().Where(p => !p.Key.StartsWith(LocalGameServices.Prefix, StringComparison.Ordinal))
            .ToDictionary(p => p.Key, p => p.Value);
        // This is the complete store outside the account prefix, so a leftover key fails the test
        // as surely as a wrong value. A new key written by the reset has to be added here.
        var expected = new Dictionary<string, string>
        {
            ["ActiveControls"] = "0", ["ButtonSensitivity"] = "5", ["TiltSensitivity"] = "4", ["JoyStickSensitivity"] = "2", ["FirstTimeSensitivity"] = "1",
            ["EasyDifficulty"] = "0", ["MediumDifficulty"] = "1", ["HardDifficulty"] = "0",
            ["EasyDifficultyHighScore"] = "0", ["MediumDifficultyHighScore"] = "0", ["HardDifficultyHighScore"] = "0",
            ["EasyDifficultyCoinScore"] = "0", ["MediumDifficultyCoinScore"] = "0", ["HardDifficultyCoinScore"] = "0",
            ["IsTheMusicOn"] = "1", ["TavunCostumeRedBrown"] = "0", ["TavunCostumeRed"] = "1", ["TavunCostumeGreen"] = "0",
            ["TavunCostumeGreenYellow"] = "1", ["TavunCostumeBlue"] = "0", ["TavunCostumeBlueGreen"] = "0", ["TavunCostumePurple"] = "0",
            ["TavunCostumeWhite"] = "1", ["TavunCostumeOrange"] = "0", ["TavunCostumeBrown"] = "0",
            ["GroundMultiplier"] = "1", ["StoryWatched"] = "0", ["TavunGener"] = "11", ["Language"] = "0", ["LanguagePrompt"] = "0",
            ["LionsDenTutorial"] = "1", ["GamePlayed"] = "1", ["PlayerEnergy"] = "60", ["NewPlayerEnergy"] = "1",
        };
        // Both sides are sorted by ordinal key, so the order in which the store lists its entries
        // does not matter.
        Assert.Equal(expected.OrderBy(p => p.Key, StringComparer.Ordinal), game.OrderBy(p => p.Key, StringComparer.Ordinal));
        Assert.False(LevelSelect.Instance.IsCompleted("0_TutorialStage"));
        Assert.Equal(account, store.Snapshot().Where(p => p.Key.StartsWith(LocalGameServices.Prefix, StringComparison.Ordinal)));
    }

    /// <summary>
    /// Numbers 1 to 3 replace the scene's words with translations, while 7 and -1 match no language
    /// and leave "Close" and "Difficulty" as the scene wrote them.
    /// </summary>
    [Theory]
    [InlineData(7, "Close", "Difficulty")]
    [InlineData(-1, "Close", "Difficulty")]
    [InlineData(1, "Fermer", "Difficulté")]
    [InlineData(2, "Funga", "Ugumu")]
    [InlineData(3, "Chiudi", "Difficoltà")]
    public void A_language_outside_the_four_leaves_the_scene_texts(int language, string close, string difficulty)
    {
        using var f = new MenuFixture();
        GamePreferences.SetLanguage(language);
        // The labels are created inside the load callback and kept here, so they can be read after
        // the frames have run.
        Label menuClose = null!, optionsDifficulty = null!;
        f.Harness.Load("Texts", _ =>
        {
            var menu = new GameObject("MenuTexts").AddComponent<MainMenuLanguageScript>();
            menu.closeText = Scene("Close");
            var options = new GameObject("OptionsTexts").AddComponent<OptionsLanguageScript>();
            options.difficutlyText = Scene("Difficulty");
            (menuClose, optionsDifficulty) = (menu.closeText, options.difficutlyText);
        });
        // The scripts set the labels while frames run, so the texts are read only after two steps.
        f.Harness.Step(2);

        Assert.Equal((close, difficulty), (menuClose.Text, optionsDifficulty.Text));

        static Label Scene(string text)
        {
            var label = new GameObject(text).AddComponent<Label>();
            label.Text = text;
            return label;
        }
    }
}
