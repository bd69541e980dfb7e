using System.Text;
using Tavun.Engine.UI;

namespace Tavun.Engine.Packages;

/// <summary>
/// Breaks a line for a typewriter before it starts typing, so words do not jump to the next row half-way: spaces where
/// a row ends become line breaks (the text keeps its length, so a count of typed characters still fits).
/// </summary>
public static class DialogueWrap
{
    public static string Break(string text, float width, float fontSize, ITextMeasurer measurer)
    {
        var sb = new StringBuilder(text);
        int rowStart = 0;
        int lastSpace = -1;
        for (int i = 0; i <= text.Length; i++)
        {
            bool end = i == text.Length;
            if (!end && text[i] == '\n')
            {
                rowStart = i + 1;
                lastSpace = -1;
                continue;
            }

            if (end || text[i] == ' ')
            {
                if (measurer.Measure(text[rowStart..i], fontSize) > width && lastSpace > rowStart)
                {
                    sb[lastSpace] = '\n';
                    rowStart = lastSpace + 1;
                }

                lastSpace = i;
            }
        }

        return sb.ToString();
    }

    /// <summary>The first <paramref name="typed"/> characters, padded with the breaks still to come so the block keeps its height.</summary>
    public static string Typed(string broken, int typed)
    {
        typed = Math.Clamp(typed, 0, broken.Length);
        int rest = 0;
        for (int i = typed; i < broken.Length; i++)
        {
            if (broken[i] == '\n')
            {
                rest++;
            }
        }

        return rest == 0 ? broken[..typed] : broken[..typed] + new string('\n', rest);
    }
}
