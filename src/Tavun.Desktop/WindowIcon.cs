using Raylib_cs;
using Tavun.Game.Art;

namespace Tavun.Desktop;

/// <summary>The window's icon for the task bar and the window switcher, painted by the game's own art code.</summary>
internal static class WindowIcon
{
    /// <summary>One size is enough: window managers scale it, and 64 pixels paint in a few milliseconds.</summary>
    public const int Size = 64;

    public static unsafe void Set()
    {
        byte[] pixels = AppIcon.Paint(Size);
        fixed (byte* p = pixels)
        {
            var image = new Image
            {
                Data = p,
                Width = Size,
                Height = Size,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };

            // raylib copies the pixels into the window's property at once.
            Raylib.SetWindowIcon(image);
        }

        GC.KeepAlive(pixels);
    }
}
