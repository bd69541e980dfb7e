using System.Numerics;
using Tavun.Engine.Core;
using Tavun.Engine.UI;

namespace Tavun.Engine.Tests.UI;

/// <summary>Builders and pointer scripts for UI tests; at 540 x 960 one canvas unit is one pixel.</summary>
internal static class UiScene
{
    public static Canvas Canvas(string name = "Canvas", int sortOrder = 0)
    {
        var c = new GameObject(name).AddComponent<Canvas>();
        c.SortOrder = sortOrder;
        return c;
    }

    /// <summary>An element hanging from <paramref name="anchor"/> of its parent (0..1 from the top-left), centred on it.</summary>
    public static UiElement Element(string name, GameObject parent, Vector2 anchor, Vector2 size, bool raycastTarget = true)
    {
        var el = new GameObject(name, parent: parent).AddComponent<UiElement>();
        el.Anchor = anchor;
        el.Size = size;
        el.RaycastTarget = raycastTarget;
        return el;
    }

    public static void Press(TestGame game, Vector2 at)
    {
        game.Input.Pointer = at;
        game.Input.PointerDown = true;
        game.Step();
    }

    public static void Release(TestGame game, Vector2 at)
    {
        game.Input.Pointer = at;
        game.Input.PointerDown = false;
        game.Step();
    }
}
