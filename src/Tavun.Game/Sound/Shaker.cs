using Tavun.Engine.Core;
namespace Tavun.Game.Sound;

/// <summary>Seeds in a gourd: high filtered noise with a quick swell and fall. The two variants are the push and the pull.</summary>
internal static class Shaker
{
    public static float[] Shake(int variant)
    {
        var rng = RandomSource.FromSeed(900 + (ulong)variant);
        float[] data = new float[Dsp.Samples(0.12)];
        Biquad low = Biquad.HighPass(variant == 0 ? 4800 : 6200);
        Biquad high = Biquad.LowPass(11000);
        double attack = variant == 0 ? 0.009 : 0.005;
        for (int i = 0; i < data.Length; i++)
        {
            double t = i / (double)Dsp.Rate;
            double envelope = t < attack ? Dsp.Smooth(t / attack) : Dsp.Decay(t - attack, variant == 0 ? 0.08 : 0.06);
            data[i] = high.Process(low.Process(rng.Signed())) * (float)envelope;
        }

        Dsp.Fade(data, 0, 0.01);
        return data;
    }
}
