namespace Tavun.Game.Localization;

/// <summary>
/// How to walk off the start rock, by control scheme, in the four languages (English, French, Swahili, Italian).
/// French names no letter keys: on an AZERTY keyboard A and D are not where the game reads them.
/// </summary>
public static class WalkHintTexts
{
    private static readonly string[] TiltPhone =
    [
        "Tilt your phone to walk",
        "Inclinez votre téléphone pour marcher",
        "Inamisha simu yako ili utembee",
        "Inclina il telefono per camminare",
    ];

    private static readonly string[] Keys =
    [
        "Walk with the LEFT and RIGHT keys (or A and D)",
        "Marchez avec les flèches GAUCHE et DROITE",
        "Tembea kwa vitufe vya KUSHOTO na KULIA (au A na D)",
        "Cammina con i tasti SINISTRA e DESTRA (o A e D)",
    ];

    private static readonly string[] Joystick =
    [
        "Drag the joystick to walk",
        "Faites glisser le joystick pour marcher",
        "Buruta jistiki ili utembee",
        "Trascina il joystick per camminare",
    ];

    private static readonly string[] Arrows =
    [
        "Hold the arrow buttons to walk",
        "Maintenez les boutons fléchés pour marcher",
        "Shikilia vitufe vya mishale ili utembee",
        "Tieni premuti i pulsanti freccia per camminare",
    ];

    private static readonly string[] OrKeys =
    [
        "or the LEFT and RIGHT keys",
        "ou les flèches GAUCHE et DROITE",
        "au vitufe vya KUSHOTO na KULIA",
        "o i tasti SINISTRA e DESTRA",
    ];

    /// <summary>
    /// The hint for a scheme (0 tilt, 1 joystick, 2 arrow buttons); without an accelerometer tilt walks by the keys,
    /// and the keys walk in the other schemes too. A language outside the four reads English.
    /// </summary>
    public static string For(int language, int scheme, bool hasAccelerometer)
    {
        var l = language is >= 0 and <= 3 ? language : 0;
        var s = scheme is 1 or 2 ? scheme : 0;

        // Each text made once: the hint shows at every start of a run.
        return Made[(((l * 3) + s) * 2) + (hasAccelerometer ? 1 : 0)] ??= Make(l, s, hasAccelerometer);
    }

    private static readonly string?[] Made = new string?[4 * 3 * 2];

    private static string Make(int l, int scheme, bool hasAccelerometer)
    {
        return scheme switch
        {
            1 => hasAccelerometer ? Joystick[l] : Joystick[l] + "\n" + OrKeys[l],
            2 => hasAccelerometer ? Arrows[l] : Arrows[l] + "\n" + OrKeys[l],
            _ => hasAccelerometer ? TiltPhone[l] : Keys[l],
        };
    }
}
