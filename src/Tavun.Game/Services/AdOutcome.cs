namespace Tavun.Game.Services;

/// <summary>How a shown advertisement ended.</summary>
public enum AdOutcome
{
    /// <summary>Watched to the end (a rewarded video earns its reward).</summary>
    Finished,

    /// <summary>Closed before the end: no reward.</summary>
    Skipped,

    /// <summary>It could not be shown.</summary>
    Failed,
}
