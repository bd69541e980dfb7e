using System.Numerics;
using Tavun.Engine.Core;
using Tavun.Engine.Graphics;
using Tavun.Engine.Input;

namespace Tavun.Game.World;

/// <summary>
/// Shifts a decorative layer against the camera and, on a phone, slightly with its tilt. Positions are local, so a
/// layer carried by the camera rig sways about its place in the view; for a layer with no parent local is world.
/// </summary>
public sealed class Parallax : Component
{
    private const float TiltSmoothing = 0.1f;

    // The tilt is turned 45° about x so a phone held at a natural reading angle rests near the middle.
    private static readonly float TiltCos = MathF.Cos(MathF.PI / 4f);
    private static readonly float TiltSin = MathF.Sin(MathF.PI / 4f);

    public SpriteRenderer? backgroundSprite;
    public Vector2 parallaxScale = new(0.25f, 0f);
    public float accelerometerScale = 0.5f;
    public Vector3 startPosition;
    public Vector3 acceleration;
    public Vector3 velocity;

    public override void OnEnable()
    {
        startPosition = Transform.LocalPosition;
        backgroundSprite ??= GameObject.GetComponentInParent<SpriteRenderer>();
    }

    public override void Update()
    {
        if (backgroundSprite is null || Camera.Main is not { } main)
        {
            return;
        }

        // A layer the camera carries keeps still in the view while the camera shakes, so its edges never show.
        var carried = Transform.Parent == main.Transform;
        var centre = backgroundSprite.Bounds.Center;
        var cam = carried ? main.ViewPosition : main.Transform.Position;
        var offset = new Vector3((centre.X - cam.X) * parallaxScale.X, (centre.Y - cam.Y) * parallaxScale.Y, 0f);
        if (Input.HasAccelerometer)
        {
            var dt = Time.DeltaTime;
            acceleration = SmoothDamp(acceleration, Input.Acceleration, ref velocity, dt);
            var a = acceleration;
            var turned = new Vector3(a.X, (a.Y * TiltCos) - (a.Z * TiltSin), (a.Y * TiltSin) + (a.Z * TiltCos));
            offset += turned * MathF.Max(parallaxScale.X, parallaxScale.Y) * accelerometerScale;
        }

        Transform.LocalPosition = startPosition + offset + (carried ? main.ShakeOffset : Vector3.Zero);
    }

    /// <summary>A critically damped spring towards <paramref name="target"/> (the usual cubic fit of its exponential).</summary>
    internal static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 velocity, float dt)
    {
        var omega = 2f / TiltSmoothing;
        var x = omega * dt;
        var decay = 1f / (1f + x + (0.48f * x * x) + (0.235f * x * x * x));
        var change = current - target;
        var temp = (velocity + (omega * change)) * dt;
        velocity = (velocity - (omega * temp)) * decay;
        var result = target + ((change + temp) * decay);

        // Never past the target: a spring that would overshoot stops on it.
        if (dt > 0 && Vector3.Dot(target - current, result - target) > 0)
        {
            result = target;
            velocity = Vector3.Zero;
        }

        return result;
    }
}
