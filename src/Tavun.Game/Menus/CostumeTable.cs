namespace Tavun.Game.Menus;

/// <summary>
/// The sixteen costumes: the colour name the selector passes around, the store key that says it is owned, and the
/// stored code of the male cub (the female is the next, odd code). The yellow costume keeps "Orange" in its key.
/// </summary>
public static class CostumeTable
{
    /// <summary>The selector's gender value of the male cub; the female is 0.</summary>
    public const int Male = 1;

    public const int Female = 0;

    public static IReadOnlyList<Costume> All { get; } =
    [
        new(CostumeSet.Original, "BROWN", "TavunCostumeBrown", 0),
        new(CostumeSet.Original, "BLUE", "TavunCostumeBlue", 2),
        new(CostumeSet.Original, "GREEN", "TavunCostumeGreen", 4),
        new(CostumeSet.Original, "YELLOW", "TavunCostumeOrange", 6),
        new(CostumeSet.Original, "PURPLE", "TavunCostumePurple", 8),
        new(CostumeSet.Original, "RED", "TavunCostumeRed", 10),
        new(CostumeSet.Original, "WHITE", "TavunCostumeWhite", 12),
        new(CostumeSet.Original, "REDBROWN", "TavunCostumeRedBrown", 14),
        new(CostumeSet.Original, "GREENYELLOW", "TavunCostumeGreenYellow", 16),
        new(CostumeSet.Original, "BLUEGREEN", "TavunCostumeBlueGreen", 18),
        new(CostumeSet.Royal, "RPURPLE", "TavunRoyalAmythest", 20),
        new(CostumeSet.Royal, "RBROWN", "TavunRoyalBronze", 22),
        new(CostumeSet.Royal, "RYELLOW", "TavunRoyalGold", 24),
        new(CostumeSet.Royal, "RGREEN", "TavunRoyalJade", 26),
        new(CostumeSet.Royal, "RRED", "TavunRoyalRed", 28),
        new(CostumeSet.Royal, "RBLUE", "TavunRoyalTopaz", 30),
    ];

    /// <summary>The costume of a colour name in a set, or null for a name that set does not have.</summary>
    public static Costume? Find(CostumeSet set, string? colour)
    {
        foreach (var c in All)
        {
            if (c.Set == set && string.Equals(c.Colour, colour, StringComparison.Ordinal))
            {
                return c;
            }
        }

        return null;
    }

    /// <summary>The stored code of a colour and gender in a set; null when either is outside the table.</summary>
    public static int? Code(CostumeSet set, string? colour, int gender) =>
        gender is Male or Female && Find(set, colour) is { } c ? c.MaleCode + (gender == Male ? 0 : 1) : null;
}
