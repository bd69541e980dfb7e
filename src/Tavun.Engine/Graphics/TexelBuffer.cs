namespace Tavun.Engine.Graphics;

/// <summary>
/// The RGBA8 texels of a texture, outside the collected heap: they wait there for their upload and are freed the
/// moment the backend holds its own copy.
/// </summary>
public sealed class TexelBuffer : NativeBuffer<byte>
{
    /// <summary>A zeroed buffer of <paramref name="length"/> bytes.</summary>
    public TexelBuffer(int length)
        : base(length)
    {
    }

    public static TexelBuffer CopyOf(ReadOnlySpan<byte> texels)
    {
        var buffer = new TexelBuffer(texels.Length);
        texels.CopyTo(buffer.Span);
        return buffer;
    }
}
