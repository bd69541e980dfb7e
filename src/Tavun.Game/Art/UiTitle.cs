/*
 * Paints three fixed-size sprites through UiInk.Draw: the game logo, the title backdrop and the
 * frame for advertisements. Each painter works back to front in its own pixel coordinates, so a
 * later call covers an earlier one and the order of statements is part of the picture. Logo takes
 * its letter outlines from Letters, and Background sets the figure from Cub on its rock. Scattered
 * details take their variation from Hash, which gives the same value for the same seed and index,
 * so a rebuild repeats the picture.
 */
using System.Numerics;
using Tavun.Engine.Graphics;
using Tavun.Engine.Graphics.Raster;
using static Tavun.Game.Art.WorldKit;
using Path = Tavun.Engine.Graphics.Raster.Path;

namespace Tavun.Game.Art;

/// <summary>The title screen: the TAVUN lettering, the sunset savanna behind it, and the advertisement frame.</summary>
internal static class UiTitle
{
    /// <summary>
    /// Both ears sit 27 pixels either side of x = 210, the middle of the V that Letters lays out
    /// for Logo, so they must move with the word's origin or size.
    /// </summary>
    private static readonly float[] EarsX = [183, 237];

    public static Sprite Logo() => UiInk.Draw("title.logo", 420, 160, c =>
    {
        // With em 66 the scale is 1.1, so the word runs from x = 32 to 32 + (4 * 66 + 60) * 1.1 =
        // 388.4, centred on about 210, and from y = 30 down to about 121.
        var letters = Letters(V(32, 30), 66, 0.92f);

        // A sunburst mane behind the word.
        var centre = V(210, 82);
        // The count must stay even: long and short radii alternate, and an odd count would put two
        // long points side by side where the ring closes.
        var mane = new Vector2[36];
        for (int k = 0; k < mane.Length; k++)
        {
            float a = k * MathF.Tau / mane.Length;
            float rr = k % 2 == 0 ? 1 : 0.84f;
            mane[k] = centre + V(MathF.Cos(a) * rr * 202, MathF.Sin(a) * rr * 70);
        }

        var manePath = Path.Smooth(mane);
        c.Fill(manePath, Paint.Radial(centre, 170, (0.3f, Rgba.Hex(0xF29A32)), (0.75f, Rgba.Hex(0xD8622A)), (1, Rgba.Hex(0xB0441C))));
        c.Stroke(manePath, 3, UiInk.Ink);
        for (int k = 0; k < 18; k++)
        {
            // The half step puts the rays at 10, 30, 50 degrees and so on, which are the angles of
            // the short mane points.
            float a = (k + 0.5f) * MathF.Tau / 18;
            var dir = V(MathF.Cos(a), MathF.Sin(a));
            c.Stroke(Path.SmoothOpen(centre + V(dir.X * 120, dir.Y * 40), centre + V(dir.X * 160, (dir.Y * 52) + 3), centre + V(dir.X * 182, dir.Y * 60)), 2.5f, Rgba.Hex(0x9A3412), 0.6f);
        }

        c.Stroke(Path.Ellipse(centre, 150, 50), 2, Rgba.Hex(0xFFD27A), 0.5f);

        // Extruded letters: a dark body pushed down, then the gold face with a highlight.
        var word = new Path();
        // One joined path lets the gradient, the clip and the outline treat the five letters as a
        // single shape.
        foreach (var l in letters)
        {
            word.Append(l);
        }

        // The word gets a canvas of its own because OutlineAround follows whatever is painted on a
        // canvas; on c it would take in the mane as well.
        using var layer = new Canvas(c.Width, c.Height);
        layer.PushTransform(c.Transform);
        layer.PushTransform(Matrix3x2.CreateTranslation(0, 8));
        UiInk.Rounded(layer, word, Rgba.Hex(0x8A3A10), 6);
        layer.PopTransform();
        layer.PopTransform();
        // Both transforms are popped by now, so the width has to be multiplied by UiInk.PixelScale
        // here instead of being scaled by the canvas.
        layer.OutlineAround(4 * UiInk.PixelScale, UiInk.Ink);
        c.DrawCanvas(layer, 0, 0);
        using var face = new Canvas(c.Width, c.Height);
        face.PushTransform(c.Transform);
        UiInk.Rounded(face, word, Vertical(30, 126, (0, Rgba.Hex(0xFFF4B0)), (0.45f, Rgba.Hex(0xFFC83A)), (1, Rgba.Hex(0xE8801A))), 6);
        // The clip keeps the pale band, which spans the full 420 pixels from y = 30 to 58, on the
        // letter faces.
        face.PushClip(word);
        face.Fill(Path.Rect(0, 30, 420, 28), Rgba.White.WithAlpha(0.3f));
        face.PopClip();
        face.PopTransform();
        face.OutlineAround(2.5f * UiInk.PixelScale, UiInk.Ink);
        c.DrawCanvas(face, 0, 0);

        // Two round ears on the V make the word a lion.
        foreach (float x in EarsX)
        {
            var ear = V(x, 27);
            c.FillCircle(ear, 11, UiInk.Fur);
            c.FillCircle(ear, 6, Rgba.Hex(0xE0906A));
            c.Stroke(Path.Circle(ear, 11), 3, UiInk.Ink);
        }

        c.Fill(Twinkle(V(355, 36), 11), Rgba.White, 0.95f);
        c.Fill(Twinkle(V(64, 128), 7), Rgba.White, 0.85f);
    });

    public static Sprite Background() => UiInk.Draw("title.bg", 540, 960, c =>
    {
        c.Fill(Path.Rect(0, 0, 540, 960), Vertical(0, 700, (0, Rgba.Hex(0x2A2A6E)), (0.38f, Rgba.Hex(0x8A3E82)), (0.7f, Rgba.Hex(0xF07A48)), (1, Rgba.Hex(0xFFD27A))));
        for (int k = 0; k < 40; k++)
        {
            // Hash lies in -1..1, so stars fall in x 0 to 540 and y 0 to 300. Each property has
            // its own seed; sharing one would tie position to size and brightness.
            var at = V(270 + (270 * Hash(21, k)), 150 + (150 * Hash(22, k)));
            c.FillCircle(at, 0.8f + MathF.Abs(Hash(23, k)), Rgba.White.WithAlpha(0.25f + (0.4f * MathF.Abs(Hash(24, k)))));
        }

        LocationTerrain.Sun(c, V(300, 650), 92, Rgba.Hex(0xFFE48A), 3);

        // Clouds lit from below by the sun.
        foreach (var (at, w) in new[] { (V(110, 380), 190f), (V(430, 460), 160f), (V(240, 540), 240f), (V(500, 300), 120f) })
        {
            var body = new Path();
            for (int k = 0; k < 5; k++)
            {
                // Five circles run from t = -0.5 to 0.5, largest in the middle: for w = 190 the
                // radius is 38 at the centre and 28.5 at the ends.
                float t = (k / 4f) - 0.5f;
                float r = w * (0.2f - (0.1f * MathF.Abs(t)));
                body.Append(Path.Circle(at + V(t * w * 0.8f, -r * 0.4f), r));
            }

            // The clip ends at at.Y, which slices the circles into a flat base; the thin bright
            // ellipse then covers that cut.
            c.PushClip(Path.Rect(at.X - w, at.Y - w, 2 * w, w));
            c.Fill(body, Vertical(at.Y - (w * 0.3f), Rgba.Hex(0x9A4A8A), at.Y, Rgba.Hex(0xFFB070)), 0.9f);
            c.PopClip();
            c.FillEllipse(at, w * 0.42f, 3, 0, Rgba.Hex(0xFFD8A0).WithAlpha(0.8f));
        }

        c.Fill(LocationTerrain.Hills(652, 14, 260, 5, 960, -10, 550), Rgba.Hex(0xB0507A));
        c.Fill(LocationTerrain.Hills(690, 12, 200, 6, 960, -10, 550), Rgba.Hex(0x6E2E5A));
        var ink = Rgba.Hex(0x2A1020);
        // The tufts below call Wave with the same arguments as this ground line, so a change to
        // either must be made to both or the grass leaves the ground.
        c.Fill(Profile(-10, 550, 970, 110, x => 760 + (10 * LocationTerrain.Wave(x / 180, 7))), ink);

        // Pride rock with the young lion looking out over the plain.
        var rock = Path.Smooth(V(-20, 800), V(-20, 640), V(60, 610), V(150, 600), V(210, 618), V(236, 660), V(250, 720), V(240, 800));
        c.Fill(rock, ink);
        c.Stroke(Path.SmoothOpen(V(40, 618), V(150, 602), V(208, 620)), 3, Rgba.Hex(0xFF9A5A), 0.6f);
        // The seat is 4 pixels below the rock's top point at (150, 600), so the two ink shapes
        // overlap without a gap.
        Cub(c, V(150, 604), 66, ink);
        LocationFlora.Acacia(c, V(440, 772), 300, ink, ink, ink, 9);
        for (int k = 0; k < 60; k++)
        {
            float x = k * 9.3f;
            LocationFlora.Tuft(c, V(x, 770 + (8 * LocationTerrain.Wave(x / 180, 7))), 14 + (6 * MathF.Abs(Hash(25, k))), 3, ink, k);
        }

        LocationFauna.Flock(c, V(380, 560), 5, 7, ink.WithAlpha(0.8f), 3);
        c.Fill(Path.Rect(0, 860, 540, 100), Vertical(860, Rgba.Black.WithAlpha(0), 960, Rgba.Black.WithAlpha(0.35f)));
    }, 1f);

    public static Sprite AdFrame() => UiInk.Draw("ad.frame", 540, 960, c =>
    {
        const float Border = 14, Header = 72, Footer = 64;
        // The negative width reverses the direction of the inner rectangle, so it cuts a hole in
        // the frame. The middle stays transparent from y = 72 to 896, between header and footer.
        var frame = Path.RoundRect(2, 2, 536, 956, 26).Append(Path.Rect(Border + 528 - Border, Header, -(528 - (2 * Border)), 960 - Header - Footer));
        c.Fill(frame, Vertical(0, 960, (0, Rgba.Hex(0x8E4E24)), (0.5f, Rgba.Hex(0x6E3A1A)), (1, Rgba.Hex(0x5A2E14))));
        c.Fill(Path.RoundRect(2, 2, 536, Header, 26), Vertical(2, Rgba.Hex(0x2A1408), Header, Rgba.Hex(0x4A2410)));
        c.Fill(Path.Rect(2, 960 - Footer, 536, Footer - 2), Vertical(960 - Footer, Rgba.Hex(0x4A2410), 958, Rgba.Hex(0x2A1408)));
        c.Stroke(Path.Rect(Border, Header, 540 - (2 * Border), 960 - Header - Footer), 3, UiInk.GoldPaint(Header, 960 - Footer));
        c.Stroke(Path.RoundRect(2, 2, 536, 956, 26), 4, UiInk.Ink);
        c.Stroke(Path.RoundRect(7, 7, 526, 946, 22), 1.5f, UiInk.Gold, 0.6f);

        // The AD badge, lettered by hand.
        c.FillRoundRect(22, 18, 64, 36, 10, UiInk.GoldPaint(18, 54));
        c.Stroke(Path.RoundRect(22, 18, 64, 36, 10), 2.5f, UiInk.Ink);
        var a = Path.Polygon(V(34, 46), V(42, 25), V(48, 25), V(56, 46), V(50, 46), V(48.6f, 41), V(41.4f, 41), V(40, 46))
            .Append(Path.Polygon(V(45, 30), V(47.4f, 37), V(42.6f, 37)));
        c.Fill(a, UiInk.Ink);
        // The inner contour sets off downwards while the outer one sets off to the right, so they
        // wind in opposite directions and the bowl of the letter stays open.
        var d = new Path().MoveTo(59, 25).LineTo(65, 25).CubicTo(73, 25, 77, 30, 77, 35.5f).CubicTo(77, 41, 73, 46, 65, 46).LineTo(59, 46).Close()
            .Append(new Path().MoveTo(64.5f, 30).LineTo(64.5f, 41).CubicTo(69.5f, 41, 71.5f, 39, 71.5f, 35.5f).CubicTo(71.5f, 32, 69.5f, 30, 64.5f, 30).Close());
        c.Fill(d, UiInk.Ink);
        foreach (var at in new[] { V(24, 960 - 32), V(516, 960 - 32), V(516, 36) })
        {
            UiInk.GoldBall(c, at, 6);
        }
    }, 1f);

    /// <summary>The letters T, A, V, U, N as paths, each em wide, starting at origin; counters wind the other way.</summary>
    private static List<Path> Letters(Vector2 origin, float em, float squash)
    {
        float s = em / 60f;
        // Letters are designed on a grid 60 wide and 90 high with y pointing down; k is the
        // letter's slot, and slots are 66 apart, which leaves a gap of 6.
        Vector2 P(float x, float y, int k) => origin + V(((k * 66) + x) * s, y * squash * s);
        var t = Path.Polygon(P(0, 0, 0), P(60, 0, 0), P(60, 21, 0), P(40, 21, 0), P(40, 90, 0), P(20, 90, 0), P(20, 21, 0), P(0, 21, 0));
        var a = Path.Polygon(P(19, 0, 1), P(41, 0, 1), P(62, 90, 1), P(41, 90, 1), P(38, 74, 1), P(22, 74, 1), P(19, 90, 1), P(-2, 90, 1))
            .Append(Path.Polygon(P(30, 30, 1), P(35.5f, 56, 1), P(24.5f, 56, 1)));
        var v = Path.Polygon(P(-1, 0, 2), P(21, 0, 2), P(30, 54, 2), P(39, 0, 2), P(61, 0, 2), P(41, 90, 2), P(19, 90, 2));
        var u = new Path().MoveTo(P(0, 0, 3)).LineTo(P(20, 0, 3)).LineTo(P(20, 58, 3));
        for (int k = 1; k <= 12; k++)
        {
            // The angle falls from pi to 0, carrying the inner curve from (20, 58) through its
            // lowest point at (30, 68) to (40, 58).
            float ang = MathF.PI - (k * MathF.PI / 12);
            u.LineTo(P(30 + (10 * MathF.Cos(ang)), 58 + (10 * MathF.Sin(ang)), 3));
        }

        u.LineTo(P(40, 0, 3)).LineTo(P(60, 0, 3)).LineTo(P(60, 58, 3));
        for (int k = 1; k <= 16; k++)
        {
            // The outer curve returns from right to left. Its vertical radius of 32 brings the
            // bottom to 58 + 32 = 90, level with the other letters.
            float ang = k * MathF.PI / 16;
            u.LineTo(P(30 + (30 * MathF.Cos(ang)), 58 + (32 * MathF.Sin(ang)), 3));
        }

        u.Close();
        var n = Path.Polygon(P(0, 0, 4), P(19, 0, 4), P(41, 52, 4), P(41, 0, 4), P(60, 0, 4), P(60, 90, 4), P(41, 90, 4), P(19, 38, 4), P(19, 90, 4), P(0, 90, 4));
        return [t, a, v, u, n];
    }

    /// <summary>A young lion sitting in profile, facing right, as a silhouette on <paramref name="seat"/>, rim-lit by the sunset.</summary>
    private static void Cub(Canvas c, Vector2 seat, float h, Rgba ink)
    {
        // Points are fractions of the height h measured from the seat, with negative y upwards, so
        // the pose scales as a whole; only the two rim strokes keep a fixed width of 2.
        Vector2 F(float x, float y) => seat + V(x * h, y * h);
        var rim = Rgba.Hex(0xFF9A5A);
        c.Stroke(Path.SmoothOpen(F(-0.4f, -0.04f), F(-0.66f, 0.01f), F(-0.82f, -0.06f), F(-0.86f, -0.2f)), h * 0.045f, ink);
        c.FillEllipse(F(-0.86f, -0.23f), h * 0.045f, h * 0.06f, 0.3f, ink);
        c.FillCircle(F(-0.2f, -0.22f), h * 0.25f, ink);
        c.Fill(Path.Smooth(F(-0.36f, -0.36f), F(-0.16f, -0.56f), F(0.06f, -0.66f), F(0.2f, -0.56f), F(0.22f, -0.3f), F(0.24f, 0), F(-0.1f, 0)), ink);
        c.Fill(Path.Smooth(F(0.02f, -0.1f), F(0.3f, -0.06f), F(0.3f, 0.01f), F(0.02f, 0.01f)), ink);
        c.Fill(Path.Star(F(0.14f, -0.8f), 14, h * 0.28f, h * 0.2f, 0.1f), ink);
        c.FillCircle(F(0.2f, -0.8f), h * 0.19f, ink);
        c.FillEllipse(F(0.37f, -0.72f), h * 0.1f, h * 0.075f, 0.2f, ink);
        c.FillCircle(F(0.1f, -0.99f), h * 0.06f, ink);
        c.FillCircle(F(0.26f, -1f), h * 0.05f, ink);
        c.Stroke(Path.SmoothOpen(F(-0.42f, -0.3f), F(-0.2f, -0.5f), F(0.0f, -0.64f)), 2, rim, 0.75f);
        c.Stroke(Path.SmoothOpen(F(0.02f, -0.98f), F(0.2f, -1.04f), F(0.36f, -0.9f), F(0.46f, -0.72f)), 2, rim, 0.85f);
    }
}
