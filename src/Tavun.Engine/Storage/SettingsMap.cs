/*
 * Keeps one value with its kind per key and converts on reading, not on writing. Typed reads go
 * through TryGet, then choose a result by the stored kind; writes replace or remove the whole
 * entry. Snapshot walks the dictionary itself and returns a separate list.
 */
namespace Tavun.Engine.Storage;

/// <summary>The in-memory table both stores read from, with the cross-type read rules in one place.</summary>
internal sealed class SettingsMap
{
    private readonly Dictionary<string, SettingValue> values;

    /// <summary>A table with room for <paramref name="capacity"/> keys, so keys first written in play do not grow it.</summary>
    public SettingsMap(int capacity = 0) => values = new(capacity, StringComparer.Ordinal);

    public int Count => values.Count;

    public bool TryGet(string key, out SettingValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        return values.TryGetValue(key, out value);
    }

    /// <summary>
    /// A stored float loses its fraction: 2.9 gives 2 and -2.9 gives -2. Text is not parsed, so
    /// "12" gives the default.
    /// </summary>
    public int GetInt(string key, int defaultValue)
    {
        if (!TryGet(key, out var value))
        {
            return defaultValue;
        }

        return value.Kind switch
        {
            SettingKind.Int => value.Int,
            SettingKind.Float => (int)value.Float,
            _ => defaultValue,
        };
    }

    /// <summary>
    /// A large int can be rounded: 16777217 gives 16777216.
    /// </summary>
    public float GetFloat(string key, float defaultValue)
    {
        if (!TryGet(key, out var value))
        {
            return defaultValue;
        }

        return value.Kind switch
        {
            SettingKind.Int => value.Int,
            SettingKind.Float => value.Float,
            _ => defaultValue,
        };
    }

    public string GetString(string key, string defaultValue) =>
        TryGet(key, out var value) && value.Kind == SettingKind.String ? value.Text! : defaultValue;

    public bool Contains(string key) => TryGet(key, out _);

    /// <summary>
    /// The kind is replaced too: after int 3, storing text makes GetInt return its default.
    /// </summary>
    public void Set(string key, SettingValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        values[key] = value;
    }

    /// <summary>
    /// True only if the key was present; SqliteSettingsStore queues a delete on that answer.
    /// </summary>
    public bool Remove(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return values.Remove(key);
    }

    public void Clear() => values.Clear();

    public IReadOnlyList<KeyValuePair<string, string>> Snapshot()
    {
        var list = new List<KeyValuePair<string, string>>(values.Count);
        foreach (var (key, value) in values)
        {
            list.Add(new KeyValuePair<string, string>(key, value.Render()));
        }

        // Dictionary order is unspecified, so sort; keys are unique, so there are no ties.
        list.Sort(static (a, b) => string.CompareOrdinal(a.Key, b.Key));
        return list;
    }
}
