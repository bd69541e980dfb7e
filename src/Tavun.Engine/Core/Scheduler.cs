/*
 * Keeps started tasks in one list and moves each forward until it yields, ends or throws. Both
 * Start overloads run the first stretch at once through Advance, which records on the coroutine
 * what it now waits for; ResumeDue later checks those records and advances the tasks that are due.
 * StopAll and StopAllOn only set IsDone, and RemoveDone then takes ended entries out and returns
 * sequence runs and their handles to their pools.
 */
using System.Collections;

namespace Tavun.Engine.Core;

/// <summary>Runs tasks: each starts at once, up to its first wait, and resumes after the frame's updates.</summary>
public sealed class Scheduler
{
    // With room for a busy location's tasks, so a new most-at-once in play does not grow the lists.
    private readonly List<Coroutine> running = new(256);

    // Handles of sequence runs that ended, for the next run to take.
    private readonly Stack<Coroutine> spare = new(256);
    private readonly Clock clock;

    internal Scheduler(Clock clock)
    {
        this.clock = clock;

        // Made with the runtime: the most sequences at once come in play (landings while a power-up runs).
        for (var i = 0; i < 128; i++)
        {
            spare.Push(new Coroutine());
        }
    }

    public int Count => running.Count;

    internal Coroutine Start(Component owner, IEnumerator routine)
    {
        var co = new Coroutine(owner, routine);
        if (owner.Destroyed || !owner.GameObject.ActiveInHierarchy)
        {
            co.IsDone = true;
            return co;
        }

        // Listed before its first step, so a StopAll called from inside that step finds it.
        running.Add(co);
        Advance(co);
        return co;
    }

    internal void Start(Component owner, Sequence sequence)
    {
        var run = sequence.Take();
        var co = spare.Count > 0 ? spare.Pop() : new Coroutine(owner, run);
        co.Restart(owner, run);

        // Take has already counted the run, so it is released rather than dropped; otherwise
        // Sequence.Running would never return to 0.
        if (owner.Destroyed || !owner.GameObject.ActiveInHierarchy)
        {
            Release(co);
            return;
        }

        running.Add(co);
        Advance(co);
    }

    /// <summary>
    /// Needs a handle with a Run that is not in the list, or is being dropped from it, since the
    /// next Start may pop it at once.
    /// </summary>
    private void Release(Coroutine co)
    {
        co.IsDone = true;
        co.Run!.Release();
        spare.Push(co);
    }

    /// <summary>Drops ended tasks, giving the pooled ones back.</summary>
    private void RemoveDone()
    {
        // Moves live entries down in place, keeping their order: with the middle one of three
        // ended, the third moves to index 1 and the last slot is cut.
        var kept = 0;
        for (var i = 0; i < running.Count; i++)
        {
            var co = running[i];
            if (!co.IsDone)
            {
                running[kept++] = co;
            }
            else if (co.Run is not null)
            {
                Release(co);
            }
        }

        running.RemoveRange(kept, running.Count - kept);
    }

    internal void StopAll(Component owner)
    {
        // Entries stay listed until RemoveDone, so a task may stop others while the list is being
        // walked.
        foreach (var co in running)
        {
            if (co.Owner == owner)
            {
                co.IsDone = true;
            }
        }
    }

    internal void StopAllOn(GameObject obj)
    {
        foreach (var co in running)
        {
            if (co.Owner.GameObject == obj)
            {
                co.IsDone = true;
            }
        }
    }

    internal void StopEverything()
    {
        foreach (var co in running)
        {
            co.IsDone = true;
        }

        RemoveDone();
    }

    /// <summary>Resumes every task whose wait is over; tasks started now wait for the next frame.</summary>
    internal void ResumeDue()
    {
        var n = running.Count;
        // The count taken beforehand leaves out tasks started during the walk; the second bound
        // covers a task that calls StopEverything and so shortens the list.
        for (var i = 0; i < n && i < running.Count; i++)
        {
            var co = running[i];
            if (co.IsDone || co.YieldFrame == clock.FrameCount)
            {
                continue;
            }

            if (co.WaitingFor is { IsDone: false })
            {
                continue;
            }

            // An unset time is negative infinity and passes. A 0.5 second wait yielded at scaled
            // time 2.0 resumes in the first frame at 2.5 or later.
            if (clock.ScaledTimeDouble < co.ResumeScaled || clock.RealTimeDouble < co.ResumeReal)
            {
                continue;
            }

            Advance(co);
        }

        RemoveDone();
    }

    private void Advance(Coroutine co)
    {
        co.WaitingFor = null;
        co.ResumeScaled = double.NegativeInfinity;
        co.ResumeReal = double.NegativeInfinity;
        while (!co.IsDone)
        {
            // Checked before every step, because the previous one may have destroyed or
            // deactivated the owner.
            if (co.Owner.Destroyed || !co.Owner.GameObject.ActiveInHierarchy)
            {
                co.IsDone = true;
                return;
            }

            var top = co.Top!;
            bool more;
            try
            {
                more = top.MoveNext();
            }
#pragma warning disable CA1031 // a faulty task ends; the game goes on
            catch (Exception e)
#pragma warning restore CA1031
            {
                Runtime.TryCurrent?.LogException(co.Owner, "task", e);
                co.IsDone = true;
                return;
            }

            if (!more)
            {
                // When a nested iterator ends and an outer one remains, the outer one goes on in
                // this same pass, without losing a frame.
                if (!co.Pop())
                {
                    co.IsDone = true;
                    return;
                }

                continue;
            }

            co.YieldFrame = clock.FrameCount;
            switch (top.Current)
            {
                case null:
                    return;
                case Wait.ScaledWait w:
                    co.ResumeScaled = clock.ScaledTimeDouble + w.Duration;
                    return;
                case Wait.RealWait w:
                    co.ResumeReal = clock.RealTimeDouble + w.Duration;
                    return;
                case Coroutine other:
                    co.WaitingFor = other;
                    return;
                case IEnumerator nested:
                    // The nested iterator takes its first step now, not next frame.
                    co.Push(nested);
                    continue;
                default:
                    // An unrecognised value waits one frame, like null.
                    return;
            }
        }
    }
}
