using System.Collections;

namespace Tavun.Engine.Core;

/// <summary>
/// A task of fixed steps (actions and waits in scaled time) built once and started again and again without
/// allocating: each start takes a finished run from its pool, and only as many runs as ever overlapped are made.
/// Started with <see cref="Component.StartSequence"/>, it behaves as the iterator written out step by step would.
/// </summary>
public sealed class Sequence
{
    private readonly List<Step> steps = new();
    private readonly Stack<Run> free = new();

    /// <summary>A sequence with <paramref name="ready"/> runs made now, so that many overlapping starts allocate nothing.</summary>
    public Sequence(int ready = 4)
    {
        for (var i = 0; i < ready; i++)
        {
            free.Push(new Run(this));
        }
    }

    public Sequence Do(Action action)
    {
        steps.Add(new Step(action, 0, null));
        return this;
    }

    public Sequence Wait(float seconds)
    {
        steps.Add(new Step(null, seconds, null));
        return this;
    }

    /// <summary>A wait whose length is read when the run reaches it (a field the game may change).</summary>
    public Sequence Wait(Func<float> seconds)
    {
        steps.Add(new Step(null, 0, seconds));
        return this;
    }

    internal Run Take()
    {
        var run = free.Count > 0 ? free.Pop() : new Run(this);
        run.Reset();
        return run;
    }

    private readonly record struct Step(Action? Action, float Seconds, Func<float>? ReadSeconds);

    /// <summary>One run through the steps; given back to its sequence when the scheduler drops its task.</summary>
    internal sealed class Run(Sequence owner) : IEnumerator
    {
        private int next;

        public object? Current { get; private set; }

        public bool MoveNext()
        {
            var steps = owner.steps;
            while (next < steps.Count)
            {
                var step = steps[next++];
                if (step.Action is { } action)
                {
                    action();
                    continue;
                }

                Current = Core.Wait.Seconds(step.ReadSeconds?.Invoke() ?? step.Seconds);
                return true;
            }

            Current = null;
            return false;
        }

        public void Reset()
        {
            next = 0;
            Current = null;
        }

        internal void Release() => owner.free.Push(this);
    }
}
