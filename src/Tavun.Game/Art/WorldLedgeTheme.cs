using Tavun.Engine.Graphics.Raster;

namespace Tavun.Game.Art;

/// <summary>Colours and plant of a start ledge, so each location gets its own.</summary>
internal readonly record struct WorldLedgeTheme(
    Rgba RockLight, Rgba RockMid, Rgba RockDark, Rgba TopLight, Rgba TopDark, bool Grassy, LocationPlant Plant, Rgba Trunk, Rgba Leaf, Rgba LeafDark)
{
    public static readonly WorldLedgeTheme Savanna = new(
        Rgba.Hex(0xC99262), Rgba.Hex(0x9A6540), Rgba.Hex(0x5E3822), Rgba.Hex(0x9BD04A), Rgba.Hex(0x5A9A2A), true, LocationPlant.Acacia,
        Rgba.Hex(0x6A4028), Rgba.Hex(0x8CC43E), Rgba.Hex(0x4E8428));
}
