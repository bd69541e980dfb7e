namespace Tavun.Game.Localization;

/// <summary>
/// The texts of the desktop stand-ins for the phone's own dialogs (share sheet, browser hand-off), in the four
/// languages; a stored language outside them reads English.
/// </summary>
public static class PlatformTexts
{
    public static string Pick(int language, string en, string fr, string sw, string it) => language switch
    {
        1 => fr,
        2 => sw,
        3 => it,
        _ => en,
    };

    public static string Share(int l) => Pick(l, "Share", "Partager", "Share", "Condividi");

    public static string Close(int l) => Pick(l, "Close", "Fermer", "Funga", "Chiudi");

    public static string SavedTo(int l) => Pick(l, "Screenshot saved to", "Capture d'écran enregistrée dans", "Picha ya skrini imehifadhiwa katika", "Screenshot salvato in");

    public static string NotSaved(int l) => Pick(l, "The screenshot could not be saved", "La capture d'écran n'a pas pu être enregistrée", "Picha ya skrini haikuweza kuhifadhiwa", "Impossibile salvare lo screenshot");

    public static string OpenAddress(int l) => Pick(l, "Open this address in your browser:", "Ouvrez cette adresse dans votre navigateur :", "Fungua anwani hii kwenye kivinjari chako:", "Apri questo indirizzo nel tuo browser:");

    public static string Opening(int l) => Pick(l, "Opening in your browser:", "Ouverture dans votre navigateur :", "Inafunguliwa kwenye kivinjari chako:", "Apertura nel tuo browser:");
}
