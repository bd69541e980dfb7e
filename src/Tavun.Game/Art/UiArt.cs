using Tavun.Engine.Core;
using System.Collections.Concurrent;
using Tavun.Engine.Graphics;

namespace Tavun.Game.Art;

/// <summary>
/// The UI skin. Sizes are canvas units of the 540 x 960 portrait reference; sprites are rasterised at two pixels
/// per unit with ppu 2 (the full-screen ones at ppu 1), so <see cref="Sprite.WorldSize"/> reads in canvas units.
/// </summary>
public static class UiArt
{
    public const int LionBarWidth = 300;
    public const int LionBarHeight = 48;

    /// <summary>The slot of the lion bar that <c>lionbar.fill</c> covers, in units from the frame's top-left.</summary>
    public const int LionBarInnerX = 54;

    public const int LionBarInnerY = 14;
    public const int LionBarInnerWidth = 236;
    public const int LionBarInnerHeight = 20;

    private static readonly IReadOnlyDictionary<string, Func<Sprite>> Builders = BuildTable().AsReadOnly();
    private static readonly SharedMemo<string, Lazy<Sprite>> Cache = new();

    public static IEnumerable<string> Keys => Builders.Keys;

    /// <summary>The full-screen pictures of the menus and of the advertisements, which a story scene never shows.</summary>
    public static IReadOnlyList<string> Screens { get; } = ["title.bg", "ad.frame"];

    public static Sprite Get(string key)
    {
        if (!Builders.TryGetValue(key, out var build))
        {
            throw new KeyNotFoundException($"no UI sprite '{key}'");
        }

        return Cache.GetOrAdd(key, _ => new Lazy<Sprite>(build, LazyThreadSafetyMode.ExecutionAndPublication)).Value;
    }

    /// <summary>Lets go of every sprite made so far, so tests can see them made again.</summary>
    internal static void Forget() => Cache.Clear();

    /// <summary>True while the sprite <paramref name="key"/> is painted or being painted.</summary>
    public static bool IsHeld(string key) => Cache.ContainsKey(key);

    /// <summary>Lets go of <see cref="Screens"/>: the next use paints them again.</summary>
    public static void LetGoScreens(Runtime runtime) => HeldArt.Drop(runtime, Cache, static k => !Screens.Contains(k), static s => [s]);

    /// <summary>A panel of the given size in units; styles "wood", "dark" and "paper" (anything else is wood).</summary>
    public static Sprite Panel(int width, int height, string style = "wood") =>
        Cache.GetOrAdd($"panel:{style}:{width}x{height}", _ => new Lazy<Sprite>(() => UiPanels.Panel(width, height, style), LazyThreadSafetyMode.ExecutionAndPublication)).Value;

    /// <summary>A button of the given size in units; styles "gold", "green", "red", "blue" and "grey" (disabled).</summary>
    public static Sprite Button(int width, int height, string style = "gold") =>
        Cache.GetOrAdd($"button:{style}:{width}x{height}", _ => new Lazy<Sprite>(() => UiPanels.Button(width, height, style), LazyThreadSafetyMode.ExecutionAndPublication)).Value;

    private static Dictionary<string, Func<Sprite>> BuildTable()
    {
        var table = new Dictionary<string, Func<Sprite>>();
        foreach (string key in UiIcons.Glyphs.Keys)
        {
            table[key] = () => UiIcons.Build(key);
        }

        foreach (string key in UiMenuIcons.Glyphs.Keys)
        {
            table[key] = () => UiMenuIcons.Build(key);
        }

        table["joystick.bg"] = UiHud.JoystickBase;
        table["joystick.knob"] = UiHud.JoystickKnob;
        table["lionbar.frame"] = UiHud.LionBarFrame;
        table["lionbar.fill"] = UiHud.LionBarFill;
        table["lionbar.glow"] = UiHud.LionBarGlow;
        table["angaza.on"] = () => UiHud.Angaza(true);
        table["angaza.off"] = () => UiHud.Angaza(false);
        table["ready.hand"] = UiHud.ReadyHand;
        table["title.logo"] = UiTitle.Logo;
        table["title.bg"] = UiTitle.Background;
        table["slider.track"] = UiHud.SliderTrack;
        table["slider.knob"] = UiHud.SliderKnob;
        table["aim.target"] = UiAim.Target;
        table["ad.frame"] = UiTitle.AdFrame;
        table["star"] = UiHud.Star;
        table["white"] = UiHud.White;
        foreach (string key in UiScreenIcons.Glyphs.Keys)
        {
            table[key] = () => UiScreenIcons.Build(key);
        }

        foreach (var (key, build) in UiScreenIcons.Sprites)
        {
            table[key] = build;
        }

        return table;
    }
}
