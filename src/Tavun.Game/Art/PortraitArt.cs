using Tavun.Engine.Core;
using System.Collections.Concurrent;
using Tavun.Engine.Graphics;

namespace Tavun.Game.Art;

/// <summary>
/// Story portraits by key, drawn on first use: "tavun", "tavun.oh", "tavun.grin" (in a costume), one per ancestor
/// spirit by name ("shujja" … "mila"), "lions" asleep and "lions.awake". An unknown key gets no portrait. Kept while a
/// story scene is active (<see cref="LetGo"/>).
/// </summary>
public static class PortraitArt
{
    private static readonly SharedMemo<string, Lazy<Sprite?>> Cache = new(StringComparer.Ordinal);

    public static IEnumerable<string> Keys =>
        ["tavun", "tavun.oh", "tavun.grin", .. SpiritLook.All.Select(l => l.Name.ToLowerInvariant()), "lions", "lions.awake"];

    public static Sprite? Get(string key, int costume = 11)
    {
        int code = CostumePalette.Normalise(costume);
        string cacheKey = key.StartsWith("tavun", StringComparison.Ordinal) ? key + "#" + code : key;
        return Cache.GetOrAdd(cacheKey, _ => new Lazy<Sprite?>(() => Build(key, code))).Value;
    }

    /// <summary>Portraits painted or being painted now, by key ("tavun…#costume" for Tavun's).</summary>
    public static IEnumerable<string> Held => Cache.Keys;

    /// <summary>Lets go of every portrait: the next use paints it again.</summary>
    public static void LetGo(Runtime runtime) => HeldArt.Drop(runtime, Cache, static _ => false, static s => s is null ? [] : [s]);

    private static Sprite? Build(string key, int code) => key switch
    {
        "tavun" => PortraitPainter.Tavun(code, LionEyes.Open, LionMouth.Smile),
        "tavun.oh" => PortraitPainter.Tavun(code, LionEyes.Wide, LionMouth.Oh),
        "tavun.grin" => PortraitPainter.Tavun(code, LionEyes.Happy, LionMouth.Grin),
        "lions" => PortraitPainter.Lions(awake: false),
        "lions.awake" => PortraitPainter.Lions(awake: true),
        _ when SpiritLook.All.Any(l => l.Name.Equals(key, StringComparison.OrdinalIgnoreCase)) => PortraitPainter.Spirit(SpiritLook.For(key)),
        _ => null,
    };
}
