using System.Collections;
using Tavun.Engine.Core;
using Tavun.Engine.UI;
using Tavun.Game.State;

namespace Tavun.Game.Localization;

/// <summary>
/// Writes a tutorial or final stage's fixed texts in the stored language, every frame for the first two seconds of
/// play, then leaves the labels alone. A label typed by a <see cref="TextManager"/> gets its text through the
/// typewriter, so the letters are not written over while they appear.
/// </summary>
public abstract class StageLanguageScript : Component
{
    private static int setLanguage
    {
        get => ShownLanguage<StageLanguageScript>.Of().Value;
        set => ShownLanguage<StageLanguageScript>.Of().Value = value;
    }

    public bool languageCheck;

    protected static int Language => setLanguage;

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
        if (setLanguage is < 0 or > 3)
        {
            return;
        }

        WriteTexts(setLanguage);
    }

    public IEnumerator LanguageUpdate()
    {
        yield return Wait.Seconds(2f);
        languageCheck = false;
    }

    protected abstract void WriteTexts(int language);

    /// <summary>Writes one of four texts (English, French, Swahili, Italian); a null text leaves the label as it is.</summary>
    protected static void Put(Label? label, int language, string? en, string? fr, string? sw, string? it)
    {
        var text = language switch
        {
            0 => en,
            1 => fr,
            2 => sw,
            _ => it,
        };
        if (label is null || text is null)
        {
            return;
        }

        if (label.GameObject.GetComponent<TextManager>() is { } typed)
        {
            typed.SetText(text);
        }
        else if (label.Text != text)
        {
            label.Text = text;
        }
    }

    protected const string EndScreenEn = "The Corruption Spreads....\nBUT There is still Hope!";
    protected const string EndScreenFr = "La corruption se répand....\nMais il y a toujours de l'espoir";
    protected const string EndScreenSw = "Uharibifu Unaenea....\nLAKINI Bado Kuna Matumaini!";
    protected const string EndScreenIt = "La Corruzione si diffonde....\nMa c'è ancora speranza!";

    protected static void TryAgain(Label? label, int l) => Put(label, l, "TRY\nAGAIN", "RÉESSAYEZ", "JARIBU\nTENA", "RIPROVA");
}
