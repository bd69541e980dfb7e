using System.Numerics;
using Tavun.Engine.Graphics;

namespace Tavun.Game.Scenes;

/// <summary>A transparent pixel for animation states that show nothing; each game has its own.</summary>
internal static class Blank
{
    public static Sprite Sprite => RunState.Of<Pixel>().Sprite;

    private sealed class Pixel
    {
        public Sprite Sprite { get; } = new("blank", new Texture("blank", 1, 1, new byte[4]), 0, 0, 1, 1, new Vector2(0.5f, 0.5f), 100);
    }
}
