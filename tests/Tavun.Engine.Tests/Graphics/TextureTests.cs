/*
 * Follows a texture's pixels from premultiplying, through painting on another thread, to their
 * release. Events hold a painter back where a test must look at the texture before the painting is
 * done, and reading the pixels serves as the wait for it to finish. The later tests keep a
 * reference to the texel buffer they hand over, since its length falling to zero shows that the
 * memory was freed.
 */
using Tavun.Engine.Graphics;
using Xunit;

namespace Tavun.Engine.Tests.Graphics;

public sealed class TextureTests
{
    [Fact]
    public void Premultiplied_colour_is_scaled_by_alpha_and_alpha_kept()
    {
        byte[] straight = [255, 128, 0, 128, 10, 20, 30, 255, 200, 200, 200, 0];
        byte[] result = new byte[straight.Length];

        Texture.Premultiply(straight, result);
        // Each colour byte becomes colour times alpha over 255, rounded: 128 at alpha 128 gives
        // 64. Alpha 0 wipes the colour, so 200 becomes 0.
        Assert.Equal([128, 64, 0, 128, 10, 20, 30, 255, 0, 0, 0, 0], result);

        // In place, as an upload does it.
        Texture.Premultiply(straight, straight);
        Assert.Equal(result, straight);
    }

    [Fact]
    public void A_texture_drawn_on_another_core_has_its_size_at_once_and_its_pixels_when_done()
    {
        // The painter blocks on this event, so the texture can't become ready before the checks on
        // its size and state have run.
        using var release = new ManualResetEventSlim();
        var t = Texture.Rendered("late", 2, 1, () =>
        {
            release.Wait();
            return TexelBuffer.CopyOf([1, 2, 3, 4, 5, 6, 7, 8]);
        });

        Assert.Equal((2, 1), (t.Width, t.Height));
        Assert.False(t.IsReady);

        release.Set();
        Assert.Equal(new byte[] { 1, 2, 3, 4, 5, 6, 7, 8 }, t.Pixels.ToArray());
        Assert.True(t.IsReady);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Drawn_at_the_wrong_size_is_an_error_for_whoever_reads_it(bool first)
    {
        // A 2 x 2 texture needs 16 bytes and gets 4. Both values of the flag are tried, so the
        // size check must hold whichever way the painting is scheduled.
        var t = Texture.Rendered("bad", 2, 2, () => new TexelBuffer(4), first);

        Assert.Throws<InvalidOperationException>(() => t.Pixels.Length);
    }

    [Fact]
    public void Art_painted_first_does_not_queue_behind_the_shared_pool()
    {
        bool? onPool = null;
        var t = Texture.Rendered("panel", 1, 1, () =>
        {
            onPool = Thread.CurrentThread.IsThreadPoolThread;
            return new TexelBuffer(4);
        }, first: true);

        // Reading waits for the painter, so the flag has been set by the time it is checked;
        // without the read it could still be null.
        _ = t.Pixels;
        Assert.False(onPool);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Released_pixels_are_gone_and_reading_them_is_an_error(bool rendered)
    {
        var t = rendered ? Texture.Rendered("r", 1, 1, () => new TexelBuffer(4)) : new Texture("t", 1, 1, new byte[4]);
        // For the rendered case this read waits until the painting is done, so the release meets
        // finished pixels.
        _ = t.Pixels;

        t.ReleasePixels();

        Assert.False(t.IsReady);
        Assert.True(t.IsReleased);
        Assert.Throws<InvalidOperationException>(() => t.Pixels.Length);
    }

    [Fact]
    public void Dropped_a_texture_is_retired_and_frees_pixels_no_upload_took_while_a_painting_under_way_stays_whole()
    {
        var texels = new TexelBuffer(4);
        var waiting = new Texture("waiting", 1, 1, texels);
        using var gate = new ManualResetEventSlim();
        var painting = Texture.Rendered("painting", 1, 1, () =>
        {
            gate.Wait();
            return TexelBuffer.CopyOf([1, 2, 3, 4]);
        });

        waiting.Drop();
        painting.Drop();
        // Opened only after both drops, so the second painting can't have finished when its
        // texture was dropped.
        gate.Set();

        Assert.Equal(0, texels.Length);
        Assert.True(waiting.IsReleased);
        Assert.Equal([1, 2, 3, 4], painting.Pixels.ToArray());
        var retired = new List<int>();
        // The queue of retired ids is static, so it may also hold textures of other tests; look
        // for the two ids rather than compare the whole list.
        while (Texture.TryTakeRetired(out var id))
        {
            retired.Add(id);
        }

        Assert.Contains(waiting.Id, retired);
        Assert.Contains(painting.Id, retired);
    }

    [Theory]
    [InlineData("ready", false)]
    [InlineData("rendered, never read", false)]
    [InlineData("rendered, never read", true)]
    [InlineData("dense", true)]
    public void Releasing_frees_the_pixels_memory_at_once_however_the_texture_came(string how, bool keepHalf)
    {
        try
        {
            Texture.KeepHalf = keepHalf;
            // Painted under the half rule, a dense painting comes at the kept size.
            var texels = new TexelBuffer(keepHalf && how != "dense" ? 2 * 2 * 4 : 4 * 4 * 4);
            var t = how switch
            {
                "ready" => new Texture("ready", 4, 4, texels),
                "dense" => Texture.Dense("dense", 4, 4, texels),
                _ => keepHalf ? Texture.RenderedDense("painted", 4, 4, _ => texels) : Texture.Rendered("painted", 4, 4, () => texels),
            };
            // Polls instead of reading the pixels, because these cases are about releasing a
            // texture whose pixels nobody has read.
            SpinWait.SpinUntil(() => t.IsReady, TimeSpan.FromSeconds(30));
            Assert.True(t.IsReady);

            // A dense texture let its full-size pixels go as soon as it halved them.
            Assert.Equal(how == "dense", texels.Length == 0);

            t.ReleasePixels();

            Assert.Equal(0, texels.Length);
        }
        finally
        {
            Texture.KeepHalf = false;
        }
    }
}
