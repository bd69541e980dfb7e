/*
 * Covers the life of coroutines started on a component: when they first run, how they wait, how
 * they nest, what stops them and what happens when one throws. Tests start an IEnumerator through
 * StartCoroutine, step the game by hand, and then read recorded frame numbers, journal entries or
 * the returned task's IsDone. The iterators are mostly local functions that write to captured
 * variables, while Ticking is shared by the tests that need a task without an end.
 */
using System.Collections;
using Tavun.Engine.Core;
using Xunit;

namespace Tavun.Engine.Tests.Core;

public sealed class TaskTests
{
    /// <summary>
    /// Steps once before returning, so tests that use it start their tasks on an object that has
    /// already been through a frame.
    /// </summary>
    private static (TestGame Game, Probe Probe) Game()
    {
        Probe? p = null;
        var game = new TestGame(_ => p = new GameObject("P").AddComponent<Probe>());
        game.Step();
        return (game, p!);
    }

    [Fact]
    public void A_task_runs_to_its_first_yield_at_once_and_each_null_waits_exactly_one_frame()
    {
        var (game, p) = Game();
        using var _ = game;
        var frames = new List<long>();

        p.StartCoroutine(Task());
        Assert.Equal([game.Clock.FrameCount], frames);

        game.Step(4);
        var start = frames[0];
        // The first entry is made inside StartCoroutine itself, so 3 yields give 4 entries in
        // consecutive frames, and the fourth step adds nothing.
        Assert.Equal([start, start + 1, start + 2, start + 3], frames);

        IEnumerator Task()
        {
            frames.Add(Time.FrameCount);
            yield return null;
            frames.Add(Time.FrameCount);
            yield return null;
            frames.Add(Time.FrameCount);
            yield return null;
            frames.Add(Time.FrameCount);
        }
    }

    [Theory]
    [InlineData(false, 1f, 5)]
    [InlineData(false, 0.5f, 10)]
    [InlineData(false, 0f, -1)]
    [InlineData(true, 1f, 5)]
    [InlineData(true, 0.5f, 5)]
    [InlineData(true, 0f, 5)]
    public void Waits_count_scaled_or_real_seconds(bool real, float timeScale, int frames)
    {
        var (game, p) = Game();
        using var _ = game;
        // The scale must be set before the task starts, so that the whole wait runs under it.
        game.Clock.TimeScale = timeScale;
        var done = false;

        p.StartCoroutine(Task());
        var start = game.Clock.FrameCount;
        // Each step is 0.1 s, so a 0.5 s wait ends after 5 frames, or after 10 when scaled time
        // runs at half speed. The limit of 40 ends the loop for the case with scale 0, where
        // scaled time stands still and the expected result is -1.
        for (var i = 0; i < 40 && !done; i++)
        {
            game.Step(1, 0.1f);
        }

        Assert.Equal(frames, done ? game.Clock.FrameCount - start : -1);

        IEnumerator Task()
        {
            yield return real ? Wait.RealSeconds(0.5f) : Wait.Seconds(0.5f);
            done = true;
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_task_waiting_for_another_resumes_only_after_it_ends(bool asTask)
    {
        var (game, p) = Game();
        using var _ = game;
        long innerEnd = -1;
        long outerResumed = -1;

        p.StartCoroutine(Outer());
        game.Step(10);

        Assert.True(innerEnd > 0 && outerResumed > 0);
        // Allows the outer task to resume in the frame where the inner one ended or in the next,
        // but not earlier. The check above is needed because both values start at -1 and would
        // otherwise satisfy this range if nothing had run.
        Assert.InRange(outerResumed, innerEnd, innerEnd + 1);

        IEnumerator Outer()
        {
            // The two cases differ in who starts the inner iterator: StartCoroutine makes it a
            // task of its own that the outer one waits for, while the bare iterator is handed over
            // for the outer task to run.
            yield return asTask ? p.StartCoroutine(Inner()) : Inner();
            outerResumed = Time.FrameCount;
        }

        IEnumerator Inner()
        {
            for (var i = 0; i < 3; i++)
            {
                yield return null;
            }

            innerEnd = Time.FrameCount;
        }
    }

    public enum Stop
    {
        Deactivate,
        DeactivateParent,
        DisableAndDeactivate,
        Destroy,
        ReplaceScene,
    }

    [Theory]
    [InlineData(Stop.Deactivate)]
    [InlineData(Stop.DeactivateParent)]
    [InlineData(Stop.DisableAndDeactivate)]
    [InlineData(Stop.Destroy)]
    [InlineData(Stop.ReplaceScene)]
    public void Tasks_stop_with_their_object_and_never_come_back(Stop how)
    {
        var journal = new Journal("tick");
        Probe? p = null;
        using var game = new TestGame(_ =>
        {
            var parent = new GameObject("Parent");
            p = new GameObject("P", parent: parent).AddComponent<Probe>();
            p.Journal = journal;
        });
        game.Runtime.SceneManager.Register("Other", 1, _ => { });
        // No frame has been stepped yet; the first tick comes from this call and the next 3 from
        // the steps below, which makes 4.
        var task = p!.StartCoroutine(Ticking(p));
        game.Step(3);
        Assert.Equal(4, journal.Entries.Count);

        switch (how)
        {
            case Stop.Deactivate:
                p.GameObject.SetActive(false);
                break;
            case Stop.DeactivateParent:
                p.GameObject.Parent!.SetActive(false);
                break;
            case Stop.DisableAndDeactivate:
                // Disabling comes first, so that the deactivation has to stop the task of a
                // component that is already disabled.
                p.Enabled = false;
                p.GameObject.SetActive(false);
                break;
            case Stop.Destroy:
                game.Scene.Destroy(p.GameObject);
                break;
            case Stop.ReplaceScene:
                game.Runtime.SceneManager.Load("Other");
                break;
        }

        // A destroy or a load takes effect at the end of the frame, so the task may still tick once.
        game.Step();
        // The count is taken after the stop has taken effect and becomes the baseline: any later
        // tick means that the task came back.
        var ticks = journal.Entries.Count;
        Assert.InRange(ticks, 4, how is Stop.Destroy or Stop.ReplaceScene ? 5 : 4);

        // Undoes each way of switching off at once, whichever case ran. The parent is reached
        // through a null check because the object may no longer have one.
        p.Enabled = true;
        p.GameObject.SetActive(true);
        p.GameObject.Parent?.SetActive(true);
        game.Step(5);

        Assert.Equal(ticks, journal.Entries.Count);
        Assert.True(task.IsDone);
    }

    [Fact]
    public void A_failing_task_is_logged_and_ends_while_the_frame_goes_on()
    {
        var journal = new Journal("LateUpdate", "tick");
        Probe? p = null;
        using var game = new TestGame(_ =>
        {
            p = new GameObject("P").AddComponent<Probe>();
            p.Journal = journal;
        });
        game.Step();
        // Started before the ticking task, so that the failure has a chance to disturb a task that
        // comes later as well as the LateUpdate that follows.
        var failing = p!.StartCoroutine(Failing());
        p.StartCoroutine(Ticking(p));
        // Drops the tick that was noted as the task started, leaving only the entries of the 3
        // frames below.
        journal.Take();

        game.Step(3);

        Assert.Single(game.Runtime.Logger.Errors);
        Assert.Contains("task", game.Runtime.Logger.Errors[0], StringComparison.Ordinal);
        Assert.True(failing.IsDone);
        Assert.Equal(
            ["P.tick", "P.LateUpdate", "P.tick", "P.LateUpdate", "P.tick", "P.LateUpdate"],
            journal.Entries);

        static IEnumerator Failing()
        {
            yield return null;
            throw new InvalidOperationException("broken");
        }
    }

    private static IEnumerator Ticking(Probe p)
    {
        // Notes before it yields, so the count of ticks is one for the start plus one for each
        // frame the task is resumed.
        while (true)
        {
            p.Note("tick");
            yield return null;
        }
    }
}
