using Tavun.Engine.Core;
using Tavun.Engine.UI;
using Tavun.Game.State;

namespace Tavun.Game.Localization;

/// <summary>The captions of the options' buttons to the controls and to sound and comfort, in the stored language.</summary>
public sealed class OptionsPagesLanguageScript : Component
{
    private int shown = -1;

    public Label? controlsText;
    public Label? comfortText;

    // The language can change on this very screen, so the captions follow it.
    public override void Update()
    {
        var l = GamePreferences.GetLanguage();
        if (l == shown)
        {
            return;
        }

        shown = l;
        if (controlsText is not null)
        {
            controlsText.Text = ControlsPageTexts.Pick(ControlsPageTexts.ControlsButton, l);
        }

        if (comfortText is not null)
        {
            comfortText.Text = ControlsPageTexts.Pick(ControlsPageTexts.ComfortButton, l);
        }
    }
}
