/*
 * Filters audio one sample at a time, with coefficients derived from a frequency and a q. The Set
 * methods turn these into an angle and a bandwidth term through Prepare, then normalise them in
 * Set; Process applies the result. The struct carries its own history in z1 and z2, so each signal
 * needs its own instance, and a copy runs on separately. A default instance outputs zero until a
 * shape is set.
 */
namespace Tavun.Game.Sound;

/// <summary>
/// A second-order filter (the audio-EQ-cookbook shapes) in transposed direct form II. Coefficients can be set again while
/// running, which the sweeps of whooshes and vowels rely on.
/// </summary>
internal struct Biquad
{
    private double b0;
    private double b1;
    private double b2;
    private double a1;
    private double a2;
    private double z1;
    private double z2;

    public static Biquad LowPass(double frequency, double q = 0.7071)
    {
        var f = default(Biquad);
        f.SetLowPass(frequency, q);
        return f;
    }

    public static Biquad HighPass(double frequency, double q = 0.7071)
    {
        var f = default(Biquad);
        f.SetHighPass(frequency, q);
        return f;
    }

    public static Biquad BandPass(double frequency, double q)
    {
        var f = default(Biquad);
        f.SetBandPass(frequency, q);
        return f;
    }

    public void SetLowPass(double frequency, double q = 0.7071)
    {
        (double cos, double alpha) = Prepare(frequency, q);
        Set((1 - cos) / 2, 1 - cos, (1 - cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    public void SetHighPass(double frequency, double q = 0.7071)
    {
        (double cos, double alpha) = Prepare(frequency, q);
        Set((1 + cos) / 2, -(1 + cos), (1 + cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    /// <summary>Band-pass with 0 dB at the centre.</summary>
    public void SetBandPass(double frequency, double q)
    {
        (double cos, double alpha) = Prepare(frequency, q);
        Set(alpha, 0, -alpha, 1 + alpha, -2 * cos, 1 - alpha);
    }

    public float Process(float x)
    {
        // The order matters: y needs the old z1, and z1 must take the old z2 before that is
        // overwritten.
        double y = (b0 * x) + z1;
        z1 = (b1 * x) - (a1 * y) + z2;
        z2 = (b2 * x) - (a2 * y);
        return (float)y;
    }

    public void Process(Span<float> data)
    {
        foreach (ref float s in data)
        {
            s = Process(s);
        }
    }

    private static (double Cos, double Alpha) Prepare(double frequency, double q)
    {
        // Capping at 0.45 of the sample rate keeps the angle at or below 0.9 pi, so its sine stays
        // positive. The q must not be zero, as it divides.
        double w = Dsp.TwoPi * Math.Clamp(frequency, 10, Dsp.Rate * 0.45) / Dsp.Rate;
        return (Math.Cos(w), Math.Sin(w) / (2 * q));
    }

    private void Set(double nb0, double nb1, double nb2, double na0, double na1, double na2)
    {
        // Dividing by na0 lets Process omit that factor. The history is left alone, so a sweep
        // continues from the running signal.
        b0 = nb0 / na0;
        b1 = nb1 / na0;
        b2 = nb2 / na0;
        a1 = na1 / na0;
        a2 = na2 / na0;
    }
}
