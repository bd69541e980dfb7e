/*
 * Checks landing on one-way tops: a body coming from above stops on a box, while one that rises,
 * moves sideways or starts inside passes through. Build makes a game with one ground box and one
 * body, and Track steps it and gives back the range of heights seen, which the tests compare with
 * the resting height. Crowd builds a larger random scene twice from one seed, so that the broad
 * phase can be compared with the plain scan frame by frame.
 */
using System.Numerics;
using Tavun.Engine.Core;
using Tavun.Engine.Physics;
using Xunit;

namespace Tavun.Engine.Tests.Physics;

public sealed class LandingTests
{
    // The ground's top is at y = 0.5; a resting unit body stands with its centre at y = 1.
    private const float Top = 0.5f;
    /// <summary>
    /// Top plus half the height of a unit body: 0.5 + 0.5 = 1.
    /// </summary>
    private const float Resting = 1f;

    /// <summary>
    /// The caller owns Game and must dispose it; the tests do so with a using right after Build.
    /// </summary>
    private sealed record World(TestGame Game, Rigidbody2D Body, BoxCollider2D Ground);

    private static World Build(float x, float y, Vector2 velocity, bool circle = false, float gravityScale = 1f)
    {
        // Both are filled in by the scene callback, which has to run before the TestGame
        // constructor returns, since the record is made from them straight afterwards.
        Rigidbody2D? body = null;
        BoxCollider2D? ground = null;
        var game = new TestGame(_ =>
        {
            // The ground stays at the origin, so with a size of 4 by 1 it spans x from -2 to 2 and
            // y from -0.5 to 0.5.
            ground = new GameObject("Ground").AddComponent<BoxCollider2D>();
            ground.Size = new Vector2(4, 1);
            var hero = new GameObject("Hero");
            hero.Transform.Position = new Vector3(x, y, 0);
            if (circle)
            {
                hero.AddComponent<CircleCollider2D>().Radius = 0.5f;
            }
            else
            {
                hero.AddComponent<BoxCollider2D>();
            }

            body = hero.AddComponent<Rigidbody2D>();
            body.Velocity = velocity;
            body.GravityScale = gravityScale;
        });
        return new World(game, body!, ground!);
    }

    /// <summary>Steps and returns the lowest and highest centre height seen.</summary>
    private static (float Min, float Max) Track(World w, int frames)
    {
        // Heights are read after each step, so the starting height counts only if the body is
        // still there after a step. With zero frames the two extremes come back unchanged.
        var min = float.MaxValue;
        var max = float.MinValue;
        for (var i = 0; i < frames; i++)
        {
            w.Game.Step();
            var y = w.Body.Transform.Position.Y;
            min = MathF.Min(min, y);
            max = MathF.Max(max, y);
        }

        return (min, max);
    }

    [Theory]
    [InlineData(0f, 3f, 0f, false)]
    [InlineData(1.5f, 3f, 0f, false)]
    [InlineData(0f, 40f, 0f, false)]
    [InlineData(0f, 3f, -30f, false)]
    [InlineData(0f, 3f, 0f, true)]
    public void A_falling_body_lands_on_the_top_and_stays(float x, float y, float vy, bool circle)
    {
        var w = Build(x, y, new Vector2(0, vy), circle);
        using var _ = w.Game;
        // The first run gives the body time to fall and settle. The second measures it at rest,
        // where lowest and highest must both be the resting height, so bobbing fails as well as
        // sinking.
        Track(w, 240);

        var (min, max) = Track(w, 120);

        Assert.Equal(Resting, min, 4);
        Assert.Equal(Resting, max, 4);
        Assert.True(w.Body.Grounded);
        Assert.Equal(0f, w.Body.Velocity.Y);
    }

    [Fact]
    public void A_body_beside_the_top_falls_past_it()
    {
        // A unit body at x = 2.6 reaches left to 2.1, just 0.1 past the ground's edge at 2. The
        // row with x = 1.5 above still overlaps the ground and lands.
        var w = Build(2.6f, 3f, Vector2.Zero);
        using var _ = w.Game;

        var (min, _) = Track(w, 120);

        Assert.True(min < -5, "min " + min);
    }

    [Theory]
    [InlineData(0.2f)]
    [InlineData(0f)]
    [InlineData(-0.9f)]
    public void A_body_starting_inside_the_box_falls_through_without_being_lifted(float y)
    {
        // At y = 0.2 the body's bottom is at -0.3, already below the top at 0.5, so it never
        // crosses the top from above and nothing may hold it.
        var w = Build(0, y, Vector2.Zero);
        using var _ = w.Game;

        var (min, max) = Track(w, 120);

        // Exact on purpose: a single sample above the start would mean the body had been pushed up
        // out of the box.
        Assert.Equal(y, max);
        Assert.True(min < -5, "min " + min);
    }

    [Fact]
    public void A_body_teleported_into_the_box_falls_through()
    {
        var w = Build(0, 3, Vector2.Zero);
        using var _ = w.Game;
        Track(w, 120);
        Assert.True(w.Body.Grounded);

        // The body was grounded a moment ago. Moved to 0.3, its bottom is at -0.2, below the top,
        // and having stood there before must not hold or lift it.
        w.Body.Transform.Position = new Vector3(0, 0.3f, 0);
        var (min, max) = Track(w, 120);

        Assert.Equal(0.3f, max);
        Assert.True(min < -5, "min " + min);
    }

    [Fact]
    public void A_rising_body_passes_up_through_and_then_lands_on_the_top()
    {
        var w = Build(0, -3, new Vector2(0, 12));
        using var _ = w.Game;

        var (_, max) = Track(w, 240);

        // The highest centre less half a body is its bottom. It must have been more than 1 above
        // the top, so the centre rose past 2 and the landing that follows came from above.
        Assert.True(max - 0.5f > Top + 1, "max " + max);
        Assert.Equal(Resting, w.Body.Transform.Position.Y, 4);
        Assert.True(w.Body.Grounded);
    }

    [Fact]
    public void A_body_moving_sideways_through_the_box_is_never_snagged()
    {
        // Without gravity, any change in height could only come from the box. The body's bottom at
        // -0.3 is below the top, so it has to slide through from x = -4 to beyond 4.
        var w = Build(-4, 0.2f, new Vector2(6, 0), gravityScale: 0);
        using var _ = w.Game;

        var (min, max) = Track(w, 90);

        Assert.Equal(0.2f, min);
        Assert.Equal(0.2f, max);
        Assert.True(w.Body.Transform.Position.X > 4);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Switching_a_top_off_and_on_takes_effect_at_once(bool triggerTop)
    {
        var w = Build(0, 3, Vector2.Zero);
        using var _ = w.Game;
        // The ground holds bodies in one of two ways: as a solid trigger (both flags true) or as a
        // plain collider (both false). Hold then flips the one flag that matters in each case.
        w.Ground.IsTrigger = triggerTop;
        w.Ground.Solid = triggerTop;
        Track(w, 120);
        Assert.Equal(Resting, w.Body.Transform.Position.Y, 4);

        Hold(false);
        // Six steps are enough to show that a resting body lets go at once; it must have sunk by
        // more than 0.05.
        w.Game.Step(6);
        Assert.True(w.Body.Transform.Position.Y < Resting - 0.05f);

        // Put back above the ground and stopped, because a body whose bottom is below the top
        // would fall through even with the top on again.
        w.Body.Transform.Position = new Vector3(0, 3, 0);
        w.Body.Velocity = Vector2.Zero;
        Hold(true);
        Track(w, 120);
        Assert.Equal(Resting, w.Body.Transform.Position.Y, 4);

        void Hold(bool on)
        {
            if (triggerTop)
            {
                w.Ground.Solid = on;
            }
            else
            {
                w.Ground.IsTrigger = !on;
            }
        }
    }

    [Fact]
    public void A_solid_trigger_holds_a_body_sunk_by_its_inset_and_keeps_reporting_the_contact()
    {
        var w = Build(0, 3, Vector2.Zero);
        using var _ = w.Game;
        // Only the contact hooks are kept, so whatever else the probe reports cannot change the
        // count below.
        var journal = new Journal("Enter", "Stay", "Exit");
        w.Ground.IsTrigger = true;
        w.Ground.Solid = true;
        w.Ground.SolidInset = 0.1f;
        w.Ground.GameObject.AddComponent(new Probe { Journal = journal });
        // Landing brings the Enter and the first Stays. Take empties the journal, so the next 60
        // frames hold only what a resting contact reports.
        Track(w, 120);
        journal.Take();

        var (min, max) = Track(w, 60);

        // The inset lowers the resting height from 1 to 0.9.
        Assert.Equal(Resting - 0.1f, min, 4);
        Assert.Equal(Resting - 0.1f, max, 4);
        Assert.True(w.Body.Grounded);
        // Contacts are not reported once a frame: 60 frames bring 50 Stays. An Enter or Exit among
        // them would mean that the contact flickered.
        Assert.Equal(50, journal.Entries.Count);
        Assert.All(journal.Entries, e => Assert.Equal("Ground.Stay:Hero", e));
    }
    /// <summary>
    /// A crowd of falling bodies among static clouds, clouds on moving bodies and clouds stacked closer than one
    /// step's fall, so some steps cross two tops: the landing broad phase must put every body where the plain scan does.
    /// </summary>
    [Theory]
    [InlineData(7, 24, 90)]
    [InlineData(11, 64, 240)]
    public void Landing_through_the_broad_phase_matches_the_plain_scan(int seed, int bodies, int clouds)
    {
        var broad = Crowd(seed, bodies, clouds, broadPhase: true);
        var plain = Crowd(seed, bodies, clouds, broadPhase: false);
        using var a = broad.Game;
        using var b = plain.Game;
        // Adds one for each body that is grounded in a frame, so a body at rest counts again and
        // again. The check at the end keeps the test from passing with a crowd that hardly touches
        // a cloud.
        var landings = 0;
        for (var frame = 0; frame < 240; frame++)
        {
            a.Step();
            b.Step();
            for (var i = 0; i < broad.Bodies.Count; i++)
            {
                // Positions are compared exactly and in every frame, so the two ways may not
                // differ even by rounding, and a failure shows up in the frame where they part.
                Assert.Equal(plain.Bodies[i].Transform.Position, broad.Bodies[i].Transform.Position);
                Assert.Equal(plain.Bodies[i].Grounded, broad.Bodies[i].Grounded);
                landings += broad.Bodies[i].Grounded ? 1 : 0;
            }
        }

        Assert.True(landings > bodies, "the crowd should land now and then");
    }

    private static (TestGame Game, List<Rigidbody2D> Bodies) Crowd(int seed, int bodies, int clouds, bool broadPhase)
    {
        var made = new List<Rigidbody2D>();
        var game = new TestGame(_ =>
        {
            // All random values come from this one generator in a fixed order. Both scenes are
            // equal only as long as no draw depends on broadPhase.
            var rng = new Random(seed);
            // The height grows with the number of clouds, 22.5 for 90 and 60 for 240, so they stay
            // equally dense at about four to a unit of height.
            float height = clouds * 0.25f;
            for (var i = 0; i < clouds; i++)
            {
                var cloud = new GameObject("Cloud" + i);
                cloud.Transform.Position = new Vector3((float)(rng.NextDouble() * 12) - 6, (float)(rng.NextDouble() * height), 0);
                var box = cloud.AddComponent<BoxCollider2D>();
                box.Size = new Vector2(0.5f + (float)rng.NextDouble() * 2, 0.3f);
                // Every fourth cloud holds bodies 0.1 below its top, which mixes landing heights
                // that differ from the box edges.
                box.SolidInset = i % 4 == 0 ? 0.1f : 0f;
                // Every ninth cloud drifts upwards at 0.3 and slowly sideways, so tops move while
                // bodies fall on them.
                if (i % 9 == 0)
                {
                    var drift = cloud.AddComponent<Rigidbody2D>();
                    drift.BodyType = BodyType.Kinematic;
                    drift.Velocity = new Vector2((float)rng.NextDouble() - 0.5f, 0.3f);
                }
            }

            for (var i = 0; i < bodies; i++)
            {
                var hero = new GameObject("Body" + i);
                // Bodies start up to 4 above the cloud layer and fall at up to 40, so they meet
                // the tops at many speeds.
                hero.Transform.Position = new Vector3((float)(rng.NextDouble() * 12) - 6, height + (float)(rng.NextDouble() * 4), 0);
                hero.AddComponent<BoxCollider2D>().Size = new Vector2(0.6f, 0.8f);
                var body = hero.AddComponent<Rigidbody2D>();
                body.Velocity = new Vector2((float)rng.NextDouble() - 0.5f, -(float)(rng.NextDouble() * 40));
                made.Add(body);
            }
        });
        // Set after the scene is built and before the test's first step, so it is the one
        // difference between the two games.
        game.Runtime.Physics.BroadPhase = broadPhase;
        return (game, made);
    }
}
