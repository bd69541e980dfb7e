/*
 * Builds one drum stroke as a new mono buffer at Dsp.Rate. Hit seeds a generator and picks the
 * stroke's method, which adds decaying sines, then a filtered noise burst, then fades both ends.
 * The fade comes last because the noise starts at its full level and would otherwise click. Peaks
 * are not normalised here, so samples can pass 1.
 */
using Tavun.Engine.Core;
namespace Tavun.Game.Sound;

/// <summary>A goblet hand drum synthesised from its skin's modes and a burst of hand noise per stroke.</summary>
internal static class Djembe
{
    public static float[] Hit(DjembeStroke stroke, int variant)
    {
        // The seed rests only on stroke and variant: Tone with variant 1 gives 7919 + 1 + 500 =
        // 8420. Strokes lie 7919 apart, so small variants never share a seed.
        var rng = RandomSource.FromSeed(((ulong)stroke * 7919) + (ulong)variant + 500);
        return stroke switch
        {
            DjembeStroke.Bass => BassHit(rng),
            DjembeStroke.Tone => ToneHit(rng, variant),
            _ => SlapHit(rng, variant),
        };
    }

    private static float[] BassHit(RandomSource rng)
    {
        float[] data = new float[Dsp.Samples(0.5)];
        double phase = 0;
        for (int i = 0; i < data.Length; i++)
        {
            double t = i / (double)Dsp.Rate;
            // The skin is tightest at the blow, so the boom starts high and settles.
            double f = 66 + (48 * Math.Exp(-t / 0.025));
            // Summing the phase in cycles, the unit Dsp.Sin takes, lets the pitch glide from 114
            // Hz towards 66 Hz without jumps.
            phase += f / Dsp.Rate;
            data[i] = (float)(Dsp.Sin(phase) * Dsp.Decay(t, 0.42));
        }

        Dsp.Ring(data, 148, 0.18, 0.16);
        Noise(data, rng, Biquad.LowPass(700), 0.012, 0.35);
        Dsp.Fade(data, 0.001, 0.02);
        return data;
    }

    private static float[] ToneHit(RandomSource rng, int variant)
    {
        float[] data = new float[Dsp.Samples(0.3)];
        double f = 318 + (variant * 6);
        Dsp.Ring(data, f, 0.8, 0.2);
        Dsp.Ring(data, f * 1.52, 0.45, 0.13);
        Dsp.Ring(data, f * 2.27, 0.25, 0.09);
        Dsp.Ring(data, f * 3.15, 0.12, 0.06);
        Noise(data, rng, Biquad.BandPass(1400, 0.8), 0.01, 0.6);
        Dsp.Fade(data, 0.0008, 0.02);
        return data;
    }

    private static float[] SlapHit(RandomSource rng, int variant)
    {
        float[] data = new float[Dsp.Samples(0.22)];
        // The variant moves only this lowest partial, 540 to 549 Hz; in ToneHit it moves all of
        // them.
        Dsp.Ring(data, 540 + (variant * 9), 0.35, 0.07);
        Dsp.Ring(data, 870, 0.3, 0.05);
        Dsp.Ring(data, 1390, 0.25, 0.04);
        Dsp.Ring(data, 2250, 0.15, 0.03);
        Noise(data, rng, Biquad.BandPass(2900, 1.1), 0.05, 1.6);
        Dsp.Fade(data, 0.0006, 0.02);
        return data;
    }

    private static void Noise(float[] data, RandomSource rng, Biquad filter, double t60, double amplitude)
    {
        // t60 sets both the burst's length and its decay, so the noise is 60 dB down where it
        // stops.
        int length = Math.Min(data.Length, Dsp.Samples(t60));
        for (int i = 0; i < length; i++)
        {
            double envelope = amplitude * Dsp.Decay(i / (double)Dsp.Rate, t60);
            data[i] += filter.Process(rng.Signed()) * (float)envelope;
        }
    }
}
