using Tavun.Engine.Core;
using Tavun.Engine.UI;

namespace Tavun.Game.Menus;

/// <summary>
/// Keeps a one-line label inside its box in every language: when the text or the box changes, the font shrinks from
/// its chosen size as far as the widest line needs (never grows past it). Measured with the host's own font.
/// </summary>
public sealed class FitLabel : Component
{
    /// <summary>Room left at each end so outlines and descenders stay inside.</summary>
    public const float Padding = 6;

    private Label? label;
    private UiElement? element;
    private string? fitted;
    private float fittedWidth = -1;
    private float baseSize;

    public override void Awake()
    {
        label = GameObject.GetComponent<Label>();
        element = GameObject.GetComponent<UiElement>();
        baseSize = label?.FontSize ?? 0;
    }

    /// <summary>Scales the chosen size (the larger-text setting), fitting again at once.</summary>
    public void Rescale(float factor)
    {
        // Before its first wake the label's own size, already scaled, is read then.
        if (label is not null)
        {
            baseSize *= factor;
            fitted = null;
        }
    }

    public override void Update() => Fit();

    public override void LateUpdate() => Fit();

    private void Fit()
    {
        if (label is null || element is null)
        {
            return;
        }

        var width = element.LayoutRect.Width - (2 * Padding);
        if (ReferenceEquals(fitted, label.Text) && width == fittedWidth)
        {
            return;
        }

        fitted = label.Text;
        fittedWidth = width;
        var widest = Widest(RichText.Plain(label.Text), baseSize);
        label.FontSize = widest > width && widest > 0 ? MathF.Max(8, baseSize * width / widest) : baseSize;
    }

    private static float Widest(string text, float size)
    {
        var measure = Runtime.Current.Ui.Measurer;
        var widest = 0f;
        foreach (var line in text.Split('\n'))
        {
            widest = MathF.Max(widest, measure.Measure(line, size));
        }

        return widest;
    }
}
