using Tavun.Engine.UI;
using Tavun.Game.Menus;

namespace Tavun.Game.Scenes;

/// <summary>Marks one-line labels that must shrink rather than overflow when a language's words are longer.</summary>
internal static class LabelFitting
{
    public static Label Fit(this Label label)
    {
        if (label.GameObject.GetComponent<FitLabel>() is null)
        {
            label.GameObject.AddComponent<FitLabel>();
        }

        return label;
    }

    public static UiNode Fit(this UiNode node)
    {
        node.Text.Fit();
        return node;
    }
}
