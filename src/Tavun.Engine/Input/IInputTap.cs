namespace Tavun.Engine.Input;

/// <summary>
/// Sits between a host and the frame: sees (or replaces) each frame's input and time before the engine does, and hears
/// when the frame is over. An input recorder and a replay's player are taps.
/// </summary>
public interface IInputTap
{
    /// <summary>Called first in a frame; returns the frame's time to run with (a recorder rounds it so it can be kept exactly).</summary>
    float BeforeFrame(float realDelta, InputFrame input);

    /// <summary>Called last in a frame, after the scene switch and the store's commit.</summary>
    void AfterFrame(bool sceneSwitched);
}
