using Tavun.Engine.Graphics;

namespace Tavun.Game.Presentation;

/// <summary>The plain black cover the faders use until a scene gives them artwork.</summary>
internal static class FadeTextures
{
    /// <summary>The game's cover, made on first use.</summary>
    public static Texture Black => RunState.Of<Cover>().Black;

    private static Texture MakeBlack()
    {
        const int side = 4;
        var pixels = new byte[side * side * 4];
        for (var i = 3; i < pixels.Length; i += 4)
        {
            pixels[i] = 255;
        }

        return new Texture("fade-black", side, side, pixels);
    }

    private sealed class Cover
    {
        public Texture Black { get; } = MakeBlack();
    }
}
