/*
 * Follows components through waking, enabling, starting, disabling and destruction, and checks
 * which events come and in what order. Make builds an object with a Probe that writes to a Journal
 * limited to the hooks under test. Two switches matter throughout: whether an object is active
 * together with its parents, and whether the component is enabled. Awake needs the first alone,
 * while OnEnable, Start and Update need both.
 */
using Tavun.Engine.Core;
using Xunit;

namespace Tavun.Engine.Tests.Core;

public sealed class LifecycleTests
{
    private static Probe Make(string name, Journal journal, GameObject? parent = null, bool active = true)
    {
        var o = new GameObject(name, parent: parent);
        // Set before the component is added, so an inactive object's Probe has no active moment in
        // which it could wake.
        o.SetActive(active);
        var p = o.AddComponent<Probe>();
        // Meant for use while a scene is being built, when waking is held back until after this
        // line; at run time AddComponent would wake the Probe before it had a journal.
        p.Journal = journal;
        return p;
    }

    [Fact]
    public void An_object_built_inactive_wakes_only_when_first_activated_and_only_once()
    {
        var journal = new Journal("Awake", "OnEnable", "OnDisable", "Start", "Update");
        Probe? p = null;
        using var game = new TestGame(_ => p = Make("P", journal, active: false));
        game.Step(3);
        Assert.Empty(journal.Entries);

        p!.GameObject.SetActive(true);
        Assert.Equal(["P.Awake", "P.OnEnable"], journal.Take());
        game.Step();
        Assert.Equal(["P.Start", "P.Update"], journal.Take());

        // Switching off and on again repeats OnDisable and OnEnable but not Awake or Start, and
        // the frame spent inactive adds no Update.
        p.GameObject.SetActive(false);
        game.Step();
        p.GameObject.SetActive(true);
        game.Step();
        Assert.Equal(["P.OnDisable", "P.OnEnable", "P.Update"], journal.Take());
    }

    [Fact]
    public void Activation_through_a_parent_reaches_only_children_that_are_active_themselves()
    {
        var journal = new Journal("Awake", "OnEnable", "OnDisable");
        Probe? parent = null;
        Probe? off = null;
        using var game = new TestGame(_ =>
        {
            parent = Make("Parent", journal, active: false);
            Make("On", journal, parent.GameObject);
            off = Make("Off", journal, parent.GameObject, active: false);
        });
        Assert.Empty(journal.Entries);

        // Switching on a child of an inactive parent changes nothing yet.
        off!.GameObject.SetActive(true);
        off.GameObject.SetActive(false);
        Assert.Empty(journal.Entries);

        parent!.GameObject.SetActive(true);
        // A parent wakes before its children, and Off is missing because its own switch is off.
        Assert.Equal(["Parent.Awake", "Parent.OnEnable", "On.Awake", "On.OnEnable"], journal.Take());

        parent.GameObject.SetActive(false);
        Assert.Equal(["Parent.OnDisable", "On.OnDisable"], journal.Take());

        off.GameObject.SetActive(true);
        Assert.Empty(journal.Entries);
        // On was awake before and is merely enabled again, while Off becomes active for the first
        // time and so gets Awake as well.
        parent.GameObject.SetActive(true);
        Assert.Equal(["Parent.OnEnable", "On.OnEnable", "Off.Awake", "Off.OnEnable"], journal.Take());
    }

    [Fact]
    public void Only_awoken_components_get_on_destroy()
    {
        var journal = new Journal("OnDisable", "OnDestroy");
        Probe? awake = null;
        Probe? never = null;
        using var game = new TestGame(_ =>
        {
            awake = Make("Awake", journal);
            never = Make("Never", journal, active: false);
        });

        game.Scene.Destroy(awake!.GameObject);
        game.Scene.Destroy(never!.GameObject);
        game.Step();

        // Never was inactive from the start and did not wake, so it leaves no entry; it is
        // destroyed all the same.
        Assert.Equal(["Awake.OnDisable", "Awake.OnDestroy"], journal.Take());
        Assert.True(never.GameObject.IsDestroyed);
    }

    [Fact]
    public void Disabling_a_component_stops_its_updates_and_enabling_resumes_them()
    {
        var journal = new Journal("Awake", "OnEnable", "OnDisable", "Start", "Update");
        Probe? p = null;
        using var game = new TestGame(_ =>
        {
            p = Make("P", journal);
            p.Enabled = false;
        });

        // Awake runs for a disabled component of an active object; Start waits until it is enabled.
        game.Step(2);
        Assert.Equal(["P.Awake"], journal.Take());

        p!.Enabled = true;
        game.Step();
        p.Enabled = false;
        // Setting the value it already has must do nothing, so the list below holds a single
        // OnDisable.
        p.Enabled = false;
        game.Step();
        p.Enabled = true;
        game.Step();

        Assert.Equal(["P.OnEnable", "P.Start", "P.Update", "P.OnDisable", "P.OnEnable", "P.Update"], journal.Take());
    }

    [Fact]
    public void A_component_added_at_run_time_wakes_at_once_and_starts_before_its_first_update()
    {
        var journal = new Journal("Awake", "OnEnable", "Start", "Update");
        GameObject? host = null;
        using var game = new TestGame(_ => host = new GameObject("Host"));
        game.Step();

        // The journal is set before the Probe is added, because here it wakes inside AddComponent
        // and the first two entries would otherwise be lost.
        host!.AddComponent(new Probe { Journal = journal });
        Assert.Equal(["Host.Awake", "Host.OnEnable"], journal.Take());

        game.Step();
        Assert.Equal(["Host.Start", "Host.Update"], journal.Take());
    }
}
