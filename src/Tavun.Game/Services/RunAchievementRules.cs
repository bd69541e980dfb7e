/*
 * Turns two fixed tables of achievement thresholds into one flat sequence of goals. Run holds
 * rules that belong to no particular location, and Locations holds one row per location, whose
 * position in the array is what gives the location its number. Goals walks Run first and then
 * Locations, calling the id delegates as it goes, and gives each goal its id, the kind of counter,
 * the threshold and a location number. Nothing here counts progress or unlocks anything; the
 * tables are only read, and the one link between a row and its location is the row's order.
 */
using Ids = Tavun.Game.Services.GameServiceIds;

namespace Tavun.Game.Services;

/// <summary>The achievement rules of a location run: the counted ones and each location's own.</summary>
public static class RunAchievementRules
{
    /// <summary>The rules every run counts towards: what it counts, the threshold and the achievement.</summary>
    public static readonly (AchievementKind Counter, int Threshold, Func<string> Id)[] Run =
    [
        (AchievementKind.Birds, 80, () => Ids.achievement_a_new_liberator),
        (AchievementKind.Birds, 130, () => Ids.achievement_the_liberation_has_begun),
        (AchievementKind.Birds, 1500, () => Ids.achievement_liberator_of_africa),
        (AchievementKind.Score, 10000, () => Ids.achievement_a_new_hope),
        (AchievementKind.Score, 20000, () => Ids.achievement_potential_of_africa),
        (AchievementKind.Score, 30000, () => Ids.achievement_hope_of_the_ancestors),
        (AchievementKind.Score, 250000, () => Ids.achievement_tavun_of_africa),
        (AchievementKind.Score, 400000, () => Ids.achievement_champion_of_the_ancestors),
        (AchievementKind.Teleports, 100, () => Ids.achievement_angaza_diciple),
        (AchievementKind.Teleports, 200, () => Ids.achievement_angaza_master),
        (AchievementKind.Teleports, 300, () => Ids.achievement_angaza_guru),
        (AchievementKind.Teleports, 500, () => Ids.achievement_angaza_tavun),
        (AchievementKind.ShieldKills, 30, () => Ids.achievement_diciple_of_the_shield),
        (AchievementKind.ShieldKills, 50, () => Ids.achievement_master_of_the_shield),
        (AchievementKind.ShieldKills, 80, () => Ids.achievement_guru_of_the_shield),
        (AchievementKind.ShieldKills, 120, () => Ids.achievement_champion_of_the_shield),
        (AchievementKind.ShieldKills, 170, () => Ids.achievement_tavun_of_the_shield),
        (AchievementKind.Smashes, 50, () => Ids.achievement_corruption_smasher_diciple),
        (AchievementKind.Smashes, 100, () => Ids.achievement_corruption_smasher_master),
        (AchievementKind.Smashes, 200, () => Ids.achievement_corruption_smasher_guru),
        (AchievementKind.Smashes, 350, () => Ids.achievement_corruption_smasher_champion),
        (AchievementKind.Smashes, 550, () => Ids.achievement_corruption_smasher_tavun),
    ];

    /// <summary>Per location 1..16: completed, completed on Hard, birds threshold and id, score threshold and id.</summary>
    public static readonly (Func<string> Done, Func<string> Hard, int Birds, Func<string> BirdsId, int Score, Func<string> ScoreId)[] Locations =
    [
        (() => Ids.achievement_hope_of_the_lions_den, () => Ids.achievement_champion_of_the_lions_den, 200, () => Ids.achievement_liberator_of_lions_den, 25000, () => Ids.achievement_tavun_of_the_lions_den),
        (() => Ids.achievement_hope_of_lake_nakuru, () => Ids.achievement_champion_of_lake_nakuru, 225, () => Ids.achievement_liberator_of_lake_nakuru, 30000, () => Ids.achievement_tavun_of_lake_nakuru),
        (() => Ids.achievement_hope_of_the_fontainhas, () => Ids.achievement_champion_of_the_fontainhas, 250, () => Ids.achievement_liberator_of_fontainhas, 35000, () => Ids.achievement_tavun_of_the_fontainhas),
        (() => Ids.achievement_hope_of_the_congo_forest, () => Ids.achievement_champion_of_the_congo_forest, 275, () => Ids.achievement_liberator_of_the_congo_forest, 40000, () => Ids.achievement_tavun_of_the_congo_forest),
        (() => Ids.achievement_hope_of_the_pyramids_of_giza, () => Ids.achievement_champion_of_the_pyramids_of_giza, 300, () => Ids.achievement_liberator_of_the_pyramids_of_giza, 45000, () => Ids.achievement_tavun_of_the_pyramids_of_giza),
        (() => Ids.achievement_hope_of_victoria_falls, () => Ids.achievement_champion_of_victoria_falls, 325, () => Ids.achievement_liberator_of_the_victoria_falls, 50000, () => Ids.achievement_tavun_of_the_victoria_falls),
        (() => Ids.achievement_hope_of_the_virunga_mountains, () => Ids.achievement_champion_of_the_virunga_mountains, 350, () => Ids.achievement_liberator_of_the_virunga_mountains, 55000, () => Ids.achievement_tavun_of_virunga_mountains),
        (() => Ids.achievement_hope_of_the_bandiagarg_escarpments, () => Ids.achievement_champion_of_the_bandiagarg_escarpments, 400, () => Ids.achievement_liberator_of_bandiagarg_escapments, 65000, () => Ids.achievement_tavun_of_bandiagard_escapements),
        (() => Ids.achievement_hope_of_tundavala, () => Ids.achievement_champion_of_the_tundavala, 450, () => Ids.achievement_liberator_of_tundavala, 75000, () => Ids.achievement_tavun_of_tundavala),
        (() => Ids.achievement_hope_of_chebika_oasis, () => Ids.achievement_champion_of_chebika_oasis, 500, () => Ids.achievement_liberator_of_chebika_oasis, 85000, () => Ids.achievement_tavun_of_the_chebika_oasis),
        (() => Ids.achievement_hope_of_blyde_river_canyon, () => Ids.achievement_champion_of_blyde_river_canyon, 550, () => Ids.achievement_liberator_of_blyde_river_canyon, 95000, () => Ids.achievement_tavun_of_the_blyde_river_canyon),
        (() => Ids.achievement_hope_of_the_rift_valley, () => Ids.achievement_champion_of_the_rift_valley, 600, () => Ids.achievement_liberator_of_the_rift_valley, 105000, () => Ids.achievement_tavun_of_the_rift_valley),
        (() => Ids.achievement_hope_of_sinesoulum_tree_delta, () => Ids.achievement_champion_of_sinesoulum_tree_delta, 700, () => Ids.achievement_liberator_of_sine__soulum_tree_delta, 120000, () => Ids.achievement_tavun_of_the_sine__soulum_tree_delta),
        (() => Ids.achievement_hope_of_the_camel_canyon, () => Ids.achievement_champion_of_the_camel_canyon, 800, () => Ids.achievement_liberator_of_camel_canyon, 135000, () => Ids.achievement_tavun_of_the_camel_canyon_),
        (() => Ids.achievement_hope_of_namib_desert, () => Ids.achievement_champion_of_the_namib_desert, 900, () => Ids.achievement_liberator_of_the_namib_desert, 150000, () => Ids.achievement_tavun_of_the_namib_desert),
        (() => Ids.achievement_hope_of_kribi_beach_, () => Ids.achievement_champion_of_kribi_beach, 1000, () => Ids.achievement_liberator_of_kribi_beach, 165000, () => Ids.achievement_tavun_of_kribi_beach),
    ];

    /// <summary>Every rule of a run as a goal: what it counts, its threshold and, for a location's own, the location.</summary>
    public static IEnumerable<AchievementGoal> Goals()
    {
        // This is an iterator, so nothing runs until a caller enumerates it, and each new
        // enumeration walks both tables and calls the id delegates again. The 22 rows of Run come
        // out first, in table order, followed by four goals for each of the 16 locations, 86 in
        // all.
        foreach (var (counter, threshold, id) in Run)
        {
            // The id delegate is called here, not when the table is built, so the goal carries the
            // value the id has at this moment. Location 0 marks a goal tied to no location; it
            // cannot clash with a real one because those are numbered from 1.
            yield return new AchievementGoal(id(), counter, threshold, 0);
        }

        // The index runs from 0 but the goals carry i + 1: the first row, the lions' den, becomes
        // location 1 and the last, Kribi beach, becomes 16. Inserting or moving a row therefore
        // renumbers the locations after it and ties their achievements to other places, so a new
        // location belongs at the end.
        for (var i = 0; i < Locations.Length; i++)
        {
            // One row gives four goals that share a location number: two for completing it and two
            // for reaching an amount.
            var r = Locations[i];
            // Completion has no threshold in the table, so a count of 1 stands for it: completing
            // the location once is enough.
            yield return new AchievementGoal(r.Done(), AchievementKind.Complete, 1, i + 1);
            // Hard has a kind of its own rather than a higher threshold, which keeps it a separate
            // goal from plain completion with a separate id.
            yield return new AchievementGoal(r.Hard(), AchievementKind.CompleteHard, 1, i + 1);
            // The same Birds kind also appears in Run, so only the location number tells the two
            // sorts of goal apart. For the first row this yields Birds, 200, location 1, while Run
            // yields Birds, 130, location 0; code that matches goals by kind alone would mix them.
            yield return new AchievementGoal(r.BirdsId(), AchievementKind.Birds, r.Birds, i + 1);
            // Score is likewise shared with Run. The last row gives 165000 at location 16.
            yield return new AchievementGoal(r.ScoreId(), AchievementKind.Score, r.Score, i + 1);
        }
    }
}
