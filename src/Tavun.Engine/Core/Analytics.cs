using System.Collections.Frozen;
using System.Buffers;
using System.Text;
using System.Text.Json;

namespace Tavun.Engine.Core;

/// <summary>
/// Custom analytics events, kept in order and appended as JSON lines to the analytics log. An event costs no garbage:
/// its values are kept as given (the game sends dictionaries it made once and never changes), the line is written
/// with one reused writer and buffer, and only the newest events stay in memory.
/// </summary>
public sealed class Analytics : IDisposable
{
    /// <summary>Events kept in memory; when full, the oldest quarter goes.</summary>
    public const int Kept = 4096;

    private readonly List<AnalyticsEvent> events = new(Kept);
    private readonly ArrayBufferWriter<byte> buffer = new(256);
    private char[] chars = new char[256];
    private Utf8JsonWriter? writer;
    private LogFile? file;

    public IReadOnlyList<AnalyticsEvent> Events => events;

    /// <summary>Also appends every event to this file; when it cannot be opened the events stay in memory.</summary>
    public void OpenFile(string path)
    {
        file?.Dispose();
        file = LogFile.Open(path, out _);
        writer ??= new Utf8JsonWriter(buffer);
    }

    /// <summary>Records an event. The values are kept, not copied: they must not be changed afterwards.</summary>
    public void CustomEvent(string name, IReadOnlyDictionary<string, object> values)
    {
        var frame = Runtime.TryCurrent?.Clock.FrameCount ?? 0;
        if (events.Count == Kept)
        {
            events.RemoveRange(0, Kept / 4);
        }

        events.Add(new AnalyticsEvent(name, values, frame));
        if (file is not null)
        {
            writer ??= new Utf8JsonWriter(buffer);
            Write(writer, buffer, name, values, frame, DateTime.UtcNow);
            var n = Encoding.UTF8.GetMaxCharCount(buffer.WrittenCount);
            if (chars.Length < n)
            {
                chars = new char[Math.Max(n, chars.Length * 2)];
            }

            var length = Encoding.UTF8.GetChars(buffer.WrittenSpan, chars);
            file.WriteLine(chars.AsSpan(0, length));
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
        using (var w = new Utf8JsonWriter(buffer))
        {
            Write(w, buffer, name, values, frame, time);
        }

        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    private static void Write(Utf8JsonWriter w, ArrayBufferWriter<byte> buffer, string name, IReadOnlyDictionary<string, object> values, long frame, DateTime time)
    {
        buffer.ResetWrittenCount();
        w.Reset(buffer);
        w.WriteStartObject();
        w.WriteString("name", name);
        w.WriteStartObject("values");
        if (values is Dictionary<string, object> plain)
        {
            // Its own enumerator, where the interface's would be boxed.
            foreach (var (key, value) in plain)
            {
                w.WritePropertyName(key);
                WriteValue(w, value);
            }
        }
        else if (values is FrozenDictionary<string, object> frozen)
        {
            // The game's fixed tables of values.
            foreach (var (key, value) in frozen)
            {
                w.WritePropertyName(key);
                WriteValue(w, value);
            }
        }
        else
        {
            foreach (var (key, value) in values)
            {
                w.WritePropertyName(key);
                WriteValue(w, value);
            }
        }

        w.WriteEndObject();
        w.WriteNumber("frame", frame);
        w.WriteString("time", time);
        w.WriteEndObject();
        w.Flush();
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
            case double d:
                w.WriteNumberValue(d);
                break;
            case float f:
                w.WriteNumberValue(f);
                break;
            default:
                // Nothing the game sends today. Written as its text: the natively compiled game has no serializer
                // for types it does not know ahead.
                w.WriteStringValue(Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture));
                break;
        }
    }

    public void Dispose()
    {
        writer?.Dispose();
        writer = null;
        file?.Dispose();
        file = null;
    }
}
