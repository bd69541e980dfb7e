/*
 * Paints a lion's face straight onto the caller's canvas from back to front: mane, ears, face,
 * muzzle, eyes, nose and mouth, each covering part of what lies beneath. Offsets are written for a
 * head of radius 30 and multiplied by o, so the whole drawing scales with r. The ink flag drops
 * only the outlines of mane, ears and face; eyes and mouth are inked either way.
 */
using System.Numerics;
using Tavun.Engine.Graphics.Raster;
using static Tavun.Game.Art.WorldKit;
using Path = Tavun.Engine.Graphics.Raster.Path;

namespace Tavun.Game.Art;

/// <summary>The friendly lion face used by the awaken icon, the lion bar and the logo.</summary>
internal static class UiLionHead
{
    /// <summary>Draws a lion head of radius r (mane included) centred on c.</summary>
    public static void Draw(Canvas c, Vector2 at, float r, bool ink = true)
    {
        // At r = 60 this is 2, so an ear written 15 units out sits 30 units from the centre.
        float o = r / 30f;
        var mane = new Vector2[28];
        for (int k = 0; k < mane.Length; k++)
        {
            float a = k * MathF.Tau / mane.Length;
            // Long and short points alternate to make 14 tufts. Keep the count even: with an odd
            // one, two long points would meet where the loop closes.
            float rr = k % 2 == 0 ? r : r * 0.8f;
            mane[k] = at + (rr * V(MathF.Cos(a), MathF.Sin(a) * 0.95f));
        }

        var manePath = Path.Smooth(mane);
        c.Fill(manePath, Paint.Radial(at, r, (0.5f, Rgba.Hex(0xE07A2A)), (1, UiInk.Mane)));
        if (ink)
        {
            c.Stroke(manePath, 2.2f * o, UiInk.Ink);
        }

        foreach (float side in new[] { -1f, 1f })
        {
            var ear = at + (o * V(side * 15, -15));
            c.FillCircle(ear, 6 * o, UiInk.Fur);
            c.FillCircle(ear, 3.2f * o, Rgba.Hex(0xE0906A));
            if (ink)
            {
                c.Stroke(Path.Circle(ear, 6 * o), 1.6f * o, UiInk.Ink);
            }
        }

        var face = Path.Smooth(at + (o * V(0, -19)), at + (o * V(14, -14)), at + (o * V(18, 2)), at + (o * V(10, 16)), at + (o * V(0, 19)), at + (o * V(-10, 16)), at + (o * V(-18, 2)), at + (o * V(-14, -14)));
        c.Fill(face, Paint.Radial(at + (o * V(-4, -6)), 24 * o, Rgba.Hex(0xFFD27A), UiInk.Fur));
        if (ink)
        {
            c.Stroke(face, 1.8f * o, UiInk.Ink);
        }

        c.FillEllipse(at + (o * V(0, 9)), 10 * o, 7.5f * o, 0, Rgba.Hex(0xFFF0D6));
        foreach (float side in new[] { -1f, 1f })
        {
            var eye = at + (o * V(side * 7, -3));
            c.FillEllipse(eye, 2.8f * o, 3.6f * o, 0, UiInk.Ink);
            c.FillCircle(eye + (o * V(-0.8f, -1.3f)), 1.1f * o, Rgba.White);
        }

        c.Fill(Path.Smooth(at + (o * V(-4, 4)), at + (o * V(4, 4)), at + (o * V(0, 9))), Rgba.Hex(0x6A2A18));
        c.Stroke(Path.SmoothOpen(at + (o * V(-5, 12)), at + (o * V(-2.5f, 14)), at + (o * V(0, 11)), at + (o * V(2.5f, 14)), at + (o * V(5, 12))), 1.4f * o, UiInk.Ink);
    }
}
