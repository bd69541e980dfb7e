/*
 * Tests clips whose samples are made by a callback. In the first two tests an event holds the
 * callback back, so the test decides when the render ends: it plays while the clip is unready,
 * sets the event, reads Samples to wait for the result, and then moves on. Reading Samples before
 * the event is set would block the test for good. The other two cover a callback that throws and
 * one that starts only on demand.
 */
using Tavun.Engine.Audio;
using Xunit;

namespace Tavun.Engine.Tests.Audio;

/// <summary>A clip still being rendered on another core can be played at once and sounds from its start once made.</summary>
public sealed class RenderedClipTests
{
    [Fact]
    public void A_voice_holds_a_clip_being_rendered_at_its_start_then_plays_it_whole()
    {
        using var release = new ManualResetEventSlim();
        var clip = AudioClip.Rendered("late", () =>
        {
            release.Wait();
            return Enumerable.Repeat(0.5f, 1000).ToArray();
        }, Mixer.SampleRate);
        var mixer = new Mixer();
        AudioVoice voice = mixer.CreateVoice();
        voice.Clip = clip;
        voice.Play();

        // Twice the clip's length, so a position that ran on in silence would have ended the voice
        // here.
        float[] waiting = Clips.Render(mixer, 2000);
        Assert.All(waiting, s => Assert.Equal(0f, s));
        Assert.True(voice.IsPlaying);
        Assert.False(clip.IsReady);

        release.Set();
        Assert.Equal(1000, clip.Samples.Length);
        float[] heard = Clips.Render(mixer, 1500);

        Assert.All(heard[..2000], s => Assert.Equal(0.5f, s, 5));
        Assert.All(heard[2000..], s => Assert.Equal(0f, s));
        Assert.False(voice.IsPlaying);
    }

    [Fact]
    public void Without_a_device_the_position_of_a_clip_being_rendered_stays_at_its_start()
    {
        using var release = new ManualResetEventSlim();
        var clip = AudioClip.Rendered("late", () =>
        {
            release.Wait();
            return new float[Mixer.SampleRate];
        }, Mixer.SampleRate);
        var mixer = new Mixer();
        AudioVoice voice = mixer.CreateVoice();
        voice.Clip = clip;
        voice.Play();

        mixer.Advance(0.5);
        Assert.Equal(0f, voice.Time);

        release.Set();
        // Samples returns once the render is done; without this wait the next Advance might still
        // find the clip unready.
        _ = clip.Samples;
        mixer.Advance(0.5);
        Assert.Equal(0.5f, voice.Time, 3);
        Assert.True(voice.IsPlaying);
    }

    [Fact]
    public void A_render_that_fails_reports_its_error_to_whoever_reads_the_samples()
    {
        var clip = AudioClip.Rendered("broken", () => throw new InvalidDataException("no"));

        Assert.Throws<InvalidDataException>(() => clip.Samples);
        Assert.False(clip.IsReady);
    }

    [Fact]
    public void A_deferred_clip_renders_only_once_started_or_read()
    {
        var renders = 0;
        var clip = AudioClip.Deferred("later", () =>
        {
            Interlocked.Increment(ref renders);
            return new float[10];
        });
        var read = AudioClip.Deferred("read", () => new float[5]);

        Assert.False(clip.IsReady);
        Assert.Equal(0, Volatile.Read(ref renders));

        // The second start must not render again, and reading Samples waits for the one under way.
        // The clip named read shows that a read alone starts the render.
        clip.StartRendering();
        clip.StartRendering();
        Assert.Equal(10, clip.Samples.Length);
        Assert.Equal(1, Volatile.Read(ref renders));
        Assert.Equal(5, read.Samples.Length);
    }
}
