/*
 * Guards against per-frame allocations while a level scrolls. Moving templates and a platform are
 * built outside the scene and given to the spawner, then the camera rig, spawner and parallax
 * background run together while Garbage.Made measures a stretch of frames.
 */
using System.Numerics;
using Tavun.Engine.Core;
using Tavun.Engine.Graphics;
using Tavun.Game.World;
using Xunit;

namespace Tavun.Game.Tests.World;

public sealed class SteadyFrameTests
{
    // The renderers carry no sprite: the world renderer's own sort is not what is measured here.
    [Fact]
    public void A_scrolling_level_world_allocates_nothing_frame_to_frame()
    {
        using var game = new WorldHarness();
        // A constant tilt gives the frames a sensor reading to work with.
        game.SetAccelerometer(new Vector3(0.2f, -0.9f, 0.1f));
        var sine = new GameObject("ZambeziDarkExpanderbleSine", "Deadly");
        sine.AddComponent<DeadlyMovmentScript2>();
        var patrol = new GameObject("Snake", "Deadly");
        patrol.AddComponent<SpriteRenderer>();
        patrol.AddComponent<DealdyMovementScript>();
        patrol.AddComponent<SpinDeadlyScript>();
        game.Load(_ =>
        {
            var rig = new GameObject("Camera rig", "CameraMover");
            var camera = rig.AddComponent<CameraScript>();
            camera.moveCamera = true;
            camera.acceleration = 0.4f;
            new GameObject("Main Camera", "MainCamera", rig).AddComponent<Camera>();
            var spawner = new GameObject("Spawner", "Spawner").AddComponent<CloudSpawnerScript>();
            spawner.clouds = [sine, patrol, WorldHarness.Boxed("Platform1", "Clouds")];
            var hills = new GameObject("hills");
            hills.AddComponent<SpriteRenderer>();
            hills.AddComponent<Parallax>();
        });
        // Half a second of warm-up keeps one-time allocations from starting up out of the measured
        // 120 frames.
        game.Step(30);

        Assert.Equal(0, Garbage.Made(() => game.Step(120)));
    }
}
