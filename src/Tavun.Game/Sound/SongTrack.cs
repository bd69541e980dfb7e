namespace Tavun.Game.Sound;

/// <summary>
/// One part of a looping song kept as the notes it plays (start, sound, level) instead of as a whole-length buffer,
/// so the mix can be made a stretch at a time. Notes sum in the order they were added, and a note that runs past the
/// end wraps to the start, exactly as adding them into one looping buffer would.
/// </summary>
internal sealed class SongTrack(int length)
{
    private readonly List<(int Start, float[] Sound, float Gain)> notes = [];

    public int Length { get; } = length;

    public void Add(int offset, float[] sound, float gain) => notes.Add((((offset % Length) + Length) % Length, sound, gain));

    /// <summary>Adds what the notes play over <paramref name="target"/>'s stretch of the loop, from <paramref name="from"/>.</summary>
    public void Render(int from, Span<float> target)
    {
        int to = from + target.Length;
        foreach ((int start, float[] sound, float gain) in notes)
        {
            // Later laps of the loop catch the tail of a note that started near its end.
            for (int lap = 0; (lap * Length) + from < start + sound.Length; lap++)
            {
                int first = Math.Max(start, from + (lap * Length));
                int last = Math.Min(start + sound.Length, to + (lap * Length));
                if (first >= last)
                {
                    continue;
                }

                ReadOnlySpan<float> part = sound.AsSpan(first - start, last - first);
                Span<float> into = target.Slice(first - (lap * Length) - from, last - first);
                for (int i = 0; i < part.Length; i++)
                {
                    into[i] += part[i] * gain;
                }
            }
        }
    }
}
