/*
 * Covers hazard behaviour: arming and death by shield in DeadlyScript, the edge-to-edge patrol in
 * DealdyMovementScript and the path in DeadlyMovmentScript2. The DeadlyScript tests share a helper
 * that loads a scene with one hazard and returns it after its first frame; the movement tests
 * build their own scenes because positions and names matter there. Contacts are simulated by
 * calling the trigger handler, while timed effects and movement are driven by stepping fixed 1/60
 * s frames.
 */
using System.Numerics;
using Tavun.Engine.Core;
using Tavun.Engine.Graphics;
using Tavun.Game.World;
using Xunit;

namespace Tavun.Game.Tests.World;

public sealed class HazardTests
{
    /// <summary>
    /// The children are attached switched off and after the script is added, so one found switched
    /// on later was switched on by the script. The sprite is added only on request, for the test
    /// that depends on the hazard being seen.
    /// </summary>
    private static DeadlyScript Hazard(WorldHarness game, int children = 0, bool visible = false)
    {
        DeadlyScript? script = null;
        game.Load(_ =>
        {
            WorldHarness.MainCamera();
            var obj = WorldHarness.Boxed("Thorns", "Deadly");
            if (visible)
            {
                obj.AddComponent<SpriteRenderer>().Sprite = WorldHarness.Square();
            }

            obj.AddComponent<Animator>();
            script = obj.AddComponent<DeadlyScript>();
            for (var i = 0; i < children; i++)
            {
                new GameObject("part" + i, "Untagged", obj).SetActive(false);
            }
        });
        return script!;
    }

    /// <summary>One letter per child: "+" switched on, "-" off.</summary>
    private static string ChildStates(GameObject obj) =>
        string.Concat(Enumerable.Range(0, obj.ChildCount).Select(i => obj.GetChild(i).ActiveSelf ? "+" : "-"));

    /// <summary>
    /// Three children give "++-": the third is left as it was. With no children the script must
    /// cope with an empty parent.
    /// </summary>
    [Theory]
    [InlineData(0, "")]
    [InlineData(1, "+")]
    [InlineData(3, "++-")]
    public void The_first_two_children_are_switched_on_at_creation_and_on_disable(int children, string expected)
    {
        using var game = new WorldHarness();
        var hazard = Hazard(game, children);
        var obj = hazard.GameObject;
        Assert.Equal(expected, ChildStates(obj));

        // Everything is switched off again so that the second check can only be satisfied by what
        // happens on disable.
        for (var i = 0; i < obj.ChildCount; i++)
        {
            obj.GetChild(i).SetActive(false);
        }

        // Lowered so that the final assertion shows that disabling rearms the hazard.
        hazard.animationQue = false;
        obj.SetActive(false);

        Assert.Equal(expected, ChildStates(obj));
        Assert.True(hazard.animationQue);
    }

    [Fact]
    public void The_shield_destroys_an_armed_hazard_once_and_retires_it_after_the_death()
    {
        using var game = new WorldHarness();
        var hazard = Hazard(game);
        var animator = hazard.GetComponent<Animator>()!;
        var shield = WorldHarness.ColliderOf(WorldHarness.Boxed("shield", "TavunSheild"));
        var hero = WorldHarness.ColliderOf(WorldHarness.Boxed("Tavun", "Player"));

        // Contact with the hero leaves the hazard armed; only then is the shield tried, which
        // disarms it and starts the death.
        hazard.OnTriggerEnter2D(hero);
        Assert.True(hazard.animationQue);

        hazard.OnTriggerEnter2D(shield);
        Assert.False(hazard.animationQue);
        Assert.Equal(1, animator.GetInteger(DeadlyScript.DeathParameter));

        // 0.32 s is 19.2 frames, rounded up to 20. By then the death parameter is back at 0, but
        // the object is still active, so the reset comes before the retirement.
        game.StepSeconds(0.32f);
        Assert.Equal(0, animator.GetInteger(DeadlyScript.DeathParameter));
        Assert.True(hazard.GameObject.ActiveSelf);

        // Still disarmed: a second contact neither restarts the death nor keeps the hazard from retiring.
        hazard.OnTriggerEnter2D(shield);
        Assert.Equal(0, animator.GetInteger(DeadlyScript.DeathParameter));

        game.StepSeconds(0.1f);
        Assert.False(hazard.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_hazard_seen_again_after_an_interrupted_death_is_armed_at_rest()
    {
        using var game = new WorldHarness();
        var hazard = Hazard(game, visible: true);
        var animator = hazard.GetComponent<Animator>()!;
        hazard.OnTriggerEnter2D(WorldHarness.ColliderOf(WorldHarness.Boxed("shield", "TavunSheild")));
        // Stopping the coroutines cuts the death short, leaving the parameter at 1 and the hazard
        // disarmed with nothing left running to undo it.
        hazard.StopAllCoroutines();

        // Fifty units up is outside the view. The frame there must change nothing, which shows
        // that the reset belongs to coming back into view and not to leaving it.
        hazard.Transform.Position = new Vector3(0, 50, 0);
        game.Step();
        Assert.Equal(1, animator.GetInteger(DeadlyScript.DeathParameter));
        Assert.False(hazard.animationQue);

        hazard.Transform.Position = Vector3.Zero;
        game.Step();
        Assert.Equal(0, animator.GetInteger(DeadlyScript.DeathParameter));
        Assert.True(hazard.animationQue);
    }

    /// <summary>
    /// Starting at x = 3 beyond an edge at 2.5, the patrol turns left and moves in the same frame:
    /// 3 - 1/60 is about 2.983. From -3 it mirrors this to about -2.983, and FlipX is set only when
    /// heading right. The height is not touched.
    /// </summary>
    [Fact]
    public void A_patrol_turns_at_both_screen_edges_and_faces_its_way()
    {
        using var game = new WorldHarness();
        DealdyMovementScript? patrol = null;
        game.Load(_ =>
        {
            WorldHarness.MainCamera();
            var obj = new GameObject("Snake", "Deadly");
            obj.Transform.Position = new Vector3(3f, -1f, 0);
            obj.AddComponent<SpriteRenderer>();
            patrol = obj.AddComponent<DealdyMovementScript>();
        });
        var renderer = patrol!.GetComponent<SpriteRenderer>()!;

        // The view is 2.5 units to each side here; the first frame already found the hazard beyond the right edge.
        Assert.Equal(2.5f, patrol.boundaries.X, 4);
        Assert.True(patrol.SpinLeft && !patrol.SpinRight);
        Assert.False(renderer.FlipX);
        Assert.Equal(3f - WorldHarness.Frame, patrol.Transform.Position.X, 4);

        patrol.Transform.Position = new Vector3(-3f, -1f, 0);
        game.Step();

        Assert.True(patrol.SpinRight && !patrol.SpinLeft);
        Assert.True(renderer.FlipX);
        Assert.Equal(-3f + WorldHarness.Frame, patrol.Transform.Position.X, 4);
        Assert.Equal(-1f, patrol.Transform.Position.Y);
    }

    /// <summary>
    /// The object's name picks the centre: the sine kind takes sineSpawnDistance, the circle kind
    /// circleSpawnDistance, and the black hole keeps its own originalY of 2.5. The object's
    /// starting height of -4 is used by none of them.
    /// </summary>
    [Theory]
    [InlineData("ZambeziDarkExpanderbleSine(Clone)", -7f)]
    [InlineData("ZambeziPlatform3Circle(Clone)", -9f)]
    [InlineData("ZambeziDarkBlackHole(Clone)", 2.5f)]
    public void A_path_centres_on_the_height_the_spawner_last_gave_it(string name, float centre)
    {
        using var game = new WorldHarness();
        DeadlyMovmentScript2? path = null;
        game.Load(_ =>
        {
            var spawner = new GameObject("Spawner", "Spawner").AddComponent<CloudSpawnerScript>();
            spawner.sineSpawnDistance = -7f;
            spawner.circleSpawnDistance = -9f;
            var obj = new GameObject(name, "Deadly");
            obj.Transform.Position = new Vector3(1.3f, -4f, 0);
            path = obj.AddComponent<DeadlyMovmentScript2>();
            path.originalY = 2.5f;
        });

        // Load has already run one frame, so 29 more make 30, or 0.5 s. The expected x is then 2 *
        // cos(0.5), about 1.755, in place of the starting 1.3.
        game.Step(29);

        // Half a second along the path: the ellipse sets x as well, whatever x the spawner chose.
        var t = 30 * WorldHarness.Frame;
        var p = path!.Transform.LocalPosition;
        Assert.Equal(t, path.index, 4);
        Assert.Equal(2f * MathF.Cos(t), p.X, 4);
        Assert.Equal(centre, p.Y);
    }
}
