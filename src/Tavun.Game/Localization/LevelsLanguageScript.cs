using Tavun.Engine.Core;
using Tavun.Game.State;

namespace Tavun.Game.Localization;

/// <summary>The texts of the locations after the first.</summary>
public sealed class LevelsLanguageScript : LocationLanguageScript
{
    protected override float RefreshWindow => 3f;

    protected override void WriteTexts(int l)
    {
        WriteShared(l);
        // Mji has its own texts; the three after it share the teleport hint.
        if (StageTable.IsFirstFour(Runtime.Current.SceneManager.ActiveName))
        {
            Put(touchTextOne, l, "Tap Screen to Teleport", "Touchez l'écran pour vous téléporter", "Gusa skrini ili kusafiri papo hapo", "Tocca lo schermo per teletrasportarti");
        }

        Put(bonusText, l, BonusEn, BonusFr, null, BonusIt);
        Put(moreEnergy, l, "You need more Energy", "Vous avez besoin de plus d'énergie", null, "Hai bisogno di più energia");
    }
}
