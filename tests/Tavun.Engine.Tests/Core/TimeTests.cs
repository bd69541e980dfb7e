/*
 * Pins down how the clock turns the real time of a frame into the values game code reads from
 * Time. The first test feeds one frame with a given delta and scale; the second runs many frames
 * while changing the scale and compares the totals, and FixedDeltaReader reports what
 * Time.DeltaTime holds inside FixedUpdate.
 */
using Tavun.Engine.Core;
using Xunit;

namespace Tavun.Engine.Tests.Core;

public sealed class TimeTests
{
    /// <summary>
    /// The cap comes before the scale: 5 s at double speed gives twice the maximum delta, not the
    /// maximum. A negative delta counts as 0, so time does not run backwards.
    /// </summary>
    [Theory]
    [InlineData(0.01f, 1f, 0.01f, 0.01f)]
    [InlineData(0.01f, 0.5f, 0.01f, 0.005f)]
    [InlineData(0.01f, 0f, 0.01f, 0f)]
    [InlineData(5f, 1f, Clock.MaximumDeltaTime, Clock.MaximumDeltaTime)]
    [InlineData(5f, 2f, Clock.MaximumDeltaTime, 2 * Clock.MaximumDeltaTime)]
    [InlineData(-1f, 1f, 0f, 0f)]
    public void The_frame_delta_is_capped_then_scaled(float realDelta, float timeScale, float unscaled, float scaled)
    {
        var seen = new List<float>();
        using var game = new TestGame(_ => new GameObject("P").AddComponent<Probe>().OnUpdate = _ => seen.Add(Time.DeltaTime));
        game.Clock.TimeScale = timeScale;

        game.Step(1, realDelta);

        Assert.Equal(unscaled, Time.UnscaledDeltaTime, 6);
        // Single also checks that one step means exactly one Update.
        Assert.Equal(scaled, seen.Single(), 6);
        Assert.Equal(scaled, Time.Now, 6);
        Assert.Equal(unscaled, Time.RealTimeSinceStartup, 6);
    }

    [Fact]
    public void Scaled_time_follows_the_scale_while_real_time_and_frame_count_do_not()
    {
        float fixedDelta = 0;
        using var game = new TestGame(_ => new GameObject("P").AddComponent<FixedDeltaReader>().Seen = d => fixedDelta = d);

        game.Step(30, 0.1f);
        game.Clock.TimeScale = 0.25f;
        game.Step(20, 0.1f);
        game.Clock.TimeScale = 0f;
        game.Step(10, 0.1f);

        // 30 + 20 + 10 frames of 0.1 s make 6 s of real time. Scaled time is 3 s at full speed,
        // 0.5 s at a quarter and 0 while stopped, 3.5 s in all.
        Assert.Equal(60, Time.FrameCount);
        Assert.Equal(6f, Time.RealTimeSinceStartup, 3);
        Assert.Equal(3.5f, Time.Now, 3);
        Assert.Equal(0f, Time.DeltaTime);
        Assert.Equal(Clock.FixedDeltaTime, fixedDelta);
    }

    private sealed class FixedDeltaReader : Component
    {
        public Action<float>? Seen;

        public override void FixedUpdate() => Seen?.Invoke(Time.DeltaTime);
    }
}
