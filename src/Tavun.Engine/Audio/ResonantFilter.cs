namespace Tavun.Engine.Audio;

/// <summary>
/// A resonant low- or high-pass (one cookbook biquad) with a dry/wet mix and an output gain, for a voice's filter list.
/// The main thread sets the parameters at any time; the audio thread reads them once per block and glides towards them
/// sample by sample (the cut-off on a log scale), so a change while sound plays never clicks. Values a scene should not
/// hold are made safe instead of refused: the cut-off is kept between <see cref="MinCutoff"/> and 0.45 of the sample
/// rate, and a low-pass closed below that range (or a high-pass opened past it, up to Nyquist) fades to silence; the
/// resonance stays below the point where the filter would ring for ever; the mix is kept in 0..1 and the gain in
/// 0..<see cref="MaxVolume"/>. A state that ever turns non-finite is cleared rather than played.
/// </summary>
public sealed class ResonantFilter : IAudioFilter
{
    public const float MinCutoff = 10f;
    public const float MaxResonance = 0.95f;
    public const float MaxVolume = 4f;

    /// <summary>Time constant of the parameter glide.</summary>
    public const float GlideSeconds = 0.008f;

    // Added to every filtered sample so a silent tail never decays into denormals.
    private const double Dc = 1e-18;

    // While the cut-off or resonance glides, the coefficients are recomputed this often (in frames).
    private const int RefreshFrames = 16;
    private const double Settled = 1e-6;

    private double lx1, lx2, ly1, ly2, rx1, rx2, ry1, ry2;
    private BiquadCoefficients coefficients;
    private bool primed;
    private bool exact;
    private double logFrequency, resonance, edge, wet, gain;
    private int sinceRefresh;

    public ResonantFilter(FilterShape shape)
    {
        Shape = shape;
        Cutoff = shape == FilterShape.LowPass ? 20000 : 100;
    }

    public FilterShape Shape { get; }

    public float SampleRate { get; set; } = Mixer.SampleRate;

    public float Cutoff { get; set; }

    public float Resonance { get; set; }

    public float DryWet { get; set; } = 1;

    public float Volume { get; set; } = 1;

    /// <summary>The section now in use; written by the audio thread, meant to be read between blocks.</summary>
    public BiquadCoefficients Coefficients => coefficients;

    /// <summary>Left (or mono) state: the last two inputs and outputs.</summary>
    public (double In1, double In2, double Out1, double Out2) LeftState => (lx1, lx2, ly1, ly2);

    public (double In1, double In2, double Out1, double Out2) RightState => (rx1, rx2, ry1, ry2);

    public void Process(Span<float> interleaved, int channels)
    {
        double sr = float.IsFinite(SampleRate) && SampleRate > 0 ? SampleRate : Mixer.SampleRate;
        Targets(sr, out double toLog, out double toResonance, out double toEdge, out double toWet, out double toGain);
        if (!primed)
        {
            logFrequency = toLog;
            resonance = toResonance;
            edge = toEdge;
            wet = toWet;
            gain = toGain;
            Refresh(sr);
            exact = true;
            primed = true;
        }

        double k = 1 - Math.Exp(-1 / (GlideSeconds * sr));
        bool stereo = channels == 2;
        int frames = stereo ? interleaved.Length / 2 : interleaved.Length;
        for (int frame = 0; frame < frames; frame++)
        {
            Glide(sr, k, toLog, toResonance);
            edge += (toEdge - edge) * k;
            wet += (toWet - wet) * k;
            gain += (toGain - gain) * k;
            if (stereo)
            {
                ref float left = ref interleaved[2 * frame];
                ref float right = ref interleaved[(2 * frame) + 1];
                left = Mix(left, Filter(left, ref lx1, ref lx2, ref ly1, ref ly2));
                right = Mix(right, Filter(right, ref rx1, ref rx2, ref ry1, ref ry2));
            }
            else
            {
                ref float mono = ref interleaved[frame];
                mono = Mix(mono, Filter(mono, ref lx1, ref lx2, ref ly1, ref ly2));
            }
        }
    }

    private void Targets(double sr, out double log, out double res, out double edgeGain, out double mix, out double volume)
    {
        double nyquist = sr / 2;
        double top = sr * 0.45;
        double cut = Cutoff;
        if (double.IsNaN(cut))
        {
            cut = 0;
        }

        log = Math.Log(Math.Clamp(cut, MinCutoff, top));
        edgeGain = Shape == FilterShape.LowPass
            ? (cut < MinCutoff ? Math.Max(cut, 0) / MinCutoff : 1)
            : (cut > top ? Math.Clamp((nyquist - cut) / (nyquist - top), 0, 1) : 1);
        float r = Resonance;
        res = float.IsNaN(r) ? 0 : Math.Clamp(r, 0, MaxResonance);
        float m = DryWet;
        mix = float.IsNaN(m) ? 1 : Math.Clamp(m, 0, 1);
        float v = Volume;
        volume = float.IsNaN(v) ? 0 : Math.Clamp(v, 0, MaxVolume);
    }

    private void Glide(double sr, double k, double toLog, double toResonance)
    {
        if (Math.Abs(toLog - logFrequency) > Settled || Math.Abs(toResonance - resonance) > Settled)
        {
            logFrequency += (toLog - logFrequency) * k;
            resonance += (toResonance - resonance) * k;
            exact = false;
            if (++sinceRefresh >= RefreshFrames)
            {
                sinceRefresh = 0;
                Refresh(sr);
            }
        }
        else if (!exact || logFrequency != toLog || resonance != toResonance)
        {
            logFrequency = toLog;
            resonance = toResonance;
            Refresh(sr);
            exact = true;
        }
    }

    private void Refresh(double sr) => coefficients = BiquadCoefficients.For(Shape, Math.Exp(logFrequency), resonance, sr);

    private double Filter(float x, ref double x1, ref double x2, ref double y1, ref double y2)
    {
        BiquadCoefficients c = coefficients;
        double y = (c.In0 * x) + (c.In1 * x1) + (c.In2 * x2) + (c.Out1 * y1) + (c.Out2 * y2) + Dc;
        if (!double.IsFinite(y) || !float.IsFinite(x))
        {
            x1 = x2 = y1 = y2 = 0;
            return 0;
        }

        x2 = x1;
        x1 = x;
        y2 = y1;
        y1 = y;
        return y;
    }

    private float Mix(float dry, double filtered)
    {
        double d = float.IsFinite(dry) ? dry : 0;
        return (float)(gain * ((wet * edge * filtered) + ((1 - wet) * d)));
    }
}
