/*
 * Checks the estimate of how many screens' worth of pixels a draw list fills, where 1.0 is one
 * full 100 x 200 screen. Tests add items through Sprite() and compare FilledPlayfields, which
 * includes the clear colour unless ClearCovered finds that the first item hides it.
 */
using Tavun.Engine.Graphics;
using Xunit;

namespace Tavun.Engine.Tests.Graphics;

public sealed class DrawListFillTests
{
    private const int W = 100;
    private const int H = 200;

    private static readonly Texture Opaque = new("opaque", 2, 2, [.. Enumerable.Repeat((byte)255, 16)]);
    /// <summary>
    /// The second of the four pixels has alpha 0, which is enough for the texture not to count as
    /// opaque.
    /// </summary>
    private static readonly Texture SeeThrough = new("see-through", 2, 2, [255, 255, 255, 255, 255, 255, 255, 0, 255, 255, 255, 255, 255, 255, 255, 255]);

    private static void Sprite(DrawList list, Texture texture, float x, float y, float w, float h, float rotation = 0, Material material = Material.Normal)
    {
        // Add returns a reference to the new entry; without ref here the values would go into a
        // copy and not reach the list.
        ref var item = ref list.Add();
        item.Kind = DrawKind.Sprite;
        item.Texture = texture;
        item.Material = material;
        item.X = x;
        item.Y = y;
        item.Width = w;
        item.Height = h;
        item.Rotation = rotation;
        item.Tint = Color.White;
    }

    /// <summary>
    /// X and Y are a corner of the box: at (50, 100) a full-size item shows only 50 x 100 of 20000
    /// pixels, or 0.25. The rotated 20 x 20 square covers 400, or 0.02.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 100, 200, 0, 1.0)]
    [InlineData(50, 100, 100, 200, 0, 0.25)]
    [InlineData(-300, 0, 100, 200, 0, 0.0)]
    [InlineData(-10, -10, 120, 220, 0, 1.0)]
    [InlineData(40, 90, 20, 20, 90, 0.02)]
    public void An_item_counts_the_part_of_its_box_that_is_on_screen(float x, float y, float w, float h, float rotation, double playfields)
    {
        var list = new DrawList();
        Sprite(list, Opaque, 0, 0, W, H);
        Sprite(list, SeeThrough, x, y, w, h, rotation);

        // The first, opaque and full-screen, hides the clear colour: it and the item are all that is filled.
        Assert.True(list.ClearCovered(W, H));
        Assert.Equal(1.0 + playfields, list.FilledPlayfields(W, H), 3);
    }

    [Fact]
    public void The_clear_colour_counts_unless_an_opaque_full_screen_sprite_comes_first()
    {
        var list = new DrawList();
        Assert.Equal(1.0, list.FilledPlayfields(W, H), 3);

        Sprite(list, SeeThrough, 0, 0, W, H);
        Assert.False(list.ClearCovered(W, H));
        Assert.Equal(2.0, list.FilledPlayfields(W, H), 3);

        list.Reset();
        // Shifted by one unit, it leaves a column of the clear colour showing.
        Sprite(list, Opaque, 1, 0, W, H);
        Assert.False(list.ClearCovered(W, H));

        list.Reset();
        // Full-screen and with an opaque texture, but the glowing material alone rules it out as a
        // cover.
        Sprite(list, Opaque, 0, 0, W, H, material: Material.Glowing);
        Assert.False(list.ClearCovered(W, H));

        // Clear, sprite, and its halo clipped to the screen.
        Assert.Equal(3.0, list.FilledPlayfields(W, H), 3);
        list.Reset();
        Sprite(list, Opaque, 0, 0, W, H);
        Sprite(list, SeeThrough, 50, 100, 10, 10, material: Material.Glowing);
        // The sprite fills 10 x 10 pixels and its halo a box of 11.8 x 11.8, together about 239 of
        // 20000. The opaque sprite below hides the clear colour, so the sum starts at 1.0.
        Assert.Equal(1.0 + ((100 + (11.8 * 11.8)) / (W * H)), list.FilledPlayfields(W, H), 4);
    }
}
