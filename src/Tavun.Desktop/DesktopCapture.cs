using Raylib_cs;
using Tavun.Game.Services;

namespace Tavun.Desktop;

/// <summary>
/// The sharing package's picture of the playfield: taken from the back buffer right after the frame that asked for
/// it is drawn, so a prompt hidden in that frame is not in the picture.
/// </summary>
internal sealed class DesktopCapture : IScreenCapture
{
    private readonly List<Action<CapturedFrame>> waiting = new();
    private readonly List<Action<CapturedFrame>> due = new();

    public void Capture(Action<CapturedFrame> done) => waiting.Add(done);

    /// <summary>Call between drawing and EndDrawing.</summary>
    public void AfterDraw(Playfield field)
    {
        if (waiting.Count == 0)
        {
            return;
        }

        due.AddRange(waiting);
        waiting.Clear();
        var frame = Read(field);
        foreach (var done in due)
        {
            done(frame);
        }

        due.Clear();
    }

    private static unsafe CapturedFrame Read(Playfield field)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            // The screen image is RGBA8 at the window's size; keep the playfield only.
            int w = Math.Min(field.Width, image.Width - field.X);
            int h = Math.Min(field.Height, image.Height - field.Y);
            var rgba = new byte[w * h * 4];
            var src = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4);
            for (int y = 0; y < h; y++)
            {
                src.Slice((((y + field.Y) * image.Width) + field.X) * 4, w * 4).CopyTo(rgba.AsSpan(y * w * 4, w * 4));
            }

            for (int i = 3; i < rgba.Length; i += 4)
            {
                rgba[i] = 255;
            }

            return new CapturedFrame(w, h, rgba);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
