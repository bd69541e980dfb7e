using Tavun.Engine.Graphics;
using Xunit;

namespace Tavun.Engine.Tests.Graphics;

public sealed class TexelHalvingTests
{
    public static TheoryData<string, int, int, byte[], byte[]> Cases() => new()
    {
        // Four opaque texels: their mean.
        { "mean", 2, 2, [200, 0, 0, 255, 0, 200, 0, 255, 0, 0, 200, 255, 100, 100, 100, 255], [75, 75, 75, 255] },

        // A transparent texel's colour never leaks in: red stays red at half cover.
        { "weighted", 2, 1, [255, 0, 0, 255, 0, 255, 0, 0], [255, 0, 0, 128] },

        // An odd edge repeats its texel, so an opaque image stays opaque right to its last column and row.
        {
            "odd edge", 3, 3,
            [10, 10, 10, 255, 10, 10, 10, 255, 90, 90, 90, 255,
             10, 10, 10, 255, 10, 10, 10, 255, 90, 90, 90, 255,
             50, 50, 50, 255, 50, 50, 50, 255, 250, 250, 250, 255],
            [10, 10, 10, 255, 90, 90, 90, 255, 50, 50, 50, 255, 250, 250, 250, 255]
        },

        { "empty", 2, 2, new byte[16], new byte[4] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_kept_texel_is_the_alpha_weighted_mean_of_the_two_by_two_it_covers(string what, int w, int h, byte[] image, byte[] expected)
    {
        Assert.True(TexelHalving.Halve(image, w, h).SequenceEqual(expected), what);
    }
}
