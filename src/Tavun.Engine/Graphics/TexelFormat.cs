namespace Tavun.Engine.Graphics;

/// <summary>How a texture's kept texels are laid out for the upload.</summary>
public enum TexelFormat
{
    /// <summary>Four bytes a texel, straight alpha.</summary>
    Rgba8,

    /// <summary>Opaque colour in blocks of 4 × 4 texels, 8 bytes each (S3TC DXT1), premultiplied.</summary>
    Bc1,

    /// <summary>Colour and alpha in blocks of 4 × 4 texels, 16 bytes each (S3TC DXT5), premultiplied.</summary>
    Bc3,
}
