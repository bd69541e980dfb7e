/*
 * Drives a Mixer and its voices through playback scenarios and checks the samples that come out
 * and the state left on the voice. Each test creates a mixer, gives its voices clips, calls Play,
 * and then moves time on, either by mixing with Clips.Render or with Mixer.Advance, which yields
 * no samples. Output is interleaved stereo, so frame n has its left sample at 2n and its right one
 * at 2n + 1.
 */
using Tavun.Engine.Audio;
using Xunit;

namespace Tavun.Engine.Tests.Audio;

public class MixerPlaybackTests
{
    /// <summary>
    /// Pan only turns down the side it moves away from: the right is scaled by 1 + pan for a pan
    /// below zero, the left by 1 - pan for one above. In the last row 0.5 * 1.2 gives 0.6 on the
    /// left and 0.6 * 0.75 = 0.45 on the right.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0.5f, 0.5f)]
    [InlineData(0.5f, 0f, 0.25f, 0.25f)]
    [InlineData(1f, -1f, 0.5f, 0f)]
    [InlineData(1f, 1f, 0f, 0.5f)]
    [InlineData(1f, 0.5f, 0.25f, 0.5f)]
    [InlineData(1.2f, -0.25f, 0.6f, 0.45f)]
    public void Clip_mixes_at_its_level_and_stops_at_its_end(float volume, float pan, float left, float right)
    {
        var mixer = new Mixer();
        AudioVoice voice = mixer.CreateVoice();
        voice.Clip = Clips.Constant(0.5f, 1000);
        voice.Volume = volume;
        voice.Pan = pan;
        voice.Play();

        // The clip ends at frame 1000, inside the fourth block of 300 (frames 900 to 1199), so the
        // mixer must fill the rest of that block with silence.
        float[] output = Clips.Render(mixer, 1500, block: 300);

        for (int frame = 0; frame < 1000; frame++)
        {
            Assert.Equal(left, output[2 * frame], 5);
            Assert.Equal(right, output[(2 * frame) + 1], 5);
        }

        Assert.All(output[2000..], s => Assert.Equal(0f, s));
        Assert.False(voice.IsPlaying);
        Assert.Equal(0f, voice.Time);
    }

    public enum Cut
    {
        Stop,
        Restart,
        Mute,
        NewClip,
    }

    /// <summary>
    /// The second column is the level that remains once the old sound has faded: only a restart
    /// keeps sounding, at the clip's 0.25.
    /// </summary>
    [Theory]
    [InlineData(Cut.Stop, 0f)]
    [InlineData(Cut.Restart, 0.25f)]
    [InlineData(Cut.Mute, 0f)]
    [InlineData(Cut.NewClip, 0f)]
    public void A_sound_cut_off_while_playing_fades_out_instead_of_clicking(Cut cut, float after)
    {
        var mixer = new Mixer();
        AudioVoice voice = mixer.CreateVoice();
        voice.Clip = Clips.Constant(0.25f, 10_000);
        voice.Play();
        Clips.Render(mixer, 600);

        switch (cut)
        {
            case Cut.Stop: voice.Stop(); break;
            case Cut.Restart: voice.Play(); break;
            case Cut.Mute: voice.Mute = true; break;
            default: voice.Clip = Clips.Constant(0.25f, 10_000); break;
        }

        float[] output = Clips.Render(mixer, AudioVoice.FadeFrames + 500);

        Assert.Equal(cut is Cut.Restart or Cut.Mute, voice.IsPlaying);
        for (int frame = 0; frame < AudioVoice.FadeFrames; frame++)
        {
            // A straight line down from the level at the cut: the first frame still has the full
            // 0.25 and the last has 0.25 / FadeFrames. After a restart the new sound is at full
            // level at once, so the old tail lies on top and frame 0 reads 0.5.
            float fading = 0.25f * (AudioVoice.FadeFrames - frame) / AudioVoice.FadeFrames;
            Assert.Equal(after + fading, output[2 * frame], 5);
        }

        Assert.All(output[(2 * AudioVoice.FadeFrames)..], s => Assert.Equal(after, s, 5));
    }

    [Fact]
    public void Play_restarts_from_the_beginning()
    {
        var mixer = new Mixer();
        AudioVoice voice = mixer.CreateVoice();
        voice.Clip = Clips.Constant(0.25f, 1000);
        voice.Play();
        Clips.Render(mixer, 600);

        voice.Play();

        Assert.Equal(0f, voice.Time);
        // All but one of the 1000 frames are played after the restart; had the position gone on
        // from 600, the clip would have ended 400 frames in.
        Clips.Render(mixer, 999);
        Assert.True(voice.IsPlaying);
        Clips.Render(mixer, 1);
        Assert.False(voice.IsPlaying);
    }

    [Fact]
    public void Master_volume_scales_and_loud_sums_bend_below_full_scale()
    {
        var mixer = new Mixer { MasterVolume = 0.5f };
        foreach (float level in new[] { 0.25f, 0.25f })
        {
            AudioVoice voice = mixer.CreateVoice();
            voice.Clip = Clips.Constant(level, 4000);
            voice.Play();
        }

        float quiet = Clips.Render(mixer, 100)[0];
        mixer.MasterVolume = 2;
        // This output is dropped so that the level is read well after the change of volume. The
        // sum is then (0.25 + 0.25) * 2 = 1, which must come out bent to just under full scale.
        Clips.Render(mixer, 100);
        float loud = Clips.Render(mixer, 100)[0];

        Assert.Equal(0.25f, quiet, 5);
        Assert.InRange(loud, 0.9f, 0.9999f);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(1.37f)]
    [InlineData(0.61f)]
    public void Looping_wraps_with_no_seam(float pitch)
    {
        const int length = 1000;
        const int cycles = 5;
        var mixer = new Mixer();
        AudioVoice voice = mixer.CreateVoice();
        voice.Clip = Clips.Sine(cycles, length, phase: MathF.PI / 2);
        voice.Loop = true;
        voice.Pitch = pitch;
        voice.Play();

        // A cosine starts at its peak, so a wrap that forgot the first sample would show. Blocks of 333 frames never
        // line up with the clip, so wraps land inside blocks.
        float[] output = Clips.Render(mixer, 6000, block: 333);

        for (int frame = 0; frame < 6000; frame++)
        {
            // The clip holds whole cycles, so the ideal wave runs on across each wrap and needs no
            // modulo. At pitch 1.37 the 6000 frames cover 8220 clip frames, which is eight wraps.
            double expected = 0.5 * Math.Cos(2 * Math.PI * cycles * frame * (double)pitch / length);
            Assert.Equal(expected, output[2 * frame], 0.001);
        }

        Assert.True(voice.IsPlaying);
        Assert.InRange(voice.Time, 0f, length / (float)Mixer.SampleRate);
    }

    [Theory]
    [InlineData(2f, 44100, 0.5, false)]
    [InlineData(2f, 44100, 0.5, true)]
    [InlineData(0.5f, 44100, 2.0, false)]
    [InlineData(0.5f, 44100, 2.0, true)]
    [InlineData(1f, 22050, 1.0, false)]
    [InlineData(1.5f, 22050, 0.6667, true)]
    public void Pitch_sets_the_playback_rate(float pitch, int clipRate, double seconds, bool headless)
    {
        var mixer = new Mixer();
        AudioVoice voice = mixer.CreateVoice();
        voice.Clip = Clips.Constant(0.25f, clipRate, clipRate);
        voice.Pitch = pitch;
        voice.Play();

        // The clip lasts one second at its own rate, so it plays for 1 / pitch seconds; the checks
        // sit 0.01 s either side of that end. Time counts clip seconds: at pitch 2 it reads 0.98
        // after 0.49 s.
        Run(mixer, seconds - 0.01, headless);
        Assert.True(voice.IsPlaying);
        Assert.Equal((seconds - 0.01) * pitch, voice.Time, 0.001);

        Run(mixer, 0.02, headless);
        Assert.False(voice.IsPlaying);
    }

    [Fact]
    public void Advance_wraps_a_looping_voice()
    {
        var mixer = new Mixer();
        AudioVoice voice = mixer.CreateVoice();
        voice.Clip = Clips.Constant(0.25f, Mixer.SampleRate);
        voice.Loop = true;
        voice.Play();

        mixer.Advance(2.25);

        Assert.True(voice.IsPlaying);
        Assert.Equal(0.25f, voice.Time, 4);
    }

    [Fact]
    public void Mute_is_silent_but_the_position_runs_on()
    {
        const int length = Mixer.SampleRate;
        var mixer = new Mixer();
        AudioVoice voice = mixer.CreateVoice();
        AudioClip clip = Clips.Sine(100, length);
        voice.Clip = clip;
        voice.Mute = true;
        voice.Play();

        float[] muted = Clips.Render(mixer, length / 4);

        Assert.All(muted, s => Assert.Equal(0f, s));
        Assert.Equal(0.25f, voice.Time, 4);
        Assert.True(voice.IsPlaying);

        // Unmuting glides in over the first block, then plays on from where the clip has got to.
        voice.Mute = false;
        float[] heard = Clips.Render(mixer, 1000);
        for (int frame = 0; frame < 1000; frame++)
        {
            float expected = clip.Samples[(length / 4) + frame] / AudioClip.FullScale;
            if (frame < 256)
            {
                // While the gain glides, its exact course is left open; a sample may just not
                // exceed the unmuted one.
                Assert.InRange(Math.Abs(heard[2 * frame]), 0, Math.Abs(expected) + 1e-6f);
            }
            else
            {
                Assert.Equal(expected, heard[2 * frame], 5);
            }
        }

        voice.Mute = true;
        Clips.Render(mixer, length);
        Assert.False(voice.IsPlaying);
    }

    [Fact]
    public void Removed_voices_fall_silent()
    {
        var mixer = new Mixer();
        AudioVoice kept = mixer.CreateVoice();
        AudioVoice removed = mixer.CreateVoice();
        foreach (AudioVoice voice in new[] { kept, removed })
        {
            voice.Clip = Clips.Constant(0.25f, 1000);
            voice.Play();
        }

        // Removal comes before the first block, so nothing has sounded yet and no fading tail adds
        // to the kept voice's 0.25.
        mixer.Remove(removed);

        Assert.False(removed.IsPlaying);
        Assert.Equal([kept], mixer.Voices);
        Assert.All(Clips.Render(mixer, 100), s => Assert.Equal(0.25f, s, 5));
    }

    private static void Run(Mixer mixer, double seconds, bool headless)
    {
        if (headless)
        {
            mixer.Advance(seconds);
        }
        else
        {
            Clips.Render(mixer, (int)Math.Round(seconds * Mixer.SampleRate), block: 512);
        }
    }
}
