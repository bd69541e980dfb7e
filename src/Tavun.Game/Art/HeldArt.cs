using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using Tavun.Engine.Core;
using Tavun.Engine.Graphics;

namespace Tavun.Game.Art;

/// <summary>
/// Letting go of cached art. The entry goes at once, so the next use paints it again, but its textures wait: the frame
/// in which a scene replaces another still shows the old one, so they are retired with the next frame's step, when
/// only the new scene draws. The art is shared by every game in the process, so its pixels are freed at once only in a
/// game its host runs alone (the window, the headless program); beside others, as tests run games, a texture let go is
/// only retired and its pixels go with its last holder, since another game may still draw it.
/// </summary>
internal static class HeldArt
{
    /// <summary>
    /// Removes the entries <paramref name="keep"/> refuses; their textures wait for <paramref name="runtime"/>'s next frame. A piece still being painted is only forgotten: nothing has
    /// drawn it, and whoever waits on it still gets it.
    /// </summary>
    public static void Drop<TKey, [DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicParameterlessConstructor)] TArt>(Runtime runtime, SharedMemo<TKey, Lazy<TArt>> cache, Func<TKey, bool> keep, Func<TArt, IEnumerable<Sprite>> sprites)
        where TKey : notnull
    {
        foreach (var key in cache.Keys)
        {
            if (!keep(key) && cache.TryRemove(key, out var gone) && gone.IsValueCreated)
            {
                var waiting = Waiting(runtime);
                foreach (var s in sprites(gone.Value))
                {
                    waiting.Enqueue(s.Texture);
                }
            }
        }
    }

    /// <summary>Says whether <paramref name="runtime"/>'s game is the only one its process runs.</summary>
    public static void Begin(Runtime runtime, bool alone) => Waiting(runtime).FreesPixels = alone;

    /// <summary>
    /// Whether <paramref name="runtime"/>'s game lets go of the art its scenes no longer show: only a game alone in its
    /// process. Beside others, another game may be showing it, and whatever is let go would only be painted again.
    /// </summary>
    public static bool LetsGo(Runtime runtime) => Waiting(runtime).FreesPixels;

    /// <summary>Retires the textures let go since the last call, and frees the pixels of any that never went up.</summary>
    public static void RetireWaiting(Runtime runtime)
    {
        var waiting = Waiting(runtime);
        while (waiting.TryDequeue(out var t))
        {
            if (waiting.FreesPixels)
            {
                t.Drop();
            }
            else
            {
                t.Retire();
            }
        }
    }

    private static RetiringArt Waiting(Runtime runtime) => runtime.Services.GetOrAdd(static () => new RetiringArt());

    // The textures a game let go since its last frame.
    private sealed class RetiringArt : ConcurrentQueue<Texture>
    {
        public bool FreesPixels { get; set; }
    }
}
