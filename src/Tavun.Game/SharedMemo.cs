using System.Collections.Concurrent;

namespace Tavun.Game;

/// <summary>
/// A memo of results that are the same for every game in the process (texts made from tables, painted art, the
/// synthesised sounds), kept once for all of them. Only results that never change go in. Only a game alone in its
/// process lets go of art its scenes no longer show (<see cref="Art.HeldArt"/>); beside others it stays for them.
/// </summary>
public sealed class SharedMemo<TKey, TValue> : ConcurrentDictionary<TKey, TValue>, SharedMemos.IMemo
    where TKey : notnull
{
    public SharedMemo() => SharedMemos.Add(this);

    public SharedMemo(IEqualityComparer<TKey> comparer)
        : base(comparer) => SharedMemos.Add(this);
}

/// <summary>Every memo table the process has made, so that a game can start as in a fresh process.</summary>
public static class SharedMemos
{
    internal interface IMemo
    {
        void Clear();
    }

    private static readonly ConcurrentQueue<IMemo> All = new();

    internal static void Add(IMemo memo) => All.Enqueue(memo);

    /// <summary>
    /// Forgets every result memoised so far, as a process just started holds none. Only while no game runs: one that
    /// runs would find its pictures painted again.
    /// </summary>
    public static void ForgetAll()
    {
        foreach (var memo in All)
        {
            memo.Clear();
        }
    }
}
