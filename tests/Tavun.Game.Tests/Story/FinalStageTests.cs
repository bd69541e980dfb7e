/*
 * Plays the final stage in a headless LevelRun, from the start panel through deaths, pausing and
 * odd stored values to the story end. Started loads the stage and presses the start button,
 * ReachDoor then brings the hero to the lions, and Until steps frame by frame to whatever a test
 * waits for. Score, coins and lives are static fields of FinalStagePScript, shared between runs,
 * so tests set them after Started and belong to the "Statics" collection.
 */
using System.Numerics;
using Tavun.Engine.Core;
using Tavun.Engine.Graphics;
using Tavun.Engine.Input;
using Tavun.Engine.Packages;
using Tavun.Engine.UI;
using Tavun.Game.Menus;
using Tavun.Game.Scenes;
using Tavun.Game.State;
using Tavun.Game.Tests.Levels;
using Tavun.Game.Tutorial;
using Xunit;

namespace Tavun.Game.Tests.Story;

[Collection("Statics")]
public sealed class FinalStageTests
{
    private const string Stage = "17_FinalStage";

    /// <summary>
    /// xUnit makes a new instance for each test, so this runs before each of them, ahead of any
    /// LevelRun.
    /// </summary>
    public FinalStageTests()
    {
        // A sound player left by an earlier test's runtime would make this one's remove itself.
        Tavun.Game.Presentation.SoundManager.instance = null;
    }

    /// <summary>
    /// Looked up afresh on each call, so that after a reload it finds the new scene's hero and not
    /// the old one.
    /// </summary>
    private static FinalStagePScript Hero(LevelRun run) => run.Scene.FindWithTag("Player")!.GetComponent<FinalStagePScript>()!;

    private static FinalStageManager Manager(LevelRun run) => run.Scene.FindWithTag("Manager")!.GetComponent<FinalStageManager>()!;

    /// <summary>Steps until the condition holds; fails after the limit.</summary>
    private static void Until(LevelRun run, Func<bool> done, int limit, string what)
    {
        // The condition is tested before the first step, so one that already holds costs no frame.
        // The limit counts frames: with 120, the run is stepped 120 times and the 121st failed
        // check ends the test.
        for (var i = 0; !done(); i++)
        {
            Assert.True(i < limit, what);
            run.Frames(1);
        }
    }

    private static void Hold(LevelRun run, Key key, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            // The key is added to the input of each step anew; a single step with it would be a
            // short tap.
            run.Host.StepWith(f => f.KeysHeld.Add(key));
        }
    }

    /// <summary>
    /// Takes key and value pairs for the store, which have to be there before the stage loads. The
    /// frames before the press give the scene time to set up its panel, those after it let the
    /// press take effect.
    /// </summary>
    private static LevelRun Started(params (string, string)[] sets)
    {
        var run = new LevelRun(Stage, sets);
        run.Frames(3);
        run.Press("StartStage");
        run.Frames(2);
        return run;
    }

    /// <summary>Sets the hero just above the middle den's threshold and waits for the door panel.</summary>
    private static void ReachDoor(LevelRun run)
    {
        run.Runtime.MakeCurrent();
        Hero(run).Transform.Position = new Vector3(0, FinalStageScene.FloorY + 0.4f, 0);
        Until(run, () => Hero(run).DoorUI!.ActiveInHierarchy, 120, "the door panel never opened");
    }

    [Fact]
    public void The_start_panel_holds_the_controls_until_its_button()
    {
        using var run = new LevelRun(Stage);
        run.Frames(3);
        var x = Hero(run).Transform.Position.X;
        // Holding Right for 40 frames must not move him behind the panel, while half as many
        // frames after the button must carry him more than 0.3.
        Hold(run, Key.Right, 40);
        Assert.True(FinalStagePScript.TutorialUI);
        Assert.Equal(x, Hero(run).Transform.Position.X, 3);
        Assert.Contains("StartStage", run.Host.Report()["screen"]!["buttons"]!.AsArray().Select(b => (string)b!));

        run.Press("StartStage");
        Hold(run, Key.Right, 20);
        Assert.False(FinalStagePScript.TutorialUI);
        Assert.False(Manager(run).TutorialUI!.ActiveSelf);
        Assert.Equal(1f, run.Runtime.Clock.TimeScale);
        Assert.True(Hero(run).Transform.Position.X > x + 0.3f);
    }

    [Fact]
    public void Charges_come_from_landings_and_a_tap_teleports_only_in_the_air()
    {
        using var run = Started();
        var p = Hero(run);
        Assert.Equal(0, p.mBoostChecker);

        // A charged cloud gives two: one for the landing, one for its light.
        run.Runtime.MakeCurrent();
        var charged = p.tutorialPlatforms[0]!.Transform.Position;
        p.Transform.Position = charged + new Vector3(0, 0.6f, 0);
        Until(run, () => p.mBoostChecker > 0, 120, "the hero never landed");
        // The wait above ends at the first charge; these frames leave time for the second one to
        // arrive before the count is checked.
        run.Frames(3);
        Assert.Equal(2, p.mBoostChecker);

        var before = p.Transform.Position;
        // A tap while he stands on the cloud must neither move him nor cost a charge.
        run.Click(270, 200);
        run.Frames(2);
        Assert.Equal(before.X, p.Transform.Position.X, 2);
        Assert.Equal(2, p.mBoostChecker);

        // Off the cloud's edge, in the air, the same tap carries him to the point and spends a charge.
        p.Transform.Position = charged + new Vector3(0, -1.2f, 0);
        // Moving the hero does not clear grounded at once, and a tap made before it clears would
        // count as one on the ground.
        Until(run, () => !p.grounded, 10, "the hero never left the cloud");
        run.Runtime.MakeCurrent();
        // Camera.Main is static, so this run's runtime is made current first. The point is worked
        // out before the click because it depends on where the camera stands at that moment.
        var aim = Camera.Main!.ScreenToWorldPoint(new Vector3(100, 500, 0));
        run.Click(100, 500);
        Assert.Equal(1, p.mBoostChecker);
        // Only X is compared, and to one decimal, because the hero is in the air and his height
        // goes on changing.
        Assert.Equal(aim.X, p.Transform.Position.X, 1);
    }

    [Fact]
    public void The_five_lions_wake_together_and_the_end_panel_leads_to_the_story_end_with_the_achievement()
    {
        using var run = Started();
        var p = Hero(run);
        ReachDoor(run);
        Assert.False(p.gyrowalk);
        run.Press("AwakenLions");
        // Completion is recorded as soon as the lions are woken; the achievement waits until the
        // end panel is left, as checked further down.
        Assert.True(run.Runtime.Services.Get<LevelSelect>()!.IsCompleted(Stage));

        var lions = p.Lions.Select(l => l!).ToArray();
        // If one animator filled several of the five slots, the waits below could pass without all
        // the lions taking part.
        Assert.Equal(5, lions.Distinct().Count());
        // The roars have to overlap: the condition needs all five flags set in the same frame, not
        // one after another.
        Until(run, () => lions.All(l => l.GetBool("Roar")), 20 * 60, "the lions never all roared");
        // Child 1 of each lion is found by its position, so reordering a lion's children breaks
        // this check.
        Assert.All(lions, l => Assert.True(l.GameObject.GetChild(1).ActiveSelf));
        Assert.True(run.Scene.Find("SpiritRing")!.ActiveSelf);
        Until(run, () => lions.All(l => l.GetBool("Sit") && !l.GetBool("Roar")), 4 * 60, "the lions never sat up");
        Assert.True(p.corruption!.GetBool("Death"));

        Until(run, () => p.tutorialEndBox!.ActiveInHierarchy, 10 * 60, "the closing panel never came");
        Assert.Equal(
            "You have only slowed the corruption Shujaa. This new hope you call 'Tavun' is too weak. I will have Africa.",
            run.Scene.Find("EndText")!.GetComponent<Label>()!.Text);
        // Still locked while the panel is open, which shows that the EndStage press is what
        // unlocks it.
        Assert.False(run.Account().IsUnlocked("achievement_the_awakening_has_begun"));
        run.Press("EndStage");
        Until(run, () => run.Runtime.SceneManager.ActiveName == FinalStageManager.StoryEnd, 120, "StoryEnd never loaded");
        Assert.True(run.Account().IsUnlocked("achievement_the_awakening_has_begun"));
    }

    [Fact]
    public void A_death_with_a_life_left_reloads_the_stage_with_score_and_lives()
    {
        using var run = Started();
        FinalStagePScript.scoreCount = 1200;
        run.Runtime.MakeCurrent();
        var thorn = run.Scene.Find("Thorn")!.Transform.Position;
        Hero(run).Transform.Position = thorn;
        // The first load counts as one, so 2 means exactly one reload.
        Until(run, () => run.Loads(Stage) == 2, 5 * 60, "the stage never reloaded");
        run.Frames(3);
        Assert.Equal(1, FinalStagePScript.lifeCount);
        Assert.Equal(1200, FinalStagePScript.scoreCount);
        // The resume flag has to be back at 0 once the reload has used it, or a later fresh start
        // would be taken for a resumed one.
        Assert.Equal(0, run.Stored(GamePreferences.GameResumedAfterPlayerDied));
        Assert.True(FinalStagePScript.TutorialUI);
    }

    [Fact]
    public void The_last_life_shows_the_run_over_panel_keeps_the_records_and_returns_to_the_main_menu()
    {
        // Medium is the difficulty switched on, so the records must land under its keys and the
        // Easy score must stay 0.
        using var run = Started(("MediumDifficulty", "1"), ("EasyDifficulty", "0"), ("HardDifficulty", "0"));
        // With 0 lives in hand, the next death ends the run and does not reload the stage.
        FinalStagePScript.lifeCount = 0;
        FinalStagePScript.scoreCount = 4321;
        FinalStagePScript.coinCount = 17;
        run.Runtime.MakeCurrent();
        Hero(run).Transform.Position = run.Scene.Find("Thorn")!.Transform.Position;
        Until(run, () => Hero(run).endScoreBG!.ActiveInHierarchy, 3 * 60, "the run-over panel never showed");
        Assert.Equal("4321", Hero(run).endScoreText!.Text);
        Assert.Equal(4321, run.Stored(GamePreferences.MediumDifficultyHighScore));
        Assert.Equal(17, run.Stored(GamePreferences.MediumDifficultyCoinScore));
        Assert.Equal(0, run.Stored(GamePreferences.EasyDifficultyHighScore));
        Until(run, () => run.Runtime.SceneManager.ActiveName == "MainMenu", 9 * 60, "the main menu never came");
        Assert.Equal(1, run.Stored(GamePreferences.MainMenuOpenedFromGameplay));
    }

    [Fact]
    public void The_pause_panel_opens_without_recolouring_and_a_scheme_is_only_stored()
    {
        using var run = Started(("ActiveControls", "2"));
        run.Runtime.MakeCurrent();
        var pause = run.Scene.FindObjectOfType<UIPauseScript>()!;
        var tints = new[] { pause.tiltControls!, pause.joystickControls!, pause.buttonControls! };
        foreach (var t in tints)
        {
            // Black serves as a marker: if opening the panel set a colour on any of the three, the
            // check after the pause would find it changed.
            t.Color = Color.Black;
        }

        run.Press("PauseButton");
        run.Frames(1);
        Assert.Same(Hero(run), pause.fsplayer);
        Assert.Equal(28, pause.y);
        Assert.Equal(0f, run.Runtime.Clock.TimeScale);
        Assert.True(pause.pauseUI!.ActiveSelf);
        Assert.All(tints, t => Assert.Equal(Color.Black, t.Color));

        // The stored scheme goes from 2 to 1.
        run.Press("Joystick");
        Assert.Equal(1, run.Stored(GamePreferences.ActiveControls));
        run.Press("Resume");
        Assert.False(pause.pauseUI.ActiveSelf);
        // Right after Resume the clock stands at half speed, neither stopped nor back at 1.
        Assert.Equal(0.5f, run.Runtime.Clock.TimeScale);
    }

    [Fact]
    public void Pausing_is_refused_once_a_reload_has_begun()
    {
        using var run = Started();
        run.Runtime.MakeCurrent();
        var pause = run.Scene.FindObjectOfType<UIPauseScript>()!;
        Hero(run).Transform.Position = run.Scene.Find("Thorn")!.Transform.Position;
        Until(run, () => !Hero(run).pauseGate, 3 * 60, "the reload never closed the gate");
        // The method is called directly, so it is the gate that refuses and not a button that
        // cannot be reached.
        pause.PauseButton();
        Assert.False(pause.pauseUI!.ActiveSelf);
        // A clock stopped here, with no panel open to start it again, would leave the reload
        // hanging.
        Assert.NotEqual(0f, run.Runtime.Clock.TimeScale);
    }

    // Damaged or unexpected stored values: the stage still starts, the counters stay sane and the dens can be reached.
    [Theory]
    [InlineData("CurrentLifes", "99")]
    [InlineData("CurrentLifes", "-7")]
    [InlineData("CurrentScore", "-500")]
    [InlineData("CurrentCoinScore", "2147483647")]
    [InlineData("TavunGener", "77")]
    [InlineData("TavunGener", "-1")]
    [InlineData("Language", "9")]
    [InlineData("IsTheMusicOn", "5")]
    [InlineData("ActiveControls", "-3")]
    public void Odd_stored_values_never_leave_the_player_stuck(string key, string value)
    {
        // The resume flag makes the stage take up the stored counters instead of fresh ones, so
        // that the odd value is really used.
        using var run = Started(("GameResumedAfterPlayerDied", "1"), (key, value));
        Assert.InRange(FinalStagePScript.lifeCount, 0, FinalStagePScript.MaxLives);
        Assert.True(FinalStagePScript.scoreCount >= 0);
        // A coin count of 2147483647 is the largest int; one more would wrap round to a negative
        // number.
        Assert.True(FinalStagePScript.coinCount >= 0);
        Assert.False(FinalStagePScript.TutorialUI);
        ReachDoor(run);
        run.Press("AwakenLions");
        Assert.True(Hero(run).Awakening);
    }

    [Theory]
    [InlineData(0, "The Sleeping Lions have been Summoned. Each represents a part of Mothers Spirit", "TRY\nAGAIN")]
    [InlineData(1, "Les Lions endormis ont été appelés. Chacun représente la partie de l'Esprit de la Mère", "REESAYEZ")]
    [InlineData(2, "Viumbe vya Simba vimeitwa. Kila mmoja anawakilisha sehemu ya Roho ya Mama", "JARIBU\nTENA")]
    [InlineData(3, "I Leoni Dormienti sono stati convocati. Ognuno rappresenta una parte dello Spirito della Madre", "RIRPROVA")]
    public void The_stage_speaks_the_stored_language(int language, string start, string tryAgain)
    {
        using var run = new LevelRun(Stage, ("Language", language.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        run.Frames(2);
        Assert.Equal(start, run.Scene.Find("StartText")!.GetComponent<Label>()!.Text);
        var texts = run.Scene.FindWithTag("Manager")!.GetComponent<Tavun.Game.Localization.FinalStageLanguageScript>()!;
        // This text is read through the language script's own field, the start text through the
        // scene, so both ways of reaching a label are covered.
        Assert.Equal(tryAgain, texts.tryAgainText!.Text);
    }

    [Fact]
    public void The_autopilot_plays_the_final_stage_through_to_the_story_end()
    {
        using var run = new LevelRun(Stage, bot: true);
        Until(run, () => run.Runtime.SceneManager.ActiveName == FinalStageManager.StoryEnd, 150 * 60, "the autopilot never finished the final stage");
        // A death would reload the stage, so a single load means the autopilot came through
        // without losing a life.
        Assert.Equal(1, run.Loads(Stage));
        Assert.True(run.Account().IsUnlocked("achievement_the_awakening_has_begun"));
    }
}
