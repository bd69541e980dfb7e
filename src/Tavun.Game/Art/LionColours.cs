/*
 * Holds the palette that LionPainter and LionHeadPainter import statically, so a change here
 * recolours body and head together; the gold of the dizzy stars comes from CostumePalette.
 */
using Tavun.Engine.Graphics.Raster;

namespace Tavun.Game.Art;

/// <summary>The cub's own colours, the same under every costume.</summary>
internal static class LionColours
{
    public static readonly Rgba Fur = Rgba.Hex(0xF2B350);
    public static readonly Rgba FurLight = Rgba.Hex(0xFFD889);
    public static readonly Rgba FurShade = Rgba.Hex(0xD48A33);
    /// <summary>
    /// Dark end of the far legs' shading, with Fur as the light end, so those legs sit a step
    /// darker than the near ones.
    /// </summary>
    public static readonly Rgba FurFar = Rgba.Hex(0xD08A3C);
    public static readonly Rgba Cream = Rgba.Hex(0xFFF1CC);
    public static readonly Rgba CreamShade = Rgba.Hex(0xF4D39C);
    public static readonly Rgba Mane = Rgba.Hex(0xC2601E);
    public static readonly Rgba ManeDark = Rgba.Hex(0x8C3813);
    public static readonly Rgba ManeLight = Rgba.Hex(0xE58B3A);
    public static readonly Rgba InnerEar = Rgba.Hex(0xD8805A);
    public static readonly Rgba Nose = Rgba.Hex(0x6A3020);
    public static readonly Rgba Eye = Rgba.Hex(0x2A140A);
    public static readonly Rgba Blush = Rgba.Hex(0xFF7F73);
    public static readonly Rgba Mouth = Rgba.Hex(0x7A2430);
    public static readonly Rgba Tongue = Rgba.Hex(0xFF8A95);
}
