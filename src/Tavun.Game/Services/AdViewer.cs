namespace Tavun.Game.Services;

/// <summary>Set by hosts that have no player to press the advertisement's close button (headless runs, the autopilot).</summary>
public sealed class AdViewer
{
    public bool AutoClose { get; init; } = true;
}
