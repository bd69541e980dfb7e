namespace Tavun.Engine.Core;

/// <summary>Keeps the Awake / OnEnable / OnDisable / OnDestroy bookkeeping of one scene.</summary>
public sealed class Lifecycle
{
    private readonly Scene scene;

    internal Lifecycle(Scene scene)
    {
        this.scene = scene;

        // Made with the scene, so the first deactivations in play (nested ones too) find a list to use.
        for (var i = 0; i < 4; i++)
        {
            pool.Push(new List<GameObject>(128));
        }
    }

    /// <summary>Callbacks are held back while a scene is being built and run when it finishes loading.</summary>
    internal bool Live { get; set; }

    internal void SetActive(GameObject obj, bool value)
    {
        if (!Live)
        {
            obj.SetActiveRaw(value);
            return;
        }

        if (!value)
        {
            // Marked inactive before the hooks run, so a child a hook switches back on stays asleep under it.
            var list = Rent();
            Collect(obj, list, activeOnly: true);
            obj.SetActiveRaw(false);
            DisableCollected(list);
            Return(list);
            return;
        }

        obj.SetActiveRaw(value);
        EnableTree(obj);
    }

    internal void ComponentAdded(Component c)
    {
        if (Live && c.GameObject.ActiveInHierarchy)
        {
            Wake(c);
        }

        scene.AddComponent(c);
    }

    internal void ComponentEnabledChanged(Component c)
    {
        if (!Live || !c.GameObject.ActiveInHierarchy || c.Destroyed)
        {
            return;
        }

        if (c.Enabled)
        {
            Wake(c);
        }
        else if (c.Live)
        {
            c.Live = false;
            Invoker.Call(c, Callback.OnDisable);
        }
    }

    /// <summary>Runs the hooks of a whole tree that has just become active (or a scene that finished loading).</summary>
    internal void EnableTree(GameObject root)
    {
        var list = Rent();
        Collect(root, list, activeOnly: true);
        for (var i = 0; i < list.Count; i++)
        {
            var o = list[i];
            var cs = o.Components;
            for (var j = 0; j < cs.Count; j++)
            {
                if (!o.ActiveInHierarchy)
                {
                    break;
                }

                Wake(cs[j]);
            }
        }

        Return(list);
    }

    internal void Disable(GameObject root)
    {
        var list = Rent();
        Collect(root, list, activeOnly: true);
        DisableCollected(list);
        Return(list);
    }

    private static void DisableCollected(List<GameObject> list)
    {
        var scheduler = Runtime.Current.Scheduler;
        foreach (var o in list)
        {
            foreach (var c in o.Components)
            {
                if (c.Live)
                {
                    c.Live = false;
                    Invoker.Call(c, Callback.OnDisable);
                }
            }

            scheduler.StopAllOn(o);
            Runtime.Current.Visibility.Forget(o);
        }
    }

    internal void DestroyNow(GameObject root)
    {
        if (root.IsDestroyed)
        {
            return;
        }

        if (Live && root.ActiveInHierarchy)
        {
            Disable(root);
        }

        var list = Rent();
        Collect(root, list, activeOnly: false);
        var scheduler = Runtime.Current.Scheduler;
        foreach (var o in list)
        {
            foreach (var c in o.Components)
            {
                if (c.Awoken && !c.Destroyed)
                {
                    Invoker.Call(c, Callback.OnDestroy);
                }

                c.Destroyed = true;
            }

            scheduler.StopAllOn(o);
            o.IsDestroyed = true;
        }

        root.Transform.SetParent(null, keepWorldPosition: false);
        foreach (var o in list)
        {
            scene.Unregister(o);
        }

        Return(list);
    }

    // Hooks may deactivate other objects from inside a deactivation, so scratch lists nest.
    private readonly Stack<List<GameObject>> pool = new();

    private List<GameObject> Rent() => pool.Count > 0 ? pool.Pop() : new List<GameObject>();

    private void Return(List<GameObject> list)
    {
        list.Clear();
        pool.Push(list);
    }

    private static void Wake(Component c)
    {
        if (c.Destroyed)
        {
            return;
        }

        if (!c.Awoken)
        {
            c.Awoken = true;
            Invoker.Call(c, Callback.Awake);
        }

        if (c.Enabled && !c.Live && c.GameObject.ActiveInHierarchy && !c.Destroyed)
        {
            c.Live = true;
            Invoker.Call(c, Callback.OnEnable);
        }
    }

    internal static void Collect(GameObject root, List<GameObject> into, bool activeOnly)
    {
        if (activeOnly && !root.ActiveInHierarchy)
        {
            return;
        }

        into.Add(root);
        for (var i = 0; i < root.ChildCount; i++)
        {
            Collect(root.GetChild(i), into, activeOnly);
        }
    }
}
