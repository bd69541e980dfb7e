using Tavun.Engine.Core;

namespace Tavun.Game.Localization;

/// <summary>The texts of the locations after the first.</summary>
public sealed class LevelsLanguageScript : LocationLanguageScript
{
    protected override float RefreshWindow => 3f;

    protected override void WriteTexts(int l)
    {
        WriteShared(l);
        if (Runtime.Current.SceneManager.ActiveName is "2_Flamingo" or "3_Buffalo_Miggration" or "4_Mountain_Gorrilas")
        {
            Put(touchTextOne, l, "Tap Screen to Teleport", "Tapez l'écran pour vous Téléporter.", "Tap Screen to Teleport", "Tocca lo schermo per Teletrasportarti");
        }

        Put(bonusText, l, BonusEn, BonusFr, null, BonusIt);
        Put(moreEnergy, l, "You need more Energy", "Vous avez besoin de plus d'énergie", null, "Hai bisogno di più energia");
    }
}
