/*
 * Checks the cost of waiting and the order of nested tasks. The first test runs an endless loop
 * over three kinds of wait and demands that, after a warm-up, the thread's allocation counter
 * stays still; the second logs what an outer and an inner iterator do and compares the order.
 */
using System.Collections;
using Tavun.Engine.Core;
using Xunit;

namespace Tavun.Engine.Tests.Core;

[Collection(AllocationCollection.Name)]
public sealed class WaitTests
{
    // A component that does nothing itself, so only the task's own cost is measured.
    private sealed class Owner : Component;

    [Fact]
    public void Tasks_that_wait_allocate_nothing_per_wait_once_started()
    {
        Owner? p = null;
        using var game = new TestGame(_ => p = new GameObject("P").AddComponent<Owner>());
        game.Step();
        // Captured by Loop, so the closure is allocated once, before the counter is read.
        var ticks = 0;
        IEnumerator Loop()
        {
            while (true)
            {
                ticks++;
                yield return Wait.Seconds(0.05f);
                yield return Wait.RealSeconds(0.05f);
                yield return null;
            }
        }

        p!.StartCoroutine(Loop());
        // Lets the loop pass through each kind of wait at least once before measuring.
        game.Step(30);

        var before = GC.GetAllocatedBytesForCurrentThread();
        game.Step(120);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // One round takes about 7 frames, 3 for each timed wait and 1 for the null, so 150 frames
        // give some 20 rounds. The bound shows that the waits really ended.
        Assert.True(ticks > 10, ticks + " ticks");
    }

    [Fact]
    public void A_nested_task_still_runs_inside_its_parent_and_the_parent_goes_on_after_it()
    {
        Probe? p = null;
        using var game = new TestGame(_ => p = new GameObject("P").AddComponent<Probe>());
        game.Step();
        var log = new List<string>();
        IEnumerator Inner()
        {
            log.Add("inner");
            yield return null;
            log.Add("inner done");
        }

        IEnumerator Outer()
        {
            log.Add("outer");
            yield return Inner();
            log.Add("outer done");
        }

        var task = p!.StartCoroutine(Outer());
        game.Step(3);

        // The inner iterator's first line comes after the outer's and its last line before the
        // outer goes on, so the parent is held for the whole of it.
        Assert.Equal(["outer", "inner", "inner done", "outer done"], log);
        Assert.True(task.IsDone);
    }
}
