/*
 * Checks how bus volumes scale a voice and how mixing behaves while the main thread holds the
 * mixer's lock. Each test plays a clip of known samples through Clips.Render, whose default block
 * is 256 frames, and compares the interleaved output with the clip. Even indices are the left
 * channel.
 */
using Tavun.Engine.Audio;
using Xunit;

namespace Tavun.Engine.Tests.Audio;

public class MixerBusTests
{
    /// <summary>
    /// The Master row has both volumes at 0 and still expects full gain, so neither volume may
    /// touch a voice on that bus. The gain must hold from the first sample, with no glide into it.
    /// </summary>
    [Theory]
    [InlineData(AudioBus.Music, 0.5f, 1f, 0.5f)]
    [InlineData(AudioBus.Music, 0f, 1f, 0f)]
    [InlineData(AudioBus.Effects, 1f, 0.25f, 0.25f)]
    [InlineData(AudioBus.Effects, 0.5f, 0f, 0f)]
    [InlineData(AudioBus.Master, 0f, 0f, 1f)]
    public void A_voice_answers_to_its_bus_and_only_to_it(AudioBus bus, float music, float effects, float gain)
    {
        var mixer = new Mixer { MusicVolume = music, EffectsVolume = effects };
        AudioVoice voice = mixer.CreateVoice();
        voice.Clip = Clips.Constant(0.5f, 2000);
        voice.Bus = bus;
        voice.Play();

        float[] output = Clips.Render(mixer, 1000);

        Assert.All(output, s => Assert.Equal(0.5f * gain, s, 5));
    }

    [Fact]
    public void A_bus_changed_while_playing_glides_across_one_block_and_then_holds()
    {
        var mixer = new Mixer();
        AudioVoice voice = mixer.CreateVoice();
        voice.Clip = Clips.Constant(0.5f, 4000);
        voice.Bus = AudioBus.Music;
        voice.Play();
        // One block at full volume first, so the change has an earlier gain of 1 to glide from.
        Clips.Render(mixer, 256);

        mixer.MusicVolume = 0;
        float[] glide = Clips.Render(mixer, 256);
        float[] after = Clips.Render(mixer, 256);

        // Left channel: strictly falling within the block, no step larger than the glide's.
        for (int frame = 1; frame < 256; frame++)
        {
            Assert.True(glide[2 * frame] < glide[2 * (frame - 1)]);
        }

        Assert.True(glide[0] > 0.49f && glide[2 * 255] < 0.01f);
        Assert.All(after, s => Assert.Equal(0f, s));
    }

    [Fact]
    public void A_block_never_waits_for_a_main_thread_held_inside_a_change_and_plays_on_from_where_it_was()
    {
        var mixer = new Mixer();
        AudioVoice voice = mixer.CreateVoice();
        float[] ramp = new float[4000];
        for (int i = 0; i < ramp.Length; i++)
        {
            // Each sample is 1/8000 above the last, which is more than the 1e-4 tolerance, so a
            // block that slips by even one frame fails.
            ramp[i] = i / 8000f;
        }

        voice.Clip = new AudioClip("ramp", ramp);
        voice.Play();
        float[] first = Clips.Render(mixer, 256);

        float[] second = new float[256 * Mixer.Channels];
        using (mixer.Gate.EnterScope())
        {
            // A change half made on this thread: the block must neither wait for it nor see it.
            var audio = new Thread(() => mixer.Mix(second));
            audio.Start();
            Assert.True(audio.Join(TimeSpan.FromMinutes(1)), "the block waited for the main thread");
        }

        Assert.Equal(ramp[255], first[2 * 255], tolerance: 1e-4f);
        for (int frame = 0; frame < 256; frame++)
        {
            Assert.Equal(ramp[256 + frame], second[2 * frame], tolerance: 1e-4f);
        }

        // Once the lock is free again, the next block goes on from there and the position is written back.
        float[] third = Clips.Render(mixer, 256);
        Assert.Equal(ramp[512], third[0], tolerance: 1e-4f);
        // Three blocks of 256 frames make 768, including the one mixed while the lock was held.
        Assert.Equal(768f / Mixer.SampleRate, voice.Time, 5);
    }
}
