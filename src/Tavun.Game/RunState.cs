using Tavun.Engine.Core;

namespace Tavun.Game;

/// <summary>
/// Where the game's state that outlives a scene is kept: one object of each kind per game, made on first use and held
/// in the services of the runtime running on this thread, so two games in one process never share it. The names the
/// game fixes as statics forward here.
/// </summary>
public static class RunState
{
    public static T Of<T>()
        where T : class, new() => Runtime.Current.Services.GetOrAdd(static () => new T());

    /// <summary>The game's one object of kind <typeparamref name="T"/> held by a fixed name (its sound player, the panel showing).</summary>
    public static Held<T> One<T>()
        where T : class => Of<Held<T>>();
}

/// <summary>A game's one object of a kind, or null while it has none.</summary>
public sealed class Held<T>
    where T : class
{
    public T? Value { get; set; }
}
