using System.Runtime.InteropServices;
using Xunit;

namespace Tavun.Desktop.Tests;

public sealed partial class NativeHeapTests
{
    [Fact]
    public unsafe void After_a_big_block_is_freed_smaller_ones_are_still_mapped_on_their_own()
    {
        if (!NativeHeap.Settle())
        {
            return; // not glibc: its heap does not move its threshold
        }

        // glibc serves a block from the heap's free room whenever some piece of it is large enough, threshold or not;
        // after other tests the room can be many megabytes, so the block asked for is larger than all of it. Unsettled,
        // freeing a larger one first raises glibc's threshold to that size, and this block would come from the heap.
        nuint room = mallinfo2().FreeBytes + Megabyte;
        nuint size = Math.Max((nuint)(NativeHeap.MapFrom * 4), room);
        if (size + Megabyte > MaxThreshold)
        {
            return; // a heap with this much room cannot show the threshold's move
        }

        NativeMemory.Free(NativeMemory.Alloc(size + Megabyte));
        void* block = NativeMemory.Alloc(size);
        bool mapped = IsMappedOnItsOwn(block);
        NativeMemory.Free(block);

        Assert.True(mapped, $"a block of {size} bytes, over the threshold, came from the heap");
    }

    private const nuint Megabyte = 1024 * 1024;

    // glibc moves its threshold only for blocks up to 32 MB.
    private const nuint MaxThreshold = 32 * Megabyte;

    // glibc keeps a block's size in the word before it, with its IS_MMAPPED bit (2). Unlike the heap's totals, which
    // any other thread's block moves, it tells of this one block alone.
    private static unsafe bool IsMappedOnItsOwn(void* block) => (((nuint*)block)[-1] & 2) != 0;

    [StructLayout(LayoutKind.Sequential)]
    private readonly struct MallocInfo
    {
        private readonly nuint arena, ordblks, smblks, hblks, hblkhd, usmblks, fsmblks, uordblks;
        public readonly nuint FreeBytes;
        private readonly nuint keepcost;
    }

    [LibraryImport("libc")]
    private static partial MallocInfo mallinfo2();
}
