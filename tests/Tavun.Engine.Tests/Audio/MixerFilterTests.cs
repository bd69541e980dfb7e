/*
 * Checks that a voice's filters run on that voice's sound alone, in list order, and only while it
 * is being heard. Each test gives voices constant clips, so every expected level is simple
 * arithmetic, and renders them through Clips.Render. Probe records what reaches it without
 * changing it, while Gain and Offset rewrite the samples in place.
 */
using Tavun.Engine.Audio;
using Xunit;

namespace Tavun.Engine.Tests.Audio;

public class MixerFilterTests
{
    [Fact]
    public void A_filter_sees_its_own_voice_only_and_shapes_the_mix()
    {
        var mixer = new Mixer();
        AudioVoice filtered = mixer.CreateVoice();
        filtered.Clip = Clips.Constant(0.5f, 10_000);
        // Hard right: this voice leaves the left channel silent.
        filtered.Pan = 1;
        var probe = new Probe();
        filtered.Filters.Add(probe);
        filtered.Filters.Add(new Gain(0.5f));
        AudioVoice plain = mixer.CreateVoice();
        plain.Clip = Clips.Constant(0.125f, 10_000);
        filtered.Play();
        plain.Play();

        float[] output = Clips.Render(mixer, 3000, block: 3000);

        // 3000 frames of two channels are 6000 samples.
        Assert.Equal(6000, probe.Samples);
        Assert.Equal(Mixer.Channels, probe.Channels);
        Assert.Equal(0f, probe.MaxLeft);
        // Exactly 0.5 shows that the probe runs after panning, before the Gain behind it, and
        // without the plain voice's 0.125.
        Assert.Equal(0.5f, probe.MinRight);
        Assert.Equal(0.5f, probe.MaxRight);
        for (int frame = 0; frame < 3000; frame++)
        {
            // The left has only the plain voice; the right has 0.5 * 0.5 + 0.125 = 0.375.
            Assert.Equal(0.125f, output[2 * frame], 5);
            Assert.Equal(0.375f, output[(2 * frame) + 1], 5);
        }
    }

    /// <summary>
    /// Doubling first gives 0.125 * 2 + 0.125 = 0.375; lifting first gives (0.125 + 0.125) * 2 =
    /// 0.5.
    /// </summary>
    [Theory]
    [InlineData(true, 0.375f)]
    [InlineData(false, 0.5f)]
    public void Filters_run_in_list_order(bool doubleFirst, float expected)
    {
        // Eighths are exact in 16 bits, so the order alone decides the level.
        var mixer = new Mixer();
        AudioVoice voice = mixer.CreateVoice();
        voice.Clip = Clips.Constant(0.125f, 1000);
        IAudioFilter twice = new Gain(2);
        IAudioFilter lift = new Offset(0.125f);
        voice.Filters.Add(doubleFirst ? twice : lift);
        voice.Filters.Add(doubleFirst ? lift : twice);
        voice.Play();

        Assert.Equal(expected, Clips.Render(mixer, 10)[0], 5);
    }

    [Fact]
    public void A_removed_filter_is_no_longer_called()
    {
        var mixer = new Mixer();
        AudioVoice voice = mixer.CreateVoice();
        voice.Clip = Clips.Constant(0.1f, 10_000);
        var probe = new Probe();
        voice.Filters.Add(probe);
        voice.Play();
        Clips.Render(mixer, 100);

        voice.Filters.Remove(probe);
        Clips.Render(mixer, 100);

        // Only the first 100 stereo frames reached the probe; a call after the removal would have
        // made it 400.
        Assert.Equal(200, probe.Samples);
    }

    [Fact]
    public void Filters_of_muted_or_stopped_voices_stay_quiet()
    {
        var mixer = new Mixer();
        AudioVoice muted = mixer.CreateVoice();
        muted.Clip = Clips.Constant(0.1f, 10_000);
        muted.Mute = true;
        // This voice has a clip but is never played.
        AudioVoice stopped = mixer.CreateVoice();
        stopped.Clip = muted.Clip;
        var probe = new Probe();
        muted.Filters.Add(probe);
        // Both voices share one probe, so a call from either would raise its count.
        stopped.Filters.Add(probe);
        muted.Play();

        Clips.Render(mixer, 100);

        Assert.Equal(0, probe.Samples);
    }

    /// <summary>
    /// Adds up samples over all calls and keeps the extremes seen so far. It steps in pairs, so it
    /// expects interleaved stereo.
    /// </summary>
    private sealed class Probe : IAudioFilter
    {
        public int Samples { get; private set; }
        public int Channels { get; private set; }
        /// <summary>
        /// The extremes start at the opposite end of the range, so the first sample replaces them.
        /// </summary>
        public float MaxLeft { get; private set; } = float.MinValue;
        public float MinRight { get; private set; } = float.MaxValue;
        public float MaxRight { get; private set; } = float.MinValue;

        public void Process(Span<float> interleaved, int channels)
        {
            Samples += interleaved.Length;
            Channels = channels;
            for (int i = 0; i < interleaved.Length; i += 2)
            {
                MaxLeft = Math.Max(MaxLeft, interleaved[i]);
                MinRight = Math.Min(MinRight, interleaved[i + 1]);
                MaxRight = Math.Max(MaxRight, interleaved[i + 1]);
            }
        }
    }

    private sealed class Gain(float factor) : IAudioFilter
    {
        public void Process(Span<float> interleaved, int channels)
        {
            // The ref variable writes straight into the mixer's span, so the next filter gets the
            // changed samples.
            foreach (ref float sample in interleaved)
            {
                sample *= factor;
            }
        }
    }

    /// <summary>
    /// Adding and multiplying give different results when swapped, which is what lets the order
    /// test tell the two orders apart.
    /// </summary>
    private sealed class Offset(float amount) : IAudioFilter
    {
        public void Process(Span<float> interleaved, int channels)
        {
            foreach (ref float sample in interleaved)
            {
                sample += amount;
            }
        }
    }
}
