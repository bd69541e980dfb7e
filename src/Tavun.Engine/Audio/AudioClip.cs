namespace Tavun.Engine.Audio;

/// <summary>
/// A mono sound held in memory, samples in -1..1. Clips are shared by voices and never change after creation. A clip
/// may be rendered on another core: it can be handed to sources and played at once, and voices hold it at its start
/// until the samples are there, so a game can show its first frame before its sounds are made.
/// </summary>
public sealed class AudioClip
{
    private readonly Lock startGate = new();
    private Func<float[]>? render;
    private Task<float[]>? rendering;
    private float[]? samples;

    public AudioClip(string name, float[] samples, int sampleRate = 44100)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(samples);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        Name = name;
        this.samples = samples;
        SampleRate = sampleRate;
    }

    private AudioClip(string name, Func<float[]> render, int sampleRate)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        Name = name;
        SampleRate = sampleRate;
        this.render = render;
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
        return new AudioClip(name, render, sampleRate);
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

    /// <summary>The samples; waits for a clip still being rendered.</summary>
    public float[] Samples => Volatile.Read(ref samples) ?? Finish();

    public int SampleRate { get; }

    /// <summary>True once the samples are there; never waits, so the audio thread can ask.</summary>
    public bool IsReady => Volatile.Read(ref samples) is not null || Volatile.Read(ref rendering) is { IsCompletedSuccessfully: true };

    /// <summary>Duration in seconds at pitch 1.</summary>
    public float Length => Samples.Length / (float)SampleRate;

    public override string ToString() => $"{Name} ({Length:0.###} s)";

    private float[] Finish()
    {
        StartRendering();
        float[] done = Volatile.Read(ref rendering)!.GetAwaiter().GetResult();
        Volatile.Write(ref samples, done);
        return done;
    }
}
