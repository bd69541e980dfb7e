using System.Collections;

namespace Tavun.Engine.Core;

/// <summary>A running task; yield it from another task to wait until it ends.</summary>
public sealed class Coroutine
{
    // Most tasks never nest: the outermost routine sits in a field and the stack is made only for nested ones.
    private IEnumerator? outer;
    private Stack<IEnumerator>? nested;

    /// <summary>A spare handle for sequence runs, readied by <see cref="Restart"/> before use.</summary>
    internal Coroutine()
    {
        Owner = null!;
    }

    internal Coroutine(Component owner, IEnumerator routine)
    {
        Owner = owner;
        outer = routine;
    }

    public Component Owner { get; private set; }

    /// <summary>The sequence run of a handle nobody else holds: the scheduler takes both back when the task ends.</summary>
    internal Sequence.Run? Run { get; private set; }

    /// <summary>Readies a pooled handle for its next run, as a new handle would start.</summary>
    internal void Restart(Component owner, Sequence.Run run)
    {
        Owner = owner;
        outer = run;
        nested?.Clear();
        Run = run;
        IsDone = false;
        ResumeScaled = double.NegativeInfinity;
        ResumeReal = double.NegativeInfinity;
        WaitingFor = null;
        YieldFrame = 0;
    }

    public bool IsDone { get; internal set; }

    /// <summary>The routine running now: the innermost nested one, else the outermost; null when all have ended.</summary>
    internal IEnumerator? Top => nested is { Count: > 0 } ? nested.Peek() : outer;

    internal void Push(IEnumerator routine) => (nested ??= new Stack<IEnumerator>()).Push(routine);

    /// <summary>Ends the running routine; false when it was the outermost.</summary>
    internal bool Pop()
    {
        if (nested is { Count: > 0 })
        {
            nested.Pop();
            return true;
        }

        outer = null;
        return false;
    }

    internal double ResumeScaled { get; set; } = double.NegativeInfinity;

    internal double ResumeReal { get; set; } = double.NegativeInfinity;

    internal Coroutine? WaitingFor { get; set; }

    internal long YieldFrame { get; set; }

    public void Stop() => IsDone = true;
}
