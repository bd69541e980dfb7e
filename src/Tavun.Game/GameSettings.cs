using System.Globalization;
using System.Text.Json;
using Tavun.Engine.Core;
using Tavun.Engine.Storage;
using Tavun.Game.Services;

namespace Tavun.Game;

/// <summary>
/// Optional overrides from settings.json in the data folder: outside account identifiers, store and social addresses,
/// and how the advertising stand-ins behave. Anything that cannot be read as one object of settings (not a regular
/// file, over <see cref="MaxBytes"/>, not JSON, another root, a text no string can hold) is logged once and every
/// default stays in place; a number outside its range is logged and its default used.
/// </summary>
public sealed class GameSettings
{
    /// <summary>The largest file read; a settings file is a few hundred bytes.</summary>
    public const int MaxBytes = 1024 * 1024;

    private readonly Dictionary<string, string> values;
    private readonly Logger? log;
    private readonly HashSet<string> refused = new(StringComparer.Ordinal);

    private GameSettings(Dictionary<string, string> values, Logger? log)
    {
        this.values = values;
        this.log = log;
    }

    public static GameSettings Load(string path, Logger log)
    {
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        var bytes = LimitedFile.Read(path, MaxBytes, out var reason, out var missing);
        if (bytes is null)
        {
            if (!missing)
            {
                log.Log("settings: " + PrintableText.Of(reason, 600) + "; using defaults");
            }

            return new GameSettings(values, log);
        }

        if (Parse(bytes, values) is { } fault)
        {
            values.Clear();
            log.Log("settings: " + PrintableText.Of(path, 400) + " " + PrintableText.Of(fault) + "; using defaults");
        }

        return new GameSettings(values, log);
    }

    /// <summary>Null when the bytes are an object of settings (kept in <paramref name="values"/>), else what is wrong.</summary>
    private static string? Parse(byte[] bytes, Dictionary<string, string> values)
    {
        try
        {
            var bom = bytes.AsSpan().StartsWith("\uFEFF"u8) ? 3 : 0;
            using var doc = JsonDocument.Parse(bytes.AsMemory(bom));
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                return "holds " + Kind(root.ValueKind) + ", not an object of settings";
            }

            foreach (var p in root.EnumerateObject())
            {
                values[p.Name] = p.Value.ValueKind == JsonValueKind.String ? p.Value.GetString()! : p.Value.GetRawText();
            }

            return null;
        }
        catch (JsonException e)
        {
            return "is not valid JSON (" + e.Message + ")";
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or FormatException)
        {
            // A lone surrogate escape ("\ud800") parses but makes no string.
            return "holds a text that is not valid Unicode (" + e.Message + ")";
        }
    }

    private static string Kind(JsonValueKind kind) => kind switch
    {
        JsonValueKind.Array => "an array",
        JsonValueKind.String => "a string",
        JsonValueKind.Number => "a number",
        JsonValueKind.True or JsonValueKind.False => "a boolean",
        JsonValueKind.Null => "null",
        _ => "something else",
    };

    public static GameSettings Empty() => new(new Dictionary<string, string>(), null);

    public string Get(string key, string fallback) => values.TryGetValue(key, out var v) ? v : fallback;

    /// <summary>A number from <paramref name="min"/> to <paramref name="max"/>; anything else is logged once and gives the fallback.</summary>
    public float GetFloat(string key, float fallback, float min, float max)
    {
        if (!values.TryGetValue(key, out var v))
        {
            return fallback;
        }

        if (float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) && float.IsFinite(f) && f >= min && f <= max)
        {
            return f;
        }

        if (refused.Add(key))
        {
            (log ?? Runtime.TryCurrent?.Logger)?.Log(string.Create(CultureInfo.InvariantCulture,
                $"settings: {key} = {PrintableText.Of(v, 40)} is not a number from {min} to {max}; using {fallback}"));
        }

        return fallback;
    }

    public void Set(string key, string value)
    {
        values[key] = value;
        refused.Remove(key);
    }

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
