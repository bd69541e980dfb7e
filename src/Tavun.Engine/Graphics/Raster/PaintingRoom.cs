namespace Tavun.Engine.Graphics.Raster;

/// <summary>
/// Keeps the layers of paintings in flight under a ceiling. A location or a story painted on every core at once had
/// over 100 MB of layers out at the same moment, which was the process's peak. Background painting (the shared pool)
/// waits for room before it starts a picture; a painting already under way, and painting a screen needs now (its own
/// threads, the main thread), never waits. The wait is bounded, so a canvas nobody disposed cannot stall the rest.
/// </summary>
internal static class PaintingRoom
{
    /// <summary>Bytes of layers all paintings may hold at once before background painting waits.</summary>
    public const long DefaultCeiling = 24L * 1024 * 1024;

    private static readonly object Gate = new();
    private static long held;
    private static int waiting;

    // Canvases made on a thread and not yet disposed. A canvas keeps its maker's count and gives it back from
    // whichever thread disposes it, or the maker would count as painting for good and skip the ceiling.
    [ThreadStatic]
    private static PaintingThread? here;

    public static long Ceiling { get; set; } = DefaultCeiling;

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
            while (Held > 0 && Held + bytes > Ceiling)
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
        }

        return painter;
    }

    /// <summary>A canvas made by <paramref name="painter"/>'s thread was disposed, on any thread.</summary>
    public static void Leave(PaintingThread painter)
    {
        if (Interlocked.Decrement(ref painter.Canvases) < 0)
        {
            Interlocked.Exchange(ref painter.Canvases, 0);
        }
    }

    public static void Took(long bytes) => Interlocked.Add(ref held, bytes);

    public static void Gave(long bytes)
    {
        Interlocked.Add(ref held, -bytes);
        if (Volatile.Read(ref waiting) > 0)
        {
            lock (Gate)
            {
                Monitor.PulseAll(Gate);
            }
        }
    }
}
