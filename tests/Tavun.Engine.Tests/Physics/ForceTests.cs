/*
 * Checks how impulses, forces and gravity change a body's velocity. Build makes a body of mass 2
 * with gravity off unless asked for, so nothing else acts on it. Steps are as long as the fixed
 * physics step, which makes each frame one physics step.
 */
using System.Numerics;
using Tavun.Engine.Core;
using Tavun.Engine.Physics;
using Xunit;

namespace Tavun.Engine.Tests.Physics;

public sealed class ForceTests
{
    private static (TestGame Game, Rigidbody2D Body) Build(float gravityScale = 0)
    {
        Rigidbody2D? body = null;
        var game = new TestGame(_ =>
        {
            body = new GameObject("Body").AddComponent<Rigidbody2D>();
            body.Mass = 2;
            body.GravityScale = gravityScale;
        });
        return (game, body!);
    }

    [Fact]
    public void An_impulse_changes_the_velocity_at_once_by_impulse_over_mass()
    {
        var (game, body) = Build();
        using var _ = game;

        body.AddForce(new Vector2(10, 4), ForceMode.Impulse);

        Assert.Equal(new Vector2(5, 2), body.Velocity);
        game.Step(5, Clock.FixedDeltaTime);
        Assert.Equal(new Vector2(5, 2), body.Velocity);
        // Five steps of 0.02 s at speed 5 move the body by 0.5.
        Assert.Equal(0.5f, body.Transform.Position.X, 4);
    }

    [Fact]
    public void A_force_acts_over_the_next_step_only()
    {
        var (game, body) = Build();
        using var _ = game;

        body.AddForce(new Vector2(10, 0));
        Assert.Equal(Vector2.Zero, body.Velocity);
        game.Step(1, Clock.FixedDeltaTime);
        // 10 / 2 is an acceleration of 5, and 0.02 s of it gives 0.1.
        Assert.Equal(0.1f, body.Velocity.X, 5);

        game.Step(5, Clock.FixedDeltaTime);
        Assert.Equal(0.1f, body.Velocity.X, 5);
    }

    [Fact]
    public void Gravity_accelerates_a_dynamic_body_but_not_a_kinematic_one()
    {
        var (game, body) = Build(gravityScale: 1);
        using var _ = game;

        // 50 steps of 0.02 s make one second, so the speed equals the acceleration of gravity.
        game.Step(50, Clock.FixedDeltaTime);
        Assert.Equal(-9.81f, body.Velocity.Y, 3);

        body.BodyType = BodyType.Kinematic;
        body.Velocity = new Vector2(1, 0);
        game.Step(50, Clock.FixedDeltaTime);
        Assert.Equal(new Vector2(1, 0), body.Velocity);
    }
}
