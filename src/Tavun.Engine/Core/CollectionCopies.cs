using System.Collections.Concurrent;
using System.Numerics;
using Tavun.Engine.Graphics;

namespace Tavun.Engine.Core;

/// <summary>
/// Typed copies of the collections that component fields hold, for <see cref="Copier"/>. The natively compiled game
/// cannot create a generic collection or call its members by reflection, so each collection type a field holds is
/// registered once, by the type whose field holds it (here the engine core's own).
/// </summary>
public static class CollectionCopies
{
    private static readonly ConcurrentDictionary<Type, Func<object, Dictionary<object, object>, object>> Known = new();

    static CollectionCopies()
    {
        List<GameObject>();
        List<Transform>();
        List<Material>();
        List<Sprite>();
        List<string>();
        List<Vector3>();
        Dictionary<string, bool>();
        Dictionary<string, int>();
        Dictionary<string, float>();
    }

    /// <summary>Whether a copy of this exact collection type is registered.</summary>
    public static bool Knows(Type type) => Known.ContainsKey(type);

    /// <summary>A list copies its items, with each item inside the copied tree redirected, and keeps its room.</summary>
    public static void List<T>() => Known.TryAdd(typeof(List<T>), static (value, map) =>
    {
        var source = (List<T>)value;
        var copy = new List<T>(source.Capacity);
        foreach (var item in source)
        {
            copy.Add(Redirect(item, map));
        }

        return copy;
    });

    /// <summary>A dictionary keeps its keys, comparer and room; values inside the copied tree are redirected.</summary>
    public static void Dictionary<TKey, TValue>()
        where TKey : notnull => Known.TryAdd(typeof(Dictionary<TKey, TValue>), static (value, map) =>
    {
        var source = (Dictionary<TKey, TValue>)value;
        var copy = new Dictionary<TKey, TValue>(source.EnsureCapacity(0), source.Comparer);
        foreach (var pair in source)
        {
            copy[pair.Key] = Redirect(pair.Value, map);
        }

        return copy;
    });

    /// <summary>A set keeps its comparer and room; items inside the copied tree are redirected.</summary>
    public static void HashSet<T>() => Known.TryAdd(typeof(HashSet<T>), static (value, map) =>
    {
        var source = (HashSet<T>)value;
        var copy = new HashSet<T>(source.EnsureCapacity(0), source.Comparer);
        foreach (var item in source)
        {
            copy.Add(Redirect(item, map));
        }

        return copy;
    });

    internal static Func<object, Dictionary<object, object>, object>? For(Type type) => Known.TryGetValue(type, out var copy) ? copy : null;

    private static T Redirect<T>(T item, Dictionary<object, object> map) =>
        item is not null && !typeof(T).IsValueType && map.TryGetValue(item, out var mapped) ? (T)mapped : item;
}
