namespace Tavun.Engine.Audio;

/// <summary>
/// One second-order section of the audio-EQ cookbook, normalised by a0 and written as the difference equation
/// y = In0·x + In1·x₋₁ + In2·x₋₂ + Out1·y₋₁ + Out2·y₋₂ (the feedback terms already carry their sign).
/// </summary>
public readonly record struct BiquadCoefficients(double In0, double In1, double In2, double Out1, double Out2)
{
    /// <summary>
    /// The cookbook low- or high-pass at <paramref name="cutoff"/> hertz. Resonance r sets the quality factor
    /// 1 / (1 − r): 0 is the plain response, towards 1 the peak at the cut-off grows. No range checks: callers that take
    /// values from a scene clamp them first.
    /// </summary>
    public static BiquadCoefficients For(FilterShape shape, double cutoff, double resonance, double sampleRate)
    {
        double w = 2 * Math.PI * cutoff / sampleRate;
        double s = Math.Sin(w);
        double c = Math.Cos(w);
        double alpha = s * 0.5 * (1 - resonance);
        double a0 = 1 + alpha;
        double outer = shape == FilterShape.LowPass ? (1 - c) * 0.5 / a0 : (1 + c) * 0.5 / a0;
        double middle = shape == FilterShape.LowPass ? (1 - c) / a0 : -(1 + c) / a0;
        return new BiquadCoefficients(outer, middle, outer, 2 * c / a0, -(1 - alpha) / a0);
    }
}
