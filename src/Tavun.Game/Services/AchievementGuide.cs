using Tavun.Game.State;

namespace Tavun.Game.Services;

/// <summary>Every achievement's goal, and how far the stored progress has come towards it.</summary>
public static class AchievementGuide
{
    /// <summary>The goal of an achievement identifier; one no rule knows reads <see cref="AchievementKind.NoRule"/>.</summary>
    public static AchievementGoal For(string id)
    {
        // The rules name the fields; the account may know them by identifiers the settings gave.
        var name = GameServiceIds.NameOf(id);
        foreach (var g in RunAchievementRules.Goals())
        {
            if (g.Id == name)
            {
                return g.Id == id ? g : g with { Id = id };
            }
        }

        if (name == GameServiceIds.achievement_champion_of_africa)
        {
            return new AchievementGoal(id, AchievementKind.AllHard, 16, 0);
        }

        if (name == GameServiceIds.achievement_unlock_the_olari_within)
        {
            return new AchievementGoal(id, AchievementKind.FullUpgrade, 16, 0);
        }

        return name == GameServiceIds.achievement_the_awakening_has_begun
            ? new AchievementGoal(id, AchievementKind.FinalStage, 1, 0)
            : new AchievementGoal(id, AchievementKind.NoRule, 1, 0);
    }

    /// <summary>How much of the goal is reached: the kept best of a run's counter, or the store's own counts.</summary>
    public static int Reached(AchievementGoal goal, LocalGameServices account) => goal.Kind switch
    {
        AchievementKind.AllHard => GamePreferences.GetHardLevelCompletion(),
        AchievementKind.FullUpgrade => Level(GamePreferences.GetHealthLevelstate()) + Level(GamePreferences.GetShieldLevelState())
            + Level(GamePreferences.GetTeleportLevelState()) + Level(GamePreferences.Getx2CoinLevelState()),
        _ => (int)Math.Round(account.Progress(goal.Id) * goal.Goal / 100.0),
    };

    private static int Level(int stored) => Math.Clamp(stored, 0, 4);
}
