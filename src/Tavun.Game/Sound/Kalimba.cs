/*
 * Renders one plucked note by summing decaying partials, adding a 4 ms noise click and fading the
 * ends, with the variant slightly changing pitch, overtone level and click.
 */
using Tavun.Engine.Core;
namespace Tavun.Game.Sound;

/// <summary>A thumb piano tine: a clear fundamental, the tine's bright inharmonic overtone, and a short pluck click.</summary>
internal static class Kalimba
{
    public static float[] Note(double midi, int variant)
    {
        double f = Dsp.Hz(midi + ((variant - 0.5) * 0.04));
        // Higher notes ring shorter: 1.7 s at 262 Hz, about 1.33 s an octave up. The lower clamp
        // also keeps the buffer far longer than the click, whose loop has no bounds check.
        double ring = Math.Clamp(1.7 * Math.Pow(262 / f, 0.35), 0.8, 2.4);
        float[] data = new float[Dsp.StruckLength(ring, 0.05, 1.9)];
        Dsp.Ring(data, f, 1.0, ring);
        Dsp.Ring(data, f * 2.0, 0.05, ring * 0.45);
        Dsp.Ring(data, f * 3.01, 0.035, ring * 0.25);
        Dsp.Ring(data, f * 5.93, 0.19 + (variant * 0.04), 0.2);
        Dsp.Ring(data, f * 8.9, 0.04, 0.07);

        var rng = RandomSource.FromSeed((ulong)(midi * 31) + (ulong)variant);
        Biquad click = Biquad.BandPass(3200, 1.2);
        int clickLength = Dsp.Samples(0.004);
        for (int i = 0; i < clickLength; i++)
        {
            double envelope = 1 - (i / (double)clickLength);
            data[i] += click.Process(rng.Signed()) * (float)(0.5 * envelope);
        }

        Dsp.Fade(data, 0.0004, 0.05);
        return data;
    }
}
