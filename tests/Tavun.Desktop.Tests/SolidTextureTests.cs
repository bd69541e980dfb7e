using Xunit;

namespace Tavun.Desktop.Tests;

/// <summary>Textures whose side is a power of two are grown to a side that is not, their edge repeated.</summary>
public sealed class SolidTextureTests
{
    [Theory]
    [InlineData(1, 3)]
    [InlineData(2, 3)]
    [InlineData(3, 3)]
    [InlineData(4, 5)]
    [InlineData(540, 540)]
    [InlineData(1024, 1025)]
    public void A_power_of_two_side_grows_to_the_next_that_is_none(int side, int padded)
    {
        Assert.Equal(padded, SolidTexture.Padded(side));
        Assert.False(SolidTexture.NeedsPadding(SolidTexture.Padded(side)));
    }

    [Fact]
    public void Texels_added_repeat_the_last_column_and_row()
    {
        // 2 × 2: red, green / blue, white; grown to 3 × 3.
        byte[] texels = [255, 0, 0, 255, 0, 255, 0, 255, 0, 0, 255, 255, 255, 255, 255, 255];
        var padded = new byte[3 * 3 * 4];
        SolidTexture.EdgePad(texels, 2, 2, padded, 3, 3);

        byte[] expected =
        [
            255, 0, 0, 255, 0, 255, 0, 255, 0, 255, 0, 255,
            0, 0, 255, 255, 255, 255, 255, 255, 255, 255, 255, 255,
            0, 0, 255, 255, 255, 255, 255, 255, 255, 255, 255, 255,
        ];
        Assert.Equal(expected, padded);
    }
}
