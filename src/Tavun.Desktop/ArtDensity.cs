namespace Tavun.Desktop;

/// <summary>
/// How many of the art's texels the window keeps. The art is drawn for a playfield 1920 pixels tall; a screen that
/// cannot show a playfield taller than 1080 even full screen never samples more than half of them on each side, so
/// a texture keeps only that half (a quarter of the memory, and quicker uploads).
/// </summary>
internal static class ArtDensity
{
    public const int HalfUpTo = 1080;

    /// <summary>True when the largest playfield this screen and this window can give is at most <see cref="HalfUpTo"/> tall.</summary>
    public static bool KeepHalf(int screenWidth, int screenHeight, Playfield window)
    {
        var fullScreen = Playfield.ForWindow(screenWidth, screenHeight);
        return screenWidth > 0 && screenHeight > 0 && Math.Max(fullScreen.Height, window.Height) <= HalfUpTo;
    }
}
