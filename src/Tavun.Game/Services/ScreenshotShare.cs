using System.Collections.Concurrent;
using System.Globalization;
using Tavun.Engine.Core;
using Tavun.Engine.Graphics;
using Png = Tavun.Engine.Graphics.Raster.Png;

namespace Tavun.Game.Services;

/// <summary>
/// The screenshot-sharing package: takes a picture of the screen, saves it as a PNG under the data folder's
/// "screenshots", raises <see cref="ScreenshotTaken"/> on the main thread, and opens the game's share panel for it.
/// The file is written on another core so the frame never waits on the disk; a folder that cannot be written only
/// costs the file, and the panel says why.
/// </summary>
public sealed class ScreenshotShare
{
    public const string FolderName = "screenshots";

    /// <summary>The panel's picture is a quarter-size copy: enough to recognise, cheap to keep.</summary>
    public const int ThumbnailDivisor = 4;

    private readonly Runtime runtime;
    private readonly ConcurrentQueue<Screenshot> done = new();

    public ScreenshotShare(Runtime runtime)
    {
        this.runtime = runtime;
        runtime.Ticked += Deliver;
    }

    public event Action<Screenshot>? ScreenshotTaken;

    public string Folder => Path.Combine(runtime.DataDir, FolderName);

    /// <summary>Pictures asked for and not yet delivered.</summary>
    public int Pending { get; private set; }

    public Screenshot? Last { get; private set; }

    public void TakeScreenshot()
    {
        Pending++;
        var capture = runtime.Services.Get<IScreenCapture>();
        if (capture is null)
        {
            done.Enqueue(new Screenshot(null, null, "there is no screen to capture"));
            return;
        }

        var path = NextPath(DateTime.Now);
        capture.Capture(frame => Task.Run(() => done.Enqueue(Save(frame, path))));
    }

    /// <summary>Opens the share panel over the current screen for a screenshot that was taken.</summary>
    public void ShareScreenshot(Screenshot shot)
    {
        if (runtime.SceneManager.Active is not null)
        {
            SharePanel.Open(shot);
        }
    }

    /// <summary>Writes the PNG and makes the panel's picture; any file-system refusal becomes the screenshot's error.</summary>
    public static Screenshot Save(CapturedFrame frame, string path)
    {
        var picture = Thumbnail(frame);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            Png.Write(path, frame.Width, frame.Height, frame.Rgba);
            return new Screenshot(picture, path, null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new Screenshot(picture, null, e.Message);
        }
    }

    /// <summary>A box-filtered copy at a quarter of the size, opaque.</summary>
    public static Sprite Thumbnail(CapturedFrame frame)
    {
        var d = ThumbnailDivisor;
        var w = Math.Max(1, frame.Width / d);
        var h = Math.Max(1, frame.Height / d);
        var px = new byte[w * h * 4];
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                int r = 0, g = 0, b = 0, n = 0;
                for (var sy = y * d; sy < Math.Min(frame.Height, (y + 1) * d); sy++)
                {
                    for (var sx = x * d; sx < Math.Min(frame.Width, (x + 1) * d); sx++)
                    {
                        var i = ((sy * frame.Width) + sx) * 4;
                        r += frame.Rgba[i];
                        g += frame.Rgba[i + 1];
                        b += frame.Rgba[i + 2];
                        n++;
                    }
                }

                var o = ((y * w) + x) * 4;
                n = Math.Max(1, n);
                px[o] = (byte)(r / n);
                px[o + 1] = (byte)(g / n);
                px[o + 2] = (byte)(b / n);
                px[o + 3] = 255;
            }
        }

        return new Sprite("screenshot", new Texture("screenshot", w, h, px), 1);
    }

    /// <summary>One file per picture, named by local time; a second picture in the same millisecond gets a number.</summary>
    public string NextPath(DateTime now)
    {
        var stem = Path.Combine(Folder, "tavun-" + now.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture));
        var path = stem + ".png";
        for (var n = 2; File.Exists(path); n++)
        {
            path = stem + "-" + n.ToString(CultureInfo.InvariantCulture) + ".png";
        }

        return path;
    }

    private void Deliver()
    {
        while (done.TryDequeue(out var shot))
        {
            Pending = Math.Max(0, Pending - 1);
            Last = shot;
            runtime.Log(shot.Path is not null ? "sharing: screenshot saved to " + shot.Path : "sharing: screenshot not saved: " + shot.Error);
            ScreenshotTaken?.Invoke(shot);
        }
    }
}
