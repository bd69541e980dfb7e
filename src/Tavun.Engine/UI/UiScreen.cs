using Tavun.Engine.Core;

namespace Tavun.Engine.UI;

/// <summary>
/// What the UI shows this frame, read the way the draw pass walks it (canvases by order, each tree depth first):
/// the visible label texts and the buttons a player could press. Hosts and tests use it to read a screen without a
/// window.
/// </summary>
public static class UiScreen
{
    /// <summary>The text of every label that draws this frame, in drawing order.</summary>
    public static void Texts(UiSystem ui, List<string> into)
    {
        foreach (var c in ui.Canvases)
        {
            if (c.IsActiveAndEnabled)
            {
                VisitTexts(c.GameObject, into);
            }
        }
    }

    /// <summary>Every visible, enabled and interactable button, in drawing order.</summary>
    public static void Buttons(UiSystem ui, List<Button> into)
    {
        foreach (var c in ui.Canvases)
        {
            if (c.IsActiveAndEnabled)
            {
                VisitButtons(c.GameObject, into);
            }
        }
    }

    /// <summary>The topmost pressable button of that object name, or null.</summary>
    public static Button? FindButton(UiSystem ui, string name)
    {
        var all = new List<Button>();
        Buttons(ui, all);
        for (var i = all.Count - 1; i >= 0; i--)
        {
            if (all[i].GameObject.Name == name)
            {
                return all[i];
            }
        }

        return null;
    }

    private static void VisitTexts(GameObject o, List<string> into)
    {
        if (!o.ActiveInHierarchy)
        {
            return;
        }

        var label = o.GetComponent<Label>();
        if (label is not null && label.Enabled && label.Color.A > 0 && label.Text.Length > 0 && o.GetComponent<UiElement>() is not null)
        {
            into.Add(label.Text);
        }

        for (var i = 0; i < o.ChildCount; i++)
        {
            VisitTexts(o.GetChild(i), into);
        }
    }

    private static void VisitButtons(GameObject o, List<Button> into)
    {
        if (!o.ActiveInHierarchy)
        {
            return;
        }

        var b = o.GetComponent<Button>();
        if (b is not null && b.Enabled && b.Interactable)
        {
            into.Add(b);
        }

        for (var i = 0; i < o.ChildCount; i++)
        {
            VisitButtons(o.GetChild(i), into);
        }
    }
}
