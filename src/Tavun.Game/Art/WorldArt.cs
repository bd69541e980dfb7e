using System.Collections.Concurrent;
using Tavun.Engine.Graphics;

namespace Tavun.Game.Art;

/// <summary>
/// Gameplay sprites of the world (clouds, pickups, the start ledge) at 200 pixels per unit.
/// Each key is rasterised on first use and kept; concurrent callers share one build.
/// </summary>
public static class WorldArt
{
    public const float PixelsPerUnit = 200f;

    /// <summary>Height of the walkable top above the pivot, in units, for every cloud sprite (plain, corrupt, cleansed, break).</summary>
    public const float CloudTop = 0.18f;

    /// <summary>Height of the walkable top of the start ledge above its pivot, in units.</summary>
    public const float PlatformTop = 0.2f;

    private static readonly IReadOnlyDictionary<string, Func<IReadOnlyList<Sprite>>> Builders = new Dictionary<string, Func<IReadOnlyList<Sprite>>>
    {
        ["cloud.1"] = () => WorldClouds.Plain(1),
        ["cloud.2"] = () => WorldClouds.Plain(2),
        ["cloud.3"] = () => WorldClouds.Plain(3),
        ["cloud.1.vibe"] = WorldClouds.Vibe,
        ["cloud.corrupt"] = WorldClouds.Corrupted,
        ["cloud.cleansed"] = WorldClouds.Cleansed,
        ["cloud.break"] = WorldClouds.Crumbling,
        ["pickup.life"] = WorldPickups.Life,
        ["pickup.shield"] = WorldPickups.Shield,
        ["pickup.x2"] = WorldPickups.Double,
        ["platform.start"] = () => [WorldLedge.Build("platform.start", WorldLedgeTheme.Savanna)],
    }.AsReadOnly();

    private static readonly SharedMemo<string, Lazy<IReadOnlyList<Sprite>>> Cache = new();

    public static IEnumerable<string> Keys => Builders.Keys;

    /// <summary>The frames of a key (one frame for still sprites).</summary>
    public static IReadOnlyList<Sprite> Anim(string key)
    {
        if (!Builders.TryGetValue(key, out var build))
        {
            throw new KeyNotFoundException($"no world sprite '{key}'");
        }

        return Cache.GetOrAdd(key, _ => new Lazy<IReadOnlyList<Sprite>>(build, LazyThreadSafetyMode.ExecutionAndPublication)).Value;
    }

    public static Sprite Get(string key) => Anim(key)[0];

    /// <summary>Half the walkable width of a standable cloud, in units, so colliders can match the drawing.</summary>
    public static float CloudHalfWidth(string key) => key switch
    {
        "cloud.2" => WorldClouds.SilhouetteWidth(2) / PixelsPerUnit / 2 * 0.88f,
        "cloud.3" => WorldClouds.SilhouetteWidth(3) / PixelsPerUnit / 2 * 0.88f,
        _ => WorldClouds.SilhouetteWidth(1) / PixelsPerUnit / 2 * 0.88f,
    };
}
