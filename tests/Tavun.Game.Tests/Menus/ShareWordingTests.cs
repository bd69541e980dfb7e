/*
 * Opens the main menu's share box and the social screen in four languages and checks that neither
 * mentions 200, then presses the share button to confirm that the bird total stays put. The menu
 * player is disposed before the social one opens.
 */
using Xunit;

namespace Tavun.Game.Tests.Menus;

/// <summary>Sharing gives no birds, so no screen promises any.</summary>
public sealed class ShareWordingTests
{
    [Theory]
    [InlineData("0", "best score")]
    [InlineData("1", "meilleur score")]
    [InlineData("2", "alama zako bora")]
    [InlineData("3", "punteggio migliore")]
    public void The_share_box_and_the_social_screen_promise_no_birds_in_any_language(string language, string promise)
    {
        using (var menu = new MenuPlayer("MainMenu", ("LanguagePrompt", "1"), ("Language", language), ("ShareTimer", "3")))
        {
            menu.Frames(2);
            Assert.True(menu.Shown("ShareBox"));
            var share = menu.Texts().Single(t => t.Contains("Tavun</uppercase>", StringComparison.Ordinal));
            Assert.Contains(promise, share, StringComparison.Ordinal);
            Assert.DoesNotContain("200", share, StringComparison.Ordinal);
        }

        using var social = new MenuPlayer("Facebook", ("Language", language));
        social.Frames(2);
        Assert.DoesNotContain(social.Texts(), t => t.Contains("200", StringComparison.Ordinal));
        // Taken before the press and compared five frames later, so a reward paid a few frames
        // late would fail too.
        var birdsBefore = social.Int("GainedCoins");
        social.Press("ShareTavun");
        social.Frames(5);
        Assert.Equal(birdsBefore, social.Int("GainedCoins"));
    }
}
