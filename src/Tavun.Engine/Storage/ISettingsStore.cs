namespace Tavun.Engine.Storage;

/// <summary>
/// Persistent typed key-value settings. Each key holds one value of one type; writing another type replaces it.
/// Reads see every earlier write at once. Cross-type reads: an int read as float gives the int as a float,
/// a float read as int gives it truncated toward zero (saturating at the int range, NaN gives 0), and a string
/// read as int or float gives the default. Only strings are read by <see cref="GetString"/>: an int or float key
/// read as string gives the default. An absent key gives the default.
/// Not thread-safe: the engine uses it from the frame loop only.
/// </summary>
public interface ISettingsStore
{
    int GetInt(string key, int defaultValue = 0);

    float GetFloat(string key, float defaultValue = 0);

    string GetString(string key, string defaultValue = "");

    void SetInt(string key, int value);

    void SetFloat(string key, float value);

    void SetString(string key, string value);

    bool HasKey(string key);

    void DeleteKey(string key);

    void DeleteAll();

    /// <summary>
    /// Makes every write since the last commit durable, in one transaction. The engine calls it once at the
    /// end of every frame, so it costs nothing when nothing changed.
    /// </summary>
    void Commit();

    /// <summary>Every key with its value as invariant text, sorted by key (ordinal), for diagnostics.</summary>
    IReadOnlyList<KeyValuePair<string, string>> Snapshot();
}
