using Tavun.Engine.Graphics;
using Tavun.Engine.Graphics.Raster;
using Xunit;

namespace Tavun.Engine.Tests.Raster;

/// <summary>
/// Background paintings wait for room while the layers out are past the ceiling, and go on as soon as some are
/// given back; painting that is already under way, or done off the shared pool, never waits.
/// </summary>
[Collection(AllocationCollection.Name)]
public sealed class PaintingRoomTests : IDisposable
{
    private const int Side = 256; // 1 MB of layer

    private readonly long ceiling = PaintingRoom.Ceiling;
    private readonly TimeSpan longest = PaintingRoom.LongestWait;
    private readonly int painters = PaintingRoom.Painters;

    // Layers other tests made and never disposed count until their finalizers run; what is left is counted from.
    private readonly long before;

    public PaintingRoomTests()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        before = PaintingRoom.Held;
        PaintingRoom.Ceiling = before + (3L * Side * Side * 16 / 2); // one and a half canvases
        PaintingRoom.LongestWait = TimeSpan.FromMinutes(1);
    }

    public void Dispose()
    {
        PaintingRoom.Ceiling = ceiling;
        PaintingRoom.LongestWait = longest;
        PaintingRoom.Painters = painters;
    }

    [Fact]
    public async Task A_background_painting_waits_until_a_layer_is_given_back()
    {
        var held = new Canvas(Side, Side);
        var started = Task.Run(() =>
        {
            using var c = new Canvas(Side, Side);
            return c.Width;
        });

        WaitFor(() => PaintingRoom.Waiting == 1);
        Assert.False(started.IsCompleted);

        held.Dispose();

        Assert.Equal(Side, await started.WaitAsync(TimeSpan.FromSeconds(30)));
        Assert.Equal(before, PaintingRoom.Held);
    }

    [Fact]
    public async Task A_canvas_disposed_on_another_thread_ends_its_makers_painting()
    {
        using var ready = new ManualResetEventSlim();
        using var go = new ManualResetEventSlim();
        var painting = Task.Run(() =>
        {
            var first = new Canvas(Side, Side);
            var elsewhere = new Thread(first.Dispose);
            elsewhere.Start();
            elsewhere.Join();
            ready.Set();
            go.Wait();

            // Nothing of this thread is out any more, so this is a new painting and waits for room.
            using var next = new Canvas(Side, Side);
            return next.Width;
        });

        ready.Wait();
        var held = new Canvas(Side, Side);
        go.Set();
        WaitFor(() => PaintingRoom.Waiting == 1);
        Assert.False(painting.IsCompleted);

        held.Dispose();
        Assert.Equal(Side, await painting.WaitAsync(TimeSpan.FromSeconds(30)));
        Assert.Equal(before, PaintingRoom.Held);
    }

    [Fact]
    public async Task Layers_of_a_painting_under_way_and_paintings_off_the_pool_never_wait()
    {
        // The second layer is past the ceiling, but its painting holds the first already.
        int inner = await Task.Run(() =>
        {
            using var outer = new Canvas(Side, Side);
            using var second = new Canvas(Side, Side);
            return second.Width;
        }).WaitAsync(TimeSpan.FromSeconds(30));
        Assert.Equal(Side, inner);

        // A thread of its own (what the screen needs now) goes past the ceiling without waiting.
        using var held = new Canvas(Side, Side);
        var own = new Thread(() => new Canvas(Side, Side).Dispose());
        own.Start();
        Assert.True(own.Join(TimeSpan.FromSeconds(30)));
        Assert.Equal(0, PaintingRoom.Waiting);
    }

    [Fact]
    public async Task No_more_background_paintings_are_under_way_than_the_room_allows()
    {
        PaintingRoom.Ceiling = long.MaxValue;
        PaintingRoom.Painters = 1;
        using var go = new ManualResetEventSlim();
        var first = Task.Run(() =>
        {
            using var outer = new Canvas(Side, Side);
            go.Wait();
        });
        WaitFor(() => PaintingRoom.Painting == 1);

        // However little memory it takes, the second waits for the first to end; a thread of its own does not.
        var second = Task.Run(() =>
        {
            using var c = new Canvas(1, 1);
            return PaintingRoom.Painting;
        });
        WaitFor(() => PaintingRoom.Waiting == 1);
        var own = new Thread(() => new Canvas(Side, Side).Dispose());
        own.Start();
        Assert.True(own.Join(TimeSpan.FromSeconds(30)));
        Assert.False(second.IsCompleted);

        go.Set();
        await first.WaitAsync(TimeSpan.FromSeconds(30));
        Assert.Equal(1, await second.WaitAsync(TimeSpan.FromSeconds(30)));
        WaitFor(() => PaintingRoom.Painting == 0);
    }

    [Fact]
    public async Task The_wait_is_bounded_when_nobody_gives_room_back()
    {
        PaintingRoom.LongestWait = TimeSpan.FromMilliseconds(20);
        using var held = new Canvas(Side, Side);
        using var more = new Canvas(Side, Side);

        await Task.Run(() => new Canvas(Side, Side).Dispose()).WaitAsync(TimeSpan.FromSeconds(30));
    }

    [Fact]
    public void Released_pixels_are_collected_once_enough_were_let_go()
    {
        int before = ReleasedPixels.Collections;
        const int side = 1024;
        for (long let = 0; let <= ReleasedPixels.CollectAfter; let += side * side * 4)
        {
            var t = new Texture("big", side, side, new byte[side * side * 4]);
            t.ReleasePixels();
        }

        WaitFor(() => ReleasedPixels.Collections > before);
    }

    private static void WaitFor(Func<bool> condition)
    {
        var sw = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(sw.Elapsed < TimeSpan.FromSeconds(30), $"the condition never came (held {PaintingRoom.Held}, ceiling {PaintingRoom.Ceiling}, waiting {PaintingRoom.Waiting}, pending {ThreadPool.PendingWorkItemCount}, threads {ThreadPool.ThreadCount})");
            Thread.Sleep(1);
        }
    }
}
