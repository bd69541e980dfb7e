using System.Collections.ObjectModel;
using System.Collections.Concurrent;
using System.Globalization;
using Tavun.Engine.Input;

namespace Tavun.Game.Localization;

/// <summary>
/// The prompts that name keys or pad buttons, for the device used last, in the four languages (English, French,
/// Swahili, Italian), with the keys and buttons the control map holds now. A language outside the four reads English.
/// </summary>
public static class DevicePromptTexts
{
    private static readonly string[] WalkKeys =
    [
        "Walk with the {0} and {1} keys",
        "Marchez avec les touches {0} et {1}",
        "Tembea kwa vitufe vya {0} na {1}",
        "Cammina con i tasti {0} e {1}",
    ];

    private static readonly string[] WalkPad =
    [
        "Walk with the left stick or the D-PAD",
        "Marchez avec le stick gauche ou la croix",
        "Tembea kwa kijiti cha kushoto au D-PAD",
        "Cammina con la levetta sinistra o la croce",
    ];

    private static readonly string[] WalkPadButtons =
    [
        "Walk with the left stick or {0} and {1}",
        "Marchez avec le stick gauche ou {0} et {1}",
        "Tembea kwa kijiti cha kushoto au {0} na {1}",
        "Cammina con la levetta sinistra o {0} e {1}",
    ];

    private static readonly string[] Dash =
    [
        "Press {0} to aim, {0} again to teleport",
        "Appuyez sur {0} pour viser, encore {0} pour vous téléporter",
        "Bonyeza {0} kulenga, {0} tena kujisafirisha",
        "Premi {0} per mirare, di nuovo {0} per teletrasportarti",
    ];

    private static readonly string[] DashHere =
    [
        "Press {0} twice!",
        "Appuyez deux fois sur {0} !",
        "Bonyeza {0} mara mbili!",
        "Premi {0} due volte!",
    ];

    private static readonly string[] Start =
    [
        "PRESS {0} TO START",
        "APPUYEZ SUR {0} POUR COMMENCER",
        "BONYEZA {0} KUANZA",
        "PREMI {0} PER INIZIARE",
    ];

    // Named keys; letters, digits and function keys are their own names.
    private static readonly ReadOnlyDictionary<Key, string[]> KeyWords = new Dictionary<Key, string[]>
    {
        [Key.Left] = ["LEFT", "GAUCHE", "KUSHOTO", "SINISTRA"],
        [Key.Right] = ["RIGHT", "DROITE", "KULIA", "DESTRA"],
        [Key.Up] = ["UP", "HAUT", "JUU", "SU"],
        [Key.Down] = ["DOWN", "BAS", "CHINI", "GIÙ"],
        [Key.Space] = ["SPACE", "ESPACE", "NAFASI", "SPAZIO"],
        [Key.Enter] = ["ENTER", "ENTRÉE", "ENTER", "INVIO"],
        [Key.Escape] = ["ESC", "ÉCHAP", "ESC", "ESC"],
        [Key.Tab] = ["TAB", "TAB", "TAB", "TAB"],
        [Key.Backspace] = ["BACKSPACE", "RETOUR ARRIÈRE", "BACKSPACE", "BACKSPACE"],
        [Key.Insert] = ["INSERT", "INSER", "INSERT", "INS"],
        [Key.Delete] = ["DELETE", "SUPPR", "DELETE", "CANC"],
        [Key.Home] = ["HOME", "DÉBUT", "HOME", "HOME"],
        [Key.End] = ["END", "FIN", "END", "FINE"],
        [Key.PageUp] = ["PAGE UP", "PAGE PRÉC.", "PAGE UP", "PAG SU"],
        [Key.PageDown] = ["PAGE DOWN", "PAGE SUIV.", "PAGE DOWN", "PAG GIÙ"],
        [Key.LeftShift] = ["LEFT SHIFT", "MAJ GAUCHE", "SHIFT KUSHOTO", "MAIUSC SINISTRO"],
        [Key.RightShift] = ["RIGHT SHIFT", "MAJ DROITE", "SHIFT KULIA", "MAIUSC DESTRO"],
        [Key.LeftControl] = ["LEFT CTRL", "CTRL GAUCHE", "CTRL KUSHOTO", "CTRL SINISTRO"],
        [Key.RightControl] = ["RIGHT CTRL", "CTRL DROITE", "CTRL KULIA", "CTRL DESTRO"],
        [Key.LeftAlt] = ["LEFT ALT", "ALT GAUCHE", "ALT KUSHOTO", "ALT SINISTRO"],
        [Key.RightAlt] = ["RIGHT ALT", "ALT DROITE", "ALT KULIA", "ALT DESTRO"],
        [Key.Comma] = [","],
        [Key.Period] = ["."],
        [Key.Slash] = ["/"],
        [Key.Semicolon] = [";"],
        [Key.Apostrophe] = ["'"],
        [Key.Minus] = ["-"],
        [Key.Equal] = ["="],
        [Key.LeftBracket] = ["["],
        [Key.RightBracket] = ["]"],
        [Key.Backslash] = ["\\"],
        [Key.Grave] = ["`"],
    }.AsReadOnly();

    private static readonly string[] DPad = ["D-PAD", "CROIX", "D-PAD", "CROCE"];

    private static readonly SharedMemo<(string What, int Language, int A, int B), string> Made = new();

    // The map as it came, read once: a hint asked for in play makes nothing.
    private static readonly Key[] DefaultLeft = ControlMap.Defaults(InputAction.WalkLeft).Keys;
    private static readonly Key[] DefaultRight = ControlMap.Defaults(InputAction.WalkRight).Keys;

    /// <summary>The name of a key as a prompt writes it.</summary>
    public static string KeyName(Key k, int language)
    {
        var l = Lang(language);
        if (KeyWords.TryGetValue(k, out var words))
        {
            return words[Math.Min(l, words.Length - 1)];
        }

        return Names.GetOrAdd(k, static k => k switch
        {
            >= Key.Zero and <= Key.Nine => ((int)(k - Key.Zero)).ToString(CultureInfo.InvariantCulture),
            Key.None => "—",
            _ => k.ToString().ToUpperInvariant(),
        });
    }

    // A key's own name, made once: naming it boxes the key.
    private static readonly SharedMemo<Key, string> Names = new();

    /// <summary>The name of a pad button as a prompt writes it (Xbox names).</summary>
    public static string ButtonName(PadButton b, int language) => b switch
    {
        PadButton.LeftBumper => "LB",
        PadButton.RightBumper => "RB",
        PadButton.LeftTrigger => "LT",
        PadButton.RightTrigger => "RT",
        PadButton.LeftStick => "L3",
        PadButton.RightStick => "R3",
        PadButton.Back => "BACK",
        PadButton.Start => "START",
        PadButton.DPadUp => DPad[Lang(language)] + " " + KeyName(Key.Up, language),
        PadButton.DPadDown => DPad[Lang(language)] + " " + KeyName(Key.Down, language),
        PadButton.DPadLeft => DPad[Lang(language)] + " " + KeyName(Key.Left, language),
        PadButton.DPadRight => DPad[Lang(language)] + " " + KeyName(Key.Right, language),
        PadButton.None => "—",
        _ => b.ToString(),
    };

    /// <summary>How to walk with the keys (the map's first key of each way) or the pad.</summary>
    public static string Walk(InputDevice device, int language, ControlMap map)
    {
        var l = Lang(language);
        if (device == InputDevice.Pad)
        {
            var left = map.FirstButton(InputAction.WalkLeft);
            var right = map.FirstButton(InputAction.WalkRight);
            return left == PadButton.DPadLeft && right == PadButton.DPadRight
                ? WalkPad[l]
                : Made.GetOrAdd(("walkpad", l, (int)left, (int)right), static k => F(WalkPadButtons[k.Language], ButtonName((PadButton)k.A, k.Language), ButtonName((PadButton)k.B, k.Language)));
        }

        if (map.KeysOf(InputAction.WalkLeft).SequenceEqual(DefaultLeft) && map.KeysOf(InputAction.WalkRight).SequenceEqual(DefaultRight))
        {
            // The map as it came: the hint the game always had.
            return WalkHintTexts.For(l, 0, hasAccelerometer: false);
        }

        return Made.GetOrAdd(("walkkeys", l, (int)map.FirstKey(InputAction.WalkLeft), (int)map.FirstKey(InputAction.WalkRight)), static k => F(WalkKeys[k.Language], KeyName((Key)k.A, k.Language), KeyName((Key)k.B, k.Language)));
    }

    /// <summary>How to dash with the keys or the pad.</summary>
    public static string DashHint(InputDevice device, int language, ControlMap map) => Named("dash", Dash, InputAction.Dash, device, language, map);

    /// <summary>What to press on a pointer of the teleport stage.</summary>
    public static string DashHereHint(InputDevice device, int language, ControlMap map) => Named("here", DashHere, InputAction.Dash, device, language, map);

    /// <summary>How to start a run with the keys or the pad.</summary>
    public static string StartHint(InputDevice device, int language, ControlMap map) => Named("start", Start, InputAction.Start, device, language, map);

    // Each text made once per wording, looked up without making anything: prompts ask again in play.
    private static string Named(string what, string[] texts, InputAction action, InputDevice device, int language, ControlMap map)
    {
        var l = Lang(language);
        var pad = device == InputDevice.Pad;
        var code = pad ? (int)map.FirstButton(action) : (int)map.FirstKey(action);
        return Made.GetOrAdd((what, l, pad ? 1 : 0, code), static (k, t) =>
        {
            var name = k.A == 1 ? ButtonName((PadButton)k.B, k.Language) : KeyName((Key)k.B, k.Language);
            return F(t[k.Language], name, name);
        }, texts);
    }

    private static string F(string pattern, string a, string b) => string.Format(CultureInfo.InvariantCulture, pattern, a, b);

    private static int Lang(int language) => language is >= 0 and <= 3 ? language : 0;
}
