/*
 * Covers the lifetime of canvas memory: a rented buffer, a canvas made after a disposed one, a
 * clip pushed after a popped one, and two live canvases blurred in turn. These tests leave
 * something dirty first and then read what should show none of it. The remaining ones check that a
 * disposed canvas throws on use, and that CopyPixels puts a frame at the right place in a larger
 * sheet.
 */
using System.Numerics;
using Tavun.Engine.Graphics.Raster;
using Xunit;
using Path = Tavun.Engine.Graphics.Raster.Path;

namespace Tavun.Engine.Tests.Raster;

/// <summary>Buffers and grids go from one painting to the next: nothing of the one before may show in the next.</summary>
[Collection(AllocationCollection.Name)]
public class CanvasBufferTests
{
    /// <summary>
    /// Shared by the canvases so that a later one asks for the same size as the one before it.
    /// </summary>
    private const int Side = 200;

    [Fact]
    public void Buffers_come_zeroed_and_are_gone_once_given_back()
    {
        var buffer = CanvasBuffers.Rent(1000);
        Assert.Equal(1000, buffer.Length);
        Assert.All(buffer.Span.ToArray(), v => Assert.Equal(0f, v));
        buffer[999] = 0.75f;

        CanvasBuffers.Return(buffer);

        Assert.Equal(0, buffer.Length);
        Assert.Throws<IndexOutOfRangeException>(() => buffer[0]);
        CanvasBuffers.Return(buffer); // a second time does nothing
    }

    [Fact]
    public void A_canvas_after_a_disposed_one_of_its_size_starts_transparent()
    {
        var first = new Canvas(Side, Side);
        first.Fill(Path.Rect(0, 0, Side, Side), Paint.Solid(Rgba.White));
        // Left pushed on purpose: the canvas is disposed with every pixel painted and a clip still
        // in force.
        first.PushClip(Path.Rect(0, 0, Side / 2f, Side));
        first.Dispose();

        using var next = new Canvas(Side, Side);

        Assert.All(next.Pixels, b => Assert.Equal(0, b));
    }

    [Fact]
    public void A_clip_after_a_popped_one_keeps_nothing_of_it()
    {
        using var c = new Canvas(Side, Side);
        c.PushClip(Path.Rect(0, 0, Side / 2f, Side));
        c.PopClip();
        c.PushClip(Path.Rect(Side / 2f, 0, Side / 2f, Side));
        c.Fill(Path.Rect(0, 0, Side, Side), Paint.Solid(Rgba.White));
        c.PopClip();

        // The fill covers the whole canvas, so only the second clip decides: x = 50 lies in the
        // first clip's half and must stay empty, x = 150 in the second's and must be solid.
        Assert.Equal(0f, c.GetPixel(Side / 4, Side / 2).A);
        Assert.Equal(1f, c.GetPixel((Side * 3) / 4, Side / 2).A, 3);
    }

    [Fact]
    public void A_blurred_or_outlined_canvas_is_not_touched_by_the_next_ones_scratch()
    {
        using var a = new Canvas(Side, Side);
        a.FillCircle(new Vector2(100, 100), 40, Paint.Solid(Rgba.White));
        a.BlurAlpha(8);
        byte[] before = a.Pixels;

        // Same size as the first canvas and run through blur and outline while that one is still
        // alive, so any working memory they shared would change its pixels.
        using var b = new Canvas(Side, Side);
        b.FillCircle(new Vector2(30, 30), 20, Paint.Solid(Rgba.Black));
        b.BlurAlpha(8);
        b.OutlineAround(3, Rgba.White);

        Assert.Equal(before, a.Pixels);
    }

    [Fact]
    public void A_disposed_canvas_cannot_be_drawn_on_or_read()
    {
        var c = new Canvas(Side, Side);
        using var other = new Canvas(Side, Side);
        c.Dispose();

        Assert.Throws<ObjectDisposedException>(() => c.Fill(Path.Rect(0, 0, 10, 10), Paint.Solid(Rgba.White)));
        Assert.Throws<ObjectDisposedException>(() => c.Pixels);
        // A disposed canvas is refused both as the source and, on the next line, as the target.
        Assert.Throws<ObjectDisposedException>(() => other.DrawCanvas(c, 0, 0));
        Assert.Throws<ObjectDisposedException>(() => c.DrawCanvas(other, 0, 0));
    }

    [Fact]
    public void Frames_copied_into_a_sheet_are_the_canvas_pixels()
    {
        using var c = new Canvas(30, 20);
        c.FillCircle(new Vector2(12, 9), 7, Paint.Solid(new Rgba(0.2f, 0.6f, 0.9f, 0.5f)));
        byte[] alone = c.Pixels;
        var sheet = new byte[70 * 50 * 4];

        // Placed at column 33, row 21 of a 70 x 50 sheet, the 30 x 20 frame leaves a margin on all
        // four sides.
        c.CopyPixels(sheet, 70, 33, 21);

        for (int y = 0; y < 20; y++)
        {
            // Row y of the frame starts at byte ((21 + y) * 70 + 33) * 4 of the sheet, which is
            // 6012 for y = 0.
            Assert.Equal(alone.AsSpan(y * 30 * 4, 30 * 4).ToArray(), sheet.AsSpan((((21 + y) * 70) + 33) * 4, 30 * 4).ToArray());
        }

        // The sheet began as zeros and bytes cannot be negative, so equal sums mean nothing was
        // written outside the frame.
        Assert.Equal(alone.Sum(b => (long)b), sheet.Sum(b => (long)b));
    }
}
