/*
 * Exercises the background column, the camera stop and the parallax layer in small scenes built
 * through WorldHarness. The column tests lay out three strips, switch some off to stand for
 * retired ones, set the score and pass a strip's collider straight to the spawner's trigger
 * handler. They then read back positions, dens, sprites and lastY. The multiplier comes from the
 * harness store and the score from RunCounters.Current, so both are set before a strip arrives.
 * The camera test moves a ground object through a real trigger zone over stepped frames, and the
 * parallax test checks the position left by loading alone.
 */
using System.Numerics;
using Tavun.Engine.Core;
using Tavun.Engine.Graphics;
using Tavun.Engine.Physics;
using Tavun.Game.Player;
using Tavun.Game.State;
using Tavun.Game.World;
using Xunit;

namespace Tavun.Game.Tests.World;

public sealed class BackgroundTests
{
    private const float StripHeight = 10f;
    /// <summary>
    /// Multiplies the collider height rather than adding to it: strips of height 10 are recycled 15
    /// units apart.
    /// </summary>
    private const float Spacing = 1.5f;

    private sealed class Column
    {
        public BGSpawner Spawner { get; set; } = null!;

        public List<GameObject> Strips { get; } = new();

        /// <summary>
        /// Plain and End are separate instances, so Assert.Same can tell by reference which of the
        /// two a strip is showing.
        /// </summary>
        public Sprite Plain { get; } = WorldHarness.Square();

        public Sprite End { get; } = WorldHarness.Square();
    }

    /// <summary>Three strips edge to edge at y 0, -10 and -20, each with its den and door switched off.</summary>
    private static Column Strips(WorldHarness game)
    {
        var column = new Column();
        game.Load(_ =>
        {
            new GameObject("Camera rig", "CameraMover").AddComponent<CameraScript>();
            column.Spawner = new GameObject("BG spawner", "BGSpawner").AddComponent<BGSpawner>();
            column.Spawner.endBG = column.End;
            column.Spawner.spawnDistance = Spacing;
            for (var i = 0; i < 3; i++)
            {
                var strip = new GameObject("strip" + i, "Background");
                // The x of 0.5 and z of 2 are deliberately not zero, so a recycled strip that lost
                // either one would fail the position check.
                strip.Transform.Position = new Vector3(0.5f, -StripHeight * i, 2f);
                var box = strip.AddComponent<BoxCollider2D>();
                box.IsTrigger = true;
                box.Size = new Vector2(4f, StripHeight);
                strip.AddComponent<SpriteRenderer>().Sprite = column.Plain;
                var den = new GameObject("Den", "Untagged", strip);
                new GameObject("Door", "Untagged", den).AddComponent<Animator>();
                // The den starts off so that an active den after the arrival can only come from
                // the spawner closing the level.
                den.SetActive(false);
                column.Strips.Add(strip);
            }
        });
        return column;
    }

    /// <summary>
    /// Calls the handler directly, with no physics step, so a test decides exactly which strip
    /// arrives and how often.
    /// </summary>
    private static void Arrive(Column column, int strip) =>
        column.Spawner.OnTriggerEnter2D(WorldHarness.ColliderOf(column.Strips[strip]));

    /// <summary>
    /// The pairs one point apart pin the comparison as "at least": 5999 keeps 2_Flamingo running
    /// and 6000 closes it. A multiplier of 0 lets a score of 0 close 16_Kribi, and the unlisted
    /// scene name "Elsewhere" also closes at 0.
    /// </summary>
    [Theory]
    [InlineData("2_Flamingo", 1, 5999, false)]
    [InlineData("2_Flamingo", 1, 6000, true)]
    [InlineData("13_TreeDelta", 2, 51999, false)]
    [InlineData("13_TreeDelta", 2, 52000, true)]
    [InlineData("0_TutorialStage3", 1, 4000, true)]
    [InlineData("16_Kribi", 1, 34999, false)]
    [InlineData("16_Kribi", 0, 0, true)]
    [InlineData("Elsewhere", 1, 0, true)]
    public void The_lowest_strip_closes_the_level_at_the_target_and_recycles_below_it(string scene, int multiplier, int score, bool closing)
    {
        using var game = new WorldHarness(scene);
        game.Store.SetInt(GamePreferences.GroundMultiplier, multiplier);
        var column = Strips(game);
        // Two strips must be off here, because an open column has something to recycle only if
        // strips are retired.
        column.Strips[0].SetActive(false);
        column.Strips[1].SetActive(false);
        RunCounters.Current.Location.scoreCount = score;

        Arrive(column, 2);

        var lowest = column.Strips[2];
        var den = lowest.GetChild(0);
        Assert.Equal(closing, den.ActiveSelf);
        Assert.Same(closing ? column.End : column.Plain, lowest.GetComponent<SpriteRenderer>()!.Sprite);
        // The spawner picks up the door's animator only on closing; otherwise sLion has to stay
        // null.
        Assert.Same(closing ? den.GetChild(0).GetComponent<Animator>() : null, column.Spawner.sLion);
        if (closing)
        {
            // Closing must not bring retired strips back, and lastY stays at -20, the y of the
            // strip that arrived.
            Assert.False(column.Strips[0].ActiveSelf || column.Strips[1].ActiveSelf);
            Assert.Equal(-2 * StripHeight, column.Spawner.lastY);
            return;
        }

        // Retired strips follow in their order, one collider height times the spacing apart, keeping x and z.
        var first = -(2 * StripHeight) - (StripHeight * Spacing);
        // With the lowest strip at -20 and a step of 10 * 1.5 = 15, the first retired strip lands
        // at -35 and the second at -50, which also becomes lastY.
        var second = first - (StripHeight * Spacing);
        Assert.Equal(new Vector3(0.5f, first, 2f), column.Strips[0].Transform.Position);
        Assert.Equal(new Vector3(0.5f, second, 2f), column.Strips[1].Transform.Position);
        Assert.True(column.Strips[0].ActiveSelf && column.Strips[1].ActiveSelf);
        Assert.Equal(second, column.Spawner.lastY);
    }

    [Fact]
    public void A_strip_that_is_not_the_lowest_or_a_column_with_nothing_retired_changes_nothing()
    {
        using var game = new WorldHarness("2_Flamingo");
        game.Store.SetInt(GamePreferences.GroundMultiplier, 1);
        var column = Strips(game);
        column.Strips[0].SetActive(false);
        // The score is far beyond the 6000 that closes this scene, so the den staying off is due
        // to the strip's place in the column and not to a low score.
        RunCounters.Current.Location.scoreCount = 1_000_000;

        Arrive(column, 1);

        Assert.False(column.Strips[0].ActiveSelf);
        Assert.False(column.Strips[1].GetChild(0).ActiveSelf);
        Assert.Null(column.Spawner.sLion);

        column.Strips[0].SetActive(true);
        // Back to 0 so that the lowest strip takes the recycling path instead of closing the
        // level.
        RunCounters.Current.Location.scoreCount = 0;
        // ToArray takes the positions now; a lazy query would be evaluated at the assert and
        // compare the new positions with themselves.
        var before = column.Strips.Select(s => s.Transform.Position).ToArray();

        Arrive(column, 2);

        Assert.Equal(before, column.Strips.Select(s => s.Transform.Position));
        Assert.Equal(-2 * StripHeight, column.Spawner.lastY);
    }

    /// <summary>
    /// The same movement is run with two tags, so the second row proves that leaving the zone is
    /// not enough without the BGGround tag.
    /// </summary>
    [Theory]
    [InlineData("BGGround", true)]
    [InlineData("Background2", false)]
    public void The_camera_stops_when_the_closing_ground_leaves_the_zone(string tag, bool stops)
    {
        using var game = new WorldHarness();
        CameraScript? rig = null;
        GameObject? ground = null;
        game.Load(_ =>
        {
            rig = new GameObject("Camera rig", "CameraMover").AddComponent<CameraScript>();
            rig.moveCamera = true;
            var zone = new GameObject("BG spawner", "BGSpawner");
            zone.AddComponent<BGSpawner>();
            var box = zone.AddComponent<BoxCollider2D>();
            box.IsTrigger = true;
            box.Size = new Vector2(10f, 1f);
            zone.AddComponent<Rigidbody2D>().BodyType = BodyType.Kinematic;
            ground = WorldHarness.Boxed("ground", tag);
            // Starts far above the 10 by 1 zone, so that entering and leaving are two separate
            // events.
            ground.Transform.Position = new Vector3(0, 50, 0);
        });

        ground!.Transform.Position = Vector3.Zero;
        game.Step(3);
        // The camera must still run while the ground is inside, which ties the stop to the exit
        // and not to the entry.
        Assert.True(rig!.moveCamera);

        ground.Transform.Position = new Vector3(0, 50, 0);
        game.Step(3);
        Assert.Equal(stops, !rig.moveCamera);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Parallax_shifts_against_the_camera_and_adds_tilt_only_from_a_real_accelerometer(bool accelerometer)
    {
        using var game = new WorldHarness();
        // Set before the scene loads, because the position is checked right after loading with no
        // further step; null stands for a device without the sensor.
        game.SetAccelerometer(accelerometer ? new Vector3(0.3f, -1f, 0f) : null);
        Parallax? layer = null;
        game.Load(_ =>
        {
            WorldHarness.MainCamera();
            var obj = new GameObject("hills");
            obj.Transform.Position = new Vector3(2f, 4f, 0f);
            obj.AddComponent<SpriteRenderer>();
            layer = obj.AddComponent<Parallax>();
        });

        var p = layer!.Transform.Position;
        if (!accelerometer)
        {
            // Without tilt the layer goes from x 2 to exactly 2.5 and keeps its y and z.
            Assert.Equal(new Vector3(2.5f, 4f, 0f), p);
            return;
        }

        // With tilt, only a difference from the plain result is required, so the strength of the
        // effect can be tuned without breaking this test.
        Assert.NotEqual(2.5f, p.X);
        Assert.NotEqual(0f, p.Z);
    }
}
