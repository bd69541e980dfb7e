namespace Tavun.Game.Services;

/// <summary>What an opened link points at: the whole address and its path.</summary>
public sealed record LinkContent(string CanonicalUrl, string Path);
