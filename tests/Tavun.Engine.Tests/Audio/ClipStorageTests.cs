/*
 * Follows sound from floats to stored 16-bit samples and on to the mixer's output. One test pins
 * Quantize at its edge cases; the others play a clip on a single voice, collect interleaved stereo
 * through Clips.Render and compare each frame with the value expected after panning or soft
 * clipping.
 */
using Tavun.Engine.Audio;
using Xunit;

namespace Tavun.Engine.Tests.Audio;

/// <summary>Clips keep 16-bit samples; what the mixer plays is the float sound to within half a step.</summary>
public sealed class ClipStorageTests
{
    /// <summary>
    /// Rounding to the nearest step moves a sample by at most this much.
    /// </summary>
    private const float HalfStep = 0.5f / AudioClip.FullScale;

    /// <summary>
    /// A step is 1/32768: 0.3 * 32768 = 9830.4 is stored as 9830. Anything past the ends,
    /// infinities included, stops at 32767 or -32767, and NaN becomes silence.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.5f, 16384)]
    [InlineData(-0.25f, -8192)]
    [InlineData(0.0000457763671875f, 2)] // 1.5 steps: halves round to even
    [InlineData(-0.0000762939453125f, -2)] // -2.5 steps
    [InlineData(0.3f, 9830)]
    [InlineData(1f, 32767)]
    [InlineData(-1f, -32767)]
    [InlineData(2f, 32767)]
    [InlineData(-2f, -32767)]
    [InlineData(float.PositiveInfinity, 32767)]
    [InlineData(float.NegativeInfinity, -32767)]
    [InlineData(float.NaN, 0)]
    public void Samples_round_to_the_nearest_step_and_stop_short_of_full_scale_on_both_sides(float sample, short stored)
    {
        Assert.Equal(stored, AudioClip.Quantize(sample));
        // The constructor must round just as Quantize does.
        Assert.Equal([stored], new AudioClip("one", [sample]).Samples);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-0.6f)]
    [InlineData(0.35f)]
    public void A_clip_made_from_floats_plays_each_of_them_to_within_half_a_step(float pan)
    {
        // A tone that falls between steps almost everywhere, so the rounding is exercised, not sidestepped; it stays
        // under the master's knee, which would bend it.
        float[] sound = new float[3000];
        for (int i = 0; i < sound.Length; i++)
        {
            sound[i] = (0.5f * MathF.Sin(i * 0.0123f)) + (0.2f * MathF.Sin(i * 0.377f));
        }

        var mixer = new Mixer();
        AudioVoice voice = mixer.CreateVoice();
        voice.Clip = new AudioClip("tone", sound);
        voice.Pan = pan;
        voice.Play();

        // 3000 frames make four blocks of 700 and one of 200, so the voice must carry its position
        // across blocks.
        float[] output = Clips.Render(mixer, sound.Length, block: 700);

        AudioVoice.PanGains(pan, out float left, out float right);
        for (int frame = 0; frame < sound.Length; frame++)
        {
            // The pan gain scales the rounding error along with the sound; 1e-7 allows for float
            // arithmetic.
            Assert.InRange(output[2 * frame], (sound[frame] * left) - (HalfStep * left) - 1e-7f, (sound[frame] * left) + (HalfStep * left) + 1e-7f);
            Assert.InRange(output[(2 * frame) + 1], (sound[frame] * right) - (HalfStep * right) - 1e-7f, (sound[frame] * right) + (HalfStep * right) + 1e-7f);
        }
    }

    [Fact]
    public void A_clip_of_16_bit_samples_keeps_them_and_plays_them_exactly()
    {
        short[] pcm = [0, 1, -1, 12345, -32767, 32767, 8192, -16384];
        var clip = new AudioClip("pcm", pcm);

        var mixer = new Mixer();
        AudioVoice voice = mixer.CreateVoice();
        voice.Clip = clip;
        voice.Play();
        float[] output = Clips.Render(mixer, pcm.Length);

        // The clip holds the caller's own array, not a copy, so changing the array later would
        // change the clip.
        Assert.Same(pcm, clip.Samples);
        for (int frame = 0; frame < pcm.Length; frame++)
        {
            // Samples near full scale are bent by the master's curve, so the expected value goes
            // through it too. The default pan leaves both channels at full level.
            float played = Mixer.SoftClip(pcm[frame] / AudioClip.FullScale);
            Assert.Equal(played, output[2 * frame]);
            Assert.Equal(played, output[(2 * frame) + 1]);
        }
    }
}
