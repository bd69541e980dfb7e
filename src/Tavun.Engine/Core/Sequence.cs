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

    /// <summary>Ends the run here when <paramref name="done"/> holds, as a <c>yield break</c> would.</summary>
    public Sequence EndIf(Func<bool> done)
    {
        steps.Add(new Step(null, 0, null, done));
        return this;
    }

    /// <summary>Goes back to the first step: a loop, left through <see cref="EndIf"/> (or when the task stops).</summary>
    public Sequence Repeat()
    {
        steps.Add(new Step(null, 0, null, null, Repeats: true));
        return this;
    }

    /// <summary>Runs started and not yet given back: 0 once every start has ended (or was stopped).</summary>
    public int Running { get; private set; }

    internal Run Take()
    {
        var run = free.Count > 0 ? free.Pop() : new Run(this);
        run.Reset();
        Running++;
        return run;
    }

    private readonly record struct Step(Action? Action, float Seconds, Func<float>? ReadSeconds, Func<bool>? Ends = null, bool Repeats = false);

    /// <summary>One run through the steps; given back to its sequence when the scheduler drops its task.</summary>
    internal sealed class Run(Sequence owner) : IEnumerator
    {
        private readonly Core.Wait.ScaledWait wait = new(0);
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

                if (step.Repeats)
                {
                    next = 0;
                    continue;
                }

                if (step.Ends is { } ends)
                {
                    if (ends())
                    {
                        next = steps.Count;
                    }

                    continue;
                }

                // The scheduler reads the length as the run yields it, so one wait of the run's own serves every step.
                wait.Duration = step.ReadSeconds?.Invoke() ?? step.Seconds;
                Current = wait;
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

        internal void Release()
        {
            owner.Running--;
            owner.free.Push(this);
        }
    }
}
