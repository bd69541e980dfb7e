/*
 * Pins down how a window size becomes a 9:16 playfield and how window positions become pointer
 * positions inside it. Sizes are whole pixels, and an odd leftover pixel goes to the bottom or
 * right bar. Window positions count down from the top, pointer positions up from the playfield's
 * bottom.
 */
using System.Numerics;
using Xunit;

namespace Tavun.Desktop.Tests;

public class PlayfieldTests
{
    [Fact]
    public void Portrait_window_of_exactly_nine_by_sixteen_is_all_playfield()
    {
        Assert.Equal(new Playfield(0, 0, 540, 960), Playfield.ForWindow(540, 960));
    }

    /// <summary>
    /// For 500 by 1200 the height is 500 * 16 / 9 = 888.9, rounded to 889; the 311 pixels left give
    /// a top bar of 155 and a bottom one of 156.
    /// </summary>
    [Theory]
    [InlineData(500, 1200, 889, 155)]
    [InlineData(400, 1000, 711, 144)]
    [InlineData(90, 1000, 160, 420)]
    public void Window_narrower_than_nine_by_sixteen_gets_bars_above_and_below_never_a_crop(int w, int h, int fieldHeight, int y)
    {
        var field = Playfield.ForWindow(w, h);

        Assert.Equal(new Playfield(0, y, w, fieldHeight), field);
        Assert.True(field.Letterboxed(h) && !field.Pillarboxed(w));
        Assert.InRange(h - field.Y - field.Height - field.Y, 0, 1);
        Assert.Equal(new Vector2(0, fieldHeight), field.ToPointer(new Vector2(0, y)));
        Assert.Null(field.ToPointer(new Vector2(10, y - 1)));
    }

    [Fact]
    public void Wide_window_gets_a_centred_full_height_playfield()
    {
        var field = Playfield.ForWindow(1280, 720);

        Assert.Equal(405, field.Width);
        Assert.Equal(720, field.Height);
        Assert.Equal(0, field.Y);
        Assert.InRange(1280 - field.X - field.Width - field.X, 0, 1);
        Assert.True(field.Pillarboxed(1280));
    }

    [Fact]
    public void Pointer_counts_from_the_playfields_bottom_left_with_y_up()
    {
        var field = Playfield.ForWindow(1280, 720);

        Assert.Equal(new Vector2(0, 720), field.ToPointer(new Vector2(field.X, 0)));
        // Window row 700 of 720 lies 20 above the bottom edge.
        Assert.Equal(new Vector2(10, 720 - 700), field.ToPointer(new Vector2(field.X + 10, 700)));
    }

    [Fact]
    public void Pointer_over_a_bar_or_off_the_window_is_none()
    {
        var field = Playfield.ForWindow(1280, 720);

        Assert.Null(field.ToPointer(new Vector2(field.X - 1, 300)));
        // The right and bottom edges are exclusive: X + Width and row 720 are already outside.
        Assert.Null(field.ToPointer(new Vector2(field.X + field.Width, 300)));
        Assert.Null(field.ToPointer(new Vector2(field.X + 5, -1)));
        Assert.Null(field.ToPointer(new Vector2(field.X + 5, 720)));
    }

    [Fact]
    public void Degenerate_window_still_gives_a_usable_playfield()
    {
        // Even a window of no size must yield at least one pixel each way.
        var field = Playfield.ForWindow(0, 0);

        Assert.True(field.Width >= 1 && field.Height >= 1);
    }
}
