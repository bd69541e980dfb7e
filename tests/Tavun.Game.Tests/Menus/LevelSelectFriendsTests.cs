/*
 * Opens the friends panel from the level select's ShareScore button and reads its texts and
 * buttons. One test goes through the four stored languages, the other uses the panel's own buttons
 * to sign in, refresh and share.
 */
using Xunit;

namespace Tavun.Game.Tests.Menus;

public sealed class LevelSelectFriendsTests
{
    /// <summary>
    /// The order of the texts matters: the first must be absent while the panel is closed, and the
    /// last is counted while it is open. In the row for language 2 the sharing line is expected in
    /// English.
    /// </summary>
    [Theory]
    [InlineData(0, "Login and Play with your friends", "Login", "Invite", "Refresh", "Share your highscore with your friends", "Share", "HIGHSCORE")]
    [InlineData(1, "Connectez-vous et jouez avec vos amis", "S'identifier", "Inviter", "Rafraîchir", "Partagez votre meilleur score avec vos amis", "Partager", "MEILLEUR SCORE")]
    [InlineData(2, "Ingia ucheze na marafiki zako", "Ingia", "Alika", "Onyesha upya", "Share your highscore with your friends", "Shiriki", "ALAMA ZA JUU")]
    [InlineData(3, "Accedi e gioca con i tuoi amici", "Accedi", "Invita", "Ricarica", "Condividi il tuo punteggio più alto con i tuoi amici", "Condividi", "MIGLIOR PUNTEGGIO")]
    public void The_share_button_opens_the_friends_panel_in_the_stored_language(int language, params string[] texts)
    {
        using var run = new MenuRun("LevelSelect", ("Language", MenuRun.Num(language)));
        run.Frames(2);
        Assert.DoesNotContain(texts[0], run.Texts());
        run.Press("ShareScore");
        var shown = run.Texts();
        foreach (var t in texts)
        {
            Assert.Contains(t, shown);
        }

        Assert.Equal(2, shown.Count(t => t == texts[^1]));
        run.Press("CloseFriends");
        Assert.DoesNotContain(texts[0], run.Texts());
    }

    [Fact]
    public void The_panel_signs_in_refreshes_the_leaderboard_and_shares_a_screenshot()
    {
        using var run = new MenuRun("LevelSelect", ("GameServices.SignedIn", "0"), ("EasyDifficultyHighScore", "1200"));
        run.Frames(2);
        run.Press("ShareScore");
        Assert.Equal(2, run.Texts().Count(t => t == "1200"));
        Assert.Contains("Login", run.Buttons());

        run.Press("Login");
        run.Frames(1);
        Assert.Equal(1, run.Int("GameServices.SignedIn"));
        Assert.DoesNotContain("Login", run.Buttons());

        // Read after signing in, so that a submission made by the login is not taken for the one
        // Refresh must add.
        var submitted = run.Int("GameServices.Submissions");
        run.Press("Refresh");
        Assert.Equal(submitted + 1, run.Int("GameServices.Submissions"));

        var share = run.Runtime.Services.Get<Tavun.Game.Services.ScreenshotShare>()!;
        run.Press("ShareHighScore");
        // The screenshot may still be under way or already finished at this point, so either state
        // proves that the button started it.
        Assert.True(share.Pending > 0 || share.Last is not null);
    }
}
