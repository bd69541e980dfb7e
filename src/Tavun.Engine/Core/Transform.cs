/*
 * Places an object in a tree and converts points between local and world space. Only local values
 * are stored: world getters climb the Parent chain on each read, and world setters convert back
 * through the parent. TransformPoint applies scale, rotation, then position, and
 * InverseTransformPoint undoes them in the opposite order, so the two must change together.
 * SetParent keeps Parent and the children lists in step.
 */
using System.Numerics;

namespace Tavun.Engine.Core;

/// <summary>Position, scale and z rotation relative to the parent; world values are derived on demand (trees are shallow).</summary>
public sealed class Transform
{
    private readonly List<Transform> children = new();

    internal Transform(GameObject gameObject)
    {
        GameObject = gameObject;
    }

    public GameObject GameObject { get; }

    public Transform? Parent { get; private set; }

    public Vector3 LocalPosition { get; set; }

    public Vector3 LocalScale { get; set; } = Vector3.One;

    /// <summary>Rotation about z in degrees, counter-clockwise as seen by the camera.</summary>
    public float LocalRotation { get; set; }

    public int ChildCount => children.Count;

    public Transform GetChild(int index) => children[index];

    /// <summary>
    /// The live list, not a copy: changing it directly would leave Parent out of step.
    /// </summary>
    internal List<Transform> Children => children;

    public Vector3 Position
    {
        get => Parent is null ? LocalPosition : Parent.TransformPoint(LocalPosition);
        set => LocalPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
    }

    public float Rotation
    {
        get => Parent is null ? LocalRotation : Parent.Rotation + LocalRotation;
        set => LocalRotation = Parent is null ? value : value - Parent.Rotation;
    }

    public Vector3 LossyScale
    {
        get
        {
            if (Parent is null)
            {
                return LocalScale;
            }

            // Multiplied axis by axis, ignoring rotation: 2 above 3 gives 6.
            var p = Parent.LossyScale;
            return new Vector3(p.X * LocalScale.X, p.Y * LocalScale.Y, p.Z * LocalScale.Z);
        }
    }

    public Vector3 TransformPoint(Vector3 local)
    {
        var s = new Vector3(local.X * LocalScale.X, local.Y * LocalScale.Y, local.Z * LocalScale.Z);
        if (LocalRotation != 0)
        {
            var (sin, cos) = MathF.SinCos(LocalRotation * (MathF.PI / 180f));
            s = new Vector3((s.X * cos) - (s.Y * sin), (s.X * sin) + (s.Y * cos), s.Z);
        }

        var p = s + LocalPosition;
        return Parent is null ? p : Parent.TransformPoint(p);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        // Ancestors are undone first, from the root down, which brings the point into the parent's
        // space before this transform's own values apply.
        var p = Parent is null ? world : Parent.InverseTransformPoint(world);
        p -= LocalPosition;
        if (LocalRotation != 0)
        {
            var (sin, cos) = MathF.SinCos(-LocalRotation * (MathF.PI / 180f));
            p = new Vector3((p.X * cos) - (p.Y * sin), (p.X * sin) + (p.Y * cos), p.Z);
        }

        return new Vector3(Div(p.X, LocalScale.X), Div(p.Y, LocalScale.Y), Div(p.Z, LocalScale.Z));
    }

    public void Translate(Vector3 delta) => Position += delta;

    /// <summary>Re-parents, keeping the world position unless told otherwise.</summary>
    public void SetParent(Transform? parent, bool keepWorldPosition = true)
    {
        if (parent == Parent)
        {
            return;
        }

        // Climbs from the new parent; meeting this transform means a cycle, on which the world
        // getters would recurse without end.
        for (var p = parent; p is not null; p = p.Parent)
        {
            if (p == this)
            {
                throw new InvalidOperationException("a transform cannot become its own descendant");
            }
        }

        // Read before Parent changes, since both getters go through it. World x 5 under an
        // unrotated, unscaled parent at x 3 becomes local 2. Scale is not adjusted.
        var world = Position;
        var rot = Rotation;
        Parent?.children.Remove(this);
        Parent = parent;
        parent?.children.Add(this);
        if (keepWorldPosition)
        {
            Position = world;
            Rotation = rot;
        }

        GameObject.OnParentChanged();
    }

    /// <summary>Orbits about the z axis through a point, turning the object with it.</summary>
    public void RotateAround(Vector3 point, float degrees)
    {
        var (sin, cos) = MathF.SinCos(degrees * (MathF.PI / 180f));
        // The offset turns while z stays: (1, 0) about the origin by 90 degrees lands on (0, 1).
        var d = Position - point;
        Position = point + new Vector3((d.X * cos) - (d.Y * sin), (d.X * sin) + (d.Y * cos), d.Z);
        Rotation += degrees;
    }

    /// <summary>
    /// A zero scale yields 0 instead of infinity or NaN, so that axis of the point is lost.
    /// </summary>
    private static float Div(float a, float b) => b == 0 ? 0 : a / b;
}
