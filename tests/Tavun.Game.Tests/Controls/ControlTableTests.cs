/*
 * Compares the table between two markers in the README with the one ControlTable makes from a new
 * ControlMap, so a changed default fails until the README is updated.
 */
using Tavun.Engine.Input;
using Tavun.Game.Menus;
using Xunit;

namespace Tavun.Game.Tests.Controls;

/// <summary>The README's table of controls is the one the control map's defaults make.</summary>
public sealed class ControlTableTests
{
    private const string Begin = "<!-- controls:begin -->";
    private const string End = "<!-- controls:end -->";

    [Fact]
    public void The_README_shows_the_default_control_map()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        // Climbs from the test's output folder to the one holding the solution file; dir becomes
        // null past the root.
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Tavun.slnx")))
        {
            dir = dir.Parent;
        }

        Assert.NotNull(dir);
        var readme = File.ReadAllText(Path.Combine(dir!.FullName, "README.md")).ReplaceLineEndings("\n");
        var from = readme.IndexOf(Begin, StringComparison.Ordinal);
        var to = readme.IndexOf(End, StringComparison.Ordinal);
        Assert.True(from >= 0 && to > from, "the README marks its control table with " + Begin + " and " + End);
        // Line endings were made alike and outer newlines are trimmed, so only the table's own
        // text can differ.
        var shown = readme[(from + Begin.Length)..to].Trim('\n');
        var made = ControlTable.Markdown(new ControlMap()).Trim('\n');
        Assert.True(made == shown, "the README's control table should read:\n" + made);
    }
}
