/*
 * Renders one bass note by adding five harmonics, saturating and low-passing them, then shaping
 * both ends.
 */
namespace Tavun.Game.Sound;

/// <summary>A round plucked bass: decaying harmonics, a touch of saturation, and a short release when the note ends.</summary>
internal static class Bass
{
    public static float[] Note(double midi, int lengthSamples)
    {
        double f = Dsp.Hz(midi);
        int release = Dsp.Samples(0.06);
        float[] data = new float[lengthSamples + release];
        Dsp.Ring(data, f, 1.0, 1.8);
        Dsp.Ring(data, f * 2, 0.42, 0.9);
        Dsp.Ring(data, f * 3, 0.2, 0.55);
        Dsp.Ring(data, f * 4, 0.08, 0.35);
        Dsp.Ring(data, f * 5, 0.04, 0.25);

        Biquad tone = Biquad.LowPass(1100);
        for (int i = 0; i < data.Length; i++)
        {
            // Tanh(1.4) is about 0.885, so the division brings an input of 1 back to about 1 while
            // louder peaks flatten.
            float s = MathF.Tanh(data[i] * 1.4f) / 0.885f;
            data[i] = tone.Process(s);
        }

        for (int i = 0; i < release; i++)
        {
            // Half a cosine takes the gain from 1 through 0.5 at the midpoint towards 0, in the
            // 0.06 seconds added after the requested length.
            data[lengthSamples + i] *= (float)(0.5 + (0.5 * Math.Cos(Math.PI * i / release)));
        }

        Dsp.Fade(data, 0.004, 0);
        return data;
    }
}
