namespace Tavun.Engine.Graphics.Raster;

/// <summary>
/// Keeps the layers of paintings in flight under a ceiling, and the background paintings under way to fewer than the
/// cores. A location or a story painted on every core at once had over 100 MB of layers out at the same moment, which
/// was the process's peak, and left the renderer's threads and the main thread waiting for a core: frames of 50–80 ms
/// on a loaded machine. Background painting (the shared pool) waits for room before it starts a picture; a painting
/// already under way, and painting a screen needs now (its own threads, the main thread), never waits. The wait is
/// bounded, so a canvas nobody disposed cannot stall the rest.
/// </summary>
internal static class PaintingRoom
{
    /// <summary>Bytes of layers all paintings may hold at once before background painting waits.</summary>
    public const long DefaultCeiling = 24L * 1024 * 1024;

    private static readonly object Gate = new();
    private static long held;
    private static int waiting;
    private static int painting;

    // Canvases made on a thread and not yet disposed. A canvas keeps its maker's count and gives it back from
    // whichever thread disposes it, or the maker would count as painting for good and skip the ceiling.
    [ThreadStatic]
    private static PaintingThread? here;

    public static long Ceiling { get; set; } = DefaultCeiling;

    /// <summary>Background paintings under way at once: under half the cores, one at least.</summary>
    public static int DefaultPainters => Math.Max(1, (Environment.ProcessorCount / 2) - 1);

    public static int Painters { get; set; } = DefaultPainters;

    /// <summary>Background paintings under way now.</summary>
    public static int Painting => Volatile.Read(ref painting);

    /// <summary>The longest a painting waits for room.</summary>
    public static TimeSpan LongestWait { get; set; } = TimeSpan.FromMilliseconds(250);

    /// <summary>Paintings waiting for room now.</summary>
    public static int Waiting => Volatile.Read(ref waiting);

    /// <summary>Bytes of layers held now.</summary>
    public static long Held => Interlocked.Read(ref held);

    /// <summary>
    /// Before a canvas's layer of <paramref name="bytes"/> is made on this thread: waits for room if it should, then
    /// counts the layer as held, so paintings starting together cannot all slip under the ceiling at once.
    /// </summary>
    public static PaintingThread Enter(long bytes)
    {
        var painter = here ??= new PaintingThread();
        if (Interlocked.Increment(ref painter.Canvases) > 1 || !Thread.CurrentThread.IsThreadPoolThread)
        {
            Took(bytes);
            return painter;
        }

        long deadline = Environment.TickCount64 + (long)LongestWait.TotalMilliseconds;
        lock (Gate)
        {
            while ((Held > 0 && Held + bytes > Ceiling) || Painting >= Painters)
            {
                long left = deadline - Environment.TickCount64;
                if (left <= 0)
                {
                    break;
                }

                waiting++;
                try
                {
                    Monitor.Wait(Gate, TimeSpan.FromMilliseconds(left));
                }
                finally
                {
                    waiting--;
                }
            }

            Took(bytes);
            if (Interlocked.Exchange(ref painter.Counted, 1) == 0)
            {
                Interlocked.Increment(ref painting);
            }
        }

        return painter;
    }

    /// <summary>A canvas made by <paramref name="painter"/>'s thread was disposed, on any thread.</summary>
    public static void Leave(PaintingThread painter)
    {
        int left = Interlocked.Decrement(ref painter.Canvases);
        if (left < 0)
        {
            Interlocked.Exchange(ref painter.Canvases, 0);
        }

        if (left <= 0 && Interlocked.Exchange(ref painter.Counted, 0) == 1)
        {
            Interlocked.Decrement(ref painting);
            WakeWaiting();
        }
    }

    public static void Took(long bytes) => Interlocked.Add(ref held, bytes);

    public static void Gave(long bytes)
    {
        Interlocked.Add(ref held, -bytes);
        WakeWaiting();
    }

    private static void WakeWaiting()
    {
        if (Volatile.Read(ref waiting) > 0)
        {
            lock (Gate)
            {
                Monitor.PulseAll(Gate);
            }
        }
    }
}
