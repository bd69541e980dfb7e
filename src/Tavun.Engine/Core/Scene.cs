using System.Numerics;

namespace Tavun.Engine.Core;

/// <summary>One loaded scene: its objects in creation order and the components the frame loop visits.</summary>
public sealed class Scene
{
    private readonly List<GameObject> objects = new();
    private readonly List<Component> components = new();

    // Membership beside the ordered list, so adding a component to a busy scene costs the same as to an empty one.
    private readonly HashSet<Component> tracked = new();
    private readonly List<Component> unstarted = new();
    private readonly List<Component>[] hooked = [new(), new(), new(), new()];
    private readonly List<GameObject> pendingDestroy = new();
    private readonly List<GameObject> pendingDeactivate = new(8);
    private bool componentsDirty;

    internal Scene(string name, int buildIndex)
    {
        Name = name;
        BuildIndex = buildIndex;
        Lifecycle = new Lifecycle(this);
    }

    public string Name { get; }

    /// <summary>The scene's fixed number in the build, or -1.</summary>
    public int BuildIndex { get; }

    public Lifecycle Lifecycle { get; }

    public bool IsLoaded => Lifecycle.Live;

    public IReadOnlyList<GameObject> Objects => objects;

    internal List<Component> Components => components;

    /// <summary>Components not started yet, in creation order.</summary>
    internal List<Component> Unstarted => unstarted;

    /// <summary>The components that override a hook of <see cref="ComponentHooks.Tracked"/>, in creation order.</summary>
    internal List<Component> Hooked(Callback kind) => kind switch
    {
        Callback.Update => hooked[0],
        Callback.LateUpdate => hooked[1],
        Callback.FixedUpdate => hooked[2],
        Callback.OnGUI => hooked[3],
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };

    internal void Register(GameObject obj)
    {
        obj.Scene = this;
        objects.Add(obj);
        foreach (var c in obj.Components)
        {
            Track(c);
        }
    }

    internal void AddComponent(Component c)
    {
        if (!tracked.Contains(c))
        {
            Track(c);
        }
    }

    // Every list is appended to in the same order, so each keeps creation order.
    private void Track(Component c)
    {
        tracked.Add(c);
        components.Add(c);
        if (!c.Started)
        {
            unstarted.Add(c);
        }

        var overrides = ComponentHooks.Overrides(c);
        for (var i = 0; i < hooked.Length; i++)
        {
            if (overrides[i])
            {
                hooked[i].Add(c);
            }
        }
    }

    internal void Unregister(GameObject obj)
    {
        objects.Remove(obj);
        componentsDirty = true;
    }

    /// <summary>The first active object with the tag, in creation order; null when none.</summary>
    public GameObject? FindWithTag(string tag)
    {
        foreach (var o in objects)
        {
            if (o.Tag == tag && o.ActiveInHierarchy)
            {
                return o;
            }
        }

        return null;
    }

    public GameObject[] FindGameObjectsWithTag(string tag)
    {
        var list = new List<GameObject>();
        foreach (var o in objects)
        {
            if (o.Tag == tag && o.ActiveInHierarchy)
            {
                list.Add(o);
            }
        }

        return list.ToArray();
    }

    /// <summary>The first active object with the name; null when none.</summary>
    public GameObject? Find(string name)
    {
        foreach (var o in objects)
        {
            if (o.Name == name && o.ActiveInHierarchy)
            {
                return o;
            }
        }

        return null;
    }

    /// <summary>Any object with the name, active or not (for scene wiring).</summary>
    public GameObject? FindIncludingInactive(string name)
    {
        foreach (var o in objects)
        {
            if (o.Name == name)
            {
                return o;
            }
        }

        return null;
    }

    public T? FindObjectOfType<T>()
        where T : class
    {
        foreach (var o in objects)
        {
            if (!o.ActiveInHierarchy)
            {
                continue;
            }

            var c = o.GetComponent<T>();
            if (c is not null)
            {
                return c;
            }
        }

        return null;
    }

    /// <summary>Copies a template tree into this scene; the copy's root is named "&lt;name&gt;(Clone)".</summary>
    public GameObject Instantiate(GameObject template, Vector3? position = null, GameObject? parent = null)
    {
        var copy = Copier.Copy(template, this, parent);
        if (position is { } p)
        {
            copy.Transform.Position = p;
        }

        if (Lifecycle.Live && copy.ActiveInHierarchy)
        {
            Lifecycle.EnableTree(copy);
        }

        return copy;
    }

    /// <summary>Destruction takes effect at the end of the frame.</summary>
    public void Destroy(GameObject obj)
    {
        if (!obj.IsDestroyed && !pendingDestroy.Contains(obj))
        {
            pendingDestroy.Add(obj);
        }
    }

    /// <summary>
    /// Switches the object off at the end of the frame, where a destroy takes effect: a pooled panel closes as a
    /// destroyed one would, still updated and drawn in the frame that closed it.
    /// </summary>
    public void DeactivateAtEndOfFrame(GameObject obj)
    {
        if (!pendingDeactivate.Contains(obj))
        {
            pendingDeactivate.Add(obj);
        }
    }

    /// <summary>Takes back a deactivation asked for in this frame (the object is shown again at once).</summary>
    public void KeepActive(GameObject obj) => pendingDeactivate.Remove(obj);

    internal void FlushDestroys()
    {
        for (var i = 0; i < pendingDeactivate.Count; i++)
        {
            if (!pendingDeactivate[i].IsDestroyed)
            {
                pendingDeactivate[i].SetActive(false);
            }
        }

        pendingDeactivate.Clear();
        for (var i = 0; i < pendingDestroy.Count; i++)
        {
            Lifecycle.DestroyNow(pendingDestroy[i]);
        }

        pendingDestroy.Clear();
        if (componentsDirty)
        {
            components.RemoveAll(static c => c.Destroyed || c.GameObject.IsDestroyed);
            tracked.RemoveWhere(static c => c.Destroyed || c.GameObject.IsDestroyed);
            unstarted.RemoveAll(static c => c.Destroyed || c.GameObject.IsDestroyed);
            foreach (var list in hooked)
            {
                list.RemoveAll(static c => c.Destroyed || c.GameObject.IsDestroyed);
            }

            componentsDirty = false;
        }
    }

    /// <summary>Moves a surviving object (and its tree) into this scene.</summary>
    internal void Adopt(GameObject root)
    {
        var list = new List<GameObject>();
        Lifecycle.Collect(root, list, activeOnly: false);
        foreach (var o in list)
        {
            o.Scene = this;
            objects.Add(o);
            foreach (var c in o.Components)
            {
                Track(c);
            }
        }
    }

    internal void ForgetAll()
    {
        objects.Clear();
        components.Clear();
        tracked.Clear();
        unstarted.Clear();
        foreach (var list in hooked)
        {
            list.Clear();
        }

        pendingDestroy.Clear();
    }
}
