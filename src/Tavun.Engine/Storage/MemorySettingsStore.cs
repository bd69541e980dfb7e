/*
 * Hands each call to one SettingsMap, which holds the values and the cross-type read rules; the
 * setters wrap their argument in a SettingValue first, so a write is visible to the next read.
 */
namespace Tavun.Engine.Storage;

/// <summary>Settings that live only as long as the process: for tests, and the fallback when no disk is usable.</summary>
public sealed class MemorySettingsStore : ISettingsStore
{
    private readonly SettingsMap map = new(1024);

    public int GetInt(string key, int defaultValue = 0) => map.GetInt(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0) => map.GetFloat(key, defaultValue);

    public string GetString(string key, string defaultValue = "") => map.GetString(key, defaultValue);

    public void SetInt(string key, int value) => map.Set(key, SettingValue.FromInt(value));

    public void SetFloat(string key, float value) => map.Set(key, SettingValue.FromFloat(value));

    public void SetString(string key, string value)
    {
        // Refused before the map changes, so GetString cannot hand out a null stored here.
        ArgumentNullException.ThrowIfNull(value);
        map.Set(key, SettingValue.FromString(value));
    }

    public bool HasKey(string key) => map.Contains(key);

    public void DeleteKey(string key) => map.Remove(key);

    public void DeleteAll() => map.Clear();

    /// <summary>
    /// Nothing is pending: the setters have already changed the map.
    /// </summary>
    public void Commit()
    {
    }

    public IReadOnlyList<KeyValuePair<string, string>> Snapshot() => map.Snapshot();
}
