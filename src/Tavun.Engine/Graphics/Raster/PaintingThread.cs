namespace Tavun.Engine.Graphics.Raster;

/// <summary>The canvases one thread has made and not yet disposed; while any are out, its painting is under way.</summary>
internal sealed class PaintingThread
{
    public int Canvases;

    /// <summary>1 while this thread's painting counts among the background paintings under way.</summary>
    public int Counted;
}
