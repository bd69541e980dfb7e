using System.Numerics;
using Tavun.Engine.Core;
using Tavun.Engine.Graphics;

namespace Tavun.Engine.UI;

/// <summary>A UI object being laid out; each call sets one property at once and returns the node for the next.</summary>
public sealed class UiNode
{
    internal UiNode(GameObject o)
    {
        Object = o;
        Element = o.GetComponent<UiElement>() ?? o.AddComponent<UiElement>();
    }

    public GameObject Object { get; }

    public UiElement Element { get; }

    public Label Text => Object.GetComponent<Label>() ?? throw new InvalidOperationException(Object.Name + " has no label");

    public Image Picture => Object.GetComponent<Image>() ?? throw new InvalidOperationException(Object.Name + " has no image");

    public Button Button => Object.GetComponent<Button>() ?? throw new InvalidOperationException(Object.Name + " is no button");

    public Vector2 CurrentSize => Element.Size;

    public static implicit operator GameObject(UiNode node) => node.Object;

    public UiNode In(GameObject parent)
    {
        Object.Transform.SetParent(parent.Transform, keepWorldPosition: false);
        return this;
    }

    /// <summary>Where in the parent the element hangs; the pivot follows unless set apart.</summary>
    public UiNode Anchor(Vector2 anchor)
    {
        Element.Anchor = anchor;
        return this;
    }

    /// <summary>The element's own point that sits on the anchor (its centre by default).</summary>
    public UiNode Pivot(Vector2 pivot)
    {
        Element.Pivot = pivot;
        return this;
    }

    public UiNode At(float x, float y)
    {
        Element.Position = new Vector2(x, y);
        return this;
    }

    public UiNode Size(float width, float height)
    {
        Element.Size = new Vector2(width, height);
        Element.Stretch = false;
        return this;
    }

    /// <summary>Fills the parent, less a margin on every side.</summary>
    public UiNode Stretch(float margin = 0)
    {
        Element.Stretch = true;
        Element.Margin = margin;
        return this;
    }

    public UiNode Scale(float x, float y)
    {
        Object.Transform.LocalScale = new Vector3(x, y, 1);
        return this;
    }

    public UiNode Tag(string tag)
    {
        Object.Tag = tag;
        return this;
    }

    public UiNode Style(TextStyle style)
    {
        style.ApplyTo(Text);
        return this;
    }

    public UiNode Sprite(Sprite? sprite, bool preserveAspect = false)
    {
        var image = Object.GetComponent<Image>() ?? Object.AddComponent<Image>();
        image.Sprite = sprite;
        image.PreserveAspect = preserveAspect;
        return this;
    }

    public UiNode Color(Color color)
    {
        if (Object.GetComponent<Image>() is { } image)
        {
            image.Color = color;
        }
        else
        {
            Text.Color = color;
        }

        return this;
    }

    public UiNode Fill(float amount)
    {
        Picture.FillAmount = amount;
        return this;
    }

    /// <summary>Touches stop here, so what lies under it cannot be pressed (modal panels).</summary>
    public UiNode BlocksTouches()
    {
        Element.RaycastTarget = true;
        return this;
    }

    /// <summary>Arrows, Tab and Enter reach the buttons inside while this is shown; Esc calls <paramref name="back"/>.</summary>
    public UiNode Focus(Action? back = null)
    {
        var group = Object.AddComponent<FocusGroup>();
        group.Back = back;
        return this;
    }

    public UiNode Hidden()
    {
        Object.SetActive(false);
        return this;
    }

    public UiNode With(Action<UiNode> more)
    {
        more(this);
        return this;
    }
}
