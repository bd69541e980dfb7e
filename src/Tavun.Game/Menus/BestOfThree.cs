using Tavun.Game.State;

namespace Tavun.Game.Menus;

/// <summary>
/// The best of the three difficulties' scores: the one strictly above both others; 0 when all are 0 or less, or
/// when the top value is shared.
/// </summary>
public static class BestOfThree
{
    public static int Of(int a, int b, int c)
    {
        if (a <= 0 && b <= 0 && c <= 0)
        {
            return 0;
        }

        if (a > b && a > c)
        {
            return a;
        }

        if (b > a && b > c)
        {
            return b;
        }

        return c > a && c > b ? c : 0;
    }

    public static int HighScore() => Of(
        GamePreferences.GetEasyDifficultyHighscore(),
        GamePreferences.GetMediumDifficultyHighscore(),
        GamePreferences.GetHardDifficultyHighscore());

    public static int CoinScore() => Of(
        GamePreferences.GetEasyDifficultyCoinScore(),
        GamePreferences.GetMediumDifficultyCoinScore(),
        GamePreferences.GetHardDifficultyCoinScore());
}
