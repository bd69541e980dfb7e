namespace Tavun.Game.Sound;

/// <summary>
/// A plain room reverb: eight damped feedback combs in parallel, then four allpasses in series. Looping material is run
/// through twice so the tail of its end is already ringing at its start.
/// </summary>
internal sealed class Reverb
{
    private static readonly int[] CombLengths = [1123, 1187, 1279, 1361, 1423, 1493, 1559, 1621];
    private static readonly int[] AllpassLengths = [557, 443, 347, 227];

    // Samples taken through the combs at a time.
    private const int Block = 256;

    private readonly float[][] combs;
    private readonly float[] combFilter;
    private readonly int[] combIndex;
    private readonly float[][] allpasses;
    private readonly int[] allpassIndex;
    private readonly float feedback;
    private readonly float damp;

    /// <param name="size">0..1: longer tails as it grows.</param>
    /// <param name="damping">0..1: darker tails as it grows.</param>
    public Reverb(float size, float damping)
    {
        combs = [.. CombLengths.Select(l => new float[l])];
        combFilter = new float[combs.Length];
        combIndex = new int[combs.Length];
        allpasses = [.. AllpassLengths.Select(l => new float[l])];
        allpassIndex = new int[allpasses.Length];
        feedback = 0.7f + (0.28f * size);
        damp = damping * 0.4f;
    }

    /// <summary>
    /// Adds the wet signal of <paramref name="input"/> times <paramref name="gain"/> to <paramref name="target"/>; with
    /// <paramref name="loop"/> the tail wraps around. Each input sample is read before its place in the target is
    /// written, so the target may be the input itself.
    /// </summary>
    public void AddWet(ReadOnlySpan<float> input, Span<float> target, float gain, bool loop)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(target.Length, input.Length);
        if (loop)
        {
            Run(input, [], 0);
        }

        Run(input, target, gain);
    }

    /// <summary>Runs <paramref name="input"/> through without adding anything: a lap of a loop taken a stretch at a time.</summary>
    public void Listen(ReadOnlySpan<float> input) => Run(input, [], 0);

    /// <summary>
    /// Adds the wet signal of <paramref name="input"/> times <paramref name="gain"/> to <paramref name="target"/>, going
    /// on from where the last call left the reverb, so a signal taken a stretch at a time sounds as if taken whole.
    /// </summary>
    public void Add(ReadOnlySpan<float> input, Span<float> target, float gain)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(target.Length, input.Length);
        Run(input, target, gain);
    }

    /// <summary>
    /// Runs the input through; an empty target only moves the state on. The combs are independent of one another, so a
    /// block of samples goes through four at a time, each keeping its state in registers, and the allpasses take the
    /// block after them: every sample meets the same sums in the same order as one at a time, at half the cost.
    /// </summary>
    private void Run(ReadOnlySpan<float> input, Span<float> target, float gain)
    {
        bool add = !target.IsEmpty;
        Span<float> xBlock = stackalloc float[Block];
        Span<float> sumBlock = stackalloc float[Block];
        for (int start = 0; start < input.Length; start += Block)
        {
            int count = Math.Min(Block, input.Length - start);
            ReadOnlySpan<float> from = input.Slice(start, count);
            Span<float> x = xBlock[..count];
            Span<float> sum = sumBlock[..count];
            for (int n = 0; n < count; n++)
            {
                x[n] = from[n] * 0.1f;
            }

            sum.Clear();
            for (int c = 0; c < combs.Length; c += 4)
            {
                FourCombs(c, x, sum);
            }

            for (int a = 0; a < allpasses.Length; a++)
            {
                Allpass(a, sum);
            }

            if (add)
            {
                Span<float> to = target.Slice(start, count);
                for (int n = 0; n < count; n++)
                {
                    to[n] += sum[n] * gain;
                }
            }
        }
    }

    /// <summary>Combs <paramref name="c"/> to c + 3 over a block, adding what each gives to the sum in comb order.</summary>
    private void FourCombs(int c, ReadOnlySpan<float> x, Span<float> sum)
    {
        float[] line0 = combs[c];
        float[] line1 = combs[c + 1];
        float[] line2 = combs[c + 2];
        float[] line3 = combs[c + 3];
        int i0 = combIndex[c];
        int i1 = combIndex[c + 1];
        int i2 = combIndex[c + 2];
        int i3 = combIndex[c + 3];
        float f0 = combFilter[c];
        float f1 = combFilter[c + 1];
        float f2 = combFilter[c + 2];
        float f3 = combFilter[c + 3];
        float keep = 1 - damp;
        float d = damp;
        float back = feedback;
        for (int n = 0; n < x.Length; n++)
        {
            float y0 = line0[i0];
            float y1 = line1[i1];
            float y2 = line2[i2];
            float y3 = line3[i3];
            f0 = (y0 * keep) + (f0 * d);
            f1 = (y1 * keep) + (f1 * d);
            f2 = (y2 * keep) + (f2 * d);
            f3 = (y3 * keep) + (f3 * d);
            float xn = x[n];
            line0[i0] = xn + (f0 * back);
            line1[i1] = xn + (f1 * back);
            line2[i2] = xn + (f2 * back);
            line3[i3] = xn + (f3 * back);
            i0 = i0 + 1 == line0.Length ? 0 : i0 + 1;
            i1 = i1 + 1 == line1.Length ? 0 : i1 + 1;
            i2 = i2 + 1 == line2.Length ? 0 : i2 + 1;
            i3 = i3 + 1 == line3.Length ? 0 : i3 + 1;
            sum[n] = sum[n] + y0 + y1 + y2 + y3;
        }

        combIndex[c] = i0;
        combIndex[c + 1] = i1;
        combIndex[c + 2] = i2;
        combIndex[c + 3] = i3;
        combFilter[c] = f0;
        combFilter[c + 1] = f1;
        combFilter[c + 2] = f2;
        combFilter[c + 3] = f3;
    }

    private void Allpass(int a, Span<float> sum)
    {
        float[] line = allpasses[a];
        int i = allpassIndex[a];
        for (int n = 0; n < sum.Length; n++)
        {
            float delayed = line[i];
            float s = sum[n];
            line[i] = s + (delayed * 0.5f);
            sum[n] = delayed - s;
            i = i + 1 == line.Length ? 0 : i + 1;
        }

        allpassIndex[a] = i;
    }
}
