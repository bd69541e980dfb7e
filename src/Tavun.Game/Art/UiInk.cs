using System.Numerics;
using Tavun.Engine.Graphics;
using Tavun.Engine.Graphics.Raster;
using Path = Tavun.Engine.Graphics.Raster.Path;

namespace Tavun.Game.Art;

/// <summary>The UI skin's shared tones and the way every UI sprite is rasterised: drawn in canvas units, two pixels each.</summary>
internal static class UiInk
{
    public const float Scale = 2f;

    [ThreadStatic]
    private static float pixelScale;

    /// <summary>
    /// Pixels a canvas unit covers in the painting under way on this thread: <see cref="Scale"/>, or half of it for
    /// a texture kept at half. Blurs, outlines and offsets given in pixels scale by it.
    /// </summary>
    public static float PixelScale => pixelScale > 0 ? pixelScale : Scale;

    public static readonly Rgba Ink = Rgba.Hex(0x3E1A08);
    public static readonly Rgba Cream = Rgba.Hex(0xFFF6E2);
    public static readonly Rgba GoldLight = Rgba.Hex(0xFFE68A);
    public static readonly Rgba Gold = Rgba.Hex(0xF5B335);
    public static readonly Rgba GoldDark = Rgba.Hex(0xC87A18);
    public static readonly Rgba Mane = Rgba.Hex(0xC8561E);
    public static readonly Rgba Fur = Rgba.Hex(0xF2B24A);

    // Set in one flow of work (a test and what it starts), never seen by another.
    private static readonly AsyncLocal<ManualResetEventSlim?> Hold = new();

    /// <summary>Tests hold back the painting of the sprites made while this is set, as a loaded machine would.</summary>
    internal static ManualResetEventSlim? PaintingHeld
    {
        get => Hold.Value;
        set => Hold.Value = value;
    }

    /// <summary>
    /// A sprite of width x height canvas units, pivot at its centre, drawn in units. The pixels are drawn on another
    /// core, ahead of the scenery: a screen can be built at once, and a panel shows a frame or so later (the window
    /// leaves out a panel's words until then).
    /// </summary>
    public static Sprite Draw(string name, float width, float height, Action<Canvas> draw, float scale = Scale)
    {
        int w = (int)MathF.Ceiling(width * scale), h = (int)MathF.Ceiling(height * scale);
        var held = PaintingHeld;
        TexelBuffer PaintKept(int divisor)
        {
            held?.Wait();
            float outer = pixelScale;
            pixelScale = scale / divisor;
            try
            {
                using var c = divisor == 1 ? new Canvas(w, h) : new Canvas(TexelHalving.Half(w), TexelHalving.Half(h));
                c.PushTransform(Matrix3x2.CreateScale(pixelScale));
                draw(c);
                c.PopTransform();
                return c.ToTexels();
            }
            finally
            {
                pixelScale = outer;
            }
        }

        // Art drawn at the screen's own size keeps every texel; art drawn at twice it may keep half.
        var texture = scale >= Scale
            ? Texture.RenderedDense(name, w, h, PaintKept, first: true)
            : Texture.Rendered(name, w, h, () => PaintKept(1), first: true);
        return new Sprite(name, texture, 0, 0, w, h, new Vector2(0.5f, 0.5f), scale);
    }

    /// <summary>
    /// An icon: shapes drawn on their own layer, one ink outline around the lot, and a soft drop shadow,
    /// so glyphs read on wood, gold or sky alike.
    /// </summary>
    public static Sprite Icon(string name, float size, Action<Canvas> shapes, float outline = 3f)
    {
        return Draw(name, size, size, c =>
        {
            int w = c.Width, h = c.Height;
            using var glyph = new Canvas(w, h);
            glyph.PushTransform(c.Transform);
            shapes(glyph);
            glyph.PopTransform();
            glyph.OutlineAround(outline * PixelScale, Ink);
            using var shadow = new Canvas(w, h);
            shadow.DrawCanvas(glyph, 0, 2.5f * PixelScale);
            shadow.Silhouette(Rgba.Black.WithAlpha(0.35f));
            shadow.BlurAlpha(2 * PixelScale);
            c.DrawCanvas(shadow, 0, 0);
            c.DrawCanvas(glyph, 0, 0);
        });
    }

    /// <summary>A polygon with its corners rounded by stroking it in its own paint.</summary>
    public static void Rounded(Canvas c, Path p, Paint paint, float round)
    {
        c.Fill(p, paint);
        c.Stroke(p, round, paint);
    }

    public static Paint GoldPaint(float y0, float y1) =>
        WorldKit.Vertical(y0, y1, (0, GoldLight), (0.5f, Gold), (1, GoldDark));

    /// <summary>A glossy gold ball with an ink ring and a highlight, for knobs.</summary>
    public static void GoldBall(Canvas c, Vector2 centre, float r)
    {
        c.FillCircle(centre, r, Paint.Radial(centre - new Vector2(r * 0.3f, r * 0.35f), r * 1.3f, (0, Rgba.Hex(0xFFF6C8)), (0.45f, Gold), (1, GoldDark)));
        c.Stroke(Path.Circle(centre, r), MathF.Max(1.5f, r * 0.08f), Ink);
        c.FillEllipse(centre - new Vector2(r * 0.3f, r * 0.45f), r * 0.38f, r * 0.18f, -0.5f, Rgba.White.WithAlpha(0.75f));
    }
}
