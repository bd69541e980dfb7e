using Tavun.Engine.Core;
using Tavun.Game.Services;

namespace Tavun.Headless;

/// <summary>
/// Screenshots without a window: the draw list of the frame that asked is painted in software once that frame is
/// complete (at the next frame's service point, before the list is rebuilt).
/// </summary>
internal sealed class HeadlessCapture : IScreenCapture
{
    private readonly Runtime runtime;
    private readonly List<(long Frame, Action<CapturedFrame> Done)> waiting = new();

    public HeadlessCapture(Runtime runtime)
    {
        this.runtime = runtime;
        runtime.Ticked += Deliver;
    }

    public void Capture(Action<CapturedFrame> done) => waiting.Add((runtime.Clock.FrameCount, done));

    private void Deliver()
    {
        if (waiting.Count == 0 || waiting[0].Frame >= runtime.Clock.FrameCount)
        {
            return;
        }

        var (w, h) = (runtime.ScreenWidth, runtime.ScreenHeight);
        var frame = new CapturedFrame(w, h, DrawListPainter.Paint(runtime.DrawList, w, h));
        var now = runtime.Clock.FrameCount;
        for (var i = 0; i < waiting.Count; i++)
        {
            if (waiting[i].Frame < now)
            {
                waiting[i].Done(frame);
                waiting.RemoveAt(i--);
            }
        }
    }
}
