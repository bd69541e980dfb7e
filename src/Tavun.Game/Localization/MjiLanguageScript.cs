/*
 * Gives the first location its wording on top of the texts common to all locations. The base class
 * calls WriteTexts with a checked index at Start and on each Update for the first three seconds.
 * Shared labels are written first, then the teleport hint, two guide lines and the bonus offer.
 */
namespace Tavun.Game.Localization;

/// <summary>The first location's texts, its guide lines included.</summary>
public sealed class MjiLanguageScript : LocationLanguageScript
{
    protected override float RefreshWindow => 3f;

    protected override void WriteTexts(int l)
    {
        // Fills none of the label fields written below, so leaving it out would lose the common
        // texts without affecting this location's own.
        WriteShared(l);
        Put(touchTextOne, l, "Tap Screen to Teleport", "Tapez l'écran pour vous Téléporter.", "Tap Screen to Teleport", "Tocca lo schermo per teletrasportarti");
        Put(tutorialOneText, l,
            "Awaken the Lion here, and the rest across Africa! Clear the corruption, You are our only Hope",
            "Réveille le Lion ici, et le reste de l'Afrique! Eliminez la corruption, vous êtes notre seul espoir",
            "Amsha Simba hapa, na wengine katika Afrika! Futa rushwa, wewe ni matumaini yetu tu",
            "Sveglia qui il Leone e il resto in tutta l'Africa. Elimina la corruzione, sei la nostra unica speranza");
        Put(tutorialTwoText, l,
            "This is the Life within you.Be carefull , there is danger ahead",
            "C'est la vie qui vous représente.  Attention, il y a un danger à venir",
            "Huyu ndiye aliye ndani yako.Kujali kuna hatari mbele",
            "Questo è Vita dentro di te. Fai attenzione, c'è un pericolo davanti");
        Put(bonusText, l, BonusEn, BonusFr, null, BonusIt);
    }
}
