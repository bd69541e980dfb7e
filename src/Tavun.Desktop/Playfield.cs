using System.Numerics;

namespace Tavun.Desktop;

/// <summary>
/// The portrait 9:16 area of the window the game draws into, in window pixels. A window wider than 9:16 gets the
/// full height and bars left and right; a narrower one gets the full width and bars above and below, so the walls and
/// the HUD's corners are never cut off.
/// </summary>
internal readonly record struct Playfield(int X, int Y, int Width, int Height)
{
    public static Playfield ForWindow(int windowWidth, int windowHeight)
    {
        int w = Math.Max(1, windowWidth);
        int h = Math.Max(1, windowHeight);
        if ((long)w * 16 == (long)h * 9)
        {
            return new Playfield(0, 0, w, h);
        }

        if ((long)w * 16 < (long)h * 9)
        {
            int ph = Math.Max(1, (int)MathF.Round(w * 16f / 9f));
            return new Playfield(0, (h - ph) / 2, w, ph);
        }

        int pw = Math.Max(1, (int)MathF.Round(h * 9f / 16f));
        return new Playfield((w - pw) / 2, 0, pw, h);
    }

    public bool Pillarboxed(int windowWidth) => Width < windowWidth;

    public bool Letterboxed(int windowHeight) => Height < windowHeight;

    /// <summary>Window position (origin top-left, y down) to playfield pixels from the bottom-left, y up; null outside.</summary>
    public Vector2? ToPointer(Vector2 window)
    {
        float x = window.X - X;
        float y = window.Y - Y;
        if (x < 0 || y < 0 || x >= Width || y >= Height)
        {
            return null;
        }

        return new Vector2(x, Height - y);
    }
}
