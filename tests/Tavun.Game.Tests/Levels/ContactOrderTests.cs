/*
 * Plays a scene twice with the autopilot, once with the broad phase off and once with it on, and
 * compares the two logs of delivered contacts entry by entry. LevelRun fixes the seed, so the
 * switch is the only setting that differs between the runs.
 */
using Tavun.Engine.Physics;
using Xunit;

namespace Tavun.Game.Tests.Levels;

/// <summary>The physics broad phase finds the same contacts, in the same order, as testing every pair.</summary>
public sealed class ContactOrderTests
{
    [Theory]
    [InlineData("16_Kribi")]
    [InlineData("6_Zambezi")]
    public void A_busy_location_played_by_the_autopilot_sees_the_same_contacts_in_the_same_order(string scene)
    {
        var plain = Contacts(scene, broadPhase: false);
        var swept = Contacts(scene, broadPhase: true);

        Assert.True(plain.Count > 300, "only " + plain.Count + " contacts: the run is too quiet to tell");
        // Exits must occur too, or the end of contacts would go uncompared.
        Assert.Contains(plain, c => c.EndsWith(":Exit", StringComparison.Ordinal));
        Assert.Equal(plain, swept);
    }

    private static List<string> Contacts(string scene, bool broadPhase)
    {
        using var run = new LevelRun(scene, bot: true);
        var seen = new List<string>();
        var numbers = new Dictionary<Collider2D, int>();
        // Numbers colliders by first appearance, because names can repeat and object identity
        // differs between runs. A changed order therefore also changes the numbers.
        int Number(Collider2D c)
        {
            if (!numbers.TryGetValue(c, out var n))
            {
                n = numbers.Count;
                numbers.Add(c, n);
            }

            return n;
        }

        void Record(Collider2D a, Collider2D b, TriggerPhase phase) =>
            seen.Add($"{run.Host.Frame}:{a.GameObject.Name}#{Number(a)}:{b.GameObject.Name}#{Number(b)}:{phase}");

        // The world outlives scene reloads, so the contacts of every life are compared.
        var physics = run.Runtime.Physics;
        // Set before any frame is stepped here, so the whole recording uses one mode.
        physics.BroadPhase = broadPhase;
        physics.ContactDelivered += Record;
        run.Frames(2400);
        physics.ContactDelivered -= Record;
        return seen;
    }
}
