namespace Tavun.Engine.Audio;

/// <summary>
/// The engine's software mixer: sums every playing voice into interleaved stereo at a fixed rate. The backend calls
/// <see cref="Mix"/> from its single audio thread; everything else is called from the main thread. The audio thread
/// never waits for the main thread: when a change is under way as a block starts, the block plays the state of the one
/// before, and the change is heard a block later.
/// </summary>
public sealed class Mixer
{
    public const int SampleRate = 44100;
    public const int Channels = 2;

    /// <summary>Larger requests are mixed in slices of this size, so the scratch buffer is allocated once.</summary>
    internal const int BlockFrames = 1024;

    // Above this level the output bends smoothly towards full scale instead of clipping hard.
    private const float Knee = 0.75f;

    private readonly Lock gate = new();
    private readonly float[] scratch = new float[BlockFrames * Channels];
    private volatile AudioVoice[] voices = [];
    private float masterVolume = 1;
    private float appliedMaster = -1;
    private volatile bool silenced;
    private float musicVolume = 1;
    private float effectsVolume = 1;

    public float MasterVolume
    {
        get => masterVolume;
        set => masterVolume = float.IsFinite(value) ? Math.Max(0, value) : 0;
    }

    /// <summary>Everything off at once, whatever the master volume says; the level glides down and back up.</summary>
    public bool Silenced
    {
        get => silenced;
        set => silenced = value;
    }

    /// <summary>Linear gain of every voice on <see cref="AudioBus.Music"/>, 0 and up; changes glide across a block.</summary>
    public float MusicVolume
    {
        get => Volatile.Read(ref musicVolume);
        set => Volatile.Write(ref musicVolume, float.IsFinite(value) ? Math.Max(0, value) : 0);
    }

    /// <summary>Linear gain of every voice on <see cref="AudioBus.Effects"/>, 0 and up.</summary>
    public float EffectsVolume
    {
        get => Volatile.Read(ref effectsVolume);
        set => Volatile.Write(ref effectsVolume, float.IsFinite(value) ? Math.Max(0, value) : 0);
    }

    /// <summary>The gain of a bus as the next block will apply it.</summary>
    public float BusVolume(AudioBus bus) => bus switch
    {
        AudioBus.Music => MusicVolume,
        AudioBus.Effects => EffectsVolume,
        _ => 1,
    };

    /// <summary>The lock the main thread takes to change a voice; tests hold it to stand for a change under way.</summary>
    internal Lock Gate => gate;

    /// <summary>The voices now owned by the mixer.</summary>
    public IReadOnlyList<AudioVoice> Voices => voices;

    public AudioVoice CreateVoice()
    {
        var voice = new AudioVoice(gate);
        using (gate.EnterScope())
        {
            voices = [.. voices, voice];
        }

        return voice;
    }

    /// <summary>Stops the voice and forgets it. Removing a voice the mixer does not own does nothing.</summary>
    public void Remove(AudioVoice v)
    {
        ArgumentNullException.ThrowIfNull(v);
        using (gate.EnterScope())
        {
            int index = Array.IndexOf(voices, v);
            if (index < 0)
            {
                return;
            }

            AudioVoice[] kept = new AudioVoice[voices.Length - 1];
            Array.Copy(voices, 0, kept, 0, index);
            Array.Copy(voices, index + 1, kept, index, kept.Length - index);
            voices = kept;
        }

        v.Stop();
    }

    /// <summary>Audio thread: fills the buffer with the next stretch of the mix and moves every voice on. Allocation-free.</summary>
    public void Mix(Span<float> interleavedStereo)
    {
        if (interleavedStereo.Length % Channels != 0)
        {
            throw new ArgumentException("the buffer must hold whole stereo frames", nameof(interleavedStereo));
        }

        interleavedStereo.Clear();
        AudioVoice[] current = voices;

        // A main thread held up inside a change (a loaded machine can park it there for tens of milliseconds) must not
        // hold up the sound: without the lock the block goes on from what the last one captured.
        if (gate.TryEnter())
        {
            try
            {
                foreach (AudioVoice voice in current)
                {
                    voice.Capture();
                }
            }
            finally
            {
                gate.Exit();
            }
        }

        float music = MusicVolume;
        float effects = EffectsVolume;
        for (int start = 0; start < interleavedStereo.Length; start += BlockFrames * Channels)
        {
            Span<float> slice = interleavedStereo.Slice(start, Math.Min(BlockFrames * Channels, interleavedStereo.Length - start));
            foreach (AudioVoice voice in current)
            {
                voice.RenderAdd(slice, scratch, music, effects);
            }
        }

        if (gate.TryEnter())
        {
            try
            {
                foreach (AudioVoice voice in current)
                {
                    voice.Commit();
                }
            }
            finally
            {
                gate.Exit();
            }
        }

        Master(interleavedStereo);
    }

    /// <summary>
    /// For hosts without a sound device: moves every voice on by <paramref name="seconds"/> of playback, so one-shots
    /// end and positions follow real time although nothing is rendered.
    /// </summary>
    public void Advance(double seconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(seconds);
        using (gate.EnterScope())
        {
            foreach (AudioVoice voice in voices)
            {
                voice.AdvanceLocked(seconds * SampleRate);
            }
        }
    }

    /// <summary>Identity below the knee, then a tanh bend that reaches full scale only at infinity.</summary>
    internal static float SoftClip(float x)
    {
        float magnitude = Math.Abs(x);
        if (magnitude <= Knee)
        {
            return x;
        }

        float bent = Knee + ((1 - Knee) * MathF.Tanh((magnitude - Knee) / (1 - Knee)));
        return x < 0 ? -bent : bent;
    }

    private void Master(Span<float> buffer)
    {
        float target = silenced ? 0 : masterVolume;
        float gain = appliedMaster < 0 ? target : appliedMaster;
        float step = buffer.Length == 0 ? 0 : (target - gain) / (buffer.Length / Channels);
        for (int i = 0; i < buffer.Length; i += Channels)
        {
            gain += step;
            buffer[i] = SoftClip(buffer[i] * gain);
            buffer[i + 1] = SoftClip(buffer[i + 1] * gain);
        }

        appliedMaster = target;
    }
}
