using System.Text;
using Tavun.Engine.Core;

namespace Tavun.Game.Services;

/// <summary>
/// Breaks a file path or an address into lines that fit a width, after its separators where it can. A dot is no
/// place to break: a file's name keeps its extension ("…613.png", never "…613." over "png").
/// </summary>
public static class PanelText
{
    public static string BreakLines(string text, float width, float fontSize)
    {
        var measure = Runtime.Current.Ui.Measurer;
        var lines = new StringBuilder();
        var line = new StringBuilder();
        var i = 0;
        while (i < text.Length)
        {
            // A piece runs up to and including the next separator.
            var end = text.IndexOfAny(['/', '\\', '?', '&', '-', '_'], i + 1);
            end = end < 0 ? text.Length : end + 1;
            var piece = text[i..end];
            if (line.Length > 0 && measure.Measure(line + piece, fontSize) > width)
            {
                lines.Append(line).Append('\n');
                line.Clear();
            }

            // A piece wider than the line on its own is cut where it overflows.
            foreach (var ch in piece)
            {
                if (line.Length > 0 && measure.Measure(line.ToString() + ch, fontSize) > width)
                {
                    lines.Append(line).Append('\n');
                    line.Clear();
                }

                line.Append(ch);
            }

            i = end;
        }

        return lines.Append(line).ToString();
    }
}
