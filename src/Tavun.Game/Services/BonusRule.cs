namespace Tavun.Game.Services;

/// <summary>The level-complete bonus video's reward, which its screen announces before it is watched.</summary>
public static class BonusRule
{
    /// <summary>The ground multiplier the bonus counts with: the stored one when above 1, otherwise 1.</summary>
    public static int Multiplier(int stored) => stored > 1 ? stored : 1;

    public static long Points(int level, int multiplier) => (long)Math.Truncate((level * 1000 * 0.25) + (multiplier * 1000.0));

    public static long Birds(int level, int multiplier) => (long)Math.Truncate((level * 50 * 0.25) + (multiplier * 32.0));
}
