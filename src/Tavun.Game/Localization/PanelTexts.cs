using Tavun.Game.State;

namespace Tavun.Game.Localization;

/// <summary>
/// The texts of the panels every stage shares (pause, run over, the guides' way on), the account's screens and the
/// advertisement frame, in English, French, Swahili and Italian. A panel reads the stored language as it is built: the
/// language cannot change while it lives. A stored language outside the four reads English.
/// </summary>
public static class PanelTexts
{
    /// <summary>The stored language, 0 to 3, English for anything else.</summary>
    public static int Language
    {
        get
        {
            var l = GamePreferences.GetLanguage();
            return l is >= 0 and <= 3 ? l : 0;
        }
    }

    private static string In(string[] texts) => texts[Language];

    public static string Paused => In(["PAUSED", "PAUSE", "IMESITISHWA", "IN PAUSA"]);

    public static string Resume => In(["RESUME", "REPRENDRE", "ENDELEA", "RIPRENDI"]);

    public static string Levels => In(["LEVELS", "NIVEAUX", "VIWANGO", "LIVELLI"]);

    public static string MainMenu => In(["MAIN MENU", "MENU PRINCIPAL", "MENYU KUU", "MENU PRINCIPALE"]);

    public static string Controls => In(["CONTROLS", "COMMANDES", "VIDHIBITI", "COMANDI"]);

    public static string Sensitivity => In(["Sensitivity", "Sensibilité", "Unyeti", "Sensibilità"]);

    public static string Score => In(["SCORE", "SCORE", "ALAMA", "PUNTEGGIO"]);

    public static string Birds => In(["BIRDS", "OISEAUX", "NDEGE", "UCCELLI"]);

    public static string Next => In(["Next", "Suivant", "Ifuatayo", "Avanti"]);

    public static string Watch => In(["WATCH", "REGARDER", "TAZAMA", "GUARDA"]);

    public static string Leaderboard => In(["LEADERBOARD", "CLASSEMENT", "UBAO WA VIONGOZI", "CLASSIFICA"]);

    public static string Achievements => In(["ACHIEVEMENTS", "SUCCÈS", "MAFANIKIO", "OBIETTIVI"]);

    public static string Close => In(["CLOSE", "FERMER", "FUNGA", "CHIUDI"]);

    public static string NoScoreYet => In(["No score yet: wake a lion!", "Aucun score pour l'instant : réveillez un lion !", "Bado hakuna alama: mwamshe simba!", "Ancora nessun punteggio: risveglia un leone!"]);

    public static string Loading => In(["LOADING...", "CHARGEMENT...", "INAPAKIA...", "CARICAMENTO..."]);

    public static string LoadingDone => In(["LOADING DONE", "CHARGEMENT TERMINÉ", "IMEPAKIWA", "CARICAMENTO COMPLETATO"]);

    /// <summary>The title screen's line under the logo.</summary>
    public static string Tagline => In(["THE AWAKENING", "L'ÉVEIL", "MWAMKO", "IL RISVEGLIO"]);

    /// <summary>
    /// The level select's offer of a location bought with birds, before its price: the English offer ("Unlock Congo
    /// Forest Cost : ") names the place, which keeps its name in every language.
    /// </summary>
    public static string Offer(string english)
    {
        var l = Language;
        if (l == 0 || !english.StartsWith("Unlock ", StringComparison.Ordinal) || !english.EndsWith(" Cost : ", StringComparison.Ordinal))
        {
            return english;
        }

        var place = english["Unlock ".Length..^" Cost : ".Length].Trim();
        return l switch
        {
            1 => "Débloquer " + place + " – Prix : ",
            2 => "Fungua " + place + " – Bei: ",
            _ => "Sblocca " + place + " – Prezzo: ",
        };
    }

    /// <summary>The advertisement frame's texts in one language, made once.</summary>
    public sealed record AdWords(string Title, string Skip, string Close, string Wait, string RewardIn, string ClosesIn, string RewardEarned, string[] Sponsors);

    private static readonly AdWords[] Ads =
    [
        new("ADVERTISEMENT", "SKIP", "CLOSE", "WAIT", "Reward in ", "Closes in ", "Reward earned!",
        [
            "SAVANNA SAFARI PARK\nSee the lions at dawn!",
            "KIBO COFFEE\nGrown on the slopes of Kilimanjaro",
            "MAMA NJERI'S KITCHEN\nFresh chapati every morning",
            "ZAMBEZI RIVER TOURS\nRide the thundering smoke",
        ]),
        new("PUBLICITÉ", "PASSER", "FERMER", "PATIENTEZ", "Récompense dans ", "Fermeture dans ", "Récompense obtenue !",
        [
            "SAVANNA SAFARI PARK\nVenez voir les lions à l'aube !",
            "KIBO COFFEE\nCultivé sur les pentes du Kilimandjaro",
            "MAMA NJERI'S KITCHEN\nDes chapatis frais chaque matin",
            "ZAMBEZI RIVER TOURS\nAu cœur de la fumée qui gronde",
        ]),
        new("TANGAZO", "RUKA", "FUNGA", "SUBIRI", "Zawadi baada ya ", "Inafungwa baada ya ", "Umepata zawadi!",
        [
            "SAVANNA SAFARI PARK\nWaone simba alfajiri!",
            "KIBO COFFEE\nImelimwa kwenye miteremko ya Kilimanjaro",
            "MAMA NJERI'S KITCHEN\nChapati mpya kila asubuhi",
            "ZAMBEZI RIVER TOURS\nSafiri kwenye moshi unaonguruma",
        ]),
        new("PUBBLICITÀ", "SALTA", "CHIUDI", "ATTENDI", "Premio tra ", "Si chiude tra ", "Premio ottenuto!",
        [
            "SAVANNA SAFARI PARK\nGuarda i leoni all'alba!",
            "KIBO COFFEE\nColtivato sulle pendici del Kilimangiaro",
            "MAMA NJERI'S KITCHEN\nChapati fresche ogni mattina",
            "ZAMBEZI RIVER TOURS\nNel fumo che tuona",
        ]),
    ];

    public static AdWords Ad(int language) => Ads[language is >= 0 and <= 3 ? language : 0];
}
