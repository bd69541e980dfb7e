using Tavun.Engine.Core;
namespace Tavun.Game.Sound;

/// <summary>Gestures the effects are made of: tweets, glides, swept noise, thumps, and the finishing touches.</summary>
internal static class Synth
{
    /// <summary>A bird's tweet: a sine gliding between two pitches with a fast warble, in a smooth window.</summary>
    public static void Tweet(float[] data, double start, double duration, double from, double to, double amplitude, double warble = 38)
    {
        int first = Dsp.Samples(start);
        int length = Dsp.Samples(duration);
        double phase = 0;
        for (int i = 0; i < length && first + i < data.Length; i++)
        {
            double x = i / (double)length;
            double f = from + ((to - from) * Dsp.Smooth(x * 1.15));
            f *= 1 + (0.035 * Math.Sin(Dsp.TwoPi * warble * i / Dsp.Rate));
            phase += f / Dsp.Rate;
            double window = Math.Pow(Math.Sin(Math.PI * x), 1.5);
            data[first + i] += (float)(amplitude * window * (Dsp.Sin(phase) + (0.12 * Dsp.Sin(2 * phase))));
        }
    }

    /// <summary>A tone whose pitch and level follow functions of the time since <paramref name="start"/>, with harmonics.</summary>
    public static void Glide(
        float[] data, double start, double duration, Func<double, double> frequency, Func<double, double> level, params double[] harmonics)
    {
        int first = Dsp.Samples(start);
        int length = Dsp.Samples(duration);
        double phase = 0;
        for (int i = 0; i < length && first + i < data.Length; i++)
        {
            double t = i / (double)Dsp.Rate;
            double f = frequency(t);
            phase += f / Dsp.Rate;
            double sum = Dsp.Sin(phase);
            for (int h = 0; h < harmonics.Length; h++)
            {
                if (f * (h + 2) < Dsp.Rate * 0.45)
                {
                    sum += harmonics[h] * Dsp.Sin(phase * (h + 2));
                }
            }

            data[first + i] += (float)(level(t) * sum);
        }
    }

    /// <summary>White noise through a band-pass whose centre follows a function of time: whooshes and gusts.</summary>
    public static void NoiseSweep(
        float[] data, double start, double duration, Func<double, double> centre, double q, Func<double, double> level, RandomSource rng)
    {
        int first = Dsp.Samples(start);
        int length = Dsp.Samples(duration);
        var filter = default(Biquad);
        for (int i = 0; i < length && first + i < data.Length; i++)
        {
            double t = i / (double)Dsp.Rate;
            if (i % 32 == 0)
            {
                filter.SetBandPass(centre(t), q);
            }

            data[first + i] += filter.Process(rng.Signed()) * (float)level(t);
        }
    }

    /// <summary>Noise through a low-pass whose cut-off follows a function of time: puffs, impacts, rumble.</summary>
    public static void NoiseLow(
        float[] data, double start, double duration, Func<double, double> cutoff, Func<double, double> level, RandomSource rng)
    {
        int first = Dsp.Samples(start);
        int length = Dsp.Samples(duration);
        var filter = default(Biquad);
        for (int i = 0; i < length && first + i < data.Length; i++)
        {
            double t = i / (double)Dsp.Rate;
            if (i % 32 == 0)
            {
                filter.SetLowPass(cutoff(t), 0.8);
            }

            data[first + i] += filter.Process(rng.Signed()) * (float)level(t);
        }
    }

    /// <summary>A low body blow: a sine that drops in pitch as it dies.</summary>
    public static void Thump(float[] data, double start, double from, double to, double t60, double amplitude)
    {
        Glide(data, start, t60, t => to + ((from - to) * Math.Exp(-t / (t60 * 0.2))), t => amplitude * Attack(t, 0.002) * Dsp.Decay(t, t60));
    }

    /// <summary>Adds a finished sound (a chime, a note) at a time.</summary>
    public static void Place(float[] data, double start, float[] sound, double gain) =>
        Dsp.Add(data, Dsp.Samples(start), sound, (float)gain, wrap: false);

    /// <summary>Rise over <paramref name="attack"/> seconds, then full.</summary>
    public static double Attack(double t, double attack) => t >= attack ? 1 : Dsp.Smooth(t / attack);

    /// <summary>Struck envelope: a short rise, then an exponential fall to -60 dB over <paramref name="t60"/>.</summary>
    public static double Strike(double t, double attack, double t60) => Attack(t, attack) * Dsp.Decay(Math.Max(0, t - attack), t60);

    public static float[] WithReverb(float[] data, float size, float damping, float wet)
    {
        new Reverb(size, damping).AddWet(data, data, wet, loop: false);
        return data;
    }

    /// <summary>Fades the very ends and sets the peak: every effect leaves here at a known level.</summary>
    public static float[] Finish(float[] data, double peakDb)
    {
        Dsp.Fade(data, 0.0005, Math.Min(0.05, data.Length / (double)Dsp.Rate / 4));
        Dsp.NormalizePeak(data, peakDb);
        return data;
    }
}
