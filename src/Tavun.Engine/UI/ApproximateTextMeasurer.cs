/*
 * Estimates a string's width without a font by adding a fixed share of the font size for each
 * character, picked by its class; "Wi" at size 10 gives (0.92 + 0.3) * 10 = 12.2.
 */
namespace Tavun.Engine.UI;

/// <summary>Metrics of a typical bold sans face, for hosts without a font.</summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    public float Measure(string text, float fontSize)
    {
        var w = 0f;
        foreach (var ch in text)
        {
            w += ch switch
            {
                ' ' => 0.32f,
                'i' or 'l' or 'j' or '.' or ',' or ':' or ';' or '!' or '\'' or '|' => 0.3f,
                'm' or 'w' or 'M' or 'W' => 0.92f,
                >= 'A' and <= 'Z' => 0.72f,
                >= '0' and <= '9' => 0.66f,
                _ => 0.6f,
            };
        }

        return w * fontSize;
    }
}
