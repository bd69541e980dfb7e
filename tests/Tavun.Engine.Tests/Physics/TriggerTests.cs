/*
 * Sends a kinematic mover into a bodyless zone and checks which trigger hooks each side receives,
 * and in what order. Build makes both objects in one TestGame and gives their Probes the same
 * journal, so entries from the two sides interleave in call order. Each test then steps the game
 * and compares the entries, which read as owner, phase and other side, such as "Zone.Enter:Mover".
 */
using System.Numerics;
using Tavun.Engine.Core;
using Tavun.Engine.Physics;
using Xunit;

namespace Tavun.Engine.Tests.Physics;

public sealed class TriggerTests
{
    private sealed record World(TestGame Game, Journal Journal, BoxCollider2D Zone, BoxCollider2D Mover, Rigidbody2D Body);

    /// <summary>A zone without a body at the origin and a kinematic mover with a unit box.</summary>
    private static World Build(float moverX, float speed, bool zoneTrigger = true, bool moverTrigger = false, bool moverFirst = false)
    {
        // Probe notes the other hooks too, but the tests expect lists of trigger entries alone, so
        // the journal is limited to these three.
        var journal = new Journal("Enter", "Stay", "Exit");
        // Filled in by the callback below; the null-forgiving return relies on the callback having
        // run by the time TestGame's constructor is done.
        BoxCollider2D? zone = null;
        BoxCollider2D? mover = null;
        Rigidbody2D? body = null;
        var game = new TestGame(_ =>
        {
            void MakeZone()
            {
                var o = new GameObject("Zone");
                zone = o.AddComponent<BoxCollider2D>();
                zone.Size = new Vector2(2, 2);
                zone.IsTrigger = zoneTrigger;
                o.AddComponent<Probe>().Journal = journal;
            }

            void MakeMover()
            {
                var o = new GameObject("Mover");
                o.Transform.Position = new Vector3(moverX, 0, 0);
                mover = o.AddComponent<BoxCollider2D>();
                mover.IsTrigger = moverTrigger;
                body = o.AddComponent<Rigidbody2D>();
                body.BodyType = BodyType.Kinematic;
                body.Velocity = new Vector2(speed, 0);
                o.AddComponent<Probe>().Journal = journal;
            }

            // Creation order is a parameter so a test can show that the order of reports does not
            // follow it.
            if (moverFirst)
            {
                MakeMover();
                MakeZone();
            }
            else
            {
                MakeZone();
                MakeMover();
            }
        });
        return new World(game, journal, zone!, mover!, body!);
    }

    [Theory]
    [InlineData(true, false, false)]
    [InlineData(true, false, true)]
    [InlineData(false, true, false)]
    [InlineData(true, true, true)]
    public void A_pass_through_a_zone_gives_enter_stays_and_exit_to_both_sides_the_bodyless_side_first(bool zoneTrigger, bool moverTrigger, bool moverFirst)
    {
        var w = Build(-3, 5, zoneTrigger, moverTrigger, moverFirst);
        using var _ = w.Game;

        w.Game.Step(120);

        var e = w.Journal.Entries;
        Assert.True(e.Count >= 6 && e.Count % 2 == 0, string.Join(", ", e));
        // Entries come in pairs, zone first. With six of them, i = 0 is Enter, i = 2 is Stay and i
        // = 4 (6 - 2) is Exit; fewer than six would leave no room for a Stay.
        for (var i = 0; i < e.Count; i += 2)
        {
            var phase = i == 0 ? "Enter" : i == e.Count - 2 ? "Exit" : "Stay";
            Assert.Equal("Zone." + phase + ":Mover", e[i]);
            Assert.Equal("Mover." + phase + ":Zone", e[i + 1]);
        }
    }

    [Fact]
    public void Two_solids_report_nothing()
    {
        var w = Build(-3, 5, zoneTrigger: false);
        using var _ = w.Game;

        w.Game.Step(120);

        Assert.Empty(w.Journal.Entries);
        // Shows that the mover really went through, since a mover that never reached the zone
        // would leave the journal empty as well.
        Assert.True(w.Mover.Transform.Position.X > 3);
    }

    public enum Leave
    {
        DeactivateZone,
        DeactivateMover,
        DisableZoneCollider,
        DisableMoverCollider,
    }

    /// <summary>
    /// Deactivating an object silences its own Probe, so only the other side hears Exit. Disabling
    /// just the collider leaves both Probes listening, and both hear it.
    /// </summary>
    [Theory]
    [InlineData(Leave.DeactivateZone, "Mover.Exit:Zone")]
    [InlineData(Leave.DeactivateMover, "Zone.Exit:Mover")]
    [InlineData(Leave.DisableZoneCollider, "Zone.Exit:Mover,Mover.Exit:Zone")]
    [InlineData(Leave.DisableMoverCollider, "Zone.Exit:Mover,Mover.Exit:Zone")]
    public void Switching_one_side_off_ends_the_contact_and_switching_it_on_starts_another(Leave how, string exits)
    {
        // At rest and overlapping the zone, so nothing but the switch can end the contact.
        var w = Build(0.5f, 0);
        using var _ = w.Game;
        w.Game.Step(3);
        Assert.Equal(["Zone.Enter:Mover", "Mover.Enter:Zone"], w.Journal.Entries.Take(2));
        // Drops the Enter and Stay entries so far; the next Take is compared whole and must hold
        // the exits alone.
        w.Journal.Take();

        Set(false);
        w.Game.Step(3);
        Assert.Equal(exits.Split(','), w.Journal.Take());

        Set(true);
        w.Game.Step(2);
        // Only the first two entries count, as further steps may add Stay entries after them.
        Assert.Equal(["Zone.Enter:Mover", "Mover.Enter:Zone"], w.Journal.Entries.Take(2));

        void Set(bool on)
        {
            switch (how)
            {
                case Leave.DeactivateZone: w.Zone.GameObject.SetActive(on); break;
                case Leave.DeactivateMover: w.Mover.GameObject.SetActive(on); break;
                case Leave.DisableZoneCollider: w.Zone.Enabled = on; break;
                case Leave.DisableMoverCollider: w.Mover.Enabled = on; break;
            }
        }
    }
}
