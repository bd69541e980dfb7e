/*
 * Turns coloured runs into positioned strings: each run is cut into words, the words fill lines up
 * to a maximum width, then neighbours of one colour are joined and placed. The result holds x from
 * the left edge of the box and y from the middle of the text block, so a caller adds its own
 * origin to both. Nothing is kept between calls.
 */
using System.Text;
using Tavun.Engine.Graphics;

namespace Tavun.Engine.UI;

/// <summary>Breaks runs into lines at spaces and newlines and aligns each line.</summary>
internal static class TextLayout
{
    public static List<LaidRun> Lay(List<TextRun> runs, float size, float maxWidth, TextAlign align, float boxWidth, float spacing, ITextMeasurer m)
    {
        // Split into words that keep their colour, then fill lines.
        var lines = new List<List<(string Text, Color? Color)>> { new() };
        var lineWidths = new List<float> { 0 };
        foreach (var run in runs)
        {
            var parts = run.Text.Replace("\r", string.Empty, StringComparison.Ordinal).Split('\n');
            for (var p = 0; p < parts.Length; p++)
            {
                // Each part after the first follows a newline. A run without one continues the
                // line that the previous run left open.
                if (p > 0)
                {
                    lines.Add(new());
                    lineWidths.Add(0);
                }

                foreach (var word in SplitKeepingSpaces(parts[p]))
                {
                    var w = m.Measure(word, size);
                    var li = lines.Count - 1;
                    // Wrapping needs a line that already has width, so a word wider than maxWidth
                    // stays whole on its own line. Pieces of spaces alone do not wrap.
                    if (lineWidths[li] > 0 && lineWidths[li] + w > maxWidth && word.Trim().Length > 0)
                    {
                        lines.Add(new());
                        lineWidths.Add(0);
                        li++;
                        if (word.StartsWith(' '))
                        {
                            var trimmed = word.TrimStart();
                            lines[li].Add((trimmed, run.Color));
                            lineWidths[li] += m.Measure(trimmed, size);
                            continue;
                        }
                    }

                    lines[li].Add((word, run.Color));
                    lineWidths[li] += w;
                }
            }
        }

        var result = new List<LaidRun>();
        var lineHeight = size * spacing;
        var total = lineHeight * lines.Count;
        for (var i = 0; i < lines.Count; i++)
        {
            // Merge neighbouring words of one colour so the backend draws few strings.
            var merged = new List<(string Text, Color? Color)>();
            var sb = new StringBuilder();
            Color? current = null;
            var first = true;
            foreach (var (t, c) in lines[i])
            {
                // Null is a real colour here, so the first flag, not a null current, tells that
                // nothing has been collected yet.
                if (!first && c != current)
                {
                    merged.Add((sb.ToString(), current));
                    sb.Clear();
                }

                current = c;
                first = false;
                sb.Append(t);
            }

            if (sb.Length > 0)
            {
                merged.Add((sb.ToString(), current));
            }

            var lineWidth = 0f;
            foreach (var (t, _) in merged)
            {
                lineWidth += m.Measure(t, size);
            }

            var x = align switch
            {
                TextAlign.Center => (boxWidth - lineWidth) * 0.5f,
                TextAlign.Right => boxWidth - lineWidth,
                _ => 0f,
            };
            // Centres the block on zero and each text within its line. With size 20, spacing 1.5
            // and two lines, lineHeight is 30 and total 60, giving y = -25 and 5. An empty line
            // yields no run but still takes its height.
            var y = (i * lineHeight) - (total * 0.5f) + ((lineHeight - size) * 0.5f);
            foreach (var (t, c) in merged)
            {
                var w = m.Measure(t, size);
                result.Add(new LaidRun(t, c, x, y, w));
                x += w;
            }
        }

        return result;
    }

    /// <summary>
    /// Puts the spaces in front of the word that follows them: "a  b" gives "a" and "  b". Trailing
    /// spaces form a last piece, and an empty string gives none.
    /// </summary>
    private static IEnumerable<string> SplitKeepingSpaces(string s)
    {
        var start = 0;
        for (var i = 1; i < s.Length; i++)
        {
            if (s[i] == ' ' && s[i - 1] != ' ')
            {
                yield return s[start..i];
                start = i;
            }
        }

        if (start < s.Length)
        {
            yield return s[start..];
        }
    }
}
