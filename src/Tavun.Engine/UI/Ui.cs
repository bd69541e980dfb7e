using Tavun.Engine.Core;
using Tavun.Engine.Graphics;

namespace Tavun.Engine.UI;

/// <summary>
/// Starts a UI object that is then laid out by name, one property a call:
/// <code>
/// var canvas = Ui.Canvas("Canvas", order: 10);
/// Ui.Label("Score", "0").In(canvas).Anchor(Anchors.Top).At(0, 34).Size(220, 44).Style(Styles.Counter);
/// Ui.Image("Shade").In(canvas).Stretch().Color(Palette.Dim).BlocksTouches();
/// Ui.Button("Resume", pause.ResumeButton).In(box).Anchor(Anchors.Top).At(0, 150).Size(300, 70);
/// </code>
/// Positions are canvas units (540 wide, y down) from the anchor to the element's pivot (its centre unless set).
/// </summary>
public static class Ui
{
    /// <summary>A root that draws its tree over the playfield; higher orders draw on top and take touches first.</summary>
    public static UiNode Canvas(string name, int order, string tag = "Untagged")
    {
        var o = new GameObject(name, tag);
        o.AddComponent<Canvas>().SortOrder = order;
        var node = new UiNode(o);
        node.Stretch();
        return node;
    }

    /// <summary>An empty element that groups and positions its children.</summary>
    public static UiNode Node(string name) => new(new GameObject(name));

    public static UiNode Image(string name, Sprite? sprite = null)
    {
        var node = Node(name);
        var image = node.Object.AddComponent<Image>();
        image.Sprite = sprite;
        return node;
    }

    public static UiNode Label(string name, string text)
    {
        var node = Node(name);
        node.Object.AddComponent<Label>().Text = text;
        return node;
    }

    /// <summary>A pressable element: an image that takes touches, with the handler on its button.</summary>
    public static UiNode Button(string name, Action onClick)
    {
        var node = Image(name);
        node.Element.RaycastTarget = true;
        node.Object.AddComponent<Button>().Clicked += onClick;
        return node;
    }
}
