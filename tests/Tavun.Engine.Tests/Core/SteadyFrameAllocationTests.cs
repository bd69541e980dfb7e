/*
 * Guards the rule that a running game allocates no managed memory per frame, using a scene that
 * mixes physics, triggers, sprites, animation, a coroutine, camera shake and UI. The scene is
 * built in the TestGame callback, stepped long enough to warm up, and then measured over 100
 * frames with the current thread's allocation counter. Patrol and ScoreKeeper keep the scene busy
 * during the measurement, and the crossing count and the empty error log show that the work really
 * took place.
 */
using System.Collections;
using System.Numerics;
using Tavun.Engine.Core;
using Tavun.Engine.Graphics;
using Tavun.Engine.Physics;
using Tavun.Engine.UI;
using Xunit;

namespace Tavun.Engine.Tests.Core;

[Collection(AllocationCollection.Name)]
public sealed class SteadyFrameAllocationTests
{
    /// <summary>Paces left and right through the middle of the view, crossing the trigger zone again and again.</summary>
    private sealed class Patrol : Component
    {
        public int Crossings;

        /// <summary>
        /// The coroutine object is created once here, during warm-up, so the measured frames only
        /// resume it.
        /// </summary>
        public override void Start() => StartCoroutine(Pulse());

        public override void FixedUpdate()
        {
            var body = GetComponent<Rigidbody2D>()!;
            var x = Transform.Position.X;
            // The velocity sign is tested along with the position because the walker can still be
            // beyond the limit one step after turning. At x = 2.05 moving right it flips to the
            // left; on the next step x may still exceed 2, and without the sign test it would flip
            // back and stick at the edge.
            if ((x > 2 && body.Velocity.X > 0) || (x < -2 && body.Velocity.X < 0))
            {
                body.Velocity = new Vector2(-body.Velocity.X, 0);
            }
        }

        public override void OnTriggerEnter2D(Collider2D other) => Crossings++;

        private IEnumerator Pulse()
        {
            while (true)
            {
                // The scale swings between 0.9 and 1.1, so the walker's transform changes in every
                // frame that is measured.
                Transform.LocalScale = Vector3.One * (1 + (0.1f * MathF.Sin(Time.Now * 4)));
                yield return null;
            }
        }
    }

    private sealed class ScoreKeeper : Component
    {
        public Label? Label;

        /// <summary>
        /// Sets the same number each frame, so the measurement covers a repeated SetNumber call,
        /// not a change of digits.
        /// </summary>
        public override void Update() => Label!.SetNumber(1234);
    }

    [Fact]
    public void A_steady_frame_allocates_nothing()
    {
        Patrol? patrol = null;
        using var game = new TestGame(_ =>
        {
            var sprite = Art.Square();
            var cam = new GameObject("Camera", "MainCamera").AddComponent<Camera>();
            cam.Transform.Position = new Vector3(0, 0, -10);
            cam.GameObject.AddComponent<Tavun.Engine.Packages.CameraShaker>();

            var ground = new GameObject("Ground");
            ground.Transform.Position = new Vector3(0, -3, 0);
            ground.AddComponent<BoxCollider2D>().Size = new Vector2(6, 1);
            ground.AddComponent<SpriteRenderer>().Sprite = sprite;

            for (var i = 0; i < 3; i++)
            {
                var rock = new GameObject("Rock" + i);
                rock.Transform.Position = new Vector3(-1.5f + (1.5f * i), 1 + i, 0);
                rock.AddComponent<BoxCollider2D>();
                rock.AddComponent<Rigidbody2D>();
                rock.AddComponent<SpriteRenderer>().Sprite = sprite;
                var anim = rock.AddComponent<Animator>();
                // Two frames at different sizes make the animator swap sprites while the frames
                // are counted.
                anim.Controller = ClipController.Single(new Clip("spin", [sprite, Art.Square(1.1f)], 8));
            }

            var zone = new GameObject("Zone");
            zone.AddComponent<CircleCollider2D>().IsTrigger = true;
            zone.AddComponent<SpriteRenderer>().Sprite = sprite;

            var walker = new GameObject("Walker");
            walker.Transform.Position = new Vector3(-2, 0, 0);
            walker.AddComponent<BoxCollider2D>().IsTrigger = true;
            var body = walker.AddComponent<Rigidbody2D>();
            body.BodyType = BodyType.Kinematic;
            // Starting at x = -2 with 4 units per second, the walker needs about a second for each
            // pass over the zone at the origin.
            body.Velocity = new Vector2(4, 0);
            walker.AddComponent<SpriteRenderer>().Sprite = sprite;
            patrol = walker.AddComponent<Patrol>();

            var canvas = new GameObject("Canvas").AddComponent<Canvas>();
            var el = new GameObject("Score", parent: canvas.GameObject).AddComponent<UiElement>();
            el.Size = new Vector2(300, 60);
            var label = el.GameObject.AddComponent<Label>();
            label.Text = "<color=#ffcc00>Score</color> 0";
            el.GameObject.AddComponent<ScoreKeeper>().Label = label;
            el.GameObject.AddComponent<Image>();
        });

        // Everything allocated once, such as grown buffers and first-use code paths, has to fall
        // within these frames and not in the 100 that follow.
        game.Step(240);
        var before = GC.GetAllocatedBytesForCurrentThread();
        game.Step(100);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Checked first so that a scene where nothing moves cannot pass; the count includes
        // crossings made during the warm-up.
        Assert.True(patrol!.Crossings > 2, "the walker crossed the zone " + patrol.Crossings + " times");
        Assert.Equal(0, allocated);
        Assert.Empty(game.Runtime.Logger.Errors);
    }
}
