/*
 * Drives an AudioFeed with a real Mixer and a fake two-half device, so no sound hardware is
 * needed. The fake counts the halves waiting to be filled: the test raises the count with Play,
 * and each Write by the feed records the samples and lowers it. Tests wait on HalvesFed, which
 * goes on from the two halves filled during Start.
 */
using Tavun.Engine.Audio;
using Xunit;

namespace Tavun.Engine.Tests.Audio;

public sealed class AudioFeedTests
{
    [Fact]
    public void Both_halves_are_filled_from_the_mixer_before_the_device_starts()
    {
        var mixer = new Mixer();
        var voice = mixer.CreateVoice();
        // Three halves of sound for two fills, so the clip cannot run out and leave zeros that
        // look like a missed fill.
        voice.Clip = Constant(0.25f, 3 * AudioFeed.HalfFrames);
        voice.Play();
        var device = new Halves(played: 2);
        using var feed = new AudioFeed(mixer, device);

        feed.Start();

        Assert.Equal(2, device.Written.Count);
        Assert.All(device.Written, half => Assert.Equal(AudioFeed.HalfFrames * Mixer.Channels, half.Length));
        Assert.All(device.Written, half => Assert.All(half, s => Assert.NotEqual(0f, s)));
    }

    [Fact]
    public void Each_half_played_is_filled_again_from_the_feed_s_own_thread()
    {
        var mixer = new Mixer();
        var voice = mixer.CreateVoice();
        voice.Clip = Constant(0.25f, 1000);
        voice.Loop = true;
        voice.Play();
        var device = new Halves(played: 2);
        using var feed = new AudioFeed(mixer, device);
        feed.Start();

        // This thread only marks halves played, as the device does, and waits for each refill: nothing else drives the feed.
        for (int i = 0; i < 20; i++)
        {
            device.Play();
            // Start fed two halves, so the first refill makes 3, and pass i must reach 3 + i.
            // Waiting before the next Play keeps the count from running past the exact value
            // tested.
            Assert.True(SpinWait.SpinUntil(() => feed.HalvesFed == 3 + i, TimeSpan.FromMinutes(1)), "half " + i + " was not filled");
        }

        Assert.All(device.Written, half => Assert.All(half, s => Assert.NotEqual(0f, s)));
    }

    [Fact]
    public void A_mix_that_fails_plays_a_silent_half_and_the_feed_goes_on()
    {
        var mixer = new Mixer();
        var voice = mixer.CreateVoice();
        voice.Clip = Constant(0.25f, 1000);
        voice.Loop = true;
        // The filter throws on every mix, during Start as well as on the feed's thread, and failed
        // halves still count towards HalvesFed.
        voice.Filters.Add(new Throws());
        voice.Play();
        var device = new Halves(played: 2);
        using var feed = new AudioFeed(mixer, device);

        feed.Start();
        device.Play();

        Assert.True(SpinWait.SpinUntil(() => feed.HalvesFed == 3, TimeSpan.FromMinutes(1)));
        Assert.All(device.Written, half => Assert.All(half, s => Assert.Equal(0f, s)));
    }

    private static AudioClip Constant(float value, int length)
    {
        float[] samples = new float[length];
        Array.Fill(samples, value);
        return new AudioClip("constant", samples);
    }

    /// <summary>A device whose halves are played when the test says so.</summary>
    private sealed class Halves(int played) : IHalfBuffers
    {
        /// <summary>
        /// Halves played but not yet refilled. The test and the feed's thread both touch it, hence
        /// the interlocked and volatile access.
        /// </summary>
        private int waiting = played;

        public List<float[]> Written { get; } = [];

        public void Play() => Interlocked.Increment(ref waiting);

        public bool NeedsHalf() => Volatile.Read(ref waiting) > 0;

        public void Write(ReadOnlySpan<float> interleavedStereo)
        {
            lock (Written)
            {
                // A span cannot be stored in a list, so the samples are copied.
                Written.Add(interleavedStereo.ToArray());
            }

            // Lowered only after the samples are recorded, so NeedsHalf stays true until the half
            // is really in the list.
            Interlocked.Decrement(ref waiting);
        }
    }

    private sealed class Throws : IAudioFilter
    {
        public void Process(Span<float> interleaved, int channels) => throw new InvalidOperationException("broken filter");
    }
}
