using Tavun.Engine.Graphics;

namespace Tavun.Engine.Audio;

/// <summary>
/// A zeroed run of float samples outside the collected heap, for the long buffers a synthesiser mixes in. On the heap
/// each was a large object, reclaimed only by a full collection, and the heap kept their room committed after them;
/// here it leaves the process the moment the buffer is disposed. One never disposed is freed by the finalizer.
/// </summary>
public sealed unsafe class SampleBuffer : IDisposable
{
    private float* start;
    private bool mapped;

    public SampleBuffer(int length)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(length);
        start = (float*)NativePages.Alloc((nuint)length * sizeof(float), out mapped);
        Length = length;
    }

    ~SampleBuffer() => Free();

    public int Length { get; private set; }

    /// <summary>The samples; the buffer must not be disposed while they are in use.</summary>
    public Span<float> Span
    {
        get
        {
            ObjectDisposedException.ThrowIf(start is null, this);
            return new Span<float>(start, Length);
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

        NativePages.Free(start, (nuint)Length * sizeof(float), mapped);
        start = null;
        Length = 0;
    }
}
