/*
 * Maps a callback kind or trigger phase to one hook call on a component and catches what the hook
 * throws, so the caller's loop goes on. It does not check whether the component is live, started
 * or destroyed; Lifecycle and Runtime test those flags before they use Call.
 */
using Tavun.Engine.Physics;

namespace Tavun.Engine.Core;

/// <summary>Calls component hooks; an exception in one component is logged and never stops the frame.</summary>
internal static class Invoker
{
    /// <summary>
    /// Flags set by the caller stay set when a hook throws: after a failed Awake, Wake can still go
    /// on to OnEnable, and Awake is not run again.
    /// </summary>
    public static void Call(Component c, Callback kind)
    {
        try
        {
            switch (kind)
            {
                case Callback.Awake: c.Awake(); break;
                case Callback.OnEnable: c.OnEnable(); break;
                case Callback.Start: c.Start(); break;
                case Callback.Update: c.Update(); break;
                case Callback.LateUpdate: c.LateUpdate(); break;
                case Callback.FixedUpdate: c.FixedUpdate(); break;
                case Callback.OnDisable: c.OnDisable(); break;
                case Callback.OnDestroy: c.OnDestroy(); break;
                case Callback.OnBecameVisible: c.OnBecameVisible(); break;
                case Callback.OnBecameInvisible: c.OnBecameInvisible(); break;
                case Callback.OnGUI: c.OnGUI(); break;
            }
        }
#pragma warning disable CA1031 // a faulty component must not take the game down
        catch (Exception e)
#pragma warning restore CA1031
        {
            // TryCurrent gives null on a thread without a runtime, where Current would throw out
            // of this catch.
            Runtime.TryCurrent?.LogException(c, kind.ToString(), e);
        }
    }

    public static void Trigger(Component c, TriggerPhase phase, Collider2D other)
    {
        try
        {
            switch (phase)
            {
                case TriggerPhase.Enter: c.OnTriggerEnter2D(other); break;
                case TriggerPhase.Stay: c.OnTriggerStay2D(other); break;
                case TriggerPhase.Exit: c.OnTriggerExit2D(other); break;
            }
        }
#pragma warning disable CA1031 // a faulty trigger handler must not take the game down
        catch (Exception e)
#pragma warning restore CA1031
        {
            // Logs the phase name, such as "Enter", as the place of the failure.
            Runtime.TryCurrent?.LogException(c, phase.ToString(), e);
        }
    }
}
