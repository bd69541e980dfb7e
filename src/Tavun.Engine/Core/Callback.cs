namespace Tavun.Engine.Core;

/// <summary>The life-cycle hooks, so the engine can call them through one guarded path without allocating.</summary>
internal enum Callback
{
    Awake,
    OnEnable,
    Start,
    Update,
    LateUpdate,
    FixedUpdate,
    OnDisable,
    OnDestroy,
    OnBecameVisible,
    OnBecameInvisible,
    OnGUI,
}
