using Tavun.Game.Services;
using Xunit;

namespace Tavun.Game.Tests.Menus;

/// <summary>A saved picture's path is broken into lines at its separators, never inside the file's extension.</summary>
public sealed class PanelTextTests
{
    [Theory]
    [InlineData("/tmp/tavun-menu-{0}/screenshots/tavun-20270103-214012-613.png")]
    [InlineData("/home/{0}/.local/share/tavun/screenshots/tavun-20270103-214012-613-2.png")]
    [InlineData("https://tavun.app.link/level?name=16_Kribi&from={0}&code=abcdefghijklmnopqrstuvwxyz0123456789")]
    public void A_path_breaks_into_lines_that_fit_and_keeps_its_extension_whole(string pattern)
    {
        using var run = new MenuRun("MainMenu", ("LanguagePrompt", "1"));
        run.Runtime.MakeCurrent();

        // Folders of every length from short to long, so the end of a line falls at every place of the name.
        for (var n = 1; n < 60; n++)
        {
            Check(run, string.Format(System.Globalization.CultureInfo.InvariantCulture, pattern, new string('f', n)));
        }
    }

    private static void Check(MenuRun run, string path)
    {
        var text = PanelText.BreakLines(path, 420, 17);

        var lines = text.Split('\n');
        Assert.Equal(path, string.Concat(lines));
        Assert.All(lines, l => Assert.True(run.Runtime.Ui.Measurer.Measure(l, 17) <= 420, l));
        Assert.DoesNotContain(lines, l => l.StartsWith("png", StringComparison.Ordinal));
        Assert.DoesNotContain(lines.SkipLast(1), l => l.EndsWith('.'));
    }
}
