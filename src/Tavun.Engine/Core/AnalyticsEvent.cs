namespace Tavun.Engine.Core;

/// <summary>One custom event: a name and its values.</summary>
public sealed record AnalyticsEvent(string Name, IReadOnlyDictionary<string, object> Values, long Frame);
