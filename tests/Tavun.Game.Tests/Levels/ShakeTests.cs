using Tavun.Engine.Graphics;
using Tavun.Engine.Packages;
using Xunit;

namespace Tavun.Game.Tests.Levels;

/// <summary>A shake moves the view without ever showing past the sides of the location's background.</summary>
public sealed class ShakeTests
{
    [Theory]
    [InlineData("2_Flamingo")]
    [InlineData("12_RiftValley")]
    public void The_death_shake_jolts_the_view_but_keeps_it_inside_the_background(string scene)
    {
        using var run = new LevelRun(scene);
        run.Frames(2);
        run.Tap();
        run.ThrowHeroOut();
        run.Frames(1);
        run.Runtime.MakeCurrent();
        var cam = Camera.Main!;
        Assert.True(cam.GetComponent<CameraShaker>()!.Running > 0);

        // The side walls of the background strips set how far the view may go.
        var strips = run.Scene.FindGameObjectsWithTag("Background")
            .SelectMany(s => Enumerable.Range(0, s.ChildCount).Select(i => s.GetChild(i).GetComponent<SpriteRenderer>()))
            .Where(r => r is not null && r.Sprite is not null)
            .Select(r => r!.Bounds)
            .ToList();
        var left = strips.Min(b => b.MinX);
        var right = strips.Max(b => b.MaxX);
        // The fit rounds the view's height up to a whole pixel of the art: a hair wider than the strips, under a pixel.
        const float Hair = 0.005f;
        var moved = 0f;
        for (var i = 0; i < 90; i++)
        {
            run.Frames(1);
            var view = cam.ViewBounds;
            Assert.True(view.MinX >= left - Hair && view.MaxX <= right + Hair, $"frame {i}: view {view.MinX}..{view.MaxX}, background {left}..{right}");
            moved = MathF.Max(moved, MathF.Abs(cam.ShakeOffset.Y));
        }

        Assert.True(moved > 0.05f, "the shake did not move the view");
    }
}
