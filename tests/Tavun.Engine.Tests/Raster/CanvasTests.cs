/*
 * Checks the rasterizer against geometry worked out by hand. Each test paints simple shapes on a
 * small canvas, then reads single pixels well inside or outside them, or sums all alpha with
 * TotalAlpha and compares it with the expected area. Together they cover fills and winding,
 * transforms, strokes, blending, gradients, clips and outlines.
 */
using System.Numerics;
using Tavun.Engine.Graphics.Raster;
using Xunit;
using Path = Tavun.Engine.Graphics.Raster.Path;

namespace Tavun.Engine.Tests.Raster;

public class CanvasTests
{
    /// <summary>
    /// Opaque, so the alpha of a pixel painted once equals the share of it that the shape covers.
    /// </summary>
    private static readonly Paint Ink = Paint.Solid(Rgba.White);

    /// <summary>
    /// Gives the painted area in pixels, since a half-covered pixel adds 0.5. This holds only for
    /// opaque paint.
    /// </summary>
    private static float TotalAlpha(Canvas c)
    {
        float sum = 0;
        for (int y = 0; y < c.Height; y++)
        {
            for (int x = 0; x < c.Width; x++)
            {
                sum += c.GetPixel(x, y).A;
            }
        }

        return sum;
    }

    [Theory]
    [InlineData(50f, 50f, 30f)]
    [InlineData(40.3f, 61.7f, 12.5f)]
    [InlineData(10f, 50f, 25f)] // partly off the left edge: half the disc
    [InlineData(50f, 50f, 3.2f)]
    public void Filled_circle_covers_its_area(float cx, float cy, float r)
    {
        using var canvas = new Canvas(100, 100);
        canvas.FillCircle(new Vector2(cx, cy), r, Ink);

        float full = MathF.PI * r * r;
        // Only an overhang at the left edge is allowed for, so new cases must keep the circle
        // within the other three.
        float clipped = cx - r < 0 ? VisibleDiscArea(cx, r) : full;
        Assert.InRange(TotalAlpha(canvas), clipped * 0.99f, clipped * 1.01f);
    }

    [Fact]
    public void Circle_edge_is_anti_aliased_and_inside_is_solid()
    {
        using var canvas = new Canvas(64, 64);
        canvas.FillCircle(new Vector2(32, 32), 20.5f, Ink);

        Assert.Equal(1f, canvas.GetPixel(32, 32).A, 3);
        Assert.Equal(0f, canvas.GetPixel(2, 2).A, 3);
        int partial = 0;
        // Row 24 crosses the edge twice, near x = 13 and x = 51, so each side gives at least one
        // partial pixel; the upper limit of 6 catches an edge that is too soft.
        for (int x = 0; x < 64; x++)
        {
            float a = canvas.GetPixel(x, 24).A;
            if (a is > 0.02f and < 0.98f)
            {
                partial++;
            }
        }

        Assert.InRange(partial, 2, 6);
    }

    [Fact]
    public void Self_overlapping_path_fills_by_non_zero_winding()
    {
        // A pentagram drawn in one stroke winds twice round its centre: even-odd would leave a hole there.
        using var canvas = new Canvas(100, 100);
        var star = new Path();
        for (int i = 0; i < 5; i++)
        {
            // Steps of 144 degrees from the top point (50, 10) join every second corner, which
            // makes the outline cross itself.
            float a = (i * 4 * MathF.PI / 5) - (MathF.PI / 2);
            var p = new Vector2(50 + (40 * MathF.Cos(a)), 50 + (40 * MathF.Sin(a)));
            if (i == 0)
            {
                star.MoveTo(p.X, p.Y);
            }
            else
            {
                star.LineTo(p.X, p.Y);
            }
        }

        canvas.Fill(star.Close(), Ink);

        Assert.Equal(1f, canvas.GetPixel(50, 52).A, 3);
        Assert.Equal(0f, canvas.GetPixel(50, 95).A, 3);
    }

    [Fact]
    public void Opposite_windings_cut_a_hole()
    {
        using var canvas = new Canvas(60, 60);
        // The inner square runs down its left side first, against the direction of Path.Rect, so
        // the windings cancel to 0 inside it. Run the same way, they would add up to 2 and fill
        // the hole.
        var ring = Path.Rect(5, 5, 50, 50).Append(new Path().MoveTo(20, 20).LineTo(20, 40).LineTo(40, 40).LineTo(40, 20).Close());
        canvas.Fill(ring, Ink);

        Assert.Equal(1f, canvas.GetPixel(10, 30).A, 3);
        Assert.Equal(0f, canvas.GetPixel(30, 30).A, 3);
    }

    [Fact]
    public void Pushed_transforms_compose_inner_first()
    {
        using var canvas = new Canvas(100, 100);
        canvas.PushTransform(Matrix3x2.CreateTranslation(40, 20));
        // Points are scaled first and then moved. The other order would put the corner at (400,
        // 200), off the canvas.
        canvas.PushTransform(Matrix3x2.CreateScale(10));
        canvas.Fill(Path.Rect(0, 0, 2, 1), Ink); // becomes (40,20)-(60,30)
        canvas.PopTransform();
        canvas.Fill(Path.Rect(0, 50, 4, 4), Ink); // only translated: (40,70)-(44,74)
        canvas.PopTransform();

        Assert.Equal(1f, canvas.GetPixel(59, 29).A, 3);
        Assert.Equal(0f, canvas.GetPixel(61, 25).A, 3);
        Assert.Equal(0f, canvas.GetPixel(50, 31).A, 3);
        Assert.Equal(1f, canvas.GetPixel(42, 72).A, 3);
        // The rectangles are 20 x 10 and 4 x 4 and do not overlap, so this total rules out stray
        // paint elsewhere.
        Assert.Equal(200f + 16f, TotalAlpha(canvas), 1);
    }

    [Fact]
    public void Stroke_has_its_width_and_round_caps()
    {
        using var canvas = new Canvas(60, 40);
        canvas.Stroke(new Path().MoveTo(10, 20).LineTo(50, 20), 6, Ink);

        // 40 x 6 body plus two half-discs of radius 3.
        float expected = (40 * 6) + (MathF.PI * 9);
        Assert.InRange(TotalAlpha(canvas), expected * 0.97f, expected * 1.03f);
        // The stroke spans y = 17 to 23: row 18 is inside and row 24 is clear of it.
        Assert.Equal(1f, canvas.GetPixel(30, 18).A, 3);
        Assert.Equal(0f, canvas.GetPixel(30, 24).A, 3);
    }

    [Fact]
    public void Source_over_and_gradient_blend_premultiplied()
    {
        using var canvas = new Canvas(10, 10);
        canvas.Fill(Path.Rect(0, 0, 10, 10), Paint.Solid(Rgba.Hex(0xFF0000)));
        canvas.Fill(Path.Rect(0, 0, 10, 10), Paint.Solid(Rgba.Hex(0x0000FF, 0.5f)));
        var mixed = canvas.GetPixel(5, 5);
        // Half-opaque blue over opaque red leaves red 1 * (1 - 0.5) = 0.5, blue 0.5 and alpha 0.5
        // + 0.5 = 1. R and B are rounded to absorb float error; G and A must match exactly.
        Assert.Equal(new Rgba(0.5f, 0f, 0.5f, 1f), mixed with { R = MathF.Round(mixed.R, 3), B = MathF.Round(mixed.B, 3) });

        // A fade to transparent keeps its hue rather than darkening towards the transparent end's black.
        var fade = new Canvas(100, 1);
        fade.Fill(Path.Rect(0, 0, 100, 1), Paint.Linear(Vector2.Zero, Rgba.Hex(0xFFFF00), new Vector2(100, 0), Rgba.Transparent));
        // About 70% along, alpha is near 0.3 while red must stay near 1; blending unpremultiplied
        // colours would have dropped red to about 0.3 too.
        var mid = fade.GetPixel(70, 0);
        Assert.InRange(mid.R, 0.99f, 1.01f);
        Assert.InRange(mid.A, 0.25f, 0.35f);
    }

    [Fact]
    public void Clip_limits_fills_and_outline_grows_behind_the_drawing()
    {
        using var canvas = new Canvas(60, 60);
        canvas.PushClip(Path.Rect(0, 0, 30, 60));
        canvas.Fill(Path.Rect(10, 10, 40, 40), Paint.Solid(Rgba.Hex(0xFF0000)));
        canvas.PopClip();
        Assert.Equal(1f, canvas.GetPixel(20, 20).A, 3);
        Assert.Equal(0f, canvas.GetPixel(40, 20).A, 3);

        // The clip cut the red at x = 30 and is popped by now, so the outline can cover x = 30 to
        // 33: pixel 31 is solid black and pixel 36 untouched.
        canvas.OutlineAround(3, Rgba.Black);
        Assert.Equal(new Rgba(1, 0, 0, 1), canvas.GetPixel(20, 20));
        var ring = canvas.GetPixel(31, 20);
        Assert.Equal(1f, ring.A, 3);
        Assert.Equal(0f, ring.R, 3);
        Assert.Equal(0f, canvas.GetPixel(36, 20).A, 3);
    }

    // Area of a disc centred inside the canvas but overhanging its left edge x = 0.
    private static float VisibleDiscArea(float cx, float r)
    {
        // The centre is d = cx from the edge, and the segment beyond it has area r² acos(d / r) -
        // d √(r² - d²). It needs 0 <= d <= r, or the root is not a number. For cx = 10 and r = 25
        // about 495 of 1963 is cut off, leaving 1468.
        double d = cx;
        double cut = (r * r * Math.Acos(d / r)) - (d * Math.Sqrt((r * r) - (d * d)));
        return (float)((Math.PI * r * r) - cut);
    }
}
