using System.Numerics;
using Tavun.Engine.Graphics;

namespace Tavun.Game.Scenes;

/// <summary>A transparent pixel for animation states that show nothing.</summary>
internal static class Blank
{
    public static readonly Sprite Sprite = new("blank", new Texture("blank", 1, 1, new byte[4]), 0, 0, 1, 1, new Vector2(0.5f, 0.5f), 100);
}
