using Tavun.Engine.Core;
using Tavun.Engine.UI;
using Tavun.Game.Localization;
using Tavun.Game.Menus;
using Tavun.Game.Presentation;
using static Tavun.Engine.UI.Anchors;

namespace Tavun.Game.Scenes;

/// <summary>
/// A level's more-energy panel, shown when a retry finds too little energy: the way to the level select's energy
/// offer, and a close button. The level's energy clock comes with it, so the retry's energy goes through the clock.
/// </summary>
internal static class MoreEnergyPanel
{
    public static void Build(UiNode canvas, GameObject manager, LevelManager navigation, LocationLanguageScript texts)
    {
        navigation.tScript = manager.AddComponent<TimeScript>();
        var panel = Skin.Shade("MoreEnergy").In(canvas).Focus(navigation.CloseMoreEnergy);
        var box = Ui.Node("MoreEnergyBox").In(panel).Size(420, 330).Panel(PanelLook.Wood);
        texts.moreEnergy = Ui.Label("MoreEnergyTitle", "You need more Energy").In(box).Anchor(Top).At(0, 76).Size(360, 80)
            .Style(Styles.Title.Sized(30) with { Wrap = true }).Text;
        Ui.Image("EnergyIcon").In(box).Anchor(Top).At(0, 160).Size(72, 72).Art("icon.energy");
        var buy = Skin.Button("BuyEnergy", navigation.BuyEnergy).In(box).Anchor(Bottom).At(50, -56).Size(200, 66).Look(ButtonLook.Green)
            .Icon("icon.plus");
        panel.Object.GetComponent<FocusGroup>()!.First = buy.Button;
        Skin.Button("CloseMoreEnergy", navigation.CloseMoreEnergy).In(box).Anchor(Bottom).At(-110, -56).Size(100, 66).Look(ButtonLook.Red).Icon("icon.close");
        navigation.moreEnergy = panel.Hidden();
    }
}
