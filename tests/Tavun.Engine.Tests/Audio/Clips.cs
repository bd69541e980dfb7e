using Tavun.Engine.Audio;

namespace Tavun.Engine.Tests.Audio;

internal static class Clips
{
    public static AudioClip Constant(float value, int samples, int sampleRate = Mixer.SampleRate)
    {
        float[] data = new float[samples];
        Array.Fill(data, value);
        return new AudioClip("constant", data, sampleRate);
    }

    /// <summary>A sine with a whole number of cycles, so it loops without a seam.</summary>
    public static AudioClip Sine(int cycles, int samples, float phase = 0)
    {
        float[] data = new float[samples];
        for (int i = 0; i < samples; i++)
        {
            data[i] = 0.5f * MathF.Sin((2 * MathF.PI * cycles * i / samples) + phase);
        }

        return new AudioClip("sine", data);
    }

    /// <summary>Mixes <paramref name="frames"/> frames in blocks of <paramref name="block"/> and returns them interleaved.</summary>
    public static float[] Render(Mixer mixer, int frames, int block = 256)
    {
        float[] output = new float[frames * Mixer.Channels];
        for (int start = 0; start < frames; start += block)
        {
            int count = Math.Min(block, frames - start);
            mixer.Mix(output.AsSpan(start * Mixer.Channels, count * Mixer.Channels));
        }

        return output;
    }
}
