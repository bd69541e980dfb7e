namespace Tavun.Game.Presentation;

/// <summary>The button skins: green goes on, red goes back or ends, blue leads to another screen, gold is a tool.</summary>
public enum ButtonLook
{
    Gold,
    Green,
    Red,
    Blue,
    Grey,
}
