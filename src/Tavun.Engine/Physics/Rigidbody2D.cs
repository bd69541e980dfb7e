using System.Numerics;
using Tavun.Engine.Core;

namespace Tavun.Engine.Physics;

/// <summary>A 2D body; its position is the object's world position.</summary>
public sealed class Rigidbody2D : Component
{
    public BodyType BodyType { get; set; } = BodyType.Dynamic;

    public Vector2 Velocity { get; set; }

    public float GravityScale { get; set; } = 1f;

    public float Mass { get; set; } = 1f;

    /// <summary>Linear damping per second.</summary>
    public float Drag { get; set; }

    /// <summary>Largest falling speed; 0 means none.</summary>
    public float MaxFallSpeed { get; set; }

    internal Vector2 PendingForce { get; set; }

    /// <summary>Set by the step when the body rests on a solid top.</summary>
    public bool Grounded { get; internal set; }

    public void AddForce(Vector2 force, ForceMode mode = ForceMode.Force)
    {
        var m = Mass <= 0 ? 1f : Mass;
        if (mode == ForceMode.Impulse)
        {
            Velocity += force / m;
        }
        else
        {
            PendingForce += force;
        }
    }

    public override void OnEnable() => Runtime.Current.Physics.Add(this);

    public override void OnDisable() => Runtime.Current.Physics.Remove(this);

    protected override void OnCloned() => PendingForce = Vector2.Zero;
}
