
namespace Tavun.Game.State;

/// <summary>
/// The best of the three difficulties' scores: the highest of them, shared or not (two difficulties at 800 have a best
/// of 800); 0 when all are 0 or less.
/// </summary>
public static class BestOfThree
{
    public static int Of(int a, int b, int c) => Math.Max(0, Math.Max(a, Math.Max(b, c)));

    public static int HighScore() => Of(
        GamePreferences.GetEasyDifficultyHighscore(),
        GamePreferences.GetMediumDifficultyHighscore(),
        GamePreferences.GetHardDifficultyHighscore());

    public static int CoinScore() => Of(
        GamePreferences.GetEasyDifficultyCoinScore(),
        GamePreferences.GetMediumDifficultyCoinScore(),
        GamePreferences.GetHardDifficultyCoinScore());
}
