using System.Numerics;

namespace Tavun.Engine.Graphics;

/// <summary>A rectangle of a texture placed in the world: pivot in 0..1 of the rectangle, measured from its bottom-left.</summary>
public sealed class Sprite
{
    public Sprite(string name, Texture texture, int x, int y, int width, int height, Vector2 pivot, float pixelsPerUnit)
    {
        Name = name;
        Texture = texture;
        X = x;
        Y = y;
        Width = width;
        Height = height;
        Pivot = pivot;
        PixelsPerUnit = pixelsPerUnit;
    }

    /// <summary>A sprite covering a whole texture, pivot at its centre.</summary>
    public Sprite(string name, Texture texture, float pixelsPerUnit)
        : this(name, texture, 0, 0, texture.Width, texture.Height, new Vector2(0.5f, 0.5f), pixelsPerUnit)
    {
    }

    public string Name { get; }
    public Texture Texture { get; }

    /// <summary>Source rectangle in texture pixels, y counted from the top row.</summary>
    public int X { get; }
    public int Y { get; }
    public int Width { get; }
    public int Height { get; }
    public Vector2 Pivot { get; }
    public float PixelsPerUnit { get; }

    /// <summary>Size in world units at scale 1.</summary>
    public Vector2 WorldSize => new(Width / PixelsPerUnit, Height / PixelsPerUnit);
}
