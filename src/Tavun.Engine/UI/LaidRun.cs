using Tavun.Engine.Graphics;

namespace Tavun.Engine.UI;

/// <summary>A run placed in a label: offset from the label's top-left in canvas units.</summary>
internal readonly record struct LaidRun(string Text, Color? Color, float X, float Y, float Width);
