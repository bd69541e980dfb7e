using Tavun.Engine.Core;

namespace Tavun.Game.Tutorial;

/// <summary>
/// The view of a tutorial stage: it sinks with the hero as he drops from cloud to cloud and rises after a teleport,
/// between the stage's top and its ground, so a lesson is never lost to a view that ran ahead.
/// </summary>
public sealed class StageFollow : Component
{
    public Transform? target;

    /// <summary>How far below the view's middle the hero is kept.</summary>
    public float lead = 0.6f;
    public float top;
    public float bottom;
    public float catchUp = 4f;

    public override void LateUpdate()
    {
        if (target is null || target.Position.Y > 50f)
        {
            // The hero is taken off the field while he dies: the view waits where it is.
            return;
        }

        var p = Transform.Position;
        var want = Math.Clamp(target.Position.Y + lead, bottom, top);
        // In real time: a slow-motion zone holds the hero, and the view settles over him while he waits for the tap.
        var t = Math.Clamp(catchUp * Time.UnscaledDeltaTime, 0, 1);
        Transform.Position = p with { Y = p.Y + ((want - p.Y) * t) };
    }
}
