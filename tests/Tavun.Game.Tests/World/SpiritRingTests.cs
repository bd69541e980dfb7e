/*
 * Runs the spirit ring sequences from start to finish and checks their timing, speeds, spacing and
 * looks. Place instantiates one of the SpiritRingPrefab templates in a new harness, and Until then
 * steps frame by frame to the next event, so most tests read as a chain of waits where each
 * measured time counts from the previous event. The controllers SpiritSpawner, BpantherScript,
 * FlameSpin and Bpanthercontroller are observed through their public flags and the RotateAround
 * speeds. Reordering the waits would change what the expected ranges mean. Place hands its harness
 * to the caller, which must dispose it.
 */
using System.Numerics;
using Tavun.Engine.Core;
using Tavun.Engine.Graphics;
using Tavun.Game.Scenes;
using Tavun.Game.World;
using Xunit;

namespace Tavun.Game.Tests.World;

public sealed class SpiritRingTests
{
    /// <summary>Places a template at the origin in a fresh scene and runs its first frame.</summary>
    private static (WorldHarness Host, GameObject Ring) Place(Func<GameObject> template, float startAfterSeconds = 0)
    {
        var h = new WorldHarness();
        // An empty scene runs first to advance the clock, so the ring starts late in the session.
        // The ring's scene needs its own name and index because Load has already registered index
        // 0.
        if (startAfterSeconds > 0)
        {
            h.Load(_ => { });
            h.StepSeconds(startAfterSeconds);
            h.Runtime.SceneManager.Register("Ring", 1, scene => scene.Instantiate(template(), Vector3.Zero));
            h.Runtime.SceneManager.LoadNow("Ring");
            // Runs the ring's first frame, which Load does for the other path, so both paths
            // return a ring in the same state.
            h.Step();
            // The ring is looked up by the name of the copy, which carries "(Clone)", and the
            // first of the four kinds found is returned.
            return (h, h.Scene.Find("SpiritRing(Clone)") ?? h.Scene.Find("PantherRing(Clone)") ?? h.Scene.Find("FlameRing(Clone)") ?? h.Scene.Find("SpiritDance(Clone)")!);
        }

        GameObject? ring = null;
        h.Load(scene => ring = scene.Instantiate(template(), Vector3.Zero));
        return (h, ring!);
    }

    /// <summary>Steps until the condition holds and returns the scaled seconds it took; fails after the limit.</summary>
    private static float Until(WorldHarness h, Func<bool> condition, float limit = 30)
    {
        // Time is taken from the runtime clock and advances in whole frames, so results are
        // multiples of about 0.0167 s and callers compare against ranges. A condition that already
        // holds returns 0 without stepping.
        var start = h.Runtime.Clock.Time;
        while (!condition())
        {
            Assert.True(h.Runtime.Clock.Time - start < limit, "the sequence never got there");
            h.Step();
        }

        return h.Runtime.Clock.Time - start;
    }

    /// <summary>
    /// Looks at direct children only and finds inactive ones too, which matters because spirits
    /// start switched off. A missing name throws, so a renamed child fails at once.
    /// </summary>
    private static GameObject Child(GameObject parent, string name)
    {
        for (var i = 0; i < parent.ChildCount; i++)
        {
            if (parent.GetChild(i).Name == name)
            {
                return parent.GetChild(i);
            }
        }

        throw new InvalidOperationException("no child " + name);
    }

    private static GameObject Spirit(GameObject ring, string name) => Child(ring, name);

    private static IEnumerable<GameObject> All(GameObject ring) => SpiritRingPrefab.Names.Select(n => Spirit(ring, n));

    [Fact]
    public void The_spawner_calls_the_spirits_speeds_up_gives_trails_halts_flashes_and_fades()
    {
        var (h, ring) = Place(SpiritRingPrefab.Spawner);
        using var _ = h;
        var seq = ring.GetComponent<SpiritSpawner>()!;
        var shaka = Spirit(ring, "Shaka");
        var mila = Spirit(ring, "Mila");
        Assert.True(Spirit(ring, "Shujja").ActiveSelf);
        Assert.False(shaka.ActiveSelf);

        // Each range is relative to the previous wait: about 0.4 s, then 1.2 s, then 1.0 s, which
        // puts the start of the speed-up near 2.6 s.
        Assert.InRange(Until(h, () => shaka.ActiveSelf), 0.37f, 0.43f);
        Assert.InRange(Until(h, () => mila.ActiveSelf), 1.17f, 1.23f);
        Assert.InRange(Until(h, () => seq.changeSpeed), 0.97f, 1.03f);
        h.Step(30);
        // Strictly inside 180 to 450, so half a second into the phase the speed has neither stayed
        // at the bottom nor reached the top.
        Assert.InRange(seq.rotateAroundMila!.speed, 181, 449);
        Assert.Equal(seq.rotateAroundShujja!.speed, seq.rotateAroundMila.speed);
        Until(h, () => mila.GetComponent<SpriteRenderer>()!.Material == Material.Glowing);
        // Allows the trail two frames to appear after the material changes.
        h.Step(2);
        Assert.True(Child(mila, "Trail").GetComponent<SpriteRenderer>()!.Enabled);
        Until(h, () => seq.stopSpeed);
        Assert.False(seq.changeSpeed);
        Assert.True(seq.Milafx!.ActiveSelf && seq.Shujjafx!.ActiveSelf);

        // 0.005 a frame: the ring stands still after 200 frames and stays so.
        h.Step(201);
        Assert.All(All(ring), t => Assert.Equal(0, t.GetComponent<RotateAround>()!.speed));
        // With the speed at 0 the position must stay exactly equal, so there is no tolerance here.
        var halted = mila.Transform.Position;
        h.Step(10);
        Assert.Equal(halted, mila.Transform.Position);

        Until(h, () => seq.colorspeed);
        h.Step(21);
        Assert.All(All(ring), t => Assert.Equal(0f, t.GetComponent<SpriteRenderer>()!.Color.A, 3));
        var tail = Child(mila, "Trail").GetComponent<SpriteRenderer>()!;
        Assert.True(!tail.Enabled || tail.Color.A < 0.01f, "a halted or faded spirit leaves no tail");
    }

    // A ring seen early or late in a session builds up the same way: the speed-up begins 2.6 s (panther 2.5 s) into
    // the ring at the speed its own clock gives there, and rises all through the phase, never jumping to the top.
    [Theory]
    [InlineData("spawner", 0f, 285)]
    [InlineData("spawner", 7f, 285)]
    [InlineData("spawner", 60f, 285)]
    [InlineData("panther", 0f, 145)]
    [InlineData("panther", 60f, 145)]
    public void The_speed_up_follows_the_rings_own_time(string kind, float startAfter, int begins)
    {
        var spawner = kind == "spawner";
        var (h, ring) = Place(spawner ? SpiritRingPrefab.Spawner : SpiritRingPrefab.Panther, startAfter);
        using var _ = h;
        var shaka = Child(ring, "Shaka").GetComponent<RotateAround>()!;
        bool SpeedingUp() => spawner ? ring.GetComponent<SpiritSpawner>()!.changeSpeed : ring.GetComponent<BpantherScript>()!.changeSpeed;
        Until(h, SpeedingUp);
        // One extra frame is run after the flag goes up, so the first sample is a speed the
        // sequence has already set.
        h.Step();
        var speeds = new List<int>();
        while (SpeedingUp())
        {
            speeds.Add(shaka.speed);
            h.Step();
        }

        // These are the bounds of the speed range, used to scale the required gain: a fifth of 270
        // is 54 for the spawner, a fifth of 120 is 24 for the panther.
        var (low, high) = spawner ? (180, 450) : (100, 220);
        Assert.InRange(speeds[0], begins - 10, begins + 10);
        Assert.True(speeds[^1] - speeds[0] > (high - low) * 0.2f, "the ring visibly gains speed: " + speeds[0] + " to " + speeds[^1]);
        // Compares each sample with the next: a speed may hold or rise by up to 3 per frame, but a
        // drop or a larger jump fails.
        Assert.True(speeds.Zip(speeds.Skip(1)).All(p => p.Second >= p.First && p.Second - p.First <= 3), "it rises step by step");
    }

    public static TheoryData<string> Rings => new() { "spawner", "panther", "flame" };

    [Theory]
    [MemberData(nameof(Rings))]
    public void Once_all_five_are_called_no_two_share_a_place(string kind)
    {
        Func<GameObject> template = kind switch
        {
            "spawner" => SpiritRingPrefab.Spawner,
            "panther" => SpiritRingPrefab.Panther,
            _ => SpiritRingPrefab.Flame,
        };
        var (h, ring) = Place(template);
        using var _ = h;
        var mila = Spirit(ring, "Mila");

        // Uneven frames, as a busy machine gives them.
        var input = new Tavun.Engine.Input.InputFrame();
        // Steps the runtime directly because the harness uses a fixed frame. Every third frame
        // lasts 50 ms and the others 11 ms, so the bound of 600 frames is about 14.4 s. Mila is
        // the last to be called, so the loop ends with all five in place.
        for (var i = 0; !mila.ActiveSelf; i++)
        {
            Assert.True(i < 600);
            h.Runtime.Step(i % 3 == 0 ? 0.05f : 0.011f, input);
        }

        for (var frame = 0; frame < 120; frame++)
        {
            var spots = All(ring).Select(s => s.Transform.Position).ToList();
            // Starting b at a + 1 compares each pair once, ten pairs a frame, over 120 even frames
            // or two seconds.
            for (var a = 0; a < 5; a++)
            {
                for (var b = a + 1; b < 5; b++)
                {
                    Assert.True(Vector3.Distance(spots[a], spots[b]) > 0.5f, $"{kind}: {SpiritRingPrefab.Names[a]} and {SpiritRingPrefab.Names[b]} overlap");
                }
            }

            h.Step();
        }
    }

    [Fact]
    public void A_spirit_circles_its_centre_counter_clockwise_at_its_radius_without_turning()
    {
        var (h, ring) = Place(SpiritRingPrefab.Spawner);
        using var _ = h;
        var shujja = Spirit(ring, "Shujja");
        var orbit = shujja.GetComponent<RotateAround>()!;
        // Overrides the speed while the sequence is still waiting. The test ends after about a
        // second, well before the speed-up near 2.6 s would set it again.
        orbit.speed = 90;
        var start = shujja.Transform.Position;
        h.Step(60);

        var p = shujja.Transform.Position;
        Assert.Equal(SpiritRingPrefab.Radius, new Vector2(p.X, p.Y).Length(), 3);
        Assert.True(p.X < start.X - 1, "counter-clockwise from the top goes left");
        Assert.Equal(0f, shujja.Transform.Rotation);
        // Wraps the difference into 0 to 360. Ending just past the left side, atan2 gives -179
        // degrees; minus the starting 90 that is -269, which becomes 91 instead of a large
        // negative turn.
        var turned = ((((MathF.Atan2(p.Y, p.X) - MathF.Atan2(start.Y, start.X)) * 180 / MathF.PI) % 360) + 360) % 360;
        Assert.Equal(90f, turned, 0);
    }

    [Fact]
    public void The_dance_ring_comes_to_rest_one_spirit_a_little_after_the_other()
    {
        var (h, ring) = Place(SpiritRingPrefab.Panther);
        using var _ = h;
        var seq = ring.GetComponent<BpantherScript>()!;
        Assert.InRange(Until(h, () => Spirit(ring, "Mila").ActiveSelf), 1.47f, 1.53f);
        Until(h, () => seq.stopSpeed);
        // Halfway through the slowdown the spirits differ in speed; 101 frames later both Shujja
        // and Mila must be at 0.
        h.Step(100);

        Assert.True(seq.rotateAroundMila!.speed < seq.rotateAroundShujja!.speed);
        Assert.True(seq.rotateAroundAjaa!.speed <= seq.rotateAroundShaka!.speed);
        h.Step(101);
        Assert.Equal(0, seq.rotateAroundShujja.speed);
        Assert.Equal(0, seq.rotateAroundMila.speed);
    }

    /// <summary>
    /// The run without crows checks that the ring copes with empty arrays; the last two checks then
    /// have nothing to test. With three crows, numbers 0 and 2 are "Peeking." and number 1 is
    /// "FlyingCrow".
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void The_burning_ring_sends_the_crows_off_then_slows_and_swells_once(int crowCount)
    {
        GameObject? ring = null;
        var crows = new List<GameObject>();
        using var h = new WorldHarness();
        h.Load(scene =>
        {
            // The crows are placed before the ring is instantiated, so they are already in the
            // scene when it starts.
            for (var i = 0; i < crowCount; i++)
            {
                var c = new GameObject("Crow" + i, i % 2 == 0 ? "Peeking." : "FlyingCrow");
                c.Transform.Position = new Vector3(i, -2, 0);
                c.AddComponent<Animator>();
                crows.Add(c);
            }

            ring = scene.Instantiate(SpiritRingPrefab.Flame(), Vector3.Zero);
        });
        var seq = ring!.GetComponent<FlameSpin>()!;
        var shaka = Spirit(ring, "Shaka");
        Assert.Equal(crowCount, seq.crows.Length + seq.crows2.Length);

        Assert.InRange(Until(h, () => shaka.ActiveSelf), 0.37f, 0.43f);
        Until(h, () => seq.stopFlame);
        h.Step(60);
        // The wait must end within 0.5 s, and 2.1 s later the scale must be back at SpiritScale,
        // so the swelling is temporary.
        var swelling = Until(h, () => shaka.Transform.LocalScale.X > SpiritRingPrefab.SpiritScale * 1.5f, 2);
        Assert.True(swelling < 0.5f);
        h.StepSeconds(2.1f);

        Assert.Equal(SpiritRingPrefab.SpiritScale, shaka.Transform.LocalScale.X, 3);
        h.Step(30);
        Assert.Equal(0, seq.rotateAroundMila!.speed);
        foreach (var c in crows)
        {
            // The crows start at height -2, so passing 4 means a climb of more than 6 units.
            Assert.True(c.Transform.Position.Y > 4, "the crows flew up");
        }

        Assert.All(seq.crows, c => Assert.True(c.GetComponent<Animator>()!.GetBool("Fly")));
    }

    [Fact]
    public void The_young_lions_dance_the_ring_rises_the_spirits_flare_and_the_lion_roars_then_sits()
    {
        var (h, root) = Place(() => SpiritRingPrefab.Dance());
        using var _ = h;
        var c = root.GetComponent<Bpanthercontroller>()!;
        var roar = Child(root, "Lion").GetComponent<LionRoarSound>()!;
        Assert.False(c.Spirits!.ActiveSelf);
        Assert.False(c.FxMila!.ActiveInHierarchy);

        // The waits add up: the dance at about 8.2 s, the ring at 9.7 s, the roar at about 18.7 s
        // including the 60 frames between, and sitting down at about 20.7 s.
        Assert.InRange(Until(h, () => c.MaleTavun!.GetBool("Dance")), 8.15f, 8.25f);
        Assert.True(c.FemaleTavun!.GetBool("Dance"));
        Assert.InRange(Until(h, () => c.Spirits.ActiveSelf), 1.45f, 1.55f);
        h.Step(60);
        Assert.True(c.Spirits.GetChild(0).GetComponent<BpantherScript>()!.Shaka!.ActiveSelf, "the ring runs its own sequence");
        Assert.InRange(Until(h, () => c.Lion!.GetBool("Roar")), 7.9f, 8.1f);
        Assert.True(c.FxShujja!.ActiveSelf && c.FxMila.ActiveSelf && c.FxShakka!.ActiveSelf);
        // The roar counter is read one frame after the animator flag is raised. It is read again
        // once the lion sits, to show that two seconds of roaring still count as one.
        h.Step();
        Assert.Equal(1, roar.roars);
        Assert.InRange(Until(h, () => c.Lion!.GetBool("Sit")), 1.95f, 2.05f);
        Assert.False(c.Lion!.GetBool("Roar"));
        Assert.Equal(1, roar.roars);
    }
}
