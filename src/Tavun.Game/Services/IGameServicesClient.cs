namespace Tavun.Game.Services;

/// <summary>What the game asks of its game-services account: sign-in, achievements, one leaderboard, their screens.</summary>
public interface IGameServicesClient
{
    bool IsInitialized { get; }

    bool IsSignedIn { get; }

    /// <summary>The player signed out and has not signed in since: the game does not sign in on its own then.</summary>
    bool SignedOutByPlayer => false;

    /// <summary>Builds the default configuration, makes this the active social platform and turns its debug log on.</summary>
    void Initialize();

    /// <summary>Authenticates the local user; the callback runs on the main thread in a later frame.</summary>
    void SignIn(Action<bool>? completed);

    /// <summary>Signs out; it lasts, across starts, until the player signs in again.</summary>
    void SignOut();

    /// <summary>Reports progress in percent; 100 unlocks. A repeated unlock has no further effect.</summary>
    void ReportProgress(string achievementId, double percent, Action<bool>? completed = null);

    void IncrementAchievement(string achievementId, int steps, Action<bool>? completed = null);

    void ReportScore(string leaderboardId, long score, Action<bool>? completed = null);

    void ShowAchievementsUI();

    void ShowLeaderboardUI();
}
