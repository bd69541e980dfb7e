using System.Numerics;
using Tavun.Engine.Graphics.Raster;
using static Tavun.Game.Art.WorldKit;
using Path = Tavun.Engine.Graphics.Raster.Path;

namespace Tavun.Game.Art;

/// <summary>
/// The program's own icon (window, desktop menu): the lion head of the HUD on a rounded tile of evening sky with a
/// cloud, drawn at any size so every size is sharp.
/// </summary>
public static class AppIcon
{
    /// <summary>Straight-alpha RGBA8 pixels, rows top to bottom, of a square icon <paramref name="size"/> pixels wide.</summary>
    public static byte[] Paint(int size)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(size, 16);
        using var c = new Canvas(size, size);
        float s = size / 64f;
        c.PushTransform(Matrix3x2.CreateScale(s));
        var tile = Path.RoundRect(2, 2, 60, 60, 14);
        c.Fill(tile, Vertical(2, 62, (0, Rgba.Hex(0x2E5FA8)), (0.55f, Rgba.Hex(0x7FA6D8)), (1, Rgba.Hex(0xF3B46A))));
        c.PushClip(tile);
        c.FillCircle(V(16, 17), 7, Rgba.Hex(0xFFF1C2));
        foreach (var (x, y, r) in new[] { (8f, 60f, 11f), (22f, 56f, 12f), (38f, 58f, 13f), (54f, 56f, 11f), (30f, 66f, 14f) })
        {
            c.FillCircle(V(x, y), r, Rgba.Hex(0xFFF8EE));
        }

        c.PopClip();
        c.Stroke(tile, 2.4f, UiInk.Ink);
        UiLionHead.Draw(c, V(33, 30), 22);
        c.PopTransform();
        return c.Pixels;
    }
}
