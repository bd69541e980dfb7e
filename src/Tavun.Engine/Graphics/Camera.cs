using System.Numerics;
using Tavun.Engine.Core;

namespace Tavun.Engine.Graphics;

/// <summary>
/// An orthographic camera looking down -z. Screen points are playfield pixels counted from the bottom-left, y up;
/// the playfield size comes from the runtime.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>Half the view's height in world units.</summary>
    public float OrthographicSize { get; set; } = 5f;

    public Color Background { get; set; } = Color.Black;

    /// <summary>Added to the position while drawing and converting (camera shake).</summary>
    public Vector3 ShakeOffset { get; set; }

    public static Camera? Main => Runtime.Current.MainCamera;

    public int PixelWidth => Runtime.Current.ScreenWidth;

    public int PixelHeight => Runtime.Current.ScreenHeight;

    public float Aspect => PixelHeight == 0 ? 1 : (float)PixelWidth / PixelHeight;

    public Vector3 ViewPosition => Transform.Position + ShakeOffset;

    public float PixelsPerUnit => OrthographicSize <= 0 ? 1 : PixelHeight / (OrthographicSize * 2f);

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var c = ViewPosition;
        var ppu = PixelsPerUnit;
        return new Vector3(((world.X - c.X) * ppu) + (PixelWidth * 0.5f), ((world.Y - c.Y) * ppu) + (PixelHeight * 0.5f), world.Z - c.Z);
    }

    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var c = ViewPosition;
        var ppu = PixelsPerUnit;
        return new Vector3(((screen.X - (PixelWidth * 0.5f)) / ppu) + c.X, ((screen.Y - (PixelHeight * 0.5f)) / ppu) + c.Y, c.Z + screen.Z);
    }

    /// <summary>The world rectangle the camera shows.</summary>
    public Physics.Aabb ViewBounds
    {
        get
        {
            var c = ViewPosition;
            var h = OrthographicSize;
            var w = h * Aspect;
            return new Physics.Aabb(c.X - w, c.Y - h, c.X + w, c.Y + h);
        }
    }
}
