/*
 * Turns a flat JSON object into string pairs and answers lookups with a fallback the caller
 * supplies, so callers need not test for a missing key. Load or Empty creates the instance, and
 * Set can add or replace pairs afterwards. ApplyServiceIds copies matching pairs into
 * GameServiceIds at the moment it is called, so a later Set has no effect there until it is called
 * again.
 */
using System.Globalization;
using System.Text.Json;
using Tavun.Engine.Core;
using Tavun.Game.Services;

namespace Tavun.Game;

/// <summary>
/// Optional overrides from settings.json in the data folder: outside account identifiers, store and social addresses,
/// and how the advertising stand-ins behave. A missing or broken file leaves every default in place.
/// </summary>
public sealed class GameSettings
{
    private readonly Dictionary<string, string> values;

    private GameSettings(Dictionary<string, string> values)
    {
        this.values = values;
    }

    public static GameSettings Load(string path, Logger log)
    {
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        if (!File.Exists(path))
        {
            return new GameSettings(values);
        }

        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(path));
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                // JSON strings lose their quotes and other kinds keep their raw text, so 0.5 is
                // stored as "0.5" and true as "true". A repeated name keeps its last value.
                values[p.Name] = p.Value.ValueKind == JsonValueKind.String ? p.Value.GetString()! : p.Value.GetRawText();
            }
        }
        catch (JsonException e)
        {
            log.Log("settings: " + path + " is not valid JSON, using defaults (" + e.Message + ")");
        }
        catch (IOException e)
        {
            log.Log("settings: cannot read " + path + ", using defaults (" + e.Message + ")");
        }

        return new GameSettings(values);
    }

    public static GameSettings Empty() => new(new Dictionary<string, string>());

    public string Get(string key, string fallback) => values.TryGetValue(key, out var v) ? v : fallback;

    /// <summary>
    /// Parsing with the invariant culture reads "0.5" the same on a system that writes decimals
    /// with a comma. Text that is not a number gives the fallback.
    /// </summary>
    public float GetFloat(string key, float fallback) =>
        values.TryGetValue(key, out var v) && float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) ? f : fallback;

    public void Set(string key, string value) => values[key] = value;

    /// <summary>Replaces identifier values of GameServiceIds named "gameservices.&lt;field&gt;".</summary>
    public void ApplyServiceIds()
    {
        foreach (var name in GameServiceIds.Names)
        {
            // An empty value counts as not given, so it cannot blank an identifier.
            if (values.TryGetValue("gameservices." + name, out var v) && v.Length > 0)
            {
                GameServiceIds.TrySet(name, v);
            }
        }
    }
}
