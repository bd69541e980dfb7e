namespace Tavun.Game.Tests;

/// <summary>What a stretch of work allocates on this thread, as the allocation tests read it.</summary>
internal static class Garbage
{
    /// <summary>
    /// The bytes <paramref name="act"/> allocates on this thread. A collection started meanwhile by another thread
    /// hands this one a fresh allocation block, and the unused rest of the old one (up to 8 KB) then reads as
    /// allocated: such a try is made again, a few times at the most.
    /// </summary>
    public static long Made(Action act, int tries = 5)
    {
        long made = 0;
        for (var i = 0; i < tries; i++)
        {
            var gcs = GC.CollectionCount(0);
            var before = GC.GetAllocatedBytesForCurrentThread();
            act();
            made = GC.GetAllocatedBytesForCurrentThread() - before;
            if (GC.CollectionCount(0) == gcs)
            {
                break;
            }
        }

        return made;
    }
}
