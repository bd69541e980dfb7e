/*
 * Checks that a Sequence, a chain of Do and Wait steps, runs its opening steps inside the
 * StartSequence call and the rest as frames are stepped. Each test takes a fresh game and
 * component from Game(), steps frames by hand and compares what the callbacks recorded. The same
 * Sequence object is started repeatedly, while an earlier run is still waiting or after one was
 * cut off, so separate progress for each run is part of what is tested.
 */
using Tavun.Engine.Core;
using Xunit;

namespace Tavun.Engine.Tests.Core;

[Collection(AllocationCollection.Name)]
public sealed class SequenceTests
{
    // No probe: its journal of callbacks allocates every frame.
    private sealed class Holder : Component
    {
    }

    private static (TestGame Game, Holder Holder) Game()
    {
        // The scene callback fills p, which is why the result can be returned as non-null after
        // the first step.
        Holder? p = null;
        var game = new TestGame(_ => p = new GameObject("P").AddComponent<Holder>());
        game.Step();
        return (game, p!);
    }

    [Fact]
    public void A_sequence_runs_to_its_first_wait_at_once_and_waits_in_scaled_time()
    {
        var (game, p) = Game();
        using var _ = game;
        var frames = new List<long>();
        var length = 0.25f;
        var seq = new Sequence()
            .Do(() => frames.Add(Time.FrameCount))
            .Wait(0.1f)
            .Do(() => frames.Add(Time.FrameCount))
            .Wait(() => length)
            .Do(() => frames.Add(Time.FrameCount));
        game.Clock.TimeScale = 0.5f;

        p.StartSequence(seq);
        Assert.Equal([game.Clock.FrameCount], frames);

        // 0.1 s at half speed is 12 frames; the second wait is read when reached, after the change.
        length = 0.05f;
        game.Step(40);
        Assert.Equal([frames[0], frames[0] + 12, frames[0] + 12 + 6], frames);
    }

    [Fact]
    public void Overlapping_runs_each_finish_and_later_runs_allocate_nothing()
    {
        var (game, p) = Game();
        using var _ = game;
        var ended = 0;
        // At full speed 0.1 s is 6 frames, so a second start after 3 steps overlaps the first run.
        var seq = new Sequence().Wait(0.1f).Do(() => ended++);

        p.StartSequence(seq);
        game.Step(3);
        p.StartSequence(seq);
        game.Step(20);
        Assert.Equal(2, ended);

        // The first rounds warm the frame itself up; the last is counted.
        var allocated = 0L;
        for (var i = 0; i < 10; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            p.StartSequence(seq);
            game.Step(3);
            p.StartSequence(seq);
            game.Step(20);
            allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Assert.Equal(0, allocated);
        // 2 runs from the check above plus 2 in each of the 10 rounds; a dropped overlapping run
        // would show here.
        Assert.Equal(22, ended);
    }

    [Fact]
    public void A_run_stops_with_its_object_and_the_next_start_begins_afresh()
    {
        var (game, p) = Game();
        using var _ = game;
        var steps = new List<string>();
        var seq = new Sequence().Do(() => steps.Add("a")).Wait(0.1f).Do(() => steps.Add("b"));

        p.StartSequence(seq);
        p.GameObject.SetActive(false);
        game.Step(20);
        // Started while the object is inactive: this must neither add an "a" now nor wake up when
        // the object is activated on the next line.
        p.StartSequence(seq);
        p.GameObject.SetActive(true);
        game.Step(20);
        Assert.Equal(["a"], steps);

        p.StartSequence(seq);
        game.Step(20);
        Assert.Equal(["a", "a", "b"], steps);
        Assert.Equal(0, game.Runtime.Scheduler.Count);
    }
}
