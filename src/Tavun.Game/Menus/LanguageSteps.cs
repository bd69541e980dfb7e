namespace Tavun.Game.Menus;

/// <summary>
/// The language arrows: the language box rings English, French and Italian; the options ring all four, Swahili
/// included.
/// </summary>
public static class LanguageSteps
{
    public const int English = 0;
    public const int French = 1;
    public const int Swahili = 2;
    public const int Italian = 3;

    /// <summary>English → French → Italian → English.</summary>
    public static int Right(int shown) => shown switch
    {
        English => French,
        French => Italian,
        _ => English,
    };

    /// <summary>English → Italian → French → English.</summary>
    public static int Left(int shown) => shown switch
    {
        English => Italian,
        Italian => French,
        _ => English,
    };

    /// <summary>The options' ring of all four, in index order: English → French → Swahili → Italian → English.</summary>
    public static int RightOfFour(int shown) => shown is >= English and < Italian ? shown + 1 : English;

    /// <summary>English → Italian → Swahili → French → English.</summary>
    public static int LeftOfFour(int shown) => shown is > English and <= Italian ? shown - 1 : Italian;
}
