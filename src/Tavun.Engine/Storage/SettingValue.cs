/*
 * Pairs a kind with one payload; the factories leave the other payloads at zero or null, so a
 * reader must check Kind before trusting Int, Float or Text.
 */
using System.Globalization;

namespace Tavun.Engine.Storage;

/// <summary>One typed value; a struct so the in-memory table holds no boxes.</summary>
internal readonly struct SettingValue
{
    private SettingValue(SettingKind kind, int intValue, float floatValue, string? text)
    {
        Kind = kind;
        Int = intValue;
        Float = floatValue;
        Text = text;
    }

    public SettingKind Kind { get; }

    public int Int { get; }

    public float Float { get; }

    public string? Text { get; }

    public static SettingValue FromInt(int value) => new(SettingKind.Int, value, 0, null);

    public static SettingValue FromFloat(float value) => new(SettingKind.Float, 0, value, null);

    public static SettingValue FromString(string value) => new(SettingKind.String, 0, 0, value);

    /// <summary>
    /// Invariant culture keeps 1.5 as "1.5" under a comma-decimal locale, and "R" gives text that
    /// parses back to the same float.
    /// </summary>
    public string Render() => Kind switch
    {
        SettingKind.Int => Int.ToString(CultureInfo.InvariantCulture),
        SettingKind.Float => Float.ToString("R", CultureInfo.InvariantCulture),
        _ => Text ?? string.Empty,
    };
}
