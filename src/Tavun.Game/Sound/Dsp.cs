using Tavun.Engine.Audio;

namespace Tavun.Game.Sound;

/// <summary>Shared arithmetic of the synthesisers. Everything works on mono buffers at the mixer's rate.</summary>
internal static class Dsp
{
    public const int Rate = Mixer.SampleRate;
    public const double TwoPi = 2 * Math.PI;

    // ln(1000): an exponential decay reaches -60 dB after its T60.
    private const double Ln1000 = 6.907755278982137;

    private static readonly float[] SineTable = MakeSineTable();

    public static int Samples(double seconds) => (int)Math.Round(seconds * Rate);

    public static double Hz(double midi) => 440 * Math.Pow(2, (midi - 69) / 12);

    public static double DbToGain(double db) => Math.Pow(10, db / 20);

    /// <summary>Per-sample factor of a decay that falls 60 dB in <paramref name="t60"/> seconds.</summary>
    public static double DecayFactor(double t60) => Math.Exp(-Ln1000 / (t60 * Rate));

    /// <summary>Amplitude of that decay after <paramref name="seconds"/>.</summary>
    public static double Decay(double seconds, double t60) => Math.Exp(-Ln1000 * seconds / t60);

    /// <summary>Sine of a phase counted in cycles, from a table: cheap enough for swept and modulated tones.</summary>
    public static float Sin(double cycles)
    {
        double x = (cycles - Math.Floor(cycles)) * 4096;
        int i = (int)x;
        float frac = (float)(x - i);
        return SineTable[i] + ((SineTable[i + 1] - SineTable[i]) * frac);
    }

    /// <summary>A band-limited sawtooth (PolyBLEP) at <paramref name="phase"/> cycles, advancing by <paramref name="step"/>.</summary>
    public static float Saw(double phase, double step)
    {
        double t = phase - Math.Floor(phase);
        double value = (2 * t) - 1;
        if (t < step)
        {
            double x = t / step;
            value -= (x + x) - (x * x) - 1;
        }
        else if (t > 1 - step)
        {
            double x = (t - 1) / step;
            value -= (x * x) + x + x + 1;
        }

        return (float)value;
    }

    /// <summary>Smooth 0..1 step over 0..1.</summary>
    public static double Smooth(double x)
    {
        x = Math.Clamp(x, 0, 1);
        return x * x * (3 - (2 * x));
    }

    public static float Peak(ReadOnlySpan<float> data)
    {
        float peak = 0;
        foreach (float s in data)
        {
            peak = Math.Max(peak, Math.Abs(s));
        }

        return peak;
    }

    public static double Rms(ReadOnlySpan<float> data)
    {
        double sum = 0;
        foreach (float s in data)
        {
            sum += s * (double)s;
        }

        return data.Length == 0 ? 0 : Math.Sqrt(sum / data.Length);
    }

    public static void Scale(Span<float> data, double gain)
    {
        float g = (float)gain;
        foreach (ref float s in data)
        {
            s *= g;
        }
    }

    public static void NormalizePeak(Span<float> data, double dbfs)
    {
        float peak = Peak(data);
        if (peak > 0)
        {
            Scale(data, DbToGain(dbfs) / peak);
        }
    }

    /// <summary>Bends peaks above <paramref name="knee"/> smoothly towards <paramref name="ceiling"/>.</summary>
    public static void SoftLimit(Span<float> data, float knee, float ceiling)
    {
        float room = ceiling - knee;
        foreach (ref float s in data)
        {
            float magnitude = Math.Abs(s);
            if (magnitude > knee)
            {
                float bent = knee + (room * MathF.Tanh((magnitude - knee) / room));
                s = s < 0 ? -bent : bent;
            }
        }
    }

    /// <summary>Raised-cosine fades, so a clip never starts or stops on a step.</summary>
    public static void Fade(Span<float> data, double inSeconds, double outSeconds)
    {
        int fadeIn = Math.Min(data.Length, Samples(inSeconds));
        for (int i = 0; i < fadeIn; i++)
        {
            data[i] *= (float)(0.5 - (0.5 * Math.Cos(Math.PI * i / fadeIn)));
        }

        int fadeOut = Math.Min(data.Length, Samples(outSeconds));
        for (int i = 0; i < fadeOut; i++)
        {
            data[data.Length - 1 - i] *= (float)(0.5 - (0.5 * Math.Cos(Math.PI * i / fadeOut)));
        }
    }

    /// <summary>Adds <paramref name="source"/> at <paramref name="offset"/>; a looping target wraps the overhang to its start.</summary>
    public static void Add(Span<float> target, int offset, ReadOnlySpan<float> source, float gain, bool wrap)
    {
        int length = target.Length;
        if (wrap)
        {
            int index = ((offset % length) + length) % length;
            foreach (float s in source)
            {
                target[index] += s * gain;
                if (++index == length)
                {
                    index = 0;
                }
            }

            return;
        }

        for (int i = Math.Max(0, -offset); i < source.Length && offset + i < length; i++)
        {
            target[offset + i] += source[i] * gain;
        }
    }

    /// <summary>
    /// The buffer a struck sound needs: its longest <see cref="Ring"/> and then its closing fade, but at most
    /// <paramref name="most"/> seconds. A high note dies early, and the rest of a fixed-length buffer would be silence.
    /// </summary>
    public static int StruckLength(double longestT60, double fadeOut, double most) =>
        Math.Min(Samples(most), (int)(longestT60 * Rate) + Samples(fadeOut));

    /// <summary>
    /// Adds a decaying sine (amplitude, frequency, T60) starting at zero, the building block of struck sounds. A resonator
    /// recurrence costs two multiplies a sample.
    /// </summary>
    public static void Ring(Span<float> target, double frequency, double amplitude, double t60, double attack = 0)
    {
        if (frequency <= 0 || frequency >= Rate * 0.45)
        {
            return;
        }

        double w = TwoPi * frequency / Rate;
        double r = DecayFactor(t60);
        double c = 2 * r * Math.Cos(w);
        double r2 = r * r;
        double y0 = 0;
        double y1 = amplitude * r * Math.Sin(w);
        // Stopping at -60 dB would leave a faint step; the last stretch fades to zero instead.
        int count = Math.Min(target.Length, (int)(t60 * Rate));
        int fadeFrom = count - Math.Min(count / 4, 2048);
        int rise = Samples(attack);
        for (int n = 0; n < count; n++)
        {
            float fade = n < fadeFrom ? 1f : (count - n) / (float)(count - fadeFrom);
            if (n < rise)
            {
                fade *= n / (float)rise;
            }

            target[n] += (float)y0 * fade;
            double y2 = (c * y1) - (r2 * y0);
            y0 = y1;
            y1 = y2;
        }
    }

    private static float[] MakeSineTable()
    {
        float[] table = new float[4097];
        for (int i = 0; i < table.Length; i++)
        {
            table[i] = (float)Math.Sin(TwoPi * i / 4096);
        }

        return table;
    }
}
