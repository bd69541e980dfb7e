/*
 * Plays a level scene through MenuRun and checks the ways out of it: a retry paid with energy, the
 * offer panel when there is too little, and the pause panel's buttons. ReloadLevel is called
 * directly on the LevelManager found by its tag, and the frames run afterwards let the scene
 * change or the panel take effect before anything is read.
 */
using Tavun.Game.Menus;
using Xunit;

namespace Tavun.Game.Tests.Menus;

[Collection("Statics")]
public sealed class RetryTests
{
    /// <summary>
    /// A retry needs at least 2 energy and takes exactly 2: 3 leaves 1 and reloads. With 1 nothing
    /// is taken, nothing reloads and the panel opens.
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
        // A reload keeps the scene's name, so it is detected by the load history growing.
        var loads = run.Runtime.SceneManager.History.Count;
        var manager = run.Runtime.SceneManager.Active!.FindWithTag("Manager")!.GetComponent<LevelManager>()!;
        manager.ReloadLevel();
        run.Frames(2);
        Assert.Equal(reloads, run.Runtime.SceneManager.History.Count > loads);
        Assert.Equal(left, run.Int("PlayerEnergy"));
        Assert.Equal(!reloads, run.Buttons().Contains("BuyEnergy"));
        Assert.Equal(!reloads, run.Texts().Contains("You need more Energy"));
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
        // The flag must read 0 while the offer is already open on the level select.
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
        // Paused time stands still, yet frames go on, so the buttons still work; the menu scene
        // must set the scale back to 1 or it would stay frozen.
        Assert.Equal(0f, run.Runtime.Clock.TimeScale);
        run.Press(button);
        run.Frames(2);
        Assert.Equal(scene, run.SceneName);
        Assert.Equal(1f, run.Runtime.Clock.TimeScale);
    }
}
