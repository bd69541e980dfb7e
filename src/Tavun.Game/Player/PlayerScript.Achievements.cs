using Tavun.Game.Services;
using Tavun.Game.State;
using Ids = Tavun.Game.Services.GameServiceIds;

namespace Tavun.Game.Player;

/// <summary>The achievement rules of a location run, checked every frame; the client ignores repeated unlocks.</summary>
public sealed partial class PlayerScript
{
    /// <summary>Every rule of a run as a goal: what it counts, its threshold and, for a location's own, the location.</summary>
    public static IEnumerable<AchievementGoal> RunGoals() => RunAchievementRules.Goals();

    /// <summary>
    /// At the end of a run, the progress it made towards each counted achievement it did not reach: the account keeps
    /// the best, and its screen shows how far the player has come. Once a run, so play writes nothing.
    /// </summary>
    public void ReportAchievementProgress()
    {
        foreach (var (counter, threshold, id) in RunAchievementRules.Run)
        {
            Towards(id(), CounterValue(counter), threshold);
        }

        if (levelNumber is < 1 or > 16)
        {
            return;
        }

        var rule = RunAchievementRules.Locations[levelNumber - 1];
        Towards(rule.BirdsId(), coinCount, rule.Birds);
        Towards(rule.ScoreId(), scoreCount, rule.Score);
    }

    private static void Towards(string id, int value, int goal)
    {
        if (value > 0 && value < goal)
        {
            GooglePlayScript.ReportProgress(id, 100.0 * value / goal);
        }
    }

    private int CounterValue(AchievementKind c) => c switch
    {
        AchievementKind.Birds => coinCount,
        AchievementKind.Score => scoreCount,
        AchievementKind.Teleports => angazaTeleports,
        AchievementKind.ShieldKills => shieldScript?.shieldSmashCount ?? 0,
        _ => platformSmashes,
    };

    public void CheckAchievments()
    {
        foreach (var (counter, threshold, id) in RunAchievementRules.Run)
        {
            if (CounterValue(counter) >= threshold)
            {
                GooglePlayScript.UnlockAchievement(id());
            }
        }

        if (GamePreferences.GetHardLevelCompletion() == 16)
        {
            GooglePlayScript.UnlockAchievement(Ids.achievement_champion_of_africa);
        }

        if (levelNumber is < 1 or > 16)
        {
            return;
        }

        var rule = RunAchievementRules.Locations[levelNumber - 1];
        if (levelCompleted && (easyDifficulty == 1 || mediumDifficulty == 1))
        {
            GooglePlayScript.UnlockAchievement(rule.Done());
        }

        if (levelCompleted && easyDifficulty != 1 && mediumDifficulty != 1 && hardDifficulty == 1)
        {
            GooglePlayScript.UnlockAchievement(rule.Hard());
        }

        if (coinCount >= rule.Birds)
        {
            GooglePlayScript.UnlockAchievement(rule.BirdsId());
        }

        if (scoreCount >= rule.Score)
        {
            GooglePlayScript.UnlockAchievement(rule.ScoreId());
        }
    }
}
