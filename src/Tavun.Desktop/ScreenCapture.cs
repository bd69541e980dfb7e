using System.Globalization;
using Raylib_cs;

namespace Tavun.Desktop;

/// <summary>
/// Saves what is on screen as a PNG. Call between drawing and EndDrawing, while the back buffer still holds the frame.
/// raylib's TakeScreenshot only writes into the working folder, hence the image round trip.
/// </summary>
internal static class ScreenCapture
{
    /// <summary>Writes the whole window; false (and why) when the file could not be written.</summary>
    public static bool Save(string path, out string? error)
    {
        try
        {
            string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error = e.Message;
            return false;
        }

        // Draws still waiting in raylib's batch would be missing from the picture.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (!Raylib.ExportImage(image, path))
            {
                error = "could not write " + path;
                return false;
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }

        error = null;
        return true;
    }

    /// <summary>Where F12 puts a screenshot: one file per press, named by local time.</summary>
    public static string PathFor(string dataDir, DateTime now) =>
        Path.Combine(dataDir, "screenshots", "tavun-" + now.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture) + ".png");
}
