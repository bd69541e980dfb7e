using Tavun.Game.Services;
using Tavun.Game.State;

namespace Tavun.Game.Menus;

/// <summary>
/// The best stored high score as the menus use it: the one difficulty's score that beats both others. A tie for the
/// top, or nothing above zero, counts as no best score at all (0), and nothing is submitted.
/// </summary>
public static class ScoreBoard
{
    public static int BestOfThree(int a, int b, int c)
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

    public static int BestHighScore() => BestOfThree(
        GamePreferences.GetEasyDifficultyHighscore(),
        GamePreferences.GetMediumDifficultyHighscore(),
        GamePreferences.GetHardDifficultyHighscore());

    public static int BestBirdScore() => BestOfThree(
        GamePreferences.GetEasyDifficultyCoinScore(),
        GamePreferences.GetMediumDifficultyCoinScore(),
        GamePreferences.GetHardDifficultyCoinScore());

    /// <summary>Submits the best high score to the leaderboard when there is one; returns it, or 0.</summary>
    public static int SubmitBestHighScore()
    {
        var best = BestHighScore();
        if (best > 0)
        {
            GooglePlayScript.AddScoreToLeaderboard(GameServiceIds.leaderboard_tavun_champions, best);
        }

        return best;
    }
}
