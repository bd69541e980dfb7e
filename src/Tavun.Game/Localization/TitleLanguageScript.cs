using Tavun.Engine.Core;
using Tavun.Engine.UI;

namespace Tavun.Game.Localization;

/// <summary>The title screen's line under the logo in the stored language, which the boot may write after it is built.</summary>
public sealed class TitleLanguageScript : Component
{
    public Label? taglineText;

    public override void Start() => LaunguageCheck();

    public override void Update() => LaunguageCheck();

    public void LaunguageCheck()
    {
        if (taglineText is not null)
        {
            taglineText.Text = PanelTexts.Tagline;
        }
    }
}
