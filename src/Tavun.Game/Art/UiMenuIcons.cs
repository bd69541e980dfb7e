/*
 * Pairs each icon key with a delegate that draws its bare shapes in a 64-unit square, and turns
 * one into a sprite on request. Build hands the delegate to UiInk.Icon, which runs it on a
 * separate layer and then adds the outline and drop shadow, so the delegates leave those out.
 * Later shapes cover earlier ones, so the order of calls inside a delegate matters.
 */
using Tavun.Engine.Graphics;
using Tavun.Engine.Graphics.Raster;
using static Tavun.Game.Art.WorldKit;
using Path = Tavun.Engine.Graphics.Raster.Path;

namespace Tavun.Game.Art;

/// <summary>The menus' own 64-unit icons, in the skin's cream-and-ink style: lock, tick, energy, plus, shop.</summary>
internal static class UiMenuIcons
{
    private static readonly Rgba Cream = UiInk.Cream;

    public static readonly IReadOnlyDictionary<string, Action<Canvas>> Glyphs = new Dictionary<string, Action<Canvas>>
    {
        ["icon.lock"] = c =>
        {
            // The shackle goes first: its ends at y = 30 reach 2 units below the body's top edge
            // at 28, and the body then hides them.
            c.Stroke(Path.SmoothOpen(V(21, 30), V(21, 14), V(32, 9), V(43, 14), V(43, 30)), 7, Cream);
            c.FillRoundRect(13, 28, 38, 28, 6, UiInk.GoldPaint(28, 56));
            c.FillCircle(V(32, 39), 4.5f, UiInk.Ink);
            c.FillRoundRect(30, 40, 4, 9, 1.5f, UiInk.Ink);
        },
        ["icon.tick"] = c =>
        {
            c.FillCircle(V(32, 32), 26, Paint.Radial(V(26, 24), 34, Rgba.Hex(0x9BEA7A), Rgba.Hex(0x3E9A30)));
            c.Stroke(new Path().MoveTo(19, 33).LineTo(28, 43).LineTo(46, 21), 8, Cream);
        },
        ["icon.energy"] = c =>
        {
            var bolt = Path.Polygon(V(37, 4), V(14, 36), V(29, 36), V(24, 60), V(50, 25), V(34, 25), V(42, 4));
            c.Fill(bolt, Vertical(4, Rgba.Hex(0xFFF3A0), 60, Rgba.Hex(0xF5A623)));
        },
        ["icon.plus"] = c =>
        {
            c.FillRoundRect(27, 12, 10, 40, 4, Cream);
            c.FillRoundRect(12, 27, 40, 10, 4, Cream);
        },
        ["icon.shield"] = c =>
        {
            var shield = Path.Smooth(V(32, 6), V(52, 13), V(52, 30), V(44, 48), V(32, 58), V(20, 48), V(12, 30), V(12, 13));
            c.Fill(shield, Vertical(6, Rgba.Hex(0x9ADCFF), 58, Rgba.Hex(0x2470C8)));
            c.Fill(Path.Smooth(V(32, 14), V(44, 18), V(44, 30), V(38, 42), V(32, 48)), Rgba.White.WithAlpha(0.35f));
        },
        ["icon.shop"] = c =>
        {
            c.Fill(Path.Polygon(V(10, 22), V(54, 22), V(50, 54), V(14, 54)), UiInk.GoldPaint(22, 54));
            // Drawn after the bag, so the handle's ends at y = 24 lie over its front, 2 units
            // below the rim.
            c.Stroke(Path.SmoothOpen(V(22, 24), V(22, 12), V(32, 8), V(42, 12), V(42, 24)), 5, Cream);
            c.Fill(Path.Star(V(32, 38), 5, 8, 3.5f), Cream);
        },
    }.AsReadOnly();

    /// <summary>
    /// Makes a new sprite on each call; an unknown key throws KeyNotFoundException from the lookup.
    /// </summary>
    public static Sprite Build(string key) => UiInk.Icon(key, UiIcons.Size, Glyphs[key]);
}
