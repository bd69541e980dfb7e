/*
 * Counts progress per key and unlocks an entry once its progress reaches the goal. Changes stay in
 * memory until SaveAllAchivements writes them to the store, and LoadAllAchivements sets each
 * entry's locked or unlocked state from the stored values.
 */
using Tavun.Engine.Core;

namespace Tavun.Game.Services;

/// <summary>A local list of achievements with progress towards a goal, saved as floats in the store.</summary>
public sealed class AchievementManager : Component
{
    public Achievements[] achivements = [];

    /// <summary>
    /// Adds the amount to the first entry with this key rather than replacing the value: with goal
    /// 5 and progress 3, adding 2 gives 5 and unlocks it. Once the goal is reached, further calls
    /// only log, as does an unknown key.
    /// </summary>
    public void SetProgress(string key, float progress)
    {
        foreach (var a in achivements)
        {
            if (a.key != key)
            {
                continue;
            }

            if (a.progress < a.goal)
            {
                a.progress += progress;
                if (a.goal <= a.progress)
                {
                    UnlockAchievement(a);
                }
                else
                {
                    DebugLog.Log("We've added to the achievement " + a.name);
                }
            }
            else
            {
                DebugLog.Log("You've already unlocked achievement " + a.name);
            }

            return;
        }

        DebugLog.Log("There isn't an achievement of the key " + key);
    }

    public void UnlockAllAchivements()
    {
        foreach (var a in achivements)
        {
            UnlockAchievement(a);
        }
    }

    public void LockAllAchievements()
    {
        foreach (var a in achivements)
        {
            LockAchievement(a);
        }
    }

    public void SaveAllAchivements()
    {
        foreach (var a in achivements)
        {
            // Entries that share a key overwrite one another, so the last one's progress stays.
            Runtime.Current.Store.SetFloat(a.key, a.progress);
        }
    }

    public void LoadAllAchivements()
    {
        foreach (var a in achivements)
        {
            var stored = Runtime.Current.Store.GetFloat(a.key);
            // A stored value equal to the goal counts as unlocked, as in SetProgress.
            if (a.goal <= stored)
            {
                UnlockAchievement(a);
            }
            else
            {
                LockAchievement(a);
            }
        }
    }

    private static void UnlockAchievement(Achievements a)
    {
        a.unlocked = true;
        a.currentDisplayedTexture = a.unlockedTexture;
    }

    private static void LockAchievement(Achievements a)
    {
        a.unlocked = false;
        a.currentDisplayedTexture = a.lockedTexture;
    }
}
