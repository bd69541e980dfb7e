/*
 * Records engine callbacks for tests: each overridden hook goes through Note, which adds the
 * object's name, the hook and an optional detail to the journal. Start, Update and OnGUI then run
 * a delegate if a test has set one.
 */
using Tavun.Engine.Core;
using Tavun.Engine.Physics;

namespace Tavun.Engine.Tests;

/// <summary>A component that writes every hook it receives into a journal and runs optional test actions.</summary>
internal sealed class Probe : Component
{
    /// <summary>
    /// Replaceable, so that several probes can write to one journal and their order be compared.
    /// </summary>
    public Journal Journal = new();

    public Action<Probe>? OnStart;

    public Action<Probe>? OnUpdate;

    public Action<Probe>? OnGui;

    public override void Awake() => Note("Awake");

    public override void OnEnable() => Note("OnEnable");

    public override void Start()
    {
        // Noted before the action runs, so whatever the action records comes after the hook's own
        // entry.
        Note("Start");
        OnStart?.Invoke(this);
    }

    public override void Update()
    {
        Note("Update");
        OnUpdate?.Invoke(this);
    }

    public override void LateUpdate() => Note("LateUpdate");

    public override void FixedUpdate() => Note("FixedUpdate");

    public override void OnDisable() => Note("OnDisable");

    public override void OnDestroy() => Note("OnDestroy");

    public override void OnTriggerEnter2D(Collider2D other) => Note("Enter", other.Name);

    public override void OnTriggerStay2D(Collider2D other) => Note("Stay", other.Name);

    public override void OnTriggerExit2D(Collider2D other) => Note("Exit", other.Name);

    public override void OnBecameVisible() => Note("Visible");

    public override void OnBecameInvisible() => Note("Invisible");

    public override void OnGUI()
    {
        // The current pass is the detail, which tells OnGUI calls of different passes apart.
        Note("OnGUI", Gui.Pass.ToString());
        OnGui?.Invoke(this);
    }

    public void Note(string hook, string? detail = null) => Journal.Add(GameObject.Name, hook, detail);
}
