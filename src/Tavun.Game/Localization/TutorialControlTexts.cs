namespace Tavun.Game.Localization;

/// <summary>
/// The first lessons' words about the controls, in the four languages (English, French, Swahili, Italian): how to
/// walk with the chosen scheme (the walk hint's words), the keys that press a panel's buttons, and the view's edges.
/// </summary>
public static class TutorialControlTexts
{
    private static readonly string[] ButtonKeys =
    [
        "SPACE or ENTER presses the buttons",
        "ESPACE ou ENTRÉE appuie sur les boutons",
        "SPACE au ENTER hubonyeza vitufe",
        "SPAZIO o INVIO preme i pulsanti",
    ];

    private static readonly string[] Edges =
    [
        "The view keeps moving down: touch its top or bottom edge and you lose a life.",
        "La vue descend sans cesse : touchez son bord du haut ou du bas et vous perdez une vie.",
        "Skrini inaendelea kushuka: ukigusa ukingo wake wa juu au wa chini unapoteza maisha.",
        "La visuale scende sempre: se tocchi il bordo in alto o in basso perdi una vita.",
    ];

    private static readonly string?[] Made = new string?[4 * 3 * 2];

    private static int Language(int language) => language is >= 0 and <= 3 ? language : 0;

    /// <summary>
    /// The first stage's lesson for a scheme (0 tilt, 1 joystick, 2 arrow buttons): how to walk with it and, where
    /// there are keys rather than a tilting phone, which keys press the panels' buttons. A language outside the four
    /// reads English.
    /// </summary>
    public static string Lesson(int language, int scheme, bool hasAccelerometer)
    {
        var l = Language(language);
        var s = scheme is 1 or 2 ? scheme : 0;
        return Made[(((l * 3) + s) * 2) + (hasAccelerometer ? 1 : 0)] ??= hasAccelerometer
            ? WalkHintTexts.For(l, s, true)
            : WalkHintTexts.For(l, s, false) + "\n" + ButtonKeys[l];
    }

    /// <summary>The first location's warning about the view's edges.</summary>
    public static string ViewEdges(int language) => Edges[Language(language)];
}
