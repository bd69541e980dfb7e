
namespace Tavun.Game.Services;

/// <summary>
/// The best stored high score as the menus use it: the highest of the three difficulties' scores. Nothing above zero
/// counts as no best score at all (0), and nothing is submitted.
/// </summary>
public static class ScoreBoard
{
    public static int BestOfThree(int a, int b, int c) => State.BestOfThree.Of(a, b, c);

    public static int BestHighScore() => State.BestOfThree.HighScore();

    public static int BestBirdScore() => State.BestOfThree.CoinScore();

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
