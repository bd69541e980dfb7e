namespace Tavun.Engine.Audio;

/// <summary>A device that plays two halves in turn and asks for each one again once it is played.</summary>
public interface IHalfBuffers
{
    /// <summary>True while a half is played and waits for new sound; called from the feed's thread only.</summary>
    bool NeedsHalf();

    /// <summary>Hands over one half: <see cref="AudioFeed.HalfFrames"/> interleaved stereo frames.</summary>
    void Write(ReadOnlySpan<float> interleavedStereo);
}
