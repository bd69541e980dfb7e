using Tavun.Engine.Core;

namespace Tavun.Game.World;

/// <summary>
/// A view that sinks with the hero between a stage's top and its floor: he is kept a little above the middle, so what
/// lies below him is in sight, and the view waits while he is taken off the field.
/// </summary>
public sealed class FollowView : Component
{
    public Transform? target;

    /// <summary>How far below the view's middle the hero is kept.</summary>
    public float lead = 0.8f;

    public float top;
    public float bottom;
    public float catchUp = 3.5f;

    public override void LateUpdate()
    {
        if (target is null || target.Position.Y > top + 50f)
        {
            return;
        }

        var p = Transform.Position;
        var want = Math.Clamp(target.Position.Y - lead, bottom, top);
        var t = Math.Clamp(catchUp * Time.DeltaTime, 0f, 1f);
        Transform.Position = p with { Y = p.Y + ((want - p.Y) * t) };
    }

    /// <summary>Puts the view where it wants to be at once (the stage's first frame).</summary>
    public void Settle()
    {
        if (target is not null)
        {
            Transform.Position = Transform.Position with { Y = Math.Clamp(target.Position.Y - lead, bottom, top) };
        }
    }
}
