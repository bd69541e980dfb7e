using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Tavun.Engine.Core;

/// <summary>
/// Which of the per-frame hooks a component type overrides, found once per type, so the frame loop only visits
/// components that do something there (most built-in ones override none of them).
/// </summary>
internal static class ComponentHooks
{
    /// <summary>The hooks with their own visiting list, in the order of <see cref="Scene"/>'s lists.</summary>
    public static readonly Callback[] Tracked = [Callback.Update, Callback.LateUpdate, Callback.FixedUpdate, Callback.OnGUI];

    private static readonly ConcurrentDictionary<Type, (bool Start, bool[] Hooks)> Known = new();

    public static bool OverridesStart(Component c) => For(c.GetType()).Start;

    /// <summary>One flag per entry of <see cref="Tracked"/>.</summary>
    public static bool[] Overrides(Component c) => For(c.GetType()).Hooks;

    private static (bool Start, bool[] Hooks) For(Type type) => Known.GetOrAdd(type, static t =>
    {
        var hooks = new bool[Tracked.Length];
        for (var i = 0; i < Tracked.Length; i++)
        {
            hooks[i] = Overrides(t, Tracked[i].ToString());
        }

        return (Overrides(t, nameof(Component.Start)), hooks);
    });

    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = "Component types are the game's and the engine's own, which the native build keeps whole.")]
    private static bool Overrides(Type t, string name) =>
        t.GetMethod(name, BindingFlags.Public | BindingFlags.Instance, Type.EmptyTypes)?.DeclaringType != typeof(Component);
}
