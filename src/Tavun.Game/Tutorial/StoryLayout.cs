using System.Text;
using Tavun.Engine.UI;

namespace Tavun.Game.Tutorial;

/// <summary>
/// How a story line sits in the dialogue box. Rows break at blanks as the label would break them; a word wider than
/// the box is cut where it reaches the edge. A line with more rows than the box holds is set smaller, down to a
/// floor, and one that still does not fit is shown a page of rows at a time. Rows are ranges of the line's own
/// letters, so the typed count of the dialogue player maps onto them directly.
/// </summary>
public sealed class StoryLayout
{
    private readonly List<(int Start, int End)> rows;

    private StoryLayout(float fontSize, int rowsPerPage, List<(int Start, int End)> rows)
    {
        FontSize = fontSize;
        RowsPerPage = rowsPerPage;
        this.rows = rows;
    }

    public float FontSize { get; }

    public int RowsPerPage { get; }

    public int RowCount => rows.Count;

    public int Pages => Math.Max(1, (rows.Count + RowsPerPage - 1) / RowsPerPage);

    public static StoryLayout Lay(string text, float width, float height, float size, float minSize, float spacing, ITextMeasurer m)
    {
        for (var s = size; ; s -= 1)
        {
            var laid = Rows(text, width, s, m);
            var fit = Math.Max(1, (int)MathF.Floor(height / (s * spacing)));
            if (laid.Count <= fit || s - 1 < minSize)
            {
                return new StoryLayout(s, fit, laid);
            }
        }
    }

    /// <summary>The page holding the last typed letter.</summary>
    public int PageOf(int typed)
    {
        for (var r = 0; r < rows.Count; r++)
        {
            if (typed <= rows[r].End)
            {
                return r / RowsPerPage;
            }
        }

        return Pages - 1;
    }

    /// <summary>
    /// The rows of a page with the first <paramref name="typed"/> letters of the line shown; rows still to come stay
    /// as empty rows, so the block keeps its height while it types.
    /// </summary>
    public string Text(string text, int typed, int page)
    {
        var sb = new StringBuilder();
        var first = Math.Clamp(page, 0, Pages - 1) * RowsPerPage;
        var last = Math.Min(rows.Count, first + RowsPerPage);
        for (var r = first; r < last; r++)
        {
            if (r > first)
            {
                sb.Append('\n');
            }

            var (start, end) = rows[r];
            var upTo = Math.Min(end, typed);
            if (upTo > start)
            {
                sb.Append(text, start, upTo - start);
            }
        }

        return sb.ToString();
    }

    private static List<(int Start, int End)> Rows(string text, float width, float size, ITextMeasurer m)
    {
        var result = new List<(int, int)>();
        var i = 0;
        var rowStart = -1;
        var rowEnd = -1;
        while (i < text.Length)
        {
            if (text[i] == '\n')
            {
                result.Add(rowStart < 0 ? (i, i) : (rowStart, rowEnd));
                rowStart = -1;
                i++;
                continue;
            }

            if (text[i] == ' ')
            {
                i++;
                continue;
            }

            var wordEnd = i;
            while (wordEnd < text.Length && text[wordEnd] is not (' ' or '\n'))
            {
                wordEnd++;
            }

            if (rowStart >= 0 && m.Measure(text[rowStart..wordEnd], size) <= width)
            {
                rowEnd = wordEnd;
                i = wordEnd;
                continue;
            }

            if (rowStart >= 0)
            {
                result.Add((rowStart, rowEnd));
            }

            // The word opens a row; what is wider than the box goes on in the rows below it.
            var cut = i + 1;
            while (cut < wordEnd && m.Measure(text[i..(cut + 1)], size) <= width)
            {
                cut++;
            }

            if (cut < wordEnd && char.IsLowSurrogate(text[cut]))
            {
                cut++;
            }

            if (cut < wordEnd)
            {
                result.Add((i, cut));
                rowStart = -1;
                i = cut;
                continue;
            }

            rowStart = i;
            rowEnd = wordEnd;
            i = wordEnd;
        }

        if (rowStart >= 0)
        {
            result.Add((rowStart, rowEnd));
        }

        return result;
    }

    /// <summary>A name set smaller until it fits the width, down to a floor; past the floor it ends in an ellipsis.</summary>
    public static (string Text, float Size) FitName(string name, float width, float size, float minSize, ITextMeasurer m)
    {
        var s = size;
        while (s > minSize && m.Measure(name, s) > width)
        {
            s -= 1;
        }

        if (m.Measure(name, s) <= width)
        {
            return (name, s);
        }

        var keep = name.Length;
        while (keep > 1 && m.Measure(name[..keep] + "…", s) > width)
        {
            keep--;
        }

        return (name[..keep].TrimEnd() + "…", s);
    }
}
