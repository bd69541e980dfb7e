using Tavun.Engine.Graphics;

namespace Tavun.Engine.UI;

/// <summary>A piece of text in one colour (null: the label's own colour).</summary>
public readonly record struct TextRun(string Text, Color? Color);
