/*
 * Moves the camera part of the way towards a point beside its target each frame.
 */
using System.Numerics;
using Tavun.Engine.Core;

namespace Tavun.Game.World;

/// <summary>A plain follow camera for scenes with an object named "Character".</summary>
public sealed class CameraController : Component
{
    public Transform? target;
    public float trackingSpeed = 2f;

    public override void OnEnable()
    {
        target ??= GameObject.Scene?.Find("Character")?.Transform;
    }

    public override void Update()
    {
        if (target is null)
        {
            return;
        }

        var t = target.Position;
        var goal = new Vector3(t.X + 1f, t.Y, -15f);
        // At speed 2 and 1/60 second this closes a tenth of the gap; the clamp stops a long frame
        // from overshooting.
        var factor = Math.Clamp(trackingSpeed * 3f * Time.DeltaTime, 0f, 1f);
        Transform.Position = Vector3.Lerp(Transform.Position, goal, factor);
    }
}
