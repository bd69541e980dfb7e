using Tavun.Engine.Core;

namespace Tavun.Game.Menus;

/// <summary>
/// The time the energy counts, kept for one launch: never earlier than a moment already counted. While the local
/// clock is behind that moment (set back), it moves on with real time, so the recharge goes on; a jump forward counts
/// only what lies beyond it, so flipping the clock back and forth counts no stretch twice.
/// </summary>
public sealed class EnergyClock
{
    private DateTime counted;
    private double lastReal;
    private bool started;

    /// <summary>The launch's clock memory, made at its first use.</summary>
    public static EnergyClock Of(Runtime runtime)
    {
        var clock = runtime.Services.Get<EnergyClock>();
        if (clock is null)
        {
            clock = new EnergyClock();
            runtime.Services.Set(clock);
        }

        return clock;
    }

    /// <summary>The counted time for this look at the local clock and the real time since start, in seconds.</summary>
    public DateTime Look(DateTime now, double realSeconds)
    {
        if (!started)
        {
            started = true;
            counted = now;
            lastReal = realSeconds;
            return counted;
        }

        var real = Math.Max(realSeconds - lastReal, 0);
        lastReal = realSeconds;
        counted = now >= counted ? now : counted.AddSeconds(Math.Min(real, (DateTime.MaxValue - counted).TotalSeconds));
        return counted;
    }

    /// <summary>The counted time, looking at the runtime's clocks.</summary>
    public static DateTime Now(Runtime runtime) => Of(runtime).Look(runtime.LocalClock.Now, runtime.Clock.RealTimeDouble);
}
