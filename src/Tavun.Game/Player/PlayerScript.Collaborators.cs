using Tavun.Game.Services;

namespace Tavun.Game.Player;

/// <summary>What the pause panel and the advertising glue ask of the run, without naming the hero.</summary>
public sealed partial class PlayerScript
{
    int IRewardedRun.LevelNumber => levelNumber;

    bool IRewardedRun.AwakenScreenShowing => awakenBG is { } bg && bg.ActiveInHierarchy;

    bool IRewardedRun.WaitsForInterstitial => watchedAd;

    void IRewardedRun.ShowBonus() => addBonus = true;

    void IRewardedRun.ContinueAfterVideo() => adOn = true;
}
