using Tavun.Engine.Core;
using Tavun.Game.State;

namespace Tavun.Game.Services;

/// <summary>What a watched video grants, the same on every network.</summary>
internal static class AdRewards
{
    /// <summary>The continue video: counts the watch and asks the run controller to continue.</summary>
    public static void Continue(Action setFlag)
    {
        AdEvents.Send("extra_life_ad_complete");
        GamePreferences.SetVideoAdsWatched(GamePreferences.GetVideoAdsWatched() + 1);
        setFlag();
    }

    /// <summary>The level-complete bonus: energy, birds and points, counted up on the screen.</summary>
    public static void Bonus(IRewardedRun? player)
    {
        AdEvents.Send("extra_points_ad_complete");
        GamePreferences.SetPlayerEnergyState(GamePreferences.GetPlayerEnergyState() + 1);
        GamePreferences.SetBonusWatched(1);
        var level = player?.LevelNumber ?? 0;
        var g = BonusRule.Multiplier(GamePreferences.GetGroundMultiplier());
        var run = RunCounters.Current.Location;
        run.coinCount += (int)BonusRule.Birds(level, g);
        run.scoreCount += (int)BonusRule.Points(level, g);
        player?.ShowBonus();
    }

    /// <summary>The shop's gift video.</summary>
    public static void Gift(Action giveCoins)
    {
        GamePreferences.SetGainedCoins(GamePreferences.GetGainedCoins() + 30);
        giveCoins();
    }

    public static bool AwakenScreenShowing(IRewardedRun? p) => p is { AwakenScreenShowing: true };

    public static bool InShop => Runtime.Current.SceneManager.ActiveName == "Achievments";

    public static bool InMainMenu => Runtime.Current.SceneManager.ActiveName == "MainMenu";
}
