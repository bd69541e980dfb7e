using System.Buffers;
using System.Text;
using System.Text.Json;

namespace Tavun.Engine.Core;

/// <summary>Custom analytics events, kept in order and appended as JSON lines to the analytics log.</summary>
public sealed class Analytics : IDisposable
{
    private readonly List<AnalyticsEvent> events = new();
    private readonly ArrayBufferWriter<byte> buffer = new(256);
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
        if (file is not null)
        {
            file.WriteLine(Line(buffer, name, copy, frame, DateTime.UtcNow));
        }
    }

    public static void Send(string name, IReadOnlyDictionary<string, object> values) => Runtime.Current.Analytics.CustomEvent(name, values);

    /// <summary>
    /// One log line, <c>{"name":…,"values":{…},"frame":…,"time":…}</c>. Written field by field: the serializer's
    /// reflection over an anonymous type cost the first level frame about a tenth of a second. The writer escapes and
    /// formats exactly as the serializer does.
    /// </summary>
    internal static string Line(ArrayBufferWriter<byte> buffer, string name, IReadOnlyDictionary<string, object> values, long frame, DateTime time)
    {
        buffer.ResetWrittenCount();
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            w.WriteString("name", name);
            w.WriteStartObject("values");
            foreach (var (key, value) in values)
            {
                w.WritePropertyName(key);
                WriteValue(w, value);
            }

            w.WriteEndObject();
            w.WriteNumber("frame", frame);
            w.WriteString("time", time);
            w.WriteEndObject();
        }

        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    private static void WriteValue(Utf8JsonWriter w, object? value)
    {
        switch (value)
        {
            case null:
                w.WriteNullValue();
                break;
            case string s:
                w.WriteStringValue(s);
                break;
            case int i:
                w.WriteNumberValue(i);
                break;
            case long l:
                w.WriteNumberValue(l);
                break;
            case bool b:
                w.WriteBooleanValue(b);
                break;
            default:
                // Nothing the game sends today; the serializer keeps any other type's form.
                JsonSerializer.Serialize(w, value, value.GetType());
                break;
        }
    }

    public void Dispose()
    {
        file?.Dispose();
        file = null;
    }
}
