/*
 * Calls the audio callback directly on a buffer and checks what it writes, with a mixer as source
 * and with none. The source outlives a test instance, so each test sets its own and Dispose clears
 * it.
 */
using Tavun.Engine.Audio;
using Xunit;

namespace Tavun.Desktop.Tests;

// The stream callback is called the way raylib's audio thread calls it: through an unmanaged function pointer.
[Collection(nameof(AudioFeedTests))]
public unsafe class AudioFeedTests : IDisposable
{
    public void Dispose()
    {
        AudioOutput.SetSourceForTest(null);
        GC.SuppressFinalize(this);
    }

    [Fact]
    public void Callback_fills_the_block_from_the_mixer()
    {
        var mixer = new Mixer();
        var voice = mixer.CreateVoice();
        float[] samples = new float[4096];
        Array.Fill(samples, 0.25f);
        voice.Clip = new AudioClip("constant", samples);
        voice.Play();
        AudioOutput.SetSourceForTest(mixer);

        // The block starts as zeros here, so a non-zero sample can only come from the callback.
        float[] block = Call(512);

        Assert.All(block, s => Assert.NotEqual(0f, s));
    }

    [Fact]
    public void Callback_plays_silence_with_no_mixer()
    {
        AudioOutput.SetSourceForTest(null);

        // Prefilled with 0.7, so the zeros prove that the callback overwrites the block rather
        // than leaving it alone.
        float[] block = Call(256, garbage: 0.7f);

        Assert.All(block, s => Assert.Equal(0f, s));
    }

    private static float[] Call(int frames, float garbage = 0f)
    {
        float[] block = new float[frames * Mixer.Channels];
        Array.Fill(block, garbage);
        delegate* unmanaged[Cdecl]<void*, uint, void> fill = &AudioOutput.Fill;
        // Pinned, so the garbage collector cannot move the array while the callback writes through
        // the pointer.
        fixed (float* p = block)
        {
            fill(p, (uint)frames);
        }

        return block;
    }
}
