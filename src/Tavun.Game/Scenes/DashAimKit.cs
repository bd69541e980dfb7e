using System.Numerics;
using Tavun.Engine.Core;
using Tavun.Engine.UI;
using Tavun.Game.Menus;
using Tavun.Game.Player;
using Tavun.Game.Presentation;

namespace Tavun.Game.Scenes;

/// <summary>The dash aimed with keys or a pad: its target on the HUD and the component that moves it.</summary>
internal static class DashAimKit
{
    public static DashAim Build(UiNode canvas, Transform hero, Func<bool> canDash, Action<Vector2> dash, Func<Vector2?>? firstTarget = null)
    {
        var marker = Ui.Image("DashTarget").In(canvas).Anchor(Anchors.TopLeft).Size(96, 96).Art("aim.target").Hidden();
        var aim = canvas.Object.AddComponent<DashAim>();
        aim.hero = hero;
        aim.canDash = canDash;
        aim.dash = dash;
        aim.firstTarget = firstTarget;
        aim.marker = marker.Element;
        return aim;
    }
}
