using System.Reflection;
using System.Runtime.CompilerServices;
using Tavun.Engine.Core;
using Xunit;

namespace Tavun.Game.Tests;

/// <summary>
/// The natively compiled game copies a template's collections only through typed copies; one missing would end a copy
/// (and the scene that made it) with an error there and nowhere else.
/// </summary>
public sealed class CopiedCollectionsTests
{
    private static readonly Type[] Copied = [typeof(List<>), typeof(Dictionary<,>), typeof(HashSet<>)];

    [Fact]
    public void Every_collection_a_component_field_can_hold_has_a_typed_copy()
    {
        var missing = new List<string>();
        foreach (var assembly in new[] { typeof(Component).Assembly, typeof(TavunGame).Assembly })
        {
            foreach (var type in assembly.GetTypes().Where(t => typeof(Component).IsAssignableFrom(t) && !t.ContainsGenericParameters))
            {
                // Components register what their fields hold when their type is first used.
                RuntimeHelpers.RunClassConstructor(type.TypeHandle);
                for (var x = type; x is not null && x != typeof(Component); x = x.BaseType)
                {
                    foreach (var field in x.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                    {
                        if (Held(field.FieldType) is { } held && !CollectionCopies.Knows(held))
                        {
                            missing.Add($"{type.Name}.{field.Name}: {held}");
                        }
                    }
                }
            }
        }

        Assert.Empty(missing);
    }

    /// <summary>The collection type a field of this type holds, where the copier copies it.</summary>
    private static Type? Held(Type field)
    {
        if (!field.IsGenericType)
        {
            return null;
        }

        var definition = field.GetGenericTypeDefinition();
        if (Copied.Contains(definition))
        {
            return field;
        }

        // A read-only view is filled with a list.
        return definition == typeof(IReadOnlyList<>) || definition == typeof(IList<>) || definition == typeof(IEnumerable<>) || definition == typeof(IReadOnlyCollection<>)
            ? typeof(List<>).MakeGenericType(field.GetGenericArguments())
            : null;
    }
}
