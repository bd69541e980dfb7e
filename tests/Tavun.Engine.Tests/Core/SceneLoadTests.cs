/*
 * Loads scenes through the SceneManager and checks when the old one ends, what survives, and what
 * an unknown name does. Load merely records the request; the switch comes at the end of the next
 * Step, after the GUI passes. The old scene's objects are then disabled and destroyed before the
 * new scene's wake, and the new ones start a frame later. Loading the first scene again runs its
 * TestGame callback again, which the survival test depends on.
 */
using System.Collections;
using Tavun.Engine.Core;
using Xunit;

namespace Tavun.Engine.Tests.Core;

public sealed class SceneLoadTests
{
    [Fact]
    public void A_load_replaces_the_scene_at_the_end_of_the_frame()
    {
        var journal = new Journal("Awake", "OnEnable", "Start", "OnDisable", "OnDestroy", "OnGUI");
        using var game = new TestGame(_ => new GameObject("Old").AddComponent<Probe>().Journal = journal);
        game.Runtime.SceneManager.Register("Next", 5, _ => new GameObject("New").AddComponent<Probe>().Journal = journal);
        game.Step();
        journal.Take();

        game.Runtime.SceneManager.Load(5);
        game.Step();

        // The old object still draws both GUI passes in the frame that removes it, and New.Start
        // is absent because it belongs to the following frame.
        Assert.Equal(
            ["Old.OnGUI:Layout", "Old.OnGUI:Repaint", "Old.OnDisable", "Old.OnDestroy", "New.Awake", "New.OnEnable"],
            journal.Take());
        Assert.Equal("Next", game.Scene.Name);
        Assert.Equal(5, game.Scene.BuildIndex);
        Assert.Null(game.Scene.Find("Old"));
        game.Step();
        Assert.Equal(["New.Start", "New.OnGUI:Layout", "New.OnGUI:Repaint"], journal.Take());
        Assert.Equal([TestGame.SceneName, "Next"], game.Runtime.SceneManager.History);
    }

    [Fact]
    public void A_surviving_tree_is_carried_over_alive_with_its_tasks()
    {
        var journal = new Journal("Awake", "OnEnable", "Start", "OnDisable", "OnDestroy", "tick");
        Probe? keeper = null;
        using var game = new TestGame(_ =>
        {
            keeper = new GameObject("Keeper").AddComponent<Probe>();
            keeper.Journal = journal;
            var child = new GameObject("Child", parent: keeper.GameObject);
            child.AddComponent<Probe>().Journal = journal;

            // Marking a child carries its whole tree.
            SceneManager.DontDestroyOnLoad(child);
        });
        game.Runtime.SceneManager.Register("Next", 1, _ => { });
        game.Step();
        // The callback assigns keeper again when the first scene is reloaded, so the carried Probe
        // is kept in a variable of its own.
        var carried = keeper!;
        carried.StartCoroutine(Tick(carried));
        // StartCoroutine has already noted a tick for frame 1; taking it out makes the list below
        // begin with frame 2.
        journal.Take();

        game.Runtime.SceneManager.Load("Next");
        game.Step(3);
        game.Runtime.SceneManager.Load(TestGame.SceneName);
        // Frames 2 to 4 cover the first load and frames 5 and 6 the reload. The second keeper
        // wakes at the end of frame 5 and starts in frame 6, before that frame's tick. The carried
        // tree adds no OnDisable or OnDestroy in either switch.
        game.Step(2);

        // The reloaded first scene builds a second keeper; the carried one never restarts.
        Assert.Equal(
            ["Keeper.tick:2", "Keeper.tick:3", "Keeper.tick:4", "Keeper.tick:5", "Keeper.Awake", "Keeper.OnEnable", "Child.Awake", "Child.OnEnable", "Keeper.Start", "Child.Start", "Keeper.tick:6"],
            journal.Entries);
        // Both keepers have the same name, and the carried one is found because it is the older.
        Assert.Same(carried.GameObject, game.Scene.Find("Keeper"));
        Assert.NotSame(carried, keeper);
        Assert.Contains(carried.GameObject.GetChild(0), game.Scene.Objects);
        Assert.Same(game.Scene, carried.GameObject.Scene);

        static IEnumerator Tick(Probe p)
        {
            while (true)
            {
                p.Note("tick", Time.FrameCount.ToString(System.Globalization.CultureInfo.InvariantCulture));
                yield return null;
            }
        }
    }

    [Fact]
    public void An_unknown_scene_is_logged_and_the_game_stays_where_it_is()
    {
        using var game = new TestGame(_ => { });

        game.Runtime.SceneManager.Load("Nowhere");
        game.Runtime.SceneManager.Load(99);
        game.Step();

        // One error for the unknown name and one for the unknown index.
        Assert.Equal(2, game.Runtime.Logger.Errors.Count);
        Assert.Equal(TestGame.SceneName, game.Scene.Name);
    }
}
