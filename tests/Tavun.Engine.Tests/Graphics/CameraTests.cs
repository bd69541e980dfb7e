/*
 * Tests how an orthographic camera maps between world and screen, and which camera counts as the
 * main one. Build() makes a game with one tagged camera at a chosen place, view size and screen
 * size, and each test disposes that game itself. Screen coordinates start at the bottom left with
 * Y upwards, and OrthographicSize is half the height of the view in world units.
 */
using System.Numerics;
using Tavun.Engine.Core;
using Tavun.Engine.Graphics;
using Xunit;

namespace Tavun.Engine.Tests.Graphics;

public sealed class CameraTests
{
    private static (TestGame Game, Camera Camera) Build(float x, float y, float size, int width = 540, int height = 960)
    {
        Camera? cam = null;
        var game = new TestGame(
            _ =>
            {
                cam = new GameObject("Camera", "MainCamera").AddComponent<Camera>();
                // The camera sits 10 units in front of the z = 0 plane, which is why the centre
                // point below is asked for at a depth of 10.
                cam.Transform.Position = new Vector3(x, y, -10);
                cam.OrthographicSize = size;
            },
            width,
            height);
        return (game, cam!);
    }

    [Theory]
    [InlineData(0f, 0f, 5f, 540, 960)]
    [InlineData(3f, -7f, 5f, 540, 960)]
    [InlineData(-2f, 40f, 8f, 1080, 1920)]
    [InlineData(0f, 0f, 5f, 600, 900)]
    public void The_view_edges_map_to_zero_and_the_screen_size_from_the_bottom_left(float x, float y, float size, int width, int height)
    {
        var (game, cam) = Build(x, y, size, width, height);
        using var _ = game;
        // The width follows from the height and the screen's shape: size 5 on 540 x 960 gives 5 *
        // 540 / 960 = 2.8125 units to each side.
        var halfWidth = size * width / height;

        var bottomLeft = cam.WorldToScreenPoint(new Vector3(x - halfWidth, y - size, 0));
        var topRight = cam.WorldToScreenPoint(new Vector3(x + halfWidth, y + size, 0));
        var centre = cam.ScreenToWorldPoint(new Vector3(width / 2f, height / 2f, 10));

        Assert.Equal(0, bottomLeft.X, 3);
        Assert.Equal(0, bottomLeft.Y, 3);
        Assert.Equal(width, topRight.X, 3);
        Assert.Equal(height, topRight.Y, 3);
        Assert.Equal(x, centre.X, 4);
        Assert.Equal(y, centre.Y, 4);
        // The visible rectangle must agree with the same edges that were just mapped to the screen
        // corners.
        var view = cam.ViewBounds;
        Assert.Equal(x - halfWidth, view.MinX, 4);
        Assert.Equal(y - size, view.MinY, 4);
        Assert.Equal(x + halfWidth, view.MaxX, 4);
        Assert.Equal(y + size, view.MaxY, 4);
    }

    /// <summary>
    /// The last case lies outside the 540 x 960 screen, so a conversion that clamped to the screen
    /// would fail.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(540f, 960f)]
    [InlineData(100f, 800f)]
    [InlineData(-50f, 1200f)]
    public void Screen_and_world_points_round_trip(float sx, float sy)
    {
        var (game, cam) = Build(3, -7, 5);
        using var _ = game;
        // With an offset set, the round trip holds only if both directions treat the shake alike.
        cam.ShakeOffset = new Vector3(0.3f, -0.2f, 0);

        var world = cam.ScreenToWorldPoint(new Vector3(sx, sy, 0));
        var back = cam.WorldToScreenPoint(world);

        Assert.Equal(sx, back.X, 3);
        Assert.Equal(sy, back.Y, 3);

        // Up on the screen is up in the world.
        Assert.True(cam.ScreenToWorldPoint(new Vector3(sx, sy + 10, 0)).Y > world.Y);
    }

    [Fact]
    public void The_main_camera_is_the_enabled_camera_on_the_object_tagged_main_camera()
    {
        var (game, cam) = Build(0, 0, 5);
        using var _ = game;
        game.Step();
        Assert.Same(cam, Camera.Main);

        cam.Enabled = false;
        // Has the same tag as the first camera, which is now disabled. No frame is stepped between
        // these changes and the checks, so the answer must follow them at once.
        var other = new GameObject("Second", "MainCamera").AddComponent<Camera>();

        Assert.Same(other, Camera.Main);
        other.GameObject.SetActive(false);
        // One camera is disabled and the other's object is inactive, so neither qualifies and the
        // result is null, not the last one found.
        Assert.Null(Camera.Main);
    }
}
