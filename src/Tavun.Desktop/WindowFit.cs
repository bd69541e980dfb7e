namespace Tavun.Desktop;

/// <summary>
/// The first window: as large as asked by default (540 × 960), but never taller than the desktop's work area (the
/// screen less its panels and the window's title bar), keeping the 9:16 playfield, centred in that area.
/// </summary>
internal static class WindowFit
{
    /// <summary>Room left for the window manager's title bar and frame above and below the client area.</summary>
    public const int Decoration = 48;

    public readonly record struct Area(int X, int Y, int Width, int Height);

    public static Area For(Area work, int width, int height)
    {
        int roomHigh = Math.Max(160, work.Height - Decoration);
        int roomWide = Math.Max(90, work.Width - (Decoration / 2));
        if (height > roomHigh || width > roomWide)
        {
            // Whole 9:16 steps, so the playfield is exactly portrait and fills the window.
            int steps = Math.Max(10, Math.Min(roomHigh / 16, roomWide / 9));
            (width, height) = (steps * 9, steps * 16);
        }

        int x = work.X + ((work.Width - width) / 2);
        int y = work.Y + Math.Max(Decoration / 2, (work.Height - height) / 2);
        return new Area(x, y, width, height);
    }
}
