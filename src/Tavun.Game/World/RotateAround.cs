using Tavun.Engine.Core;

namespace Tavun.Game.World;

/// <summary>Circles its object about the z axis through <see cref="target"/>, keeping the object's own rotation.</summary>
public sealed class RotateAround : Component
{
    public Transform? target;

    /// <summary>Degrees per second; positive runs counter-clockwise as the camera sees it.</summary>
    public int speed;

    /// <summary>The object's rotation, saved each frame and put back after the orbit step.</summary>
    public float rotation;

    public override void OnEnable()
    {
        // A spirit placed under the ring's centre circles that centre; the object itself only when it has no parent.
        target ??= Transform.Parent ?? Transform;
    }

    public override void Update()
    {
        if (target is null)
        {
            return;
        }

        rotation = Transform.Rotation;
        Transform.RotateAround(target.Position, speed * Time.DeltaTime);
        Transform.Rotation = rotation;
    }
}
