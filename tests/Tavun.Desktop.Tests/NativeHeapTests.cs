using System.Runtime.InteropServices;
using Xunit;

namespace Tavun.Desktop.Tests;

[Collection(ProcessHeapCollection.Name)]
public sealed partial class NativeHeapTests
{
    [Fact]
    public unsafe void After_a_big_block_is_freed_smaller_ones_are_still_mapped_on_their_own()
    {
        if (!NativeHeap.Settle())
        {
            return; // not glibc: its heap does not move its threshold
        }

        // Unsettled, freeing this raises glibc's threshold to 4 MB, and the next block comes from the heap.
        NativeMemory.Free(NativeMemory.Alloc(4 * 1024 * 1024));
        nuint before = mallinfo2().MappedBytes;
        void* block = NativeMemory.Alloc(NativeHeap.MapFrom * 4);
        nuint during = mallinfo2().MappedBytes;
        NativeMemory.Free(block);

        Assert.True(during - before >= (nuint)(NativeHeap.MapFrom * 4), "a block over the threshold came from the heap");
    }

    [StructLayout(LayoutKind.Sequential)]
    private readonly struct MallocInfo
    {
        private readonly nuint arena, ordblks, smblks, hblks;
        public readonly nuint MappedBytes;
        private readonly nuint usmblks, fsmblks, uordblks, fordblks, keepcost;
    }

    [LibraryImport("libc")]
    private static partial MallocInfo mallinfo2();
}
