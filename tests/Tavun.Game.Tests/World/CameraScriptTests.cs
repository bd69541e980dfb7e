/*
 * Checks how the camera rig sizes its view, bounds its speed and moves down the column. Rig loads
 * a CameraScript with a Camera on a child object, and the tests then read the results from the
 * rig, or from the static band limits on CloudSpawnerScript. Speed cases set a difficulty and an
 * acceleration before moveCamera is switched on and time is stepped.
 */
using Tavun.Engine.Core;
using Tavun.Engine.Graphics;
using Tavun.Game.World;
using Xunit;

namespace Tavun.Game.Tests.World;

public sealed class CameraScriptTests
{
    private static CameraScript Rig(WorldHarness game)
    {
        CameraScript? rig = null;
        game.Load(_ =>
        {
            var obj = new GameObject("Camera rig", "CameraMover");
            rig = obj.AddComponent<CameraScript>();
            var lens = new GameObject("Main Camera", "MainCamera", obj);
            lens.AddComponent<Camera>();
        });
        return rig!;
    }

    /// <summary>
    /// The half height follows 2.4 * height / width with a floor of 3.7: 480 x 750 gives 3.75,
    /// while 1000 x 1000 would give 2.4 and is held at 3.7. For 1080 x 1920 the sum is 4.2667 and
    /// the expected value 4.27.
    /// </summary>
    [Theory]
    [InlineData(480, 960, 4.8f)]
    [InlineData(1080, 1920, 4.27f)]
    [InlineData(480, 750, 3.75f)]
    [InlineData(1000, 1000, 3.7f)]
    [InlineData(1920, 1080, 3.7f)]
    public void View_fits_480_pixels_across_above_the_floor_and_the_band_is_symmetric(int width, int height, float halfHeight)
    {
        using var game = new WorldHarness(width: width, height: height);
        var rig = Rig(game);

        Assert.Equal(halfHeight, rig.camera!.OrthographicSize, 4);

        // Half a unit in from each side of the view, centred on x = 0: a 4.8 wide view gives -1.9 … 1.9.
        var edge = (halfHeight * width / height) - 0.5f;
        Assert.Equal(edge, CloudSpawnerScript.maxX, 4);
        Assert.Equal(-edge, CloudSpawnerScript.minX, 4);
    }

    /// <summary>
    /// With no difficulty set the maximum is unset, and the speed still settles at the minimum of
    /// 0.75. The last row shows that braking ends at the same minimum, so the rig keeps descending.
    /// </summary>
    [Theory]
    [InlineData("", 5f, 0.75f)]
    [InlineData("easy", 5f, 1.5f)]
    [InlineData("medium", 5f, 1.8f)]
    [InlineData("hard", 5f, 2.1f)]
    [InlineData("hard", -5f, 0.75f)]
    public void Speed_settles_at_the_bound_and_the_minimum_wins_over_an_unset_maximum(string difficulty, float acceleration, float settled)
    {
        using var game = new WorldHarness();
        var rig = Rig(game);
        switch (difficulty)
        {
            case "easy": rig.SetEasySpeed(); break;
            case "medium": rig.SetMediumSpeed(); break;
            case "hard": rig.SetHardSpeed(); break;
        }

        rig.acceleration = acceleration;
        rig.moveCamera = true;
        game.StepSeconds(3f);

        Assert.Equal(settled, rig.speed, 5);
        Assert.True(rig.Transform.Position.Y < 0);
    }

    [Fact]
    public void A_step_moves_by_the_speed_from_before_its_acceleration_and_a_pause_holds_the_rig()
    {
        using var game = new WorldHarness();
        var rig = Rig(game);
        rig.SetHardSpeed();
        rig.acceleration = 30f;
        rig.moveCamera = true;
        var startY = rig.Transform.Position.Y;

        game.Step();

        Assert.Equal(startY - (1f * WorldHarness.Frame), rig.Transform.Position.Y, 5);
        // The step covers 1 * Frame, the old speed; only afterwards does the speed rise by 30 *
        // Frame = 0.5 to 1.5, still below the hard bound of 2.1.
        Assert.Equal(1.5f, rig.speed, 5);

        Time.TimeScale = 0f;
        var pausedY = rig.Transform.Position.Y;
        game.Step(10);
        Assert.Equal(pausedY, rig.Transform.Position.Y);
        Assert.True(rig.moveCamera);
    }
}
