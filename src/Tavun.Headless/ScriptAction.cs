using System.Globalization;
using Tavun.Engine.Core;
using Tavun.Engine.UI;
using Tavun.Game;

namespace Tavun.Headless;

/// <summary>
/// An input-script line that acts on the game rather than on the input: moving the local clock, writing a store
/// value, or pressing a button by its object name.
/// </summary>
public sealed class ScriptAction
{
    private ScriptAction(string kind, string argument, double minutes)
    {
        Kind = kind;
        Argument = argument;
        Minutes = minutes;
    }

    /// <summary>The largest move of one "clock" line: a century.</summary>
    public const double MaxClockMinutes = 100 * 365.25 * 24 * 60;

    /// <summary>"clock", "set" or "press".</summary>
    public string Kind { get; }

    /// <summary>KEY=VALUE for "set", the object name for "press".</summary>
    public string Argument { get; }

    /// <summary>The clock's move for "clock".</summary>
    public double Minutes { get; }

    /// <summary>Clock and store changes go in before the frame; a press acts on what the frame showed.</summary>
    public bool AfterFrame => Kind == "press";

    /// <summary>Reads "FRAME ACTION REST" (the rest may hold blanks: object names and values do).</summary>
    public static ScriptAction Parse(string action, string line, int lineNumber)
    {
        var rest = RestAfter(line, 2);
        switch (action)
        {
            case "clock":
                if (rest.Length < 2 || rest[0] is not ('+' or '-')
                    || !double.TryParse(rest, NumberStyles.Float, CultureInfo.InvariantCulture, out var minutes)
                    || double.IsNaN(minutes) || double.IsInfinity(minutes))
                {
                    throw new ArgumentException("input line " + lineNumber + ": 'clock' takes +MINUTES or -MINUTES, got '" + PrintableText.Of(rest, 40) + "'");
                }

                if (Math.Abs(minutes) > MaxClockMinutes)
                {
                    throw new ArgumentException("input line " + lineNumber + ": 'clock' moves the clock by at most "
                        + MaxClockMinutes.ToString("N0", CultureInfo.InvariantCulture) + " minutes (a century), got '" + PrintableText.Of(rest, 40) + "'");
                }

                return new ScriptAction(action, rest, minutes);
            case "set":
                if (rest.IndexOf('=', StringComparison.Ordinal) <= 0)
                {
                    throw new ArgumentException("input line " + lineNumber + ": 'set' takes KEY=VALUE, got '" + PrintableText.Of(rest, 80) + "'");
                }

                return new ScriptAction(action, rest, 0);
            default:
                if (rest.Length == 0)
                {
                    throw new ArgumentException("input line " + lineNumber + ": 'press' takes the name of a button");
                }

                return new ScriptAction(action, rest, 0);
        }
    }

    /// <summary>Runs the action on the game; a press with no such button is reported as an error, not thrown.</summary>
    public void Run(TavunGame game)
    {
        var rt = game.Runtime;
        rt.MakeCurrent();
        switch (Kind)
        {
            case "clock":
                rt.LocalClock.Shift(TimeSpan.FromMinutes(Minutes));
                break;
            case "set":
            {
                var eq = Argument.IndexOf('=', StringComparison.Ordinal);
                game.Set(Argument[..eq], Argument[(eq + 1)..]);
                break;
            }

            default:
            {
                var button = UiScreen.FindButton(rt.Ui, Argument);
                if (button is null)
                {
                    rt.Logger.Error("press: no visible, interactive button named '" + Argument + "'");
                }
                else
                {
                    button.Click();
                }

                break;
            }
        }
    }

    private static string RestAfter(string line, int words)
    {
        var i = 0;
        for (var w = 0; w < words; w++)
        {
            while (i < line.Length && line[i] == ' ')
            {
                i++;
            }

            while (i < line.Length && line[i] != ' ')
            {
                i++;
            }
        }

        var rest = line[i..];
        var comment = rest.IndexOf(" #", StringComparison.Ordinal);
        return (comment >= 0 ? rest[..comment] : rest).Trim();
    }
}
