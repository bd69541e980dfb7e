using Tavun.Engine.Core;
using System.Collections.Concurrent;
using Tavun.Engine.Graphics;

namespace Tavun.Game.Art;

/// <summary>
/// The ancestor spirits by key, drawn on first use: "spirit.NAME" (the leaping body, looping), "spirit.NAME.flame",
/// "spirit.NAME.trail" and "spirit.NAME.flash" (played once, ending empty), NAME one of shujja, shaka, ajja, riziki, mila.
/// Kept while a scene that shows them is active (<see cref="LetGo"/>).
/// </summary>
public static class SpiritArt
{
    private static readonly SharedMemo<string, Lazy<IReadOnlyList<Sprite>>> Cache = new(StringComparer.Ordinal);

    private static readonly string[] Kinds = ["", ".flame", ".trail", ".flash"];

    public static IEnumerable<string> Keys =>
        SpiritLook.All.SelectMany(l => Kinds.Select(s => "spirit." + l.Name.ToLowerInvariant() + s));

    public static IReadOnlyList<Sprite> Anim(string key)
    {
        var parts = key.Split('.');
        if (parts.Length is < 2 or > 3 || parts[0] != "spirit" || !SpiritLook.All.Any(l => l.Name.Equals(parts[1], StringComparison.OrdinalIgnoreCase)))
        {
            throw new KeyNotFoundException($"no spirit art called '{key}'");
        }

        var look = SpiritLook.For(parts[1]);
        Func<IReadOnlyList<Sprite>> build = (parts.Length == 2 ? "" : parts[2]) switch
        {
            "" => () => SpiritPainter.Body(look),
            "flame" => () => SpiritPainter.Aura(look),
            "trail" => () => SpiritPainter.Trail(look),
            "flash" => () => SpiritPainter.Flash(look),
            _ => throw new KeyNotFoundException($"no spirit art called '{key}'"),
        };
        return Cache.GetOrAdd(key, _ => new Lazy<IReadOnlyList<Sprite>>(build)).Value;
    }

    /// <summary>Body art of one spirit by name.</summary>
    public static IReadOnlyList<Sprite> Body(string name) => Anim("spirit." + name.ToLowerInvariant());

    /// <summary>Keys painted or being painted now.</summary>
    public static IEnumerable<string> Held => Cache.Keys;

    /// <summary>Lets go of every spirit: the next use paints them again.</summary>
    public static void LetGo(Runtime runtime) => HeldArt.Drop(runtime, Cache, static _ => false, static frames => frames);
}
