namespace Tavun.Engine.Audio;

/// <summary>
/// Processes one voice's block in place on the audio thread, after volume and pan, before the block joins the mix.
/// Runs while the device waits for data: no allocation, no locks, no I/O.
/// </summary>
public interface IAudioFilter
{
    void Process(Span<float> interleaved, int channels);
}
