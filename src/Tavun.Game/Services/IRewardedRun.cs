namespace Tavun.Game.Services;

/// <summary>What the advertising glue asks of a location's run when a video or an interstitial ends.</summary>
public interface IRewardedRun
{
    /// <summary>The location's number, 1 to 16 (0 elsewhere), which sizes the bonus.</summary>
    int LevelNumber { get; }

    /// <summary>The level-complete screen is up, so a finished video is the bonus one.</summary>
    bool AwakenScreenShowing { get; }

    /// <summary>The den door's continue asked for an interstitial, which its close completes.</summary>
    bool WaitsForInterstitial { get; }

    /// <summary>The den door's continue.</summary>
    void ContinueLevel();

    /// <summary>The bonus was granted: the screen counts the new totals up.</summary>
    void ShowBonus();

    /// <summary>The continue video was watched: the run goes on next frame.</summary>
    void ContinueAfterVideo();
}
