using Tavun.Engine.UI;

namespace Tavun.Game.Scenes;

/// <summary>Sliders the keys and the pad reach: the focus stops on them, Left and Right move them.</summary>
internal static class SliderKit
{
    /// <summary>
    /// Gives the slider a button of its own, which is how the focus and the screen's list of controls find it; the
    /// slider comes first on the object, so a touch still drags it.
    /// </summary>
    public static Slider Focusable(this Slider slider)
    {
        var b = slider.GameObject.AddComponent<Button>();
        b.PressScale = 1;
        return slider;
    }
}
