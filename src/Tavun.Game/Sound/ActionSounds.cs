using Tavun.Engine.Core;
namespace Tavun.Game.Sound;

/// <summary>The sounds of Tavun's moves and their results: dash, landing, cleansing, shield, death, and the button tap.</summary>
internal static class ActionSounds
{
    /// <summary>Angaza: a zap of light. The first rises, the second dives, so repeated dashes do not drone.</summary>
    public static float[] Dash(int variant)
    {
        float[] data = new float[Dsp.Samples(0.5)];
        var rng = RandomSource.FromSeed(60 + (ulong)variant);
        bool rising = variant == 0;
        double from = rising ? 320 : 2900;
        double to = rising ? 2600 : 480;
        double glide = rising ? 0.13 : 0.16;
        Fm(data, 0, 0.45, t => from * Math.Pow(to / from, Math.Min(1, t / glide)), ratio: rising ? 1.5 : 0.5,
            index: t => 3.2 * Math.Exp(-t / 0.12), level: t => 0.5 * Synth.Strike(t, 0.004, 0.34));
        Synth.NoiseSweep(
            data,
            0,
            0.4,
            t => rising ? 900 * Math.Pow(8, Math.Min(1, t / 0.2)) : 6500 * Math.Pow(0.2, Math.Min(1, t / 0.25)),
            1.6,
            t => 0.45 * Synth.Strike(t, 0.02, 0.3),
            rng);
        Synth.Place(data, rising ? 0.09 : 0.02, Bell.Chime(rising ? 3520 : 2637, 0.25, 0.5), 0.18);
        return Synth.Finish(Synth.WithReverb(data, 0.45f, 0.4f, 0.35f), -5);
    }

    /// <summary>A soft landing on a cloud: a muffled puff of air and a light body thump.</summary>
    public static float[] Land()
    {
        float[] data = new float[Dsp.Samples(0.35)];
        var rng = RandomSource.FromSeed(9);
        Synth.NoiseLow(data, 0, 0.33, t => 900 - (600 * Math.Min(1, t / 0.2)), t => 0.7 * Synth.Strike(t, 0.004, 0.2), rng);
        Synth.NoiseSweep(data, 0, 0.15, _ => 2500, 0.7, t => 0.08 * Synth.Strike(t, 0.002, 0.09), rng);
        Synth.Thump(data, 0.002, 120, 62, 0.16, 0.55);
        return Synth.Finish(data, -6);
    }

    /// <summary>A corrupted cloud made clean: a deep whoosh with a sub drop, then a rising shimmer of light.</summary>
    public static float[] Vibration()
    {
        float[] data = new float[Dsp.Samples(1.7)];
        var rng = RandomSource.FromSeed(31);
        Synth.NoiseLow(
            data,
            0,
            1.1,
            t => 160 + (1700 * Math.Pow(Math.Sin(Math.PI * Math.Min(1, t / 0.9)), 2)),
            t => 0.8 * Synth.Attack(t, 0.12) * Dsp.Decay(Math.Max(0, t - 0.3), 0.8),
            rng);
        Synth.Thump(data, 0.02, 72, 38, 0.9, 0.75);

        double[] shimmer = [1760, 2217, 2637, 3520, 4435];
        for (int i = 0; i < shimmer.Length; i++)
        {
            double f = shimmer[i];
            double rate = 6 + (i * 1.3);
            double phase = i * 0.9;
            Synth.Glide(
                data,
                0.22 + (i * 0.04),
                1.4,
                t => f * (1 + (0.01 * t)) * (1 + (0.003 * Math.Sin(Dsp.TwoPi * 4.5 * t))),
                t => 0.08 * Synth.Attack(t, 0.3) * Dsp.Decay(Math.Max(0, t - 0.35), 0.9) * (0.7 + (0.3 * Math.Sin((Dsp.TwoPi * rate * t) + phase))));
        }

        return Synth.Finish(Synth.WithReverb(data, 0.7f, 0.45f, 0.55f), -4);
    }

    /// <summary>A hazard broken on the shield: an impact, a spray of glassy shards, and the shield's dropping ping.</summary>
    public static float[] ShieldBreak()
    {
        float[] data = new float[Dsp.Samples(0.95)];
        var rng = RandomSource.FromSeed(71);
        Synth.NoiseLow(data, 0, 0.2, _ => 6500, t => 0.9 * Synth.Strike(t, 0.001, 0.06), rng);
        Synth.Thump(data, 0, 150, 58, 0.25, 0.6);
        for (int i = 0; i < 42; i++)
        {
            double r = rng.Value();
            double start = 0.003 + (0.32 * r * r);
            int first = Dsp.Samples(start);
            double amplitude = 0.22 * (1 - (start / 0.4)) * rng.Range(0.4f, 1f);
            Dsp.Ring(data.AsSpan(first), rng.Range(2400f, 9500f), amplitude, rng.Range(0.05f, 0.35f));
        }

        Fm(data, 0.005, 0.3, t => 1100 * Math.Pow(0.3, Math.Min(1, t / 0.18)), ratio: 1.41,
            index: t => 2 * Math.Exp(-t / 0.1), level: t => 0.35 * Synth.Strike(t, 0.002, 0.25));
        return Synth.Finish(Synth.WithReverb(data, 0.5f, 0.3f, 0.35f), -4);
    }

    /// <summary>
    /// Tavun's fall: a comic, sad four-note slide down (the last one wobbling and sagging), then a thud as he lands.
    /// </summary>
    public static float[] Death()
    {
        float[] data = new float[Dsp.Samples(2.0)];
        var rng = RandomSource.FromSeed(13);
        (double Midi, double Start, double Length)[] notes = [(58, 0, 0.25), (57, 0.27, 0.25), (56, 0.54, 0.25), (55, 0.81, 0.72)];
        foreach ((double midi, double start, double length) in notes)
        {
            bool last = length > 0.5;
            Brass(data, start, length, t =>
            {
                double cents = -35 * Math.Exp(-t / 0.03);
                if (last)
                {
                    cents += 45 * Math.Min(1, t / 0.3) * Math.Sin(Dsp.TwoPi * 5.5 * t);
                    cents -= 400 * Dsp.Smooth((t - 0.5) / 0.22);
                }

                return Dsp.Hz(midi + (cents / 100));
            });
        }

        Synth.Thump(data, 1.56, 170, 48, 0.35, 0.9);
        Synth.NoiseLow(data, 1.56, 0.3, t => 900 - (600 * Math.Min(1, t / 0.08)), t => 0.9 * Synth.Strike(t, 0.002, 0.16), rng);
        return Synth.Finish(data, -6);
    }

    /// <summary>A UI button: the hollow knock of a small wood block.</summary>
    public static float[] Touch()
    {
        float[] data = new float[Dsp.Samples(0.16)];
        var rng = RandomSource.FromSeed(3);
        Dsp.Ring(data, 1040, 1.0, 0.075);
        Dsp.Ring(data, 2470, 0.35, 0.04);
        Dsp.Ring(data, 3950, 0.14, 0.025);
        Dsp.Ring(data, 610, 0.3, 0.05);
        Biquad strike = Biquad.BandPass(3000, 0.9);
        int click = Dsp.Samples(0.002);
        for (int i = 0; i < click; i++)
        {
            data[i] += strike.Process(rng.Signed()) * 0.6f * (1 - (i / (float)click));
        }

        return Synth.Finish(data, -6);
    }

    /// <summary>Two-operator FM: a sine carrier whose phase is pushed by a modulator at <paramref name="ratio"/> times it.</summary>
    private static void Fm(
        float[] data, double start, double duration, Func<double, double> frequency, double ratio, Func<double, double> index, Func<double, double> level)
    {
        int first = Dsp.Samples(start);
        int length = Dsp.Samples(duration);
        double carrier = 0;
        double modulator = 0;
        for (int i = 0; i < length && first + i < data.Length; i++)
        {
            double t = i / (double)Dsp.Rate;
            double f = frequency(t);
            carrier += f / Dsp.Rate;
            modulator += f * ratio / Dsp.Rate;
            data[first + i] += (float)(level(t) * Dsp.Sin(carrier + (index(t) * Dsp.Sin(modulator) / Dsp.TwoPi)));
        }
    }

    /// <summary>A muted-trombone note: a sawtooth through a low-pass that opens with the breath ("wah").</summary>
    private static void Brass(float[] data, double start, double duration, Func<double, double> frequency)
    {
        int first = Dsp.Samples(start);
        int length = Dsp.Samples(duration + 0.06);
        double phase = 0;
        var filter = default(Biquad);
        for (int i = 0; i < length && first + i < data.Length; i++)
        {
            double t = i / (double)Dsp.Rate;
            double f = frequency(t);
            double step = f / Dsp.Rate;
            phase += step;
            double breath = Synth.Attack(t, 0.03) * (t < duration ? 1 : 1 - Dsp.Smooth((t - duration) / 0.06));
            if (i % 32 == 0)
            {
                double open = Math.Sin(Math.PI * Math.Min(1, t / Math.Max(0.2, duration)));
                filter.SetLowPass(350 + (1500 * open * breath), 2.2);
            }

            data[first + i] += filter.Process(Dsp.Saw(phase, step)) * (float)(0.4 * breath);
        }
    }
}
