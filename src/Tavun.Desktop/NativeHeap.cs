using System.Runtime.InteropServices;

namespace Tavun.Desktop;

/// <summary>
/// The C heap, set up before the window opens. The software renderer keeps every texture in it. glibc raises its
/// threshold for mapping a block on its own each time a mapped block is freed, so after the first location was left
/// the next one's textures came from the heap itself, and freeing them left holes it never handed back: round the
/// sixteen locations the heap grew by 11 MB of nothing. A fixed threshold keeps every block over it mapped on its
/// own, given back the moment it is freed.
/// </summary>
internal static partial class NativeHeap
{
    /// <summary>glibc's own first threshold.</summary>
    public const int MapFrom = 128 * 1024;

    private const int MmapThreshold = -3;

    /// <summary>True when the C library took the setting (glibc); elsewhere nothing changes.</summary>
    public static bool Settle()
    {
        if (!OperatingSystem.IsLinux())
        {
            return false;
        }

        try
        {
            return mallopt(MmapThreshold, MapFrom) == 1;
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            return false;
        }
    }

    [LibraryImport("libc")]
    private static partial int mallopt(int parameter, int value);
}
