/*
 * Covers how the cloud spawner lays out its column, recycles retired objects below the lowest one,
 * drops pickups and arms hazards. Spawner loads a scene from templates, after which the clouds and
 * collectables arrays hold copies, so tests look objects up through the spawner and not through
 * their templates. Enter then passes one object's collider to the trigger handler. Recycling needs
 * an object that counts as the lowest, judged against lastCloudPositionY, and at least one
 * inactive object to place. Tests therefore switch copies off and position the arriving one before
 * they call Enter.
 */
using System.Numerics;
using Tavun.Engine.Core;
using Tavun.Engine.Graphics;
using Tavun.Game.Player;
using Tavun.Game.State;
using Tavun.Game.World;
using Xunit;

namespace Tavun.Game.Tests.World;

public sealed class CloudSpawnerScriptTests
{
    private const float Spacing = 1.5f;

    private static CloudSpawnerScript Spawner(WorldHarness game, GameObject[] clouds, GameObject[] pickups, bool withHero = false)
    {
        CloudSpawnerScript? spawner = null;
        game.Load(_ =>
        {
            WorldHarness.MainCamera();
            var obj = new GameObject("Spawner", "Spawner");
            spawner = obj.AddComponent<CloudSpawnerScript>();
            spawner.clouds = clouds;
            spawner.collectables = pickups;
            spawner.distanceBetweenClouds = Spacing;
            if (withHero)
            {
                var hero = new GameObject("Player", "Player");

                // The run controller itself stays off: only its object and its platform refresh are needed here.
                hero.AddComponent<PlayerScript>().Enabled = false;
            }
        });
        return spawner!;
    }

    /// <summary>
    /// Searches by name because a copy's index is not relied on; the name must be the copy's, such
    /// as "A(Clone)". Array.Find gives null when nothing matches, and the test then fails at the
    /// first use.
    /// </summary>
    private static GameObject Copy(CloudSpawnerScript spawner, string name) => Array.Find(spawner.clouds, c => c.Name == name)!;

    private static void Enter(CloudSpawnerScript spawner, GameObject obj) => spawner.OnTriggerEnter2D(WorldHarness.ColliderOf(obj));

    /// <summary>
    /// The column starts at y 0 in the tall view and at y 2 in the wide one. With four templates
    /// and a spacing of 1.5 the last object sits 4.5 lower, at -4.5 or -2.5.
    /// </summary>
    [Theory]
    [InlineData(480, 960, 0f)]
    [InlineData(1920, 960, 2f)]
    public void First_layout_puts_one_copy_per_template_down_the_column(int width, int height, float startY)
    {
        using var game = new WorldHarness(width: width, height: height);
        var templates = new[]
        {
            WorldHarness.Boxed("Platform1", "Clouds"),
            WorldHarness.Boxed("Platform2", "Clouds"),
            WorldHarness.Boxed("Thorns", "Deadly"),
            WorldHarness.Boxed("Mist", "Clouds2"),
        };
        var shield = WorldHarness.Boxed("Shield", "Shield");
        // Passing a clone of the array keeps templates pointing at the originals, which the checks
        // below compare the copies with.
        var spawner = Spawner(game, (GameObject[])templates.Clone(), [shield], withHero: true);

        var view = Camera.Main!.ViewBounds;
        Assert.Equal(view.MaxX - 0.5f, CloudSpawnerScript.maxX, 4);
        Assert.Equal(0.5f - view.MaxX, CloudSpawnerScript.minX, 4);
        for (var i = 0; i < spawner.clouds.Length; i++)
        {
            var copy = spawner.clouds[i];
            Assert.DoesNotContain(copy, templates);
            Assert.Same(game.Scene, copy.Scene);
            Assert.True(copy.ActiveInHierarchy);
            Assert.Equal(startY - (i * Spacing), copy.Transform.Position.Y, 5);
            Assert.InRange(copy.Transform.Position.X, CloudSpawnerScript.minX, CloudSpawnerScript.maxX);
        }

        Assert.Equal(startY - (3 * Spacing), spawner.lastCloudPositionY, 5);
        // Platform1 and Platform2 come out as plat1 and plat2, while other copies keep the
        // "(Clone)" suffix. Names are sorted before comparing, so the test does not depend on the
        // order of the layout; ordinal sorting puts capitals first.
        Assert.Equal(["Mist(Clone)", "Thorns(Clone)", "plat1", "plat2"], spawner.clouds.Select(c => c.Name).Order(StringComparer.Ordinal));

        // Only the standable "Clouds" copies are watched, and the hero starts half a unit above the first of them.
        Assert.Equal(["plat1", "plat2"], spawner.cloudsInGame.Select(c => c!.Name).Order(StringComparer.Ordinal));
        var first = spawner.cloudsInGame[0]!.Transform.Position;
        Assert.Equal(first + new Vector3(0, 0.5f, 0), game.Scene.FindWithTag("Player")!.Transform.Position);

        var pickup = spawner.collectables[0];
        Assert.NotSame(shield, pickup);
        Assert.Equal("Shield(Clone)", pickup.Name);
        // Pickups are copied at load but wait switched off until a recycled cloud calls for one.
        Assert.False(pickup.ActiveSelf);
    }

    [Fact]
    public void Only_the_lowest_object_with_an_accepted_tag_recycles_the_retired_ones()
    {
        using var game = new WorldHarness();
        var spawner = Spawner(
            game,
            [WorldHarness.Boxed("A", "Clouds"), WorldHarness.Boxed("B", "Clouds"), WorldHarness.Boxed("C", "Clouds"), WorldHarness.Boxed("D", "Clouds")],
            []);
        var lowestY = spawner.lastCloudPositionY;
        // Exact float equality works here because lastCloudPositionY holds the very y given to the
        // last object placed.
        var lowest = Array.Find(spawner.clouds, c => c.Transform.Position.Y == lowestY)!;
        var retired = spawner.clouds.Where(c => c != lowest).Take(2).ToArray();
        var higher = spawner.clouds.First(c => c != lowest && !retired.Contains(c));
        foreach (var r in retired)
        {
            r.SetActive(false);
        }

        // Two arrivals must be refused: an object with the right tag that is not the lowest, then
        // the lowest one with the tag Clouds2.
        Enter(spawner, higher);
        lowest.Tag = "Clouds2";
        Enter(spawner, lowest);

        Assert.All(retired, r => Assert.False(r.ActiveSelf));
        Assert.Equal(lowestY, spawner.lastCloudPositionY);

        lowest.Tag = "Clouds";
        // The z of 4 differs from the layout's, so the later check shows that recycled objects
        // take their depth from the object that arrived.
        lowest.Transform.Position = new Vector3(0.3f, lowestY, 4f);
        Enter(spawner, lowest);

        Assert.All(retired, r => Assert.True(r.ActiveSelf));
        // Order sorts ascending, so the deeper position comes first: the retired pair lands 1.5
        // and 3 below the old lowest, whichever of them is placed first.
        Assert.Equal(
            [lowestY - (2 * Spacing), lowestY - Spacing],
            retired.Select(r => r.Transform.Position.Y).Order());
        Assert.All(retired, r => Assert.Equal(4f, r.Transform.Position.Z));
        Assert.Equal(lowestY - (2 * Spacing), spawner.lastCloudPositionY, 5);

        // The new lowest arrives while nothing is retired: nothing moves.
        var newLowest = retired.First(r => r.Transform.Position.Y == spawner.lastCloudPositionY);
        // Positions are stored by object before the call, so any movement shows up against the
        // object that made it.
        var before = spawner.clouds.ToDictionary(c => c, c => c.Transform.Position);
        Enter(spawner, newLowest);
        Assert.Equal(lowestY - (2 * Spacing), spawner.lastCloudPositionY, 5);
        Assert.All(spawner.clouds, c => Assert.Equal(before[c], c.Transform.Position));
    }

    [Fact]
    public void A_moving_object_last_placed_counts_as_the_lowest_wherever_it_has_moved()
    {
        using var game = new WorldHarness();
        var spawner = Spawner(game, [WorldHarness.Boxed("ZambeziDarkExpanderbleSine", "Deadly"), WorldHarness.Boxed("A", "Clouds"), WorldHarness.Boxed("B", "Clouds")], []);
        var sine = Copy(spawner, CloudSpawnerScript.SineName);
        var cloud = spawner.clouds.First(c => c != sine);
        cloud.SetActive(false);

        // As if the sine had been placed last and its path had since carried it up and sideways.
        spawner.lastCloudPositionY = spawner.sineSpawnDistance;
        sine.Transform.Position = new Vector3(1.2f, spawner.sineSpawnDistance + 0.7f, 0);
        Enter(spawner, sine);

        Assert.True(cloud.ActiveSelf);
        // The next object is measured from where the sine is now, 1.5 below its current y, and not
        // from lastCloudPositionY.
        Assert.Equal(sine.Transform.Position.Y - Spacing, cloud.Transform.Position.Y, 5);
    }

    [Fact]
    public void A_recycled_object_gets_its_first_two_children_back()
    {
        using var game = new WorldHarness();
        var withDoor = WorldHarness.Boxed("Door cloud", "Clouds");
        // Three children, all off, are needed to show the limit: the first two come back and the
        // third stays as it was.
        for (var i = 0; i < 3; i++)
        {
            new GameObject("part" + i, "Untagged", withDoor).SetActive(false);
        }

        var spawner = Spawner(game, [WorldHarness.Boxed("A", "Clouds"), withDoor], []);
        var trigger = Copy(spawner, "A(Clone)");
        var copy = Copy(spawner, "Door cloud(Clone)");
        copy.SetActive(false);
        // Moved to the last y so that it counts as the lowest, whichever of the two copies was
        // laid out last.
        trigger.Transform.Position = new Vector3(0, spawner.lastCloudPositionY, 0);

        Enter(spawner, trigger);

        Assert.True(copy.ActiveSelf);
        Assert.Equal([true, true, false], [copy.GetChild(0).ActiveSelf, copy.GetChild(1).ActiveSelf, copy.GetChild(2).ActiveSelf]);
    }

    /// <summary>
    /// Pickups appear on Clouds but not on Deadly or DarkBallSet. Life needs fewer lives than the
    /// maximum, so 2 of 3 drops it and 3 does not; CoinSet3 needs hard difficulty; a pickup already
    /// in play is left alone. Life sits 0.4 above the cloud, the other dropped ones 0.6.
    /// </summary>
    [Theory]
    [InlineData("Shield", "Clouds", false, 0, false, true, 0.6f)]
    [InlineData("CoinSet", "Clouds", false, 0, false, true, 0.6f)]
    [InlineData("Shield", "Deadly", false, 0, false, false, 0f)]
    [InlineData("Shield", "DarkBallSet", false, 0, false, false, 0f)]
    [InlineData("Life", "Clouds", false, 3, false, false, 0f)]
    [InlineData("Life", "Clouds", false, 2, false, true, 0.4f)]
    [InlineData("CoinSet3", "Clouds", true, 0, false, true, 0.6f)]
    [InlineData("CoinSet3", "Clouds", false, 0, false, false, 0f)]
    [InlineData("Shield", "Clouds", false, 0, true, false, 0f)]
    public void Pickups_drop_only_on_clouds_and_only_by_their_rules(string pickupTag, string recycledTag, bool hard, int lives, bool pickupInPlay, bool dropped, float above)
    {
        using var game = new WorldHarness();
        game.Store.SetInt(GamePreferences.HealthLevel, 2);
        game.Store.SetInt(hard ? GamePreferences.HardDifficulty : GamePreferences.MediumDifficulty, 1);
        RunCounters.Current.Location.lifeCount = lives;
        var spawner = Spawner(game, [WorldHarness.Boxed("Base", "Clouds"), WorldHarness.Boxed("Other", recycledTag)], [WorldHarness.Boxed("Pickup", pickupTag)]);
        // A stored health level of 2 gives a maximum of 3, the limit that the two Life rows sit at
        // and just under.
        Assert.Equal(3, spawner.maxhealth);
        var pickup = spawner.collectables[0];
        var parked = new Vector3(9, 9, 0);
        // A known place away from the column, so a pickup that was not dropped can be recognised
        // by not having moved.
        pickup.Transform.Position = parked;
        pickup.SetActive(pickupInPlay);
        var recycled = Copy(spawner, "Other(Clone)");
        recycled.SetActive(false);
        var trigger = Copy(spawner, "Base(Clone)");
        trigger.Transform.Position = new Vector3(0, spawner.lastCloudPositionY, 0);

        Enter(spawner, trigger);

        Assert.True(recycled.ActiveSelf);
        // The row with the pickup already in play expects it to stay active, so the position check
        // is what proves that it was not dropped again.
        Assert.Equal(dropped || pickupInPlay, pickup.ActiveSelf);
        var at = recycled.Transform.Position;
        // A dropped pickup is placed relative to the recycled cloud, 0.2 to its left and at the
        // same depth, and not relative to the object that arrived.
        Assert.Equal(dropped ? new Vector3(at.X - 0.2f, at.Y + above, at.Z) : parked, pickup.Transform.Position);
    }

    [Fact]
    public void A_hazard_entering_the_zone_is_shown_at_rest_at_once_and_armed_a_tenth_later()
    {
        using var game = new WorldHarness();
        var template = WorldHarness.Boxed("Thorns", "Deadly2");
        template.AddComponent<Animator>();
        template.AddComponent<DeadlyScript>();
        var spawner = Spawner(game, [template], []);
        var hazard = spawner.clouds[0];
        var script = hazard.GetComponent<DeadlyScript>()!;
        var animator = hazard.GetComponent<Animator>()!;
        // Puts the hazard in a used state, disarmed and with its death parameter at 1, so that
        // both the reset and the later arming are visible.
        script.animationQue = false;
        animator.SetInteger(DeadlyScript.DeathParameter, 1);

        Enter(spawner, hazard);

        Assert.Same(script, spawner.deadlyScript2);
        Assert.Equal(0, animator.GetInteger(DeadlyScript.DeathParameter));
        // Arming must not happen in the same call as the reset; 0.12 s is just past the tenth of a
        // second that it waits.
        Assert.False(script.animationQue);
        game.StepSeconds(0.12f);
        Assert.True(script.animationQue);
        Assert.True(hazard.ActiveSelf);
    }
}
