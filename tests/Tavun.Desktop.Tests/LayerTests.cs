/*
 * Reads the type references of the built desktop assembly and fails, listing the distinct
 * offenders, if one lies in the autopilot's namespace.
 */
using Tavun.Game.Tests.Layers;
using Xunit;

namespace Tavun.Desktop.Tests;

/// <summary>The window's program, read from its built assembly: it drives the game, never its autopilot.</summary>
public sealed class LayerTests
{
    [Fact]
    public void The_window_never_names_the_autopilot()
    {
        const string forbidden = "Tavun.Game.Bot";
        var root = AppContext.BaseDirectory;
        // Climbs from the test output to the folder holding Tavun.slnx; past the file system's
        // root there is no parent, so it throws.
        while (!File.Exists(Path.Combine(root, "Tavun.slnx")))
        {
            root = Path.GetDirectoryName(root) ?? throw new InvalidOperationException("the tests run outside the repository");
        }

        var refs = TypeReferences.Read(typeof(AlsaQuiet).Assembly, Path.Combine(root, "src", "Tavun.Desktop"), "Tavun.Desktop");
        // Guards against a reading that found nothing, which would let the check below pass
        // emptily.
        Assert.Contains(refs, r => r.To.IsIn("Tavun.Game"));
        var offenders = refs.Where(r => r.To.IsIn(forbidden)).Select(r => r.ToString()).Distinct().ToList();
        Assert.True(offenders.Count == 0, "the window names " + forbidden + ":\n" + string.Join('\n', offenders));
    }
}
