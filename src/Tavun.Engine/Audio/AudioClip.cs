namespace Tavun.Engine.Audio;

/// <summary>
/// A mono sound held in memory as 16-bit PCM: half the room of floats, and no one hears the difference. Clips are
/// shared by voices and never change after creation. A clip may be rendered on another core: it can be handed to
/// sources and played at once, and voices hold it at its start until the samples are there, so a game can show its
/// first frame before its sounds are made.
/// </summary>
public sealed class AudioClip
{
    /// <summary>A stored sample of this value plays at 1.0; the power of two keeps halves and quarters exact.</summary>
    public const float FullScale = 32768f;

    private readonly Lock startGate = new();
    private Func<short[]>? render;
    private Task<short[]>? rendering;
    private short[]? samples;

    /// <summary>A clip of <paramref name="samples"/> in -1..1, stored as 16-bit; the floats are not kept.</summary>
    public AudioClip(string name, float[] samples, int sampleRate = 44100)
        : this(name, sampleRate)
    {
        ArgumentNullException.ThrowIfNull(samples);
        this.samples = Quantize(samples);
    }

    /// <summary>A clip of 16-bit samples, <see cref="FullScale"/> to the unit; the array is kept, not copied.</summary>
    public AudioClip(string name, short[] samples, int sampleRate = 44100)
        : this(name, sampleRate)
    {
        ArgumentNullException.ThrowIfNull(samples);
        this.samples = samples;
    }

    private AudioClip(string name, int sampleRate)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        Name = name;
        SampleRate = sampleRate;
    }

    /// <summary>A clip whose samples <paramref name="render"/> makes on a worker thread, starting now.</summary>
    public static AudioClip Rendered(string name, Func<float[]> render, int sampleRate = 44100)
    {
        var clip = Deferred(name, render, sampleRate);
        clip.StartRendering();
        return clip;
    }

    /// <summary>
    /// A clip made on a worker thread once <see cref="StartRendering"/> is called (or its samples are read), so a host
    /// can hand it out at once and leave the cores to its first frame.
    /// </summary>
    public static AudioClip Deferred(string name, Func<float[]> render, int sampleRate = 44100)
    {
        ArgumentNullException.ThrowIfNull(render);
        return DeferredStored(name, () => Quantize(render()), sampleRate);
    }

    /// <summary>
    /// A deferred clip whose render hands over its samples already stored as 16-bit, so a long one need not leave a
    /// whole float copy on the heap on its way.
    /// </summary>
    public static AudioClip DeferredStored(string name, Func<short[]> render, int sampleRate = 44100)
    {
        ArgumentNullException.ThrowIfNull(render);
        return new AudioClip(name, sampleRate) { render = render };
    }

    /// <summary>Starts the render of a deferred clip; does nothing for one started or made already.</summary>
    public void StartRendering()
    {
        using (startGate.EnterScope())
        {
            if (render is { } r)
            {
                render = null;
                Volatile.Write(ref rendering, Task.Run(r));
            }
        }
    }

    public string Name { get; }

    /// <summary>The 16-bit samples, <see cref="FullScale"/> to the unit; waits for a clip still being rendered.</summary>
    public short[] Samples => Volatile.Read(ref samples) ?? Finish();

    public int SampleRate { get; }

    /// <summary>True once the samples are there; never waits, so the audio thread can ask.</summary>
    public bool IsReady => Volatile.Read(ref samples) is not null || Volatile.Read(ref rendering) is { IsCompletedSuccessfully: true };

    /// <summary>Duration in seconds at pitch 1.</summary>
    public float Length => Samples.Length / (float)SampleRate;

    public override string ToString() => $"{Name} ({Length:0.###} s)";

    /// <summary>
    /// The nearest 16-bit step of each sample; beyond ±1 they stop one step short of full scale on both sides, so the
    /// clip stays symmetric.
    /// </summary>
    public static short[] Quantize(ReadOnlySpan<float> samples)
    {
        short[] stored = new short[samples.Length];
        for (int i = 0; i < samples.Length; i++)
        {
            stored[i] = Quantize(samples[i]);
        }

        return stored;
    }

    public static short Quantize(float sample)
    {
        // NaN compares false both ways and lands on silence rather than on a full-scale click.
        float scaled = float.IsNaN(sample) ? 0 : MathF.Round(sample * FullScale);
        return (short)Math.Clamp(scaled, -(float)short.MaxValue, short.MaxValue);
    }

    private short[] Finish()
    {
        StartRendering();
        short[] done = Volatile.Read(ref rendering)!.GetAwaiter().GetResult();
        Volatile.Write(ref samples, done);
        return done;
    }
}
