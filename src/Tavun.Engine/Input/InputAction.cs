namespace Tavun.Engine.Input;

/// <summary>What the player can bind to keys and pad buttons.</summary>
public enum InputAction
{
    WalkLeft,
    WalkRight,
    Start,
    Dash,
    Pause,
    Back,
    FullScreen,
    Screenshot,
}
