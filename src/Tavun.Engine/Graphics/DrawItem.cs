namespace Tavun.Engine.Graphics;

/// <summary>What the backend draws for one item.</summary>
public enum DrawKind : byte
{
    Sprite,
    Text,
    Rect,
}

/// <summary>Horizontal alignment of a text item inside its box.</summary>
public enum TextAlign : byte
{
    Left,
    Center,
    Right,
}

/// <summary>
/// One entry of the frame's draw list, in playfield pixels with the origin at the top-left and y down.
/// Sprites: the source rectangle is drawn into a box of Width x Height whose pivot (OriginX, OriginY, from the box's
/// top-left) lands on (X, Y), rotated by Rotation degrees clockwise on screen.
/// </summary>
public struct DrawItem
{
    public DrawKind Kind;
    public Material Material;
    public TextAlign Align;
    public bool FlipX;
    public bool FlipY;
    public Texture? Texture;
    public int SrcX;
    public int SrcY;
    public int SrcW;
    public int SrcH;
    public float X;
    public float Y;
    public float Width;
    public float Height;
    public float OriginX;
    public float OriginY;
    public float Rotation;
    public Color Tint;

    /// <summary>Texts: the string, its pixel size and an outline width (0: none).</summary>
    public string? Text;
    public float FontSize;
    public float Outline;
    public Color OutlineColor;

    /// <summary>Fill amount of images (1: whole). Horizontal fill crops the source from the right.</summary>
    public float Fill;
}
