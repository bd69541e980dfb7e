using System.Numerics;
using Tavun.Engine.Core;
using Tavun.Engine.Graphics;

namespace Tavun.Game.World;

/// <summary>
/// The comet tail of a spirit: shown once the spirit's renderer takes <see cref="trailMaterial"/>, laid along the path
/// it has come by, longer the faster it goes, and as faded as the spirit itself. It also turns the spirit to face the
/// way it runs.
/// </summary>
public sealed class SpiritTrail : Component
{
    public SpriteRenderer? body;
    public SpriteRenderer? trail;
    public Material trailMaterial = Material.Glowing;

    /// <summary>Orbit speed in units a second at which the tail reaches its full length.</summary>
    public float fullSpeed = 12f;

    private Vector3 last;
    private bool seen;

    public override void OnEnable()
    {
        last = Transform.Position;
        seen = false;
    }

    public override void LateUpdate()
    {
        if (body is null || trail is null)
        {
            return;
        }

        var now = Transform.Position;
        var step = new Vector2(now.X - last.X, now.Y - last.Y);
        last = now;
        var dt = Time.DeltaTime;

        // The spirit faces the way it runs.
        if (MathF.Abs(step.X) > 1e-4f)
        {
            body.FlipX = step.X < 0;
        }

        var on = body.Material == trailMaterial && dt > 0 && step.LengthSquared() > 1e-8f;
        trail.Enabled = on && seen;
        seen = true;
        if (!on)
        {
            return;
        }

        var speed = step.Length() / dt;
        var t = trail.Transform;
        t.Rotation = MathF.Atan2(step.Y, step.X) * (180f / MathF.PI);
        var length = Math.Clamp(speed / fullSpeed, 0.25f, 1.2f);
        t.LocalScale = new Vector3(length, 0.8f + (0.2f * length), 1);
        trail.Color = trail.Color with { A = body.Color.A * 0.9f };
    }
}
