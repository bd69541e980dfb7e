/*
 * Plays the awkward moments of the tutorials, the first location and the final stage, and checks
 * that the player isn't stuck, misled or shown the wrong panel. A test starts a LevelRun with
 * stored preferences as text, steps frames, and then acts by keys, by button presses or by writing
 * straight to RunCounters.Current. What follows is read from the scene's objects, the counters,
 * the level records or the analytics events. A write to the counters needs at least one more frame
 * before the scene reflects it.
 */
using Tavun.Engine.Core;
using Tavun.Engine.Graphics;
using Tavun.Engine.Input;
using Tavun.Engine.Packages;
using Tavun.Engine.UI;
using Tavun.Game.Menus;
using Tavun.Game.Services;
using Tavun.Game.Tests.Levels;
using Tavun.Game.Tutorial;
using Xunit;
using Tavun.Game.State;

namespace Tavun.Game.Tests.Tutorial;

/// <summary>What could catch a new player in the tutorials, the first location and the final stage, and what they show.</summary>
public sealed class StageTrapTests
{
    /// <summary>
    /// Adds the key for one step and then runs a frame without adding it, so that two calls with
    /// the same key count as two presses and not as one long hold.
    /// </summary>
    private static void Key1(LevelRun run, Key key)
    {
        run.Host.StepWith(input => input.KeysHeld.Add(key));
        run.Frames(1);
    }

    /// <summary>
    /// An object that Find doesn't return counts as not visible, so a closed panel gives false and
    /// not an exception.
    /// </summary>
    private static bool Visible(LevelRun run, string name) => run.Scene.Find(name) is { ActiveInHierarchy: true };

    [Theory]
    [InlineData("0_TutorialStage", "MovementGuide")]
    [InlineData("0_TutorialStage2", "CorruptionGuide")]
    [InlineData("0_TutorialStage3", "AngazaGuide")]
    [InlineData("1_Mji_Ya_Ngoma", "LionsDenGuide")]
    public void Esc_and_the_pads_B_on_a_guide_open_no_pause_panel_under_it(string stage, string guide)
    {
        using var run = new LevelRun(stage);
        run.Frames(5);
        Assert.True(Visible(run, guide));
        var pause = run.Scene.FindObjectOfType<UIPauseScript>()!;

        // Esc (the pad's Start and B arrive as Esc), then what a player tries next on a panel he cannot see.
        foreach (var key in new[] { Key.Escape, Key.Down, Key.Down, Key.Enter })
        {
            Key1(run, key);
            Assert.False(pause.pauseUI!.ActiveSelf, "no pause panel opened under the guide");
        }

        Assert.Equal(stage, run.Runtime.SceneManager.ActiveName);
        // The extra frames give a scene load that was asked for by the keys time to take effect
        // before the name is checked again.
        run.Frames(30);
        Assert.Equal(stage, run.Runtime.SceneManager.ActiveName);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void Once_the_guide_is_closed_esc_pauses_again()
    {
        // The stored read flag starts the stage with its guide closed, so Esc has nothing above
        // the pause panel to stop it.
        using var run = new LevelRun("0_TutorialStage2", ("Tutorial2Read", "1"));
        run.Frames(5);
        Key1(run, Key.Escape);
        Assert.True(run.Scene.FindObjectOfType<UIPauseScript>()!.pauseUI!.ActiveSelf);
        Assert.Equal(0f, Time.TimeScale);
    }

    [Fact]
    public void The_first_locations_guide_once_read_shows_neither_of_its_panels_again()
    {
        // For this guide 0 is the value that means it has been read, the opposite of Tutorial2Read
        // and Tutorial3Read, where 1 does.
        using var run = new LevelRun("1_Mji_Ya_Ngoma", ("LionsDenTutorial", "0"));
        run.Frames(5);
        Assert.False(Visible(run, "LionsDenGuide"));
        Assert.False(Visible(run, "LivesGuide"));
        Assert.Null(run.Scene.Find("GuideOk"));
    }

    [Theory]
    [InlineData("0", "top or bottom edge")]
    [InlineData("3", "bordo in alto o in basso")]
    public void The_first_locations_lives_guide_warns_of_the_views_edges(string language, string words)
    {
        using var run = new LevelRun("1_Mji_Ya_Ngoma", ("Language", language));
        run.Frames(5);
        // The lives guide is the second panel and shows only after the first one's button is
        // pressed.
        run.Press("GuideNext");
        run.Frames(2);
        Assert.True(Visible(run, "LivesGuide"));
        Assert.Contains(words, run.Scene.Find("GuideEdges")!.GetComponent<Label>()!.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void The_final_stages_summons_shows_once_a_visit_not_after_every_death()
    {
        using var run = new LevelRun("17_FinalStage");
        run.Frames(3);
        Assert.True(Visible(run, "FinalStart"));
        run.Until(() => run.Scene.Find("FinalStartNext") is not null, 900, "the start panel's button shows");
        run.Press("FinalStartNext");

        // Camera.Main is static, so this run's runtime has to be made current before the camera is
        // read.
        run.Runtime.MakeCurrent();
        // Three units below the lower edge of the view is a deadly place, so the move causes a
        // death without playing up to one.
        run.Scene.FindWithTag("Player")!.Transform.Position = new System.Numerics.Vector3(0, Camera.Main!.ViewBounds.MinY - 3f, 0);
        // The first load counts as one, so a total of two means exactly one reload.
        run.Until(() => run.Loads("17_FinalStage") == 2, 900, "the stage reloads after the death");
        run.Frames(3);
        Assert.False(Visible(run, "FinalStart"));
        Assert.False(RunCounters.Current.FinalStage.TutorialUI);
        // One life is left after the death. The counters therefore live on through the reload, and
        // the closed summons is remembered in the same place.
        Assert.Equal(1, RunCounters.Current.FinalStage.lifeCount);

        // A new visit from the level select reads it again.
        run.Runtime.Store.SetInt(Tavun.Game.State.GamePreferences.GameStartedFromMainMenu, 1);
        // The flag for a start from the menu must be stored before this load, since it is what
        // sets a new visit apart from a reload after a death.
        LevelPackage.LoadLevel("17_FinalStage");
        run.Until(() => run.Loads("17_FinalStage") == 3, 300, "the stage loads again");
        run.Frames(3);
        Assert.True(Visible(run, "FinalStart"));
    }

    [Fact]
    public void Finishing_the_second_stage_completes_it_alone_and_opens_the_third()
    {
        using var run = new LevelRun("0_TutorialStage2", ("Tutorial2Read", "1"));
        run.Frames(5);
        run.Hero().Awaken();
        var levels = run.Runtime.Services.Get<LevelSelect>()!;
        Assert.True(levels.IsCompleted("0_TutorialStage2"));
        // Finishing a stage unlocks the next one without completing it, and unlocks nothing beyond
        // that: the first location stays locked.
        Assert.False(levels.IsCompleted("0_TutorialStage3"));
        Assert.False(levels.IsLocked("0_TutorialStage3"));
        Assert.True(levels.IsLocked("1_Mji_Ya_Ngoma"));
    }

    [Theory]
    [InlineData("0_TutorialStage", 0)]
    [InlineData("0_TutorialStage2", 0)]
    [InlineData("0_TutorialStage3", 2)]
    public void The_teleport_lessons_steps_are_sent_from_its_own_stage_only(string stage, int steps)
    {
        // Both read flags are set for all the stages, so no open guide holds back the steps; a
        // flag for another stage does no harm here.
        using var run = new LevelRun(stage, ("Tutorial2Read", "1"), ("Tutorial3Read", "1"));
        run.Frames(5);
        // Nine birds are set at once in place of being collected. In the third stage this must
        // send two steps of the teleport lesson, while the same count in the other two must send
        // none.
        RunCounters.Current.Tutorial.coinCount = 9;
        run.Frames(3);
        Assert.Equal(steps, run.Events("tutorial_step").Count(e => (string)e.Values["tutorial_id"] == "Tutorial_three"));
    }

    [Theory]
    [InlineData("0_TutorialStage2", "CorruptionGuideNext", null)]
    [InlineData("0_TutorialStage3", "AngazaGuideNext", "AngazaMeterGuideNext")]
    public void A_load_of_the_second_or_third_stage_sends_one_start(string stage, string first, string? second)
    {
        using var run = new LevelRun(stage);
        run.Frames(3);
        // The second stage has one guide to close and passes null for the other; the third has
        // two, and the second button exists only after the first is pressed.
        foreach (var button in new[] { first, second })
        {
            if (button is not null)
            {
                run.Until(() => run.Scene.Find(button) is not null, 900, button + " shows");
                run.Press(button);
            }
        }

        run.Frames(10);
        // The event carries the stage's name as a key, so only starts of this stage are counted,
        // and exactly one must be found.
        Assert.Single(run.Events("level_start"), e => e.Values.ContainsKey(stage));
    }

    /// <summary>
    /// Lives are held between 0 and the stage's own limit, and the score doesn't go below 0. For
    /// example, 9 lives become 3 in the second tutorial stage but 2 in the final stage, and -7
    /// becomes 0 in both.
    /// </summary>
    [Theory]
    [InlineData("0_TutorialStage2", "CurrentLifes", "-7", "0", "0")]
    [InlineData("0_TutorialStage2", "CurrentLifes", "9", "3", "0")]
    [InlineData("0_TutorialStage2", "CurrentScore", "-500", "3", "0")]
    [InlineData("17_FinalStage", "CurrentLifes", "-7", "0", "0")]
    [InlineData("17_FinalStage", "CurrentLifes", "9", "2", "0")]
    [InlineData("17_FinalStage", "CurrentScore", "-500", "2", "0")]
    public void An_odd_hand_over_reaches_the_hud_clamped_by_one_rule(string stage, string key, string value, string lives, string score)
    {
        // Both values start out valid and then one is replaced, so a row tests a single odd value.
        // The valid number of lives depends on the stage: 2 in the final stage and 3 in the
        // tutorial.
        var others = new Dictionary<string, string> { ["CurrentLifes"] = stage == "17_FinalStage" ? "2" : "3", ["CurrentScore"] = "0" };
        others[key] = value;
        using var run = new LevelRun(
            stage,
            ("Tutorial2Read", "1"),
            ("GameResumedAfterPlayerDied", "1"),
            ("CurrentLifes", others["CurrentLifes"]),
            ("CurrentScore", others["CurrentScore"]));
        run.Frames(3);
        Assert.Equal(lives, run.Scene.Find("LifeCount")!.GetComponent<Label>()!.Text);
        // The final stage's score isn't read from the HUD, so its score row only shows that an odd
        // score leaves the lives alone.
        if (stage != "17_FinalStage")
        {
            Assert.Equal(score, run.Scene.Find("Score")!.GetComponent<Label>()!.Text);
        }
    }

    /// <summary>
    /// The slider holds 1 to 10, so 99 shows as 10 and -4 as 1. The text and the slider must agree.
    /// </summary>
    [Theory]
    [InlineData("99", "10")]
    [InlineData("-4", "1")]
    public void An_odd_stored_sensitivity_shows_as_the_slider_can_hold_it(string stored, string shown)
    {
        using var run = new LevelRun("0_TutorialStage2", ("Tutorial2Read", "1"), ("ActiveControls", "0"), ("TiltSensitivity", stored));
        run.Frames(3);
        Assert.Equal(shown, run.Hero().sensitivityText!.Text);
        Assert.Equal(float.Parse(shown, System.Globalization.CultureInfo.InvariantCulture), run.Hero().sensitivitySlider!.Value);
        // A sensitivity of zero or less would leave tilting without effect or turn it round.
        Assert.True(run.Hero().tiltSensitivity > 0, "the hero still walks");
    }

    [Fact]
    public void Tap_to_teleport_stays_away_through_the_awakening_and_the_end_panel()
    {
        using var run = new LevelRun("0_TutorialStage3", ("Tutorial3Read", "1"));
        run.Frames(5);
        RunCounters.Current.Tutorial.coinCount = 10;
        run.Frames(2);
        // The door's panel is opened directly so that its Awaken button can be pressed without
        // walking the hero there.
        run.Hero().DoorUI!.SetActive(true);
        run.Press("Awaken");
        // The hint is checked after each frame, since a check at the end alone would miss one that
        // flashed up in between. The loop stops at the end panel or after 900 frames, and the
        // assert after it tells the two apart.
        for (var i = 0; i < 900 && !Visible(run, "AngazaEnd"); i++)
        {
            run.Frames(1);
            Assert.False(Visible(run, "TeleportHint"), "no teleport line at frame " + i + " of the Awakening");
        }

        Assert.True(Visible(run, "AngazaEnd"));
        run.Frames(30);
        Assert.False(Visible(run, "TeleportHint"));
    }

    /// <summary>
    /// The rows give scheme, then language: scheme 0 is tilt, 1 the joystick and 2 the arrow
    /// buttons. Tilt must be taught as the left and right keys here, because the headless host has
    /// nothing to tilt.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "LEFT and RIGHT keys", "phone")]
    [InlineData(1, 0, "joystick", "phone")]
    [InlineData(2, 0, "arrow buttons", "phone")]
    [InlineData(0, 1, "GAUCHE et DROITE", "téléphone")]
    [InlineData(2, 3, "pulsanti freccia", "telefono")]
    public void The_first_stage_teaches_the_chosen_scheme_and_the_keys_never_the_phone_at_a_keyboard(int scheme, int language, string taught, string never)
    {
        using var run = new LevelRun("0_TutorialStage", ("ActiveControls", scheme.ToString(System.Globalization.CultureInfo.InvariantCulture)), ("Language", language.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        run.Until(() => run.Scene.Find("MovementNext") is not null, 900, "the line is typed");
        // The typewriter breaks the line into rows before it types.
        var line = run.Scene.Find("MovementLine")!.GetComponent<Label>()!.Text.Replace('\n', ' ');
        Assert.Contains(taught, line, StringComparison.Ordinal);
        // One of the three words is enough, so the same check serves the three languages in the
        // table.
        Assert.Contains(new[] { "SPACE", "ESPACE", "SPAZIO" }, k => line.Contains(k, StringComparison.Ordinal));
        Assert.DoesNotContain(never, line, StringComparison.OrdinalIgnoreCase);

        // Another pick in the guide's own menu, another lesson.
        var other = (scheme + 1) % 3;
        // The remainder wraps the last scheme to the first: from 2 the next pick is (2 + 1) % 3 =
        // 0, the tilt button. The order of this array must match the scheme numbers.
        run.Press(new[] { "TutorialTilt", "TutorialJoystick", "TutorialButtons" }[other]);
        run.Until(() => run.Scene.Find("MovementLine")!.GetComponent<Label>()!.Text != line, 600, "the line follows the new pick");
    }

    [Fact]
    public void The_first_locations_walk_hint_and_teleport_hint_never_share_a_spot()
    {
        using var run = new LevelRun("1_Mji_Ya_Ngoma", ("LionsDenTutorial", "0"));
        run.Frames(3);
        var teleport = run.Scene.FindWithTag("Player")!.GetComponent<Tavun.Game.Player.PlayerScript>()!.tapText!;
        var walk = run.Scene.FindObjectOfType<Tavun.Game.Presentation.WalkHint>()!.label!;
        var (a, b) = (teleport.GetComponent<UiElement>()!.Rect, walk.GameObject.GetComponent<UiElement>()!.Rect);
        // Only the vertical extents are compared: one hint must end before the other begins, and
        // touching edges pass. With a at 10 and 5 high, b may start at 15 but not at 14.
        Assert.True(a.Y + a.Height <= b.Y || b.Y + b.Height <= a.Y, "the two hints lie apart");
    }

    [Theory]
    [InlineData(0, "TutorialTilt2")]
    [InlineData(1, "TutorialJoystick2")]
    [InlineData(2, "TutorialButtons2")]
    public void The_first_stages_end_panel_shows_the_stored_scheme_and_follows_a_new_pick(int scheme, string chosen)
    {
        using var run = new LevelRun("0_TutorialStage", ("ActiveControls", scheme.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        run.Frames(3);
        // Six birds open the end panel, and its buttons can be found only once it is open.
        RunCounters.Current.Tutorial.coinCount = 6;
        run.Frames(1);
        string[] all = ["TutorialTilt2", "TutorialJoystick2", "TutorialButtons2"];
        void Shows(string pick)
        {
            foreach (var name in all)
            {
                // White marks the chosen button and grey the others, so a pick that lights the new
                // button without dimming the old one fails.
                Assert.Equal(name == pick ? Color.White : Color.Grey, run.Scene.Find(name)!.GetComponent<Image>()!.Color);
            }
        }

        Shows(chosen);
        var other = all[(scheme + 1) % 3];
        run.Press(other);
        Shows(other);
    }
}
