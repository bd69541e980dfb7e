using Tavun.Engine.Graphics;

namespace Tavun.Engine.Core;

/// <summary>Immediate-mode drawing for OnGUI; coordinates are playfield pixels, origin top-left.</summary>
public static class Gui
{
    public static GuiPass Pass => Runtime.Current.GuiPass;

    /// <summary>Tint for the draws that follow; reset to white before each component's OnGUI.</summary>
    public static Color Color
    {
        get => Runtime.Current.GuiColor;
        set => Runtime.Current.GuiColor = value;
    }

    public static int ScreenWidth => Runtime.Current.ScreenWidth;

    public static int ScreenHeight => Runtime.Current.ScreenHeight;

    /// <summary>Draws a texture stretched over a rectangle; only the repaint pass draws.</summary>
    public static void DrawTexture(float x, float y, float width, float height, Texture? texture)
    {
        var rt = Runtime.Current;
        if (rt.GuiPass != GuiPass.Repaint)
        {
            return;
        }

        ref var item = ref rt.DrawList.Add();
        item.Tint = rt.GuiColor;
        item.X = x;
        item.Y = y;
        item.Width = width;
        item.Height = height;
        if (texture is null)
        {
            item.Kind = DrawKind.Rect;
            return;
        }

        item.Kind = DrawKind.Sprite;
        item.Texture = texture;
        item.SrcW = texture.Width;
        item.SrcH = texture.Height;
    }
}
