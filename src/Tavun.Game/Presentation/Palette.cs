/*
 * Fixes shared colours once, as read-only statics; Skin.Shade reads Dim from here, so editing that
 * value changes each shade it builds.
 */
using Tavun.Engine.Graphics;

namespace Tavun.Game.Presentation;

/// <summary>The UI colours, in one place.</summary>
public static class Palette
{
    public static readonly Color Gold = Color.Hex(0xFFD54A);
    public static readonly Color Cream = Color.Hex(0xFFF4DC);
    public static readonly Color Ink = Color.Hex(0x2A160A);
    /// <summary>
    /// The fourth component is opacity: at 0.62 a shade darkens what lies under it without hiding
    /// it.
    /// </summary>
    public static readonly Color Dim = new(0.04f, 0.02f, 0.06f, 0.62f);
    public static readonly Color Sunset = Color.Hex(0xFF9A3C);
    public static readonly Color Leaf = Color.Hex(0x7BD66A);
}
