using Tavun.Engine.Core;

namespace Tavun.Game.Services;

/// <summary>
/// Identifiers of the achievements and the leaderboard on the game-services side. The values are account
/// configuration: the fields hold the names, which a game's settings file may replace at start-up for that game; what
/// reaches the account goes through <see cref="Configured"/>.
/// </summary>
public static class GameServiceIds
{
    public static readonly string leaderboard_tavun_champions = "leaderboard_tavun_champions";
    public static readonly string achievement_a_new_hope = "achievement_a_new_hope";
    public static readonly string achievement_a_new_liberator = "achievement_a_new_liberator";
    public static readonly string achievement_angaza_champion = "achievement_angaza_champion";
    public static readonly string achievement_angaza_diciple = "achievement_angaza_diciple";
    public static readonly string achievement_angaza_guru = "achievement_angaza_guru";
    public static readonly string achievement_angaza_master = "achievement_angaza_master";
    public static readonly string achievement_angaza_tavun = "achievement_angaza_tavun";
    public static readonly string achievement_champion_of_africa = "achievement_champion_of_africa";
    public static readonly string achievement_champion_of_blyde_river_canyon = "achievement_champion_of_blyde_river_canyon";
    public static readonly string achievement_champion_of_chebika_oasis = "achievement_champion_of_chebika_oasis";
    public static readonly string achievement_champion_of_kribi_beach = "achievement_champion_of_kribi_beach";
    public static readonly string achievement_champion_of_lake_nakuru = "achievement_champion_of_lake_nakuru";
    public static readonly string achievement_champion_of_sinesoulum_tree_delta = "achievement_champion_of_sinesoulum_tree_delta";
    public static readonly string achievement_champion_of_the_ancestors = "achievement_champion_of_the_ancestors";
    public static readonly string achievement_champion_of_the_bandiagarg_escarpments = "achievement_champion_of_the_bandiagarg_escarpments";
    public static readonly string achievement_champion_of_the_camel_canyon = "achievement_champion_of_the_camel_canyon";
    public static readonly string achievement_champion_of_the_congo_forest = "achievement_champion_of_the_congo_forest";
    public static readonly string achievement_champion_of_the_fontainhas = "achievement_champion_of_the_fontainhas";
    public static readonly string achievement_champion_of_the_lions_den = "achievement_champion_of_the_lions_den";
    public static readonly string achievement_champion_of_the_namib_desert = "achievement_champion_of_the_namib_desert";
    public static readonly string achievement_champion_of_the_pyramids_of_giza = "achievement_champion_of_the_pyramids_of_giza";
    public static readonly string achievement_champion_of_the_rift_valley = "achievement_champion_of_the_rift_valley";
    public static readonly string achievement_champion_of_the_shield = "achievement_champion_of_the_shield";
    public static readonly string achievement_champion_of_the_tundavala = "achievement_champion_of_the_tundavala";
    public static readonly string achievement_champion_of_the_virunga_mountains = "achievement_champion_of_the_virunga_mountains";
    public static readonly string achievement_champion_of_victoria_falls = "achievement_champion_of_victoria_falls";
    public static readonly string achievement_corruption_smasher_champion = "achievement_corruption_smasher_champion";
    public static readonly string achievement_corruption_smasher_diciple = "achievement_corruption_smasher_diciple";
    public static readonly string achievement_corruption_smasher_guru = "achievement_corruption_smasher_guru";
    public static readonly string achievement_corruption_smasher_master = "achievement_corruption_smasher_master";
    public static readonly string achievement_corruption_smasher_tavun = "achievement_corruption_smasher_tavun";
    public static readonly string achievement_diciple_of_the_shield = "achievement_diciple_of_the_shield";
    public static readonly string achievement_guru_of_the_shield = "achievement_guru_of_the_shield";
    public static readonly string achievement_hope_of_blyde_river_canyon = "achievement_hope_of_blyde_river_canyon";
    public static readonly string achievement_hope_of_chebika_oasis = "achievement_hope_of_chebika_oasis";
    public static readonly string achievement_hope_of_kribi_beach_ = "achievement_hope_of_kribi_beach_";
    public static readonly string achievement_hope_of_lake_nakuru = "achievement_hope_of_lake_nakuru";
    public static readonly string achievement_hope_of_namib_desert = "achievement_hope_of_namib_desert";
    public static readonly string achievement_hope_of_sinesoulum_tree_delta = "achievement_hope_of_sinesoulum_tree_delta";
    public static readonly string achievement_hope_of_the_ancestors = "achievement_hope_of_the_ancestors";
    public static readonly string achievement_hope_of_the_bandiagarg_escarpments = "achievement_hope_of_the_bandiagarg_escarpments";
    public static readonly string achievement_hope_of_the_camel_canyon = "achievement_hope_of_the_camel_canyon";
    public static readonly string achievement_hope_of_the_congo_forest = "achievement_hope_of_the_congo_forest";
    public static readonly string achievement_hope_of_the_fontainhas = "achievement_hope_of_the_fontainhas";
    public static readonly string achievement_hope_of_the_lions_den = "achievement_hope_of_the_lions_den";
    public static readonly string achievement_hope_of_the_pyramids_of_giza = "achievement_hope_of_the_pyramids_of_giza";
    public static readonly string achievement_hope_of_the_rift_valley = "achievement_hope_of_the_rift_valley";
    public static readonly string achievement_hope_of_the_virunga_mountains = "achievement_hope_of_the_virunga_mountains";
    public static readonly string achievement_hope_of_tundavala = "achievement_hope_of_tundavala";
    public static readonly string achievement_hope_of_victoria_falls = "achievement_hope_of_victoria_falls";
    public static readonly string achievement_liberator_of_africa = "achievement_liberator_of_africa";
    public static readonly string achievement_liberator_of_bandiagarg_escapments = "achievement_liberator_of_bandiagarg_escapments";
    public static readonly string achievement_liberator_of_blyde_river_canyon = "achievement_liberator_of_blyde_river_canyon";
    public static readonly string achievement_liberator_of_camel_canyon = "achievement_liberator_of_camel_canyon";
    public static readonly string achievement_liberator_of_chebika_oasis = "achievement_liberator_of_chebika_oasis";
    public static readonly string achievement_liberator_of_fontainhas = "achievement_liberator_of_fontainhas";
    public static readonly string achievement_liberator_of_kribi_beach = "achievement_liberator_of_kribi_beach";
    public static readonly string achievement_liberator_of_lake_nakuru = "achievement_liberator_of_lake_nakuru";
    public static readonly string achievement_liberator_of_lions_den = "achievement_liberator_of_lions_den";
    public static readonly string achievement_liberator_of_sine__soulum_tree_delta = "achievement_liberator_of_sine__soulum_tree_delta";
    public static readonly string achievement_liberator_of_the_congo_forest = "achievement_liberator_of_the_congo_forest";
    public static readonly string achievement_liberator_of_the_namib_desert = "achievement_liberator_of_the_namib_desert";
    public static readonly string achievement_liberator_of_the_pyramids_of_giza = "achievement_liberator_of_the_pyramids_of_giza";
    public static readonly string achievement_liberator_of_the_rift_valley = "achievement_liberator_of_the_rift_valley";
    public static readonly string achievement_liberator_of_the_victoria_falls = "achievement_liberator_of_the_victoria_falls";
    public static readonly string achievement_liberator_of_the_virunga_mountains = "achievement_liberator_of_the_virunga_mountains";
    public static readonly string achievement_liberator_of_tundavala = "achievement_liberator_of_tundavala";
    public static readonly string achievement_master_of_the_shield = "achievement_master_of_the_shield";
    public static readonly string achievement_potential_of_africa = "achievement_potential_of_africa";
    public static readonly string achievement_tavun_of_africa = "achievement_tavun_of_africa";
    public static readonly string achievement_tavun_of_bandiagard_escapements = "achievement_tavun_of_bandiagard_escapements";
    public static readonly string achievement_tavun_of_kribi_beach = "achievement_tavun_of_kribi_beach";
    public static readonly string achievement_tavun_of_lake_nakuru = "achievement_tavun_of_lake_nakuru";
    public static readonly string achievement_tavun_of_the_blyde_river_canyon = "achievement_tavun_of_the_blyde_river_canyon";
    public static readonly string achievement_tavun_of_the_camel_canyon_ = "achievement_tavun_of_the_camel_canyon_";
    public static readonly string achievement_tavun_of_the_chebika_oasis = "achievement_tavun_of_the_chebika_oasis";
    public static readonly string achievement_tavun_of_the_congo_forest = "achievement_tavun_of_the_congo_forest";
    public static readonly string achievement_tavun_of_the_fontainhas = "achievement_tavun_of_the_fontainhas";
    public static readonly string achievement_tavun_of_the_lions_den = "achievement_tavun_of_the_lions_den";
    public static readonly string achievement_tavun_of_the_namib_desert = "achievement_tavun_of_the_namib_desert";
    public static readonly string achievement_tavun_of_the_pyramids_of_giza = "achievement_tavun_of_the_pyramids_of_giza";
    public static readonly string achievement_tavun_of_the_rift_valley = "achievement_tavun_of_the_rift_valley";
    public static readonly string achievement_tavun_of_the_shield = "achievement_tavun_of_the_shield";
    public static readonly string achievement_tavun_of_the_sine__soulum_tree_delta = "achievement_tavun_of_the_sine__soulum_tree_delta";
    public static readonly string achievement_tavun_of_the_victoria_falls = "achievement_tavun_of_the_victoria_falls";
    public static readonly string achievement_tavun_of_tundavala = "achievement_tavun_of_tundavala";
    public static readonly string achievement_tavun_of_virunga_mountains = "achievement_tavun_of_virunga_mountains";
    public static readonly string achievement_the_awakening_has_begun = "achievement_the_awakening_has_begun";
    public static readonly string achievement_the_liberation_has_begun = "achievement_the_liberation_has_begun";
    public static readonly string achievement_unlock_the_olari_within = "achievement_unlock_the_olari_within";

    /// <summary>The achievements' names, in the order the account screen lists them.</summary>
    public static IReadOnlyList<string> AchievementNames { get; } =
    [
        "achievement_a_new_hope",
        "achievement_a_new_liberator",
        "achievement_angaza_champion",
        "achievement_angaza_diciple",
        "achievement_angaza_guru",
        "achievement_angaza_master",
        "achievement_angaza_tavun",
        "achievement_champion_of_africa",
        "achievement_champion_of_blyde_river_canyon",
        "achievement_champion_of_chebika_oasis",
        "achievement_champion_of_kribi_beach",
        "achievement_champion_of_lake_nakuru",
        "achievement_champion_of_sinesoulum_tree_delta",
        "achievement_champion_of_the_ancestors",
        "achievement_champion_of_the_bandiagarg_escarpments",
        "achievement_champion_of_the_camel_canyon",
        "achievement_champion_of_the_congo_forest",
        "achievement_champion_of_the_fontainhas",
        "achievement_champion_of_the_lions_den",
        "achievement_champion_of_the_namib_desert",
        "achievement_champion_of_the_pyramids_of_giza",
        "achievement_champion_of_the_rift_valley",
        "achievement_champion_of_the_shield",
        "achievement_champion_of_the_tundavala",
        "achievement_champion_of_the_virunga_mountains",
        "achievement_champion_of_victoria_falls",
        "achievement_corruption_smasher_champion",
        "achievement_corruption_smasher_diciple",
        "achievement_corruption_smasher_guru",
        "achievement_corruption_smasher_master",
        "achievement_corruption_smasher_tavun",
        "achievement_diciple_of_the_shield",
        "achievement_guru_of_the_shield",
        "achievement_hope_of_blyde_river_canyon",
        "achievement_hope_of_chebika_oasis",
        "achievement_hope_of_kribi_beach_",
        "achievement_hope_of_lake_nakuru",
        "achievement_hope_of_namib_desert",
        "achievement_hope_of_sinesoulum_tree_delta",
        "achievement_hope_of_the_ancestors",
        "achievement_hope_of_the_bandiagarg_escarpments",
        "achievement_hope_of_the_camel_canyon",
        "achievement_hope_of_the_congo_forest",
        "achievement_hope_of_the_fontainhas",
        "achievement_hope_of_the_lions_den",
        "achievement_hope_of_the_pyramids_of_giza",
        "achievement_hope_of_the_rift_valley",
        "achievement_hope_of_the_virunga_mountains",
        "achievement_hope_of_tundavala",
        "achievement_hope_of_victoria_falls",
        "achievement_liberator_of_africa",
        "achievement_liberator_of_bandiagarg_escapments",
        "achievement_liberator_of_blyde_river_canyon",
        "achievement_liberator_of_camel_canyon",
        "achievement_liberator_of_chebika_oasis",
        "achievement_liberator_of_fontainhas",
        "achievement_liberator_of_kribi_beach",
        "achievement_liberator_of_lake_nakuru",
        "achievement_liberator_of_lions_den",
        "achievement_liberator_of_sine__soulum_tree_delta",
        "achievement_liberator_of_the_congo_forest",
        "achievement_liberator_of_the_namib_desert",
        "achievement_liberator_of_the_pyramids_of_giza",
        "achievement_liberator_of_the_rift_valley",
        "achievement_liberator_of_the_victoria_falls",
        "achievement_liberator_of_the_virunga_mountains",
        "achievement_liberator_of_tundavala",
        "achievement_master_of_the_shield",
        "achievement_potential_of_africa",
        "achievement_tavun_of_africa",
        "achievement_tavun_of_bandiagard_escapements",
        "achievement_tavun_of_kribi_beach",
        "achievement_tavun_of_lake_nakuru",
        "achievement_tavun_of_the_blyde_river_canyon",
        "achievement_tavun_of_the_camel_canyon_",
        "achievement_tavun_of_the_chebika_oasis",
        "achievement_tavun_of_the_congo_forest",
        "achievement_tavun_of_the_fontainhas",
        "achievement_tavun_of_the_lions_den",
        "achievement_tavun_of_the_namib_desert",
        "achievement_tavun_of_the_pyramids_of_giza",
        "achievement_tavun_of_the_rift_valley",
        "achievement_tavun_of_the_shield",
        "achievement_tavun_of_the_sine__soulum_tree_delta",
        "achievement_tavun_of_the_victoria_falls",
        "achievement_tavun_of_tundavala",
        "achievement_tavun_of_virunga_mountains",
        "achievement_the_awakening_has_begun",
        "achievement_the_liberation_has_begun",
        "achievement_unlock_the_olari_within",
    ];

    // Every identifier's name, the leaderboard's first.
    private static readonly string[] All = [leaderboard_tavun_champions, .. AchievementNames];

    /// <summary>The identifier now configured under a field name, or null for an unknown name.</summary>
    public static string? Id(string name) => Array.IndexOf(All, name) >= 0 ? Configured(name) : null;

    /// <summary>Replaces the identifier of a field name for the game running on this thread; false for an unknown name.</summary>
    public static bool TrySet(string name, string value)
    {
        if (Array.IndexOf(All, name) < 0)
        {
            return false;
        }

        Runtime.Current.Services.GetOrAdd(static () => new Replaced())[name] = value;
        return true;
    }

    /// <summary>The field names of every identifier, the leaderboard's first.</summary>
    public static IEnumerable<string> Names => All;

    /// <summary>
    /// What the account knows an identifier by, in the game on this thread: the field's value (its name) unless the
    /// settings file replaced it. The game passes the fields; the account sees this.
    /// </summary>
    public static string Configured(string id) =>
        Runtime.TryCurrent?.Services.Get<Replaced>() is { } replaced && replaced.TryGetValue(id, out var configured) ? configured : id;

    /// <summary>The field name behind an identifier the account knows (the other way from <see cref="Configured"/>).</summary>
    public static string NameOf(string id)
    {
        if (Runtime.TryCurrent?.Services.Get<Replaced>() is { } replaced)
        {
            foreach (var (name, configured) in replaced)
            {
                if (configured == id)
                {
                    return name;
                }
            }
        }

        return id;
    }

    // The identifiers a game's settings file replaced, by field name.
    private sealed class Replaced : Dictionary<string, string>;
}
