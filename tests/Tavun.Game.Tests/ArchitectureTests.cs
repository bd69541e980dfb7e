using System.Text.RegularExpressions;
using Xunit;

namespace Tavun.Game.Tests;

/// <summary>The picture of the layers, checked against the sources: which folder may not name which namespace.</summary>
public sealed partial class ArchitectureTests
{
    // From (a folder of the repository), the namespace it must not name, and the one file allowed to (the place that wires them together).
    public static TheoryData<string, string, string?> Forbidden => new()
    {
        { "src/Tavun.Engine", "Tavun.Game", null },
        { "src/Tavun.Engine", "Tavun.Desktop", null },
        { "src/Tavun.Engine", "Tavun.Headless", null },
        { "src/Tavun.Engine", "Raylib_cs", null },
        { "src/Tavun.Game", "Raylib_cs", null },
        { "src/Tavun.Game", "Tavun.Desktop", null },
        { "src/Tavun.Game", "Tavun.Headless", null },
        { "src/Tavun.Game/World", "Tavun.Game.Scenes", null },
        { "src/Tavun.Game/Presentation", "Tavun.Game.Scenes", null },
        { "src/Tavun.Game/Services", "Tavun.Game.Scenes", null },
        { "src/Tavun.Game/Player", "Tavun.Game.Scenes", null },
        { "src/Tavun.Game/State", "Tavun.Game.Scenes", null },
        { "src/Tavun.Game/Localization", "Tavun.Game.Scenes", null },
        { "src/Tavun.Game", "Tavun.Game.Bot", "src/Tavun.Game/TavunGame.cs" },
        { "src/Tavun.Desktop", "Tavun.Game.Bot", null },
        { "src/Tavun.Headless", "Tavun.Game.Bot", null },
    };

    [Theory]
    [MemberData(nameof(Forbidden))]
    public void A_layer_never_names_what_lies_above_it_or_beside_it(string from, string forbidden, string? allowed)
    {
        var root = RepositoryRoot();
        var dir = Path.Combine(root, from);
        // Names the bad row when a folder is moved or renamed; otherwise the enumeration below
        // would throw instead.
        Assert.True(Directory.Exists(dir), from + " is not a folder of the repository");
        // The name must not follow a word character or a dot, nor run on into a longer word, but a
        // dot may come after it. So Tavun.Game is found in "using Tavun.Game.Scenes;" and not in
        // "Tavun.GameTools".
        var name = new Regex(@"(?<![\w.])" + Regex.Escape(forbidden) + @"(?![\w])");
        var offenders = new List<string>();
        foreach (var file in Directory.EnumerateFiles(dir, "*.cs", SearchOption.AllDirectories))
        {
            // Forward slashes on every platform, so the obj and bin checks and the allowed path in
            // the table compare equal. A null allowed matches no file.
            var relative = Path.GetRelativePath(root, file).Replace('\\', '/');
            if (relative.Contains("/obj/", StringComparison.Ordinal) || relative.Contains("/bin/", StringComparison.Ordinal) || relative == allowed)
            {
                continue;
            }

            var lineNumber = 0;
            foreach (var line in File.ReadLines(file))
            {
                lineNumber++;
                // Matching runs on the line without its comment, so prose may mention a forbidden
                // layer; the report below still shows the full line.
                var code = Comment().Replace(line, string.Empty);
                if (name.IsMatch(code) && !IsOwnNamespace(code, forbidden))
                {
                    offenders.Add(relative + ":" + lineNumber + ": " + line.Trim());
                }
            }
        }

        Assert.True(offenders.Count == 0, from + " names " + forbidden + ":\n" + string.Join('\n', offenders));
    }

    [Fact]
    public void The_engine_assembly_references_no_game_and_no_window_library()
    {
        // The compiler records only assemblies whose types are really used, so this catches a use
        // that the text search cannot see by name, such as one through a global using.
        var refs = typeof(Engine.Core.Runtime).Assembly.GetReferencedAssemblies().Select(a => a.Name!).ToList();
        Assert.DoesNotContain(refs, r => r.StartsWith("Tavun.", StringComparison.Ordinal) || r.StartsWith("Raylib", StringComparison.Ordinal));
        var game = typeof(TavunGame).Assembly.GetReferencedAssemblies().Select(a => a.Name!).ToList();
        // The game is checked against exact names, not the "Tavun." prefix, because a reference to
        // Tavun.Engine is allowed.
        Assert.DoesNotContain(game, r => r.StartsWith("Raylib", StringComparison.Ordinal) || r is "Tavun" or "Tavun.Headless");
    }

    [Fact]
    public void Warnings_are_waived_in_the_editorconfig_not_in_the_code()
    {
        // A caught exception where a fault must not stop the game is the one waiver kept at its line, with its reason.
        var root = RepositoryRoot();
        var offenders = Directory.EnumerateFiles(Path.Combine(root, "src"), "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains("/obj/", StringComparison.Ordinal) && !f.Contains("/bin/", StringComparison.Ordinal))
            .SelectMany(f => File.ReadLines(f).Select((line, i) => (File: Path.GetRelativePath(root, f), Line: i + 1, Text: line.Trim())))
            .Where(l => l.Text.StartsWith("#pragma warning disable", StringComparison.Ordinal) && !(l.Text.Contains("CA1031", StringComparison.Ordinal) && l.Text.Contains("//", StringComparison.Ordinal)))
            .Select(l => l.File + ":" + l.Line + ": " + l.Text)
            .ToList();
        Assert.True(offenders.Count == 0, "waive these in .editorconfig:\n" + string.Join('\n', offenders));
    }

    // "namespace Tavun.Game.Bot;" inside Bot itself is not a reference to it.
    private static bool IsOwnNamespace(string line, string ns) => line.TrimStart().StartsWith("namespace " + ns, StringComparison.Ordinal);

    /// <summary>
    /// Climbs from the folder of the test binaries until one holds Tavun.slnx, so the tests do not
    /// depend on the working directory. Past the drive's root Parent is null, which ends the loop
    /// and throws.
    /// </summary>
    private static string RepositoryRoot()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d is not null; d = d.Parent)
        {
            if (File.Exists(Path.Combine(d.FullName, "Tavun.slnx")))
            {
                return d.FullName;
            }
        }

        throw new InvalidOperationException("the tests run outside the repository");
    }

    /// <summary>
    /// Cuts from the first double slash to the end; it is applied line by line.
    /// </summary>
    [GeneratedRegex(@"//.*$")]
    private static partial Regex Comment();
}
