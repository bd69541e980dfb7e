/*
 * Checks what a static switch does to the stored size of textures. One test builds dense, plain
 * and rendered textures with the switch on and compares their divisors and sizes; the other paints
 * at a size the switch rules out. Both set the switch inside a try and clear it in the finally, so
 * a failed assertion can't leave it on for later tests.
 */
using Tavun.Engine.Graphics;
using Xunit;

namespace Tavun.Engine.Tests.Graphics;

/// <summary>The kept size is a process-wide switch, so these run alone.</summary>
[Collection(AllocationCollection.Name)]
public sealed class TextureDensityTests
{
    [Fact]
    public void Only_dense_textures_keep_half_and_only_while_the_switch_is_on()
    {
        var image = new byte[6 * 4 * 4];
        try
        {
            Texture.KeepHalf = true;
            var dense = Texture.Dense("dense", 6, 4, TexelBuffer.CopyOf(image));
            var plain = new Texture("plain", 6, 4, image);
            var rendered = Texture.Rendered("rendered", 6, 4, () => TexelBuffer.CopyOf(image));
            int asked = 0;
            var painted = Texture.RenderedDense("painted", 5, 3, d =>
            {
                asked = d;
                return new TexelBuffer(3 * 2 * 4);
            });

            Assert.Equal((2, 3, 2, 3 * 2 * 4), (dense.Divisor, dense.StoredWidth, dense.StoredHeight, dense.Pixels.Length));
            Assert.Equal((6, 4), (dense.Width, dense.Height));
            Assert.Equal((1, image.Length), (plain.Divisor, plain.Pixels.Length));
            Assert.Equal((1, image.Length), (rendered.Divisor, rendered.Pixels.Length));
            // An odd edge rounds up: 5 x 3 is stored as 3 x 2, which at four bytes a texel is 24.
            Assert.Equal((3, 2, 24), (painted.StoredWidth, painted.StoredHeight, painted.Pixels.Length));
            Assert.Equal(2, asked);

            Texture.KeepHalf = false;
            Assert.Equal(1, Texture.Dense("later", 6, 4, TexelBuffer.CopyOf(image)).Divisor);
        }
        finally
        {
            Texture.KeepHalf = false;
        }
    }

    [Fact]
    public void A_dense_painting_of_the_full_size_where_half_was_asked_is_an_error()
    {
        try
        {
            Texture.KeepHalf = true;
            var t = Texture.RenderedDense("wrong", 4, 4, _ => new TexelBuffer(4 * 4 * 4));
            // The painting has 64 bytes where the kept 2 x 2 needs 16, and reading the pixels
            // brings the error out.
            Assert.Throws<InvalidOperationException>(() => t.Pixels.Length);
        }
        finally
        {
            Texture.KeepHalf = false;
        }
    }
}
