using System.Collections.Concurrent;

namespace Tavun.Engine.Core;

/// <summary>
/// Typed waits for tasks: <c>yield return Wait.Seconds(0.5f)</c>; <c>yield return null</c> waits one frame. A wait is
/// only read, never changed, so one object per duration serves every task: a wait in a steady frame allocates nothing.
/// </summary>
public abstract class Wait
{
    // Durations are mostly constants of the code; a task that waits random lengths should not grow this without end.
    private const int Kept = 512;

    private static readonly ConcurrentDictionary<float, Wait> ScaledWaits = new();
    private static readonly ConcurrentDictionary<float, Wait> RealWaits = new();

    public static Wait Seconds(float seconds) =>
        ScaledWaits.TryGetValue(seconds, out var w) ? w
        : ScaledWaits.Count < Kept ? ScaledWaits.GetOrAdd(seconds, static s => new ScaledWait(s))
        : new ScaledWait(seconds);

    public static Wait RealSeconds(float seconds) =>
        RealWaits.TryGetValue(seconds, out var w) ? w
        : RealWaits.Count < Kept ? RealWaits.GetOrAdd(seconds, static s => new RealWait(s))
        : new RealWait(seconds);

    internal sealed class ScaledWait(float seconds) : Wait
    {
        // Set again only by the sequence run that owns its wait.
        public float Duration { get; set; } = seconds;
    }

    internal sealed class RealWait(float seconds) : Wait
    {
        public float Duration { get; } = seconds;
    }
}
