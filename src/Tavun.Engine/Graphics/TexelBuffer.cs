namespace Tavun.Engine.Graphics;

/// <summary>
/// The RGBA8 texels of a texture, outside the collected heap: they wait there for their upload and are freed the
/// moment the backend holds its own copy. On the heap, a load's pixels stayed committed long after the upload, since
/// play allocates nothing and so never collects. One never disposed is freed by the finalizer.
/// </summary>
public sealed unsafe class TexelBuffer : IDisposable
{
    private byte* start;
    private bool mapped;

    /// <summary>A zeroed buffer of <paramref name="length"/> bytes.</summary>
    public TexelBuffer(int length)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(length);
        start = (byte*)NativePages.Alloc((nuint)length, out mapped);
        Length = length;
    }

    ~TexelBuffer() => Free();

    public int Length { get; private set; }

    /// <summary>The texels; the buffer must not be disposed while they are in use.</summary>
    public Span<byte> Span
    {
        get
        {
            ObjectDisposedException.ThrowIf(start is null, this);
            return new Span<byte>(start, Length);
        }
    }

    public static TexelBuffer CopyOf(ReadOnlySpan<byte> texels)
    {
        var buffer = new TexelBuffer(texels.Length);
        texels.CopyTo(buffer.Span);
        return buffer;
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

        NativePages.Free(start, (nuint)Length, mapped);
        start = null;
        Length = 0;
    }
}
