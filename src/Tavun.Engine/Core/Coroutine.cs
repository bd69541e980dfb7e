using System.Collections;

namespace Tavun.Engine.Core;

/// <summary>A running task; yield it from another task to wait until it ends.</summary>
public sealed class Coroutine
{
    internal Coroutine(Component owner, IEnumerator routine)
    {
        Owner = owner;
        Stack.Push(routine);
    }

    public Component Owner { get; }

    public bool IsDone { get; internal set; }

    internal Stack<IEnumerator> Stack { get; } = new();

    internal double ResumeScaled { get; set; } = double.NegativeInfinity;

    internal double ResumeReal { get; set; } = double.NegativeInfinity;

    internal Coroutine? WaitingFor { get; set; }

    internal long YieldFrame { get; set; }

    public void Stop() => IsDone = true;
}
