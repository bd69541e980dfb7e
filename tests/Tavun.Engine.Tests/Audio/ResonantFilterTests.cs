/*
 * Tests ResonantFilter by its effect on sound. Its gain is measured by sending sines through
 * Process and compared with CookbookDb, which works the same gain out from the transfer function.
 * Other tests send noise or sines through it at extreme or changing settings and check that the
 * output is finite, silent, unchanged or free of jumps, as the case requires. Process works in
 * place on interleaved samples and carries state from one call to the next, so a test makes a new
 * filter for each run and copies any input it needs again.
 */
using System.Numerics;
using Tavun.Engine.Audio;
using Xunit;

namespace Tavun.Engine.Tests.Audio;

public class ResonantFilterTests
{
    private const int Rate = Mixer.SampleRate;
    private const int Block = 512;

    /// <summary>Gain of the cookbook section in dB, from its transfer function, unnormalised.</summary>
    private static double CookbookDb(FilterShape shape, double cutoff, double resonance, double frequency)
    {
        double w0 = 2 * Math.PI * cutoff / Rate;
        double cos = Math.Cos(w0);
        // Alpha is sin(w0) / 2Q with Q = 1 / (1 - resonance): resonance 0 gives Q 1, 0.5 gives 2
        // and 0.9 gives 10. The formula is meant for resonance below 1.
        double alpha = Math.Sin(w0) / (2 * (1 / (1 - resonance)));
        (double b0, double b1, double b2) = shape == FilterShape.LowPass
            ? ((1 - cos) / 2, 1 - cos, (1 - cos) / 2)
            : ((1 + cos) / 2, -(1 + cos), (1 + cos) / 2);
        (double a0, double a1, double a2) = (1 + alpha, -2 * cos, 1 - alpha);
        // One sample of delay at the probe frequency, a point on the unit circle; its square is
        // two samples of delay. Dividing the coefficients by a0 is not needed, as it would cancel
        // in the ratio.
        Complex z1 = Complex.FromPolarCoordinates(1, -2 * Math.PI * frequency / Rate);
        Complex z2 = z1 * z1;
        Complex h = (b0 + (b1 * z1) + (b2 * z2)) / (a0 + (a1 * z1) + (a2 * z2));
        return 20 * Math.Log10(h.Magnitude);
    }

    /// <summary>Runs a stereo sine through the filter and returns its gain in dB over one settled second.</summary>
    private static double MeasureDb(ResonantFilter filter, double frequency, double seconds = 1)
    {
        // Half a second is left out of the sums so that the filter's response to the sudden start
        // has died away.
        int settle = Rate / 2;
        int window = (int)(Rate * seconds);
        double inSum = 0, outSum = 0;
        float[] block = new float[Block * 2];
        int n = 0;
        while (n < settle + window)
        {
            for (int i = 0; i < Block; i++)
            {
                float x = 0.5f * (float)Math.Sin(2 * Math.PI * frequency * (n + i) / Rate);
                block[2 * i] = x;
                block[(2 * i) + 1] = x;
            }

            filter.Process(block, 2);
            // n moves on with i, so the sine keeps its phase from block to block. The last block
            // may reach past the window, and the test on n keeps those frames out of both sums.
            for (int i = 0; i < Block; i++, n++)
            {
                if (n >= settle && n < settle + window)
                {
                    double x = 0.5 * Math.Sin(2 * Math.PI * frequency * n / Rate);
                    inSum += x * x;
                    outSum += block[2 * i] * (double)block[2 * i];
                }
            }
        }

        // Ten, not twenty, because these are sums of squares, that is power; the window length
        // cancels in the ratio.
        return 10 * Math.Log10(outSum / inSum);
    }

    // Probe frequencies divide the rate, so one second holds whole cycles and the RMS is exact.
    [Theory]
    [InlineData(FilterShape.LowPass, 1000, 0, 50)]
    [InlineData(FilterShape.LowPass, 1000, 0, 441)]
    [InlineData(FilterShape.LowPass, 1000, 0, 2205)]
    [InlineData(FilterShape.LowPass, 1000, 0, 11025)]
    [InlineData(FilterShape.LowPass, 441, 0, 441)]
    [InlineData(FilterShape.LowPass, 441, 0.5, 441)]
    [InlineData(FilterShape.LowPass, 441, 0.9, 441)]
    [InlineData(FilterShape.LowPass, 6300, 0.7, 4410)]
    [InlineData(FilterShape.LowPass, 200, 0.3, 6300)]
    [InlineData(FilterShape.HighPass, 100, 0, 50)]
    [InlineData(FilterShape.HighPass, 100, 0, 100)]
    [InlineData(FilterShape.HighPass, 100, 0, 2205)]
    [InlineData(FilterShape.HighPass, 2205, 0.8, 2205)]
    [InlineData(FilterShape.HighPass, 4410, 0.2, 630)]
    [InlineData(FilterShape.HighPass, 8000, 0.5, 11025)]
    public void The_response_follows_the_cookbook(FilterShape shape, float cutoff, float resonance, double frequency)
    {
        var filter = new ResonantFilter(shape) { Cutoff = cutoff, Resonance = resonance };

        double measured = MeasureDb(filter, frequency);

        Assert.Equal(CookbookDb(shape, cutoff, resonance, frequency), measured, 0.02);
    }

    /// <summary>
    /// Q = 1 / (1 - resonance) is the gain here: 0.5 gives 2, which is 20 * log10(2) = 6.02 dB, and
    /// 0.75 gives 4, or 12.04 dB.
    /// </summary>
    [Theory]
    [InlineData(FilterShape.LowPass, 441, 0, 0)]
    [InlineData(FilterShape.LowPass, 441, 0.5, 6.02)]
    [InlineData(FilterShape.HighPass, 441, 0.75, 12.04)]
    public void At_the_cutoff_the_gain_is_the_quality_factor(FilterShape shape, float cutoff, float resonance, double expectedDb)
    {
        var filter = new ResonantFilter(shape) { Cutoff = cutoff, Resonance = resonance };

        Assert.Equal(expectedDb, MeasureDb(filter, cutoff), 0.05);
    }

    /// <summary>
    /// A low-pass with its cut-off at or below zero lets nothing through, and so does a high-pass
    /// from half the sample rate up. NaN counts as closed for the low-pass.
    /// </summary>
    [Theory]
    [InlineData(FilterShape.LowPass, 0f)]
    [InlineData(FilterShape.LowPass, -500f)]
    [InlineData(FilterShape.LowPass, float.NaN)]
    [InlineData(FilterShape.LowPass, float.NegativeInfinity)]
    [InlineData(FilterShape.HighPass, 22050f)]
    [InlineData(FilterShape.HighPass, 30000f)]
    [InlineData(FilterShape.HighPass, float.PositiveInfinity)]
    public void A_closed_filter_is_silent(FilterShape shape, float cutoff)
    {
        var filter = new ResonantFilter(shape) { Cutoff = cutoff };

        float[] output = Run(filter, Noise(Rate));

        AssertFinite(output);
        // The offset counts interleaved floats, so Rate / 4 skips an eighth of a second of
        // start-up, not a quarter.
        Assert.True(Peak(output.AsSpan(Rate / 4)) < 1e-3, $"peak {Peak(output)}");
    }

    /// <summary>
    /// The opposite ends of the range from the closed cases, and dry mixes: a DryWet below zero
    /// must act as zero, or the output would differ from the input.
    /// </summary>
    [Theory]
    [InlineData(FilterShape.LowPass, 22050f, 1f, 1f)]
    [InlineData(FilterShape.LowPass, 1e9f, 1f, 1f)]
    [InlineData(FilterShape.LowPass, float.PositiveInfinity, 1f, 1f)]
    [InlineData(FilterShape.HighPass, 0f, 1f, 1f)]
    [InlineData(FilterShape.HighPass, -3f, 1f, 1f)]
    [InlineData(FilterShape.LowPass, 100f, -1f, 1f)]
    [InlineData(FilterShape.LowPass, 100f, 0f, 1f)]
    [InlineData(FilterShape.HighPass, 20000f, -0.5f, 1f)]
    public void An_open_filter_or_a_dry_mix_passes_the_signal(FilterShape shape, float cutoff, float dryWet, float volume)
    {
        var filter = new ResonantFilter(shape) { Cutoff = cutoff, DryWet = dryWet, Volume = volume };

        Assert.Equal(0, MeasureDb(filter, 441), 0.1);
    }

    [Theory]
    [InlineData(1f, 1f, 1f)]
    [InlineData(1.5f, 1f, 1f)]
    [InlineData(1000f, 1f, 1f)]
    [InlineData(-3f, 1f, 1f)]
    [InlineData(float.NaN, float.NaN, 1f)]
    [InlineData(0.9f, 7f, 1f)]
    [InlineData(0.5f, 1f, float.NaN)]
    [InlineData(0.5f, 1f, -2f)]
    [InlineData(0.5f, 1f, 1e12f)]
    [InlineData(0.99f, 1f, float.PositiveInfinity)]
    public void Wild_settings_stay_finite_and_bounded(float resonance, float dryWet, float volume)
    {
        foreach (FilterShape shape in Enum.GetValues<FilterShape>())
        {
            foreach (float cutoff in new[] { 0f, 30f, 1000f, 19000f, 22050f, 40000f })
            {
                var filter = new ResonantFilter(shape) { Cutoff = cutoff, Resonance = resonance, DryWet = dryWet, Volume = volume };
                float[] input = Noise(Rate / 2);
                // The filter feeds back its own state, so one bad sample let in would spoil the
                // output after it; the checks cover the whole run.
                input[1000] = float.NaN;
                input[1001] = float.PositiveInfinity;

                float[] output = Run(filter, input);

                AssertFinite(output);
                Assert.True(Peak(output) <= 30 * ResonantFilter.MaxVolume, $"{shape} {cutoff} Hz: peak {Peak(output)}");
            }
        }
    }

    [Fact]
    public void A_mono_stream_and_the_two_sides_of_a_stereo_block_keep_their_own_state()
    {
        var stereo = new ResonantFilter(FilterShape.LowPass) { Cutoff = 300, Resonance = 0.5f };
        var mono = new ResonantFilter(FilterShape.LowPass) { Cutoff = 300, Resonance = 0.5f };
        // Only the left side gets a signal. The right must stay silent and the left must match the
        // mono filter, which fails if the two sides share state.
        float[] pairs = new float[2000];
        float[] single = new float[1000];
        for (int i = 0; i < 1000; i++)
        {
            single[i] = pairs[2 * i] = MathF.Sin(i * 0.05f);
        }

        stereo.Process(pairs, 2);
        mono.Process(single, 1);

        for (int i = 0; i < 1000; i++)
        {
            Assert.Equal(single[i], pairs[2 * i], 6);
            Assert.True(Math.Abs(pairs[(2 * i) + 1]) < 1e-12);
        }
    }

    [Fact]
    public void A_dry_mix_passes_the_input_while_the_state_follows_the_filter()
    {
        var wet = new ResonantFilter(FilterShape.HighPass) { Cutoff = 2000, Resonance = 0.4f };
        var dry = new ResonantFilter(FilterShape.HighPass) { Cutoff = 2000, Resonance = 0.4f, DryWet = 0 };
        float[] a = Noise(4096);
        float[] b = (float[])a.Clone();
        float[] input = (float[])a.Clone();

        wet.Process(a, 2);
        dry.Process(b, 2);

        // No tolerance here: a dry mix returns the input itself. Its state still matches the wet
        // filter's, so turning the mix up later meets a filter that has been running all along.
        Assert.Equal(input, b);
        Assert.NotEqual(input, a);
        Assert.Equal(wet.LeftState, dry.LeftState);
        Assert.Equal(wet.RightState, dry.RightState);
    }

    /// <summary>
    /// Each change is applied to two filters, one set up that way from the start and one switched
    /// while playing, so it may touch nothing but the filter it is given.
    /// </summary>
    public static TheoryData<string, Action<ResonantFilter>> Changes => new()
    {
        { "volume down", f => f.Volume = 0.1f },
        { "volume up", f => f.Volume = 3f },
        { "dry", f => f.DryWet = 0 },
        { "cut-off up", f => f.Cutoff = 9000 },
        { "cut-off closed", f => f.Cutoff = 0 },
        { "cut-off past Nyquist", f => f.Cutoff = 50000 },
        { "resonance off", f => f.Resonance = 0 },
        { "resonance wild", f => f.Resonance = 5 },
        { "everything", f => { f.Cutoff = 12000; f.Resonance = 0; f.DryWet = 0.3f; f.Volume = 0.5f; } },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_while_playing_does_not_click(string what, Action<ResonantFilter> change)
    {
        static ResonantFilter Make() => new(FilterShape.LowPass) { Cutoff = 700, Resonance = 0.6f };
        var changed = Make();
        var before = Make();
        var after = Make();
        change(after);
        float[] signal = Sine(441, 0.3f, Rate * 2);

        float steadyBefore = MaxStep(Run(before, signal), Rate, 2 * Rate);
        float steadyAfter = MaxStep(Run(after, signal), Rate, 2 * Rate);
        float[] output = new float[signal.Length * 2];
        for (int start = 0; start < signal.Length; start += Block)
        {
            // True for one block only, the first that starts at or after half a second: 44 * 512 =
            // 22528 for a rate of 44100. The change thus falls between two calls of Process.
            if (start >= Rate / 2 && start - Block < Rate / 2)
            {
                change(changed);
            }

            Span<float> block = output.AsSpan(2 * start, 2 * Math.Min(Block, signal.Length - start));
            for (int i = 0; i < block.Length / 2; i++)
            {
                block[2 * i] = block[(2 * i) + 1] = signal[start + i];
            }

            changed.Process(block, 2);
        }

        // From a quarter second in: the onset of the sine itself is no parameter change.
        float step = MaxStep(output, Rate / 4, 2 * Rate);
        // A smooth transition is no steeper than the steeper of the two steady sounds, give or
        // take 15 percent; the small constant keeps the bound above zero for near-silent output.
        float bound = (1.15f * Math.Max(steadyBefore, steadyAfter)) + 1e-4f;
        Assert.True(step <= bound, $"{what}: step {step} > {bound}");
    }

    private static float[] Run(ResonantFilter filter, float[] mono)
    {
        float[] output = new float[mono.Length * 2];
        for (int i = 0; i < mono.Length; i++)
        {
            output[2 * i] = output[(2 * i) + 1] = mono[i];
        }

        for (int start = 0; start < output.Length; start += 2 * Block)
        {
            filter.Process(output.AsSpan(start, Math.Min(2 * Block, output.Length - start)), 2);
        }

        return output;
    }

    /// <summary>
    /// The fixed seed gives the same values on each call, so a failure repeats.
    /// </summary>
    private static float[] Noise(int samples)
    {
        var rng = new Random(3);
        float[] data = new float[samples];
        for (int i = 0; i < samples; i++)
        {
            data[i] = (float)((rng.NextDouble() * 2) - 1);
        }

        return data;
    }

    private static float[] Sine(double frequency, float amplitude, int samples)
    {
        float[] data = new float[samples];
        for (int i = 0; i < samples; i++)
        {
            data[i] = amplitude * (float)Math.Sin(2 * Math.PI * frequency * i / Rate);
        }

        return data;
    }

    /// <summary>Largest sample-to-sample change of the left channel between two frames.</summary>
    private static float MaxStep(float[] stereo, int fromFrame, int toFrame)
    {
        float max = 0;
        // Frame 0 has no frame before it, so the comparison starts at 1 at the earliest.
        for (int f = Math.Max(1, fromFrame); f < toFrame; f++)
        {
            max = Math.Max(max, Math.Abs(stereo[2 * f] - stereo[2 * (f - 1)]));
        }

        return max;
    }

    private static float Peak(ReadOnlySpan<float> data)
    {
        // Math.Max passes NaN on, so a NaN in the data makes the peak NaN and fails the callers'
        // comparisons.
        float max = 0;
        foreach (float x in data)
        {
            max = Math.Max(max, Math.Abs(x));
        }

        return max;
    }

    private static void AssertFinite(float[] data) => Assert.All(data, x => Assert.True(float.IsFinite(x)));
}
