/*
 * Tests the pause script in small hand-built scenes. Load stores a control scheme, builds the
 * player, panel, tutorial images and pause buttons, wires them to the script and runs one frame.
 * The tests then call the script's button methods or feed key input, and read the image tints,
 * active flags, time scale and stored scheme. Time scale and preferences are reached statically,
 * so each test works within its own SceneHarness.
 */
using Tavun.Engine.Audio;
using Tavun.Engine.Core;
using Tavun.Engine.Graphics;
using Tavun.Engine.Input;
using Tavun.Engine.UI;
using Tavun.Game.Menus;
using Tavun.Game.Player;
using Tavun.Game.State;
using Tavun.Game.Tests.Presentation;
using Xunit;

namespace Tavun.Game.Tests.Menus;

// The run controller is only a holder of its two flags here (switched off), but it owns the run counters.
public sealed class UIPauseScriptTests
{
    private sealed class Stage
    {
        public UIPauseScript Pause { get; set; } = null!;

        public PlayerScript Player { get; set; } = null!;

        /// <summary>
        /// Ordered tilt, joystick, buttons, so an index equals the stored scheme number 0, 1 or 2.
        /// </summary>
        public Image[] Panel { get; set; } = null!;

        /// <summary>
        /// The first three images belong to the first choice and the last three to the end panel,
        /// each in the same order as Panel.
        /// </summary>
        public Image[] Tutorial { get; set; } = null!;
    }

    private static Stage Load(SceneHarness game, string scene, int scheme, bool pauseGate = true, bool music = true)
    {
        // Stored before the scene loads, because the pause button's place and the first tints
        // follow from the scheme found there.
        game.Store.SetInt(GamePreferences.ActiveControls, scheme);
        var stage = new Stage();
        game.Load(scene, _ =>
        {
            if (music)
            {
                new GameObject("BGMusic", "BGMusic").AddComponent<AudioSource>();
            }

            var hero = new GameObject("Tavun", "Player");
            stage.Player = hero.AddComponent<PlayerScript>();
            stage.Player.Enabled = false;
            stage.Player.pauseGate = pauseGate;
            var hud = new GameObject("HUD");
            var panel = new GameObject("Pause panel", "Untagged", hud);
            stage.Panel = new[] { "Tilt", "Joystick", "Buttons" }.Select(n => new GameObject(n, "Untagged", panel).AddComponent<Image>()).ToArray();
            stage.Tutorial = new[] { "Tilt", "Joystick", "Buttons", "Tilt 2", "Joystick 2", "Buttons 2" }
                .Select(n => new GameObject("Tutorial " + n, "Untagged", hud).AddComponent<Image>()).ToArray();
            var p = stage.Pause = hud.AddComponent<UIPauseScript>();
            p.pauseUI = panel;
            (p.tiltControls, p.joystickControls, p.buttonControls) = (stage.Panel[0], stage.Panel[1], stage.Panel[2]);
            (p.tutorialTilt, p.tutorialJoyStick, p.tutorialButtom) = (stage.Tutorial[0], stage.Tutorial[1], stage.Tutorial[2]);
            (p.tutorialTilt2, p.tutorialJoyStick2, p.tutorialButtom2) = (stage.Tutorial[3], stage.Tutorial[4], stage.Tutorial[5]);
            p.pauseButtonNormal = new GameObject("Pause button", "Untagged", hud);
            p.pauseButtonButtons = new GameObject("Pause button (arrows)", "Untagged", hud);
            // Black is neither the chosen white nor the unchosen grey, so an image the script has
            // not tinted fails AssertTints.
            foreach (var image in stage.Panel.Concat(stage.Tutorial))
            {
                image.Color = Color.Black;
            }
        });
        game.Step();
        return stage;
    }

    /// <summary>
    /// Tells only whether each image is white, so untouched black ones read false just as grey ones
    /// do; AssertTints insists on grey.
    /// </summary>
    private static bool[] Whites(IEnumerable<Image> images) => images.Select(i => i.Color == Color.White).ToArray();

    private static void AssertTints(IEnumerable<Image> images, params bool[] white) =>
        Assert.Equal(white.Select(w => w ? Color.White : Color.Grey), images.Select(i => i.Color));

    /// <summary>
    /// Only 2 uses the arrows' button; 5 and -1 match no scheme and get the normal one.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(5, true)]
    [InlineData(-1, true)]
    public void The_pause_button_sits_where_the_stored_scheme_needs_it(int scheme, bool normal)
    {
        using var game = new SceneHarness();
        var stage = Load(game, "2_Flamingo", scheme);

        Assert.Equal(normal, stage.Pause.pauseButtonNormal!.ActiveSelf);
        Assert.Equal(!normal, stage.Pause.pauseButtonButtons!.ActiveSelf);
        Assert.Equal(13, stage.Pause.y);
    }

    [Fact]
    public void Choosing_tilt_in_the_panel_moves_the_pause_button_back_on_resume()
    {
        using var game = new SceneHarness();
        var stage = Load(game, "5_Pyramids", 2);

        stage.Pause.PauseButton();
        stage.Pause.SetTiltControls();
        // The choice alone leaves the button where it was; the move waits for the resume.
        Assert.True(stage.Pause.pauseButtonButtons!.ActiveSelf);
        stage.Pause.ResumeButton();

        Assert.True(stage.Pause.pauseButtonNormal!.ActiveSelf);
        Assert.False(stage.Pause.pauseButtonButtons.ActiveSelf);
    }

    /// <summary>
    /// With the gate open but no music object, time stops at 0 while the panel stays shut, the
    /// player's flag stays false and no image turns white. With the gate shut, time stays at 1 and
    /// the panel stays shut too.
    /// </summary>
    [Theory]
    [InlineData(true, true, 0f, true)]
    [InlineData(true, false, 0f, false)]
    [InlineData(false, true, 1f, false)]
    public void Pausing_stops_time_behind_the_gate_and_shows_the_panel_only_with_the_music_object(
        bool gate, bool music, float timeScale, bool panelShown)
    {
        using var game = new SceneHarness();
        var stage = Load(game, "16_Kribi", 1, gate, music);
        Assert.False(stage.Pause.pauseUI!.ActiveSelf);

        stage.Pause.PauseButton();

        Assert.Equal(timeScale, Time.TimeScale);
        Assert.Equal(panelShown, stage.Pause.pauseUI.ActiveSelf);
        Assert.Equal(panelShown, stage.Player.sliderCheck);
        Assert.Equal(panelShown ? new[] { false, true, false } : new[] { false, false, false }, Whites(stage.Panel));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Choosing_a_scheme_in_a_location_stores_it_tints_the_panel_and_tells_the_controller(int scheme)
    {
        using var game = new SceneHarness();
        // Starts from another scheme than the one chosen (1 for tilt, 0 for the rest), so the
        // stored value has to change.
        var stage = Load(game, "9_Tundavala", scheme == 0 ? 1 : 0);
        stage.Pause.PauseButton();
        // Pausing has already set this flag, so it is cleared to show that the choice sets it
        // again.
        stage.Player.sliderCheck = false;

        Action choose = scheme switch
        {
            0 => stage.Pause.SetTiltControls,
            1 => stage.Pause.SetJoyStickControls,
            _ => stage.Pause.SetButtonControls,
        };
        choose();

        Assert.Equal(scheme, GamePreferences.GetActiveControls());
        AssertTints(stage.Panel, scheme == 0, scheme == 1, scheme == 2);
        Assert.True(stage.Player.sliderCheck);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void The_first_tutorial_stage_tints_its_own_scheme_buttons(int scheme)
    {
        using var game = new SceneHarness();
        var stage = Load(game, "0_TutorialStage", 2);
        // Stored scheme 2 is tinted by the first frame, before any choice is made.
        AssertTints(stage.Tutorial.Take(3), false, false, true);

        Action choose = scheme switch
        {
            0 => stage.Pause.SetTiltControls,
            1 => stage.Pause.SetJoyStickControls,
            _ => stage.Pause.SetButtonControls,
        };
        choose();

        Assert.Equal(scheme, GamePreferences.GetActiveControls());
        AssertTints(stage.Tutorial.Take(3), scheme == 0, scheme == 1, scheme == 2);

        // The end panel's choice and the pause panel's show the same pick: one scheme chosen, never two.
        AssertTints(stage.Tutorial.Skip(3), scheme == 0, scheme == 1, scheme == 2);
        AssertTints(stage.Panel, scheme == 0, scheme == 1, scheme == 2);
    }

    [Fact]
    public void Resume_runs_at_half_speed_for_two_real_seconds()
    {
        using var game = new SceneHarness();
        var stage = Load(game, "2_Flamingo", 0);
        stage.Pause.PauseButton();
        // Ten frames pass while paused, to show that time does not start again before the resume.
        game.Step(10);
        Assert.Equal(0f, Time.TimeScale);

        stage.Pause.ResumeButton();
        Assert.False(stage.Pause.pauseUI!.ActiveSelf);
        // At half speed two game seconds would take four real ones, so reaching 1 after 1.9 + 0.2
        // = 2.1 seconds shows that the wait is counted in real time.
        game.StepSeconds(1.9f);
        Assert.Equal(0.5f, Time.TimeScale);

        game.StepSeconds(0.2f);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void Escape_opens_the_panel_and_closes_it_again()
    {
        using var game = new SceneHarness();
        var stage = Load(game, "2_Flamingo", 0);
        var escape = new InputFrame();
        escape.KeysHeld.Add(Key.Escape);

        game.Step(1, escape);
        Assert.True(stage.Pause.pauseUI!.ActiveSelf);
        Assert.Equal(0f, Time.TimeScale);

        // Holding the key for three more frames is no new press, so the panel must stay open.
        game.Step(3, escape);
        Assert.True(stage.Pause.pauseUI.ActiveSelf);

        // A frame without input releases the key; the next one then counts as a fresh press and
        // closes the panel into the same half speed as the resume button.
        game.Step();
        game.Step(1, escape);
        Assert.False(stage.Pause.pauseUI.ActiveSelf);
        Assert.Equal(0.5f, Time.TimeScale);
    }
}
