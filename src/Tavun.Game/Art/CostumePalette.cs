/*
 * Turns a numeric costume code into a set of colours. For passes the code through Normalise and
 * halves it to find a row, so two neighbouring codes share one. The order of the rows therefore
 * fixes what each code means. Rows that are not royal repeat the cloth colour as their gem.
 */
using Tavun.Engine.Graphics.Raster;

namespace Tavun.Game.Art;

/// <summary>The colours of one costume: the kanga cloth, its border and motif, and for royals the gem.</summary>
internal sealed record CostumePalette(string Name, Rgba Cloth, Rgba Border, Rgba Motif, bool Royal, Rgba Gem)
{
    /// <summary>
    /// Must stay above Table: static fields are initialised in textual order, and the royal rows
    /// read Gold.
    /// </summary>
    public static readonly Rgba Gold = Rgba.Hex(0xF6C744);
    public static readonly Rgba GoldDark = Rgba.Hex(0xB9811C);
    public static readonly Rgba GoldLight = Rgba.Hex(0xFFF0A8);

    // Pairs of codes share a colour: even is the male cub, odd the female.
    private static readonly CostumePalette[] Table =
    [
        new("Brown", Rgba.Hex(0x7A4A26), Rgba.Hex(0xD9A441), Rgba.Hex(0xF3DDA8), false, Rgba.Hex(0x7A4A26)),
        new("Blue", Rgba.Hex(0x2F6FD6), Rgba.Hex(0xF5C242), Rgba.Hex(0xFFFFFF), false, Rgba.Hex(0x2F6FD6)),
        new("Green", Rgba.Hex(0x2E9E4A), Rgba.Hex(0xF7D24A), Rgba.Hex(0xFFF6D8), false, Rgba.Hex(0x2E9E4A)),
        new("Orange", Rgba.Hex(0xF07A1E), Rgba.Hex(0x2B3A8C), Rgba.Hex(0xFFE3A0), false, Rgba.Hex(0xF07A1E)),
        new("Purple", Rgba.Hex(0x8A3FC0), Rgba.Hex(0xF2B63C), Rgba.Hex(0xF6E6FF), false, Rgba.Hex(0x8A3FC0)),
        new("Red", Rgba.Hex(0xD8302E), Rgba.Hex(0x1F2A44), Rgba.Hex(0xFFD24A), false, Rgba.Hex(0xD8302E)),
        new("White", Rgba.Hex(0xF4F0E6), Rgba.Hex(0x2F6FD6), Rgba.Hex(0xD8302E), false, Rgba.Hex(0xF4F0E6)),
        new("RedBrown", Rgba.Hex(0xA3402A), Rgba.Hex(0xF0C060), Rgba.Hex(0x2A1A14), false, Rgba.Hex(0xA3402A)),
        new("GreenYellow", Rgba.Hex(0x9BCB2C), Rgba.Hex(0x2E6B2A), Rgba.Hex(0xFFF3B0), false, Rgba.Hex(0x9BCB2C)),
        new("BlueGreen", Rgba.Hex(0x169C9A), Rgba.Hex(0xF4A53A), Rgba.Hex(0xE8FFF8), false, Rgba.Hex(0x169C9A)),
        new("RoyalAmythest", Rgba.Hex(0x6A2D9E), Gold, Rgba.Hex(0xE9D2FF), true, Rgba.Hex(0xB463F0)),
        new("RoyalBronze", Rgba.Hex(0x9A5A2A), Gold, Rgba.Hex(0xFFE2B8), true, Rgba.Hex(0xD9853A)),
        new("RoyalGold", Rgba.Hex(0xFFC928), Rgba.Hex(0x7A1E2A), Rgba.Hex(0xFFFFFF), true, Rgba.Hex(0xE0303A)),
        new("RoyalJade", Rgba.Hex(0x1E7F5A), Gold, Rgba.Hex(0xD8FFEA), true, Rgba.Hex(0x3FD69A)),
        new("RoyalRed", Rgba.Hex(0xA8182A), Gold, Rgba.Hex(0xFFD8D8), true, Rgba.Hex(0xFF3A4A)),
        new("RoyalTopaz", Rgba.Hex(0x1F6F9E), Gold, Rgba.Hex(0xD8F2FF), true, Rgba.Hex(0x4FC3F0)),
    ];

    /// <summary>
    /// Twice the number of rows in Table, 16 * 2; adding a row means raising this by two.
    /// </summary>
    public const int CodeCount = 32;

    /// <summary>
    /// 11 / 2 is 5, the Red row.
    /// </summary>
    public const int DefaultCode = 11;

    /// <summary>
    /// Out-of-range codes do not throw: -1 and 32 both become 11.
    /// </summary>
    public static int Normalise(int code) => code is >= 0 and < CodeCount ? code : DefaultCode;

    /// <summary>
    /// Integer division pairs the codes: 20 and 21 both give row 10, the first royal one. Normalise
    /// keeps the index within 0 to 15.
    /// </summary>
    public static CostumePalette For(int code) => Table[Normalise(code) / 2];
}
