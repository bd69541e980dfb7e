/*
 * Holds two tables of drawings that are filled once, when the type is initialised, and painted
 * only when a sprite is asked for. Glyphs holds bare 64-unit shapes that Build passes to
 * UiInk.Icon, which outlines and shadows them. Sprites holds ready factories that call UiInk.Draw
 * with their own sizes, so those drawings add whatever ink they need themselves. BuildSprites
 * fills that second table from fixed entries, the costume codes and the list from Flags. Drawing
 * delegates can run later and on another thread, so they should touch little beyond the canvas
 * they are given.
 */
using System.Numerics;
using Tavun.Engine.Graphics;
using Tavun.Engine.Graphics.Raster;
using static Tavun.Game.Art.WorldKit;
using Path = Tavun.Engine.Graphics.Raster.Path;

namespace Tavun.Game.Art;

/// <summary>
/// The icons of the main menu, options and social screens, in the skin's cream-and-ink style, plus the costume
/// swatches, lock badge, selection marker and flags of the character and language choices.
/// </summary>
internal static class UiScreenIcons
{
    private static readonly Rgba Cream = UiInk.Cream;
    private static readonly Rgba Ink = UiInk.Ink;

    public static readonly IReadOnlyDictionary<string, Action<Canvas>> Glyphs = new Dictionary<string, Action<Canvas>>
    {
        ["icon.gear"] = Gear,
        ["icon.share"] = c =>
        {
            var a = V(19, 32);
            var b = V(45, 17);
            var d = V(45, 47);
            // Both arms start at the left node, hence the second MoveTo; the discs that follow
            // cover the line ends and the joint.
            c.Stroke(new Path().MoveTo(a.X, a.Y).LineTo(b.X, b.Y).MoveTo(a.X, a.Y).LineTo(d.X, d.Y), 5, Cream);
            foreach (var p in new[] { a, b, d })
            {
                c.FillCircle(p, 8.5f, Cream);
            }
        },
        ["icon.star"] = c => c.Fill(Path.Star(V(32, 34), 5, 27, 12), UiInk.GoldPaint(6, 58)),
        ["icon.quit"] = c =>
        {
            // The two angles sit 0.75 radian either side of straight up (-π/2 and 3π/2 are the
            // same direction), which leaves a 1.5 radian gap at the top for the bar.
            c.Stroke(new Path().ArcTo(V(32, 35), 19, -MathF.PI / 2 + 0.75f, (MathF.PI * 1.5f) - 0.75f), 7, Cream);
            c.FillRoundRect(28.5f, 8, 7, 27, 3.5f, Cream);
        },
        ["icon.facebook"] = c =>
        {
            c.FillRoundRect(8, 8, 48, 48, 11, Vertical(8, Rgba.Hex(0x4E74C8), 56, Rgba.Hex(0x2D4C96)));
            // The letter's stem runs down to y = 56, the tile's own bottom edge (8 + 48), so it
            // meets the edge with no gap.
            var f = new Path().MoveTo(36, 56).LineTo(36, 36).LineTo(43, 36).LineTo(44.5f, 28.5f).LineTo(36, 28.5f).LineTo(36, 23.5f)
                .CubicTo(36, 21, 37.2f, 19.8f, 40, 19.8f).LineTo(44.8f, 19.8f).LineTo(44.8f, 13).CubicTo(43.3f, 12.8f, 41.2f, 12.6f, 38.6f, 12.6f)
                .CubicTo(32.4f, 12.6f, 28.2f, 16.4f, 28.2f, 23.2f).LineTo(28.2f, 28.5f).LineTo(21.4f, 28.5f).LineTo(21.4f, 36).LineTo(28.2f, 36)
                .LineTo(28.2f, 56).Close();
            c.Fill(f, Rgba.White);
        },
        ["icon.twitter"] = c =>
        {
            c.FillCircle(V(32, 32), 25, Vertical(7, Rgba.Hex(0x6FC8F8), 57, Rgba.Hex(0x2A9BE0)));
            var bird = Path.Smooth(V(17, 40), V(25, 43), V(35, 41), V(43, 32), V(45, 24), V(49, 21), V(45, 21), V(41, 19), V(35, 21),
                V(33, 27), V(25, 25), V(18, 21), V(20, 29), V(19, 31), V(24, 35), V(20, 37));
            c.Fill(bird, Rgba.White);
        },
        ["icon.instagram"] = c =>
        {
            c.FillRoundRect(8, 8, 48, 48, 13, Paint.Linear(V(8, 56), V(56, 8), (0, Rgba.Hex(0xF7B03C)), (0.45f, Rgba.Hex(0xE3405E)), (1, Rgba.Hex(0x8A3AB9))));
            c.Stroke(Path.RoundRect(16, 16, 32, 32, 9), 4.5f, Rgba.White);
            c.Stroke(Path.Circle(V(32, 32), 7.5f), 4.5f, Rgba.White);
            c.FillCircle(V(41.5f, 22.5f), 2.6f, Rgba.White);
        },
        ["icon.info"] = c =>
        {
            c.FillCircle(V(32, 32), 24, Cream);
            c.FillCircle(V(32, 19), 4.6f, Ink);
            c.FillRoundRect(28, 27, 8, 21, 3, Ink);
        },
        ["icon.credits"] = c =>
        {
            c.FillRoundRect(14, 10, 36, 44, 4, Cream);
            c.FillEllipse(V(32, 10), 20, 4.5f, 0, Rgba.Hex(0xE8D2A8));
            c.FillEllipse(V(32, 54), 20, 4.5f, 0, Rgba.Hex(0xE8D2A8));
            for (var k = 0; k < 4; k++)
            {
                // Lines fall at y = 19, 27, 35 and 43; the last is 14 wide instead of 24, like the
                // end of a paragraph.
                c.FillRoundRect(20, 19 + (k * 8), k == 3 ? 14 : 24, 3.2f, 1.6f, Ink);
            }
        },
        ["icon.person"] = c =>
        {
            c.FillCircle(V(32, 22), 11, Cream);
            c.Fill(new Path().MoveTo(12, 55).CubicTo(12, 40, 20, 35, 32, 35).CubicTo(44, 35, 52, 40, 52, 55).Close(), Cream);
        },
        ["icon.logout"] = c =>
        {
            c.Stroke(new Path().MoveTo(30, 12).LineTo(14, 12).LineTo(14, 52).LineTo(30, 52), 6, Cream);
            c.FillRoundRect(24, 29, 22, 7, 3, Cream);
            // The stroke of 4 in the same paint rounds the corners and grows the head by 2 units
            // on each side. The shaft ends at x = 46, inside the head that starts at 42, and both
            // are centred on y = 32.5.
            UiInk.Rounded(c, Path.Polygon(V(42, 20), V(55, 32.5f), V(42, 45)), Cream, 4);
        },
        ["icon.medal"] = c =>
        {
            c.Fill(Path.Polygon(V(18, 6), V(30, 6), V(36, 28), V(26, 30)), Rgba.Hex(0xE8483A));
            // Mirror image of the first ribbon about x = 32 (18 becomes 46, 36 becomes 28). The
            // disc comes next because it has to hide the lower ends of both.
            c.Fill(Path.Polygon(V(46, 6), V(34, 6), V(28, 28), V(38, 30)), Rgba.Hex(0x3E8AE0));
            c.FillCircle(V(32, 40), 16, UiInk.GoldPaint(24, 56));
            c.Fill(Path.Star(V(32, 40), 5, 9, 4), UiInk.GoldLight);
        },
        ["icon.kiosk"] = c =>
        {
            c.FillRoundRect(14, 30, 36, 24, 2, Rgba.Hex(0xC8803C));
            c.FillRoundRect(10, 48, 44, 8, 2, Rgba.Hex(0x8A4E22));
            for (var k = 0; k < 5; k++)
            {
                // Five stripes of 9.6 fill x = 8 to 56. Each ends in a curve that dips to about y
                // = 29.75, just above the counter at 30.
                var x = 8 + (k * 9.6f);
                c.Fill(new Path().MoveTo(x, 16).LineTo(x + 9.6f, 16).LineTo(x + 9.6f, 26).CubicTo(x + 9.6f, 31, x, 31, x, 26).Close(), k % 2 == 0 ? Rgba.Hex(0xE8483A) : Cream);
            }

            // Painted after the stripes so that its lower edge at y = 17 covers their tops at 16.
            c.Fill(Path.Polygon(V(6, 17), V(14, 8), V(50, 8), V(58, 17)), Rgba.Hex(0xF5B335));
            c.FillCircle(V(26, 40), 5, Rgba.Hex(0x7CC84A));
            c.FillCircle(V(38, 41), 4.5f, Rgba.Hex(0xF5B335));
        },
        ["icon.camera"] = c =>
        {
            c.FillRoundRect(8, 20, 48, 32, 7, Cream);
            c.FillRoundRect(22, 13, 20, 10, 3, Cream);
            c.FillCircle(V(32, 36), 11, Ink);
            c.FillCircle(V(32, 36), 6.5f, Rgba.Hex(0x7CC8F0));
            c.FillCircle(V(47, 27), 2.5f, Ink);
        },
        ["icon.gamepad"] = c =>
        {
            c.Fill(new Path().MoveTo(14, 22).LineTo(50, 22).CubicTo(60, 22, 62, 48, 54, 50).CubicTo(48, 52, 44, 42, 40, 42).LineTo(24, 42)
                .CubicTo(20, 42, 16, 52, 10, 50).CubicTo(2, 48, 4, 22, 14, 22).Close(), Cream);
            // The two bars of the cross share the centre (21, 31), so moving one means moving the
            // other.
            c.FillRoundRect(15, 29, 12, 4, 1.5f, Ink);
            c.FillRoundRect(19, 25, 4, 12, 1.5f, Ink);
            c.FillCircle(V(44, 28.5f), 3, Rgba.Hex(0xE8483A));
            c.FillCircle(V(49.5f, 34), 3, Rgba.Hex(0x3E8AE0));
        },
        ["icon.scores"] = c =>
        {
            // The three bars differ in height but share a base at y = 54 (34 + 20, 22 + 32, 28 +
            // 26). The star above the middle one ends at y = 20, 2 units clear of it.
            c.FillRoundRect(10, 34, 12, 20, 2, Cream);
            c.FillRoundRect(26, 22, 12, 32, 2, Cream);
            c.FillRoundRect(42, 28, 12, 26, 2, Cream);
            c.Fill(Path.Star(V(32, 12), 5, 8, 3.5f), UiInk.GoldLight);
        },
        ["icon.wipe"] = c =>
        {
            c.FillRoundRect(16, 20, 32, 36, 4, Cream);
            c.FillRoundRect(11, 12, 42, 7, 3, Cream);
            c.FillRoundRect(26, 6, 12, 7, 2, Cream);
            for (var k = 0; k < 3; k++)
            {
                c.FillRoundRect(22.5f + (k * 8), 26, 3.5f, 24, 1.7f, Ink);
            }
        },
        ["badge.lock"] = c =>
        {
            c.Stroke(Path.SmoothOpen(V(21, 30), V(21, 15), V(32, 10), V(43, 15), V(43, 30)), 7, Rgba.Hex(0xD8DCE6));
            // Covers the shackle's ends, which reach y = 30, so it has to follow the stroke.
            c.FillRoundRect(13, 28, 38, 28, 6, UiInk.GoldPaint(28, 56));
            c.FillCircle(V(32, 39), 4.5f, Ink);
            c.FillRoundRect(30, 40, 4, 9, 1.5f, Ink);
        },
    }.AsReadOnly();

    /// <summary>Sprites that are not 64-unit icons: swatches, rings, the figure marker and the flags.</summary>
    public static readonly IReadOnlyDictionary<string, Func<Sprite>> Sprites = BuildSprites().AsReadOnly();

    /// <summary>
    /// Serves the keys of Glyphs only; a swatch or flag key throws KeyNotFoundException here and
    /// must be looked up in Sprites.
    /// </summary>
    public static Sprite Build(string key) => UiInk.Icon(key, UiIcons.Size, Glyphs[key]);

    /// <summary>
    /// Runs from the initialiser of Sprites and stores factories without painting anything. Each
    /// factory makes a new sprite every time it is called.
    /// </summary>
    private static Dictionary<string, Func<Sprite>> BuildSprites()
    {
        // Blur is given in pixels, so the marker reads PixelScale inside its delegate, while Draw
        // has it set for the current painting. Read while the table is being built, it would just
        // give the default Scale.
        var table = new Dictionary<string, Func<Sprite>>
        {
            ["swatch.ring"] = () => UiInk.Draw("swatch.ring", 72, 72, c =>
            {
                c.Stroke(Path.Circle(V(36, 36), 32), 5, UiInk.GoldLight);
                // The gold ring spans radii 29.5 to 34.5; this line straddles its outer edge and
                // ends at 35.25, inside the 36 available.
                c.Stroke(Path.Circle(V(36, 36), 34.5f), 1.5f, Ink);
            }),
            ["figure.marker"] = () => UiInk.Draw("figure.marker", 200, 60, c =>
                Soft(c, 4 * UiInk.PixelScale, 1, s => s.FillEllipse(V(100, 30), 80, 16, 0, Rgba.Hex(0xFFE68A)), additive: false)),
            ["stage.rock"] = () => UiInk.Draw("stage.rock", 460, 90, c =>
            {
                var rock = Path.Smooth(V(10, 60), V(60, 30), V(160, 18), V(300, 20), V(420, 30), V(452, 58), V(400, 84), V(230, 88), V(60, 84));
                c.Fill(rock, Vertical(16, Rgba.Hex(0xB0683A), 88, Rgba.Hex(0x5E3216)));
                c.Stroke(rock, 3, Ink);
                c.FillEllipse(V(230, 34), 170, 10, 0, Rgba.Hex(0xE8A868, 0.5f));
            }),
        };
        // Steps by two, so only even codes get a key: swatch.0, swatch.2 and so on, below
        // CodeCount.
        for (var code = 0; code < CostumePalette.CodeCount; code += 2)
        {
            // A for loop has one variable for all its passes. Without this copy every factory
            // would see the value left after the last pass and ask for a code past the end.
            var at = code;
            table["swatch." + at] = () => Swatch(at);
        }

        // Keys are set through the indexer, so a flag that repeats an existing key would replace
        // that entry without an error.
        foreach (var (key, draw) in Flags())
        {
            var d = draw;
            table[key] = () => UiInk.Draw(key, 96, 64, c =>
            {
                var field = Path.RoundRect(3, 3, 90, 58, 6);
                // The flag painters fill the whole 96 x 64 area and some run past it; the clip
                // trims them to the rounded field.
                c.PushClip(field);
                d(c);
                c.PopClip();
                // Gloss and outline come after the clip is popped: the outline is centred on the
                // field's edge, and the clip would cut off its outer half. The 3-unit margin
                // leaves room for the 1.5 units that stick out.
                c.FillRoundRect(3, 3, 90, 24, 6, Rgba.White.WithAlpha(0.14f));
                c.Stroke(field, 3, Ink);
            });
        }

        return table;
    }

    /// <summary>A round cloth sample of a costume: the kanga colour, its border, a motif; royals get a gold rim and a gem.</summary>
    private static Sprite Swatch(int code) => UiInk.Draw("swatch." + code, 64, 64, c =>
    {
        // Looked up when the swatch is painted, not when the table is built.
        var k = CostumePalette.For(code);
        var disc = Path.Circle(V(32, 32), 27);
        c.Fill(disc, Paint.Radial(V(26, 24), 34, k.Cloth.Lighten(0.2f), k.Cloth.Darken(0.15f)));
        c.PushClip(disc);
        // The border band covers radii 21.5 to 26.5, just inside the disc's edge at 27.
        c.Stroke(Path.Circle(V(32, 32), 24), 5, k.Border);
        for (var i = 0; i < 6; i++)
        {
            // Six dots, 60 degrees apart and 12 units from the centre: i = 0 lands at (44, 32), i
            // = 1 at about (38, 42.4).
            var a = i * MathF.PI / 3;
            c.FillCircle(V(32, 32) + (new Vector2(MathF.Cos(a), MathF.Sin(a)) * 12), 2.6f, k.Motif);
        }

        // The strokes below that follow the disc's edge need the clip gone, or they would lose
        // their outer half.
        c.PopClip();
        if (k.Royal)
        {
            c.Stroke(Path.Circle(V(32, 32), 27), 4, UiInk.GoldPaint(4, 60));
            // The gem takes the centre, where other costumes have a plain motif dot. It reaches 8
            // units from the middle, short of the ring of dots, which begins at 9.4.
            c.Fill(Path.Polygon(V(32, 24), V(39, 32), V(32, 40), V(25, 32)), k.Gem);
            c.Stroke(Path.Polygon(V(32, 24), V(39, 32), V(32, 40), V(25, 32)), 1.5f, Ink);
        }
        else
        {
            c.FillCircle(V(32, 32), 5, k.Motif);
        }

        c.Stroke(disc, 3, Ink);
        c.FillEllipse(V(24, 20), 7, 3.5f, -0.6f, Rgba.White.WithAlpha(0.35f));
    });

    /// <summary>
    /// Yields keys with painters that work in a 96 x 64 area; BuildSprites adds the rounded clip,
    /// gloss and outline, so painters supply only the pattern.
    /// </summary>
    private static IEnumerable<(string Key, Action<Canvas> Draw)> Flags()
    {
        yield return ("flag.en", UnionFlag);
        yield return ("flag.fr", c => Vertical3(c, 0x1F3F99, 0xFFFFFF, 0xE2323A));
        yield return ("flag.it", c => Vertical3(c, 0x1B9A4A, 0xFFFFFF, 0xD8302E));
        yield return ("flag.sw", c =>
        {
            c.Fill(Path.Polygon(V(0, 0), V(96, 0), V(0, 64)), Rgba.Hex(0x1EB53A));
            c.Fill(Path.Polygon(V(96, 0), V(96, 64), V(0, 64)), Rgba.Hex(0x00A3DD));
            // The line starts and ends outside the flag so that its square-cut ends never show.
            // The dark stroke of 15 over this one of 22 leaves a 3.5-unit yellow edge on each
            // side.
            c.Stroke(new Path().MoveTo(-4, 68).LineTo(100, -4), 22, Rgba.Hex(0xFCD116));
            c.Stroke(new Path().MoveTo(-4, 68).LineTo(100, -4), 15, Rgba.Hex(0x111111));
        });
        yield return ("flag.ke", c =>
        {
            Horizontal3(c, 0x111111, 0xBB0000, 0x006600);
            // The white strips cover the seams between bands: this one spans y = 20 to 23 over the
            // seam at 21, the next 41 to 44 over the seam at 42.
            c.Fill(Path.Rect(0, 20, 96, 3), Rgba.White);
            c.Fill(Path.Rect(0, 41, 96, 3), Rgba.White);
            c.FillEllipse(V(48, 32), 9, 17, 0, Rgba.Hex(0xBB0000));
            c.Stroke(Path.Ellipse(V(48, 32), 9, 17), 2.5f, Rgba.Hex(0x111111));
        });
        yield return ("flag.ng", c => Vertical3(c, 0x008751, 0xFFFFFF, 0x008751));
        yield return ("flag.gh", c =>
        {
            Horizontal3(c, 0xCE1126, 0xFCD116, 0x006B3F);
            c.Fill(Path.Star(V(48, 32), 5, 10, 4, -MathF.PI / 2), Rgba.Hex(0x111111));
        });
        yield return ("flag.sn", c =>
        {
            Vertical3(c, 0x00853F, 0xFDEF42, 0xE31B23);
            c.Fill(Path.Star(V(48, 32), 5, 10, 4, -MathF.PI / 2), Rgba.Hex(0x00853F));
        });
        yield return ("flag.cm", c =>
        {
            Vertical3(c, 0x007A5E, 0xCE1126, 0xFCD116);
            c.Fill(Path.Star(V(48, 32), 5, 10, 4, -MathF.PI / 2), Rgba.Hex(0xFCD116));
        });
    }

    /// <summary>
    /// Three upright bands from left to right, colours as 0xRRGGBB. The width of 96 divides evenly
    /// into 32s, so the bands meet without overlapping.
    /// </summary>
    private static void Vertical3(Canvas c, uint a, uint b, uint d)
    {
        c.Fill(Path.Rect(0, 0, 32, 64), Rgba.Hex(a));
        c.Fill(Path.Rect(32, 0, 32, 64), Rgba.Hex(b));
        c.Fill(Path.Rect(64, 0, 32, 64), Rgba.Hex(d));
    }

    /// <summary>
    /// A height of 64 does not divide by three, so bands 22 tall start every 21 units and each
    /// covers the last unit of the one above. They show 21, 21 and 22 units, which holds only when
    /// painted top to bottom.
    /// </summary>
    private static void Horizontal3(Canvas c, uint a, uint b, uint d)
    {
        c.Fill(Path.Rect(0, 0, 96, 22), Rgba.Hex(a));
        c.Fill(Path.Rect(0, 21, 96, 22), Rgba.Hex(b));
        c.Fill(Path.Rect(0, 42, 96, 22), Rgba.Hex(d));
    }

    /// <summary>
    /// Built up in layers, each covering the one before: field, diagonals, then the upright cross,
    /// which hides where the diagonals meet.
    /// </summary>
    private static void UnionFlag(Canvas c)
    {
        var blue = Rgba.Hex(0x1F3F8F);
        var red = Rgba.Hex(0xD22F3A);
        c.Fill(Path.Rect(0, 0, 96, 64), blue);
        var diagonals = new Path().MoveTo(0, 0).LineTo(96, 64).MoveTo(96, 0).LineTo(0, 64);
        c.Stroke(diagonals, 13, Rgba.White);
        // Same path, narrower stroke: 4.5 over 13 leaves 4.25 units of white on each side.
        c.Stroke(diagonals, 4.5f, red);
        c.Fill(Path.Rect(40, 0, 16, 64), Rgba.White);
        c.Fill(Path.Rect(0, 24, 96, 16), Rgba.White);
        // The red bars are 10 wide inside white ones of 16, leaving 3 units of white on each side.
        // Both white bars must be down first, or the second would cut across the red.
        c.Fill(Path.Rect(43, 0, 10, 64), red);
        c.Fill(Path.Rect(0, 27, 96, 10), red);
    }

    private static void Gear(Canvas c)
    {
        var centre = V(32, 32);
        for (var k = 0; k < 8; k++)
        {
            // Each tooth is drawn at the top and turned about the centre in steps of 45 degrees.
            // The pop in every pass keeps the turns from adding up.
            c.PushTransform(Matrix3x2.CreateRotation(k * MathF.PI / 4, centre));
            c.FillRoundRect(27, 6, 10, 14, 2.5f, Cream);
            c.PopTransform();
        }

        // The hub's top at y = 13 overlaps the teeth, which reach down to 20, so they join without
        // a gap.
        c.FillCircle(centre, 19, Cream);
        // Comes last because it has to cut through everything painted so far. Icon gives the glyph
        // its own layer, so the hole removes only the gear's paint.
        c.Erase(Path.Circle(centre, 7.5f));
    }

    /// <summary>
    /// A member of the class is found before the static import of the same name, so calls to V in
    /// this class come here and pass on to WorldKit.
    /// </summary>
    private static Vector2 V(float x, float y) => WorldKit.V(x, y);
}
