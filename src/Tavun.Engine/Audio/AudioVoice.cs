namespace Tavun.Engine.Audio;

/// <summary>
/// One playing channel of the <see cref="Mixer"/>. The main thread sets its state; the audio thread copies that state
/// under the mixer's lock at the start of each block, renders without the lock, and writes the new position back only if
/// no Play, Stop or clip change happened meanwhile, so a call made during a block is never undone or torn. The audio
/// side keeps its own position between blocks, so a block that could not take the lock simply plays on. A sound that
/// is stopped, restarted, muted or replaced while it plays fades out over a few milliseconds instead of clicking.
/// </summary>
public sealed class AudioVoice
{
    /// <summary>Length of the fade given to a sound that is stopped or restarted while it plays (about 6 ms).</summary>
    internal const int FadeFrames = 256;

    // Multiplying by the exact reciprocal of a power of two gives the same floats as dividing, for less.
    private const float Unit = 1 / AudioClip.FullScale;

    private readonly Lock gate;
    private readonly FilterList filters = new();

    // Main-thread state, guarded by gate. Position counts clip samples.
    private AudioClip? clip;
    private bool loop;
    private bool mute;
    private float volume = 1;
    private float pitch = 1;
    private float pan;
    private AudioBus bus;
    private bool playing;
    private double position;
    private int generation;

    // Set when the position moved without the audio thread (a silent host's clock), so the next block takes it.
    private bool moved;

    // Audio-thread copy, touched only inside Mixer.Mix.
    private AudioClip? renderClip;
    private IAudioFilter[] renderFilters = [];
    private bool renderLoop;
    private bool renderMute;
    private float renderVolume;
    private float renderPitch;
    private float renderPan;
    private AudioBus renderBus;
    private bool renderPlaying;
    private double renderPosition;
    private int renderGeneration = -1;
    private bool rampReady;
    private bool fadeIn;
    private float gainLeft;
    private float gainRight;

    // What was sounding when Play, Stop or a clip change cut in: faded out over a few milliseconds instead of cut dead.
    private AudioClip? tailClip;
    private double tailPosition;
    private double tailRate;
    private bool tailLoop;
    private float tailLeft;
    private float tailRight;
    private int tailFrames;

    internal AudioVoice(Lock gate) => this.gate = gate;

    /// <summary>Changing the clip stops the voice; Play starts the new one from its beginning.</summary>
    public AudioClip? Clip
    {
        get => clip;
        set
        {
            using (gate.EnterScope())
            {
                if (ReferenceEquals(clip, value))
                {
                    return;
                }

                clip = value;
                playing = false;
                position = 0;
                generation++;
            }
        }
    }

    public bool Loop
    {
        get => loop;
        set
        {
            using (gate.EnterScope())
            {
                loop = value;
            }
        }
    }

    /// <summary>A muted voice is silent but keeps its place, so unmuting music resumes where it would be.</summary>
    public bool Mute
    {
        get => mute;
        set
        {
            using (gate.EnterScope())
            {
                mute = value;
            }
        }
    }

    /// <summary>Linear gain, 0 and up.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            using (gate.EnterScope())
            {
                volume = float.IsFinite(value) ? Math.Max(0, value) : 0;
            }
        }
    }

    /// <summary>Playback rate: 2 plays twice as fast and an octave up. 0 holds the position.</summary>
    public float Pitch
    {
        get => pitch;
        set
        {
            using (gate.EnterScope())
            {
                pitch = float.IsFinite(value) ? Math.Max(0, value) : 1;
            }
        }
    }

    /// <summary>-1 left, 0 centre (full level on both sides), 1 right.</summary>
    public float Pan
    {
        get => pan;
        set
        {
            using (gate.EnterScope())
            {
                pan = float.IsFinite(value) ? Math.Clamp(value, -1, 1) : 0;
            }
        }
    }

    /// <summary>Which of the mixer's levels applies on top of the voice's own volume.</summary>
    public AudioBus Bus
    {
        get => bus;
        set
        {
            using (gate.EnterScope())
            {
                bus = value;
            }
        }
    }

    public bool IsPlaying => Volatile.Read(ref playing);

    /// <summary>Playback position in seconds of the clip.</summary>
    public float Time
    {
        get
        {
            using (gate.EnterScope())
            {
                return clip is null ? 0 : (float)(position / clip.SampleRate);
            }
        }
    }

    public IList<IAudioFilter> Filters => filters;

    /// <summary>Starts the clip from its beginning, also when it is already playing.</summary>
    public void Play()
    {
        using (gate.EnterScope())
        {
            position = 0;
            // A clip still being rendered counts as playing and starts sounding once it is there.
            playing = clip is not null && (!clip.IsReady || clip.Samples.Length > 0);
            generation++;
        }
    }

    public void Stop()
    {
        using (gate.EnterScope())
        {
            position = 0;
            playing = false;
            generation++;
        }
    }

    internal static void PanGains(float pan, out float left, out float right)
    {
        left = pan > 0 ? 1 - pan : 1;
        right = pan < 0 ? 1 + pan : 1;
    }

    /// <summary>Called with the mixer's lock held, at the start of a block.</summary>
    internal void Capture()
    {
        if (generation != renderGeneration)
        {
            if (renderPlaying && !renderMute)
            {
                BeginTail();
            }

            // A fresh start takes its level at once instead of gliding from the previous sound's, unless it starts
            // muted: then it is heard first mid-sound, and glides in.
            rampReady = false;
            fadeIn = mute;
        }

        if (generation != renderGeneration || moved)
        {
            renderPlaying = playing && clip is not null;
            renderPosition = position;
            moved = false;
        }

        renderGeneration = generation;
        renderClip = clip;
        renderFilters = filters.Snapshot;
        renderLoop = loop;
        renderMute = mute;
        renderVolume = volume;
        renderPitch = pitch;
        renderPan = pan;
        renderBus = bus;
    }

    /// <summary>Called with the mixer's lock held, at the end of a block.</summary>
    internal void Commit()
    {
        if (generation == renderGeneration && !moved)
        {
            position = renderPosition;
            playing = renderPlaying;
        }
    }

    /// <summary>Headless hosts: moves the position as the device would have, with the mixer's lock held.</summary>
    internal void AdvanceLocked(double outputFrames)
    {
        if (!playing || clip is null || !clip.IsReady)
        {
            return;
        }

        playing = Step(ref position, Rate(clip, pitch) * outputFrames, clip.Samples.Length, loop);
        moved = true;
    }

    /// <summary>Renders one block of at most <see cref="Mixer.BlockFrames"/> frames and adds it to <paramref name="output"/>.</summary>
    internal void RenderAdd(Span<float> output, Span<float> scratch, float musicVolume = 1, float effectsVolume = 1)
    {
        bool main = renderPlaying && renderClip is not null && renderClip.IsReady;
        if (!main && tailFrames == 0)
        {
            return;
        }

        int frames = output.Length / Mixer.Channels;
        Span<float> block = scratch[..output.Length];
        if (main && renderMute)
        {
            // Muting fades what was heard; unmuting later glides up from silence.
            BeginTail();
            rampReady = false;
            fadeIn = true;
            renderPlaying = Step(ref renderPosition, Rate(renderClip!, renderPitch) * frames, renderClip!.Samples.Length, renderLoop);
            main = false;
            if (tailFrames == 0)
            {
                return;
            }
        }

        block.Clear();
        if (main)
        {
            RenderMain(block, frames, renderBus switch
            {
                AudioBus.Music => musicVolume,
                AudioBus.Effects => effectsVolume,
                _ => 1,
            });
        }

        if (tailFrames > 0)
        {
            RenderTail(block, frames);
        }

        foreach (IAudioFilter filter in renderFilters)
        {
            filter.Process(block, Mixer.Channels);
        }

        for (int i = 0; i < block.Length; i++)
        {
            output[i] += block[i];
        }
    }

    private static double Rate(AudioClip clip, float pitch) => pitch * (double)clip.SampleRate / Mixer.SampleRate;

    /// <summary>Linear interpolation between neighbouring samples; past the end a loop reads its start, a one-shot silence.</summary>
    private static float Sample(short[] samples, double position, bool loop)
    {
        int index = (int)position;
        float frac = (float)(position - index);
        float a = samples[index] * Unit;
        float b = (index + 1 < samples.Length ? samples[index + 1] : loop ? samples[0] : 0) * Unit;
        return a + ((b - a) * frac);
    }

    private void RenderMain(Span<float> block, int frames, float busVolume)
    {
        short[] samples = renderClip!.Samples;
        int count = samples.Length;
        double rate = Rate(renderClip, renderPitch);
        PanGains(renderPan, out float targetLeft, out float targetRight);
        targetLeft *= renderVolume * busVolume;
        targetRight *= renderVolume * busVolume;
        if (!rampReady)
        {
            gainLeft = fadeIn ? 0 : targetLeft;
            gainRight = fadeIn ? 0 : targetRight;
            rampReady = true;
            fadeIn = false;
        }

        // Volume and pan glide across the block so a change made between blocks does not click.
        float stepLeft = (targetLeft - gainLeft) / frames;
        float stepRight = (targetRight - gainRight) / frames;
        float left = gainLeft;
        float right = gainRight;
        double pos = renderPosition;
        bool loops = renderLoop;
        for (int frame = 0; frame < frames; frame++)
        {
            float value = Sample(samples, pos, loops);
            left += stepLeft;
            right += stepRight;
            block[2 * frame] = value * left;
            block[(2 * frame) + 1] = value * right;
            pos += rate;
            if (pos >= count)
            {
                if (!loops)
                {
                    renderPlaying = false;
                    break;
                }

                pos %= count;
            }
        }

        renderPosition = renderPlaying ? pos : 0;
        gainLeft = targetLeft;
        gainRight = targetRight;
    }

    /// <summary>Hands what is sounding now to the tail, if it was heard in the last block.</summary>
    private void BeginTail()
    {
        if (!rampReady || renderClip is null)
        {
            return;
        }

        tailClip = renderClip;
        tailPosition = renderPosition;
        tailRate = Rate(renderClip, renderPitch);
        tailLoop = renderLoop;
        tailLeft = gainLeft;
        tailRight = gainRight;
        tailFrames = FadeFrames;
    }

    private void RenderTail(Span<float> block, int frames)
    {
        short[] samples = tailClip!.Samples;
        int count = samples.Length;
        int length = Math.Min(frames, tailFrames);
        for (int frame = 0; frame < length; frame++)
        {
            float fade = (tailFrames - frame) / (float)FadeFrames;
            float value = Sample(samples, tailPosition, tailLoop) * fade;
            block[2 * frame] += value * tailLeft;
            block[(2 * frame) + 1] += value * tailRight;
            tailPosition += tailRate;
            if (tailPosition >= count)
            {
                if (!tailLoop)
                {
                    tailFrames = 0;
                    break;
                }

                tailPosition %= count;
            }
        }

        tailFrames = Math.Max(0, tailFrames - length);
        if (tailFrames == 0)
        {
            tailClip = null;
        }
    }

    /// <summary>Moves a position by <paramref name="distance"/> clip samples; false once a one-shot has run out.</summary>
    private static bool Step(ref double position, double distance, int count, bool loop)
    {
        position += distance;
        if (position < count)
        {
            return true;
        }

        if (loop && count > 0)
        {
            position %= count;
            return true;
        }

        position = 0;
        return false;
    }
}
