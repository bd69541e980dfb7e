/*
 * Copying takes two passes over one map from each source object, transform and component to its
 * copy. CopyTree first builds the whole new tree and fills the map, while the cloned components
 * still hold the template's references. Remap then goes through the fields of each cloned
 * component, swaps references found in the map and replaces collections with copies. Typed copies
 * from CollectionCopies are tried first and reflection is the fallback; a value neither handles
 * stays shared with the template.
 */
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Tavun.Engine.Core;

/// <summary>
/// Copies an object tree with its component values. References that point inside the copied tree (objects,
/// transforms, components) are redirected to their copies; references outside stay as they are. Arrays, lists,
/// dictionaries and hash sets are copied too, so two copies never share one.
/// </summary>
internal static class Copier
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldCache = new();

    public static GameObject Copy(GameObject template, Scene scene, GameObject? parent)
    {
        // Keys match by identity, so a type with its own Equals cannot make two distinct objects
        // look like one.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = CopyTree(template, scene, parent, map, isRoot: true);
        // Runs only once the tree is complete: a component on the root may refer to a child that
        // is copied after it, and that child would be missing from the map if fields were
        // redirected along the way.
        foreach (var pair in map)
        {
            if (pair.Value is Component c)
            {
                Remap(c, map);
            }
        }

        return copy;
    }

    private static GameObject CopyTree(GameObject src, Scene scene, GameObject? parent, Dictionary<object, object> map, bool isRoot)
    {
        // Only the root's name gets the suffix, so copying "Ball" with child "Glow" gives
        // "Ball(Clone)" with child "Glow". The constructor registers the object with the scene;
        // the parent is attached further down.
        var dst = new GameObject(isRoot ? src.Name + "(Clone)" : src.Name, src.Tag, null, scene)
        {
            Layer = src.Layer,
        };
        // Sets the flag without going through Lifecycle, since the copy has no components yet that
        // could be told.
        dst.SetActiveRaw(src.ActiveSelf);
        dst.Transform.LocalPosition = src.Transform.LocalPosition;
        dst.Transform.LocalScale = src.Transform.LocalScale;
        dst.Transform.LocalRotation = src.Transform.LocalRotation;
        if (parent is not null)
        {
            dst.Transform.SetParent(parent.Transform, keepWorldPosition: false);
        }

        map[src] = dst;
        map[src.Transform] = dst.Transform;
        foreach (var c in src.Components)
        {
            // A destroyed component gets no map entry either, so a field that refers to it keeps
            // pointing at the template's component.
            if (c.Destroyed)
            {
                continue;
            }

            // The clone is shallow, and its OnCloned runs inside this call, when GameObject is
            // still null and fields still refer to the template's objects and collections.
            var cc = c.CloneForCopy();
            map[c] = cc;
            // The owner must be set before the scene receives the component. Adding to the list
            // directly bypasses GameObject.AddComponent, so Lifecycle.ComponentAdded is not called
            // here.
            cc.GameObject = dst;
            dst.Components.Add(cc);
            scene.AddComponent(cc);
        }

        for (var i = 0; i < src.ChildCount; i++)
        {
            CopyTree(src.GetChild(i), scene, dst, map, isRoot: false);
        }

        return dst;
    }

    /// <summary>
    /// Redirects one level deep: direct references, array elements and collection items. References
    /// held inside other classes or structs are not followed.
    /// </summary>
    private static void Remap(Component c, Dictionary<object, object> map)
    {
        foreach (var f in Fields(c.GetType()))
        {
            var value = f.GetValue(c);
            switch (value)
            {
                case null:
                    continue;
                case GameObject or Transform or Component:
                    // A miss means the target lies outside the copied tree, and the cloned field
                    // already holds it.
                    if (map.TryGetValue(value, out var mapped))
                    {
                        f.SetValue(c, mapped);
                    }

                    break;
                case Array arr:
                    // Clone copies only the slots, so elements are redirected one by one: [child,
                    // outsider, null] becomes [copy of child, outsider, null].
                    var na = (Array)arr.Clone();
                    for (var i = 0; i < na.Length; i++)
                    {
                        var e = na.GetValue(i);
                        if (e is not null && map.TryGetValue(e, out var me))
                        {
                            na.SetValue(me, i);
                        }
                    }

                    f.SetValue(c, na);
                    break;
                default:
                    // Looked up by the value's runtime type, not the field's declared type, so a
                    // List held in an interface field is found too.
                    if (CollectionCopies.For(value.GetType()) is { } typed)
                    {
                        f.SetValue(c, typed(value, map));
                    }
                    else if (CopyByReflection(value, map) is { } copied)
                    {
                        f.SetValue(c, copied);
                    }

                    break;
            }
        }
    }

    /// <summary>
    /// Collections no typed copy is registered for. The native build cannot call members of generic types this way,
    /// so every collection a component field holds is registered in <see cref="CollectionCopies"/>.
    /// </summary>
    [UnconditionalSuppressMessage("Trimming", "IL2072", Justification = "Only for a collection type nobody registered in CollectionCopies; a test checks that every one a component field holds is.")]
    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = "Only for a collection type nobody registered in CollectionCopies; a test checks that every one a component field holds is.")]
    private static object? CopyByReflection(object value, Dictionary<object, object> map)
    {
        var type = value.GetType();
        // Null tells Remap to leave the field alone; strings and boxed numbers end here.
        if (!type.IsGenericType)
        {
            return null;
        }

        // HashSet implements neither non-generic interface, so it is recognised by its generic
        // definition. Other generic types, such as Queue, give null and stay shared.
        switch (value)
        {
            case System.Collections.IList list:
                var nl = (System.Collections.IList)Activator.CreateInstance(type)!;
                // Set before filling, so a list of 3 items with room for 16 yields a copy that
                // also has room for 16.
                if (type.GetProperty("Capacity") is { } capacity)
                {
                    capacity.SetValue(nl, capacity.GetValue(value));
                }

                foreach (var e in list)
                {
                    nl.Add(e is not null && map.TryGetValue(e, out var me) ? me : e);
                }

                return nl;
            case System.Collections.IDictionary dict:
                var nd = (System.Collections.IDictionary)NewLike(value);

                // With the original's room, so what the copy adds in play does not grow it.
                if (type.GetMethod("EnsureCapacity", [typeof(int)]) is { } ensure)
                {
                    // The inner call asks for 0, which grows nothing and returns the source's
                    // present capacity; the outer call gives the copy that much.
                    ensure.Invoke(nd, [ensure.Invoke(value, [0])]);
                }

                foreach (System.Collections.DictionaryEntry e in dict)
                {
                    // Only values are redirected; a key that is itself an object of the tree stays
                    // the original.
                    nd[e.Key] = e.Value is not null && map.TryGetValue(e.Value, out var me) ? me : e.Value;
                }

                return nd;
            case System.Collections.IEnumerable set when type.GetGenericTypeDefinition() == typeof(HashSet<>):
                var ns = NewLike(value);
                // Sets offer no non-generic Add, hence the call through reflection for each item.
                var add = type.GetMethod("Add")!;
                foreach (var e in set)
                {
                    add.Invoke(ns, [e is not null && map.TryGetValue(e, out var me) ? me : e]);
                }

                return ns;
            default:
                return null;
        }
    }

    /// <summary>An empty collection of the same type that compares keys the same way (ignoring case, say).</summary>
    [UnconditionalSuppressMessage("Trimming", "IL2072", Justification = "Only for a collection type nobody registered in CollectionCopies; a test checks that every one a component field holds is.")]
    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = "Only for a collection type nobody registered in CollectionCopies; a test checks that every one a component field holds is.")]
    private static object NewLike(object collection)
    {
        var type = collection.GetType();
        var comparer = type.GetProperty("Comparer")?.GetValue(collection);
        // The comparer goes in as the only constructor argument, because it cannot be changed once
        // the collection exists.
        return (comparer is null ? Activator.CreateInstance(type) : Activator.CreateInstance(type, comparer))!;
    }

    /// <summary>
    /// Gathers instance fields level by level, since reflection on a derived type does not return
    /// the private fields of its bases. DeclaredOnly keeps inherited fields from appearing twice.
    /// The walk stops before Component, whose own state is set by CloneForCopy and CopyTree.
    /// </summary>
    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = "Component types are the game's and the engine's own, which the native build keeps whole.")]
    private static FieldInfo[] Fields(Type t) => FieldCache.GetOrAdd(t, static type =>
    {
        var list = new List<FieldInfo>();
        for (var x = type; x is not null && x != typeof(Component); x = x.BaseType)
        {
            list.AddRange(x.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly));
        }

        return list.ToArray();
    });
}
