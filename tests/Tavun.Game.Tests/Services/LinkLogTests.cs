using Tavun.Game.Services;
using Tavun.Game.Tests.Menus;
using Xunit;

namespace Tavun.Game.Tests.Services;

/// <summary>What the log echoes of the link the game was opened with: one line, no credentials, never the whole of a huge link.</summary>
public sealed class LinkLogTests
{
    private static readonly string Huge = "tavun://gift?birds=1&pad=" + new string('p', 128 * 1024);

    public static TheoryData<string, string[]> Links() => new()
    {
        { "garbage\nDeeplink params : {\"forged\":1}", ["\\u000a"] },
        { "garbage\u001b[31m red", ["\\u001b"] },
        { "https://user:pw@evil.example.com/x?y=1", ["https://…@evil.example.com/x?y=1"] },
        { "tavun://user:secret@gift?birds=200", ["tavun://gift/?birds=200"] },
        { Huge[16..], ["(131,"] },
        { Huge, ["characters)"] },
    };

    [Theory]
    [MemberData(nameof(Links))]
    public void A_link_is_logged_in_one_short_line_without_its_credentials(string link, string[] shown)
    {
        using var run = new MenuPlayer("Intro", bot: false, link: link);
        Assert.True(run.Until(() => run.Scene == "MainMenu"));

        var line = Assert.Single(run.Runtime.Logger.Lines, l => l.StartsWith("deeplink: ", StringComparison.Ordinal));
        Assert.DoesNotContain(line, c => char.IsControl(c));
        Assert.InRange(line.Length, 1, LinkInitializationScript.MaxLine + 100);
        Assert.DoesNotContain("pw", line, StringComparison.Ordinal);
        Assert.DoesNotContain("secret", line, StringComparison.Ordinal);
        Assert.DoesNotContain(run.Runtime.Logger.Lines, l => l.StartsWith("Deeplink params", StringComparison.Ordinal));
        foreach (var s in shown)
        {
            Assert.Contains(s, line, StringComparison.Ordinal);
        }
    }
}
