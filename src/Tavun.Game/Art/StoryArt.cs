using Tavun.Engine.Core;
using System.Collections.Concurrent;
using Tavun.Engine.Graphics;

namespace Tavun.Game.Art;

/// <summary>The story's backdrops, drawn on first use and kept while a story scene is active (<see cref="LetGo"/>).</summary>
public static class StoryArt
{
    private static readonly SharedMemo<bool, Lazy<Sprite>> Cache = new();

    /// <summary>Where the plain begins, as a share of the backdrop's height from its top.</summary>
    public const float GroundLine = StoryBackdropPainter.GroundTop / StoryBackdropPainter.Height;

    public static Sprite Backdrop(bool dawn) =>
        Cache.GetOrAdd(dawn, static d => new Lazy<Sprite>(() => StoryBackdropPainter.Paint(d), LazyThreadSafetyMode.ExecutionAndPublication)).Value;

    /// <summary>True while a backdrop is painted or being painted.</summary>
    public static bool IsHeld => !Cache.IsEmpty;

    /// <summary>Lets go of both backdrops: the next use paints them again.</summary>
    public static void LetGo(Runtime runtime) => HeldArt.Drop(runtime, Cache, static _ => false, static s => [s]);
}
