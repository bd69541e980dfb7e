using Tavun.Engine.Core;

namespace Tavun.Engine.Graphics;

/// <summary>
/// Named bool / int / float parameters driving a replaceable controller that picks the sprite of the object's
/// renderer every frame (after the frame's updates and tasks).
/// </summary>
public sealed class Animator : Component
{
    // Room for a clip set's few parameters: the first set of each in play then adds an entry without growing.
    private const int Room = 8;

    private Dictionary<string, bool> bools = new(Room);
    private Dictionary<string, int> ints = new(Room);
    private Dictionary<string, float> floats = new(Room);
    private AnimatorController? controller;

    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            controller = value;
            StateName = null;
            StateTime = 0;
        }
    }

    public float Speed { get; set; } = 1f;

    /// <summary>The state the controller is playing and how long it has played (scaled seconds).</summary>
    public string? StateName { get; set; }

    public float StateTime { get; set; }

    /// <summary>Set by a controller once a one-shot clip has reached its end, cleared on every state change.</summary>
    public bool StateEnded { get; set; }

    public SpriteRenderer? Renderer => GameObject.GetComponent<SpriteRenderer>();

    public void SetBool(string name, bool value) => bools[name] = value;

    public bool GetBool(string name) => bools.TryGetValue(name, out var v) && v;

    public void SetInteger(string name, int value) => ints[name] = value;

    public int GetInteger(string name) => ints.TryGetValue(name, out var v) ? v : 0;

    public void SetFloat(string name, float value) => floats[name] = value;

    public float GetFloat(string name) => floats.TryGetValue(name, out var v) ? v : 0f;

    /// <summary>Length in seconds of the clip now playing on layer 0 (0 without a controller).</summary>
    public float CurrentClipLength => controller?.ClipLength(this) ?? 0f;

    /// <summary>Calls every <see cref="IAnimationEvents"/> component of the object.</summary>
    public void SendEvent(string name)
    {
        var cs = GameObject.Components;
        for (var i = 0; i < cs.Count; i++)
        {
            if (cs[i] is IAnimationEvents e && cs[i].IsActiveAndEnabled)
            {
                e.OnAnimationEvent(name);
            }
        }
    }

    internal void Tick(float dt)
    {
        if (controller is null)
        {
            return;
        }

        controller.Update(this, dt * Speed);
    }

    public override void OnEnable() => Runtime.Current.Animators.Add(this);

    public override void OnDisable() => Runtime.Current.Animators.Remove(this);

    protected override void OnCloned()
    {
        bools = Copy(bools);
        ints = Copy(ints);
        floats = Copy(floats);
    }

    private static Dictionary<string, T> Copy<T>(Dictionary<string, T> from)
    {
        var to = new Dictionary<string, T>(Math.Max(Room, from.Count));
        foreach (var (k, v) in from)
        {
            to[k] = v;
        }

        return to;
    }
}
