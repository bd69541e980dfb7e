/*
 * Checks which objects leave play when the trigger handlers of CloudCollectorScript and
 * CloudKiller receive them. Each test builds a small scene through WorldHarness.Load, which also
 * runs the first frame, then calls the handler directly with the object's collider instead of
 * moving anything into contact. The outcome is read from ActiveSelf and from the flags on the
 * hazard or cloud. Some effects show up inside the call and others only after a delay, so the
 * collector tests for hazards step the game before their last assertions.
 */
using Tavun.Engine.Core;
using Tavun.Engine.Graphics;
using Tavun.Game.World;
using Xunit;

namespace Tavun.Game.Tests.World;

/// <summary>The collector above the view and the killer over the start area.</summary>
public sealed class CloudZoneTests
{
    /// <summary>
    /// Builds a boxed hazard with the Animator already in place when DeadlyScript is added. It has
    /// to be called inside a Load callback for the object to belong to the scene.
    /// </summary>
    private static GameObject Hazard(string tag)
    {
        var obj = WorldHarness.Boxed("hazard", tag);
        obj.AddComponent<Animator>();
        obj.AddComponent<DeadlyScript>();
        return obj;
    }

    /// <summary>
    /// The first flag is the state right after the trigger call, the second the state after the
    /// delay. "Deadly" is the case where they differ: it is still active when the call returns and
    /// gone some frames later. "Coins" stays active throughout.
    /// </summary>
    [Theory]
    [InlineData("Clouds", true, true)]
    [InlineData("Clouds2", true, true)]
    [InlineData("Life", true, true)]
    [InlineData("CoinBuff", true, true)]
    [InlineData("Door", true, true)]
    [InlineData("Shield", true, true)]
    [InlineData("Coins", false, false)]
    [InlineData("Deadly", false, true)]
    [InlineData("Deadly2", false, false)]
    [InlineData("Deadly3", false, false)]
    public void Collector_retires_by_tag_and_keeps_the_second_and_third_hazard_kinds_in_play(string tag, bool retiredAtOnce, bool retiredLater)
    {
        using var game = new WorldHarness();
        CloudCollectorScript? collector = null;
        GameObject? obj = null;
        game.Load(_ =>
        {
            collector = new GameObject("Collector").AddComponent<CloudCollectorScript>();
            obj = tag.StartsWith("Deadly", StringComparison.Ordinal) ? Hazard(tag) : WorldHarness.Boxed("thing", tag);
        });
        var hazard = obj!.GetComponent<DeadlyScript>();
        if (hazard is not null)
        {
            // A loaded hazard is already armed, so the flag is cleared here; otherwise the last
            // assertion would pass even if the collector never rearmed anything.
            hazard.animationQue = false;
        }

        collector!.OnTriggerEnter2D(WorldHarness.ColliderOf(obj));
        Assert.Equal(retiredAtOnce, !obj.ActiveSelf);
        // At 1/60 s a frame, 0.12 s is 7.2 frames, which StepSeconds rounds up to 8, or about
        // 0.133 s.
        game.StepSeconds(0.12f);

        Assert.Equal(retiredLater, !obj.ActiveSelf);
        if (hazard is not null)
        {
            Assert.True(hazard.animationQue);
        }
    }

    [Fact]
    public void Collector_rearms_a_listener_cloud_and_retires_it()
    {
        using var game = new WorldHarness();
        CloudCollectorScript? collector = null;
        CloudScript? cloud = null;
        game.Load(_ =>
        {
            collector = new GameObject("Collector").AddComponent<CloudCollectorScript>();
            cloud = WorldHarness.Boxed("plat1", "Listener").AddComponent<CloudScript>();
        });
        // Clearing the flag first makes the later True assertion proof that the collector set it.
        cloud!.platformVibeState = false;

        collector!.OnTriggerEnter2D(WorldHarness.ColliderOf(cloud.GameObject));

        Assert.True(cloud.platformVibeState);
        Assert.False(cloud.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData("CoinSet")]
    [InlineData("CoinSet2")]
    [InlineData("CoinSet3")]
    [InlineData("DarkBallSet")]
    public void Collector_restores_every_member_of_a_group_before_retiring_it(string tag)
    {
        using var game = new WorldHarness();
        CloudCollectorScript? collector = null;
        GameObject? group = null;
        game.Load(_ =>
        {
            collector = new GameObject("Collector").AddComponent<CloudCollectorScript>();
            group = WorldHarness.Boxed("group", tag);
            var a = new GameObject("a", "Coins", group);
            // "b" is switched off directly under the group and "a1" one level deeper under an
            // active parent, so the collector must reach grandchildren as well as children to
            // restore them.
            new GameObject("b", "Coins", group).SetActive(false);
            new GameObject("a1", "Coins", a).SetActive(false);
        });

        collector!.OnTriggerEnter2D(WorldHarness.ColliderOf(group!));

        // Each group tag fills its own list on the collector, so the list to inspect depends on
        // the tag.
        var remembered = tag switch
        {
            "CoinSet" => collector.children,
            "CoinSet2" => collector.children2,
            "CoinSet3" => collector.children3,
            _ => collector.darkchildren1,
        };
        // The order is depth first with the group itself at index 0: "a1" was created after "b"
        // but comes before it because it sits under "a".
        Assert.Equal(["group", "a", "a1", "b"], remembered.Select(t => t.GameObject.Name));
        Assert.False(group!.ActiveSelf);
        // Skips the group, which is the one entry that ends up inactive.
        Assert.All(remembered.Skip(1), t => Assert.True(t.GameObject.ActiveSelf));
    }

    [Fact]
    public void A_second_hazard_of_a_kind_within_the_delay_takes_the_slot_so_the_first_stays_disarmed()
    {
        using var game = new WorldHarness();
        CloudCollectorScript? collector = null;
        GameObject? first = null;
        GameObject? second = null;
        game.Load(_ =>
        {
            collector = new GameObject("Collector").AddComponent<CloudCollectorScript>();
            first = Hazard("Deadly2");
            second = Hazard("Deadly2");
        });
        var a = first!.GetComponent<DeadlyScript>()!;
        var b = second!.GetComponent<DeadlyScript>()!;
        a.animationQue = false;
        b.animationQue = false;

        collector!.OnTriggerEnter2D(WorldHarness.ColliderOf(first));
        // Two frames are about 0.033 s, short enough that the first hazard's delay is still
        // running when the second arrives.
        game.Step(2);
        collector.OnTriggerEnter2D(WorldHarness.ColliderOf(second));
        game.StepSeconds(0.2f);

        // More than 0.2 s have passed since the first contact, so a false flag here means the
        // first hazard was passed over, not that its turn is yet to come.
        Assert.False(a.animationQue);
        Assert.True(b.animationQue);
    }

    /// <summary>
    /// The last row repeats the first with only scrolling changed, so it shows that the camera's
    /// flag alone decides whether "Clouds" is cleared. "Clouds2" and "Door" stay even before
    /// scrolling.
    /// </summary>
    [Theory]
    [InlineData("Clouds", false, true)]
    [InlineData("Coins", false, true)]
    [InlineData("DarkBallSet", false, true)]
    [InlineData("Clouds2", false, false)]
    [InlineData("Door", false, false)]
    [InlineData("Clouds", true, false)]
    public void Killer_clears_listed_objects_only_before_scrolling(string tag, bool scrolling, bool cleared)
    {
        using var game = new WorldHarness();
        CloudKiller? killer = null;
        GameObject? obj = null;
        game.Load(_ =>
        {
            var rig = new GameObject("Camera rig", "CameraMover").AddComponent<CameraScript>();
            rig.moveCamera = scrolling;
            killer = new GameObject("Killer").AddComponent<CloudKiller>();
            obj = WorldHarness.Boxed("thing", tag);
        });

        // No frame is stepped afterwards, so the object must be switched off within this single
        // call.
        killer!.OnTriggerStay2D(WorldHarness.ColliderOf(obj!));

        Assert.Equal(cleared, !obj!.ActiveSelf);
    }
}
