namespace Tavun.Engine.Graphics;

/// <summary>
/// A zeroed run of values outside the collected heap (<see cref="NativePages"/>), for the large buffers that wait for
/// an upload or a mix: on the heap they stayed committed long after use, since play allocates nothing and so never
/// collects. One never disposed is freed by the finalizer.
/// </summary>
public unsafe class NativeBuffer<T> : IDisposable
    where T : unmanaged
{
    private T* start;
    private bool mapped;

    /// <summary>A zeroed buffer of <paramref name="length"/> values.</summary>
    public NativeBuffer(int length)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(length);
        start = (T*)NativePages.Alloc((nuint)length * (nuint)sizeof(T), out mapped);
        Length = length;
    }

    ~NativeBuffer() => Free();

    public int Length { get; private set; }

    /// <summary>The values; the buffer must not be disposed while they are in use.</summary>
    public Span<T> Span
    {
        get
        {
            ObjectDisposedException.ThrowIf(start is null, this);
            return new Span<T>(start, Length);
        }
    }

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

        NativePages.Free(start, (nuint)Length * (nuint)sizeof(T), mapped);
        start = null;
        Length = 0;
    }
}
