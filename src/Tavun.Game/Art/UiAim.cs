/*
 * Draws the dash aim sprite, which UiArt builds under "aim.target", in layers on a 96-unit canvas,
 * each ink shape lying under a smaller bright one so that its edge shows as an outline.
 */
using System.Numerics;
using Tavun.Engine.Graphics;
using Tavun.Engine.Graphics.Raster;
using Path = Tavun.Engine.Graphics.Raster.Path;

namespace Tavun.Game.Art;

/// <summary>The aim of a dash made with keys or a pad: a glowing ring with four sparks and a bright centre.</summary>
internal static class UiAim
{
    public static Sprite Target() => UiInk.Draw("aim.target", 96, 96, c =>
    {
        var centre = new Vector2(48, 48);
        c.FillCircle(centre, 40, Rgba.Hex(0xFFE68A, 0.16f));
        c.Stroke(Path.Circle(centre, 30), 8.5f, UiInk.Ink);
        c.Stroke(Path.Circle(centre, 30), 5, UiInk.GoldPaint(16, 80));
        for (var i = 0; i < 4; i++)
        {
            var a = i * MathF.PI / 2;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            var side = new Vector2(-dir.Y, dir.X);
            var tip = centre + (dir * 22);
            // The point of the spark faces outwards, 44 from the centre; tip is the middle of its
            // flat inner side, 22 out.
            var spark = Path.Polygon(centre + (dir * 44), tip + (side * 6), tip, tip - (side * 6));
            c.FillAndStroke(spark, UiInk.GoldPaint(0, 96), 2.2f, UiInk.Ink);
        }

        c.FillCircle(centre, 7.5f, UiInk.Ink);
        c.FillCircle(centre, 5.5f, Rgba.Hex(0xFFF6E2));
    });
}
