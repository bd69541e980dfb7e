/*
 * Holds the wording of the controls and sound-and-comfort pages and builds the lines that name a
 * control together with its key or button. Callers hand the public arrays to Pick with a language
 * number: 0 English, 1 French, 2 Swahili, 3 Italian. The rebinding lines go through F, which picks
 * a pattern and fills in the action's name and, where needed, a key or button name. KeyList and
 * ButtonList take their names from DevicePromptTexts, so a cell and a prompt name the same key
 * alike. Nothing is stored between calls.
 */
using System.Globalization;
using Tavun.Engine.Input;

namespace Tavun.Game.Localization;

/// <summary>The controls page and the sound-and-comfort page, in English, French, Swahili and Italian.</summary>
public static class ControlsPageTexts
{
    /// <summary>
    /// The position in each array is the language number, so a new text needs its four wordings in
    /// this same order.
    /// </summary>
    public static readonly string[] ControlsButton = ["Controls", "Commandes", "Vidhibiti", "Comandi"];
    public static readonly string[] ComfortButton = ["Sound", "Son", "Sauti", "Audio"];
    public static readonly string[] ControlsTitle = ["CONTROLS", "COMMANDES", "VIDHIBITI", "COMANDI"];
    public static readonly string[] ComfortTitle = ["SOUND & COMFORT", "SON ET CONFORT", "SAUTI NA STAREHE", "AUDIO E COMFORT"];
    public static readonly string[] KeysHeading = ["Keys", "Touches", "Vitufe", "Tasti"];
    public static readonly string[] PadHeading = ["Pad", "Manette", "Kidhibiti", "Gamepad"];
    public static readonly string[] Defaults = ["Defaults", "Par défaut", "Chaguo-msingi", "Predefiniti"];
    public static readonly string[] Close = ["Close", "Fermer", "Funga", "Chiudi"];
    public static readonly string[] Choose = ["Choose a key or a button to change it", "Choisissez une touche ou un bouton à changer", "Chagua kitufe ili ukibadilishe", "Scegli un tasto o un pulsante da cambiare"];
    public static readonly string[] DefaultsDone = ["Every control is back to its default", "Toutes les commandes sont rétablies", "Vidhibiti vyote vimerudi kama awali", "Tutti i comandi sono tornati predefiniti"];

    public static readonly string[] Music = ["Music", "Musique", "Muziki", "Musica"];
    public static readonly string[] Effects = ["Effects", "Effets", "Madoido", "Effetti"];
    public static readonly string[] MuteAll = ["Mute all", "Tout couper", "Zima sauti zote", "Silenzia tutto"];
    public static readonly string[] Shake = ["Screen shake", "Secousses", "Mtikisiko wa skrini", "Scuotimento"];
    public static readonly string[] LargeText = ["Larger text", "Texte plus grand", "Maandishi makubwa", "Testo più grande"];
    public static readonly string[] FocusPause = ["Pause when the window loses focus", "Pause quand la fenêtre n'est plus active", "Simamisha dirisha likiachwa", "Pausa quando la finestra non è attiva"];
    public static readonly string[] LargeTextNote = ["Larger text shows from the next screen", "Le texte plus grand s'affiche dès l'écran suivant", "Maandishi makubwa yataonekana skrini ijayo", "Il testo più grande appare dalla prossima schermata"];
    public static readonly string[] On = ["ON", "OUI", "NDIYO", "SÌ"];
    public static readonly string[] Off = ["OFF", "NON", "HAPANA", "NO"];
    /// <summary>
    /// The outer index is the language and the inner one the level, so ShakeLevels[1][2] is
    /// "PLEINE". ActionNames below nests the other way round, with the languages innermost.
    /// </summary>
    public static readonly string[][] ShakeLevels =
    [
        ["OFF", "LOW", "FULL"],
        ["AUCUNE", "FAIBLE", "PLEINE"],
        ["HAKUNA", "KIDOGO", "KAMILI"],
        ["NO", "BASSO", "PIENO"],
    ];

    private static readonly string[] ListenKey = ["Press a key for: {0}", "Appuyez sur une touche pour : {0}", "Bonyeza kitufe kwa: {0}", "Premi un tasto per: {0}"];
    private static readonly string[] ListenPad = ["Press a pad button for: {0}", "Appuyez sur un bouton de la manette pour : {0}", "Bonyeza kitufe cha kidhibiti kwa: {0}", "Premi un pulsante del gamepad per: {0}"];
    /// <summary>
    /// {0} is the action and {1} the key or button, so walking left on A reads "Walk left: A".
    /// French differs only by the space before its colon.
    /// </summary>
    private static readonly string[] Bound = ["{0}: {1}", "{0} : {1}", "{0}: {1}", "{0}: {1}"];
    /// <summary>
    /// The order is the reverse of Bound: {0} is the key or button and {1} the action that already
    /// holds it.
    /// </summary>
    private static readonly string[] Clash = ["{0} already does: {1}", "{0} sert déjà à : {1}", "{0} tayari inatumika kwa: {1}", "{0} è già usato per: {1}"];
    private static readonly string[] Reserved = ["{0} is kept for the menus", "{0} est réservé aux menus", "{0} imehifadhiwa kwa menyu", "{0} è riservato ai menu"];

    /// <summary>
    /// Rows are found by the numeric value of InputAction, so their order must follow the enum. An
    /// action whose value has no row here makes ActionName throw.
    /// </summary>
    private static readonly string[][] ActionNames =
    [
        ["Walk left", "Marcher à gauche", "Tembea kushoto", "Cammina a sinistra"],
        ["Walk right", "Marcher à droite", "Tembea kulia", "Cammina a destra"],
        ["Start a run", "Commencer", "Anza mbio", "Inizia"],
        ["Dash (Angaza)", "Téléportation (Angaza)", "Kujisafirisha (Angaza)", "Teletrasporto (Angaza)"],
        ["Pause", "Pause", "Simamisha", "Pausa"],
        ["Back", "Retour", "Rudi", "Indietro"],
        ["Full screen", "Plein écran", "Skrini nzima", "Schermo intero"],
        ["Screenshot", "Capture d'écran", "Picha ya skrini", "Screenshot"],
    ];

    /// <summary>
    /// A number outside 0 to 3 reads English instead of throwing: 7 and -1 both give texts[0].
    /// </summary>
    public static string Pick(string[] texts, int language) => texts[language is >= 0 and <= 3 ? language : 0];

    public static string ActionName(InputAction a, int language) => Pick(ActionNames[(int)a], language);

    public static string Listening(InputAction a, bool pad, int language) => F(pad ? ListenPad : ListenKey, language, ActionName(a, language));

    public static string BoundTo(InputAction a, string name, int language) => F(Bound, language, ActionName(a, language), name);

    /// <summary>
    /// The clash wording needs both the Clash outcome and the action that clashes. Every other
    /// combination, including Clash with a null action, says that the key is kept for the menus.
    /// </summary>
    public static string Refused(RebindOutcome outcome, string name, InputAction? clash, int language) => outcome == RebindOutcome.Clash && clash is { } c
        ? F(Clash, language, name, ActionName(c, language))
        : F(Reserved, language, name);

    /// <summary>A control's keys (or buttons) as a cell shows them, "LEFT, A".</summary>
    public static string KeyList(ReadOnlySpan<Key> keys, int language)
    {
        // Joining no names would give an empty string and a blank cell, so an action without keys
        // shows a dash.
        if (keys.Length == 0)
        {
            return "—";
        }

        var names = new string[keys.Length];
        for (var i = 0; i < keys.Length; i++)
        {
            // Each name is translated before joining: Left and A read "GAUCHE, A" in French.
            names[i] = DevicePromptTexts.KeyName(keys[i], language);
        }

        return string.Join(", ", names);
    }

    public static string ButtonList(ReadOnlySpan<PadButton> buttons, int language)
    {
        if (buttons.Length == 0)
        {
            return "—";
        }

        var names = new string[buttons.Length];
        for (var i = 0; i < buttons.Length; i++)
        {
            names[i] = DevicePromptTexts.ButtonName(buttons[i], language);
        }

        // Names keep the order of the span; a D-pad left button alone reads "CROCE SINISTRA" in
        // Italian.
        return string.Join(", ", names);
    }

    /// <summary>
    /// Patterns that use only {0} may be given one argument, while a pattern with {1} needs two or
    /// string.Format throws.
    /// </summary>
    private static string F(string[] texts, int language, params object[] args) => string.Format(CultureInfo.InvariantCulture, Pick(texts, language), args);
}
