/*
 * Registers scenes with a preparation task and checks when it starts and what the switch does
 * while it is unfinished. With HoldUntilPrepared set, the old scene keeps running frame after
 * frame until the task is done; without it, the Step that switches blocks until then. A
 * TaskCompletionSource serves as a gate where a test has to decide the moment of completion. A
 * failed task counts as finished, so it is logged and does not stop the load.
 */
using Tavun.Engine.Core;
using Xunit;

namespace Tavun.Engine.Tests.Core;

/// <summary>A scene's slow preparation runs on other cores; a window keeps the old scene going until it is done.</summary>
public sealed class ScenePreparationTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_load_starts_the_preparation_at_once(bool async)
    {
        using var ready = new ManualResetEventSlim();
        var asked = 0;
        using var game = new TestGame(_ => { });
        game.Runtime.SceneManager.Register("Next", 1, _ => { }, () =>
        {
            asked++;
            // The task cannot finish before the event is set, so the load has to return without
            // waiting for it.
            return Task.Run(ready.Wait);
        });

        if (async)
        {
            game.Runtime.SceneManager.LoadAsync("Next");
        }
        else
        {
            game.Runtime.SceneManager.Load("Next");
        }

        // No Step has run yet, so the preparation must have been asked for within the load call
        // itself, and once.
        Assert.Equal(1, asked);
        ready.Set();
    }

    [Fact]
    public void Held_the_old_scene_runs_on_until_the_preparation_is_done_then_switches_that_frame()
    {
        var gate = new TaskCompletionSource();
        using var game = new TestGame(s => { _ = new GameObject("Old"); });
        var manager = game.Runtime.SceneManager;
        manager.HoldUntilPrepared = true;
        // The builder adds New, so finding it later proves that the scene was really built and not
        // just renamed.
        manager.Register("Next", 1, s => { _ = new GameObject("New"); }, () => gate.Task);

        manager.Load("Next");
        // Without the hold, this Step would block for good, because the gate is opened further
        // down on the same thread.
        game.Step(5);
        Assert.Equal(TestGame.SceneName, game.Scene.Name);
        Assert.True(manager.Loading);

        gate.SetResult();
        // One frame is enough once the gate is open; the switch takes no extra frame to notice it.
        game.Step();
        Assert.Equal("Next", game.Scene.Name);
        Assert.NotNull(game.Scene.Find("New"));
    }

    [Fact]
    public void Not_held_the_switch_waits_for_the_preparation_in_the_frame_it_was_asked()
    {
        var built = false;
        var prepared = false;
        using var game = new TestGame(_ => { });
        // The builder copies the flag as it stands when the scene is built, so built stays false
        // if the build came too early.
        game.Runtime.SceneManager.Register("Next", 1, _ => built = prepared, () => Task.Run(() =>
        {
            // The delay gives a build that does not wait time to run first and be caught.
            Thread.Sleep(50);
            prepared = true;
        }));

        game.Runtime.SceneManager.Load("Next");
        game.Step();

        Assert.Equal("Next", game.Scene.Name);
        Assert.True(built, "the scene was built before its preparation finished");
    }

    [Fact]
    public void A_failed_preparation_is_logged_and_the_scene_still_builds()
    {
        using var game = new TestGame(_ => { });
        game.Runtime.SceneManager.HoldUntilPrepared = true;
        // The task has already failed when it is returned, so a single Step has to both log the
        // error and build the scene.
        game.Runtime.SceneManager.Register("Next", 1, s => { _ = new GameObject("New"); }, () => Task.FromException(new InvalidOperationException("no art")));

        game.Runtime.SceneManager.Load("Next");
        game.Step();

        Assert.Equal("Next", game.Scene.Name);
        Assert.Contains(game.Runtime.Logger.Errors, e => e.Contains("no art", StringComparison.Ordinal));
    }

    [Fact]
    public void Held_background_load_does_not_activate_before_the_preparation_is_done()
    {
        var gate = new TaskCompletionSource();
        using var game = new TestGame(_ => { });
        game.Runtime.SceneManager.HoldUntilPrepared = true;
        game.Runtime.SceneManager.Register("Next", 1, _ => { }, () => gate.Task);

        var load = game.Runtime.SceneManager.LoadAsync("Next", frames: 2)!;
        // Four steps are more than the two frames asked for, so nothing but the preparation holds
        // the load back. Progress stays at 0.9 until the scene can be activated.
        game.Step(4);
        Assert.False(load.IsDone);
        Assert.Equal(0.9f, load.Progress, 3);

        gate.SetResult();
        game.Step();
        Assert.True(load.IsDone);
        Assert.Equal("Next", game.Scene.Name);
    }
}
