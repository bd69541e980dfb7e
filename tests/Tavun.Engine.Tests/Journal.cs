namespace Tavun.Engine.Tests;

/// <summary>
/// The hooks seen by probes, in call order, as "object.Hook" or "object.Hook:detail". A class rather than a list so
/// that copies of a probe keep writing into the same journal.
/// </summary>
internal sealed class Journal
{
    private readonly List<string> entries = new();
    private readonly HashSet<string>? only;

    /// <param name="hooks">The hooks worth keeping; none means all.</param>
    public Journal(params string[] hooks)
    {
        only = hooks.Length == 0 ? null : new HashSet<string>(hooks, StringComparer.Ordinal);
    }

    public IReadOnlyList<string> Entries => entries;

    public void Add(string obj, string hook, string? detail = null)
    {
        if (only is null || only.Contains(hook))
        {
            entries.Add(detail is null ? obj + "." + hook : obj + "." + hook + ":" + detail);
        }
    }

    /// <summary>The entries so far, and a fresh start.</summary>
    public string[] Take()
    {
        var all = entries.ToArray();
        entries.Clear();
        return all;
    }
}
