/*
 * Renders one sustained note by summing four steady sines, then shaping the whole buffer with a
 * single swell envelope.
 */
namespace Tavun.Game.Sound;

/// <summary>A soft organ-like pad note: detuned sines with a little harmonic colour, swelling in and out.</summary>
internal static class Pad
{
    public static float[] Note(double midi, int holdSamples)
    {
        double f = Dsp.Hz(midi);
        int attack = Dsp.Samples(0.35);
        int release = Dsp.Samples(0.7);
        // The release follows the hold, so the result is 0.7 s longer than holdSamples, which
        // already includes the attack.
        float[] data = new float[holdSamples + release];
        double[] ratios = [0.997, 1.003, 2.001, 3.0];
        double[] levels = [0.5, 0.5, 0.16, 0.05];
        for (int p = 0; p < ratios.Length; p++)
        {
            double step = f * ratios[p] / Dsp.Rate;
            // Staggered starting phases, in cycles, keep the partials from all starting at zero
            // together.
            double phase = p * 0.21;
            for (int i = 0; i < data.Length; i++)
            {
                data[i] += (float)(levels[p] * Dsp.Sin(phase));
                phase += step;
            }
        }

        for (int i = 0; i < data.Length; i++)
        {
            // The attack is tested first, so the envelope is continuous only when holdSamples is
            // at least the 0.35 s attack.
            double envelope = i < attack ? Dsp.Smooth(i / (double)attack)
                : i < holdSamples ? 1
                : 1 - Dsp.Smooth((i - holdSamples) / (double)release);
            data[i] *= (float)envelope;
        }

        return data;
    }
}
