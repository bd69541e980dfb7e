using System.Globalization;
using System.Text;

namespace Tavun.Engine.Core;

/// <summary>
/// Outside text made safe to echo in one log or terminal line: control characters (a newline that would forge a
/// second line, escape sequences a terminal acts on) and lone surrogates are written as \uXXXX escapes, and a long
/// text is cut, with its full length said.
/// </summary>
public static class PrintableText
{
    public const int DefaultMax = 200;

    public static string Of(string? text, int maxChars = DefaultMax)
    {
        if (text is null)
        {
            return string.Empty;
        }

        var cut = text.Length > maxChars;
        var shown = cut ? text.AsSpan(0, maxChars) : text.AsSpan();
        if (!cut && !NeedsEscapes(shown))
        {
            return text;
        }

        var s = new StringBuilder(shown.Length + 32);
        for (var i = 0; i < shown.Length; i++)
        {
            var c = shown[i];
            if (char.IsHighSurrogate(c) && i + 1 < shown.Length && char.IsLowSurrogate(shown[i + 1]))
            {
                s.Append(c).Append(shown[++i]);
            }
            else if (Escaped(c))
            {
                s.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
            }
            else
            {
                s.Append(c);
            }
        }

        if (cut)
        {
            s.Append(CultureInfo.InvariantCulture, $"… ({text.Length:N0} characters)");
        }

        return s.ToString();
    }

    private static bool NeedsEscapes(ReadOnlySpan<char> text)
    {
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                i++;
            }
            else if (Escaped(c))
            {
                return true;
            }
        }

        return false;
    }

    // C0 and C1 controls, DEL, the line and paragraph separators, and any surrogate left without its pair.
    private static bool Escaped(char c) => char.IsControl(c) || c is '\u2028' or '\u2029' || char.IsSurrogate(c);
}
