namespace Tavun.Engine.Input;

/// <summary>What the player used last, so prompts can name the right keys or buttons.</summary>
public enum InputDevice
{
    Keyboard,
    Pad,

    /// <summary>The mouse or a touch screen.</summary>
    Pointer,
}
