namespace Tavun.Engine.Input;

/// <summary>The keys the game reads; backends map their own codes onto these.</summary>
public enum Key
{
    None,
    Left,
    Right,
    Up,
    Down,
    A,
    D,
    Space,
    Enter,
    Escape,
    Tab,
    F11,
    F12,

    /// <summary>Either shift key: held with Tab it walks the focus backwards.</summary>
    Shift,
}
