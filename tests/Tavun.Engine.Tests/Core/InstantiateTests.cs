/*
 * Copies object trees with Scene.Instantiate and checks the copy's values, references, collections
 * and wake-up. Build makes a template inside the TestGame callback: a root with a Holder, a child
 * with a Probe, and an unrelated object outside the tree. The central rule is that references into
 * the template's tree point to the matching part of the copy, while references out of it stay as
 * they are. Other tests cover inactive templates, prefabs that belong to no scene, and copies
 * placed under a parent.
 */
using System.Numerics;
using Tavun.Engine.Core;
using Xunit;

namespace Tavun.Engine.Tests.Core;

public sealed class InstantiateTests
{
    /// <summary>
    /// Holds one field for each kind of data the copy has to treat: plain values, references inside
    /// the tree, a reference out of it, and collections of both. A new field kind needs a value in
    /// Build and a check in the copy tests.
    /// </summary>
    private sealed class Holder : Component
    {
        public int Value;
        public string Label = "";
        public GameObject? Child;
        public Transform? ChildTransform;
        public Probe? ChildProbe;
        public Holder? Self;
        public GameObject? Outside;
        public List<int> Numbers = new();
        public int[] Slots = [];
        public Dictionary<string, GameObject> Named = new();
        public List<GameObject> Objects = new();
        public GameObject[] ObjectArray = [];
        /// <summary>
        /// The comparer ignores case, so a copy that lost it would be noticed when looked up in
        /// another case.
        /// </summary>
        public HashSet<string> Visited = new(StringComparer.OrdinalIgnoreCase);
        public HashSet<GameObject> Parts = new();
        public Dictionary<string, int> Scores = new(StringComparer.OrdinalIgnoreCase);
    }

    private sealed record Built(GameObject Template, GameObject Outside, Journal Journal);

    /// <summary>
    /// Journal is set after AddComponent and still catches Awake, because components of a scene
    /// under construction do not wake until these assignments are done.
    /// </summary>
    private static Built Build(bool active)
    {
        var journal = new Journal("Awake", "OnEnable", "Start");
        var outside = new GameObject("Outside");
        var root = new GameObject("Enemy", "Hazard") { Layer = 3 };
        root.Transform.LocalPosition = new Vector3(1, 2, 0);
        root.Transform.LocalScale = new Vector3(2, 2, 1);
        var child = new GameObject("Eye", "Part", root);
        child.Transform.LocalPosition = new Vector3(0.5f, 0.25f, 0);
        var probe = child.AddComponent<Probe>();
        probe.Journal = journal;
        var h = root.AddComponent<Holder>();
        h.Value = 7;
        h.Label = "seven";
        h.Child = child;
        h.ChildTransform = child.Transform;
        h.ChildProbe = probe;
        h.Self = h;
        h.Outside = outside;
        h.Numbers.AddRange([1, 2, 3]);
        h.Slots = [4, 5];
        h.Named["eye"] = child;
        h.Named["out"] = outside;
        // One member inside the tree and one outside it in the same collection, so both rules are
        // tested within a single list.
        h.Objects.AddRange([child, outside]);
        h.ObjectArray = [child, outside];
        h.Visited.Add("cloud");
        h.Parts.UnionWith([child, outside]);
        h.Scores["gold"] = 3;
        // Comes last, so an inactive template is otherwise built exactly like an active one.
        root.SetActive(active);
        return new Built(root, outside, journal);
    }

    [Fact]
    public void A_copy_has_the_whole_tree_with_values_and_references_inside_it_remapped()
    {
        Built? b = null;
        using var game = new TestGame(_ => b = Build(active: true));
        var t = b!.Template.GetComponent<Holder>()!;

        var copy = game.Scene.Instantiate(b.Template);

        Assert.Equal("Enemy(Clone)", copy.Name);
        Assert.Equal("Hazard", copy.Tag);
        Assert.Equal(3, copy.Layer);
        Assert.Equal(new Vector3(1, 2, 0), copy.Transform.Position);
        Assert.Equal(new Vector3(2, 2, 1), copy.Transform.LocalScale);
        Assert.Equal(1, copy.ChildCount);
        var eye = copy.GetChild(0);
        Assert.Equal("Eye", eye.Name);
        Assert.Equal("Part", eye.Tag);
        // The eye's local offset is scaled by its parent before it is added: (1, 2) + 2 × (0.5,
        // 0.25) = (2, 2.5).
        Assert.Equal(new Vector3(2, 2.5f, 0), eye.Transform.Position);

        var h = copy.GetComponent<Holder>()!;
        Assert.NotSame(t, h);
        Assert.Equal(7, h.Value);
        Assert.Equal("seven", h.Label);
        Assert.Same(eye, h.Child);
        Assert.Same(eye.Transform, h.ChildTransform);
        Assert.Same(eye.GetComponent<Probe>(), h.ChildProbe);
        Assert.NotSame(t.ChildProbe, h.ChildProbe);
        // A component that refers to itself must refer to the copy afterwards, not back to the
        // template.
        Assert.Same(h, h.Self);
        Assert.Same(b.Outside, h.Outside);
        Assert.Equal([eye, b.Outside], h.Objects);
        Assert.Equal([eye, b.Outside], h.ObjectArray);
        Assert.Same(eye, h.Named["eye"]);
        Assert.Same(b.Outside, h.Named["out"]);
        Assert.Equal(new HashSet<GameObject> { eye, b.Outside }, h.Parts);
        // The journal is an ordinary object, neither part of the tree nor a collection, so
        // template and copy share it. The other tests rely on this to record what a copy does.
        Assert.Same(b.Journal, eye.GetComponent<Probe>()!.Journal);

        // The template is untouched.
        Assert.Same(b.Template.GetChild(0), t.Child);
        // Remapping must not write into the source, so the template's own references are checked
        // as well.
        Assert.Same(t, t.Self);
        Assert.Equal([t.Child!, b.Outside], t.Objects);
    }

    [Fact]
    public void A_copy_owns_its_collections()
    {
        Built? b = null;
        using var game = new TestGame(_ => b = Build(active: true));
        var t = b!.Template.GetComponent<Holder>()!;

        var h = game.Scene.Instantiate(b.Template).GetComponent<Holder>()!;

        // Each keeps the room the template's had, so what play adds to a copy does not grow it.
        Assert.Equal(t.Objects.Capacity, h.Objects.Capacity);
        Assert.Equal(t.Numbers.Capacity, h.Numbers.Capacity);
        // EnsureCapacity(0) asks for no extra room and returns the current capacity, so it serves
        // to read it.
        Assert.Equal(t.Scores.EnsureCapacity(0), h.Scores.EnsureCapacity(0));
        // From here the copy's collections are changed one by one; the checks on t below fail if
        // any of them is shared with the template.
        h.Numbers.Add(4);
        h.Slots[0] = 40;
        h.Named.Remove("eye");
        h.Objects.Clear();
        h.Visited.Add("den");
        // Finds the entry stored as gold and raises it from 3 to 4; with a case-sensitive comparer
        // the lookup would throw.
        h.Scores["GOLD"]++;

        // Keys keep the comparer they were made with.
        Assert.Contains("CLOUD", h.Visited);
        Assert.Equal(4, h.Scores["gold"]);
        Assert.Equal([1, 2, 3], h.Numbers.Take(3));
        Assert.Equal([1, 2, 3], t.Numbers);
        Assert.Equal([4, 5], t.Slots);
        Assert.Equal(2, t.Named.Count);
        Assert.Equal(2, t.Objects.Count);
        Assert.Equal(["cloud"], t.Visited);
        Assert.Equal(3, t.Scores["gold"]);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_copy_wakes_at_once_when_active_and_starts_on_the_next_frame(bool active)
    {
        Built? b = null;
        using var game = new TestGame(_ => b = Build(active));
        game.Step();
        // Drops the template's own wake-up and start, so what follows in the journal comes from
        // the copy.
        b!.Journal.Take();

        var copy = game.Scene.Instantiate(b.Template, new Vector3(5, 6, 0));

        // Read before the next Step, which shows that waking happens inside Instantiate; Start has
        // to wait for the frame.
        Assert.Equal(active ? ["Eye.Awake", "Eye.OnEnable"] : [], b.Journal.Take());
        Assert.Equal(active, copy.ActiveSelf);
        // The position passed in replaces the template's (1, 2, 0).
        Assert.Equal(new Vector3(5, 6, 0), copy.Transform.Position);
        game.Step();
        Assert.Equal(active ? ["Eye.Start"] : [], b.Journal.Take());
    }

    [Fact]
    public void A_template_outside_the_scene_never_runs_while_its_copies_do()
    {
        var journal = new Journal("Awake", "OnEnable", "Start", "Update");
        GameObject? prefab = null;
        using var game = new TestGame(_ =>
        {
            prefab = GameObject.CreatePrefab("Bird", "Bird");
            // A child of a prefab stays out of the scene too, although it is created while the
            // scene is being built.
            new GameObject("Wing", parent: prefab).AddComponent<Probe>().Journal = journal;
        });
        game.Step(2);
        Assert.Empty(journal.Entries);
        Assert.Null(game.Scene.FindWithTag("Bird"));

        var copy = game.Scene.Instantiate(prefab!);
        game.Step();

        // A single Step brings both Start and Update, so a copy loses no frame between them.
        Assert.Equal(["Wing.Awake", "Wing.OnEnable", "Wing.Start", "Wing.Update"], journal.Take());
        Assert.Same(copy, game.Scene.FindWithTag("Bird"));
        // The whole copied tree joins the scene, not just its root.
        Assert.Same(game.Scene, copy.GetChild(0).Scene);
        Assert.Null(prefab!.Scene);
        Assert.DoesNotContain(prefab.GetChild(0), game.Scene.Objects);
    }

    [Fact]
    public void A_copy_under_a_parent_keeps_its_local_placement_and_is_found_after_older_objects()
    {
        Built? b = null;
        GameObject? holder = null;
        using var game = new TestGame(_ =>
        {
            b = Build(active: true);
            holder = new GameObject("Holder");
            holder.Transform.Position = new Vector3(10, 0, 0);
        });

        var copy = game.Scene.Instantiate(b!.Template, parent: holder);

        Assert.Same(holder, copy.Parent);
        // The template's local position is kept and the parent's is added: (10, 0) + (1, 2) = (11,
        // 2). Keeping the world position would have given (1, 2).
        Assert.Equal(new Vector3(11, 2, 0), copy.Transform.Position);
        Assert.Equal([b.Template, copy], game.Scene.FindGameObjectsWithTag("Hazard"));
    }
}
