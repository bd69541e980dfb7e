using Tavun.Engine.Core;

namespace Tavun.Game.Services;

/// <summary>A thin wrapper over the game-services client; completion results are accepted and ignored.</summary>
public static class GooglePlayScript
{
    private static IGameServicesClient? Client => Runtime.TryCurrent?.Services.Get<IGameServicesClient>();

    public static void UnlockAchievement(string id) => Client?.ReportProgress(GameServiceIds.Configured(id), 100);

    /// <summary>Progress short of the goal, in percent; the account keeps the best.</summary>
    public static void ReportProgress(string id, double percent) => Client?.ReportProgress(GameServiceIds.Configured(id), Math.Min(percent, 99.99));

    public static void IncrementAchievement(string id, int stepsToIncrement) => Client?.IncrementAchievement(GameServiceIds.Configured(id), stepsToIncrement);

    public static void ShowAchievementsUI()
    {
        var c = Client;
        // The pattern also fails on null, covering a missing client.
        if (c is { IsSignedIn: true })
        {
            c.ShowAchievementsUI();
        }
    }

    public static void AddScoreToLeaderboard(string leaderboardId, long score) => Client?.ReportScore(GameServiceIds.Configured(leaderboardId), score);

    public static void ShowLeaderboardsUI()
    {
        var c = Client;
        if (c is { IsSignedIn: true })
        {
            c.ShowLeaderboardUI();
        }
    }
}
