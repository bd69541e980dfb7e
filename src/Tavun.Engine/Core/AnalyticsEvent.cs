namespace Tavun.Engine.Core;

/// <summary>One custom event: a name and its values (a value, so recording one allocates nothing).</summary>
public readonly record struct AnalyticsEvent(string Name, IReadOnlyDictionary<string, object> Values, long Frame);
