/*
 * Builds the two lines of text an achievement shows: the condition for earning it and the progress
 * made so far. HowToEarn picks a table by the goal's kind and location, takes the entry for the
 * language, and fills in the goal and place name. Progress works from plain numbers and needs no
 * goal object. The tables are fixed, and both methods keep no state between calls, so they can be
 * called in any order.
 */
using System.Globalization;

namespace Tavun.Game.Services;

/// <summary>
/// How each achievement is earned and how far the player has come, in the four languages (English, French,
/// Swahili, Italian). {0} is the goal, {1} the location. A language outside the four reads English.
/// </summary>
public static class AchievementTexts
{
    /// <summary>
    /// In this and the tables below, the position is the language number: 0 English, 1 French, 2
    /// Swahili, 3 Italian. Each needs all four entries in that order, since a shorter one would
    /// throw when indexed.
    /// </summary>
    private static readonly string[] Birds =
    [
        "Save {0} birds in one run", "Sauvez {0} oiseaux en une partie", "Okoa ndege {0} katika mchezo mmoja", "Salva {0} uccelli in una partita",
    ];

    /// <summary>
    /// The variant for a goal tied to a location. It is separate because the word before {1}
    /// changes with the language, and a goal without a location must not end in a dangling "at".
    /// </summary>
    private static readonly string[] BirdsAt =
    [
        "Save {0} birds in one run at {1}", "Sauvez {0} oiseaux en une partie à {1}", "Okoa ndege {0} katika mchezo mmoja huko {1}", "Salva {0} uccelli in una partita a {1}",
    ];

    private static readonly string[] Score =
    [
        "Score {0} points in one run", "Marquez {0} points en une partie", "Pata alama {0} katika mchezo mmoja", "Fai {0} punti in una partita",
    ];

    private static readonly string[] ScoreAt =
    [
        "Score {0} points in one run at {1}", "Marquez {0} points en une partie à {1}", "Pata alama {0} katika mchezo mmoja huko {1}", "Fai {0} punti in una partita a {1}",
    ];

    private static readonly string[] Teleports =
    [
        "Dash with Angaza {0} times in one run", "Foncez avec Angaza {0} fois en une partie", "Ruka kwa Angaza mara {0} katika mchezo mmoja", "Scatta con Angaza {0} volte in una partita",
    ];

    private static readonly string[] ShieldKills =
    [
        "Break {0} enemies with the shield in one run", "Brisez {0} ennemis avec le bouclier en une partie", "Vunja maadui {0} kwa ngao katika mchezo mmoja", "Distruggi {0} nemici con lo scudo in una partita",
    ];

    private static readonly string[] Smashes =
    [
        "Clear {0} corrupted clouds in one run", "Purifiez {0} nuages corrompus en une partie", "Safisha mawingu {0} yaliyoharibika katika mchezo mmoja", "Purifica {0} nuvole corrotte in una partita",
    ];

    /// <summary>
    /// Uses {1} without {0}: the goal number is still passed to the format call, which ignores
    /// arguments that a template does not mention.
    /// </summary>
    private static readonly string[] Complete =
    [
        "Wake the lion of {1} on Easy or Medium", "Réveillez le lion de {1} en Facile ou Moyen", "Amsha simba wa {1} kwa Rahisi au Kati", "Sveglia il leone di {1} a Facile o Intermedio",
    ];

    private static readonly string[] CompleteHard =
    [
        "Wake the lion of {1} on Hard", "Réveillez le lion de {1} en Difficile", "Amsha simba wa {1} kwa Ngumu", "Sveglia il leone di {1} a Difficile",
    ];

    /// <summary>
    /// {0} is the number of locations here, taken from the goal, so the sentence follows the data
    /// if that number changes.
    /// </summary>
    private static readonly string[] AllHard =
    [
        "Wake the lions of all {0} locations on Hard", "Réveillez les lions des {0} lieux en Difficile", "Amsha simba wa maeneo yote {0} kwa Ngumu", "Sveglia i leoni di tutti i {0} luoghi a Difficile",
    ];

    /// <summary>
    /// "Four" is written out in each language rather than taken from the goal, so a change in the
    /// number of upgrades means editing these texts.
    /// </summary>
    private static readonly string[] FullUpgrade =
    [
        "Raise all four Kiosk upgrades to MAX", "Montez les quatre améliorations du Kiosk au MAX", "Panda maboresho yote manne ya Kiosk hadi MAX", "Porta al MAX tutti e quattro i potenziamenti del Kiosk",
    ];

    private static readonly string[] FinalStage =
    [
        "Wake the five lions of the final stage", "Réveillez les cinq lions de l'étape finale", "Amsha simba watano wa hatua ya mwisho", "Sveglia i cinque leoni della tappa finale",
    ];

    private static readonly string[] NoRule =
    [
        "Coming in a later update", "Arrive dans une prochaine mise à jour", "Inakuja katika toleo lijalo", "In arrivo in un prossimo aggiornamento",
    ];

    private static readonly string[] Done = ["Done", "Réussi", "Imekamilika", "Fatto"];

    /// <summary>How the achievement is earned.</summary>
    public static string HowToEarn(AchievementGoal goal, int language)
    {
        // Guards the table index: language 4 or -1 becomes 0 and reads English instead of
        // throwing.
        var l = language is >= 0 and <= 3 ? language : 0;
        // Location 0 or below means no particular place, so no display name is looked up for it.
        var place = goal.Location > 0 ? Art.LocationArt.DisplayName(goal.Location) : string.Empty;
        // Only birds and score have a located variant; the other kinds use one template whatever
        // the location. A new kind falls to NoRule until it gets a case here.
        var table = goal.Kind switch
        {
            AchievementKind.Birds => goal.Location > 0 ? BirdsAt : Birds,
            AchievementKind.Score => goal.Location > 0 ? ScoreAt : Score,
            AchievementKind.Teleports => Teleports,
            AchievementKind.ShieldKills => ShieldKills,
            AchievementKind.Smashes => Smashes,
            AchievementKind.Complete => Complete,
            AchievementKind.CompleteHard => CompleteHard,
            AchievementKind.AllHard => AllHard,
            AchievementKind.FullUpgrade => FullUpgrade,
            AchievementKind.FinalStage => FinalStage,
            _ => NoRule,
        };
        // N0 with the invariant culture groups thousands by commas in all four languages: a goal
        // of 1500 reads "1,500". Birds with goal 1500 and no location gives "Save 1,500 birds in
        // one run".
        return string.Format(CultureInfo.InvariantCulture, table[l], goal.Goal.ToString("N0", CultureInfo.InvariantCulture), place);
    }

    /// <summary>"Done" once earned; otherwise how far the player has come ("120 / 130"), or nothing for a one-off.</summary>
    public static string Progress(int reached, int goal, bool unlocked, int language)
    {
        // Tested before the goal, so a one-off with goal 1 still reads "Done" once earned.
        if (unlocked)
        {
            return Done[language is >= 0 and <= 3 ? language : 0];
        }

        // Returning early for goals up to 1 also keeps Math.Clamp valid, as it throws when its
        // maximum is below its minimum. With goal 130, reached 150 gives "130 / 130" and -5 gives
        // "0 / 130".
        return goal <= 1 ? string.Empty
            : Math.Clamp(reached, 0, goal).ToString("N0", CultureInfo.InvariantCulture) + " / " + goal.ToString("N0", CultureInfo.InvariantCulture);
    }
}
