using Tavun.Engine.Audio;
using Tavun.Engine.Core;

namespace Tavun.Game.Presentation;

/// <summary>
/// A resonant filter on the audio source of its object. The fields are the scene's values: the audio thread reads them
/// once per block and the engine's filter glides to them, so scene code may change them while the sound plays. The
/// coefficient and state fields show what the last block used.
/// </summary>
public abstract class AudioFilterScript : Component, IAudioFilter
{
    public float sr = 44000;
    public float cutoff;
    public float cutoffwas = 1;
    public float resonance;
    public float resonancewas = 1;
    public float dryWet = 1;
    public float volume = 1;
    public float ic0, ic1, ic2;
    public float oc1, oc2;
    public float ldi1, ldi2, ldo1, ldo2;
    public float rdi1, rdi2, rdo1, rdo2;

    private ResonantFilter filter;
    private AudioSource? source;

    protected AudioFilterScript(FilterShape shape, float defaultCutoff)
    {
        cutoff = defaultCutoff;
        filter = new ResonantFilter(shape);
    }

    public override void OnEnable()
    {
        sr = Mixer.SampleRate;
        source = GetComponent<AudioSource>();
        if (source?.Filters is { } list && !list.Contains(this))
        {
            list.Add(this);
        }
    }

    public override void OnDisable() => source?.Filters?.Remove(this);

    /// <summary>Audio thread: one block of the source's sound.</summary>
    public void Process(Span<float> interleaved, int channels)
    {
        filter.SampleRate = sr;
        filter.Cutoff = cutoff;
        filter.Resonance = resonance;
        filter.DryWet = dryWet;
        filter.Volume = volume;
        cutoffwas = cutoff;
        resonancewas = resonance;
        filter.Process(interleaved, channels);
        BiquadCoefficients c = filter.Coefficients;
        (ic0, ic1, ic2, oc1, oc2) = ((float)c.In0, (float)c.In1, (float)c.In2, (float)c.Out1, (float)c.Out2);
        (double a, double b, double d, double e) = filter.LeftState;
        (ldi1, ldi2, ldo1, ldo2) = ((float)a, (float)b, (float)d, (float)e);
        (a, b, d, e) = filter.RightState;
        (rdi1, rdi2, rdo1, rdo2) = ((float)a, (float)b, (float)d, (float)e);
    }

    protected override void OnCloned()
    {
        filter = new ResonantFilter(filter.Shape);
        source = null;
    }
}
