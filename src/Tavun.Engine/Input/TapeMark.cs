namespace Tavun.Engine.Input;

/// <summary>Something a host did between two frames that a replay must do again at the same place.</summary>
public enum TapeMark : byte
{
    /// <summary>The scene switched at the end of this frame (a window holds a switch for its art as long as it takes).</summary>
    Switch = 1,

    /// <summary>The playfield took a new size before this frame: A × B pixels.</summary>
    Size = 2,

    /// <summary>The window lost the focus before this frame.</summary>
    FocusLost = 3,

    /// <summary>A host action (a script's line) ran before this frame.</summary>
    ActionBefore = 4,

    /// <summary>A host action ran after this frame.</summary>
    ActionAfter = 5,
}
