namespace Tavun.Game.Menus;

/// <summary>
/// The language arrows of the language box and the options: English, French and Italian in a ring (Swahili is
/// never offered by an arrow, though a stored 2 is honoured by every text).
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
}
