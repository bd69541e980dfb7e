using System.Collections.Concurrent;

namespace Tavun.Game;

/// <summary>
/// A memo of results that are the same for every game in the process (texts made from tables, painted art, the
/// synthesised sounds), kept
/// once for all of them. Only results that never change go in. Art let go from one is freed only while no other
/// game runs (<see cref="Art.HeldArt"/>), since another game may still be drawing it.
/// </summary>
public sealed class SharedMemo<TKey, TValue> : ConcurrentDictionary<TKey, TValue>
    where TKey : notnull
{
    public SharedMemo()
    {
    }

    public SharedMemo(IEqualityComparer<TKey> comparer)
        : base(comparer)
    {
    }
}
