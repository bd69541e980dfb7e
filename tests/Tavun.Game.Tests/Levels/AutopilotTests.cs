/*
 * Runs the game with the bot at the controls and checks that it finishes locations and does not
 * get stuck. Each test advances frames in small batches until the awaited state appears or a fixed
 * limit is reached, then asserts the state, so a stuck bot fails the test and does not hang it.
 * The later tests first build a situation by hand, by moving objects or opening panels, and then
 * let the bot go on from there.
 */
using Tavun.Game.Player;
using Xunit;
using Tavun.Game.State;

namespace Tavun.Game.Tests.Levels;

/// <summary>The autopilot plays whole locations through the player's own input, to the Awakening.</summary>
public sealed class AutopilotTests
{
    [Theory]
    [InlineData("1_Mji_Ya_Ngoma", 30000, new[] { "LionsDenTutorial=0" })]
    [InlineData("2_Flamingo", 40000, new string[0])]
    [InlineData("16_Kribi", 120000, new[] { "HealthLevel=4", "TeleportLevel=4", "ShieldLevel=4" })]
    public void The_autopilot_wakes_the_lion(string scene, int maxFrames, string[] sets)
    {
        // Each entry is cut at the equals sign into a key and a stored value: HealthLevel=4
        // becomes HealthLevel and 4. An empty array starts with no such values.
        using var run = new LevelRun(scene, bot: true, sets.Select(s => (s.Split('=')[0], s.Split('=')[1])).ToArray());
        // Completion is looked at every 600 frames, and whole division sets the limit: 30000 gives
        // 50 rounds, 40000 gives 66.
        for (var i = 0; i < maxFrames / 600 && !run.Player.levelCompleted; i++)
        {
            run.Frames(600);
        }

        Assert.True(run.Player.levelCompleted, "the level was not completed in " + maxFrames + " frames");
        Assert.True(RunCounters.Current.Location.scoreCount >= run.Player.levelPlatformScore);
        Assert.True(run.Runtime.Services.Get<Tavun.Engine.Packages.LevelSelect>()!.IsCompleted(scene));

        // The level-complete screen follows.
        run.Frames(900);
        Assert.True(run.Player.awakenBG!.ActiveInHierarchy);
        // An error logged at any point of the run fails the test, even if the level was completed.
        Assert.Empty(run.Runtime.Logger.Errors);
    }

    // The hero stood on a cloud above the den, its feet at the edge: the step off ended as the feet left the cloud,
    // before the drop, the turn to the door put them back on, and the hero paced there while the camera waited.
    [Fact]
    public void On_a_cloud_above_the_den_the_autopilot_steps_off_and_reaches_the_door()
    {
        // Where the seed-5 progression stood for 2.68 million frames: the cloud's left edge, the door below right.
        const float fromCloud = -0.825f;
        using var run = new LevelRun("7_Viruga", bot: true, ("GroundMultiplier", "0"), ("HealthLevel", "4"), ("ShieldLevel", "4"));
        // Waits up to 6000 frames for three things together: the camera has stopped, the start
        // platform is passed and a door exists. A still camera alone would not prove that the den
        // has come.
        for (var i = 0; i < 300 && (run.CameraRig.moveCamera || !run.Player.startPlatformPassed || run.Scene.FindWithTag("Door") is null); i++)
        {
            run.Frames(20);
        }

        Assert.False(run.CameraRig.moveCamera, "the den never came");
        var den = run.Scene.FindWithTag("Door")!.Transform.Position;
        // Takes the active cloud closest in height to the door. The collider is required because
        // the hero has to stand on it.
        var cloud = run.Scene.FindGameObjectsWithTag("Clouds")
            .Where(c => c.ActiveInHierarchy && c.GetComponent<Tavun.Engine.Physics.BoxCollider2D>() is not null)
            .OrderBy(c => MathF.Abs(c.Transform.Position.Y - den.Y))
            .First();
        cloud.Transform.Position = new System.Numerics.Vector3(den.X - 0.94f, den.Y + 1.6f, 0);
        // Places the hero 0.825 left of the cloud's centre and 0.095 above it, which is 1.765 left
        // of the door.
        run.Player.Transform.Position = new System.Numerics.Vector3(den.X - 0.94f + fromCloud, den.Y + 1.695f, 0);
        // Clears the speed left from the fall, so the hero starts at rest on the cloud.
        run.Player.GetComponent<Tavun.Engine.Physics.Rigidbody2D>()!.Velocity = System.Numerics.Vector2.Zero;

        // Standing there, the hero is off the cloud and below it within a second, not pacing at its edge.
        var standY = run.Player.Transform.Position.Y;
        // Frame numbers of the first time the hero stands at the starting height and, only after
        // that, of the first time it is more than 0.3 below. The ??= keeps the first value, so
        // later landings do not move them.
        int? stoodAt = null, droppedAt = null;
        for (var i = 0; i < 600 && !run.Player.awakenState; i++)
        {
            run.Frames(1);
            var p = run.Player;
            stoodAt ??= p.grounded && MathF.Abs(p.Transform.Position.Y - standY) < 0.05f ? i : null;
            droppedAt ??= stoodAt is not null && p.Transform.Position.Y < standY - 0.3f ? i : null;
        }

        Assert.NotNull(stoodAt);
        // If the hero never dropped, the missing value becomes the largest integer and falls
        // outside the range. Having stood at frame 3, it must have dropped by frame 63.
        Assert.InRange(droppedAt ?? int.MaxValue, stoodAt.Value, stoodAt.Value + 60);
        Assert.True(run.Player.awakenState, "the hero never reached the door: it stands at " + run.Player.Transform.Position);
    }

    [Fact]
    public void On_a_fresh_data_folder_the_autopilot_reads_the_first_guide_then_taps_to_start_and_falls()
    {
        // No stored values are passed, which is what makes the guide appear.
        using var run = new LevelRun("1_Mji_Ya_Ngoma", bot: true);
        // Checked before any frame is run, while the bot cannot yet have closed the box.
        Assert.True(run.Player.tutorialBox!.ActiveInHierarchy);
        // Allows at most 1200 frames.
        for (var i = 0; i < 20 && !run.Player.startPlatformPassed; i++)
        {
            run.Frames(60);
        }

        Assert.False(run.Player.tutorialBox!.ActiveInHierarchy);
        Assert.True(run.Player.startPlatformPassed, "the hero never left the start rock");
        Assert.True(run.CameraRig.moveCamera);
    }

    [Fact]
    public void A_pause_panel_opened_mid_run_is_resumed_not_left_frozen()
    {
        using var run = new LevelRun("2_Flamingo", bot: true, ("PlayerEnergy", "20"));
        run.Frames(600);
        // The next call enters game code from the test and not from within Frames, so this runtime
        // is made the current one first.
        run.Runtime.MakeCurrent();
        run.Runtime.SceneManager.Active!.FindObjectOfType<Tavun.Game.Menus.UIPauseScript>()!.PauseButton();
        // Makes sure that the pause really opened; otherwise the final check would pass without
        // testing anything.
        Assert.True(run.Player.pauseUI!.ActiveInHierarchy);
        // The bot gets up to 600 frames to resume.
        for (var i = 0; i < 20 && run.Player.pauseUI.ActiveInHierarchy; i++)
        {
            run.Frames(30);
        }

        Assert.False(run.Player.pauseUI.ActiveInHierarchy, "the bot left the game paused");
    }

    [Fact]
    public void A_run_over_at_the_den_door_is_retried_not_left_waiting_on_the_door_panel_beneath()
    {
        using var run = new LevelRun("2_Flamingo", bot: true, ("PlayerEnergy", "20"));
        run.Frames(120);
        run.Runtime.MakeCurrent();
        // Both panels are opened together: the bot has to act on the run-over screen although the
        // door panel is active too.
        run.Player.DoorUI!.SetActive(true);
        run.Player.endScoreBG!.SetActive(true);
        // The level's first load counts as 1, so a second load is the sign of a retry. The limit
        // is 1200 frames.
        for (var i = 0; i < 40 && run.Loads("2_Flamingo") < 2; i++)
        {
            run.Frames(30);
        }

        Assert.Equal(2, run.Loads("2_Flamingo"));
        // With the scene loaded twice, the stored energy has gone from 20 to 18; a further retry
        // that cost energy would show here.
        Assert.Equal(18, run.Runtime.Store.GetInt("PlayerEnergy"));
    }
}
