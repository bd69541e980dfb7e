using Tavun.Engine.Core;

namespace Tavun.Engine.Packages;

/// <summary>The dialogue's active language code; players read it as each line starts, or at once on a forced refresh.</summary>
public sealed class DialogueLocalization : Component
{
    public string ActiveLanguage { get; private set; } = DialogueBook.Standard;

    /// <summary>Raised by a forced refresh, so a line already showing is re-read in the new language.</summary>
    public event Action? Refreshed;

    public void SetLanguage(string code, bool forceRefresh)
    {
        if (string.IsNullOrEmpty(code))
        {
            return;
        }

        ActiveLanguage = code;
        if (forceRefresh)
        {
            Refreshed?.Invoke();
        }
    }
}
