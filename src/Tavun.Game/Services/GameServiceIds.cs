/*
 * Holds one leaderboard identifier and ninety achievement identifiers in mutable static strings,
 * each starting out equal to its own field name. Code may read a field directly or go by name
 * through Id and TrySet, which both search the private Entries table; an entry pairs a name with a
 * getter and a setter over the field itself, so both routes see the same value. AchievementNames
 * holds names, not identifiers, and decides which achievements GameServicesScreen lists and in
 * what order. The state is shared by the whole process, so a replacement reaches only those who
 * read the field after it. A new achievement needs a field, an AchievementNames line and an
 * Entries line, all spelled alike.
 */
namespace Tavun.Game.Services;

/// <summary>
/// Identifiers of the achievements and the leaderboard on the game-services side. The values are account
/// configuration: they default to the names and may be replaced from the settings file at start-up.
/// </summary>
public static class GameServiceIds
{
    /// <summary>
    /// Read straight from the field by GameServicesScreen when it asks for scores, so a replaced
    /// value takes effect the next time the list is filled. It is left out of AchievementNames,
    /// which keeps it off the achievements list, yet it stands first in Entries and so comes first
    /// from Names.
    /// </summary>
    public static string leaderboard_tavun_champions = "leaderboard_tavun_champions";
    /// <summary>
    /// The fields are neither const nor readonly because the setters in Entries assign them; a
    /// const would also be copied into the calling code at compile time. If the AchievementNames
    /// line were missing, the achievement would not be listed; if the Entries line were missing, Id
    /// would return null and TrySet false.
    /// </summary>
    public static string achievement_a_new_hope = "achievement_a_new_hope";
    /// <summary>
    /// The caption on screen comes from the field name, not from the value: whatever identifier is
    /// put here, the row still reads "A New Liberator".
    /// </summary>
    public static string achievement_a_new_liberator = "achievement_a_new_liberator";
    /// <summary>
    /// The angaza set has five members, ending in champion, diciple, guru, master and tavun. They
    /// stand in alphabetical order, as all the achievement fields do, so their position says
    /// nothing about rank.
    /// </summary>
    public static string achievement_angaza_champion = "achievement_angaza_champion";
    /// <summary>
    /// The key is spelled "diciple" in the field, in both tables and therefore in the caption
    /// "Angaza Diciple"; a settings key must use the same letters to be found.
    /// </summary>
    public static string achievement_angaza_diciple = "achievement_angaza_diciple";
    public static string achievement_angaza_guru = "achievement_angaza_guru";
    public static string achievement_angaza_master = "achievement_angaza_master";
    /// <summary>
    /// Here "tavun" is the last word of the key, while the place achievements further down begin
    /// with "tavun_of_".
    /// </summary>
    public static string achievement_angaza_tavun = "achievement_angaza_tavun";
    /// <summary>
    /// Africa has champion, liberator, potential and tavun keys but no hope key, unlike the places
    /// that follow.
    /// </summary>
    public static string achievement_champion_of_africa = "achievement_champion_of_africa";
    /// <summary>
    /// Keys for one place can't be built by swapping the first word: champion, hope and liberator
    /// use "of_blyde_river_canyon", but tavun uses "of_the_blyde_river_canyon".
    /// </summary>
    public static string achievement_champion_of_blyde_river_canyon = "achievement_champion_of_blyde_river_canyon";
    /// <summary>
    /// The champion, hope and liberator keys say "of_chebika_oasis"; the tavun key says
    /// "of_the_chebika_oasis".
    /// </summary>
    public static string achievement_champion_of_chebika_oasis = "achievement_champion_of_chebika_oasis";
    /// <summary>
    /// The champion, liberator and tavun keys end in "kribi_beach", while the hope key carries one
    /// more underscore at its end.
    /// </summary>
    public static string achievement_champion_of_kribi_beach = "achievement_champion_of_kribi_beach";
    /// <summary>
    /// All four Lake Nakuru keys share the ending "of_lake_nakuru". This is the twelfth name, so
    /// with nothing unlocked it fills the last row of the screen's first page of twelve.
    /// </summary>
    public static string achievement_champion_of_lake_nakuru = "achievement_champion_of_lake_nakuru";
    /// <summary>
    /// Written as one word, so the caption reads "Champion Of Sinesoulum Tree Delta". The hope key
    /// matches it, but the liberator and tavun keys split the word with two underscores.
    /// </summary>
    public static string achievement_champion_of_sinesoulum_tree_delta = "achievement_champion_of_sinesoulum_tree_delta";
    /// <summary>
    /// The ancestors have just this champion key and a hope key; there is no liberator or tavun
    /// counterpart to look up.
    /// </summary>
    public static string achievement_champion_of_the_ancestors = "achievement_champion_of_the_ancestors";
    /// <summary>
    /// This place is spelled three ways: "bandiagarg_escarpments" here and in the hope key,
    /// "bandiagarg_escapments" in the liberator key and "bandiagard_escapements" in the tavun key.
    /// </summary>
    public static string achievement_champion_of_the_bandiagarg_escarpments = "achievement_champion_of_the_bandiagarg_escarpments";
    /// <summary>
    /// The champion and hope keys end in "the_camel_canyon", the liberator key drops "the", and the
    /// tavun key keeps "the" but adds a closing underscore.
    /// </summary>
    public static string achievement_champion_of_the_camel_canyon = "achievement_champion_of_the_camel_canyon";
    /// <summary>
    /// The four Congo forest keys differ in their first word alone, each ending in
    /// "of_the_congo_forest".
    /// </summary>
    public static string achievement_champion_of_the_congo_forest = "achievement_champion_of_the_congo_forest";
    /// <summary>
    /// The liberator key has no "the" before "fontainhas"; the champion, hope and tavun keys do.
    /// </summary>
    public static string achievement_champion_of_the_fontainhas = "achievement_champion_of_the_fontainhas";
    /// <summary>
    /// As with the fontainhas, the liberator key is the one without "the" before "lions_den".
    /// </summary>
    public static string achievement_champion_of_the_lions_den = "achievement_champion_of_the_lions_den";
    /// <summary>
    /// Here it is the hope key that lacks "the": "achievement_hope_of_namib_desert" against
    /// "of_the_namib_desert" in the other three.
    /// </summary>
    public static string achievement_champion_of_the_namib_desert = "achievement_champion_of_the_namib_desert";
    /// <summary>
    /// The same ending, "of_the_pyramids_of_giza", serves the champion, hope, liberator and tavun
    /// keys.
    /// </summary>
    public static string achievement_champion_of_the_pyramids_of_giza = "achievement_champion_of_the_pyramids_of_giza";
    /// <summary>
    /// The rift valley keys also share one ending, "of_the_rift_valley", across all four first
    /// words.
    /// </summary>
    public static string achievement_champion_of_the_rift_valley = "achievement_champion_of_the_rift_valley";
    /// <summary>
    /// The shield set uses the same five words as the angaza set but puts them first, so
    /// alphabetical order scatters its members: diciple and guru follow the corruption_smasher
    /// keys, and master and tavun come much later.
    /// </summary>
    public static string achievement_champion_of_the_shield = "achievement_champion_of_the_shield";
    /// <summary>
    /// The champion key alone has "the" before "tundavala"; the hope, liberator and tavun keys go
    /// without.
    /// </summary>
    public static string achievement_champion_of_the_tundavala = "achievement_champion_of_the_tundavala";
    /// <summary>
    /// The tavun key is the exception for this place, with "of_virunga_mountains" where the other
    /// three have "of_the_virunga_mountains".
    /// </summary>
    public static string achievement_champion_of_the_virunga_mountains = "achievement_champion_of_the_virunga_mountains";
    /// <summary>
    /// The champion and hope keys say "of_victoria_falls", the liberator and tavun keys
    /// "of_the_victoria_falls".
    /// </summary>
    public static string achievement_champion_of_victoria_falls = "achievement_champion_of_victoria_falls";
    /// <summary>
    /// A set of five with the same endings as the angaza keys, kept together in the list because
    /// the shared words come first.
    /// </summary>
    public static string achievement_corruption_smasher_champion = "achievement_corruption_smasher_champion";
    /// <summary>
    /// Spelled "diciple" like the angaza and shield keys, so that one spelling holds across the
    /// three sets.
    /// </summary>
    public static string achievement_corruption_smasher_diciple = "achievement_corruption_smasher_diciple";
    public static string achievement_corruption_smasher_guru = "achievement_corruption_smasher_guru";
    public static string achievement_corruption_smasher_master = "achievement_corruption_smasher_master";
    public static string achievement_corruption_smasher_tavun = "achievement_corruption_smasher_tavun";
    /// <summary>
    /// Title capitalises each word, small ones too, so this row reads "Diciple Of The Shield".
    /// </summary>
    public static string achievement_diciple_of_the_shield = "achievement_diciple_of_the_shield";
    public static string achievement_guru_of_the_shield = "achievement_guru_of_the_shield";
    /// <summary>
    /// First of the hope keys, which cover the same places as the champion keys except for Africa
    /// and the shield.
    /// </summary>
    public static string achievement_hope_of_blyde_river_canyon = "achievement_hope_of_blyde_river_canyon";
    public static string achievement_hope_of_chebika_oasis = "achievement_hope_of_chebika_oasis";
    /// <summary>
    /// The closing underscore belongs to the key: TrySet with "achievement_hope_of_kribi_beach"
    /// returns false and changes nothing. It does not reach the screen, because Title drops the
    /// empty last part and gives "Hope Of Kribi Beach".
    /// </summary>
    public static string achievement_hope_of_kribi_beach_ = "achievement_hope_of_kribi_beach_";
    public static string achievement_hope_of_lake_nakuru = "achievement_hope_of_lake_nakuru";
    /// <summary>
    /// Without "the", this key sorts before the "hope_of_the_" group, whereas the champion,
    /// liberator and tavun keys for the desert sit inside theirs.
    /// </summary>
    public static string achievement_hope_of_namib_desert = "achievement_hope_of_namib_desert";
    /// <summary>
    /// One word, as in the champion key, so the caption has "Sinesoulum" where the liberator and
    /// tavun rows show "Sine Soulum".
    /// </summary>
    public static string achievement_hope_of_sinesoulum_tree_delta = "achievement_hope_of_sinesoulum_tree_delta";
    public static string achievement_hope_of_the_ancestors = "achievement_hope_of_the_ancestors";
    /// <summary>
    /// Shares its place spelling with the champion key, not with the liberator or tavun keys.
    /// </summary>
    public static string achievement_hope_of_the_bandiagarg_escarpments = "achievement_hope_of_the_bandiagarg_escarpments";
    public static string achievement_hope_of_the_camel_canyon = "achievement_hope_of_the_camel_canyon";
    public static string achievement_hope_of_the_congo_forest = "achievement_hope_of_the_congo_forest";
    public static string achievement_hope_of_the_fontainhas = "achievement_hope_of_the_fontainhas";
    public static string achievement_hope_of_the_lions_den = "achievement_hope_of_the_lions_den";
    public static string achievement_hope_of_the_pyramids_of_giza = "achievement_hope_of_the_pyramids_of_giza";
    public static string achievement_hope_of_the_rift_valley = "achievement_hope_of_the_rift_valley";
    public static string achievement_hope_of_the_virunga_mountains = "achievement_hope_of_the_virunga_mountains";
    /// <summary>
    /// Sorts after the whole "hope_of_the_" group because "tu" follows "th"; a new key should be
    /// placed by the same rule to keep the tables easy to compare.
    /// </summary>
    public static string achievement_hope_of_tundavala = "achievement_hope_of_tundavala";
    public static string achievement_hope_of_victoria_falls = "achievement_hope_of_victoria_falls";
    public static string achievement_liberator_of_africa = "achievement_liberator_of_africa";
    /// <summary>
    /// Spelled "escapments", without the "r" of the champion and hope keys; a lookup using their
    /// spelling returns null.
    /// </summary>
    public static string achievement_liberator_of_bandiagarg_escapments = "achievement_liberator_of_bandiagarg_escapments";
    public static string achievement_liberator_of_blyde_river_canyon = "achievement_liberator_of_blyde_river_canyon";
    /// <summary>
    /// No "the" in this key, so the caption reads "Liberator Of Camel Canyon" beside "Champion Of
    /// The Camel Canyon".
    /// </summary>
    public static string achievement_liberator_of_camel_canyon = "achievement_liberator_of_camel_canyon";
    public static string achievement_liberator_of_chebika_oasis = "achievement_liberator_of_chebika_oasis";
    public static string achievement_liberator_of_fontainhas = "achievement_liberator_of_fontainhas";
    public static string achievement_liberator_of_kribi_beach = "achievement_liberator_of_kribi_beach";
    public static string achievement_liberator_of_lake_nakuru = "achievement_liberator_of_lake_nakuru";
    public static string achievement_liberator_of_lions_den = "achievement_liberator_of_lions_den";
    /// <summary>
    /// The two underscores in a row are part of the key. Splitting on the underscore leaves an
    /// empty part between "sine" and "soulum", which Title removes, giving "Liberator Of Sine
    /// Soulum Tree Delta".
    /// </summary>
    public static string achievement_liberator_of_sine__soulum_tree_delta = "achievement_liberator_of_sine__soulum_tree_delta";
    public static string achievement_liberator_of_the_congo_forest = "achievement_liberator_of_the_congo_forest";
    public static string achievement_liberator_of_the_namib_desert = "achievement_liberator_of_the_namib_desert";
    public static string achievement_liberator_of_the_pyramids_of_giza = "achievement_liberator_of_the_pyramids_of_giza";
    public static string achievement_liberator_of_the_rift_valley = "achievement_liberator_of_the_rift_valley";
    /// <summary>
    /// Carries "the", unlike the champion and hope keys for the same falls.
    /// </summary>
    public static string achievement_liberator_of_the_victoria_falls = "achievement_liberator_of_the_victoria_falls";
    public static string achievement_liberator_of_the_virunga_mountains = "achievement_liberator_of_the_virunga_mountains";
    public static string achievement_liberator_of_tundavala = "achievement_liberator_of_tundavala";
    /// <summary>
    /// The shield's master key stands between the liberator and potential keys, purely by alphabet.
    /// </summary>
    public static string achievement_master_of_the_shield = "achievement_master_of_the_shield";
    /// <summary>
    /// The single key that begins with "potential"; no place or set has a counterpart.
    /// </summary>
    public static string achievement_potential_of_africa = "achievement_potential_of_africa";
    public static string achievement_tavun_of_africa = "achievement_tavun_of_africa";
    /// <summary>
    /// Differs from the liberator key in two spots, "bandiagard" for "bandiagarg" and "escapements"
    /// for "escapments", so neither key can be derived from the other.
    /// </summary>
    public static string achievement_tavun_of_bandiagard_escapements = "achievement_tavun_of_bandiagard_escapements";
    public static string achievement_tavun_of_kribi_beach = "achievement_tavun_of_kribi_beach";
    public static string achievement_tavun_of_lake_nakuru = "achievement_tavun_of_lake_nakuru";
    public static string achievement_tavun_of_the_blyde_river_canyon = "achievement_tavun_of_the_blyde_river_canyon";
    /// <summary>
    /// Ends in an underscore like the hope key for Kribi beach: needed in a lookup, absent from the
    /// caption "Tavun Of The Camel Canyon".
    /// </summary>
    public static string achievement_tavun_of_the_camel_canyon_ = "achievement_tavun_of_the_camel_canyon_";
    public static string achievement_tavun_of_the_chebika_oasis = "achievement_tavun_of_the_chebika_oasis";
    public static string achievement_tavun_of_the_congo_forest = "achievement_tavun_of_the_congo_forest";
    public static string achievement_tavun_of_the_fontainhas = "achievement_tavun_of_the_fontainhas";
    public static string achievement_tavun_of_the_lions_den = "achievement_tavun_of_the_lions_den";
    public static string achievement_tavun_of_the_namib_desert = "achievement_tavun_of_the_namib_desert";
    public static string achievement_tavun_of_the_pyramids_of_giza = "achievement_tavun_of_the_pyramids_of_giza";
    public static string achievement_tavun_of_the_rift_valley = "achievement_tavun_of_the_rift_valley";
    /// <summary>
    /// Closes the shield set; its key has the shape of the place keys around it.
    /// </summary>
    public static string achievement_tavun_of_the_shield = "achievement_tavun_of_the_shield";
    /// <summary>
    /// Has the same double underscore as the liberator key, and "the" before it, which the
    /// liberator key lacks.
    /// </summary>
    public static string achievement_tavun_of_the_sine__soulum_tree_delta = "achievement_tavun_of_the_sine__soulum_tree_delta";
    public static string achievement_tavun_of_the_victoria_falls = "achievement_tavun_of_the_victoria_falls";
    public static string achievement_tavun_of_tundavala = "achievement_tavun_of_tundavala";
    /// <summary>
    /// Lacks the "the" of the other virunga keys and so sorts last among the tavun keys, after
    /// tundavala.
    /// </summary>
    public static string achievement_tavun_of_virunga_mountains = "achievement_tavun_of_virunga_mountains";
    /// <summary>
    /// This key and the next carry no place or rank; Title turns this one into "The Awakening Has
    /// Begun".
    /// </summary>
    public static string achievement_the_awakening_has_begun = "achievement_the_awakening_has_begun";
    public static string achievement_the_liberation_has_begun = "achievement_the_liberation_has_begun";
    /// <summary>
    /// Last of the ninety names and of the ninety-one entries, so a lookup by this name compares
    /// against every entry before it matches. With nothing unlocked it is the sixth row of the
    /// screen's eighth page.
    /// </summary>
    public static string achievement_unlock_the_olari_within = "achievement_unlock_the_olari_within";

    /// <summary>Every achievement identifier field by name, for configuration and the local screens.</summary>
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

    // Every identifier by its name, read and written through plain references (the settings file replaces them).
    private static readonly Entry[] Entries =
    [
        new("leaderboard_tavun_champions", () => leaderboard_tavun_champions, v => leaderboard_tavun_champions = v),
        new("achievement_a_new_hope", () => achievement_a_new_hope, v => achievement_a_new_hope = v),
        new("achievement_a_new_liberator", () => achievement_a_new_liberator, v => achievement_a_new_liberator = v),
        new("achievement_angaza_champion", () => achievement_angaza_champion, v => achievement_angaza_champion = v),
        new("achievement_angaza_diciple", () => achievement_angaza_diciple, v => achievement_angaza_diciple = v),
        new("achievement_angaza_guru", () => achievement_angaza_guru, v => achievement_angaza_guru = v),
        new("achievement_angaza_master", () => achievement_angaza_master, v => achievement_angaza_master = v),
        new("achievement_angaza_tavun", () => achievement_angaza_tavun, v => achievement_angaza_tavun = v),
        new("achievement_champion_of_africa", () => achievement_champion_of_africa, v => achievement_champion_of_africa = v),
        new("achievement_champion_of_blyde_river_canyon", () => achievement_champion_of_blyde_river_canyon, v => achievement_champion_of_blyde_river_canyon = v),
        new("achievement_champion_of_chebika_oasis", () => achievement_champion_of_chebika_oasis, v => achievement_champion_of_chebika_oasis = v),
        new("achievement_champion_of_kribi_beach", () => achievement_champion_of_kribi_beach, v => achievement_champion_of_kribi_beach = v),
        new("achievement_champion_of_lake_nakuru", () => achievement_champion_of_lake_nakuru, v => achievement_champion_of_lake_nakuru = v),
        new("achievement_champion_of_sinesoulum_tree_delta", () => achievement_champion_of_sinesoulum_tree_delta, v => achievement_champion_of_sinesoulum_tree_delta = v),
        new("achievement_champion_of_the_ancestors", () => achievement_champion_of_the_ancestors, v => achievement_champion_of_the_ancestors = v),
        new("achievement_champion_of_the_bandiagarg_escarpments", () => achievement_champion_of_the_bandiagarg_escarpments, v => achievement_champion_of_the_bandiagarg_escarpments = v),
        new("achievement_champion_of_the_camel_canyon", () => achievement_champion_of_the_camel_canyon, v => achievement_champion_of_the_camel_canyon = v),
        new("achievement_champion_of_the_congo_forest", () => achievement_champion_of_the_congo_forest, v => achievement_champion_of_the_congo_forest = v),
        new("achievement_champion_of_the_fontainhas", () => achievement_champion_of_the_fontainhas, v => achievement_champion_of_the_fontainhas = v),
        new("achievement_champion_of_the_lions_den", () => achievement_champion_of_the_lions_den, v => achievement_champion_of_the_lions_den = v),
        new("achievement_champion_of_the_namib_desert", () => achievement_champion_of_the_namib_desert, v => achievement_champion_of_the_namib_desert = v),
        new("achievement_champion_of_the_pyramids_of_giza", () => achievement_champion_of_the_pyramids_of_giza, v => achievement_champion_of_the_pyramids_of_giza = v),
        new("achievement_champion_of_the_rift_valley", () => achievement_champion_of_the_rift_valley, v => achievement_champion_of_the_rift_valley = v),
        new("achievement_champion_of_the_shield", () => achievement_champion_of_the_shield, v => achievement_champion_of_the_shield = v),
        new("achievement_champion_of_the_tundavala", () => achievement_champion_of_the_tundavala, v => achievement_champion_of_the_tundavala = v),
        new("achievement_champion_of_the_virunga_mountains", () => achievement_champion_of_the_virunga_mountains, v => achievement_champion_of_the_virunga_mountains = v),
        new("achievement_champion_of_victoria_falls", () => achievement_champion_of_victoria_falls, v => achievement_champion_of_victoria_falls = v),
        new("achievement_corruption_smasher_champion", () => achievement_corruption_smasher_champion, v => achievement_corruption_smasher_champion = v),
        new("achievement_corruption_smasher_diciple", () => achievement_corruption_smasher_diciple, v => achievement_corruption_smasher_diciple = v),
        new("achievement_corruption_smasher_guru", () => achievement_corruption_smasher_guru, v => achievement_corruption_smasher_guru = v),
        new("achievement_corruption_smasher_master", () => achievement_corruption_smasher_master, v => achievement_corruption_smasher_master = v),
        new("achievement_corruption_smasher_tavun", () => achievement_corruption_smasher_tavun, v => achievement_corruption_smasher_tavun = v),
        new("achievement_diciple_of_the_shield", () => achievement_diciple_of_the_shield, v => achievement_diciple_of_the_shield = v),
        new("achievement_guru_of_the_shield", () => achievement_guru_of_the_shield, v => achievement_guru_of_the_shield = v),
        new("achievement_hope_of_blyde_river_canyon", () => achievement_hope_of_blyde_river_canyon, v => achievement_hope_of_blyde_river_canyon = v),
        new("achievement_hope_of_chebika_oasis", () => achievement_hope_of_chebika_oasis, v => achievement_hope_of_chebika_oasis = v),
        new("achievement_hope_of_kribi_beach_", () => achievement_hope_of_kribi_beach_, v => achievement_hope_of_kribi_beach_ = v),
        new("achievement_hope_of_lake_nakuru", () => achievement_hope_of_lake_nakuru, v => achievement_hope_of_lake_nakuru = v),
        new("achievement_hope_of_namib_desert", () => achievement_hope_of_namib_desert, v => achievement_hope_of_namib_desert = v),
        new("achievement_hope_of_sinesoulum_tree_delta", () => achievement_hope_of_sinesoulum_tree_delta, v => achievement_hope_of_sinesoulum_tree_delta = v),
        new("achievement_hope_of_the_ancestors", () => achievement_hope_of_the_ancestors, v => achievement_hope_of_the_ancestors = v),
        new("achievement_hope_of_the_bandiagarg_escarpments", () => achievement_hope_of_the_bandiagarg_escarpments, v => achievement_hope_of_the_bandiagarg_escarpments = v),
        new("achievement_hope_of_the_camel_canyon", () => achievement_hope_of_the_camel_canyon, v => achievement_hope_of_the_camel_canyon = v),
        new("achievement_hope_of_the_congo_forest", () => achievement_hope_of_the_congo_forest, v => achievement_hope_of_the_congo_forest = v),
        new("achievement_hope_of_the_fontainhas", () => achievement_hope_of_the_fontainhas, v => achievement_hope_of_the_fontainhas = v),
        new("achievement_hope_of_the_lions_den", () => achievement_hope_of_the_lions_den, v => achievement_hope_of_the_lions_den = v),
        new("achievement_hope_of_the_pyramids_of_giza", () => achievement_hope_of_the_pyramids_of_giza, v => achievement_hope_of_the_pyramids_of_giza = v),
        new("achievement_hope_of_the_rift_valley", () => achievement_hope_of_the_rift_valley, v => achievement_hope_of_the_rift_valley = v),
        new("achievement_hope_of_the_virunga_mountains", () => achievement_hope_of_the_virunga_mountains, v => achievement_hope_of_the_virunga_mountains = v),
        new("achievement_hope_of_tundavala", () => achievement_hope_of_tundavala, v => achievement_hope_of_tundavala = v),
        new("achievement_hope_of_victoria_falls", () => achievement_hope_of_victoria_falls, v => achievement_hope_of_victoria_falls = v),
        new("achievement_liberator_of_africa", () => achievement_liberator_of_africa, v => achievement_liberator_of_africa = v),
        new("achievement_liberator_of_bandiagarg_escapments", () => achievement_liberator_of_bandiagarg_escapments, v => achievement_liberator_of_bandiagarg_escapments = v),
        new("achievement_liberator_of_blyde_river_canyon", () => achievement_liberator_of_blyde_river_canyon, v => achievement_liberator_of_blyde_river_canyon = v),
        new("achievement_liberator_of_camel_canyon", () => achievement_liberator_of_camel_canyon, v => achievement_liberator_of_camel_canyon = v),
        new("achievement_liberator_of_chebika_oasis", () => achievement_liberator_of_chebika_oasis, v => achievement_liberator_of_chebika_oasis = v),
        new("achievement_liberator_of_fontainhas", () => achievement_liberator_of_fontainhas, v => achievement_liberator_of_fontainhas = v),
        new("achievement_liberator_of_kribi_beach", () => achievement_liberator_of_kribi_beach, v => achievement_liberator_of_kribi_beach = v),
        new("achievement_liberator_of_lake_nakuru", () => achievement_liberator_of_lake_nakuru, v => achievement_liberator_of_lake_nakuru = v),
        new("achievement_liberator_of_lions_den", () => achievement_liberator_of_lions_den, v => achievement_liberator_of_lions_den = v),
        new("achievement_liberator_of_sine__soulum_tree_delta", () => achievement_liberator_of_sine__soulum_tree_delta, v => achievement_liberator_of_sine__soulum_tree_delta = v),
        new("achievement_liberator_of_the_congo_forest", () => achievement_liberator_of_the_congo_forest, v => achievement_liberator_of_the_congo_forest = v),
        new("achievement_liberator_of_the_namib_desert", () => achievement_liberator_of_the_namib_desert, v => achievement_liberator_of_the_namib_desert = v),
        new("achievement_liberator_of_the_pyramids_of_giza", () => achievement_liberator_of_the_pyramids_of_giza, v => achievement_liberator_of_the_pyramids_of_giza = v),
        new("achievement_liberator_of_the_rift_valley", () => achievement_liberator_of_the_rift_valley, v => achievement_liberator_of_the_rift_valley = v),
        new("achievement_liberator_of_the_victoria_falls", () => achievement_liberator_of_the_victoria_falls, v => achievement_liberator_of_the_victoria_falls = v),
        new("achievement_liberator_of_the_virunga_mountains", () => achievement_liberator_of_the_virunga_mountains, v => achievement_liberator_of_the_virunga_mountains = v),
        new("achievement_liberator_of_tundavala", () => achievement_liberator_of_tundavala, v => achievement_liberator_of_tundavala = v),
        new("achievement_master_of_the_shield", () => achievement_master_of_the_shield, v => achievement_master_of_the_shield = v),
        new("achievement_potential_of_africa", () => achievement_potential_of_africa, v => achievement_potential_of_africa = v),
        new("achievement_tavun_of_africa", () => achievement_tavun_of_africa, v => achievement_tavun_of_africa = v),
        new("achievement_tavun_of_bandiagard_escapements", () => achievement_tavun_of_bandiagard_escapements, v => achievement_tavun_of_bandiagard_escapements = v),
        new("achievement_tavun_of_kribi_beach", () => achievement_tavun_of_kribi_beach, v => achievement_tavun_of_kribi_beach = v),
        new("achievement_tavun_of_lake_nakuru", () => achievement_tavun_of_lake_nakuru, v => achievement_tavun_of_lake_nakuru = v),
        new("achievement_tavun_of_the_blyde_river_canyon", () => achievement_tavun_of_the_blyde_river_canyon, v => achievement_tavun_of_the_blyde_river_canyon = v),
        new("achievement_tavun_of_the_camel_canyon_", () => achievement_tavun_of_the_camel_canyon_, v => achievement_tavun_of_the_camel_canyon_ = v),
        new("achievement_tavun_of_the_chebika_oasis", () => achievement_tavun_of_the_chebika_oasis, v => achievement_tavun_of_the_chebika_oasis = v),
        new("achievement_tavun_of_the_congo_forest", () => achievement_tavun_of_the_congo_forest, v => achievement_tavun_of_the_congo_forest = v),
        new("achievement_tavun_of_the_fontainhas", () => achievement_tavun_of_the_fontainhas, v => achievement_tavun_of_the_fontainhas = v),
        new("achievement_tavun_of_the_lions_den", () => achievement_tavun_of_the_lions_den, v => achievement_tavun_of_the_lions_den = v),
        new("achievement_tavun_of_the_namib_desert", () => achievement_tavun_of_the_namib_desert, v => achievement_tavun_of_the_namib_desert = v),
        new("achievement_tavun_of_the_pyramids_of_giza", () => achievement_tavun_of_the_pyramids_of_giza, v => achievement_tavun_of_the_pyramids_of_giza = v),
        new("achievement_tavun_of_the_rift_valley", () => achievement_tavun_of_the_rift_valley, v => achievement_tavun_of_the_rift_valley = v),
        new("achievement_tavun_of_the_shield", () => achievement_tavun_of_the_shield, v => achievement_tavun_of_the_shield = v),
        new("achievement_tavun_of_the_sine__soulum_tree_delta", () => achievement_tavun_of_the_sine__soulum_tree_delta, v => achievement_tavun_of_the_sine__soulum_tree_delta = v),
        new("achievement_tavun_of_the_victoria_falls", () => achievement_tavun_of_the_victoria_falls, v => achievement_tavun_of_the_victoria_falls = v),
        new("achievement_tavun_of_tundavala", () => achievement_tavun_of_tundavala, v => achievement_tavun_of_tundavala = v),
        new("achievement_tavun_of_virunga_mountains", () => achievement_tavun_of_virunga_mountains, v => achievement_tavun_of_virunga_mountains = v),
        new("achievement_the_awakening_has_begun", () => achievement_the_awakening_has_begun, v => achievement_the_awakening_has_begun = v),
        new("achievement_the_liberation_has_begun", () => achievement_the_liberation_has_begun, v => achievement_the_liberation_has_begun = v),
        new("achievement_unlock_the_olari_within", () => achievement_unlock_the_olari_within, v => achievement_unlock_the_olari_within = v),
    ];

    /// <summary>The identifier now configured under a field name, or null for an unknown name.</summary>
    public static string? Id(string name)
    {
        // A plain scan in table order, ninety-one comparisons at most. The achievements screen
        // runs it once per listed name each time it fills its list.
        foreach (var e in Entries)
        {
            // String equality is ordinal and case-sensitive: "Achievement_a_new_hope" matches no
            // entry, and neither does a name without its "achievement_" prefix. A null name
            // matches nothing either.
            if (e.Name == name)
            {
                // Calls the getter now rather than returning something stored in the table, so an
                // identifier replaced through TrySet or by direct assignment is the one returned.
                return e.Get();
            }
        }

        // Null tells an unknown name apart from a known one whose identifier happens to be empty.
        // GameServicesScreen suppresses the null warning on this result, which relies on each name
        // in AchievementNames having an entry.
        return null;
    }

    /// <summary>Replaces the identifier of a field name; false for an unknown name.</summary>
    public static bool TrySet(string name, string value)
    {
        // The same search as in Id, so a name that one of them accepts the other accepts too.
        foreach (var e in Entries)
        {
            // The match is on the fixed field name, not on the identifier now configured, so a
            // second replacement still uses the original name. After
            // TrySet("achievement_a_new_hope", "x"), the name "x" remains unknown.
            if (e.Name == name)
            {
                // Assigns the static field through the entry's setter, which is how code that
                // reads the field directly sees the change as well. The value is stored as given,
                // with no check of its form.
                e.Set(value);
                // True means the name was found, not that the value differs from the earlier one.
                // Stopping here is enough because each name occurs once in the table.
                return true;
            }
        }

        // No field has been touched at this point, so a caller may pass on keys it does not
        // recognise and use the result to tell which were taken.
        return false;
    }

    /// <summary>The field names of every identifier, the leaderboard's first.</summary>
    public static IEnumerable<string> Names => Entries.Select(e => e.Name);

    /// <summary>
    /// Holds delegates instead of the string, since a copied string would go stale once the field
    /// is assigned. Name, Get and Set must all refer to the same field; the compiler does not check
    /// this, so a line copied for a new identifier needs its name and both lambdas changed.
    /// </summary>
    private sealed record Entry(string Name, Func<string> Get, Action<string> Set);
}
