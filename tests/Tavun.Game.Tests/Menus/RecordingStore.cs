/*
 * Stands in for the settings store in tests that care about the order of writes. Calls are passed
 * on to a MemorySettingsStore, and SetInt also appends its key and value to Writes first, so reads
 * behave as usual while the list keeps the history.
 */
using Tavun.Engine.Storage;

namespace Tavun.Game.Tests.Menus;

/// <summary>An in-memory store that also keeps every integer write in order.</summary>
internal sealed class RecordingStore : ISettingsStore
{
    private readonly MemorySettingsStore inner = new();

    /// <summary>
    /// Repeated writes of one key stay as separate entries. Float and string writes are not listed,
    /// and deleting keys does not shorten the list; a test clears it to watch one phase alone.
    /// </summary>
    public List<(string Key, int Value)> Writes { get; } = new();

    public int GetInt(string key, int defaultValue = 0) => inner.GetInt(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0) => inner.GetFloat(key, defaultValue);

    public string GetString(string key, string defaultValue = "") => inner.GetString(key, defaultValue);

    public void SetInt(string key, int value)
    {
        Writes.Add((key, value));
        inner.SetInt(key, value);
    }

    public void SetFloat(string key, float value) => inner.SetFloat(key, value);

    public void SetString(string key, string value) => inner.SetString(key, value);

    public bool HasKey(string key) => inner.HasKey(key);

    public void DeleteKey(string key) => inner.DeleteKey(key);

    public void DeleteAll() => inner.DeleteAll();

    public void Commit() => inner.Commit();

    public IReadOnlyList<KeyValuePair<string, string>> Snapshot() => inner.Snapshot();
}
