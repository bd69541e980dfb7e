using System.Collections;
using Tavun.Engine.Core;
using Tavun.Engine.UI;
using Tavun.Game.State;

namespace Tavun.Game.Localization;

/// <summary>
/// The final stage's texts in the stored language, written every frame for its first two seconds of play, then left
/// alone.
/// </summary>
public sealed class FinalStageLanguageScript : Component
{
    public const float RefreshWindow = 2f;

    private static int setLanguage;

    public Label? endScreenText;
    public Label? endTutorialText;
    public Label? startTutorialText;
    public Label? tryAgainText;
    public bool languageCheck;

    public override void Start()
    {
        setLanguage = GamePreferences.GetLanguage();
        LaunguageCheck();
        languageCheck = true;
        StartCoroutine(LanguageUpdate());
    }

    public override void Update()
    {
        if (languageCheck)
        {
            LaunguageCheck();
        }
    }

    public void LaunguageCheck()
    {
        setLanguage = GamePreferences.GetLanguage();
        var l = setLanguage;
        ScreenText.Put(endScreenText, l,
            "The Corruption Spreads....\nBUT There is still Hope !",
            "La corruption se répand....\nMais il y a toujours de l'espoir",
            "Rushwa Inaenea....\nLAKINI Bado Kuna Matumaini !",
            "La Corruzione si diffonde....\nMa c'è ancora speranza! ");
        ScreenText.Put(tryAgainText, l, "TRY\nAGAIN", "REESAYEZ", "JARIBU\nTENA", "RIRPROVA");
        ScreenText.Put(startTutorialText, l,
            "The Sleeping Lions have been Summoned. Each represents a part of Mothers Spirit",
            "Les Lions endormis ont été appelés. Chacun représente la partie de l'Esprit de la Mère",
            "Viumbe vya Simba vimeitwa. Kila mmoja anawakilisha sehemu ya Roho ya Mama",
            "I Leoni Dormienti sono stati convocati. Ognuno rappresenta una parte dello Spirito della Madre");
        ScreenText.Put(endTutorialText, l,
            "You have only slowed the corruption Shujaa. This new hope you call 'Tavun' is too weak. I will have Africa.",
            "Vous avez seulement ralenti la corruption. Ce nouvel espoir que vous appelez 'Tavun' est trop faible. Je vais avoir l'Afrique",
            "Umepunguza kasi ya rushwa tu Shujaa. Tumaini jipya unayoiita 'Tavun' ni dhaifu sana. Nitachukuwa  Afrika",
            "Hai solo rallentato la corruzione Shujaa. Questa nuova speranza che chiami 'Tavun' è troppo debole. Avrò l'Africa");
    }

    /// <summary>Scaled time: while the game stands still the window does not run out.</summary>
    public IEnumerator LanguageUpdate()
    {
        yield return Wait.Seconds(RefreshWindow);
        languageCheck = false;
    }
}
