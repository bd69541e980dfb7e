using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;
using Tavun.Engine.Core;
using Xunit;

namespace Tavun.Game.Tests;

/// <summary>
/// Two games in one process must never see each other: the game keeps no mutable state in statics, only constants and
/// tables, and reaches its run's state through the runtime's services.
/// </summary>
public sealed class StaticStateTests
{
    // Statics that stay, each with the reason it is safe to share between games: a field's full name, or a type every
    // field of which is allowed.
    private static readonly Dictionary<string, string> Allowed = new()
    {
        ["Tavun.Game.SharedMemo`2"] = "memo tables of results that are the same for every game (texts made from tables, painted art): "
            + "shared so that games side by side paint nothing twice; only a game run alone lets art go, and frees it",
        ["Tavun.Game.SharedMemos.All"] = "the list of those memo tables, each added once as it is made, so that a game can start from none as a fresh process does",
        ["Tavun.Game.Art.UiInk.pixelScale"] = "the scale of the painting under way on this thread, set around each painting and restored after it",
    };

    [Fact]
    public void The_game_keeps_no_mutable_state_in_statics()
    {
        var offenders = MutableStatics(typeof(TavunGame).Assembly)
            .Where(f => !Allowed.ContainsKey(f.Name) && !Allowed.ContainsKey(f.Type))
            .Select(f => f.Name + " (" + f.Why + ")")
            .ToList();
        Assert.True(offenders.Count == 0, "mutable statics:\n" + string.Join('\n', offenders));
    }

    [Fact]
    public void The_listing_finds_each_kind_of_mutable_static()
    {
        var fixture = typeof(Fixture).FullName!.Replace('+', '.') + ".";
        var found = MutableStatics(typeof(Fixture).Assembly)
            .Where(f => f.Name.StartsWith(fixture, StringComparison.Ordinal))
            .Select(f => f.Name[fixture.Length..])
            .Order(StringComparer.Ordinal)
            .ToArray();
        Assert.Equal(["<Settable>k__BackingField", "Cache", "Counter", "Items", "LaterScene", "Memo", "Scene"], found);
    }

    [Fact]
    public void Every_allowed_static_still_exists_and_says_why()
    {
        var assembly = typeof(TavunGame).Assembly;
        var names = AllStatics(assembly).Select(FullName).Concat(assembly.GetTypes().Select(t => t.FullName!)).ToHashSet();
        Assert.All(Allowed, a =>
        {
            Assert.Contains(a.Key, names);
            Assert.False(string.IsNullOrWhiteSpace(a.Value));
        });
        Assert.True(Allowed.Count <= 3);
    }

    /// <summary>Static fields that are written, or that hold a collection or an object that can change.</summary>
    private static IEnumerable<(string Name, string Type, string Why)> MutableStatics(Assembly assembly)
    {
        foreach (var field in AllStatics(assembly))
        {
            if (field.IsLiteral || IsCompilerCache(field) || IsFlowLocal(field.FieldType))
            {
                continue;
            }

            var type = field.FieldType.IsGenericType ? field.FieldType.GetGenericTypeDefinition().FullName! : field.FieldType.FullName ?? field.FieldType.Name;
            if (!field.IsInitOnly)
            {
                yield return (FullName(field), type, "written");
            }
            else if (MutableKind(field.FieldType) is { } kind)
            {
                yield return (FullName(field), type, kind);
            }
        }
    }

    // A slot of one flow of work (a test and the work it starts), which no other game's flow sees.
    private static bool IsFlowLocal(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(AsyncLocal<>);

    private static IEnumerable<FieldInfo> AllStatics(Assembly assembly) =>
        assembly.GetTypes()
            .SelectMany(t => t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly));

    private static string FullName(FieldInfo field) => field.DeclaringType!.FullName!.Replace('+', '.') + "." + field.Name;

    // Lambda and delegate caches the compiler makes, its own tables of constant data, and what source generators write
    // for themselves (the JSON contexts' caches of type descriptions).
    private static bool IsCompilerCache(FieldInfo field) =>
        (field.DeclaringType!.IsDefined(typeof(CompilerGeneratedAttribute)) && !field.Name.EndsWith("k__BackingField", StringComparison.Ordinal))
        || field.DeclaringType!.Name.StartsWith("<PrivateImplementationDetails>", StringComparison.Ordinal)
        || field.Name.StartsWith("<>", StringComparison.Ordinal)
        || typeof(System.Text.Json.Serialization.JsonSerializerContext).IsAssignableFrom(field.DeclaringType);

    /// <summary>Why a value of this type can change under a reader, or null for a type that cannot.</summary>
    private static string? MutableKind(Type type)
    {
        if (type.IsPrimitive || type.IsEnum || type == typeof(string) || typeof(Delegate).IsAssignableFrom(type))
        {
            return null;
        }

        // Tables are arrays; what they hold must not change either. A wrapper (a lazy value, a read-only view) is
        // as changeable as what it wraps.
        if (type.IsArray)
        {
            return MutableKind(type.GetElementType()!);
        }

        foreach (var argument in type.IsGenericType ? type.GetGenericArguments() : [])
        {
            if (MutableKind(argument) is { } inner)
            {
                return inner + " inside " + type.Name;
            }
        }

        var ns = type.Namespace ?? string.Empty;
        if (ns == "System.Collections.Frozen" || ns == "System.Collections.Immutable" || type.Name.StartsWith("IReadOnly", StringComparison.Ordinal)
            || type.Name.StartsWith("ReadOnly", StringComparison.Ordinal) || type.Name.StartsWith("IEnumerable", StringComparison.Ordinal))
        {
            return null;
        }

        if (ns.StartsWith("System.Collections", StringComparison.Ordinal) || typeof(IEnumerable).IsAssignableFrom(type) && type.IsClass)
        {
            return "a changing collection";
        }

        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(ConditionalWeakTable<,>) || type == typeof(System.Text.StringBuilder) || type == typeof(Random))
        {
            return "a changing object";
        }

        var own = type.Assembly == typeof(TavunGame).Assembly || type.Assembly == typeof(Runtime).Assembly || type.Assembly == typeof(Fixture).Assembly;
        if (own && HasWritableState(type, []))
        {
            return "an object with writable fields";
        }

        return null;
    }

    // Whether an object of the game's or the engine's own type holds fields that can be written after it is made.
    private static bool HasWritableState(Type type, HashSet<Type> seen)
    {
        if (!seen.Add(type))
        {
            return false;
        }

        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (!f.IsInitOnly || MutableKind(f.FieldType) is not null)
                {
                    return true;
                }
            }
        }

        return false;
    }

    // One of each kind the listing must find, and the kinds it must pass over.
    private static class Fixture
    {
        public const int Constant = 1;
        public static int Counter = Constant;
        public static readonly int[] Table = [1, 2];
        public static readonly IReadOnlyList<string> Names = ["a"];
        public static readonly List<int> Items = [];
        public static readonly ConcurrentDictionary<int, int> Cache = new();
        public static readonly GameObject Scene = new("x");
        public static readonly Lazy<GameObject> LaterScene = new(() => new GameObject("y"));
        public static readonly SharedMemo<int, string> Memo = new();
        public static readonly AsyncLocal<int> Flow = new();
        public static readonly string[][] Rows = [["a"]];
        public static readonly Func<int, int> Twice = x => x * 2;
        public static int Settable { get; set; }
        public static int Fixed { get; } = 3;
    }
}
