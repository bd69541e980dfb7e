using Tavun.Engine.Core;

namespace Tavun.Engine.Packages;

/// <summary>
/// Plays a script line by line with a typewriter: the text appears at <see cref="CharactersPerSecond"/> in scaled time;
/// <see cref="Press"/> completes a line that is still typing and moves on from a complete one. After the last line
/// <see cref="Finished"/> is raised once.
/// </summary>
public sealed class DialoguePlayer : Component
{
    private IReadOnlyList<DialogueLine> lines = [];
    private string text = string.Empty;
    private float shown;

    public DialogueBook? Book { get; private set; }

    public DialogueLocalization? Localization { get; set; }

    public float CharactersPerSecond { get; set; } = 38f;

    /// <summary>Index of the line showing; -1 before the first and after the last.</summary>
    public int Index { get; private set; } = -1;

    public int LineCount => lines.Count;

    public DialogueLine? Current => Index >= 0 && Index < lines.Count ? lines[Index] : null;

    public bool IsPlaying => Current is not null;

    public bool IsTyping => IsPlaying && (int)shown < text.Length;

    public bool IsFinished { get; private set; }

    /// <summary>The whole text of the current line in the active language.</summary>
    public string FullText => text;

    /// <summary>The part of the current line typed so far.</summary>
    public string VisibleText => text[..VisibleCount];

    /// <summary>How many characters of the line are typed.</summary>
    public int VisibleCount => Math.Min(text.Length, (int)shown);

    public string SpeakerName => Current is { } l && Book is not null ? Book.SpeakerName(l.Speaker, Language) : string.Empty;

    private string Language => Localization?.ActiveLanguage ?? DialogueBook.Standard;

    public event Action<DialogueLine>? LineStarted;

    public event Action? Finished;

    static DialoguePlayer() => CollectionCopies.List<DialogueLine>();

    /// <summary>Starts a script from its first line; false (and nothing plays) when the book has no such script.</summary>
    public bool Play(DialogueBook book, string script)
    {
        var found = book.Script(script);
        if (found is null)
        {
            return false;
        }

        Book = book;
        lines = found;
        IsFinished = false;
        Index = -1;
        Next();
        return true;
    }

    /// <summary>A tap or a key: completes the line, or goes on to the next.</summary>
    public void Press()
    {
        if (!IsPlaying)
        {
            return;
        }

        if (IsTyping)
        {
            shown = text.Length;
        }
        else
        {
            Next();
        }
    }

    /// <summary>Ends the script at once.</summary>
    public void Stop()
    {
        if (IsPlaying)
        {
            Index = lines.Count;
            Finish();
        }
    }

    public override void OnEnable()
    {
        if (Localization is not null)
        {
            Localization.Refreshed += Reread;
        }
    }

    public override void OnDisable()
    {
        if (Localization is not null)
        {
            Localization.Refreshed -= Reread;
        }
    }

    public override void Update()
    {
        if (IsTyping)
        {
            shown = Math.Min(text.Length, shown + (CharactersPerSecond * Time.DeltaTime));
        }
    }

    private void Next()
    {
        Index++;
        if (Index >= lines.Count)
        {
            Finish();
            return;
        }

        shown = 0;
        text = string.Empty;
        Reread();
        LineStarted?.Invoke(lines[Index]);
    }

    private void Reread()
    {
        if (Current is { } line)
        {
            // A line read to its end stays complete in the new language.
            var complete = text.Length > 0 && shown >= text.Length;
            text = DialogueBook.Localised(line.Text, Language) ?? string.Empty;
            shown = complete ? text.Length : Math.Min(shown, text.Length);
        }
    }

    private void Finish()
    {
        Index = -1;
        if (!IsFinished)
        {
            IsFinished = true;
            Finished?.Invoke();
        }
    }
}
