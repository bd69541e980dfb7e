/*
 * Checks the rules of the three tutorial stages: when guides hold the controls, which pointers
 * show, how teleport charges are spent and gained, and what a death, a retry or a replay keeps.
 * Tests mostly set up a situation by writing to RunCounters.Current.Tutorial or by placing the
 * hero, then step frames so that the stage's scripts react. Preferences given to LevelRun decide
 * whether a guide is open at the start. The counters and preferences are read back after a reload
 * to see what was carried over.
 */
using System.Numerics;
using Tavun.Engine.Core;
using Tavun.Engine.Input;
using Tavun.Game.State;
using Tavun.Game.Tests.Levels;
using Tavun.Game.Tutorial;
using Xunit;

namespace Tavun.Game.Tests.Tutorial;

/// <summary>The tutorial stages' rules through the headless host: guides, pointers, special clouds, deaths and replays.</summary>
public sealed class TutorialRuleTests
{
    /// <summary>
    /// The key is added again on each step, since StepWith sets the input of a single step.
    /// </summary>
    private static void HoldRight(LevelRun run, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            run.Host.StepWith(input => input.KeysHeld.Add(Key.Right));
        }
    }

    /// <summary>
    /// The button stays out of Find's reach until the typewriter has finished, so a guide can't be
    /// pressed away before this returns.
    /// </summary>
    private static void ReadGuide(LevelRun run, string button) =>
        run.Until(() => run.Scene.Find(button) is not null, 600, button + " shows once its line is typed");

    [Fact]
    public void The_first_guide_holds_the_controls_until_its_button_and_the_end_panel_comes_with_the_sixth_bird()
    {
        using var run = new LevelRun("0_TutorialStage");
        run.Frames(5);
        var x = run.Hero().Transform.Position.X;
        HoldRight(run, 60);
        Assert.True(RunCounters.Current.Tutorial.TutorialUI);
        // The position must be exactly the same after sixty frames with the key held: an open
        // guide blocks walking altogether, not just most of it.
        Assert.Equal(x, run.Hero().Transform.Position.X);

        ReadGuide(run, "MovementNext");
        run.Press("MovementNext");
        HoldRight(run, 30);
        Assert.False(RunCounters.Current.Tutorial.TutorialUI);
        Assert.True(run.Hero().Transform.Position.X > x + 0.2f, "the hero walks once the guide is closed");
        Assert.Single(run.Events("tutorial_start"));

        RunCounters.Current.Tutorial.coinCount = 6;
        run.Frames(1);
        Assert.NotNull(run.Scene.Find("MovementEnd"));
        // A seventh bird may still be caught while the panel is open, and it must not close the
        // panel again.
        RunCounters.Current.Tutorial.coinCount = 7;
        run.Frames(1);
        Assert.NotNull(run.Scene.Find("MovementEnd"));
        ReadGuide(run, "MovementEndNext");
        run.Press("MovementEndNext");
        run.Until(() => run.Runtime.SceneManager.ActiveName == "0_TutorialStage2", 600, "the second stage loads");
        Assert.True(run.Runtime.Services.Get<Tavun.Engine.Packages.LevelSelect>()!.IsCompleted("0_TutorialStage"));
    }

    [Fact]
    public void The_end_panel_of_the_first_stage_offers_the_control_choice_again_and_the_scheme_picked_there_goes_on_to_the_second()
    {
        using var run = new LevelRun("0_TutorialStage", ("ActiveControls", "0"));
        run.Frames(5);
        ReadGuide(run, "MovementNext");
        run.Press("MovementNext");
        // The second set of scheme buttons belongs to the end panel, so it can't be found before
        // that opens.
        Assert.Null(run.Scene.Find("TutorialJoystick2"));

        RunCounters.Current.Tutorial.coinCount = 6;
        run.Frames(1);
        var pause = run.Scene.FindObjectOfType<Tavun.Game.Menus.UIPauseScript>()!;
        run.Press("TutorialJoystick2");
        Assert.Equal(1, GamePreferences.GetActiveControls());
        Assert.Equal(Tavun.Engine.Graphics.Color.White, pause.tutorialJoyStick2!.Color);
        Assert.Equal(Tavun.Engine.Graphics.Color.Grey, pause.tutorialButtom2!.Color);
        // The pick on the end panel also colours the matching button of the first guide, so the
        // two menus show the same scheme.
        Assert.Equal(Tavun.Engine.Graphics.Color.White, pause.tutorialJoyStick!.Color);

        run.Press("TutorialButtons2");
        Assert.Equal(2, GamePreferences.GetActiveControls());
        Assert.Equal(Tavun.Engine.Graphics.Color.Grey, pause.tutorialJoyStick2.Color);
        Assert.Equal(Tavun.Engine.Graphics.Color.White, pause.tutorialButtom2.Color);

        ReadGuide(run, "MovementEndNext");
        Assert.Equal("Remember to save as many birds as you can Tavun. You will soon exchange them for rare items and upgrades at the Kiosk.", run.Scene.Find("MovementEndLine")!.GetComponent<Tavun.Engine.UI.Label>()!.Text.Replace('\n', ' ').Trim());
        run.Press("MovementEndNext");
        run.Until(() => run.Runtime.SceneManager.ActiveName == "0_TutorialStage2", 600, "the second stage loads");
        ReadGuide(run, "CorruptionGuideNext");
        run.Press("CorruptionGuideNext");
        run.Frames(2);
        // The stored scheme is read by the next stage: the last pick, the arrow buttons, wins over
        // the joystick chosen before it.
        Assert.True(run.Hero().buttonControls!.ActiveSelf, "the second stage starts with the arrow buttons picked in the first");
        Assert.False(run.Hero().joyStickControls!.ActiveSelf);
    }

    [Fact]
    public void A_tap_off_the_pointers_does_nothing_a_tap_on_one_teleports_there_and_a_held_finger_spends_one_charge()
    {
        using var run = new LevelRun("0_TutorialStage3", ("Tutorial3Read", "1"));
        run.Frames(10);
        var hero = run.Hero();
        // The stage starts with four charges; the checks below count down from there.
        Assert.Equal(4, RunCounters.Current.Tutorial.mBoostChecker);
        RunCounters.Current.Tutorial.coinCount = 1;
        run.Frames(1);
        var click1 = hero.click1!;
        Assert.True(click1.ActiveInHierarchy);
        Assert.False(hero.click2!.ActiveInHierarchy);

        var before = hero.Transform.Position;
        // With one bird only the first pointer is up, and this point lies away from it, so the
        // click must neither spend a charge nor move the hero sideways.
        run.ClickWorld(new Vector3(1.2f, 0.2f, 0));
        Assert.Equal(4, RunCounters.Current.Tutorial.mBoostChecker);
        Assert.Equal(before.X, hero.Transform.Position.X);
        Assert.True(hero.Transform.Position.Y > 1f, "the hero is still on the ledge");

        var target = click1.Transform.Position;
        // The camera is found through a static, so the runtime is made current before the
        // pointer's place is turned into screen coordinates.
        run.Runtime.MakeCurrent();
        var s = Tavun.Engine.Graphics.Camera.Main!.WorldToScreenPoint(target);
        // The finger stays down for twenty frames. Only the first contact may teleport, so the
        // charges go from 4 to 3 and no lower.
        for (var i = 0; i < 20; i++)
        {
            run.Host.StepWith(input =>
            {
                input.Pointer = new Vector2(s.X, s.Y);
                input.PointerDown = true;
            });
        }

        Assert.Equal(3, RunCounters.Current.Tutorial.mBoostChecker);
        Assert.True(hero.Transform.Position.Y < before.Y - 2f, "the hero left the ledge for the pointer");
        // The hero may land up to 0.3 to either side of the pointer.
        Assert.InRange(hero.Transform.Position.X, target.X - 0.3f, target.X + 0.3f);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(4, 2)]
    [InlineData(5, 3)]
    [InlineData(8, 4)]
    public void The_pointers_show_by_birds(int birds, int pointer)
    {
        using var run = new LevelRun("0_TutorialStage3", ("Tutorial3Read", "1"));
        run.Frames(3);
        RunCounters.Current.Tutorial.coinCount = birds;
        run.Frames(1);
        var hero = run.Hero();
        var shown = new[] { hero.click1, hero.click2, hero.click3, hero.click4 }.Select(c => c!.ActiveInHierarchy).ToArray();
        Assert.True(shown[pointer - 1]);
        // Five birds is the one row where two pointers show together, the third being the one the
        // row names; in the other rows the named pointer is alone.
        Assert.Equal(birds == 5 ? 2 : 1, shown.Count(b => b));
    }

    [Fact]
    public void A_slow_zone_in_the_air_holds_time_until_a_special_cloud_gives_a_charge_and_runs_it_again()
    {
        using var run = new LevelRun("0_TutorialStage3", ("Tutorial3Read", "1"));
        run.Frames(10);
        var hero = run.Hero();
        // Two charges leave room for one more, so the gain from the cloud can be seen as 3.
        RunCounters.Current.Tutorial.mBoostChecker = 2;
        hero.Transform.Position = new Vector3(-1.3f, -0.1f, 0);
        // The zone is tested on a hero in the air, so he is marked as not grounded in the same
        // step that places him there.
        hero.grounded = false;
        run.Until(() => Time.TimeScale < 0.1f, 120, "the zone slows time");
        run.Frames(30);
        Assert.True(Time.TimeScale < 0.1f, "time stays slow after the zone");
        // The limit is this high because the hero falls in slowed time and needs many more frames
        // to reach the cloud.
        run.Until(() => Time.TimeScale > 0.5f, 6000, "the special cloud runs time again");
        Assert.True(hero.grounded);
        Assert.Equal(3, RunCounters.Current.Tutorial.mBoostChecker);
    }

    [Fact]
    public void Four_charges_stay_four_on_a_special_cloud()
    {
        using var run = new LevelRun("0_TutorialStage3", ("Tutorial3Read", "1"));
        run.Frames(10);
        var hero = run.Hero();
        run.PlaceHero(new Vector3(-1.3f, -3.0f, 0));
        // Both conditions are needed: grounded alone could still be true from the ledge he stood
        // on before he was moved.
        run.Until(() => hero.grounded && hero.Transform.Position.Y < -3.2f, 600, "the hero lands on the special cloud");
        run.Frames(2);
        // Four is the most he can hold, so the cloud that turned 2 into 3 in the test above adds
        // nothing here.
        Assert.Equal(4, RunCounters.Current.Tutorial.mBoostChecker);
    }

    /// <summary>
    /// Three birds and the ground still kills; at four it carries the hero and the sleeping lion
    /// appears.
    /// </summary>
    [Theory]
    [InlineData(3, true)]
    [InlineData(4, false)]
    public void The_second_stage_ground_kills_before_the_fourth_bird(int birds, bool dies)
    {
        using var run = new LevelRun("0_TutorialStage2", ("Tutorial2Read", "1"));
        run.Frames(10);
        var hero = run.Hero();
        RunCounters.Current.Tutorial.coinCount = birds;
        run.PlaceHero(new Vector3(-1.8f, -12.3f, 0));
        run.Frames(90);
        // The key ends in a space, as the game sends it, and must be written the same way here.
        Assert.Equal(dies, run.Events("Death_Event").Any(e => e.Values["Tutorial_Death_Area "].ToString() == "Ground_Tutorial_2"));
        if (!dies)
        {
            Assert.True(hero.grounded);
            Assert.True(run.Scene.Find("SleepingLion") is not null, "the sleeping lion shows after the fourth bird");
        }
    }

    [Fact]
    public void A_death_reloads_with_score_and_lives_the_guide_closed_and_the_birds_back_to_zero()
    {
        using var run = new LevelRun("0_TutorialStage2");
        run.Frames(5);
        Assert.True(run.Hero().TutorialOne!.ActiveInHierarchy);
        ReadGuide(run, "CorruptionGuideNext");
        run.Press("CorruptionGuideNext");
        // The read flag is stored as soon as the guide is closed, which is why the reload below
        // opens without it.
        Assert.Equal(1, GamePreferences.GetTutorial2Read());
        RunCounters.Current.Tutorial.coinCount = 2;
        RunCounters.Current.Tutorial.scoreCount = 700;
        run.PlaceHero(new Vector3(-1.8f, -12.3f, 0));
        run.Until(() => run.Loads("0_TutorialStage2") == 2, 600, "the stage reloads after the death");
        run.Frames(3);
        // From three lives one is lost. Score and lives pass through the reload, while the two
        // birds go back to zero because the stage is played again from its start.
        Assert.Equal(2, RunCounters.Current.Tutorial.lifeCount);
        Assert.Equal(700, RunCounters.Current.Tutorial.scoreCount);
        Assert.Equal(0, RunCounters.Current.Tutorial.coinCount);
        Assert.False(run.Hero().TutorialOne!.ActiveInHierarchy);
        Assert.False(RunCounters.Current.Tutorial.TutorialUI);
    }

    [Fact]
    public void The_last_death_shows_the_end_panel_and_try_again_starts_the_stage_afresh_without_energy()
    {
        using var run = new LevelRun("0_TutorialStage2", ("Tutorial2Read", "1"));
        run.Frames(5);
        // With no lives left, the next death ends the run and shows the panel instead of reloading
        // the stage.
        RunCounters.Current.Tutorial.lifeCount = 0;
        var energy = GamePreferences.GetPlayerEnergyState();
        run.PlaceHero(new Vector3(-1.8f, -12.3f, 0));
        run.Until(() => run.Scene.Find("RunOver") is not null, 600, "the end panel shows");
        run.Press("TryAgain");
        run.Until(() => run.Loads("0_TutorialStage2") == 2, 120, "the stage loads again");
        run.Frames(3);
        Assert.Equal(3, RunCounters.Current.Tutorial.lifeCount);
        // The run began with the guide marked as read, so its return shows that a fresh try
        // doesn't keep that mark, unlike the reload after an ordinary death.
        Assert.True(run.Hero().TutorialOne!.ActiveInHierarchy, "a fresh try shows the guide");
        Assert.Equal(energy, GamePreferences.GetPlayerEnergyState());
    }

    [Fact]
    public void The_replay_button_clears_the_read_flag_so_the_replayed_stage_shows_its_guide()
    {
        using var run = new LevelRun("0_TutorialStage3", ("Tutorial3Read", "1"));
        run.Frames(5);
        Assert.False(run.Hero().TutorialOne!.ActiveInHierarchy);
        // The closing panel is switched on directly, which starts its typing and brings the replay
        // button without playing the stage through.
        run.Hero().awakenBG!.SetActive(true);
        ReadGuide(run, "AngazaEndReplay");
        run.Press("AngazaEndReplay");
        // The flag is read before the reload, so it is the button that clears it and not the start
        // of the new stage.
        Assert.Equal(0, GamePreferences.GetTutorial3Read());
        run.Until(() => run.Loads("0_TutorialStage3") == 2, 300, "the stage reloads");
        run.Frames(3);
        Assert.True(run.Hero().TutorialOne!.ActiveInHierarchy);
        Assert.True(RunCounters.Current.Tutorial.TutorialUI);
    }
}
