/*
 * Holds the solution to its layering by reading type references once from the engine, game and
 * headless assemblies into one shared list. Three tests search that list for offenders: by the
 * pairs in Forbidden, by loops between the game's folders, and by the order in Rows. Each collects
 * what breaks its rule and fails with the references printed, so a failure shows where to look.
 * The remaining tests check the reference reader itself, the assemblies' own reference lists, and
 * the source text for waived warnings. Reading the sources needs the repository on disk, which is
 * found by climbing from the test output directory.
 */
using Tavun.Game.Tests.Layers;
using Xunit;

namespace Tavun.Game.Tests;

/// <summary>
/// The picture of the layers, checked against the built assemblies' type references (method bodies included): which
/// namespace may not name which, and no loop between the game's folders.
/// </summary>
public sealed class ArchitectureTests
{
    private const string Game = "Tavun.Game";

    // From (a namespace and all below it), the namespace it must not name, and the one type allowed to (the place that wires them together).
    public static TheoryData<string, string, string?> Forbidden => new()
    {
        { "Tavun.Engine", "Tavun.Game", null },
        { "Tavun.Engine", "Tavun.Desktop", null },
        { "Tavun.Engine", "Tavun.Headless", null },
        { "Tavun.Engine", "Raylib_cs", null },
        { "Tavun.Engine.Core", "Tavun.Engine.Packages", "Tavun.Engine.Core.Runtime" },
        { "Tavun.Engine.Core", "Tavun.Engine.UI", "Tavun.Engine.Core.Runtime" },
        { "Tavun.Game", "Raylib_cs", null },
        { "Tavun.Game", "Tavun.Desktop", null },
        { "Tavun.Game", "Tavun.Headless", null },
        { "Tavun.Game.World", "Tavun.Game.Scenes", null },
        { "Tavun.Game.Presentation", "Tavun.Game.Scenes", null },
        { "Tavun.Game.Services", "Tavun.Game.Scenes", null },
        { "Tavun.Game.Player", "Tavun.Game.Scenes", null },
        { "Tavun.Game.State", "Tavun.Game.Scenes", null },
        { "Tavun.Game.Localization", "Tavun.Game.Scenes", null },
        { "Tavun.Game.World", "Tavun.Game.Player", null },
        { "Tavun.Game.Presentation", "Tavun.Game.Player", null },
        { "Tavun.Game.Services", "Tavun.Game.Player", null },
        { "Tavun.Game", "Tavun.Game.Bot", "Tavun.Game.TavunGame" },
        { "Tavun.Headless", "Tavun.Game.Bot", null },
    };

    // The game's folders from the top down: a folder names only folders on rows below its own.
    private static readonly string[][] Rows =
    [
        ["Bot", "Replays"],
        ["Scenes"],
        ["Menus", "Tutorial"],
        ["Player"],
        ["World", "Services"],
        ["Presentation"],
        ["Localization"],
        ["State", "Art", "Sound"],
    ];

    /// <summary>
    /// Read on first use and kept for the process, since xUnit makes a new instance of the class
    /// for each test. The window's assembly is not read, so Tavun.Desktop appears in the rules only
    /// as a forbidden target.
    /// </summary>
    private static readonly Lazy<IReadOnlyList<TypeReference>> All = new(() =>
    [
        .. TypeReferences.Read(typeof(Engine.Core.Runtime).Assembly, Source("Tavun.Engine"), "Tavun.Engine"),
        .. TypeReferences.Read(typeof(TavunGame).Assembly, Source(Game), Game),
        .. TypeReferences.Read(typeof(Tavun.Headless.FrameTimeSummary).Assembly, Source("Tavun.Headless"), "Tavun.Headless"),
    ]);

    /// <summary>
    /// The searches for offenders go through this while the checks that something is present read
    /// All, so a filter put here would change only what can offend.
    /// </summary>
    private static IEnumerable<TypeReference> Counted => All.Value;

    [Theory]
    [MemberData(nameof(Forbidden))]
    public void A_layer_never_names_what_lies_above_it_or_beside_it(string from, string forbidden, string? allowed)
    {
        // A rule whose namespace was renamed or emptied would find no offenders and pass
        // unnoticed; this makes it fail instead.
        Assert.Contains(All.Value, r => r.From.IsIn(from));
        // The test that From lies outside the forbidden namespace matters where one contains the
        // other: Tavun.Game may not name Tavun.Game.Bot, yet the bot's own types lie in both and
        // may name each other. The exemption compares the full type name, so it covers one type
        // and not its namespace.
        var offenders = Counted
            .Where(r => r.From.IsIn(from) && r.To.IsIn(forbidden) && !r.From.IsIn(forbidden) && r.From.ToString() != allowed)
            .Select(r => r.ToString())
            .Distinct()
            .ToList();
        Assert.True(offenders.Count == 0, from + " names " + forbidden + ":\n" + string.Join('\n', offenders));
    }

    [Fact]
    public void No_two_folders_of_the_game_name_each_other_round_a_loop()
    {
        var edges = new Dictionary<string, Dictionary<string, TypeReference>>();
        foreach (var r in Counted)
        {
            // Types directly in Tavun.Game have no folder and make no edge, so TavunGame can wire
            // the folders together without closing a loop. Deeper namespaces count as their top
            // folder, and a folder naming itself is left out.
            if (Folder(r.From) is { } a && Folder(r.To) is { } b && a != b)
            {
                var to = edges.TryGetValue(a, out var e) ? e : edges[a] = [];
                // Keeps the first reference found for each pair of folders, which is enough to
                // print as the example for that step.
                to.TryAdd(b, r);
            }
        }

        var loops = Loops(edges).ToList();
        Assert.True(loops.Count == 0, "the game's folders name each other round a loop:\n" + string.Join("\n\n", loops));
    }

    [Fact]
    public void A_folder_of_the_game_names_only_folders_on_rows_below_its_own()
    {
        // A smaller number is a higher row: Bot is 0, Scenes 1, Player 3, State 7. A folder listed
        // twice in Rows makes ToDictionary throw.
        var row = Rows.SelectMany((folders, i) => folders.Select(f => (f, i))).ToDictionary(x => x.f, x => x.i);
        var folders = All.Value.Select(r => Folder(r.From)).OfType<string>().Distinct().ToList();
        // Runs before the search so that a new folder is reported by name, not as a missing key
        // thrown by row[a].
        Assert.True(folders.All(row.ContainsKey), "give each folder a row: " + string.Join(", ", folders.Where(f => !row.ContainsKey(f))));
        // Equal rows offend too: World and Services are both 4, so neither may name the other.
        // Scenes naming Player (1 and 3) passes, and the reverse fails.
        var upward = Counted
            .Where(r => Folder(r.From) is { } a && Folder(r.To) is { } b && a != b && row[a] >= row[b])
            .Select(r => r.ToString())
            .Distinct()
            .ToList();
        Assert.True(upward.Count == 0, "named upward or beside:\n" + string.Join('\n', upward));
    }

    /// <summary>
    /// Guards the reader, not the layers: if constants were no longer picked up from the sources,
    /// the rules would go on passing while missing them. It relies on some type outside
    /// Tavun.Game.Scenes naming a scene by its constant.
    /// </summary>
    [Fact]
    public void A_constant_named_through_its_type_counts_as_a_reference()
    {
        // The compiler leaves no trace of a constant where it is used (a scene's name, say); the sources are read for these.
        Assert.Contains(All.Value, r => r.To.IsIn("Tavun.Game.Scenes") && !r.From.IsIn("Tavun.Game.Scenes") && r.Where.EndsWith("Scene.Name)", StringComparison.Ordinal));
    }

    [Fact]
    public void The_engine_assembly_references_no_game_and_no_window_library()
    {
        var refs = typeof(Engine.Core.Runtime).Assembly.GetReferencedAssemblies().Select(a => a.Name!).ToList();
        Assert.DoesNotContain(refs, r => r.StartsWith("Tavun.", StringComparison.Ordinal) || r.StartsWith("Raylib", StringComparison.Ordinal));
        var game = typeof(TavunGame).Assembly.GetReferencedAssemblies().Select(a => a.Name!).ToList();
        // The game is built on Tavun.Engine, so the prefix used for the engine would fail here;
        // the forbidden assemblies are matched by whole name.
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

    /// <summary>The game's folder a type lives in (the namespace below Tavun.Game), or null outside them.</summary>
    private static string? Folder(TypeName t) =>
        t.Namespace.StartsWith(Game + ".", StringComparison.Ordinal) ? t.Namespace.Split('.')[2] : null;

    /// <summary>For each group of folders that reach each other, the shortest loop through each of them, as its path with a reference for each step.</summary>
    private static IEnumerable<string> Loops(Dictionary<string, Dictionary<string, TypeReference>> edges)
    {
        var reach = edges.Keys.ToDictionary(k => k, k => Reachable(edges, k));
        var shown = new HashSet<string>();
        // A folder is in its own reach only when some path leads back to it, so folders off every
        // loop are passed over.
        foreach (var start in edges.Keys.Order(StringComparer.Ordinal).Where(k => reach[k].Contains(k)))
        {
            var path = ShortestWayBack(edges, start);
            // The same loop is found once from each folder on it. Sorting its folders gives A -> B
            // -> A and B -> A -> B the same key "A,B", so it is shown once; Skip(1) drops the
            // repeated start.
            if (shown.Add(string.Join(",", path.Skip(1).Order(StringComparer.Ordinal))))
            {
                yield return string.Join(" -> ", path) + "\n" + string.Join('\n', path.Zip(path.Skip(1), (a, b) => "  " + edges[a][b]));
            }
        }
    }

    private static HashSet<string> Reachable(Dictionary<string, Dictionary<string, TypeReference>> edges, string from)
    {
        var found = new HashSet<string>();
        // Starts from the folders named by the first one, not from itself, so that it is found
        // only by way of a loop.
        var next = new Stack<string>(edges[from].Keys);
        while (next.TryPop(out var n))
        {
            if (found.Add(n) && edges.TryGetValue(n, out var more))
            {
                foreach (var m in more.Keys)
                {
                    next.Push(m);
                }
            }
        }

        return found;
    }

    /// <summary>
    /// Searches breadth first, so the first edge met that leads back to the start closes a shortest
    /// loop. Taking names in ordinal order makes the choice between equal loops the same on each
    /// run.
    /// </summary>
    private static List<string> ShortestWayBack(Dictionary<string, Dictionary<string, TypeReference>> edges, string start)
    {
        var before = new Dictionary<string, string>();
        var queue = new Queue<string>([start]);
        while (queue.TryDequeue(out var n))
        {
            foreach (var m in edges.TryGetValue(n, out var to) ? to.Keys.Order(StringComparer.Ordinal) : Enumerable.Empty<string>())
            {
                if (m == start)
                {
                    var path = new List<string> { start };
                    // Walks back to the start, inserting each folder at index 1 to turn the order
                    // round: with C reached from B and B from A, the path grows from A to A, C,
                    // then A, B, C, and the start is added at the end.
                    for (var at = n; at != start; at = before[at])
                    {
                        path.Insert(1, at);
                    }

                    path.Add(start);
                    return path;
                }

                // Only the first way to a folder is kept, which is a shortest one, and no folder
                // is queued twice.
                if (before.TryAdd(m, n))
                {
                    queue.Enqueue(m);
                }
            }
        }

        // Not reached from Loops, which passes only folders found in their own reach.
        throw new InvalidOperationException(start + " does not reach itself");
    }

    private static string Source(string project) => Path.Combine(RepositoryRoot(), "src", project);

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
}
