namespace Tavun.Game.Services;

/// <summary>How a link was made (its channel and feature) and the control parameters it carries.</summary>
public sealed record LinkProperties(string Channel, string Feature, IReadOnlyDictionary<string, string> ControlParams);
