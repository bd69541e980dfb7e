namespace Tavun.Game.Presentation;

/// <summary>What the walk hint asks of the hero.</summary>
public interface IWalkingHero
{
    /// <summary>The start tap was taken but the hero still stands on the start rock.</summary>
    bool WaitsToWalkOff { get; }
}
