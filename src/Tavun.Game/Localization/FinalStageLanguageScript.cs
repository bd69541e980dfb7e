/*
 * Supplies the final stage's wording through the WriteTexts override, which receives the language
 * index and fills four labels. The end-screen strings and the try-again wording are inherited, so
 * editing those in the base class changes this stage too. Only the opening summons and the
 * adversary's closing speech are spelled out here.
 */
using Tavun.Engine.UI;

namespace Tavun.Game.Localization;

/// <summary>The texts of the final stage: the summons at its start and the adversary's words at its end.</summary>
public sealed class FinalStageLanguageScript : StageLanguageScript
{
    public Label? endScreenText;
    public Label? endTutorialText;
    public Label? startTutorialText;
    public Label? tryAgainText;

    protected override void WriteTexts(int l)
    {
        Put(endScreenText, l, EndScreenEn, EndScreenFr, EndScreenSw, EndScreenIt);
        TryAgain(tryAgainText, l);
        // Four texts in the order English, French, Swahili, Italian. A new translation must
        // replace the argument at its own position, since the compiler cannot tell one string from
        // another.
        Put(
            startTutorialText,
            l,
            "The Sleeping Lions have been Summoned. Each represents a part of Mothers Spirit",
            "Les Lions endormis ont été appelés. Chacun représente la partie de l'Esprit de la Mère",
            "Viumbe vya Simba vimeitwa. Kila mmoja anawakilisha sehemu ya Roho ya Mama",
            "I Leoni Dormienti sono stati convocati. Ognuno rappresenta una parte dello Spirito della Madre");
        Put(
            endTutorialText,
            l,
            "You have only slowed the corruption Shujaa. This new hope you call 'Tavun' is too weak. I will have Africa.",
            "Vous avez seulement ralenti la corruption. Ce nouvel espoir que vous appelez 'Tavun' est trop faible. Je vais avoir l'Afrique",
            "Umepunguza kasi ya rushwa tu Shujaa. Tumaini jipya unayoiita 'Tavun' ni dhaifu sana. Nitachukuwa  Afrika",
            "Hai solo rallentato la corruzione Shujaa. Questa nuova speranza che chiami 'Tavun' è troppo debole. Avrò l'Africa");
    }
}
