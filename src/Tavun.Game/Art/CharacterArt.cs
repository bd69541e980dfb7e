/*
 * Maps string keys to painter methods and hands out the sprite frames they return. Anim checks the
 * key against the builder table, then reads the frames through a shared cache of lazies, so
 * painting waits for the first request. Get takes the same path, while Keys reads the table alone
 * and paints nothing.
 */
using System.Collections.Concurrent;
using System.Collections.Frozen;
using Tavun.Engine.Graphics;

namespace Tavun.Game.Art;

/// <summary>Everything alive or animated besides the hero: birds, hazards, the den lion and effects, by key, drawn on first use.</summary>
public static class CharacterArt
{
    /// <summary>
    /// The values are method references, so filling the table runs no painter; ordinal comparison
    /// makes "Crow" miss "crow".
    /// </summary>
    private static readonly FrozenDictionary<string, Func<IReadOnlyList<Sprite>>> Builders = new Dictionary<string, Func<IReadOnlyList<Sprite>>>
    {
        ["bird"] = BirdPainter.Flying,
        ["bird.caged"] = BirdPainter.Caged,
        ["bird.free"] = BirdPainter.Free,
        ["bird.pop"] = BirdPainter.Pop,
        ["crow"] = CrowPainter.Calm,
        ["crow.chase"] = CrowPainter.Chase,
        ["thorn"] = HazardPainter.Thorn,
        ["darkball"] = HazardPainter.DarkBall,
        ["blackcloud"] = HazardPainter.BlackCloud,
        ["vortex"] = HazardPainter.Vortex,
        ["waterspirit"] = HazardPainter.WaterSpirit,
        ["hazard.death"] = HazardPainter.Death,
        ["den.lion.sleep"] = DenLionPainter.Sleep,
        ["den.lion.roar"] = DenLionPainter.Roar,
        ["den.lion.sit"] = DenLionPainter.Sit,
        ["den.aura"] = DenLionPainter.Aura,
        ["darkness"] = DarknessPainter.Boil,
        ["darkness.death"] = DarknessPainter.Dissolve,
        ["fx.shield"] = EffectPainter.Shield,
        ["fx.shield.flash"] = EffectPainter.ShieldFlash,
        ["fx.awaken"] = EffectPainter.Awaken,
        ["fx.dust"] = EffectPainter.Dust,
        ["fx.sparkle"] = EffectPainter.Sparkle,
        ["fx.heal"] = EffectPainter.Heal,
        ["fx.land"] = EffectPainter.Land,
        ["fx.x2"] = EffectPainter.DoubleScore,
    }.ToFrozenDictionary(StringComparer.Ordinal);

    private static readonly SharedMemo<string, Lazy<IReadOnlyList<Sprite>>> Cache = new(StringComparer.Ordinal);

    public static IEnumerable<string> Keys => Builders.Keys;

    public static IReadOnlyList<Sprite> Anim(string key)
    {
        // Tested before the cache is touched, so an unknown key leaves no entry there.
        if (!Builders.TryGetValue(key, out var build))
        {
            throw new KeyNotFoundException($"no character art called '{key}'");
        }

        // The painter runs at Value, not while the entry is added; Lazy's default mode makes other
        // threads reading the same instance wait for that one run.
        return Cache.GetOrAdd(key, _ => new Lazy<IReadOnlyList<Sprite>>(build)).Value;
    }

    /// <summary>
    /// Builds the whole animation if needed, though only frame 0 is returned.
    /// </summary>
    public static Sprite Get(string key) => Anim(key)[0];
}
