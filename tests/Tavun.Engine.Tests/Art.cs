using System.Numerics;
using Tavun.Engine.Graphics;

namespace Tavun.Engine.Tests;

internal static class Art
{
    /// <summary>A white square sprite <paramref name="worldSize"/> units wide, pivot at its centre.</summary>
    public static Sprite Square(float worldSize = 1f) =>
        new("square", new Texture("white", 4, 4, Enumerable.Repeat((byte)255, 64).ToArray()), 0, 0, 4, 4, new Vector2(0.5f, 0.5f), 4f / worldSize);
}
