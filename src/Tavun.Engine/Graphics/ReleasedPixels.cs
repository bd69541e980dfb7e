namespace Tavun.Engine.Graphics;

/// <summary>
/// Collects after a load. A load leaves garbage on the collected heap (the scene it replaced, pixels that came as
/// arrays), and play allocates nothing, so without a collection the heap kept all of it committed for as long as the
/// location lasted. Released pixels tell when a load has happened: past <see cref="CollectAfter"/> of them, background
/// collections run on a thread of their own; they neither compact nor block a frame, and signalling them allocates
/// nothing.
/// </summary>
public static class ReleasedPixels
{
    /// <summary>Bytes released between two collections.</summary>
    public const long CollectAfter = 16L * 1024 * 1024;

    private const int MostInARow = 8;
    private const long Slack = 4L * 1024 * 1024;
    private static readonly TimeSpan Spacing = TimeSpan.FromMilliseconds(400);

    private static readonly AutoResetEvent Due = new(false);
    private static long sinceCollection;
    private static int started;
    private static int collections;

    /// <summary>Background collections asked for so far.</summary>
    public static int Collections => Volatile.Read(ref collections);

    /// <summary>Counts pixels let go; past <see cref="CollectAfter"/> a collection is asked for.</summary>
    public static void Add(long bytes)
    {
        if (Interlocked.Add(ref sinceCollection, bytes) < CollectAfter)
        {
            return;
        }

        Interlocked.Exchange(ref sinceCollection, 0);
        if (Interlocked.Exchange(ref started, 1) == 0)
        {
            new Thread(Collect) { IsBackground = true, Name = "pixel collector" }.Start();
        }

        Due.Set();
    }

    private static void Collect()
    {
        while (true)
        {
            Due.WaitOne();

            // Free memory goes back to the system over several collections, a little each time: go on until what
            // the heap holds beyond its live objects is small (at 16 MB a location kept 2 MB more for nothing).
            for (int i = 0; i < MostInARow; i++)
            {
                GC.Collect(2, GCCollectionMode.Forced, blocking: false, compacting: false);
                Interlocked.Increment(ref collections);
                if (Due.WaitOne(Spacing))
                {
                    i = -1;
                }

                var info = GC.GetGCMemoryInfo();
                if (info.TotalCommittedBytes - info.HeapSizeBytes < Slack)
                {
                    break;
                }
            }
        }
    }
}
