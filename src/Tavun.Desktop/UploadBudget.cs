using System.Diagnostics;

namespace Tavun.Desktop;

/// <summary>
/// How much of a frame goes to texture uploads that can wait: a few milliseconds, by the stopwatch, and always at least
/// one texture, so uploads ahead never stall. Uploads a shown sprite needs are counted too but never refused.
/// </summary>
internal sealed class UploadBudget
{
    public const double FrameMs = 5;

    private static readonly long FrameTicks = (long)(FrameMs * Stopwatch.Frequency / 1000);

    private long spent;

    /// <summary>Textures uploaded this frame.</summary>
    public int Count { get; private set; }

    /// <summary>Upload time spent this frame, in milliseconds.</summary>
    public double SpentMs => spent * 1000.0 / Stopwatch.Frequency;

    /// <summary>True while an upload that can wait may still go this frame.</summary>
    public bool Allows => Count == 0 || spent < FrameTicks;

    public void BeginFrame()
    {
        spent = 0;
        Count = 0;
    }

    public void Add(long ticks)
    {
        spent += ticks;
        Count++;
    }
}
