using System.Runtime.InteropServices;

namespace Tavun.Engine.Graphics;

/// <summary>
/// Zeroed memory outside the collected heap that leaves the process the moment it is freed. On Linux large runs are
/// mapped from the system directly: the C heap would keep freed ones in its per-thread arenas, and a burst of
/// painting on every core would leave them all behind.
/// </summary>
internal static unsafe partial class NativePages
{
    // Below this the C heap serves and reuses well.
    private const int MappedFrom = 64 * 1024;

    public static void* Alloc(nuint bytes, out bool mapped)
    {
        mapped = false;
        if (bytes >= MappedFrom && OperatingSystem.IsLinux())
        {
            const int ReadWrite = 0x1 | 0x2;
            const int PrivateAnonymous = 0x02 | 0x20;
            void* p = mmap(null, bytes, ReadWrite, PrivateAnonymous, -1, 0);
            if (p != (void*)-1)
            {
                // Fresh mapped pages read as zero.
                mapped = true;
                return p;
            }
        }

        return NativeMemory.AllocZeroed(Math.Max(bytes, 1));
    }

    public static void Free(void* start, nuint bytes, bool mapped)
    {
        if (mapped)
        {
            _ = munmap(start, bytes);
        }
        else
        {
            NativeMemory.Free(start);
        }
    }

    [LibraryImport("libc", SetLastError = false)]
    private static partial void* mmap(void* address, nuint length, int protection, int flags, int fd, nint offset);

    [LibraryImport("libc", SetLastError = false)]
    private static partial int munmap(void* address, nuint length);
}
