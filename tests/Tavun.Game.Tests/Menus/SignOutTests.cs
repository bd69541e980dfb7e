/*
 * Follows the signed-in state through logout, restart and login, and checks that a scores button
 * opens its screen after a logout. The restart test passes one settings folder through four runs,
 * each starting an hour later, so what one run stores is what the next one loads. Until steps
 * frames while scenes change.
 */
using Tavun.Game.Services;
using Xunit;

namespace Tavun.Game.Tests.Menus;

/// <summary>A sign-out lasts until the player signs in again, and the first press of a scores button opens its screen.</summary>
public sealed class SignOutTests
{
    [Fact]
    public void A_sign_out_lasts_across_a_restart_until_the_player_signs_in_again()
    {
        var dir = Path.Combine(Path.GetTempPath(), "tavun-signout-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var options = new MenuRun("Options", MenuRun.T0, dir, ("GameServices.SignedIn", "1")))
            {
                options.Frames(2);
                options.Press("GoogleLogout");
                options.Frames(5);
                Assert.Equal(0, options.Int("GameServices.SignedIn"));
            }

            using (var boot = new MenuRun("Intro", MenuRun.T0.AddHours(1), dir))
            {
                Assert.True(Until(boot, () => boot.SceneName == "MainMenu"));
                boot.Frames(5);
                Assert.Equal(0, boot.Int("GameServices.SignedIn"));
            }

            using (var options = new MenuRun("Options", MenuRun.T0.AddHours(2), dir))
            {
                options.Frames(2);
                options.Press("GoogleLogin");
                options.Frames(2);
                Assert.Equal(1, options.Int("GameServices.SignedIn"));
            }

            // The flag is forced back to 0, the value it had in the boot after the logout, yet
            // this boot ends at 1, so the login must have stored something besides the flag. The
            // run is disposed at the end of the try block, before the folder is deleted.
            using var again = new MenuRun("Intro", MenuRun.T0.AddHours(3), dir, ("GameServices.SignedIn", "0"));
            Assert.True(Until(again, () => again.SceneName == "MainMenu"));
            again.Frames(5);
            Assert.Equal(1, again.Int("GameServices.SignedIn"));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [Theory]
    [InlineData("LeaderboardButton", "LEADERBOARD")]
    [InlineData("AchievementsButton", "ACHIEVEMENTS")]
    public void The_first_press_of_a_scores_button_after_a_sign_out_opens_its_screen(string button, string title)
    {
        using var run = new MenuRun("Options", ("LanguagePrompt", "1"));
        run.Frames(5);
        run.Press("GoogleLogout");
        run.Press("BackButton");
        Assert.True(Until(run, () => run.SceneName == "MainMenu"));
        run.Frames(2);
        Assert.Equal(0, run.Int("GameServices.SignedIn"));
        run.Press("ScoresButton");
        run.Press(button);
        Assert.True(Until(run, () => GameServicesScreen.Showing is not null, 10));
        Assert.Contains(title, run.Texts());
        // Showing is static, so closing the screen keeps it from staying open for later tests.
        GameServicesScreen.Showing!.Close();
    }

    /// <summary>
    /// Tests the condition before each frame and once more at the end, so the limit is a maximum
    /// and a condition already true costs no frames.
    /// </summary>
    private static bool Until(MenuRun run, Func<bool> done, int frames = 2000)
    {
        for (var i = 0; i < frames && !done(); i++)
        {
            run.Frames(1);
        }

        return done();
    }
}
