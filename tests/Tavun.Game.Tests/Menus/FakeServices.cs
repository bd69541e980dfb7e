/*
 * Stands in for the game services client and the ad service so that a test can read how often the
 * game initialized and signed in, and the last ad game id it passed. Sign-in answers with failure
 * at once, and the remaining calls do nothing, so a callback handed to them is not run.
 */
using Tavun.Game.Services;

namespace Tavun.Game.Tests.Menus;

/// <summary>Platform services that only count what the game asked of them.</summary>
internal sealed class FakeServices : IGameServicesClient, IEngineAdService
{
    public int Initialized { get; private set; }

    public int SignIns { get; private set; }

    public string? AdsGameId { get; private set; }

    public bool IsInitialized => Initialized > 0;

    public bool IsSignedIn => false;

    /// <summary>
    /// Only this Initialize makes IsInitialized true; the ad service's one records the id and
    /// leaves the count alone.
    /// </summary>
    void IGameServicesClient.Initialize() => Initialized++;

    void IEngineAdService.Initialize(string gameId) => AdsGameId = gameId;

    public void SignIn(Action<bool>? completed)
    {
        SignIns++;
        completed?.Invoke(false);
    }

    public void SignOut()
    {
    }

    public void ReportProgress(string achievementId, double percent, Action<bool>? completed = null)
    {
    }

    public void IncrementAchievement(string achievementId, int steps, Action<bool>? completed = null)
    {
    }

    public void ReportScore(string leaderboardId, long score, Action<bool>? completed = null)
    {
    }

    public void ShowAchievementsUI()
    {
    }

    public void ShowLeaderboardUI()
    {
    }
}
