/*
 * Paints round portrait medallions and returns each as a sprite through UiInk.Draw, under a name
 * that tells its variants apart. Tavun, Spirit and Lions take the same path: lay the backdrop,
 * clip to a circle around M, draw the faces, drop the clip, then stroke the rim over the edge.
 * Tavun's head comes from LionHeadPainter, while spirits and lions share Face, whose flags choose
 * between light and fur. Each clip or transform pushed must be popped in reverse order before the
 * rim is drawn.
 */
using System.Numerics;
using Tavun.Engine.Graphics;
using Tavun.Engine.Graphics.Raster;
using Path = Tavun.Engine.Graphics.Raster.Path;

namespace Tavun.Game.Art;

/// <summary>
/// The speakers of the story as round medallions, 150 canvas units across: Tavun in the player's costume, the five
/// ancestor spirits as faces of light, and the sleeping lions under the shadow.
/// </summary>
internal static class PortraitPainter
{
    public const float Size = 150;

    /// <summary>
    /// Centre of the medallion, 2 below the middle of the canvas. The outer ink line of the rim
    /// reaches 72.3 from here, so it ends at y = 149.3, just inside Size.
    /// </summary>
    private static readonly Vector2 M = new(75, 77);

    private static readonly Rgba Fur = Rgba.Hex(0xE7A24A);
    private static readonly Rgba FurLight = Rgba.Hex(0xFFD38A);
    private static readonly Rgba FurShade = Rgba.Hex(0xB06E2A);
    private static readonly Rgba Mane = Rgba.Hex(0x9A4418);
    private static readonly Rgba ManeLight = Rgba.Hex(0xD27A34);
    private static readonly Rgba Shadow = Rgba.Hex(0x5A2E8A);

    /// <summary>
    /// Eyes, mouth and costume are all part of the name, so that no two variants share one.
    /// </summary>
    public static Sprite Tavun(int costume, LionEyes eyes, LionMouth mouth) => UiInk.Draw($"portrait.tavun.{eyes}.{mouth}.{costume}", Size, Size, c =>
    {
        Backdrop(c, Rgba.Hex(0xFFF2C0), Rgba.Hex(0x7FC8E8), Rgba.Hex(0x2E6A9A));
        // The clip edge at 66 falls under the gold band, which covers 64.5 to 71.5, so the cut is
        // hidden.
        c.PushClip(Path.Circle(M, 66));
        var rig = new LionRig { Eyes = eyes, Mouth = mouth, HeadTilt = 0.05f };
        // Scaling comes first and the move second, so the head's own origin lands at (63, 87) and
        // its offsets grow by 1.3 from there.
        c.PushTransform(Matrix3x2.CreateScale(1.3f) * Matrix3x2.CreateTranslation(M.X - 12, M.Y + 10));
        LionHeadPainter.Draw(c, rig, CostumePalette.For(costume), LionArt.IsMale(costume));
        c.PopTransform();
        c.PopClip();
        Rim(c);
    });

    public static Sprite Spirit(SpiritLook look) => UiInk.Draw("portrait." + look.Name.ToLowerInvariant(), Size, Size, c =>
    {
        Backdrop(c, look.Glow.Darken(0.1f), look.Deep.Darken(0.35f), look.Deep.Darken(0.7f));
        c.PushClip(Path.Circle(M, 66));
        for (int i = 0; i < 14; i++)
        {
            // The radius term alternates between 0 and 17, so the stars fall on two rings, at 30
            // and 47, while steps of 2.4 radians scatter them around. Face comes afterwards and
            // covers those behind it.
            var q = M + ArtKit.Polar(i * 2.4f, 30 + ((i * 17) % 34));
            c.Fill(Path.Star(q, 4, 2.5f + (i % 3), 0.7f), Paint.Solid(look.Core.WithAlpha(0.6f)));
        }

        Face(c, look.Core, look.Glow, look.Deep, look.Mane, look.Elder, sleeping: false, glow: true);
        c.PopClip();
        Rim(c);
    });

    public static Sprite Lions(bool awake) => UiInk.Draw(awake ? "portrait.lions.awake" : "portrait.lions", Size, Size, c =>
    {
        if (awake)
        {
            Backdrop(c, Rgba.Hex(0xFFF0B0), Rgba.Hex(0xF4A040), Rgba.Hex(0xA4481A));
        }
        else
        {
            Backdrop(c, Rgba.Hex(0x6A5AA8), Rgba.Hex(0x33245E), Rgba.Hex(0x120A26));
        }

        c.PushClip(Path.Circle(M, 66));
        // The back lion shrinks about M and then moves up and left, which puts its face centre at
        // about (51, 62).
        c.PushTransform(Matrix3x2.CreateScale(0.66f, 0.66f, M) * Matrix3x2.CreateTranslation(-24, -22));
        Face(c, FurLight.Darken(0.15f), Fur.Darken(0.15f), FurShade.Darken(0.2f), mane: false, elder: false, sleeping: !awake, glow: false);
        c.PopTransform();
        // The front lion keeps full size with its face centre at (85, 95). It is drawn second so
        // that it overlaps the other.
        c.PushTransform(Matrix3x2.CreateTranslation(10, 8));
        Face(c, FurLight, Fur, FurShade, mane: true, elder: false, sleeping: !awake, glow: false);
        c.PopTransform();
        // The waking picture ends here and must do its own PopClip and Rim; whatever is added
        // below shows only over the sleepers.
        if (awake)
        {
            c.PopClip();
            Rim(c);
            return;
        }

        // The shadow that keeps them asleep, curling up from below.
        for (int i = 0; i < 6; i++)
        {
            var b = new Vector2(14 + (i * 24), 150);
            // Lengths cycle through 26, 36 and 46. The direction is normalised because Flame
            // multiplies it by the length, and the clip still in force keeps the shadow inside the
            // medallion.
            SpiritPainter.Flame(c, b, Vector2.Normalize(new Vector2(MathF.Sin(i * 1.7f) * 0.3f, -1)), 26 + ((i % 3) * 10), 16, MathF.Sin(i) * 8, Shadow.WithAlpha(0.85f), Shadow.WithAlpha(0));
        }

        var z = Paint.Solid(Rgba.Hex(0xE8E0FF));
        // Each entry is x, y and half-size of a Z; the second is higher and smaller, as if
        // drifting off.
        foreach (var (x, y, s) in new[] { (112f, 38f, 6f), (122f, 24f, 4.5f) })
        {
            var p = new Vector2(x, y);
            var glyph = new Path().MoveTo(p + new Vector2(-s, -s)).LineTo(p + new Vector2(s, -s)).LineTo(p + new Vector2(-s, s)).LineTo(p + new Vector2(s, s));
            c.Stroke(glyph, 2.2f, z);
        }

        c.PopClip();
        Rim(c);
    });

    private static void Backdrop(Canvas c, Rgba light, Rgba mid, Rgba dark)
    {
        c.FillCircle(M + new Vector2(0, 3), 72, Paint.Solid(Rgba.Black.WithAlpha(0.35f)));
        // The highlight sits 20 above M. The bottom of the disc is then 70 + 20 = 90 away, exactly
        // where the gradient reaches dark, while the top, 50 away, is near mid.
        c.FillCircle(M, 70, Paint.Radial(M + new Vector2(0, -20), 90, (0, light), (0.55f, mid), (1, dark)));
    }

    private static void Rim(Canvas c)
    {
        // A band 7 wide on radius 68 spans 64.5 to 71.5, and the two ink lines below sit on those
        // edges. Change one radius and the others must follow.
        c.Stroke(Path.Circle(M, 68), 7, UiInk.GoldPaint(M.Y - 70, M.Y + 70));
        c.Stroke(Path.Circle(M, 71.5f), 1.6f, Paint.Solid(UiInk.Ink));
        c.Stroke(Path.Circle(M, 64.5f), 1.4f, Paint.Solid(UiInk.Ink.WithAlpha(0.7f)));
        c.Stroke(new Path().ArcTo(M, 68, -2.6f, -1.8f), 2, Paint.Solid(Rgba.White.WithAlpha(0.7f)));
    }

    /// <summary>A big cat's face seen from the front, centred a little below the middle of the medallion.</summary>
    private static void Face(Canvas c, Rgba light, Rgba mid, Rgba deep, bool mane, bool elder, bool sleeping, bool glow)
    {
        // Every feature is an offset from h, so the callers place a whole face by moving the
        // canvas.
        Vector2 h = M + new Vector2(0, 10);
        if (glow)
        {
            c.FillCircle(h, 70, Paint.Radial(h, 70, mid.WithAlpha(0.55f), mid.WithAlpha(0)));
        }

        if (mane)
        {
            var ruff = ArtKit.Tufts(h + new Vector2(0, 2), 16, elder ? 66 : 60, elder ? 48 : 44, 0.1f, 3, seed: 5);
            var manePaint = glow
                ? Paint.Radial(h, 66, (0.4f, light), (0.7f, mid), (1, deep))
                : Paint.Radial(h, 64, (0.5f, ManeLight), (1, Mane));
            // Stroked before it is filled, so the fill hides the inner half and only the outer 1.5
            // shows as an outline.
            c.Stroke(ruff, 3, Paint.Solid(glow ? light.WithAlpha(0.9f) : UiInk.Ink));
            c.Fill(ruff, manePaint);
            if (glow)
            {
                for (int i = 0; i < 9; i++)
                {
                    // Nine flames spread over the top from -pi + 0.2 to -0.2, with i = 4 straight
                    // up; none grow beside the chin.
                    float a = -MathF.PI + 0.2f + (i * (MathF.PI - 0.4f) / 8);
                    var b = h + ArtKit.Polar(a, 50);
                    // Adding an upward pull before normalising bends the side flames: the first,
                    // almost level on its own, rises at about 45 degrees.
                    SpiritPainter.Flame(c, b, Vector2.Normalize(ArtKit.Polar(a, 1) + new Vector2(0, -0.8f)), 22 + ((i % 3) * 6), 7, MathF.Sin(i * 1.3f) * 4, mid.WithAlpha(0.9f), light.WithAlpha(0));
                }
            }
        }

        var line = Paint.Solid(glow ? light : UiInk.Ink);
        float lw = glow ? 2.6f : 2.2f;
        foreach (float side in new[] { -1f, 1f })
        {
            var ear = h + new Vector2(side * (mane ? 33 : 36), mane ? -36 : -34);
            // Maned cats get round ears, the others pointed ones with tips 2 nearer the middle.
            // They are drawn before the head so that it covers their roots.
            var earPath = mane ? Path.Circle(ear, 13) : Path.Smooth(ear + new Vector2(-10, 6), ear + new Vector2(side * -2, -12), ear + new Vector2(10, 6));
            // Doubled because the following fill covers the inner half of the stroke, leaving a
            // line lw wide.
            c.Stroke(earPath, lw * 2, line);
            c.Fill(earPath, Paint.Solid(glow ? mid : Fur));
            c.FillCircle(ear + new Vector2(0, 2), 7, Paint.Solid(glow ? light.WithAlpha(0.7f) : Rgba.Hex(0xD88060)));
        }

        // The outline mirrors about h.X, so a point moved on one side needs its partner moved too.
        var head = Path.Smooth(h + new Vector2(0, -44), h + new Vector2(34, -36), h + new Vector2(46, -6), h + new Vector2(40, 22), h + new Vector2(20, 42), h + new Vector2(0, 46), h + new Vector2(-20, 42), h + new Vector2(-40, 22), h + new Vector2(-46, -6), h + new Vector2(-34, -36));
        c.Stroke(head, lw * 2, line);
        c.Fill(head, glow
            ? Paint.Radial(h + new Vector2(0, -10), 60, (0, light), (0.6f, mid), (1, deep))
            : Paint.Radial(h + new Vector2(0, -12), 60, (0, FurLight), (0.6f, Fur), (1, FurShade)));
        ArtKit.Glaze(c, head, h + new Vector2(-14, -28), 22, Rgba.White, 0.35f);

        // Forehead mark: the ancestors carry a flame, the sleepers a frown of dark.
        if (glow)
        {
            var mark = Path.Smooth(h + new Vector2(0, -38), h + new Vector2(6, -26), h + new Vector2(0, -16), h + new Vector2(-6, -26));
            c.Fill(mark, Paint.Solid(Rgba.White.WithAlpha(0.85f)));
        }

        foreach (float side in new[] { -1f, 1f })
        {
            c.FillEllipse(h + new Vector2(side * 14, 20), 17, 13, 0, Paint.Solid(glow ? light : Rgba.Hex(0xFFEFD0)));
        }

        var nose = Path.Smooth(h + new Vector2(-9, 4), h + new Vector2(9, 4), h + new Vector2(0, 15));
        c.Fill(nose, Paint.Solid(glow ? deep : Rgba.Hex(0x5E2A1A)));
        // Two separate strokes in one path: a short line down from the nose, then a curve whose
        // middle, at 21, is higher than its ends at 25.
        var mouth = new Path().MoveTo(h + new Vector2(0, 15)).LineTo(h + new Vector2(0, 21))
            .MoveTo(h + new Vector2(-11, 25)).QuadTo(h + new Vector2(-5, 28), h + new Vector2(0, 21)).QuadTo(h + new Vector2(5, 28), h + new Vector2(11, 25));
        c.Stroke(mouth, 2, Paint.Solid(glow ? deep : UiInk.Ink));
        foreach (float side in new[] { -1f, 1f })
        {
            for (int i = 0; i < 3; i++)
            {
                c.FillCircle(h + new Vector2(side * (10 + (i * 5)), 18 + ((i % 2) * 4)), 1.1f, Paint.Solid(glow ? deep : UiInk.Ink));
            }

            Vector2 eye = h + new Vector2(side * 19, -8);
            if (sleeping)
            {
                // The control point lies below both ends, so the closed lid sags downwards.
                c.Stroke(new Path().MoveTo(eye + new Vector2(-8, -1)).QuadTo(eye + new Vector2(0, 5), eye + new Vector2(8, -1)), 2.6f, Paint.Solid(UiInk.Ink));
            }
            else
            {
                c.FillCircle(eye, 11, Paint.Radial(eye, 11, Rgba.White.WithAlpha(0.8f), light.WithAlpha(0)));
                // Multiplying x by side mirrors the eye, so the outer corner is 3 higher than the
                // inner on both.
                var almond = Path.Smooth(eye + new Vector2(-9 * side, 1), eye + new Vector2(0, -5), eye + new Vector2(9 * side, -2), eye + new Vector2(1 * side, 4));
                c.Fill(almond, Paint.Solid(Rgba.White));
                c.FillEllipse(eye + new Vector2(1 * side, -0.5f), 2.2f, 3.8f, 0, Paint.Solid(deep.WithAlpha(0.8f)));
            }

            if (elder)
            {
                c.Stroke(new Path().MoveTo(eye + new Vector2(-9, -10)).QuadTo(eye + new Vector2(0, -14), eye + new Vector2(9, -10)), 2.4f, Paint.Solid(Rgba.White.WithAlpha(0.9f)));
            }
        }

        if (elder)
        {
            // Drawn last to lie over the chin, which ends at 46. The tip at 64 passes the
            // medallion clip and is cut off there.
            var beard = Path.Smooth(h + new Vector2(-16, 34), h + new Vector2(16, 34), h + new Vector2(8, 58), h + new Vector2(0, 64), h + new Vector2(-8, 58));
            c.Fill(beard, Paint.Linear(h + new Vector2(0, 34), Rgba.White.WithAlpha(0.95f), h + new Vector2(0, 64), light.WithAlpha(0.4f)));
        }
    }
}
