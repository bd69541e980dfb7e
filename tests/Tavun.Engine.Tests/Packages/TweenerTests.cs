/*
 * Checks scale, punch and move tweens on one target, run by the game's own tween runner. Build
 * makes the target, a test starts a tween and steps the game, and the runner's count shows whether
 * a finished tween was let go. Step lengths are chosen so that frames add up to known points of
 * the tween.
 */
using System.Numerics;
using Tavun.Engine.Core;
using Tavun.Engine.Packages;
using Xunit;

namespace Tavun.Engine.Tests.Packages;

public sealed class TweenerTests
{
    private static (TestGame Game, Transform Target) Build(Vector3 scale)
    {
        Transform? t = null;
        var game = new TestGame(_ =>
        {
            t = new GameObject("Target").Transform;
            t.LocalScale = scale;
        });
        return (game, t!);
    }

    [Fact]
    public void An_endless_yoyo_goes_back_and_forth_forever()
    {
        var (game, t) = Build(Vector3.One);
        using var _ = game;
        var h = game.Runtime.Tweens.Scale(t, new Vector3(3, 3, 1), 1f).SetLoops(-1, yoyo: true).SetEase(Ease.Linear);

        // Samples every quarter second over ten trips: 1 → 3 → 1 → 3 ...
        for (var i = 1; i <= 40; i++)
        {
            game.Step(5, 0.05f);
            // One trip lasts four samples, so a there-and-back takes eight and phase runs from 0
            // to just under 2. At i = 6 it is 1.5, on the way back, and the scale is 1 + 2 * 0.5 =
            // 2.
            var phase = (i % 8) / 4f;
            var expected = phase <= 1 ? 1 + (2 * phase) : 1 + (2 * (2 - phase));
            Assert.Equal(expected, t.LocalScale.X, 3);
        }

        Assert.False(h.IsDone);
        Assert.Equal(1, game.Runtime.Tweens.Count);
    }

    [Fact]
    public void A_yoyo_with_an_even_count_of_loops_ends_where_it_began()
    {
        var (game, t) = Build(Vector3.One);
        using var _ = game;
        var h = game.Runtime.Tweens.Scale(t, new Vector3(3, 3, 1), 0.5f).SetLoops(4, yoyo: true);

        // Four loops of half a second take 2 s; 60 steps of 0.05 give 3 s, so the tween is well
        // over.
        game.Step(60, 0.05f);

        Assert.True(h.IsDone);
        Assert.Equal(Vector3.One, t.LocalScale);
        Assert.Equal(0, game.Runtime.Tweens.Count);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(2.5f)]
    public void A_punch_shakes_the_scale_and_ends_exactly_at_the_original(float start)
    {
        var original = new Vector3(start, start, 1);
        var (game, t) = Build(original);
        using var _ = game;
        var h = game.Runtime.Tweens.PunchScale(t, new Vector3(0.5f, 0.5f, 0), 0.5f, vibrato: 6);
        var widest = 0f;

        // The punch lasts 30 default frames, so after 29 it must still be running.
        for (var i = 0; i < 29; i++)
        {
            game.Step();
            widest = MathF.Max(widest, MathF.Abs(t.LocalScale.X - start));
        }

        Assert.False(h.IsDone);
        Assert.True(widest > 0.25f, "widest " + widest);
        game.Step(2);
        Assert.True(h.IsDone);
        // Compared without a tolerance: any leftover would add up over repeated punches.
        Assert.Equal(original, t.LocalScale);
    }

    [Fact]
    public void Tweens_run_in_scaled_time_and_end_with_their_target()
    {
        var (game, t) = Build(Vector3.One);
        using var _ = game;
        var h = game.Runtime.Tweens.Move(t, new Vector3(10, 0, 0), 1f).SetEase(Ease.Linear);
        // With time stopped, half a second of frames must not move the target. The next 30 frames
        // then cover exactly half of the one-second move, to x = 5.
        game.Clock.TimeScale = 0;
        game.Step(30);
        Assert.Equal(0f, t.Position.X);

        game.Clock.TimeScale = 1;
        game.Step(30);
        Assert.Equal(5f, t.Position.X, 3);

        // The move is only half done, so it is the loss of the target that ends it.
        game.Scene.Destroy(t.GameObject);
        game.Step(2);
        Assert.True(h.IsDone);
        Assert.Equal(0, game.Runtime.Tweens.Count);
    }
}
