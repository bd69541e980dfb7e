using System.Runtime.InteropServices;

namespace Tavun.Engine.Graphics.Raster;

/// <summary>
/// A zeroed run of floats outside the collected heap, for a painting's layers and masks. Painting a screen's art goes
/// through hundreds of megabytes of them; on the heap they grew it far past what is live at any moment, while memory
/// handed back here leaves the process as soon as the layer is done. On Linux large runs are mapped from the system
/// directly: the C heap would keep freed ones in its per-thread arenas, and a burst of painting on every core would
/// leave them all behind. One never disposed is freed by the finalizer.
/// </summary>
internal sealed unsafe partial class NativeFloats : IDisposable
{
    public static readonly NativeFloats Empty = new();

    // Below this the C heap serves and reuses well.
    private const int MappedFrom = 64 * 1024;

    private float* start;
    private bool mapped;

    public NativeFloats(int length)
        : this(length, counted: false)
    {
    }

    /// <summary>With <paramref name="counted"/>, the painting room already counts these bytes as held.</summary>
    public NativeFloats(int length, bool counted)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(length);
        nuint bytes = (nuint)length * sizeof(float);
        if (bytes >= MappedFrom && OperatingSystem.IsLinux() && Map(bytes) is var pages && pages != null)
        {
            // Fresh mapped pages read as zero.
            start = (float*)pages;
            mapped = true;
        }
        else
        {
            start = (float*)NativeMemory.AllocZeroed((nuint)length, sizeof(float));
        }

        Length = length;
        if (!counted)
        {
            PaintingRoom.Took((long)bytes);
        }

        GC.AddMemoryPressure((long)bytes);
    }

    private NativeFloats()
    {
        GC.SuppressFinalize(this);
    }

    ~NativeFloats() => Free();

    public int Length { get; private set; }

    public ref float this[int index]
    {
        get
        {
            if ((uint)index >= (uint)Length)
            {
                throw new IndexOutOfRangeException();
            }

            return ref start[index];
        }
    }

    public Span<float> Span => new(start, Length);

    public void Clear() => Span.Clear();

    public void Dispose()
    {
        Free();
        GC.SuppressFinalize(this);
    }

    private void Free()
    {
        if (start is null)
        {
            return;
        }

        if (mapped)
        {
            _ = munmap(start, (nuint)Length * sizeof(float));
        }
        else
        {
            NativeMemory.Free(start);
        }

        start = null;
        PaintingRoom.Gave((long)Length * sizeof(float));
        GC.RemoveMemoryPressure((long)Length * sizeof(float));
        Length = 0;
    }

    private static void* Map(nuint bytes)
    {
        const int ReadWrite = 0x1 | 0x2;
        const int PrivateAnonymous = 0x02 | 0x20;
        void* p = mmap(null, bytes, ReadWrite, PrivateAnonymous, -1, 0);
        return p == (void*)-1 ? null : p;
    }

    [LibraryImport("libc", SetLastError = false)]
    private static partial void* mmap(void* address, nuint length, int protection, int flags, int fd, nint offset);

    [LibraryImport("libc", SetLastError = false)]
    private static partial int munmap(void* address, nuint length);
}
