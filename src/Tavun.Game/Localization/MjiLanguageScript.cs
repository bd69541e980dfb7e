/*
 * Supplies the first location's part of the template in LocationLanguageScript, which decides when
 * WriteTexts runs and passes it a language already checked to be 0 to 3. The shared texts go
 * first, then the labels this location adds.
 */
namespace Tavun.Game.Localization;

/// <summary>The first location's texts, its guide lines included.</summary>
public sealed class MjiLanguageScript : LocationLanguageScript
{
    /// <summary>
    /// Seconds after Start during which the base class goes on rewriting the labels.
    /// </summary>
    protected override float RefreshWindow => 3f;

    protected override void WriteTexts(int l)
    {
        WriteShared(l);
        Put(touchTextOne, l, "Tap Screen to Teleport", "Touchez l'écran pour vous téléporter", "Gusa skrini ili kusafiri papo hapo", "Tocca lo schermo per teletrasportarti");
        Put(tutorialOneText, l,
            "Awaken the Lion here, and the rest across Africa! Clear the corruption, you are our only Hope",
            "Réveillez le Lion ici, puis les autres dans toute l'Afrique ! Éliminez la corruption, vous êtes notre seul espoir",
            "Amsha Simba hapa, na wengine kote Afrika! Ondoa uharibifu, wewe ndiye tumaini letu pekee",
            "Sveglia qui il Leone, e poi gli altri in tutta l'Africa! Elimina la corruzione, sei la nostra unica speranza");
        Put(tutorialTwoText, l,
            "This is the Life within you. Be careful, there is danger ahead",
            "C'est la Vie qui est en vous. Attention, un danger vous attend",
            "Huu ndio Uhai ulio ndani yako. Kuwa mwangalifu, kuna hatari mbele",
            "Questa è la Vita dentro di te. Fai attenzione, c'è un pericolo davanti");
        // There is no Swahili text: for language 2 Put receives null and the label keeps what it
        // held.
        Put(bonusText, l, BonusEn, BonusFr, null, BonusIt);
    }
}
