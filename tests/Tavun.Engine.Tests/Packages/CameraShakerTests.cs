/*
 * Runs one camera shake from start to end in steps of 0.01 s. The shake must show in the camera's
 * separate offset while the transform stays put, and the view must return exactly to where it was.
 */
using System.Numerics;
using Tavun.Engine.Core;
using Tavun.Engine.Graphics;
using Tavun.Engine.Packages;
using Xunit;

namespace Tavun.Engine.Tests.Packages;

public sealed class CameraShakerTests
{
    [Theory]
    [InlineData(0.1f, 0.5f)]
    [InlineData(0f, 0.3f)]
    [InlineData(0.4f, 0.2f)]
    public void A_shake_moves_the_view_and_ends_after_its_fade_in_and_fade_out(float fadeIn, float fadeOut)
    {
        Camera? cam = null;
        using var game = new TestGame(_ =>
        {
            var o = new GameObject("Camera", "MainCamera");
            o.Transform.Position = new Vector3(1, 2, -10);
            cam = o.AddComponent<Camera>();
            o.AddComponent<CameraShaker>();
        });
        game.Step();
        var home = cam!.WorldToScreenPoint(Vector3.Zero);

        var shake = CameraShaker.Shake(3, 10, fadeIn, fadeOut);
        Assert.NotNull(shake);
        // The shake lasts for both fades together: 0.1 + 0.5 s makes 60 frames. The loop stops one
        // short, so the shake must still be running after it.
        var frames = (int)MathF.Round((fadeIn + fadeOut) / 0.01f);
        var moved = 0;
        for (var i = 1; i < frames; i++)
        {
            game.Step(1, 0.01f);
            moved += cam.ShakeOffset == Vector3.Zero ? 0 : 1;
            Assert.Equal(new Vector3(1, 2, -10), cam.Transform.Position);
        }

        Assert.False(shake.IsDone);
        Assert.True(moved > frames / 2, "moved on " + moved + " of " + frames + " frames");
        // Two steps rather than one leave room for rounding in the summed frame times.
        game.Step(2, 0.01f);

        Assert.True(shake.IsDone);
        Assert.Equal(0, CameraShaker.Instance!.Running);
        Assert.Equal(Vector3.Zero, cam.ShakeOffset);
        Assert.Equal(home, cam.WorldToScreenPoint(Vector3.Zero));
    }
}
