using System.Text.Json;

namespace Tavun.Engine.Core;

/// <summary>Custom analytics events, kept in order and appended as JSON lines to the analytics log.</summary>
public sealed class Analytics : IDisposable
{
    private readonly List<AnalyticsEvent> events = new();
    private LogFile? file;

    public IReadOnlyList<AnalyticsEvent> Events => events;

    /// <summary>Also appends every event to this file; when it cannot be opened the events stay in memory.</summary>
    public void OpenFile(string path)
    {
        file?.Dispose();
        file = LogFile.Open(path, out _);
    }

    public void CustomEvent(string name, IReadOnlyDictionary<string, object> values)
    {
        var frame = Runtime.TryCurrent?.Clock.FrameCount ?? 0;
        var copy = new Dictionary<string, object>(values);
        events.Add(new AnalyticsEvent(name, copy, frame));
        file?.WriteLine(JsonSerializer.Serialize(new { name, values = copy, frame, time = DateTime.UtcNow }));
    }

    public static void Send(string name, IReadOnlyDictionary<string, object> values) => Runtime.Current.Analytics.CustomEvent(name, values);

    public void Dispose()
    {
        file?.Dispose();
        file = null;
    }
}
