/*
 * Checks the source rectangle, box and origin that SpriteGeometry works out for a draw item, and
 * how a box grows. The TryCompute tests start from Item and change only flips or fill, so their
 * expected numbers follow from its 20 by 10 source and 40 by 20 box.
 */
using System.Numerics;
using Tavun.Engine.Graphics;
using Xunit;

namespace Tavun.Desktop.Tests;

public class SpriteGeometryTests
{
    private static readonly Texture Sheet = new("sheet", 64, 32, new byte[64 * 32 * 4]);

    /// <summary>
    /// The box is twice the source's size, so a result that mixes up the two shows. The origin lies
    /// at half the width and the full height.
    /// </summary>
    private static DrawItem Item(bool flipX = false, bool flipY = false, float fill = 1f) => new()
    {
        Kind = DrawKind.Sprite,
        Texture = Sheet,
        SrcX = 16,
        SrcY = 8,
        SrcW = 20,
        SrcH = 10,
        X = 100,
        Y = 50,
        Width = 40,
        Height = 20,
        OriginX = 20,
        OriginY = 20,
        FlipX = flipX,
        FlipY = flipY,
        Fill = fill,
    };

    [Fact]
    public void Plain_sprite_maps_source_to_box_around_its_pivot()
    {
        Assert.True(SpriteGeometry.TryCompute(Item(), out var src, out var dest, out var origin));

        Assert.Equal((16f, 8f, 20f, 10f), (src.X, src.Y, src.Width, src.Height));
        Assert.Equal((100f, 50f, 40f, 20f), (dest.X, dest.Y, dest.Width, dest.Height));
        Assert.Equal(new Vector2(20, 20), origin);
    }

    [Fact]
    public void Flips_negate_the_source_size()
    {
        Assert.True(SpriteGeometry.TryCompute(Item(flipX: true, flipY: true), out var src, out _, out _));

        // A negative size means mirrored; X and Y stay where they were.
        Assert.Equal((16f, 8f, -20f, -10f), (src.X, src.Y, src.Width, src.Height));
    }

    [Fact]
    public void Fill_crops_source_and_box_from_the_right()
    {
        Assert.True(SpriteGeometry.TryCompute(Item(fill: 0.25f), out var src, out var dest, out _));

        // A quarter of the source's 20 is 5, and a quarter of the box's 40 is 10.
        Assert.Equal((16f, 5f), (src.X, src.Width));
        Assert.Equal((100f, 10f), (dest.X, dest.Width));
    }

    [Fact]
    public void Fill_of_a_mirrored_sprite_keeps_the_part_seen_on_the_left()
    {
        // Mirrored, the left of the box shows the right end of the source.
        Assert.True(SpriteGeometry.TryCompute(Item(flipX: true, fill: 0.25f), out var src, out _, out _));

        // The last 5 source columns are kept, so the source starts at 31.
        Assert.Equal(16f + 20f - 5f, src.X);
        Assert.Equal(-5f, src.Width);
    }

    [Fact]
    public void Nothing_to_draw_at_zero_fill()
    {
        Assert.False(SpriteGeometry.TryCompute(Item(fill: 0f), out _, out _, out _));
    }

    [Fact]
    public void Grown_box_keeps_its_centre_and_pivot_point()
    {
        var dest = new Raylib_cs.Rectangle(100, 50, 40, 20);
        var origin = new Vector2(20, 20);

        var (grown, grownOrigin) = SpriteGeometry.Grown(dest, origin, 1.5f);

        // Unrotated, the box's top-left is the pivot point minus the origin.
        Vector2 Centre(Raylib_cs.Rectangle r, Vector2 o) => new Vector2(r.X, r.Y) - o + new Vector2(r.Width / 2, r.Height / 2);
        // Both centres are (100, 40). With the pivot point fixed at (100, 50), the 60 by 30 box
        // needs the origin (30, 25); merely scaling the origin to (30, 30) would shift the centre.
        Assert.Equal(Centre(dest, origin), Centre(grown, grownOrigin));
        Assert.Equal((60f, 30f), (grown.Width, grown.Height));
        Assert.Equal((dest.X, dest.Y), (grown.X, grown.Y));
    }
}
