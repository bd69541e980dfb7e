using Tavun.Engine.Core;

namespace Tavun.Engine.Packages;

/// <summary>
/// One icon of the level-select grid: its level's index and name, and its two label texts (the one shown while the
/// level is playable and the one shown while it is locked). The grid draws the labels of the icon in focus.
/// </summary>
public sealed class LevelIcon : Component
{
    public int Index { get; set; }

    public string LevelName { get; set; } = string.Empty;

    /// <summary>Label text while the level can be played.</summary>
    public string PlayText { get; set; } = string.Empty;

    /// <summary>Label text while the level is locked.</summary>
    public string LockText { get; set; } = string.Empty;

    /// <summary>Locked by progress: the level before it is not completed.</summary>
    public bool IsLocked => LevelSelect.Instance.IsLocked(LevelName);

    public bool IsCompleted => LevelSelect.Instance.IsCompleted(LevelName);

    /// <summary>The label the package shows for this icon now.</summary>
    public string Caption => IsLocked ? LockText : PlayText;
}
