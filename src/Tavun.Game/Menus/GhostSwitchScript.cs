using Tavun.Engine.Core;
using Tavun.Engine.UI;
using Tavun.Game.Localization;
using Tavun.Game.Presentation;
using Tavun.Game.State;

namespace Tavun.Game.Menus;

/// <summary>The comfort page's switch of the best run's ghost: its words in the stored language, and its value as stored.</summary>
public sealed class GhostSwitchScript : Component
{
    public Label? text;
    public Label? value;

    public override void Start() => Show();

    public void Toggle()
    {
        Skin.TouchSound();
        ReplayKeys.SetGhost(!ReplayKeys.GetGhost());
        Show();
    }

    private void Show()
    {
        if (text is not null)
        {
            text.Text = ReplayTexts.Ghost;
        }

        if (value is not null)
        {
            // Its own words for showing and hiding, beside the page's on and off.
            value.Text = ReplayKeys.GetGhost() ? ReplayTexts.GhostShown : ReplayTexts.GhostHidden;
        }
    }
}
