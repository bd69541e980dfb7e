using Tavun.Engine.Core;

namespace Tavun.Game.State;

/// <summary>
/// The run counters of one game, owned by its runtime so that two games in one process never share them. The three
/// hero kinds keep separate sets of the same names: a tutorial's birds are not a location's, nor the final stage's.
/// </summary>
public sealed class RunCounters
{
    /// <summary>The numbered locations' run.</summary>
    public HeroCounters Location { get; } = new();

    /// <summary>The three tutorial stages' run.</summary>
    public HeroCounters Tutorial { get; } = new();

    /// <summary>The final stage's run.</summary>
    public HeroCounters FinalStage { get; } = new();

    /// <summary>The counters of the game running on this thread.</summary>
    public static RunCounters Current => Of(Runtime.Current);

    /// <summary>The runtime's counters, made with their first use.</summary>
    public static RunCounters Of(Runtime runtime)
    {
        var counters = runtime.Services.Get<RunCounters>();
        if (counters is null)
        {
            counters = new RunCounters();
            runtime.Services.Set(counters);
        }

        return counters;
    }
}
