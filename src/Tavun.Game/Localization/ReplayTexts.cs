/*
 * Gives the replay captions in the stored language. Each property passes its four texts to In,
 * which looks the language up on every read, so a caller that keeps the string must read the
 * property again after a change.
 */
namespace Tavun.Game.Localization;

/// <summary>The replays' words (the watch buttons, the replay bar, the ghost's marker and its switch), in the four languages.</summary>
public static class ReplayTexts
{
    /// <summary>
    /// PanelTexts.Language turns anything outside 0 to 3 into 0, so a stored 5 gives the English
    /// text. Each array needs four entries in the order English, French, Swahili, Italian; a
    /// shorter one would throw for the missing languages.
    /// </summary>
    private static string In(string[] texts) => texts[PanelTexts.Language];

    public static string Watch => In(["WATCH REPLAY", "REVOIR LA PARTIE", "TAZAMA MARUDIO", "RIGUARDA LA PARTITA"]);

    public static string WatchBest => In(["WATCH BEST", "REVOIR LE MEILLEUR", "TAZAMA BORA", "RIGUARDA IL MIGLIORE"]);

    public static string Replay => In(["REPLAY", "REVOIR", "MARUDIO", "REPLAY"]);

    public static string Over => In(["REPLAY OVER", "FIN DU REVOIR", "MARUDIO YAMEKWISHA", "REPLAY FINITO"]);

    public static string Ahead => In(["AHEAD", "EN AVANCE", "MBELE", "AVANTI"]);

    public static string Behind => In(["BEHIND", "EN RETARD", "NYUMA", "INDIETRO"]);

    public static string GhostShown => In(["SHOWN", "VISIBLE", "INAONEKANA", "VISIBILE"]);

    public static string GhostHidden => In(["HIDDEN", "MASQUÉ", "IMEFICHWA", "NASCOSTO"]);

    public static string Ghost => In(["Ghost of your best run", "Fantôme de votre meilleure partie", "Kivuli cha mchezo wako bora", "Fantasma della tua partita migliore"]);
}
