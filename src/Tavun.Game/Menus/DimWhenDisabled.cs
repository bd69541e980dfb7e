using Tavun.Engine.Core;
using Tavun.Engine.Graphics;
using Tavun.Engine.UI;

namespace Tavun.Game.Menus;

/// <summary>Greys a button's face while it cannot be pressed, so a sold-out or locked choice reads as such.</summary>
public sealed class DimWhenDisabled : Component
{
    private Button? button;
    private Image? face;

    public override void Awake()
    {
        button = GetComponent<Button>();
        face = GetComponent<Image>();
    }

    public override void LateUpdate()
    {
        if (button is not null && face is not null)
        {
            face.Color = button.Interactable ? Color.White : button.DisabledTint;
        }
    }
}
