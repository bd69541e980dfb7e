namespace Tavun.Engine.Graphics.Raster;

/// <summary>
/// A zeroed run of floats outside the collected heap, for a painting's layers and masks. Painting a screen's art goes
/// through hundreds of megabytes of them; on the heap they grew it far past what is live at any moment, while memory
/// handed back here leaves the process as soon as the layer is done (<see cref="NativePages"/>). One never disposed
/// is freed by the finalizer.
/// </summary>
internal sealed unsafe class NativeFloats : IDisposable
{
    public static readonly NativeFloats Empty = new();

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
        start = (float*)NativePages.Alloc(bytes, out mapped);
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

        long bytes = (long)Length * sizeof(float);
        NativePages.Free(start, (nuint)bytes, mapped);
        start = null;
        PaintingRoom.Gave(bytes);
        GC.RemoveMemoryPressure(bytes);
        Length = 0;
    }
}
