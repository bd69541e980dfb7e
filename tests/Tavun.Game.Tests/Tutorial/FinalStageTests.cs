/*
 * Plays the scene 17_FinalStage frame by frame through a LevelRun and checks the hero's script,
 * the counters in RunCounters.Current.FinalStage and the stored values. The facts call Start
 * first, because the opening panel keeps TutorialUI set until its button is pressed; the theory
 * gets past it by storing a resume after a death. To reach a den or a thorn, a test places the
 * hero there and waits with run.Until, giving it a limit and a message. The counters are static
 * while the run is created per test, so they are set or read only once the run exists.
 */
using System.Numerics;
using Tavun.Engine.Input;
using Tavun.Game.Services;
using Tavun.Game.State;
using Tavun.Game.Tests.Levels;
using Tavun.Game.Tutorial;
using Xunit;

namespace Tavun.Game.Tests.Tutorial;

/// <summary>The final stage through the headless host: charges, teleports in the air, the last life, the ending.</summary>
public sealed class FinalStageTests
{
    /// <summary>
    /// Looks the hero up by tag at each call rather than keeping him. A missing player or script
    /// shows itself as a null at the first use.
    /// </summary>
    private static FinalStagePScript Hero(LevelRun run) => run.Scene.FindWithTag("Player")!.GetComponent<FinalStagePScript>()!;

    private static void Start(LevelRun run)
    {
        run.Frames(3);
        Assert.True(RunCounters.Current.FinalStage.TutorialUI);
        // The button is not there as soon as the panel is, so the press has to wait for it.
        run.Until(() => run.Scene.Find("FinalStartNext") is not null, 900, "the start panel's button shows");
        run.Press("FinalStartNext");
        Assert.False(RunCounters.Current.FinalStage.TutorialUI);
    }

    [Fact]
    public void Charges_come_from_landings_a_tap_on_the_ground_does_nothing_and_a_tap_in_the_air_teleports()
    {
        using var run = new LevelRun("17_FinalStage");
        run.Frames(1);
        var hero = Hero(run);
        Start(run);
        // The baseline for the count: one charge at the start, still one after the tap on the
        // ground, none after the tap in the air.
        Assert.Equal(1, hero.mBoostChecker);

        var at = hero.Transform.Position;
        run.ClickWorld(new Vector3(1.5f, -1.5f, 0));
        Assert.Equal(1, hero.mBoostChecker);
        Assert.Equal(at.X, hero.Transform.Position.X);

        // Walks left until the script clears grounded. The cap of 200 frames lets a hero who never
        // leaves the ledge fail at the assert below instead of looping for ever.
        for (var i = 0; i < 200 && hero.grounded; i++)
        {
            run.Host.StepWith(input => input.KeysHeld.Add(Key.Left));
        }

        Assert.False(hero.grounded);
        // The height is taken from where he is now, 0.8 below him, because he has already begun to
        // fall. Landing within 0.2 of x 1.4 counts as a hit.
        var target = new Vector3(1.4f, hero.Transform.Position.Y - 0.8f, 0);
        run.ClickWorld(target);
        Assert.Equal(0, hero.mBoostChecker);
        Assert.InRange(hero.Transform.Position.X, 1.2f, 1.6f);
    }

    [Fact]
    public void After_the_five_lions_wake_the_end_panel_unlocks_the_achievement_and_leads_to_the_ending()
    {
        using var run = new LevelRun("17_FinalStage");
        Start(run);
        var hero = Hero(run);
        run.PlaceHero(new Vector3(0.2f, -15.2f, 0));
        run.Until(() => run.Scene.Find("Awaken") is not null, 600, "the den panel opens at the lions");
        run.Press("Awaken");
        Assert.True(hero.Awakening);
        run.Until(() => run.Scene.Find("FinalEndNext") is not null, 2400, "the adversary's words follow the Awakening");
        Assert.True(hero.door5!.GetBool("Sit"));
        Assert.True(run.Runtime.Services.Get<Tavun.Engine.Packages.LevelSelect>()!.IsCompleted("17_FinalStage"));
        // Checked as still locked once the stage is completed, so that the same check after the
        // press proves it is the end panel that unlocks it.
        Assert.False(run.Account().IsUnlocked(GameServiceIds.achievement_the_awakening_has_begun));
        run.Press("FinalEndNext");
        run.Frames(2);
        Assert.True(run.Account().IsUnlocked(GameServiceIds.achievement_the_awakening_has_begun));
        run.Until(() => run.Runtime.SceneManager.ActiveName == FinalStageManager.StoryEnd, 60, "the ending loads");
    }

    [Fact]
    public void The_last_life_keeps_the_records_and_returns_to_the_main_menu_about_five_seconds_later()
    {
        using var run = new LevelRun("17_FinalStage");
        Start(run);
        // Set after Start, with the stage already running, so that the next death finds no life
        // left.
        RunCounters.Current.FinalStage.lifeCount = 0;
        RunCounters.Current.FinalStage.scoreCount = 1234;
        run.PlaceHero(new Vector3(0.1f, -3.5f, 0));
        run.Until(() => Hero(run).Dying, 120, "the thorn costs the life");
        // 300 frames, five seconds at 60 a second: the menu must not have come by then, and must
        // come within the next wait of 300.
        run.Frames(5 * 60);
        Assert.NotEqual("MainMenu", run.Runtime.SceneManager.ActiveName);
        Assert.NotNull(run.Scene.Find("RunOver"));
        run.Until(() => run.Runtime.SceneManager.ActiveName == "MainMenu", 300, "the main menu follows");
        Assert.Equal(1, run.Runtime.Store.GetInt(GamePreferences.MainMenuOpenedFromGameplay));
        Assert.Equal(1234, run.Runtime.Store.GetInt(GamePreferences.MediumDifficultyHighScore));
    }

    // Damaged or unexpected stored values: the stage still starts, its counters stay sane and the dens can be woken.
    [Theory]
    [InlineData("CurrentLifes", "99")]
    [InlineData("CurrentLifes", "-7")]
    [InlineData("CurrentScore", "-500")]
    [InlineData("CurrentCoinScore", "-2147483648")]
    [InlineData("TavunGener", "77")]
    [InlineData("TavunGener", "-1")]
    [InlineData("Language", "9")]
    [InlineData("IsTheMusicOn", "5")]
    [InlineData("ActiveControls", "-3")]
    public void Odd_stored_values_never_leave_the_player_stuck(string key, string value)
    {
        // The resume flag comes with each odd value, so the stage opens without its panel and no
        // button needs pressing.
        using var run = new LevelRun("17_FinalStage", ("GameResumedAfterPlayerDied", "1"), (key, value));

        // A reload after a death: straight back to play, the summons was read on this visit.
        run.Frames(3);
        Assert.False(RunCounters.Current.FinalStage.TutorialUI);
        Assert.InRange(RunCounters.Current.FinalStage.lifeCount, 0, 2);
        Assert.True(RunCounters.Current.FinalStage.scoreCount >= 0);
        // -2147483648 is the telling case: an int has no positive counterpart for it, so merely
        // dropping the sign could not make it valid.
        Assert.True(RunCounters.Current.FinalStage.coinCount >= 0);
        run.PlaceHero(new Vector3(0.2f, -15.2f, 0));
        run.Until(() => run.Scene.Find("Awaken") is not null, 600, "the den panel opens at the lions");
        run.Press("Awaken");
        Assert.True(Hero(run).Awakening);
    }
}
