/*
 * Forwards to the clock of whichever runtime is current at the moment of each call, except for the
 * fixed step length, which belongs to Clock itself.
 */
namespace Tavun.Engine.Core;

/// <summary>The current runtime's clock, for game code.</summary>
public static class Time
{
    public static float DeltaTime
    {
        // Within a fixed step this returns the fixed length, so the same movement code suits both
        // kinds of update.
        get
        {
            var c = Runtime.Current.Clock;
            return c.InFixedStep ? Clock.FixedDeltaTime : c.DeltaTime;
        }
    }

    public static float UnscaledDeltaTime => Runtime.Current.Clock.UnscaledDeltaTime;

    public static float FixedDeltaTime => Clock.FixedDeltaTime;

    public static float TimeScale
    {
        get => Runtime.Current.Clock.TimeScale;
        set => Runtime.Current.Clock.TimeScale = value;
    }

    /// <summary>Scaled seconds since the game started.</summary>
    public static float Now => Runtime.Current.Clock.Time;

    public static float RealTimeSinceStartup => Runtime.Current.Clock.RealTime;

    public static long FrameCount => Runtime.Current.Clock.FrameCount;
}
