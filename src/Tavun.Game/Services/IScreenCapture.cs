namespace Tavun.Game.Services;

/// <summary>
/// The host's picture of the playfield: the window reads back the frame it has just drawn; a host without a screen
/// paints its draw list itself. The callback runs on the main thread, once, after the next frame is drawn.
/// </summary>
public interface IScreenCapture
{
    void Capture(Action<CapturedFrame> done);
}
