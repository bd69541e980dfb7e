using Tavun.Engine.Core;
using Tavun.Engine.UI;

namespace Tavun.Game.Presentation;

/// <summary>
/// Shrinks a wrapping label's font, from its own size down to a floor, until its words fit the label's box: the long
/// lock labels and the longer languages stay inside their buttons. It measures again only when the text changes.
/// </summary>
public sealed class FitText : Component
{
    public float minSize = 12;

    private Label? label;
    private UiElement? element;
    private float size;
    private string? fitted;

    public override void Awake()
    {
        label = GetComponent<Label>();
        element = GetComponent<UiElement>();
        size = label?.FontSize ?? 0;
    }

    public override void LateUpdate()
    {
        if (label is null || element is null || ReferenceEquals(label.Text, fitted))
        {
            return;
        }

        fitted = label.Text;
        var box = element.LayoutRect;
        var measurer = Runtime.Current.Ui.Measurer;
        var s = size;
        while (s > minSize && !Fits(fitted, s, box.Width, box.Height, label.LineSpacing, measurer))
        {
            s -= 1;
        }

        label.FontSize = s;
    }

    /// <summary>Greedy wrapping, as the label lays its words out: lines fill up to the width, then break.</summary>
    public static bool Fits(string text, float size, float width, float height, float spacing, ITextMeasurer m)
    {
        var lines = 0;
        foreach (var paragraph in text.Split('\n'))
        {
            lines++;
            var line = 0f;
            var space = m.Measure(" ", size);
            foreach (var word in paragraph.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                var w = m.Measure(word, size);
                if (w > width)
                {
                    return false;
                }

                if (line > 0 && line + space + w > width)
                {
                    lines++;
                    line = w;
                }
                else
                {
                    line += (line > 0 ? space : 0) + w;
                }
            }
        }

        return lines * size * spacing <= height;
    }
}
