namespace Tavun.Engine.Core;

/// <summary>The immediate-mode GUI runs twice a frame: once to lay out, once to draw.</summary>
public enum GuiPass
{
    Layout,
    Repaint,
}
