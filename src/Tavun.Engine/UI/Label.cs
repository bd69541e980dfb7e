using System.Globalization;
using Tavun.Engine.Core;
using Tavun.Engine.Graphics;

namespace Tavun.Engine.UI;

/// <summary>
/// Rich text in the element's rectangle, wrapped to its width when asked, aligned left, centre or right and
/// centred vertically. The layout is kept until the text, the width or a layout setting changes, so a steady label costs nothing.
/// </summary>
public sealed class Label : Component
{
    private string text = string.Empty;
    private int? shownNumber;
    private List<LaidRun>? layout;
    private float layoutWidth = -1;
    private float layoutSize = -1;
    private TextAlign align = TextAlign.Center;
    private bool wrap;
    private float lineSpacing = 1.15f;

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

    public TextAlign Align
    {
        get => align;
        set => Relayout(ref align, value);
    }

    public bool Wrap
    {
        get => wrap;
        set => Relayout(ref wrap, value);
    }

    /// <summary>Outline width in canvas units (0: none).</summary>
    public float Outline { get; set; }

    public Color OutlineColor { get; set; } = new(0.1f, 0.05f, 0.02f, 0.9f);

    public float LineSpacing
    {
        get => lineSpacing;
        set => Relayout(ref lineSpacing, value);
    }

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

    // The kept layout depends on these too, so a change drops it.
    private void Relayout<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            layout = null;
        }
    }

    protected override void OnCloned() => layout = null;
}
