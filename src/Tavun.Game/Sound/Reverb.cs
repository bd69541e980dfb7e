namespace Tavun.Game.Sound;

/// <summary>
/// A plain room reverb: eight damped feedback combs in parallel, then four allpasses in series. Looping material is run
/// through twice so the tail of its end is already ringing at its start.
/// </summary>
internal sealed class Reverb
{
    private static readonly int[] CombLengths = [1123, 1187, 1279, 1361, 1423, 1493, 1559, 1621];
    private static readonly int[] AllpassLengths = [557, 443, 347, 227];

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

    /// <summary>Runs the input through; an empty target only moves the state on.</summary>
    private void Run(ReadOnlySpan<float> input, Span<float> target, float gain)
    {
        bool add = !target.IsEmpty;
        for (int n = 0; n < input.Length; n++)
        {
            float x = input[n] * 0.1f;
            float sum = 0;
            for (int c = 0; c < combs.Length; c++)
            {
                float[] line = combs[c];
                int i = combIndex[c];
                float y = line[i];
                combFilter[c] = (y * (1 - damp)) + (combFilter[c] * damp);
                line[i] = x + (combFilter[c] * feedback);
                combIndex[c] = i + 1 == line.Length ? 0 : i + 1;
                sum += y;
            }

            for (int a = 0; a < allpasses.Length; a++)
            {
                float[] line = allpasses[a];
                int i = allpassIndex[a];
                float delayed = line[i];
                line[i] = sum + (delayed * 0.5f);
                sum = delayed - sum;
                allpassIndex[a] = i + 1 == line.Length ? 0 : i + 1;
            }

            if (add)
            {
                target[n] += sum * gain;
            }
        }
    }
}
