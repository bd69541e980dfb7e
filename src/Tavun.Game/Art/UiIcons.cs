/*
 * Draws the icons as actions on a 64-unit canvas, looked up by key in Glyphs. UiArt makes a table
 * entry from each key there, and on first use its entry calls Build, which passes the action to
 * UiInk.Icon. Short glyphs are written in place, longer ones are methods of their own. Shapes are
 * laid down from back to front, so details in ink or red come after the cream they sit on.
 */
using System.Numerics;
using Tavun.Engine.Graphics;
using Tavun.Engine.Graphics.Raster;
using static Tavun.Game.Art.WorldKit;
using Path = Tavun.Engine.Graphics.Raster.Path;

namespace Tavun.Game.Art;

/// <summary>The 64-unit icons: cream glyphs with an ink outline, and a few in full colour.</summary>
internal static class UiIcons
{
    /// <summary>
    /// The glyphs use plain coordinates in this square, with its middle at 32, 32; a new Size would
    /// not rescale them.
    /// </summary>
    public const float Size = 64;

    private static readonly Rgba Cream = UiInk.Cream;
    private static readonly Rgba Red = Rgba.Hex(0xE8483A);

    /// <summary>
    /// Nothing is painted when the table is made, as the actions run only through Build. A key
    /// written twice here silently keeps the later action, and UiArt likewise lets a group it adds
    /// later replace an icon with the same key.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Action<Canvas>> Glyphs = new Dictionary<string, Action<Canvas>>
    {
        ["icon.pause"] = c =>
        {
            c.FillRoundRect(17, 14, 11, 36, 4, Cream);
            c.FillRoundRect(36, 14, 11, 36, 4, Cream);
        },
        ["icon.play"] = c => UiInk.Rounded(c, Path.Polygon(V(23, 15), V(49, 32), V(23, 49)), Cream, 7),
        ["icon.music.on"] = Note,
        ["icon.music.off"] = c =>
        {
            // The note goes first so that the red bar crosses over it.
            Note(c);
            c.Stroke(new Path().MoveTo(12, 12).LineTo(52, 52), 7, Red);
        },
        ["icon.arrow.left"] = c => Arrow(c, -1),
        ["icon.arrow.right"] = c => Arrow(c, 1),
        ["icon.bird"] = Bird,
        ["icon.heart"] = c =>
        {
            var heart = WorldPickups.Heart(V(32, 33), 1.45f);
            c.Fill(heart, Paint.Radial(V(26, 24), 36, (0, Rgba.Hex(0xFF8C9A)), (0.6f, Rgba.Hex(0xEE3552)), (1, Rgba.Hex(0xB5173A))));
            c.FillEllipse(V(21, 23), 6, 3.5f, -0.6f, Rgba.White.WithAlpha(0.85f));
        },
        ["icon.home"] = c =>
        {
            UiInk.Rounded(c, Path.Polygon(V(32, 12), V(54, 31), V(10, 31)), Cream, 5);
            c.FillRoundRect(16, 28, 32, 22, 3, Cream);
            c.FillRoundRect(42, 14, 6, 12, 1.5f, Cream);
            c.FillRoundRect(27, 36, 10, 14, 3, UiInk.Ink);
        },
        ["icon.levels"] = c =>
        {
            for (int k = 0; k < 4; k++)
            {
                // k % 2 is the column and k / 2, in whole numbers, the row: k = 3 lands at 34, 34.
                // Steps of 21 with squares of 17 leave gaps of 4, and the block spans 13 to 51,
                // centred in the icon.
                c.FillRoundRect(13 + (k % 2 * 21), 13 + (k / 2 * 21), 17, 17, 4, Cream);
            }
        },
        ["icon.retry"] = c =>
        {
            // The arc covers 4.9 of the 6.28 radians, from -0.9 to 4.0, and leaves the gap for the
            // arrowhead.
            const float A0 = -0.9f, A1 = A0 + 4.9f, R = 15;
            var centre = V(32, 33);
            c.Stroke(new Path().ArcTo(centre, R, A0, A1), 8, Cream);
            var radial = V(MathF.Cos(A1), MathF.Sin(A1));
            // The radius turned a quarter points the way the angle grows, so the head carries on
            // from the end of the arc and follows it if A0 or R changes.
            var tangent = V(-radial.Y, radial.X);
            var end = centre + (R * radial);
            UiInk.Rounded(c, Path.Polygon(end + (tangent * 10), end + (radial * 10), end - (radial * 10)), Cream, 3);
        },
        ["icon.tilt"] = c =>
        {
            // Only the device is turned, by about 20 degrees round the middle. The transform is
            // popped before the two arcs, which stay level at its left and right.
            c.PushTransform(Matrix3x2.CreateRotation(0.35f, V(32, 32)));
            c.FillRoundRect(22, 12, 20, 40, 5, Cream);
            c.FillRoundRect(25, 16, 14, 28, 2, Rgba.Hex(0x7CC8F0));
            c.FillCircle(V(32, 48), 2, UiInk.Ink);
            c.PopTransform();
            c.Stroke(new Path().ArcTo(V(32, 32), 26, 2.5f, 3.3f), 3.5f, Cream);
            c.Stroke(new Path().ArcTo(V(32, 32), 26, -0.6f, 0.2f), 3.5f, Cream);
        },
        ["icon.joystick"] = c =>
        {
            c.FillEllipse(V(32, 48), 20, 7, 0, Cream);
            c.FillRoundRect(29, 24, 6, 24, 3, Cream);
            c.FillCircle(V(32, 21), 10, Red);
            c.FillEllipse(V(28.5f, 17.5f), 3.5f, 2, -0.5f, Rgba.White.WithAlpha(0.8f));
        },
        ["icon.buttons"] = c =>
        {
            foreach (float side in new[] { -1f, 1f })
            {
                var at = V(32 + (side * 13), 32);
                c.FillCircle(at, 11, Cream);
                // side mirrors the triangle as well as the disc: for -1 the disc is at x = 19,
                // with the point at 14 and the flat side at 22, so both arrows face outwards.
                c.Fill(Path.Polygon(at + V(side * 5, 0), at + V(-side * 3, -5.5f), at + V(-side * 3, 5.5f)), UiInk.Ink);
            }
        },
        ["icon.video"] = c =>
        {
            c.FillRoundRect(9, 17, 36, 30, 6, Cream);
            UiInk.Rounded(c, Path.Polygon(V(45, 28), V(56, 20), V(56, 44), V(45, 36)), Cream, 3);
            c.Fill(Path.Polygon(V(22, 24), V(34, 32), V(22, 40)), UiInk.Ink);
        },
        ["icon.trophy"] = Trophy,
        ["icon.leaderboard"] = c =>
        {
            // The three columns stand on one line at y = 52 (22 + 30, 32 + 20, 38 + 14); changing
            // a height means moving its top by the same amount.
            c.FillRoundRect(25, 22, 14, 30, 2, UiInk.Gold);
            c.FillRoundRect(10, 32, 14, 20, 2, Rgba.Hex(0xD8DCE6));
            c.FillRoundRect(40, 38, 14, 14, 2, Rgba.Hex(0xE0945A));
            c.Fill(Path.Star(V(32, 13), 5, 7, 3), UiInk.GoldLight);
        },
        ["icon.close"] = c =>
        {
            c.Stroke(new Path().MoveTo(18, 18).LineTo(46, 46).MoveTo(46, 18).LineTo(18, 46), 10, Cream);
        },
        ["icon.continue"] = c =>
        {
            UiInk.Rounded(c, Path.Polygon(V(14, 16), V(32, 32), V(14, 48)), Cream, 6);
            UiInk.Rounded(c, Path.Polygon(V(32, 16), V(50, 32), V(32, 48)), Cream, 6);
        },
        ["icon.awaken"] = c => UiLionHead.Draw(c, V(32, 33), 27, ink: false),
        ["icon.angaza"] = c => Flame(c, V(32, 34), 1f, lit: true),
    }.AsReadOnly();

    /// <summary>
    /// The key must be in Glyphs, or the lookup throws KeyNotFoundException.
    /// </summary>
    public static Sprite Build(string key) => UiInk.Icon(key, Size, Glyphs[key]);

    /// <summary>The sun-spirit flame: a tongue of fire inside a ring of short rays.</summary>
    public static void Flame(Canvas c, Vector2 at, float s, bool lit)
    {
        // Unlit, the flame keeps its shape but takes dull browns and loses the rays.
        var outer = lit ? Rgba.Hex(0xF26A1E) : Rgba.Hex(0x6E5A4E);
        var mid = lit ? Rgba.Hex(0xFFB42A) : Rgba.Hex(0x8A7868);
        var core = lit ? Rgba.Hex(0xFFF6C0) : Rgba.Hex(0xA89A8A);
        if (lit)
        {
            // Eight rays, 45 degrees apart, from 20 to 27 units out at scale 1. They go before the
            // flame, whose top reaches 24 and so covers the foot of the upward ray.
            for (int k = 0; k < 8; k++)
            {
                float a = k * MathF.PI / 4;
                var dir = V(MathF.Cos(a), MathF.Sin(a));
                c.Fill(Path.Polygon(at + (dir * 20 * s) + (V(-dir.Y, dir.X) * 3 * s), at + (dir * 27 * s), at + (dir * 20 * s) - (V(-dir.Y, dir.X) * 3 * s)), UiInk.GoldLight);
            }
        }

        var flame = Path.Smooth(at + (s * V(0, -24)), at + (s * V(6, -12)), at + (s * V(14, 0)), at + (s * V(12, 12)), at + (s * V(0, 18)), at + (s * V(-12, 12)), at + (s * V(-14, 0)), at + (s * V(-7, -8)), at + (s * V(-3, -4)));
        // The gradient runs from the top of the shape (-24) to its bottom (18), both scaled by s,
        // and the inner one likewise from -10 to 14; change the outline and these ends together.
        c.Fill(flame, Vertical(at.Y - (24 * s), mid, at.Y + (18 * s), outer));
        var inner = Path.Smooth(at + (s * V(1, -10)), at + (s * V(7, 2)), at + (s * V(5, 11)), at + (s * V(0, 14)), at + (s * V(-5, 11)), at + (s * V(-7, 4)));
        c.Fill(inner, Vertical(at.Y - (10 * s), core, at.Y + (14 * s), mid));
    }

    private static void Note(Canvas c)
    {
        c.FillEllipse(V(20, 45), 8.5f, 6.5f, -0.4f, Cream);
        c.FillEllipse(V(44, 40), 8.5f, 6.5f, -0.4f, Cream);
        c.FillRoundRect(24, 14, 5, 32, 2, Cream);
        c.FillRoundRect(48, 10, 5, 31, 2, Cream);
        c.Fill(Path.Polygon(V(24, 14), V(53, 8), V(53, 17), V(24, 23)), Cream);
    }

    private static void Arrow(Canvas c, float dir)
    {
        // Scaling x by -1 about the middle maps x to 64 - x, so the tip at 54 moves to 10 and one
        // drawing serves both ways. dir should be 1 or -1, since other values would also stretch
        // the arrow.
        c.PushTransform(Matrix3x2.CreateScale(dir, 1, V(32, 32)));
        c.FillRoundRect(11, 26, 26, 12, 4, Cream);
        UiInk.Rounded(c, Path.Polygon(V(32, 12), V(54, 32), V(32, 52)), Cream, 6);
        c.PopTransform();
    }

    private static void Bird(Canvas c)
    {
        // The tail is filled before the body, which hides its root, and the belly, wing, beak and
        // eye go on top.
        var body = Path.Smooth(V(12, 36), V(22, 20), V(38, 16), V(50, 24), V(52, 38), V(40, 50), V(22, 50));
        c.Fill(Path.Polygon(V(14, 36), V(3, 30), V(6, 42)), Rgba.Hex(0x2F8AD8));
        c.Fill(body, Paint.Radial(V(34, 24), 34, Rgba.Hex(0x7CD0FF), Rgba.Hex(0x2F8AD8)));
        c.FillEllipse(V(38, 40), 11, 8, 0.2f, Rgba.Hex(0xFFF2D6));
        c.Fill(Path.Smooth(V(20, 32), V(30, 28), V(36, 36), V(24, 42)), Rgba.Hex(0x1E64B0));
        c.Fill(Path.Polygon(V(50, 26), V(61, 30), V(50, 33)), Rgba.Hex(0xFFA82A));
        c.FillCircle(V(43, 25), 3.4f, UiInk.Ink);
        c.FillCircle(V(42, 23.8f), 1.2f, Rgba.White);
    }

    private static void Trophy(Canvas c)
    {
        // One paint serves the handles and the cup, so their gold agrees where they meet. The
        // handles go first and the cup overlaps their ends; the stem reaches into both cup and
        // foot, leaving no gap.
        var gold = UiInk.GoldPaint(10, 54);
        c.Stroke(Path.SmoothOpen(V(18, 18), V(8, 20), V(10, 30), V(20, 34)), 4.5f, gold);
        c.Stroke(Path.SmoothOpen(V(46, 18), V(56, 20), V(54, 30), V(44, 34)), 4.5f, gold);
        var cup = new Path().MoveTo(16, 12).LineTo(48, 12).CubicTo(48, 30, 42, 38, 32, 40).CubicTo(22, 38, 16, 30, 16, 12).Close();
        c.Fill(cup, gold);
        c.FillRoundRect(28, 38, 8, 8, 1, UiInk.Gold);
        c.FillRoundRect(20, 45, 24, 8, 2, UiInk.GoldDark);
        c.FillEllipse(V(24, 20), 3, 6, 0.2f, Rgba.White.WithAlpha(0.7f));
        c.Fill(Path.Star(V(33, 23), 5, 6, 2.6f), UiInk.GoldLight);
    }
}
