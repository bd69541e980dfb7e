using Tavun.Engine.Graphics;

namespace Tavun.Game.Services;

/// <summary>
/// A screenshot the sharing package took: a small picture to show, where the PNG went, and why it did not when the
/// save failed (then <see cref="Path"/> is null).
/// </summary>
public sealed record Screenshot(Sprite? Picture, string? Path, string? Error);
