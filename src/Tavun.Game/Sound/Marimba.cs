/*
 * Renders one struck bar note by summing decaying partials, adding a 6 ms burst of low-passed
 * noise and fading the ends.
 */
using Tavun.Engine.Core;
namespace Tavun.Game.Sound;

/// <summary>A wooden bar over a tube: the fundamental, the bar's tuned fourth harmonic, a faint tenth, a soft mallet.</summary>
internal static class Marimba
{
    public static float[] Note(double midi, int variant)
    {
        // Variants 0 and 1 lie 0.015 semitone below and above the written pitch.
        double f = Dsp.Hz(midi + ((variant - 0.5) * 0.03));
        double ring = Math.Clamp(1.1 * Math.Pow(330 / f, 0.5), 0.45, 1.6);
        // The ring can reach 1.6 s, but the buffer stops at 1.3 s; Dsp.Ring then fades within the
        // space it has.
        float[] data = new float[Dsp.StruckLength(ring, 0.05, 1.3)];
        Dsp.Ring(data, f, 1.0, ring);
        Dsp.Ring(data, f * 3.98, 0.22, ring * 0.22);
        Dsp.Ring(data, f * 9.2, 0.05, 0.06);
        Dsp.Ring(data, f * 2.0, 0.04, ring * 0.5);

        var rng = RandomSource.FromSeed((ulong)(midi * 17) + (ulong)variant + 100);
        Biquad mallet = Biquad.LowPass(1800);
        int malletLength = Dsp.Samples(0.006);
        for (int i = 0; i < malletLength; i++)
        {
            // A half sine rises from zero and falls back, so the burst adds no step at either end.
            double envelope = Math.Sin(Math.PI * i / malletLength);
            data[i] += mallet.Process(rng.Signed()) * (float)(0.25 * envelope);
        }

        Dsp.Fade(data, 0.0015, 0.05);
        return data;
    }
}
