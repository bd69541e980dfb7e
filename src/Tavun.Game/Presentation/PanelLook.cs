namespace Tavun.Game.Presentation;

/// <summary>The panel skins: wood for modal boxes, dark for counters and rows, paper for guides.</summary>
public enum PanelLook
{
    Wood,
    Dark,
    Paper,
}
