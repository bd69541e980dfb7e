using Tavun.Engine.Core;
using Tavun.Engine.UI;

namespace Tavun.Game.Presentation;

/// <summary>
/// The larger-text setting on a label that wraps: the text grows as far as its box still holds every line, never past
/// the larger size, and never grows back while a text is typed in letter by letter.
/// </summary>
public sealed class LargerText : Component
{
    private Label? label;
    private UiElement? element;
    private string? fitted;
    private float baseSize;
    private float size;

    /// <summary>How much larger the text may grow.</summary>
    public float scale = 1.2f;

    public override void Awake()
    {
        label = GameObject.GetComponent<Label>();
        element = GameObject.GetComponent<UiElement>();
        baseSize = label?.FontSize ?? 0;
        size = baseSize * scale;
    }

    public override void LateUpdate()
    {
        if (label is null || element is null || ReferenceEquals(fitted, label.Text))
        {
            return;
        }

        fitted = label.Text;
        var room = element.Rect.Height;
        while (size > baseSize && label.HeightAt(size) > room)
        {
            size = MathF.Max(baseSize, size - (baseSize * 0.05f));
        }

        label.FontSize = size;
    }
}
