namespace Tavun.Desktop;

/// <summary>
/// The first window: as large as asked (by default 540 × 960, grown to about 85 % of the work area's height on large
/// screens), but never taller than the desktop's work area (the screen less its panels and the window's title bar),
/// keeping the 9:16 playfield, centred in that area.
/// </summary>
internal static class WindowFit
{
    /// <summary>The share of the work area's height a first window takes on a screen with room for more than 540 × 960.</summary>
    public const float DefaultShare = 0.85f;

    /// <summary>Room left for the window manager's title bar and frame above and below the client area.</summary>
    public const int Decoration = 48;

    public readonly record struct Area(int X, int Y, int Width, int Height);

    /// <summary>The window of a first launch: 540 × 960, or about 85 % of a taller work area, in whole 9:16 steps.</summary>
    public static Area Default(Area work)
    {
        int steps = Math.Max(60, (int)(work.Height * DefaultShare / 16));
        return For(work, steps * 9, steps * 16);
    }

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
