using Tavun.Engine.Audio;
using Tavun.Engine.Core;
namespace Tavun.Game.Sound;

/// <summary>
/// Ten seconds of soft wind and far-off birds that loop without a seam: every slow movement completes whole cycles over
/// the loop, the filters and echo run over it twice, and the birds' tails wrap to the start.
/// </summary>
internal static class AmbientBed
{
    public static float[] Render()
    {
        using SampleBuffer bed = Play();
        return bed.Span.ToArray();
    }

    /// <summary>The bed stored as 16-bit samples, without a whole float copy of it on the heap.</summary>
    public static short[] Store()
    {
        using SampleBuffer bed = Play();
        return AudioClip.Quantize(bed.Span);
    }

    /// <summary>
    /// The story's night: the same wind and birds under two slow pad chords, as loud as the menus' music, since in the
    /// story it plays alone where in a level it lies under the music.
    /// </summary>
    public static float[] RenderNight()
    {
        using SampleBuffer night = Night();
        return night.Span.ToArray();
    }

    public static short[] StoreNight()
    {
        using SampleBuffer night = Night();
        return AudioClip.Quantize(night.Span);
    }

    private static SampleBuffer Night()
    {
        SampleBuffer bed = Play();
        try
        {
            Span<float> night = bed.Span;
            int half = night.Length / 2;

            // A minor, then F: each chord swells over its half and its release runs into the next, round the loop.
            foreach ((int at, int[] chord) in (ReadOnlySpan<(int, int[])>)[(0, [45, 52, 57, 60]), (half, [41, 48, 53, 57])])
            {
                foreach (int note in chord)
                {
                    float[] pad = Pad.Note(note, half - Dsp.Samples(0.7));
                    Dsp.Add(night, at, pad, 0.06f, wrap: true);
                }
            }

            Dsp.Scale(night, Dsp.DbToGain(NightDb) / Dsp.Rms(night));
            return bed;
        }
        catch
        {
            bed.Dispose();
            throw;
        }
    }

    /// <summary>The night's level: the menus' music plays at about the same once their sources' volumes are taken.</summary>
    private const double NightDb = -19;

    /// <summary>Makes the bed outside the collected heap, in the wind's buffer; the birds' buffer goes at once.</summary>
    private static SampleBuffer Play()
    {
        const double seconds = 10;
        int length = Dsp.Samples(seconds);
        var windBuffer = new SampleBuffer(length);
        try
        {
            using var birdsBuffer = new SampleBuffer(length);
            Span<float> wind = windBuffer.Span;
            Span<float> birds = birdsBuffer.Span;
            RandomSource rng = Blow(wind);
            AddCalls(birds, rng);

            // The wind's buffer becomes the bed: wind, birds, then their echo, summed in that order.
            Span<float> bed = wind;
            for (int i = 0; i < length; i++)
            {
                bed[i] = (wind[i] * 0.5f) + birds[i];
            }

            new Reverb(0.8f, 0.6f).AddWet(birds, bed, 0.6f, loop: true);

            Dsp.Scale(bed, Dsp.DbToGain(-30) / Dsp.Rms(bed));
            return windBuffer;
        }
        catch
        {
            windBuffer.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Soft wind from white noise. Each lap draws the same noise from the same seed rather than keeping it, and hands
    /// on its generator, where the birds go on from.
    /// </summary>
    private static RandomSource Blow(Span<float> wind)
    {
        int length = wind.Length;
        var whistle = default(Biquad);
        var hush = default(Biquad);
        Biquad low = Biquad.LowPass(140);
        Biquad soft = Biquad.LowPass(2200);
        Biquad softer = Biquad.LowPass(3000);
        var noise = RandomSource.FromSeed(4242);
        for (int pass = 0; pass < 2; pass++)
        {
            if (pass > 0)
            {
                noise = RandomSource.FromSeed(4242);
            }

            for (int i = 0; i < length; i++)
            {
                double x = i / (double)length;
                if (i % 32 == 0)
                {
                    whistle.SetBandPass(430 + (170 * Math.Sin(Dsp.TwoPi * x)) + (90 * Math.Sin((Dsp.TwoPi * 3 * x) + 1)), 1.4);
                    hush.SetBandPass(1300 + (400 * Math.Sin((Dsp.TwoPi * 2 * x) + 2)), 0.7);
                }

                double gust = 0.55 + (0.3 * Math.Sin((Dsp.TwoPi * 2 * x) + 0.5)) + (0.15 * Math.Sin((Dsp.TwoPi * 5 * x) + 2));
                float s = noise.Signed();
                float air = (float)((gust * ((0.9 * whistle.Process(s)) + (0.18 * hush.Process(s)))) + (0.5 * low.Process(s)));
                wind[i] = softer.Process(soft.Process(air));
            }
        }

        return noise;
    }

    private static void AddCalls(Span<float> birds, RandomSource rng)
    {
        double[] calls = [0.7, 2.9, 4.5, 6.8, 8.3];
        foreach (double call in calls)
        {
            int tweets = 2 + (int)(rng.Value() * 3);
            double f = rng.Range(2700f, 4200f);
            float[] song = new float[Dsp.Samples(0.6)];
            for (int k = 0; k < tweets; k++)
            {
                double drop = rng.Range(-900f, 600f);
                Synth.Tweet(song, k * 0.11, rng.Range(0.06f, 0.09f), f, f + drop, 0.5 * rng.Range(0.6f, 1f), warble: rng.Range(30f, 55f));
            }

            Biquad distance = Biquad.LowPass(5000);
            distance.Process(song);
            Dsp.Add(birds, Dsp.Samples(call), song, rng.Range(0.08f, 0.14f), wrap: true);
        }
    }
}
