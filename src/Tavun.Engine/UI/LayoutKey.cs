using Tavun.Engine.Graphics;

namespace Tavun.Engine.UI;

/// <summary>What a label's layout depends on.</summary>
internal readonly record struct LayoutKey(string Text, float Size, float Width, TextAlign Align, bool Wrap, float Spacing);
