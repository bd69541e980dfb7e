/*
 * Checks what Mixer.Mix owes a caller on an audio thread: it allocates no memory, it does not
 * overwrite a Play or Stop that arrives while a block is being mixed, and it tolerates another
 * thread changing the voices meanwhile. Two small filters serve as tools for this. Halve gives the
 * filter path real work, while Act makes a call from inside a block, at a point that does not
 * depend on thread timing.
 */
using Tavun.Engine.Audio;
using Xunit;

namespace Tavun.Engine.Tests.Audio;

/// <summary>
/// Test classes that share this collection do not run in parallel with each other.
/// </summary>
[Collection(AllocationCollection.Name)]
public class MixerThreadingTests
{
    [Fact]
    public void Mix_allocates_nothing()
    {
        var mixer = new Mixer();
        AudioClip clip = Clips.Sine(50, 20_000);
        for (int i = 0; i < 8; i++)
        {
            AudioVoice voice = mixer.CreateVoice();
            voice.Clip = clip;
            voice.Loop = i % 2 == 0;
            voice.Mute = i == 3;
            voice.Pitch = 0.5f + (i * 0.3f);
            voice.Pan = (i - 4) / 4f;
            voice.Filters.Add(new Halve());
            voice.Play();
        }

        // Warm past the runtime's tiering thresholds: the runtime's own first-time work is not the mixer's.
        float[] buffer = new float[4096 * Mixer.Channels];
        // The sizes run from 256 to at most 3255 frames, within the 4096-frame buffer. The warm-up
        // mixes at least 300 * 256 = 76,800 frames, so the voices that do not loop have ended by
        // then: the slowest plays 20,000 samples at pitch 0.8, which takes 25,000 frames.
        for (int i = 0; i < 300; i++)
        {
            mixer.Mix(buffer.AsSpan(0, (256 + (i * 97 % 3000)) * Mixer.Channels));
        }

        // The counter covers this thread alone, so Mix has to be called here and nothing else may
        // allocate in between.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 200; i++)
        {
            mixer.Mix(buffer.AsSpan(0, (256 + (i * 97 % 3000)) * Mixer.Channels));
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Play_or_stop_during_a_block_is_not_undone_by_it()
    {
        var mixer = new Mixer();
        AudioVoice restarted = mixer.CreateVoice();
        restarted.Clip = Clips.Constant(0.25f, 100);
        AudioVoice stopped = mixer.CreateVoice();
        stopped.Clip = Clips.Constant(0.25f, 10_000);
        // The 100-frame clip ends within the 200-frame block, yet the Play made by its filter must
        // win over that end.
        restarted.Filters.Add(new Act(restarted.Play));
        stopped.Filters.Add(new Act(stopped.Stop));
        restarted.Play();
        stopped.Play();

        // Both run out or move on inside this block, after the calls made from within it.
        Clips.Render(mixer, 200, block: 200);

        Assert.True(restarted.IsPlaying);
        Assert.Equal(0f, restarted.Time);
        Assert.False(stopped.IsPlaying);
        Assert.Equal(0f, stopped.Time);
    }

    [Fact]
    public void Main_thread_calls_while_mixing_never_throw()
    {
        var mixer = new Mixer();
        AudioClip[] clips = [Clips.Sine(3, 300), Clips.Constant(0.9f, 5000), Clips.Sine(40, 44_100)];
        AudioVoice[] voices = [.. Enumerable.Range(0, 6).Select(_ => mixer.CreateVoice())];
        Exception? failure = null;
        using var done = new ManualResetEventSlim();
        var main = new Thread(() =>
        {
            try
            {
                var random = new Random(7);
                for (int i = 0; i < 40_000; i++)
                {
                    AudioVoice voice = voices[random.Next(voices.Length)];
                    switch (random.Next(9))
                    {
                        case 0: voice.Clip = clips[random.Next(clips.Length)]; break;
                        case 1: voice.Play(); break;
                        case 2: voice.Stop(); break;
                        case 3: voice.Pitch = (float)(random.NextDouble() * 4); break;
                        case 4: voice.Loop = !voice.Loop; break;
                        case 5: voice.Filters.Add(new Halve()); break;
                        // Only this thread changes the filter lists, so the count cannot go stale
                        // before RemoveAt.
                        case 6: if (voice.Filters.Count > 0) { voice.Filters.RemoveAt(0); } break;
                        case 7: _ = voice.Time + (voice.IsPlaying ? 1 : 0); break;
                        default: mixer.Remove(mixer.CreateVoice()); break;
                    }
                }
            }
            catch (Exception e)
            {
                // An exception that escaped the thread would end the test process, so it is kept
                // and checked after Join.
                failure = e;
            }
            finally
            {
                done.Set();
            }
        });

        float[] buffer = new float[512 * Mixer.Channels];
        main.Start();
        int blocks = 0;
        while (!done.IsSet || blocks < 100)
        {
            mixer.Mix(buffer);
            Assert.All(buffer, s => Assert.InRange(s, -1f, 1f));
            blocks++;
        }

        main.Join();
        Assert.Null(failure);
    }

    private sealed class Halve : IAudioFilter
    {
        public void Process(Span<float> interleaved, int channels)
        {
            foreach (ref float sample in interleaved)
            {
                sample *= 0.5f;
            }
        }
    }

    private sealed class Act(Action action) : IAudioFilter
    {
        public void Process(Span<float> interleaved, int channels) => action();
    }
}
