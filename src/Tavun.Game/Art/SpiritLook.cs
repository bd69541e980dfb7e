using Tavun.Engine.Graphics.Raster;

namespace Tavun.Game.Art;

/// <summary>The colours and build of one ancestor spirit: lions carry a mane of flame, panthers run sleek.</summary>
internal sealed record SpiritLook(string Name, Rgba Core, Rgba Glow, Rgba Deep, bool Mane, bool Elder)
{
    public static readonly SpiritLook Shujja = new("Shujja", Rgba.Hex(0xFFF6CC), Rgba.Hex(0xFFC93C), Rgba.Hex(0xD2710C), Mane: true, Elder: false);
    public static readonly SpiritLook Shaka = new("Shaka", Rgba.Hex(0xFFE6D2), Rgba.Hex(0xFF6E3A), Rgba.Hex(0xAE2419), Mane: true, Elder: false);
    public static readonly SpiritLook Ajja = new("Ajja", Rgba.Hex(0xF0F8FF), Rgba.Hex(0x86CCFF), Rgba.Hex(0x2C66B8), Mane: true, Elder: true);
    public static readonly SpiritLook Riziki = new("Riziki", Rgba.Hex(0xEAFFE8), Rgba.Hex(0x5EE08E), Rgba.Hex(0x1A8248), Mane: false, Elder: false);
    public static readonly SpiritLook Mila = new("Mila", Rgba.Hex(0xF5EAFF), Rgba.Hex(0xBC90FF), Rgba.Hex(0x6434C4), Mane: false, Elder: false);

    /// <summary>In the order they appear in a ring.</summary>
    public static readonly SpiritLook[] All = [Shujja, Shaka, Ajja, Riziki, Mila];

    public static SpiritLook For(string name) =>
        Array.Find(All, s => string.Equals(s.Name, name, StringComparison.OrdinalIgnoreCase)) ?? Shujja;
}
