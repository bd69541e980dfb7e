namespace Tavun.Engine.Packages;

/// <summary>
/// One line of a dialogue: who speaks, the portrait to show (a key the game resolves), an optional stage cue the game
/// acts on when the line starts, and the words by language code.
/// </summary>
public sealed record DialogueLine(string Speaker, string Portrait, string? Cue, IReadOnlyDictionary<string, string> Text);
