using Tavun.Engine.Graphics;

namespace Tavun.Engine.UI;

/// <summary>How a label looks: declared once per kind of text and given by name, so screens agree.</summary>
public sealed record TextStyle(float Size, Color Color, TextAlign Align = TextAlign.Center, float Outline = 2.5f, bool Wrap = false)
{
    public TextStyle Sized(float size) => this with { Size = size };

    public TextStyle Colored(Color color) => this with { Color = color };

    public void ApplyTo(Label label)
    {
        label.FontSize = Size;
        label.Color = Color;
        label.Align = Align;
        label.Outline = Outline;
        label.Wrap = Wrap;
    }
}
