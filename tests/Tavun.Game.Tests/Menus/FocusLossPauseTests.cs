/*
 * Drives real scenes headlessly and calls WindowLostFocus on the host's game, then reads the
 * clock, the buttons and the hero's position to see whether play stopped. A level run goes through
 * LevelRun, with the stored setting left out or given as "1" or "0"; menus and an already paused
 * level go through MenuRun. Both tests advance frames themselves, so nothing moves between two
 * steps of a test.
 */
using Tavun.Engine.Input;
using Tavun.Game.Player;
using Tavun.Game.Tests.Levels;
using Xunit;
using Tavun.Game.State;

namespace Tavun.Game.Tests.Menus;

/// <summary>The window host reports a lost focus; a run in progress pauses unless the player switched that off.</summary>
public sealed class FocusLossPauseTests
{
    [Theory]
    [InlineData("2_Flamingo", null, true)]
    [InlineData("2_Flamingo", "1", true)]
    [InlineData("2_Flamingo", "0", false)]
    [InlineData("17_FinalStage", null, true)]
    public void A_run_that_loses_the_window_opens_its_pause_panel_and_stands_still(string scene, string? pauseOnFocusLoss, bool pauses)
    {
        using var run = pauseOnFocusLoss is null
            ? new LevelRun(scene)
            : new LevelRun(scene, (Tavun.Game.State.PlayerComfort.PauseOnFocusLoss, pauseOnFocusLoss));
        run.Frames(30);
        run.Tap();
        run.Frames(60);
        // The clock must be running before the focus goes; otherwise the later check for a time
        // scale of 0 could pass on a run that had not started.
        Assert.Equal(1f, run.Runtime.Clock.TimeScale);
        var hero = run.Scene.FindWithTag("Player")!.Transform;
        var at = hero.Position;
        int lives = RunCounters.Current.Location.lifeCount;

        // Four seconds of a key held in the background: the hero walks only when the run goes on.
        run.Host.Game.WindowLostFocus();
        for (int i = 0; i < 240; i++)
        {
            run.Host.StepWith(f => f.KeysHeld.Add(Key.Right));
        }

        // With the setting at "0" these three checks demand the opposite: a clock that is not at
        // 0, no Resume button and a hero who has moved.
        Assert.Equal(pauses, run.Runtime.Clock.TimeScale == 0);
        Assert.Equal(pauses, Buttons(run).Contains("Resume"));
        Assert.Equal(pauses, hero.Position == at);
        if (pauses)
        {
            Assert.Equal(lives, RunCounters.Current.Location.lifeCount);
            Assert.Contains("pause: the window lost focus", File.ReadAllText(Path.Combine(run.Runtime.DataDir, "debug.log")), StringComparison.Ordinal);
        }
    }

    [Fact]
    public void A_menu_goes_on_and_an_open_panel_stays_as_it_is()
    {
        using (var menu = new MenuRun("MainMenu", ("LanguagePrompt", "1")))
        {
            menu.Frames(5);
            var before = menu.Buttons();
            menu.Host.Game.WindowLostFocus();
            menu.Frames(1);
            Assert.Equal(1f, menu.Runtime.Clock.TimeScale);
            Assert.Equal(before, menu.Buttons());
        }

        // The panel is already open when the focus goes. One Resume must then close it and let the
        // clock run again, at 0.5; a second panel stacked on top would leave a Resume button
        // behind.
        using var run = new MenuRun("2_Flamingo");
        run.Frames(2);
        run.Press("PauseButton");
        run.Host.Game.WindowLostFocus();
        run.Press("Resume");
        run.Frames(1);
        Assert.Equal(0.5f, run.Runtime.Clock.TimeScale);
        Assert.DoesNotContain("Resume", run.Buttons());
    }

    private static List<string> Buttons(LevelRun run)
    {
        var buttons = run.Host.Report()["screen"]!["buttons"]!.AsArray();
        return buttons.Select(b => b!.GetValue<string>()).ToList();
    }
}
