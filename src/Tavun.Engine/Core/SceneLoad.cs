namespace Tavun.Engine.Core;

/// <summary>
/// A background load: progress climbs to 0.9 while the scene "loads" and the new scene replaces the old one once
/// activation is allowed (or at once, when it was never held).
/// </summary>
public sealed class SceneLoad
{
    internal SceneLoad(SceneEntry entry, int frames)
    {
        Entry = entry;
        FramesNeeded = Math.Max(1, frames);
    }

    internal SceneEntry Entry { get; }

    internal int FramesNeeded { get; }

    internal int FramesDone { get; set; }

    public bool AllowSceneActivation { get; set; } = true;

    public float Progress => IsDone ? 1f : Math.Min(0.9f, 0.9f * FramesDone / FramesNeeded);

    public bool IsDone { get; internal set; }
}
