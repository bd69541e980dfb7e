/*
 * Synthesises two lion sounds sample by sample from sawtooth voices and noise. Both methods pass
 * their source through a FormantBank that acts as the mouth, shape the level with a swell curve,
 * then add reverb and finish. Each starts its own generator from a fixed seed, so the order of
 * random draws is part of the sound: adding or moving one changes everything after it.
 */
using Tavun.Engine.Core;
namespace Tavun.Game.Sound;

/// <summary>The voices of the sleeping lion: the choir that wakes it and its roar.</summary>
internal static class CreatureSounds
{
    /// <summary>
    /// A big lion roar: a rough, pitch-wobbling buzz with a subharmonic growl, shaped by a mouth that opens and closes,
    /// with breath, chest rumble, drive, and the open plain's echo.
    /// </summary>
    public static float[] Roar()
    {
        const double length = 2.3;
        float[] data = new float[Dsp.Samples(length)];
        var rng = RandomSource.FromSeed(2024);
        Biquad jitter = Biquad.LowPass(9);
        Biquad rattle = Biquad.LowPass(38, 0.9);
        Biquad chest = Biquad.LowPass(320);
        Biquad rumble = Biquad.LowPass(85);
        var mouth = default(FormantBank);
        double phase = 0;
        double subPhase = 0;
        for (int i = 0; i < data.Length; i++)
        {
            double t = i / (double)Dsp.Rate;
            // The level rises over the first 0.32 seconds and falls away between 1.25 and 2.1,
            // leaving the end of the buffer for the echo.
            double swell = Synth.Attack(t, 0.32) * (1 - Dsp.Smooth((t - 1.25) / 0.85));
            // Pitch in hertz climbs from 92 to 140 by 0.45 seconds, sags to 124 by 1.2 and drops
            // to 68 by 2.1. Each piece starts where the previous one ends; a mismatch would make
            // the pitch jump.
            double contour = t < 0.45 ? 92 + (48 * Dsp.Smooth(t / 0.45))
                : t < 1.2 ? 140 - (16 * (t - 0.45) / 0.75)
                : 124 - (56 * Dsp.Smooth((t - 1.2) / 0.9));
            double f = contour * (1 + (0.5 * jitter.Process(rng.Signed())));
            double step = f / Dsp.Rate;
            phase += step;
            // Half the step puts this saw an octave below the main one, and it follows the same
            // jitter.
            subPhase += step / 2;

            double rough = 1 + (2.2 * rattle.Process(rng.Signed()));
            double buzz = (Dsp.Saw(phase, step) + (0.45 * Dsp.Saw(subPhase, step / 2))) * rough;
            double breath = rng.Signed() * (0.35 + (0.25 * (1 - swell)));
            // Index 0 passes this test, so the default mouth is set before its first sample; later
            // updates come every 32 samples to spare the work. The opening peaks at 0.95 seconds,
            // where the first value reaches 750.
            if (i % 32 == 0)
            {
                double open = Math.Sin(Math.PI * Math.Clamp(t / 1.9, 0, 1));
                mouth.Set(420 + (330 * open), 980 + (300 * open), 2450, 4.5, 0.65, 0.3);
            }

            double voice = mouth.Process((float)(buzz + breath)) + (0.5 * chest.Process((float)buzz));
            double body = 2.2 * rumble.Process(rng.Signed());
            // Swell counts twice: inside the tanh it lowers the drive, so quiet parts distort
            // less, and outside it sets the loudness.
            data[i] = (float)(Math.Tanh(2.4 * swell * (voice + body)) * swell);
        }

        return Synth.Finish(Synth.WithReverb(data, 0.85f, 0.5f, 0.45f), -3);
    }

    /// <summary>
    /// The lion stirring: a choir singing "aah" on a D major chord, voices entering from the lowest up, swelling and
    /// brightening for four seconds, then drawing breath before the roar.
    /// </summary>
    public static float[] AwakenSwell()
    {
        const double length = 4.0;
        float[] dry = new float[Dsp.Samples(length)];
        int[] voices = [50, 57, 62, 66, 69, 74];
        var rng = RandomSource.FromSeed(808);
        for (int v = 0; v < voices.Length; v++)
        {
            double f = Dsp.Hz(voices[v]);
            // Entries are 0.42 seconds apart, so the sixth and highest voice joins at 2.1 seconds,
            // at 0.65 of the first one's level.
            double enter = v * 0.42;
            double vibratoPhase = v * 1.7;
            // Three copies per note, two slightly detuned and each from a random phase, beat
            // against each other like several singers.
            foreach (double cents in new[] { -8.0, 0, 7.0 })
            {
                double ratio = Math.Pow(2, cents / 1200);
                double phase = rng.Value();
                for (int i = Dsp.Samples(enter); i < dry.Length; i++)
                {
                    double t = i / (double)Dsp.Rate;
                    double vibrato = 1 + (0.006 * Synth.Attack(t - enter, 0.8) * Math.Sin((Dsp.TwoPi * 5.2 * t) + vibratoPhase));
                    double step = f * ratio * vibrato / Dsp.Rate;
                    phase += step;
                    double level = Synth.Attack(t - enter, 0.9) * (1 - (v * 0.07));
                    dry[i] += (float)(0.12 * level * Dsp.Saw(phase, step));
                }
            }
        }

        float[] data = new float[dry.Length];
        var mouth = default(FormantBank);
        Biquad air = Biquad.LowPass(500);
        for (int i = 0; i < dry.Length; i++)
        {
            double t = i / (double)Dsp.Rate;
            if (i % 32 == 0)
            {
                mouth.Set(760, 1180, 2650, 3.5, 0.7, 0.35);
                air.SetLowPass(500 + (4500 * Dsp.Smooth(t / 3.6)));
            }

            // The rise is complete at 3.7 seconds, and the fade from 3.72 to 3.98 brings the choir
            // to silence just before the buffer ends.
            double swell = Math.Pow(Math.Min(1, t / 3.7), 1.6) * (1 - Dsp.Smooth((t - 3.72) / 0.26));
            double breath = rng.Signed() * 0.05;
            data[i] = (float)(swell * ((mouth.Process((float)(dry[i] + breath)) * 1.4) + (0.35 * air.Process(dry[i]))));
        }

        return Synth.Finish(Synth.WithReverb(data, 0.9f, 0.5f, 0.8f), -4);
    }
}
