using System.Collections;
using Tavun.Engine.Physics;

namespace Tavun.Engine.Core;

/// <summary>
/// Base of everything attached to a game object. The engine calls, in this order over an object's life:
/// Awake (once, when the object is first active in the hierarchy), OnEnable (every time it becomes active and enabled),
/// Start (once, before its first frame), then each frame FixedUpdate/trigger callbacks (per physics step due),
/// Update, task resumption, LateUpdate, visibility changes, OnGUI (layout pass, then repaint pass); OnDisable when it
/// stops being active and enabled; OnDestroy at the end of the frame in which it was destroyed.
/// Tasks started here stop when the object is deactivated or destroyed, or the scene is replaced.
/// </summary>
public abstract class Component
{
    private bool enabled = true;

    public GameObject GameObject { get; internal set; } = null!;

    public Transform Transform => GameObject.Transform;

    public string Name => GameObject.Name;

    public string Tag => GameObject.Tag;

    internal bool Awoken { get; set; }

    internal bool Started { get; set; }

    /// <summary>OnEnable was called and OnDisable not since.</summary>
    internal bool Live { get; set; }

    internal bool Destroyed { get; set; }

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }

            enabled = value;
            GameObject.Scene?.Lifecycle.ComponentEnabledChanged(this);
        }
    }

    public bool IsActiveAndEnabled => enabled && !Destroyed && GameObject.ActiveInHierarchy;

    public T? GetComponent<T>()
        where T : class => GameObject.GetComponent<T>();

    public Coroutine StartCoroutine(IEnumerator routine) { var c = Runtime.Current.Scheduler.Start(this, routine); return c; }

    /// <summary>
    /// Readies a component of a pooled object to be started again as a new one would be: its Start runs at the next
    /// start pass, and its updates wait for it.
    /// </summary>
    protected void StartAgain()
    {
        if (Started && GameObject.Scene is { } scene)
        {
            Started = false;
            scene.Unstarted.Add(this);
        }
    }

    /// <summary>Starts a run of a sequence; it gives no handle, so its task object is reused once it ends.</summary>
    public void StartSequence(Sequence sequence) => Runtime.Current.Scheduler.Start(this, sequence);

    public void StopCoroutine(Coroutine? routine) => routine?.Stop();

    public void StopAllCoroutines() => Runtime.Current.Scheduler.StopAll(this);

    public virtual void Awake()
    {
    }

    public virtual void OnEnable()
    {
    }

    public virtual void Start()
    {
    }

    public virtual void Update()
    {
    }

    public virtual void LateUpdate()
    {
    }

    public virtual void FixedUpdate()
    {
    }

    public virtual void OnDisable()
    {
    }

    public virtual void OnDestroy()
    {
    }

    public virtual void OnTriggerEnter2D(Collider2D other)
    {
    }

    public virtual void OnTriggerStay2D(Collider2D other)
    {
    }

    public virtual void OnTriggerExit2D(Collider2D other)
    {
    }

    public virtual void OnBecameVisible()
    {
    }

    public virtual void OnBecameInvisible()
    {
    }

    /// <summary>Immediate-mode GUI, called twice a frame: <see cref="Gui.Pass"/> tells which.</summary>
    public virtual void OnGUI()
    {
    }

    /// <summary>Copies this component for a copy of its object; references are remapped by the caller.</summary>
    internal Component CloneForCopy()
    {
        var copy = (Component)MemberwiseClone();
        copy.Awoken = false;
        copy.Started = false;
        copy.Live = false;
        copy.Destroyed = false;
        copy.GameObject = null!;
        copy.OnCloned();
        return copy;
    }

    /// <summary>Lets a component reset per-instance state (caches, engine handles) in a fresh copy.</summary>
    protected virtual void OnCloned()
    {
    }
}
