using System.Globalization;
using Tavun.Engine.Core;
using Tavun.Engine.Graphics;

namespace Tavun.Engine.UI;

/// <summary>
/// Rich text in the element's rectangle, wrapped to its width when asked, aligned left, centre or right and
/// centred vertically. The layout is kept until the text or the width changes, so a steady label costs nothing.
/// </summary>
public sealed class Label : Component
{
    private string text = string.Empty;
    private int? shownNumber;
    private List<LaidRun>? layout;
    private float layoutWidth = -1;
    private float layoutSize = -1;

    public string Text
    {
        get => text;
        set
        {
            value ??= string.Empty;
            if (value == text)
            {
                return;
            }

            text = value;
            shownNumber = null;
            layout = null;
        }
    }

    public float FontSize { get; set; } = 28;

    public Color Color { get; set; } = Color.White;

    public TextAlign Align { get; set; } = TextAlign.Center;

    public bool Wrap { get; set; }

    /// <summary>Outline width in canvas units (0: none).</summary>
    public float Outline { get; set; }

    public Color OutlineColor { get; set; } = new(0.1f, 0.05f, 0.02f, 0.9f);

    public float LineSpacing { get; set; } = 1.15f;

    /// <summary>Shows a whole number, converting it only when it changes.</summary>
    public void SetNumber(int value)
    {
        if (shownNumber == value)
        {
            return;
        }

        Text = value.ToString(CultureInfo.InvariantCulture);
        shownNumber = value;
    }

    internal List<LaidRun> Layout(float width, ITextMeasurer measurer)
    {
        if (layout is not null && layoutWidth == width && layoutSize == FontSize)
        {
            return layout;
        }

        layoutWidth = width;
        layoutSize = FontSize;
        layout = TextLayout.Lay(RichText.Parse(text), FontSize, Wrap ? width : float.PositiveInfinity, Align, width, LineSpacing, measurer);
        return layout;
    }

    protected override void OnCloned() => layout = null;
}
