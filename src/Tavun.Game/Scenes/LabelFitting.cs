using Tavun.Engine.UI;
using Tavun.Game.Menus;
using Tavun.Game.Presentation;

namespace Tavun.Game.Scenes;

/// <summary>Marks one-line labels that must shrink rather than overflow when a language's words are longer.</summary>
internal static class LabelFitting
{
    public static Label Fit(this Label label)
    {
        if (label.GameObject.GetComponent<FitLabel>() is null)
        {
            label.GameObject.AddComponent<FitLabel>();
        }

        return label;
    }

    /// <summary>
    /// Shrinks a one-line label whose text is fixed for its scene once, as it is built: a panel that shows later then
    /// lays out nothing new (a fitting component would measure again when it first shows).
    /// </summary>
    public static Label FitNow(this Label label, float width)
    {
        var wide = Tavun.Engine.Core.Runtime.Current.Ui.Measurer.Measure(label.Text, label.FontSize);
        if (wide > width && wide > 0)
        {
            label.FontSize = MathF.Max(8, MathF.Floor(label.FontSize * width / wide));
        }

        return label;
    }

    /// <summary>As <see cref="FitNow(Label, float)"/>, to the label's own box.</summary>
    public static Label FitNow(this Label label) =>
        label.FitNow((label.GameObject.GetComponent<UiElement>()?.Size.X ?? 0) - (2 * FitLabel.Padding));

    /// <summary>A button's caption, shrunk once to its box.</summary>
    public static UiNode FitCaption(this UiNode button)
    {
        button.CaptionLabel().FitNow();
        return button;
    }

    public static UiNode Fit(this UiNode node)
    {
        node.Text.Fit();
        return node;
    }
}
