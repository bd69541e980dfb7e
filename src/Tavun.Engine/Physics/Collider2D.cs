using System.Numerics;
using Tavun.Engine.Core;

namespace Tavun.Engine.Physics;

/// <summary>
/// A box or circle. Triggers report contacts; solid colliders hold dynamic bodies up, from above only, so a hero
/// passes through a cloud from below or after a teleport and lands on it when falling onto its top.
/// </summary>
public abstract class Collider2D : Component
{
    private static int nextId;
    private bool isTrigger;
    private bool solid;

    protected Collider2D()
    {
        Id = Interlocked.Increment(ref nextId);
    }

    public Vector2 Offset { get; set; }

    public bool IsTrigger
    {
        get => isTrigger;
        set => SetSolidity(ref isTrigger, value);
    }

    /// <summary>
    /// Holds dynamic bodies up from above even when it is a trigger, so one collider both reports contacts and
    /// carries the hero. Non-trigger colliders are always solid.
    /// </summary>
    public bool Solid
    {
        get => solid;
        set => SetSolidity(ref solid, value);
    }

    /// <summary>How far below the collider's top the solid surface lies, so a body at rest overlaps it and keeps touching.</summary>
    public float SolidInset { get; set; }

    internal bool IsSolid => Solid || !IsTrigger;

    /// <summary>Internal identity for contact pairs.</summary>
    internal int Id { get; private set; }

    /// <summary>The body this collider moves with: its own object's or an ancestor's.</summary>
    public Rigidbody2D? AttachedRigidbody => GameObject.GetComponentInParent<Rigidbody2D>();

    internal Rigidbody2D? CachedBody { get; set; }

    /// <summary>Where the physics world keeps this collider in its list, set when the world regroups.</summary>
    internal int PhysicsIndex { get; set; } = -1;

    public abstract Aabb Bounds { get; }

    /// <summary>The same bounds as if the object stood at another world position (used by the solid step).</summary>
    public abstract Aabb BoundsAt(Vector3 objectPosition);

    public Vector2 WorldCenter
    {
        get
        {
            var p = Transform.TransformPoint(new Vector3(Offset, 0));
            return new Vector2(p.X, p.Y);
        }
    }

    public abstract bool Overlaps(Collider2D other);

    // The world keeps its solids in a list; a switch regroups them before the next step, so a cloud turned
    // trigger stops holding bodies at once.
    private void SetSolidity(ref bool field, bool value)
    {
        if (field != value)
        {
            field = value;
            Runtime.TryCurrent?.Physics.Invalidate();
        }
    }

    public override void OnEnable() => Runtime.Current.Physics.Add(this);

    public override void OnDisable() => Runtime.Current.Physics.Remove(this);

    protected override void OnCloned() => Id = Interlocked.Increment(ref nextId);
}
