/*
 * Builds the HUD sprites that UiArt registers by key and caches, so each method runs when its
 * sprite is first asked for. Nearly all of them paint in canvas units inside a UiInk.Draw
 * callback, where later shapes cover earlier ones. The lion bar's frame and fill take the slot's
 * measurements from the constants in UiArt, which keeps them matched. The glow and the paw are
 * composed on a canvas of their own first, so that blurring, erasing and outlining touch nothing
 * else.
 */
using System.Numerics;
using Tavun.Engine.Graphics;
using Tavun.Engine.Graphics.Raster;
using static Tavun.Game.Art.WorldKit;
using Path = Tavun.Engine.Graphics.Raster.Path;

namespace Tavun.Game.Art;

/// <summary>In-game HUD pieces: joystick, lion bar, angaza meter, the ready paw, slider, star and fills.</summary>
internal static class UiHud
{
    public static Sprite JoystickBase() => UiInk.Draw("joystick.bg", 180, 180, c =>
    {
        var centre = V(90, 90);
        c.FillCircle(centre, 86, Paint.Radial(centre, 86, (0, Rgba.Hex(0x1A1030, 0.25f)), (0.85f, Rgba.Hex(0x1A1030, 0.5f)), (1, Rgba.Hex(0x1A1030, 0.55f))));
        c.Stroke(Path.Circle(centre, 85), 4, UiInk.GoldPaint(4, 176), 0.9f);
        c.Stroke(Path.Circle(centre, 80), 1.5f, Rgba.Hex(0x3E1A08), 0.6f);
        c.Stroke(Path.Circle(centre, 50), 1.5f, UiInk.Cream, 0.25f);
        // Four arrowheads, a quarter turn apart. For k = 0 the tip is at (164, 90) and the base 11
        // units further in, 9 to each side, which places the head between the rings at 50 and 80.
        for (int k = 0; k < 4; k++)
        {
            float a = k * MathF.PI / 2;
            var dir = V(MathF.Cos(a), MathF.Sin(a));
            var side = V(-dir.Y, dir.X);
            var tip = centre + (dir * 74);
            c.Fill(Path.Polygon(tip, tip - (dir * 11) + (side * 9), tip - (dir * 11) - (side * 9)), UiInk.Cream.WithAlpha(0.75f));
        }
    });

    public static Sprite JoystickKnob() => UiInk.Draw("joystick.knob", 80, 80, c =>
    {
        // The shadow sits 4 units lower than the ball and ends at 44 + 36 = 80, the very bottom of
        // the sprite; a bigger offset would be cut off.
        c.FillCircle(V(40, 44), 36, Rgba.Black.WithAlpha(0.25f));
        UiInk.GoldBall(c, V(40, 40), 36);
        WorldPickups.PawPrint(c, V(40, 44), 1.05f, UiInk.GoldDark.WithAlpha(0.85f), Rgba.Hex(0xFFF0B0).WithAlpha(0.4f));
    });

    public static Sprite LionBarFrame() => UiInk.Draw("lionbar.frame", UiArt.LionBarWidth, UiArt.LionBarHeight, c =>
    {
        // The radius is an integer division, exact here (20 / 2 = 10). An odd slot height would
        // lose half a unit and no longer give fully round ends.
        var slot = Path.RoundRect(UiArt.LionBarInnerX, UiArt.LionBarInnerY, UiArt.LionBarInnerWidth, UiArt.LionBarInnerHeight, UiArt.LionBarInnerHeight / 2);
        var bar = Path.RoundRect(30, 6, UiArt.LionBarWidth - 32, 36, 18);
        c.Fill(bar, Vertical(6, 42, (0, Rgba.Hex(0xB8743C)), (0.5f, Rgba.Hex(0x955628)), (1, Rgba.Hex(0x6E3A1A))));
        for (int k = 0; k < 4; k++)
        {
            c.Stroke(Path.SmoothOpen(V(40, 10 + (k * 8)), V(160, 12 + (k * 8)), V(290, 10 + (k * 8))), 0.8f, Rgba.Hex(0x5E3216), 0.3f);
        }

        c.Stroke(bar, 2.5f, UiInk.Ink);
        // Cuts wood and grain out of the slot, so it must follow them. It must also precede the
        // gold rim, whose inner half it would otherwise remove.
        c.Erase(slot);
        c.Stroke(slot, 2, UiInk.GoldPaint(UiArt.LionBarInnerY, UiArt.LionBarInnerY + UiArt.LionBarInnerHeight));
        // Two units outside the slot on each side, with the radius raised by the same 2, so the
        // ink line stays parallel to the slot round the corners.
        c.Stroke(Path.RoundRect(UiArt.LionBarInnerX - 2, UiArt.LionBarInnerY - 2, UiArt.LionBarInnerWidth + 4, UiArt.LionBarInnerHeight + 4, (UiArt.LionBarInnerHeight / 2) + 2), 1, UiInk.Ink);
        UiLionHead.Draw(c, V(26, 24), 23);
    });

    public static Sprite LionBarFill() => UiInk.Draw("lionbar.fill", UiArt.LionBarInnerWidth, UiArt.LionBarInnerHeight, c =>
    {
        float w = UiArt.LionBarInnerWidth, h = UiArt.LionBarInnerHeight;
        var body = Path.RoundRect(0, 0, w, h, h / 2);
        c.Fill(body, Vertical(0, h, (0, Rgba.Hex(0xFFEC8A)), (0.45f, Rgba.Hex(0xFFB52E)), (1, Rgba.Hex(0xE06A12))));
        c.PushClip(body);
        // Each stripe leans right by h from bottom to top, so the first starts at -h: its foot
        // spans -20 to -14 and its top 0 to 6. Stripes are 6 wide with gaps of 8, and the clip
        // trims them to the rounded body.
        for (float x = -h; x < w + h; x += 14)
        {
            c.Fill(Path.Polygon(V(x, h), V(x + 6, h), V(x + 6 + h, 0), V(x + h, 0)), Rgba.White.WithAlpha(0.13f));
        }

        c.FillRoundRect(4, 2, w - 8, h * 0.35f, h * 0.17f, Rgba.White.WithAlpha(0.45f));
        c.PopClip();
    });

    /// <summary>
    /// The sprite is 40 units wider and 42 taller than the frame. The bright shape stays at least
    /// 24 units from its edges, which leaves room for the blur to fade.
    /// </summary>
    public static Sprite LionBarGlow() => UiInk.Draw("lionbar.glow", 340, 90, c =>
    {
        using var layer = new Canvas(c.Width, c.Height);
        // A new canvas does not have the scaling of c, so it is handed over; the same unit
        // coordinates then land on the same pixels in both.
        layer.PushTransform(c.Transform);
        layer.FillRoundRect(24, 27, 292, 36, 18, Rgba.Hex(0xFFC840));
        layer.FillRoundRect(40, 37, 260, 16, 8, Rgba.Hex(0xFFF2B0));
        layer.PopTransform();
        // The transform has been popped, so the blur is converted from units with PixelScale.
        layer.BlurAlpha(14 * UiInk.PixelScale);
        c.DrawCanvas(layer, 0, 0);
    });

    /// <summary>
    /// Both states share one size and one cell, so swapping the sprites moves nothing; only
    /// colours, glow and rays differ.
    /// </summary>
    public static Sprite Angaza(bool on) => UiInk.Draw(on ? "angaza.on" : "angaza.off", 26, 34, c =>
    {
        var cell = Path.RoundRect(2, 2, 22, 30, 8);
        c.Fill(cell, Vertical(2, on ? Rgba.Hex(0x5A2010) : Rgba.Hex(0x3A2A24), 32, on ? Rgba.Hex(0x2A0E08) : Rgba.Hex(0x221814)));
        if (on)
        {
            Soft(c, 3 * UiInk.PixelScale, 0.9f, g => g.FillEllipse(V(13, 19), 9, 11, 0, Rgba.Hex(0xFF9A2A)), additive: true);
        }

        UiIcons.Flame(c, V(13, 19), 0.5f, on);
        // The rim goes on last because the lit flame's rays reach 13.5 units from the centre,
        // while the cell's sides are 11 away.
        c.Stroke(cell, 1.8f, on ? UiInk.GoldPaint(2, 32) : Paint.Solid(Rgba.Hex(0x7A6A5A)));
    });

    /// <summary>A paw pressing the screen, pads towards us, with tap ripples spreading from under it.</summary>
    public static Sprite ReadyHand() => UiInk.Draw("ready.hand", 120, 120, c =>
    {
        // Each ripple is wider, thinner and fainter: from 24 by 8 at opacity 0.9 to 50 by 17 at
        // 0.34.
        for (int k = 0; k < 3; k++)
        {
            c.Stroke(Path.Ellipse(V(60, 90), 24 + (k * 13), 8 + (k * 4.5f)), 3.2f - (k * 0.6f), UiInk.Cream, 0.9f - (k * 0.28f));
        }

        // The paw gets its own canvas so that the outline follows its silhouette and not the
        // ripples already on c.
        using var paw = new Canvas(c.Width, c.Height);
        paw.PushTransform(c.Transform);
        // Nested inside the unit transform, so the tilt and its pivot are given in units.
        paw.PushTransform(Matrix3x2.CreateRotation(-0.2f, V(60, 56)));
        var palm = Path.Smooth(V(60, 30), V(84, 38), V(90, 60), V(78, 82), V(60, 88), V(42, 82), V(30, 60), V(36, 38));
        paw.Fill(Path.Rect(44, 0, 32, 40), UiInk.Fur.Darken(0.06f));
        paw.Fill(palm, Paint.Radial(V(52, 44), 52, Rgba.Hex(0xFFD98A), UiInk.Fur));
        var pad = Rgba.Hex(0xE8907A);
        paw.Fill(Path.Smooth(V(60, 56), V(74, 62), V(74, 74), V(60, 76), V(46, 74), V(46, 62)), pad);
        paw.FillEllipse(V(42, 50), 5.5f, 7, -0.4f, pad);
        paw.FillEllipse(V(53, 42), 5.5f, 7, -0.1f, pad);
        paw.FillEllipse(V(67, 42), 5.5f, 7, 0.1f, pad);
        paw.FillEllipse(V(78, 50), 5.5f, 7, 0.4f, pad);
        paw.FillEllipse(V(55, 60), 4, 2, -0.3f, Rgba.White.WithAlpha(0.5f));
        paw.PopTransform();
        paw.PopTransform();
        paw.Erase(Path.Rect(0, 0, 60 * UiInk.PixelScale, 2 * UiInk.PixelScale));
        // Runs after every fill, as it traces the finished shape, and takes its width in pixels
        // because both transforms are popped.
        paw.OutlineAround(2.5f * UiInk.PixelScale, UiInk.Ink);
        c.DrawCanvas(paw, 0, 0);
    });

    public static Sprite SliderTrack() => UiInk.Draw("slider.track", 300, 20, c =>
    {
        var groove = Path.RoundRect(1.5f, 1.5f, 297, 17, 8.5f);
        c.Fill(groove, Vertical(1.5f, Rgba.Hex(0x2A1408, 0.9f), 18.5f, Rgba.Hex(0x5A3418, 0.9f)));
        c.PushClip(groove);
        c.FillRoundRect(2, 2, 296, 6, 3, Rgba.Black.WithAlpha(0.35f));
        c.PopClip();
        // Stroked after the clip is popped; inside it, the outer half of the line would be lost.
        c.Stroke(groove, 2, UiInk.GoldPaint(1, 19));
    });

    public static Sprite SliderKnob() => UiInk.Draw("slider.knob", 44, 44, c =>
    {
        c.FillCircle(V(22, 24), 19, Rgba.Black.WithAlpha(0.25f));
        UiInk.GoldBall(c, V(22, 22), 19);
        WorldPickups.PawPrint(c, V(22, 24), 0.55f, UiInk.GoldDark.WithAlpha(0.85f), Rgba.Transparent);
    });

    public static Sprite Star() => UiInk.Draw("star", 40, 40, c =>
    {
        var star = Path.Star(V(20, 21.5f), 5, 18, 8.5f);
        c.Fill(star, UiInk.GoldPaint(3, 38));
        c.Stroke(star, 2.2f, UiInk.Ink);
        // The highlight keeps nearly the proportions of the big star (2.8 / 6 against 8.5 / 18),
        // so it reads as the same shape.
        c.Fill(Path.Star(V(18, 18), 5, 6, 2.8f), Rgba.White.WithAlpha(0.6f));
    });

    /// <summary>
    /// Needs no painting: 4 x 4 pixels of four bytes make the 64, all 255, so every channel is
    /// full. At 2 pixels per unit it measures 2 x 2 units.
    /// </summary>
    public static Sprite White() => new("white", new Texture("white", 4, 4, [.. Enumerable.Repeat((byte)255, 64)]), 2f);
}
