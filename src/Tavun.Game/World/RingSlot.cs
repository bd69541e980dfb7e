using System.Numerics;
using Tavun.Engine.Core;

namespace Tavun.Game.World;

/// <summary>
/// Keeps a ring even: a spirit called in takes its place a fixed share of the circle behind the one that leads, however
/// far the leader has run meanwhile (frame times vary, and a fixed start point could land on a spirit already there).
/// </summary>
public sealed class RingSlot : Component
{
    public Transform? lead;
    public Transform? centre;

    /// <summary>Places behind the leader, each <see cref="count"/>th of a turn.</summary>
    public int slot;

    public int count = 5;

    public override void OnEnable()
    {
        if (lead is null || centre is null || ReferenceEquals(lead, Transform) || !lead.GameObject.ActiveInHierarchy || count <= 0)
        {
            return;
        }

        var c = centre.Position;
        var d = lead.Position - c;
        var (sin, cos) = MathF.SinCos(-slot * MathF.Tau / count);
        var z = Transform.Position.Z;
        Transform.Position = new Vector3(c.X + (d.X * cos) - (d.Y * sin), c.Y + (d.X * sin) + (d.Y * cos), z);
    }
}
