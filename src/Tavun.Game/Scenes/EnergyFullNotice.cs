/*
 * Builds the notice as a shade holding a wooden box with an icon, two lines of text and a close
 * button. The labels start with the English constants of the language script, which sits on the
 * panel itself and is given them through its fields. Closing only deactivates the panel, so one
 * build serves repeated showings.
 */
using Tavun.Engine.Core;
using Tavun.Engine.UI;
using Tavun.Game.Localization;
using Tavun.Game.Menus;
using Tavun.Game.Presentation;
using static Tavun.Engine.UI.Anchors;

namespace Tavun.Game.Scenes;

/// <summary>The level select's notice that the energy offer is refused because the energy is already at its maximum.</summary>
internal static class EnergyFullNotice
{
    /// <summary>
    /// Returns the panel already hidden, so the caller must keep the object and activate it to show
    /// the notice.
    /// </summary>
    public static GameObject Build(UiNode canvas)
    {
        var panel = Skin.Shade("EnergyFull").In(canvas);
        // The focus action hides the panel just as the close button does, so both ways out leave
        // the same state.
        panel.Focus(() => panel.Object.SetActive(false));
        var box = Ui.Node("EnergyFullBox").In(panel).Size(420, 300).Panel(PanelLook.Wood);
        var texts = panel.Object.AddComponent<EnergyOfferLanguageScript>();
        Ui.Image("EnergyFullIcon").In(box).Anchor(Top).At(0, 56).Size(56, 56).Art("icon.energy");
        texts.fullText = Ui.Label("EnergyFullText", EnergyOfferLanguageScript.FullEnglish).In(box).Anchor(Top).At(0, 112).Size(380, 40)
            .Style(Styles.Caption.Sized(28) with { Wrap = true }).Text;
        texts.fullText.GameObject.AddComponent<FitText>();
        texts.fullDetailText = Ui.Label("EnergyFullDetail", EnergyOfferLanguageScript.FullDetailEnglish).In(box).Anchor(Top).At(0, 168).Size(370, 60)
            .Style(Styles.Caption.Sized(20) with { Wrap = true }).Text;
        texts.fullDetailText.GameObject.AddComponent<FitText>();
        var close = Skin.Button("CloseEnergyFull", () => panel.Object.SetActive(false)).In(box).Anchor(Bottom).At(0, -46).Size(200, 60)
            .Look(ButtonLook.Red).Caption("Close", Styles.ButtonText);
        texts.closeText = close.CaptionLabel();
        return panel.Hidden();
    }
}
