/*
 * Paints panels and buttons of a requested size through UiInk.Draw, which hands each lambda a
 * canvas measured in units. Panel picks one of three painters by style, while Button picks only
 * colours and keeps one shape. Corner radii, insets and borders are a fraction of the size with a
 * ceiling, so small sprites get thinner trim and large ones keep it constant. Painters work from
 * back to front, clip to a rounded shape while adding texture or gloss, and release the clip
 * before inking edges, because half of an outline's width lies outside its path.
 */
using System.Numerics;
using Tavun.Engine.Graphics;
using Tavun.Engine.Graphics.Raster;
using static Tavun.Game.Art.WorldKit;
using Path = Tavun.Engine.Graphics.Raster.Path;

namespace Tavun.Game.Art;

/// <summary>Panels and buttons of any size, drawn in canvas units.</summary>
internal static class UiPanels
{
    /// <summary>
    /// The name carries style and size, so different variants get different names. A style other
    /// than "dark" or "paper" is painted as wood but keeps its own text in the name.
    /// </summary>
    public static Sprite Panel(int w, int h, string style) => UiInk.Draw($"panel.{style}.{w}x{h}", w, h, c =>
    {
        switch (style)
        {
            case "dark":
                Night(c, w, h);
                break;
            case "paper":
                Kanga(c, w, h);
                break;
            default:
                Wood(c, w, h);
                break;
        }
    });

    public static Sprite Button(int w, int h, string style) => UiInk.Draw($"button.{style}.{w}x{h}", w, h, c =>
    {
        // Gold is the fallback for an unlisted style. "grey" also stands for disabled, which dims
        // the highlights and swaps the ink below.
        var (light, mid, dark, lip) = style switch
        {
            "green" => (Rgba.Hex(0xB8F070), Rgba.Hex(0x6CC83A), Rgba.Hex(0x3E9A24), Rgba.Hex(0x2A6A18)),
            "red" => (Rgba.Hex(0xFFA890), Rgba.Hex(0xF05A44), Rgba.Hex(0xC83224), Rgba.Hex(0x8A1C14)),
            "blue" => (Rgba.Hex(0x9ADCFF), Rgba.Hex(0x48A8F0), Rgba.Hex(0x2470C8), Rgba.Hex(0x184C8E)),
            "grey" => (Rgba.Hex(0xDCDCDC), Rgba.Hex(0xB4B4B4), Rgba.Hex(0x8E8E8E), Rgba.Hex(0x666666)),
            _ => (Rgba.Hex(0xFFF0A0), Rgba.Hex(0xFFC83A), Rgba.Hex(0xE8901A), Rgba.Hex(0xA85A0C)),
        };
        bool disabled = style == "grey";
        float r = MathF.Min(h * 0.4f, 22);
        float lipH = MathF.Min(6, h * 0.12f);
        var ink = disabled ? Rgba.Hex(0x4A4A4A) : UiInk.Ink;
        // The face and the lip share this height, the lip set lipH lower. At h = 50, lipH is 6 and
        // body 41: the face spans 1.5 to 42.5 and the lip 7.5 to 48.5, exactly where the outline's
        // path ends.
        float body = h - lipH - 3;
        c.FillRoundRect(1.5f, 1.5f + lipH, w - 3, body, r, lip);
        var face = Path.RoundRect(1.5f, 1.5f, w - 3, body, r);
        c.Fill(face, Vertical(1.5f, body, (0, light), (0.45f, mid), (1, dark)));
        c.PushClip(face);
        // The gloss is inset by 0.6 r on both sides, and the clip keeps it on the face.
        c.FillRoundRect(r * 0.6f, 4, w - (r * 1.2f), body * 0.36f, body * 0.18f, Rgba.White.WithAlpha(disabled ? 0.2f : 0.38f));
        c.PopClip();
        c.Stroke(Path.RoundRect(1.5f, 1.5f, w - 3, h - 3, r), 3, ink);
        c.Stroke(Path.RoundRect(5, 5, w - 10, body - 5, MathF.Max(2, r - 3)), 1.2f, Rgba.White.WithAlpha(disabled ? 0.2f : 0.45f));
    });

    private static void Wood(Canvas c, float w, float h)
    {
        float r = MathF.Min(18, MathF.Min(w, h) * 0.2f);
        var outer = Path.RoundRect(2, 2, w - 4, h - 4, r);
        // The shadow starts lower than the board and ends at h, two units below the board's edge,
        // so only a thin strip shows.
        c.Fill(Path.RoundRect(2, 6, w - 4, h - 6, r), Rgba.Black.WithAlpha(0.25f));
        c.Fill(outer, Vertical(0, h, (0, Rgba.Hex(0xB8743C)), (0.5f, Rgba.Hex(0x9A5A2A)), (1, Rgba.Hex(0x7E4420))));
        c.PushClip(outer);
        // One grain line for each whole 9 units of height: 10 lines at h = 90, none below 9.
        for (int k = 0; k < (int)(h / 9); k++)
        {
            float y = 6 + (k * 9) + (2 * Hash(3, k));
            var grain = new Path().MoveTo(0, y);
            for (float x = 0; x <= w; x += 20)
            {
                // Adding k shifts each line's wave by one radian, so neighbouring lines don't run
                // parallel.
                grain.LineTo(x, y + (2.2f * MathF.Sin((x / 37) + k)));
            }

            c.Stroke(grain, 1.1f, Rgba.Hex(0x5E3216), 0.3f);
        }

        c.PopClip();
        // The inner sheet covers the grain, leaving it visible only in this frame. For a 100 x 100
        // panel the inset is 14, r is 18 and the inner corner radius 18 - 8.4 = 9.6.
        float inset = MathF.Min(14, MathF.Min(w, h) * 0.14f);
        var inner = Path.RoundRect(inset, inset, w - (2 * inset), h - (2 * inset), MathF.Max(4, r - (inset * 0.6f)));
        c.Fill(inner, Vertical(inset, h - inset, (0, Rgba.Hex(0xF8E2B4)), (1, Rgba.Hex(0xE9C48A))));
        c.Stroke(inner, 2.4f, UiInk.GoldPaint(inset, h - inset));
        c.Stroke(Path.RoundRect(inset + 3, inset + 3, w - (2 * inset) - 6, h - (2 * inset) - 6, MathF.Max(3, r - inset)), 1, Rgba.Hex(0xC8924E), 0.5f);
        c.Stroke(outer, 3, UiInk.Ink);
        c.Stroke(Path.RoundRect(4.5f, 4.5f, w - 9, h - 9, MathF.Max(2, r - 2.5f)), 1.2f, Rgba.Hex(0xE8A868), 0.6f);
        foreach (var corner in new[] { V(inset * 0.5f, inset * 0.5f), V(w - (inset * 0.5f), inset * 0.5f), V(inset * 0.5f, h - (inset * 0.5f)), V(w - (inset * 0.5f), h - (inset * 0.5f)) })
        {
            // Each stud moves two units towards the middle on both axes: with an inset of 14, the
            // top left one goes from (7, 7) to (9, 9).
            UiInk.GoldBall(c, corner + V(corner.X < w / 2 ? 2 : -2, corner.Y < h / 2 ? 2 : -2), MathF.Min(4, inset * 0.3f));
        }
    }

    private static void Night(Canvas c, float w, float h)
    {
        float r = MathF.Min(16, MathF.Min(w, h) * 0.2f);
        var outer = Path.RoundRect(1.5f, 1.5f, w - 3, h - 3, r);
        c.Fill(outer, Vertical(0, Rgba.Hex(0x1C2450, 0.84f), h, Rgba.Hex(0x0C1026, 0.9f)));
        c.PushClip(outer);
        // The number of stars follows the area: 300 x 150 gives 50, and under 900 square units
        // there are none.
        for (int k = 0; k < (int)(w * h / 900); k++)
        {
            var at = V((w / 2) + (w / 2 * Hash(5, k)), (h / 2) + (h / 2 * Hash(6, k)));
            // Abs keeps a negative hash from shrinking the dot below 0.6.
            c.FillCircle(at, 0.6f + (0.5f * MathF.Abs(Hash(7, k))), Rgba.White.WithAlpha(0.25f));
        }

        // The sheen fades to nothing at its own lower edge, so no line shows across the panel.
        c.FillRoundRect(0, 0, w, h * 0.45f, r, Vertical(0, Rgba.White.WithAlpha(0.08f), h * 0.45f, Rgba.White.WithAlpha(0)));
        c.PopClip();
        c.Stroke(outer, 2, Rgba.Hex(0x9AB2FF, 0.55f));
        c.Stroke(Path.RoundRect(5, 5, w - 10, h - 10, MathF.Max(2, r - 3.5f)), 1, UiInk.Gold, 0.45f);
    }

    private static void Kanga(Canvas c, float w, float h)
    {
        float r = MathF.Min(10, MathF.Min(w, h) * 0.1f);
        var cloth = Path.RoundRect(2, 2, w - 4, h - 4, r);
        c.Fill(Path.RoundRect(2, 5, w - 4, h - 4, r), Rgba.Black.WithAlpha(0.22f));
        c.Fill(cloth, Rgba.Hex(0xFFF3D8));
        c.PushClip(cloth);

        // The border band: deep red with black edges and a row of yellow diamonds and dots.
        float band = MathF.Min(18, MathF.Min(w, h) * 0.16f);
        var red = Rgba.Hex(0xC4302A);
        // The four strips start at the canvas edge and overlap in the corners; the clip trims them
        // to the cloth's rounded shape.
        c.Fill(Path.Rect(0, 0, w, band), red);
        c.Fill(Path.Rect(0, h - band, w, band), red);
        c.Fill(Path.Rect(0, 0, band, h), red);
        c.Fill(Path.Rect(w - band, 0, band, h), red);
        // With a band of 18 the step is 21.6 and a diamond is 10.8 wide, so gaps equal diamonds. A
        // 200-unit width then takes 8 of them.
        float step = band * 1.2f;
        var yellow = Rgba.Hex(0xFFC83A);
        for (float x = band; x < w - band; x += step)
        {
            c.Fill(Diamond(V(x + (step / 2), band / 2), band * 0.3f), yellow);
            c.Fill(Diamond(V(x + (step / 2), h - (band / 2)), band * 0.3f), yellow);
        }

        for (float y = band; y < h - band; y += step)
        {
            c.Fill(Diamond(V(band / 2, y + (step / 2)), band * 0.3f), yellow);
            c.Fill(Diamond(V(w - (band / 2), y + (step / 2)), band * 0.3f), yellow);
        }

        foreach (var corner in new[] { V(band / 2, band / 2), V(w - (band / 2), band / 2), V(band / 2, h - (band / 2)), V(w - (band / 2), h - (band / 2)) })
        {
            c.FillCircle(corner, band * 0.32f, Rgba.Hex(0x1E1410));
            c.FillCircle(corner, band * 0.16f, yellow);
        }

        // The field: a quiet scatter of small orange leaf motifs.
        var leaf = Rgba.Hex(0xE8802A).WithAlpha(0.18f);
        for (float y = band + 14; y < h - band - 6; y += 24)
        {
            // Every other row shifts by half a column. With a band of 18 the rows start at y 32
            // and 56; y / 24 truncates to 1 and 2, giving shifts of 12 and 0.
            for (float x = band + 14 + ((int)(y / 24) % 2 * 12); x < w - band - 6; x += 24)
            {
                c.FillEllipse(V(x, y), 4, 2, 0.8f, leaf);
            }
        }

        c.PopClip();
        // This line runs along the inner edge of the band and covers the seam between red and
        // cream.
        c.Stroke(Path.RoundRect(band, band, w - (2 * band), h - (2 * band), r * 0.5f), 2, Rgba.Hex(0x1E1410));
        c.Stroke(Path.RoundRect(band * 0.18f, band * 0.18f, w - (band * 0.36f), h - (band * 0.36f), r * 0.8f), 1.2f, Rgba.Hex(0x1E1410), 0.8f);
        c.Stroke(cloth, 2, Rgba.Hex(0x5A1A12));
    }

    private static Path Diamond(Vector2 c, float r) => Path.Polygon(c + V(0, -r), c + V(r, 0), c + V(0, r), c + V(-r, 0));
}
