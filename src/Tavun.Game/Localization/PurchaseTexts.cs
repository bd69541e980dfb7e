using System.Globalization;

namespace Tavun.Game.Localization;

/// <summary>
/// The question asked before a costly location is bought, and its two answers, in the four languages (English,
/// French, Swahili, Italian). A language outside the four reads English.
/// </summary>
public static class PurchaseTexts
{
    private static readonly string[] Questions =
    [
        "Unlock {0} for {1} birds?",
        "Débloquer {0} pour {1} oiseaux ?",
        "Fungua {0} kwa ndege {1}?",
        "Sbloccare {0} per {1} uccelli?",
    ];

    private static readonly string[] Yeses = ["Yes", "Oui", "Ndiyo", "Sì"];

    private static readonly string[] Nos = ["No", "Non", "Hapana", "No"];

    public static string Question(int language, string place, int price) =>
        string.Format(CultureInfo.InvariantCulture, Questions[Pick(language)], place, price.ToString("N0", CultureInfo.InvariantCulture));

    public static string Yes(int language) => Yeses[Pick(language)];

    public static string No(int language) => Nos[Pick(language)];

    private static int Pick(int language) => language is >= 0 and <= 3 ? language : 0;
}
