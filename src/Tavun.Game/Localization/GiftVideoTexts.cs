namespace Tavun.Game.Localization;

/// <summary>The shop's short notice when no gift video can be shown, in the four languages.</summary>
public static class GiftVideoTexts
{
    private static readonly string[] NoVideo =
    [
        "No video right now. Try again later!",
        "Pas de vidéo pour le moment. Réessayez plus tard !",
        "Hakuna video sasa hivi. Jaribu tena baadaye!",
        "Nessun video al momento. Riprova più tardi!",
    ];

    public static string NoVideoNow(int language) => NoVideo[language is >= 0 and <= 3 ? language : 0];
}
