using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using Tavun.Engine.Graphics;

namespace Tavun.Game.Art;

/// <summary>
/// Letting go of cached art. The entry goes at once, so the next use paints it again, but its textures wait: the frame
/// in which a scene replaces another still shows the old one, so they are retired with the next frame's step, when
/// only the new scene draws.
/// </summary>
internal static class HeldArt
{
    private static readonly ConcurrentQueue<Texture> Waiting = new();

    /// <summary>
    /// Removes the entries <paramref name="keep"/> refuses. A piece still being painted is only forgotten: nothing has
    /// drawn it, and whoever waits on it still gets it.
    /// </summary>
    public static void Drop<TKey, [DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicParameterlessConstructor)] TArt>(ConcurrentDictionary<TKey, Lazy<TArt>> cache, Func<TKey, bool> keep, Func<TArt, IEnumerable<Sprite>> sprites)
        where TKey : notnull
    {
        foreach (var key in cache.Keys)
        {
            if (!keep(key) && cache.TryRemove(key, out var gone) && gone.IsValueCreated)
            {
                foreach (var s in sprites(gone.Value))
                {
                    Waiting.Enqueue(s.Texture);
                }
            }
        }
    }

    /// <summary>Retires the textures let go since the last call, and frees the pixels of any that never went up.</summary>
    public static void RetireWaiting()
    {
        while (Waiting.TryDequeue(out var t))
        {
            t.Drop();
        }
    }
}
