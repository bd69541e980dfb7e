using Tavun.Game.Tests.Levels;
using Tavun.Headless;
using Xunit;

namespace Tavun.Game.Tests.Headless;

/// <summary>The soak's watchdog: a stage whose camera and score stand still for a minute of game time is reported once.</summary>
public sealed class StageWatchdogTests
{
    [Fact]
    public void A_stage_waiting_a_minute_on_nothing_is_reported_once_and_its_end_logged()
    {
        // No one taps to start: the camera and the score wait.
        using var run = new LevelRun("2_Flamingo");
        var dog = new StageWatchdog(run.Runtime);
        for (var i = 0; i < 2 * StageWatchdog.StillFrames; i++)
        {
            run.Frames(1);
            dog.Observe(run.Host.Frame);
        }

        var error = Assert.Single(run.Runtime.Logger.Errors);
        Assert.StartsWith("watchdog: 2_Flamingo stands still since frame ", error, StringComparison.Ordinal);

        run.CameraRig.moveCamera = true;
        for (var i = 0; i < 600; i++)
        {
            run.Frames(1);
            dog.Observe(run.Host.Frame);
        }

        Assert.Single(run.Runtime.Logger.Errors);
        Assert.Single(run.Runtime.Logger.Lines, l => l.StartsWith("watchdog: 2_Flamingo moves again after ", StringComparison.Ordinal));
    }

    [Fact]
    public void An_autopilot_run_has_the_watchdog_and_a_played_level_never_wakes_it()
    {
        using var run = new LevelRun("2_Flamingo", bot: true);
        Assert.NotNull(run.Host.Watchdog);
        run.Frames(3 * StageWatchdog.StillFrames);

        Assert.DoesNotContain(run.Runtime.Logger.Lines, l => l.StartsWith("watchdog:", StringComparison.Ordinal));
        Assert.Null(new LevelRun("2_Flamingo").Host.Watchdog);
    }
}
