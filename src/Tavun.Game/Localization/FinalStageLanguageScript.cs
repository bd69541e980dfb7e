/*
 * Supplies the final stage's wording by overriding WriteTexts, which receives the language number
 * ready to use. Two labels take wording shared beyond this class, the end screen constants and
 * TryAgain, while the opening and closing tutorial speeches are written out here. A change to the
 * shared wording therefore does not belong in this class.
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
        // Wordings go by position: English, French, Swahili, Italian. Swapping two still compiles
        // but shows the wrong language.
        Put(
            startTutorialText,
            l,
            "The Sleeping Lions have been Summoned. Each represents a part of Mother's Spirit",
            "Les Lions endormis ont été appelés. Chacun représente une partie de l'Esprit de la Mère",
            "Simba Waliolala wameitwa. Kila mmoja anawakilisha sehemu ya Roho ya Mama",
            "I Leoni Dormienti sono stati convocati. Ognuno rappresenta una parte dello Spirito della Madre");
        Put(
            endTutorialText,
            l,
            "You have only slowed the corruption, Shujaa. This new hope you call 'Tavun' is too weak. I will have Africa.",
            "Vous n'avez fait que ralentir la corruption, Shujaa. Ce nouvel espoir que vous appelez 'Tavun' est trop faible. L'Afrique sera à moi.",
            "Umepunguza tu kasi ya uharibifu, Shujaa. Tumaini hili jipya unalomwita 'Tavun' ni dhaifu mno. Nitaichukua Afrika.",
            "Hai solo rallentato la corruzione, Shujaa. Questa nuova speranza che chiami 'Tavun' è troppo debole. L'Africa sarà mia.");
    }
}
