/*
 * Scene membership decides how an object behaves. Inside a scene, activation and added components
 * are passed to the scene's Lifecycle; outside one, only the object's own flag and list change,
 * which is how templates stay inert. The hierarchy itself lives in Transform, and the parent,
 * child and active-state members read it from there. Destroyed components may still sit in the
 * component list, so the lookups skip them.
 */
using System.Numerics;

namespace Tavun.Engine.Core;

/// <summary>A named, tagged node of a scene with a transform, ordered children and components.</summary>
public sealed class GameObject
{
    /// <summary>
    /// Shared by all objects and raised atomically, so objects made on different threads still get
    /// distinct serials; the first is 1.
    /// </summary>
    private static int nextSerial;
    private readonly List<Component> components = new();
    private bool activeSelf = true;

    /// <summary>Makes an object in the current scene (or, while no scene is building, one outside every scene).</summary>
    public GameObject(string name, string tag = "Untagged", GameObject? parent = null)
        : this(name, tag, parent, parent is null ? Runtime.TryCurrent?.SceneManager.SceneForNewObjects : parent.Scene)
    {
    }

    /// <summary>A template outside every scene: it never runs, and scenes make copies of it.</summary>
    public static GameObject CreatePrefab(string name, string tag = "Untagged") => new(name, tag, null, null);

    /// <summary>
    /// The transform must exist before it can be parented, and registration comes last so the scene
    /// receives an object with its name, serial and parent set. The scene is taken as given, not
    /// read from the parent.
    /// </summary>
    internal GameObject(string name, string tag, GameObject? parent, Scene? scene)
    {
        Name = name;
        Tag = tag;
        Serial = Interlocked.Increment(ref nextSerial);
        Transform = new Transform(this);
        Scene = scene;
        if (parent is not null)
        {
            Transform.SetParent(parent.Transform, keepWorldPosition: false);
        }

        Scene?.Register(this);
    }

    public string Name { get; set; }

    public string Tag { get; set; }

    public int Layer { get; set; }

    public Transform Transform { get; }

    /// <summary>Creation order; breaks ties in sorting and search order.</summary>
    public int Serial { get; }

    public Scene? Scene { get; internal set; }

    public bool IsDestroyed { get; internal set; }

    /// <summary>True when the object is carried over to the next scene.</summary>
    public bool SurvivesSceneLoad { get; internal set; }

    /// <summary>An object is alive until its destruction has taken effect.</summary>
    public static bool Exists(GameObject? obj) => obj is not null && !obj.IsDestroyed;

    public bool ActiveSelf => activeSelf;

    /// <summary>
    /// Computed on each read by walking up to the root, so the cost grows with depth. An active
    /// child of an inactive or destroyed parent has ActiveSelf true but gives false here.
    /// </summary>
    public bool ActiveInHierarchy
    {
        get
        {
            for (var t = Transform; t is not null; t = t.Parent)
            {
                if (!t.GameObject.activeSelf || t.GameObject.IsDestroyed)
                {
                    return false;
                }
            }

            return true;
        }
    }

    public GameObject? Parent => Transform.Parent?.GameObject;

    public int ChildCount => Transform.ChildCount;

    public GameObject GetChild(int index) => Transform.GetChild(index).GameObject;

    /// <summary>
    /// The live list, destroyed components included; callers must check Destroyed themselves.
    /// </summary>
    internal List<Component> Components => components;

    public void SetActive(bool value)
    {
        if (activeSelf == value)
        {
            return;
        }

        // With no scene there is no life cycle to run, so the flag is all that changes.
        if (Scene is null)
        {
            activeSelf = value;
            return;
        }

        // The flag is not written here; Lifecycle is handed the change while the old value still
        // stands.
        Scene.Lifecycle.SetActive(this, value);
    }

    /// <summary>
    /// Changes the flag alone, with no check and no call to Lifecycle.
    /// </summary>
    internal void SetActiveRaw(bool value) => activeSelf = value;

    public T AddComponent<T>()
        where T : Component, new() => (T)AddComponent(new T());

    /// <summary>
    /// Owner and list entry are set before Lifecycle is told, so code it runs can already reach the
    /// object and find the component.
    /// </summary>
    public Component AddComponent(Component component)
    {
        component.GameObject = this;
        components.Add(component);
        Scene?.Lifecycle.ComponentAdded(component);
        return component;
    }

    /// <summary>
    /// Returns the first match in the order components were added; T may also be an interface or a
    /// base class.
    /// </summary>
    public T? GetComponent<T>()
        where T : class
    {
        foreach (var c in components)
        {
            if (c is T t && !c.Destroyed)
            {
                return t;
            }
        }

        return null;
    }

    /// <summary>
    /// Searches depth first, this object before its children. The active check repeats at each
    /// level, so an inactive child is skipped with its whole branch unless includeInactive is set.
    /// </summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        for (var i = 0; i < ChildCount; i++)
        {
            var found = GetChild(i).GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>
    /// The search begins with this object itself and ignores active state.
    /// </summary>
    public T? GetComponentInParent<T>()
        where T : class
    {
        for (var o = this; o is not null; o = o.Parent)
        {
            var c = o.GetComponent<T>();
            if (c is not null)
            {
                return c;
            }
        }

        return null;
    }

    /// <summary>
    /// Appends without clearing, so a reused list must be emptied by the caller.
    /// </summary>
    public void GetComponents<T>(List<T> into)
        where T : class
    {
        foreach (var c in components)
        {
            if (c is T t && !c.Destroyed)
            {
                into.Add(t);
            }
        }
    }

    public Vector3 Position
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    /// <summary>
    /// Without a current runtime there is no physics to invalidate, so templates can be parented
    /// then too.
    /// </summary>
    internal void OnParentChanged() => Runtime.TryCurrent?.Physics.Invalidate();

    public override string ToString() => Name;
}
