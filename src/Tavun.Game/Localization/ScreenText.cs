using Tavun.Engine.UI;

namespace Tavun.Game.Localization;

/// <summary>The four-way choice of the menu language components: one fixed text per label and language.</summary>
internal static class ScreenText
{
    /// <summary>Writes the text of language 0–3; a null text (a language the label has no text in) leaves it as it is.</summary>
    public static void Put(Label? label, int language, string? en, string? fr, string? sw, string? it)
    {
        var text = language switch
        {
            0 => en,
            1 => fr,
            2 => sw,
            3 => it,
            _ => null,
        };
        if (label is not null && text is not null)
        {
            label.Text = text;
        }
    }
}
