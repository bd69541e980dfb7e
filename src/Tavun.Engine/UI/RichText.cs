/*
 * Turns tagged label text into a list of runs, each with one optional colour. Parse walks the text
 * once, buffering characters, and hands each bracketed part to TryTag, which changes the uppercase
 * depth or the colour stack. Flush closes the buffered run under the colour on top of that stack,
 * so it has to run before the stack changes. Plain joins the text of the same runs.
 */
using System.Globalization;
using System.Text;
using Tavun.Engine.Graphics;

namespace Tavun.Engine.UI;

/// <summary>
/// Parses the inline tags labels understand: &lt;uppercase&gt;, &lt;color=name|#rrggbb&gt;, &lt;b&gt; and &lt;size=n&gt;
/// (the last two are accepted and ignored). An unknown or unclosed tag stays as text.
/// </summary>
public static class RichText
{
    private static readonly Dictionary<string, Color> Named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["yellow"] = Color.Hex(0xFFE14D),
        ["red"] = Color.Hex(0xFF4D4D),
        ["green"] = Color.Hex(0x6EE05A),
        ["blue"] = Color.Hex(0x5AA8FF),
        ["white"] = Color.White,
        ["black"] = Color.Black,
        ["orange"] = Color.Hex(0xFFA030),
        ["purple"] = Color.Hex(0xB070FF),
        ["grey"] = Color.Grey,
        ["gray"] = Color.Grey,
        ["cyan"] = Color.Hex(0x50E8F0),
    };

    public static List<TextRun> Parse(string text)
    {
        var runs = new List<TextRun>();
        var sb = new StringBuilder();
        var colors = new Stack<Color>();
        // A depth rather than a flag, so nested uppercase tags end only when the outermost one
        // closes.
        var upper = 0;
        var i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<')
            {
                var close = text.IndexOf('>', i + 1);
                // When the tag is refused, only its '<' is copied as text and scanning goes on
                // from the next character.
                if (close > i && TryTag(text.Substring(i + 1, close - i - 1), ref upper, colors, sb, runs))
                {
                    i = close + 1;
                    continue;
                }
            }

            var ch = text[i];
            sb.Append(upper > 0 ? char.ToUpper(ch, CultureInfo.InvariantCulture) : ch);
            i++;
        }

        Flush(sb, colors, runs);
        return runs;
    }

    /// <summary>The text with every tag removed.</summary>
    public static string Plain(string text)
    {
        // Letters inside uppercase tags come back uppercased, since the text goes through Parse.
        var sb = new StringBuilder();
        foreach (var r in Parse(text))
        {
            sb.Append(r.Text);
        }

        return sb.ToString();
    }

    private static bool TryTag(string tag, ref int upper, Stack<Color> colors, StringBuilder sb, List<TextRun> runs)
    {
        var t = tag.Trim();
        if (t.Equals("uppercase", StringComparison.OrdinalIgnoreCase))
        {
            upper++;
            return true;
        }

        if (t.Equals("/uppercase", StringComparison.OrdinalIgnoreCase))
        {
            // A stray closing tag must not push the depth below zero, or the next opening tag
            // would have no effect.
            upper = Math.Max(0, upper - 1);
            return true;
        }

        if (t.StartsWith("color=", StringComparison.OrdinalIgnoreCase))
        {
            var c = ParseColor(t[6..].Trim('"', '\''));
            if (c is null)
            {
                return false;
            }

            Flush(sb, colors, runs);
            colors.Push(c.Value);
            return true;
        }

        if (t.Equals("/color", StringComparison.OrdinalIgnoreCase))
        {
            Flush(sb, colors, runs);
            if (colors.Count > 0)
            {
                colors.Pop();
            }

            return true;
        }

        // These are swallowed without a flush, so they don't split a run.
        return t is "b" or "/b" or "i" or "/i" or "/size" || t.StartsWith("size=", StringComparison.OrdinalIgnoreCase);
    }

    private static void Flush(StringBuilder sb, Stack<Color> colors, List<TextRun> runs)
    {
        if (sb.Length == 0)
        {
            return;
        }

        runs.Add(new TextRun(sb.ToString(), colors.Count > 0 ? colors.Peek() : null));
        sb.Clear();
    }

    private static Color? ParseColor(string s)
    {
        if (Named.TryGetValue(s, out var c))
        {
            return c;
        }

        // Takes six colour digits, or eight with alpha last: #FF000080 gives FF0000 at 128 / 255,
        // about 0.5. Alpha digits that don't parse leave the colour opaque.
        if (s.StartsWith('#') && (s.Length == 7 || s.Length == 9)
            && uint.TryParse(s.AsSpan(1, 6), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var rgb))
        {
            var a = 1f;
            if (s.Length == 9 && byte.TryParse(s.AsSpan(7, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var ab))
            {
                a = ab / 255f;
            }

            return Color.Hex(rgb, a);
        }

        return null;
    }
}
