using Tavun.Engine.Core;
using Tavun.Engine.UI;

namespace Tavun.Game.Presentation;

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
    private float fittedSize;
    private float fittedWidth = -1;
    private float baseSize;

    // The text fitted before the last: a label two writers take turns on (a prompt over its touch words) fits once.
    private string? earlier;
    private float earlierSize;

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
            earlier = null;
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
        var text = label.Text;
        if (width != fittedWidth)
        {
            earlier = null;
        }
        else if (ReferenceEquals(fitted, text))
        {
            return;
        }
        else if (string.Equals(earlier, text, StringComparison.Ordinal))
        {
            (earlier, fitted) = (fitted, text);
            (earlierSize, fittedSize) = (fittedSize, earlierSize);
            label.FontSize = fittedSize;
            return;
        }
        else
        {
            (earlier, earlierSize) = (fitted, fittedSize);
        }

        fitted = text;
        fittedWidth = width;
        fittedSize = SizeFor(text, baseSize, width);
        label.FontSize = fittedSize;
    }

    /// <summary>The size a text of this chosen size is shown at in a box this wide (padding left out).</summary>
    internal static float SizeFor(string text, float baseSize, float width)
    {
        var widest = Widest(text, baseSize);
        return widest > width && widest > 0 ? MathF.Max(8, baseSize * width / widest) : baseSize;
    }

    private static float Widest(string text, float size)
    {
        var measure = Runtime.Current.Ui.Measurer;

        // A plain one-line text is measured as it stands.
        if (text.IndexOf('<', StringComparison.Ordinal) < 0 && text.IndexOf('\n', StringComparison.Ordinal) < 0)
        {
            return measure.Measure(text, size);
        }

        var widest = 0f;
        foreach (var line in RichText.Plain(text).Split('\n'))
        {
            widest = MathF.Max(widest, measure.Measure(line, size));
        }

        return widest;
    }
}
