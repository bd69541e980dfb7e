using System.Numerics;
using Tavun.Engine.Core;
using Tavun.Engine.Graphics;
using Tavun.Engine.Physics;

namespace Tavun.Game.Player;

/// <summary>A stand-alone hero walked by held buttons through physics forces.</summary>
public sealed class PlayerButtonMov : Component
{
    public float speed = 2f;
    public float maxVelocity = 3f;
    public Animator? animator;
    public float animScale = 1f;

    public void PlayerWalkMobileLeft() => Walk(+1);

    public void PlayerWalkMobileRight() => Walk(-1);

    public void PlayerIdleAnimate() => animator?.SetInteger("Walk", 0);

    // The left button faces +x and pushes +x, the right one the reverse: the artwork of this hero faces left.
    private void Walk(int sign)
    {
        animator = GetComponent<Animator>();
        var body = GetComponent<Rigidbody2D>();
        var s = body is not null && maxVelocity > MathF.Abs(body.Velocity.X) ? speed : 0;
        var scale = Transform.LocalScale;
        Transform.LocalScale = scale with { X = sign * animScale };
        animator?.SetInteger("Walk", 1);
        body?.AddForce(new Vector2(sign * s, 0));
    }
}
