/*
 * Checks what a retry costs and where the panels of a running stage lead. The tests start a stage
 * through MenuRun with a chosen energy, let two frames pass so the scene is set up, and then call
 * ReloadLevel on the tagged manager or press a panel button. The outcome is read from the load
 * history, the stored energy, the visible buttons and the clock.
 */
using Tavun.Game.Menus;
using Xunit;

namespace Tavun.Game.Tests.Menus;

public sealed class RetryTests
{
    /// <summary>
    /// With 2 energy the retry goes ahead and leaves 0. With 1 it is refused, and the 1 is kept
    /// rather than spent.
    /// </summary>
    [Theory]
    [InlineData(2, true, 0)]
    [InlineData(3, true, 1)]
    [InlineData(1, false, 1)]
    [InlineData(0, false, 0)]
    public void A_retry_costs_two_energy_or_opens_the_energy_panel(int energy, bool reloads, int left)
    {
        using var run = new MenuRun("2_Flamingo", ("PlayerEnergy", MenuRun.Num(energy)));
        run.Frames(2);
        // A reload can bring back the same scene name, so the growth of the load history is what
        // shows that it happened.
        var loads = run.Runtime.SceneManager.History.Count;
        var manager = run.Runtime.SceneManager.Active!.FindWithTag("Manager")!.GetComponent<LevelManager>()!;
        manager.ReloadLevel();
        run.Frames(2);
        Assert.Equal(reloads, run.Runtime.SceneManager.History.Count > loads);
        Assert.Equal(left, run.Int("PlayerEnergy"));
        Assert.Equal(!reloads, run.Buttons().Contains("BuyEnergy"));
        Assert.Equal(!reloads, run.Texts().Contains("You need more Energy"));
    }

    // The retry and the level select's icon ask the same rule: a stage its icon plays for nothing retries for nothing.
    [Theory]
    [InlineData("1_Mji_Ya_Ngoma", 0, 0)]
    [InlineData("1_Mji_Ya_Ngoma", 6, 6)]
    [InlineData("2_Flamingo", 6, 4)]
    public void A_retry_costs_what_the_stage_costs_from_the_level_select(string scene, int energy, int left)
    {
        using (var run = new MenuRun(scene, ("PlayerEnergy", MenuRun.Num(energy)), ("LionsDenTutorial", "0")))
        {
            run.Frames(2);
            var loads = run.Runtime.SceneManager.History.Count;
            run.Runtime.SceneManager.Active!.FindWithTag("Manager")!.GetComponent<LevelManager>()!.ReloadLevel();
            run.Frames(2);
            Assert.True(run.Runtime.SceneManager.History.Count > loads);
            Assert.Equal(left, run.Int("PlayerEnergy"));
        }

        // The same stage is now started from the level select with the same energy. The index
        // counts from 0, so completing that many stages covers those before it, and its button is
        // named with index + 1.
        var index = Tavun.Game.State.StageTable.Find(scene)!.Index;
        using var select = new MenuRun("LevelSelect", [("PlayerEnergy", MenuRun.Num(energy)), .. MenuRun.CompletedStages(index)]);
        select.Frames(2);
        var grid = select.Runtime.SceneManager.Active!.FindWithTag("Grid")!.GetComponent<Tavun.Engine.Packages.LevelGrid>()!;
        // A press on an icon without focus only moves the focus there; the press after it plays
        // the stage.
        if (grid.FocusedIcon!.Index != index)
        {
            select.Press("Level" + MenuRun.Num(index + 1));
        }

        select.Press("Level" + MenuRun.Num(index + 1));
        Assert.Equal(("Loading", left), (select.SceneName, select.Int("PlayerEnergy")));
    }

    [Fact]
    public void The_panel_leads_to_the_level_select_which_opens_its_energy_offer()
    {
        using var run = new MenuRun("2_Flamingo", ("PlayerEnergy", "1"));
        run.Frames(2);
        run.Runtime.SceneManager.Active!.FindWithTag("Manager")!.GetComponent<LevelManager>()!.ReloadLevel();
        run.Frames(1);
        run.Press("BuyEnergy");
        run.Frames(2);
        Assert.Equal("LevelSelect", run.SceneName);
        Assert.Contains("BuyEnergy", run.Buttons());
        // BuyEnergyState reads 0 once the offer is open, so a later visit does not find a request
        // still waiting.
        Assert.Equal(0, run.Int("BuyEnergyState"));
    }

    [Theory]
    [InlineData("LevelSelect", "LevelSelect")]
    [InlineData("Quit", "MainMenu")]
    public void The_pause_panel_leads_to_a_menu_which_runs_time_again(string button, string scene)
    {
        using var run = new MenuRun("2_Flamingo");
        run.Frames(2);
        run.Press("PauseButton");
        // Pausing sets the time scale to 0. The menu reached from the panel must put it back to 1,
        // or its own timed steps would stand still.
        Assert.Equal(0f, run.Runtime.Clock.TimeScale);
        run.Press(button);
        run.Frames(2);
        Assert.Equal(scene, run.SceneName);
        Assert.Equal(1f, run.Runtime.Clock.TimeScale);
    }
}
