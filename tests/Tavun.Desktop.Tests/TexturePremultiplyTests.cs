/*
 * Checks on three RGBA pixels that premultiplying scales colour by alpha, both into a second
 * buffer and in place.
 */
using Xunit;

namespace Tavun.Desktop.Tests;

public class TexturePremultiplyTests
{
    [Fact]
    public void Colour_is_scaled_by_alpha_and_alpha_kept()
    {
        // In the first pixel 128 * 128 / 255 is 64.25, stored as 64.
        byte[] straight = [255, 128, 0, 128, 10, 20, 30, 255, 200, 200, 200, 0];
        byte[] result = new byte[straight.Length];

        TextureCache.Premultiply(straight, result);
        Assert.Equal([128, 64, 0, 128, 10, 20, 30, 255, 0, 0, 0, 0], result);

        // In place, as an upload does it.
        TextureCache.Premultiply(straight, straight);
        Assert.Equal(result, straight);
    }
}
